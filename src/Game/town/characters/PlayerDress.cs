using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Characters;

/// <summary>An outfit on the shelf: unfolded while pressed, folded again when let go.</summary>
public sealed class PlayerDress : Behaviour
{
    // the outfit unfolded and folded
    public Sprite? newWearSimple, newDressFolding;
    [RuntimeState] public Image? myImage;

    public override void Start() => myImage = GetComponent<Image>();

    public override void OnPointerDown() => myImage!.Sprite = newWearSimple;

    public override void OnPointerUp()
    {
        myImage!.Sprite = newDressFolding;
        Object.LocalScale = new Vector3(0.5f, 0.5f, 0f);
        myImage.SetNativeSize();
    }
}
