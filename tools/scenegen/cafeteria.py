"""Writes the cafeteria scene and its clips: door, oven, coffee machine, juicer and jug, drinks and the table.
Run from anywhere: python3 tools/scenegen/cafeteria.py"""
import os
import written
import towntail as T

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")

STRIPS = [("Babies", ["baby_boy", "baby_girl"]), ("Parents", ["dad", "mom"]),
          ("Adults", ["adult_man", "adult_woman"]), ("Grand", ["grandpa", "grandma"])]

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


def fmt(v):
    return "%g" % v


def write(rel, lines):
    written.write(rel, lines, ROOT)


def clips():
    write("animations/cafeteria_door_open.clip.yaml", [
        "# The main door swings open and closes again.",
        "length: 1.8",
        "curves:",
        "  - path: \"\"",
        "    property: sprite",
        "    keys: [[0, cafeteria_door_open], [1.6, cafeteria_door_closed]]",
    ])
    for state, sprite in (("off", "cafeteria_juicer_button_off"), ("on", "cafeteria_juicer_button_on")):
        write(f"animations/cafeteria_juicer_{state}.clip.yaml", [
            f"# The juicer's button while the juicer is {'running' if state == 'on' else 'stopped'}.",
            "length: 0.1",
            "curves:",
            "  - path: \"\"",
            "    property: sprite",
            f"    keys: [[0, {sprite}]]",
        ])
    write("animations/cafeteria_juicer_button.controller.yaml", [
        "# The juicer's button: Click 1 runs, Click 2 stops.",
        "parameters:",
        "  Click: int",
        "default: Off",
        "states:",
        "  Off: { clip: cafeteria_juicer_off }",
        "  On: { clip: cafeteria_juicer_on }",
        "transitions:",
        "  - { from: any, to: On, when: Click == 1 }",
        "  - { from: any, to: Off, when: Click == 2 }",
    ])


def scene():
    L = []
    a = L.append

    def img(name, sprite, x, y, w, h, indent, shown=True, active=True, extra=(), tap=False):
        p = " " * indent
        a(f"{p}- name: {name}")
        if not active:
            a(f"{p}  active: false")
        a(f"{p}  position: [{fmt(x)}, {fmt(y)}]")
        a(f"{p}  size: [{w}, {h}]")
        a(f"{p}  components:")
        a(f"{p}    - Image: {{ Sprite: {sprite}{', RaycastTarget: true' if tap else ''}{'' if shown else ', enabled: false'} }}")
        for k, e in enumerate(extra):
            a(f"{p}    {'- ' if k == 0 or not e.startswith(' ') else '  '}{e}")

    def loose(name, tag, sprite, x, y, w, h, extra=(), children=(), lying_on_others=False, box=None):
        """A thing the finger can pick, under the item container (positions given on the canvas).
        Things drawn lying on one another start as triggers, so they do not push each other apart; the first
        drop makes them solid."""
        a(f"      - name: {name}")
        a(f"        tag: {tag}")
        a(f"        position: [{fmt(x - ITEMS_AT[0])}, {fmt(y - ITEMS_AT[1])}]")
        a(f"        size: [{w}, {h}]")
        a("        components:")
        a(f"          - Image: {{ Sprite: {sprite} }}")
        a("          - Body: { GravityScale: 0, Constraints: FreezeRotation }")
        size, offset = box if box else ((round(w * 0.85), h), None)
        shape = f"Size: [{fmt(size[0])}, {fmt(size[1])}]" + (f", Offset: [{fmt(offset[0])}, {fmt(offset[1])}]" if offset else "")
        a(f"          - BoxArea: {{ {'IsTrigger: true, ' if lying_on_others else ''}{shape} }}")
        for e in extra:
            a(f"          - {e}")
        if children:
            a("        children:")
            for c in children:
                a(c)

    a("objects:")
    a("  - prefab: MainCamera")
    a("  - prefab: SoundBank")
    a("  - prefab: GameData")
    a("  - name: Canvas")
    a("    children:")
    a("      - name: cafeteria_bg")
    a("        size: [1920, 1080]")
    a("        components:")
    a("          - Image: { Sprite: cafeteria_bg }")
    a("      - name: Ground")
    a("        tag: ground")
    a("        position: [0, -330]")
    a("        components:")
    a("          - BoxArea: { Size: [2400, 60] }")
    # the back counter holds what is put down on it; below its edge things fall to the floor
    a("      - name: Counter")
    a("        tag: ground")
    a(f"        position: [370, {COUNTER_TOP - 5}]")
    a("        components:")
    # thin: a pie on the table in front stays clear of it
    a("          - BoxArea: { Size: [1180, 10] }")

    # main door
    a("      - name: MainDoor")
    a("        position: [-790, 70]")
    a("        size: [320, 660]")
    a("        components:")
    a("          - Image: { Sprite: cafeteria_door_closed }")
    a("          - AnimationPlayer: { Clips: [cafeteria_door_open], PlayAutomatically: false }")
    a("          - AudioSource: { Clip: obj_door }")
    a("          - Button:")
    a("              OnClick:")
    a("                - { target: Cafeteria, call: Cafeteria.MainDoorClicked }")
    a("                - { target: Canvas/MainDoor, call: AudioSource.Play }")

    # oven: body, light, the inside that takes an item, the door (closed / open), the indicator and the hint
    ox, oy = OVEN_AT
    a("      - name: Oven")
    a(f"        position: [{ox}, {oy}]")
    a("        size: [340, 440]")
    a("        components:")
    a("          - Image: { Sprite: cafeteria_oven }")
    a("          - AudioSource: { Clip: obj_ovenbtn }")
    a("        children:")
    img("OvenLight", "cafeteria_oven_light", 0, -3, 250, 210, 10, shown=False)
    a("          - name: Inside")
    a("            tag: ground")
    a(f"            position: [{fmt(INSIDE_AT[0])}, {fmt(INSIDE_AT[1])}]")
    a("            components:")
    off = (CAVE[0] - ox - INSIDE_AT[0], CAVE[1] - oy - INSIDE_AT[1])
    a(f"              - BoxArea: {{ IsTrigger: true, Size: [240, 200], Offset: [{fmt(off[0])}, {fmt(off[1])}] }}")
    a("              - OvenItemController: { bakeItem: cafeteria_pie_baked }")
    # each door picture takes the taps only while it is shown
    door_button = ("Button:",
                   "  OnClick:",
                   "    - { target: Cafeteria, call: Cafeteria.OvenBtnController }",
                   "    - { target: Canvas/Oven, call: AudioSource.Play }")
    img("OvenDoorClose", "cafeteria_oven_door_closed", 0, -2, 290, 250, 10, tap=True, extra=door_button)
    img("OvenDooropen", "cafeteria_oven_door_open", 0, -165, 290, 80, 10, shown=False, tap=True, extra=door_button)
    img("OvenIndicator", "cafeteria_oven_indicator", 0, 290, 120, 130, 10, extra=(
        "TweenPlayer: { Kind: Move, By: true, X: 0, Y: 24, UseX: false, Duration: 0.7, Ease: easeInOutSine, Loop: pingPong }",))
    img("OvenitemIndicator", "cafeteria_oven_hint", 10, 70, 240, 210, 10, active=False)

    # coffee machine: its tray holds the cup, the spout notices a cup put under it, the lever turns on a pour
    mx, my = -70, 170
    a("      - name: CoffeeMachine")
    a(f"        position: [{mx}, {my}]")
    a("        size: [270, 340]")
    a("        components:")
    # the picture takes the taps: the machine's areas alone would be its hit shape
    a("          - Image: { Sprite: cafeteria_coffee_machine, RaycastTarget: true }")
    a("          - BoxArea: { Size: [236, 20], Offset: [-1, -143] }")
    a("          - BoxArea: { IsTrigger: true, Size: [110, 110], Offset: [-10, -80] }")
    a("          - Button:")
    a("              OnClick:")
    a("                - { target: Cafeteria, call: Cafeteria.CoffeeMachineClicked }")
    a("                - { target: Canvas/CoffeeMachine, call: CoffeeMachine.CoffeeMachineClicked }")
    a("          - CoffeeMachine: { coffeeLayer: Canvas/CoffeeMachine/Spout/Stream, machineLever: Canvas/CoffeeMachine/Lever }")
    a("        children:")
    a("          - name: Spout")
    a(f"            position: [{-80 - mx}, {156 - my}]")
    a("            children:")
    img("Stream", "cafeteria_coffee_stream", 0, 0, 30, 50, 14, shown=False)
    a("          - name: Lever")
    a(f"            position: [{26 - mx}, {200 - my}]")
    a("            size: [140, 56]")
    a(f"            pivot: [{fmt(26 / 140)}, 0.5]")
    a("            components:")
    a("              - Image: { Sprite: cafeteria_coffee_lever }")

    # juicer with its button, and the jug on top that takes fruits
    a("      - name: Juicer")
    a("        position: [230, 90]")
    a("        size: [260, 180]")
    a("        components:")
    a("          - Image: { Sprite: cafeteria_juicer }")
    a("          - AudioSource: { Clip: obj_machinesound, Loop: true }")
    a("        children:")
    a("          - name: JuicerBtn")
    a("            position: [0, -2]")
    a("            size: [90, 90]")
    a("            components:")
    a("              - Image: { Sprite: cafeteria_juicer_button_off }")
    a("              - Animator: { Controller: cafeteria_juicer_button }")
    a("              - Button:")
    a("                  OnClick:")
    a("                    - { target: Cafeteria, call: Cafeteria.JuicerBtnCliked }")
    a("              - ButtonClickSound")
    a("      - name: Jug")
    a("        tag: ground")
    a("        position: [230, 290]")
    a("        size: [200, 240]")
    a("        components:")
    a("          - Image: { Sprite: cafeteria_jug }")
    a("          - BoxArea: { IsTrigger: true, Size: [160, 210], Offset: [-5, 0] }")
    a("          - JugColliderController")
    a("        children:")
    img("Juice", "cafeteria_juice_water", -7, -35, 120, 160, 10)

    # drink spot, fruit bowl, table and stools
    a("      - name: Coaster")
    a("        tag: ground")
    a("        position: [650, 12]")
    a("        size: [190, 44]")
    a("        components:")
    a("          - Image: { Sprite: cafeteria_coaster }")
    a("          - BoxArea: { IsTrigger: true, Size: [120, 24], Offset: [0, 8] }")
    a("          - GlassRefillCollider")
    T.tap_prop(a, 6, "FruitBowl", "cafeteria_fruit_bowl", 460, 50, 320, 130, [("Canvas/FruitBowl", "AudioSource.Play", None)],
               extra=["AudioSource: { Clip: obj_ball2 }"])
    T.tap_prop(a, 6, "plant3", "flower_1", 890, 330, 160, 220, [], scale=0.6,
               extra=["OnClickChangeSprite: { images: [flower_2, flower_3, flower_1], current: Canvas/plant3 }"])
    T.tap_prop(a, 6, "Balloon", "balloon", 420, 320, 110, 170, [("Canvas/Balloon", "AudioSource.Play", None)], scale=0.8,
               extra=["AudioSource: { Clip: obj_toy }"])
    a("      - name: Table")
    a("        tag: ground")
    a("        position: [620, -180]")
    a("        size: [360, 300]")
    a("        components:")
    a("          - Image: { Sprite: cafeteria_table }")
    # the table top holds a pie at its starting place
    a(f"          - BoxArea: {{ Size: [320, 24], Offset: [0, {fmt(PIE_ON_TABLE[1] - 55 - 12 + 180)}] }}")
    for i, x in ((1, 370), (2, 870)):
        a(f"      - name: Stool{i}")
        a("        tag: Chair")
        a(f"        position: [{x}, -200]")
        a("        components:")
        a("          - BoxArea: { IsTrigger: true, Size: [170, 150], Offset: [0, 10] }")
        a("        children:")
        img("Picture", "cafeteria_stool", 0, -10, 200, 220, 10)

    # the panel, then loose things drawn above it
    a("  - prefab: CharacterPanel")
    a("    set:")
    for strip, chars in STRIPS:
        for c in chars:
            a(f"      \"Scroll/Content/{strip}/{c}#PebbletonCharacters.bg_bar\": CharacterPanel/Bar")
    a("  - name: Items")
    a(f"    position: [{ITEMS_AT[0]}, {ITEMS_AT[1]}]")
    a("    children:")
    loose("Pie", "OvenItem", "cafeteria_pie_raw", PIE_ON_TABLE[0], PIE_ON_TABLE[1], 170, 110)
    cup = "CoffeeCups_WaterGlass: {{ empty: cafeteria_{0}_empty, full: cafeteria_{0}_full }}"
    loose("Cup", "Drink", "cafeteria_cup_empty", -80, 102, 150, 130, extra=(cup.format("cup"),))
    loose("Cup2", "Drink", "cafeteria_cup_full", 890, 78, 150, 130, extra=(cup.format("cup"),))
    loose("Glass", "Drink", "cafeteria_glass_empty", 650, 84, 110, 152, extra=(cup.format("glass"),))
    # a glass showing its level by the fill of its drink
    loose("JuiceGlass", "Drink", "cafeteria_glass_body", 770, 84, 110, 152,
          extra=("CoffeeCups_WaterGlass: { drinkLayer: Items/JuiceGlass/Drink }",),
          children=("          - name: Drink",
                    "            size: [110, 152]",
                    "            components:",
                    "              - Image: { Sprite: cafeteria_glass_drink, Type: Filled, FillMethod: Vertical, FillOrigin: 0, FillAmount: 1 }"))
    loose("Orange", "Fruit", "cafeteria_orange", 410, 110, 140, 140, lying_on_others=True,
          box=((100, 100), (0, -4)))
    loose("Strawberry", "Fruit", "cafeteria_strawberry", 500, 108, 130, 140, lying_on_others=True,
          box=((90, 110), (0, -2)))
    loose("Banana", "Fruit", "cafeteria_banana", 460, 140, 170, 112, lying_on_others=True,
          box=((120, 44), (0, -2)))
    # something to eat: held at a family mouth it is bitten away
    loose("IceCream", "CanEat", "ice_cream", 760, -10, 64, 120, extra=("BiteMask", "destroy_eatables: { enabled: false }"))
    a("  - name: Hint")
    a("    position: [-430, -230]")
    a("    size: [130, 150]")
    a("    components:")
    a("      - Image: { Sprite: hint_hand }")
    a("      - TweenPlayer: { Kind: Move, By: true, X: 0, Y: 40, UseX: false, Duration: 0.6, Ease: easeInOutSine, Loop: pingPong }")
    for line in written.lines(T.picker()):
        a(line)
    a("  - name: Cafeteria")
    a("    components:")
    a("      - Cafeteria:")
    a("          MainDoor: Canvas/MainDoor")
    for f, p in (("OvenDoorClose", "OvenDoorClose"), ("OvenDooropen", "OvenDooropen"), ("OvenLight", "OvenLight"),
                 ("OvenIndicator", "OvenIndicator"), ("OvenitemIndicator", "OvenitemIndicator")):
        a(f"          {f}: Canvas/Oven/{p}")
    a("          CoffeeLayer: Canvas/CoffeeMachine/Spout/Stream")
    a("          JuicerBtn: Canvas/Juicer/JuicerBtn")
    a("          JuicerSound: Canvas/Juicer")
    a("          Juice: Canvas/Jug/Juice")
    a("          DiffertJuice: [cafeteria_juice_orange, cafeteria_juice_pink, cafeteria_juice_green]")
    for line in written.lines(T.HOME_AND_BACK):
        a(line)
    # sounds a mouth asks for by name when a family member eats or drinks
    for line in written.lines(T.EAT_AND_DRINK):
        a(line)
    a("  - name: sleeping_p")
    a("    components:")
    a("      - ParticleEmitter: { Sprite: zzz, PlayOnAwake: false, Loop: true, EmissionRate: 1.5, Lifetime: 2.2, StartSpeed: 60, SpreadAngle: 25, Direction: 80, StartSize: 50, EndSize: 80, EndColor: \"#ffffff00\", MaxParticles: 12 }")
    for line in written.lines(T.CLOSING):
        a(line)
    write("scenes/8.Cafeteria.yaml", L)


clips()
scene()
