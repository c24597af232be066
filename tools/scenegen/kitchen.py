"""Writes the kitchen scene and its animation clips.
Run from anywhere: python3 tools/scenegen/kitchen.py"""
import os
import written
import towntail as T

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")

STRIPS = [("Babies", ["baby_boy", "baby_girl"]), ("Parents", ["dad", "mom"]),
          ("Adults", ["adult_man", "adult_woman"]), ("Grand", ["grandpa", "grandma"])]

FRIDGE = (-390, 70)
SHELF_Y = (210, 60, -90)
# food on the fridge shelves: name, sprite, world position, size, shelf index
FOOD = [
    ("Milk", "kitchen_milk_bottle", (-480, 290), (90, 164), 0),
    ("Cheese", "kitchen_cheese", (-330, 272), (150, 112), 0),
    ("Apple", "kitchen_apple", (-460, 128), (120, 120), 1),
    ("JuiceBox", "kitchen_juice_box", (-320, 150), (120, 164), 1),
    ("Carrot", "kitchen_carrot", (-440, -28), (170, 112), 2),
    ("Plate", "kitchen_plate", (-318, -60), (180, 64), 2),
]
COUNTER = (250, -120)
TABLE = (780, -200)
SEATS = ((1, 665), (2, 895))
SEAT_Y = -232
AREA_H = 0.6         # food areas are this much of the picture's height
SHELF_H = 12
FRAC = 0.6           # the table and stools are drawn at this scale


def fmt(v):
    return "%g" % v


def write(rel, lines):
    written.write(rel, lines, ROOT)


class Out:
    def __init__(self):
        self.lines = []

    def __call__(self, depth, text):
        self.lines.append("  " * depth + text)


def image_obj(a, d, name, sprite, pos, size, extra=(), active=True, enabled=True, color=None, children=None,
              raycast=False):
    a(d, f"- name: {name}")
    if not active:
        a(d, "  active: false")
    a(d, f"  position: [{fmt(pos[0])}, {fmt(pos[1])}]")
    a(d, f"  size: [{fmt(size[0])}, {fmt(size[1])}]")
    a(d, "  components:")
    opts = [f"Sprite: {sprite}"]
    if color:
        opts.append(f"Color: \"{color}\"")
    if raycast:
        opts.append("RaycastTarget: true")
    if not enabled:
        opts.append("enabled: false")
    a(d, "    - Image: { " + ", ".join(opts) + " }")
    for e in extra:
        a(d, "    " + e)


def button(op, arg=None):
    call = f"{{ target: Room, call: Kitchen.{op}" + ("" if arg is None else f", arg: {arg}") + " }"
    return ["- Button:", "    OnClick:", f"      - {call}"]


def food(a, d, name, sprite, local, size, frozen):
    w, h = size
    a(d, f"- name: {name}")
    a(d, "  tag: PickAbleItems")
    a(d, f"  position: [{fmt(local[0])}, {fmt(local[1])}]")
    a(d, f"  size: [{w}, {h}]")
    a(d, "  components:")
    a(d, f"    - Image: {{ Sprite: {sprite} }}")
    a(d, "    - Body: { GravityScale: 0, Constraints: FreezeRotation }")
    # a little inside the picture, so food resting on a shelf does not touch it
    off = ", enabled: false" if frozen else ""
    a(d, f"    - BoxArea: {{ IsTrigger: true, Size: [{fmt(round(w * 0.85))}, {fmt(round(h * AREA_H))}]{off} }}")


# the top shelf takes anything but a male character; the middle one also notes what it takes
SHELF_KINDS = ("FrigItemColliderController", "FrigItemColliderController2", "FrigItemColliderController3")


def check_food():
    """Food resting in the fridge must not touch any shelf, or the shelf would take it at the start."""
    for name, _, (x, y), (w, h), _ in FOOD:
        lo, hi = y - h * AREA_H / 2, y + h * AREA_H / 2
        for sy in SHELF_Y:
            assert hi < sy - SHELF_H / 2 or lo > sy + SHELF_H / 2, (name, sy)


def sparkle(a, d):
    a(d, "- name: Sparkle")
    a(d, "  position: [0, 40]")
    a(d, "  components:")
    a(d, "    - ParticleEmitter: { Sprite: kitchen_sparkle, PlayOnAwake: false, Loop: false, Duration: 0.5, "
         "EmissionRate: 14, Burst: 4, Lifetime: 0.7, StartSpeed: 140, SpreadAngle: 70, Direction: 90, "
         "Radius: 60, StartSize: 46, EndSize: 10, SpinSpeed: 180, MaxParticles: 20 }")


def fridge(a, d):
    fx, fy = FRIDGE
    a(d, "- name: Fridge")
    a(d, f"  position: [{fx}, {fy}]")
    a(d, "  size: [340, 640]")
    a(d, "  components:")
    a(d, "    - Image: { Sprite: kitchen_fridge }")
    a(d, "  children:")
    a(d, "    - name: Inside")
    a(d, "      children:")
    for i, sy in enumerate(SHELF_Y):
        a(d + 3, f"- name: Shelf{i + 1}")
        a(d + 3, f"  position: [0, {sy - fy}]")
        a(d + 3, "  size: [290, 30]")
        a(d + 3, "  components:")
        a(d + 3, "    - Image: { Sprite: kitchen_fridge_shelf }")
        a(d + 3, f"    - BoxArea: {{ Size: [290, {SHELF_H}], enabled: false }}")
        a(d + 3, f"    - {SHELF_KINDS[i]}")
        a(d + 3, "  children:")
        sparkle(a, d + 5)
        for name, sprite, (x, y), size, shelf in FOOD:
            if shelf == i:
                food(a, d + 5, name, sprite, (x - fx, y - sy), size, frozen=True)
    # one handler per leaf: one tap, one sound
    fridge_call = button("FrigDoorClicked")
    # the open leaves stand out on both sides; each answers a tap on itself only, so the inside stays free
    a(d, "    - name: Open")
    a(d, "      active: false")
    a(d, "      children:")
    for name, sprite, x in (("Left", "kitchen_fridge_door_left_open", -600), ("Right", "kitchen_fridge_door_right_open", -180)):
        image_obj(a, d + 4, name, sprite, (x - fx, 0), (80, 640), fridge_call)
    a(d, "    - name: Closed")
    a(d, "      size: [340, 640]")
    a(d, "      components:")
    for e in fridge_call:
        a(d, "        " + e)
    a(d, "      children:")
    # the closed leaves overlap a little so nothing shows between them
    for name, sprite, x in (("Left", "kitchen_fridge_door_left_closed", -472), ("Right", "kitchen_fridge_door_right_closed", -308)):
        image_obj(a, d + 4, name, sprite, (x - fx, 0), (176, 640))


def room_door(a, d, name, arg, x, closed_sprite, open_sprite, closed_name, open_name):
    a(d, f"- name: {name}")
    a(d, f"  position: [{x}, 70]")
    a(d, "  size: [320, 660]")
    a(d, "  components:")
    for e in button("DoorClicked", arg):
        a(d, "    " + e)
    a(d, "  children:")
    image_obj(a, d + 2, closed_name, closed_sprite, (0, 0), (320, 660))
    image_obj(a, d + 2, open_name, open_sprite, (0, 0), (320, 660), active=False)


def catch_area(a, d, name, variant, pos, size, sprite=None):
    a(d, f"- name: {name}")
    a(d, f"  position: [{fmt(pos[0])}, {fmt(pos[1])}]")
    if sprite:
        a(d, "  size: [290, 30]")
    a(d, "  components:")
    if sprite:
        a(d, f"    - Image: {{ Sprite: {sprite} }}")
    a(d, f"    - BoxArea: {{ Size: [{size[0]}, {size[1]}] }}")
    a(d, f"    - {variant}")


def sink(a, d):
    # the sink hollow of the counter is at the origin of these
    image_obj(a, d, "SinkWater", "kitchen_sink_water", (0, -8), (170, 36), color="#ffffff00")
    image_obj(a, d, "Bubbles", "kitchen_sink_bubbles", (0, 12), (190, 80), color="#ffffff00")
    image_obj(a, d, "WaterFromTap", "kitchen_tap_water", (-25, 40), (40, 90),
              ["- AudioSource: { Clip: obj_waterdropsound, Loop: true }"], enabled=False)
    image_obj(a, d, "Tap", "kitchen_tap", (0, 70), (140, 140))
    image_obj(a, d, "TapOn", "kitchen_tap_on", (-90, 70), (90, 90), button("SinkController", 1))
    image_obj(a, d, "TapOff", "kitchen_tap_off", (100, 70), (90, 90), button("SinkController", 2))


def milk_machine(a, d):
    mx, my = 255, 198
    a(d, "- name: MilkMachine")
    a(d, f"  position: [{mx}, {my}]")
    a(d, "  size: [250, 400]")
    a(d, "  components:")
    a(d, "    - Image: { Sprite: kitchen_milk_machine }")
    for e in button("MilkMachineClicked"):
        a(d, "    " + e)
    a(d, "  children:")
    image_obj(a, d + 2, "Cup", "kitchen_cup_empty", (245 - mx, 108 - my), (130, 120))
    image_obj(a, d + 2, "Falling", "kitchen_milk_stream", (0, 166 - my), (30, 60), enabled=False)
    image_obj(a, d + 2, "Falling_Colliding", "kitchen_milk_splash", (0, 136 - my), (100, 44), enabled=False)


def toys(a, d):
    image_obj(a, d, "Carpet1", "kitchen_carpet_1", (40, -265), (360, 120), button("CarpetClicked", 1))
    image_obj(a, d, "Carpet2", "kitchen_carpet_3", (460, -265), (360, 120), button("CarpetClicked", 2))
    image_obj(a, d, "Horse", "kitchen_rocking_horse", (40, -160), (300, 260),
              ["- AnimationPlayer: { Clips: [kitchen_horse_rock], PlayAutomatically: false }"])
    # the horse answers taps on its body only, so the carpet under it can still be reached
    a(d, "  children:")
    a(d, "    - name: HorseTap")
    a(d, "      position: [0, 30]")
    a(d, "      size: [230, 190]")
    a(d, "      components:")
    for e in button("HorseClicked"):
        a(d, "        " + e)
    image_obj(a, d, "Toy", "kitchen_toy", (460, -180), (180, 200),
              ["- AnimationPlayer: { Clips: [kitchen_toy_bounce], PlayAutomatically: false }"] + button("ToyClicked"))


def car(a, d):
    # the car's picture takes taps even while its button rests, so nothing behind it answers them
    image_obj(a, d, "Car", "kitchen_car", (-360, -225), (260, 150),
              ["- AnimationPlayer: { Clips: [kitchen_car_drive], PlayAutomatically: false }"] + button("CarClicked"),
              raycast=True)
    a(d, "  children:")
    image_obj(a, d + 2, "Tyre1", "kitchen_car_wheel", (-70, -35), (72, 72))
    image_obj(a, d + 2, "Tyre2", "kitchen_car_wheel", (70, -35), (72, 72))


def family_table(a, d):
    tx, ty = TABLE
    for i, x in SEATS:
        a(d, f"- name: Beach_Chair{i}")
        a(d, "  tag: Chair")
        a(d, f"  position: [{x}, {SEAT_Y}]")
        a(d, "  components:")
        a(d, "    - BoxArea: { IsTrigger: true, Size: [130, 110], Offset: [0, 20] }")
        a(d, "    - BoatController: { childPosition: [0, 78, 0], childScale: [0.5, 0.5, 1], "
             "parentPosition: [0, 100, 0], parentScale: [0.5, 0.5, 1] }")
        a(d, "  children:")
        a(d, "    - name: Stool")
        a(d, f"      scale: [{FRAC}, {FRAC}]")
        a(d, "      size: [200, 220]")
        a(d, "      components:")
        a(d, "        - Image: { Sprite: cafeteria_stool }")
    a(d, "- name: Table")
    a(d, f"  position: [{tx}, {ty}]")
    a(d, f"  scale: [{FRAC}, {FRAC}]")
    a(d, "  size: [360, 300]")
    a(d, "  components:")
    a(d, "    - Image: { Sprite: cafeteria_table }")


def panel_and_tail(a):
    a(1, "- prefab: CharacterPanel")
    a(1, "  set:")
    for strip, chars in STRIPS:
        for c in chars:
            a(1, f"    \"Scroll/Content/{strip}/{c}#PebbletonCharacters.bg_bar\": CharacterPanel/Bar")
    a(1, "- name: Items")
    # a slice of bread on the worktop to eat: held at a family mouth it is bitten away
    a(1, "  children:")
    a(1, "    - name: Bread")
    a(1, "      tag: CanEat")
    a(1, f"      position: [{fmt(COUNTER[0] + 250)}, {fmt(COUNTER[1] + 122 + 7 + 50)}]")
    a(1, "      size: [104, 100]")
    a(1, "      components:")
    a(1, "        - Image: { Sprite: kitchen_bread_slice }")
    a(1, "        - Body: { GravityScale: 0, Constraints: FreezeRotation }")
    a(1, "        - BoxArea: { Size: [90, 90] }")
    a(1, "        - BiteMask")
    a(1, "        - destroy_eatables: { enabled: false }")
    a(1, "- name: Hint")
    a(1, "  position: [-430, -230]")
    a(1, "  size: [130, 150]")
    a(1, "  components:")
    a(1, "    - Image: { Sprite: hint_hand }")
    a(1, "    - TweenPlayer: { Kind: Move, By: true, X: 0, Y: 40, UseX: false, Duration: 0.6, Ease: easeInOutSine, Loop: pingPong }")
    a(1, "- name: Picker")
    a(1, "  components:")
    a(1, "    - DragAndDropPelko: { ItemParent: Items, CurrentScroll: CharacterPanel/Scroll, indicator: Hint }")
    # the town scenes' home button, back key, eating sounds and closing prefabs
    a.lines += written.lines(T.HOME_AND_BACK) + written.lines(T.EAT_AND_DRINK) + written.lines(T.CLOSING)
    # what the shelves and the worktop keep counts with the loose copies, or a fridge fills up for good
    shelves = ", ".join([f"Canvas/Fridge/Inside/Shelf{i + 1}" for i in range(len(SHELF_Y))] + ["Canvas/HatShelf", "Canvas/Worktop"])
    a(1, "  set:")
    a(1, f'    "#PlayCopyLimit.Containers": [{shelves}]')


def room(a):
    a(1, "- name: Room")
    a(1, "  components:")
    a(1, "    - Kitchen:")
    fields = [
        ("leftOpen", "Canvas/LeftDoor/leftOpen"), ("leftClose", "Canvas/LeftDoor/leftClose"),
        ("RightOpen", "Canvas/RightDoor/RightOpen"), ("RightClose", "Canvas/RightDoor/RightClose"),
        ("Carpets", "[kitchen_carpet_2, kitchen_carpet_3, kitchen_carpet_1]"),
        ("Carpet", "Canvas/Carpet1"), ("Carpet2", "Canvas/Carpet2"),
        ("Plants", "[kitchen_plant_2, kitchen_plant_3, kitchen_plant_1]"),
        ("Flower", "Canvas/Pot1"), ("Flower2", "Canvas/Pot2"),
        ("_pics", "[kitchen_picture_2, kitchen_picture_3, kitchen_picture_1]"),
        ("Pic", "Canvas/Picture"),
        ("Horse", "Canvas/Horse"), ("Toy", "Canvas/Toy"), ("Car", "Canvas/Car"),
        ("Tyre1", "Canvas/Car/Tyre1"), ("Tyre2", "Canvas/Car/Tyre2"),
        ("WaterFromTap", "Canvas/Sink/WaterFromTap"),
        ("SinkWater", "Canvas/Sink/SinkWater"), ("Bubbles", "Canvas/Sink/Bubbles"),
        ("frigItemsContainer", "Canvas/Fridge/Inside"),
        ("DoorOpen", "Canvas/Fridge/Open"), ("DoorClose", "Canvas/Fridge/Closed"),
        ("Falling", "Canvas/MilkMachine/Falling"), ("Falling_Colliding", "Canvas/MilkMachine/Falling_Colliding"),
        ("Cup", "Canvas/MilkMachine/Cup"), ("FullCup", "kitchen_cup_full"),
        ("BreadSliceTemplates", "Canvas/Templates/BreadSlice"),
        ("BreadPosition", "Canvas/BreadPosition"),
    ]
    for k, v in fields:
        a(1, f"        {k}: {v}")


def scene():
    a = Out()
    a(0, "objects:")
    a(1, "- prefab: MainCamera")
    a(1, "- prefab: SoundBank")
    a(1, "- prefab: GameData")
    a(1, "- name: Canvas")
    a(1, "  children:")
    d = 3
    image_obj(a, d, "kitchen_bg", "kitchen_bg", (0, 0), (1920, 1080))
    a(d, "- name: Ground")
    a(d, "  tag: ground")
    a(d, "  position: [0, -330]")
    a(d, "  components:")
    a(d, "    - BoxArea: { Size: [2400, 60] }")
    room_door(a, d, "LeftDoor", 1, -790, "kitchen_door_left_closed", "kitchen_door_left_open", "leftClose", "leftOpen")
    room_door(a, d, "RightDoor", 2, 790, "kitchen_door_right_closed", "kitchen_door_right_open", "RightClose", "RightOpen")
    # a shelf for hats over the right door
    catch_area(a, d, "HatShelf", "FrigItemColliderController1", (790, 432), (290, 12), sprite="kitchen_fridge_shelf")
    image_obj(a, d, "Pot1", "kitchen_plant_1", (-80, 256), (150, 220), button("PlantClicked", 1))
    image_obj(a, d, "Pot2", "kitchen_plant_3", (80, 256), (150, 220), button("PlantClicked", 2))
    image_obj(a, d, "Picture", "kitchen_picture_1", (490, 300), (220, 190), button("PicClicked"))
    image_obj(a, d, "Counter", "kitchen_counter", COUNTER, (780, 270))
    # the worktop keeps what is put on it
    catch_area(a, d, "Worktop", "FrigItemColliderController3", (COUNTER[0], COUNTER[1] + 122), (760, 14))
    a(d, "- name: Sink")
    a(d, "  children:")
    sink(a, d + 2)
    milk_machine(a, d)
    image_obj(a, d, "BreadBox", "kitchen_bread_box", (490, 144), (210, 160), button("BreadClicked"))
    image_obj(a, d, "BreadBoard", "kitchen_bread_board", (490, -8), (230, 46))
    a(d, "- name: BreadPosition")
    a(d, "  position: [480, 70]")
    toys(a, d)
    fridge(a, d)
    car(a, d)
    family_table(a, d)
    a(d, "- name: Templates")
    a(d, "  position: [6000, 0]")
    a(d, "  children:")
    a(d, "    - name: BreadSlice")
    a(d, "      tag: PickAbleItems")
    a(d, "      size: [140, 136]")
    a(d, "      components:")
    a(d, "        - Image: { Sprite: kitchen_bread_slice }")
    a(d, "        - Body: { GravityScale: 0, Constraints: FreezeRotation }")
    a(d, "        - BoxArea: { Size: [120, 116] }")
    room(a)
    panel_and_tail(a)
    write("scenes/7.Kitchen.yaml", a.lines)


def clips():
    write("animations/kitchen_horse_rock.clip.yaml", [
        "# The rocking horse rocks to and fro.",
        "length: 1.6",
        "loop: true",
        "curves:",
        "  - path: \"\"",
        "    property: rotation.z",
        "    keys: [[0, 0], [0.4, 9], [0.8, 0], [1.2, -9], [1.6, 0]]",
    ])
    write("animations/kitchen_toy_bounce.clip.yaml", [
        "# The toy hops and squashes.",
        "length: 0.8",
        "loop: true",
        "curves:",
        "  - path: \"\"",
        "    property: position.y",
        "    keys: [[0, -180], [0.4, -120], [0.8, -180]]",
        "  - path: \"\"",
        "    property: scale.y",
        "    keys: [[0, 0.9], [0.1, 1], [0.4, 1.06], [0.7, 1], [0.8, 0.9]]",
    ])
    write("animations/kitchen_car_drive.clip.yaml", [
        "# The toy car drives across the floor and back to where it parks.",
        "length: 5",
        "curves:",
        "  - path: \"\"",
        "    property: position.x",
        "    keys: [[0, -360], [2.2, -20], [2.8, -20], [5, -360]]",
        "  - path: \"\"",
        "    property: position.y",
        "    keys: [[0, -225], [1.1, -218], [2.2, -225], [3.9, -218], [5, -225]]",
    ])


check_food()
scene()
clips()
