"""Writes the eating place (23.Eating) and its clips: a pizza to bite into, worms in an apple, a cracker, the radio,
two fires with food to cook, the fridge, leftovers and the bin.
Run from anywhere: python3 tools/scenegen/eating.py"""
import written
import towntail as T
from written import C, Flow, Row, call

FOOD_AT = (60, 110)            # the pizza on its plate
STOVE_AT = (-560, -200)
BURNERS = (-160, 160)          # burner x, local to the stove
FRIDGE_AT = (760, 20)
BIN_AT = (320, -236)


def curve(path, prop, keys):
    return {"path": path, "property": prop, "keys": Row(keys)}


def clip(name, comment, length, curves, loop=False, events=None):
    data = {"length": length}
    if loop:
        data["loop"] = True
    data["curves"] = curves
    if events:
        data["events"] = events
    written.write_data(f"animations/{name}.clip.yaml", data, comment)


def clips():
    notes = []
    for i in range(4):
        y = 180 + (i % 2) * 20
        notes += [curve(f"Note{i + 1}", "enabled", [[0, False], [round(0.15 + i * 0.2, 6), True]]),
                  curve(f"Note{i + 1}", "position.y", [[0, y], [0.8, y + 40], [1.6, y]])]
    clip("eating_radio_play", "The radio bounces to its song; the notes come out one by one.", 1.6, [
        curve("", "scale.y", [[round(t * 0.2, 6), 0.66 if t % 2 else 0.6] for t in range(9)])] + notes, loop=True)
    clip("eating_fire", "A burning fire: both flames show and flicker.", 0.6, [
        curve("FlameA", "enabled", [[0, True]]),
        curve("FlameB", "enabled", [[0, True]]),
        curve("FlameA", "scale.y", [[0, 0.55], [0.3, 0.7], [0.6, 0.55]]),
        curve("FlameB", "scale.y", [[0, 0.7], [0.3, 0.5], [0.6, 0.7]])], loop=True)
    clip("eating_sizzle", "Food put on the fire jumps in the pan.", 0.6, [
        curve("", "position.y", [[0, 40], [0.15, 70], [0.3, 40], [0.45, 55], [0.6, 40]]),
        curve("", "rotation.z", [[0, 0], [0.15, 8], [0.3, -6], [0.45, 3], [0.6, 0]])])
    clip("eating_fries_eat", "The fries are eaten: an empty box the bin takes.", 0.5, [
        curve("", "scale.y", [[0, 0.7], [0.15, 0.6], [0.3, 0.75], [0.5, 0.7]]),
        curve("", "sprite", [[0, "eating_fries"], [0.3, "eating_fries_empty"]])],
        events=[Flow(time=0.3, function="ChangeFriesTag")])
    clip("eating_bin_swallow", "The bin gulps what was thrown in.", 0.5, [
        curve("", "scale.y", [[0, 0.6], [0.12, 0.52], [0.3, 0.66], [0.5, 0.6]]),
        curve("", "scale.x", [[0, 0.6], [0.12, 0.66], [0.3, 0.56], [0.5, 0.6]])])
    written.write_data("animations/eating_bin.controller.yaml", {
        "default": "Swallow", "states": {"Swallow": Flow(clip="eating_bin_swallow")}},
        "The bin's one gulp, played from its start each time the bin is switched on.")


def img(name, sprite, x, y, w, h, scale=None, extra=(), tap=False, shown=True, active=True, pivot=None, tag=None,
        children=None):
    o = T.place(name, x, y, w, h, scale, active, pivot, tag)
    fields = dict(Sprite=sprite)
    if tap:
        fields["RaycastTarget"] = True
    if not shown:
        fields["enabled"] = False
    o["components"] = [C("Image", **fields), *extra]
    if children:
        o["children"] = children
    return o


def press(target, op, arg=None, more=()):
    """A button making a call, then more calls (target, operation, argument)."""
    return {"Button": {"OnClick": [call(target, op, arg)] + [call(*m) for m in more]}}


def loose(name, tag, sprite, x, y, w, h, scale, extra=(), area_on=True):
    area = dict(Size=[round(w * 0.8), round(h * 0.8)])
    if not area_on:
        area["enabled"] = False
    return img(name, sprite, x, y, w, h, scale=scale, tag=tag, extra=[
        C("Body", GravityScale=0, Constraints="FreezeRotation"), C("BoxArea", **area), *extra])


def bob(y, duration):
    return C("TweenPlayer", Kind="Move", By=True, X=0, Y=y, UseX=False, Duration=duration, Ease="easeInOutSine", Loop="pingPong")


def stove():
    """Two fires (tapped at their knobs), a pan on each with food that cooks on a tap."""
    sx, sy = STOVE_AT
    kids = []
    for i, bx in enumerate(BURNERS):
        kids.append({"name": f"Fire{i + 1}", "position": [bx, 120], "components": [
            C("AnimationPlayer", Clips=["eating_fire"], PlayAutomatically=True)], "children": [
            img(f"Flame{fl}", f"eating_flame_{fl.lower()}", 0, -22, 240, 120, pivot=(0.5, 0), scale=0.6) for fl in "AB"]})
        kids.append({"name": f"Knob{i + 1}", "position": [-230 if i == 0 else 230, -15], "size": [70, 70], "components": [
            C("Image", Sprite=None, Color="#ffffff00", RaycastTarget=True),
            press("EatingPlace", "EatingScene.FireClicked", i), "ButtonClickSound"]})
    for i, (bx, food, w, h) in enumerate(zip(BURNERS, ("sausage", "egg"), (270, 220), (120, 140))):
        name = ["Sausage", "Egg"][i]
        me = f"Canvas/Stove/Pan{i + 1}/{name}"
        kids.append(img(f"Pan{i + 1}", "eating_pan", bx + 50, 178, 360, 90, children=[
            loose(name, "Eatable3Parts", f"eating_{food}_raw", -60, 40, w, h, 0.7, area_on=False, extra=[
                C("AnimationPlayer", Clips=["eating_sizzle"], PlayAutomatically=False),
                C("AudioSource", Clip="obj_sandinbucket"),
                press(me, "AnimationPlayer.Play", more=((me, "AudioSource.Play", None),
                                                        ("EatingPlace", "EatingScene.ChangeFoodSprite", i)))])]))
    return img("Stove", "eating_stove", sx, sy, 640, 270, scale=0.8, children=kids)


def scene():
    fx, fy = FRIDGE_AT
    bx, by = BIN_AT
    canvas = [
        img("eating_bg", "eating_bg", 0, 0, 1920, 1080),
        {"name": "Ground", "tag": "ground", "position": [0, -330], "components": [C("BoxArea", Size=[2400, 60])]},
        # a wall shelf that keeps whatever is dropped on it
        img("CabinetShelf", "eating_shelf", 470, 180, 360, 40, scale=0.7, extra=[C("BoxArea", Size=[340, 30]), "CabinetLeftCollider"]),
        # the radio on the window sill; its first four children are the notes
        img("Radio", "eating_radio", 740, 362, 360, 280, scale=0.6, tap=True, extra=[
            C("AnimationPlayer", Clips=["eating_radio_play"], PlayAutomatically=False), C("AudioSource", Loop=True),
            press("EatingPlace", "EatingScene.RadioClicked")],
            children=[img(f"Note{i + 1}", f"eating_note_{i + 1}", -150 + i * 100, 180 + (i % 2) * 20, 80, 90, shown=False)
                      for i in range(4)]),
        stove(),
        # a dough board: roll the dough big with the pin, stamp stars with the cutter
        img("rct1", "eating_board", -600, 60, 420, 200, scale=0.7),
        img("belan03", "eating_dough", -640, 66, 200, 120, scale=0.45),
        img("ind1", "eating_arrow", -640, 150, 90, 90, scale=0.6, extra=[bob(14, 0.5)]),
        img("roll", "eating_rolling_pin", -590, 200, 170, 37, scale=1.3, extra=[
            C("BoxArea", IsTrigger=True, Size=[170, 37]), C("Drag", screenPoint=[0, 0, 10])]),
        img("Cutter", "eating_cutter", -480, 50, 130, 130, scale=0.6, tap=True, extra=[
            C("Drag2", screenPoint=[0, 0, 10], mask="StampPuff"), C("AudioSource", Clip="obj_selectitem"),
            press("Canvas/Cutter", "AudioSource.Play")]),
        # the table, the plate and the pizza
        img("Table", "eating_table", 60, -175, 800, 350, scale=0.9, extra=["LeaveController", "Collision"]),
        img("Plate", "eating_plate", FOOD_AT[0], FOOD_AT[1] - 150, 400, 180),
        img("Pizza", "eating_pizza", FOOD_AT[0], FOOD_AT[1], 400, 400, scale=0.8, tap=True, extra=[
            C("BiteMask", Radius=48), C("Eating_scene", screenPoint=[0, 0, 10])]),
        img("eat_again", "hint_hand", FOOD_AT[0] - 170, FOOD_AT[1] - 60, 130, 150, extra=[bob(30, 0.6)]),
        # worms in an apple
        img("Apple", "eating_apple", -300, -10, 400, 350, scale=0.55, children=[
            img(f"Worm{i + 1}", "eating_worm", x, y, 120, 120, pivot=(0.5, 0), tap=True,
                extra=[press("EatingPlace", "EatingScene.WarmClicked", i), "ButtonClickSound"])
            for i, (x, y) in enumerate(((-80, -55), (0, 5), (85, -60)))]),
        # the cracker with its two faces
        img("Cracker", "eating_cracker", 400, -10, 260, 200, scale=0.7, tap=True,
            extra=[press("EatingPlace", "EatingScene.CrackerClicked"), "ButtonClickSound"], children=[
                img("Face1", "eating_cracker_face1", 0, 0, 260, 200),
                img("Face2", "eating_cracker_face2", 0, 0, 260, 200, active=False)]),
        # the fridge: its inside (every area of the fridge lies under it), then the door, open or closed
        img("Fridge", "eating_fridge", fx, fy, 400, 680, scale=0.75, children=[
            {"name": "FrigBase", "children": [
                loose(name, "Eatable3Parts", sprite, x, y, w, h, 0.9, area_on=False)
                for name, sprite, x, y, w, h in (("Cheese", "eating_cheese", -60, 180, 160, 120),
                                                 ("Banana", "eating_banana", 60, 180, 180, 110),
                                                 ("Fish", "eating_fish", 0, 0, 200, 110))]},
            img("DoorClose", "eating_fridge_door_closed", 0, 0, 400, 680, tap=True,
                extra=[press("EatingPlace", "EatingScene.FrigDoorClicked"), C("AudioSource", Clip="obj_door")]),
            img("DoorOpen", "eating_fridge_door_open", -250, 0, 120, 680, tap=True, shown=False,
                extra=[press("EatingPlace", "EatingScene.FrigDoorClicked")])]),
        # the bin: its picture holds what is thrown in, the front and the needle are drawn over it
        img("Bin", "eating_bin", bx, by, 260, 320, scale=0.6, extra=[
            C("BoxArea", IsTrigger=True, Size=[200, 160], Offset=[0, 40]),
            C("BinController", niddle="Canvas/BinFront/Needle"),
            C("Animator", Controller="eating_bin", enabled=False), "Collision"]),
        img("BinFront", "eating_bin_front", bx, by, 260, 320, scale=0.6, tap=True,
            extra=[press("Canvas/Bin", "BinController.BinItemsDestroy"), "ButtonClickSound"],
            children=[img("Needle", "eating_needle", 0, -30, 80, 80)])]
    items = [
        loose("AppleCore", "Eatable3Parts", "eating_apple_core", -120, -262, 110, 160, 0.6),
        loose("BananaPeel", "Eatable3Parts", "eating_banana_peel", 560, -270, 180, 160, 0.55),
        loose("FishBone", "Eatable3Parts", "eating_fish_bone", -880, -280, 200, 100, 0.6),
        loose("Fries", "PickAbleItems", "eating_fries", 250, 0, 150, 200, 0.7, extra=[
            "DestroyEatable", C("AnimationPlayer", Clips=["eating_fries_eat"], PlayAutomatically=False),
            C("AudioSource", Clip="obj_eat"),
            press("Items/Fries", "AnimationPlayer.Play", more=(("Items/Fries", "AudioSource.Play", None),))]),
        # a broom to sweep with: let go, it is back in its corner
        loose("Broom", "PickAbleItems", "eating_broom", -900, -180, 120, 320, 0.6, extra=["BroomController"])]
    objects = [
        {"prefab": "MainCamera"}, {"prefab": "SoundBank"}, {"prefab": "GameData"},
        {"name": "Canvas", "children": canvas},
        # the panel, then loose things drawn above it
        *T.panel(),
        {"name": "Items", "children": items},
        *T.HINT, *T.picker(),
        {"name": "EatingPlace", "components": [{"EatingScene": {
            "warms": ["Canvas/Apple/Worm1", "Canvas/Apple/Worm2", "Canvas/Apple/Worm3"],
            "crackerFace1": "Canvas/Cracker/Face1",
            "crackerFace2": "Canvas/Cracker/Face2",
            "radio": "Canvas/Radio",
            "radioClips": ["song_1", "song_2", "song_3"],
            "bgSound": "BgMusic",
            "food": ["Canvas/Stove/Pan1/Sausage", "Canvas/Stove/Pan2/Egg"],
            "cookedFood": ["eating_sausage_cooked", "eating_egg_cooked"],
            "fire": ["Canvas/Stove/Fire1", "Canvas/Stove/Fire2"],
            "frigBase": "Canvas/Fridge/FrigBase",
            "doorOpen": "Canvas/Fridge/DoorOpen",
            "doorClose": "Canvas/Fridge/DoorClose"}}]},
        # the sparkle a stamp leaves on the board
        {"name": "StampPuff", "position": [-600, 60], "components": [
            C("ParticleEmitter", Sprite="sparkle", Loop=False, Burst=10, EmissionRate=0, Duration=0.1, Lifetime=0.8,
              StartSpeed=160, SpreadAngle=180, Direction=90, StartSize=40, EndSize=10, MaxParticles=10)]},
        {"name": "BgMusic", "components": [C("AudioSource", Clip="music_eating", Loop=True, PlayOnAwake=True)]},
        # the bite mark left where the finger touched: a puff of crumbs (kept off the picture)
        {"name": "DepthMask", "position": [6000, 0], "size": [96, 96], "components": [
            C("ParticleEmitter", Sprite="eating_crumb", Loop=False, Burst=7, EmissionRate=0, Duration=0.1, Lifetime=0.7,
              StartSpeed=240, SpreadAngle=80, Direction=90, Gravity=-900, StartSize=18, EndSize=14, EndColor="#ffffffff",
              MaxParticles=8)]},
        *T.HOME_AND_BACK, *T.EAT_AND_DRINK, *T.SLEEPING, *T.CLOSING]
    written.write_data("scenes/23.Eating.yaml", {"objects": objects})


clips()
scene()
