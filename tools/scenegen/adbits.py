"""Ad, unlock and picture pieces of the town scenes, shared by the scene generators (YAML lines).
A lock's saved key is its own name; run the scene generators after changing this file."""


def video_lock(name, kind, indent, needed=1, scale=1.0, offset=(0, 0)):
    """Children lines of one lock (a VideoLock prefab use) under the item it guards: kind is TempUnlock,
    PremanentUnlock or VideoCountUnlock; a count lock shows its n/N label."""
    p = " " * indent
    L = [f"{p}- prefab: VideoLock",
         f"{p}  name: {name}",
         f"{p}  position: [{offset[0]}, {offset[1]}]",
         f"{p}  scale: [{scale:g}, {scale:g}]",
         f"{p}  set:",
         f"{p}    \"#DestroyableRewardedAdCaller_Zeb.rewardedVideoType\": {kind}",
         f"{p}    \"#DestroyableRewardedAdCaller_Zeb.unLockOnVideoCount\": {needed}"]
    if kind != "VideoCountUnlock":
        L.append(f"{p}    \"#DestroyableRewardedAdCaller_Zeb.textToShowCount\": ~")
    return L


def interstitial_lock(name, kind, indent, scale=1.0, offset=(0, 0)):
    """Children lines of one lock opened by a full-screen ad (an InterstitialLock prefab use) under the item it
    guards: kind is TempUnlock or PermanentUnlock."""
    p = " " * indent
    return [f"{p}- prefab: InterstitialLock",
            f"{p}  name: {name}",
            f"{p}  position: [{offset[0]}, {offset[1]}]",
            f"{p}  scale: [{scale:g}, {scale:g}]",
            f"{p}  set:",
            f"{p}    \"#DestroyableInterstitialAdCaller_Zeb.interstitialAdType\": {kind}"]


def new_friend_badge(key, x, y, picture):
    """Root lines of a "new friend" star beside an item opened for good: hidden until the lock named key has
    opened (the star shares the lock's key), tapping it shows or hides a bubble with the item's picture."""
    return [
        f"  - name: {key}",
        f"    position: [{x}, {y}]",
        "    size: [100, 100]",
        "    components:",
        "      - Image: { Sprite: star_on }",
        "      - Button:",
        "          OnClick:",
        f"            - {{ target: {key}, call: NewCharIcon.CharIconClicked }}",
        f"      - NewCharIcon: {{ ChildPanel: {key}/Bubble }}",
        "      - SpinnerItemsUnlock",
        "      - TweenPlayer: { Kind: Scale, X: 1.15, Y: 1.15, Duration: 0.5, Ease: easeInOutSine, Loop: pingPong }",
        "      - ButtonClickSound",
        "    children:",
        "      - name: Bubble",
        "        active: false",
        "        position: [0, 190]",
        "        size: [260, 280]",
        "        components:",
        "          - Image: { Sprite: popup_panel }",
        "        children:",
        "          - name: Picture",
        "            size: [200, 240]",
        "            components:",
        f"              - Image: {{ Sprite: {picture}, PreserveAspect: true }}",
    ]


def _ad_panel(text, active):
    """Children lines of a dimmed card with one line of text, shown before an ad."""
    return ["      - name: Panel"] + (["        active: false"] if not active else []) + [
        "        children:",
        "          - name: Dim",
        "            size: [1920, 1080]",
        "            components:",
        "              - Image: { Color: \"#2a1a40a0\", RaycastTarget: true }",
        "          - name: Card",
        "            size: [900, 300]",
        "            components:",
        "              - Image: { Sprite: popup_panel }",
        "            children:",
        "              - name: Text",
        "                size: [800, 140]",
        "                components:",
        f"                  - TextLabel: {{ Text: \"{text}\", FontSize: 80, Color: \"#4a3040\" }}",
    ]


def ad_in_game(duration):
    """Root lines of the in-play ad timer: after duration seconds of play a panel counts down 3, 2, 1 with the
    game paused, then an interstitial is asked for."""
    return [
        "  - name: AdInGame",
        "    sortingOrder: 180",
        "    components:",
        f"      - AdInGame: {{ adPanel: AdInGame/Panel, adText: AdInGame/Panel/Card/Text, duration: {duration} }}",
        "    children:",
    ] + _ad_panel("", True)


def room_ad_panel():
    """Root lines of the panel a house room's ad timer shows for 3 s before it asks for an interstitial."""
    return ["  - name: RoomAdPanel", "    sortingOrder: 180", "    children:"] + _ad_panel("Loading Ad", False)


def video_question(name, picture):
    """Root lines of the watch-a-video question a rewarded button opens: the picture of the reward, a watch button
    (the video) and a close button; hidden until the button opens it."""
    return [
        f"  - name: {name}",
        "    sortingOrder: 170",
        "    components:",
        "      - RewardedVideoConfirmationPopup_Zeb",
        "    children:",
        "      - name: Dim",
        "        size: [1920, 1080]",
        "        components:",
        "          - Image: { Color: \"#2a1a40a0\", RaycastTarget: true }",
        "      - name: Card",
        "        size: [800, 560]",
        "        components:",
        "          - Image: { Sprite: popup_panel }",
        "        children:",
        "          - name: Reward",
        "            position: [0, 80]",
        "            size: [260, 220]",
        "            components:",
        f"              - Image: {{ Sprite: {picture}, PreserveAspect: true }}",
        "          - name: Watch",
        "            position: [0, -160]",
        "            size: [200, 200]",
        "            components:",
        "              - Image: { Sprite: lock_video }",
        "              - Button:",
        "                  OnClick:",
        f"                    - {{ target: {name}, call: RewardedVideoConfirmationPopup_Zeb.ShowRewardedAd }}",
        "              - ButtonClickSound",
        "          - name: Close",
        "            position: [330, 220]",
        "            size: [110, 110]",
        "            components:",
        "              - Image: { Sprite: ad_close }",
        "              - Button:",
        "                  OnClick:",
        f"                    - {{ target: {name}, call: SceneObject.SetActive, arg: false }}",
        "              - ButtonClickSound",
    ]


def picture_buttons(home="HomeButton"):
    """Root lines of the camera and the pictures-folder buttons (the "buttons" group, hidden in the picture)."""
    L = [
        # the picture taker stays active while the buttons are hidden for the picture
        "  - name: PictureTaker",
        "    components:",
        "      - GeneralScript",
        "  - name: buttons",
        "    position: [790, 460]",
        "    components:",
        "      - CaptureScrn: { BtnHome: buttons }",
        "    children:",
    ]
    for name, x, sprite, call in (("Camera", 70, "btn_camera", "ShareScreenShot"), ("Pictures", -80, "btn_share", "ShowPictures")):
        L += [
            f"      - name: {name}",
            f"        position: [{x}, 0]",
            "        size: [130, 130]",
            "        components:",
            f"          - Image: {{ Sprite: {sprite} }}",
            "          - Button:",
            "              OnClick:",
            f"                - {{ target: buttons/{name}, call: ShareScreenScript_Zeb.{call} }}",
            f"          - ShareScreenScript_Zeb: {{ objectToTempHide: {home} }}",
            "          - ButtonClickSound",
        ]
    return L
