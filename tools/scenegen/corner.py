"""Writes the parents' corner panel (prefabs/ParentsCorner.yaml), the goodnight screen (24.Goodnight) and its one
animation. Every word here is for the grown-up; the child-facing side has none.
Run from anywhere: python3 tools/scenegen/corner.py"""
import written
from written import C, Row, call

INK = "#3A3F6A"

# the rows of the panel, top to bottom (canvas y of their centres)
ROWS = [270, 120, -30, -180, -330]


def label(name, x, y, w, h, text, size=40, color=INK):
    return {"name": name, "position": [x, y], "size": [w, h],
            "components": [C("TextLabel", Text=text, FontSize=size, Color=color)]}


def key(name, x, y, w, op, arg=None, text="", sprite="corner_choice_off", size=34):
    return {"name": name, "position": [x, y], "size": [w, 90], "components": [
        C("Image", Sprite=sprite), {"Button": {"OnClick": [call(".", f"ParentsCorner.{op}", arg)]}}],
        "children": [label("Text", 0, 4, w - 20, 70, text, size)]}


def icon(name, y, sprite, x=-730):
    return {"name": name, "position": [x, y], "size": [90, 90], "components": [C("Image", Sprite=sprite)]}


def corner():
    y = ROWS[0]
    panel = [
        label("Title", 0, 420, 1100, 100, "Parents' corner", 70),
        label("Hint", 0, 352, 1300, 50, "Every choice is kept for the next time the game starts.", 30, color="#6E7399"),
        icon("SoundIcon", y, "corner_icon_sound"),
        label("SoundLabel", -590, y, 200, 70, "Sound"),
        key("SoundOn", -385, y, 200, "SetSound", 1, "On"),
        key("SoundOff", -165, y, 200, "SetSound", 0, "Off"),
        icon("MusicIcon", y, "corner_icon_music", x=40),
        label("MusicLabel", 180, y, 180, 70, "Music"),
        key("MusicOn", 385, y, 200, "SetMusic", 1, "On"),
        key("MusicOff", 605, y, 200, "SetMusic", 0, "Off")]
    y = ROWS[1]
    panel += [
        icon("AdsIcon", y, "corner_icon_ads"),
        label("AdsLabel", -590, y, 200, 70, "Ads"),
        key("HouseAds", -160, y, 620, "SetAds", 0, "Our own ads, only between places", "corner_wide_off", size=32),
        key("NoAds", 420, y, 460, "SetAds", 1, "No ads, no videos", "corner_wide_off", size=32)]
    y = ROWS[2]
    panel += [
        icon("LocksIcon", y, "corner_icon_lock"),
        label("LocksLabel", -540, y, 320, 70, "Locked items", 38),
        key("OpenLocks", -160, y, 360, "OpenLocks", None, "Open them all", "corner_wide_off", size=32),
        label("LocksState", 380, y, 720, 60, "Locked items open after a video.", 30)]
    y = ROWS[3]
    panel += [icon("PlayIcon", y, "corner_icon_clock"), label("PlayLabel", -560, y, 260, 70, "Play time", 38)]
    panel += [key(f"Play{'Off' if m == 0 else m}", -330 + i * 210, y, 200, "SetPlayTime", m, t, size=32)
              for i, (m, t) in enumerate([(0, "No limit"), (15, "15 min"), (30, "30 min"), (60, "60 min")])]
    panel.append(label("Played", 600, y, 330, 110, "", 28))
    y = ROWS[4]
    panel += [
        icon("ResetIcon", y, "corner_icon_reset"),
        label("ResetLabel", -560, y, 260, 70, "Progress", 38),
        key("Reset", -200, y, 380, "AskReset", None, "Reset all progress", "corner_danger", size=32),
        label("ResetState", 380, y, 720, 110, "", 28),
        {"name": "Close", "position": [790, 440], "size": [110, 110], "components": [
            C("Image", Sprite="ad_close"), {"Button": {"OnClick": [call(".", "ParentsCorner.Close")]}}]}]
    # the second confirmation
    confirm = {"name": "Confirm", "children": [
        {"name": "Dim", "size": [1920, 1080], "components": [C("Image", Color="#1c1c3ac0", RaycastTarget=True)]},
        {"name": "Card", "size": [1100, 680], "components": [C("Image", Sprite="popup_panel")], "children": [
            label("Question", 0, 200, 900, 90, "Reset all progress?", 64),
            label("Body", 0, 40, 920, 200, "Achievements, hearts, unlocked items and stars\ngo back to the start. "
                  "The old file is kept\nbeside the new one as a backup.", 36),
            key("Yes", -230, -190, 380, "ConfirmReset", None, "Yes, reset", "corner_danger"),
            key("No", 230, -190, 380, "KeepProgress", None, "No, keep it")]}]}
    corner = {"name": "ParentsCorner", "size": [1920, 1080], "components": [
        "PointerShield",
        C("Image", Color="#1c1c3ae8", RaycastTarget=True),
        {"ParentsCorner": {
            "soundChoices": ["Panel/SoundOn", "Panel/SoundOff"],
            "musicChoices": ["Panel/MusicOn", "Panel/MusicOff"],
            "adsChoices": ["Panel/HouseAds", "Panel/NoAds"],
            "playChoices": ["Panel/PlayOff", "Panel/Play15", "Panel/Play30", "Panel/Play60"],
            "locksRow": "Panel/OpenLocks", "locksState": "Panel/LocksState", "playedLabel": "Panel/Played",
            "confirmPanel": "Confirm", "resetState": "Panel/ResetState",
            "chosen": "corner_choice_on", "notChosen": "corner_choice_off",
            "wideChosen": "corner_wide_on", "wideNotChosen": "corner_wide_off"}}],
        "children": [{"name": "Panel", "size": [1700, 1000], "components": [C("Image", Sprite="corner_panel")],
                      "children": panel}, confirm]}
    written.write_data("prefabs/ParentsCorner.yaml", corner,
                       "The parents' corner, shown only after the grown-ups' gate: sound and music, ads, play time, progress.")


def goodnight():
    written.write_data("animations/goodnight_breathe.clip.yaml", {"length": 4, "loop": True, "curves": [
        {"path": "", "property": "scale.y", "keys": Row([[0, 1], [2, 1.025], [4, 1]])},
        {"path": "", "property": "scale.x", "keys": Row([[0, 1], [2, 1.01], [4, 1]])}]},
        "the sleeper breathes slowly under the blanket")
    scene = [
        {"prefab": "MainCamera"},
        {"name": "Canvas", "children": [
            {"name": "Background", "size": [1920, 1080], "components": [C("Image", Sprite="goodnight_bg")]},
            {"name": "Sleeper", "position": [0, -190], "size": [900, 560], "components": [
                C("Image", Sprite="goodnight_sleeper"), C("AnimationPlayer", Clips=["goodnight_breathe"])],
             "children": [{"name": "Dreams", "position": [-80, 120], "components": [
                 C("ParticleEmitter", Sprite="zzz", PlayOnAwake=True, Loop=True, EmissionRate=0.6, Lifetime=3.5,
                   StartSpeed=40, SpreadAngle=20, Direction=70, StartSize=50, EndSize=90, EndColor="#ffffff00",
                   MaxParticles=6)]}]}]},
        # quiet: no sound, no banner, no way on but the grown-ups' gate behind the small key
        {"name": "Goodnight", "components": ["Goodnight"]},
        {"name": "GrownUpKey", "position": [870, 470], "size": [100, 100], "components": [
            C("Image", Sprite="btn_grownup"), {"Button": {"OnClick": [call("GrownUpKey", "ParentsCornerButton.Open")]}},
            "ParentsCornerButton"]}]
    written.write_data("scenes/24.Goodnight.yaml", {"objects": scene}, "The goodnight screen at the end of the play time.")


if __name__ == "__main__":
    corner()
    goodnight()
