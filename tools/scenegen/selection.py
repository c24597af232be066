"""Writes the town map (2.Selection): one picture button per town location that exists in the build list.
Run from anywhere: python3 tools/scenegen/selection.py"""
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")

# scene, picture, in the map's order
LOCATIONS = [
    ("4.Bedroom", "loc_bedroom"), ("9.SkySwing", "loc_skyswing"), ("6.WashRoom", "loc_washroom"),
    ("7.Kitchen", "loc_kitchen"), ("8.Cafeteria", "loc_cafeteria"), ("10.Shop", "loc_shop"),
    ("11.DressingRoom", "loc_dressing"), ("12.Playground", "loc_playground"), ("5.GardenScene", "loc_garden"),
]
SPOTS = [(-620, 200), (-180, 220), (260, 200), (700, 220), (-620, -170), (-180, -150), (260, -170), (700, -150), (-620, -470)]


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
         "          - Image: { Sprite: town_bg }",
         "      - name: Locations", "        children:"]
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
