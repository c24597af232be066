"""Writes the fishing spot (15.Fishing) and its animations: a rod on the jetty that casts and reels in and hooks
a fish to drop in the bucket, a pole on the bank whose line brings up a fish or some trash, a bird and a camp
fire, fish in the lake, bees and a net, a car on the far road, clouds and a butterfly.
Run from anywhere: python3 tools/scenegen/fishing.py"""
import written
import movers as M
from written import C, call
from outdoorbits import write_clip as clip, piece as o, ground, outdoor_scene, hint_at, STILL, bob, sound, player, area, carry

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
    def play(path):
        return call(path, "AudioSource.Play")

    canvas = ground("fishing_bg", FLOOR)
    canvas += [M.cloud(f"Cloud{i + 1}", x, y, s) for i, (x, y, s) in enumerate(((-300, 450, 0.7), (420, 480, 0.9)))]
    canvas.append(M.car("FarCar", "car_blue", 200, 240, -620, 620, 0.32,
                        [call("Canvas/FarCar", "MoveLeftRight.PlayCarHorn"), call("Canvas/FarCar", "MoveLeftRight.AquraimClicked")],
                        speed=120, start=True))
    # the camp: a fire and a bird on a post, both endless flip-books
    # a tap makes either shake and sound
    canvas.append(o("Fire", -470, -170, "fire_1", 180, 200, scale=0.8, comps=[sound("ui_whoosh"), player("prop_wiggle")],
                    taps=[play("Canvas/Fire"), call("Canvas/Fire", "AnimationPlayer.Play")]))
    canvas.append(o("BirdPost", 840, 10, "bird_post", 60, 220, scale=0.7, children=[
        o("Bird", 10, 140, "bird_1", 130, 100, comps=[sound("bird_2"), player("prop_wiggle")],
          taps=[play("Canvas/BirdPost/Bird"), call("Canvas/BirdPost/Bird", "AnimationPlayer.Play")])]))
    # fish in the lake: one leaps and dives behind the water, one swims and rests at the left end
    canvas.append(o("LakeFishSpot", -100, -170, children=[
        o("LakeFish", 0, 0, "fish_2", 140, 80, scale=0.7, order=-5,
          comps=[player("fishing_lake_fish_jump", auto=True), "FishLayerController"])]))
    canvas.append(o("SwimFish", 560, -250, "fish_3", 140, 80, scale=0.6,
                    comps=[C("MoveLeftRight1", Left_X_Pos=40, Right_X_Pos=660, tempScale=0.6, MovingSpeed=90, isStart=True)],
                    taps=[call("Canvas/SwimFish", "MoveLeftRight1.ChangeDirection")]))
    # a boat for the family, clear of the rod; a rider stands with its feet hidden behind the hull
    canvas.append(o("Boat", 760, -190, "beach_boat", 420, 220, scale=0.6, tag="Boat",
                    comps=[area(320, 120, (0, -20)), carry((0, 95), 0.83, (0, 182), 0.83), bob(8, 1.7)],
                    children=[o("Front", 0, 0, "beach_boat_front", 420, 220)]))
    # the rod on the jetty: its first child is the line's end, named "thread"; the line's first child the fish
    canvas.append(o("RodStand", STAND_X, ROD_AT[1] - 40, "rod_stand", 90, 120, scale=0.9))
    fish = o("Fish", 0, -262, None, 140, 80, rotation=90,
             comps=[C("Image", Sprite="fish_1", enabled=False), STILL, C("BoxArea", IsTrigger=True, Size=[140, 80], enabled=False),
                    "Fish"])
    canvas.append(o("Rod", ROD_AT[0] - ROD_REST[0] * ROD_K, ROD_AT[1] - ROD_REST[1] * ROD_K, scale=ROD_K, children=[
        o("FishingRod", ROD_REST[0], ROD_REST[1], "fishing_rod", 440, 60, scale=1 / ROD_K, pivot=(0.05, 0.5),
          comps=[sound("obj_fishingrod"), C("FishingRodController", fishes=["fish_1", "fish_2", "fish_3"])],
          taps=[call("Canvas/Rod/FishingRod", "FishingRodController.FishingRodClicked"), play("Canvas/Rod/FishingRod")],
          children=[o("thread", 396, 0, "fishing_line", 12, 200, pivot=(0.5, 1), children=[fish])])]))
    # the bucket on the jetty: a landed fish goes between its back and its front
    canvas.append(o("Bucket", -120, 60 + 100 * 0.75, scale=0.75, tag="Bucket", comps=[area(170, 130, (0, 20))],
                    children=[o("Back", 0, 0, "fish_bucket", 200, 200), o("Front", 0, 0, "fish_bucket_front", 200, 200)]))
    # the pole on the bank: its line hangs from the tip and is cast out or pulled in at a tap
    canvas.append(o("Pole", -560, 110, "fishing_pole", 360, 40, rotation=8, pivot=(0.03, 0.5), comps=[sound("obj_reel")],
                    taps=[call("Canvas/Fishing", "FishingScene.FishingRodClicked"), play("Canvas/Pole"),
                          call("Canvas/Fishing", "AnimationPlayer.Play")],
                    children=[o("String", 345, 0, "fishing_string", 180, 12, rotation=-98, pivot=(0, 0.5), scale=(0.3, 1))]))
    # the catch hangs by its top from the line's end
    canvas.append(o("Catch", -250, -40, None, 140, 80, pivot=(0.5, 0.95), comps=[C("Image", Sprite="fish_1", enabled=False)]))
    # bees round the flowers on the bank, and a net to catch one
    for i, (x, y, dx, dy, d) in enumerate(((-760, -60, 160, 60, 2.6), (-300, -230, -140, 80, 3.1))):
        canvas.append(o(f"Bee{i + 1}", x, y, "bee", 80, 64, scale=0.7, tag="Bee",
                        comps=[area(70, 60), C("TweenPlayer", Kind="Move", By=True, X=dx, Y=dy, Duration=d, Ease="easeInOutSine",
                                               Loop="pingPong")]))
    canvas.append(M.butterfly("Canvas", -880, 170))
    # the scene behaviour, and the line's bite check
    canvas.append(o("Fishing", 0, 0, comps=[
        {"FishingScene": {
            "bird": "Canvas/BirdPost/Bird",
            "birdAnim": ["bird_1", "bird_2", "bird_3", "bird_2"],
            "fire": "Canvas/Fire",
            "fireAnim": ["fire_1", "fire_2", "fire_3", "fire_2"],
            "fishingString": "Canvas/Pole/String",
            "fish": "Canvas/Catch",
            "fishes": ["fish_1", "fish_2", "fish_3"],
            "trash": ["trash_boot", "trash_can"]}},
        player("fishing_line_bite")]))

    items = [o("Net", -640, -230, "bee_net", 280, 110, scale=0.6, rotation=-60,
               comps=[STILL, C("BoxArea", Size=[280, 110]), C("BeeNet", netBee="Items/Net/NetBee")],
               children=[o("NetBee", 0, 0, "bee_net_bee", 280, 110, active=False)])]
    data = outdoor_scene(canvas, items, hint_at(300, -10))
    # the scene edges (last of the closing pieces): caught fish kept in the bucket count with the loose copies
    edges = data["objects"][-1]
    assert edges == {"prefab": "SceneEdges"}
    data["objects"][-1] = dict(edges, set={"#PlayCopyLimit.Containers": ["Canvas/Bucket"]})
    written.write_data("scenes/15.Fishing.yaml", data)


if __name__ == "__main__":
    animations()
    scene()
