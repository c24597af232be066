"""Writes the cafeteria scene and its clips: door, oven, coffee machine, juicer and jug, drinks and the table.
Run from anywhere: python3 tools/scenegen/cafeteria.py"""
import written
import towntail as T
from written import C, Flow, Row, call

# The oven gives a baked item back at (-1096, 156) under the item container: placing the container here puts
# that spot on the table, where the raw pie starts.
PIE_ON_TABLE = (620, -58)
ITEMS_AT = (PIE_ON_TABLE[0] + 1096, PIE_ON_TABLE[1] - 156)
# An item taken by the oven sits at (-33, 728) under the oven's inside: the inside's origin is placed so that
# the item shows in the baking cave.
PIE_IN_OVEN = (-410, -100)
OVEN_AT = (-410, -30)
INSIDE_AT = (PIE_IN_OVEN[0] + 33 - OVEN_AT[0], PIE_IN_OVEN[1] - 728 - OVEN_AT[1])   # local to the oven
CAVE = (-410, -40)                                                                  # centre of the baking cave
COUNTER_TOP = 8                                                                     # the back counter's surface


def clips():
    written.write_data("animations/cafeteria_door_open.clip.yaml", {"length": 1.8, "curves": [
        {"path": "", "property": "sprite", "keys": Row([[0, "cafeteria_door_open"], [1.6, "cafeteria_door_closed"]])}]},
        "The main door swings open and closes again.")
    for state, sprite in (("off", "cafeteria_juicer_button_off"), ("on", "cafeteria_juicer_button_on")):
        written.write_data(f"animations/cafeteria_juicer_{state}.clip.yaml", {"length": 0.1, "curves": [
            {"path": "", "property": "sprite", "keys": Row([[0, sprite]])}]},
            f"The juicer's button while the juicer is {'running' if state == 'on' else 'stopped'}.")
    written.write_data("animations/cafeteria_juicer_button.controller.yaml", {
        "parameters": {"Click": "int"},
        "default": "Off",
        "states": {"Off": Flow(clip="cafeteria_juicer_off"), "On": Flow(clip="cafeteria_juicer_on")},
        "transitions": [Flow({"from": "any", "to": "On", "when": "Click == 1"}),
                        Flow({"from": "any", "to": "Off", "when": "Click == 2"})]},
        "The juicer's button: Click 1 runs, Click 2 stops.")


def img(name, sprite, x, y, w, h, shown=True, active=True, extra=(), tap=False):
    o = {"name": name}
    if not active:
        o["active"] = False
    fields = dict(Sprite=sprite)
    if tap:
        fields["RaycastTarget"] = True
    if not shown:
        fields["enabled"] = False
    o.update(position=[x, y], size=[w, h], components=[C("Image", **fields), *extra])
    return o


def loose(name, tag, sprite, x, y, w, h, extra=(), children=(), lying_on_others=False, box=None):
    """A thing the finger can pick, under the item container (positions given on the canvas).
    Things drawn lying on one another start as triggers, so they do not push each other apart; the first
    drop makes them solid."""
    size, offset = box if box else ((round(w * 0.85), h), None)
    area = dict(IsTrigger=True) if lying_on_others else {}
    area["Size"] = list(size)
    if offset:
        area["Offset"] = list(offset)
    o = {"name": name, "tag": tag, "position": [x - ITEMS_AT[0], y - ITEMS_AT[1]], "size": [w, h], "components": [
        C("Image", Sprite=sprite), C("Body", GravityScale=0, Constraints="FreezeRotation"), C("BoxArea", **area), *extra]}
    if children:
        o["children"] = list(children)
    return o


def tap(name, sprite, x, y, w, h, calls, *extra, **opts):
    return T.tap_object(name, sprite, x, y, w, h, calls, extra=extra, **opts)


def oven():
    """Body, light, the inside that takes an item, the door (closed / open), the indicator and the hint."""
    ox, oy = OVEN_AT
    off = (CAVE[0] - ox - INSIDE_AT[0], CAVE[1] - oy - INSIDE_AT[1])
    # each door picture takes the taps only while it is shown
    door_button = {"Button": {"OnClick": [call("Cafeteria", "Cafeteria.OvenBtnController"),
                                          call("Canvas/Oven", "AudioSource.Play")]}}
    return {"name": "Oven", "position": [ox, oy], "size": [340, 440], "components": [
        C("Image", Sprite="cafeteria_oven"), C("AudioSource", Clip="obj_ovenbtn")], "children": [
        img("OvenLight", "cafeteria_oven_light", 0, -3, 250, 210, shown=False),
        {"name": "Inside", "tag": "ground", "position": list(INSIDE_AT), "components": [
            C("BoxArea", IsTrigger=True, Size=[240, 200], Offset=list(off)),
            C("OvenItemController", bakeItem="cafeteria_pie_baked")]},
        img("OvenDoorClose", "cafeteria_oven_door_closed", 0, -2, 290, 250, tap=True, extra=[door_button]),
        img("OvenDooropen", "cafeteria_oven_door_open", 0, -165, 290, 80, shown=False, tap=True, extra=[door_button]),
        img("OvenIndicator", "cafeteria_oven_indicator", 0, 290, 120, 130, extra=[
            C("TweenPlayer", Kind="Move", By=True, X=0, Y=24, UseX=False, Duration=0.7, Ease="easeInOutSine", Loop="pingPong")]),
        img("OvenitemIndicator", "cafeteria_oven_hint", 10, 70, 240, 210, active=False)]}


def coffee_machine():
    """Its tray holds the cup, the spout notices a cup put under it, the lever turns on a pour."""
    mx, my = -70, 170
    return {"name": "CoffeeMachine", "position": [mx, my], "size": [270, 340], "components": [
        # the picture takes the taps: the machine's areas alone would be its hit shape
        C("Image", Sprite="cafeteria_coffee_machine", RaycastTarget=True),
        C("BoxArea", Size=[236, 20], Offset=[-1, -143]),
        C("BoxArea", IsTrigger=True, Size=[110, 110], Offset=[-10, -80]),
        {"Button": {"OnClick": [call("Cafeteria", "Cafeteria.CoffeeMachineClicked"),
                                call("Canvas/CoffeeMachine", "CoffeeMachine.CoffeeMachineClicked")]}},
        C("CoffeeMachine", coffeeLayer="Canvas/CoffeeMachine/Spout/Stream", machineLever="Canvas/CoffeeMachine/Lever")],
        "children": [
            {"name": "Spout", "position": [-80 - mx, 156 - my], "children": [
                img("Stream", "cafeteria_coffee_stream", 0, 0, 30, 50, shown=False)]},
            {"name": "Lever", "position": [26 - mx, 200 - my], "size": [140, 56], "pivot": [round(26 / 140, 6), 0.5],
             "components": [C("Image", Sprite="cafeteria_coffee_lever")]}]}


def juicer_and_jug():
    """The juicer with its button, and the jug on top that takes fruits."""
    return [
        {"name": "Juicer", "position": [230, 90], "size": [260, 180], "components": [
            C("Image", Sprite="cafeteria_juicer"), C("AudioSource", Clip="obj_machinesound", Loop=True)], "children": [
            {"name": "JuicerBtn", "position": [0, -2], "size": [90, 90], "components": [
                C("Image", Sprite="cafeteria_juicer_button_off"), C("Animator", Controller="cafeteria_juicer_button"),
                {"Button": {"OnClick": [call("Cafeteria", "Cafeteria.JuicerBtnCliked")]}}, "ButtonClickSound"]}]},
        {"name": "Jug", "tag": "ground", "position": [230, 290], "size": [200, 240], "components": [
            C("Image", Sprite="cafeteria_jug"), C("BoxArea", IsTrigger=True, Size=[160, 210], Offset=[-5, 0]),
            "JugColliderController"], "children": [img("Juice", "cafeteria_juice_water", -7, -35, 120, 160)]}]


def scene():
    canvas = [
        {"name": "cafeteria_bg", "size": [1920, 1080], "components": [C("Image", Sprite="cafeteria_bg")]},
        {"name": "Ground", "tag": "ground", "position": [0, -330], "components": [C("BoxArea", Size=[2400, 60])]},
        # the back counter holds what is put down on it; below its edge things fall to the floor
        {"name": "Counter", "tag": "ground", "position": [370, COUNTER_TOP - 5], "components": [
            # thin: a pie on the table in front stays clear of it
            C("BoxArea", Size=[1180, 10])]},
        {"name": "MainDoor", "position": [-790, 70], "size": [320, 660], "components": [
            C("Image", Sprite="cafeteria_door_closed"),
            C("AnimationPlayer", Clips=["cafeteria_door_open"], PlayAutomatically=False),
            C("AudioSource", Clip="obj_door"),
            {"Button": {"OnClick": [call("Cafeteria", "Cafeteria.MainDoorClicked"), call("Canvas/MainDoor", "AudioSource.Play")]}}]},
        oven(), coffee_machine(), *juicer_and_jug(),
        # drink spot, fruit bowl, table and stools
        {"name": "Coaster", "tag": "ground", "position": [650, 12], "size": [190, 44], "components": [
            C("Image", Sprite="cafeteria_coaster"), C("BoxArea", IsTrigger=True, Size=[120, 24], Offset=[0, 8]),
            "GlassRefillCollider"]},
        tap("FruitBowl", "cafeteria_fruit_bowl", 460, 50, 320, 130, [("Canvas/FruitBowl", "AudioSource.Play", None)],
            C("AudioSource", Clip="obj_ball2")),
        tap("plant3", "flower_1", 890, 330, 160, 220, [],
            C("OnClickChangeSprite", images=["flower_2", "flower_3", "flower_1"], current="Canvas/plant3"), scale=0.6),
        tap("Balloon", "balloon", 420, 320, 110, 170, [("Canvas/Balloon", "AudioSource.Play", None)],
            C("AudioSource", Clip="obj_toy"), scale=0.8),
        {"name": "Table", "tag": "ground", "position": [620, -180], "size": [360, 300], "components": [
            C("Image", Sprite="cafeteria_table"),
            # the table top holds a pie at its starting place
            C("BoxArea", Size=[320, 24], Offset=[0, PIE_ON_TABLE[1] - 55 - 12 + 180])]},
        *({"name": f"Stool{i}", "tag": "Chair", "position": [x, -200], "components": [
            C("BoxArea", IsTrigger=True, Size=[170, 150], Offset=[0, 10])],
           "children": [img("Picture", "cafeteria_stool", 0, -10, 200, 220)]} for i, x in ((1, 370), (2, 870)))]

    def cup(kind):
        return C("CoffeeCups_WaterGlass", empty=f"cafeteria_{kind}_empty", full=f"cafeteria_{kind}_full")
    items = [
        loose("Pie", "OvenItem", "cafeteria_pie_raw", PIE_ON_TABLE[0], PIE_ON_TABLE[1], 170, 110),
        loose("Cup", "Drink", "cafeteria_cup_empty", -80, 102, 150, 130, extra=[cup("cup")]),
        loose("Cup2", "Drink", "cafeteria_cup_full", 890, 78, 150, 130, extra=[cup("cup")]),
        loose("Glass", "Drink", "cafeteria_glass_empty", 650, 84, 110, 152, extra=[cup("glass")]),
        # a glass showing its level by the fill of its drink
        loose("JuiceGlass", "Drink", "cafeteria_glass_body", 770, 84, 110, 152,
              extra=[C("CoffeeCups_WaterGlass", drinkLayer="Items/JuiceGlass/Drink")],
              children=[{"name": "Drink", "size": [110, 152], "components": [
                  C("Image", Sprite="cafeteria_glass_drink", Type="Filled", FillMethod="Vertical", FillOrigin=0, FillAmount=1)]}]),
        loose("Orange", "Fruit", "cafeteria_orange", 410, 110, 140, 140, lying_on_others=True, box=((100, 100), (0, -4))),
        loose("Strawberry", "Fruit", "cafeteria_strawberry", 500, 108, 130, 140, lying_on_others=True, box=((90, 110), (0, -2))),
        loose("Banana", "Fruit", "cafeteria_banana", 460, 140, 170, 112, lying_on_others=True, box=((120, 44), (0, -2))),
        # something to eat: held at a family mouth it is bitten away
        loose("IceCream", "CanEat", "ice_cream", 760, -10, 64, 120, extra=["BiteMask", C("destroy_eatables", enabled=False)])]
    cafeteria = {"MainDoor": "Canvas/MainDoor"}
    cafeteria.update({f: f"Canvas/Oven/{f}" for f in
                      ("OvenDoorClose", "OvenDooropen", "OvenLight", "OvenIndicator", "OvenitemIndicator")})
    cafeteria.update(CoffeeLayer="Canvas/CoffeeMachine/Spout/Stream", JuicerBtn="Canvas/Juicer/JuicerBtn",
                     JuicerSound="Canvas/Juicer", Juice="Canvas/Jug/Juice",
                     DiffertJuice=["cafeteria_juice_orange", "cafeteria_juice_pink", "cafeteria_juice_green"])
    objects = [
        {"prefab": "MainCamera"}, {"prefab": "SoundBank"}, {"prefab": "GameData"},
        {"name": "Canvas", "children": canvas},
        # the panel, then loose things drawn above it
        *T.panel(),
        {"name": "Items", "position": list(ITEMS_AT), "children": items},
        *T.HINT, *T.picker(),
        {"name": "Cafeteria", "components": [{"Cafeteria": cafeteria}]},
        *T.HOME_AND_BACK,
        # sounds a mouth asks for by name when a family member eats or drinks
        *T.EAT_AND_DRINK,
        {"name": "sleeping_p", "components": T.SLEEPING[0]["components"][:1]},
        *T.CLOSING]
    written.write_data("scenes/8.Cafeteria.yaml", {"objects": objects})


clips()
scene()
