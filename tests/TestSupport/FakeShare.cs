/*
 * Keeps each request in call order instead of passing it on.
 */
namespace Pebbleton.Engine.Services;

public sealed class FakeShare : IShare
{
    public List<ShareRequest> Shared { get; } = new();
    public void Share(ShareRequest request) => Shared.Add(request);
}
