"""Writes the shop customers (Shop_<name> prefabs), their animations and the shop scene.
Run from anywhere: python3 tools/scenegen/shop.py"""
import os
import written
import adbits
import towntail as T
import sys
from written import C, call
from outdoorbits import write_clip, write_controller

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "artgen"))
import shop as art  # noqa: E402  (sizes and sprite names of the shop art)

SCALE = 0.5          # customers stand at half their picture size
ITEM_SCALE = 0.6     # loose shop items on shelves and tables
GLASSES_SCALE = 0.5  # the loose glasses are the face glasses at the customers' scale


def fmt(v):
    """A place or a size to two decimals."""
    return round(v, 2)


# name, art name, tag, panel row
# the customer who joins the panel for good after a watched video
LOCKED_CUSTOMER = "Shop_girl"
CUSTOMERS = [("Shop_lady", "lady", "Female", "Adults"), ("Shop_man", "man", "Male", "Adults"),
             ("Shop_boy", "boy", "Boy", "Baby"), ("Shop_keeper", "keeper", "Female", None), ("Shop_girl", "girl", "Girl", "Baby")]
PTS = art.customer_points()


def customer(prefab, nm, tag):
    p = PTS[nm]
    w, h = p["size"]
    hx, hy = p["hand"]
    ex, ey = p["eyes"]

    def part(name, sprite, enabled=True, pos=None, size=(w, h), aspect=False):
        o = {"name": name}
        if pos:
            o["position"] = [fmt(pos[0]), fmt(pos[1])]
        image = dict(Sprite=sprite)
        if aspect:
            image["PreserveAspect"] = True
        if not enabled:
            image["enabled"] = False
        o.update(size=[fmt(size[0]), fmt(size[1])], components=[C("Image", **image)])
        return o

    controller = {
        "Eyes": "Eyes", "SittingEyes": "Eyes",
        "Glasses": [f"shop_glasses_{i}" for i in range(1, 9)], "GlassesSit": "Glasses", "GlassesStand": "Glasses",
        "PickAbleItems": [art.item_sprite(i) for i in range(len(art.ITEMS))],
        "SitPicker": "Picker", "StandPicker": "Picker", "NormalPos": "Arm", "PickingPos": "ArmHold",
        "StandLips": "Lips", "SitLips": "Lips", "Normal": f"shop_{nm}_lips", "Eating": f"shop_{nm}_lips_eat"}
    written.write_data(f"prefabs/{prefab}.yaml", {
        "name": prefab, "tag": tag, "size": [w, h], "components": [
            C("Body", GravityScale=0, Constraints="FreezeRotation"),
            C("BoxArea", IsTrigger=True, Size=[int(w * 0.6), h - 40]),
            {"PlayerController": controller},
            # a tap on a customer stays with it (and stands it up); picked up off a seat by a drag, it stands up too
            {"Button": {"OnClick": [call(".", "PlayerController.ChairColliderOn")]}},
            "LeaveSeatWhenPicked"],
        "children": [
            part("Stand", f"shop_{nm}_stand"),
            part("Sit", f"shop_{nm}_sit", enabled=False),
            part("Arm", f"shop_{nm}_arm"),
            part("ArmHold", f"shop_{nm}_arm_hold", enabled=False),
            part("Lips", f"shop_{nm}_lips"),
            part("Eyes", f"shop_{nm}_eyes_closed", enabled=False),
            part("Glasses", None, enabled=False, pos=(ex, ey), size=(art.GW, art.GH)),
            # always on with an empty picture: a pencil only wakes the hand objects and would not show otherwise
            part("Picker", "shop_hand_empty", pos=(hx, hy + 16), size=(8, 8))]},
        "A shop customer: standing and sitting bodies, an arm that holds the hand item, blinking eyes, chewing lips\n"
        "and glasses, all pictures of one size stacked at one point.")


FOOD_KEYS = {2: [0, 0.3], 3: [0, 0.25, 0.6], 5: [0, 0.2, 0.4, 0.6, 0.8]}


def keeper_animation():
    """The shopkeeper pops up from behind the counter, then lets go of her animator."""
    y = COUNTER_TOP + 35
    write_clip("shop_keeper_entry", "the shopkeeper pops up from behind the counter", 1,
               [("", "position.y", [(0, fmt(y - 150)), (0.3, fmt(y - 150)), (0.75, fmt(y + 14)), (0.9, fmt(y - 5)), (1, fmt(y))])],
               [(1, "EntryAnimDestroy")])
    write_controller("shop_keeper_entry", "Entry", {"Entry": "shop_keeper_entry"})


def food_animations():
    for kind, tag in art.FOODS:
        parts = int(tag[len("Eatable"):-len("Parts")])
        times = FOOD_KEYS[parts]
        frames = [f"shop_{kind}"] + [f"shop_{kind}_bite{k}" for k in range(1, len(times))]
        write_clip(f"shop_{kind}_eat", "bites taken out of the food while it is eaten", 0.99, [("", "sprite", list(zip(times, frames)))])
        write_controller(f"shop_{kind}", "Idle", {"Idle": None, tag: f"shop_{kind}_eat"})


# ---------------------------------------------------------------------------------------------- scene

FLOOR = -300


def loose(name, tag, sprite, x, bottom, w, h, scale, gravity=0, *more):
    """A loose thing standing on a board, a ledge or the floor at bottom."""
    # a weightless thing that is knocked slows and stops near where it was knocked, instead of floating off
    body = C("Body", GravityScale=gravity, Constraints="FreezeRotation") if gravity else \
        C("Body", GravityScale=0, LinearDamping=5, Constraints="FreezeRotation")
    return {"name": name, "tag": tag, "position": [fmt(x), fmt(bottom + h * scale / 2)], "scale": [scale, scale], "size": [w, h],
            "components": [C("Image", Sprite=sprite), body, "BoxArea", *more]}


def item(name, index, x, bottom, tag="PickAbleItems"):
    w, h = art.ITEM_SIZES[art.ITEMS[index][0]]
    return loose(name, tag, art.item_sprite(index), x, bottom, w, h, ITEM_SCALE)


def prop(name, sprite, x, y, w, h, scale=1.0):
    o = {"name": name, "position": [fmt(x), fmt(y)]}
    if scale != 1.0:
        o["scale"] = [scale, scale]
    o.update(size=[w, h], components=[C("Image", Sprite=sprite)])
    return o


# where each catalogue entry lies: (object name, index, x, bottom, tag)
SHELF_X, SHELF_Y = -700, 0
BOARDS = [SHELF_Y + 300 - 160, SHELF_Y + 300 - 340, SHELF_Y + 300 - 520]
STAND_X, STAND_Y, STAND_S = -300, FLOOR + 420 * 0.8 / 2, 0.8
STAND_TOP = STAND_Y + 420 * STAND_S / 2
LEDGES = [STAND_TOP - (y - 8) * STAND_S for y in (110, 200, 290, 350)]
COUNTER_X, COUNTER_S = 160, 0.8
COUNTER_Y = FLOOR + 270 * COUNTER_S / 2
COUNTER_TOP = COUNTER_Y + 270 * COUNTER_S / 2 - 14 * COUNTER_S
TABLE_X, TABLE_S = 680, 0.8
TABLE_Y = FLOOR + 230 * TABLE_S / 2
TABLE_TOP = TABLE_Y + 230 * TABLE_S / 2 - 40 * TABLE_S
RAIL_X, RAIL_Y, RAIL_S = 560, 330, 0.7
STOOLS = [("Stool1", 480, art.STOOLS[0]), ("Stool2", 872, art.STOOLS[1])]
STOOL_S = 0.8
STOOL_SEAT_TOP = FLOOR + 210 * STOOL_S - (38 - 24) * STOOL_S
SEAT_RAISE = 0.7 * 108


def loose_items():
    xs = [SHELF_X - 200 + k * 80 for k in range(6)]
    out = []
    for (nm, i), x in zip([("WaterBottel", 17), ("cokeBottle", 18), ("Juice", 15), ("Juice2", 16), ("Milk", 20),
                           ("ChocoMilk", 19)], xs):
        out.append((nm, i, x, BOARDS[0], "PickAbleItems"))
    for (nm, i), x in zip([("ChipsCan", 11), ("ChipsCan2", 12), ("ChipsPacket", 13), ("ChipsPacket2", 14), ("Can1", 21),
                           ("Can2", 22)], xs):
        out.append((nm, i, x, BOARDS[1], "PickAbleItems"))
    for (nm, i), x in zip([("CupPencle", 7), ("Pencle", 8), ("CoffeeCup", 9), ("CoffeeCup2", 10)],
                          [SHELF_X - 180, SHELF_X - 90, SHELF_X + 40, SHELF_X + 160]):
        out.append((nm, i, x, BOARDS[2], "PickAbleItems"))
    for (nm, i), x in zip([("Cash1", 0), ("Cash2", 1), ("Cash3", 2)], [COUNTER_X - 210, COUNTER_X - 135, COUNTER_X - 60]):
        out.append((nm, i, x, COUNTER_TOP, "PickAbleItems"))
    for (nm, i), x in zip([("JuiceGlass", 23), ("JuiceGlass2", 24)], [TABLE_X - 105, TABLE_X + 110]):
        out.append((nm, i, x, TABLE_TOP, "PickAbleItems"))
    hooks = [RAIL_X + (80 + k * 108 - 350) * RAIL_S for k in range(6)]
    for (nm, i), x in zip([("Bag1", 4), ("Bag2", 5), ("Bag3", 6), ("Bag4", 25), ("Bag5", 26), ("Bag3_3", 27)], hooks):
        h = art.ITEM_SIZES[art.ITEMS[i][0]][1]
        out.append((nm, i, x, RAIL_Y - 16 - h * ITEM_SCALE, "Bag"))
    return out


def glasses_spots():
    out = []
    for r, ly in enumerate(LEDGES):
        for k, dx in enumerate((-44, 44)):
            out.append((f"Spot{r * 2 + k}", STAND_X + dx, ly + art.GH * GLASSES_SCALE / 2 + 2))
    return out


def canvas(spots):
    out = [{"name": "shop_bg", "size": [1920, 1080], "components": [C("Image", Sprite="shop_bg")]},
           {"name": "Ground", "tag": "ground", "position": [0, FLOOR - 30], "components": [C("BoxArea", Size=[2400, 60])]},
           prop("Shelf", "shop_shelf", SHELF_X, SHELF_Y, 520, 600),
           prop("BagRail", "shop_bag_rail", RAIL_X, RAIL_Y, 700, 70, RAIL_S),
           # things about the shop that answer a tap: a bird on the window sill, a teddy and a flower on the shelf, a balloon
           T.tap_object("Bird", "songbird_1", -200, 140, 150, 124, [("Canvas/Bird", "ChangeSpritesOnClick.Clicked", None)], scale=0.6,
                        extra=[C("ChangeSpritesOnClick", ChangeSprites=["songbird_2", "songbird_3", "songbird_1"])]),
           T.tap_object("Teddy", "toy_teddy", -820, 345, 120, 130, [("Canvas/Teddy", "AudioSource.Play", None)],
                        extra=[C("AudioSource", Clip="obj_bedtoys")]),
           T.tap_object("plant3", "flower_1", -500, 355, 160, 220, [], scale=0.55,
                        extra=[C("OnClickChangeSprite", images=["flower_2", "flower_3", "flower_1"], current="Canvas/plant3")]),
           T.tap_object("Balloon", "balloon", 880, 290, 110, 170, [("Canvas/Balloon", "AudioSource.Play", None)], scale=0.8,
                        extra=[C("AudioSource", Clip="obj_toy")])]
    # the glasses stand: its ledges hold glasses put back on it
    out.append({"name": "GlassesStand", "position": [fmt(STAND_X), fmt(STAND_Y)], "children": [
        prop("Picture", "shop_glasses_stand", 0, 0, 280, 420, STAND_S),
        *[{"name": f"Ledge{r}", "tag": "ground", "position": [0, fmt(ly - STAND_Y - 4)],
           "components": [C("BoxArea", Size=[fmt(220 * STAND_S), 8])]} for r, ly in enumerate(LEDGES)],
        {"name": "Spots", "children": [{"name": nm, "position": [fmt(x - STAND_X), fmt(y - STAND_Y)]} for nm, x, y in glasses_spots()]}]})
    # the shopkeeper behind the counter, shown from the waist up: she keeps her hands free for the till
    out.append({"prefab": "Shop_keeper", "name": "EntryWomen", "position": [COUNTER_X - 110, fmt(COUNTER_TOP + 35)],
                "scale": [SCALE, SCALE], "set": {"#PlayerController.GlassesPositions": spots},
                "components": [C("Animator", Controller="shop_keeper_entry")]})
    out.append(prop("Counter", "shop_counter", COUNTER_X, COUNTER_Y, 620, 270, COUNTER_S))
    out.append({"name": "CashMachine", "position": [COUNTER_X + 150, fmt(COUNTER_TOP + 200 * 0.7 / 2)], "scale": [0.7, 0.7],
                "size": [240, 200], "components": [
                    C("Image", Sprite="shop_cash_machine"),
                    {"Button": {"OnClick": [call("Canvas/CashMachine", "AudioSource.Play")]}},
                    C("AudioSource", Clip="obj_takeyourcash")]})
    out.append(prop("Table", "shop_table", TABLE_X, TABLE_Y, 360, 230, TABLE_S))
    # stools: a customer let go over one sits on it
    origin = STOOL_SEAT_TOP - 57
    out += [{"name": nm, "tag": "Chair", "position": [x, fmt(origin)],
             "components": [C("BoxArea", IsTrigger=True, Size=[130, 120], Offset=[0, 60])],
             "children": [prop("Picture", art.stool_name(col), 0, FLOOR + 210 * STOOL_S / 2 - origin, 170, 210, STOOL_S)]}
            for nm, x, col in STOOLS]
    return out


def shop_panel(spots):
    """The customers' own panel: children on the left row, grown-ups on the right."""
    rows = []
    for row, (rx, ry, cy) in {"Baby": (-480, 32, -26), "Adults": (480, 51, 0)}.items():
        kids = [{"name": "Area", "tag": "CharacterPanel", "position": [0, -ry],
                 "components": [C("BoxArea", IsTrigger=True, Size=[950, 150])]}]
        xs = iter((-220, 120))
        for prefab, nm, tag, prow in CUSTOMERS:
            if prow != row:
                continue
            use = {"prefab": prefab, "position": [next(xs), cy], "scale": [SCALE, SCALE],
                   "set": {"#PlayerController.GlassesPositions": spots}}
            if prefab == LOCKED_CUSTOMER:
                use["children"] = [adbits.video_lock("Lock" + prefab.replace("_", ""), "PremanentUnlock", scale=1.3, offset=(0, 40))]
            kids.append(use)
        rows.append({"name": row, "position": [rx, ry], "children": kids})
    return {"name": "ShopPanel", "position": [0, -425],
            "children": [{"name": "Bar", "size": [1920, 230], "components": [C("Image", Sprite="panel_bar")]}] + rows}


def items():
    out = [item(nm, i, x, bottom, tag) for nm, i, x, bottom, tag in loose_items()]
    out += [loose(f"GLasses{i + 1}", "Glasses", f"shop_glasses_{i + 1}", x, y - art.GH * GLASSES_SCALE / 2, art.GW, art.GH,
                  GLASSES_SCALE, 1) for i, (nm, x, y) in enumerate(glasses_spots())]
    food_size = {"cookie": (110, 110), "sandwich": (150, 110), "donut": (130, 130)}
    # cookie and donut on the table, the sandwich on the counter beside the till
    places = [(TABLE_X - 45, TABLE_TOP), (COUNTER_X + 18, COUNTER_TOP), (TABLE_X + 35, TABLE_TOP)]
    for (kind, tag), (x, top) in zip(art.FOODS, places):
        w, h = food_size[kind]
        out.append(loose(kind.capitalize(), tag, f"shop_{kind}", x, top, w, h, ITEM_SCALE, 0, C("Animator", Controller=f"shop_{kind}")))
    return out


def scene():
    spots = [f"Canvas/GlassesStand/Spots/{nm}" for nm, _, _ in glasses_spots()]
    objects = [
        {"prefab": "MainCamera"}, {"prefab": "SoundBank"}, {"prefab": "GameData"},
        {"name": "Canvas", "children": canvas(spots)},
        shop_panel(spots),
        # loose things, drawn above the panel so a held one is always on top
        {"name": "Items", "children": items()},
        dict(T.HINT[0], position=[-700, -250]),
        {"name": "Picker", "components": [C("DragAndDropPelko", ItemParent="Items", indicator="Hint")]},
        adbits.new_friend_badge("Lock" + LOCKED_CUSTOMER.replace("_", ""), -250, -300, "shop_girl_stand"),
        *T.HOME_AND_BACK, *T.CLOSING]
    written.write_data("scenes/10.Shop.yaml", {"objects": objects})


if __name__ == "__main__":
    art.build_items()       # fills the item sizes (the pictures come out the same)
    for prefab, nm, tag, _ in CUSTOMERS:
        customer(prefab, nm, tag)
    food_animations()
    keeper_animation()
    scene()
