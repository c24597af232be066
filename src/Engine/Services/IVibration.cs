namespace Pebbleton.Engine.Services;

public interface IVibration
{
    void Vibrate();
    /// <summary>Buzzes asked for so far; a host that shows buzzes watches it change.</summary>
    int Count { get; }
}
