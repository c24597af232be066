using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A patch of mud that comes back 5 s after it was swept away.</summary>
public sealed class MudController : Behaviour
{
    const float ComeBack = 5f;

    public void enabledMud() => Invoke(nameof(MudOn), ComeBack);

    public void MudOn()
    {
        var area = GetComponent<BoxArea>();
        if (area is not null) area.Enabled = true;
        var image = GetComponent<Image>();
        if (image is not null) image.Color = Color.White;
    }
}
