using Pebbleton.Engine.Audio;
using Pebbleton.Game.Shell;
using Pebbleton.Game.Tests.Town;

namespace Pebbleton.Game.Tests.WashRoomAndCafeteriaProps;

/// <summary>
/// A town scene with the picker and the sound bank (every bank clip named after its slot), plus helpers to build
/// the pictures, buttons and areas of the indoor rooms.
/// </summary>
public sealed class IndoorRig : IDisposable
{
    public readonly TownRig Town = new();

    public IndoorRig(IPreferenceStore? prefs = null)
    {
        if (prefs is not null) Rt.Services.Preferences = prefs;
        foreach (var f in typeof(SoundManager).GetFields())
            if (f.FieldType == typeof(AudioClip)) f.SetValue(Town.Bank, TownRig.Clip(f.Name));
    }

    public Runtime Rt => Town.Rt;
    public SceneObject Canvas => Town.Canvas;
    public SceneObject Items => Town.Items;
    public int Errors => Town.Errors;

    public void Step(int frames = 1) => Town.Step(frames);
    public void Seconds(float s) => Town.Seconds(s);

    /// <summary>The clip name of an object-sound index of the bank.</summary>
    public string ObjectSound(int index) => Town.Bank.ObjectSound(index)!.Name;

    public SceneObject Obj(string name, SceneObject? parent = null, float x = 0, float y = 0, string tag = SceneObject.Untagged) =>
        TownRig.Child(parent ?? Canvas, name, x, y, tag);

    public Image Img(string name, bool shown = true, SceneObject? parent = null, float x = 0, float y = 0, string tag = SceneObject.Untagged) =>
        TownRig.Picture(parent ?? Canvas, name, shown, x, y, tag);

    public static AudioSource Sound(SceneObject o, string clip)
    {
        var a = o.AddComponent<AudioSource>();
        a.Clip = TownRig.Clip(clip);
        return a;
    }

    /// <summary>Carries a loose object with the finger from where it is to a point, then lets go.</summary>
    public void Carry(SceneObject o, Vector2 to)
    {
        var p = o.Position;
        Town.Carry(new Vector2(p.X, p.Y), to);
    }

    public void Dispose() => Town.Dispose();
}
