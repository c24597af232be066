"""Writes the parents' corner panel (prefabs/ParentsCorner.yaml), the goodnight screen (24.Goodnight) and its one
animation. Every word here is for the grown-up; the child-facing side has none.
Run from anywhere: python3 tools/scenegen/corner.py"""
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")
INK = "#3A3F6A"

# the rows of the panel, top to bottom (canvas y of their centres)
ROWS = [270, 120, -30, -180, -330]


def write(rel, lines, head):
    with open(os.path.join(ROOT, rel), "w") as f:
        f.write("# written by tools/scenegen/corner.py; change the script, not this file\n")
        f.write("".join("# " + h + "\n" for h in head))
        f.write("\n".join(lines) + "\n")


def label(L, name, x, y, w, h, text, size=40, indent=6, color=INK):
    p = " " * indent
    L += [f"{p}- name: {name}", f"{p}  position: [{x}, {y}]", f"{p}  size: [{w}, {h}]", f"{p}  components:",
          f"{p}    - TextLabel: {{ Text: \"{text}\", FontSize: {size}, Color: \"{color}\" }}"]


def key(L, name, x, y, w, call, arg=None, text="", sprite="corner_choice_off", indent=6, size=34):
    p = " " * indent
    a = "" if arg is None else f", arg: {arg}"
    L += [f"{p}- name: {name}", f"{p}  position: [{x}, {y}]", f"{p}  size: [{w}, 90]", f"{p}  components:",
          f"{p}    - Image: {{ Sprite: {sprite} }}", f"{p}    - Button:", f"{p}        OnClick:",
          f"{p}          - {{ target: ., call: ParentsCorner.{call}{a} }}",
          f"{p}  children:"]
    label(L, "Text", 0, 4, w - 20, 70, text, size, indent + 4)


def icon(L, name, y, sprite, x=-730):
    L += [f"      - name: {name}", f"        position: [{x}, {y}]", "        size: [90, 90]", "        components:",
          f"          - Image: {{ Sprite: {sprite} }}"]


def corner():
    L = ["name: ParentsCorner", "size: [1920, 1080]", "components:", "  - PointerShield",
         "  - Image: { Color: \"#1c1c3ae8\", RaycastTarget: true }", "  - ParentsCorner:",
         "      soundChoices: [Panel/SoundOn, Panel/SoundOff]",
         "      musicChoices: [Panel/MusicOn, Panel/MusicOff]",
         "      adsChoices: [Panel/HouseAds, Panel/NoAds]",
         "      playChoices: [Panel/PlayOff, Panel/Play15, Panel/Play30, Panel/Play60]",
         "      locksRow: Panel/OpenLocks", "      locksState: Panel/LocksState", "      playedLabel: Panel/Played",
         "      confirmPanel: Confirm", "      resetState: Panel/ResetState",
         "      chosen: corner_choice_on", "      notChosen: corner_choice_off",
         "      wideChosen: corner_wide_on", "      wideNotChosen: corner_wide_off",
         "children:", "  - name: Panel", "    size: [1700, 1000]", "    components:",
         "      - Image: { Sprite: corner_panel }", "    children:"]
    label(L, "Title", 0, 420, 1100, 100, "Parents' corner", 70)
    label(L, "Hint", 0, 352, 1300, 50, "Every choice is kept for the next time the game starts.", 30, color="#6E7399")
    y = ROWS[0]
    icon(L, "SoundIcon", y, "corner_icon_sound")
    label(L, "SoundLabel", -590, y, 200, 70, "Sound")
    key(L, "SoundOn", -385, y, 200, "SetSound", 1, "On")
    key(L, "SoundOff", -165, y, 200, "SetSound", 0, "Off")
    icon(L, "MusicIcon", y, "corner_icon_music", x=40)
    label(L, "MusicLabel", 180, y, 180, 70, "Music")
    key(L, "MusicOn", 385, y, 200, "SetMusic", 1, "On")
    key(L, "MusicOff", 605, y, 200, "SetMusic", 0, "Off")
    y = ROWS[1]
    icon(L, "AdsIcon", y, "corner_icon_ads")
    label(L, "AdsLabel", -590, y, 200, 70, "Ads")
    key(L, "HouseAds", -160, y, 620, "SetAds", 0, "Our own ads, only between places", "corner_wide_off", size=32)
    key(L, "NoAds", 420, y, 460, "SetAds", 1, "No ads, no videos", "corner_wide_off", size=32)
    y = ROWS[2]
    icon(L, "LocksIcon", y, "corner_icon_lock")
    label(L, "LocksLabel", -540, y, 320, 70, "Locked items", 38)
    key(L, "OpenLocks", -160, y, 360, "OpenLocks", None, "Open them all", "corner_wide_off", size=32)
    label(L, "LocksState", 380, y, 720, 60, "Locked items open after a video.", 30)
    y = ROWS[3]
    icon(L, "PlayIcon", y, "corner_icon_clock")
    label(L, "PlayLabel", -560, y, 260, 70, "Play time", 38)
    for i, (m, t) in enumerate([(0, "No limit"), (15, "15 min"), (30, "30 min"), (60, "60 min")]):
        key(L, f"Play{'Off' if m == 0 else m}", -330 + i * 210, y, 200, "SetPlayTime", m, t, size=32)
    label(L, "Played", 600, y, 330, 110, "", 28)
    y = ROWS[4]
    icon(L, "ResetIcon", y, "corner_icon_reset")
    label(L, "ResetLabel", -560, y, 260, 70, "Progress", 38)
    key(L, "Reset", -200, y, 380, "AskReset", None, "Reset all progress", "corner_danger", size=32)
    label(L, "ResetState", 380, y, 720, 110, "", 28)
    L += ["      - name: Close", "        position: [790, 440]", "        size: [110, 110]", "        components:",
          "          - Image: { Sprite: ad_close }", "          - Button:", "              OnClick:",
          "                - { target: ., call: ParentsCorner.Close }"]
    # the second confirmation
    L += ["  - name: Confirm", "    children:", "      - name: Dim", "        size: [1920, 1080]", "        components:",
          "          - Image: { Color: \"#1c1c3ac0\", RaycastTarget: true }", "      - name: Card",
          "        size: [1100, 680]", "        components:", "          - Image: { Sprite: popup_panel }",
          "        children:"]
    label(L, "Question", 0, 200, 900, 90, "Reset all progress?", 64, 10)
    label(L, "Body", 0, 40, 920, 200,
          "Achievements, hearts, unlocked items and stars\\ngo back to the start. The old file is kept\\nbeside the new one as a backup.", 36, 10)
    key(L, "Yes", -230, -190, 380, "ConfirmReset", None, "Yes, reset", "corner_danger", 10)
    key(L, "No", 230, -190, 380, "KeepProgress", None, "No, keep it", indent=10)
    write("prefabs/ParentsCorner.yaml", L,
          ["The parents' corner, shown only after the grown-ups' gate: sound and music, ads, play time, progress."])


def goodnight():
    with open(os.path.join(ROOT, "animations", "goodnight_breathe.clip.yaml"), "w") as f:
        f.write("# written by tools/scenegen/corner.py\n# the sleeper breathes slowly under the blanket\n"
                "length: 4\nloop: true\ncurves:\n"
                "  - path: \"\"\n    property: scale.y\n    keys: [[0, 1], [2, 1.025], [4, 1]]\n"
                "  - path: \"\"\n    property: scale.x\n    keys: [[0, 1], [2, 1.01], [4, 1]]\n")
    L = ["objects:", "  - prefab: MainCamera", "  - name: Canvas", "    children:",
         "      - name: Background", "        size: [1920, 1080]", "        components:",
         "          - Image: { Sprite: goodnight_bg }",
         "      - name: Sleeper", "        position: [0, -190]", "        size: [900, 560]", "        components:",
         "          - Image: { Sprite: goodnight_sleeper }",
         "          - AnimationPlayer: { Clips: [goodnight_breathe] }",
         "        children:", "          - name: Dreams", "            position: [-80, 120]", "            components:",
         "              - ParticleEmitter: { Sprite: zzz, PlayOnAwake: true, Loop: true, EmissionRate: 0.6, Lifetime: 3.5, StartSpeed: 40, SpreadAngle: 20, Direction: 70, StartSize: 50, EndSize: 90, EndColor: \"#ffffff00\", MaxParticles: 6 }",
         "  # quiet: no sound, no banner, no way on but the grown-ups' gate behind the small key",
         "  - name: Goodnight", "    components:", "      - Goodnight",
         "  - name: GrownUpKey", "    position: [870, 470]", "    size: [100, 100]", "    components:",
         "      - Image: { Sprite: btn_grownup }", "      - Button:", "          OnClick:",
         "            - { target: GrownUpKey, call: ParentsCornerButton.Open }", "      - ParentsCornerButton"]
    write("scenes/24.Goodnight.yaml", L, ["The goodnight screen at the end of the play time."])


if __name__ == "__main__":
    corner()
    goodnight()
