"""Writes the town map (2.Selection): one picture button per town location that exists in the build list.
Run from anywhere: python3 tools/scenegen/selection.py"""
import os
import written
import movers as M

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
    L = []
    for i, (x, y, s) in enumerate(((-500, 420, 0.7), (300, 380, 0.9), (800, 460, 0.6))):
        L += M.cloud(f"Cloud{i + 1}", x, y, s)
    for name, sprite, x, y, speed in (("CarRed", "car_red", 600, 40, 170), ("CarYellow", "car_yellow", -300, -20, 120)):
        L += M.car(name, sprite, x, y, -1010, 1010, 0.35,
                   [f"{{ target: Canvas/{name}, call: MoveLeftRight.PlayCarHorn }}",
                    f"{{ target: Canvas/{name}, call: MoveLeftRight.AquraimClicked }}"], speed=speed)
    L += M.butterfly("Canvas", 570, -10)
    return L


def built():
    names = []
    for line in open(os.path.join(ROOT, "scenes", "build.yaml")):
        v = line.split("#")[0].strip()
        if v.startswith("- "):
            names.append(v[2:].strip())
    return names


def main():
    have = set(built())
    L = ["objects:", "  - prefab: MainCamera", "  - prefab: SoundBank", "  - prefab: GameData",
         "  - name: Canvas", "    children:",
         "      - name: Background", "        size: [1920, 1080]", "        components:",
         "          - Image: { Sprite: town_bg }"]
    L += decoration()
    shown = [(s, p) for s, p in LOCATIONS if s in have]
    pages = [shown[i:i + len(SPOTS)] for i in range(0, len(shown), len(SPOTS))] or [[]]
    # one group of cards a page: "Locations", then "Locations2", ...
    group = lambda n: "Locations" if n == 0 else f"Locations{n + 1}"
    for n, page in enumerate(pages):
        here = f"Canvas/{group(n)}"
        L += [f"      - name: {group(n)}"] + (["        active: false"] if n else []) + \
             [f"        scale: [{GROUP_SCALE}, {GROUP_SCALE}]", "        children:"]
        for i, ((scene, picture), (x, y)) in enumerate(zip(page, SPOTS)):
            name = scene.split(".", 1)[1]
            L += [f"          - name: {name}",
                  f"            position: [{x}, {y}]",
                  "            scale: [0.85, 0.85]",
                  "            size: [400, 300]",
                  "            components:",
                  f"              - Image: {{ Sprite: {picture} }}",
                  "              - Button:",
                  "                  OnClick:",
                  f"                    - {{ target: {here}/{name}, call: LoadViaLoadingScreen.LoadScene }}",
                  f"              - LoadViaLoadingScreen: {{ SceneName: {scene} }}",
                  "              - ButtonClickSound",
                  f"              - TweenPlayer: {{ Kind: Scale, By: false, X: 0.89, Y: 0.89, UseZ: false, Duration: 0.9, Delay: {i * 0.15:g}, Ease: easeInOutSine, Loop: pingPong }}"]
        for arrow, to, sign in (("PrevPage", n - 1, -1), ("NextPage", n + 1, 1)):
            if not 0 <= to < len(pages):
                continue
            L += [f"          - name: {arrow}",
                  f"            position: [{sign * PAGE_ARROW_X}, {PAGE_ARROW_Y}]",
                  f"            scale: [{-sign * 0.8:g}, 0.8]",
                  "            size: [170, 170]",
                  "            components:",
                  "              - Image: { Sprite: btn_back }",
                  "              - Button:",
                  "                  OnClick:",
                  f"                    - {{ target: {here}, call: SceneObject.SetActive, arg: false }}",
                  f"                    - {{ target: Canvas/{group(to)}, call: SceneObject.SetActive, arg: true }}",
                  "              - ButtonClickSound"]
    if not shown:
        L.append("          []")
    L += ["      - name: HomeButton", "        position: [-830, 430]", "        size: [170, 170]", "        components:",
          "          - Image: { Sprite: btn_home }", "          - Button:", "              OnClick:",
          "                - { target: Canvas/HomeButton, call: LoadScene.LoadMe }", "          - LoadScene", "          - ButtonClickSound",
          "  - name: Town", "    components:", "      - BackKeyLoadsScene: { SceneName: 1.MainMenu }", "  - prefab: NoInternet",
          # each visit to the map may bring an interstitial (never before the child's first scene change)
          "  - name: AdsCaller", "    components:", "      - AdsCaller_Zeb"]
    path = os.path.join(ROOT, "scenes", "2.Selection.yaml")
    written.save(path, "\n".join(L) + "\n")
    print("wrote", os.path.normpath(path), "with", len(shown), "locations")


main()
