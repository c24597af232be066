"""Writes the surfing beach (19.Surfing) and its gold fish's leap: glitter flickering on the sea, a gold fish, an
octopus, a surfboard on the waves for the family, a trampoline on the sand with a ball, a water cannon, clouds.
Run from anywhere: python3 tools/scenegen/surfing.py"""
import written
import towntail as T
import movers as M
from outdoorbits import write, clip, obj, head, panel, hint
from playground import STRIPS

FLOOR = -300


def animations():
    clip("surf_goldfish_jump", "the gold fish leaps out of the sea and dives back", 1.3,
         [("", "position.y", [(0, 0), (0.6, 230), (1.2, 0), (1.3, 0)]),
          ("", "position.x", [(0, 0), (1.2, 0)]),
          ("", "rotation.z", [(0, 35), (0.6, 0), (1.2, -45), (1.3, 0)])])
    clip("lighthouse_sweep", "the lighthouse's beam sweeps round once", 2.4,
         [("Beam", "active", [(0, "true"), (2.4, "false")]),
          ("Beam", "scale.x", [(0, 1), (0.6, 0.2), (0.7, -0.2), (1.8, -1), (2.2, 0.2), (2.4, 1)])])


def scene():
    L = []
    a = L.append

    def o(*args, **kw):
        obj(L, *args, **kw)

    S = "{ target: Canvas/Surfing, call: SurfingScene.%s }"
    head(L, "surfing_bg", FLOOR)
    o("SeaGlitter", 0, 40, "sea_glitter", 1920, 360)
    for i, (x, y, s) in enumerate(((-500, 430, 0.7), (260, 470, 0.6), (700, 400, 0.8))):
        L.extend(written.lines([M.cloud(f"Cloud{i + 1}", x, y, s)], 6))
    # the gold fish leaps out of the sea when tapped
    o("GoldFishSpot", -180, 20, children=True)
    o("GoldFish", 0, 0, "gold_fish", 130, 90, scale=0.9, indent=10,
      comps=("AnimationPlayer: { Clips: [surf_goldfish_jump], PlayAutomatically: false }",
             "AudioSource: { Clip: obj_splash }"),
      taps=[S % "GoldFishClicked", "{ target: Canvas/GoldFishSpot/GoldFish, call: AudioSource.Play }"])
    # the octopus bobs; a tap sends it up, and back down 8 s later
    o("OctopusSpot", 420, 40, children=True)
    o("Octopus", 0, 0, "octopus", 240, 220, scale=0.7, indent=10,
      comps=("AnimationPlayer: { Clips: [Ocotupus_idel_Beach, Ocotupus_Beach, Ocotupus_back_Beach], Clip: Ocotupus_idel_Beach }",
             "AudioSource: { Clip: obj_octopus }"),
      taps=[S % "OctupusClicked", "{ target: Canvas/OctopusSpot/Octopus, call: AudioSource.Play }"])
    # a surfboard riding the waves: a character let go on it surfs
    o("Surfboard", -380, -30, "surfboard", 360, 90, scale=0.9, tag="Boat",
      comps=("BoxArea: { IsTrigger: true, Size: [300, 70] }",
             "BoatController: { childPosition: [0, 130, 0], childScale: [0.65, 0.65, 1], parentPosition: [0, 150, 0], parentScale: [0.65, 0.65, 1] }",
             "TweenPlayer: { Kind: Rotate, By: false, X: 0, Y: 0, Z: 6, UseX: false, UseY: false, UseZ: true, Duration: 1.5, Ease: easeInOutSine, Loop: pingPong }"))
    # the trampoline on the sand: whatever falls on it bounces off
    o("Trampoline", 520, FLOOR + 75, "trampoline", 280, 150,
      comps=("BoxArea: { Size: [250, 24], Offset: [0, 20], Bounciness: 0.9 }", "AudioSource: { Clip: obj_trampoline }",
             "TrampolineCollider: { normal: trampoline, jumping: trampoline_jump }"))
    # far off, a lighthouse: a tap sweeps its beam round with a toot of its horn
    o("Lighthouse", -600, 262, "lighthouse", 150, 380, scale=0.5,
      comps=("AnimationPlayer: { Clips: [lighthouse_sweep], PlayAutomatically: false }", "AudioSource: { Clip: obj_foghorn }"),
      taps=["{ target: Canvas/Lighthouse, call: AnimationPlayer.Play }", "{ target: Canvas/Lighthouse, call: AudioSource.Play }"],
      children=True)
    o("Beam", 0, 105, "lighthouse_beam", 520, 140, pivot=(0, 0.5), indent=10, active=False)
    # a seagull over the sea; a starfish, a shell and a crab on the sand; each shakes and sounds at a tap
    T.tap_prop(a, 6, "Seagull", "seagull", 80, 330, 180, 110, [("Canvas/Seagull", "AudioSource.Play", None)], scale=0.9,
               extra=["AudioSource: { Clip: obj_seagull }",
                      "TweenPlayer: { Kind: Move, By: true, X: 0, Y: 24, UseX: false, Duration: 1.8, Ease: easeInOutSine, Loop: pingPong }"])
    T.tap_prop(a, 6, "Starfish", "starfish", 120, -245, 140, 140, [("Canvas/Starfish", "AudioSource.Play", None)], scale=0.75,
               extra=["AudioSource: { Clip: sparkle_2 }"])
    T.tap_prop(a, 6, "Conch", "conch", -560, -255, 130, 110, [("Canvas/Conch", "AudioSource.Play", None)], scale=0.85,
               extra=["AudioSource: { Clip: obj_bubbles }"])
    T.tap_prop(a, 6, "Crab", "crab", 840, -250, 160, 100, [("Canvas/Crab", "AudioSource.Play", None)], scale=0.9,
               extra=["AudioSource: { Clip: obj_beachcrap }"])
    o("Surfing", 0, 0, comps=(
        "SurfingScene: { bg: Canvas/SeaGlitter, goldFish: Canvas/GoldFishSpot/GoldFish, octupus: Canvas/OctopusSpot/Octopus }",))

    panel(L, STRIPS)
    a("  - name: Items")
    a("    children:")
    o("Ball", 520, 150, "surf_ball", 110, 110, scale=0.75, tag="Ball",
      comps=("Body: { GravityScale: 1, Constraints: FreezeRotation }", "BoxArea: { Size: [100, 100], Bounciness: 0.6 }"))
    # the water cannon: held, it tilts up, its pump goes up and down and water shoots from the nozzle
    o("WaterCannon", -250, FLOOR + 60, "water_cannon", 240, 120, scale=0.6, tag="Spray",
      comps=("Body: { GravityScale: 0, Constraints: FreezeRotation }", "BoxArea: { Size: [220, 110] }"),
      children=True)
    o("handle", -50, 22, "water_cannon_pump", 70, 40, indent=10, pivot=(0.5, 0))
    o("spray_p", 118, 7, indent=10, comps=(
        "ParticleEmitter: { Sprite: water_jet, PlayOnAwake: false, Loop: true, EmissionRate: 28, Lifetime: 1.1, StartSpeed: 650, SpreadAngle: 6, Direction: 0, Gravity: 900, StartSize: 26, EndSize: 44, StartColor: \"#ffffffee\", EndColor: \"#ffffff33\", MaxParticles: 40 }",
        "AudioSource: { Clip: obj_watercannon, Loop: true }"))
    hint(L, 300, -120)
    for part in (written.lines(T.picker()), written.lines(T.HOME_AND_BACK), written.lines(T.EAT_AND_DRINK), written.lines(T.SLEEPING), written.lines(T.CLOSING)):
        L.extend(part)
    write("scenes/19.Surfing.yaml", L)


if __name__ == "__main__":
    animations()
    scene()
