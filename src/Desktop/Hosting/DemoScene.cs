/*
 * Builds six separate objects in code: a camera, ground, sun, title, bar and particle emitter.
 * Build only creates and returns them, so the caller has to add them to a scene before they can
 * appear. Box makes the plain coloured rectangles, and Build then changes two of them into partly
 * filled images.
 */
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using EImage = Pebbleton.Engine.Visuals.Image;

namespace Pebbleton.Desktop.Hosting;

/// <summary>A small scene built in code: shows that the window, drawing and input work without game content.</summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public static readonly Color Sky = new(0.55f, 0.82f, 0.95f);

    public static IReadOnlyList<SceneObject> Build(Runtime runtime)
    {
        var cam = new SceneObject("Main Camera");
        cam.AddComponent<Camera>().Background = Sky;

        // Taking the position as its centre, the ground covers y -540 to -300, the bottom of a
        // 1920 x 1080 view centred on the origin.
        var ground = Box("Ground", new Vector2(0, -420), new Vector2(1920, 240), new Color(0.45f, 0.78f, 0.4f));
        var sun = Box("Sun", new Vector2(700, 330), new Vector2(220, 220), new Color(1f, 0.85f, 0.3f));
        // Box adds an image to each object it makes, so this lookup cannot give null.
        var sunImage = sun.GetComponent<EImage>()!;
        sunImage.Type = ImageType.Filled;
        sunImage.FillMethod = FillMethod.Radial360;
        // Four fifths of a full turn, 288 degrees, so a wedge is missing and a broken radial fill
        // is easy to see.
        sunImage.FillAmount = 0.8f;

        var title = new SceneObject("Title") { Size = new Vector2(1200, 200) };
        title.SetLocalPosition(0, 200);
        var label = title.AddComponent<TextLabel>();
        label.Text = "Pebbleton";
        label.FontSize = 160;
        label.Color = Color.White;
        label.OutlineColor = new Color(0.2f, 0.35f, 0.6f);
        label.OutlineWidth = 8;

        var bar = Box("Bar", new Vector2(0, -100), new Vector2(900, 80), new Color(0.95f, 0.45f, 0.55f));
        var barImage = bar.GetComponent<EImage>()!;
        barImage.Type = ImageType.Filled;
        barImage.FillMethod = FillMethod.Horizontal;
        // Fills 540 of the bar's 900 units, which checks the horizontal fill.
        barImage.FillAmount = 0.6f;

        var sparkles = new SceneObject("Sparkles");
        // At y -300 the emitter sits on the ground's upper edge.
        sparkles.SetLocalPosition(-600, -300);
        var pe = sparkles.AddComponent<ParticleEmitter>();
        pe.StartColor = new Color(1, 1, 0.7f, 1);
        pe.EmissionRate = 30;

        return new[] { cam, ground, sun, title, bar, sparkles };
    }

    static SceneObject Box(string name, Vector2 at, Vector2 size, Color color)
    {
        var o = new SceneObject(name) { Size = size };
        o.SetLocalPosition(at.X, at.Y);
        o.AddComponent<EImage>().Color = color;
        return o;
    }
}
