"""Writes the sea floor (18.Underwater): a puffer fish that blows up when tapped, fish swimming by, a rock with a
diamond the hammer's tip brings out, mud to scrub off a rock that comes back, and a toy train whose engine and
wagons snap into its slots. Run from anywhere: python3 tools/scenegen/underwater.py"""
import written
import towntail as T
from written import C, call
from outdoorbits import piece as o, ground, outdoor_scene, hint_at, STILL, bob, sound, player, area

FLOOR = -300
HAMMER_AT = (-400, -230)
# the train pieces: name, tag, picture, home place (also where a piece goes back once its slot shows it)
PIECES = [("ToyTrain", "Engine", "train_engine_1", (400, 170)), ("ToyTrain2", "Engine", "train_engine_2", (580, 170)),
          ("ToyTrain3", "Engine", "train_engine_3", (760, 170)),
          ("CenterRed", "TrainBox", "wagon_6", (300, 30)), ("CenterYellow", "TrainBox", "wagon_4", (420, 30)),
          ("Center3", "TrainBox", "wagon_1", (540, 30)), ("Center1", "TrainBox", "wagon_7", (660, 30)),
          ("End1", "TrainBox", "wagon_7", (780, 30)), ("End2", "TrainBox", "wagon_5", (900, 30))]
SLOTS = [("Enginr", 20), ("Boggi1", 190), ("Boggi2", 340), ("Boggi3", 490)]


def hammer(rest):
    """The hammer tool resting on the ground at rest: its resting place (the picker's hammerParent, named
    HammerRack) with the hammer in it; the hammer's head carries the tip that works on things."""
    x, y = rest
    return o("HammerRack", x + 147, y + 84, children=[
        o("Hammer", -147, -84, "hammer", 200, 90, scale=0.7, tag="Hammer",
          comps=[STILL, C("BoxArea", Size=[200, 90]), sound("obj_tink")],
          children=[o("HammerTip", -56, 0, comps=[area(76, 80)])])])


def bubbles(sprite="water_jet", **fields):
    """Rising bubbles (or sparkles): the emitter's settings after its picture."""
    return C("ParticleEmitter", Sprite=sprite, **fields)


def swaps(name, closed, opened, x, y, w, h, scale, click, clip, children):
    """A thing on the sea floor that opens and shuts at a tap, with its sound and what comes out of it."""
    thing = T.tap_object(name, closed, x, y, w, h, [(f"Canvas/{name}", "ChangeSpritesOnClick.Clicked", None), click], scale=scale,
                         extra=[C("ChangeSpritesOnClick", Image1=closed, Image2=opened), sound(clip)])
    thing["children"] = children
    return thing


def scene():
    def play(path):
        return call(path, "AudioSource.Play")

    canvas = ground("underwater_bg", FLOOR)
    canvas += [o(f"Bubbles{i + 1}", x, -200, comps=[
        bubbles(EmissionRate=1.2, Lifetime=6, StartSpeed=110, SpreadAngle=12, Direction=90, Radius=60, StartSize=24, EndSize=40,
                StartColor="#ffffffcc", EndColor="#ffffff00", MaxParticles=10)]) for i, x in enumerate((-300, 700))]
    # fish swim by; a tap speeds one up for a while
    for i, (spr, y, l, r, sp, s) in enumerate((("fish_1", 330, -800, 820, 90, 0.8), ("fish_3", 120, -300, 880, 130, 0.6))):
        canvas.append(o(f"Fish{i + 1}", r - 100, y, spr, 140, 80, scale=s,
                        comps=[C("MoveLeftRight", Left_X_Pos=l, Right_X_Pos=r, tempScale=s, MovingSpeed=sp, isStart=True),
                               sound("obj_bubbles")],
                        taps=[call(f"Canvas/Fish{i + 1}", "MoveLeftRight.AquraimClicked"), play(f"Canvas/Fish{i + 1}")]))
    # the puffer fish blows itself up when tapped
    canvas.append(o("PufferFish", -650, 250, "puffer_5", 240, 240, scale=0.9,
                    comps=[sound("obj_puff"), player("prop_wiggle"), bob(20, 2.2)],
                    taps=[call("Canvas/Sea", "UnderwaterScene.FishFatClicked"), play("Canvas/PufferFish"),
                          call("Canvas/PufferFish", "AnimationPlayer.Play")]))
    # on the sea floor: a clam that opens on its pearl with a stream of bubbles, a treasure chest that opens with
    # sparkles, a starfish on the rock and a coral; each shakes and sounds at a tap
    canvas.append(swaps("Shell", "clam_closed", "clam_open", -845, -225, 180, 150, 0.85, ("Canvas/Shell", "AudioSource.Play", None),
                        "obj_bubbles", [o("Pearl", 0, 20, comps=[
                            bubbles(PlayOnAwake=False, Loop=True, EmissionRate=4, Lifetime=3, StartSpeed=120, SpreadAngle=15,
                                    Direction=90, StartSize=20, EndSize=34, StartColor="#ffffffcc", EndColor="#ffffff00",
                                    MaxParticles=14)])]))
    canvas.append(swaps("TreasureBox1", "chest_closed", "chest_open", 680, -232, 220, 190, 0.7,
                        ("SoundManager", "SoundManager.playClick", None), "obj_chest", [
                            o(f"Sparkle{i + 1}", 0, 40, comps=[
                                bubbles(spr, PlayOnAwake=False, Loop=True, EmissionRate=3, Lifetime=1.2, StartSpeed=sp,
                                        SpreadAngle=25, Direction=d, Gravity=80, StartSize=30, EndSize=8, SpinSpeed=120,
                                        RandomRotation=True, MaxParticles=8)])
                            for i, (spr, d, sp) in enumerate((("sparkle", 90, 220), ("house_spark", 60, 180), ("sparkle", 120, 180),
                                                              ("water_jet", 90, 90)))]))
    canvas.append(T.tap_object("Starfish", "starfish", -540, -60, 140, 140, [("Canvas/Starfish", "AudioSource.Play", None)], scale=0.6,
                               extra=[sound("sparkle_2")]))
    canvas.append(T.tap_object("Coral", "coral", 870, -175, 200, 220, [("Canvas/Coral", "AudioSource.Play", None)], scale=0.75,
                               pivot=(0.5, 0.05), extra=[sound("obj_bubbles")]))
    # the rock with the diamond, and a rock with mud on it
    canvas.append(o("Rock", -640, -150, "rock_big", 340, 220))
    canvas.append(o("MudRock", -180, -140, "rock_big", 340, 220, scale=0.8))
    canvas += [o(f"Mud{i + 1}", x, y, "mud_patch", 220, 110, scale=s, comps=[area(200, 90), "MudController"])
               for i, (x, y, s) in enumerate(((-230, -110, 0.6), (-120, -160, 0.5)))]
    # the toy train: its slots take the engine and the wagons
    canvas.append(o("Track", 255, FLOOR + 25, "train_track", 640, 50))
    for name, x in SLOTS:
        canvas.append(o(name, x, FLOOR + 87, "train_slot", 180, 130, scale=0.8, comps=[
            area(160, 120),
            {"TrainColliderController": {
                "Engine": ["train_engine_3", "train_engine_2", "train_engine_1"],
                "Boxes": [f"wagon_{k}" for k in range(1, 8)],
                "positions": [list(at) for _, _, _, at in PIECES]}}]))
    canvas.append(o("Sea", 0, 0, comps=[
        {"UnderwaterScene": {
            "fishFat": [f"puffer_{k}" for k in range(1, 6)],
            "fatFish": "Canvas/PufferFish",
            "jewleryParticles": ["Canvas/Shell/Pearl"] + [f"Canvas/TreasureBox1/Sparkle{k}" for k in range(1, 5)]}}]))
    canvas.append(hammer(HAMMER_AT))

    # the diamond shows itself under the hammer's tip; until then the finger cannot take it
    items = [o("Diamond", -640, -135, None, 110, 100, scale=0.8, tag="Finish",
               comps=[C("Image", Sprite="diamond", Color="#ffffff1a"), STILL, area(100, 90), "DiammondCollider"]),
             o("Brush", -180, 60, "scrub_brush", 220, 120, scale=0.6,
               comps=[STILL, C("BoxArea", Size=[200, 110]), sound("obj_scrub"), "BroomController"])]
    for name, tag, sprite, (x, y) in PIECES:
        w, h = (220, 150) if tag == "Engine" else (180, 130)
        # once carried, a toy sinks slowly through the water
        items.append(o(name, x, y, sprite, w, h, scale=0.6, tag=tag,
                       comps=[C("Body", GravityScale=0, LinearDamping=5, Constraints="FreezeRotation"), C("BoxArea", Size=[w - 20, h - 20])]))
    written.write_data("scenes/18.Underwater.yaml", outdoor_scene(canvas, items, hint_at(400, -60), hammer="Canvas/HammerRack"))


if __name__ == "__main__":
    scene()
