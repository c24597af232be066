using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Characters;

/// <summary>The baby beds and sleeping mats of a room: tapping a sleeping head frees its slot.</summary>
public sealed class BedCollider : Behaviour
{
    static BedCollider? instance;

    public Area? Bed1, Bed2;
    // areas of the three mats; each mat also carries a button
    public Area? mat1, mat2, mat3;
    public SceneObject? Blanket, Blanket2, Blanket3;
    // heads of the sleepers, one per bed and mat
    public Image? SleepingHead, SleepingHead2, SleepingHead3, SleepingHead4, SleepingHead5;
    public List<SceneObject> Characters = new();

    /// <summary>The first bed keeper created.</summary>
    public static BedCollider? Instance => instance is not null && !instance.IsDestroyed ? instance : null;

    public override void Awake()
    {
        if (Instance is null) instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void HeadCLicked(int type)
    {
        // Slots 1 and 2 are beds and 3 to 5 are mats, so slot 3 belongs to mat1. Other numbers do
        // nothing.
        switch (type)
        {
            case 1:
                SleepingHead!.Enabled = false;
                Bed1!.Enabled = true;
                break;
            case 2:
                SleepingHead2!.Enabled = false;
                Bed2!.Enabled = true;
                break;
            case 3:
                FreeMat(SleepingHead3, Blanket, mat1);
                break;
            case 4:
                FreeMat(SleepingHead4, Blanket2, mat2);
                break;
            case 5:
                FreeMat(SleepingHead5, Blanket3, mat3);
                break;
        }
    }

    /// <summary>
    /// Head, blanket and mat must be assigned, and the mat needs a Button on its own object; a
    /// missing one throws.
    /// </summary>
    static void FreeMat(Image? head, SceneObject? blanket, Area? mat)
    {
        head!.Enabled = false;
        blanket!.SetActive(false);
        mat!.Enabled = true;
        mat.GetComponent<Button>()!.Enabled = true;
    }

    public void ActivateCharacter(string name)
    {
        // The loop does not stop at a match, so characters that share the name are all shown, and
        // each other entry logs a line.
        foreach (var c in Characters)
        {
            if (c.Name == name) c.SetActive(true);
            else Log.Info("NotMatched");
        }
    }

    internal static void ResetClassState() => instance = null;
}
