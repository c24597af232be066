"""Writes the developer ad panel (22.AdTest): a grid of plain labelled buttons firing each ad operation by hand,
the reward counter, and the promotion panel the "Promotion" button shows. The scene opens only with --dev
(scenes/developer.yaml). Run from anywhere: python3 tools/scenegen/adtest.py"""
import written
from written import C, call

# (label, operation[, argument]) per panel, laid out two to a row
TEST_AD_CALLS = [
    ("Show banner", "ShowBanner"), ("Hide banner", "HideBanner"),
    ("Promotion", "ShowPromotion"), ("Max interstitial", "VideoAdLovin"),
    ("Interstitial", "InterStitial"), ("Game pause", "GamePause"),
    ("Game end", "GameEnd"), ("Selection", "Selection"),
    ("Veil and ad", "VideoAd"), ("Add reward", "AddReward"),
    ("Picture", "TakeScreenShotAndShare"),
]
TEST = [
    ("Caller on/off", "TestInterstitial"), ("Object interstitial", "interadmob"),
    ("Object rewarded", "rewardAdmob"), ("Object banner", "CallBaner"),
    ("Level start", "LevelStart"), ("Level complete", "LevelComplete"),
    ("Level fail", "LevelFail"), ("Start by number", "LevelStartByNumber"),
    ("Complete by number", "LevelCompleteByNumber"), ("Fail by number", "LevelFailByNumber"),
    ("Reset numbers", "ResetNum"), ("Promotion page", "LoadScene", 21),
    ("Main menu", "LoadScene", 1),
]
W, H, STEP_X, STEP_Y, TOP = 400, 92, 420, 108, 300


def label(text, size, color="#ffffff"):
    return C("TextLabel", Text=text, FontSize=size, Color=color)


def grid(panel, behaviour, buttons, left):
    """The panel's buttons, two to a row: each calls its operation on the panel's behaviour."""
    out = []
    for n, b in enumerate(buttons):
        label_text, op = b[0], b[1]
        arg = b[2] if len(b) > 2 else None
        out.append({"name": f"{op}{'' if arg is None else arg}",
                    "position": [left + (n % 2) * STEP_X, TOP - (n // 2) * STEP_Y], "size": [W, H], "components": [
                        C("Image", Color="#3c7fb0"),
                        {"Button": {"OnClick": [call(panel, f"{behaviour}.{op}", arg)]}},
                        "ButtonClickSound", "GAEvents"],
                    "children": [{"name": "Label", "size": [W - 20, H - 10], "components": [label(label_text, 40)]}]})
    return out


def scene():
    canvas = [
        {"name": "Background", "size": [1920, 1080], "components": [C("Image", Color="#26303a")]},
        {"name": "Title", "position": [0, 430], "size": [1200, 100], "components": [label("Ad test panel", 70)]},
        {"name": "Home", "position": [-860, 460], "size": [150, 150], "components": [
            C("Image", Sprite="btn_home"), {"Button": {"OnClick": [call("Canvas/Home", "LoadNewScene.LoadScene")]}},
            C("LoadNewScene", SceneName="1.MainMenu"), "ButtonClickSound"]}]
    test_ad_calls = {"name": "TestAdCalls", "components": [C("TestAdCalls", RewardedText="TestAdCalls/Score/Value"), "GAEvents"],
                     "children": [
                         {"name": "Score", "position": [-280, TOP - 5 * STEP_Y], "size": [W, H], "children": [
                             {"name": "Value", "size": [W, H], "components": [label("0", 56, "#ffe066")]}]},
                         *grid("TestAdCalls", "TestAdCalls", TEST_AD_CALLS, -700)]}
    test = {"name": "test", "components": [C("test", ext="test/Note", adCaller="test/AdCaller"), "GAEvents"], "children": [
        # switched on, the caller asks for an interstitial
        {"name": "AdCaller", "active": False, "components": ["AdsCaller_Zeb"]},
        {"name": "Note", "position": [430, TOP - 7 * STEP_Y + 20], "size": [800, 60], "components": [label("", 36)]},
        *grid("test", "test", TEST, 240)]}
    # the promotion panel the "Promotion" button shows (hidden until then)
    card = "Promotion/Panel/Card/Icon"
    promotion = {"name": "Promotion", "sortingOrder": 120, "components": [
        C("ShowCrossPromotion_Zeb", promo="Promotion/Panel"),
        C("BrimwickPromotionHandler", PromoImage=card, PlayBtn=card, OkBtn=card)], "children": [
        {"name": "Panel", "children": [
            {"name": "Dim", "size": [1920, 1080], "components": [C("Image", Color="#000000a0", RaycastTarget=True)]},
            {"name": "Card", "size": [800, 700], "components": [C("Image", Sprite="popup_panel")], "children": [
                {"name": "Icon", "size": [420, 420], "components": ["RawImage", "Button"]},
                {"name": "Close", "position": [340, 290], "size": [110, 110], "components": [
                    C("Image", Sprite="ad_close"),
                    {"Button": {"OnClick": [call("Promotion", "ShowCrossPromotion_Zeb.HideCrossPromo")]}}]}]}]}]}
    objects = [{"prefab": "MainCamera"}, {"prefab": "AdFacade"}, {"prefab": "SoundBank"}, {"prefab": "GameData"},
               {"name": "Canvas", "components": ["GAEvents"], "children": canvas},
               test_ad_calls, test, promotion,
               {"name": "Back", "components": [C("BackKeyLoadsScene", SceneName="1.MainMenu")]}]
    written.write_data("scenes/22.AdTest.yaml", {"objects": objects}, "The developer ad panel, opened only with --dev.")


if __name__ == "__main__":
    scene()
