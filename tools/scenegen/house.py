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
         items=[("house_item_birdhouse", "house_item_birdhouse", 560, 130),
                ("house_item_flowerpot", "house_item_flowerpot", 120, -250)],
         poses=([(-700, 260), (-120, 300), (480, 280)], [(300, -40), (780, 120), (-40, 60)])),
    dict(key="bathroom", bg="bathroom_bg", into="next_bathroom", go="gotobathroom", spots="poses_of_stars_bath",
         tag="bath_char", sprite="house_bathroom_bg", family=[("mom", 100, -170), ("baby_girl", -480, -150)],
         items=[("house_item_duck", "house_item_duck", -560, -20),
                ("house_item_soap", "house_item_soap", 560, -40)],
         poses=([(-600, 330), (-60, 300), (560, 310)], [(380, 100), (-300, 80), (800, 20)])),
    dict(key="bedroom", bg="bedroom_bg", into="next_bedroom", go="gotobedroom", spots="poses_of_stars_b",
         tag="bed_char", sprite="house_bedroom_bg", family=[("grandma", -230, -170), ("baby_boy", -40, -230)],
         items=[("house_item_teddy", "house_item_teddy", 540, -50),
                ("house_item_clock", "house_item_clock", -690, 160)],
         poses=([(-600, 330), (-100, 300), (500, 300)], [(320, 120), (-420, 60), (820, 200)])),
    dict(key="kitchen", bg="kitchen_bg", into="next_kitchen", go="gotokitchen", spots="poses_of_stars_k",
         tag="kitchen_char", sprite="house_kitchen_bg", family=[("mom", 150, -170), ("dad", -160, -170)],
         items=[("house_item_cake", "house_item_cake", -560, 410),
                ("house_item_teapot", "house_item_teapot", -390, 400)],
         poses=([(-780, 450), (-80, 290), (480, 300)], [(360, 80), (390, -330), (250, 330)])),
    dict(key="tv", bg="tv_launge_bg", into="next_tvlaunge", go="gototvlaunge", spots="poses_of_stars",
         tag="tv_char", sprite="house_tv_bg", family=[("grandpa", -520, -170), ("baby_girl", 520, -190)],
         items=[("house_item_guitar", "house_item_guitar", 800, -110),
                ("house_item_ball", "house_item_ball", 260, -300)],
         poses=([(-640, 330), (-140, 290), (560, 300)], [(330, 330), (-760, 120), (760, 160)])),
]
NEXT_OF = {r["key"]: ROOMS[(i + 1) % len(ROOMS)] for i, r in enumerate(ROOMS)}
FEMALE_PARTS = ["leg_stand_l", "leg_stand_r", "frog", "shirt", "head", "eyes_open"]
MALE_PARTS = ["pant", "shirt", "head", "eyes_open"]
FEMALE = {"mom", "grandma", "baby_girl", "adult_woman"}

SOUNDS = [("come_s", "cartoon_2"), ("come1_s", "ui_whoosh"), ("come2_s", "ui_pop"), ("play_s", "obj_celebration"),
          ("star_press", "sparkle_1"), ("star_submit", "sparkle_3"), ("gift_press", "obj_celebration"),
          ("gift_pop", "ui_pop"), ("task_unlock", "task_unlock"),
          ("eat_s", "obj_eat"), ("drink_s", "obj_drink"), ("bubble_s", "obj_octopus")]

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
    y.a(d, "  children:")
    if r["key"] == "tv":
        # the TV set: a tap moves to the next channel; the screen shows while the room is shown, the picture
        # and the video on it while a channel is on
        tv = f"{C}/{r['bg']}/tv_set"
        node(y, d + 2, N("tv_set", (-40, 70), (600, 420), [img("house_tv"), click((tv, "tv_channels.Onclickchnnel")),
                                                            f"tv_channels: {{ video: {C}/{r['bg']}/tv_props/channels/ch1, video2: {C}/{r['bg']}/tv_props/channels/ch2, "
                                                            f"video1: {C}/{r['bg']}/tv_props/channels/ch3, audio1: {C}/{r['bg']}/tv_props/channels/ch1, "
                                                            f"audio3: {C}/{r['bg']}/tv_props/channels/ch2, audio2: {C}/{r['bg']}/tv_props/channels/ch3, "
                                                            f"obj: {tv}/tv_screen/tv_video, loadingtv: {tv}/tv_screen/tv_on, number: 1 }}"], kids=[
            N("tv_screen", (0, 15), (520, 300), ["video_lock_chk"], kids=[
                N("tv_on", (0, 0), (520, 300), [img("house_tv_picture")], active=False),
                N("tv_video", (0, 0), (520, 300), ["RawImage: { Sprite: house_tv_off }"])])]))
    c = d + 2
    # the layer the room's props go into
    y.a(c, f"- name: {r['key']}_props")
    if r["key"] in PROPS:
        y.a(c, "  children:")
        for n in PROPS[r["key"]](r):
            node(y, c + 2, n)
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


# ---------- room props ----------
# A prop is N(name, pos, size, comps, kids, **opts); node() writes it. Loose things go into the room's "items",
# the container the picker drops into while the room is shown.

def N(name, pos=None, size=None, comps=(), kids=(), **opts):
    return dict(name=name, pos=pos, size=size, comps=list(comps), kids=list(kids), **opts)


def node(y, d, n):
    if "prefab" in n:
        y.a(d, f"- prefab: {n['prefab']}")
        y.a(d, f"  name: {n['name']}")
        if n.get("set"):
            y.a(d, "  set:")
            for k, v in n["set"].items():
                y.a(d, f"    \"{k}\": {v}")
    else:
        y.a(d, f"- name: {n['name']}")
    if n.get("tag"):
        y.a(d, f"  tag: {n['tag']}")
    if n.get("active") is False:
        y.a(d, "  active: false")
    if n["pos"] is not None:
        y.a(d, f"  position: [{fmt(n['pos'][0])}, {fmt(n['pos'][1])}]")
    if n.get("rot") is not None:
        y.a(d, f"  rotation: {fmt(n['rot'])}")
    if n.get("scale") is not None:
        sc = n["scale"]
        y.a(d, f"  scale: [{fmt(sc[0])}, {fmt(sc[1])}]" if isinstance(sc, tuple) else f"  scale: {fmt(sc)}")
    if n["size"] is not None:
        y.a(d, f"  size: [{n['size'][0]}, {n['size'][1]}]")
    if n.get("pivot") is not None:
        y.a(d, f"  pivot: [{fmt(n['pivot'][0])}, {fmt(n['pivot'][1])}]")
    if n["comps"]:
        y.a(d, "  components:")
        for comp in n["comps"]:
            lines = comp.split("\n")
            y.a(d, f"    - {lines[0]}")
            for extra in lines[1:]:
                y.a(d, f"      {extra}")
    if n["kids"]:
        y.a(d, "  children:")
        for k in n["kids"]:
            node(y, d + 2, k)


def img(sprite, shown=True, raycast=False, color=None):
    bits = [f"Sprite: {sprite}"]
    if not shown:
        bits.append("enabled: false")
    if raycast:
        bits.append("RaycastTarget: true")
    if color:
        bits.append(f"Color: \"{color}\"")
    return "Image: { " + ", ".join(bits) + " }"


def click(*calls):
    out = "Button:\n    OnClick:"
    for target, call, *arg in calls:
        out += f"\n      - {{ target: {target}, call: {call}{', arg: ' + str(arg[0]) if arg else ''} }}"
    return out


LOOSE = "Body: { GravityScale: 0, Constraints: FreezeRotation }"


def box(w, h, trigger=False, off=None):
    return f"BoxArea: {{ {'IsTrigger: true, ' if trigger else ''}Size: [{w}, {h}]{f', Offset: [{off[0]}, {off[1]}]' if off else ''} }}"


def drops(sprite, direction=-90, rate=30, speed=220, spread=16, size=26, gravity=380, radius=6, life=0.7):
    return (f"ParticleEmitter: {{ Sprite: {sprite}, PlayOnAwake: false, Loop: true, EmissionRate: {rate}, Lifetime: {life}, "
            f"StartSpeed: {speed}, SpreadAngle: {spread}, Direction: {direction}, Gravity: {gravity}, Radius: {radius}, "
            f"StartSize: {size}, EndSize: {size * 0.8:g}, EndColor: \"#ffffff80\", MaxParticles: 60 }}")


def family(r, shift=()):
    """The room's town characters, free-standing on the floor."""
    out = []
    for i, (who, x, fy) in enumerate(r["family"]):
        dx = shift[i] if i < len(shift) else 0
        small = who.startswith("baby")
        out.append(N(f"{who}", (x + dx, fy - 54 if small else fy), prefab=f"Char_{who}", scale=0.82 if small else None))
    return out


def floor(yf=-470):
    return N("floor", (0, yf), comps=[box(2000, 60)], tag="ground")


def exit_door(r, key, at, call, n=""):
    """The room's door: the closed picture opens it for a moment onto the button into the next room."""
    nxt = NEXT_OF[r["key"]]
    room = f"{C}/{r['bg']}/{r['key']}_props"
    return [
        N(f"door_open{n}", at, (175, 273), [img("house_door_open")], active=False),
        N(f"door_closed{n}", at, (175, 273), [img("house_door_closed"), click((f"{room}/room", call))]),
        N(f"door_next{n}", (at[0] + 5, at[1] - 10), (120, 120), [img("house_next"), click((f"NextButtons/{nxt['into']}", f"next_btn.{nxt['go']}")), "ButtonClickSound"], scale=(0, 0)),
    ]


def bath_props(r):
    room = f"{C}/bathroom_bg/bathroom_props"
    cab = f"{room}/cabinet"
    water = "obj_coffeepour"
    doors = [
        N("b1", (-60, 0), (40, 40), [img("house_knob")]), N("g1", (60, 0), (40, 40), [img("house_knob")]),
    ]
    return [
        # the wall: shower head, taps over the basin, the cabinet with its doors
        N("shower_head", (-700, 250), (220, 150), [img("washroom_shower_head"), box(200, 130, True), "shower_script"]),
        N("shower_p", (-690, 200), comps=[drops("washroom_shower_drop", rate=36, radius=40, size=30, speed=240, spread=22),
                                         f"AudioSource: {{ Clip: obj_shower, Loop: true }}"]),
        N("null1", (505, 72), (90, 90), [img("washroom_basin_tap"), click((f"{room}/room", "bathroom.null1"))]),
        N("null1_p", (490, 30), comps=[drops("washroom_shower_drop", size=22, rate=26), f"AudioSource: {{ Clip: {water}, Loop: true }}"]),
        N("null2", (600, 72), (90, 90), [img("washroom_basin_tap"), click((f"{room}/room", "bathroom.null2"))], scale=(-1, 1)),
        N("null2_p", (615, 30), comps=[drops("washroom_shower_drop", size=22, rate=26), f"AudioSource: {{ Clip: {water}, Loop: true }}"]),
        N("cabinet", (840, 100), (420, 500), [img("house_cabinet"), "washroom_door:\n  leftdoor: " + cab + "/leftdoor\n"
                                              f"  rightdoor: {cab}/rightdoor\n  left: washroom_toilet_door_left_open\n"
                                              "  right: washroom_toilet_door_right_open\n  leftpos: [-240, 0, 0]\n  rightpos: [240, 0, 0]\n"
                                              "  temp: washroom_toilet_door_left_closed\n  tenp2: washroom_toilet_door_right_closed\n"
                                              f"  b1: {cab}/leftdoor/b1\n  g1: {cab}/rightdoor/g1\n  pump: {cab}/pump\n"
                                              f"  shower: {cab}/cab_shower\n  tissue: {cab}/tissue"], scale=0.44, kids=[
            N("lid_col", (0, 80), comps=["BoxArea: { enabled: false, IsTrigger: true, Size: [360, 20] }"]),
            N("pump", (-110, 170), (120, 190), [img("washroom_lotion"), box(100, 170, True), click(("SoundManager", "SoundManager.playClick"))]),
            N("cab_shower", (100, 180), (200, 140), [img("washroom_shower_head"), box(180, 120, True), click(("SoundManager", "SoundManager.playClick"))]),
            N("tissue", (0, -120), (200, 150), [img("washroom_tissue_box"), box(180, 130, True), click(("SoundManager", "SoundManager.playClick"))]),
            N("leftdoor", (-100, 0), (200, 470), [img("washroom_toilet_door_left_closed")], kids=[doors[0]]),
            N("rightdoor", (100, 0), (200, 470), [img("washroom_toilet_door_right_closed")], kids=[doors[1]]),
        ]),
        # the toilet and its flush
        N("toilet", (330, -280), (300, 340), [img("washroom_toilet")], scale=0.75, kids=[
            N("water_layer", (0, 40), (150, 48), [img("washroom_toilet_water")]),
            N("flush", (70, 150), (150, 150), [img("washroom_flush_lever_off"), click((f"{room}/toilet/flush", "btn_script.btn")), "btn_script"], scale=0.5),
        ]),
        N("flush_s", comps=["AudioSource: { Clip: obj_flush }"]),
        # the bathtub: the shower place behind its front, the curtain over it
        N("ShowerCollider", (-528, -90), comps=[box(400, 150, True)], kids=[N("ShowerPos", (0, 120), scale=0.5)]),
        N("bathtub", (-528, -140), (560, 280), [img("washroom_tub"), box(480, 180, True), f"bathtub_script: {{ curtain: {room}/curtain_open }}"]),
        N("curtain_open", (-225, 120), comps=[img("washroom_curtain_open", raycast=True), click((f"{room}/curtain", "washoom_curtain.opencurtain"))]),
        N("curtain_close", (-528, 120), comps=[img("washroom_curtain_closed", shown=False, raycast=True), click((f"{room}/curtain", "washoom_curtain.closecurtain"))]),
        N("curtain", comps=[f"washoom_curtain: {{ close: {room}/curtain_close, open: {room}/curtain_open, showercollider: {room}/ShowerCollider }}"]),
        # dirt the sponge wipes away
        N("5", (200, -450), (150, 110), [img("house_dirt"), box(120, 80, True)]),
        N("6", (640, -360), (150, 110), [img("house_dirt"), box(120, 80, True)], scale=0.8),
        N("room", comps=[f"bathroom: {{ opndoor: {room}/door_open, closedoor: {room}/door_closed, nextgardenbtn: {room}/door_next }}"]),
    ] + exit_door(r, "bathroom", (830, -150), "bathroom.clickdoor") + [
        floor(),
        N("items", comps=["RoomItems"], kids=family(r, (60, 330)) + [  # the baby keeps out of the shower place
            N("spray", (-250, -380), (120, 200), [img("house_spray"), LOOSE, box(100, 180), click((f"{room}/room", "bathroom.spray"))], tag="Spray", kids=[
                N("handle", (0, 88), (120, 70), [img("house_spray_handle")]),
                N("spray_p", (60, 130), comps=[drops("house_mist", direction=0, rate=24, speed=260, spread=25, gravity=0, size=40, life=0.6),
                                              "AudioSource: { Clip: obj_airpump, Loop: true }"]),
            ]),
            N("perfume2", (-80, -390), (120, 170), [img("house_perfume"), LOOSE, box(100, 150)], kids=[
                N("mist", (20, 90), comps=[drops("house_mist", direction=70, rate=20, speed=160, spread=30, gravity=-40, size=36, life=0.9),
                                          "AudioSource: { Clip: sparkle_2, Loop: true }"]),
            ]),
            N("sponge", (60, -440), (150, 110), [img("house_sponge"), LOOSE, box(130, 90), "cleaning: { count: 0.9 }"]),
        ]),
    ]


def bed_props(r):
    room = f"{C}/bedroom_bg/bedroom_props"
    beh = f"{room}/room"
    drapes = [f"{room}/drapes/c{i}" for i in range(1, 5)]
    # the hands go round once the clock runs; each turns about its own centre, where the art puts its end
    hand = lambda secs: f"TweenPlayer: {{ enabled: false, Kind: Rotate, By: true, Z: -360, UseX: false, UseY: false, UseZ: true, Duration: {secs}, Ease: linear, Loop: loop }}"
    return [
        # the window dressing: four pictures over the window, one shown at a time
        N("drapes", (0, 255), comps=[f"curtain_change: {{ c1: {drapes[0]}, c2: {drapes[1]}, c3: {drapes[2]}, c4: {drapes[3]} }}"], kids=[
            N(f"c{i}", (0, 0), (560, 450), [img(f"house_drape_{i}"), click((f"{room}/drapes", "curtain_change.curtain"))], active=i == 1)
            for i in range(1, 5)]),
        # the wall clock swings while it runs
        N("clock", (-420, 300), (180, 180), [img("house_wall_clock"), click((beh, "bedroom.clock"))], kids=[
            N("n1", (0, 0), (20, 120), [img("house_hand_long"), hand(6)]),
            N("n2", (0, 0), (24, 120), [img("house_hand_short"), hand(40)]),
        ]),
        # the lamp on the night stand and the bulb over the bed, each with its glow behind it
        N("lights", (-830, 200), (260, 260), [img("house_glow")], active=False),
        N("lamp", (-830, 140), (110, 170), [img("lamp"), click((beh, "bedroom.lamb"))]),
        N("bulb", (530, 400), (300, 300), [img("house_glow")], active=False),
        N("bulb_lamp", (530, 445), (90, 190), [img("house_bulb"), click((beh, "bedroom.lightning"))]),
        # a hanging mobile whose two pictures flutter without pause
        N("mobile", comps=[f"flip: {{ f1: {room}/mobile_a, f2: {room}/mobile_b }}"]),
        N("mobile_a", (-820, 470), (110, 110), [img("house_mobile_a"), click((f"{room}/mobile", "flip.click"))], scale=(0.9, 1)),
        N("mobile_b", (-720, 440), (90, 90), [img("house_mobile_b"), click((f"{room}/mobile", "flip.click"))], scale=(0.8, 1)),
        # two balloons; their homes are the places flyup puts them back
        N("balloons", (-480, 0), kids=[
            N("balon1", (1154, 221), (120, 260), [img("house_balloon_red"), click((f"{room}/balloons", "flyup.click1"))]),
            N("balon2", (969, 158), (120, 260), [img("house_balloon_blue"), click((f"{room}/balloons", "flyup.click2"))]),
        ], comps=[f"flyup: {{ balon1: {room}/balloons/balon1, balon2: {room}/balloons/balon2 }}"]),
        # the jack-in-the-box on the floor; the figure waits at scale 0 inside
        N("jack_box", (-690, -330), (200, 170), [img("house_jack_box"), click((beh, "bedroom.jokers"))], kids=[
            N("joker", (0, 70), (140, 220), [img("house_jack")], pivot=(0.5, 0), scale=(0, 0), rot=-10),
            N("jack_lid", (0, 92), (220, 40), [img("house_jack_lid")]),
        ]),
        # the folding screen: taps fold it out and back; grown-ups put behind it while it is out disappear
        N("fold_screen", (170, -240), (150, 440), [img("house_screen_folded", raycast=True),
                                               f"OnClickChangeSprite: {{ images: [house_screen_dots, house_screen_stars, house_screen_folded], current: {room}/fold_screen }}",
                                               box(300, 420, True), f"chk_script: {{ obj: {room}/fold_screen }}"]),
        # the toy robot walks to and fro once it has been started
        N("robo", (590, -350), (160, 220), [img("house_robot_body"), click((beh, "bedroom.robot")),
                                              "TweenPlayer: { enabled: false, Kind: Move, By: true, X: -260, UseY: false, Duration: 4, Ease: easeInOutSine, Loop: pingPong }"], kids=[
            N("arm1", (-88, 40), (40, 110), [img("house_robot_arm")], pivot=(0.5, 1)),
            N("arm2", (88, 40), (40, 110), [img("house_robot_arm")], pivot=(0.5, 1)),
        ]),
        N("room", comps=[f"bedroom: {{ lights: {room}/lights, bulb: {room}/bulb, n1: {room}/clock/n1, n2: {room}/clock/n2, "
                         f"arm1: {room}/robo/arm1, arm2: {room}/robo/arm2, robo: {room}/robo, joker: {room}/jack_box/joker, "
                         f"lid: {room}/jack_box/jack_lid, opndoor: {room}/door_open, closedoor: {room}/door_closed, nextgardenbtn: {room}/door_next }}"]),
    ] + exit_door(r, "bedroom", (-410, -45), "bedroom.clickdoor") + [
        floor(),
        N("items", comps=["RoomItems"], kids=family(r) + [
            N("dryer", (-420, -420), (170, 145), [img("house_dryer"), LOOSE, box(150, 130)], kids=[
                N("air", (90, 20), comps=[drops("house_air", direction=0, rate=18, speed=300, spread=20, gravity=0, size=44, life=0.5),
                                          "AudioSource: { Clip: obj_vacumecleaner, Loop: true }"]),
            ]),
        ]),
    ]


def food(name, sprite, pos, size, area, on_shelf=True):
    """Food the family eats: it is bitten away while held at a mouth."""
    return N(name, pos, size, [img(sprite), LOOSE, box(*area) if not on_shelf else box(*area).replace("{ ", "{ enabled: false, ", 1),
                               "BiteMask", "destroy_eatables: { enabled: false }"], tag="CanEat")


def kitchen_props(r):
    room = f"{C}/kitchen_bg/kitchen_props"
    beh = f"{room}/room"
    streams = [f"{room}/juicer/stream{i}" for i in (0, 1)]
    spots = [f"{room}/spot{i}" for i in (0, 1)]
    shelves = [f"{room}/fridge/shelf{i}" for i in (1, 2, 3)]
    glass = lambda name, x: N(name, (x, 95), (80, 110), [img("cafeteria_glass_body"), LOOSE, box(70, 100),
                                                        f"CoffeeCups_WaterGlass: {{ drinkLayer: {room}/items/{name}/Drink }}"], tag="Drink", kids=[
        N("Drink", (0, 0), (80, 110), ["Image: { Sprite: cafeteria_glass_drink, Type: Filled, FillMethod: Vertical, FillOrigin: 0, FillAmount: 0 }"])])
    pour = lambda sprite, clip: [drops(sprite, rate=30, speed=160, spread=6, size=22, gravity=420, radius=4, life=0.35),
                                 f"AudioSource: {{ Clip: {clip}, Loop: true }}"]
    return [
        # the juice machine on the wall: two buttons, two streams into the glasses standing on the counter
        N("juicer", (-800, 270), (300, 190), [img("house_juicer")], kids=[
            N("stream0", (-78, -95), comps=pour("house_juice_drop", "obj_coffeepour")),
            N("stream1", (78, -95), comps=pour("house_juice_drop", "obj_coffeepour")),
            N("btn0", (-60, 20), (70, 70), [img("cafeteria_juicer_button_off"), click((beh, "kitchen.JucieBtnClicked", 0))]),
            N("btn1", (60, 20), (70, 70), [img("cafeteria_juicer_button_off"), click((beh, "kitchen.JucieBtnClicked", 1))]),
        ]),
        N("spot0", (-878, 95), comps=[box(60, 90, True), "GlassRefillCollider"]),
        N("spot1", (-722, 95), comps=[box(60, 90, True), "GlassRefillCollider"]),
        # the coffee machine pours into the cup on its foot
        N("coffee", (-540, 150), (170, 214), [img("cafeteria_coffee_machine", raycast=True),
                                              f"coffee_machine: {{ juice: [{room}/coffee/stream], refillStatus: [{room}/coffee/spot], ind: 0 }}"], kids=[
            N("stream", (-10, 10), comps=pour("house_coffee_drop", "obj_coffeepour")),
            N("spot", (-10, -60), comps=[box(60, 60, True), "GlassRefillCollider"]),
        ]),
        # the sink in the counter: green runs the tap, red stops it; the water stays at its level
        N("sink", (-340, 30), (230, 80), [img("house_sink")], kids=[
            N("water_layer", (0, 8), (170, 36), [img("kitchen_sink_water")], scale=(0.5, 0.2)),
        ]),
        N("sink_tap", (-340, 120), (90, 90), [img("kitchen_tap")]),
        N("water_p", (-320, 90), comps=[drops("house_water_drop", rate=34, speed=120, spread=6, size=22, gravity=420, radius=6, life=0.4),
                                        "AudioSource: { Clip: obj_coffeepour, Loop: true }"]),
        N("greenbtn", (-430, 140), (64, 64), [img("kitchen_tap_on"), click((beh, "kitchen.greenbtn"))]),
        N("redbtn", (-250, 140), (64, 64), [img("kitchen_tap_off"), click((beh, "kitchen.redbtn"))]),
        # the fridge: shelves of food behind its door; closed, nothing in it can be touched
        N("fridge", (600, 62), (300, 564), [img("kitchen_fridge")], kids=[
            N("shelf1", (0, 150), (270, 28), [img("kitchen_fridge_shelf"), "BoxArea: { enabled: false, Size: [260, 20] }"], tag="ground", kids=[
                food("chk1", "house_chicken", (-60, 50), (130, 84), (110, 70)),
                food("bnana1", "cafeteria_banana", (60, 42), (130, 86), (110, 60))]),
            N("shelf2", (0, -20), (270, 28), [img("kitchen_fridge_shelf"), "BoxArea: { enabled: false, Size: [260, 20] }"], tag="ground", kids=[
                food("chk2", "house_chicken", (-60, 50), (130, 84), (110, 70)),
                food("cheese", "kitchen_cheese", (64, 44), (110, 82), (100, 70))]),
            N("shelf3", (0, -190), (270, 28), [img("kitchen_fridge_shelf"), "BoxArea: { enabled: false, Size: [260, 20] }"], tag="ground", kids=[
                food("apple", "kitchen_apple", (-60, 52), (90, 90), (80, 80)),
                food("bnana2", "cafeteria_banana", (60, 42), (130, 86), (110, 60))]),
        ]),
        N("fridgeClose", (600, 62), (300, 564), [img("kitchen_fridge_door_closed"), click((beh, "kitchen.DoorClicked"))]),
        N("fridgeOpen", (408, 62), (84, 564), [img("kitchen_fridge_door_open"), click((beh, "kitchen.DoorClicked"))], active=False),
        # the cookie jar on the fridge
        N("jar", (535, 392), (110, 100), [img("house_jar", raycast=True), f"lidcontrol: {{ lidopn: {room}/jar/jar_lid_open, lidclose: {room}/jar/jar_lid }}"], kids=[
            N("jar_lid", (0, 43), (110, 34), [img("house_jar_lid")]),
            N("jar_lid_open", (-6, 52), (110, 62), [img("house_jar_lid_open")], active=False),
        ]),
        N("room", comps=[f"kitchen: {{ opndoor: {room}/door_open, closedoor: {room}/door_closed, nextgardenbtn: {room}/door_next, "
                         f"opndoor1: {room}/door_open1, closedoor1: {room}/door_closed1, nextgardenbtn1: {room}/door_next1, "
                         f"juice: [{', '.join(streams)}], refillStatus: [{', '.join(spots)}], fridgeShelfs: [{', '.join(shelves)}], "
                         f"fridgeOpen: {room}/fridgeOpen, fridgeClose: {room}/fridgeClose, unlock_items: [{room}/items/juice_box, {room}/items/milk] }}"]),
    ] + exit_door(r, "kitchen", (250, -45), "kitchen.clickdoor") + exit_door(r, "kitchen", (862, -45), "kitchen.clickdoor2", "1") + [
        floor(),
        N("items", comps=["RoomItems"], kids=family(r, (-90, 40)) + [
            glass("glass0", -878), glass("glass1", -722),
            N("cup", (-550, 74), (130, 120), [img("kitchen_cup_empty"), LOOSE, box(120, 100), "CoffeeCups_WaterGlass: { empty: kitchen_cup_empty, full: kitchen_cup_full }"], tag="Drink", scale=0.55),
            N("juice_box", (-100, -420), (90, 120), [img("kitchen_juice_box"), LOOSE, box(80, 110)], active=False),
            N("milk", (120, -420), (80, 140), [img("kitchen_milk_bottle"), LOOSE, box(70, 130)], active=False),
        ]),
    ]


SEED_NAMES = ["white", "pink", "red", "orange", "yellow", "purple"]


def garden_props(r):
    room = f"{C}/garden_bg/garden_props"
    holes = [(250 + 120 * k, -250) for k in range(6)]
    sprites = ", ".join(f"{c}f: house_flower_{c}" for c in SEED_NAMES)
    plants = ", ".join(f"jar{k}: {room}/jar{k}" for k in range(1, 7))
    flowers = ", ".join(f"flower{k}: {room}/jar{k}/flower{k}" for k in range(1, 7))
    out = [N("room", comps=[f"garden: {{ inscet1: {room}/insect1, insect2: {room}/insect2 }}"])]
    # six holes in a row; each plant waits at scale 0 until it is watered with a seed in
    for k, (x, y0) in enumerate(holes, 1):
        out.append(N(f"jar{k}", (x, y0), (70, 130), [img("house_stem")], scale=(0, 0), pivot=(0.5, 0), kids=[
            N(f"flower{k}", (0, 130), (90, 90), [img("house_flower_white")])]))
        out.append(N(f"hole{k}", (x, y0), (90, 40), [img("house_hole"), box(60, 160, True, (0, 60)),
                                                   f"shower_actions: {{ {flowers}, {sprites}, {plants} }}"]))
    # the flower bed: each press leaves a loose flower to take away
    for i, x in enumerate((20, 100, 180, 260), 1):
        out.append(N(f"bed_flower{i}", (x, -400), (60, 96), [img(f"house_bed_flower_{i}", raycast=True), LOOSE,
                                                            "BoxArea: { enabled: false, Size: [50, 90] }", "pluck_flower"]))
    # two insects cross the sky; the catcher takes them for a while
    out.append(N("insect1", (-1300, 300), (140, 110), [img("house_butterfly"), box(120, 90, True)], tag="insect"))
    out.append(N("insect2", (1300, 260), (112, 96), [img("house_bee"), box(100, 80, True)], tag="insect2"))
    return out + [
        floor(),
        N("items", comps=["RoomItems"], kids=family(r, (-80, 0)) + [
            N(f"seed{i}", (-90 + 100 * (i - 1), -60), (80, 96), [img(f"house_seed_{i}"), LOOSE, box(70, 86)], kids=[
                N("dots", (0, 40), comps=[drops("house_seed_dot", rate=14, speed=60, spread=30, size=18, gravity=300, radius=10, life=0.7),
                                          "AudioSource: { Clip: obj_sandinbucket, Loop: true }"])]) for i in range(1, 7)] + [
            N("shower", (-130, -420), (170, 128), [img("house_can"), LOOSE, box(90, 80, off=(-10, -10))], kids=[
                N("water", (80, 30), comps=[drops("house_water_drop", direction=-60, rate=30, speed=180, spread=14, size=22, gravity=420, radius=6, life=0.6),
                                            "AudioSource: { Clip: obj_waterdropsound, Loop: true }"])]),
            N("catcher", (-30, -300), (90, 170), [img("house_catcher"), LOOSE, box(80, 160), "catcher"], kids=[
                N("ins1", (0, 40), (140, 110), [img("house_butterfly")], scale=(0, 0)),
                N("ins2", (0, 40), (112, 96), [img("house_bee")], scale=(0, 0))]),
            food("bnana1", "cafeteria_banana", (-440, -455), (130, 86), (110, 60), on_shelf=False),
            food("bnana3", "cafeteria_banana", (380, -445), (130, 86), (110, 60), on_shelf=False),
        ]),
    ]


def tv_props(r):
    room = f"{C}/tv_launge_bg/tv_props"
    chans = []
    for k, clip in ((1, "obj_bedtoys"), (2, "piano_3"), (3, "bird_3")):
        # a channel's picture is drawn only on the TV screen, never where the channel itself sits
        chans.append(N(f"ch{k}", comps=[f"VideoPlayer: {{ Clip: house_cartoon_{k}, IsLooping: true }}", f"AudioSource: {{ Clip: {clip}, Loop: true }}",
                                        "RawImage: { enabled: false }"]))
    return [
        N("channels", kids=chans),
        # a tablet on the sofa plays its cartoon from the start; the frame on the wall starts its own a little later
        N("tablet", (-780, -40), (200, 146), [img("house_tablet"), f"videoplayer_script: {{ rawImage: {room}/tablet/tablet_screen, videoPlayer: {room}/tablet/tablet_screen }}"], kids=[
            N("tablet_screen", (0, 0), (176, 120), ["RawImage", "VideoPlayer: { Clip: house_cartoon_2, IsLooping: true }"])]),
        N("frame", (-700, 330), (240, 170), [img("house_frame"), f"practice_tv: {{ image: {room}/frame/frame_screen, video: {room}/frame/frame_screen }}"], kids=[
            N("frame_screen", (0, 0), (210, 140), ["RawImage: { Sprite: house_tv_picture }", "VideoPlayer: { Clip: house_cartoon_3, IsLooping: true }"])]),
        # the tape player and its music
        N("tape", (600, -330), (180, 118), [img("house_tape"), click((f"{room}/room", "tv_launge.tapeaction"))]),
        N("notes", (600, -250), comps=["ParticleEmitter: { Sprite: house_note, PlayOnAwake: false, Loop: true, EmissionRate: 3, Lifetime: 1.6, StartSpeed: 70, SpreadAngle: 40, Direction: 90, StartSize: 40, EndSize: 30, EndColor: \"#ffffff00\", MaxParticles: 10 }"]),
        N("tape_s", comps=["AudioSource: { Clip: obj_bedtoys, Loop: true }"]),
        # the toy rocket crosses the room; tapped, it falls to the floor and flies again
        N("rocket_path", (0, -130), kids=[
            N("rckt", (-1530, 403), (90, 200), [img("house_rocket"), "Body: { GravityScale: 0, Constraints: FreezeRotation }",
                                              "BoxArea: { enabled: false, Size: [80, 180] }", click((f"{room}/room", "tv_launge.rocket"))], tag="rocket", rot=90)]),
        N("room", comps=[f"tv_launge: {{ opndoor: {room}/door_open, closedoor: {room}/door_closed, nextgardenbtn: {room}/door_next, "
                         f"opndoor1: {room}/door_open1, closedoor1: {room}/door_closed1, nextgardenbtn1: {room}/door_next1, "
                         f"m1: {room}/notes, rckt: {room}/rocket_path/rckt, rct: {room}/rocket_path/rckt }}"]),
    ] + exit_door(r, "tv", (520, -45), "tv_launge.clickdoor") + exit_door(r, "tv", (760, -45), "tv_launge.clickdoor1", "1") + [
        N("floor", (0, -470), comps=[box(2000, 60), f"ground_collision: {{ blast: {room}/floor/blast, obj: {room}/room }}"], tag="ground", kids=[
            N("blast", (0, 40), comps=["ParticleEmitter: { Sprite: house_puff, PlayOnAwake: false, Loop: false, Burst: 14, Lifetime: 0.8, StartSpeed: 160, SpreadAngle: 80, Direction: 90, StartSize: 50, EndSize: 90, EndColor: \"#ffffff00\", MaxParticles: 20 }",
                                      "AudioSource: { Clip: roar_2 }"])]),
        N("items", comps=["RoomItems"], kids=family(r, (-120, -180)) + [
            food("chk1", "house_chicken", (-110, -420), (130, 84), (110, 70), on_shelf=False),
            food("chk2", "house_chicken", (40, -430), (130, 84), (110, 70), on_shelf=False),
            food("bnana4", "cafeteria_banana", (190, -420), (130, 86), (110, 60), on_shelf=False),
        ]),
    ]


PROPS = {"garden": garden_props, "tv": tv_props, "bathroom": bath_props, "bedroom": bed_props, "kitchen": kitchen_props}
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
        if r["key"] in PROPS:
            continue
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
    y.a(7, "  position: [0, -100]")
    y.a(7, "  size: [240, 192]")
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
    y.a(9, "  size: [120, 120]")
    y.a(9, "  components:")
    y.a(9, "    - Image: { Sprite: house_item_ball, PreserveAspect: true }")
    # the lid turns about its left end
    y.a(9, "- name: lid")
    y.a(9, "  position: [-136, 120]")
    y.a(9, "  size: [272, 120]")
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
        y.a(1, f"        {f}: {m}/plays_lane/{p}" if p == "plays" else f"        {f}: {m}/{p}")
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
    y.L += written.lines([adbits.room_ad_panel()])
    y.L += written.lines([adbits.video_question("VideoStarPopup", "house_star_fly")])
    y.a(1, "- name: Back")
    y.a(1, "  components:")
    y.a(1, "    - BackKeyLoadsScene: { SceneName: 1.MainMenu }")
    y.L += written.lines(T.CLOSING)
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
    # the play group moves between local x 0 and 924 in a lane of 1.5 scale, so it leaves the picture whole
    y.a(c, "- name: plays_lane")
    y.a(c, "  scale: [1.5, 1.5]")
    y.a(c, "  children:")
    y.a(c + 2, "- name: plays")
    y.a(c + 2, "  position: [924, -100]")
    y.a(c + 2, "  children:")
    button(y, c + 4, "play", "house_play", 0, -153.33, 173.33, 173.33, [("main_menu", "main_menu.play")],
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
    # the card is as tall as its title and its row of stars
    y.a(c, "  size: [1100, 500]")
    y.a(c, "  components:")
    y.a(c, "    - Image: { Sprite: popup_panel }")
    y.a(c, "  children:")
    y.a(c + 2, "- name: Title")
    y.a(c + 2, "  position: [0, 110]")
    y.a(c + 2, "  size: [900, 120]")
    y.a(c + 2, "  components:")
    y.a(c + 2, "    - TextLabel: { Text: \"Do you like the house?\", FontSize: 76, Color: \"#4a3040\" }")
    for i in range(5):
        button(y, c + 2, f"rate_star{i + 1}", "house_star", -380 + i * 190, -70, 170, 170,
               [("main_menu", "main_menu.RateUsLink"), ("Canvas/rateus_panel", "SceneObject.SetActive", "false")])
    button(y, c + 2, "Later", "ad_close", 480, 180, 110, 110,
           [("Canvas/rateus_panel", "SceneObject.SetActive", "false")], extra=["ButtonClickSound"])


if __name__ == "__main__":
    main()
