using System.Numerics;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// A slide: a toy let go on it slides down and comes back to the foot of the slide; a character slides down
/// laughing.
/// </summary>
public sealed class SlideController : RideAndReturn
{
    protected override string RideName => "Bunny";

    protected override Vector3? ReturnPosition => Object.Name switch
    {
        "Slide" => new Vector3(-768.9f, -6.5f, 0f),
        "SmallSlide" => new Vector3(-493.9745f, 6.577698f, 0f),
        _ => null,
    };

    public override void OnTriggerEnter(Area other)
    {
        var figure = other.Object;
        if (figure.Tag == "Player")
        {
            if (Riding) return;
            TakeIn(other, 0);
        }
        else if (figure.Tag == "Character")
        {
            figure.SetParent(Object, keepWorld: true);
            figure.SetAsFirstSibling();
            var anim = figure.GetComponent<Animator>();
            if (anim is not null) anim.Enabled = true;
            SoundManager.Instance?.PlayLaughSounds();
            var state = Object.Name switch { "Slide" => "CharacterBig", "SmallSlide" => "CharacterSmallSlide", _ => null };
            if (state is not null) anim?.Play(state);
        }
    }
}
