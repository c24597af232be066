namespace Pebbleton.Engine.Services;

/// <summary>The platform services a game uses. Stub: filled in by the services layer.</summary>
public sealed class ServiceSet
{
    public static ServiceSet CreateFakes() => new();
}
