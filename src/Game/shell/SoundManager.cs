using Pebbleton.Engine;
using Pebbleton.Engine.Audio;

namespace Pebbleton.Game.Shell;

/// <summary>
/// The one process-wide player of short effects, on a single channel: a new request cuts off the previous sound.
/// The first bank created survives every scene change; later copies remove their whole object at once. It also keeps
/// the game's sound on or off across runs: the saved choice applies when the first bank starts, and every change
/// (the M key, the menu's sound button) is saved.
/// </summary>
public sealed class SoundManager : Behaviour
{
    static SoundManager? instance;

    public List<AudioClip?> clickSound = new();
    // piano notes, played in turn
    public List<AudioClip?> PianoClickes = new();
    public List<AudioClip?> Numbers = new();
    public List<AudioClip?> BabySounds = new();
    public List<AudioClip?> BabyLaughing = new();
    public List<AudioClip?> DragonsRoar = new();
    public List<AudioClip?> particleSounds = new();
    public List<AudioClip?> Robot = new();
    // one clip per letter
    public List<AudioClip?> Abc = new();
    public List<AudioClip?> Bird = new();
    public List<AudioClip?> Cartoon = new();

    /// <summary>
    /// The order here is not the index order: printer stands before Lamp, yet ObjectSound gives 2
    /// for Lamp and 3 for printer.
    /// </summary>
    public AudioClip? TelePhone, printer, Lamp, CoffeePour, flush, Cabin, Curtain, Door, Drink, Eat, VacumeCleaner, Token,
        SelectItem, paintingSound, TissueOut, TvClicked, Horse, trainHorn, Ouch, Toy, ToyFrog, WaterDropSound, BedToys,
        Celebration, LiftDoor, Ball1, Ball2, CoconutFalling, SandInBucket, SandOutFromBucket, BeachCrap, Octopus,
        Umberallah, EgyptAnimal, CampOpening, AirPump, FishingRod, EggCrack, EggBroken, WallBell, PhotoClick,
        CashMachineBtn, MachineSound, noCash, noCashAvailable, takeYourCash, OvenMachine, OvenBtn;

    // the one audio source every request plays through
    [RuntimeState] public AudioSource? Controller;
    // the next piano note
    [RuntimeState] public int tempPianoIndex;
    [RuntimeState] public bool savedMute;

    /// <summary>The surviving bank, or none.</summary>
    public static SoundManager? Instance => instance is not null && !instance.IsDestroyed ? instance : null;

    public override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            Object.DestroyNow();
            return;
        }
        instance = this;
        Object.MarkSurvive();
        Runtime.Audio.Muted = savedMute = Services.Preferences.GetInt(PreferenceCatalogue.Muted, 0) == 1;
    }

    public override void Start() => Controller = GetComponent<AudioSource>();

    public override void Update()
    {
        if (Runtime.Audio.Muted == savedMute) return;
        savedMute = Runtime.Audio.Muted;
        Services.Preferences.SetInt(PreferenceCatalogue.Muted, savedMute ? 1 : 0);
    }

    public override void OnDestroy()
    {
        // The check keeps a removed copy from clearing the reference to the surviving bank.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void PlayClip(AudioClip? clip)
    {
        if (Controller is null || Controller.IsDestroyed) return;
        Controller.Clip = clip;
        Controller.Play();
    }

    void PlayRandom(List<AudioClip?> list)
    {
        // An empty list has no index 0 to read, so the request is dropped and the current sound
        // plays on.
        if (list.Count == 0) return;
        // The upper bound is exclusive: with 3 clips the index is 0, 1 or 2.
        PlayClip(list[Random.Range(0, list.Count)]);
    }

    public void playClick() => PlayRandom(clickSound);
    public void playParticleSound() => PlayRandom(particleSounds);
    public void PlayBabySounds() => PlayRandom(BabySounds);
    public void PlayLaughSounds() => PlayRandom(BabyLaughing);
    public void PlayDragonRoar() => PlayRandom(DragonsRoar);
    public void PlayRobot() => PlayRandom(Robot);
    public void PlayBirds() => PlayRandom(Bird);
    public void PlayCartoon() => PlayRandom(Cartoon);

    public void PlayPiano()
    {
        if (PianoClickes.Count == 0) return;
        // The index is public and the list can change, so a value outside the list restarts the
        // scale at the first clip.
        if (tempPianoIndex < 0 || tempPianoIndex >= PianoClickes.Count) tempPianoIndex = 0;
        PlayClip(PianoClickes[tempPianoIndex]);
        // Steps on and wraps after the last clip: 3 clips play as 0, 1, 2, 0.
        tempPianoIndex = tempPianoIndex < PianoClickes.Count - 1 ? tempPianoIndex + 1 : 0;
    }

    /// <summary>Plays clip number − 1 of the spoken numbers.</summary>
    public void NumbersClicked(int number)
    {
        // With 10 clips, 1 plays slot 0 and 10 plays slot 9; 0 and 11 are ignored.
        if (number < 1 || number > Numbers.Count) return;
        PlayClip(Numbers[number - 1]);
    }

    /// <summary>Plays the letter at the 0-based index.</summary>
    public void playAbc(int number)
    {
        if (number < 0 || number >= Abc.Count) return;
        PlayClip(Abc[number]);
    }

    /// <summary>Plays object sound 1 to 48; any other index leaves the channel as it is.</summary>
    public void PlayObjectsSounds(int ObjIndex)
    {
        // Checked before the lookup, because ObjectSound gives null for an unknown index and
        // PlayClip would put that null in place of the current clip.
        if (ObjIndex < 1 || ObjIndex > 48) return;
        PlayClip(ObjectSound(ObjIndex));
    }

    /// <summary>The clip slot behind an object-sound index.</summary>
    public AudioClip? ObjectSound(int index) => index switch
    {
        1 => TelePhone, 2 => Lamp, 3 => printer, 4 => CoconutFalling, 5 => CoffeePour, 6 => SandInBucket,
        7 => SandOutFromBucket, 8 => BeachCrap, 9 => flush, 10 => Cabin, 11 => Ball1, 12 => Ball2, 13 => Curtain,
        14 => Eat, 15 => Drink, 16 => Door, 17 => Octopus, 18 => Umberallah, 19 => EgyptAnimal, 20 => VacumeCleaner,
        21 => Token, 22 => SelectItem, 23 => paintingSound, 24 => TissueOut, 25 => TvClicked, 26 => Horse,
        27 => trainHorn, 28 => Ouch, 29 => Toy, 30 => ToyFrog, 31 => WaterDropSound, 32 => BedToys, 33 => Celebration,
        34 => LiftDoor, 35 => CampOpening, 36 => AirPump, 37 => FishingRod, 38 => EggCrack, 39 => EggBroken,
        40 => WallBell, 41 => PhotoClick, 42 => CashMachineBtn, 43 => MachineSound, 44 => noCash,
        45 => noCashAvailable, 46 => takeYourCash, 47 => OvenMachine, 48 => OvenBtn,
        _ => null,
    };

    public void StopSound()
    {
        if (Controller is null || Controller.IsDestroyed) return;
        Controller.Stop();
        Controller.Clip = null;
    }

    internal static void ResetClassState() => instance = null;
}
