"""Writes the playground scene and its child prefab: two children who sit on swings, a seesaw, a plane ride,
a rocking horse, a stool and a kiddie tub, drink and try on glasses, masks and hats.
Run from anywhere: python3 tools/scenegen/playground.py"""
import os
import written
import towntail as T
import adbits
from dressing import BODY_PARTS

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")

KID = 0.6                 # the children's scale
FLOOR = -300              # top of the ground area
KID_Y = FLOOR + 204 * KID
HAND = (67.2, -8.4)
STRIPS = [("Babies", ["baby_boy", "baby_girl"]), ("Parents", ["dad", "mom"]),
          ("Adults", ["adult_man", "adult_woman"]), ("Grand", ["grandpa", "grandma"])]


def write(rel, lines):
    written.write(rel, lines, ROOT)


def child_prefab():
    L = [
        "# A child who sits on the playground's seats, drinks and wears glasses, masks and hats. Its pictures share",
        "# one 240 x 420 canvas. Set the pictures at use.",
        "name: PlayChild",
        "tag: Boy",
        "size: [240, 420]",
        "components:",
        "  - Body: { GravityScale: 0, Constraints: FreezeRotation }",
        "  - BoxArea: { Size: [150, 400], Offset: [0, -4] }",
        "  - PlayerSittingController: { Eyes: Lids, SittingEyes: Lids, SitPicker: HandItem, StandPicker: HandItem }",
        "  - LeaveSeatWhenPicked",
        "children:",
        *BODY_PARTS,
        "  - name: Glasses",
        "    position: [0, 112]",
        "    size: [160, 72]",
        "    components:",
        "      - Image: { Sprite: ~, PreserveAspect: true, enabled: false }",
        "  - name: Mask",
        "    position: [0, 112]",
        "    size: [160, 72]",
        "    components:",
        "      - Image: { Sprite: ~, PreserveAspect: true, enabled: false }",
        "  - name: Hat",
        "    position: [0, 215]",
        "    size: [120, 138]",
        "    components:",
        "      - Image: { Sprite: ~, PreserveAspect: true, enabled: false }",
        "  - name: Lips",
        "    position: [0, 70]",
        "    size: [60, 38]",
        "    components:",
        "      - Image: { Sprite: ~, enabled: false }",
        "  - name: Mouth",
        "    position: [0, 80]",
        "    components:",
        "      - BoxArea: { IsTrigger: true, Size: [110, 80] }",
        "      - PlayerEatingController: { StandLips: Lips, SitLips: Lips, GlassesSit: Glasses, GlassesStand: Glasses, hatSit: Hat, hatStand: Hat, maskSit: Mask, maskStand: Mask }",
        "  - name: HandItem",
        f"    position: [{HAND[0]}, {HAND[1]}]",
        "    size: [110, 110]",
        "    components:",
        "      - Image: { Sprite: ~, PreserveAspect: true, enabled: false }",
    ]
    write("prefabs/Play_Child.yaml", L)



def props(a):
    """Things in the park that answer a tap."""
    # a bird on the swing frame, a parasol that pops, a flower pot that blooms
    T.tap_prop(a, 6, "Bird", "songbird_1", -690, 190, 150, 124, [("Canvas/Bird", "ChangeSpritesOnClick.Clicked", None)], scale=0.75,
               extra=["ChangeSpritesOnClick: { ChangeSprites: [songbird_2, songbird_3, songbird_1] }"])
    T.tap_prop(a, 6, "Umberalla2", "umbrella_2_open", 60, -80, 240, 330, [("Canvas/Umberalla2", "ChangeSpritesOnClick.Clicked", None)],
               scale=0.7, pivot=(0.5, 0.1), extra=["ChangeSpritesOnClick: { Image1: umbrella_2_open, Image2: umbrella_2_closed }"])
    T.tap_prop(a, 6, "Umbrallah", "umbrella_1_closed", 720, -60, 240, 330, [("Canvas/Umbrallah", "ChangeSpritesOnClick.Clicked", None)],
               scale=0.6, pivot=(0.5, 0.1), extra=["ChangeSpritesOnClick: { Image1: umbrella_1_closed, Image2: umbrella_1_open }"])
    T.tap_prop(a, 6, "plant3", "flower_1", 880, 40, 160, 220, [], scale=0.6,
               extra=["OnClickChangeSprite: { images: [flower_2, flower_3, flower_1], current: Canvas/plant3 }"])
    # a goal: a tap on the ball puts it in front of the net or behind it
    a("      - name: Goal")
    a("        position: [-300, 50]")
    a("        scale: [0.7, 0.7]")
    a("        children:")
    a("          - name: Post")
    a("            size: [300, 220]")
    a("            components:")
    a("              - Image: { Sprite: goal_post }")
    a("          - name: Net")
    a("            size: [300, 220]")
    a("            components:")
    a("              - Image: { Sprite: goal_net }")
    T.tap_prop(a, 10, "Ball", "toy_ball", 20, -60, 110, 110, [("Canvas/Goal/Ball", "ChangeChildIndex.ChangeLayer", None),
                                                           ("Canvas/Goal/Ball", "AudioSource.Play", None)], path="Canvas/Goal",
               extra=["ChangeChildIndex: { parent: Canvas/Goal, net: Canvas/Goal/Net }", "AudioSource: { Clip: obj_ball1 }"])
    # a toy car that rolls sideways along the path
    T.tap_prop(a, 6, "ToyCar", "toy_car", 300, 20, 160, 110, [("Canvas/ToyCar", "AudioSource.Play", None)], wiggle=False,
               extra=["BoxArea: { IsTrigger: true, Size: [160, 110] }", "Drag1: { screenPoint: [0, 20, 10] }", "AudioSource: { Clip: obj_toy }"])


def scene():
    L = []
    a = L.append

    def img(name, sprite, x, y, w, h, indent, scale=None):
        p = " " * indent
        a(f"{p}- name: {name}")
        a(f"{p}  position: [{x:g}, {y:g}]")
        if scale:
            a(f"{p}  scale: [{scale}, {scale}]")
        a(f"{p}  size: [{w}, {h}]")
        a(f"{p}  components:")
        a(f"{p}    - Image: {{ Sprite: {sprite} }}")

    def seat(name, x, y, size, offset, extra=(), scale=None, rect=None):
        a(f"      - name: {name}")
        a("        tag: Chair")
        a(f"        position: [{x:g}, {y:g}]")
        if scale:
            a(f"        scale: [{scale}, {scale}]")
        if rect:
            a(f"        size: [{rect[0]}, {rect[1]}]")
        a("        components:")
        a(f"          - BoxArea: {{ IsTrigger: true, Size: [{size[0]}, {size[1]}], Offset: [{offset[0]}, {offset[1]}] }}")
        for e in extra:
            a(f"          - {e}")
        a("        children:")

    def loose(name, tag, sprite, x, w, h, scale, extra=(), lock=None):
        y = FLOOR + h * scale / 2
        a(f"      - name: {name}")
        a(f"        tag: {tag}")
        a(f"        position: [{x:g}, {y:g}]")
        a(f"        scale: [{scale}, {scale}]")
        a(f"        size: [{w}, {h}]")
        a("        components:")
        a(f"          - Image: {{ Sprite: {sprite} }}")
        a("          - Body: { GravityScale: 0, Constraints: FreezeRotation }")
        a(f"          - BoxArea: {{ Size: [{w}, {h}] }}")
        for e in extra:
            a(f"          - {e}")
        if lock:
            a("        children:")
            for line in lock:
                a(line)

    a("objects:")
    a("  - prefab: MainCamera")
    a("  - prefab: SoundBank")
    a("  - prefab: GameData")
    a("  - name: Canvas")
    a("    children:")
    a("      - name: playground_bg")
    a("        size: [1920, 1080]")
    a("        components:")
    a("          - Image: { Sprite: skyswing_bg }")
    a("      - name: Ground")
    a("        tag: ground")
    a(f"        position: [0, {FLOOR - 30}]")
    a("        components:")
    a("          - BoxArea: { Size: [2400, 60] }")
    # the swings hang from the frame's hooks; a swing's origin is its hook
    frame_s, frame_x = 0.735, -690
    frame_y = FLOOR + 310 * frame_s
    hook_y = frame_y + (310 - 76) * frame_s
    img("SwingFrame", "swing_frame", frame_x, frame_y, 720, 620, 6, frame_s)
    swing = "TweenPlayer: { Kind: Rotate, By: false, X: 0, Y: 0, Z: %d, UseX: false, UseY: false, UseZ: true, Duration: %s, Ease: easeInOutSine, Loop: pingPong }"
    for i, (dx, z, d) in enumerate(((-130, 6, "1.5"), (130, -5, "1.3"))):
        seat(f"Swing{i + 1}", frame_x + dx * frame_s, hook_y, (190, 150), (0, -380), (swing % (z, d),), KID)
        img("Seat", "swing_seat", 0, -225, 210, 450, 10)
    # the seesaw tips about its base; a seat's origin is where the sitter's centre goes
    a("      - name: SeesawBase")
    a("        position: [-230, -245]")
    a("        size: [120, 110]")
    a("        components:")
    a("          - Image: { Sprite: play_seesaw_base }")
    a("      - name: Seesaw")
    a("        position: [-230, -200]")
    a("        components:")
    a("          - TweenPlayer: { Kind: Rotate, By: false, X: 0, Y: 0, Z: 8, UseX: false, UseY: false, UseZ: true, Duration: 1.6, Ease: easeInOutSine, Loop: pingPong }")
    a("        children:")
    img("Plank", "play_seesaw", 0, 0, 480, 60, 10)
    for name, x in (("CsaLeft", -190), ("CsaRight", 190)):
        a(f"          - name: {name}")
        a("            tag: Chair")
        a(f"            position: [{x}, 70]")
        a("            components:")
        a("              - BoxArea: { IsTrigger: true, Size: [130, 120], Offset: [0, -20] }")
    # the plane ride bobs in the air; a sitter goes into its cockpit, the plane's first child
    seat("Plane", -110, 250, (200, 160), (20, 60),
         ("Image: { Sprite: play_plane }",
          "TweenPlayer: { Kind: Move, By: true, X: 0, Y: 16, UseX: false, Duration: 1.4, Ease: easeInOutSine, Loop: pingPong }"),
         rect=(340, 180))
    a("          - name: Cockpit")
    a("            position: [30, 125]")
    seat("Horse", 400, -150, (200, 160), (0, 30),
         ("Image: { Sprite: horse_seat }",
          "TweenPlayer: { Kind: Rotate, By: false, X: 0, Y: 0, Z: 4, UseX: false, UseY: false, UseZ: true, Duration: 1.2, Ease: easeInOutSine, Loop: pingPong }"),
         rect=(280, 320))
    a("          - name: Saddle")
    a("            position: [0, 0]")
    # a bench and two little chairs on the grass: the sitter stays where it was raised, under the seat
    seat("SeatCoverOff", 820, 70, (200, 90), (0, 0), ("Image: { Sprite: bench }",), scale=0.5, rect=(480, 230))
    a("          - name: Cover")
    a("            position: [0, 0]")
    for name, x in (("Chair5_BackLayer", 540), ("Chair6_BackLayer", 670)):
        seat(name, x, 80, (160, 110), (0, 0), ("Image: { Sprite: chair_kid }",), scale=0.45, rect=(240, 300))
        a("          - name: Back")
        a("            position: [0, 0]")
    # a sitter on the stool goes 108 below its origin
    stool_top = FLOOR + 220 * 0.8 - 6
    seat("Chair_Eating_Beach", 590, stool_top + 108 + 57, (150, 120), (0, -150))
    img("Picture", "cafeteria_stool", 0, -(108 + 57) + 6 - 110 * 0.8, 200, 220, 10, 0.8)
    # a sitter in the tub goes to (50, -50) from its origin
    tub_x, tub_y = 860, FLOOR + 70 * 0.75
    seat("TubCollider", tub_x - 50, tub_y + 22 + 57 + 50, (180, 100), (50, -120))
    img("Tub", "play_tub", 50, -(22 + 57 + 50), 240, 140, 10, 0.75)
    props(a)
    # the panel, then loose things drawn above it
    a("  - prefab: CharacterPanel")
    a("    set:")
    for strip, chars in STRIPS:
        for c in chars:
            a(f"      \"Scroll/Content/{strip}/{c}#PebbletonCharacters.bg_bar\": CharacterPanel/Bar")
    a("  - name: Items")
    a("    children:")
    for name, tag, x, face, dress, sit in (("PlayBoy", "Boy", 90, "dress_boy", "Dress2", "dress_sit_2"),
                                          ("PlayGirl", "Girl", 220, "dress_girl", "Dress6", "dress_sit_6")):
        a("      - prefab: Play_Child")
        a(f"        name: {name}")
        a(f"        tag: {tag}")
        a(f"        position: [{x}, {KID_Y:g}]")
        a(f"        scale: [{KID}, {KID}]")
        a("        set:")
        a(f"          \"Stand#Image.Sprite\": {dress}")
        a(f"          \"Sit#Image.Sprite\": {sit}")
        a(f"          \"Head#Image.Sprite\": {face}_head")
        a(f"          \"Lids#Image.Sprite\": {face}_eyes_closed")
    cup = "CoffeeCups_WaterGlass: {{ empty: cafeteria_{0}_empty, full: cafeteria_{0}_full }}"
    loose("Cup", "Drink", "cafeteria_cup_full", 680, 150, 130, 0.6, (cup.format("cup"),))
    loose("Glass", "Drink", "cafeteria_glass_full", 745, 110, 152, 0.6, (cup.format("glass"),))
    loose("Glasses", "Glasses", "glasses_round", -880, 180, 80, 0.6)
    loose("Mask", "Mask", "mask_hero", -770, 180, 80, 0.6)
    loose("Glasses2", "Glasses", "glasses_round", -665, 180, 80, 0.5)
    # the party hat opens for good after a full-screen ad
    loose("Hat", "Hats", "hat_party", -565, 140, 160, 0.55,
          lock=written.lines([adbits.interstitial_lock("LockHat", "PermanentUnlock", scale=1.6)], 10))
    # the balloon opens for one visit after a watched video
    loose("Balloon", "Toy", "balloon", 320, 100, 180, 0.6,
          lock=written.lines([adbits.video_lock("LockBalloon", "TempUnlock", scale=1.6)], 10))
    a("  - name: Hint")
    a("    position: [90, 40]")
    a("    rotation: 180")
    a("    size: [130, 150]")
    a("    components:")
    a("      - Image: { Sprite: hint_hand }")
    a("      - TweenPlayer: { Kind: Move, By: true, X: 0, Y: -40, UseX: false, Duration: 0.6, Ease: easeInOutSine, Loop: pingPong }")
    for line in written.lines(T.picker()):
        a(line)
    for line in written.lines(T.HOME_AND_BACK):
        a(line)
    for line in written.lines(T.EAT_AND_DRINK):
        a(line)
    for line in written.lines(T.SLEEPING):
        a(line)
    # the camera (a picture of the scene, saved to the pictures folder) and the folder button behind the gate
    for line in written.lines(adbits.picture_buttons()):
        a(line)
    # an interstitial after three minutes of play, announced by a short countdown
    for line in written.lines([adbits.ad_in_game(180)]):
        a(line)
    for line in written.lines(T.CLOSING):
        a(line)
    write("scenes/12.Playground.yaml", L)


if __name__ == "__main__":
    child_prefab()
    scene()
