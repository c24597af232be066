"""The house's fold-out toy menu, shown over every room: the toy-box button slides four round buttons out, each
opening a panel (rocking toys and bubbles, pegs to hang things on, drums, a family strip), with the bobbing hint
arrow that carries the scene's action kit. house.py puts toybox() into the rooms' canvas and writes clips().
Run house.py to write the scene."""
import written
from written import C, Flow, Row, call

BOX = "Canvas/outside_canvas/toybox"
MAIN_AT = (860, 300)
OFFSETS = (-170, -320, -470, -620)
ITEMS = [("kit_rock", "housekit_round_blue", "toy_teddy"), ("kit_pegs", "housekit_round_green", "hat_party"),
         ("kit_drums", "housekit_round_pink", "housekit_drum"), ("kit_family", "housekit_round_purple", "mom_icon")]
PANELS = ["panel_rock", "panel_pegs", "panel_drums", "panel_family"]
KIT = f"{BOX}/kit_hint"
CARD = (0, -40)
HINT_TURN = 90      # the arrow is drawn pointing down: turned, it points right at the toy box


def kit(op, arg):
    return call(KIT, f"zumbleKit.{op}", arg)


def obj(name, pos=None, size=None, comps=(), kids=(), **keys):
    """An object; a tuple among comps is a button's calls."""
    return written.obj(name, pos, size, [{"Button": {"OnClick": list(c)}} if isinstance(c, tuple) else c for c in comps],
                       kids, **keys)


def img(sprite, raycast=False):
    return C("Image", Sprite=sprite, PreserveAspect=True, **({"RaycastTarget": True} if raycast else {}))


def bob(y, duration):
    return C("TweenPlayer", Kind="Move", By=True, UseX=False, Y=y, Duration=duration, Ease="easeInOutSine", Loop="pingPong")


def scale_to(name, x, y, time, ease):
    return kit("scalingWithTime", Flow(name=name, x=x, y=y, local=True, time=time, ease=ease, loop="none"))


def open_panel(k):
    """The calls of item k: its panel pops in, the others close."""
    out = [call(f"{BOX}/{p}", "SceneObject.SetActive", i == k) for i, p in enumerate(PANELS)]
    card = f"{PANELS[k]}_card"
    out += [kit("changeScale", Flow(name=card, x=0.6, y=0.6)), scale_to(card, 1, 1, 0.35, "easeOutBack"),
            kit("playSound", "kit_pop_s")]
    return tuple(out)


def card(k, title_sprite, contents, extra=(), outside=()):
    """A panel: its card (it keeps taps off the room) with a close button over the contents; outside: objects of the
    panel beside the card."""
    p = PANELS[k]
    return obj(p, active=False, kids=[
        obj(f"{p}_card", CARD, (1000, 620), [img("housekit_card", raycast=True), *extra], kids=[
            obj(f"{p}_icon", (-420, 230), (110, 110), [img(title_sprite)]),
            obj(f"{p}_close", (440, 250), (100, 100), [img("ad_close"),
                (call(f"{BOX}/{p}", "SceneObject.SetActive", False), kit("playSound", "kit_close_s"))]),
            *contents]),
        *outside])


def rock_panel():
    me = f"{BOX}/panel_rock/panel_rock_card"
    # toys that rock on a tap, freeze on the next and rock again on the third
    out = [obj(name, (x, -150), (w, h), [img(sprite), (call(f"{me}/{name}", "scriptenable_disable.play"),),
                                         "scriptenable_disable"])
           for name, sprite, x, w, h in (("rock_teddy", "toy_teddy", -300, 220, 240), ("rock_duck", "toy_duck", -40, 200, 200),
                                         ("rock_car", "toy_car", 240, 240, 170))]
    # bubbles that pop away on a tap; the wand blows them all back
    for i, (x, by) in enumerate(((-330, 70), (-170, 115), (0, 60), (170, 120), (320, 70))):
        name = f"bubble{i + 1}"
        out.append(obj(name, (x, by), (110, 110), [img("bubble"), (call(f"{me}/{name}", "zeroscale.scale"),
                                                                   kit("playParticle", "kit_pop_fx"), kit("playSound", "kit_bubble_s")),
                                                   "zeroscale", bob(18, round(1 + i * 0.15, 6))]))
    out += [
        obj("bubble_wand", (420, -200), (130, 130), [img("sparkle"), tuple(
            [kit("changeScaleToOne", f"bubble{i + 1}") for i in range(5)] +
            [kit("playSound", "kit_bubble_s"), kit("addRotation", Flow(name="bubble_wand", z=30))])]),
        obj("kit_pop_fx", (0, 140), comps=[C("ParticleEmitter", Sprite="sparkle", PlayOnAwake=False, Loop=False, EmissionRate=60,
                                             Lifetime=0.5, StartSpeed=160, SpreadAngle=180, StartSize=30, EndSize=6,
                                             MaxParticles=20)]),
        obj("kit_note", comps=["test_script"]),
        # a garland and a flower that change at a tap; played with in the house kitchen, they count as decorating
        obj("deco", (0, 215), (640, 88), [img("house_deco_1"), C("OnClickChangeSprite", images=["house_deco_2", "house_deco_3", "house_deco_1"],
                                                                 current=f"{me}/deco")]),
        obj("plant3", (-410, -40), (110, 150), [img("flower_1"), C("OnClickChangeSprite", images=["flower_2", "flower_3", "flower_1"],
                                                                   current=f"{me}/plant3")])]
    return card(0, "toy_teddy", out)


def pegs_panel():
    pegs = [obj(f"peg{i + 1}", (x, 0), (80, 80), [img("housekit_peg"), C("Body", Type="Kinematic"),
                                                  C("CircleArea", IsTrigger=True, Radius=40),
                                                  # a peg that wiggles a little stays awake to what is dragged onto it
                                                  bob(4, round(0.7 + i * 0.1, 6))], tag="static_col")
            for i, x in enumerate((-240, 0, 240))]
    out = [obj("pegboard", (0, 150), (700, 140), [img("housekit_pegboard")], kids=pegs)]
    # things to hang up: drag one onto a peg and it snaps there
    out += [obj(name, (x, -170), (w, h), [img(sprite), C("BoxArea", Size=[w, h]), "Drag", "position_controller"])
            for name, sprite, x, w, h in (("hang_hat", "hat_party", -300, 150, 150), ("hang_glasses", "glasses_round", -60, 170, 90),
                                          ("hang_balloon", "balloon", 180, 110, 170), ("hang_ball", "toy_ball", 380, 120, 120))]
    return card(1, "hat_party", out)


def drums_panel():
    # the card answers a press: on a drum it buzzes, on a stick it only notes where, on empty card nothing
    out = [obj(f"drum{i + 1}", (x, -60), (240, 200), [img("housekit_drum"), C("BoxArea", Size=[220, 180]), "vibrate",
               (scale_to(f"drum{i + 1}", 1.12, 0.9, 0.15, "easeOutQuad"), scale_to(f"drum{i + 1}", 1, 1, 0.3, "easeOutElastic"),
                kit("playSound", f"kit_drum{i + 1}_s"))], tag="static")
           for i, x in enumerate((-280, 20, 320))]
    out += [obj(f"stick{i + 1}", (x, 150), (60, 240), [img("housekit_stick"), C("BoxArea", Size=[50, 230])], tag="stick", rot=rot)
            for i, (x, rot) in enumerate(((-150, 30), (150, -30)))]
    # a sparkle trail under the finger while the drums are out
    out.append(obj("kit_trail", comps=["mouseinput"], kids=[
        obj("particles", comps=[C("ParticleEmitter", Sprite="house_spark", PlayOnAwake=False, Loop=True, EmissionRate=30,
                                  Lifetime=0.6, StartSpeed=40, SpreadAngle=180, StartSize=34, EndSize=8, MaxParticles=40)])]))
    return card(2, "housekit_drum", out, extra=["vibrate"])


def family_panel():
    me = f"{BOX}/panel_family/panel_family_card"
    family = []
    for name, sprite, tag, x in (("kit_dad", "dad_icon", "Male", -300), ("kit_mom", "mom_icon", "Female", -100),
                                 ("kit_grandpa", "grandpa_icon", "Male", 100), ("kit_grandma", "grandma_icon", "Female", 300)):
        family.append(obj(name, (x, -200), (150, 150), [
            img(sprite), C("Body", GravityScale=0, Constraints="FreezeRotation"), C("BoxArea", Size=[130, 140]),
            C("panel_distance_measure", bg_bar=f"{me}/family_strip/bg_bar", character1=f"{me}/family/{name}", drag="Picker")],
            tag=tag))
    out = [
        obj("family_strip", (40, 110), kids=[
            obj("bg_bar", (0, -80), (740, 50), [img("housekit_bar")]),
            obj("scroll", (0, 20), (740, 170), [img("housekit_strip", raycast=True),
                                                C("ScrollView", Content=f"{me}/family_strip/scroll/content")], kids=[
                # wider than the strip, so the strip scrolls what it holds only so far
                obj("content", size=(1500, 170))])]),
        # the floor the family stands on until placed in the strip
        obj("family_floor", (0, -300), comps=[C("BoxArea", Size=[1920, 40])], tag="ground"),
        obj("family", comps=["PanelItems"], kids=family),
        # the hand asks for help once: an arrow comes to bob over the strip, and the hand goes
        obj("family_help", (-290, 230), (90, 90), [img("hint_hand"), (call(f"{BOX}/panel_family/strip_arrow", "SceneObject.SetActive", True),
            kit("addDownArrow", "strip_arrow"), kit("playSound", "kit_pop_s"), kit("destroyObject", "family_help"))])]
    # outside the card, so the card's pop-in does not carry it
    return card(3, "mom_icon", out, outside=[obj("strip_arrow", (250, 225), (70, 90), [img("housekit_arrow")], active=False)])


def clips():
    written.write_data("animations/housekit_hint.clip.yaml", {
        "length": 1.2,
        "curves": [{"path": "", "property": "rotation.z",
                    "keys": Row([[0, HINT_TURN], [0.3, HINT_TURN + 12], [0.6, HINT_TURN - 12], [0.9, HINT_TURN]])}],
        "events": [Flow(time=1.0, function="addScaleBtn", argument="toybox_btn")]},
        "The hint arrow nods in, then sets the toy-box button pulsing.")


def toybox():
    """The menu: under the rooms' canvas, over the rooms and under the star bar and the gift box."""
    kids = [rock_panel(), pegs_panel(), drums_panel(), family_panel()]
    # the four items wait inside the toy box, scaled to nothing
    kids += [obj(name, MAIN_AT, (150, 150), [img(sprite), open_panel(k), "ButtonClickSound"], scale=(0, 0),
                 kids=[obj(f"{name}_icon", (0, 4), (96, 96), [img(icon)])])
             for k, (name, sprite, icon) in enumerate(ITEMS)]
    slider = {f"obj{k + 1}": f"{BOX}/{n}" for k, (n, _, _) in enumerate(ITEMS)}
    slider.update({f"pos{k + 1}": o for k, o in enumerate(OFFSETS)})
    slider.update(pos=MAIN_AT[0], main_btn=f"{BOX}/toybox_btn", array=[f"{BOX}/{n}" for n, _, _ in ITEMS])
    slider.update({f"panel{k + 1}": f"{BOX}/{p}" for k, p in enumerate(PANELS)})
    kids += [
        obj("toybox_btn", MAIN_AT, (170, 170), [img("housekit_toybox_btn"),
            (call(f"{BOX}/toybox_btn", "slider_script.onclick"), kit("changeScaleToZero", "kit_hint"),
             kit("stopTweens", "toybox_btn"), kit("changeScaleToOne", "toybox_btn")),
            {"slider_script": slider}]),
        # the hint arrow beside the toy box (pointing at it) bobs by itself; its clip makes the button pulse
        obj("kit_hint", (MAIN_AT[0] - 150, MAIN_AT[1]), (90, 110), rot=HINT_TURN, comps=[
            img("housekit_arrow"), "zumbleKit", C("AnimationPlayer", Clip="housekit_hint")])]
    kids += [obj(name, comps=[C("AudioSource", Clip=clip)])
             for name, clip in (("kit_pop_s", "ui_pop"), ("kit_close_s", "ui_whoosh"), ("kit_bubble_s", "sparkle_2"),
                                ("kit_drum1_s", "obj_ball1"), ("kit_drum2_s", "obj_ball2"), ("kit_drum3_s", "obj_toy"))]
    return obj("toybox", kids=kids)
