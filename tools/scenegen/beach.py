"""Writes the beach (14.Beach) and its animations: two showers, deck chairs, a swing, a boat and a float ring for
the family; a slide, a hoop and ball, sand spoon and buckets, worms, a gold fish, a submarine, balloons, an
octopus and a jumping sea fish; a car on the promenade, clouds and a butterfly.
Run from anywhere: python3 tools/scenegen/beach.py"""
import written
import movers as M
from written import C, call
from outdoorbits import write_clip as clip, write_controller, go, piece as o, ground, outdoor_scene, hint_at, STILL, \
    bob, sound, player, area, carry

FLOOR = -300              # the sand's front edge, just above the panel


def animations():
    # the ball drops through the hoop's net, then the hoop gives it back
    clip("beach_hoop_swish", "the ball drops through the net", 0.7,
         [("BasketBall", "position.x", [(0, 0), (0.7, 0)]),
          ("BasketBall", "position.y", [(0, 120), (0.7, -70)]),
          ("Net", "scale.y", [(0, 1), (0.3, 1.25), (0.5, 0.9), (0.7, 1)])],
         [(0.7, "EnableBallCollider")])
    # a toy rides down the slide from the top of the ladder to its foot
    clip("beach_slide_ride", "a toy slides down", 1.2,
         [("Bunny", "position.x", [(0, 110), (0.4, 0), (0.8, -110), (1.2, -190)]),
          ("Bunny", "position.y", [(0, 150), (0.4, 60), (0.8, -70), (1.2, -120)]),
          ("Bunny", "rotation.z", [(0, 0), (0.4, 30), (0.8, 30), (1.2, 0)])],
         [(1.2, "EnableBallCollider")])
    clip("beach_goldfish_jump", "the gold fish leaps out of the pool and back", 1.0,
         [("", "position.y", [(0, 0), (0.5, 140), (1, 0)]),
          ("", "rotation.z", [(0, 20), (0.5, 0), (1, -30)])])
    clip("beach_balloon_wiggle", "a balloon puffs up and wiggles", 1.0,
         [("", "rotation.z", [(0, 0), (0.25, 14), (0.5, -14), (0.75, 8), (1, 0)]),
          ("", "scale.x", [(0, 1), (0.3, 1.2), (1, 1)]),
          ("", "scale.y", [(0, 1), (0.3, 1.2), (1, 1)])])
    clip("beach_submarine_door", "the hatch opens and closes", 1.6,
         [("Hatch", "rotation.z", [(0, 0), (0.4, 75), (1.2, 75), (1.6, 0)])])
    clip("Ocotupus_idel_Beach", "the octopus bobs in the water", 2.0,
         [("", "position.y", [(0, 0), (1, 12), (2, 0)]), ("", "rotation.z", [(0, 0), (2, 0)])], loop=True)
    clip("Ocotupus_Beach", "the octopus rises and waves", 2.0,
         [("", "position.y", [(0, 0), (0.5, 90), (1, 80), (1.5, 90), (2, 80)]),
          ("", "rotation.z", [(0, 0), (0.5, 10), (1, -10), (1.5, 10), (2, -10)])], loop=True)
    clip("Ocotupus_back_Beach", "the octopus sinks back", 1.5,
         [("", "position.y", [(0, 80), (1.5, 0)]), ("", "rotation.z", [(0, 0), (1.5, 0)])])
    # the sea fish: under water, a leap with splashes where it leaves and enters, a long rest
    clip("beach_seafish_jump", "the sea fish leaps out of the water now and then", 9.0,
         [("", "enabled", [(0, False), (2, True), (3.1, False)]),
          ("", "position.x", [(0, -90), (2, -90), (2.55, 0), (3.1, 90), (9, 90)]),
          ("", "position.y", [(0, -30), (2, -30), (2.55, 140), (3.1, -30), (9, -30)]),
          ("", "rotation.z", [(0, 40), (2, 40), (2.55, 0), (3.1, -45), (9, -45)])],
         [(2, "FishOutSplashOn"), (2, "SwitchParentImageOff"), (2, "StartSplashAnimation"), (2.4, "FishOutSplashOff"),
          (3.05, "FishInSplashOn"), (3.5, "FishInSplashOff"), (3.6, "SwitchParentImageOn")], loop=True)
    # the sand pail: filled with a scoop, then tipped out as a castle
    clip("beach_pail_idle", "the empty pail", 0.1, [("", "sprite", [(0, "sand_pail")])])
    clip("beach_pail_fill", "the pail digs in and comes up full", 0.6,
         [("", "rotation.z", [(0, 0), (0.2, 25), (0.4, -10), (0.6, 0)]),
          ("", "sprite", [(0, "sand_pail"), (0.3, "sand_pail_full")])],
         [(0, "SandInPlay")])
    clip("beach_pail_pour", "the full pail tips over and leaves a castle", 0.8,
         [("", "rotation.z", [(0, 0), (0.35, 170), (0.5, 170), (0.55, 0)]),
          ("", "sprite", [(0, "sand_pail_full"), (0.5, "sand_castle")]),
          ("", "size.x", [(0, 160), (0.5, 180)]),
          ("", "size.y", [(0, 160), (0.5, 170)])],
         [(0.3, "SandOutPlay")])
    write_controller("beach_pail", "Idle", {"Idle": "beach_pail_idle", "Fill": "beach_pail_fill", "Pour": "beach_pail_pour"},
                     parameters={"State": "int"},
                     transitions=[go("any", "Fill", when="State == 1"), go("any", "Pour", when="State == 2")])


def scene():
    def beach(op, arg=None):
        return call("Canvas/Beach", f"BeachScene.{op}", arg)

    def play(path):
        return call(path, "AudioSource.Play")

    def loose(name, tag, sprite, x, y, w, h, scale, children=None):
        return o(name, x, y, sprite, w, h, scale, tag=tag, comps=[STILL, area(w, h, trigger=False)], children=children)

    canvas = ground("beach_bg", FLOOR)
    canvas += [M.cloud(f"Cloud{i + 1}", x, y, s) for i, (x, y, s) in enumerate(((-620, 470, 0.8), (160, 430, 0.6), (640, 480, 0.7)))]
    # the promenade: a car that starts when tapped and honks from its horn bubble
    canvas.append(M.car("BeachCar", "car_yellow", -560, 340, -900, -260, 0.45,
                        [call("Canvas/BeachCar", "MoveLeftRight.StartCar"), play("Canvas/BeachCar/Engine")], children=[
                            o("HornBubble", 40, 190, "horn_bubble", 120, 90, scale=1.5,
                              taps=[call("Canvas/BeachCar", "MoveLeftRight.PlayCarHorn"),
                                    call("Canvas/BeachCar", "MoveLeftRight.AquraimClicked")])]))

    # ---- the sea ---------------------------------------------------------------------------------
    # the submarine: a tap opens its hatch; its fan flickers
    canvas.append(o("Submarine", 700, 190, "submarine", 380, 230, scale=0.7, comps=[sound("robot_2"), bob(12, 1.8)],
                    taps=[beach("SubmarineClicked"), play("Canvas/Submarine")], children=[
                        o("Fan", -205, 20, "submarine_fan", 70, 110),
                        o("Door", 5, 112, comps=[player("beach_submarine_door")], children=[
                            o("Hatch", 0, 0, "submarine_hatch", 100, 30, pivot=(0.05, 0.5))])]))
    # the octopus bobs; a tap sends it up, and back down 8 s later
    canvas.append(o("OctopusSpot", 440, 120, children=[
        o("Octopus", 0, 0, "octopus", 240, 220, scale=0.6,
          comps=[C("AnimationPlayer", Clips=["Ocotupus_idel_Beach", "Ocotupus_Beach", "Ocotupus_back_Beach"], Clip="Ocotupus_idel_Beach"),
                 sound("obj_octopus")],
          taps=[beach("OctupusClicked"), play("Canvas/OctopusSpot/Octopus")])]))
    # a sea fish leaps out now and then with a splash going out and coming in
    canvas.append(o("SeaFishSpot", 200, 200, "foam", 220, 70, scale=0.5, children=[
        *[o(name, x, 30, None, 170, 110, comps=[C("Image", Sprite="splash_1", enabled=False)])
          for name, x in (("SplashOut", -180), ("SplashIn", 180))],
        o("SeaFish", -90, -30, "sea_fish", 150, 100, scale=1.6,
          comps=[player("beach_seafish_jump", auto=True), sound("obj_splash"),
                 C("SeaFishWaterSplashController", waterSplashOut="Canvas/SeaFishSpot/SplashOut",
                   waterSplashIn="Canvas/SeaFishSpot/SplashIn", waterSplash=["splash_1", "splash_2", "splash_3"])],
          taps=[play("Canvas/SeaFishSpot/SeaFish")])]))
    # a patch of foam that fades as the duck splashes through it
    canvas.append(o("Foam", 640, 70, "foam", 220, 70, comps=[area(200, 60), "WaterSplashCollider"]))
    # a boat and a float ring for the family; a rider stands with its feet hidden behind the hull
    canvas.append(o("Boat", 60, 150, "beach_boat", 420, 220, scale=0.7, tag="Boat",
                    comps=[area(320, 120, (0, -20)), carry((0, 70), 0.72, (0, 150), 0.72), bob(10, 1.6)],
                    children=[o("Front", 0, 0, "beach_boat_front", 420, 220)]))
    canvas.append(o("FloatRing", 250, 10, "float_ring", 220, 120, scale=0.8, tag="WaterItems",
                    comps=[area(200, 40, (0, 10), trigger=False), bob(8, 1.3)]))

    # ---- the slide and the hoop ------------------------------------------------------------------------
    # a toy let go at the top of the slide rides down and comes back at its foot
    canvas.append(o("Slide", -622, 102, "beach_slide", 460, 360, scale=0.7,
                    comps=[area(150, 110, (110, 120)), player("beach_slide_ride"), "SlideController"]))
    # the ball thrown through the rim drops through the net and comes back at the foot of the pole
    canvas.append(o("Hoop", -300, 150, scale=0.6,
                    comps=[area(110, 50, (0, 110)), player("beach_hoop_swish"), "BasketBallColliderController"], children=[
                        o("Back", 0, 0, "hoop_back", 240, 520),
                        # the net hangs from the board's rim: its own rim, 11 below its pivot, on the board's at 110 above the middle
                        o("Net", 0, 111, "hoop_net", 140, 110, pivot=(0.5, 0.9))]))
    # balloons on a post by the shore
    # drawn at their size at scale 1: the wiggle puffs them up from there
    canvas.append(o("BalloonPost", -150, -70, "pinwheel_stick", 20, 180, children=[
        o(f"Balloon{i + 1}", dx, dy, spr, 70, 140, pivot=(0.5, 0.02), comps=[player("beach_balloon_wiggle"), sound("cartoon_1")],
          taps=[beach("BalloonClicked", i), play(f"Canvas/BalloonPost/Balloon{i + 1}")])
        for i, (dx, dy, spr) in enumerate(((-40, 80, "balloon_blue"), (0, 100, "balloon_yellow"), (40, 76, "balloon_green")))]))
    canvas.append(M.butterfly("Canvas", -420, 410))

    # ---- the front of the beach ------------------------------------------------------------------------
    # a swing for the children
    frame_s, frame_x = 0.5, 780
    frame_y = FLOOR + 310 * frame_s
    canvas.append(o("SwingFrame", frame_x, frame_y, "swing_frame", 720, 620, scale=frame_s))
    for i, dx in enumerate((-90, 170)):
        canvas.append(o("Beach_Swing", frame_x + dx * frame_s, frame_y - 13 * frame_s, scale=frame_s, tag="Chair",
                        comps=[area(190, 120, (-40, -150)),
                               C("TweenPlayer", Kind="Rotate", By=False, X=0, Y=0, Z=5 - i * 9, UseX=False, UseY=False, UseZ=True,
                                 Duration=round(1.4 + i * 0.2, 6), Ease="easeInOutSine", Loop="pingPong")],
                        children=[o("Seat", -40, 28, "swing_seat", 210, 450)]))
    # two showers, each turned on and off at its tap; a character let go under one stands in the water
    drops = C("ParticleEmitter", Sprite="water_drop", PlayOnAwake=False, EmissionRate=16, Lifetime=0.9, StartSpeed=300,
              SpreadAngle=16, Direction=-90, Gravity=-300, StartSize=34, EndSize=28, MaxParticles=40)
    for i, x in enumerate((400, 560)):
        canvas.append(o(f"Shower{i + 1}", x, FLOOR + 300 * 0.55, "beach_shower", 240, 600, scale=0.55, children=[
            o("ShowerCollider", -20, -60, comps=[area(200, 420)], children=[o("ShowerPos", 0, -120, scale=0.91)]),
            o("Drops", -20, 190, comps=[drops]),
            o("Valve", 70, 40, "shower_valve", 80, 80, taps=[beach("ShowerBtnClicked", i)])]))
    # an umbrella behind the deck chairs, so their sitters sit under it; a pinwheel spins in the sand. A sitter's lap
    # is on the low end of the cloth with its back against the rest and its feet down on the sand in front
    canvas.append(o("Umbrella", -380, FLOOR + 230 * 0.6, "umbrella", 380, 460, scale=0.6))
    for name, x in (("Beach_Chair1", -520), ("Beach_Chair2", -240)):
        canvas.append(o(name, x, FLOOR + 130 * 0.75, "deck_chair", 300, 260, scale=0.75, tag="Chair",
                        comps=[area(220, 180), carry((-35, -22), 0.67, (-35, -8), 0.67)]))
    canvas.append(o("Pinwheel", -700, FLOOR + 90 * 0.8, "pinwheel_stick", 20, 180, scale=0.8, children=[
        o("Wheel", 0, 80, "pinwheel", 120, 120, comps=["Rotation"])]))
    canvas.append(o("WaterPail", -860, FLOOR + 42, "water_pail", 84, 84, comps=["WaterBucket"]))     # it flips at scale 1
    # sand: a pile to dig, a bucket the spoon fills, a pail that fills and tips out as a castle
    canvas.append(o("Sand", -60, FLOOR + 60 * 0.7, "sand_pile", 320, 120, scale=0.7, comps=[area(280, 80, (0, -10))]))
    canvas.append(o("SandBucket", 110, FLOOR + 190 * 0.8, scale=0.8,
                    comps=[area(150, 110, (0, -60)), C("SandBucketColliderController", sand="Canvas/SandBucket/SandInside")],
                    children=[o("Back", 0, -100, "bucket_back", 180, 180),
                              o("SandInside", 0, -65, "bucket_sand", 110, 55),
                              o("Front", 0, -100, "bucket_front", 180, 180)]))
    canvas.append(o("SandPail", 250, FLOOR + 80 * 0.8, None, 160, 160, scale=0.8,
                    comps=[C("Image", Sprite="sand_pail"), C("Animator", Controller="beach_pail"), "AudioSource",
                           C("BucketSoundController", sand1="obj_sandscoop", sand2="obj_sandoutfrombucket")],
                    taps=[beach("SandBucketClicked")]))
    # worms peep out of their holes; a tap sends one down for a while
    for i, x in enumerate((-800, -720, 320)):
        canvas.append(o(f"Hole{i + 1}", x, FLOOR + 40, "sand_hole", 80, 30, scale=0.7))
        # at scale 1, the height it grows back to
        canvas.append(o(f"Worm{i + 1}", x, FLOOR + 40, "worm", 36, 72, pivot=(0.5, 0.05), taps=[beach("WarmClicked", i)]))
    # the gold fish in its rock pool
    canvas.append(o("RockPool", 120, -40, "rock_pool", 320, 130, scale=0.6, children=[
        o("GoldFish", 0, 10, "gold_fish", 130, 90, scale=0.7, comps=[player("beach_goldfish_jump"), sound("obj_splash")],
          taps=[beach("GlodFishClicked"), play("Canvas/RockPool/GoldFish")]),
        o("PoolFront", 0, 0, "rock_pool_front", 320, 130)]))
    # a crab scuttling along the shore; a tap starts and stops its snipping
    canvas.append(o("Crab", 120, -130, "crab", 160, 100, scale=0.55,
                    comps=[C("MoveLeftRight", Left_X_Pos=-140, Right_X_Pos=340, tempScale=0.55, MovingSpeed=70, isStart=True,
                             carHorn="Canvas/Crab"),
                           sound("obj_beachcrap", Loop=True)],
                    taps=[call("Canvas/Crab", "MoveLeftRight.PlayCrabSound")]))
    # the scene behaviour
    canvas.append(o("Beach", 0, 0, comps=[
        {"BeachScene": {
            "goldFish": "Canvas/RockPool/GoldFish",
            "octupus": "Canvas/OctopusSpot/Octopus",
            "warms": ["Canvas/Worm1", "Canvas/Worm2", "Canvas/Worm3"],
            "sandBucket": "Canvas/SandPail",
            "submarineFan": "Canvas/Submarine/Fan",
            "submarineDoor": "Canvas/Submarine/Door",
            "balloons": ["Canvas/BalloonPost/Balloon1", "Canvas/BalloonPost/Balloon2", "Canvas/BalloonPost/Balloon3"],
            "shower": ["Canvas/Shower1/Drops", "Canvas/Shower2/Drops"],
            "showerAudio": "Canvas/Beach"}},
        sound("obj_shower", Loop=True)]))

    # ---- the loose things ------------------------------------------------------------------------------
    items = [
        loose("Ball", "Ball", "beach_ball", -150, FLOOR + 40, 110, 110, 0.75),
        loose("Bunny", "Player", "toy_bunny", -880, -30, 100, 130, 0.7),
        loose("Duck", "EditorOnly", "toy_duck", 560, 60, 110, 100, 0.8),
        loose("Spoon", "Toy", "sand_spoon", -40, FLOOR + 110, 220, 80, 0.7, children=[
            o("Scoop", -65, 0, tag="SandSpoon",
              comps=[area(90, 70), "AudioSource",
                     C("SandSpoonColliderController", spoonSand="Items/Spoon/Scoop/SpoonSand", myAudio="Items/Spoon/Scoop",
                       sandIn="obj_sandscoop", sandOut="obj_sandinbucket")],
              children=[o("SpoonSand", 0, 14, w=80, h=46, comps=[C("Image", Sprite="spoon_sand", enabled=False)])])])]
    written.write_data("scenes/14.Beach.yaml", outdoor_scene(canvas, items, hint_at(-430, -230)))


if __name__ == "__main__":
    animations()
    scene()
