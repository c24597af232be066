"""Writes the town map (2.Selection): one picture button per town location that exists in the build list.
Run from anywhere: python3 tools/scenegen/selection.py"""
import os
import movers as M

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")

# scene, picture, in the map's order
LOCATIONS = [
    ("4.Bedroom", "loc_bedroom"), ("9.SkySwing", "loc_skyswing"), ("6.WashRoom", "loc_washroom"),
    ("7.Kitchen", "loc_kitchen"), ("8.Cafeteria", "loc_cafeteria"), ("10.Shop", "loc_shop"),
    ("11.DressingRoom", "loc_dressing"), ("12.Playground", "loc_playground"), ("14.Beach", "loc_beach"), ("15.Fishing", "loc_fishing"),
    ("23.Eating", "loc_eating"),
]
# the house (5.GardenScene) is a play mode of its own: the main menu leads there, not the map
# two rows of five, clear of the home button and of the road between them where the cars drive; the cards'
# group is drawn smaller so that ten fit (the spots are in its own units)
GROUP_SCALE = 0.85
SPOTS = [(round(x / GROUP_SCALE), round(y / GROUP_SCALE))
         for y in (225, -255) for x in (-760, -380, 0, 380, 760)] + [(0, round(-15 / GROUP_SCALE))]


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
    L += ["      - name: Locations", f"        scale: [{GROUP_SCALE}, {GROUP_SCALE}]", "        children:"]
    shown = [(s, p) for s, p in LOCATIONS if s in have]
    for i, ((scene, picture), (x, y)) in enumerate(zip(shown, SPOTS)):
        name = scene.split(".", 1)[1]
        L += [f"          - name: {name}",
              f"            position: [{x}, {y}]",
              "            scale: [0.85, 0.85]",
              "            size: [400, 300]",
              "            components:",
              f"              - Image: {{ Sprite: {picture} }}",
              "              - Button:",
              "                  OnClick:",
              f"                    - {{ target: Canvas/Locations/{name}, call: LoadViaLoadingScreen.LoadScene }}",
              f"              - LoadViaLoadingScreen: {{ SceneName: {scene} }}",
              "              - ButtonClickSound",
              f"              - TweenPlayer: {{ Kind: Scale, By: false, X: 0.89, Y: 0.89, UseZ: false, Duration: 0.9, Delay: {i * 0.15:g}, Ease: easeInOutSine, Loop: pingPong }}"]
    if not shown:
        L.append("            []")
    L += ["      - name: HomeButton", "        position: [-830, 430]", "        size: [170, 170]", "        components:",
          "          - Image: { Sprite: btn_home }", "          - Button:", "              OnClick:",
          "                - { target: Canvas/HomeButton, call: LoadScene.LoadMe }", "          - LoadScene", "          - ButtonClickSound",
          "  - name: Town", "    components:", "      - BackKeyLoadsScene: { SceneName: 1.MainMenu }", "  - prefab: NoInternet",
          # each visit to the map may bring an interstitial (never before the child's first scene change)
          "  - name: AdsCaller", "    components:", "      - AdsCaller_Zeb"]
    path = os.path.join(ROOT, "scenes", "2.Selection.yaml")
    open(path, "w").write("\n".join(L) + "\n")
    print("wrote", os.path.normpath(path), "with", len(shown), "locations")


main()
