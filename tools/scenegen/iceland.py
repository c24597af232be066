"""Writes the ice land (17.IceLand) and its animations: a turtle frozen in a block of ice that the child smashes
free, a girl who walks to and fro fetching ice, a mouse popping out of its hole that the hammer leaves dizzy, a
ball that jumps away, a seal, the igloo's flag, falling snow. Run from anywhere: python3 tools/scenegen/iceland.py"""
import written
import towntail as T
from written import C, call
from outdoorbits import write_clip as clip, write_controller, go, piece as o, ground, outdoor_scene, hint_at, sound, player, \
    area, falling_snow, snowy_pine
from underwater import hammer

FLOOR = -300
BLOCK_AT = (-80, FLOOR + 130)
MOUSE_AT = (400, FLOOR + 80)
TURTLE_Y = BLOCK_AT[1] - 40      # the frozen turtle sits low in its block; its hops are from there


def animations():
    clip("ice_hammer_blow", "a hammer swings down on the ice block", 0.5,
         [("BlowHammer", "active", [(0, True), (0.45, False)]),
          ("BlowHammer", "rotation.z", [(0, 70), (0.22, -8), (0.3, 4), (0.45, 30)])],
         [(0.22, "HammerHitSound")])
    clip("turtle_free_dance", "the freed turtle hops for joy", 1.2,
         [("", "position.y", [(0, TURTLE_Y), (0.3, TURTLE_Y + 40), (0.6, TURTLE_Y), (0.9, TURTLE_Y + 30), (1.2, TURTLE_Y)]),
          ("", "rotation.z", [(0, 0), (0.3, 10), (0.6, 0), (0.9, -10), (1.2, 0)])])
    clip("seal_balance", "the seal bobs its ball on its nose", 1.2,
         [("Ball", "position.y", [(0, 22), (0.6, 52), (1.2, 22)]), ("Ball", "rotation.z", [(0, 0), (1.2, -360)]),
          ("Body", "rotation.z", [(0, -3), (0.6, 3), (1.2, -3)])], loop=True)
    clip("flag_wave", "the flag on the igloo waves", 0.8,
         [("", "scale.x", [(0, 0.8), (0.4, 0.6), (0.8, 0.8)]), ("", "rotation.z", [(0, 0), (0.4, 4), (0.8, 0)])],
         loop=True)
    clip("ice_girl_walk", "the ice girl's steps", 0.6,
         [("LegL", "rotation.z", [(0, 18), (0.3, -18), (0.6, 18)]), ("LegR", "rotation.z", [(0, -18), (0.3, 18), (0.6, -18)]),
          ("Body", "position.y", [(0, 0), (0.15, 4), (0.3, 0), (0.45, 4), (0.6, 0)])], loop=True)
    clip("ice_girl_pick", "the ice girl bends down for a new block of ice", 1.2,
         [("LegL", "rotation.z", [(0, 0), (1.2, 0)]), ("LegR", "rotation.z", [(0, 0), (1.2, 0)]),
          ("Body", "position.y", [(0, 0), (0.5, -24), (0.7, -24), (1.2, 0)])],
         [(0.6, "PickIce2"), (1.2, "MovingStart")])
    write_controller("ice_girl", "Walk", {"Walk": "ice_girl_walk", "Pick": "ice_girl_pick"}, parameters={"PickIce": "trigger"},
                     transitions=[go("any", "Pick", when="PickIce"), go("Pick", "Walk", exitTime=1)])


def chips(**fields):
    """Chips of ice flying off the block."""
    return C("ParticleEmitter", Sprite="ice_chip", **fields)


def scene():
    def play(path):
        return call(path, "AudioSource.Play")

    def anim(n):
        return call("Canvas/IceLand", "IceLandScene.PlayAnimation", n)

    canvas = ground("iceland_bg", FLOOR) + falling_snow(1.4)
    # the flag on the igloo and the seal with its ball
    canvas.append(o("IglooFlag", -470, 72, "igloo_flag", 90, 120, scale=0.8, pivot=(0.1, 0.05),
                    comps=[player("flag_wave", auto=True), sound("ui_whoosh")], taps=[anim(1), play("Canvas/IglooFlag")]))
    # a snowy pine beside the igloo and a penguin at its door
    canvas.append(snowy_pine("Tree", -820, -30, 0.6))
    canvas.append(T.tap_object("Penguin", "penguin", -600, -200, 130, 160, [("Canvas/Penguin", "AudioSource.Play", None)], scale=0.75,
                               pivot=(0.5, 0.05), extra=[sound("obj_penguin")]))
    canvas.append(o("Seal", 760, FLOOR + 120, w=190, h=220, scale=0.8, comps=[player("seal_balance", auto=True), sound("obj_toy")],
                    taps=[anim(0), play("Canvas/Seal")],
                    children=[o("Body", 0, -35, "seal", 190, 150), o("Ball", -55, 22, "seal_ball", 80, 80)]))
    # the ice girl walks between the igloo and the ice pile
    canvas.append(o("IcePile", 800, 20, "ice_pile", 220, 130, scale=0.7))
    canvas.append(o("IceGirl", 600, 50, w=160, h=330, scale=0.6,
                    comps=[C("Animator", Controller="ice_girl", KeepStateOnDisable=True), sound("laugh_1"),
                           C("GirlCharMove", Left_X_Pos=-250, Right_X_Pos=700, tempScale=0.6, MovingSpeed=120, isStart=True,
                             toolice="Canvas/IceGirl/CarriedIce")],
                    taps=[call("Canvas/IceLand", "IceLandScene.GirlClicked"), play("Canvas/IceGirl")],
                    children=[o(name, x, -50, "ice_girl_leg", 40, 90, pivot=(0.5, 0.95)) for name, x in (("LegL", -20), ("LegR", 20))]
                    + [o("Body", 0, 40, "ice_girl", 160, 250), o("CarriedIce", -50, 0, "carried_ice", 100, 80)]))
    # the turtle frozen in the block of ice: two blows break it, and the turtle is free
    bx, by = BLOCK_AT
    canvas.append(o("Turtle", bx, TURTLE_Y, None, 180, 120, scale=0.9, comps=[
        C("Image", Sprite="turtle", Color="#9fd4ffaa"), player("turtle_free_dance"), sound("obj_turtlehappy"),
        {"Button": {"enabled": False, "OnClick": [anim(2), play("Canvas/Turtle")]}}]))
    canvas.append(o("IceBlock", bx, by, "ice_block", 320, 250, scale=0.8,
                    comps=[player("ice_hammer_blow"), "AudioSource", area(280, 220),
                           {"HammerIceHit": {
                               "ice": "Canvas/IceBlock",
                               "crack": "Canvas/IceBlock/Crack",
                               "turtle": "Canvas/Turtle",
                               "hammerIcehit": "obj_icehit",
                               "crackSound": "obj_icebreak",
                               "hitParticle": "Canvas/IceChips",
                               "breakParticle": "Canvas/IceBreak"}}],
                    taps=[call("Canvas/IceBlock", "HammerIceHit.HammerHit")],
                    children=[o("Crack", 10, 10, "ice_crack", 200, 160, scale=0),
                              o("BlowHammer", 150, 60, "hammer", 200, 90, pivot=(0.95, 0.5), active=False)]))
    canvas.append(o("IceChips", bx, by + 40, active=False, comps=[
        chips(Loop=False, Duration=0.3, EmissionRate=0, Burst=10, Lifetime=0.8, StartSpeed=380, SpreadAngle=70, Direction=90,
              Gravity=900, StartSize=30, EndSize=16, SpinSpeed=300, RandomRotation=True, MaxParticles=20)]))
    canvas.append(o("IceBreak", bx, by, comps=[
        chips(PlayOnAwake=False, Loop=False, Duration=0.4, EmissionRate=0, Burst=30, Lifetime=1.4, StartSpeed=520, SpreadAngle=180,
              Direction=90, Gravity=900, Radius=80, StartSize=50, EndSize=24, SpinSpeed=200, RandomRotation=True, MaxParticles=40),
        sound("obj_icebreak")]))
    # the mouse pops up from its hole and down again
    mx, my = MOUSE_AT
    canvas.append(o("MouseHole", mx, my, "mouse_hole", 180, 70))
    canvas.append(o("Mouse", mx, my + 5, "mouse_normal", 130, 150, pivot=(0.5, 0.1),
                    comps=[area(110, 130, (0, 60)), "AudioSource",
                           C("HammerMouseController", normal="mouse_normal", hit="mouse_hit", angry="mouse_angry", stars="Canvas/Mouse/Stars",
                             handHitSound="obj_mousesqueak", hammerHitSound="obj_bonk"),
                           player("prop_wiggle")],
                    taps=[call("Canvas/Mouse", "AnimationPlayer.Play")],
                    children=[o("Stars", 0, 150, "dizzy_stars", 160, 60, active=False)]))
    canvas.append(o("MouseHoleFront", mx, my - 2, "mouse_hole_front", 180, 70))
    # a ball of ice that jumps away when tapped
    canvas.append(o("IceBall", 180, FLOOR + 45, "ice_ball", 110, 110, scale=0.8,
                    comps=[C("Body", GravityScale=1, Mass=0.3), C("CircleArea", Radius=52, Bounciness=0.5), "IceBallForce", sound("obj_ball1")],
                    taps=[play("Canvas/IceBall")]))
    canvas.append(o("IceLand", 0, 0, comps=[
        C("IceLandScene", anim=["Canvas/Seal", "Canvas/IglooFlag", "Canvas/Turtle"], girl="Canvas/IceGirl")]))
    canvas.append(hammer((560, FLOOR + 50)))
    written.write_data("scenes/17.IceLand.yaml", outdoor_scene(canvas, [], hint_at(-80, -30), hammer="Canvas/HammerRack"))


if __name__ == "__main__":
    animations()
    scene()
