using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Progress;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A prop whose picture steps through a list on every press; the TV and the plants report progress.</summary>
public sealed class OnClickChangeSprite : Behaviour
{
    public List<Sprite?> images = new();
    public Image? current;

    [RuntimeState] public int counter;

    public override void OnPointerDown()
    {
        SoundManager.Instance!.playClick();
        if (Runtime.Find("tv_launge_bg") is not null && Object.Name == "back_scrntv") AchievementUpdater.Instance!.Add("TV", 10);
        if ((Runtime.Find("kitchen_bg") is not null && Object.Name == "deco") || Object.Name is "plant2" or "plant3")
            AchievementUpdater.Instance!.Add("Animate", 10);
        current!.Sprite = images[counter];
        current.SetNativeSize();
        counter = counter < images.Count - 1 ? counter + 1 : 0;
    }
}
