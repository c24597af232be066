"""Writes the ice land (17.IceLand) and its animations: a turtle frozen in a block of ice that the child smashes
free, a girl who walks to and fro fetching ice, a mouse popping out of its hole that the hammer leaves dizzy, a
ball that jumps away, a seal, the igloo's flag, falling snow. Run from anywhere: python3 tools/scenegen/iceland.py"""
import written
import towntail as T
from outdoorbits import write, clip, obj, head, panel, hint, snow_tree
from playground import STRIPS
from underwater import hammer

FLOOR = -300
BLOCK_AT = (-80, FLOOR + 130)
MOUSE_AT = (400, FLOOR + 80)
TURTLE_Y = BLOCK_AT[1] - 40      # the frozen turtle sits low in its block; its hops are from there


def animations():
    clip("ice_hammer_blow", "a hammer swings down on the ice block", 0.5,
         [("BlowHammer", "active", [(0, "true"), (0.45, "false")]),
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
    write("animations/ice_girl.controller.yaml", [
        "parameters:",
        "  PickIce: trigger",
        "default: Walk",
        "states:",
        "  Walk: { clip: ice_girl_walk }",
        "  Pick: { clip: ice_girl_pick }",
        "transitions:",
        "  - { from: any, to: Pick, when: PickIce }",
        "  - { from: Pick, to: Walk, exitTime: 1 }",
    ])


def scene():
    L = []
    a = L.append

    def o(*args, **kw):
        obj(L, *args, **kw)

    P = "{ target: Canvas/IceLand, call: IceLandScene.PlayAnimation, arg: %d }"
    head(L, "iceland_bg", FLOOR)
    for i, x in enumerate((-640, 0, 640)):
        o(f"Snow{i + 1}", x, 600, comps=(
            "ParticleEmitter: { Sprite: snowflake, EmissionRate: 1.4, Lifetime: 16, StartSpeed: 60, SpreadAngle: 30, Direction: -90, Radius: 330, StartSize: 26, EndSize: 18, StartColor: \"#ffffffee\", EndColor: \"#ffffff88\", SpinSpeed: 40, RandomRotation: true, MaxParticles: 30 }",))
    # the flag on the igloo and the seal with its ball
    o("IglooFlag", -470, 72, "igloo_flag", 90, 120, scale=0.8, pivot=(0.1, 0.05),
      comps=("AnimationPlayer: { Clips: [flag_wave] }", "AudioSource: { Clip: ui_whoosh }"),
      taps=[P % 1, "{ target: Canvas/IglooFlag, call: AudioSource.Play }"])
    # a snowy pine beside the igloo and a penguin at its door
    snow_tree(L, "Tree", -820, -30, 0.6)
    T.tap_prop(a, 6, "Penguin", "penguin", -600, -200, 130, 160, [("Canvas/Penguin", "AudioSource.Play", None)], scale=0.75,
               pivot=(0.5, 0.05), extra=["AudioSource: { Clip: obj_penguin }"])
    o("Seal", 760, FLOOR + 120, w=190, h=220, scale=0.8, comps=("AnimationPlayer: { Clips: [seal_balance] }",
                                                                 "AudioSource: { Clip: obj_toy }"),
      taps=[P % 0, "{ target: Canvas/Seal, call: AudioSource.Play }"], children=True)
    o("Body", 0, -35, "seal", 190, 150, indent=10)
    o("Ball", -55, 22, "seal_ball", 80, 80, indent=10)
    # the ice girl walks between the igloo and the ice pile
    o("IcePile", 800, 20, "ice_pile", 220, 130, scale=0.7)
    a("      - name: IceGirl")
    a("        position: [600, 50]")
    a("        scale: [0.6, 0.6]")
    a("        size: [160, 330]")
    a("        components:")
    a("          - Animator: { Controller: ice_girl, KeepStateOnDisable: true }")
    a("          - AudioSource: { Clip: laugh_1 }")
    a("          - GirlCharMove: { Left_X_Pos: -250, Right_X_Pos: 700, tempScale: 0.6, MovingSpeed: 120, isStart: true, toolice: Canvas/IceGirl/CarriedIce }")
    a("          - Button:")
    a("              OnClick:")
    a("                - { target: Canvas/IceLand, call: IceLandScene.GirlClicked }")
    a("                - { target: Canvas/IceGirl, call: AudioSource.Play }")
    a("        children:")
    for name, x in (("LegL", -20), ("LegR", 20)):
        o(name, x, -50, "ice_girl_leg", 40, 90, indent=10, pivot=(0.5, 0.95))
    o("Body", 0, 40, "ice_girl", 160, 250, indent=10)
    o("CarriedIce", -50, 0, "carried_ice", 100, 80, indent=10)
    # the turtle frozen in the block of ice: two blows break it, and the turtle is free
    bx, by = BLOCK_AT
    o("Turtle", bx, TURTLE_Y, None, 180, 120, scale=0.9,
      comps=("Image: { Sprite: turtle, Color: \"#9fd4ffaa\" }",
             "AnimationPlayer: { Clips: [turtle_free_dance], PlayAutomatically: false }",
             "AudioSource: { Clip: obj_turtlehappy }",
             "Button:\n                  enabled: false\n                  OnClick:\n"
             f"                    - {P % 2}\n"
             "                    - { target: Canvas/Turtle, call: AudioSource.Play }"))
    o("IceBlock", bx, by, "ice_block", 320, 250, scale=0.8,
      comps=("AnimationPlayer: { Clips: [ice_hammer_blow], PlayAutomatically: false }", "AudioSource",
             "BoxArea: { IsTrigger: true, Size: [280, 220] }",
             "HammerIceHit:\n"
             "              ice: Canvas/IceBlock\n"
             "              crack: Canvas/IceBlock/Crack\n"
             "              turtle: Canvas/Turtle\n"
             "              hammerIcehit: obj_icehit\n"
             "              crackSound: obj_icebreak\n"
             "              hitParticle: Canvas/IceChips\n"
             "              breakParticle: Canvas/IceBreak"),
      taps=["{ target: Canvas/IceBlock, call: HammerIceHit.HammerHit }"], children=True)
    o("Crack", 10, 10, "ice_crack", 200, 160, scale=0, indent=10)
    o("BlowHammer", 150, 60, "hammer", 200, 90, indent=10, pivot=(0.95, 0.5), active=False)
    o("IceChips", bx, by + 40, active=False, comps=(
        "ParticleEmitter: { Sprite: ice_chip, Loop: false, Duration: 0.3, EmissionRate: 0, Burst: 10, Lifetime: 0.8, StartSpeed: 380, SpreadAngle: 70, Direction: 90, Gravity: 900, StartSize: 30, EndSize: 16, SpinSpeed: 300, RandomRotation: true, MaxParticles: 20 }",))
    o("IceBreak", bx, by, comps=(
        "ParticleEmitter: { Sprite: ice_chip, PlayOnAwake: false, Loop: false, Duration: 0.4, EmissionRate: 0, Burst: 30, Lifetime: 1.4, StartSpeed: 520, SpreadAngle: 180, Direction: 90, Gravity: 900, Radius: 80, StartSize: 50, EndSize: 24, SpinSpeed: 200, RandomRotation: true, MaxParticles: 40 }",
        "AudioSource: { Clip: obj_icebreak }"))
    # the mouse pops up from its hole and down again
    mx, my = MOUSE_AT
    o("MouseHole", mx, my, "mouse_hole", 180, 70)
    o("Mouse", mx, my + 5, "mouse_normal", 130, 150, pivot=(0.5, 0.1),
      comps=("BoxArea: { IsTrigger: true, Size: [110, 130], Offset: [0, 60] }", "AudioSource",
             "HammerMouseController: { normal: mouse_normal, hit: mouse_hit, angry: mouse_angry, stars: Canvas/Mouse/Stars, handHitSound: obj_mousesqueak, hammerHitSound: obj_bonk }",
             "AnimationPlayer: { Clips: [prop_wiggle], PlayAutomatically: false }"),
      taps=["{ target: Canvas/Mouse, call: AnimationPlayer.Play }"],
      children=True)
    o("Stars", 0, 150, "dizzy_stars", 160, 60, indent=10, active=False)
    o("MouseHoleFront", mx, my - 2, "mouse_hole_front", 180, 70)
    # a ball of ice that jumps away when tapped
    o("IceBall", 180, FLOOR + 45, "ice_ball", 110, 110, scale=0.8,
      comps=("Body: { GravityScale: 1, Mass: 0.3 }", "CircleArea: { Radius: 52, Bounciness: 0.5 }", "IceBallForce",
             "AudioSource: { Clip: obj_ball1 }"), taps=["{ target: Canvas/IceBall, call: AudioSource.Play }"])
    o("IceLand", 0, 0, comps=(
        "IceLandScene: { anim: [Canvas/Seal, Canvas/IglooFlag, Canvas/Turtle], girl: Canvas/IceGirl }",))
    L.extend(written.lines([hammer((560, FLOOR + 50))], 6))

    panel(L, STRIPS)
    a("  - name: Items")
    a("    children:")
    hint(L, -80, -30)
    for part in (written.lines(T.picker(hammer="Canvas/HammerRack")), written.lines(T.HOME_AND_BACK), written.lines(T.EAT_AND_DRINK), written.lines(T.SLEEPING), written.lines(T.CLOSING)):
        L.extend(part)
    write("scenes/17.IceLand.yaml", L)


if __name__ == "__main__":
    animations()
    scene()
