"""Writes the surfing beach (19.Surfing) and its gold fish's leap: glitter flickering on the sea, a gold fish, an
octopus, a surfboard on the waves for the family, a trampoline on the sand with a ball, a water cannon, clouds.
Run from anywhere: python3 tools/scenegen/surfing.py"""
import written
import towntail as T
import movers as M
from written import C, call
from outdoorbits import write_clip as clip, piece as o, ground, outdoor_scene, hint_at, STILL, sound, player, area, carry

FLOOR = -300


def animations():
    clip("surf_goldfish_jump", "the gold fish leaps out of the sea and dives back", 1.3,
         [("", "position.y", [(0, 0), (0.6, 230), (1.2, 0), (1.3, 0)]),
          ("", "position.x", [(0, 0), (1.2, 0)]),
          ("", "rotation.z", [(0, 35), (0.6, 0), (1.2, -45), (1.3, 0)])])
    clip("lighthouse_sweep", "the lighthouse's beam sweeps round once", 2.4,
         [("Beam", "active", [(0, True), (2.4, False)]),
          ("Beam", "scale.x", [(0, 1), (0.6, 0.2), (0.7, -0.2), (1.8, -1), (2.2, 0.2), (2.4, 1)])])


def scene():
    def surf(op):
        return call("Canvas/Surfing", f"SurfingScene.{op}")

    def play(path):
        return call(path, "AudioSource.Play")

    def sounding(name, sprite, x, y, w, h, scale, clip, *more):
        """A thing that shakes and sounds at a tap."""
        return T.tap_object(name, sprite, x, y, w, h, [(f"Canvas/{name}", "AudioSource.Play", None)], scale=scale,
                            extra=[sound(clip), *more])

    canvas = ground("surfing_bg", FLOOR)
    canvas.append(o("SeaGlitter", 0, 40, "sea_glitter", 1920, 360))
    canvas += [M.cloud(f"Cloud{i + 1}", x, y, s) for i, (x, y, s) in enumerate(((-500, 430, 0.7), (260, 470, 0.6), (700, 400, 0.8)))]
    # the gold fish leaps out of the sea when tapped
    canvas.append(o("GoldFishSpot", -180, 20, children=[
        o("GoldFish", 0, 0, "gold_fish", 130, 90, scale=0.9, comps=[player("surf_goldfish_jump"), sound("obj_splash")],
          taps=[surf("GoldFishClicked"), play("Canvas/GoldFishSpot/GoldFish")])]))
    # the octopus bobs; a tap sends it up, and back down 8 s later
    canvas.append(o("OctopusSpot", 420, 40, children=[
        o("Octopus", 0, 0, "octopus", 240, 220, scale=0.7,
          comps=[C("AnimationPlayer", Clips=["Ocotupus_idel_Beach", "Ocotupus_Beach", "Ocotupus_back_Beach"], Clip="Ocotupus_idel_Beach"),
                 sound("obj_octopus")],
          taps=[surf("OctupusClicked"), play("Canvas/OctopusSpot/Octopus")])]))
    # a surfboard riding the waves: a character let go on it surfs
    canvas.append(o("Surfboard", -380, -30, "surfboard", 360, 90, scale=0.9, tag="Boat",
                    comps=[area(300, 70), carry((0, 130), 0.65, (0, 150), 0.65),
                           C("TweenPlayer", Kind="Rotate", By=False, X=0, Y=0, Z=6, UseX=False, UseY=False, UseZ=True, Duration=1.5,
                             Ease="easeInOutSine", Loop="pingPong")]))
    # the trampoline on the sand: whatever falls on it bounces off
    canvas.append(o("Trampoline", 520, FLOOR + 75, "trampoline", 280, 150,
                    comps=[C("BoxArea", Size=[250, 24], Offset=[0, 20], Bounciness=0.9), sound("obj_trampoline"),
                           C("TrampolineCollider", normal="trampoline", jumping="trampoline_jump")]))
    # far off, a lighthouse: a tap sweeps its beam round with a toot of its horn
    canvas.append(o("Lighthouse", -600, 262, "lighthouse", 150, 380, scale=0.5, comps=[player("lighthouse_sweep"), sound("obj_foghorn")],
                    taps=[call("Canvas/Lighthouse", "AnimationPlayer.Play"), play("Canvas/Lighthouse")],
                    children=[o("Beam", 0, 105, "lighthouse_beam", 520, 140, pivot=(0, 0.5), active=False)]))
    # a seagull over the sea; a starfish, a shell and a crab on the sand; each shakes and sounds at a tap
    canvas += [
        sounding("Seagull", "seagull", 80, 330, 180, 110, 0.9, "obj_seagull",
                 C("TweenPlayer", Kind="Move", By=True, X=0, Y=24, UseX=False, Duration=1.8, Ease="easeInOutSine", Loop="pingPong")),
        sounding("Starfish", "starfish", 120, -245, 140, 140, 0.75, "sparkle_2"),
        sounding("Conch", "conch", -560, -255, 130, 110, 0.85, "obj_bubbles"),
        sounding("Crab", "crab", 840, -250, 160, 100, 0.9, "obj_beachcrap")]
    canvas.append(o("Surfing", 0, 0, comps=[
        C("SurfingScene", bg="Canvas/SeaGlitter", goldFish="Canvas/GoldFishSpot/GoldFish", octupus="Canvas/OctopusSpot/Octopus")]))

    items = [
        o("Ball", 520, 150, "surf_ball", 110, 110, scale=0.75, tag="Ball",
          comps=[C("Body", GravityScale=1, Constraints="FreezeRotation"), C("BoxArea", Size=[100, 100], Bounciness=0.6)]),
        # the water cannon: held, it tilts up, its pump goes up and down and water shoots from the nozzle
        o("WaterCannon", -250, FLOOR + 60, "water_cannon", 240, 120, scale=0.6, tag="Spray", comps=[STILL, C("BoxArea", Size=[220, 110])],
          children=[
              o("handle", -50, 22, "water_cannon_pump", 70, 40, pivot=(0.5, 0)),
              o("spray_p", 118, 7, comps=[
                  C("ParticleEmitter", Sprite="water_jet", PlayOnAwake=False, Loop=True, EmissionRate=28, Lifetime=1.1, StartSpeed=650,
                    SpreadAngle=6, Direction=0, Gravity=900, StartSize=26, EndSize=44, StartColor="#ffffffee", EndColor="#ffffff33",
                    MaxParticles=40),
                  sound("obj_watercannon", Loop=True)])])]
    written.write_data("scenes/19.Surfing.yaml", outdoor_scene(canvas, items, hint_at(300, -120)))


if __name__ == "__main__":
    animations()
    scene()
