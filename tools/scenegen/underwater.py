"""Writes the sea floor (18.Underwater): a puffer fish that blows up when tapped, fish swimming by, a rock with a
diamond the hammer's tip brings out, mud to scrub off a rock that comes back, and a toy train whose engine and
wagons snap into its slots. Run from anywhere: python3 tools/scenegen/underwater.py"""
import written
import towntail as T
from outdoorbits import write, obj, head, panel, hint
from playground import STRIPS

FLOOR = -300
HAMMER_AT = (-400, -230)
# the train pieces: name, tag, picture, home place (also where a piece goes back once its slot shows it)
PIECES = [("ToyTrain", "Engine", "train_engine_1", (400, 170)), ("ToyTrain2", "Engine", "train_engine_2", (580, 170)),
          ("ToyTrain3", "Engine", "train_engine_3", (760, 170)),
          ("CenterRed", "TrainBox", "wagon_6", (300, 30)), ("CenterYellow", "TrainBox", "wagon_4", (420, 30)),
          ("Center3", "TrainBox", "wagon_1", (540, 30)), ("Center1", "TrainBox", "wagon_7", (660, 30)),
          ("End1", "TrainBox", "wagon_7", (780, 30)), ("End2", "TrainBox", "wagon_5", (900, 30))]
SLOTS = [("Enginr", 20), ("Boggi1", 190), ("Boggi2", 340), ("Boggi3", 490)]


def hammer(L, rest, indent=6):
    """The hammer tool resting on the ground at rest: its resting place (the picker's hammerParent, named
    HammerRack) with the hammer in it; the hammer's head carries the tip that works on things."""
    x, y = rest
    obj(L, "HammerRack", x + 147, y + 84, indent=indent, children=True)
    obj(L, "Hammer", -147, -84, "hammer", 200, 90, scale=0.7, tag="Hammer", indent=indent + 4,
        comps=("Body: { GravityScale: 0, Constraints: FreezeRotation }", "BoxArea: { Size: [200, 90] }",
               "AudioSource: { Clip: obj_tink }"), children=True)
    obj(L, "HammerTip", -56, 0, indent=indent + 8, comps=("BoxArea: { IsTrigger: true, Size: [76, 80] }",))


def scene():
    L = []
    a = L.append

    def o(*args, **kw):
        obj(L, *args, **kw)

    head(L, "underwater_bg", FLOOR)
    for i, x in enumerate((-300, 700)):
        o(f"Bubbles{i + 1}", x, -200, comps=(
            "ParticleEmitter: { Sprite: water_jet, EmissionRate: 1.2, Lifetime: 6, StartSpeed: 110, SpreadAngle: 12, Direction: 90, Radius: 60, StartSize: 24, EndSize: 40, StartColor: \"#ffffffcc\", EndColor: \"#ffffff00\", MaxParticles: 10 }",))
    # fish swim by; a tap speeds one up for a while
    for i, (spr, y, l, r, sp, s) in enumerate((("fish_1", 330, -800, 820, 90, 0.8), ("fish_3", 120, -300, 880, 130, 0.6))):
        o(f"Fish{i + 1}", r - 100, y, spr, 140, 80, scale=s,
          comps=(f"MoveLeftRight: {{ Left_X_Pos: {l}, Right_X_Pos: {r}, tempScale: {s}, MovingSpeed: {sp}, isStart: true }}",
                 "AudioSource: { Clip: obj_bubbles }"),
          taps=[f"{{ target: Canvas/Fish{i + 1}, call: MoveLeftRight.AquraimClicked }}",
                f"{{ target: Canvas/Fish{i + 1}, call: AudioSource.Play }}"])
    # the puffer fish blows itself up when tapped
    o("PufferFish", -650, 250, "puffer_5", 240, 240, scale=0.9,
      comps=("AudioSource: { Clip: obj_puff }", "AnimationPlayer: { Clips: [prop_wiggle], PlayAutomatically: false }",
             "TweenPlayer: { Kind: Move, By: true, X: 0, Y: 20, UseX: false, Duration: 2.2, Ease: easeInOutSine, Loop: pingPong }"),
      taps=["{ target: Canvas/Sea, call: UnderwaterScene.FishFatClicked }", "{ target: Canvas/PufferFish, call: AudioSource.Play }",
            "{ target: Canvas/PufferFish, call: AnimationPlayer.Play }"])
    # on the sea floor: a clam that opens on its pearl with a stream of bubbles, a treasure chest that opens with
    # sparkles, a starfish on the rock and a coral; each shakes and sounds at a tap
    T.tap_prop(a, 6, "Shell", "clam_closed", -845, -225, 180, 150, [("Canvas/Shell", "ChangeSpritesOnClick.Clicked", None),
               ("Canvas/Shell", "AudioSource.Play", None)], scale=0.85,
               extra=["ChangeSpritesOnClick: { Image1: clam_closed, Image2: clam_open }", "AudioSource: { Clip: obj_bubbles }"])
    a("        children:")
    o("Pearl", 0, 20, indent=10, comps=(
        "ParticleEmitter: { Sprite: water_jet, PlayOnAwake: false, Loop: true, EmissionRate: 4, Lifetime: 3, StartSpeed: 120, SpreadAngle: 15, Direction: 90, StartSize: 20, EndSize: 34, StartColor: \"#ffffffcc\", EndColor: \"#ffffff00\", MaxParticles: 14 }",))
    T.tap_prop(a, 6, "TreasureBox1", "chest_closed", 680, -232, 220, 190, [("Canvas/TreasureBox1", "ChangeSpritesOnClick.Clicked", None),
               ("SoundManager", "SoundManager.playClick", None)], scale=0.7,
               extra=["ChangeSpritesOnClick: { Image1: chest_closed, Image2: chest_open }", "AudioSource: { Clip: obj_chest }"])
    a("        children:")
    for i, (spr, d, sp) in enumerate((("sparkle", 90, 220), ("house_spark", 60, 180), ("sparkle", 120, 180), ("water_jet", 90, 90))):
        o(f"Sparkle{i + 1}", 0, 40, indent=10, comps=(
            f"ParticleEmitter: {{ Sprite: {spr}, PlayOnAwake: false, Loop: true, EmissionRate: 3, Lifetime: 1.2, StartSpeed: {sp}, SpreadAngle: 25, Direction: {d}, Gravity: 80, StartSize: 30, EndSize: 8, SpinSpeed: 120, RandomRotation: true, MaxParticles: 8 }}",))
    T.tap_prop(a, 6, "Starfish", "starfish", -540, -60, 140, 140, [("Canvas/Starfish", "AudioSource.Play", None)], scale=0.6,
               extra=["AudioSource: { Clip: sparkle_2 }"])
    T.tap_prop(a, 6, "Coral", "coral", 870, -175, 200, 220, [("Canvas/Coral", "AudioSource.Play", None)], scale=0.75, pivot=(0.5, 0.05),
               extra=["AudioSource: { Clip: obj_bubbles }"])
    # the rock with the diamond, and a rock with mud on it
    o("Rock", -640, -150, "rock_big", 340, 220)
    o("MudRock", -180, -140, "rock_big", 340, 220, scale=0.8)
    for i, (x, y, s) in enumerate(((-230, -110, 0.6), (-120, -160, 0.5))):
        o(f"Mud{i + 1}", x, y, "mud_patch", 220, 110, scale=s,
          comps=("BoxArea: { IsTrigger: true, Size: [200, 90] }", "MudController"))
    # the toy train: its slots take the engine and the wagons
    o("Track", 255, FLOOR + 25, "train_track", 640, 50)
    positions = "[" + ", ".join(f"[{x}, {y}]" for _, _, _, (x, y) in PIECES) + "]"
    for name, x in SLOTS:
        o(name, x, FLOOR + 87, "train_slot", 180, 130, scale=0.8,
          comps=("BoxArea: { IsTrigger: true, Size: [160, 120] }",
                 "TrainColliderController:\n"
                 "              Engine: [train_engine_3, train_engine_2, train_engine_1]\n"
                 "              Boxes: [wagon_1, wagon_2, wagon_3, wagon_4, wagon_5, wagon_6, wagon_7]\n"
                 f"              positions: {positions}"))
    o("Sea", 0, 0, comps=(
        "UnderwaterScene:\n"
        "              fishFat: [puffer_1, puffer_2, puffer_3, puffer_4, puffer_5]\n"
        "              fatFish: Canvas/PufferFish\n"
        "              jewleryParticles: [Canvas/Shell/Pearl, Canvas/TreasureBox1/Sparkle1, Canvas/TreasureBox1/Sparkle2,"
        " Canvas/TreasureBox1/Sparkle3, Canvas/TreasureBox1/Sparkle4]",))
    hammer(L, HAMMER_AT)

    panel(L, STRIPS)
    a("  - name: Items")
    a("    children:")
    # the diamond shows itself under the hammer's tip; until then the finger cannot take it
    o("Diamond", -640, -135, None, 110, 100, scale=0.8, tag="Finish",
      comps=("Image: { Sprite: diamond, Color: \"#ffffff1a\" }", "Body: { GravityScale: 0, Constraints: FreezeRotation }",
             "BoxArea: { IsTrigger: true, Size: [100, 90] }", "DiammondCollider"))
    o("Brush", -180, 60, "scrub_brush", 220, 120, scale=0.6,
      comps=("Body: { GravityScale: 0, Constraints: FreezeRotation }", "BoxArea: { Size: [200, 110] }",
             "AudioSource: { Clip: obj_scrub }", "BroomController"))
    for name, tag, sprite, (x, y) in PIECES:
        w, h = (220, 150) if tag == "Engine" else (180, 130)
        # once carried, a toy sinks slowly through the water
        o(name, x, y, sprite, w, h, scale=0.6, tag=tag,
          comps=("Body: { GravityScale: 0, LinearDamping: 5, Constraints: FreezeRotation }", f"BoxArea: {{ Size: [{w - 20}, {h - 20}] }}"))
    hint(L, 400, -60)
    for part in (written.lines(T.picker(hammer="Canvas/HammerRack")), written.lines(T.HOME_AND_BACK), written.lines(T.EAT_AND_DRINK), written.lines(T.SLEEPING), written.lines(T.CLOSING)):
        L.extend(part)
    write("scenes/18.Underwater.yaml", L)


if __name__ == "__main__":
    scene()
