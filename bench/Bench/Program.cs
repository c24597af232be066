namespace Pebbleton.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        string what = args.Length > 0 ? args[0] : "";
        var rest = args.Length > 1 ? args[1..] : Array.Empty<string>();
        switch (what)
        {
            case "desktop":
                return DesktopBench.Run(rest);
            case "engine":
                return EngineBench.Run(rest);
            case "play": return PlayBench.Run(rest);
            default:
                Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Bench -- desktop|engine [options]");
                return 2;
        }
    }
}
