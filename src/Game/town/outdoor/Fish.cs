using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A fish on the hook: tapped it comes off (a hidden copy waits on the hook for the next cast), and let
/// go over the bucket it lands inside.</summary>
public sealed class Fish : Behaviour
{
    // when set, the fish logs its position every frame
    public bool print;
    // the scene's fishing rod
    [RuntimeState] public FishingRodController? tempScript;
    // the hidden copy made when the fish is taken
    [RuntimeState] public SceneObject? tempFish;
    /// <summary>The line's end the fish hangs from.</summary>
    [RuntimeState] public SceneObject? hook;

    public override void Awake()
    {
        tempScript = Runtime.FindObjectOfType<FishingRodController>();
        hook = Object.Parent;
    }

    public override void Update()
    {
        if (print) Log.Info("Pos : " + Object.LocalPosition);
        // a finger that slid onto the fish took it without a press on it
        var picker = Pebbleton.Game.Town.Characters.DragAndDropPelko.Instance;
        if (picker is not null && ReferenceEquals(picker.draggedObject, Object)) OnPointerDown();
    }

    /// <summary>Off the hook: the rod lets go of it and a hidden copy waits on the hook for the next cast.</summary>
    public override void OnPointerDown()
    {
        var rod = tempScript;
        var image = GetComponent<Image>();
        if (rod is null || image is null || !ReferenceEquals(rod.fish, image)) return;
        rod.fish = null;
        var copy = Instantiate(Object, hook);
        copy.Name = Object.Name;
        tempFish = copy;
        copy.GetComponent<BoxArea>()!.Enabled = false;
        copy.GetComponent<Image>()!.Enabled = false;
    }

    public override void OnTriggerEnter(Area other)
    {
        var bucket = other.Object;
        if (bucket.Tag != "Bucket") return;
        RideAndReturn.LetGo(Object);
        GetComponent<BoxArea>()!.Enabled = false;
        var body = GetComponent<Body>()!;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        Object.SetParent(bucket, keepWorld: true);
        Object.SetSiblingIndex(1);
        Object.LocalPosition = new Vector3(Random.Range(-31f, -2.7f), 45f, 0f);
        Object.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        Object.LocalScale = new Vector3(1f, 1f, 0f);
        Runtime.Find("task_unlock")?.GetComponent<Pebbleton.Engine.Audio.AudioSource>()?.Play();
    }

    /// <summary>Does nothing.</summary>
    public void w8() { }
}
