"""Writes the dressing room scene and its prefabs (a child who changes outfits, and one outfit item).
Run from anywhere: python3 tools/scenegen/dressing.py"""
import written
import towntail as T
import adbits
from written import C, Flow
from outdoorbits import STILL

KID_SCALE = 0.65          # the boy and the girl, a little taller than the family's little ones
FLOOR = -300              # top of the ground area
KID_Y = FLOOR + 204 * KID_SCALE
SHELF_TOPS = [540 - y for y in (330, 520, 710)]   # board tops in the room picture
SHELF_X = (420, 610, 800)
STOOL = (-330, -215)
HAND = (67.2, -8.4)       # the right hand on the 240 x 420 canvas, from its centre

# outfit number -> standing index, sitting index (the dressing tables of the boy and the girl)
BOY = {1: (0, 0), 2: (2, 1), 3: (3, 2), 4: (4, 3)}
GIRL = {5: (10, 8), 6: (9, 6), 7: (8, 7), 8: (7, 4), 9: (6, 5), 10: (13, 2), 11: (12, 3)}
# what lies on the shelf boards, top board first
SHELF = [(6, 7, 8), (9, 10, 11), (2, 3, 4)]

# a child's body: standing and sitting pictures (each with its own area), the head and the closed eyes
BODY_PARTS = [
    {"name": "Stand", "size": [240, 420], "components": [
        C("Image", Sprite="Dress1"), C("BoxArea", IsTrigger=True, Size=[120, 260], Offset=[0, -60])]},
    {"name": "Sit", "size": [240, 420], "components": [
        C("Image", Sprite="dress_sit_1", enabled=False), C("BoxArea", IsTrigger=True, Size=[120, 200], Offset=[0, -40])]},
    {"name": "Head", "size": [240, 420], "components": [C("Image", Sprite="dress_boy_head")]},
    {"name": "Lids", "size": [240, 420], "components": [C("Image", Sprite="dress_boy_eyes_closed", enabled=False)]},
]
SITTER = C("PlayerSittingController", Eyes="Lids", SittingEyes="Lids", SitPicker="HandItem", StandPicker="HandItem")


def hidden_picture(name, x, y, w, h, aspect=True):
    """A picture slot with nothing in it yet (the hand's item, glasses, a hat)."""
    o = {"name": name}
    if (x, y) != (0, 0):
        o["position"] = [x, y]
    image = dict(Sprite=None)
    if aspect:
        image["PreserveAspect"] = True
    image["enabled"] = False
    o.update(size=[w, h], components=[C("Image", **image)])
    return o


def hint_down(x, y):
    """The bobbing hand turned over, pointing down at what to drag."""
    return {"name": "Hint", "position": [x, y], "rotation": 180, "size": [130, 150], "components": [
        C("Image", Sprite="hint_hand"),
        C("TweenPlayer", Kind="Move", By=True, X=0, Y=-40, UseX=False, Duration=0.6, Ease="easeInOutSine", Loop="pingPong")]}


def outfit_prefab():
    written.write_data("prefabs/Dress_Outfit.yaml", {
        "name": "Dress1", "tag": "BoyDress", "scale": [0.5, 0.5], "size": [240, 200], "components": [
            C("Image", Sprite="dress_folded_1"), STILL, C("BoxArea", Size=[220, 170], Offset=[0, -5]),
            C("PlayerDress", newWearSimple="dress_open_1", newDressFolding="dress_folded_1")]},
        "An outfit: folded on the shelf, unfolded while the finger holds it (set the pictures, tag and name at use).")


def child_prefab():
    sparkle = C("ParticleEmitter", Sprite="dress_sparkle", PlayOnAwake=False, Loop=False, Duration=0.3, EmissionRate=0,
                Burst=14, Lifetime=0.9, StartSpeed=320, SpreadAngle=360, Direction=90, Gravity=200, Radius=40,
                StartSize=54, EndSize=16, SpinSpeed=180, RandomRotation=True, MaxParticles=30)
    written.write_data("prefabs/Dress_Child.yaml", {
        "name": "DressChild", "tag": "Boy", "size": [240, 420], "components": [
            STILL, C("BoxArea", Size=[150, 400], Offset=[0, -4]), SITTER,
            C("PlayerDressController", standDress="Stand", SitDress="Sit"),
            C("OutfitReceiver", sparkle="Sparkle", dressSound="."),
            C("AudioSource", Clip="ui_pop")],
        "children": BODY_PARTS + [
            hidden_picture("HandItem", *HAND, 110, 110),
            {"name": "Sparkle", "position": [0, 20], "components": [sparkle]}]},
        "A child who sits and changes outfits. Its pictures share one 240 x 420 canvas: the outfit (standing or\n"
        "sitting, with legs and arms) under the head and the closed-eye overlay. Set the pictures and tables at use.")


def sprites_list(table, size, which, fill):
    """The picture list a controller indexes: each outfit's picture at its index, the first outfit elsewhere."""
    out = [fill] * size
    for n, idx in table.items():
        out[idx[which]] = ("Dress%d" % n) if which == 0 else ("dress_sit_%d" % n)
    return out


def child_use(name, tag, x, face, table, wearing):
    return {"prefab": "Dress_Child", "name": name, "tag": tag, "position": [x, round(KID_Y, 6)],
            "scale": [KID_SCALE, KID_SCALE], "set": {
                "Stand#Image.Sprite": f"Dress{wearing}",
                "Sit#Image.Sprite": f"dress_sit_{wearing}",
                "Head#Image.Sprite": f"{face}_head",
                "Lids#Image.Sprite": f"{face}_eyes_closed",
                "#PlayerDressController.dressCollection": sprites_list(table, 14, 0, "Dress%d" % wearing),
                "#PlayerDressController.sitDressCollection": sprites_list(table, 9, 1, "dress_sit_%d" % wearing),
                "#PlayerDressController.foldingDressItems": ["FoldedOutfits/Dress%d" % n for n in range(1, 12)]}}


# the shelf outfit that opens after three watched videos
COUNT_LOCKED = 11


def outfit_use(n, x, y, lock=False):
    o = {"prefab": "Dress_Outfit", "name": f"Dress{n}", "tag": "BoyDress" if n <= 4 else "GirlDress", "position": [x, y],
         "set": {"#Image.Sprite": f"dress_folded_{n}", "#PlayerDress.newWearSimple": f"dress_open_{n}",
                 "#PlayerDress.newDressFolding": f"dress_folded_{n}"}}
    if lock:
        o["children"] = [adbits.video_lock(f"LockOutfit{n}", "VideoCountUnlock", needed=3, scale=1.8)]
    return o


def umbrella(name, n, first, second, x):
    return T.tap_object(name, f"umbrella_{n}_{first}", x, -200, 240, 330, [(f"Canvas/{name}", "ChangeSpritesOnClick.Clicked", None)],
                        scale=0.65, pivot=(0.5, 0.1),
                        extra=[C("ChangeSpritesOnClick", Image1=f"umbrella_{n}_{first}", Image2=f"umbrella_{n}_{second}")])


def props():
    """Things in the dressing room that answer a tap."""
    door = [("Canvas/Wardrobe", "Door.DoorClicked", 0)]
    mirror = T.tap_object("Mirror", "~", 0, 172, 300, 440, [("Canvas/Mirror/Shine", "ChangeSpritesOnClick.EnableOrDisableImage", None)],
                          wiggle=False, extra=["Collision"])
    mirror["children"] = [{"name": "Shine", "size": [300, 440],
                           "components": [C("Image", Sprite="mirror_shine", enabled=False), "ChangeSpritesOnClick"]}]
    return [
        # the wardrobe's doors shut and open again
        {"name": "Wardrobe", "position": [-655, 175],
         "components": [C("Door", doorItems=[Flow(open="Canvas/Wardrobe/Open", close="Canvas/Wardrobe/Closed")])],
         "children": [
             T.tap_object("Open", "~", 0, 0, 405, 435, door, wiggle=False, path="Canvas/Wardrobe", extra=["LeaveController"]),
             T.tap_object("Closed", "wardrobe_doors", 0, 0, 405, 435, door, wiggle=False, active=False, path="Canvas/Wardrobe")]},
        # the mirror sparkles on and off
        mirror,
        # a perfume bottle to move about the shelf top, umbrellas to open and a flower pot
        T.tap_object("Perfume", "perfume", 420, 330, 120, 170, [("Canvas/Perfume", "AudioSource.Play", None)], scale=0.6, wiggle=False,
                     extra=[C("BoxArea", IsTrigger=True, Size=[120, 170]), C("Drag", screenPoint=[0, 0, 10]),
                            C("AudioSource", Clip="sparkle_2")]),
        umbrella("Umbrallah", 2, "closed", "open", -450),
        umbrella("Umberalla3", 1, "open", "closed", 900),
        T.tap_object("plant3", "flower_1", 330, -190, 160, 220, [], scale=0.6,
                     extra=[C("OnClickChangeSprite", images=["flower_2", "flower_3", "flower_1"], current="Canvas/plant3")]),
    ]


def scene():
    canvas = [
        {"name": "dressing_bg", "size": [1920, 1080], "components": [C("Image", Sprite="dressing_bg")]},
        {"name": "Ground", "tag": "ground", "position": [0, FLOOR - 30], "components": [C("BoxArea", Size=[2400, 60])]}]
    # the shelf boards keep outfits dropped on them
    canvas += [{"name": f"ShelfBoard{i + 1}", "tag": "ground", "position": [610, top - 15],
                "components": [C("BoxArea", Size=[580, 30])]} for i, top in enumerate(SHELF_TOPS)]
    canvas.append({"name": "Stool", "tag": "Chair", "position": list(STOOL), "scale": [0.8, 0.8], "size": [260, 200],
                   "components": [C("Image", Sprite="dress_stool"), C("BoxArea", IsTrigger=True, Size=[200, 90], Offset=[0, 30])]})
    canvas += props()
    items = [child_use("DressBoy", "Boy", -150, "dress_boy", BOY, 1), child_use("DressGirl", "Girl", 150, "dress_girl", GIRL, 5)]
    for row, top in zip(SHELF, SHELF_TOPS):
        items += [outfit_use(n, x, top + 48, lock=n == COUNT_LOCKED) for n, x in zip(row, SHELF_X)]
    objects = [
        {"prefab": "MainCamera"}, {"prefab": "SoundBank"}, {"prefab": "GameData"},
        {"name": "Canvas", "children": canvas},
        # the panel, with each character's place in this scene
        *T.panel(),
        # the folded outfits the children drop when they change; copies of these land in the room
        {"name": "FoldedOutfits", "active": False, "children": [outfit_use(n, 0, 0) for n in range(1, 12)]},
        # loose draggable things, drawn above the panel so a held one is always on top
        {"name": "Items", "children": items},
        hint_down(610, 400),
        *T.picker(), *T.HOME_AND_BACK, *T.SLEEPING,
        # the camera (a picture of the scene, saved to the pictures folder) and the folder button behind the gate
        *adbits.picture_buttons(),
        *T.CLOSING]
    written.write_data("scenes/11.DressingRoom.yaml", {"objects": objects})


if __name__ == "__main__":
    outfit_prefab()
    child_prefab()
    scene()
