"""Writes the town's character prefabs, the character panel and the bedroom and sky-swing scenes.
Run from anywhere: python3 tools/scenegen/town.py"""
import os
import written
import towntail as T

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")

# name, tag, female, canvas (w, h), hand point from the top-left
CHARS = {
    "baby_boy": ("Boy", False, (240, 420), (187.2, 218.4)),
    "baby_girl": ("Girl", True, (240, 420), (187.2, 218.4)),
    "dad": ("Male", False, (300, 600), (234, 312)),
    "mom": ("Female", True, (300, 600), (234, 312)),
    "adult_man": ("Male", False, (300, 600), (234, 312)),
    "adult_woman": ("Female", True, (300, 600), (234, 312)),
    "grandpa": ("Male", False, (300, 580), (234, 301.6)),
    "grandma": ("Female", True, (300, 580), (234, 301.6)),
}
STRIPS = [("Babies", ["baby_boy", "baby_girl"]), ("Parents", ["dad", "mom"]),
          ("Adults", ["adult_man", "adult_woman"]), ("Grand", ["grandpa", "grandma"])]
# eyes, mouth and hat heights from the picture's centre, and the accessory size, by picture size
FACE = {(240, 420): (100, 62, 232, 0.8), (300, 600): (176, 134, 312, 1.0), (300, 580): (170, 128, 302, 1.0)}
SCALE = 0.5          # characters stand at half their picture size, in the panel and in the scenes


def fmt(v):
    return ("%g" % v)


def write(rel, lines):
    written.write(rel, lines, ROOT)


def character(c):
    tag, female, (w, h), (hx, hy) = CHARS[c]
    L = []
    a = L.append
    a(f"# A town character built from stacked parts (all the same size, drawn at one point).")
    a(f"name: {c}")
    a(f"tag: {tag}")
    a(f"size: [{w}, {h}]")
    a("components:")
    a("  - Body: { GravityScale: 0, Constraints: FreezeRotation }")
    a(f"  - BoxArea: {{ Size: [{int(w * 0.6)}, {h - 40}] }}")
    a("  - PebbletonCharacters:")
    a("      shirt: Shirt")
    a("      pant: Pant")
    a("      frog: Frog")
    a("      eyes: Face/Closed")
    a("      sittingeye: SitFace/Closed")
    a("      eye: Face")
    a("      sitting_eyes: SitFace")
    a("      itemPicker: Hand")
    a(f"      isFemale: {'true' if female else 'false'}")
    if female:
        a("      standright: LegStandR")
        a("      standleft: LegStandL")
        a("      sitright: LegSitR")
        a("      sitleft: LegSitL")
        a(f"      normalFrog: {c}_frog")
        a(f"      normalFrogHolding: {c}_frog_hold")
        a(f"      sittingFrog: {c}_frog_sit")
        a(f"      sittingFrogHolding: {c}_frog_sit_hold")
    else:
        a(f"      normalPant: {c}_pant")
        a(f"      sittingPant: {c}_pant_sit")
    a(f"      normalShirts: {c}_shirt")
    a(f"      holdingShirts: {c}_shirt_hold")
    a("      width: 120")
    a("      height: 120")
    a("children:")
    # the first child carries the area seats switch
    a("  - name: Feet")
    a(f"    position: [0, {fmt(-h / 2 + 40)}]")
    a("    components:")
    a(f"      - BoxArea: {{ Size: [{int(w * 0.5)}, 80] }}")

    def part(name, sprite, active=True, enabled=True):
        a(f"  - name: {name}")
        if not active:
            a("    active: false")
        a(f"    size: [{w}, {h}]")
        a("    components:")
        extra = "" if enabled else ", enabled: false"
        spr = sprite if sprite else "~"
        a(f"      - Image: {{ Sprite: {spr}{extra} }}")
    if female:
        part("LegStandL", f"{c}_leg_stand_l")
        part("LegStandR", f"{c}_leg_stand_r")
        part("LegSitL", f"{c}_leg_sit_l", active=False)
        part("LegSitR", f"{c}_leg_sit_r", active=False)
        part("Pant", None, enabled=False)
        part("Frog", f"{c}_frog")
    else:
        part("Pant", f"{c}_pant")
        part("Frog", None, enabled=False)
    part("Shirt", f"{c}_shirt")
    part("Head", f"{c}_head")
    for group, active in (("Face", True), ("SitFace", False)):
        a(f"  - name: {group}")
        if not active:
            a("    active: false")
        a("    children:")
        for n, spr, en in (("Open", f"{c}_eyes_open", True), ("Closed", f"{c}_eyes_closed", False)):
            a(f"      - name: {n}")
            a(f"        size: [{w}, {h}]")
            a("        components:")
            a(f"          - Image: {{ Sprite: {spr}{'' if en else ', enabled: false'} }}")
    a("  - name: Hand")
    a(f"    position: [{fmt(hx - w / 2)}, {fmt(h / 2 - hy)}]")
    a("    size: [110, 110]")
    a("    components:")
    a("      - Image: { Sprite: ~, PreserveAspect: true, enabled: false }")
    # what the mouth puts on, and the mouth itself (eats, drinks, wears)
    eye_y, mouth_y, hat_y, k = FACE[(w, h)]
    for name, y, (sw, sh) in (("Glasses", eye_y, (180, 80)), ("Mask", eye_y, (180, 80)), ("Hat", hat_y, (140, 160))):
        a(f"  - name: {name}")
        a(f"    position: [0, {fmt(y)}]")
        a(f"    size: [{fmt(sw * k)}, {fmt(sh * k)}]")
        a("    components:")
        a("      - Image: { Sprite: ~, PreserveAspect: true, enabled: false }")
    a("  - name: Mouth")
    a(f"    position: [0, {fmt(mouth_y)}]")
    a(f"    size: [{fmt(80 * k)}, {fmt(50 * k)}]")
    a("    components:")
    a(f"      - BoxArea: {{ IsTrigger: true, Size: [{fmt(120 * k)}, {fmt(90 * k)}] }}")
    a("      - Image: { Sprite: mouth_none }")
    a("      - PebbletonEating: { Normal: mouth_none, Eating: mouth_chew, StandLips: Mouth, GlassesStand: Glasses, hatStand: Hat, maskStand: Mask }")
    write(f"prefabs/Char_{c}.yaml", L)


def panel():
    L = []
    a = L.append
    a("# The character panel along the bottom: four tabs and a strip of characters to drag out.")
    a("name: CharacterPanel")
    a("position: [0, -425]")
    a("components:")
    a("  - ChacterPopupController:")
    a("      babyPanel: Scroll/Content/Babies")
    a("      parentsPanel: Scroll/Content/Parents")
    a("      adultPanel: Scroll/Content/Adults")
    a("      grandParents: Scroll/Content/Grand")
    a("children:")
    a("  - name: Bar")
    a("    tag: CharacterPanel")
    a("    size: [1920, 230]")
    a("    components:")
    a("      - Image: { Sprite: panel_bar }")
    a("      - BoxArea: { IsTrigger: true, Size: [1920, 150], Offset: [0, -40] }")
    a("  - name: Scroll")
    a("    position: [90, -12]")
    a("    size: [1560, 190]")
    a("    components:")
    a("      - Image: { Sprite: panel_strip }")
    a("      - ScrollView: { Content: Scroll/Content, Horizontal: true }")
    a("    children:")
    a("      - name: Content")
    a("        size: [1560, 190]")
    a("        children:")
    for i, (strip, chars) in enumerate(STRIPS):
        a(f"          - name: {strip}")
        if i != 0:
            a("            active: false")
        a("            children:")
        for k, c in enumerate(chars):
            _, _, (w, h), _ = CHARS[c]
            x = -560 + k * 260
            y = -95 + h * SCALE / 2 + 8
            a(f"              - prefab: Char_{c}")
            a(f"                position: [{x}, {fmt(y)}]")
            a(f"                scale: [{SCALE}, {SCALE}]")
    a("  - name: Tabs")
    a("    position: [-840, 0]")
    a("    children:")
    tabs = [("TabBabies", "tab_babies", "BabyPanelClicked", -58, 52), ("TabParents", "tab_parents", "ParentsPanelClicked", 58, 52),
            ("TabAdults", "tab_adults", "AdultPanelClicked", -58, -58), ("TabGrand", "tab_grand", "GrandParentClicked", 58, -58)]
    for name, sprite, op, x, y in tabs:
        a(f"      - name: {name}")
        a(f"        position: [{x}, {y}]")
        a("        scale: [0.75, 0.75]")
        a("        size: [150, 130]")
        a("        components:")
        a(f"          - Image: {{ Sprite: {sprite} }}")
        a("          - Button:")
        a("              OnClick:")
        a(f"                - {{ target: ., call: ChacterPopupController.{op} }}")
    write("prefabs/CharacterPanel.yaml", L)


def heart():
    write("prefabs/Heart.yaml", [
        "# A collectable heart: a tap adds it to the saved total.",
        "name: Heart",
        "size: [100, 90]",
        "components:",
        "  - Image: { Sprite: heart }",
        "  - HeartClickedScript",
        "  - Button:",
        "      OnClick:",
        "        - { target: ., call: HeartClickedScript.HeartClicked }",
        "  - ButtonClickSound",
        "  - TweenPlayer: { Kind: Scale, By: false, X: 1.12, Y: 1.12, UseZ: false, Duration: 0.6, Ease: easeInOutSine, Loop: pingPong }",
    ])


def common_head(L):
    a = L.append
    a("objects:")
    a("  - prefab: MainCamera")
    a("  - prefab: SoundBank")
    a("  - prefab: GameData")


def item(a, name, sprite, x, y, w, h, tag="PickAbleItems", scale=1.0):
    a(f"      - name: {name}")
    a(f"        tag: {tag}")
    a(f"        position: [{x}, {y}]")
    if scale != 1.0:
        a(f"        scale: [{scale}, {scale}]")
    a(f"        size: [{w}, {h}]")
    a("        components:")
    a(f"          - Image: {{ Sprite: {sprite} }}")
    a("          - Body: { GravityScale: 0, Constraints: FreezeRotation }")
    a(f"          - BoxArea: {{ Size: [{w}, {h}] }}")


def common_tail(L, scene, bed_paths=None, extra_items=()):
    a = L.append
    # the panel, with each character's place in this scene
    a("  - prefab: CharacterPanel")
    sets = []
    for strip, chars in STRIPS:
        for c in chars:
            base = f"Scroll/Content/{strip}/{c}#PebbletonCharacters."
            sets.append((base + "bg_bar", "CharacterPanel/Bar"))
            if bed_paths:
                sets.append((base + "myBedPosition2", bed_paths[0]))
                sets.append((base + "kambal", bed_paths[1]))
                sets.append((base + "kambalon", "blanket_on"))
                sets.append((base + "kambaloff", "blanket_off"))
    a("    set:")
    for k, v in sets:
        a(f"      \"{k}\": {v}")
    # loose draggable things, drawn above the panel so a held one is always on top
    a("  - name: Items")
    a("    children:")
    for it in extra_items:
        item(a, *it)
    a("  - name: Hint")
    a("    position: [-430, -230]")
    a("    size: [130, 150]")
    a("    components:")
    a("      - Image: { Sprite: hint_hand }")
    a("      - TweenPlayer: { Kind: Move, By: true, X: 0, Y: 40, UseX: false, Duration: 0.6, Ease: easeInOutSine, Loop: pingPong }")
    for line in written.lines(T.picker()):
        a(line)
    for line in written.lines(T.HOME_AND_BACK):
        a(line)
    a("  - name: sleeping_p")
    a("    position: [0, 0]")
    a("    components:")
    a("      - ParticleEmitter: { Sprite: zzz, PlayOnAwake: false, Loop: true, EmissionRate: 1.5, Lifetime: 2.2, StartSpeed: 60, SpreadAngle: 25, Direction: 80, StartSize: 50, EndSize: 80, EndColor: \"#ffffff00\", MaxParticles: 12 }")
    a("      - AudioSource: { Clip: obj_bedtoys }")
    for snd, clip in (("eat_s", "obj_eat"), ("drink_s", "obj_drink")):
        a(f"  - name: {snd}")
        a("    components:")
        a(f"      - AudioSource: {{ Clip: {clip} }}")
    a("  - prefab: AchievementUpdater")
    a("  - prefab: NoInternet")


    a("  - prefab: SceneEdges")
def ground(a):
    a("      - name: Ground")
    a("        tag: ground")
    a("        position: [0, -330]")
    a("        components:")
    a("          - BoxArea: { Size: [2400, 60] }")


def bedroom_scene():
    L = []
    a = L.append
    common_head(L)
    a("  - name: Canvas")
    a("    children:")
    a("      - name: bedroom_bg")
    a("        size: [1920, 1080]")
    a("        components:")
    a("          - Image: { Sprite: bedroom_bg }")
    ground(a)
    bedroom_props(a)
    a("      - name: BigBed")
    a("        position: [-630, -120]")
    a("        scale: [0.8, 0.8]")
    a("        children:")
    a("          - name: Bed")
    a("            tag: Bed")
    a("            size: [560, 380]")
    a("            components:")
    a("              - Image: { Sprite: bed_big }")
    a("              - BoxArea: { IsTrigger: true, Size: [420, 220], Offset: [0, 10] }")
    a("            children:")
    a("              - name: Anchor")   # the one child: the lying anchor and the bed pose of every character
    a("                position: [0, 7]")
    a("                scale: [0.76, 0.76]")
    a("          - name: Blanket")
    a("            position: [0, -50]")
    a("            size: [540, 230]")
    a("            components:")
    a("              - Image: { Sprite: blanket_off }")
    for i, x in ((1, -170), (2, 130)):
        a(f"      - name: Cot{i}")
        a(f"        position: [{x}, -140]")
        a("        scale: [0.62, 0.62]")
        a("        children:")
        a("          - name: Bed")
        a("            tag: Bed")
        a("            size: [380, 300]")
        a("            components:")
        a(f"              - Image: {{ Sprite: cot_{i} }}")
        a("              - BoxArea: { IsTrigger: true, Size: [300, 200], enabled: false }")
        a("            children:")
        a("              - name: Anchor")
        a("                position: [0, 30]")
        a(f"          - name: SleepingHead")
        a("            position: [0, 66]")
        a("            size: [120, 110]")
        a("            components:")
        a(f"              - Image: {{ Sprite: sleeping_head_{i} }}")
        a("              - Button:")
        a("                  OnClick:")
        a(f"                    - {{ target: Room, call: BedCollider.HeadCLicked, arg: {i} }}")
        a("              - ButtonClickSound")
        a(f"          - name: CotBlanket")
        a("            position: [0, -63]")
        a("            size: [340, 150]")
        a("            components:")
        a(f"              - Image: {{ Sprite: cot_blanket_{i} }}")
    a("      - name: Chair")
    a("        tag: Chair")
    a("        position: [560, -150]")
    a("        components:")
    a("          - BoxArea: { IsTrigger: true, Size: [180, 120], Offset: [0, 20] }")
    a("        children:")
    a("          - name: Picture")
    a("            position: [0, 27]")
    a("            scale: [0.8, 0.8]")
    a("            size: [240, 300]")
    a("            components:")
    a("              - Image: { Sprite: chair_kid }")
    for i, (x, col) in enumerate(((330, "green"), (600, "red"), (850, "purple")), start=1):
        a(f"      - name: Nirel{i}")
        a(f"        position: [{x}, -268]")
        a("        scale: [0.5, 0.5]")
        a("        size: [440, 140]")
        a("        components:")
        a(f"          - Image: {{ Sprite: mat_{col}, Color: \"#ffffff60\" }}")
        a("          - BoxArea: { IsTrigger: true, Size: [440, 140] }")
        a("          - SleepingMatCollider")
        a("          - AnimationPlayer: { Clips: [mat_unroll], PlayAutomatically: false }")
        a("          - Button:")
        a("              OnClick:")
        a(f"                - {{ target: Canvas/Nirel{i}, call: SleepingMatCollider.SleepingMatClicked, arg: {i} }}")
        a("        children:")
        a("          - name: MatBlanket")
        a("            active: false")
        a("            position: [40, 44]")
        a("            size: [400, 120]")
        a("            components:")
        a("              - Image: { Sprite: mat_blanket }")
        a("          - name: SleepingHead")
        a("            position: [-162, 54]")
        a("            size: [120, 110]")
        a("            components:")
        a(f"              - Image: {{ Sprite: sleeping_head_{i + 2}, enabled: false }}")
        a("              - Button:")
        a("                  OnClick:")
        a(f"                    - {{ target: Room, call: BedCollider.HeadCLicked, arg: {i + 2} }}")
    spots = [(-820, 330), (-560, 360), (-300, 420), (-80, 380), (200, 430), (380, 360), (560, 330), (760, 300), (-420, 140), (430, 160)]
    a("      - name: HeartSpots")
    a("        children:")
    for i, (x, y) in enumerate(spots):
        a(f"          - name: Spot{i}")
        a(f"            position: [{x}, {y}]")
    a("      - name: HeartBg")
    a("        position: [800, 470]")
    a("        size: [240, 110]")
    a("        components:")
    a("          - Image: { Sprite: heart_bg }")
    a("        children:")
    a("          - name: Count")
    a("            position: [38, 0]")
    a("            size: [130, 80]")
    a("            components:")
    a("              - TextLabel: { Text: \"0\", FontSize: 56, Color: \"#c0304a\" }")
    a("              - SavedNumberLabel: { Key: Coins }")
    a("      - name: Templates")
    a("        position: [6000, 0]")
    a("        children:")
    a("          - prefab: Heart")
    a("  - name: Room")
    a("    components:")
    a("      - BedCollider:")
    a("          Bed1: Canvas/Cot1/Bed")
    a("          Bed2: Canvas/Cot2/Bed")
    for i in range(1, 4):
        a(f"          mat{i}: Canvas/Nirel{i}")
    a("          Blanket: Canvas/Nirel1/MatBlanket")
    a("          Blanket2: Canvas/Nirel2/MatBlanket")
    a("          Blanket3: Canvas/Nirel3/MatBlanket")
    a("          SleepingHead: Canvas/Cot1/SleepingHead")
    a("          SleepingHead2: Canvas/Cot2/SleepingHead")
    a("          SleepingHead3: Canvas/Nirel1/SleepingHead")
    a("          SleepingHead4: Canvas/Nirel2/SleepingHead")
    a("          SleepingHead5: Canvas/Nirel3/SleepingHead")
    a("  - name: Hearts")
    a("    components:")
    a("      - UiController:")
    a("          SceneName: 2.Selection")
    a("          heartTemplate: Canvas/Templates/Heart")
    a("          HearthPositions: [" + ", ".join(f"Canvas/HeartSpots/Spot{i}" for i in range(10)) + "]")
    a("      - AnimationPlayer: { Clips: [hearts_on_start], PlayAutomatically: true }")
    items = [
        ("Green", "roller_green", -380, -250, 180, 100, "MatRoller", 0.6),
        ("Red", "roller_red", -250, -250, 180, 100, "MatRoller", 0.6),
        ("Purple", "roller_purple", 20, -250, 180, 100, "MatRoller", 0.6),
        ("Teddy", "toy_teddy", 250, -235, 130, 150),
        ("Ball", "toy_ball", -820, -255, 110, 110),
        ("Book", "book", 730, -262, 120, 100, "PickAbleItems", 0.8),
        ("Milk", "milk_bottle", -900, -230, 70, 140, "PickAbleItems", 0.8),
        ("Mask", "mask_hero", 880, -275, 180, 80, "Mask", 0.7),
        ("Glasses", "glasses_round", 700, -275, 180, 80, "Glasses", 0.7),
        ("Hat", "hat_party", -40, -245, 140, 160, "Hats", 0.6),
    ]
    common_tail(L, "4.Bedroom", bed_paths=("Canvas/BigBed/Bed/Anchor", "Canvas/BigBed/Blanket"), extra_items=items)
    # the banner keeps to the top right here: the top centre holds hearts to collect
    L += ["  - name: BannerPlace", "    components:", "      - BannerPlacement: { position: TopRight }"]
    write("scenes/4.Bedroom.yaml", L)


def skyswing_scene():
    L = []
    a = L.append
    common_head(L)
    a("  - name: Canvas")
    a("    children:")
    a("      - name: skyswing_bg")
    a("        size: [1920, 1080]")
    a("        components:")
    a("          - Image: { Sprite: skyswing_bg }")
    ground(a)
    skyswing_props(a)
    # an outdoor shower: its first child is where a washing character stands
    a("      - name: ShowerCollider")
    a("        position: [-830, -20]")
    a("        scale: [0.8, 0.8]")
    a("        size: [320, 640]")
    a("        components:")
    a("          - Image: { Sprite: garden_shower }")
    a("          - BoxArea: { IsTrigger: true, Size: [200, 420], Offset: [-30, -80] }")
    a("        children:")
    a("          - name: ShowerPos")
    a("            position: [-30, -110]")
    a("            scale: [0.5, 0.5]")
    a("          - name: Drops")
    a("            position: [-80, 230]")
    a("            components:")
    a("              - ParticleEmitter: { Sprite: water_drop, EmissionRate: 14, Lifetime: 0.9, StartSpeed: 260, SpreadAngle: 18, Direction: -95, Gravity: -300, StartSize: 26, EndSize: 22, MaxParticles: 40 }")
    # a swing set: the riders go under the swings
    a("      - name: SwingFrame")
    a("        position: [-330, 16]")
    a("        scale: [0.85, 0.85]")
    a("        size: [720, 620]")
    a("        components:")
    a("          - Image: { Sprite: swing_frame }")
    for i, dx in ((1, -90), (2, 170)):
        a(f"      - name: Beach_Swing")
        a("        tag: Chair")
        a(f"        position: [{-330 + dx * 0.85:g}, {16 - 13 * 0.85:g}]")
        a("        scale: [0.85, 0.85]")
        a("        components:")
        a("          - BoxArea: { IsTrigger: true, Size: [190, 90], Offset: [-40, -150] }")
        a("          - TweenPlayer: { Kind: Rotate, By: false, X: 0, Y: 0, Z: 5, UseX: false, UseY: false, UseZ: true, Duration: 1.4, Ease: easeInOutSine, Loop: pingPong }")
        a("        children:")
        a("          - name: Seat")
        a("            position: [-40, 28]")
        a("            size: [210, 450]")
        a("            components:")
        a("              - Image: { Sprite: swing_seat }")
    a("      - name: HorseChair")
    a("        tag: Chair")
    a("        position: [130, -150]")
    a("        size: [280, 320]")
    a("        components:")
    a("          - Image: { Sprite: horse_seat }")
    a("          - BoxArea: { IsTrigger: true, Size: [200, 160], Offset: [0, 30] }")
    a("          - BoatController: { childPosition: [0, 85, 0], childScale: [0.5, 0.5, 1], parentPosition: [0, 110, 0], parentScale: [0.5, 0.5, 1] }")
    a("          - AnimationPlayer: { Clips: [swing_rock], PlayAutomatically: false }")
    a("          - AudioSource: { Clip: obj_horse }")
    a("          - Button:")
    a("              OnClick:")
    a("                - { target: Rides, call: ChangingRoom.SwingClicked, arg: 0 }")
    a("      - name: SwanBoat")
    a("        tag: Boat")
    a("        position: [420, -215]")
    a("        size: [440, 280]")
    a("        components:")
    a("          - Image: { Sprite: swan_boat }")
    a("          - BoxArea: { IsTrigger: true, Size: [300, 170] }")
    a("          - BoatController: { childPosition: [-30, 35, 0], childScale: [0.5, 0.5, 1], parentPosition: [-30, 50, 0], parentScale: [0.5, 0.5, 1] }")
    a("          - TweenPlayer: { Kind: Move, By: true, X: 0, Y: 10, UseX: false, Duration: 1.6, Ease: easeInOutSine, Loop: pingPong }")
    a("        children:")
    a("          - name: Front")
    a("            size: [440, 280]")
    a("            components:")
    a("              - Image: { Sprite: swan_boat_front }")
    a("      - name: FloatRing")
    a("        tag: WaterItems")
    a("        position: [720, -282]")
    a("        size: [220, 120]")
    a("        components:")
    a("          - Image: { Sprite: float_ring }")
    a("          - BoxArea: { Size: [200, 40], Offset: [0, 10] }")
    a("          - TweenPlayer: { Kind: Move, By: true, X: 0, Y: 8, UseX: false, Duration: 1.3, Ease: easeInOutSine, Loop: pingPong }")
    items = [
        ("Ball", "toy_ball", -100, -255, 110, 110),
        ("Duck", "toy_duck", -520, -255, 110, 100),
        ("Balloon", "balloon", -620, -220, 100, 180, "PickAbleItems", 0.8),
        ("IceCream", "ice_cream", 300, -250, 80, 150, "PickAbleItems", 0.8),
        ("Lollipop", "lollipop", -230, -250, 80, 150, "PickAbleItems", 0.8),
        ("Glasses", "glasses_round", 860, -275, 180, 80, "Glasses", 0.7),
        ("Hat", "hat_party", 40, -245, 140, 160, "Hats", 0.6),
    ]
    a("  - name: Rides")
    a("    components:")
    a("      - ChangingRoom: { swing: [Canvas/HorseChair] }")
    common_tail(L, "9.SkySwing", extra_items=items)
    write("scenes/9.SkySwing.yaml", L)



# ---- props that answer a tap -----------------------------------------------------------------

def prop_clips():
    write("animations/prop_wiggle.clip.yaml", [
        "# A tapped prop shakes a little.",
        "length: 0.45", "curves:",
        "  - path: \"\"", "    property: rotation.z", "    keys: [[0, 0], [0.1, 7], [0.22, -6], [0.34, 3], [0.45, 0]]",
    ])
    write("animations/swing_rock.clip.yaml", [
        "# A swing pushed by a tap rocks to and fro.",
        "length: 2.4", "loop: true", "curves:",
        "  - path: \"\"", "    property: rotation.z", "    keys: [[0, 0], [0.6, 9], [1.8, -9], [2.4, 0]]",
    ])


def bedroom_props(a):
    # curtains drawn shut at bedtime: a tap opens them on the moon
    a("      - name: Curtains")
    a("        position: [0, 290]")
    a("        components:")
    a("          - Door: { doorItems: [{ open: Canvas/Curtains/Open, close: Canvas/Curtains/Closed }] }")
    a("        children:")
    for n, active in (("Open", False), ("Closed", True)):
        T.tap_prop(a, 10, n, f"curtains_{n.lower()}", 0, 0, 560, 420, [("Canvas/Curtains", "Door.DoorClicked", 0)],
                 active=active, wiggle=False, path="Canvas/Curtains")
    # the wall clock: its hands spin and the bell on top rocks and rings while it runs
    a("      - name: WallClock")
    a("        position: [530, 140]")
    a("        size: [140, 140]")
    a("        components:")
    a("          - Image: { Sprite: clock_face, RaycastTarget: true }")
    a("          - Button:")
    a("              OnClick:")
    a("                - { target: Canvas/WallClock, call: WallClock.StartClock }")
    a("          - WallClock: { Mint: Canvas/WallClock/Min, Hour: Canvas/WallClock/Hour, bell: Canvas/WallClock/Bell }")
    a("        children:")
    a("          - name: Bell")
    a("            position: [0, 78]")
    a("            size: [90, 70]")
    a("            pivot: [0.5, 0.1]")
    a("            components:")
    a("              - Image: { Sprite: clock_bell }")
    a("              - ButtonEffect: { enabled: false }")
    for n, spr in (("Min", "clock_min"), ("Hour", "clock_hour")):
        a(f"          - name: {n}")
        a("            size: [140, 140]")
        a("            components:")
        a(f"              - Image: {{ Sprite: {spr} }}")
    a("          - name: clock_s")
    a("            components:")
    a("              - AudioSource: { Clip: click_3, Loop: true }")
    # the lamp by the big bed switches its glow
    T.tap_prop(a, 6, "Lamp", "lamp", -345, -190, 160, 300, [("Canvas/Lamp/Glow", "ChangeSpritesOnClick.EnableOrDisableImage", None)],
             scale=0.8, pivot=(0.5, 0.1))
    a("        children:")
    a("          - name: Glow")
    a("            position: [0, 150]")
    a("            size: [260, 220]")
    a("            components:")
    a("              - Image: { Sprite: lamp_glow, enabled: false }")
    a("              - ChangeSpritesOnClick")
    # books on the left shelf take another order on every press
    T.tap_prop(a, 6, "Books", "books_1", -742, 352, 160, 124, [],
             extra=["OnClickChangeSprite: { images: [books_2, books_3, books_1], current: Canvas/Books }"])
    # letter and number blocks say what they show
    for name, first, pictures, x in (("ABC", "block_a", ["block_a", "block_b", "block_c"], -630),
                                      ("Number", "block_1", ["block_1", "block_2", "block_3", "block_4"], -530)):
        T.tap_prop(a, 6, name, first, x, 150, 120, 120, [(f"Canvas/{name}", "ChangeSpritesOnClick.Clicked", None)], scale=0.62,
                 extra=[f"ChangeSpritesOnClick: {{ ChangeSprites: [{', '.join(pictures)}] }}"])
    # a jack-in-the-box on the right shelf: a joker pops out, the other one next time
    a("      - name: MagicBox")
    a("        position: [850, 338]")
    a("        scale: [0.8, 0.8]")
    a("        size: [140, 120]")
    a("        components:")
    a("          - Image: { Sprite: jbox_body, RaycastTarget: true }")
    a("          - Button:")
    a("              OnClick:")
    a("                - { target: Canvas/MagicBox, call: MagicBoxController.BoxClicked }")
    a("          - MagicBoxController: { boxLid: Canvas/MagicBox/Lid, boxBtn: Canvas/MagicBox, boxBtn2: Canvas/MagicBox/Lid, joker1: Canvas/MagicBox/Joker1, joker2: Canvas/MagicBox/Joker2 }")
    a("        children:")
    for i in (1, 2):
        a(f"          - name: Joker{i}")
        a("            active: false")
        a("            position: [0, 130]")
        a("            size: [140, 200]")
        a("            components:")
        a(f"              - Image: {{ Sprite: joker_{i} }}")
        a("              - TweenPlayer: { Kind: Scale, By: false, X: 1.08, Y: 0.94, UseZ: false, Duration: 0.25, Ease: easeInOutSine, Loop: pingPong }")
    a("          - name: Lid")
    a("            position: [0, 66]")
    a("            size: [150, 40]")
    a("            components:")
    a("              - Image: { Sprite: jbox_lid, RaycastTarget: true }")
    a("              - Button:")
    a("                  OnClick:")
    a("                    - { target: Canvas/MagicBox, call: MagicBoxController.BoxClicked }")


def skyswing_props(a):
    # an umbrella that pops on every tap, and one that pops only when it opens
    for name, n, first, second, x, y in (("Umberalla1", 1, "open", "closed", -690, -175), ("Umbrallah", 2, "closed", "open", 870, -95)):
        T.tap_prop(a, 6, name, f"umbrella_{n}_{first}", x, y, 240, 330, [(f"Canvas/{name}", "ChangeSpritesOnClick.Clicked", None)],
                 scale=0.75, pivot=(0.5, 0.1),
                 extra=[f"ChangeSpritesOnClick: {{ Image1: umbrella_{n}_{first}, Image2: umbrella_{n}_{second} }}"])
    # a bird on the swing frame that sings a new song in a new pose
    T.tap_prop(a, 6, "Bird", "songbird_1", -330, 300, 150, 124, [("Canvas/Bird", "ChangeSpritesOnClick.Clicked", None)], scale=0.8,
             extra=["ChangeSpritesOnClick: { ChangeSprites: [songbird_2, songbird_3, songbird_1] }"])
    # another on the tree by the pond
    a("      - name: Tree")
    a("        position: [-800, 60]")
    a("        children:")
    T.tap_prop(a, 10, "Bird", "songbird_2", 0, 0, 150, 124, [("Canvas/Tree/Bird", "ChangeSpritesOnClick.Clicked", None)], scale=0.7,
               path="Canvas/Tree", extra=["ChangeSpritesOnClick: { ChangeSprites: [songbird_3, songbird_1, songbird_2] }"])
    # a flower pot that grows and blooms press by press
    T.tap_prop(a, 6, "plant2", "flower_1", 10, -70, 160, 220, [], scale=0.7,
             extra=["OnClickChangeSprite: { images: [flower_2, flower_3, flower_1], current: Canvas/plant2 }"])

for c in CHARS:
    character(c)
panel()
heart()
prop_clips()
bedroom_scene()
skyswing_scene()
