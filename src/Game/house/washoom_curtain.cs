using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.House;

/// <summary>The bathtub's curtain: drawn, the shower place under it is shut; pulled aside, it is open again.</summary>
public sealed class washoom_curtain : Behaviour
{
    // curtain pictures
    public Image? close, open;
    // the shower area, off while the curtain is drawn
    public SceneObject? showercollider;

    public void opencurtain() => Set(drawn: true);

    public void closecurtain() => Set(drawn: false);

    void Set(bool drawn)
    {
        if (open is not null) open.Enabled = !drawn;
        if (close is not null) close.Enabled = drawn;
        if (showercollider is null) return;
        showercollider.SetActive(!drawn);
        if (showercollider.GetComponent<BoxArea>() is { } box) box.Enabled = !drawn;
    }
}
