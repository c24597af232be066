/*
 * Triggers a vibration; callers choose no length and get no result.
 */
namespace Pebbleton.Engine.Services;

public interface IVibration
{
    void Vibrate();
}
