"""Writes the snow field (20.SnowMan) and its animations: a snowman built from the parts the child drags onto
it, a snow fairy who fades away and comes back, a penguin rolling a big snow ball, a penguin on a sled, falling
snow. Run from anywhere: python3 tools/scenegen/snowman.py"""
import written
import towntail as T
from outdoorbits import write, clip, obj, head, panel, hint, snow_tree
from playground import STRIPS

FLOOR = -300
SNOWMAN_AT = (420, FLOOR + 150)
# the snowman's parts: name, picture, size, place on the snowman, where the loose piece lies, its scale there
PARTS = [("UperBody", "snowman_head", 140, 140, (0, 192), (-820, -220), 0.8),
         ("Arms", "snowman_arms", 320, 120, (0, 96), (-120, -250), 0.55),
         ("Buttons", "snowman_buttons", 40, 130, (0, 80), (-520, -230), 0.7),
         ("SkarfPart1", "scarf_1", 180, 60, (0, 146), (-380, -250), 0.7),
         ("SkarfPart2", "scarf_2", 70, 130, (46, 104), (-250, -230), 0.7),
         ("Cap", "snow_cap", 150, 120, (4, 262), (-660, -230), 0.7)]


def animations():
    clip("snow_fairy_float", "the snow fairy floats up and down", 2.4,
         [("", "position.y", [(0, 220), (1.2, 250), (2.4, 220)]), ("", "rotation.z", [(0, -4), (1.2, 4), (2.4, -4)])],
         loop=True)
    clip("snow_roll_bob", "the penguin pushing the snow ball bobs along", 0.6,
         [("Pusher", "rotation.z", [(0, -6), (0.3, 6), (0.6, -6)]), ("Pusher", "position.y", [(0, 0), (0.3, 6), (0.6, 0)])],
         loop=True)
    clip("snow_sled_bump", "the sled bumps over the snow", 0.8,
         [("", "position.y", [(0, 40), (0.4, 52), (0.8, 40)]), ("", "rotation.z", [(0, -3), (0.4, 3), (0.8, -3)])],
         loop=True)
    clip("snowman_dance", "the finished snowman wiggles with joy", 1.2,
         [("", "rotation.z", [(0, 0), (0.2, 8), (0.4, -8), (0.6, 8), (0.8, -8), (1.2, 0)]),
          ("", "scale.y", [(0, 1), (0.3, 1.08), (0.6, 0.95), (1.2, 1)]),
          ("Arms", "rotation.z", [(0, 0), (0.3, 12), (0.6, -12), (0.9, 12), (1.2, 0)])])


def scene():
    L = []
    a = L.append

    def o(*args, **kw):
        obj(L, *args, **kw)

    S = "{ target: Canvas/SnowField, call: SnowManScene.PlayAnimations, arg: %d }"
    head(L, "snowman_bg", FLOOR)
    for i, x in enumerate((-640, 0, 640)):
        o(f"Snow{i + 1}", x, 600, comps=(
            "ParticleEmitter: { Sprite: snowflake, EmissionRate: 1.6, Lifetime: 16, StartSpeed: 60, SpreadAngle: 30, Direction: -90, Radius: 330, StartSize: 26, EndSize: 18, StartColor: \"#ffffffee\", EndColor: \"#ffffff88\", SpinSpeed: 40, RandomRotation: true, MaxParticles: 30 }",))
    # the snow fairy: a tap sends her fading away over 10 s, the next brings her back
    o("SnowFairy", -640, 220, "snow_fairy", 190, 240, scale=0.9,
      comps=("AnimationPlayer: { Clips: [snow_fairy_float] }", "AudioSource: { Clip: sparkle_1 }"),
      taps=[S % 0, "{ target: Canvas/SnowFairy, call: AudioSource.Play }"])
    # snowy pines on the hill that shake off their snow, and a bird house whose bird sings
    snow_tree(L, "Tree1", -420, 40, 0.6)
    snow_tree(L, "Tree2", -170, 70, 0.5)
    T.tap_prop(a, 6, "BirdHouse", "bird_house_snow", 820, -110, 140, 280, [("Canvas/Bird", "ChangeSpritesOnClick.Clicked", None),
               ("Canvas/Bird", "AnimationPlayer.Play", None)], scale=0.6)
    T.tap_prop(a, 6, "Bird", "songbird_1", 836, -6, 150, 124, [("Canvas/Bird", "ChangeSpritesOnClick.Clicked", None)], scale=0.45,
               extra=["ChangeSpritesOnClick: { ChangeSprites: [songbird_2, songbird_3, songbird_1] }"])
    # a penguin on a sled goes to and fro on the hill
    o("Sled", 300, 40, w=220, h=130, scale=0.8,
      comps=("AnimationPlayer: { Clips: [snow_sled_bump] }",
             "MoveLeftRight: { Left_X_Pos: -200, Right_X_Pos: 780, tempScale: 0.8, MovingSpeed: 110, isStart: true }"),
      taps=[S % 2], children=True)
    o("Rider", 10, 60, "penguin", 130, 160, scale=0.7, indent=10)
    o("Board", 0, 0, "sled", 220, 90, indent=10)
    # a penguin rolls a big snow ball along the front
    o("Roller", -100, FLOOR + 220, w=280, h=170,
      comps=("AnimationPlayer: { Clips: [snow_roll_bob] }", "AudioSource: { Clip: obj_penguin }",
             "MoveLeftRight: { Left_X_Pos: -420, Right_X_Pos: 160, tempScale: 1, MovingSpeed: 70, isStart: true }"),
      taps=[S % 1, "{ target: Canvas/Roller, call: AudioSource.Play }"], children=True)
    o("Pusher", 100, -10, "penguin", 130, 160, scale=0.6, indent=10)
    o("SnowBall", -20, 0, "snow_roll", 152, 152, scale=0.9, indent=10)
    # the snowman: parts dragged onto it go on, and with five it wiggles to every tap
    sx, sy = SNOWMAN_AT
    sm = "Canvas/SnowMan"
    a("      - name: SnowMan")
    a(f"        position: [{sx}, {sy}]")
    a("        size: [280, 300]")
    a("        components:")
    a("          - Image: { Sprite: snowman_base }")
    a("          - BoxArea: { IsTrigger: true, Size: [300, 420], Offset: [0, 40] }")
    a("          - AnimationPlayer: { Clips: [snowman_dance], PlayAutomatically: false }")
    a("          - SnowManColliderController:")
    a(f"              uperBody: {sm}/UperBody")
    a("              parts: [" + ", ".join(f"{sm}/{p[0]}" for p in PARTS) + "]")
    a(f"              myAnimation: {sm}")
    a("          - AudioSource: { Clip: obj_celebration }")
    a("          - Button:")
    a("              enabled: false")
    a("              OnClick:")
    a(f"                - {{ target: {sm}, call: SnowManColliderController.PlayAnimation }}")
    a(f"                - {{ target: {sm}, call: AudioSource.Play }}")
    a("        children:")
    for name, sprite, w, h, (px, py), _, _ in PARTS:
        o(name, px, py, sprite, w, h, indent=10, active=False,
          comps=(("Button:\n                  enabled: false\n                  OnClick:\n"
                  f"                    - {{ target: {sm}, call: SnowManColliderController.PlayAnimation }}\n"
                  f"                    - {{ target: {sm}, call: AudioSource.Play }}",) if name == "UperBody" else ()))
    o("SnowField", 0, 0, comps=(
        "SnowManScene: { anim: [Canvas/SnowFairy, Canvas/Roller, Canvas/Sled], boyCharSnowFairy: Canvas/SnowFairy, "
        "snowBall: Canvas/Roller/SnowBall, indicator: Hint }",))

    panel(L, STRIPS)
    a("  - name: Items")
    a("    children:")
    for name, sprite, w, h, _, (x, y), s in PARTS:
        o(name, x, y, sprite, w, h, scale=s, tag="Toy",
          comps=("Body: { GravityScale: 0, Constraints: FreezeRotation }", f"BoxArea: {{ Size: [{w}, {h}] }}"))
    hint(L, -820, -110)
    for part in (written.lines(T.picker()), written.lines(T.HOME_AND_BACK), written.lines(T.EAT_AND_DRINK), written.lines(T.SLEEPING), written.lines(T.CLOSING)):
        L.extend(part)
    write("scenes/20.SnowMan.yaml", L)


if __name__ == "__main__":
    animations()
    scene()
