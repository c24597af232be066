"""Writes the shop customers (Shop_<name> prefabs), their animations and the shop scene.
Run from anywhere: python3 tools/scenegen/shop.py"""
import os
import written
import adbits
import towntail as T
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "artgen"))
import shop as art  # noqa: E402  (sizes and sprite names of the shop art)

ROOT = os.path.join(HERE, "..", "..", "assets")
SCALE = 0.5          # customers stand at half their picture size
ITEM_SCALE = 0.6     # loose shop items on shelves and tables
GLASSES_SCALE = 0.5  # the loose glasses are the face glasses at the customers' scale


def fmt(v):
    return "%g" % round(v, 2)


def write(rel, lines):
    written.write(rel, lines, ROOT)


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
    L = []
    a = L.append
    a("# A shop customer: standing and sitting bodies, an arm that holds the hand item, blinking eyes, chewing lips")
    a("# and glasses, all pictures of one size stacked at one point.")
    a(f"name: {prefab}")
    a(f"tag: {tag}")
    a(f"size: [{w}, {h}]")
    a("components:")
    a("  - Body: { GravityScale: 0, Constraints: FreezeRotation }")
    a(f"  - BoxArea: {{ IsTrigger: true, Size: [{int(w * 0.6)}, {h - 40}] }}")
    a("  - PlayerController:")
    a("      Eyes: Eyes")
    a("      SittingEyes: Eyes")
    a("      Glasses: [" + ", ".join(f"shop_glasses_{i}" for i in range(1, 9)) + "]")
    a("      GlassesSit: Glasses")
    a("      GlassesStand: Glasses")
    a("      PickAbleItems:")
    for i in range(len(art.ITEMS)):
        a(f"        - {art.item_sprite(i)}")
    a("      SitPicker: Picker")
    a("      StandPicker: Picker")
    a("      NormalPos: Arm")
    a("      PickingPos: ArmHold")
    a("      StandLips: Lips")
    a("      SitLips: Lips")
    a(f"      Normal: shop_{nm}_lips")
    a(f"      Eating: shop_{nm}_lips_eat")
    # a tap on a customer stays with it (and stands it up); picked up off a seat by a drag, it stands up too
    a("  - Button:")
    a("      OnClick:")
    a("        - { target: ., call: PlayerController.ChairColliderOn }")
    a("  - LeaveSeatWhenPicked")
    a("children:")

    def part(name, sprite, enabled=True, pos=None, size=(w, h), aspect=False):
        a(f"  - name: {name}")
        if pos:
            a(f"    position: [{fmt(pos[0])}, {fmt(pos[1])}]")
        a(f"    size: [{fmt(size[0])}, {fmt(size[1])}]")
        a("    components:")
        extra = (", PreserveAspect: true" if aspect else "") + ("" if enabled else ", enabled: false")
        a(f"      - Image: {{ Sprite: {sprite or '~'}{extra} }}")
    part("Stand", f"shop_{nm}_stand")
    part("Sit", f"shop_{nm}_sit", enabled=False)
    part("Arm", f"shop_{nm}_arm")
    part("ArmHold", f"shop_{nm}_arm_hold", enabled=False)
    part("Lips", f"shop_{nm}_lips")
    part("Eyes", f"shop_{nm}_eyes_closed", enabled=False)
    part("Glasses", None, enabled=False, pos=(ex, ey), size=(art.GW, art.GH))
    # always on with an empty picture: a pencil only wakes the hand objects and would not show otherwise
    part("Picker", "shop_hand_empty", pos=(hx, hy + 16), size=(8, 8))
    write(f"prefabs/{prefab}.yaml", L)


FOOD_KEYS = {2: [0, 0.3], 3: [0, 0.25, 0.6], 5: [0, 0.2, 0.4, 0.6, 0.8]}


def keeper_animation():
    """The shopkeeper pops up from behind the counter, then lets go of her animator."""
    y = COUNTER_TOP + 35
    write("animations/shop_keeper_entry.clip.yaml", [
        "# the shopkeeper pops up from behind the counter",
        "length: 1",
        "curves:",
        "  - path: \"\"",
        "    property: position.y",
        f"    keys: [[0, {fmt(y - 150)}], [0.3, {fmt(y - 150)}], [0.75, {fmt(y + 14)}], [0.9, {fmt(y - 5)}], [1, {fmt(y)}]]",
        "events:",
        "  - { time: 1, function: EntryAnimDestroy }",
    ])
    write("animations/shop_keeper_entry.controller.yaml", [
        "default: Entry",
        "states:",
        "  Entry: { clip: shop_keeper_entry }",
    ])


def food_animations():
    for kind, tag in art.FOODS:
        parts = int(tag[len("Eatable"):-len("Parts")])
        times = FOOD_KEYS[parts]
        frames = [f"shop_{kind}"] + [f"shop_{kind}_bite{k}" for k in range(1, len(times))]
        write(f"animations/shop_{kind}_eat.clip.yaml", [
            "# bites taken out of the food while it is eaten",
            "length: 0.99",
            "curves:",
            "  - path: \"\"",
            "    property: sprite",
            "    keys: [" + ", ".join(f"[{t}, {s}]" for t, s in zip(times, frames)) + "]",
        ])
        write(f"animations/shop_{kind}.controller.yaml", [
            "default: Idle",
            "states:",
            "  Idle: {}",
            f"  {tag}: {{ clip: shop_{kind}_eat }}",
        ])


# ---------------------------------------------------------------------------------------------- scene

FLOOR = -300


def item(a, name, index, x, bottom, tag="PickAbleItems", ind="      "):
    w, h = art.ITEM_SIZES[art.ITEMS[index][0]]
    a(f"{ind}- name: {name}")
    a(f"{ind}  tag: {tag}")
    a(f"{ind}  position: [{fmt(x)}, {fmt(bottom + h * ITEM_SCALE / 2)}]")
    a(f"{ind}  scale: [{ITEM_SCALE}, {ITEM_SCALE}]")
    a(f"{ind}  size: [{w}, {h}]")
    a(f"{ind}  components:")
    a(f"{ind}    - Image: {{ Sprite: {art.item_sprite(index)} }}")
    a(f"{ind}    - Body: {{ GravityScale: 0, Constraints: FreezeRotation }}")
    a(f"{ind}    - BoxArea")


def prop(a, name, sprite, x, y, w, h, scale=1.0, ind="      "):
    a(f"{ind}- name: {name}")
    a(f"{ind}  position: [{fmt(x)}, {fmt(y)}]")
    if scale != 1.0:
        a(f"{ind}  scale: [{scale}, {scale}]")
    a(f"{ind}  size: [{w}, {h}]")
    a(f"{ind}  components:")
    a(f"{ind}    - Image: {{ Sprite: {sprite} }}")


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


def scene():
    global SPOTS
    SPOTS = [f"Canvas/GlassesStand/Spots/{nm}" for nm, _, _ in glasses_spots()]
    L = []
    a = L.append
    a("objects:")
    a("  - prefab: MainCamera")
    a("  - prefab: SoundBank")
    a("  - prefab: GameData")
    a("  - name: Canvas")
    a("    children:")
    a("      - name: shop_bg")
    a("        size: [1920, 1080]")
    a("        components:")
    a("          - Image: { Sprite: shop_bg }")
    a("      - name: Ground")
    a("        tag: ground")
    a(f"        position: [0, {FLOOR - 30}]")
    a("        components:")
    a("          - BoxArea: { Size: [2400, 60] }")
    prop(a, "Shelf", "shop_shelf", SHELF_X, SHELF_Y, 520, 600)
    prop(a, "BagRail", "shop_bag_rail", RAIL_X, RAIL_Y, 700, 70, RAIL_S)
    # things about the shop that answer a tap: a bird on the window sill, a teddy and a flower on the shelf, a balloon
    T.tap_prop(a, 6, "Bird", "songbird_1", -200, 140, 150, 124, [("Canvas/Bird", "ChangeSpritesOnClick.Clicked", None)], scale=0.6,
               extra=["ChangeSpritesOnClick: { ChangeSprites: [songbird_2, songbird_3, songbird_1] }"])
    T.tap_prop(a, 6, "Teddy", "toy_teddy", -820, 345, 120, 130, [("Canvas/Teddy", "AudioSource.Play", None)],
               extra=["AudioSource: { Clip: obj_bedtoys }"])
    T.tap_prop(a, 6, "plant3", "flower_1", -500, 355, 160, 220, [], scale=0.55,
               extra=["OnClickChangeSprite: { images: [flower_2, flower_3, flower_1], current: Canvas/plant3 }"])
    T.tap_prop(a, 6, "Balloon", "balloon", 880, 290, 110, 170, [("Canvas/Balloon", "AudioSource.Play", None)], scale=0.8,
               extra=["AudioSource: { Clip: obj_toy }"])
    # the glasses stand: its ledges hold glasses put back on it
    a("      - name: GlassesStand")
    a(f"        position: [{fmt(STAND_X)}, {fmt(STAND_Y)}]")
    a("        children:")
    prop(a, "Picture", "shop_glasses_stand", 0, 0, 280, 420, STAND_S, ind="          ")
    for r, ly in enumerate(LEDGES):
        a(f"          - name: Ledge{r}")
        a("            tag: ground")
        a(f"            position: [0, {fmt(ly - STAND_Y - 4)}]")
        a("            components:")
        a(f"              - BoxArea: {{ Size: [{fmt(220 * STAND_S)}, 8] }}")
    a("          - name: Spots")
    a("            children:")
    for nm, x, y in glasses_spots():
        a(f"              - name: {nm}")
        a(f"                position: [{fmt(x - STAND_X)}, {fmt(y - STAND_Y)}]")
    # the shopkeeper behind the counter, shown from the waist up: she keeps her hands free for the till
    a("      - prefab: Shop_keeper")
    a("        name: EntryWomen")
    a(f"        position: [{COUNTER_X - 110}, {fmt(COUNTER_TOP + 35)}]")
    a(f"        scale: [{SCALE}, {SCALE}]")
    a("        set:")
    a("          \"#PlayerController.GlassesPositions\": [" + ", ".join(SPOTS) + "]")
    a("        components:")
    a("          - Animator: { Controller: shop_keeper_entry }")
    prop(a, "Counter", "shop_counter", COUNTER_X, COUNTER_Y, 620, 270, COUNTER_S)
    a("      - name: CashMachine")
    a(f"        position: [{COUNTER_X + 150}, {fmt(COUNTER_TOP + 200 * 0.7 / 2)}]")
    a("        scale: [0.7, 0.7]")
    a("        size: [240, 200]")
    a("        components:")
    a("          - Image: { Sprite: shop_cash_machine }")
    a("          - Button:")
    a("              OnClick:")
    a("                - { target: Canvas/CashMachine, call: AudioSource.Play }")
    a("          - AudioSource: { Clip: obj_takeyourcash }")
    prop(a, "Table", "shop_table", TABLE_X, TABLE_Y, 360, 230, TABLE_S)
    # stools: a customer let go over one sits on it
    for nm, x, col in STOOLS:
        origin = STOOL_SEAT_TOP - 57
        a(f"      - name: {nm}")
        a("        tag: Chair")
        a(f"        position: [{x}, {fmt(origin)}]")
        a("        components:")
        a("          - BoxArea: { IsTrigger: true, Size: [130, 120], Offset: [0, 60] }")
        a("        children:")
        prop(a, "Picture", art.stool_name(col), 0, FLOOR + 210 * STOOL_S / 2 - origin, 170, 210, STOOL_S,
             ind="          ")
    # the customers' own panel: children on the left row, grown-ups on the right
    a("  - name: ShopPanel")
    a("    position: [0, -425]")
    a("    children:")
    a("      - name: Bar")
    a("        size: [1920, 230]")
    a("        components:")
    a("          - Image: { Sprite: panel_bar }")
    rows = {"Baby": (-480, 32, -26), "Adults": (480, 51, 0)}
    for row, (rx, ry, cy) in rows.items():
        a(f"      - name: {row}")
        a(f"        position: [{rx}, {ry}]")
        a("        children:")
        a("          - name: Area")
        a("            tag: CharacterPanel")
        a(f"            position: [0, {-ry}]")
        a("            components:")
        a("              - BoxArea: { IsTrigger: true, Size: [950, 150] }")
        xs = iter((-220, 120))
        for prefab, nm, tag, prow in CUSTOMERS:
            if prow != row:
                continue
            a(f"          - prefab: {prefab}")
            a(f"            position: [{next(xs)}, {cy}]")
            a(f"            scale: [{SCALE}, {SCALE}]")
            a("            set:")
            a("              \"#PlayerController.GlassesPositions\": [" + ", ".join(SPOTS) + "]")
            if prefab == LOCKED_CUSTOMER:
                a("            children:")
                for line in written.lines([adbits.video_lock("Lock" + prefab.replace("_", ""), "PremanentUnlock", scale=1.3,
                                                            offset=(0, 40))], 14):
                    a(line)
    # loose things, drawn above the panel so a held one is always on top
    a("  - name: Items")
    a("    children:")
    for nm, i, x, bottom, tag in loose_items():
        item(a, nm, i, x, bottom, tag)
    for i, (nm, x, y) in enumerate(glasses_spots()):
        a(f"      - name: GLasses{i + 1}")
        a("        tag: Glasses")
        a(f"        position: [{fmt(x)}, {fmt(y)}]")
        a(f"        scale: [{GLASSES_SCALE}, {GLASSES_SCALE}]")
        a(f"        size: [{art.GW}, {art.GH}]")
        a("        components:")
        a(f"          - Image: {{ Sprite: shop_glasses_{i + 1} }}")
        a("          - Body: { GravityScale: 1, Constraints: FreezeRotation }")
        a("          - BoxArea")
    food_size = {"cookie": (110, 110), "sandwich": (150, 110), "donut": (130, 130)}
    # cookie and donut on the table, the sandwich on the counter beside the till
    places = [(TABLE_X - 45, TABLE_TOP), (COUNTER_X + 18, COUNTER_TOP), (TABLE_X + 35, TABLE_TOP)]
    for (kind, tag), (x, top) in zip(art.FOODS, places):
        w, h = food_size[kind]
        s = ITEM_SCALE
        a(f"      - name: {kind.capitalize()}")
        a(f"        tag: {tag}")
        a(f"        position: [{fmt(x)}, {fmt(top + h * s / 2)}]")
        a(f"        scale: [{s}, {s}]")
        a(f"        size: [{w}, {h}]")
        a("        components:")
        a(f"          - Image: {{ Sprite: shop_{kind} }}")
        a("          - Body: { GravityScale: 0, Constraints: FreezeRotation }")
        a("          - BoxArea")
        a(f"          - Animator: {{ Controller: shop_{kind} }}")
    a("  - name: Hint")
    a("    position: [-700, -250]")
    a("    size: [130, 150]")
    a("    components:")
    a("      - Image: { Sprite: hint_hand }")
    a("      - TweenPlayer: { Kind: Move, By: true, X: 0, Y: 40, UseX: false, Duration: 0.6, Ease: easeInOutSine, Loop: pingPong }")
    a("  - name: Picker")
    a("    components:")
    a("      - DragAndDropPelko: { ItemParent: Items, indicator: Hint }")
    for line in written.lines([adbits.new_friend_badge("Lock" + LOCKED_CUSTOMER.replace("_", ""), -250, -300, "shop_girl_stand")]):
        a(line)
    for line in written.lines(T.HOME_AND_BACK):
        a(line)
    for line in written.lines(T.CLOSING):
        a(line)
    write("scenes/10.Shop.yaml", L)


if __name__ == "__main__":
    art.build_items()       # fills the item sizes (the pictures come out the same)
    for prefab, nm, tag, _ in CUSTOMERS:
        customer(prefab, nm, tag)
    food_animations()
    keeper_animation()
    scene()
