using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A fish on the hook: tapped it comes off (a hidden copy waits on the hook for the next cast), and let
/// go over the bucket it lands inside.</summary>
public sealed class Fish : Behaviour
{
    public bool print;
    [RuntimeState] public FishingRodController? tempScript;
    [RuntimeState] public SceneObject? tempFish;

    public override void Awake() => tempScript = Runtime.FindObjectOfType<FishingRodController>();

    public override void Update()
    {
        if (print) Log.Info("Pos : " + Object.LocalPosition);
    }

    public override void OnPointerDown()
    {
        var rod = tempScript;
        var image = GetComponent<Image>();
        if (rod is null || image is null || !ReferenceEquals(rod.fish, image)) return;
        rod.fish = null;
        var copy = Instantiate(Object, Object.Parent);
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
