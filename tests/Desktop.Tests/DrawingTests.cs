/*
 * Checks what SceneRenderer really puts on the screen. Each test writes SVG pictures to a
 * temporary folder, builds a scene named "T" in code and hands both the scene and a test body to
 * InWindow, which owns the runtime, the window and the renderer while the body runs. The body
 * calls Frame to step, draw and capture one picture, then compares colours at canvas points
 * through At and Near. Counters of the atlas and the log show what the pixels can't, such as
 * textures packed again or pictures made twice.
 */
using System.Numerics;
using Pebbleton.Desktop.Render;
using Pebbleton.Desktop.Window;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Raylib_cs;
using EColor = Pebbleton.Engine.Color;
using EImage = Pebbleton.Engine.Visuals.Image;

namespace Pebbleton.Desktop.Tests;

/// <summary>Draws small scenes in a real window in this process and reads the pixels back.</summary>
public class DrawingTests
{
    const int W = 640, H = 360; // 1/3 of the canvas: 1 px = 3 canvas units

    /// <summary>
    /// Comes back as 51 in each channel, 0.2 × 255, which the checks expect wherever nothing covers
    /// the camera's colour.
    /// </summary>
    static readonly EColor Back = new(0.2f, 0.2f, 0.2f);

    /// <summary>
    /// Two colours, so that a missing flip or a clip on the wrong side changes what a sample point
    /// shows.
    /// </summary>
    static string HalvesSvg(string dir)
    {
        // Left half red, right half blue.
        var path = Path.Combine(dir, "halves.svg");
        File.WriteAllText(path, """
            <svg xmlns="http://www.w3.org/2000/svg" width="300" height="150" viewBox="0 0 300 150">
              <rect x="0" y="0" width="150" height="150" fill="#ff0000"/>
              <rect x="150" y="0" width="150" height="150" fill="#0000ff"/>
            </svg>
            """);
        return path;
    }

    /// <summary>
    /// Maps the point through a letterbox built from the picture's own size, so it holds with bars
    /// too: in a picture 640 wide, canvas x -570 is pixel column 320 - 190 = 130.
    /// </summary>
    static (int r, int g, int b) At(ImageData img, Vector2 canvas)
    {
        var p = new Letterbox(img.Width, img.Height).ToWindow(canvas);
        var c = img.GetPixel((int)p.X, (int)p.Y);
        return ((int)(c.R * 255), (int)(c.G * 255), (int)(c.B * 255));
    }

    /// <summary>
    /// Allows 10 of 255 either way in each channel, which covers blending and the cut to int in At:
    /// a half comes back as 127 where 128 is wanted.
    /// </summary>
    static void Near((int r, int g, int b) got, (int r, int g, int b) want, string what) =>
        Assert.True(Math.Abs(got.r - want.r) <= 10 && Math.Abs(got.g - want.g) <= 10 && Math.Abs(got.b - want.b) <= 10,
            $"{what}: wanted {want}, got {got}");

    [WindowFact]
    public void Draws_sprites_flips_clips_and_refreshes_raw_pixels()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pebbleton-draw-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var halves = Sprite.Create("halves", 300, 150, HalvesSvg(dir));
        // Made outside the scene callback because the test repaints this same buffer later and
        // expects the renderer to notice.
        var pixels = new ImageData(4, 4);
        for (int y = 0; y < 4; y++) for (int x = 0; x < 4; x++) pixels.SetPixel(x, y, new EColor(0, 1, 0));

        var source = new CodeSceneSource().Add("T", rt =>
        {
            var cam = new SceneObject("Camera");
            cam.AddComponent<Camera>().Background = Back;
            var plain = new SceneObject("Plain");
            plain.SetLocalPosition(-500, 250);
            // No Size is set, so the sprite's own 300 units count: it spans x -650 to -350 with
            // the seam at -500, and the samples at -570 and -430 lie 70 to either side.
            plain.AddComponent<SpriteRenderer>().Sprite = halves;
            var flipped = new SceneObject("Flipped");
            flipped.SetLocalPosition(0, 250);
            var fr = flipped.AddComponent<SpriteRenderer>();
            fr.Sprite = halves;
            fr.FlipX = true;
            var clipped = new SceneObject("Clipped") { Size = new Vector2(300, 150) };
            clipped.SetLocalPosition(500, 250);
            clipped.AddComponent<EImage>().Sprite = halves;
            var clip = clipped.AddComponent<SpriteClip>();
            clip.Edge = ClipEdge.Right;
            // Hides x 500 to 650 of a picture that spans 350 to 650, so the sample at 570 must
            // show the background.
            clip.Hidden = 0.5f;
            var raw = new SceneObject("Raw") { Size = new Vector2(300, 300) };
            raw.SetLocalPosition(0, -250);
            raw.AddComponent<RawImage>().Texture = pixels;
            var faded = new SceneObject("Faded") { Size = new Vector2(300, 300) };
            faded.SetLocalPosition(-500, -250);
            // Without a sprite the image is a plain block of its colour: half of 255 plus half of
            // 51 makes the 153 checked below.
            faded.AddComponent<EImage>().Color = new EColor(1, 1, 1, 0.5f);
            return new[] { cam, plain, flipped, clipped, raw, faded };
        });
        InWindow(W, H, source, (rt, renderer, Frame) =>
        {
            var img = Frame();
            Assert.Equal((W, H), (img.Width, img.Height));
            Near(At(img, new Vector2(-900, 0)), (51, 51, 51), "camera background");
            Near(At(img, new Vector2(-570, 250)), (255, 0, 0), "sprite's left half");
            Near(At(img, new Vector2(-430, 250)), (0, 0, 255), "sprite's right half");
            Near(At(img, new Vector2(-70, 250)), (0, 0, 255), "flipped: blue on the left");
            Near(At(img, new Vector2(70, 250)), (255, 0, 0), "flipped: red on the right");
            Near(At(img, new Vector2(430, 250)), (255, 0, 0), "clipped: the left half stays");
            Near(At(img, new Vector2(570, 250)), (51, 51, 51), "clipped: the right half is hidden");
            Near(At(img, new Vector2(0, -250)), (0, 255, 0), "raw pixels");
            Near(At(img, new Vector2(-500, -250)), (153, 153, 153), "half-transparent white over the background");
            Assert.Equal(2, renderer.Atlas.PageCount);   // the white block and dot on theirs, the pictures on one

            for (int y = 0; y < 4; y++) for (int x = 0; x < 4; x++) pixels.SetPixel(x, y, new EColor(1, 0, 1));
            img = Frame();
            Near(At(img, new Vector2(0, -250)), (255, 0, 255), "raw pixels after a change");
            // One upload for the first frame and one for the repainted buffer.
            Assert.Equal(2, renderer.Pixels.Uploads);
            // An error that is only logged leaves the pixels as they may be, so the count is
            // checked as well.
            Assert.Equal(0, rt.Log.ErrorCount);
        });
    }

    /// <summary>Loads the scene "T" of the source and runs the test with a real window of that size and a frame function.</summary>
    static void InWindow(int w, int h, CodeSceneSource source, Action<Runtime, SceneRenderer, Func<ImageData>> test,
                         long textureBudget = SpriteAtlas.DefaultTextureBudget, string? cacheDir = null)
    {
        using var rt = new Runtime(new RuntimeOptions { Build = new BuildList(["T"]), Source = source });
        // The scene is loaded and stepped with no time passing before there is a window, so the
        // renderer finds it in place at its first frame.
        rt.Scenes.LoadScene("T");
        rt.Step(0);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(w, h, "Pebbleton test");
        Assert.True(Raylib.IsWindowReady());
        // With culling on, OpenGL drops a quad whose corners run the other way round, as those of
        // a mirrored one can.
        Rlgl.DisableBackfaceCulling();
        try
        {
            // Needs the open window's graphics context for its textures. Being a using inside the
            // try, it is disposed before the finally closes that window.
            using var renderer = new SceneRenderer(FindAssets(), rt.Log, cacheDir: cacheDir, textureBudget: textureBudget);
            var box = new Letterbox(w, h);
            ImageData Frame()
            {
                ImageData shot = null!;
                Raylib.BeginDrawing();
                // The capture runs inside the draw callback, before EndDrawing swaps the buffers;
                // after a swap the back buffer's content is not defined. Each call moves the game
                // on by 1/60 s.
                rt.Step(1 / 60f, () => { renderer.Draw(rt, box); shot = ScreenCapture.Capture(); });
                Raylib.EndDrawing();
                return shot;
            }
            test(rt, renderer, Frame);
        }
        finally
        {
            // Reached after a failed check too, so the next test can open a window of its own.
            Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void An_opaque_picture_over_the_whole_view_hides_the_ground_and_keeps_its_edges_and_the_bars_black()
    {
        const int w = 640, h = 480;   // bars of 60 px above and below the picture
        var dir = Directory.CreateTempSubdirectory("pebbleton-draw").FullName;
        var wallSvg = Path.Combine(dir, "wall.svg");
        File.WriteAllText(wallSvg, """<svg xmlns="http://www.w3.org/2000/svg" width="192" height="108" viewBox="0 0 192 108"><rect width="192" height="108" fill="#00ff00"/></svg>""");
        var wallSprite = Sprite.Create("wall", 192, 108, wallSvg);
        SceneObject wall = null!;
        var source = new CodeSceneSource().Add("T", rt =>
        {
            var cam = new SceneObject("Camera");
            // Red differs from both the green wall and the black bars, so ground showing at the
            // wall's rim or spilling into a bar fails a check.
            cam.AddComponent<Camera>().Background = new EColor(1, 0, 0);
            wall = new SceneObject("Wall") { Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight) };
            wall.AddComponent<EImage>().Sprite = wallSprite;
            var veil = new SceneObject("Veil") { Size = new Vector2(300, 300) };
            veil.SetLocalPosition(600, 0);
            veil.AddComponent<EImage>().Color = new EColor(1, 1, 1, 0.5f);
            return new[] { cam, wall, veil };
        });
        InWindow(w, h, source, (rt, renderer, Frame) =>
        {
            (int, int, int) Px(ImageData img, int x, int y)
            {
                var c = img.GetPixel(x, y);
                return ((int)(c.R * 255), (int)(c.G * 255), (int)(c.B * 255));
            }

            // Repeated so that anything one frame leaves behind, in the bars for example, would
            // show in the next.
            for (int frame = 0; frame < 3; frame++)
            {
                var img = Frame();
                Near(Px(img, 320, 20), (0, 0, 0), "bar above");
                Near(Px(img, 320, 460), (0, 0, 0), "bar below");
                Near(At(img, new Vector2(-600, 0)), (0, 255, 0), "the wall");
                Near(At(img, new Vector2(600, 0)), (128, 255, 128), "half-transparent white over the wall");
                // At a scale of 1/3 the canvas is 360 px high and fills rows 60 to 419, so these
                // are its four corners, the middle of its top row and a point on its left edge.
                foreach (var (x, y) in new[] { (0, 60), (639, 60), (0, 419), (639, 419), (320, 60), (0, 240) })
                    Near(Px(img, x, y), (0, 255, 0), $"the wall's rim at ({x}, {y})");
            }
            // The wall's left edge is now at canvas x 0. The sample at (300, 200) lies on the wall
            // but clear of the veil, which spans x 450 to 750 and y -150 to 150.
            wall.SetLocalPosition(Runtime.CanvasWidth / 2, 0);   // now it covers the right half only
            var moved = Frame();
            Near(At(moved, new Vector2(-600, 0)), (255, 0, 0), "the camera's colour where nothing covers it");
            Near(At(moved, new Vector2(300, 200)), (0, 255, 0), "the wall on the right");
            Near(Px(moved, 320, 20), (0, 0, 0), "bar above");
            Assert.Equal(0, rt.Log.ErrorCount);
        });
        Directory.Delete(dir, true);
    }

    [WindowFact]
    public void Pictures_added_or_enlarged_in_play_and_a_bite_mask_show_and_the_pictures_already_up_stay_where_they_are()
    {
        var dir = Directory.CreateTempSubdirectory("pebbleton-draw").FullName;
        var halves = Sprite.Create("halves", 300, 150, HalvesSvg(dir));
        var greenSvg = Path.Combine(dir, "green.svg");
        File.WriteAllText(greenSvg, """<svg xmlns="http://www.w3.org/2000/svg" width="150" height="150" viewBox="0 0 150 150"><rect width="150" height="150" fill="#00ff00"/></svg>""");
        var green = Sprite.Create("green", 150, 150, greenSvg);
        SceneObject plain = null!;
        var source = new CodeSceneSource().Add("T", rt =>
        {
            var cam = new SceneObject("Camera");
            cam.AddComponent<Camera>().Background = Back;
            plain = new SceneObject("Plain") { Size = new Vector2(300, 150) };
            plain.SetLocalPosition(-500, 250);
            plain.AddComponent<EImage>().Sprite = halves;
            return new[] { cam, plain };
        });
        InWindow(W, H, source, (rt, renderer, Frame) =>
        {
            Frame();
            // The baseline: this entry must still compare equal after another picture has joined
            // the atlas.
            Assert.True(renderer.Atlas.TryGet(halves, out var before));

            var late = new SceneObject("Late") { Size = new Vector2(150, 150) };
            late.SetLocalPosition(300, -200);
            late.AddComponent<EImage>().Sprite = green;
            rt.Scenes.Active.AddRoot(late);
            // Not known when the scene loaded: it is rasterized on a worker and shows once it is ready.
            for (int i = 0; i < 400 && !renderer.Atlas.TryGet(green, out _); i++) { Frame(); Thread.Sleep(5); }
            // The wait gives up after 400 frames, at least 2 s of sleep, so a picture that never
            // arrives fails the next check instead of hanging the test.
            var img = Frame();
            Near(At(img, new Vector2(300, -200)), (0, 255, 0), "the picture added in play");
            Near(At(img, new Vector2(-570, 250)), (255, 0, 0), "the first picture's left half");
            Assert.True(renderer.Atlas.TryGet(halves, out var after));
            Assert.Equal(before, after);   // the textures already up were kept, not packed again

            // The first picture asked for at twice the size: it alone goes up again, sharp, and the others stay.
            Assert.True(renderer.Atlas.TryGet(green, out var greenBefore));
            // At 1/3 scale this use needs 200 px of width where the first needed 100, hence the
            // doubled PixelWidth expected below.
            var big = new SceneObject("Big") { Size = new Vector2(600, 300) };
            big.SetLocalPosition(-400, -250);
            big.AddComponent<EImage>().Sprite = halves;
            rt.Scenes.Active.AddRoot(big);
            // A single frame with no waiting loop: unlike the picture added before, the enlarged
            // one must be up in the frame that first asks for it.
            img = Frame();
            Assert.True(renderer.Atlas.TryGet(halves, out var larger));
            Assert.Equal(2 * before.PixelWidth, larger.PixelWidth);
            Assert.True(renderer.Atlas.TryGet(green, out var greenAfter));
            Assert.Equal(greenBefore, greenAfter);
            Near(At(img, new Vector2(-650, -250)), (255, 0, 0), "the larger picture's left half");
            Near(At(img, new Vector2(-150, -250)), (0, 0, 255), "the larger picture's right half");
            // Both uses share one atlas entry, so the small picture is now drawn from the larger
            // texture and must keep its place and colours.
            Near(At(img, new Vector2(-430, 250)), (0, 0, 255), "the first use at the new size");
            Near(At(img, new Vector2(300, -200)), (0, 255, 0), "the picture added before");

            var mask = plain.AddComponent<BiteMask>();
            // The bite is given in canvas coordinates, not relative to the picture's centre at
            // (-500, 250), so the same point can be sampled below. The other sample is 140 units
            // away, beyond a bite of 40.
            mask.AddBite(new Vector2(-570, 250), 40);
            img = Frame();
            Near(At(img, new Vector2(-570, 250)), (51, 51, 51), "the bite shows the camera's colour");
            Near(At(img, new Vector2(-430, 250)), (0, 0, 255), "the unbitten right half");
            Assert.Equal(0, rt.Log.ErrorCount);
        });
        Directory.Delete(dir, true);
    }

    /// <summary>A scene with a small shown picture and 16 closed rooms the size of the canvas, each a colour of its own.</summary>
    static (CodeSceneSource source, List<(SceneObject room, Sprite sprite, (int r, int g, int b) rgb)> rooms) Rooms(string dir, Sprite shown)
    {
        // Still empty when this method returns: the callback fills it when InWindow loads the
        // scene, so read it only inside the test body.
        var rooms = new List<(SceneObject room, Sprite sprite, (int r, int g, int b) rgb)>();
        var source = new CodeSceneSource().Add("T", rt =>
        {
            var cam = new SceneObject("Camera");
            cam.AddComponent<Camera>().Background = Back;
            var plain = new SceneObject("Plain") { Size = new Vector2(300, 150) };
            plain.SetLocalPosition(-500, 250);
            plain.AddComponent<EImage>().Sprite = shown;
            var roots = new List<SceneObject> { cam, plain };
            for (int i = 0; i < 16; i++)
            {
                // Runs from (40, 220, 90) for room 0 to (220, 40, 90) for room 15. Neighbours
                // differ by 12 in red and green, just over the 10 that Near allows, so one room
                // can't pass for another.
                var rgb = (r: 12 * i + 40, g: 220 - 12 * i, b: 90);
                var svg = Path.Combine(dir, $"room{i}.svg");
                File.WriteAllText(svg, $"""<svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080"><rect width="1920" height="1080" fill="rgb({rgb.r},{rgb.g},{rgb.b})"/></svg>""");
                var sprite = Sprite.Create($"room{i}", 1920, 1080, svg);
                var room = new SceneObject($"Room{i}") { Size = new Vector2(1920, 1080) };
                room.AddComponent<EImage>().Sprite = sprite;
                room.SetActive(false);
                rooms.Add((room, sprite, rgb));
                roots.Add(room);
            }
            return roots.ToArray();
        });
        return (source, rooms);
    }

    /// <summary>Opens a room for one frame and checks it is whole in that frame; closes it again.</summary>
    static void OpenWhole(Func<ImageData> frame, SceneObject room, (int r, int g, int b) rgb)
    {
        room.SetActive(true);
        // Only one frame is drawn, so a picture that turns up a frame late fails. Both sample
        // points lie outside the small shown picture, whose colours can't be mistaken for the
        // room's.
        var img = frame();
        Near(At(img, new Vector2(300, -200)), rgb, $"{room.Name} in the frame it opens");
        Near(At(img, new Vector2(-800, 400)), rgb, $"{room.Name}'s corner");
        room.SetActive(false);
    }

    [WindowFact]
    public void Closed_rooms_stay_off_the_textures_and_one_opened_shows_whole_in_that_frame()
    {
        var dir = Directory.CreateTempSubdirectory("pebbleton-draw").FullName;
        var halves = Sprite.Create("halves", 300, 150, HalvesSvg(dir));
        var (source, rooms) = Rooms(dir, halves);
        InWindow(W, H, source, (rt, renderer, Frame) =>
        {
            var img = Frame();
            Near(At(img, new Vector2(-570, 250)), (255, 0, 0), "the shown picture in the first frame");
            // Gives the workers at least 100 ms and 20 frames in which a closed room could wrongly
            // reach the textures.
            for (int i = 0; i < 20; i++) { Frame(); Thread.Sleep(5); }
            Assert.DoesNotContain(rooms, x => renderer.Atlas.IsUp(x.sprite));   // made on workers, not put up

            OpenWhole(Frame, rooms[^1].room, rooms[^1].rgb);
            Assert.True(renderer.Atlas.IsUp(rooms[^1].sprite));

            // a shown picture swapped for a closed room's (the tree as it was) shows whole in the frame of the swap
            Frame();
            // Only the sprite changes, no object is added or opened. Room 2 is (64, 196, 90) all
            // over, so both samples expect the same colour although the picture is squeezed into
            // 300 × 150.
            rt.Find("Plain")!.GetComponent<EImage>()!.Sprite = rooms[2].sprite;
            img = Frame();
            Near(At(img, new Vector2(-570, 250)), rooms[2].rgb, "the swapped-in picture");
            Near(At(img, new Vector2(-430, 300)), rooms[2].rgb, "the swapped-in picture's other side");
            // Covers the opened room and the swap alike: neither may have missed its frame.
            Assert.Equal(0, renderer.LatePictures);
            Assert.Equal(0, rt.Log.ErrorCount);
        });
        Directory.Delete(dir, true);
    }

    [WindowFact]
    public void Rooms_let_go_under_the_texture_budget_come_back_whole_from_the_picture_cache()
    {
        var dir = Directory.CreateTempSubdirectory("pebbleton-draw").FullName;
        var halves = Sprite.Create("halves", 300, 150, HalvesSvg(dir));
        var (source, rooms) = Rooms(dir, halves);
        // a room is 640 × 360 pixels here, about 1 MB: the budget holds three
        const long budget = 3L * 1024 * 1024;
        // The cache folder passed at the end lies in this test's new directory, so it starts empty
        // and the count of rasterized pictures below begins from nothing.
        InWindow(W, H, source, (rt, renderer, Frame) =>
        {
            Frame();
            foreach (var (room, _, rgb) in rooms)
            {
                OpenWhole(Frame, room, rgb);
                // Frames with the room closed again, so that its texture is out of use before the
                // next room asks for space.
                Frame();
                Frame();
            }
            // Leaves time for the last pages over the budget to go before they are counted.
            for (int i = 0; i < 30; i++) Frame();
            // With a page to each room, 16 rooms and space for three mean that 13 have to go; the
            // check asks for one fewer.
            Assert.True(renderer.Atlas.PagesLetGo >= 12, $"{renderer.Atlas.PagesLetGo} pages let go");
            // Four bytes a pixel turn the count into bytes. Three rooms take 3 × 921,600 =
            // 2,764,800 of the 3,145,728 allowed, and a fourth would pass the limit.
            Assert.InRange(renderer.Atlas.TexturePixels * 4, 0, budget);
            // The room opened first has been out of use the longest, so it must be among those let
            // go; this also makes its reopening below a real return.
            Assert.False(renderer.Atlas.IsUp(rooms[0].sprite));

            // back from the cache files, whole, in the frame they open again; the shown picture stays
            foreach (var (room, _, rgb) in rooms.Take(3)) OpenWhole(Frame, room, rgb);
            Near(At(Frame(), new Vector2(-570, 250)), (255, 0, 0), "the shown picture after the rooms came and went");
            // That is 17, the 16 rooms and the shown picture. Had the three reopened rooms been
            // drawn from their SVGs again, it would be 20.
            Assert.Equal(rooms.Count + 1, renderer.Atlas.Store.Rasterized);   // each picture made once
            Assert.Equal(0, rt.Log.ErrorCount);
        }, budget, Path.Combine(dir, "cache"));
        // Comes after InWindow has returned, when the renderer that uses the SVGs and the cache in
        // this folder is disposed.
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Turns a missing folder into an exception that names it, rather than passing null on to the
    /// renderer.
    /// </summary>
    static string FindAssets() => Cli.AppPaths.FindAssets() ?? throw new DirectoryNotFoundException("assets");
}
