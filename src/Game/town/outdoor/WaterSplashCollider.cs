using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A patch of foam that fades a little at each splash through it, and comes back 5 s after it is gone.</summary>
public sealed class WaterSplashCollider : Behaviour
{
    // ten steps of a tenth leave a sliver of alpha in floats; below half a step it counts as gone
    const float FadeStep = 0.1f, GoneFor = 5f, Gone = FadeStep / 2f;

    [RuntimeState] public Image? myImage;

    public override void Awake() => myImage = GetComponent<Image>();

    public override void OnTriggerEnter(Area other)
    {
        if (other.Object.Tag != "EditorOnly") return;
        float alpha = myImage!.Color.A;
        if (alpha > Gone) myImage.Color = new Color(1f, 1f, 1f, MathF.Max(0f, alpha - FadeStep));
        else
        {
            GetComponent<BoxArea>()!.Enabled = false;
            Invoke(nameof(ResetAgain), GoneFor);
        }
    }

    public void ResetAgain()
    {
        GetComponent<BoxArea>()!.Enabled = true;
        myImage!.Color = new Color(1f, 1f, 1f, 1f);
    }
}
