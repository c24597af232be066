"""The pieces every town scene ends with, shared by the scene generators (YAML lines, two-space root indent)."""
import written

HOME_AND_BACK = [
    "  - name: HomeButton",
    "    position: [-860, 460]",
    "    size: [150, 150]",
    "    components:",
    "      - Image: { Sprite: btn_home }",
    "      - Button:",
    "          OnClick:",
    "            - { target: HomeButton, call: UiController.HomeBtnClicked }",
    "      - UiController: { SceneName: 2.Selection }",
    "      - ButtonClickSound",
    "  - name: Back",
    "    components:",
    "      - BackKeyLoadsScene: { SceneName: 2.Selection }",
]

EAT_AND_DRINK = [
    "  - name: eat_s",
    "    components:",
    "      - AudioSource: { Clip: obj_eat }",
    "  - name: drink_s",
    "    components:",
    "      - AudioSource: { Clip: obj_drink }",
]

SLEEPING = [
    "  - name: sleeping_p",
    "    components:",
    "      - ParticleEmitter: { Sprite: zzz, PlayOnAwake: false, Loop: true, EmissionRate: 1.5, Lifetime: 2.2, StartSpeed: 60, SpreadAngle: 25, Direction: 80, StartSize: 50, EndSize: 80, EndColor: \"#ffffff00\", MaxParticles: 12 }",
    "      - AudioSource: { Clip: obj_bedtoys }",
]

CLOSING = [
    "  - prefab: AchievementUpdater",
    "  - prefab: NoInternet",
    "  - prefab: SceneEdges",
]


def picker(items="Items", scroll="CharacterPanel/Scroll", indicator="Hint", hammer=None):
    """The scene's picker; hammer: the path of the hammer's resting place, if the scene has a hammer."""
    rest = f", hammerParent: {hammer}" if hammer else ""
    return [
        "  - name: Picker",
        "    components:",
        f"      - DragAndDropPelko: {{ ItemParent: {items}, CurrentScroll: {scroll}, indicator: {indicator}{rest} }}",
    ]

STRIPS = [("Babies", ["baby_boy", "baby_girl"]), ("Parents", ["dad", "mom"]),
          ("Adults", ["adult_man", "adult_woman"]), ("Grand", ["grandpa", "grandma"])]

# the bobbing hand that shows where to drag from
HINT = [
    "  - name: Hint",
    "    position: [-430, -230]",
    "    size: [130, 150]",
    "    components:",
    "      - Image: { Sprite: hint_hand }",
    "      - TweenPlayer: { Kind: Move, By: true, X: 0, Y: 40, UseX: false, Duration: 0.6, Ease: easeInOutSine, Loop: pingPong }",
]


def panel():
    """The character panel, each character's bar pointed at the panel's own."""
    out = ["  - prefab: CharacterPanel", "    set:"]
    for strip, chars in STRIPS:
        for c in chars:
            out.append(f"      \"Scroll/Content/{strip}/{c}#PebbletonCharacters.bg_bar\": CharacterPanel/Bar")
    return out


def write(root, rel, lines):
    written.write(rel, lines, root)


def _fmt(v):
    return "%g" % v


def head(a, ind, name, x, y, w, h, scale=None, active=True, pivot=None, tag=None):
    """An object's opening lines, up to its component list."""
    p = " " * ind
    a(f"{p}- name: {name}")
    if tag:
        a(f"{p}  tag: {tag}")
    if not active:
        a(f"{p}  active: false")
    a(f"{p}  position: [{_fmt(x)}, {_fmt(y)}]")
    if scale is not None:
        a(f"{p}  scale: [{_fmt(scale)}, {_fmt(scale)}]")
    a(f"{p}  size: [{w}, {h}]")
    if pivot:
        a(f"{p}  pivot: [{_fmt(pivot[0])}, {_fmt(pivot[1])}]")
    a(f"{p}  components:")


def tap_prop(a, ind, name, sprite, x, y, w, h, calls, scale=None, extra=(), shown=True, active=True, pivot=None, wiggle=True,
             path="Canvas"):
    """A picture that takes taps: its button makes the calls (target, operation, argument) and shakes it."""
    p = " " * ind
    head(a, ind, name, x, y, w, h, scale, active, pivot)
    # no picture: a clear patch that only takes the taps
    clear = ', Color: "#ffffff00"' if sprite == "~" else ""
    a(f"{p}    - Image: {{ Sprite: {sprite}{clear}, RaycastTarget: true{'' if shown else ', enabled: false'} }}")
    if calls or wiggle:
        a(f"{p}    - Button:")
        a(f"{p}        OnClick:")
        for target, call, arg in calls:
            a(f"{p}          - {{ target: {target}, call: {call}{'' if arg is None else f', arg: {arg}'} }}")
        if wiggle:
            a(f"{p}          - {{ target: {path}/{name}, call: AnimationPlayer.Play }}")
    if wiggle:
        a(f"{p}    - AnimationPlayer: {{ Clips: [prop_wiggle], PlayAutomatically: false }}")
    for e in extra:
        a(f"{p}    - {e}")
