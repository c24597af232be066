/*
 * Describes the running app and the memory of its device.
 */
namespace Pebbleton.Engine.Services;

public interface IAppInfo
{
    /// <summary>The package identifier.</summary>
    string AppId { get; }
    string Version { get; }
    int DeviceMemoryMb { get; }
}
