"""Writes the kitchen scene and its animation clips.
Run from anywhere: python3 tools/scenegen/kitchen.py"""
import written
import towntail as T
from written import C, Row, call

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


def image_obj(name, sprite, pos, size, extra=(), active=True, enabled=True, color=None, children=None, raycast=False):
    o = {"name": name}
    if not active:
        o["active"] = False
    o.update(position=list(pos), size=list(size))
    opts = dict(Sprite=sprite)
    if color:
        opts["Color"] = color
    if raycast:
        opts["RaycastTarget"] = True
    if not enabled:
        opts["enabled"] = False
    o["components"] = [C("Image", **opts), *extra]
    if children:
        o["children"] = children
    return o


def button(op, arg=None):
    return {"Button": {"OnClick": [call("Room", f"Kitchen.{op}", arg)]}}


def food(name, sprite, local, size, frozen):
    w, h = size
    # a little inside the picture, so food resting on a shelf does not touch it
    area = dict(IsTrigger=True, Size=[round(w * 0.85), round(h * AREA_H)])
    if frozen:
        area["enabled"] = False
    return {"name": name, "tag": "PickAbleItems", "position": list(local), "size": [w, h], "components": [
        C("Image", Sprite=sprite), LOOSE, C("BoxArea", **area)]}


LOOSE = C("Body", GravityScale=0, Constraints="FreezeRotation")


# the top shelf takes anything but a male character; the middle one also notes what it takes
SHELF_KINDS = ("FrigItemColliderController", "FrigItemColliderController2", "FrigItemColliderController3")


def check_food():
    """Food resting in the fridge must not touch any shelf, or the shelf would take it at the start."""
    for name, _, (x, y), (w, h), _ in FOOD:
        lo, hi = y - h * AREA_H / 2, y + h * AREA_H / 2
        for sy in SHELF_Y:
            assert hi < sy - SHELF_H / 2 or lo > sy + SHELF_H / 2, (name, sy)


def sparkle():
    return {"name": "Sparkle", "position": [0, 40], "components": [
        C("ParticleEmitter", Sprite="kitchen_sparkle", PlayOnAwake=False, Loop=False, Duration=0.5, EmissionRate=14,
          Burst=4, Lifetime=0.7, StartSpeed=140, SpreadAngle=70, Direction=90, Radius=60, StartSize=46, EndSize=10,
          SpinSpeed=180, MaxParticles=20)]}


def fridge():
    fx, fy = FRIDGE
    shelves = [{"name": f"Shelf{i + 1}", "position": [0, sy - fy], "size": [290, 30], "components": [
        C("Image", Sprite="kitchen_fridge_shelf"), C("BoxArea", Size=[290, SHELF_H], enabled=False), SHELF_KINDS[i]],
        "children": [sparkle()] + [food(name, sprite, (x - fx, y - sy), size, frozen=True)
                                   for name, sprite, (x, y), size, shelf in FOOD if shelf == i]}
        for i, sy in enumerate(SHELF_Y)]
    # one handler per leaf: one tap, one sound
    fridge_call = button("FrigDoorClicked")
    return {"name": "Fridge", "position": [fx, fy], "size": [340, 640], "components": [C("Image", Sprite="kitchen_fridge")],
            "children": [
                {"name": "Inside", "children": shelves},
                # the open leaves stand out on both sides; each answers a tap on itself only, so the inside stays free
                {"name": "Open", "active": False, "children": [
                    image_obj(name, sprite, (x - fx, 0), (80, 640), [fridge_call])
                    for name, sprite, x in (("Left", "kitchen_fridge_door_left_open", -600),
                                            ("Right", "kitchen_fridge_door_right_open", -180))]},
                {"name": "Closed", "size": [340, 640], "components": [fridge_call], "children": [
                    # the closed leaves overlap a little so nothing shows between them
                    image_obj(name, sprite, (x - fx, 0), (176, 640))
                    for name, sprite, x in (("Left", "kitchen_fridge_door_left_closed", -472),
                                            ("Right", "kitchen_fridge_door_right_closed", -308))]}]}


def room_door(name, arg, x, closed_sprite, open_sprite, closed_name, open_name):
    return {"name": name, "position": [x, 70], "size": [320, 660], "components": [button("DoorClicked", arg)],
            "children": [image_obj(closed_name, closed_sprite, (0, 0), (320, 660)),
                         image_obj(open_name, open_sprite, (0, 0), (320, 660), active=False)]}


def catch_area(name, kind, pos, size, sprite=None):
    o = {"name": name, "position": list(pos)}
    if sprite:
        o["size"] = [290, 30]
    o["components"] = ([C("Image", Sprite=sprite)] if sprite else []) + [C("BoxArea", Size=list(size)), kind]
    return o


def sink():
    # the sink hollow of the counter is at the origin of these
    return [
        image_obj("SinkWater", "kitchen_sink_water", (0, -8), (170, 36), color="#ffffff00"),
        image_obj("Bubbles", "kitchen_sink_bubbles", (0, 12), (190, 80), color="#ffffff00"),
        image_obj("WaterFromTap", "kitchen_tap_water", (-25, 40), (40, 90),
                  [C("AudioSource", Clip="obj_waterdropsound", Loop=True)], enabled=False),
        image_obj("Tap", "kitchen_tap", (0, 70), (140, 140)),
        image_obj("TapOn", "kitchen_tap_on", (-90, 70), (90, 90), [button("SinkController", 1)]),
        image_obj("TapOff", "kitchen_tap_off", (100, 70), (90, 90), [button("SinkController", 2)])]


def milk_machine():
    mx, my = 255, 198
    return {"name": "MilkMachine", "position": [mx, my], "size": [250, 400], "components": [
        C("Image", Sprite="kitchen_milk_machine"), button("MilkMachineClicked")], "children": [
        image_obj("Cup", "kitchen_cup_empty", (245 - mx, 108 - my), (130, 120)),
        image_obj("Falling", "kitchen_milk_stream", (0, 166 - my), (30, 60), enabled=False),
        image_obj("Falling_Colliding", "kitchen_milk_splash", (0, 136 - my), (100, 44), enabled=False)]}


def clip_player(clip):
    return C("AnimationPlayer", Clips=[clip], PlayAutomatically=False)


def toys():
    return [
        image_obj("Carpet1", "kitchen_carpet_1", (40, -265), (360, 120), [button("CarpetClicked", 1)]),
        image_obj("Carpet2", "kitchen_carpet_3", (460, -265), (360, 120), [button("CarpetClicked", 2)]),
        # the horse answers taps on its body only, so the carpet under it can still be reached
        image_obj("Horse", "kitchen_rocking_horse", (40, -160), (300, 260), [clip_player("kitchen_horse_rock")],
                  children=[{"name": "HorseTap", "position": [0, 30], "size": [230, 190],
                             "components": [button("HorseClicked")]}]),
        image_obj("Toy", "kitchen_toy", (460, -180), (180, 200), [clip_player("kitchen_toy_bounce"), button("ToyClicked")])]


def car():
    # the car's picture takes taps even while its button rests, so nothing behind it answers them
    return image_obj("Car", "kitchen_car", (-360, -225), (260, 150), [clip_player("kitchen_car_drive"), button("CarClicked")],
                     raycast=True, children=[image_obj("Tyre1", "kitchen_car_wheel", (-70, -35), (72, 72)),
                                             image_obj("Tyre2", "kitchen_car_wheel", (70, -35), (72, 72))])


def family_table():
    seats = [{"name": f"Beach_Chair{i}", "tag": "Chair", "position": [x, SEAT_Y], "components": [
        C("BoxArea", IsTrigger=True, Size=[130, 110], Offset=[0, 20]),
        C("BoatController", childPosition=[0, 78, 0], childScale=[0.5, 0.5, 1], parentPosition=[0, 100, 0],
          parentScale=[0.5, 0.5, 1])],
        "children": [{"name": "Stool", "scale": [FRAC, FRAC], "size": [200, 220],
                      "components": [C("Image", Sprite="cafeteria_stool")]}]} for i, x in SEATS]
    return seats + [{"name": "Table", "position": list(TABLE), "scale": [FRAC, FRAC], "size": [360, 300],
                     "components": [C("Image", Sprite="cafeteria_table")]}]


def panel_and_tail():
    # what the shelves and the worktop keep counts with the loose copies, or a fridge fills up for good
    shelves = [f"Canvas/Fridge/Inside/Shelf{i + 1}" for i in range(len(SHELF_Y))] + ["Canvas/HatShelf", "Canvas/Worktop"]
    closing = [dict(o) for o in T.CLOSING]
    closing[-1]["set"] = {"#PlayCopyLimit.Containers": shelves}
    return [
        *T.panel(),
        # a slice of bread on the worktop to eat: held at a family mouth it is bitten away
        {"name": "Items", "children": [
            {"name": "Bread", "tag": "CanEat", "position": [COUNTER[0] + 250, COUNTER[1] + 122 + 7 + 50], "size": [104, 100],
             "components": [C("Image", Sprite="kitchen_bread_slice"), LOOSE, C("BoxArea", Size=[90, 90]), "BiteMask",
                            C("destroy_eatables", enabled=False)]}]},
        *T.HINT, *T.picker(),
        # the town scenes' home button, back key, eating sounds and closing prefabs
        *T.HOME_AND_BACK, *T.EAT_AND_DRINK, *closing]


def room():
    fields = dict(
        leftOpen="Canvas/LeftDoor/leftOpen", leftClose="Canvas/LeftDoor/leftClose",
        RightOpen="Canvas/RightDoor/RightOpen", RightClose="Canvas/RightDoor/RightClose",
        Carpets=["kitchen_carpet_2", "kitchen_carpet_3", "kitchen_carpet_1"],
        Carpet="Canvas/Carpet1", Carpet2="Canvas/Carpet2",
        Plants=["kitchen_plant_2", "kitchen_plant_3", "kitchen_plant_1"],
        Flower="Canvas/Pot1", Flower2="Canvas/Pot2",
        _pics=["kitchen_picture_2", "kitchen_picture_3", "kitchen_picture_1"],
        Pic="Canvas/Picture",
        Horse="Canvas/Horse", Toy="Canvas/Toy", Car="Canvas/Car",
        Tyre1="Canvas/Car/Tyre1", Tyre2="Canvas/Car/Tyre2",
        WaterFromTap="Canvas/Sink/WaterFromTap",
        SinkWater="Canvas/Sink/SinkWater", Bubbles="Canvas/Sink/Bubbles",
        frigItemsContainer="Canvas/Fridge/Inside",
        DoorOpen="Canvas/Fridge/Open", DoorClose="Canvas/Fridge/Closed",
        Falling="Canvas/MilkMachine/Falling", Falling_Colliding="Canvas/MilkMachine/Falling_Colliding",
        Cup="Canvas/MilkMachine/Cup", FullCup="kitchen_cup_full",
        BreadSliceTemplates="Canvas/Templates/BreadSlice",
        BreadPosition="Canvas/BreadPosition")
    return {"name": "Room", "components": [{"Kitchen": fields}]}


def scene():
    canvas = [
        image_obj("kitchen_bg", "kitchen_bg", (0, 0), (1920, 1080)),
        {"name": "Ground", "tag": "ground", "position": [0, -330], "components": [C("BoxArea", Size=[2400, 60])]},
        room_door("LeftDoor", 1, -790, "kitchen_door_left_closed", "kitchen_door_left_open", "leftClose", "leftOpen"),
        room_door("RightDoor", 2, 790, "kitchen_door_right_closed", "kitchen_door_right_open", "RightClose", "RightOpen"),
        # a shelf for hats over the right door
        catch_area("HatShelf", "FrigItemColliderController1", (790, 432), (290, 12), sprite="kitchen_fridge_shelf"),
        image_obj("Pot1", "kitchen_plant_1", (-80, 256), (150, 220), [button("PlantClicked", 1)]),
        image_obj("Pot2", "kitchen_plant_3", (80, 256), (150, 220), [button("PlantClicked", 2)]),
        image_obj("Picture", "kitchen_picture_1", (490, 300), (220, 190), [button("PicClicked")]),
        image_obj("Counter", "kitchen_counter", COUNTER, (780, 270)),
        # the worktop keeps what is put on it
        catch_area("Worktop", "FrigItemColliderController3", (COUNTER[0], COUNTER[1] + 122), (760, 14)),
        {"name": "Sink", "children": sink()},
        milk_machine(),
        image_obj("BreadBox", "kitchen_bread_box", (490, 144), (210, 160), [button("BreadClicked")]),
        image_obj("BreadBoard", "kitchen_bread_board", (490, -8), (230, 46)),
        {"name": "BreadPosition", "position": [480, 70]},
        *toys(), fridge(), car(), *family_table(),
        {"name": "Templates", "position": [6000, 0], "children": [
            {"name": "BreadSlice", "tag": "PickAbleItems", "size": [140, 136], "components": [
                C("Image", Sprite="kitchen_bread_slice"), LOOSE, C("BoxArea", Size=[120, 116])]}]}]
    objects = [{"prefab": "MainCamera"}, {"prefab": "SoundBank"}, {"prefab": "GameData"},
               {"name": "Canvas", "children": canvas}, room(), *panel_and_tail()]
    written.write_data("scenes/7.Kitchen.yaml", {"objects": objects})


def clip(name, comment, length, curves, loop=False):
    data = {"length": length}
    if loop:
        data["loop"] = True
    data["curves"] = [{"path": "", "property": prop, "keys": Row(keys)} for prop, keys in curves]
    written.write_data(f"animations/{name}.clip.yaml", data, comment)


def clips():
    clip("kitchen_horse_rock", "The rocking horse rocks to and fro.", 1.6,
         [("rotation.z", [[0, 0], [0.4, 9], [0.8, 0], [1.2, -9], [1.6, 0]])], loop=True)
    clip("kitchen_toy_bounce", "The toy hops and squashes.", 0.8,
         [("position.y", [[0, -180], [0.4, -120], [0.8, -180]]),
          ("scale.y", [[0, 0.9], [0.1, 1], [0.4, 1.06], [0.7, 1], [0.8, 0.9]])], loop=True)
    clip("kitchen_car_drive", "The toy car drives across the floor and back to where it parks.", 5,
         [("position.x", [[0, -360], [2.2, -20], [2.8, -20], [5, -360]]),
          ("position.y", [[0, -225], [1.1, -218], [2.2, -225], [3.9, -218], [5, -225]])])


check_food()
scene()
clips()
