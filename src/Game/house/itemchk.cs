#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.House;

/// <summary>
/// A house item that shows only once its unlock key is stored; on a family button it applies the family choice to
/// the characters of every room.
/// </summary>
public sealed class itemchk : Behaviour
{
    // preference key that holds this item's unlock
    public string savestring = "";
    // the lock overlay, hidden once the item is unlocked
    public SceneObject? gb;
    // sparkles of the unlock (may be empty)
    public ParticleEmitter? open_;

    static readonly string[] RoomCharacters = { "garden_char", "bath_char", "bed_char", "kitchen_char", "tv_char" };

    public override void Awake()
    {
        if (ItemUnlocked()) gb?.SetActive(false);
        else Object.SetActive(false);
    }

    public override void Update()
    {
        if (gb is { ActiveSelf: true } && ItemUnlocked()) gb.SetActive(false);
    }

    public bool ItemUnlocked() => Services.Preferences.GetInt(savestring, 0) == 1;

    public void unlock() => Services.Preferences.SetInt(savestring, 1);

    public void chk()
    {
        Action<ChacterPopupController>? choice = Object.Tag switch
        {
            "grand" => p => p.GrandParentClicked(),
            "adult" => p => p.AdultPanelClicked(),
            "kid" => p => p.BabyPanelClicked(),
            "parent" => p => p.ParentsPanelClicked(),
            _ => null,
        };
        if (choice is null) return;
        Log.Info(Object.Tag);
        foreach (var tag in RoomCharacters)
        {
            var character = Runtime.FindWithTag(tag);
            if (character is null) continue;
            Log.Info(tag);
            if (character.ChildCount > 4 && character.GetChild(4).ChildCount > 1
                && character.GetChild(4).GetChild(1).GetComponent<ChacterPopupController>() is { } panel)
                choice(panel);
            Invoke(nameof(w8), 0.3f);
        }
    }

    public void w8() => open_?.Play();
}
