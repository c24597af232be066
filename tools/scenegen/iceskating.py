"""Writes the skating rink (16.IceSkating) and its animations: a camp fire put out and lit again, a lift turning
its wheels, two cars and a skateboard riding across the ice the way they face, a waddling penguin, a turtle,
trees that shake off their snow, a torch to carry. Run from anywhere: python3 tools/scenegen/iceskating.py"""
import math
import written
from written import C, call
from outdoorbits import write_clip as clip, piece as o, ground, outdoor_scene, hint_at, STILL, sound, player, falling_snow, \
    snowy_pine, bird_house

FLOOR = -300
FIRE_AT = (-780, 20)
LIFT = ((-700, 290), (-100, 410))      # the lift's wheels, at the tops of its towers
# the rink's vehicles: name, picture, size, scale, y, the x it faces left from, the x it faces right from
VEHICLES = [("Car1", "car_red", 300, 170, 0.45, -100, 250, -350, "IceCar1", "IceCar1Up"),
            ("Car2", "car_blue", 300, 170, 0.4, -235, 700, 120, "IceCar2", "IceCar2Up"),
            ("SkateBoard", "skateboard", 200, 80, 0.7, -170, -160, -640, "SkateBoard1", "SkateBoardUp1")]


def ride(name, frm, to, s, wheels):
    """A ride across the ice from x frm to x to; at its end the vehicle turns to face back."""
    curves = [("", "position.x", [(0, frm), (2.4, to)]), ("", "scale.x", [(0, s), (2.4, s), (2.5, -s)])]
    if wheels:
        curves += [(w, "rotation.z", [(0, 0), (2.4, 900)]) for w in ("TyreFront", "TyreBack")]
    else:
        curves.append(("", "position.y", [(0, 0), (0.9, 0), (1.2, 40), (1.5, 0), (2.5, 0)]))
    return curves


def animations():
    for name, _, _, _, s, y, right, left, go_left, go_right in VEHICLES:
        wheels = name != "SkateBoard"
        clip(go_left, f"{name} rides left across the ice and turns", 2.5, ride(name, right, left, s, wheels))
        clip(go_right, f"{name} rides right across the ice and turns", 2.5, ride(name, left, right, -s, wheels))
    # the skateboard's hop needs its own height: its curves are absolute
    for c, (frm, to, s) in ((VEHICLES[2][8], (-160, -640, 0.7)), (VEHICLES[2][9], (-640, -160, -0.7))):
        clip(c, "the skateboard rolls across the ice with a hop and turns", 2.5,
             [("", "position.x", [(0, frm), (2.4, to)]), ("", "scale.x", [(0, s), (2.4, s), (2.5, -s)]),
              ("", "position.y", [(0, -170), (0.9, -170), (1.2, -120), (1.5, -170), (2.5, -170)]),
              ("", "rotation.z", [(0, 0), (0.9, 0), (1.2, 12), (1.5, 0)])])
    (x0, y0), (x1, y1) = LIFT
    # both cabins ride the same way at once, half a cable apart, so they never pass through each other
    at = lambda f: (x0 + (x1 - x0) * f, y0 + (y1 - y0) * f - 8)
    curves = []
    for cab, (a, b) in (("Cabin1", (0, 0.5)), ("Cabin2", (0.5, 1))):
        k = [(0, at(a)), (4, at(b)), (8, at(a))]
        curves += [(cab, "position.x", [(t, p[0]) for t, p in k]), (cab, "position.y", [(t, p[1]) for t, p in k])]
    clip("lift_ride", "the lift's cabins go up and down the cable", 8, curves, loop=True)
    clip("penguin_waddle", "the penguin waddles", 0.6, [("", "rotation.z", [(0, -8), (0.3, 8), (0.6, -8)])], loop=True)
    clip("turtle_walk", "the turtle stretches and hops", 1.2,
         [("", "position.y", [(0, -150), (0.3, -110), (0.6, -150), (0.9, -125), (1.2, -150)]),
          ("", "scale.x", [(0, 0.8), (0.3, 0.9), (0.6, 0.8)])])
    clip("tree_shake", "a tree shakes off its snow", 0.9,
         [("", "rotation.z", [(0, 0), (0.15, 7), (0.3, -7), (0.45, 5), (0.6, -4), (0.9, 0)])])
    clip("torch_burn", "the torch's flame flickers", 0.45,
         [("Flame", "position.x", [(0, 30), (0.45, 30)]), ("Flame", "position.y", [(0, 80), (0.45, 80)]),
          ("Flame", "scale.x", [(0, 1), (0.15, 1.12), (0.3, 0.92), (0.45, 1)]),
          ("Flame", "scale.y", [(0, 1), (0.15, 0.9), (0.3, 1.1), (0.45, 1)])], loop=True)


def scene():
    def rink(op, arg=None):
        return call("Canvas/Rink", f"IceSkatingScene.{op}", arg)

    def play(path):
        return call(path, "AudioSource.Play")

    canvas = ground("iceskating_bg", FLOOR) + falling_snow(1.2)
    # the lift: two towers, a cable, two cabins; a switch starts and stops it
    (x0, y0), (x1, y1) = LIFT
    canvas += [o(f"Tower{i + 1}", x, y - 116, "lift_tower", 90, 360, scale=0.7) for i, (x, y) in enumerate(LIFT)]
    length = math.hypot(x1 - x0, y1 - y0)
    canvas.append(o("Cable", (x0 + x1) / 2, (y0 + y1) / 2, "lift_cable", int(length), 12,
                    rotation=round(math.degrees(math.atan2(y1 - y0, x1 - x0)), 4)))
    canvas += [o(f"Wheel{i + 1}", x, y, "lift_wheel", 70, 70) for i, (x, y) in enumerate(LIFT)]
    canvas.append(o("Cabins", 0, 0, comps=[player("lift_ride"), sound("obj_liftrun", Loop=True)], children=[
        o(f"Cabin{i + 1}", x0 + (x1 - x0) * 0.5 * i, y0 + (y1 - y0) * 0.5 * i - 8, spr, 110, 130, scale=0.8, pivot=(0.5, 1))
        for i, spr in enumerate(("lift_cabin_red", "lift_cabin_blue"))]))
    canvas.append(o("LiftSwitch", -520, 60, w=110, h=130, scale=0.8, taps=[rink("LiftBtnClicked")], children=[
        o("Off", 0, 0, "lift_switch_off", 110, 130),
        o("On", 0, 0, None, 110, 130, comps=[C("Image", Sprite="lift_switch_on", enabled=False)])]))
    # the camp fire: a tap puts it out with a puff of smoke, the next lights it again
    fx, fy = FIRE_AT
    canvas.append(o("FireLogs", fx, fy, "campfire_logs", 220, 100, scale=0.8, taps=[rink("FireBtnClicked")]))
    canvas.append(o("Fire", fx, fy + 60, "rink_flame_1", 120, 150, scale=0.8,
                    comps=[sound("obj_firecrackle", Loop=True, PlayOnAwake=True)], taps=[rink("FireBtnClicked")]))
    canvas.append(o("Smoke", fx, fy + 80, active=False, comps=[
        C("ParticleEmitter", Sprite="exhaust_puff", EmissionRate=6, Lifetime=1.6, StartSpeed=90, SpreadAngle=25, Direction=90,
          StartSize=50, EndSize=110, StartColor="#c8d0dcdd", EndColor="#ffffff00", MaxParticles=16)]))
    # trees on the hill shake when tapped
    canvas += [snowy_pine(f"Tree{i + 1}", x, y, 0.6, [rink("TreeClicked", i)])
               for i, (x, y) in enumerate(((560, 130), (720, 160), (870, 120)))]
    # a bird house beside the rink: a tap on it or on its bird makes the bird sing
    canvas += bird_house(420, 110)
    # the penguin waddles along the back of the rink; a tap stops it and the next sends it on
    canvas.append(o("Penguin", 200, -20, "penguin", 130, 160, scale=0.6,
                    comps=[player("penguin_waddle", auto=True), sound("obj_penguin"),
                           C("MoveLeftRight", Left_X_Pos=-300, Right_X_Pos=480, tempScale=0.6, MovingSpeed=60, isStart=True)],
                    taps=[rink("PeguinClicked"), play("Canvas/Penguin")]))
    canvas.append(o("Turtle", 800, -150, "turtle", 180, 120, scale=0.8, comps=[player("turtle_walk"), sound("obj_turtlehappy")],
                    taps=[rink("TurtleClicked"), play("Canvas/Turtle")]))
    # the cars and the skateboard ride across the ice the way they face
    for name, sprite, w, h, s, y, right, left, go_left, go_right in VEHICLES:
        board = name == "SkateBoard"
        canvas.append(o(name, right, y, sprite, w, h, scale=s,
                        comps=[player(go_left, go_right), sound("obj_skate" if board else "obj_carengine")],
                        taps=[rink(f"{name}Clicked"), play(f"Canvas/{name}")],
                        children=None if board else [o(t, tx, -58, "car_tyre", 76, 76) for t, tx in (("TyreFront", -85), ("TyreBack", 88))]))
    canvas.append(o("Rink", 0, 0, comps=[
        {"IceSkatingScene": {
            "fire": "Canvas/Fire",
            "fireAnim": ["rink_flame_1", "rink_flame_2", "rink_flame_3", "rink_flame_2"],
            "smokeParticle": "Canvas/Smoke",
            "car1": "Canvas/Car1",
            "car2": "Canvas/Car2",
            "skateBoard": "Canvas/SkateBoard",
            "peguin": "Canvas/Penguin",
            "turtle": "Canvas/Turtle",
            "trees": ["Canvas/Tree1", "Canvas/Tree2", "Canvas/Tree3"],
            "liftCircle": ["Canvas/Wheel1", "Canvas/Wheel2"],
            "liftOn": "Canvas/LiftSwitch/On",
            "liftOff": "Canvas/LiftSwitch/Off",
            "liftAnim": "Canvas/Cabins"}}]))

    # a torch: lit while it is carried, out when it is let go
    items = [o("Torch", -620, FLOOR + 90, None, 60, 200, scale=0.7, tag="Fire",
               comps=[STILL, C("BoxArea", Size=[60, 200]), player("torch_burn"), sound("obj_firecrackle", Loop=True)],
               children=[o("Stick", 0, 0, "torch_stick", 60, 200, rotation=8.514),
                         # on the head of the stick as the hand tilts it (-20 degrees)
                         o("Flame", 30, 80, "torch_flame", 90, 120, scale=0, pivot=(0.5, 0.1))])]
    written.write_data("scenes/16.IceSkating.yaml", outdoor_scene(canvas, items, hint_at(-560, -60)))


if __name__ == "__main__":
    animations()
    scene()
