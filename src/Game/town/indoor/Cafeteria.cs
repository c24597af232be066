using System.Collections;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// The cafeteria: main door, the oven (door, light and the hint shown on the very first opening), the coffee
/// machine, and the juicer whose jug turns the fruits put into it into juice.
/// </summary>
public sealed class Cafeteria : Behaviour
{
    static readonly WaitSeconds flipWait = new(0.1f);
    static Cafeteria? instance;

    public AnimationPlayer? MainDoor;
    // the oven door closed and open
    public Image? OvenDoorClose, OvenDooropen;
    public Image? OvenLight;
    public Image? OvenIndicator;
    public Image? OvenitemIndicator;
    // the coffee stream; the machine's button sits two levels above it
    public Image? CoffeeLayer;
    public Animator? JuicerBtn;
    public AudioSource? JuicerSound;
    public Image? Juice;
    // the juice looks, used in turn
    public List<Sprite?> DiffertJuice = new();

    [RuntimeState] public bool juicerPlay;
    // next juice look
    [RuntimeState] public int _tempjuice;
    // the jug, found at the end of a juicing run
    [RuntimeState] public SceneObject? _Jug;
    // the bodies found in the jug at the end of a juicing run
    [RuntimeState] public List<Body> _fruit = new();

    /// <summary>The cafeteria of the loaded scene, or none.</summary>
    public static Cafeteria? _instance => instance is not null && !instance.IsDestroyed ? instance : null;

    public override void Awake()
    {
        var prefs = Services.Preferences;
        if (!prefs.HasKey(PreferenceCatalogue.IsFirstTimeClicked)) prefs.SetInt(PreferenceCatalogue.IsFirstTimeClicked, 0);
        // A second cafeteria leaves the first one registered; a destroyed one counts as none and
        // is replaced.
        if (_instance is null) instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void MainDoorClicked()
    {
        try
        {
            MainDoor!.Play();
            MainDoor.GetComponentInChildren<Button>()!.Enabled = false;
            // The button stays off for 2 seconds, so the door cannot be tapped again before
            // DoorBtnEnabled runs.
            Invoke(nameof(DoorBtnEnabled), 2f);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void DoorBtnEnabled() => MainDoor!.GetComponentInChildren<Button>()!.Enabled = true;

    /// <summary>Opens the oven when it is closed, closes it otherwise.</summary>
    public void OvenBtnController()
    {
        try
        {
            // The closed-door picture's enabled flag is the oven's state, so no separate field has
            // to match it.
            if (OvenDoorClose!.Enabled)
            {
                OvenDoorClose.Enabled = false;
                OvenDooropen!.Enabled = true;
                OvenLight!.Enabled = false;
                var prefs = Services.Preferences;
                int opened = prefs.GetInt(PreferenceCatalogue.IsFirstTimeClicked, 0);
                // The count is kept in the preferences, so the hint shows once: the first opening
                // reads 0 and stores 1, later ones read 1 and hide it.
                if (opened == 0)
                {
                    prefs.SetInt(PreferenceCatalogue.IsFirstTimeClicked, opened + 1);
                    OvenitemIndicator!.Object.SetActive(true);
                }
                else OvenitemIndicator!.Object.SetActive(false);
            }
            else
            {
                OvenDoorClose.Enabled = true;
                OvenDooropen!.Enabled = false;
                OvenitemIndicator!.Object.SetActive(false);
            }
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>
    /// The button sits two levels above the coffee layer, so moving the layer in the hierarchy
    /// breaks this lookup.
    /// </summary>
    Button MachineButton => CoffeeLayer!.Object.Parent!.Parent!.GetComponent<Button>()!;

    public void CoffeeMachineClicked()
    {
        try
        {
            MachineButton.Enabled = false;
            CoffeeLayer!.Enabled = true;
            Invoke(nameof(CoffeeMachineBtnEnabled), 1f);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void CoffeeMachineBtnEnabled()
    {
        try
        {
            MachineButton.Enabled = true;
            CoffeeLayer!.Enabled = false;
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void JuicerBtnCliked()
    {
        // Flipped before anything else, as this flag is also what ends a running JuiceRotate.
        juicerPlay = !juicerPlay;
        try
        {
            if (!juicerPlay)
            {
                JuicerBtn!.SetInteger("Click", 2);
                JuicerSound!.Stop();
            }
            else
            {
                JuicerSound!.Play();
                JuicerBtn!.SetInteger("Click", 1);
                StartSequence(JuiceRotate(), nameof(JuiceRotate));
            }
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>Flips the juice while the juicer runs; once stopped, the fruits in the jug become the next juice.</summary>
    public IEnumerator JuiceRotate()
    {
        // The flag is read once per round of two 0.1 s waits, so a stop can take about 0.2 s to
        // reach the code below.
        while (juicerPlay)
        {
            Juice!.Object.LocalScale = new Vector3(-1, 1, 1);
            yield return flipWait;
            Juice.Object.LocalScale = Vector3.One;
            yield return flipWait;
        }
        Juice!.Object.LocalScale = Vector3.One;
        Juice.Sprite = DiffertJuice[_tempjuice];
        _Jug = Juice.Object.Parent!;
        Log.Info(_Jug.Name);
        // Anything under the jug with a Body counts as fruit here, whatever its tag.
        _fruit = _Jug.GetComponentsInChildren<Body>();
        foreach (var fruit in _fruit) fruit.Object.SetActive(false);
        // With three juices the index runs 0, 1, 2 and back to 0; the kind of fruit plays no part.
        _tempjuice = _tempjuice < DiffertJuice.Count - 1 ? _tempjuice + 1 : 0;
    }

    internal static void ResetClassState() => instance = null;
}
