"""Writes the eating place (23.Eating) and its clips: a pizza to bite into, worms in an apple, a cracker, the radio,
two fires with food to cook, the fridge, leftovers and the bin.
Run from anywhere: python3 tools/scenegen/eating.py"""
import os
import written
import towntail as T

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")

FOOD_AT = (60, 110)            # the pizza on its plate
STOVE_AT = (-560, -200)
BURNERS = (-160, 160)          # burner x, local to the stove
FRIDGE_AT = (760, 20)
BIN_AT = (320, -236)


def fmt(v):
    return "%g" % v


def write(rel, lines):
    T.write(ROOT, rel, lines)


def clips():
    notes = []
    for i in range(4):
        notes += [f"  - path: Note{i + 1}", "    property: enabled", f"    keys: [[0, false], [{0.15 + i * 0.2:g}, true]]",
                  f"  - path: Note{i + 1}", "    property: position.y",
                  f"    keys: [[0, {180 + (i % 2) * 20}], [0.8, {220 + (i % 2) * 20}], [1.6, {180 + (i % 2) * 20}]]"]
    write("animations/eating_radio_play.clip.yaml", [
        "# The radio bounces to its song; the notes come out one by one.",
        "length: 1.6", "loop: true", "curves:",
        "  - path: \"\"", "    property: scale.y", "    keys: [[0, 0.6], [0.2, 0.66], [0.4, 0.6], [0.6, 0.66], [0.8, 0.6], [1.0, 0.66], [1.2, 0.6], [1.4, 0.66], [1.6, 0.6]]",
    ] + notes)
    write("animations/eating_fire.clip.yaml", [
        "# A burning fire: both flames show and flicker.",
        "length: 0.6", "loop: true", "curves:",
        "  - path: FlameA", "    property: enabled", "    keys: [[0, true]]",
        "  - path: FlameB", "    property: enabled", "    keys: [[0, true]]",
        "  - path: FlameA", "    property: scale.y", "    keys: [[0, 0.55], [0.3, 0.7], [0.6, 0.55]]",
        "  - path: FlameB", "    property: scale.y", "    keys: [[0, 0.7], [0.3, 0.5], [0.6, 0.7]]",
    ])
    write("animations/eating_sizzle.clip.yaml", [
        "# Food put on the fire jumps in the pan.",
        "length: 0.6", "curves:",
        "  - path: \"\"", "    property: position.y", "    keys: [[0, 40], [0.15, 70], [0.3, 40], [0.45, 55], [0.6, 40]]",
        "  - path: \"\"", "    property: rotation.z", "    keys: [[0, 0], [0.15, 8], [0.3, -6], [0.45, 3], [0.6, 0]]",
    ])
    write("animations/eating_fries_eat.clip.yaml", [
        "# The fries are eaten: an empty box the bin takes.",
        "length: 0.5", "curves:",
        "  - path: \"\"", "    property: scale.y", "    keys: [[0, 0.7], [0.15, 0.6], [0.3, 0.75], [0.5, 0.7]]",
        "  - path: \"\"", "    property: sprite", "    keys: [[0, eating_fries], [0.3, eating_fries_empty]]",
        "events:", "  - { time: 0.3, function: ChangeFriesTag }",
    ])
    write("animations/eating_bin_swallow.clip.yaml", [
        "# The bin gulps what was thrown in.",
        "length: 0.5", "curves:",
        "  - path: \"\"", "    property: scale.y", "    keys: [[0, 0.6], [0.12, 0.52], [0.3, 0.66], [0.5, 0.6]]",
        "  - path: \"\"", "    property: scale.x", "    keys: [[0, 0.6], [0.12, 0.66], [0.3, 0.56], [0.5, 0.6]]",
    ])
    write("animations/eating_bin.controller.yaml", [
        "# The bin's one gulp, played from its start each time the bin is switched on.",
        "default: Swallow", "states:", "  Swallow: { clip: eating_bin_swallow }",
    ])


def scene():
    L = []
    a = L.append

    def img(name, sprite, x, y, w, h, ind, scale=None, extra=(), tap=False, shown=True, active=True, pivot=None, tag=None):
        p = " " * ind
        T.head(a, ind, name, x, y, w, h, scale, active, pivot, tag)
        a(f"{p}    - Image: {{ Sprite: {sprite}{', RaycastTarget: true' if tap else ''}{'' if shown else ', enabled: false'} }}")
        for e in extra:
            a(f"{p}    {e}")

    def tap(target, call, arg=None, more=()):
        out = ["- Button:", "    OnClick:",
               f"      - {{ target: {target}, call: {call}{'' if arg is None else f', arg: {arg}'} }}"]
        out += [f"      - {m}" for m in more]
        return out

    def loose(name, tag, sprite, x, y, w, h, scale, ind=6, extra=(), area_on=True):
        img(name, sprite, x, y, w, h, ind, scale=scale, tag=tag, extra=[
            "- Body: { GravityScale: 0, Constraints: FreezeRotation }",
            f"- BoxArea: {{ Size: [{round(w * 0.8)}, {round(h * 0.8)}]{'' if area_on else ', enabled: false'} }}"] + list(extra))

    a("objects:")
    a("  - prefab: MainCamera")
    a("  - prefab: SoundBank")
    a("  - prefab: GameData")
    a("  - name: Canvas")
    a("    children:")
    img("eating_bg", "eating_bg", 0, 0, 1920, 1080, 6)
    a("      - name: Ground")
    a("        tag: ground")
    a("        position: [0, -330]")
    a("        components:")
    a("          - BoxArea: { Size: [2400, 60] }")
    # a wall shelf that keeps whatever is dropped on it
    img("CabinetShelf", "eating_shelf", 470, 180, 360, 40, 6, scale=0.7, extra=[
        "- BoxArea: { Size: [340, 30] }", "- CabinetLeftCollider"])

    # the radio on the window sill; its first four children are the notes
    img("Radio", "eating_radio", 740, 362, 360, 280, 6, scale=0.6, tap=True, extra=[
        "- AnimationPlayer: { Clips: [eating_radio_play], PlayAutomatically: false }",
        "- AudioSource: { Loop: true }"] + tap("EatingPlace", "EatingScene.RadioClicked"))
    a("        children:")
    for i in range(4):
        img(f"Note{i + 1}", f"eating_note_{i + 1}", -150 + i * 100, 180 + (i % 2) * 20, 80, 90, 10, shown=False)

    # the stove: two fires (tapped at their knobs), a pan on each with food that cooks on a tap
    sx, sy = STOVE_AT
    img("Stove", "eating_stove", sx, sy, 640, 270, 6, scale=0.8)
    a("        children:")
    for i, bx in enumerate(BURNERS):
        a(f"          - name: Fire{i + 1}")
        a(f"            position: [{bx}, 120]")
        a("            components:")
        a("              - AnimationPlayer: { Clips: [eating_fire], PlayAutomatically: true }")
        a("            children:")
        for k, fl in enumerate("AB"):
            img(f"Flame{fl}", f"eating_flame_{fl.lower()}", 0, -22, 240, 120, 14, pivot=(0.5, 0), scale=0.6)
        a(f"          - name: Knob{i + 1}")
        a(f"            position: [{-230 if i == 0 else 230}, -15]")
        a("            size: [70, 70]")
        a("            components:")
        a("              - Image: { Sprite: ~, Color: \"#ffffff00\", RaycastTarget: true }")
        for e in tap("EatingPlace", "EatingScene.FireClicked", i):
            a(f"              {e}")
        a("              - ButtonClickSound")
    for i, (bx, food, w, h) in enumerate(zip(BURNERS, ("sausage", "egg"), (270, 220), (120, 140))):
        img(f"Pan{i + 1}", "eating_pan", bx + 50, 178, 360, 90, 10)
        a("            children:")
        loose(["Sausage", "Egg"][i], "Eatable3Parts", f"eating_{food}_raw", -60, 40, w, h, 0.7, ind=14, area_on=False,
              extra=["- AnimationPlayer: { Clips: [eating_sizzle], PlayAutomatically: false }",
                     "- AudioSource: { Clip: obj_sandinbucket }"] +
              tap(f"Canvas/Stove/Pan{i + 1}/{['Sausage', 'Egg'][i]}", "AnimationPlayer.Play", more=(
                  f"{{ target: Canvas/Stove/Pan{i + 1}/{['Sausage', 'Egg'][i]}, call: AudioSource.Play }}",
                  f"{{ target: EatingPlace, call: EatingScene.ChangeFoodSprite, arg: {i} }}")))
    # a dough board: roll the dough big with the pin, stamp stars with the cutter
    img("rct1", "eating_board", -600, 60, 420, 200, 6, scale=0.7)
    img("belan03", "eating_dough", -640, 66, 200, 120, 6, scale=0.45)
    img("ind1", "eating_arrow", -640, 150, 90, 90, 6, scale=0.6, extra=[
        "- TweenPlayer: { Kind: Move, By: true, X: 0, Y: 14, UseX: false, Duration: 0.5, Ease: easeInOutSine, Loop: pingPong }"])
    img("roll", "eating_rolling_pin", -590, 200, 170, 37, 6, scale=1.3, extra=[
        "- BoxArea: { IsTrigger: true, Size: [170, 37] }", "- Drag: { screenPoint: [0, 0, 10] }"])
    img("Cutter", "eating_cutter", -480, 50, 130, 130, 6, scale=0.6, tap=True, extra=[
        "- Drag2: { screenPoint: [0, 0, 10], mask: StampPuff }", "- AudioSource: { Clip: obj_selectitem }"] +
        tap("Canvas/Cutter", "AudioSource.Play"))

    # the table, the plate and the pizza
    img("Table", "eating_table", 60, -175, 800, 350, 6, scale=0.9, extra=["- LeaveController", "- Collision"])
    img("Plate", "eating_plate", FOOD_AT[0], FOOD_AT[1] - 150, 400, 180, 6)
    img("Pizza", "eating_pizza", FOOD_AT[0], FOOD_AT[1], 400, 400, 6, scale=0.8, tap=True, extra=[
        "- BiteMask: { Radius: 48 }", "- Eating_scene: { screenPoint: [0, 0, 10] }"])
    img("eat_again", "hint_hand", FOOD_AT[0] - 170, FOOD_AT[1] - 60, 130, 150, 6, extra=[
        "- TweenPlayer: { Kind: Move, By: true, X: 0, Y: 30, UseX: false, Duration: 0.6, Ease: easeInOutSine, Loop: pingPong }"])
    # worms in an apple
    img("Apple", "eating_apple", -300, -10, 400, 350, 6, scale=0.55)
    a("        children:")
    for i, (x, y) in enumerate(((-80, -55), (0, 5), (85, -60))):
        img(f"Worm{i + 1}", "eating_worm", x, y, 120, 120, 10, pivot=(0.5, 0), tap=True,
            extra=tap("EatingPlace", "EatingScene.WarmClicked", i) + ["- ButtonClickSound"])
    # the cracker with its two faces
    img("Cracker", "eating_cracker", 400, -10, 260, 200, 6, scale=0.7, tap=True,
        extra=tap("EatingPlace", "EatingScene.CrackerClicked") + ["- ButtonClickSound"])
    a("        children:")
    img("Face1", "eating_cracker_face1", 0, 0, 260, 200, 10)
    img("Face2", "eating_cracker_face2", 0, 0, 260, 200, 10, active=False)

    # the fridge: its inside (every area of the fridge lies under it), then the door, open or closed
    fx, fy = FRIDGE_AT
    img("Fridge", "eating_fridge", fx, fy, 400, 680, 6, scale=0.75)
    a("        children:")
    a("          - name: FrigBase")
    a("            children:")
    for name, sprite, x, y, w, h in (("Cheese", "eating_cheese", -60, 180, 160, 120), ("Banana", "eating_banana", 60, 180, 180, 110),
                                    ("Fish", "eating_fish", 0, 0, 200, 110)):
        loose(name, "Eatable3Parts", sprite, x, y, w, h, 0.9, ind=14, area_on=False)
    img("DoorClose", "eating_fridge_door_closed", 0, 0, 400, 680, 10, tap=True,
        extra=tap("EatingPlace", "EatingScene.FrigDoorClicked") + ["- AudioSource: { Clip: obj_door }"])
    img("DoorOpen", "eating_fridge_door_open", -250, 0, 120, 680, 10, tap=True, shown=False,
        extra=tap("EatingPlace", "EatingScene.FrigDoorClicked"))

    # the bin: its picture holds what is thrown in, the front and the needle are drawn over it
    bx, by = BIN_AT
    img("Bin", "eating_bin", bx, by, 260, 320, 6, scale=0.6, extra=[
        "- BoxArea: { IsTrigger: true, Size: [200, 160], Offset: [0, 40] }",
        "- BinController: { niddle: Canvas/BinFront/Needle }",
        "- Animator: { Controller: eating_bin, enabled: false }", "- Collision"])
    img("BinFront", "eating_bin_front", bx, by, 260, 320, 6, scale=0.6, tap=True,
        extra=tap("Canvas/Bin", "BinController.BinItemsDestroy") + ["- ButtonClickSound"])
    a("        children:")
    img("Needle", "eating_needle", 0, -30, 80, 80, 10)

    # the panel, then loose things drawn above it
    L.extend(written.lines(T.panel()))
    a("  - name: Items")
    a("    children:")
    loose("AppleCore", "Eatable3Parts", "eating_apple_core", -120, -262, 110, 160, 0.6)
    loose("BananaPeel", "Eatable3Parts", "eating_banana_peel", 560, -270, 180, 160, 0.55)
    loose("FishBone", "Eatable3Parts", "eating_fish_bone", -880, -280, 200, 100, 0.6)
    loose("Fries", "PickAbleItems", "eating_fries", 250, 0, 150, 200, 0.7, extra=[
        "- DestroyEatable", "- AnimationPlayer: { Clips: [eating_fries_eat], PlayAutomatically: false }",
        "- AudioSource: { Clip: obj_eat }"] + tap("Items/Fries", "AnimationPlayer.Play", more=("{ target: Items/Fries, call: AudioSource.Play }",)))
    # a broom to sweep with: let go, it is back in its corner
    loose("Broom", "PickAbleItems", "eating_broom", -900, -180, 120, 320, 0.6, extra=["- BroomController"])
    L.extend(written.lines(T.HINT))
    for line in written.lines(T.picker()):
        a(line)
    a("  - name: EatingPlace")
    a("    components:")
    a("      - EatingScene:")
    a("          warms: [Canvas/Apple/Worm1, Canvas/Apple/Worm2, Canvas/Apple/Worm3]")
    a("          crackerFace1: Canvas/Cracker/Face1")
    a("          crackerFace2: Canvas/Cracker/Face2")
    a("          radio: Canvas/Radio")
    a("          radioClips: [song_1, song_2, song_3]")
    a("          bgSound: BgMusic")
    a("          food: [Canvas/Stove/Pan1/Sausage, Canvas/Stove/Pan2/Egg]")
    a("          cookedFood: [eating_sausage_cooked, eating_egg_cooked]")
    a("          fire: [Canvas/Stove/Fire1, Canvas/Stove/Fire2]")
    a("          frigBase: Canvas/Fridge/FrigBase")
    a("          doorOpen: Canvas/Fridge/DoorOpen")
    a("          doorClose: Canvas/Fridge/DoorClose")
    # the sparkle a stamp leaves on the board
    a("  - name: StampPuff")
    a("    position: [-600, 60]")
    a("    components:")
    a("      - ParticleEmitter: { Sprite: sparkle, Loop: false, Burst: 10, EmissionRate: 0, Duration: 0.1, Lifetime: 0.8, StartSpeed: 160, SpreadAngle: 180, Direction: 90, StartSize: 40, EndSize: 10, MaxParticles: 10 }")
    a("  - name: BgMusic")
    a("    components:")
    a("      - AudioSource: { Clip: music_eating, Loop: true, PlayOnAwake: true }")
    # the bite mark left where the finger touched: a puff of crumbs (kept off the picture)
    a("  - name: DepthMask")
    a("    position: [6000, 0]")
    a("    size: [96, 96]")
    a("    components:")
    a("      - ParticleEmitter: { Sprite: eating_crumb, Loop: false, Burst: 7, EmissionRate: 0, Duration: 0.1, Lifetime: 0.7, StartSpeed: 240, SpreadAngle: 80, Direction: 90, Gravity: -900, StartSize: 18, EndSize: 14, EndColor: \"#ffffffff\", MaxParticles: 8 }")
    L.extend(written.lines(T.HOME_AND_BACK) + written.lines(T.EAT_AND_DRINK) + written.lines(T.SLEEPING) + written.lines(T.CLOSING))
    write("scenes/23.Eating.yaml", L)


clips()
scene()
