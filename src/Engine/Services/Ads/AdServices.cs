/*
 * Builds one AdPlatform and passes it to both services, so they share its settings, timers,
 * callback queue and full-screen state.
 */
namespace Pebbleton.Engine.Services.Ads;

/// <summary>The two local ad services over one platform.</summary>
public sealed class AdServices
{
    public AdServices(AdConfig? config = null)
    {
        Platform = new AdPlatform(config);
        Units = new UnitAdService(Platform);
        Objects = new ObjectAdService(Platform);
    }

    public AdPlatform Platform { get; }
    public UnitAdService Units { get; }
    public ObjectAdService Objects { get; }
}
