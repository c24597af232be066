using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A cup or glass, full or empty: by swapping its two pictures, or by the fill of its drink layer.</summary>
public sealed class CoffeeCups_WaterGlass : Behaviour
{
    public Sprite? empty, full;
    public Image? drinkLayer;
    [RuntimeState] public Image? myImage;

    public override void Awake() => myImage = GetComponent<Image>();

    /// <summary>1 fills the container, 2 empties it.</summary>
    public void ChangeSprite(int index)
    {
        if (empty is not null && full is not null)
        {
            if (index == 1) myImage!.Sprite = full;
            else if (index == 2) myImage!.Sprite = empty;
            myImage!.SetNativeSize();
        }
        else if (drinkLayer is not null)
        {
            QuickTween.Fill(drinkLayer, index == 1 ? 1f : 0f, 1f);
        }
    }
}
