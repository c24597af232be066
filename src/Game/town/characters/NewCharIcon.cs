using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Characters;

/// <summary>An icon that shows or hides its panel.</summary>
public sealed class NewCharIcon : Behaviour
{
    public SceneObject? ChildPanel;

    public void CharIconClicked() => ChildPanel!.SetActive(!ChildPanel.ActiveInHierarchy);
}
