"""Writes the house scene (5.GardenScene): the title menu and the five rooms with their next buttons, exit doors,
stars, flying stars, the star bar, the gift box and the reward items. Each room keeps an empty prop layer.
Run from anywhere: python3 tools/scenegen/house.py"""
import written
import towntail as T
import adbits
import housekit
from written import C, call, obj as N
OUT = "outside_canvas"
ROOMS_AT = "Canvas/" + OUT   # paths into the rooms canvas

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


def star_path(r, n):
    return f"{ROOMS_AT}/{r['bg']}/{r['key']}_star{n}"


def all_stars():
    return [star_path(r, n) for r in ROOMS for n in (1, 2)]


def all_items():
    return [f"{ROOMS_AT}/{r['bg']}/{r['key']}_items/{k}_holder/{k}" for r in ROOMS for k, _, _, _ in r["items"]]


def figure(who, x, fy, name=None, blink=None):
    """A family member drawn from its parts, standing on the floor."""
    parts = FEMALE_PARTS if who in FEMALE else MALE_PARTS
    small = who.startswith("baby")
    kids = []
    for p in parts:
        if p == "eyes_open":
            kids.append(N("EyesShut", size=(300, 600), comps=[C("Image", Sprite=f"{who}_eyes_closed")]))
        kids.append(N((blink or "Eyes") if p == "eyes_open" else p, size=(300, 600),
                      comps=[C("Image", Sprite=f"{who}_{p}")] + (["BlinkEffect"] if p == "eyes_open" and blink else [])))
    # a smaller figure stands on the same floor line
    return N(name or who, (x, fy - 54 if small else fy), scale=0.82 if small else None, kids=kids)


def button(name, sprite, x, y0, w, h, calls, extra=(), active=True, scale=None, enabled=True, tag=None):
    return N(name, (x, y0), (w, h), [img(sprite, aspect=True), click(*calls, enabled=enabled), *extra], tag=tag,
             active=active, scale=scale)


def room(r):
    nxt = NEXT_OF[r["key"]]
    bg = f"{ROOMS_AT}/{r['bg']}"
    kids = []
    if r["key"] == "tv":
        # the TV set: a tap moves to the next channel; the screen shows while the room is shown, the picture
        # and the video on it while a channel is on
        tv = f"{bg}/tv_set"
        chans = f"{bg}/tv_props/channels"
        kids.append(N("tv_set", (-40, 70), (600, 420), [
            img("house_tv"), click((tv, "tv_channels.Onclickchnnel")),
            C("tv_channels", video=f"{chans}/ch1", video2=f"{chans}/ch2", video1=f"{chans}/ch3", audio1=f"{chans}/ch1",
              audio3=f"{chans}/ch2", audio2=f"{chans}/ch3", obj=f"{tv}/tv_screen/tv_video",
              loadingtv=f"{tv}/tv_screen/tv_on", number=1)], kids=[
            N("tv_screen", (0, 15), (520, 300), ["video_lock_chk"], kids=[
                N("tv_on", (0, 0), (520, 300), [img("house_tv_picture")], active=False),
                N("tv_video", (0, 0), (520, 300), [C("RawImage", Sprite="house_tv_off")])])]))
    # the layer the room's props go into
    kids.append(N(f"{r['key']}_props", kids=PROPS[r["key"]](r) if r["key"] in PROPS else ()))
    # reward items: each rests 120 above its holder and rises there when the gift box gives it
    kids.append(N(f"{r['key']}_items", kids=[
        N(f"{key}_holder", (x, iy - 120), kids=[
            N(key, (0, 120), (170, 200), [
                img(sprite, aspect=True), click(("SoundManager", "SoundManager.playParticleSound")),
                C("itemchk", savestring=key, gb=f"{bg}/{r['key']}_items/{key}_holder/{key}/lock")],
              kids=[N("lock", (60, -70), (70, 70), [C("Image", Sprite="house_lock")])])])
        for key, sprite, x, iy in r["items"]]))
    # star spots and the two stars
    p1, p2 = r["poses"]
    spot = lambda k, i: f"{bg}/{r['spots']}/s{k}_{i}"
    kids.append(N(r["spots"], comps=[C("star_random_spawn", poses1=[spot(1, i) for i in range(len(p1))],
                                       poses2=[spot(2, i) for i in range(len(p2))],
                                       stars=[star_path(r, 1), star_path(r, 2)])],
                  kids=[N(f"s{k}_{i}", (x, sy)) for k, lst in ((1, p1), (2, p2)) for i, (x, sy) in enumerate(lst)]))
    for n in (1, 2):
        x, sy = (p1 if n == 1 else p2)[0]
        kids.append(N(f"{r['key']}_star{n}_pos"))
        kids.append(button(f"{r['key']}_star{n}", "house_star", x, sy, 130, 130,
                           [(star_path(r, n), "star_gotopos.star_press")],
                           extra=[C("star_gotopos", pos=f"{bg}/{r['key']}_star{n}_pos", gift_box=GIFT_BOX, star=all_stars(),
                                    starTemplate=f"{ROOMS_AT}/StarTemplate")], tag="star"))
    # the flying star waits off the left edge between flights
    fly = f"{bg}/{r['key']}_flystar"
    kids.append(N(f"{r['key']}_flystar_pos"))
    kids.append(button(f"{r['key']}_flystar", "house_star_fly", -1624, 300, 170, 140, [(fly, "star_gotopos.flyingstar_press")],
                       extra=[C("star_gotopos", pos=f"{bg}/{r['key']}_flystar_pos", gift_box=GIFT_BOX, star=all_stars(),
                                starTemplate=f"{ROOMS_AT}/StarTemplate"),
                              C("flying_star", paths=["star_path1", "star_path2", "star_path3", "star_path4"]),
                              C("ParticleEmitter", Sprite="house_spark", PlayOnAwake=False, Loop=True, EmissionRate=14,
                                Lifetime=0.8, StartSpeed=70, SpreadAngle=180, Direction=180, StartSize=36, EndSize=12,
                                MaxParticles=24)],
                       tag="flying_star", scale=(1.4, 1.4)))
    kids += [
        # exit door, reset and next
        button(f"{r['key']}_exit", "house_exit", -850, -360, 150, 220, [(f"NextButtons/{nxt['into']}", "next_btn.gotomain")],
               extra=["ButtonClickSound"]),
        button(f"{r['key']}_reset", "house_reset", 860, 470, 130, 130, [("reset", "rearrange.reset")], extra=["ButtonClickSound"]),
        # a video for a star: the watch-a-video question first, then the room's flying star goes to the bar
        button(f"{r['key']}_videostar", "lock_video", 650, 470, 120, 120,
               [(f"{bg}/{r['key']}_videostar", "RewardVideoAdCaller_Zeb.CallRewardedVideo")],
               extra=[C("RewardVideoAdCaller_Zeb", showPopup=True, confirmationPopup="VideoStarPopup", RewardInteger=0),
                      "ButtonClickSound"]),
        button(f"{r['key']}_next", "house_next", 820, -400, 190, 190, [(f"NextButtons/{nxt['into']}", f"next_btn.{nxt['go']}")],
               extra=["ButtonClickSound", C("TweenPlayer", Kind="Scale", X=1.1, Y=1.1, Duration=0.6, Ease="easeInOutSine",
                                            Loop="pingPong")])]
    return N(r["bg"], size=(1920, 1080), active=False, comps=[
        C("Image", Sprite=r["sprite"]),
        # every 30 s in a room a panel comes up for 3 s, then an interstitial is asked for
        C("timer_for_ad", loading_panel="RoomAdPanel/Panel")], kids=kids)


GIFT_BOX = f"{ROOMS_AT}/gift/giftbox/box"


# ---------- room props ----------
# A prop is N(name, pos, size, comps, kids, **opts). Loose things go into the room's "items",
# the container the picker drops into while the room is shown.

def img(sprite, shown=True, raycast=False, color=None, aspect=False):
    fields = dict(Sprite=sprite)
    if aspect:
        fields["PreserveAspect"] = True
    if not shown:
        fields["enabled"] = False
    if raycast:
        fields["RaycastTarget"] = True
    if color:
        fields["Color"] = color
    return C("Image", **fields)


def click(*calls, enabled=True):
    """A button making calls (target, operation[, argument])."""
    fields = {} if enabled else {"enabled": False}
    fields["OnClick"] = [call(target, op, *arg) for target, op, *arg in calls]
    return {"Button": fields}


LOOSE = C("Body", GravityScale=0, Constraints="FreezeRotation")


def box(w, h, trigger=False, off=None, enabled=True):
    fields = {} if enabled else {"enabled": False}
    if trigger:
        fields["IsTrigger"] = True
    fields["Size"] = [w, h]
    if off:
        fields["Offset"] = list(off)
    return C("BoxArea", **fields)


def drops(sprite, direction=-90, rate=30, speed=220, spread=16, size=26, gravity=380, radius=6, life=0.7):
    return C("ParticleEmitter", Sprite=sprite, PlayOnAwake=False, Loop=True, EmissionRate=rate, Lifetime=life,
             StartSpeed=speed, SpreadAngle=spread, Direction=direction, Gravity=gravity, Radius=radius, StartSize=size,
             EndSize=round(size * 0.8, 6), EndColor="#ffffff80", MaxParticles=60)


def door_fields(room, *suffixes):
    """A room behaviour's fields for its exit doors (see exit_door), by door suffix."""
    out = {}
    for n in suffixes:
        out.update({f"opndoor{n}": f"{room}/door_open{n}", f"closedoor{n}": f"{room}/door_closed{n}",
                    f"nextgardenbtn{n}": f"{room}/door_next{n}"})
    return out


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
    room = f"{ROOMS_AT}/{r['bg']}/{r['key']}_props"
    return [
        N(f"door_open{n}", at, (175, 273), [img("house_door_open")], active=False),
        N(f"door_closed{n}", at, (175, 273), [img("house_door_closed"), click((f"{room}/room", call))]),
        N(f"door_next{n}", (at[0] + 5, at[1] - 10), (120, 120), [img("house_next"), click((f"NextButtons/{nxt['into']}", f"next_btn.{nxt['go']}")), "ButtonClickSound"], scale=(0, 0)),
    ]


def bath_props(r):
    room = f"{ROOMS_AT}/bathroom_bg/bathroom_props"
    cab = f"{room}/cabinet"
    water = "obj_coffeepour"
    doors = [
        N("b1", (-60, 0), (40, 40), [img("house_knob")]), N("g1", (60, 0), (40, 40), [img("house_knob")]),
    ]
    return [
        # the wall: shower head, taps over the basin, the cabinet with its doors
        N("shower_head", (-700, 250), (220, 150), [img("washroom_shower_head"), box(200, 130, True), "shower_script"]),
        N("shower_p", (-690, 200), comps=[drops("washroom_shower_drop", rate=36, radius=40, size=30, speed=240, spread=22),
                                         C("AudioSource", Clip="obj_shower", Loop=True)]),
        N("null1", (505, 72), (90, 90), [img("washroom_basin_tap"), click((f"{room}/room", "bathroom.null1"))]),
        N("null1_p", (490, 30), comps=[drops("washroom_shower_drop", size=22, rate=26), C("AudioSource", Clip=water, Loop=True)]),
        N("null2", (600, 72), (90, 90), [img("washroom_basin_tap"), click((f"{room}/room", "bathroom.null2"))], scale=(-1, 1)),
        N("null2_p", (615, 30), comps=[drops("washroom_shower_drop", size=22, rate=26), C("AudioSource", Clip=water, Loop=True)]),
        N("cabinet", (840, 100), (420, 500), [img("house_cabinet"), {"washroom_door": dict(
            leftdoor=f"{cab}/leftdoor", rightdoor=f"{cab}/rightdoor", left="washroom_toilet_door_left_open",
            right="washroom_toilet_door_right_open", leftpos=[-240, 0, 0], rightpos=[240, 0, 0],
            temp="washroom_toilet_door_left_closed", tenp2="washroom_toilet_door_right_closed",
            b1=f"{cab}/leftdoor/b1", g1=f"{cab}/rightdoor/g1", pump=f"{cab}/pump", shower=f"{cab}/cab_shower",
            tissue=f"{cab}/tissue")}], scale=0.44, kids=[
            N("lid_col", (0, 80), comps=[C("BoxArea", enabled=False, IsTrigger=True, Size=[360, 20])]),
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
        N("flush_s", comps=[C("AudioSource", Clip="obj_flush")]),
        # the bathtub: the shower place behind its front, the curtain over it
        N("ShowerCollider", (-528, -90), comps=[box(400, 150, True)], kids=[N("ShowerPos", (0, 120), scale=0.5)]),
        N("bathtub", (-528, -140), (560, 280), [img("washroom_tub"), box(480, 180, True), C("bathtub_script", curtain=f"{room}/curtain_open")]),
        N("curtain_open", (-225, 120), comps=[img("washroom_curtain_open", raycast=True), click((f"{room}/curtain", "washoom_curtain.opencurtain"))]),
        N("curtain_close", (-528, 120), comps=[img("washroom_curtain_closed", shown=False, raycast=True), click((f"{room}/curtain", "washoom_curtain.closecurtain"))]),
        N("curtain", comps=[C("washoom_curtain", close=f"{room}/curtain_close", open=f"{room}/curtain_open", showercollider=f"{room}/ShowerCollider")]),
        # dirt the sponge wipes away
        N("5", (200, -450), (150, 110), [img("house_dirt"), box(120, 80, True)]),
        N("6", (640, -360), (150, 110), [img("house_dirt"), box(120, 80, True)], scale=0.8),
        N("room", comps=[C("bathroom", **door_fields(room, ""))]),
    ] + exit_door(r, "bathroom", (830, -150), "bathroom.clickdoor") + [
        floor(),
        N("items", comps=["RoomItems"], kids=family(r, (60, 330)) + [  # the baby keeps out of the shower place
            N("spray", (-250, -380), (120, 200), [img("house_spray"), LOOSE, box(100, 180), click((f"{room}/room", "bathroom.spray"))], tag="Spray", kids=[
                N("handle", (0, 88), (120, 70), [img("house_spray_handle")]),
                N("spray_p", (60, 130), comps=[drops("house_mist", direction=0, rate=24, speed=260, spread=25, gravity=0, size=40, life=0.6),
                                              C("AudioSource", Clip="obj_airpump", Loop=True)]),
            ]),
            N("perfume2", (-80, -390), (120, 170), [img("house_perfume"), LOOSE, box(100, 150)], kids=[
                N("mist", (20, 90), comps=[drops("house_mist", direction=70, rate=20, speed=160, spread=30, gravity=-40, size=36, life=0.9),
                                          C("AudioSource", Clip="sparkle_2", Loop=True)]),
            ]),
            N("sponge", (60, -440), (150, 110), [img("house_sponge"), LOOSE, box(130, 90), C("cleaning", count=0.9)]),
        ]),
    ]


def bed_props(r):
    room = f"{ROOMS_AT}/bedroom_bg/bedroom_props"
    beh = f"{room}/room"
    drapes = [f"{room}/drapes/c{i}" for i in range(1, 5)]
    # the hands go round once the clock runs; each turns about its own centre, where the art puts its end
    hand = lambda secs: C("TweenPlayer", enabled=False, Kind="Rotate", By=True, Z=-360, UseX=False, UseY=False, UseZ=True, Duration=secs, Ease="linear", Loop="loop")
    return [
        # the window dressing: four pictures over the window, one shown at a time
        N("drapes", (0, 255), comps=[C("curtain_change", c1=drapes[0], c2=drapes[1], c3=drapes[2], c4=drapes[3])], kids=[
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
        N("mobile", comps=[C("flip", f1=f"{room}/mobile_a", f2=f"{room}/mobile_b")]),
        N("mobile_a", (-820, 470), (110, 110), [img("house_mobile_a"), click((f"{room}/mobile", "flip.click"))], scale=(0.9, 1)),
        N("mobile_b", (-720, 440), (90, 90), [img("house_mobile_b"), click((f"{room}/mobile", "flip.click"))], scale=(0.8, 1)),
        # two balloons; their homes are the places flyup puts them back
        N("balloons", (-480, 0), kids=[
            N("balon1", (1154, 221), (120, 260), [img("house_balloon_red"), click((f"{room}/balloons", "flyup.click1"))]),
            N("balon2", (969, 158), (120, 260), [img("house_balloon_blue"), click((f"{room}/balloons", "flyup.click2"))]),
        ], comps=[C("flyup", balon1=f"{room}/balloons/balon1", balon2=f"{room}/balloons/balon2")]),
        # the jack-in-the-box on the floor; the figure waits at scale 0 inside
        N("jack_box", (-690, -330), (200, 170), [img("house_jack_box"), click((beh, "bedroom.jokers"))], kids=[
            N("joker", (0, 70), (140, 220), [img("house_jack")], pivot=(0.5, 0), scale=(0, 0), rot=-10),
            N("jack_lid", (0, 92), (220, 40), [img("house_jack_lid")]),
        ]),
        # the folding screen: taps fold it out and back; grown-ups put behind it while it is out disappear
        N("fold_screen", (170, -240), (150, 440), [img("house_screen_folded", raycast=True),
                                               C("OnClickChangeSprite", images=["house_screen_dots", "house_screen_stars", "house_screen_folded"], current=f"{room}/fold_screen"),
                                               box(300, 420, True), C("chk_script", obj=f"{room}/fold_screen")]),
        # the toy robot walks to and fro once it has been started
        N("robo", (590, -350), (160, 220), [img("house_robot_body"), click((beh, "bedroom.robot")),
                                              C("TweenPlayer", enabled=False, Kind="Move", By=True, X=-260, UseY=False, Duration=4, Ease="easeInOutSine", Loop="pingPong")], kids=[
            N("arm1", (-88, 40), (40, 110), [img("house_robot_arm")], pivot=(0.5, 1)),
            N("arm2", (88, 40), (40, 110), [img("house_robot_arm")], pivot=(0.5, 1)),
        ]),
        N("room", comps=[C("bedroom", lights=f"{room}/lights", bulb=f"{room}/bulb", n1=f"{room}/clock/n1", n2=f"{room}/clock/n2",
                           arm1=f"{room}/robo/arm1", arm2=f"{room}/robo/arm2", robo=f"{room}/robo",
                           joker=f"{room}/jack_box/joker", lid=f"{room}/jack_box/jack_lid", **door_fields(room, ""))]),
    ] + exit_door(r, "bedroom", (-410, -45), "bedroom.clickdoor") + [
        floor(),
        N("items", comps=["RoomItems"], kids=family(r) + [
            N("dryer", (-420, -420), (170, 145), [img("house_dryer"), LOOSE, box(150, 130)], kids=[
                N("air", (90, 20), comps=[drops("house_air", direction=0, rate=18, speed=300, spread=20, gravity=0, size=44, life=0.5),
                                          C("AudioSource", Clip="obj_vacumecleaner", Loop=True)]),
            ]),
        ]),
    ]


def food(name, sprite, pos, size, area, on_shelf=True):
    """Food the family eats: it is bitten away while held at a mouth."""
    return N(name, pos, size, [img(sprite), LOOSE, box(*area, enabled=not on_shelf),
                               "BiteMask", C("destroy_eatables", enabled=False)], tag="CanEat")


def kitchen_props(r):
    room = f"{ROOMS_AT}/kitchen_bg/kitchen_props"
    beh = f"{room}/room"
    streams = [f"{room}/juicer/stream{i}" for i in (0, 1)]
    spots = [f"{room}/spot{i}" for i in (0, 1)]
    shelves = [f"{room}/fridge/shelf{i}" for i in (1, 2, 3)]
    glass = lambda name, x: N(name, (x, 95), (80, 110), [img("cafeteria_glass_body"), LOOSE, box(70, 100),
                                                        C("CoffeeCups_WaterGlass", drinkLayer=f"{room}/items/{name}/Drink")], tag="Drink", kids=[
        N("Drink", (0, 0), (80, 110), [C("Image", Sprite="cafeteria_glass_drink", Type="Filled", FillMethod="Vertical", FillOrigin=0, FillAmount=0)])])
    pour = lambda sprite, clip: [drops(sprite, rate=30, speed=160, spread=6, size=22, gravity=420, radius=4, life=0.35),
                                 C("AudioSource", Clip=clip, Loop=True)]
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
                                              C("coffee_machine", juice=[f"{room}/coffee/stream"], refillStatus=[f"{room}/coffee/spot"], ind=0)], kids=[
            N("stream", (-10, 10), comps=pour("house_coffee_drop", "obj_coffeepour")),
            N("spot", (-10, -60), comps=[box(60, 60, True), "GlassRefillCollider"]),
        ]),
        # the sink in the counter: green runs the tap, red stops it; the water stays at its level
        N("sink", (-340, 30), (230, 80), [img("house_sink")], kids=[
            N("water_layer", (0, 8), (170, 36), [img("kitchen_sink_water")], scale=(0.5, 0.2)),
        ]),
        N("sink_tap", (-340, 120), (90, 90), [img("kitchen_tap")]),
        N("water_p", (-320, 90), comps=[drops("house_water_drop", rate=34, speed=120, spread=6, size=22, gravity=420, radius=6, life=0.4),
                                        C("AudioSource", Clip="obj_coffeepour", Loop=True)]),
        N("greenbtn", (-430, 140), (64, 64), [img("kitchen_tap_on"), click((beh, "kitchen.greenbtn"))]),
        N("redbtn", (-250, 140), (64, 64), [img("kitchen_tap_off"), click((beh, "kitchen.redbtn"))]),
        # the fridge: shelves of food behind its door; closed, nothing in it can be touched
        N("fridge", (600, 62), (300, 564), [img("kitchen_fridge")], kids=[
            N("shelf1", (0, 150), (270, 28), [img("kitchen_fridge_shelf"), C("BoxArea", enabled=False, Size=[260, 20])], tag="ground", kids=[
                food("chk1", "house_chicken", (-60, 50), (130, 84), (110, 70)),
                food("bnana1", "cafeteria_banana", (60, 42), (130, 86), (110, 60))]),
            N("shelf2", (0, -20), (270, 28), [img("kitchen_fridge_shelf"), C("BoxArea", enabled=False, Size=[260, 20])], tag="ground", kids=[
                food("chk2", "house_chicken", (-60, 50), (130, 84), (110, 70)),
                food("cheese", "kitchen_cheese", (64, 44), (110, 82), (100, 70))]),
            N("shelf3", (0, -190), (270, 28), [img("kitchen_fridge_shelf"), C("BoxArea", enabled=False, Size=[260, 20])], tag="ground", kids=[
                food("apple", "kitchen_apple", (-60, 52), (90, 90), (80, 80)),
                food("bnana2", "cafeteria_banana", (60, 42), (130, 86), (110, 60))]),
        ]),
        N("fridgeClose", (600, 62), (300, 564), [img("kitchen_fridge_door_closed"), click((beh, "kitchen.DoorClicked"))]),
        N("fridgeOpen", (408, 62), (84, 564), [img("kitchen_fridge_door_open"), click((beh, "kitchen.DoorClicked"))], active=False),
        # the cookie jar on the fridge
        N("jar", (535, 392), (110, 100), [img("house_jar", raycast=True), C("lidcontrol", lidopn=f"{room}/jar/jar_lid_open", lidclose=f"{room}/jar/jar_lid")], kids=[
            N("jar_lid", (0, 43), (110, 34), [img("house_jar_lid")]),
            N("jar_lid_open", (-6, 52), (110, 62), [img("house_jar_lid_open")], active=False),
        ]),
        N("room", comps=[C("kitchen", **door_fields(room, "", "1"), juice=streams, refillStatus=spots, fridgeShelfs=shelves,
                           fridgeOpen=f"{room}/fridgeOpen", fridgeClose=f"{room}/fridgeClose",
                           unlock_items=[f"{room}/items/juice_box", f"{room}/items/milk"])]),
    ] + exit_door(r, "kitchen", (250, -45), "kitchen.clickdoor") + exit_door(r, "kitchen", (862, -45), "kitchen.clickdoor2", "1") + [
        floor(),
        N("items", comps=["RoomItems"], kids=family(r, (-90, 40)) + [
            glass("glass0", -878), glass("glass1", -722),
            N("cup", (-550, 74), (130, 120), [img("kitchen_cup_empty"), LOOSE, box(120, 100), C("CoffeeCups_WaterGlass", empty="kitchen_cup_empty", full="kitchen_cup_full")], tag="Drink", scale=0.55),
            N("juice_box", (-100, -420), (90, 120), [img("kitchen_juice_box"), LOOSE, box(80, 110)], active=False),
            N("milk", (120, -420), (80, 140), [img("kitchen_milk_bottle"), LOOSE, box(70, 130)], active=False),
        ]),
    ]


SEED_NAMES = ["white", "pink", "red", "orange", "yellow", "purple"]


def garden_props(r):
    room = f"{ROOMS_AT}/garden_bg/garden_props"
    holes = [(250 + 120 * k, -250) for k in range(6)]
    # every hole knows every plant, its flower and the flower pictures by seed
    actions = {f"flower{k}": f"{room}/jar{k}/flower{k}" for k in range(1, 7)}
    actions.update({f"{c}f": f"house_flower_{c}" for c in SEED_NAMES})
    actions.update({f"jar{k}": f"{room}/jar{k}" for k in range(1, 7)})
    out = [N("room", comps=[C("garden", inscet1=f"{room}/insect1", insect2=f"{room}/insect2")])]
    # six holes in a row; each plant waits at scale 0 until it is watered with a seed in
    for k, (x, y0) in enumerate(holes, 1):
        out.append(N(f"jar{k}", (x, y0), (70, 130), [img("house_stem")], scale=(0, 0), pivot=(0.5, 0), kids=[
            N(f"flower{k}", (0, 130), (90, 90), [img("house_flower_white")])]))
        out.append(N(f"hole{k}", (x, y0), (90, 40), [img("house_hole"), box(60, 160, True, (0, 60)),
                                                   C("shower_actions", **actions)]))
    # the flower bed: each press leaves a loose flower to take away
    for i, x in enumerate((20, 100, 180, 260), 1):
        out.append(N(f"bed_flower{i}", (x, -400), (60, 96), [img(f"house_bed_flower_{i}", raycast=True), LOOSE,
                                                            C("BoxArea", enabled=False, Size=[50, 90]), "pluck_flower"]))
    # two insects cross the sky; the catcher takes them for a while
    out.append(N("insect1", (-1300, 300), (140, 110), [img("house_butterfly"), box(120, 90, True)], tag="insect"))
    out.append(N("insect2", (1300, 260), (112, 96), [img("house_bee"), box(100, 80, True)], tag="insect2"))
    return out + [
        floor(),
        N("items", comps=["RoomItems"], kids=family(r, (-80, 0)) + [
            N(f"seed{i}", (-90 + 100 * (i - 1), -60), (80, 96), [img(f"house_seed_{i}"), LOOSE, box(70, 86)], kids=[
                N("dots", (0, 40), comps=[drops("house_seed_dot", rate=14, speed=60, spread=30, size=18, gravity=300, radius=10, life=0.7),
                                          C("AudioSource", Clip="obj_sandinbucket", Loop=True)])]) for i in range(1, 7)] + [
            N("shower", (-130, -420), (170, 128), [img("house_can"), LOOSE, box(90, 80, off=(-10, -10))], kids=[
                N("water", (80, 30), comps=[drops("house_water_drop", direction=-60, rate=30, speed=180, spread=14, size=22, gravity=420, radius=6, life=0.6),
                                            C("AudioSource", Clip="obj_waterdropsound", Loop=True)])]),
            N("catcher", (-30, -300), (90, 170), [img("house_catcher"), LOOSE, box(80, 160), "catcher"], kids=[
                N("ins1", (0, 40), (140, 110), [img("house_butterfly")], scale=(0, 0)),
                N("ins2", (0, 40), (112, 96), [img("house_bee")], scale=(0, 0))]),
            food("bnana1", "cafeteria_banana", (-440, -455), (130, 86), (110, 60), on_shelf=False),
            food("bnana3", "cafeteria_banana", (380, -445), (130, 86), (110, 60), on_shelf=False),
        ]),
    ]


def tv_props(r):
    room = f"{ROOMS_AT}/tv_launge_bg/tv_props"
    chans = []
    for k, clip in ((1, "obj_bedtoys"), (2, "piano_3"), (3, "bird_3")):
        # a channel's picture is drawn only on the TV screen, never where the channel itself sits
        chans.append(N(f"ch{k}", comps=[C("VideoPlayer", Clip=f"house_cartoon_{k}", IsLooping=True), C("AudioSource", Clip=clip, Loop=True),
                                        C("RawImage", enabled=False)]))
    return [
        N("channels", kids=chans),
        # a tablet on the sofa plays its cartoon from the start; the frame on the wall starts its own a little later
        N("tablet", (-780, -40), (200, 146), [img("house_tablet"), C("videoplayer_script", rawImage=f"{room}/tablet/tablet_screen", videoPlayer=f"{room}/tablet/tablet_screen")], kids=[
            N("tablet_screen", (0, 0), (176, 120), ["RawImage", C("VideoPlayer", Clip="house_cartoon_2", IsLooping=True)])]),
        N("frame", (-700, 330), (240, 170), [img("house_frame"), C("practice_tv", image=f"{room}/frame/frame_screen", video=f"{room}/frame/frame_screen")], kids=[
            N("frame_screen", (0, 0), (210, 140), [C("RawImage", Sprite="house_tv_picture"), C("VideoPlayer", Clip="house_cartoon_3", IsLooping=True)])]),
        # the tape player and its music
        N("tape", (600, -330), (180, 118), [img("house_tape"), click((f"{room}/room", "tv_launge.tapeaction"))]),
        N("notes", (600, -250), comps=[C("ParticleEmitter", Sprite="house_note", PlayOnAwake=False, Loop=True, EmissionRate=3,
                                         Lifetime=1.6, StartSpeed=70, SpreadAngle=40, Direction=90, StartSize=40, EndSize=30,
                                         EndColor="#ffffff00", MaxParticles=10)]),
        N("tape_s", comps=[C("AudioSource", Clip="obj_bedtoys", Loop=True)]),
        # the toy rocket crosses the room; tapped, it falls to the floor and flies again
        N("rocket_path", (0, -130), kids=[
            N("rckt", (-1530, 403), (90, 200), [img("house_rocket"), C("Body", GravityScale=0, Constraints="FreezeRotation"),
                                              C("BoxArea", enabled=False, Size=[80, 180]), click((f"{room}/room", "tv_launge.rocket"))], tag="rocket", rot=90)]),
        N("room", comps=[C("tv_launge", **door_fields(room, "", "1"), m1=f"{room}/notes", rckt=f"{room}/rocket_path/rckt",
                           rct=f"{room}/rocket_path/rckt")]),
    ] + exit_door(r, "tv", (520, -45), "tv_launge.clickdoor") + exit_door(r, "tv", (760, -45), "tv_launge.clickdoor1", "1") + [
        N("floor", (0, -470), comps=[box(2000, 60), C("ground_collision", blast=f"{room}/floor/blast", obj=f"{room}/room")], tag="ground", kids=[
            N("blast", (0, 40), comps=[C("ParticleEmitter", Sprite="house_puff", PlayOnAwake=False, Loop=False, Burst=14,
                                         Lifetime=0.8, StartSpeed=160, SpreadAngle=80, Direction=90, StartSize=50, EndSize=90,
                                         EndColor="#ffffff00", MaxParticles=20),
                                      C("AudioSource", Clip="roar_2")])]),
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
    # one character group per room, shown with its room (each room's family stands among its props' loose things)
    characters = N("characters", kids=[N(r["tag"], tag=r["tag"], active=False) for r in ROOMS])
    # the star bar with its six slots
    star_bar = N("star_bar", (BAR_X, 470), (760, 140), [C("Image", Sprite="house_star_bar"), "Button"], kids=[
        N(f"slot{i + 1}", (-300 + i * 120, 4), (96, 96), [C("Image", Sprite="house_star_slot")], tag="chk_pos", scale=(0, 0))
        for i in range(6)])
    star_template = N("StarTemplate", size=(90, 90), active=False, comps=[
        C("Image", Sprite="house_star_slot"),
        C("ParticleEmitter", Sprite="house_spark", PlayOnAwake=False, Loop=True, EmissionRate=40, Lifetime=0.6,
          StartSpeed=90, SpreadAngle=180, StartSize=40, EndSize=10, MaxParticles=40)])
    # the gift box: scaled in over the room; its backdrop keeps taps off the room while it is up
    gift = N("gift", kids=[N("giftbox", scale=(0, 0), kids=[
        N("Dim", size=(960, 540), comps=[img("house_dim", raycast=True)]),
        N("box", (0, -100), (240, 192), [
            C("Image", Sprite="house_gift_box"), click((GIFT_BOX, "gift_Script.gift_box")),
            {"gift_Script": dict(lid=f"{GIFT_BOX}/lid", giftbox=f"{ROOMS_AT}/gift/giftbox", items=all_items(),
                                 stars=all_stars(), prize=f"{GIFT_BOX}/prize")},
            "gift_boxsave"], kids=[
            N("prize", size=(120, 120), active=False, comps=[img("house_item_ball", aspect=True)]),
            # the lid turns about its left end
            N("lid", (-136, 120), (272, 120), [C("Image", Sprite="house_gift_lid")], pivot=(0, 0.5))])])])
    rooms = N(OUT, kids=[room(r) for r in ROOMS] + [characters, housekit.toybox(), star_bar, star_template, gift])
    canvas = N("Canvas", kids=[rooms, menu(), rate_panel(), N("screen", size=(1920, 1080), active=False, comps=[
        C("Image", Color="#FFE3A3", RaycastTarget=True)])])

    # the routers: each next button of a room and the doors of the menu call the one that leads into a room
    prev = {NEXT_OF[r["key"]]["key"]: r for r in ROOMS}
    bgs = {r["key"]: f"Canvas/{OUT}/{r['bg']}" for r in ROOMS}
    chars = [f"Canvas/{OUT}/characters/{r['tag']}" for r in ROOMS]
    routers = []
    for r in ROOMS:
        fields = dict(curentbg=bgs[prev[r["key"]]["key"]], nextbg=bgs[r["key"]])
        fields.update({f: bgs[k] for f, k in zip(("bg_g", "bg_bath", "bg_bed", "bg_k", "bg_tv"),
                                                 ("garden", "bathroom", "bedroom", "kitchen", "tv"))})
        fields.update({f"char{i + 1}": ch for i, ch in enumerate(chars)})
        fields.update(videos=[f"Canvas/{OUT}/tv_launge_bg/tv_set/tv_screen"], rateus_panel="Canvas/rateus_panel",
                      main_="Canvas/main_")
        routers.append(N(r["into"], comps=[{"next_btn": fields}]))
    flystars = {}
    for f, k in (("tv", "tv"), ("bath", "bathroom"), ("bed", "bedroom"), ("kitchen_", "kitchen"), ("gardens", "garden")):
        r = next(x for x in ROOMS if x["key"] == k)
        flystars[f] = f"Canvas/{OUT}/{r['bg']}/{k}_flystar"
    m = "Canvas/main_"
    menu_fields = {f: f"{m}/plays_lane/{p}" if p == "plays" else f"{m}/{p}" for f, p in (
        ("title", "title"), ("plays", "plays"), ("stars", "menu_stars"), ("inscet1", "inscet1"), ("insect2", "insect2"),
        ("opndoor", "opndoor"), ("closedoor", "closedoor"), ("opndoor1", "opndoor1"), ("closedoor1", "closedoor1"),
        ("nextgardenbtn", "nextgardenbtn"), ("nextgardenbtn1", "nextgardenbtn1"))}
    menu_fields.update(screen="Canvas/screen", outside_canvas=f"Canvas/{OUT}")
    objects = [
        {"prefab": "MainCamera"}, {"prefab": "SoundBank"}, {"prefab": "GameData"},
        canvas,
        N("NextButtons", kids=routers),
        N("checking", comps=[{"checking": flystars}]),
        N("main_menu", comps=[{"main_menu": menu_fields}]),
        N("reset", comps=[C("rearrange", screen="Canvas/screen")]),
        N("StarCounter", tag="stars", comps=["star_gotopos", "initialize_all"]),
        N("RoomFlags", comps=["variabletruefalse"]),
        *(N(f"star_path{n}", comps=[C("TweenPath", Nodes=[[x, py] for x, py in nodes])]) for n, nodes in enumerate(STAR_PATHS, 1)),
        N("Picker", comps=["DragAndDropPelko"]),
        *(N(name, comps=[C("AudioSource", Clip=clip)]) for name, clip in SOUNDS),
        N("BannerPlace", comps=[C("BannerPlacement", position="TopLeft")]),
        adbits.room_ad_panel(),
        adbits.video_question("VideoStarPopup", "house_star_fly"),
        N("Back", comps=[C("BackKeyLoadsScene", SceneName="1.MainMenu")]),
        *T.CLOSING]
    written.write_data("scenes/5.GardenScene.yaml", {"objects": objects},
                       "The house: its title menu and five rooms (a room is its background and its character, switched on\n"
                       "and off).")
    housekit.clips()


def menu():
    kids = [N("menu_bg", size=(1920, 1080), comps=[img("house_menu_bg", raycast=True)])]
    kids += [N(name, (x, 290), (w, h), [C("Image", Sprite=sprite)])
             for name, sprite, x, w, h in (("inscet1", "house_butterfly", -1100, 140, 110), ("insect2", "house_bee", 1100, 112, 96))]
    # doors: the closed picture takes the tap; the button to the garden waits in the doorway
    for dx, name, nb in ((-150, "", "nextgardenbtn"), (150, "1", "nextgardenbtn1")):
        kids += [
            N(f"opndoor{name}", (dx, -175), (250, 390), [C("Image", Sprite="house_door_open")], active=False),
            button(f"closedoor{name}", "house_door_closed", dx, -175, 250, 390, [("main_menu", f"main_menu.clickdoor{name}")],
                   enabled=False),
            button(nb, "house_next", dx + 10, -190, 170, 170, [("NextButtons/next_garden", "next_btn.gotogarden")],
                   scale=(0, 0), extra=["ButtonClickSound"])]
    kids += [
        figure("mom", -720, -150, name="menu_mom", blink="eyes1"),
        figure("baby_girl", 700, -200, name="menu_baby", blink="eyes2"),
        N("menu_stars", (0, 20), (300, 120), [C("Image", Sprite="house_menu_stars"),
                                              C("TweenPlayer", Kind="Scale", X=1.15, Y=1.15, Duration=0.8, Ease="easeInOutSine",
                                                Loop="pingPong")], active=False),
        # the title starts above the picture and drops in; the play group starts right of it and slides in
        N("title", (0, 718), (1000, 230), [C("Image", Sprite="house_title")], kids=[
            N("Label", (0, 10), (760, 120), [C("TextLabel", Text="My House", FontSize=96, Color="#ffffff",
                                               OutlineColor="#8a2a4a", OutlineWidth=7)])]),
        # the play group moves between local x 0 and 924 in a lane of 1.5 scale, so it leaves the picture whole
        N("plays_lane", scale=(1.5, 1.5), kids=[N("plays", (924, -100), kids=[
            button("play", "house_play", 0, -153.33, 173.33, 173.33, [("main_menu", "main_menu.play")],
                   extra=[C("TweenPlayer", Kind="Scale", X=1.08, Y=1.08, Duration=0.7, Ease="easeInOutSine", Loop="pingPong")])])]),
        button("home", "btn_home", HOME_AT[0], HOME_AT[1], 140, 140, [("Canvas/main_/home", "UiController.HomeBtnClicked")],
               extra=[C("UiController", SceneName="1.MainMenu"), "ButtonClickSound"])]
    # the grown-ups' links, small in the top corner; each asks the gate first
    kids += [button(name, sprite, 560 + k * 150, 470, 110, 110, [("main_menu", f"main_menu.{op}")])
             for k, (name, sprite, op) in enumerate((("more", "house_more", "MoreGames"), ("rate", "house_rate", "RateUsLink"),
                                                     ("privacy", "house_privacy", "PrivacyPolicyLink")))]
    return N("main_", kids=kids)


def rate_panel():
    close = ("Canvas/rateus_panel", "SceneObject.SetActive", False)
    return N("rateus_panel", active=False, kids=[
        N("Dim", size=(1920, 1080), comps=[img("house_dim", raycast=True)]),
        # the card is as tall as its title and its row of stars
        N("Card", size=(1100, 500), comps=[C("Image", Sprite="popup_panel")], kids=[
            N("Title", (0, 110), (900, 120), [C("TextLabel", Text="Do you like the house?", FontSize=76, Color="#4a3040")]),
            *(button(f"rate_star{i + 1}", "house_star", -380 + i * 190, -70, 170, 170,
                     [("main_menu", "main_menu.RateUsLink"), close]) for i in range(5)),
            button("Later", "ad_close", 480, 180, 110, 110, [close], extra=["ButtonClickSound"])])])


if __name__ == "__main__":
    main()
