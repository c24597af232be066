"""Writes the house scene (5.GardenScene): the title menu and the five rooms with their next buttons, exit doors,
stars, flying stars, the star bar, the gift box and the reward items. Each room keeps an empty prop layer.
Run from anywhere: python3 tools/scenegen/house.py"""
import os
import written
import towntail as T
import adbits
import housekit

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")
OUT = "outside_canvas"
C = "Canvas/" + OUT   # paths into the rooms canvas

# key, marker (background), next button object (the router that leads INTO this room), star spots, character tag,
# background sprite, family shown, reward items (key, sprite, x, y of the resting place), star spots (two lists)
ROOMS = [
    dict(key="garden", bg="garden_bg", into="next_garden", go="gotogarden", spots="poses_of_stars_g",
         tag="garden_char", sprite="house_garden_bg", family=[("dad", -520, -170), ("baby_boy", -250, -230)],
         items=[("house_item_birdhouse", "house_item_birdhouse", 640, -80),
                ("house_item_flowerpot", "house_item_flowerpot", 120, -250)],
         poses=([(-700, 260), (-120, 300), (480, 280)], [(300, -40), (780, 120), (-40, 60)])),
    dict(key="bathroom", bg="bathroom_bg", into="next_bathroom", go="gotobathroom", spots="poses_of_stars_bath",
         tag="bath_char", sprite="house_bathroom_bg", family=[("mom", 100, -170), ("baby_girl", -480, -150)],
         items=[("house_item_duck", "house_item_duck", -560, -20),
                ("house_item_soap", "house_item_soap", 560, -40)],
         poses=([(-600, 330), (-60, 300), (560, 310)], [(380, 100), (-300, 80), (800, 20)])),
    dict(key="bedroom", bg="bedroom_bg", into="next_bedroom", go="gotobedroom", spots="poses_of_stars_b",
         tag="bed_char", sprite="house_bedroom_bg", family=[("grandma", -200, -170), ("baby_boy", 60, -230)],
         items=[("house_item_teddy", "house_item_teddy", 540, -50),
                ("house_item_clock", "house_item_clock", -690, 170)],
         poses=([(-600, 330), (-100, 300), (500, 300)], [(320, 120), (-420, 60), (820, 200)])),
    dict(key="kitchen", bg="kitchen_bg", into="next_kitchen", go="gotokitchen", spots="poses_of_stars_k",
         tag="kitchen_char", sprite="house_kitchen_bg", family=[("mom", 150, -170), ("dad", -160, -170)],
         items=[("house_item_cake", "house_item_cake", -580, -60),
                ("house_item_teapot", "house_item_teapot", -300, -60)],
         poses=([(-600, 330), (-80, 290), (480, 300)], [(360, 80), (-700, 160), (700, -80)])),
    dict(key="tv", bg="tv_launge_bg", into="next_tvlaunge", go="gototvlaunge", spots="poses_of_stars",
         tag="tv_char", sprite="house_tv_bg", family=[("grandpa", -520, -170), ("baby_girl", 520, -190)],
         items=[("house_item_guitar", "house_item_guitar", 800, -110),
                ("house_item_ball", "house_item_ball", 260, -300)],
         poses=([(-640, 330), (-140, 290), (560, 300)], [(380, -60), (-760, 120), (760, 160)])),
]
NEXT_OF = {r["key"]: ROOMS[(i + 1) % len(ROOMS)] for i, r in enumerate(ROOMS)}
FEMALE_PARTS = ["leg_stand_l", "leg_stand_r", "frog", "shirt", "head", "eyes_open"]
MALE_PARTS = ["pant", "shirt", "head", "eyes_open"]
FEMALE = {"mom", "grandma", "baby_girl", "adult_woman"}

SOUNDS = [("come_s", "cartoon_2"), ("come1_s", "ui_whoosh"), ("come2_s", "ui_pop"), ("play_s", "obj_celebration"),
          ("star_press", "sparkle_1"), ("star_submit", "sparkle_3"), ("gift_press", "obj_celebration"),
          ("gift_pop", "ui_pop"), ("task_unlock", "task_unlock")]

# four loops for the flying star: each starts and ends off the left edge, where the star waits between flights
STAR_PATHS = [
    [(-1100, 250), (-500, 380), (100, 300), (700, 380), (1000, 150), (500, 20), (-300, 120), (-1100, 200)],
    [(-1100, 100), (-400, 250), (300, 150), (850, 300), (600, 420), (0, 350), (-600, 420), (-1100, 300)],
    [(-1100, 350), (-600, 200), (0, 100), (600, 250), (900, 400), (300, 420), (-500, 330), (-1100, 380)],
    [(-1100, 0), (-500, 150), (200, 400), (800, 250), (950, 50), (400, -50), (-400, 60), (-1100, 80)],
]


def fmt(v):
    return "%g" % v


def star_path(r, n):
    return f"{C}/{r['bg']}/{r['key']}_star{n}"


def all_stars():
    return [star_path(r, n) for r in ROOMS for n in (1, 2)]


def all_items():
    return [f"{C}/{r['bg']}/{r['key']}_items/{k}_holder/{k}" for r in ROOMS for k, _, _, _ in r["items"]]


class Y:
    def __init__(self):
        self.L = ["# The house: its title menu and five rooms (a room is its background and its character, switched on",
                  "# and off). Written by tools/scenegen/house.py.", "objects:"]

    def a(self, depth, text):
        self.L.append("  " * depth + text)


def figure(y, d, who, x, fy, name=None, blink=None):
    parts = FEMALE_PARTS if who in FEMALE else MALE_PARTS
    small = who.startswith("baby")
    y.a(d, f"- name: {name or who}")
    # a smaller figure stands on the same floor line
    y.a(d, f"  position: [{x}, {fy - 54 if small else fy}]")
    if small:
        y.a(d, "  scale: 0.82")
    y.a(d, "  children:")
    for p in parts:
        nm = "Eyes" if p == "eyes_open" else p
        if p == "eyes_open":
            y.a(d + 2, "- name: EyesShut")
            y.a(d + 2, "  size: [300, 600]")
            y.a(d + 2, "  components:")
            y.a(d + 2, f"    - Image: {{ Sprite: {who}_eyes_closed }}")
            nm = blink or "Eyes"
        y.a(d + 2, f"- name: {nm}")
        y.a(d + 2, "  size: [300, 600]")
        y.a(d + 2, "  components:")
        y.a(d + 2, f"    - Image: {{ Sprite: {who}_{p} }}")
        if p == "eyes_open" and blink:
            y.a(d + 2, "    - BlinkEffect")


def button(y, d, name, sprite, x, y0, w, h, calls, extra=(), active=True, scale=None, enabled=True, tag=None):
    y.a(d, f"- name: {name}")
    if tag:
        y.a(d, f"  tag: {tag}")
    if not active:
        y.a(d, "  active: false")
    y.a(d, f"  position: [{fmt(x)}, {fmt(y0)}]")
    if scale is not None:
        y.a(d, f"  scale: {scale}")
    y.a(d, f"  size: [{w}, {h}]")
    y.a(d, "  components:")
    y.a(d, f"    - Image: {{ Sprite: {sprite}, PreserveAspect: true }}")
    y.a(d, "    - Button:")
    if not enabled:
        y.a(d, "        enabled: false")
    y.a(d, "        OnClick:")
    for target, call, *arg in calls:
        y.a(d, f"          - {{ target: {target}, call: {call}{', arg: ' + str(arg[0]) if arg else ''} }}")
    for e in extra:
        y.a(d, f"    - {e}")


def room(y, r):
    d = 3
    nxt = NEXT_OF[r["key"]]
    bg = f"{C}/{r['bg']}"
    y.a(d, f"- name: {r['bg']}")
    y.a(d, "  active: false")
    y.a(d, "  size: [1920, 1080]")
    y.a(d, "  components:")
    y.a(d, f"    - Image: {{ Sprite: {r['sprite']} }}")
    # every 30 s in a room a panel comes up for 3 s, then an interstitial is asked for
    y.a(d, "    - timer_for_ad: { loading_panel: RoomAdPanel/Panel }")
    if r["key"] == "tv":
        y.a(d, "  children:")
        y.a(d + 2, "- name: tv_set")
        y.a(d + 2, "  position: [-40, 70]")
        y.a(d + 2, "  size: [600, 420]")
        y.a(d + 2, "  components:")
        y.a(d + 2, "    - Image: { Sprite: house_tv }")
        y.a(d + 2, "  children:")
        y.a(d + 4, "- name: tv_screen")
        y.a(d + 4, "  position: [0, 15]")
        y.a(d + 4, "  size: [520, 300]")
        y.a(d + 4, "  components:")
        y.a(d + 4, "    - Image: { Sprite: house_tv_picture }")
        y.a(d + 4, "    - video_lock_chk")
    else:
        y.a(d, "  children:")
    c = d + 2
    # the layer the room's props go into
    y.a(c, f"- name: {r['key']}_props")
    # reward items: each rests 120 above its holder and rises there when the gift box gives it
    y.a(c, f"- name: {r['key']}_items")
    y.a(c, "  children:")
    for key, sprite, x, iy in r["items"]:
        y.a(c + 2, f"- name: {key}_holder")
        y.a(c + 2, f"  position: [{x}, {iy - 120}]")
        y.a(c + 2, "  children:")
        y.a(c + 4, f"- name: {key}")
        y.a(c + 4, "  position: [0, 120]")
        y.a(c + 4, "  size: [170, 200]")
        y.a(c + 4, "  components:")
        y.a(c + 4, f"    - Image: {{ Sprite: {sprite}, PreserveAspect: true }}")
        y.a(c + 4, "    - Button:")
        y.a(c + 4, "        OnClick:")
        y.a(c + 4, "          - { target: SoundManager, call: SoundManager.playParticleSound }")
        y.a(c + 4, f"    - itemchk: {{ savestring: {key}, gb: {bg}/{r['key']}_items/{key}_holder/{key}/lock }}")
        y.a(c + 4, "  children:")
        y.a(c + 6, "- name: lock")
        y.a(c + 6, "  position: [60, -70]")
        y.a(c + 6, "  size: [70, 70]")
        y.a(c + 6, "  components:")
        y.a(c + 6, "    - Image: { Sprite: house_lock }")
    # star spots and the two stars
    p1, p2 = r["poses"]
    spot = lambda k, i: f"{bg}/{r['spots']}/s{k}_{i}"
    y.a(c, f"- name: {r['spots']}")
    y.a(c, "  components:")
    y.a(c, "    - star_random_spawn:")
    y.a(c, f"        poses1: [{', '.join(spot(1, i) for i in range(len(p1)))}]")
    y.a(c, f"        poses2: [{', '.join(spot(2, i) for i in range(len(p2)))}]")
    y.a(c, f"        stars: [{star_path(r, 1)}, {star_path(r, 2)}]")
    y.a(c, "  children:")
    for k, lst in ((1, p1), (2, p2)):
        for i, (x, sy) in enumerate(lst):
            y.a(c + 2, f"- name: s{k}_{i}")
            y.a(c + 2, f"  position: [{x}, {sy}]")
    for n in (1, 2):
        x, sy = (p1 if n == 1 else p2)[0]
        y.a(c, f"- name: {r['key']}_star{n}_pos")
        button(y, c, f"{r['key']}_star{n}", "house_star", x, sy, 130, 130,
               [(star_path(r, n), "star_gotopos.star_press")],
               extra=[f"star_gotopos: {{ pos: {bg}/{r['key']}_star{n}_pos, gift_box: {GIFT_BOX}, star: [{', '.join(all_stars())}], starTemplate: {C}/StarTemplate }}"],
               tag="star")
    # the flying star waits off the left edge between flights
    fly = f"{bg}/{r['key']}_flystar"
    y.a(c, f"- name: {r['key']}_flystar_pos")
    button(y, c, f"{r['key']}_flystar", "house_star_fly", -1624, 300, 170, 140,
           [(fly, "star_gotopos.flyingstar_press")],
           extra=[f"star_gotopos: {{ pos: {bg}/{r['key']}_flystar_pos, gift_box: {GIFT_BOX}, star: [{', '.join(all_stars())}], starTemplate: {C}/StarTemplate }}",
                  "flying_star: { paths: [star_path1, star_path2, star_path3, star_path4] }",
                  "ParticleEmitter: { Sprite: house_spark, PlayOnAwake: false, Loop: true, EmissionRate: 14, Lifetime: 0.8, StartSpeed: 70, SpreadAngle: 180, Direction: 180, StartSize: 36, EndSize: 12, MaxParticles: 24 }"],
           tag="flying_star", scale="[1.4, 1.4]")
    # exit door, reset and next
    button(y, c, f"{r['key']}_exit", "house_exit", -850, -360, 150, 220,
           [(f"NextButtons/{nxt['into']}", "next_btn.gotomain")], extra=["ButtonClickSound"])
    button(y, c, f"{r['key']}_reset", "house_reset", 860, 470, 130, 130, [("reset", "rearrange.reset")],
           extra=["ButtonClickSound"])
    # a video for a star: the watch-a-video question first, then the room's flying star goes to the bar
    button(y, c, f"{r['key']}_videostar", "lock_video", 650, 470, 120, 120,
           [(f"{bg}/{r['key']}_videostar", "RewardVideoAdCaller_Zeb.CallRewardedVideo")],
           extra=["RewardVideoAdCaller_Zeb: { showPopup: true, confirmationPopup: VideoStarPopup, RewardInteger: 0 }",
                  "ButtonClickSound"])
    button(y, c, f"{r['key']}_next", "house_next", 820, -400, 190, 190,
           [(f"NextButtons/{nxt['into']}", f"next_btn.{nxt['go']}")], extra=["ButtonClickSound", "TweenPlayer: { Kind: Scale, X: 1.1, Y: 1.1, Duration: 0.6, Ease: easeInOutSine, Loop: pingPong }"])


GIFT_BOX = f"{C}/gift/giftbox/box"
# the banner sits at the top left, so the star bar keeps right of it and the menu's home button below it
BAR_X = 100
HOME_AT = (-860, 320)


def main():
    y = Y()
    for p in ("MainCamera", "SoundBank", "GameData"):
        y.a(1, f"- prefab: {p}")
    y.a(1, "- name: Canvas")
    y.a(1, "  children:")
    y.a(2, f"- name: {OUT}")
    y.a(2, "  children:")
    for r in ROOMS:
        room(y, r)
    # one character group per room, shown with its room
    y.a(3, "- name: characters")
    y.a(3, "  children:")
    for r in ROOMS:
        y.a(5, f"- name: {r['tag']}")
        y.a(5, f"  tag: {r['tag']}")
        y.a(5, "  active: false")
        y.a(5, "  children:")
        for who, x, fy in r["family"]:
            figure(y, 7, who, x, fy)
    housekit.toybox(y, 3, ROOT)
    # the star bar with its six slots
    y.a(3, "- name: star_bar")
    y.a(3, f"  position: [{BAR_X}, 470]")
    y.a(3, "  size: [760, 140]")
    y.a(3, "  components:")
    y.a(3, "    - Image: { Sprite: house_star_bar }")
    y.a(3, "    - Button")
    y.a(3, "  children:")
    for i in range(6):
        y.a(5, f"- name: slot{i + 1}")
        y.a(5, "  tag: chk_pos")
        y.a(5, f"  position: [{-300 + i * 120}, 4]")
        y.a(5, "  scale: [0, 0]")
        y.a(5, "  size: [96, 96]")
        y.a(5, "  components:")
        y.a(5, "    - Image: { Sprite: house_star_slot }")
    y.a(3, "- name: StarTemplate")
    y.a(3, "  active: false")
    y.a(3, "  size: [90, 90]")
    y.a(3, "  components:")
    y.a(3, "    - Image: { Sprite: house_star_slot }")
    y.a(3, "    - ParticleEmitter: { Sprite: house_spark, PlayOnAwake: false, Loop: true, EmissionRate: 40, Lifetime: 0.6, StartSpeed: 90, SpreadAngle: 180, StartSize: 40, EndSize: 10, MaxParticles: 40 }")
    # the gift box: scaled in over the room; its backdrop keeps taps off the room while it is up
    y.a(3, "- name: gift")
    y.a(3, "  children:")
    y.a(5, "- name: giftbox")
    y.a(5, "  scale: [0, 0]")
    y.a(5, "  children:")
    y.a(7, "- name: Dim")
    y.a(7, "  size: [960, 540]")
    y.a(7, "  components:")
    y.a(7, "    - Image: { Sprite: house_dim, RaycastTarget: true }")
    y.a(7, "- name: box")
    y.a(7, "  position: [0, -60]")
    y.a(7, "  size: [300, 240]")
    y.a(7, "  components:")
    y.a(7, "    - Image: { Sprite: house_gift_box }")
    y.a(7, "    - Button:")
    y.a(7, "        OnClick:")
    y.a(7, f"          - {{ target: {GIFT_BOX}, call: gift_Script.gift_box }}")
    y.a(7, "    - gift_Script:")
    y.a(7, f"        lid: {GIFT_BOX}/lid")
    y.a(7, f"        giftbox: {C}/gift/giftbox")
    y.a(7, f"        items: [{', '.join(all_items())}]")
    y.a(7, f"        stars: [{', '.join(all_stars())}]")
    y.a(7, f"        prize: {GIFT_BOX}/prize")
    y.a(7, "    - gift_boxsave")
    y.a(7, "  children:")
    y.a(9, "- name: prize")
    y.a(9, "  active: false")
    y.a(9, "  size: [150, 150]")
    y.a(9, "  components:")
    y.a(9, "    - Image: { Sprite: house_item_ball, PreserveAspect: true }")
    # the lid turns about its left end
    y.a(9, "- name: lid")
    y.a(9, "  position: [-170, 150]")
    y.a(9, "  size: [340, 150]")
    y.a(9, "  pivot: [0, 0.5]")
    y.a(9, "  components:")
    y.a(9, "    - Image: { Sprite: house_gift_lid }")

    menu(y)
    rate_panel(y)
    y.a(2, "- name: screen")
    y.a(2, "  active: false")
    y.a(2, "  size: [1920, 1080]")
    y.a(2, "  components:")
    y.a(2, "    - Image: { Color: \"#FFE3A3\", RaycastTarget: true }")

    # the routers: each next button of a room and the doors of the menu call the one that leads into a room
    y.a(1, "- name: NextButtons")
    y.a(1, "  children:")
    prev = {NEXT_OF[r["key"]]["key"]: r for r in ROOMS}
    bgs = {r["key"]: f"Canvas/{OUT}/{r['bg']}" for r in ROOMS}
    chars = [f"Canvas/{OUT}/characters/{r['tag']}" for r in ROOMS]
    for r in ROOMS:
        y.a(3, f"- name: {r['into']}")
        y.a(3, "  components:")
        y.a(3, "    - next_btn:")
        y.a(3, f"        curentbg: {bgs[prev[r['key']]['key']]}")
        y.a(3, f"        nextbg: {bgs[r['key']]}")
        for f, k in zip(("bg_g", "bg_bath", "bg_bed", "bg_k", "bg_tv"), ("garden", "bathroom", "bedroom", "kitchen", "tv")):
            y.a(3, f"        {f}: {bgs[k]}")
        for i, ch in enumerate(chars):
            y.a(3, f"        char{i + 1}: {ch}")
        y.a(3, f"        videos: [Canvas/{OUT}/tv_launge_bg/tv_set/tv_screen]")
        y.a(3, "        rateus_panel: Canvas/rateus_panel")
        y.a(3, "        main_: Canvas/main_")
    y.a(1, "- name: checking")
    y.a(1, "  components:")
    y.a(1, "    - checking:")
    for f, k in (("tv", "tv"), ("bath", "bathroom"), ("bed", "bedroom"), ("kitchen_", "kitchen"), ("gardens", "garden")):
        r = next(x for x in ROOMS if x["key"] == k)
        y.a(1, f"        {f}: Canvas/{OUT}/{r['bg']}/{k}_flystar")
    y.a(1, "- name: main_menu")
    y.a(1, "  components:")
    y.a(1, "    - main_menu:")
    m = "Canvas/main_"
    for f, p in (("title", "title"), ("plays", "plays"), ("stars", "menu_stars"), ("inscet1", "inscet1"),
                 ("insect2", "insect2"), ("opndoor", "opndoor"), ("closedoor", "closedoor"), ("opndoor1", "opndoor1"),
                 ("closedoor1", "closedoor1"), ("nextgardenbtn", "nextgardenbtn"), ("nextgardenbtn1", "nextgardenbtn1")):
        y.a(1, f"        {f}: {m}/{p}")
    y.a(1, "        screen: Canvas/screen")
    y.a(1, f"        outside_canvas: Canvas/{OUT}")
    y.a(1, "- name: reset")
    y.a(1, "  components:")
    y.a(1, "    - rearrange: { screen: Canvas/screen }")
    y.a(1, "- name: StarCounter")
    y.a(1, "  tag: stars")
    y.a(1, "  components:")
    y.a(1, "    - star_gotopos")
    y.a(1, "    - initialize_all")
    y.a(1, "- name: RoomFlags")
    y.a(1, "  components:")
    y.a(1, "    - variabletruefalse")
    for n, nodes in enumerate(STAR_PATHS, 1):
        y.a(1, f"- name: star_path{n}")
        y.a(1, "  components:")
        y.a(1, f"    - TweenPath: {{ Nodes: [{', '.join(f'[{x}, {py}]' for x, py in nodes)}] }}")
    y.a(1, "- name: Picker")
    y.a(1, "  components:")
    y.a(1, "    - DragAndDropPelko")
    for name, clip in SOUNDS:
        y.a(1, f"- name: {name}")
        y.a(1, "  components:")
        y.a(1, f"    - AudioSource: {{ Clip: {clip} }}")
    y.a(1, "- name: BannerPlace")
    y.a(1, "  components:")
    y.a(1, "    - BannerPlacement: { position: TopLeft }")
    y.L += adbits.room_ad_panel()
    y.L += adbits.video_question("VideoStarPopup", "house_star_fly")
    y.a(1, "- name: Back")
    y.a(1, "  components:")
    y.a(1, "    - BackKeyLoadsScene: { SceneName: 1.MainMenu }")
    y.L += T.CLOSING
    path = os.path.join(ROOT, "scenes", "5.GardenScene.yaml")
    written.save(path, "\n".join(y.L) + "\n")
    print("wrote", os.path.normpath(path))


def menu(y):
    d = 2
    y.a(d, "- name: main_")
    y.a(d, "  children:")
    c = d + 2
    y.a(c, "- name: menu_bg")
    y.a(c, "  size: [1920, 1080]")
    y.a(c, "  components:")
    y.a(c, "    - Image: { Sprite: house_menu_bg, RaycastTarget: true }")
    for name, sprite, x, w, h in (("inscet1", "house_butterfly", -1100, 140, 110), ("insect2", "house_bee", 1100, 112, 96)):
        y.a(c, f"- name: {name}")
        y.a(c, f"  position: [{x}, 290]")
        y.a(c, f"  size: [{w}, {h}]")
        y.a(c, "  components:")
        y.a(c, f"    - Image: {{ Sprite: {sprite} }}")
    # doors: the closed picture takes the tap; the button to the garden waits in the doorway
    for k, (dx, name, nb) in enumerate(((-150, "", "nextgardenbtn"), (150, "1", "nextgardenbtn1"))):
        y.a(c, f"- name: opndoor{name}")
        y.a(c, "  active: false")
        y.a(c, f"  position: [{dx}, -175]")
        y.a(c, "  size: [250, 390]")
        y.a(c, "  components:")
        y.a(c, "    - Image: { Sprite: house_door_open }")
        button(y, c, f"closedoor{name}", "house_door_closed", dx, -175, 250, 390,
               [("main_menu", f"main_menu.clickdoor{name}")], enabled=False)
        button(y, c, nb, "house_next", dx + 10, -190, 170, 170, [("NextButtons/next_garden", "next_btn.gotogarden")],
               scale="[0, 0]", extra=["ButtonClickSound"])
    figure(y, c, "mom", -720, -150, name="menu_mom", blink="eyes1")
    figure(y, c, "baby_girl", 700, -200, name="menu_baby", blink="eyes2")
    y.a(c, "- name: menu_stars")
    y.a(c, "  active: false")
    y.a(c, "  position: [0, 20]")
    y.a(c, "  size: [300, 120]")
    y.a(c, "  components:")
    y.a(c, "    - Image: { Sprite: house_menu_stars }")
    y.a(c, "    - TweenPlayer: { Kind: Scale, X: 1.15, Y: 1.15, Duration: 0.8, Ease: easeInOutSine, Loop: pingPong }")
    # the title starts above the picture and drops in; the play group starts right of it and slides in
    y.a(c, "- name: title")
    y.a(c, "  position: [0, 718]")
    y.a(c, "  size: [1000, 230]")
    y.a(c, "  components:")
    y.a(c, "    - Image: { Sprite: house_title }")
    y.a(c, "  children:")
    y.a(c + 2, "- name: Label")
    y.a(c + 2, "  position: [0, 10]")
    y.a(c + 2, "  size: [760, 120]")
    y.a(c + 2, "  components:")
    y.a(c + 2, "    - TextLabel: { Text: \"My House\", FontSize: 96, Color: \"#ffffff\", OutlineColor: \"#8a2a4a\", OutlineWidth: 7 }")
    y.a(c, "- name: plays")
    y.a(c, "  position: [924, -150]")
    y.a(c, "  children:")
    button(y, c + 2, "play", "house_play", 0, -230, 260, 260, [("main_menu", "main_menu.play")],
           extra=["TweenPlayer: { Kind: Scale, X: 1.08, Y: 1.08, Duration: 0.7, Ease: easeInOutSine, Loop: pingPong }"])
    button(y, c, "home", "btn_home", HOME_AT[0], HOME_AT[1], 140, 140, [("Canvas/main_/home", "UiController.HomeBtnClicked")],
           extra=["UiController: { SceneName: 1.MainMenu }", "ButtonClickSound"])
    # the grown-ups' links, small in the top corner; each asks the gate first
    for k, (name, sprite, op) in enumerate((("more", "house_more", "MoreGames"), ("rate", "house_rate", "RateUsLink"),
                                            ("privacy", "house_privacy", "PrivacyPolicyLink"))):
        button(y, c, name, sprite, 560 + k * 150, 470, 110, 110, [("main_menu", f"main_menu.{op}")])


def rate_panel(y):
    d = 2
    y.a(d, "- name: rateus_panel")
    y.a(d, "  active: false")
    y.a(d, "  children:")
    c = d + 2
    y.a(c, "- name: Dim")
    y.a(c, "  size: [1920, 1080]")
    y.a(c, "  components:")
    y.a(c, "    - Image: { Sprite: house_dim, RaycastTarget: true }")
    y.a(c, "- name: Card")
    y.a(c, "  size: [1100, 640]")
    y.a(c, "  components:")
    y.a(c, "    - Image: { Sprite: popup_panel }")
    y.a(c, "  children:")
    y.a(c + 2, "- name: Title")
    y.a(c + 2, "  position: [0, 170]")
    y.a(c + 2, "  size: [900, 120]")
    y.a(c + 2, "  components:")
    y.a(c + 2, "    - TextLabel: { Text: \"Do you like the house?\", FontSize: 76, Color: \"#4a3040\" }")
    for i in range(5):
        button(y, c + 2, f"rate_star{i + 1}", "house_star", -360 + i * 180, -20, 150, 150,
               [("main_menu", "main_menu.RateUsLink"), ("Canvas/rateus_panel", "SceneObject.SetActive", "false")])
    button(y, c + 2, "Later", "ad_close", 470, 250, 110, 110,
           [("Canvas/rateus_panel", "SceneObject.SetActive", "false")], extra=["ButtonClickSound"])


if __name__ == "__main__":
    main()
