"""The pieces every town scene ends with, shared by the scene generators (YAML lines, two-space root indent)."""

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
