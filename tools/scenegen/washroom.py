"""Writes the town wash room scene and its two animation clips.
Run from anywhere: python3 tools/scenegen/washroom.py"""
import os
import written
import towntail as T

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")

# the panel's strips, as in the character panel prefab
STRIPS = [("Babies", ["baby_boy", "baby_girl"]), ("Parents", ["dad", "mom"]),
          ("Adults", ["adult_man", "adult_woman"]), ("Grand", ["grandpa", "grandma"])]

ROOM = "WashRoom"
TOWEL_SPAWN = (880, -200)      # where the towel lands when taken off its stand, clear of the stand's catch area
RUNNING_WATER = "obj_coffeepour"


def write(rel, lines):
    written.write(rel, lines, ROOT)


class Out:
    def __init__(self):
        self.lines = []

    def __call__(self, s):
        self.lines.append(s)


def obj(a, ind, name, pos=None, size=None, tag=None, active=True, scale=None):
    p = " " * ind
    a(f"{p}- name: {name}")
    if tag:
        a(f"{p}  tag: {tag}")
    if not active:
        a(f"{p}  active: false")
    if pos is not None:
        a(f"{p}  position: [{pos[0]}, {pos[1]}]")
    if scale is not None:
        a(f"{p}  scale: [{scale}, {scale}]")
    if size is not None:
        a(f"{p}  size: [{size[0]}, {size[1]}]")


def comps(a, ind, *items):
    p = " " * ind
    a(f"{p}  components:")
    for c in items:
        for k, line in enumerate(c.split("\n")):
            a(f"{p}    {'- ' if k == 0 else '  '}{line}")


def kids(a, ind):
    a(" " * ind + "  children:")


def image(sprite, shown=True, color=None, raycast=False):
    extra = ""
    if color:
        extra += f", Color: \"{color}\""
    if raycast:
        extra += ", RaycastTarget: true"
    if not shown:
        extra += ", enabled: false"
    return f"Image: {{ Sprite: {sprite}{extra} }}"


def button(*calls):
    s = "Button:\n  OnClick:"
    for target, call, arg in calls:
        tail = "" if arg is None else f", arg: {arg}"
        s += f"\n    - {{ target: {target}, call: {call}{tail} }}"
    return s


def room_call(op, arg=None):
    return (ROOM, f"WashRoom.{op}", arg)


def picture(a, ind, name, sprite, pos, size, shown=True, color=None):
    obj(a, ind, name, pos, size)
    comps(a, ind, image(sprite, shown, color))


def tap(a, ind, name, sprite, pos, size, *calls, shown=True, raycast=False, active=True):
    # a hidden picture must not take taps: with no rectangle of its own the object is hit only where its image shows
    obj(a, ind, name, pos, None if raycast else size, active=active)
    comps(a, ind, image(sprite, shown, raycast=raycast), button(*calls))


def canvas(a):
    a("  - name: Canvas")
    a("    children:")
    I = 6
    picture(a, I, "washroom_bg", "washroom_bg", (0, 0), (1920, 1080))
    obj(a, I, "Ground", (0, -330), tag="ground")
    comps(a, I, "BoxArea: { Size: [2400, 60] }")

    # main door: closed at the start, a tap swings it
    tap(a, I, "DoorClosed", "washroom_door_closed", (-790, 70), (320, 660), room_call("MainDoorClicked"))
    tap(a, I, "DoorOpen", "washroom_door_open", (-790, 70), (320, 660), room_call("MainDoorClicked"), active=False)

    # bath corner, back to front: lotion on the alcove shelf, shower head and its spray, the tap stream,
    # the tub's washing place (behind the tub so a bather sits in it), tub, curtain, toys, tub tap
    tap(a, I, "Lotion", "washroom_lotion", (-340, 163), (120, 190), room_call("LotionClicked"))
    picture(a, I, "ShowerHead", "washroom_shower_head", (-520, 335), (220, 150))
    obj(a, I, "Partical", (-512, 292), active=False)
    comps(a, I, "ParticleEmitter: { Sprite: washroom_shower_drop, EmissionRate: 36, Lifetime: 0.75, StartSpeed: 240, "
                "SpreadAngle: 22, Direction: -90, Gravity: 420, Radius: 40, StartSize: 30, EndSize: 26, "
                "EndColor: \"#ffffff80\", MaxParticles: 60 }")
    picture(a, I, "TapWater1", "washroom_tap_water_1", (-555, -15), (50, 120), shown=False)
    obj(a, I, "TapWater2", (-555, -15), (50, 120))
    comps(a, I, image("washroom_tap_water_2", False), f"AudioSource: {{ Clip: {RUNNING_WATER}, Loop: true }}")
    obj(a, I, "ShowerCollider", (-360, -100))
    comps(a, I, "BoxArea: { IsTrigger: true, Size: [420, 150] }")
    kids(a, I)
    obj(a, I + 4, "ShowerPos", (0, 120), scale=0.5)
    picture(a, I, "Tub", "washroom_tub", (-360, -115), (540, 270))
    tap(a, I, "CurtainOpen", "washroom_curtain_open", (-155, 168), (150, 470), room_call("CurtainClicked"), raycast=True)
    tap(a, I, "CurtainClosed", "washroom_curtain_closed", (-360, 168), (540, 470), room_call("CurtainClicked"),
        shown=False, raycast=True)
    for k, (name, sprite, pos) in enumerate((("Frog", "frog", (-450, -20)), ("Duck", "duck", (-320, -16)),
                                             ("Osworld", "whale", (-190, -20))), start=1):
        obj(a, I, name, pos, (150, 142))
        comps(a, I, button(room_call("ToysClicked", k)))
        kids(a, I)
        picture(a, I + 4, "Rest", f"washroom_{sprite}", None, (150, 142))
        picture(a, I + 4, "Squeezed", f"washroom_{sprite}_squeezed", None, (150, 142), shown=False)
    tap(a, I, "TubTap", "washroom_tub_tap", (-510, 100), (170, 140), room_call("TubTapClicked"))

    # toilet cubicle: everything inside sorts below the closed door leaves
    picture(a, I, "Cubicle", "washroom_cubicle", (130, 70), (440, 640))
    picture(a, I, "Toilet", "washroom_toilet", (110, -80), (300, 340))
    picture(a, I, "ToiletWater", "washroom_toilet_water", (110, -72), (150, 48), shown=False)
    obj(a, I, "FlushLever", (200, 40), (150, 150))
    comps(a, I, button(room_call("Flush")))
    kids(a, I)
    picture(a, I + 4, "Off", "washroom_flush_lever_off", None, (150, 150))
    picture(a, I + 4, "On", "washroom_flush_lever_on", None, (150, 150), shown=False)
    # the roll sits a little left of the open right leaf, so most of it stays in sight and takes taps
    obj(a, I, "PaperPlace", (235, -150))
    tap(a, I, "ToiletRoll", "washroom_toilet_roll", (235, -60), (150, 160), room_call("ToiletRollerClicked"))
    obj(a, I, "TissueBox", (110, 140), (200, 150))
    comps(a, I,
          button(("Canvas/TissueBox", "TissueController.TissueBoxClicked", None)),
          "TissueController: { TissueTemplate: Canvas/Templates/Tissue, TissueMask: Canvas/TissueBox/Mask }",
          "AudioSource: { Clip: obj_tissueout }")
    kids(a, I)
    obj(a, I + 4, "Mask", (0, 80))          # tissues come out of the slot, behind the box
    picture(a, I + 4, "Box", "washroom_tissue_box", None, (200, 150))
    obj(a, I, "ToiletSeat", (110, -40), tag="Chair", active=False)
    comps(a, I, "BoxArea: { IsTrigger: true, Size: [170, 90] }")
    door = room_call("ToiletDoorClicked")
    tap(a, I, "ToiletDoorL", "washroom_toilet_door_left_closed", (30, -5), (200, 470), door, raycast=True)
    tap(a, I, "ToiletDoorR", "washroom_toilet_door_right_closed", (230, -5), (200, 470), door, raycast=True)
    tap(a, I, "ToiletDoorOpenL", "washroom_toilet_door_left_open", (-40, -5), (70, 470), door, shown=False, raycast=True)
    tap(a, I, "ToiletDoorOpenR", "washroom_toilet_door_right_open", (300, -5), (70, 470), door, shown=False, raycast=True)

    # wash basins: the water shows through its alpha, the streams carry each tap's running sound
    picture(a, I, "Vanity", "washroom_vanity", (580, -100), (460, 280))
    for k, x in ((1, 470), (2, 690)):
        picture(a, I, f"BasinWater{k}", "washroom_basin_water", (x, 4), (152, 40), color="#ffffff00")
    for k, x in ((1, 470), (2, 690)):
        tap(a, I, f"BasinTap{k}", "washroom_basin_tap", (x, 52), (130, 130), room_call("BasinTapClicked", k))
    for k, x in ((1, 448), (2, 668)):
        obj(a, I, f"BasinStream{k}", (x, 4), (36, 80))
        comps(a, I, image("washroom_basin_stream", False), f"AudioSource: {{ Clip: {RUNNING_WATER}, Loop: true }}")

    # towel stand: a tap takes the towel off, the catch area on top takes it back
    obj(a, I, "TowelStand", (880, -40), (170, 400))
    comps(a, I, button(room_call("TowelClicked"), ("Items/Towel", "AnimationPlayer.Play", "washroom_towel_out")))
    kids(a, I)
    picture(a, I + 4, "Full", "washroom_towel_stand", None, (170, 400))
    picture(a, I + 4, "Empty", "washroom_towel_stand_empty", None, (170, 400), shown=False)
    obj(a, I + 4, "Catch", (0, 60))
    comps(a, I + 4, "BoxArea: { IsTrigger: true, Size: [170, 200] }", "TowelCollider")

    # vacuum cleaner: the machine shakes about with its button on it
    obj(a, I, "Vacuum", (580, -180))
    comps(a, I, "AnimationPlayer: { Clips: [washroom_vacuum], PlayAutomatically: false }")
    kids(a, I)
    obj(a, I + 4, "Machine", None, (250, 260))
    comps(a, I + 4, image("washroom_vacuum"))
    kids(a, I + 4)
    tap(a, I + 8, "VacuumButton", "washroom_vacuum_button", (50, 40), (84, 84), room_call("VacuumClicked"))

    # painting corner: pots to dip the brush in and the picture that the brush paints in
    for name, sprite, x in (("PotRed", "red", 450), ("PotBlue", "blue", 590), ("PotYellow", "yellow", 730)):
        obj(a, I, name, (x, 402), (140, 130), tag="Color")
        comps(a, I, image(f"washroom_paint_pot_{sprite}"), "BoxArea: { IsTrigger: true, Size: [110, 90], Offset: [0, 10] }")
    picture(a, I, "PictureFrame", "washroom_picture_frame", (690, 202), (220, 220))
    obj(a, I, "CharacterImgs", (690, 202), (220, 220), tag="Color")
    comps(a, I, image("washroom_picture", color="#ffffff00"), "BoxArea: { IsTrigger: true, Size: [180, 180] }")

    # templates of the pieces the roll and the tissue box hand out, out of sight
    obj(a, I, "Templates", (6000, 0))
    kids(a, I)
    for name, sprite, size in (("Paper", "washroom_toilet_paper", (110, 150)), ("Tissue", "washroom_tissue", (110, 120))):
        obj(a, I + 4, name, None, size, tag="PickAbleItems")
        comps(a, I + 4, image(sprite), "Body: { GravityScale: 0, Constraints: FreezeRotation }",
              f"BoxArea: {{ IsTrigger: true, Size: [{size[0] - 20}, {size[1] - 20}] }}")


def room(a):
    a(f"  - name: {ROOM}")
    a("    components:")
    a("      - WashRoom:")
    refs = [
        ("openDoor", "Canvas/DoorOpen"), ("CloseDoor", "Canvas/DoorClosed"), ("Partical", "Canvas/Partical"),
        ("TapWater", "Canvas/TapWater1"), ("TapWater2", "Canvas/TapWater2"),
        ("CurtainOpen", "Canvas/CurtainOpen"), ("CurtainClose", "Canvas/CurtainClosed"),
        ("BasinTapWater", "Canvas/BasinStream1"), ("BasinTapWater2", "Canvas/BasinStream2"),
        ("BasinWater", "Canvas/BasinWater1"), ("BasinWater2", "Canvas/BasinWater2"),
        ("TowelStand", "Canvas/TowelStand/Full"), ("TowelStandEmpty", "Canvas/TowelStand/Empty"),
        ("Towel", "Items/Towel"), ("ToiletWater", "Canvas/ToiletWater"),
        ("FlushLeverOn", "Canvas/FlushLever/On"), ("FlushLeverOff", "Canvas/FlushLever/Off"),
        ("DoorL", "Canvas/ToiletDoorL"), ("DoorR", "Canvas/ToiletDoorR"),
        ("OpenDoorL", "Canvas/ToiletDoorOpenL"), ("OpenDoorR", "Canvas/ToiletDoorOpenR"),
        ("ToiletSeatCollider", "Canvas/ToiletSeat"), ("ToiletPaperTemplates", "Canvas/Templates/Paper"),
        ("ToiletPaperPosition", "Canvas/PaperPlace"), ("Vacuum", "Canvas/Vacuum"),
        ("Frog", "Canvas/Frog/Rest"), ("Frog1", "Canvas/Frog/Squeezed"),
        ("Duck", "Canvas/Duck/Rest"), ("Duck1", "Canvas/Duck/Squeezed"),
        ("Osworld", "Canvas/Osworld/Rest"), ("Osworld1", "Canvas/Osworld/Squeezed"),
    ]
    for k, v in refs:
        a(f"          {k}: {v}")


def tail(a):
    a("  - prefab: CharacterPanel")
    a("    set:")
    for strip, chars in STRIPS:
        for c in chars:
            a(f"      \"Scroll/Content/{strip}/{c}#PebbletonCharacters.bg_bar\": CharacterPanel/Bar")
    # loose things, drawn above the panel so a held one is always on top
    a("  - name: Items")
    a("    children:")
    I = 6
    obj(a, I, "Towel", TOWEL_SPAWN, (160, 190), active=False)
    comps(a, I, image("washroom_towel"), "Body: { GravityScale: 0, Constraints: FreezeRotation }",
          "BoxArea: { Size: [140, 170] }",
          "AnimationPlayer: { Clips: [washroom_towel_out], PlayAutomatically: false }")
    obj(a, I, "Brush", (835, 300), (70, 270))
    comps(a, I, image("washroom_brush"), "Body: { GravityScale: 0, Constraints: FreezeRotation }",
          "BoxArea: { Size: [60, 250] }")
    kids(a, I)
    obj(a, I + 4, "Tip", (0, -100))
    comps(a, I + 4, "BoxArea: { IsTrigger: true, Size: [40, 60] }", "BurshTipHandler")
    a("  - name: Hint")
    a("    position: [-430, -230]")
    a("    size: [130, 150]")
    a("    components:")
    a("      - Image: { Sprite: hint_hand }")
    a("      - TweenPlayer: { Kind: Move, By: true, X: 0, Y: 40, UseX: false, Duration: 0.6, Ease: easeInOutSine, Loop: pingPong }")
    for line in written.lines(T.picker()):
        a(line)
    for line in written.lines(T.HOME_AND_BACK):
        a(line)
    for line in written.lines(T.SLEEPING):
        a(line)
    a("  - prefab: AchievementUpdater")
    a("  - prefab: NoInternet")


    a("  - prefab: SceneEdges")
def scene():
    a = Out()
    a("# The town wash room: bath with tap, shower and curtain, toys, toilet cubicle, basins, towel stand,")
    a("# vacuum cleaner and a picture to paint. Written by tools/scenegen/washroom.py.")
    a("objects:")
    a("  - prefab: MainCamera")
    a("  - prefab: SoundBank")
    a("  - prefab: GameData")
    canvas(a)
    room(a)
    tail(a)
    write("scenes/6.WashRoom.yaml", a.lines)


def clips():
    # the machine rolls back and forth and rocks on its wheels; it ends where it started
    write("animations/washroom_vacuum.clip.yaml", [
        "length: 2",
        "curves:",
        "  - path: Machine",
        "    property: position.x",
        "    keys: [[0, 0], [0.4, -50], [0.9, 40], [1.4, -30], [1.8, 10], [2, 0]]",
        "  - path: Machine",
        "    property: rotation.z",
        "    keys: [[0, 0], [0.2, 4], [0.4, -4], [0.6, 4], [0.8, -4], [1, 4], [1.2, -4], [1.4, 4], [1.6, -4], [1.8, 2], [2, 0]]",
    ])
    # the towel taken off the stand drops at the stand's foot, wherever it was put back from
    x, y = TOWEL_SPAWN
    write("animations/washroom_towel_out.clip.yaml", [
        "length: 0",
        "curves:",
        "  - path: \"\"",
        "    property: position.x",
        f"    keys: [[0, {x}]]",
        "  - path: \"\"",
        "    property: position.y",
        f"    keys: [[0, {y}]]",
    ])


scene()
clips()
