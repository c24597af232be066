using Pebbleton.Engine;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Characters;

/// <summary>The tabs of the character panel: each shows its own strip of characters and hides the others.</summary>
public sealed class ChacterPopupController : Behaviour
{
    public SceneObject? babyPanel, parentsPanel, adultPanel, grandParents;
    public List<Button> CharButtons = new();
    // set at construction, not used
    public bool Isopen = true;

    public void BabyPanelClicked() => Show(babyPanel);
    public void ParentsPanelClicked() => Show(parentsPanel);
    public void AdultPanelClicked() => Show(adultPanel);
    public void GrandParentClicked() => Show(grandParents);
    /// <summary>
    /// Null matches no assigned panel, so the four strips are hidden; the click still sounds.
    /// </summary>
    public void DisableAllPanels() => Show(null);

    void Show(SceneObject? strip)
    {
        SoundManager.Instance?.playClick();
        Switch(babyPanel, strip);
        Switch(parentsPanel, strip);
        Switch(adultPanel, strip);
        Switch(grandParents, strip);
    }

    /// <summary>
    /// An unassigned panel is skipped before the comparison, so null is never matched with null.
    /// </summary>
    static void Switch(SceneObject? panel, SceneObject? shown) => panel?.SetActive(ReferenceEquals(panel, shown));
}
