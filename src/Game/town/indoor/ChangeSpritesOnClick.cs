using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// A picture that changes on a tap: cycling through a list with a letter, number, bird or click sound (by the
/// object's name), or toggling between two pictures, with the underwater scene's sparkles and the umbrellas' pop.
/// </summary>
public sealed class ChangeSpritesOnClick : Behaviour
{
    // the two pictures shown in turn when ChangeSprites is empty
    public Sprite? Image1, Image2;
    public List<Sprite?> ChangeSprites = new();

    [RuntimeState] public Image? MyImage;
    /// <summary>The scene's underwater behaviour, when the scene has one.</summary>
    [RuntimeState] public Behaviour? tempScene;
    // the next picture of ChangeSprites
    [RuntimeState] public int tempIndex;

    public override void Awake()
    {
        MyImage = GetComponent<Image>();
        tempScene = FindUnderwater();
    }

    Behaviour? FindUnderwater()
    {
        foreach (var b in Runtime.FindObjectsOfType<Behaviour>())
            if (b.GetType().Name == "UnderwaterScene") return b;
        return null;
    }

    public void Clicked()
    {
        var bank = SoundManager.Instance!;
        if (ChangeSprites.Count > 0)
        {
            MyImage!.Sprite = ChangeSprites[tempIndex];
            MyImage.SetNativeSize();
            switch (Object.Name)
            {
                case "ABC": bank.playAbc(tempIndex); break;
                case "Number": bank.NumbersClicked(tempIndex + 1); break;
                case "Bird": bank.PlayBirds(); break;
                default: bank.playClick(); break;
            }
            tempIndex = tempIndex < ChangeSprites.Count - 1 ? tempIndex + 1 : 0;
            return;
        }
        if (ReferenceEquals(MyImage!.Sprite, Image1))
        {
            MyImage.Sprite = Image2;
            MyImage.SetNativeSize();
            if (tempScene is not null)
            {
                switch (Object.Name)
                {
                    case "Shell": Effects(true, 0); break;
                    case "TreasureBox1": Effects(true, 1, 2, 3, 4); GetComponent<Engine.Audio.AudioSource>()!.Play(); break;
                    case "TreasureBox": Effects(true, 5, 6, 7, 8); GetComponent<Engine.Audio.AudioSource>()!.Play(); break;
                }
            }
            else if (Object.Name == "Umbrallah") bank.PlayObjectsSounds(18);
        }
        else
        {
            MyImage.Sprite = Image1;
            MyImage.SetNativeSize();
            if (tempScene is not null)
            {
                switch (Object.Name)
                {
                    case "Shell": Effects(false, 0); break;
                    case "TreasureBox1": Effects(false, 1, 2, 3, 4); break;
                    case "TreasureBox": Effects(false, 5, 6, 7, 8); break;
                }
            }
        }
        if (Object.Name is "Umberalla1" or "Umberalla2" or "Umberalla3") bank.PlayObjectsSounds(18);
    }

    /// <summary>Plays or stops effects of the underwater scene's sparkle list.</summary>
    void Effects(bool play, params int[] which)
    {
        var list = (IList)tempScene!.GetType().GetField("jewleryParticles")!.GetValue(tempScene)!;
        foreach (int i in which)
        {
            var e = (ParticleEmitter)list[i]!;
            if (play) e.Play(); else e.Stop();
        }
    }

    public void EnableOrDisableImage()
    {
        SoundManager.Instance!.playClick();
        MyImage!.Enabled = !MyImage.Enabled;
    }

    public void FillGlass() => Runtime.FindObjectOfType<CoffeeCups_WaterGlass>()?.ChangeSprite(1);
}
