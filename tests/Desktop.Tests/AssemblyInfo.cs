// One window at a time: the window tests share the process's single raylib window.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
