using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// An item worn on a character's body: grabbing it leaves a copy in its place, so the body keeps the item while
/// the finger carries the pressed one away.
/// </summary>
public sealed class PlayerItems : Behaviour
{
    // the eating controller of the character two levels up
    [RuntimeState] public PlayerEatingController? pec;
    // the copy made last
    [RuntimeState] public SceneObject? tempObj;

    public override void Start()
    {
        // the character is two levels up (item, body, character); its mouth carries the eating controller
        var character = Object.Parent?.Parent;
        pec = character?.GetComponent<PlayerEatingController>() ?? character?.GetComponentInChildren<PlayerEatingController>(true);
    }

    public override void OnPointerDown()
    {
        Log.Info("MouseDown : Hello");
        var body = Object.Parent;
        if (body is null || body.Name != "Body") return;
        Log.Info("MouseDown : Generate");
        int at = Object.SiblingIndex;
        tempObj = Instantiate(Object, body);
        tempObj.LocalPosition = Object.LocalPosition;
        tempObj.SetSiblingIndex(at);
        pec!.GlassesSit!.Object.SetActive(false);
        pec.GlassesStand!.Object.SetActive(false);
        Log.Info("Generate Obj Name : " + tempObj.Name);
    }
}
