"""The pieces every town scene ends with, shared by the scene generators (objects as data)."""
import written
from written import C, call

HOME_AND_BACK = [
    {"name": "HomeButton", "position": [-860, 460], "size": [150, 150], "components": [
        C("Image", Sprite="btn_home"),
        {"Button": {"OnClick": [call("HomeButton", "UiController.HomeBtnClicked")]}},
        C("UiController", SceneName="2.Selection"),
        "ButtonClickSound"]},
    {"name": "Back", "components": [C("BackKeyLoadsScene", SceneName="2.Selection")]},
]

EAT_AND_DRINK = [
    {"name": "eat_s", "components": [C("AudioSource", Clip="obj_eat")]},
    {"name": "drink_s", "components": [C("AudioSource", Clip="obj_drink")]},
]

SLEEPING = [
    {"name": "sleeping_p", "components": [
        C("ParticleEmitter", Sprite="zzz", PlayOnAwake=False, Loop=True, EmissionRate=1.5, Lifetime=2.2, StartSpeed=60,
          SpreadAngle=25, Direction=80, StartSize=50, EndSize=80, EndColor="#ffffff00", MaxParticles=12),
        C("AudioSource", Clip="obj_bedtoys")]},
]

CLOSING = [{"prefab": "AchievementUpdater"}, {"prefab": "NoInternet"}, {"prefab": "SceneEdges"}]


def picker(items="Items", scroll="CharacterPanel/Scroll", indicator="Hint", hammer=None):
    """The scene's picker; hammer: the path of the hammer's resting place, if the scene has a hammer."""
    fields = dict(ItemParent=items, CurrentScroll=scroll, indicator=indicator)
    if hammer:
        fields["hammerParent"] = hammer
    return [{"name": "Picker", "components": [C("DragAndDropPelko", **fields)]}]

STRIPS = [("Babies", ["baby_boy", "baby_girl"]), ("Parents", ["dad", "mom"]),
          ("Adults", ["adult_man", "adult_woman"]), ("Grand", ["grandpa", "grandma"])]

# the bobbing hand that shows where to drag from
HINT = [
    {"name": "Hint", "position": [-430, -230], "size": [130, 150], "components": [
        C("Image", Sprite="hint_hand"),
        C("TweenPlayer", Kind="Move", By=True, X=0, Y=40, UseX=False, Duration=0.6, Ease="easeInOutSine", Loop="pingPong")]},
]


def panel():
    """The character panel, each character's bar pointed at the panel's own."""
    return [{"prefab": "CharacterPanel", "set": {
        f"Scroll/Content/{strip}/{c}#PebbletonCharacters.bg_bar": "CharacterPanel/Bar"
        for strip, chars in STRIPS for c in chars}}]


def place(name, x, y, w, h, scale=None, active=True, pivot=None, tag=None):
    """An object's opening keys, up to its component list."""
    return written.obj(name, (x, y), (w, h), tag=tag, active=active, pivot=pivot,
                       scale=None if scale is None else [scale, scale])


def tap_object(name, sprite, x, y, w, h, calls, scale=None, extra=(), shown=True, active=True, pivot=None, wiggle=True,
               path="Canvas"):
    """A picture that takes taps: its button makes the calls (target, operation, argument) and shakes it."""
    o = place(name, x, y, w, h, scale, active, pivot)
    image = dict(Sprite=None if sprite == "~" else sprite)
    if sprite == "~":
        image["Color"] = "#ffffff00"   # no picture: a clear patch that only takes the taps
    image["RaycastTarget"] = True
    if not shown:
        image["enabled"] = False
    comps = [C("Image", **image)]
    if calls or wiggle:
        clicks = [call(target, op, arg) for target, op, arg in calls]
        if wiggle:
            clicks.append(call(f"{path}/{name}", "AnimationPlayer.Play"))
        comps.append({"Button": {"OnClick": clicks}})
    if wiggle:
        comps.append(C("AnimationPlayer", Clips=["prop_wiggle"], PlayAutomatically=False))
    o["components"] = comps + list(extra)
    return o
