using Pebbleton.Engine;
using Pebbleton.Engine.Audio;

namespace Pebbleton.Game.Shell;

/// <summary>The main menu: one finger only, the welcome sound on the first visit of the run, two glows turning.</summary>
public sealed class MainMenu : Behaviour
{
    // 1 once the welcome has played in this process
    public static int playSound;

    public List<SceneObject> glow = new();
    public AudioSource? welcomeSound;

    public override void Awake()
    {
        Runtime.Input.MultiTouchEnabled = false;
        if (playSound == 0)
        {
            welcomeSound!.Play();
            playSound = 1;
        }
    }

    public override void Update()
    {
        // a fixed step per frame, clockwise
        glow[0].RotateZ(-1f);
        glow[1].RotateZ(-1f);
    }
}
