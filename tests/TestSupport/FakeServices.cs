using Pebbleton.Engine.Services;

// In the root namespace so that ServiceSet.CreateFakes() reads as it is written from every one of the project's.
namespace Pebbleton;

public static class FakeServices
{
    extension(ServiceSet)
    {
        /// <summary>Every service a fake: nothing touches the disk, the network or other programs.</summary>
        public static ServiceSet CreateFakes()
        {
            var s = ServiceSet.CreateQuiet();
            s.RemoteConfig = new FakeRemoteConfig();
            s.Network = new FakeNetwork();
            s.Http = new FakeHttp();
            s.ScreenCapture = new FakeScreenCapture();
            s.Share = new FakeShare();
            s.Toast = new FakeToast();
            s.Vibration = new FakeVibration();
            s.Browser = new FakeBrowser();
            return s;
        }
    }
}
