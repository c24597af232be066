"""Writes the fishing spot (15.Fishing) and its animations: a rod on the jetty that casts and reels in and hooks
a fish to drop in the bucket, a pole on the bank whose line brings up a fish or some trash, a bird and a camp
fire, fish in the lake, bees and a net, a car on the far road, clouds and a butterfly.
Run from anywhere: python3 tools/scenegen/fishing.py"""
import written
from written import call
import towntail as T
import movers as M
from outdoorbits import write, clip, obj, head, panel, hint
from playground import STRIPS

FLOOR = -300             # the bank's front edge, just above the panel
# the rod rests with its handle at ROD_AT; its parent is placed so the rod's own rest and cast places fit, and at
# half size so the cast slides the rod only a short way through its stand's fork
ROD_REST, ROD_CAST = (226, -291), (384, -289)
ROD_AT = (20, 100)
ROD_K = 0.5
# the stand holds the rod where its resting and cast poses cross: under the handle's pivot once cast
STAND_X = ROD_AT[0] + (ROD_CAST[0] - ROD_REST[0]) * ROD_K


def animations():
    clip("fishing_lake_fish_jump", "a fish leaps out of the lake now and then", 6.0,
         [("", "position.x", [(0, -60), (3, -60), (3.6, 0), (4.2, 60), (6, 60)]),
          ("", "position.y", [(0, -20), (3, -20), (3.6, 120), (4.2, -20), (6, -20)]),
          ("", "rotation.z", [(0, 40), (3, 40), (3.6, 0), (4.2, -40), (6, -40)])],
         [(3, "LayerPositive"), (4.2, "LayerNegitive")], loop=True)
    # a moment after each tap on the pole the line looks for a bite: once a cast, so the catch stays what it was
    clip("fishing_line_bite", "the line's bite check", 1.5, [("", "position.x", [(0, 0), (1.5, 0)])],
         [(1.5, "CatchFish")])


def scene():
    L = []
    a = L.append

    def o(*args, **kw):
        obj(L, *args, **kw)

    head(L, "fishing_bg", FLOOR)
    for i, (x, y, s) in enumerate(((-300, 450, 0.7), (420, 480, 0.9))):
        L.extend(written.lines([M.cloud(f"Cloud{i + 1}", x, y, s)], 6))
    L.extend(written.lines([M.car("FarCar", "car_blue", 200, 240, -620, 620, 0.32,
                   [call("Canvas/FarCar", "MoveLeftRight.PlayCarHorn"), call("Canvas/FarCar", "MoveLeftRight.AquraimClicked")],
                   speed=120, start=True)], 6))
    # the camp: a fire and a bird on a post, both endless flip-books
    # a tap makes either shake and sound
    wiggle = "AnimationPlayer: { Clips: [prop_wiggle], PlayAutomatically: false }"
    o("Fire", -470, -170, "fire_1", 180, 200, scale=0.8, comps=("AudioSource: { Clip: ui_whoosh }", wiggle),
      taps=["{ target: Canvas/Fire, call: AudioSource.Play }", "{ target: Canvas/Fire, call: AnimationPlayer.Play }"])
    o("BirdPost", 840, 10, "bird_post", 60, 220, scale=0.7, children=True)
    o("Bird", 10, 140, "bird_1", 130, 100, indent=10, comps=("AudioSource: { Clip: bird_2 }", wiggle),
      taps=["{ target: Canvas/BirdPost/Bird, call: AudioSource.Play }", "{ target: Canvas/BirdPost/Bird, call: AnimationPlayer.Play }"])
    # fish in the lake: one leaps and dives behind the water, one swims and rests at the left end
    o("LakeFishSpot", -100, -170, children=True)
    o("LakeFish", 0, 0, "fish_2", 140, 80, scale=0.7, order=-5, indent=10,
      comps=("AnimationPlayer: { Clips: [fishing_lake_fish_jump] }", "FishLayerController"))
    o("SwimFish", 560, -250, "fish_3", 140, 80, scale=0.6,
      comps=("MoveLeftRight1: { Left_X_Pos: 40, Right_X_Pos: 660, tempScale: 0.6, MovingSpeed: 90, isStart: true }",),
      taps=["{ target: Canvas/SwimFish, call: MoveLeftRight1.ChangeDirection }"])
    # a boat for the family, clear of the rod; a rider stands with its feet hidden behind the hull
    o("Boat", 760, -190, "beach_boat", 420, 220, scale=0.6, tag="Boat",
        comps=("BoxArea: { IsTrigger: true, Size: [320, 120], Offset: [0, -20] }",
               "BoatController: { childPosition: [0, 95, 0], childScale: [0.83, 0.83, 1], parentPosition: [0, 182, 0], parentScale: [0.83, 0.83, 1] }",
               "TweenPlayer: { Kind: Move, By: true, X: 0, Y: 8, UseX: false, Duration: 1.7, Ease: easeInOutSine, Loop: pingPong }"),
        children=True)
    o("Front", 0, 0, "beach_boat_front", 420, 220, indent=10)
    # the rod on the jetty: its first child is the line's end, named "thread"; the line's first child the fish
    o("RodStand", STAND_X, ROD_AT[1] - 40, "rod_stand", 90, 120, scale=0.9)
    o("Rod", ROD_AT[0] - ROD_REST[0] * ROD_K, ROD_AT[1] - ROD_REST[1] * ROD_K, scale=ROD_K, children=True)
    o("FishingRod", ROD_REST[0], ROD_REST[1], "fishing_rod", 440, 60, scale=1 / ROD_K, indent=10, pivot=(0.05, 0.5),
      comps=("AudioSource: { Clip: obj_fishingrod }", "FishingRodController: { fishes: [fish_1, fish_2, fish_3] }"),
      taps=["{ target: Canvas/Rod/FishingRod, call: FishingRodController.FishingRodClicked }",
            "{ target: Canvas/Rod/FishingRod, call: AudioSource.Play }"], children=True)
    o("thread", 396, 0, "fishing_line", 12, 200, indent=14, pivot=(0.5, 1), children=True)
    o("Fish", 0, -262, None, 140, 80, indent=18, rotation=90,
      comps=("Image: { Sprite: fish_1, enabled: false }", "Body: { GravityScale: 0, Constraints: FreezeRotation }",
             "BoxArea: { IsTrigger: true, Size: [140, 80], enabled: false }", "Fish"))
    # the bucket on the jetty: a landed fish goes between its back and its front
    o("Bucket", -120, 60 + 100 * 0.75, scale=0.75, tag="Bucket",
        comps=("BoxArea: { IsTrigger: true, Size: [170, 130], Offset: [0, 20] }",), children=True)
    o("Back", 0, 0, "fish_bucket", 200, 200, indent=10)
    o("Front", 0, 0, "fish_bucket_front", 200, 200, indent=10)
    # the pole on the bank: its line hangs from the tip and is cast out or pulled in at a tap
    o("Pole", -560, 110, "fishing_pole", 360, 40, rotation=8, pivot=(0.03, 0.5), comps=("AudioSource: { Clip: obj_reel }",),
      taps=["{ target: Canvas/Fishing, call: FishingScene.FishingRodClicked }",
            "{ target: Canvas/Pole, call: AudioSource.Play }", "{ target: Canvas/Fishing, call: AnimationPlayer.Play }"],
      children=True)
    o("String", 345, 0, "fishing_string", 180, 12, indent=10, rotation=-98, pivot=(0, 0.5), scale=(0.3, 1))
    # the catch hangs by its top from the line's end
    o("Catch", -250, -40, None, 140, 80, pivot=(0.5, 0.95), comps=("Image: { Sprite: fish_1, enabled: false }",))
    # bees round the flowers on the bank, and a net to catch one
    for i, (x, y, dx, dy, d) in enumerate(((-760, -60, 160, 60, 2.6), (-300, -230, -140, 80, 3.1))):
        o(f"Bee{i + 1}", x, y, "bee", 80, 64, scale=0.7, tag="Bee",
            comps=("BoxArea: { IsTrigger: true, Size: [70, 60] }",
                   f"TweenPlayer: {{ Kind: Move, By: true, X: {dx}, Y: {dy}, Duration: {d}, Ease: easeInOutSine, Loop: pingPong }}"))
    L.extend(written.lines([M.butterfly("Canvas", -880, 170)], 6))
    # the scene behaviour, and the line's bite check
    o("Fishing", 0, 0, comps=(
        "FishingScene:\n"
        "              bird: Canvas/BirdPost/Bird\n"
        "              birdAnim: [bird_1, bird_2, bird_3, bird_2]\n"
        "              fire: Canvas/Fire\n"
        "              fireAnim: [fire_1, fire_2, fire_3, fire_2]\n"
        "              fishingString: Canvas/Pole/String\n"
        "              fish: Canvas/Catch\n"
        "              fishes: [fish_1, fish_2, fish_3]\n"
        "              trash: [trash_boot, trash_can]",
        "AnimationPlayer: { Clips: [fishing_line_bite], PlayAutomatically: false }"))

    panel(L, STRIPS)
    a("  - name: Items")
    a("    children:")
    a("      - name: Net")
    a("        position: [-640, -230]")
    a("        rotation: -60")
    a("        scale: [0.6, 0.6]")
    a("        size: [280, 110]")
    a("        components:")
    a("          - Image: { Sprite: bee_net }")
    a("          - Body: { GravityScale: 0, Constraints: FreezeRotation }")
    a("          - BoxArea: { Size: [280, 110] }")
    a("          - BeeNet: { netBee: Items/Net/NetBee }")
    a("        children:")
    o("NetBee", 0, 0, "bee_net_bee", 280, 110, indent=10, active=False)
    hint(L, 300, -10)
    for part in (written.lines(T.picker()), written.lines(T.HOME_AND_BACK), written.lines(T.EAT_AND_DRINK), written.lines(T.SLEEPING), written.lines(T.CLOSING)):
        L.extend(part)
    # the scene edges (last of the closing pieces): caught fish kept in the bucket count with the loose copies
    L += ["    set:", '      "#PlayCopyLimit.Containers": [Canvas/Bucket]']
    write("scenes/15.Fishing.yaml", L)


if __name__ == "__main__":
    animations()
    scene()
