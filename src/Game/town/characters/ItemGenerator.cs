using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// Makes loose, draggable copies of an item under the picker's item container. Characters make their own, not
/// attached to any object; a scene object may carry one too (a coconut tree).
/// </summary>
public sealed class ItemGenerator : Behaviour
{
    public SceneObject? itemToGenerate;
    public SceneObject? posWhereToGenerate;
    // the copy made last
    [RuntimeState] public SceneObject? tempObject;
    // copies made so far
    [RuntimeState] public int count;

    // a generator made by a character has no object: reach the game through the objects it is given
    Engine.Runtime? Game =>
        itemToGenerate?.Runtime ?? posWhereToGenerate?.Runtime ?? (IsAttached ? Runtime : Engine.Runtime.Current);

    bool IsAttached => GetComponent<ItemGenerator>() is not null && Object.Runtime is not null;

    /// <summary>The container for the copy, or none when a request cannot be served.</summary>
    SceneObject? Container(Engine.Runtime? rt)
    {
        if (rt is null || itemToGenerate is null || posWhereToGenerate is null) return null;
        return rt.FindObjectOfType<DragAndDropPelko>()?.ItemParent;
    }

    /// <summary>A copy 50 units left of the generating point, with the given scale and rectangle.</summary>
    public SceneObject? GenerateItems(Vector3 itemScale, float width, float height)
    {
        var rt = Game;
        rt?.Log.Info(itemScale.ToString());
        var parent = Container(rt);
        if (parent is null) return null;
        var copy = rt!.Instantiate(itemToGenerate!, posWhereToGenerate);
        // 50 units left of the generating point on the canvas, whatever its parent's placement
        var at = posWhereToGenerate!.Position;
        copy.Position = new Vector3(at.X - 50f, at.Y, 0f);
        copy.SetParent(parent, keepWorld: true);
        copy.SetActive(true);
        copy.GetComponent<BoxArea>()!.IsTrigger = false;
        copy.GetComponent<Image>()!.SetNativeSize();
        copy.LocalScale = itemScale;
        copy.Size = new Vector2(width, height);
        tempObject = copy;
        return copy;
    }

    public void Generate()
    {
        var rt = Game;
        var parent = Container(rt);
        if (parent is null) return;
        var copy = rt!.Instantiate(itemToGenerate!, posWhereToGenerate);
        copy.LocalPosition = new Vector3(300f, 0f, 0f);
        copy.GetComponent<BoxArea>()!.IsTrigger = false;
        copy.SetParent(parent, keepWorld: true);
        rt.Log.Info("Scalling");
        copy.LocalScale = new Vector3(0.5f, 0.5f, 0f);
    }

    /// <summary>At most five coconuts per generator.</summary>
    public void CoconutGenerate()
    {
        if (count > 4) return;
        var rt = Game;
        var parent = Container(rt);
        if (parent is null) return;
        count++;
        var copy = rt!.Instantiate(itemToGenerate!, posWhereToGenerate);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        copy.GetComponent<BoxArea>()!.IsTrigger = false;
        copy.SetParent(parent, keepWorld: true);
        if (IsAttached && GetComponent<AudioSource>() is not null) Invoke(nameof(PlayCoconutFallSound), 1f);
    }

    public void PlayCoconutFallSound() => GetComponent<AudioSource>()?.Play();
}
