namespace Pebbleton.Engine.Services;

/// <summary>Opens an http or https address in the system browser. Returns false for a refused address.</summary>
public interface IBrowser
{
    bool Open(string address);
}
