"""Writes the dressing room scene and its prefabs (a child who changes outfits, and one outfit item).
Run from anywhere: python3 tools/scenegen/dressing.py"""
import os
import written
import towntail as T
import adbits

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")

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

PANEL = [("Babies", ["baby_boy", "baby_girl"]), ("Parents", ["dad", "mom"]),
         ("Adults", ["adult_man", "adult_woman"]), ("Grand", ["grandpa", "grandma"])]


# a child's body: standing and sitting pictures (each with its own area), the head and the closed eyes
BODY_PARTS = [
    "  - name: Stand",
    "    size: [240, 420]",
    "    components:",
    "      - Image: { Sprite: Dress1 }",
    "      - BoxArea: { IsTrigger: true, Size: [120, 260], Offset: [0, -60] }",
    "  - name: Sit",
    "    size: [240, 420]",
    "    components:",
    "      - Image: { Sprite: dress_sit_1, enabled: false }",
    "      - BoxArea: { IsTrigger: true, Size: [120, 200], Offset: [0, -40] }",
    "  - name: Head",
    "    size: [240, 420]",
    "    components:",
    "      - Image: { Sprite: dress_boy_head }",
    "  - name: Lids",
    "    size: [240, 420]",
    "    components:",
    "      - Image: { Sprite: dress_boy_eyes_closed, enabled: false }",
]


def write(rel, lines):
    written.write(rel, lines, ROOT)


def outfit_prefab():
    L = [
        "# An outfit: folded on the shelf, unfolded while the finger holds it (set the pictures, tag and name at use).",
        "name: Dress1",
        "tag: BoyDress",
        "scale: [0.5, 0.5]",
        "size: [240, 200]",
        "components:",
        "  - Image: { Sprite: dress_folded_1 }",
        "  - Body: { GravityScale: 0, Constraints: FreezeRotation }",
        "  - BoxArea: { Size: [220, 170], Offset: [0, -5] }",
        "  - PlayerDress: { newWearSimple: dress_open_1, newDressFolding: dress_folded_1 }",
    ]
    write("prefabs/Dress_Outfit.yaml", L)


def child_prefab():
    L = [
        "# A child who sits and changes outfits. Its pictures share one 240 x 420 canvas: the outfit (standing or",
        "# sitting, with legs and arms) under the head and the closed-eye overlay. Set the pictures and tables at use.",
        "name: DressChild",
        "tag: Boy",
        "size: [240, 420]",
        "components:",
        "  - Body: { GravityScale: 0, Constraints: FreezeRotation }",
        "  - BoxArea: { Size: [150, 400], Offset: [0, -4] }",
        "  - PlayerSittingController: { Eyes: Lids, SittingEyes: Lids, SitPicker: HandItem, StandPicker: HandItem }",
        "  - PlayerDressController: { standDress: Stand, SitDress: Sit }",
        "  - OutfitReceiver: { sparkle: Sparkle, dressSound: . }",
        "  - AudioSource: { Clip: ui_pop }",
        "children:",
        *BODY_PARTS,
        "  - name: HandItem",
        f"    position: [{HAND[0]}, {HAND[1]}]",
        "    size: [110, 110]",
        "    components:",
        "      - Image: { Sprite: ~, PreserveAspect: true, enabled: false }",
        "  - name: Sparkle",
        "    position: [0, 20]",
        "    components:",
        "      - ParticleEmitter: { Sprite: dress_sparkle, PlayOnAwake: false, Loop: false, Duration: 0.3, EmissionRate: 0, Burst: 14, Lifetime: 0.9, StartSpeed: 320, SpreadAngle: 360, Direction: 90, Gravity: 200, Radius: 40, StartSize: 54, EndSize: 16, SpinSpeed: 180, RandomRotation: true, MaxParticles: 30 }",
    ]
    write("prefabs/Dress_Child.yaml", L)


def sprites_list(table, size, which, fill):
    """The picture list a controller indexes: each outfit's picture at its index, the first outfit elsewhere."""
    out = [fill] * size
    for n, idx in table.items():
        out[idx[which]] = ("Dress%d" % n) if which == 0 else ("dress_sit_%d" % n)
    return "[" + ", ".join(out) + "]"


def child_use(a, name, tag, x, face, table, wearing):
    a(f"      - prefab: Dress_Child")
    a(f"        name: {name}")
    a(f"        tag: {tag}")
    a(f"        position: [{x}, {KID_Y:g}]")
    a(f"        scale: [{KID_SCALE}, {KID_SCALE}]")
    a("        set:")
    a(f"          \"Stand#Image.Sprite\": Dress{wearing}")
    a(f"          \"Sit#Image.Sprite\": dress_sit_{wearing}")
    a(f"          \"Head#Image.Sprite\": {face}_head")
    a(f"          \"Lids#Image.Sprite\": {face}_eyes_closed")
    a(f"          \"#PlayerDressController.dressCollection\": {sprites_list(table, 14, 0, 'Dress%d' % wearing)}")
    a(f"          \"#PlayerDressController.sitDressCollection\": {sprites_list(table, 9, 1, 'dress_sit_%d' % wearing)}")
    folded = ", ".join("FoldedOutfits/Dress%d" % n for n in range(1, 12))
    a(f"          \"#PlayerDressController.foldingDressItems\": [{folded}]")


# the shelf outfit that opens after three watched videos
COUNT_LOCKED = 11


def outfit_use(a, n, x, y, indent, lock=False):
    p = " " * indent
    a(f"{p}- prefab: Dress_Outfit")
    a(f"{p}  name: Dress{n}")
    a(f"{p}  tag: {'BoyDress' if n <= 4 else 'GirlDress'}")
    a(f"{p}  position: [{x:g}, {y:g}]")
    a(f"{p}  set:")
    a(f"{p}    \"#Image.Sprite\": dress_folded_{n}")
    a(f"{p}    \"#PlayerDress.newWearSimple\": dress_open_{n}")
    a(f"{p}    \"#PlayerDress.newDressFolding\": dress_folded_{n}")
    if lock:
        a(f"{p}  children:")
        for line in written.lines([adbits.video_lock(f"LockOutfit{n}", "VideoCountUnlock", needed=3, scale=1.8)], indent + 4):
            a(line)



def props(a):
    """Things in the dressing room that answer a tap."""
    # the wardrobe's doors shut and open again
    a("      - name: Wardrobe")
    a("        position: [-655, 175]")
    a("        components:")
    a("          - Door: { doorItems: [{ open: Canvas/Wardrobe/Open, close: Canvas/Wardrobe/Closed }] }")
    a("        children:")
    T.tap_prop(a, 10, "Open", "~", 0, 0, 405, 435, [("Canvas/Wardrobe", "Door.DoorClicked", 0)], wiggle=False, path="Canvas/Wardrobe",
               extra=["LeaveController"])
    T.tap_prop(a, 10, "Closed", "wardrobe_doors", 0, 0, 405, 435, [("Canvas/Wardrobe", "Door.DoorClicked", 0)], wiggle=False,
               active=False, path="Canvas/Wardrobe")
    # the mirror sparkles on and off
    T.tap_prop(a, 6, "Mirror", "~", 0, 172, 300, 440, [("Canvas/Mirror/Shine", "ChangeSpritesOnClick.EnableOrDisableImage", None)],
               wiggle=False, extra=["Collision"])
    a("        children:")
    a("          - name: Shine")
    a("            size: [300, 440]")
    a("            components:")
    a("              - Image: { Sprite: mirror_shine, enabled: false }")
    a("              - ChangeSpritesOnClick")
    # a perfume bottle to move about the shelf top, umbrellas to open and a flower pot
    T.tap_prop(a, 6, "Perfume", "perfume", 420, 330, 120, 170, [("Canvas/Perfume", "AudioSource.Play", None)], scale=0.6, wiggle=False,
               extra=["BoxArea: { IsTrigger: true, Size: [120, 170] }", "Drag: { screenPoint: [0, 0, 10] }", "AudioSource: { Clip: sparkle_2 }"])
    for name, n, first, second, x in (("Umbrallah", 2, "closed", "open", -450), ("Umberalla3", 1, "open", "closed", 900)):
        T.tap_prop(a, 6, name, f"umbrella_{n}_{first}", x, -200, 240, 330, [(f"Canvas/{name}", "ChangeSpritesOnClick.Clicked", None)],
                   scale=0.65, pivot=(0.5, 0.1), extra=[f"ChangeSpritesOnClick: {{ Image1: umbrella_{n}_{first}, Image2: umbrella_{n}_{second} }}"])
    T.tap_prop(a, 6, "plant3", "flower_1", 330, -190, 160, 220, [], scale=0.6,
               extra=["OnClickChangeSprite: { images: [flower_2, flower_3, flower_1], current: Canvas/plant3 }"])


def scene():
    L = []
    a = L.append
    a("objects:")
    a("  - prefab: MainCamera")
    a("  - prefab: SoundBank")
    a("  - prefab: GameData")
    a("  - name: Canvas")
    a("    children:")
    a("      - name: dressing_bg")
    a("        size: [1920, 1080]")
    a("        components:")
    a("          - Image: { Sprite: dressing_bg }")
    a("      - name: Ground")
    a("        tag: ground")
    a(f"        position: [0, {FLOOR - 30}]")
    a("        components:")
    a("          - BoxArea: { Size: [2400, 60] }")
    # the shelf boards keep outfits dropped on them
    for i, top in enumerate(SHELF_TOPS):
        a(f"      - name: ShelfBoard{i + 1}")
        a("        tag: ground")
        a(f"        position: [610, {top - 15}]")
        a("        components:")
        a("          - BoxArea: { Size: [580, 30] }")
    a("      - name: Stool")
    a("        tag: Chair")
    a(f"        position: [{STOOL[0]}, {STOOL[1]}]")
    a("        scale: [0.8, 0.8]")
    a("        size: [260, 200]")
    a("        components:")
    a("          - Image: { Sprite: dress_stool }")
    a("          - BoxArea: { IsTrigger: true, Size: [200, 90], Offset: [0, 30] }")
    # the panel, with each character's place in this scene
    props(a)
    a("  - prefab: CharacterPanel")
    a("    set:")
    for strip, chars in PANEL:
        for c in chars:
            a(f"      \"Scroll/Content/{strip}/{c}#PebbletonCharacters.bg_bar\": CharacterPanel/Bar")
    # the folded outfits the children drop when they change; copies of these land in the room
    a("  - name: FoldedOutfits")
    a("    active: false")
    a("    children:")
    for n in range(1, 12):
        outfit_use(a, n, 0, 0, 6)
    # loose draggable things, drawn above the panel so a held one is always on top
    a("  - name: Items")
    a("    children:")
    child_use(a, "DressBoy", "Boy", -150, "dress_boy", BOY, 1)
    child_use(a, "DressGirl", "Girl", 150, "dress_girl", GIRL, 5)
    for row, top in zip(SHELF, SHELF_TOPS):
        for n, x in zip(row, SHELF_X):
            outfit_use(a, n, x, top + 48, 6, lock=n == COUNT_LOCKED)
    a("  - name: Hint")
    a("    position: [610, 400]")
    a("    rotation: 180")
    a("    size: [130, 150]")
    a("    components:")
    a("      - Image: { Sprite: hint_hand }")
    a("      - TweenPlayer: { Kind: Move, By: true, X: 0, Y: -40, UseX: false, Duration: 0.6, Ease: easeInOutSine, Loop: pingPong }")
    for line in written.lines(T.picker()):
        a(line)
    for line in written.lines(T.HOME_AND_BACK):
        a(line)
    for line in written.lines(T.SLEEPING):
        a(line)
    # the camera (a picture of the scene, saved to the pictures folder) and the folder button behind the gate
    for line in written.lines(adbits.picture_buttons()):
        a(line)
    for line in written.lines(T.CLOSING):
        a(line)
    write("scenes/11.DressingRoom.yaml", L)


if __name__ == "__main__":
    outfit_prefab()
    child_prefab()
    scene()
