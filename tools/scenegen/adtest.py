"""Writes the developer ad panel (22.AdTest): a grid of plain labelled buttons firing each ad operation by hand,
the reward counter, and the promotion panel the "Promotion" button shows. The scene opens only with --dev
(scenes/developer.yaml). Run from anywhere: python3 tools/scenegen/adtest.py"""
from outdoorbits import write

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


def grid(a, panel, behaviour, buttons, left):
    for n, b in enumerate(buttons):
        label, op = b[0], b[1]
        x, y = left + (n % 2) * STEP_X, TOP - (n // 2) * STEP_Y
        arg = f", arg: {b[2]}" if len(b) > 2 else ""
        a(f"      - name: {op}{b[2] if len(b) > 2 else ''}")
        a(f"        position: [{x}, {y}]")
        a(f"        size: [{W}, {H}]")
        a("        components:")
        a("          - Image: { Color: \"#3c7fb0\" }")
        a("          - Button:")
        a("              OnClick:")
        a(f"                - {{ target: {panel}, call: {behaviour}.{op}{arg} }}")
        a("          - ButtonClickSound")
        a("          - GAEvents")
        a("        children:")
        a("          - name: Label")
        a(f"            size: [{W - 20}, {H - 10}]")
        a("            components:")
        a(f"              - TextLabel: {{ Text: \"{label}\", FontSize: 40, Color: \"#ffffff\" }}")


def scene():
    L = ["# written by tools/scenegen/adtest.py; change the script, not this file. The developer ad panel, opened only with --dev.",
         "objects:",
         "  - prefab: MainCamera",
         "  - prefab: AdFacade",
         "  - prefab: SoundBank",
         "  - prefab: GameData",
         "  - name: Canvas",
         "    components:",
         "      - GAEvents",
         "    children:",
         "      - name: Background",
         "        size: [1920, 1080]",
         "        components:",
         "          - Image: { Color: \"#26303a\" }",
         "      - name: Title",
         "        position: [0, 430]",
         "        size: [1200, 100]",
         "        components:",
         "          - TextLabel: { Text: \"Ad test panel\", FontSize: 70, Color: \"#ffffff\" }",
         "      - name: Home",
         "        position: [-860, 460]",
         "        size: [150, 150]",
         "        components:",
         "          - Image: { Sprite: btn_home }",
         "          - Button:",
         "              OnClick:",
         "                - { target: Canvas/Home, call: LoadNewScene.LoadScene }",
         "          - LoadNewScene: { SceneName: 1.MainMenu }",
         "          - ButtonClickSound"]
    a = L.append
    a("  - name: TestAdCalls")
    a("    components:")
    a("      - TestAdCalls: { RewardedText: TestAdCalls/Score/Value }")
    a("      - GAEvents")
    a("    children:")
    a("      - name: Score")
    a(f"        position: [-280, {TOP - 5 * STEP_Y}]")
    a(f"        size: [{W}, {H}]")
    a("        children:")
    a("          - name: Value")
    a(f"            size: [{W}, {H}]")
    a("            components:")
    a("              - TextLabel: { Text: \"0\", FontSize: 56, Color: \"#ffe066\" }")
    grid(a, "TestAdCalls", "TestAdCalls", TEST_AD_CALLS, -700)
    a("  - name: test")
    a("    components:")
    a("      - test: { ext: test/Note, adCaller: test/AdCaller }")
    a("      - GAEvents")
    a("    children:")
    a("      # switched on, the caller asks for an interstitial")
    a("      - name: AdCaller")
    a("        active: false")
    a("        components:")
    a("          - AdsCaller_Zeb")
    a("      - name: Note")
    a(f"        position: [430, {TOP - 7 * STEP_Y + 20}]")
    a("        size: [800, 60]")
    a("        components:")
    a("          - TextLabel: { Text: \"\", FontSize: 36, Color: \"#ffffff\" }")
    grid(a, "test", "test", TEST, 240)
    # the promotion panel the "Promotion" button shows (hidden until then)
    a("  - name: Promotion")
    a("    sortingOrder: 120")
    a("    components:")
    a("      - ShowCrossPromotion_Zeb: { promo: Promotion/Panel }")
    a("      - BrimwickPromotionHandler: { PromoImage: Promotion/Panel/Card/Icon, PlayBtn: Promotion/Panel/Card/Icon, OkBtn: Promotion/Panel/Card/Icon }")
    a("    children:")
    a("      - name: Panel")
    a("        children:")
    a("          - name: Dim")
    a("            size: [1920, 1080]")
    a("            components:")
    a("              - Image: { Color: \"#000000a0\", RaycastTarget: true }")
    a("          - name: Card")
    a("            size: [800, 700]")
    a("            components:")
    a("              - Image: { Sprite: popup_panel }")
    a("            children:")
    a("              - name: Icon")
    a("                size: [420, 420]")
    a("                components:")
    a("                  - RawImage")
    a("                  - Button")
    a("              - name: Close")
    a("                position: [340, 290]")
    a("                size: [110, 110]")
    a("                components:")
    a("                  - Image: { Sprite: ad_close }")
    a("                  - Button:")
    a("                      OnClick:")
    a("                        - { target: Promotion, call: ShowCrossPromotion_Zeb.HideCrossPromo }")
    a("  - name: Back")
    a("    components:")
    a("      - BackKeyLoadsScene: { SceneName: 1.MainMenu }")
    write("scenes/22.AdTest.yaml", L)


if __name__ == "__main__":
    scene()
