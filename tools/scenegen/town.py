"""Writes the town's character prefabs, the character panel and the bedroom and sky-swing scenes.
Run from anywhere: python3 tools/scenegen/town.py"""
import written
import towntail as T
from written import C, Flow, Row, call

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
STRIPS = T.STRIPS
# eyes, mouth and hat heights from the picture's centre, and the accessory size, by picture size
FACE = {(240, 420): (100, 62, 232, 0.8), (300, 600): (176, 134, 312, 1.0), (300, 580): (170, 128, 302, 1.0)}
SCALE = 0.5          # characters stand at half their picture size, in the panel and in the scenes
# every character is a variant of the base of its kind (the female ones wear a frock over two pairs of legs), built at
# the grown-up size with no pictures; its own prefab file holds only what differs: its pictures, tag and size
BASES = {False: ("CharBase_male", "Male", "male"), True: ("CharBase_female", "Female", "female")}
BASE_BUILD = ("dad", (300, 600), (234, 312))


def n(v):
    """A computed length, to a thousandth."""
    return round(v, 3)


def image(sprite, enabled=True, **more):
    fields = dict(Sprite=sprite, **more)
    if not enabled:
        fields["enabled"] = False
    return C("Image", **fields)


def body(name, tag, female, who, w, h, hx, hy):
    """A character's whole part tree: stacked parts of one size drawn at one point. who: the pictures' prefix, or
    None for none."""
    pic = (lambda part: f"{who}_{part}") if who else (lambda part: None)
    fields = dict(shirt="Shirt", pant="Pant", frog="Frog", eyes="Face/Closed", sittingeye="SitFace/Closed", eye="Face",
                  sitting_eyes="SitFace", itemPicker="Hand", isFemale=female)
    if female:
        fields.update(standright="LegStandR", standleft="LegStandL", sitright="LegSitR", sitleft="LegSitL",
                      normalFrog=pic("frog"), normalFrogHolding=pic("frog_hold"), sittingFrog=pic("frog_sit"),
                      sittingFrogHolding=pic("frog_sit_hold"))
    else:
        fields.update(normalPant=pic("pant"), sittingPant=pic("pant_sit"))
    fields.update(normalShirts=pic("shirt"), holdingShirts=pic("shirt_hold"), width=120, height=120)

    def part(part_name, sprite, active=True, enabled=True):
        o = {"name": part_name}
        if not active:
            o["active"] = False
        o.update(size=[w, h], components=[image(sprite, enabled)])
        return o

    # the first child carries the area seats switch
    kids = [{"name": "Feet", "position": [0, n(-h / 2 + 40)], "components": [C("BoxArea", Size=[int(w * 0.5), 80])]}]
    if female:
        kids += [part("LegStandL", pic("leg_stand_l")), part("LegStandR", pic("leg_stand_r")),
                 part("LegSitL", pic("leg_sit_l"), active=False), part("LegSitR", pic("leg_sit_r"), active=False),
                 part("Pant", None, enabled=False), part("Frog", pic("frog"))]
    else:
        kids += [part("Pant", pic("pant")), part("Frog", None, enabled=False)]
    kids += [part("Shirt", pic("shirt")), part("Head", pic("head"))]
    for group, active in (("Face", True), ("SitFace", False)):
        o = {"name": group}
        if not active:
            o["active"] = False
        o["children"] = [{"name": child, "size": [w, h], "components": [image(pic(p), en)]}
                         for child, p, en in (("Open", "eyes_open", True), ("Closed", "eyes_closed", False))]
        kids.append(o)
    kids.append({"name": "Hand", "position": [n(hx - w / 2), n(h / 2 - hy)], "size": [110, 110],
                 "components": [image(None, False, PreserveAspect=True)]})
    # what the mouth puts on, and the mouth itself (eats, drinks, wears)
    eye_y, mouth_y, hat_y, k = FACE[(w, h)]
    for wear, y, (sw, sh) in (("Glasses", eye_y, (180, 80)), ("Mask", eye_y, (180, 80)), ("Hat", hat_y, (140, 160))):
        kids.append({"name": wear, "position": [0, y], "size": [n(sw * k), n(sh * k)],
                     "components": [image(None, False, PreserveAspect=True)]})
    kids.append({"name": "Mouth", "position": [0, mouth_y], "size": [n(80 * k), n(50 * k)], "components": [
        C("BoxArea", IsTrigger=True, Size=[n(120 * k), n(90 * k)]),
        C("Image", Sprite="mouth_none"),
        C("PebbletonEating", Normal="mouth_none", Eating="mouth_chew", StandLips="Mouth", GlassesStand="Glasses",
          hatStand="Hat", maskStand="Mask")]})
    return {"name": name, "tag": tag, "size": [w, h], "components": [
        C("Body", GravityScale=0, Constraints="FreezeRotation"),
        C("BoxArea", Size=[int(w * 0.6), h - 40]),
        {"PebbletonCharacters": fields}], "children": kids}


def components_of(o):
    """An object's components as (type, fields) pairs."""
    out = []
    for c in o.get("components", []):
        kind, fields = (c, {}) if isinstance(c, str) else next(iter(c.items()))
        out.append((kind, fields))
    return out


def overrides(base, mine, path=""):
    """The set: entries that turn the base's part tree into mine (the same objects and components, other values)."""
    sets = {}
    for key in ("tag", "active", "position", "rotation", "scale", "size", "pivot", "sortingOrder"):
        if base.get(key) != mine.get(key):
            sets[f"{path}#{key}"] = mine.get(key)
    kinds = [k for k, _ in components_of(base)]
    assert kinds == [k for k, _ in components_of(mine)] and len(set(kinds)) == len(kinds), path
    for (kind, a), (_, b) in zip(components_of(base), components_of(mine)):
        assert a.keys() == b.keys(), (path, kind)
        sets.update({f"{path}#{kind}.{f}": b[f] for f in a if a[f] != b[f]})
    kids_a, kids_b = base.get("children", []), mine.get("children", [])
    assert [k["name"] for k in kids_a] == [k["name"] for k in kids_b], path
    for ka, kb in zip(kids_a, kids_b):
        sets.update(overrides(ka, kb, (path + "/" if path else "") + ka["name"]))
    return sets


def character(c):
    tag, female, (w, h), (hx, hy) = CHARS[c]
    base, base_tag, base_name = BASES[female]
    _, (bw, bh), (bhx, bhy) = BASE_BUILD
    sets = overrides(body(base_name, base_tag, female, None, bw, bh, bhx, bhy), body(c, tag, female, c, w, h, hx, hy))
    written.write_data(f"prefabs/Char_{c}.yaml", {"prefab": base, "name": c, "set": sets},
                       f"The town character {c}: its kind's base with its own pictures, tag and size.")


def bases():
    _, (w, h), (hx, hy) = BASE_BUILD
    for female, (base, tag, name) in BASES.items():
        written.write_data(f"prefabs/{base}.yaml", body(name, tag, female, None, w, h, hx, hy),
                           "A town character built from stacked parts (all the same size, drawn at one point), with no\n"
                           "pictures: each Char_ prefab is a variant that gives its own.")


def panel():
    strips = []
    for i, (strip, chars) in enumerate(STRIPS):
        o = {"name": strip}
        if i != 0:
            o["active"] = False
        o["children"] = [{"prefab": f"Char_{c}", "position": [-560 + k * 260, n(-95 + CHARS[c][2][1] * SCALE / 2 + 8)],
                          "scale": [SCALE, SCALE]} for k, c in enumerate(chars)]
        strips.append(o)
    tabs = [("TabBabies", "tab_babies", "BabyPanelClicked", -58, 52), ("TabParents", "tab_parents", "ParentsPanelClicked", 58, 52),
            ("TabAdults", "tab_adults", "AdultPanelClicked", -58, -58), ("TabGrand", "tab_grand", "GrandParentClicked", 58, -58)]
    written.write_data("prefabs/CharacterPanel.yaml", {
        "name": "CharacterPanel", "position": [0, -425],
        "components": [{"ChacterPopupController": {
            "babyPanel": "Scroll/Content/Babies", "parentsPanel": "Scroll/Content/Parents",
            "adultPanel": "Scroll/Content/Adults", "grandParents": "Scroll/Content/Grand"}}],
        "children": [
            {"name": "Bar", "tag": "CharacterPanel", "size": [1920, 230], "components": [
                C("Image", Sprite="panel_bar"), C("BoxArea", IsTrigger=True, Size=[1920, 150], Offset=[0, -40])]},
            {"name": "Scroll", "position": [90, -12], "size": [1560, 190], "components": [
                C("Image", Sprite="panel_strip"), C("ScrollView", Content="Scroll/Content", Horizontal=True)],
             "children": [{"name": "Content", "size": [1560, 190], "children": strips}]},
            {"name": "Tabs", "position": [-840, 0], "children": [
                {"name": name, "position": [x, y], "scale": [0.75, 0.75], "size": [150, 130], "components": [
                    C("Image", Sprite=sprite), {"Button": {"OnClick": [call(".", f"ChacterPopupController.{op}")]}}]}
                for name, sprite, op, x, y in tabs]}]},
        "The character panel along the bottom: four tabs and a strip of characters to drag out.")


def heart():
    written.write_data("prefabs/Heart.yaml", {"name": "Heart", "size": [100, 90], "components": [
        C("Image", Sprite="heart"),
        "HeartClickedScript",
        {"Button": {"OnClick": [call(".", "HeartClickedScript.HeartClicked")]}},
        "ButtonClickSound",
        C("TweenPlayer", Kind="Scale", By=False, X=1.12, Y=1.12, UseZ=False, Duration=0.6, Ease="easeInOutSine",
          Loop="pingPong")]},
        "A collectable heart: a tap adds it to the saved total.")


HEAD = [{"prefab": "MainCamera"}, {"prefab": "SoundBank"}, {"prefab": "GameData"}]
GROUND = {"name": "Ground", "tag": "ground", "position": [0, -330], "components": [C("BoxArea", Size=[2400, 60])]}


def item(name, sprite, x, y, w, h, tag="PickAbleItems", scale=1.0):
    """A loose thing to drag about."""
    o = {"name": name, "tag": tag, "position": [x, y]}
    if scale != 1.0:
        o["scale"] = [scale, scale]
    o.update(size=[w, h], components=[C("Image", Sprite=sprite), C("Body", GravityScale=0, Constraints="FreezeRotation"),
                                      C("BoxArea", Size=[w, h])])
    return o


def tail(bed_paths=None, extra_items=()):
    """The scene's closing objects: the panel with each character's place in this scene, the loose things, the
    picker and the shared pieces."""
    sets = {}
    for strip, chars in STRIPS:
        for c in chars:
            base = f"Scroll/Content/{strip}/{c}#PebbletonCharacters."
            sets[base + "bg_bar"] = "CharacterPanel/Bar"
            if bed_paths:
                sets[base + "myBedPosition2"] = bed_paths[0]
                sets[base + "kambal"] = bed_paths[1]
                sets[base + "kambalon"] = "blanket_on"
                sets[base + "kambaloff"] = "blanket_off"
    return [
        {"prefab": "CharacterPanel", "set": sets},
        # loose draggable things, drawn above the panel so a held one is always on top
        {"name": "Items", "children": [item(*it) for it in extra_items]},
        *T.HINT, *T.picker(), *T.HOME_AND_BACK,
        {"name": "sleeping_p", "position": [0, 0], "components": T.SLEEPING[0]["components"]},
        *T.EAT_AND_DRINK, *T.CLOSING]


def tweened(kind, loop="pingPong", **fields):
    return C("TweenPlayer", Kind=kind, **fields, Ease="easeInOutSine", Loop=loop)


def bedroom_scene():
    canvas = [{"name": "bedroom_bg", "size": [1920, 1080], "components": [C("Image", Sprite="bedroom_bg")]}, GROUND]
    canvas += bedroom_props()
    canvas.append({"name": "BigBed", "position": [-630, -120], "scale": [0.8, 0.8], "children": [
        {"name": "Bed", "tag": "Bed", "size": [560, 380], "components": [
            C("Image", Sprite="bed_big"), C("BoxArea", IsTrigger=True, Size=[420, 220], Offset=[0, 10])],
         # the one child: the lying anchor and the bed pose of every character
         "children": [{"name": "Anchor", "position": [0, 7], "scale": [0.76, 0.76]}]},
        {"name": "Blanket", "position": [0, -50], "size": [540, 230], "components": [C("Image", Sprite="blanket_off")]}]})
    for i, x in ((1, -170), (2, 130)):
        canvas.append({"name": f"Cot{i}", "position": [x, -140], "scale": [0.62, 0.62], "children": [
            {"name": "Bed", "tag": "Bed", "size": [380, 300], "components": [
                C("Image", Sprite=f"cot_{i}"), C("BoxArea", IsTrigger=True, Size=[300, 200], enabled=False)],
             "children": [{"name": "Anchor", "position": [0, 30]}]},
            {"name": "SleepingHead", "position": [0, 66], "size": [120, 110], "components": [
                C("Image", Sprite=f"sleeping_head_{i}"), {"Button": {"OnClick": [call("Room", "BedCollider.HeadCLicked", i)]}},
                "ButtonClickSound"]},
            {"name": "CotBlanket", "position": [0, -63], "size": [340, 150], "components": [C("Image", Sprite=f"cot_blanket_{i}")]}]})
    canvas.append({"name": "Chair", "tag": "Chair", "position": [560, -150], "components": [
        C("BoxArea", IsTrigger=True, Size=[180, 120], Offset=[0, 20])], "children": [
        {"name": "Picture", "position": [0, 27], "scale": [0.8, 0.8], "size": [240, 300], "components": [C("Image", Sprite="chair_kid")]}]})
    for i, (x, col) in enumerate(((330, "green"), (600, "red"), (850, "purple")), start=1):
        canvas.append({"name": f"Nirel{i}", "position": [x, -268], "scale": [0.5, 0.5], "size": [440, 140], "components": [
            C("Image", Sprite=f"mat_{col}", Color="#ffffff60"), C("BoxArea", IsTrigger=True, Size=[440, 140]),
            "SleepingMatCollider", C("AnimationPlayer", Clips=["mat_unroll"], PlayAutomatically=False),
            {"Button": {"OnClick": [call(f"Canvas/Nirel{i}", "SleepingMatCollider.SleepingMatClicked", i)]}}],
            "children": [
                {"name": "MatBlanket", "active": False, "position": [40, 44], "size": [400, 120],
                 "components": [C("Image", Sprite="mat_blanket")]},
                {"name": "SleepingHead", "position": [-162, 54], "size": [120, 110], "components": [
                    C("Image", Sprite=f"sleeping_head_{i + 2}", enabled=False),
                    {"Button": {"OnClick": [call("Room", "BedCollider.HeadCLicked", i + 2)]}}]}]})
    spots = [(-820, 330), (-560, 360), (-300, 420), (-80, 380), (200, 430), (380, 360), (560, 330), (760, 300), (-420, 140), (430, 160)]
    canvas += [
        {"name": "HeartSpots", "children": [{"name": f"Spot{i}", "position": [x, y]} for i, (x, y) in enumerate(spots)]},
        {"name": "HeartBg", "position": [800, 470], "size": [240, 110], "components": [C("Image", Sprite="heart_bg")],
         "children": [{"name": "Count", "position": [38, 0], "size": [130, 80], "components": [
             C("TextLabel", Text="0", FontSize=56, Color="#c0304a"), C("SavedNumberLabel", Key="Coins")]}]},
        {"name": "Templates", "position": [6000, 0], "children": [{"prefab": "Heart"}]}]
    beds = {"Bed1": "Canvas/Cot1/Bed", "Bed2": "Canvas/Cot2/Bed"}
    beds.update({f"mat{i}": f"Canvas/Nirel{i}" for i in range(1, 4)})
    beds.update(Blanket="Canvas/Nirel1/MatBlanket", Blanket2="Canvas/Nirel2/MatBlanket", Blanket3="Canvas/Nirel3/MatBlanket",
                SleepingHead="Canvas/Cot1/SleepingHead", SleepingHead2="Canvas/Cot2/SleepingHead",
                SleepingHead3="Canvas/Nirel1/SleepingHead", SleepingHead4="Canvas/Nirel2/SleepingHead",
                SleepingHead5="Canvas/Nirel3/SleepingHead")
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
    scene = HEAD + [
        {"name": "Canvas", "children": canvas},
        {"name": "Room", "components": [{"BedCollider": beds}]},
        {"name": "Hearts", "components": [
            {"UiController": {"SceneName": "2.Selection", "heartTemplate": "Canvas/Templates/Heart",
                              "HearthPositions": [f"Canvas/HeartSpots/Spot{i}" for i in range(10)]}},
            C("AnimationPlayer", Clips=["hearts_on_start"], PlayAutomatically=True)]},
        *tail(bed_paths=("Canvas/BigBed/Bed/Anchor", "Canvas/BigBed/Blanket"), extra_items=items),
        # the banner keeps to the top right here: the top centre holds hearts to collect
        {"name": "BannerPlace", "components": [C("BannerPlacement", position="TopRight")]}]
    written.write_data("scenes/4.Bedroom.yaml", {"objects": scene})


def skyswing_scene():
    canvas = [{"name": "skyswing_bg", "size": [1920, 1080], "components": [C("Image", Sprite="skyswing_bg")]}, GROUND]
    canvas += skyswing_props()
    # an outdoor shower: its first child is where a washing character stands
    canvas.append({"name": "ShowerCollider", "position": [-830, -20], "scale": [0.8, 0.8], "size": [320, 640], "components": [
        C("Image", Sprite="garden_shower"), C("BoxArea", IsTrigger=True, Size=[200, 420], Offset=[-30, -80])], "children": [
        {"name": "ShowerPos", "position": [-30, -110], "scale": [0.5, 0.5]},
        {"name": "Drops", "position": [-80, 230], "components": [
            C("ParticleEmitter", Sprite="water_drop", EmissionRate=14, Lifetime=0.9, StartSpeed=260, SpreadAngle=18,
              Direction=-95, Gravity=-300, StartSize=26, EndSize=22, MaxParticles=40)]}]})
    # a swing set: the riders go under the swings
    canvas.append({"name": "SwingFrame", "position": [-330, 16], "scale": [0.85, 0.85], "size": [720, 620],
                   "components": [C("Image", Sprite="swing_frame")]})
    for dx in (-90, 170):
        canvas.append({"name": "Beach_Swing", "tag": "Chair", "position": [n(-330 + dx * 0.85), n(16 - 13 * 0.85)],
                       "scale": [0.85, 0.85], "components": [
            C("BoxArea", IsTrigger=True, Size=[190, 90], Offset=[-40, -150]),
            C("TweenPlayer", Kind="Rotate", By=False, X=0, Y=0, Z=5, UseX=False, UseY=False, UseZ=True, Duration=1.4,
              Ease="easeInOutSine", Loop="pingPong")],
            "children": [{"name": "Seat", "position": [-40, 28], "size": [210, 450], "components": [C("Image", Sprite="swing_seat")]}]})
    canvas += [
        {"name": "HorseChair", "tag": "Chair", "position": [130, -150], "size": [280, 320], "components": [
            C("Image", Sprite="horse_seat"), C("BoxArea", IsTrigger=True, Size=[200, 160], Offset=[0, 30]),
            C("BoatController", childPosition=[0, 85, 0], childScale=[0.5, 0.5, 1], parentPosition=[0, 110, 0],
              parentScale=[0.5, 0.5, 1]),
            C("AnimationPlayer", Clips=["swing_rock"], PlayAutomatically=False),
            C("AudioSource", Clip="obj_horse"),
            {"Button": {"OnClick": [call("Rides", "ChangingRoom.SwingClicked", 0)]}}]},
        {"name": "SwanBoat", "tag": "Boat", "position": [420, -215], "size": [440, 280], "components": [
            C("Image", Sprite="swan_boat"), C("BoxArea", IsTrigger=True, Size=[300, 170]),
            C("BoatController", childPosition=[-30, 35, 0], childScale=[0.5, 0.5, 1], parentPosition=[-30, 50, 0],
              parentScale=[0.5, 0.5, 1]),
            C("TweenPlayer", Kind="Move", By=True, X=0, Y=10, UseX=False, Duration=1.6, Ease="easeInOutSine", Loop="pingPong")],
         "children": [{"name": "Front", "size": [440, 280], "components": [C("Image", Sprite="swan_boat_front")]}]},
        {"name": "FloatRing", "tag": "WaterItems", "position": [720, -282], "size": [220, 120], "components": [
            C("Image", Sprite="float_ring"), C("BoxArea", Size=[200, 40], Offset=[0, 10]),
            C("TweenPlayer", Kind="Move", By=True, X=0, Y=8, UseX=False, Duration=1.3, Ease="easeInOutSine", Loop="pingPong")]}]
    items = [
        ("Ball", "toy_ball", -100, -255, 110, 110),
        ("Duck", "toy_duck", -520, -255, 110, 100),
        ("Balloon", "balloon", -620, -220, 100, 180, "PickAbleItems", 0.8),
        ("IceCream", "ice_cream", 300, -250, 80, 150, "PickAbleItems", 0.8),
        ("Lollipop", "lollipop", -230, -250, 80, 150, "PickAbleItems", 0.8),
        ("Glasses", "glasses_round", 860, -275, 180, 80, "Glasses", 0.7),
        ("Hat", "hat_party", 40, -245, 140, 160, "Hats", 0.6),
    ]
    scene = HEAD + [{"name": "Canvas", "children": canvas},
                    {"name": "Rides", "components": [C("ChangingRoom", swing=["Canvas/HorseChair"])]},
                    *tail(extra_items=items)]
    written.write_data("scenes/9.SkySwing.yaml", {"objects": scene})


# ---- props that answer a tap -----------------------------------------------------------------

def prop_clips():
    written.write_data("animations/prop_wiggle.clip.yaml", {"length": 0.45, "curves": [
        {"path": "", "property": "rotation.z", "keys": Row([[0, 0], [0.1, 7], [0.22, -6], [0.34, 3], [0.45, 0]])}]},
        "A tapped prop shakes a little.")
    written.write_data("animations/swing_rock.clip.yaml", {"length": 2.4, "loop": True, "curves": [
        {"path": "", "property": "rotation.z", "keys": Row([[0, 0], [0.6, 9], [1.8, -9], [2.4, 0]])}]},
        "A swing pushed by a tap rocks to and fro.")


def tap(name, sprite, x, y, w, h, calls, *extra, **opts):
    """A tap_object whose extra components follow its own."""
    return T.tap_object(name, sprite, x, y, w, h, calls, extra=extra, **opts)


def bedroom_props():
    props = []
    # curtains drawn shut at bedtime: a tap opens them on the moon
    props.append({"name": "Curtains", "position": [0, 290], "components": [
        C("Door", doorItems=[Flow(open="Canvas/Curtains/Open", close="Canvas/Curtains/Closed")])], "children": [
        tap(part, f"curtains_{part.lower()}", 0, 0, 560, 420, [("Canvas/Curtains", "Door.DoorClicked", 0)],
            active=active, wiggle=False, path="Canvas/Curtains") for part, active in (("Open", False), ("Closed", True))]})
    # the wall clock: its hands spin and the bell on top rocks and rings while it runs
    clock = "Canvas/WallClock"
    props.append({"name": "WallClock", "position": [530, 140], "size": [140, 140], "components": [
        C("Image", Sprite="clock_face", RaycastTarget=True),
        {"Button": {"OnClick": [call(clock, "WallClock.StartClock")]}},
        C("WallClock", Mint=f"{clock}/Min", Hour=f"{clock}/Hour", bell=f"{clock}/Bell")], "children": [
        {"name": "Bell", "position": [0, 78], "size": [90, 70], "pivot": [0.5, 0.1], "components": [
            C("Image", Sprite="clock_bell"), C("ButtonEffect", enabled=False)]},
        *({"name": hand, "size": [140, 140], "components": [C("Image", Sprite=spr)]}
          for hand, spr in (("Min", "clock_min"), ("Hour", "clock_hour"))),
        {"name": "clock_s", "components": [C("AudioSource", Clip="click_3", Loop=True)]}]})
    # the lamp by the big bed switches its glow
    lamp = tap("Lamp", "lamp", -345, -190, 160, 300, [("Canvas/Lamp/Glow", "ChangeSpritesOnClick.EnableOrDisableImage", None)],
               scale=0.8, pivot=(0.5, 0.1))
    lamp["children"] = [{"name": "Glow", "position": [0, 150], "size": [260, 220], "components": [
        C("Image", Sprite="lamp_glow", enabled=False), "ChangeSpritesOnClick"]}]
    props.append(lamp)
    # books on the left shelf take another order on every press
    props.append(tap("Books", "books_1", -742, 352, 160, 124, [],
                     C("OnClickChangeSprite", images=["books_2", "books_3", "books_1"], current="Canvas/Books")))
    # letter and number blocks say what they show
    for name, first, pictures, x in (("ABC", "block_a", ["block_a", "block_b", "block_c"], -630),
                                      ("Number", "block_1", ["block_1", "block_2", "block_3", "block_4"], -530)):
        props.append(tap(name, first, x, 150, 120, 120, [(f"Canvas/{name}", "ChangeSpritesOnClick.Clicked", None)],
                         C("ChangeSpritesOnClick", ChangeSprites=pictures), scale=0.62))
    # a jack-in-the-box on the right shelf: a joker pops out, the other one next time
    box = "Canvas/MagicBox"
    press = {"Button": {"OnClick": [call(box, "MagicBoxController.BoxClicked")]}}
    props.append({"name": "MagicBox", "position": [850, 338], "scale": [0.8, 0.8], "size": [140, 120], "components": [
        C("Image", Sprite="jbox_body", RaycastTarget=True), press,
        C("MagicBoxController", boxLid=f"{box}/Lid", boxBtn=box, boxBtn2=f"{box}/Lid", joker1=f"{box}/Joker1",
          joker2=f"{box}/Joker2")], "children": [
        *({"name": f"Joker{i}", "active": False, "position": [0, 130], "size": [140, 200], "components": [
            C("Image", Sprite=f"joker_{i}"),
            C("TweenPlayer", Kind="Scale", By=False, X=1.08, Y=0.94, UseZ=False, Duration=0.25, Ease="easeInOutSine",
              Loop="pingPong")]} for i in (1, 2)),
        {"name": "Lid", "position": [0, 66], "size": [150, 40], "components": [
            C("Image", Sprite="jbox_lid", RaycastTarget=True), press]}]})
    return props


def skyswing_props():
    props = []
    # an umbrella that pops on every tap, and one that pops only when it opens
    for name, k, first, second, x, y in (("Umberalla1", 1, "open", "closed", -690, -175), ("Umbrallah", 2, "closed", "open", 870, -95)):
        props.append(tap(name, f"umbrella_{k}_{first}", x, y, 240, 330, [(f"Canvas/{name}", "ChangeSpritesOnClick.Clicked", None)],
                         C("ChangeSpritesOnClick", Image1=f"umbrella_{k}_{first}", Image2=f"umbrella_{k}_{second}"),
                         scale=0.75, pivot=(0.5, 0.1)))
    # a bird on the swing frame that sings a new song in a new pose
    props.append(tap("Bird", "songbird_1", -330, 300, 150, 124, [("Canvas/Bird", "ChangeSpritesOnClick.Clicked", None)],
                     C("ChangeSpritesOnClick", ChangeSprites=["songbird_2", "songbird_3", "songbird_1"]), scale=0.8))
    # another on the tree by the pond
    props.append({"name": "Tree", "position": [-800, 60], "children": [
        tap("Bird", "songbird_2", 0, 0, 150, 124, [("Canvas/Tree/Bird", "ChangeSpritesOnClick.Clicked", None)],
            C("ChangeSpritesOnClick", ChangeSprites=["songbird_3", "songbird_1", "songbird_2"]), scale=0.7, path="Canvas/Tree")]})
    # a flower pot that grows and blooms press by press
    props.append(tap("plant2", "flower_1", 10, -70, 160, 220, [],
                     C("OnClickChangeSprite", images=["flower_2", "flower_3", "flower_1"], current="Canvas/plant2"), scale=0.7))
    return props


bases()
for c in CHARS:
    character(c)
panel()
heart()
prop_clips()
bedroom_scene()
skyswing_scene()
