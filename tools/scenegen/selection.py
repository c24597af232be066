"""Writes the town map (2.Selection): one picture button per town location that exists in the build list.
Run from anywhere: python3 tools/scenegen/selection.py"""
import os
import written
import movers as M
from written import C, call

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")

# scene, picture, in the map's order
LOCATIONS = [
    ("4.Bedroom", "loc_bedroom"), ("9.SkySwing", "loc_skyswing"), ("6.WashRoom", "loc_washroom"),
    ("7.Kitchen", "loc_kitchen"), ("8.Cafeteria", "loc_cafeteria"), ("10.Shop", "loc_shop"),
    ("11.DressingRoom", "loc_dressing"), ("12.Playground", "loc_playground"), ("14.Beach", "loc_beach"), ("15.Fishing", "loc_fishing"),
    ("16.IceSkating", "loc_icerink"), ("17.IceLand", "loc_iceland"), ("18.Underwater", "loc_underwater"),
    ("19.Surfing", "loc_surfing"), ("20.SnowMan", "loc_snowman"),
    ("23.Eating", "loc_eating"),
]
# the house (5.GardenScene) is a play mode of its own: the main menu leads there, not the map
# two rows of five, clear of the home button and of the road between them where the cars drive; the cards'
# group is drawn smaller so that ten fit (the spots are in its own units)
GROUP_SCALE = 0.85
SPOTS = [(round(x / GROUP_SCALE), round(y / GROUP_SCALE))
         for y in (225, -255) for x in (-760, -380, 0, 380, 760)]
# more places than spots: the map turns its page with an arrow at either side of the road
PAGE_ARROW_X, PAGE_ARROW_Y = round(880 / GROUP_SCALE), round(-15 / GROUP_SCALE)


def decoration():
    """Clouds drifting over the map and cars driving along its middle road, under the cards."""
    out = [M.cloud(f"Cloud{i + 1}", x, y, s) for i, (x, y, s) in enumerate(((-500, 420, 0.7), (300, 380, 0.9), (800, 460, 0.6)))]
    for name, sprite, x, y, speed in (("CarRed", "car_red", 600, 40, 170), ("CarYellow", "car_yellow", -300, -20, 120)):
        out.append(M.car(name, sprite, x, y, -1010, 1010, 0.35,
                         [call(f"Canvas/{name}", "MoveLeftRight.PlayCarHorn"), call(f"Canvas/{name}", "MoveLeftRight.AquraimClicked")],
                         speed=speed))
    out.append(M.butterfly("Canvas", 570, -10))
    return out


def built():
    names = []
    for line in open(os.path.join(ROOT, "scenes", "build.yaml")):
        v = line.split("#")[0].strip()
        if v.startswith("- "):
            names.append(v[2:].strip())
    return names


def card(here, name, scene, picture, x, y, i):
    """One location's picture button; the cards pulse one after another."""
    return {"name": name, "position": [x, y], "scale": [0.85, 0.85], "size": [400, 300], "components": [
        C("Image", Sprite=picture),
        {"Button": {"OnClick": [call(f"{here}/{name}", "LoadViaLoadingScreen.LoadScene")]}},
        C("LoadViaLoadingScreen", SceneName=scene),
        "ButtonClickSound",
        C("TweenPlayer", Kind="Scale", By=False, X=0.89, Y=0.89, UseZ=False, Duration=0.9, Delay=round(i * 0.15, 6),
          Ease="easeInOutSine", Loop="pingPong")]}


def arrow(here, name, to, sign):
    """A page arrow: hides this page of cards and shows the other."""
    return {"name": name, "position": [sign * PAGE_ARROW_X, PAGE_ARROW_Y], "scale": [-sign * 0.8, 0.8], "size": [170, 170],
            "components": [
                C("Image", Sprite="btn_back"),
                {"Button": {"OnClick": [call(here, "SceneObject.SetActive", False), call(to, "SceneObject.SetActive", True)]}},
                "ButtonClickSound"]}


def main():
    have = set(built())
    canvas = [{"name": "Background", "size": [1920, 1080], "components": [C("Image", Sprite="town_bg")]}] + decoration()
    shown = [(s, p) for s, p in LOCATIONS if s in have]
    pages = [shown[i:i + len(SPOTS)] for i in range(0, len(shown), len(SPOTS))] or [[]]
    # one group of cards a page: "Locations", then "Locations2", ...
    group = lambda n: "Locations" if n == 0 else f"Locations{n + 1}"
    for n, page in enumerate(pages):
        here = f"Canvas/{group(n)}"
        cards = [card(here, scene.split(".", 1)[1], scene, picture, x, y, i)
                 for i, ((scene, picture), (x, y)) in enumerate(zip(page, SPOTS))]
        cards += [arrow(here, name, f"Canvas/{group(to)}", sign)
                  for name, to, sign in (("PrevPage", n - 1, -1), ("NextPage", n + 1, 1)) if 0 <= to < len(pages)]
        g = {"name": group(n)}
        if n:
            g["active"] = False
        g.update(scale=[GROUP_SCALE, GROUP_SCALE], children=cards)
        canvas.append(g)
    canvas.append({"name": "HomeButton", "position": [-830, 430], "size": [170, 170], "components": [
        C("Image", Sprite="btn_home"), {"Button": {"OnClick": [call("Canvas/HomeButton", "LoadScene.LoadMe")]}},
        "LoadScene", "ButtonClickSound"]})
    objects = [{"prefab": "MainCamera"}, {"prefab": "SoundBank"}, {"prefab": "GameData"},
               {"name": "Canvas", "children": canvas},
               {"name": "Town", "components": [C("BackKeyLoadsScene", SceneName="1.MainMenu")]},
               {"prefab": "NoInternet"},
               # each visit to the map may bring an interstitial (never before the child's first scene change)
               {"name": "AdsCaller", "components": ["AdsCaller_Zeb"]}]
    written.write_data("scenes/2.Selection.yaml", {"objects": objects})
    print(len(shown), "locations on the map")


main()
