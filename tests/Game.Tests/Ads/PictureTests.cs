/*
 * Takes pictures in the playground scene with a fake screen and checks the saved files, their
 * names and the way to their folder. Playground builds the host and wires the fake screen to the
 * scene, so that each reading also notes which buttons were showing. The tests then click the
 * camera, step a few frames and look at the disk, the toast and the fake browser.
 */
using Pebbleton.Game.Promo;

namespace Pebbleton.Game.Tests.Ads;

/// <summary>The camera of the town scenes: the picture, where it goes, its name, and the folder behind the gate.</summary>
public class PictureTests
{
    /// <summary>A screen of a set size that notes what was showing when it was read.</summary>
    sealed class Screen : IScreenCapture
    {
        /// <summary>
        /// Must be set before the first reading, which calls both; Playground does so once the
        /// scene exists.
        /// </summary>
        public Func<bool>? HomeShown, ButtonsShown;
        public List<(bool home, bool buttons)> Seen { get; } = new();
        /// <summary>
        /// A 16:10 size, so the crop shows: 1920 × 9 / 16 = 1080, and 120 of the 1200 rows have to
        /// go.
        /// </summary>
        public int Width = 1920, Height = 1200;
        public ImageData? ReadScreen()
        {
            Seen.Add((HomeShown!(), ButtonsShown!()));
            return new ImageData(Width, Height);
        }
    }

    static (HeadlessHost host, ServiceSet services, Screen screen) Playground()
    {
        var services = AdRig.Services();
        var screen = new Screen();
        // The fake goes in before the host starts on these services, while its two questions wait
        // for the loaded scene.
        services.ScreenCapture = screen;
        var host = GameRig.At("12.Playground", services);
        var scene = host.Runtime.Scenes.Active;
        screen.HomeShown = () => scene.FindPath("HomeButton")!.ActiveSelf;
        screen.ButtonsShown = () => scene.FindPath("buttons")!.ActiveSelf;
        return (host, services, screen);
    }

    /// <summary>
    /// Sorted by name for a fixed order. Directory.GetFiles throws if the folder does not exist, so
    /// a picture must be taken first.
    /// </summary>
    static string[] Pictures(ServiceSet s) =>
        Directory.GetFiles(Path.Combine(s.Folders.PicturesDir, GeneralScript.DirectoryName)).Select(Path.GetFileName).Order().ToArray()!;

    [Fact]
    public void Two_pictures_in_one_second_are_two_files_of_the_16_by_9_frame_without_the_buttons()
    {
        var (host, services, screen) = Playground();
        using (host)
        {
            host.Click("buttons/Camera");
            host.Step(2);
            host.Click("buttons/Camera");
            host.Step(2);
            Assert.Equal(new[] { (false, false), (false, false) }, screen.Seen);
            Assert.True(host.Obj("HomeButton").ActiveSelf);
            Assert.True(host.Obj("buttons").ActiveSelf);
            var files = Pictures(services);
            Assert.Equal(2, files.Length);
            // The optional "-number" lets a second picture with the same stamp keep a name of its
            // own.
            Assert.All(files, f => Assert.Matches(@"^TempImages\d{8}_\d{6}(-\d+)?\.png$", f));
            var first = services.Images.Decode(File.ReadAllBytes(Path.Combine(services.Folders.PicturesDir, GeneralScript.DirectoryName, files[0])))!;
            Assert.Equal((1920, 1080), (first.Width, first.Height));
            Assert.StartsWith("Picture saved in " + services.Folders.PicturesDir, ((FakeToast)services.Toast).Shown.Last());
            Assert.Equal(0, host.Errors);
        }
    }

    /// <summary>
    /// Without padding, 11 January and 1 November 2024 both read 2024111, and 1:23:04 and 12:03:04
    /// both read 1234.
    /// </summary>
    [Theory]
    [InlineData(2024, 1, 11, 0, 0, 0, 2024, 11, 1, 0, 0, 0)]     // the same unpadded digits, two dates
    [InlineData(2024, 3, 7, 1, 23, 4, 2024, 3, 7, 12, 3, 4)]     // the same unpadded digits, two times
    public void Stamps_of_different_moments_differ(int y1, int m1, int d1, int h1, int n1, int s1, int y2, int m2, int d2, int h2, int n2, int s2) =>
        Assert.NotEqual(PictureFiles.Stamp(new DateTime(y1, m1, d1, h1, n1, s1)), PictureFiles.Stamp(new DateTime(y2, m2, d2, h2, n2, s2)));

    [Fact]
    public void The_pictures_folder_opens_only_after_the_gate()
    {
        var (host, services, _) = Playground();
        using (host)
        {
            host.Click("buttons/Camera");
            host.Step(2);
            host.Click("buttons/Pictures");
            var browser = (FakeBrowser)services.Browser;
            Assert.True(services.Gate.IsOpen);
            Assert.Empty(browser.OpenedFolders);
            foreach (var d in services.Gate.Answer.ToArray())
            {
                // The same key layout as in GateTests: 7 gives r = 2 and c = 0, so the tap lands
                // at (-180, -290).
                int r = (d - 1) / 3, c = (d - 1) % 3;
                host.Tap((c - 1) * 180, 170 - r * 170 - 120);
            }
            Assert.Equal(new[] { Path.Combine(services.Folders.PicturesDir, GeneralScript.DirectoryName) }, browser.OpenedFolders);
            Assert.Empty(browser.Opened);
        }
    }
}
