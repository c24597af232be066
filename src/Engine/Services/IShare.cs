namespace Pebbleton.Engine.Services;

/// <summary>What is handed to the share sheet.</summary>
public sealed record ShareRequest(string? FilePath, string? Subject, string? Text);

/// <summary>The platform's share sheet.</summary>
public interface IShare
{
    void Share(ShareRequest request);
}
