"""Writes the playground scene and its child prefab: two children who sit on swings, a seesaw, a plane ride,
a rocking horse, a stool and a kiddie tub, drink and try on glasses, masks and hats.
Run from anywhere: python3 tools/scenegen/playground.py"""
import written
import towntail as T
import adbits
from written import C
from outdoorbits import STILL
from dressing import BODY_PARTS, SITTER, hidden_picture, hint_down

KID = 0.6                 # the children's scale
FLOOR = -300              # top of the ground area
KID_Y = FLOOR + 204 * KID
HAND = (67.2, -8.4)
STRIPS = T.STRIPS        # the character panel's strips


def child_prefab():
    mouth = C("PlayerEatingController", StandLips="Lips", SitLips="Lips", GlassesSit="Glasses", GlassesStand="Glasses",
              hatSit="Hat", hatStand="Hat", maskSit="Mask", maskStand="Mask")
    written.write_data("prefabs/Play_Child.yaml", {
        "name": "PlayChild", "tag": "Boy", "size": [240, 420], "components": [
            STILL, C("BoxArea", Size=[150, 400], Offset=[0, -4]), SITTER, "LeaveSeatWhenPicked"],
        "children": BODY_PARTS + [
            hidden_picture("Glasses", 0, 112, 160, 72),
            hidden_picture("Mask", 0, 112, 160, 72),
            hidden_picture("Hat", 0, 215, 120, 138),
            hidden_picture("Lips", 0, 70, 60, 38, aspect=False),
            {"name": "Mouth", "position": [0, 80], "components": [C("BoxArea", IsTrigger=True, Size=[110, 80]), mouth]},
            hidden_picture("HandItem", *HAND, 110, 110)]},
        "A child who sits on the playground's seats, drinks and wears glasses, masks and hats. Its pictures share\n"
        "one 240 x 420 canvas. Set the pictures at use.")


def swaps(name, sprite, x, y, w, h, scale, pivot=None, **fields):
    """A picture whose tap changes it to the next of its pictures."""
    return T.tap_object(name, sprite, x, y, w, h, [(f"Canvas/{name}", "ChangeSpritesOnClick.Clicked", None)], scale=scale,
                        pivot=pivot, extra=[C("ChangeSpritesOnClick", **fields)])


def props():
    """Things in the park that answer a tap."""
    ball = [("Canvas/Goal/Ball", "ChangeChildIndex.ChangeLayer", None), ("Canvas/Goal/Ball", "AudioSource.Play", None)]
    return [
        # a bird on the swing frame, a parasol that pops, a flower pot that blooms
        swaps("Bird", "songbird_1", -690, 190, 150, 124, 0.75, ChangeSprites=["songbird_2", "songbird_3", "songbird_1"]),
        swaps("Umberalla2", "umbrella_2_open", 60, -80, 240, 330, 0.7, (0.5, 0.1), Image1="umbrella_2_open", Image2="umbrella_2_closed"),
        swaps("Umbrallah", "umbrella_1_closed", 720, -60, 240, 330, 0.6, (0.5, 0.1), Image1="umbrella_1_closed", Image2="umbrella_1_open"),
        T.tap_object("plant3", "flower_1", 880, 40, 160, 220, [], scale=0.6,
                     extra=[C("OnClickChangeSprite", images=["flower_2", "flower_3", "flower_1"], current="Canvas/plant3")]),
        # a goal: a tap on the ball puts it in front of the net or behind it
        {"name": "Goal", "position": [-300, 50], "scale": [0.7, 0.7], "children": [
            {"name": "Post", "size": [300, 220], "components": [C("Image", Sprite="goal_post")]},
            {"name": "Net", "size": [300, 220], "components": [C("Image", Sprite="goal_net")]},
            T.tap_object("Ball", "toy_ball", 20, -60, 110, 110, ball, path="Canvas/Goal",
                         extra=[C("ChangeChildIndex", parent="Canvas/Goal", net="Canvas/Goal/Net"), C("AudioSource", Clip="obj_ball1")])]},
        # a toy car that rolls sideways along the path
        T.tap_object("ToyCar", "toy_car", 300, 20, 160, 110, [("Canvas/ToyCar", "AudioSource.Play", None)], wiggle=False,
                     extra=[C("BoxArea", IsTrigger=True, Size=[160, 110]), C("Drag1", screenPoint=[0, 20, 10]),
                            C("AudioSource", Clip="obj_toy")]),
    ]


def img(name, sprite, x, y, w, h, scale=None):
    o = {"name": name, "position": [round(x, 6), round(y, 6)]}
    if scale:
        o["scale"] = [scale, scale]
    o.update(size=[w, h], components=[C("Image", Sprite=sprite)])
    return o


def seat(name, x, y, size, offset, extra=(), scale=None, rect=None, children=()):
    """A place to sit (tag Chair): its trigger area, and the child where the sitter goes first."""
    o = {"name": name, "tag": "Chair", "position": [round(x, 6), round(y, 6)]}
    if scale:
        o["scale"] = [scale, scale]
    if rect:
        o["size"] = list(rect)
    o["components"] = [C("BoxArea", IsTrigger=True, Size=list(size), Offset=list(offset))] + list(extra)
    o["children"] = list(children)
    return o


def spot(name, x=0, y=0):
    return {"name": name, "position": [x, y]}


def rock(z, duration):
    """A swing to and fro about the object's origin."""
    return C("TweenPlayer", Kind="Rotate", By=False, X=0, Y=0, Z=z, UseX=False, UseY=False, UseZ=True, Duration=duration,
             Ease="easeInOutSine", Loop="pingPong")


def loose(name, tag, sprite, x, w, h, scale, extra=(), lock=None):
    """A loose thing standing on the ground."""
    o = {"name": name, "tag": tag, "position": [x, round(FLOOR + h * scale / 2, 6)], "scale": [scale, scale], "size": [w, h],
         "components": [C("Image", Sprite=sprite), STILL, C("BoxArea", Size=[w, h])] + list(extra)}
    if lock:
        o["children"] = [lock]
    return o


def child_use(name, tag, x, face, dress, sit):
    return {"prefab": "Play_Child", "name": name, "tag": tag, "position": [x, round(KID_Y, 6)], "scale": [KID, KID], "set": {
        "Stand#Image.Sprite": dress, "Sit#Image.Sprite": sit, "Head#Image.Sprite": f"{face}_head",
        "Lids#Image.Sprite": f"{face}_eyes_closed"}}


def canvas():
    out = [{"name": "playground_bg", "size": [1920, 1080], "components": [C("Image", Sprite="skyswing_bg")]},
           {"name": "Ground", "tag": "ground", "position": [0, FLOOR - 30], "components": [C("BoxArea", Size=[2400, 60])]}]
    # the swings hang from the frame's hooks; a swing's origin is its hook
    frame_s, frame_x = 0.735, -690
    frame_y = FLOOR + 310 * frame_s
    hook_y = frame_y + (310 - 76) * frame_s
    out.append(img("SwingFrame", "swing_frame", frame_x, frame_y, 720, 620, frame_s))
    for i, (dx, z, d) in enumerate(((-130, 6, 1.5), (130, -5, 1.3))):
        out.append(seat(f"Swing{i + 1}", frame_x + dx * frame_s, hook_y, (190, 150), (0, -380), [rock(z, d)], KID,
                        children=[img("Seat", "swing_seat", 0, -225, 210, 450)]))
    # the seesaw tips about its base; a seat's origin is where the sitter's centre goes
    out.append(img("SeesawBase", "play_seesaw_base", -230, -245, 120, 110))
    out.append({"name": "Seesaw", "position": [-230, -200], "components": [rock(8, 1.6)], "children": [
        img("Plank", "play_seesaw", 0, 0, 480, 60)] + [
        {"name": name, "tag": "Chair", "position": [x, 70], "components": [C("BoxArea", IsTrigger=True, Size=[130, 120], Offset=[0, -20])]}
        for name, x in (("CsaLeft", -190), ("CsaRight", 190))]})
    # the plane ride bobs in the air; a sitter goes into its cockpit, the plane's first child
    out.append(seat("Plane", -110, 250, (200, 160), (20, 60),
                    [C("Image", Sprite="play_plane"),
                     C("TweenPlayer", Kind="Move", By=True, X=0, Y=16, UseX=False, Duration=1.4, Ease="easeInOutSine", Loop="pingPong")],
                    rect=(340, 180), children=[spot("Cockpit", 30, 125)]))
    out.append(seat("Horse", 400, -150, (200, 160), (0, 30), [C("Image", Sprite="horse_seat"), rock(4, 1.2)], rect=(280, 320),
                    children=[spot("Saddle")]))
    # a bench and two little chairs on the grass: the sitter stays where it was raised, under the seat
    out.append(seat("SeatCoverOff", 820, 70, (200, 90), (0, 0), [C("Image", Sprite="bench")], scale=0.5, rect=(480, 230),
                    children=[spot("Cover")]))
    for name, x in (("Chair5_BackLayer", 540), ("Chair6_BackLayer", 670)):
        out.append(seat(name, x, 80, (160, 110), (0, 0), [C("Image", Sprite="chair_kid")], scale=0.45, rect=(240, 300),
                        children=[spot("Back")]))
    # a sitter on the stool goes 108 below its origin
    stool_top = FLOOR + 220 * 0.8 - 6
    out.append(seat("Chair_Eating_Beach", 590, stool_top + 108 + 57, (150, 120), (0, -150),
                    children=[img("Picture", "cafeteria_stool", 0, -(108 + 57) + 6 - 110 * 0.8, 200, 220, 0.8)]))
    # a sitter in the tub goes to (50, -50) from its origin
    tub_x, tub_y = 860, FLOOR + 70 * 0.75
    out.append(seat("TubCollider", tub_x - 50, tub_y + 22 + 57 + 50, (180, 100), (50, -120),
                    children=[img("Tub", "play_tub", 50, -(22 + 57 + 50), 240, 140, 0.75)]))
    return out + props()


def items():
    cup = lambda kind: C("CoffeeCups_WaterGlass", empty=f"cafeteria_{kind}_empty", full=f"cafeteria_{kind}_full")
    return [
        child_use("PlayBoy", "Boy", 90, "dress_boy", "Dress2", "dress_sit_2"),
        child_use("PlayGirl", "Girl", 220, "dress_girl", "Dress6", "dress_sit_6"),
        loose("Cup", "Drink", "cafeteria_cup_full", 680, 150, 130, 0.6, [cup("cup")]),
        loose("Glass", "Drink", "cafeteria_glass_full", 745, 110, 152, 0.6, [cup("glass")]),
        loose("Glasses", "Glasses", "glasses_round", -880, 180, 80, 0.6),
        loose("Mask", "Mask", "mask_hero", -770, 180, 80, 0.6),
        loose("Glasses2", "Glasses", "glasses_round", -665, 180, 80, 0.5),
        # the party hat opens for good after a full-screen ad
        loose("Hat", "Hats", "hat_party", -565, 140, 160, 0.55, lock=adbits.interstitial_lock("LockHat", "PermanentUnlock", scale=1.6)),
        # the balloon opens for one visit after a watched video
        loose("Balloon", "Toy", "balloon", 320, 100, 180, 0.6, lock=adbits.video_lock("LockBalloon", "TempUnlock", scale=1.6)),
    ]


def scene():
    objects = [
        {"prefab": "MainCamera"}, {"prefab": "SoundBank"}, {"prefab": "GameData"},
        {"name": "Canvas", "children": canvas()},
        # the panel, then loose things drawn above it
        *T.panel(),
        {"name": "Items", "children": items()},
        hint_down(90, 40),
        *T.picker(), *T.HOME_AND_BACK, *T.EAT_AND_DRINK, *T.SLEEPING,
        # the camera (a picture of the scene, saved to the pictures folder) and the folder button behind the gate
        *adbits.picture_buttons(),
        # an interstitial after three minutes of play, announced by a short countdown
        adbits.ad_in_game(180),
        # the screen's edges are the SceneEdges prefab's
        *T.CLOSING]
    written.write_data("scenes/12.Playground.yaml", {"objects": objects})


if __name__ == "__main__":
    child_prefab()
    scene()
