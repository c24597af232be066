"""Ad, unlock and picture pieces of the town scenes, shared by the scene generators (objects as data).
A lock's saved key is its own name; run the scene generators after changing this file."""
from written import C, call


def video_lock(name, kind, needed=1, scale=1.0, offset=(0, 0)):
    """One lock (a VideoLock prefab use), a child of the item it guards: kind is TempUnlock, PremanentUnlock or
    VideoCountUnlock; a count lock shows its n/N label."""
    sets = {"#DestroyableRewardedAdCaller_Zeb.rewardedVideoType": kind,
            "#DestroyableRewardedAdCaller_Zeb.unLockOnVideoCount": needed}
    if kind != "VideoCountUnlock":
        sets["#DestroyableRewardedAdCaller_Zeb.textToShowCount"] = None
    return {"prefab": "VideoLock", "name": name, "position": list(offset), "scale": [scale, scale], "set": sets}


def interstitial_lock(name, kind, scale=1.0, offset=(0, 0)):
    """One lock opened by a full-screen ad (an InterstitialLock prefab use), a child of the item it guards: kind is
    TempUnlock or PermanentUnlock."""
    return {"prefab": "InterstitialLock", "name": name, "position": list(offset), "scale": [scale, scale],
            "set": {"#DestroyableInterstitialAdCaller_Zeb.interstitialAdType": kind}}


def new_friend_badge(key, x, y, picture):
    """A "new friend" star beside an item opened for good: hidden until the lock named key has opened (the star
    shares the lock's key), tapping it shows or hides a bubble with the item's picture."""
    return {"name": key, "position": [x, y], "size": [100, 100], "components": [
        C("Image", Sprite="star_on"),
        {"Button": {"OnClick": [call(key, "NewCharIcon.CharIconClicked")]}},
        C("NewCharIcon", ChildPanel=f"{key}/Bubble"),
        "SpinnerItemsUnlock",
        C("TweenPlayer", Kind="Scale", X=1.15, Y=1.15, Duration=0.5, Ease="easeInOutSine", Loop="pingPong"),
        "ButtonClickSound"],
        "children": [{"name": "Bubble", "active": False, "position": [0, 190], "size": [260, 280],
                      "components": [C("Image", Sprite="popup_panel")],
                      "children": [{"name": "Picture", "size": [200, 240],
                                    "components": [C("Image", Sprite=picture, PreserveAspect=True)]}]}]}


def _dim():
    return {"name": "Dim", "size": [1920, 1080], "components": [C("Image", Color="#2a1a40a0", RaycastTarget=True)]}


def _ad_panel(text, active):
    """A dimmed card with one line of text, shown before an ad."""
    o = {"name": "Panel"}
    if not active:
        o["active"] = False
    o["children"] = [
        _dim(),
        {"name": "Card", "size": [900, 300], "components": [C("Image", Sprite="popup_panel")],
         "children": [{"name": "Text", "size": [800, 140],
                       "components": [C("TextLabel", Text=text, FontSize=80, Color="#4a3040")]}]}]
    return o


def ad_in_game(duration):
    """The in-play ad timer: after duration seconds of play a panel counts down 3, 2, 1 with the game paused, then
    an interstitial is asked for."""
    return {"name": "AdInGame", "sortingOrder": 180, "components": [
        C("AdInGame", adPanel="AdInGame/Panel", adText="AdInGame/Panel/Card/Text", duration=duration)],
        "children": [_ad_panel("", True)]}


def room_ad_panel():
    """The panel a house room's ad timer shows for 3 s before it asks for an interstitial."""
    return {"name": "RoomAdPanel", "sortingOrder": 180, "children": [_ad_panel("Loading Ad", False)]}


def video_question(name, picture):
    """The watch-a-video question a rewarded button opens: the picture of the reward, a watch button (the video)
    and a close button; hidden until the button opens it."""
    def button(child, x, y, size, sprite, click):
        return {"name": child, "position": [x, y], "size": [size, size], "components": [
            C("Image", Sprite=sprite), {"Button": {"OnClick": [click]}}, "ButtonClickSound"]}
    return {"name": name, "sortingOrder": 170, "components": ["RewardedVideoConfirmationPopup_Zeb"], "children": [
        _dim(),
        {"name": "Card", "size": [800, 560], "components": [C("Image", Sprite="popup_panel")], "children": [
            {"name": "Reward", "position": [0, 80], "size": [260, 220],
             "components": [C("Image", Sprite=picture, PreserveAspect=True)]},
            button("Watch", 0, -160, 200, "lock_video", call(name, "RewardedVideoConfirmationPopup_Zeb.ShowRewardedAd")),
            button("Close", 330, 220, 110, "ad_close", call(name, "SceneObject.SetActive", False))]}]}


def picture_buttons(home="HomeButton"):
    """The camera and the pictures-folder buttons (the "buttons" group, hidden in the picture)."""
    return [
        # the picture taker stays active while the buttons are hidden for the picture
        {"name": "PictureTaker", "components": ["GeneralScript"]},
        {"name": "buttons", "position": [790, 460], "components": [C("CaptureScrn", BtnHome="buttons")],
         "children": [{"name": name, "position": [x, 0], "size": [130, 130], "components": [
             C("Image", Sprite=sprite),
             {"Button": {"OnClick": [call(f"buttons/{name}", f"ShareScreenScript_Zeb.{op}")]}},
             C("ShareScreenScript_Zeb", objectToTempHide=home),
             "ButtonClickSound"]}
             for name, x, sprite, op in (("Camera", 70, "btn_camera", "ShareScreenShot"),
                                         ("Pictures", -80, "btn_share", "ShowPictures"))]},
    ]
