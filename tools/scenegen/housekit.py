"""The house's fold-out toy menu, shown over every room: the toy-box button slides four round buttons out, each
opening a panel (rocking toys and bubbles, pegs to hang things on, drums, a family strip), with the bobbing hint
arrow that carries the scene's action kit. house.py writes it into the rooms' canvas with toybox(y, depth).
Run house.py to write the scene."""
import os
import written

C = "Canvas/outside_canvas/toybox"
MAIN_AT = (860, 300)
OFFSETS = (-170, -320, -470, -620)
ITEMS = [("kit_rock", "housekit_round_blue", "toy_teddy"), ("kit_pegs", "housekit_round_green", "hat_party"),
         ("kit_drums", "housekit_round_pink", "housekit_drum"), ("kit_family", "housekit_round_purple", "mom_icon")]
PANELS = ["panel_rock", "panel_pegs", "panel_drums", "panel_family"]
KIT = f"{C}/kit_hint"
CARD = (0, -40)
HINT_TURN = 90      # the arrow is drawn pointing down: turned, it points right at the toy box


def fmt(v):
    return "%g" % v


def call(target, op, arg=None):
    if arg is None:
        return f"{{ target: {target}, call: {op} }}"
    return f"{{ target: {target}, call: {op}, arg: {arg} }}"


def kit(op, arg):
    return call(KIT, f"zumbleKit.{op}", arg)


def obj(y, d, name, pos=None, size=None, comps=(), tag=None, active=True, scale=None, rot=None):
    y.a(d, f"- name: {name}")
    if tag:
        y.a(d, f"  tag: {tag}")
    if not active:
        y.a(d, "  active: false")
    if pos is not None:
        y.a(d, f"  position: [{fmt(pos[0])}, {fmt(pos[1])}]")
    if rot is not None:
        y.a(d, f"  rotation: {fmt(rot)}")
    if scale is not None:
        y.a(d, f"  scale: [{fmt(scale[0])}, {fmt(scale[1])}]")
    if size is not None:
        y.a(d, f"  size: [{size[0]}, {size[1]}]")
    if comps:
        y.a(d, "  components:")
        for c in comps:
            if isinstance(c, tuple):          # a button: its sprite's image is separate, these are its calls
                y.a(d, "    - Button:")
                y.a(d, "        OnClick:")
                for w in c:
                    y.a(d, f"          - {w}")
            else:
                first, *rest = c.split("\n")
                y.a(d, f"    - {first}")
                for line in rest:
                    y.a(d, line)


def kids(y, d):
    y.a(d, "  children:")


def img(sprite, raycast=False):
    return f"Image: {{ Sprite: {sprite}, PreserveAspect: true{', RaycastTarget: true' if raycast else ''} }}"


def open_panel(k):
    """The calls of item k: its panel pops in, the others close."""
    out = [call(f"{C}/{p}", "SceneObject.SetActive", "true" if i == k else "false") for i, p in enumerate(PANELS)]
    card = f"{PANELS[k]}_card"
    out += [kit("changeScale", f"{{ name: {card}, x: 0.6, y: 0.6 }}"),
            kit("scalingWithTime", f"{{ name: {card}, x: 1, y: 1, local: true, time: 0.35, ease: easeOutBack, loop: none }}"),
            kit("playSound", "kit_pop_s")]
    return tuple(out)


def card(y, d, k, title_sprite, extra=()):
    """A panel: its card (it keeps taps off the room) with a close button; returns the depth for its contents."""
    p = PANELS[k]
    obj(y, d, p, active=False)
    kids(y, d)
    obj(y, d + 2, f"{p}_card", CARD, (1000, 620), [img("housekit_card", raycast=True), *extra])
    kids(y, d + 2)
    obj(y, d + 4, f"{p}_icon", (-420, 230), (110, 110), [img(title_sprite)])
    obj(y, d + 4, f"{p}_close", (440, 250), (100, 100), [img("ad_close"),
        (call(f"{C}/{p}", "SceneObject.SetActive", "false"), kit("playSound", "kit_close_s"))])
    return d + 4


def rock_panel(y, d):
    c = card(y, d, 0, "toy_teddy")
    # toys that rock on a tap, freeze on the next and rock again on the third
    for name, sprite, x, w, h in (("rock_teddy", "toy_teddy", -300, 220, 240), ("rock_duck", "toy_duck", -40, 200, 200),
                                  ("rock_car", "toy_car", 240, 240, 170)):
        obj(y, c, name, (x, -150), (w, h), [img(sprite), (call(f"{C}/panel_rock/panel_rock_card/{name}", "scriptenable_disable.play"),),
                                           "scriptenable_disable"])
    # bubbles that pop away on a tap; the wand blows them all back
    for i, (x, by) in enumerate(((-330, 70), (-170, 115), (0, 60), (170, 120), (320, 70))):
        name = f"bubble{i + 1}"
        obj(y, c, name, (x, by), (110, 110), [img("bubble"), (call(f"{C}/panel_rock/panel_rock_card/{name}", "zeroscale.scale"),
                                                             kit("playParticle", "kit_pop_fx"), kit("playSound", "kit_bubble_s")),
                                             "zeroscale", "TweenPlayer: { Kind: Move, By: true, UseX: false, Y: 18, Duration: %s, Ease: easeInOutSine, Loop: pingPong }" % fmt(1 + i * 0.15)])
    obj(y, c, "bubble_wand", (420, -200), (130, 130), [img("sparkle"), tuple(
        [kit("changeScaleToOne", f"bubble{i + 1}") for i in range(5)] + [kit("playSound", "kit_bubble_s"), kit("addRotation", "{ name: bubble_wand, z: 30 }")])])
    obj(y, c, "kit_pop_fx", (0, 140), comps=["ParticleEmitter: { Sprite: sparkle, PlayOnAwake: false, Loop: false, EmissionRate: 60, Lifetime: 0.5, StartSpeed: 160, SpreadAngle: 180, StartSize: 30, EndSize: 6, MaxParticles: 20 }"])
    obj(y, c, "kit_note", comps=["test_script"])
    # a garland and a flower that change at a tap; played with in the house kitchen, they count as decorating
    obj(y, c, "deco", (0, 215), (640, 88), [img("house_deco_1"), "OnClickChangeSprite: { images: [house_deco_2, house_deco_3, house_deco_1], current: %s/panel_rock/panel_rock_card/deco }" % C])
    obj(y, c, "plant3", (-410, -40), (110, 150), [img("flower_1"), "OnClickChangeSprite: { images: [flower_2, flower_3, flower_1], current: %s/panel_rock/panel_rock_card/plant3 }" % C])


def pegs_panel(y, d):
    c = card(y, d, 1, "hat_party")
    obj(y, c, "pegboard", (0, 150), (700, 140), [img("housekit_pegboard")])
    kids(y, c)
    for i, x in enumerate((-240, 0, 240)):
        obj(y, c + 2, f"peg{i + 1}", (x, 0), (80, 80), [img("housekit_peg"), "Body: { Type: Kinematic }",
                                                        "CircleArea: { IsTrigger: true, Radius: 40 }",
                                                        # a peg that wiggles a little stays awake to what is dragged onto it
                                                        "TweenPlayer: { Kind: Move, By: true, UseX: false, Y: 4, Duration: %s, Ease: easeInOutSine, Loop: pingPong }" % fmt(0.7 + i * 0.1)], tag="static_col")
    # things to hang up: drag one onto a peg and it snaps there
    for name, sprite, x, w, h in (("hang_hat", "hat_party", -300, 150, 150), ("hang_glasses", "glasses_round", -60, 170, 90),
                                  ("hang_balloon", "balloon", 180, 110, 170), ("hang_ball", "toy_ball", 380, 120, 120)):
        obj(y, c, name, (x, -170), (w, h), [img(sprite), f"BoxArea: {{ Size: [{w}, {h}] }}", "Drag", "position_controller"])


def drums_panel(y, d):
    c = card(y, d, 2, "housekit_drum", ["vibrate"])
    # the card answers a press: on a drum it buzzes, on a stick it only notes where, on empty card nothing
    for i, x in enumerate((-280, 20, 320)):
        obj(y, c, f"drum{i + 1}", (x, -60), (240, 200), [img("housekit_drum"), "BoxArea: { Size: [220, 180] }", "vibrate",
            (kit("scalingWithTime", f"{{ name: drum{i + 1}, x: 1.12, y: 0.9, local: true, time: 0.15, ease: easeOutQuad, loop: none }}"),
             kit("scalingWithTime", f"{{ name: drum{i + 1}, x: 1, y: 1, local: true, time: 0.3, ease: easeOutElastic, loop: none }}"),
             kit("playSound", f"kit_drum{i + 1}_s"))], tag="static")
    for i, (x, rot) in enumerate(((-150, 30), (150, -30))):
        obj(y, c, f"stick{i + 1}", (x, 150), (60, 240), [img("housekit_stick"), "BoxArea: { Size: [50, 230] }"], tag="stick", rot=rot)
    # a sparkle trail under the finger while the drums are out
    obj(y, c, "kit_trail", comps=["mouseinput"])
    kids(y, c)
    obj(y, c + 2, "particles", comps=["ParticleEmitter: { Sprite: house_spark, PlayOnAwake: false, Loop: true, EmissionRate: 30, Lifetime: 0.6, StartSpeed: 40, SpreadAngle: 180, StartSize: 34, EndSize: 8, MaxParticles: 40 }"])


def family_panel(y, d):
    c = card(y, d, 3, "mom_icon")
    obj(y, c, "family_strip", (40, 110))
    kids(y, c)
    obj(y, c + 2, "bg_bar", (0, -80), (740, 50), [img("housekit_bar")])
    obj(y, c + 2, "scroll", (0, 20), (740, 170), [img("housekit_strip", raycast=True), f"ScrollView: {{ Content: {C}/panel_family/panel_family_card/family_strip/scroll/content }}"])
    kids(y, c + 2)
    # wider than the strip, so the strip scrolls what it holds only so far
    obj(y, c + 4, "content", size=(1500, 170))
    # the floor the family stands on until placed in the strip
    obj(y, c, "family_floor", (0, -300), comps=["BoxArea: { Size: [1920, 40] }"], tag="ground")
    obj(y, c, "family", comps=["PanelItems"])
    kids(y, c)
    for name, sprite, tag, x in (("kit_dad", "dad_icon", "Male", -300), ("kit_mom", "mom_icon", "Female", -100),
                                 ("kit_grandpa", "grandpa_icon", "Male", 100), ("kit_grandma", "grandma_icon", "Female", 300)):
        me = f"{C}/panel_family/panel_family_card/family/{name}"
        obj(y, c + 2, name, (x, -200), (150, 150), [img(sprite), "Body: { GravityScale: 0, Constraints: FreezeRotation }",
            "BoxArea: { Size: [130, 140] }",
            f"panel_distance_measure: {{ bg_bar: {C}/panel_family/panel_family_card/family_strip/bg_bar, character1: {me}, drag: Picker }}"], tag=tag)
    # the hand asks for help once: an arrow comes to bob over the strip, and the hand goes
    obj(y, c, "family_help", (-290, 230), (90, 90), [img("hint_hand"), (call(f"{C}/panel_family/strip_arrow", "SceneObject.SetActive", "true"),
        kit("addDownArrow", "strip_arrow"), kit("playSound", "kit_pop_s"), kit("destroyObject", "family_help"))])
    # outside the card, so the card's pop-in does not carry it
    obj(y, d + 2, "strip_arrow", (250, 225), (70, 90), [img("housekit_arrow")], active=False)


def clips(root):
    path = os.path.join(root, "animations", "housekit_hint.clip.yaml")
    written.save(path, "\n".join([
        "# The hint arrow nods in, then sets the toy-box button pulsing. Written by tools/scenegen/housekit.py.",
        "length: 1.2",
        "curves:",
        "  - path: \"\"",
        "    property: rotation.z",
        f"    keys: [[0, {HINT_TURN}], [0.3, {HINT_TURN + 12}], [0.6, {HINT_TURN - 12}], [0.9, {HINT_TURN}]]",
        "events:",
        "  - { time: 1.0, function: addScaleBtn, argument: toybox_btn }",
    ]) + "\n")


def toybox(y, d, root):
    """The menu: under the rooms' canvas, over the rooms and under the star bar and the gift box."""
    clips(root)
    y.a(d, "- name: toybox")
    kids(y, d)
    c = d + 2
    for k, p in enumerate(PANELS):
        (rock_panel, pegs_panel, drums_panel, family_panel)[k](y, c)
    # the four items wait inside the toy box, scaled to nothing
    for k, (name, sprite, icon) in enumerate(ITEMS):
        obj(y, c, name, MAIN_AT, (150, 150), [img(sprite), open_panel(k), "ButtonClickSound"], scale=(0, 0))
        kids(y, c)
        obj(y, c + 2, f"{name}_icon", (0, 4), (96, 96), [img(icon)])
    obj(y, c, "toybox_btn", MAIN_AT, (170, 170), [img("housekit_toybox_btn"),
        (call(f"{C}/toybox_btn", "slider_script.onclick"), kit("changeScaleToZero", "kit_hint"), kit("stopTweens", "toybox_btn"),
         kit("changeScaleToOne", "toybox_btn")),
        "slider_script:\n" + "\n".join("        " + l for l in [
            *(f"obj{k + 1}: {C}/{n}" for k, (n, _, _) in enumerate(ITEMS)),
            *(f"pos{k + 1}: {o}" for k, o in enumerate(OFFSETS)),
            f"pos: {MAIN_AT[0]}",
            f"main_btn: {C}/toybox_btn",
            f"array: [{', '.join(f'{C}/{n}' for n, _, _ in ITEMS)}]",
            *(f"panel{k + 1}: {C}/{p}" for k, p in enumerate(PANELS))])])
    # the hint arrow beside the toy box (pointing at it) bobs by itself; its clip makes the button pulse
    obj(y, c, "kit_hint", (MAIN_AT[0] - 150, MAIN_AT[1]), (90, 110), rot=HINT_TURN, comps=[img("housekit_arrow"), "zumbleKit",
        "AnimationPlayer: { Clip: housekit_hint }"])
    for name, clip in (("kit_pop_s", "ui_pop"), ("kit_close_s", "ui_whoosh"), ("kit_bubble_s", "sparkle_2"),
                       ("kit_drum1_s", "obj_ball1"), ("kit_drum2_s", "obj_ball2"), ("kit_drum3_s", "obj_toy")):
        obj(y, c, name, comps=[f"AudioSource: {{ Clip: {clip} }}"])
