/*
 * Runs the wash room's props through click methods that swap images, objects and sounds between
 * two looks, often reading the current look from an Enabled or ActiveSelf flag. Lasting effects
 * are either the sequences TubStream and BasinFade, steered by flags the click sets before
 * starting them, or timed swaps that Invoke ends by calling a reset method by name. Awake
 * registers the room as _instance, through which TowelCollider restores the towel stand, and
 * OnDestroy releases it. Click methods other than LotionClicked catch their exceptions and log the
 * message, so steps done before a failure stay done.
 */
using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// The wash room: main door, vacuum cleaner, towel stand, lotion, the tub tap with its stream and spray behind the
/// curtain, two basins that fill and drain, three squeeze toys, the toilet cubicle door, flush and paper roll.
/// </summary>
public sealed class WashRoom : Behaviour
{
    /// <summary>
    /// At these values a full cycle of the stream's two frames takes 0.4 s, and an empty basin
    /// needs about ten steps of 0.1, one per 0.2 s, so about 2 s to fill.
    /// </summary>
    const float StreamFrame = 0.2f, FadeStep = 0.2f, LevelStep = 0.1f;
    const int MaxPaper = 5;
    static readonly WaitSeconds streamWait = new(StreamFrame);
    static readonly WaitSeconds fadeWait = new(FadeStep);
    static WashRoom? instance;

    public SceneObject? openDoor, CloseDoor;
    // the shower spray over the tub
    public SceneObject? Partical;
    // the two frames of the tub tap's stream; TapWater2 also carries the water sound
    public Image? TapWater, TapWater2;
    public Image? CurtainOpen, CurtainClose;
    // the streams of basin tap 1 and 2, each with its tap's sound
    public Image? BasinTapWater, BasinTapWater2;
    public Image? BasinWater, BasinWater2;
    public Image? TowelStand, TowelStandEmpty;
    public SceneObject? Towel;
    public Image? ToiletWater, FlushLeverOn, FlushLeverOff;
    public Image? DoorL, DoorR, OpenDoorL, OpenDoorR;
    public BoxArea? ToiletSeatCollider;
    // template of one torn-off piece of toilet paper
    public SceneObject? ToiletPaperTemplates;
    public SceneObject? ToiletPaperPosition;
    public AnimationPlayer? Vacuum;
    // the three bath toys, each resting and squeezed
    public Image? Frog, Frog1, Duck, Duck1, Osworld, Osworld1;

    // the tub tap is running
    [RuntimeState] public bool WaterFlow;
    // basin 1 is filling / draining
    [RuntimeState] public bool waterOn, waterOff;
    // basin 2 is filling / draining
    [RuntimeState] public bool water2_On, water2_Off;
    // water level of basin 1 / basin 2, used as the alpha of their water
    [RuntimeState] public float _waterColor, _waterColor2;
    // pieces of toilet paper torn off in this visit
    [RuntimeState] public int Count;
    // the last piece torn off
    [RuntimeState] public SceneObject? _tempPaper;

    /// <summary>The wash room of the loaded scene, or none.</summary>
    public static WashRoom? _instance => instance is not null && !instance.IsDestroyed ? instance : null;

    static SoundManager Bank => SoundManager.Instance!;

    public override void Awake()
    {
        // A room that is still alive keeps the place; the property counts a destroyed one as none,
        // so a newly loaded room can take over.
        if (_instance is null) instance = this;
    }

    public override void OnDestroy()
    {
        // Only the registered room clears the field, so destroying a second one leaves the first
        // reachable.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void MainDoorClicked()
    {
        try
        {
            Bank.PlayObjectsSounds(16);
            // The open door's own ActiveSelf is the state; CloseDoor gets the old value, so
            // exactly one of the two is active afterwards.
            bool open = openDoor!.ActiveSelf;
            openDoor.SetActive(!open);
            CloseDoor!.SetActive(open);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void VacuumClicked()
    {
        try
        {
            Bank.PlayObjectsSounds(20);
            Vacuum!.Play();
            // The button rests until VacuumBtnEnabled runs 2 s later, so taps on it cannot queue
            // another reset meanwhile.
            Vacuum.GetComponentInChildren<Button>()!.Enabled = false;
            Invoke(nameof(VacuumBtnEnabled), 2f);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void VacuumBtnEnabled()
    {
        try
        {
            Bank.StopSound();
            Vacuum!.GetComponentInChildren<Button>()!.Enabled = true;
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>
    /// Swaps the hanging towel for the empty stand and shows the loose Towel object; TowelCollider
    /// does the reverse when that object enters its area.
    /// </summary>
    public void TowelClicked()
    {
        try
        {
            Bank.playClick();
            TowelStandEmpty!.Enabled = true;
            TowelStand!.Enabled = false;
            Towel!.SetActive(true);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void LotionClicked() => Bank.PlayObjectsSounds(31);

    // ---- tub ------------------------------------------------------------------------------

    public void TubTapClicked()
    {
        try
        {
            if (!WaterFlow)
            {
                // Must be true before the sequence starts, because TubStream tests it first and
                // would otherwise end without a single frame change.
                WaterFlow = true;
                StartSequence(TubStream(), nameof(TubStream));
                TapWater!.Enabled = true;
                TapWater2!.Enabled = true;
                Partical!.SetActive(true);
                TapWater2.GetComponent<AudioSource>()!.Play();
            }
            else
            {
                WaterFlow = false;
                // Keeps a pending wait from switching a frame back on after both are hidden below.
                StopSequence(nameof(TubStream));
                TapWater!.Enabled = false;
                TapWater2!.Enabled = false;
                Partical!.SetActive(false);
                TapWater2.GetComponent<AudioSource>()!.Stop();
            }
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>The tub stream alternates between its two frames while the tap runs.</summary>
    public IEnumerator TubStream()
    {
        // The click leaves both frames on, so they overlap for the first 0.2 s; from then on they
        // take turns, TapWater2 first.
        while (WaterFlow)
        {
            yield return streamWait;
            TapWater!.Enabled = false;
            TapWater2!.Enabled = true;
            yield return streamWait;
            TapWater.Enabled = true;
            TapWater2.Enabled = false;
        }
        TapWater!.Enabled = false;
        TapWater2!.Enabled = false;
    }

    public void CurtainClicked()
    {
        try
        {
            Bank.PlayObjectsSounds(13);
            if (CurtainOpen!.Enabled)
            {
                CurtainOpen.Enabled = false;
                CurtainClose!.Enabled = true;
                Partical!.SetActive(false);
            }
            else
            {
                CurtainOpen.Enabled = true;
                CurtainClose!.Enabled = false;
                // Opening the curtain brings the spray back only while the tub tap runs.
                Partical!.SetActive(WaterFlow);
            }
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    // ---- basins ---------------------------------------------------------------------------

    public void BasinTapClicked(int tempTap)
    {
        try
        {
            // The stream image's Enabled tells whether the tap runs. A click flips it, sets the
            // filling and draining flags to opposite values and then starts BasinFade, which reads
            // them. Numbers other than 1 and 2 do nothing.
            if (tempTap == 1)
            {
                var tap = BasinTapWater!;
                if (tap.Enabled)
                {
                    tap.Enabled = false;
                    waterOn = false;
                    waterOff = true;
                    StartSequence(BasinFade(1), nameof(BasinFade));
                    tap.GetComponent<AudioSource>()!.Stop();
                }
                else
                {
                    tap.Enabled = true;
                    waterOn = true;
                    waterOff = false;
                    StartSequence(BasinFade(1), nameof(BasinFade));
                    tap.GetComponent<AudioSource>()!.Play();
                }
            }
            else if (tempTap == 2)
            {
                var tap = BasinTapWater2!;
                if (tap.Enabled)
                {
                    tap.Enabled = false;
                    tap.GetComponent<AudioSource>()!.Stop();
                    water2_On = false;
                    water2_Off = true;
                }
                else
                {
                    tap.Enabled = true;
                    tap.GetComponent<AudioSource>()!.Play();
                    water2_On = true;
                    water2_Off = false;
                }
                // Needed when closing the tap as well as when opening it: once a basin is full its
                // fade has finished, so draining takes a new one.
                StartSequence(BasinFade(2), nameof(BasinFade));
            }
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>
    /// In this and the next helpers any number but 1 means basin 2; the callers pass only 1 or 2.
    /// </summary>
    bool Filling(int basin) => basin == 1 ? waterOn : water2_On;
    bool Draining(int basin) => basin == 1 ? waterOff : water2_Off;
    float Level(int basin) => basin == 1 ? _waterColor : _waterColor2;

    void AddLevel(int basin, float amount)
    {
        if (basin == 1) _waterColor += amount;
        else _waterColor2 += amount;
    }

    /// <summary>
    /// White leaves the picture's own colours alone, so the level changes only the opacity: 0.3
    /// shows the water at 30 percent.
    /// </summary>
    void ShowLevel(int basin) => (basin == 1 ? BasinWater : BasinWater2)!.Color = new Color(1, 1, 1, Level(basin));

    /// <summary>Raises the basin's water while its tap runs, then lowers it once the tap is off.</summary>
    public IEnumerator BasinFade(int basin)
    {
        // The level rises before the wait and is shown after it, so the picture trails by 0.2 s.
        // Closing the tap at level 0.4 ends this loop at its next test, and the same sequence goes
        // on to the drain loop below.
        while (Filling(basin) && Level(basin) < 1f)
        {
            AddLevel(basin, LevelStep);
            yield return fadeWait;
            ShowLevel(basin);
        }
        // Reopening the tap clears the draining flag and ends this loop, with no way back to the
        // fill loop, so the click's new sequence refills the basin from the level reached. The
        // test comes before the step, so rounding can carry the level slightly past 0.
        while (Draining(basin) && Level(basin) > 0f)
        {
            AddLevel(basin, -LevelStep);
            yield return fadeWait;
            ShowLevel(basin);
        }
    }

    // ---- toys -----------------------------------------------------------------------------

    public void ToysClicked(int tempToy)
    {
        try
        {
            // The number picks a toy's two images, its sound and the name of the method that puts
            // it back. An unknown number yields a null name, which ends the click before any sound
            // or image change.
            var (rest, squeezed, sound, back) = tempToy switch
            {
                1 => (Frog, Frog1, 30, nameof(FrogEnabled)),
                2 => (Duck, Duck1, 29, nameof(DuckEnabled)),
                3 => (Osworld, Osworld1, 29, nameof(OsworldEnabled)),
                _ => (null, null, 0, null),
            };
            if (back is null) return;
            Bank.PlayObjectsSounds(sound);
            rest!.Enabled = false;
            squeezed!.Enabled = true;
            Invoke(back, 1f);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>
    /// One method per toy, without parameters, because the Invoke call passes only a method name
    /// and a delay and so cannot say which toy to reset.
    /// </summary>
    public void FrogEnabled() => Rest(Frog, Frog1);
    public void DuckEnabled() => Rest(Duck, Duck1);
    public void OsworldEnabled() => Rest(Osworld, Osworld1);

    static void Rest(Image? rest, Image? squeezed)
    {
        rest!.Enabled = true;
        squeezed!.Enabled = false;
    }

    // ---- toilet ---------------------------------------------------------------------------

    public void ToiletDoorClicked()
    {
        try
        {
            Bank.PlayObjectsSounds(16);
            // DoorL stands for the whole door. Its old state goes to the open leaves and to the
            // seat's object, so the seat is active only while the cubicle is open.
            bool closed = DoorL!.Enabled;
            DoorL.Enabled = !closed;
            DoorR!.Enabled = !closed;
            OpenDoorL!.Enabled = closed;
            OpenDoorR!.Enabled = closed;
            ToiletSeatCollider!.Object.SetActive(closed);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void Flush()
    {
        try
        {
            FlushLeverOff!.Enabled = false;
            FlushLeverOn!.Enabled = true;
            ToiletWater!.Enabled = true;
            Bank.PlayObjectsSounds(9);
            Invoke(nameof(FlushEnbaled), 1f);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>
    /// Sets fixed values instead of flipping them, so running twice after two quick flushes still
    /// ends in the resting look.
    /// </summary>
    public void FlushEnbaled()
    {
        FlushLeverOff!.Enabled = true;
        FlushLeverOn!.Enabled = false;
        ToiletWater!.Enabled = false;
    }

    public void ToiletRollerClicked()
    {
        try
        {
            Bank.PlayObjectsSounds(24);
            // The sound comes before this test, so a tap after the fifth piece is still heard but
            // adds none. Nothing in this class lowers Count.
            if (Count >= MaxPaper) return;
            var piece = Instantiate(ToiletPaperTemplates!, ToiletPaperPosition!);
            piece.LocalPosition = System.Numerics.Vector3.Zero;
            _tempPaper = piece;
            // Counted last, so a copy that fails and lands in the catch does not use up one of the
            // five.
            Count++;
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>
    /// Clears the field whether or not the room is still alive; _instance then gives null until
    /// another Awake.
    /// </summary>
    internal static void ResetClassState() => instance = null;
}
