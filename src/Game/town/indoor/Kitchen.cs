using System.Collections;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// The kitchen scene: doors, carpets, flower pots and the picture frame change on a tap; the rocking horse, toy and
/// toy car play; the sink fills and drains; the fridge door freezes or frees what lies inside; the milk machine
/// fills its cup and the bread box makes one slice at a time.
/// </summary>
public sealed class Kitchen : Behaviour
{
    static Kitchen? instance;

    // the two cupboard doors, open and closed
    public SceneObject? leftOpen, leftClose, RightOpen, RightClose;
    public List<Sprite?> Carpets = new();
    public Image? Carpet, Carpet2;
    public List<Sprite?> Plants = new();
    public Image? Flower, Flower2;
    // the pictures of the picture frame
    public List<Sprite?> _pics = new();
    // the picture frame
    public Image? Pic;
    public AnimationPlayer? Horse, Toy;
    public AnimationPlayer? Car;
    // the toy car's wheels
    public SceneObject? Tyre1, Tyre2;
    public Image? WaterFromTap;
    public Image? SinkWater, Bubbles;
    // the fridge's inside; every shelf, item and contact area of the fridge lies under it
    public SceneObject? frigItemsContainer;
    public SceneObject? DoorOpen, DoorClose;
    // the milk stream and its splash in the cup; the machine's button sits on Falling's parent
    public Image? Falling, Falling_Colliding;
    public Image? Cup;
    public Sprite? FullCup;
    // template of one slice of bread
    public SceneObject? BreadSliceTemplates;
    public SceneObject? BreadPosition;

    // the car is driving and its wheels turn
    [RuntimeState] public bool CarMoveTyre;
    // next look of carpet 1 / carpet 2
    [RuntimeState] public int _tempCarpetIndex, _tempCarpetIndex2;
    // next look of plant 1 / plant 2
    [RuntimeState] public int _tempFlowerIndex, _tempFlowerIndex2;
    // next picture of the frame
    [RuntimeState] public int _tempPicIndex;
    // the sink is filling / draining
    [RuntimeState] public bool _Start, _Stop;
    // the sink's water level, used as the alpha of SinkWater and Bubbles
    [RuntimeState] public float waterLayerColor;
    [RuntimeState] public List<BoxArea> bxc = new();
    [RuntimeState] public List<Body> rb = new();
    // the last bread slice made
    [RuntimeState] public SceneObject? _tempBreadSlice;

    const float TyreStep = -5f;
    const float CarDrive = 5f;
    const float MilkPour = 2.5f;
    readonly WaitSeconds sinkStep = new(0.1f);

    /// <summary>The kitchen of the loaded scene.</summary>
    public static Kitchen? Instance => instance is not null && !instance.IsDestroyed ? instance : null;

    public static void ResetClassState() => instance = null;

    static SoundManager? Sounds => SoundManager.Instance;

    public override void Awake()
    {
        // An already registered live kitchen keeps its place; Instance reports a destroyed one as
        // null, so a new kitchen can take over.
        if (Instance is null) instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public override void Update()
    {
        // CarClicked and CarStop switch this flag, so the tyres turn only during the drive.
        if (!CarMoveTyre) return;
        Tyre1!.RotateZ(TyreStep);
        Tyre2!.RotateZ(TyreStep);
    }

    // ---- doors ---------------------------------------------------------------------------------

    public void DoorClicked(int temp)
    {
        try
        {
            Sounds?.PlayObjectsSounds(16);
            if (temp == 1) Swap(leftOpen!, leftClose!);
            else if (temp == 2) Swap(RightOpen!, RightClose!);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    static void Swap(SceneObject open, SceneObject close)
    {
        // Read before either switch, because SetActive on open changes the value that close needs.
        bool wasOpen = open.ActiveSelf;
        open.SetActive(!wasOpen);
        close.SetActive(wasOpen);
    }

    // ---- looks ---------------------------------------------------------------------------------

    public void CarpetClicked(int tempCarpet)
    {
        try
        {
            Sounds?.playClick();
            if (tempCarpet == 1) NextLook(Carpet!, Carpets, ref _tempCarpetIndex, nativeSize: true);
            else if (tempCarpet == 2) NextLook(Carpet2!, Carpets, ref _tempCarpetIndex2, nativeSize: true);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void PlantClicked(int tempPot)
    {
        try
        {
            Sounds?.playClick();
            if (tempPot == 1) NextLook(Flower!, Plants, ref _tempFlowerIndex, nativeSize: false);
            else if (tempPot == 2) NextLook(Flower2!, Plants, ref _tempFlowerIndex2, nativeSize: false);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void PicClicked()
    {
        try
        {
            Sounds?.playClick();
            NextLook(Pic!, _pics, ref _tempPicIndex, nativeSize: false);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>Shows the look at the index and moves the index on, back to the first after the last.</summary>
    static void NextLook(Image image, List<Sprite?> looks, ref int index, bool nativeSize)
    {
        // Showing comes before stepping, so index names the look for the next tap. With three
        // looks and index 2, the third is shown and index returns to 0. An empty list throws here,
        // and the calling click handlers log it.
        image.Sprite = looks[index];
        // Sprites of different sizes would otherwise be stretched to the image's present size;
        // carpets ask for this, plants and the frame do not.
        if (nativeSize) image.SetNativeSize();
        index = index + 1 < looks.Count ? index + 1 : 0;
    }

    // ---- toys ----------------------------------------------------------------------------------

    public void HorseClicked()
    {
        try
        {
            if (Horse!.IsPlaying)
            {
                Horse.Stop();
                Sounds?.playClick();
            }
            else
            {
                Horse.Play();
                Sounds?.PlayObjectsSounds(26);
            }
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void ToyClicked()
    {
        try
        {
            Sounds?.playClick();
            if (Toy!.IsPlaying) Toy.Stop();
            else Toy.Play();
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void CarClicked()
    {
        Car!.Play();
        CarMoveTyre = true;
        // With the button off, no second tap can queue another CarStop during the 5 second drive.
        Car.Object.GetComponent<Button>()!.Enabled = false;
        Invoke(nameof(CarStop), CarDrive);
    }

    public void CarStop()
    {
        CarMoveTyre = false;
        Car!.Object.GetComponent<Button>()!.Enabled = true;
        Car.Stop();
    }

    // ---- sink ----------------------------------------------------------------------------------

    public void SinkController(int type)
    {
        try
        {
            if (type == 1)
            {
                // The flags are set as opposites before the sequence starts, since SinkFill picks
                // its loop from them.
                _Start = true;
                _Stop = false;
                WaterFromTap!.Enabled = true;
                WaterFromTap.Object.GetComponent<AudioSource>()!.Play();
                StartSequence(SinkFill(), nameof(SinkFill));
            }
            else if (type == 2)
            {
                _Start = false;
                _Stop = true;
                WaterFromTap!.Enabled = false;
                WaterFromTap.Object.GetComponent<AudioSource>()!.Stop();
                StartSequence(SinkFill(), nameof(SinkFill));
            }
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>Fills the sink while the tap runs, or drains it once turned off, a tenth every 0.1 s.</summary>
    public IEnumerator SinkFill()
    {
        // The test reads the alpha shown, not waterLayerColor. From empty, the level goes to 0.1,
        // shows after 0.1 s, and reaches full after about ten steps, or one second.
        while (_Start && SinkWater!.Color.A < 1f)
        {
            waterLayerColor += 0.1f;
            yield return sinkStep;
            ShowWaterLevel();
        }
        while (_Stop && SinkWater!.Color.A > 0f)
        {
            waterLayerColor -= 0.1f;
            yield return sinkStep;
            ShowWaterLevel();
        }
    }

    /// <summary>
    /// Water and bubbles get the same white tint, so they fade together and keep their sprites' own
    /// colours.
    /// </summary>
    void ShowWaterLevel()
    {
        var c = new Color(1f, 1f, 1f, waterLayerColor);
        SinkWater!.Color = c;
        Bubbles!.Color = c;
    }

    // ---- fridge --------------------------------------------------------------------------------

    public void FrigDoorClicked()
    {
        try
        {
            // Collected anew on each tap, so items put in or taken out since the last one are
            // accounted for.
            bxc = frigItemsContainer!.GetComponentsInChildren<BoxArea>();
            rb = frigItemsContainer.GetComponentsInChildren<Body>();
            Sounds?.PlayObjectsSounds(16);
            if (DoorOpen!.ActiveSelf)
            {
                DoorOpen.SetActive(false);
                DoorClose!.SetActive(true);
                foreach (var area in bxc) area.Enabled = false;
                foreach (var body in rb)
                {
                    // Gravity and motion are cleared so that items do not fall or slide while
                    // their areas are off.
                    body.GravityScale = 0f;
                    body.Velocity = Vector2.Zero;
                }
            }
            else
            {
                DoorOpen.SetActive(true);
                DoorClose!.SetActive(false);
                // Opening restores the areas only; the bodies keep the zero gravity set on
                // closing.
                foreach (var area in bxc) area.Enabled = true;
            }
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    // ---- milk machine and bread box ------------------------------------------------------------

    public void MilkMachineClicked()
    {
        try
        {
            Sounds?.PlayObjectsSounds(5);
            Falling!.Enabled = true;
            Falling_Colliding!.Enabled = true;
            // MachineOn turns the button back on 2.5 s later, so taps cannot make pours overlap.
            Falling.Object.Parent!.GetComponent<Button>()!.Enabled = false;
            // The cup shows full from the start of the pour, not at its end.
            Cup!.Sprite = FullCup;
            Invoke(nameof(MachineOn), MilkPour);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>
    /// Ends the pour, despite the name: hides the milk and frees the button for the next tap.
    /// </summary>
    public void MachineOn()
    {
        Falling!.Enabled = false;
        Falling_Colliding!.Enabled = false;
        Falling.Object.Parent!.GetComponent<Button>()!.Enabled = true;
    }

    public void BreadClicked()
    {
        try
        {
            // A slice counts as long as it is a child of BreadPosition, so a new one can be made
            // once it has been moved to another parent.
            if (BreadPosition!.ChildCount == 0)
            {
                _tempBreadSlice = Instantiate(BreadSliceTemplates!, BreadPosition);
                _tempBreadSlice.LocalPosition = Vector3.Zero;
                Sounds?.PlayObjectsSounds(24);
            }
            else Log.Info("Finish First Slice Than Make Other ");
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }
}
