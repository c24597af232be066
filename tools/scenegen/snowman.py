"""Writes the snow field (20.SnowMan) and its animations: a snowman built from the parts the child drags onto
it, a snow fairy who fades away and comes back, a penguin rolling a big snow ball, a penguin on a sled, falling
snow. Run from anywhere: python3 tools/scenegen/snowman.py"""
import written
from written import C, call
from outdoorbits import write_clip as clip, piece as o, ground, outdoor_scene, hint_at, STILL, sound, player, area, \
    falling_snow, snowy_pine, bird_house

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
    def anim(n):
        return call("Canvas/SnowField", "SnowManScene.PlayAnimations", n)

    def play(path):
        return call(path, "AudioSource.Play")

    def mover(left, right, scale, speed):
        return C("MoveLeftRight", Left_X_Pos=left, Right_X_Pos=right, tempScale=scale, MovingSpeed=speed, isStart=True)

    canvas = ground("snowman_bg", FLOOR) + falling_snow(1.6)
    # the snow fairy: a tap sends her fading away over 10 s, the next brings her back
    canvas.append(o("SnowFairy", -640, 220, "snow_fairy", 190, 240, scale=0.9,
                    comps=[player("snow_fairy_float", auto=True), sound("sparkle_1")], taps=[anim(0), play("Canvas/SnowFairy")]))
    # snowy pines on the hill that shake off their snow, and a bird house whose bird sings
    canvas += [snowy_pine("Tree1", -420, 40, 0.6), snowy_pine("Tree2", -170, 70, 0.5)] + bird_house(820, -110)
    # a penguin on a sled goes to and fro on the hill
    canvas.append(o("Sled", 300, 40, w=220, h=130, scale=0.8, comps=[player("snow_sled_bump", auto=True), mover(-200, 780, 0.8, 110)],
                    taps=[anim(2)], children=[o("Rider", 10, 60, "penguin", 130, 160, scale=0.7), o("Board", 0, 0, "sled", 220, 90)]))
    # a penguin rolls a big snow ball along the front
    canvas.append(o("Roller", -100, FLOOR + 220, w=280, h=170,
                    comps=[player("snow_roll_bob", auto=True), sound("obj_penguin"), mover(-420, 160, 1, 70)],
                    taps=[anim(1), play("Canvas/Roller")],
                    children=[o("Pusher", 100, -10, "penguin", 130, 160, scale=0.6), o("SnowBall", -20, 0, "snow_roll", 152, 152, scale=0.9)]))
    # the snowman: parts dragged onto it go on, and with five it wiggles to every tap
    sm = "Canvas/SnowMan"
    dance = [call(sm, "SnowManColliderController.PlayAnimation"), play(sm)]
    canvas.append(o("SnowMan", *SNOWMAN_AT, "snowman_base", 280, 300,
                    comps=[area(300, 420, (0, 40)), player("snowman_dance"),
                           {"SnowManColliderController": {
                               "uperBody": f"{sm}/UperBody",
                               "parts": [f"{sm}/{p[0]}" for p in PARTS],
                               "myAnimation": sm}},
                           sound("obj_celebration"),
                           {"Button": {"enabled": False, "OnClick": dance}}],
                    children=[o(name, px, py, sprite, w, h, active=False,
                                comps=[{"Button": {"enabled": False, "OnClick": dance}}] if name == "UperBody" else ())
                              for name, sprite, w, h, (px, py), _, _ in PARTS]))
    canvas.append(o("SnowField", 0, 0, comps=[
        C("SnowManScene", anim=["Canvas/SnowFairy", "Canvas/Roller", "Canvas/Sled"], boyCharSnowFairy="Canvas/SnowFairy",
          snowBall="Canvas/Roller/SnowBall", indicator="Hint")]))

    items = [o(name, x, y, sprite, w, h, scale=s, tag="Toy", comps=[STILL, C("BoxArea", Size=[w, h])])
             for name, sprite, w, h, _, (x, y), s in PARTS]
    written.write_data("scenes/20.SnowMan.yaml", outdoor_scene(canvas, items, hint_at(-820, -110)))


if __name__ == "__main__":
    animations()
    scene()
