namespace Pebbleton.Engine;

/// <summary>
/// One scene switch in parts: building the new objects (reading their files first when nothing read them ahead),
/// taking the old scene down, bringing the new one to life (awake, enable), the scene-loaded handlers, and starting
/// the read-ahead of the scenes it leads to.
/// </summary>
public readonly record struct SwitchTimes(TimeSpan Building, TimeSpan Clearing, TimeSpan Waking, TimeSpan Handlers, TimeSpan ReadAhead);
