namespace Pebbleton.Engine.Services;

/// <summary>HTTP GET of text or bytes. Never blocks: the request runs in the background and its handle is polled.</summary>
public interface IHttp
{
    /// <param name="timeoutMs">Whole-request time limit; 0 or less uses the default.</param>
    /// <param name="maxBytes">Largest body accepted; 0 or less uses the default.</param>
    HttpRequest Get(string url, int timeoutMs = 0, long maxBytes = 0);
}
