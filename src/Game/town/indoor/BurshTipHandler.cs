using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// A paint brush's tip: a dip into a pot (tag "Color") takes fresh paint, rubbing over the picture
/// "CharacterImgs" (also tag "Color") paints it in a little more on every physics step.
/// </summary>
public sealed class BurshTipHandler : Behaviour
{
    const string PaintTag = "Color", Picture = "CharacterImgs";
    const float PaintPerStep = 0.005f;

    /// <summary>Paint strength, shared by every brush of the scene; 0 at the start of every visit.</summary>
    public static float tempcolor;

    // the scene the strength belongs to: the first tip of a newly loaded scene starts it afresh
    static Scene? paintScene;

    public override void Awake()
    {
        if (ReferenceEquals(paintScene, Object.Scene)) return;
        paintScene = Object.Scene;
        tempcolor = 0;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(paintScene, Object.Scene)) paintScene = null;
    }

    static bool IsPicture(SceneObject o) => o.Tag == PaintTag && o.Name == Picture;

    public override void OnTriggerEnter(Area other)
    {
        var o = other.Object;
        if (o.Tag == PaintTag && o.Name != Picture) tempcolor = 0;
        if (IsPicture(o)) SoundManager.Instance!.PlayObjectsSounds(23);
    }

    public override void OnTriggerStay(Area other)
    {
        var o = other.Object;
        if (!IsPicture(o)) return;
        o.GetComponent<Image>()!.Color = new Color(1, 1, 1, tempcolor);
        tempcolor += PaintPerStep;
    }

    public override void OnTriggerExit(Area other)
    {
        if (IsPicture(other.Object)) SoundManager.Instance!.StopSound();
    }

    internal static void ResetClassState()
    {
        tempcolor = 0;
        paintScene = null;
    }
}
