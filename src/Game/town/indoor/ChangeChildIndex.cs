using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>Puts this object in front of or behind a net, by where both stand among the parent's children.</summary>
public sealed class ChangeChildIndex : Behaviour
{
    // the parent whose children are ordered, and the net this object is drawn against
    public SceneObject? parent, net;

    // child positions of this object and of the net, found last
    [RuntimeState] public int myLayer, netLayer;

    public void ChangeLayer()
    {
        for (int i = 0; i < parent!.ChildCount; i++)
        {
            var c = parent.GetChild(i);
            if (ReferenceEquals(c, Object)) myLayer = i;
            if (ReferenceEquals(c, net)) netLayer = i;
        }
        switch (netLayer)
        {
            case 2: Object.SetAsLastSibling(); break;
            case 1 when myLayer == 0: Object.SetAsLastSibling(); break;
            case 1 when myLayer == 2: Object.SetAsFirstSibling(); break;
            case 0: Object.SetAsFirstSibling(); break;
        }
    }
}
