/*
 * Puts static state back to its starting values, because static fields outlive scenes and would
 * carry over into another run in the same process. ResetAll calls each class's own reset, or sets
 * the field directly where it is open to this class.
 */
namespace Pebbleton.Game.Shell;

/// <summary>Clears every class-wide value of the shell, as a new process would start (hosts and tests).</summary>
public static class ClassWideState
{
    /// <summary>
    /// A static value added to the shell needs a line here, or it leaks into the next run.
    /// </summary>
    public static void ResetAll()
    {
        SoundManager.ResetClassState();
        Vorn_GameData.ResetClassState();
        GameManager.ResetClassState();
        ThreadDispatcher.ResetClassState();
        Progress.AchievementManager.ResetClassState();
        Progress.AchievementUpdater.ResetClassState();
        Town.Characters.DragAndDropPelko.ResetClassState();
        Town.Characters.BedCollider.ResetClassState();
        Town.Indoor.Cafeteria.ResetClassState();
        Town.Indoor.WashRoom.ResetClassState();
        Town.Indoor.BurshTipHandler.ResetClassState();
        Town.Indoor.Kitchen.ResetClassState();
        Town.Indoor.EatingScene.ResetClassState();
        Town.Indoor.Eating_scene.ResetClassState();
        Town.Indoor.Drag.setPosOnUP = default;
        Town.Indoor.Drag1.setPosOnUP = default;
        Town.Indoor.Drag2.setPosOnUP = default;
        Town.Outdoor.BeachScene.ResetClassState();
        MainMenu.playSound = 0;
        Ads.AdsClassState.ResetAll();
        LoadingHandeler_Zeb.ResetClassState();
        // AchivementButton reads this count, so its badge goes away too.
        Vorn_GlobalConstant.notificationCount = 0;
        PlayClock.ResetClassState();
        ParentsCorner.ResetClassState();
        House.HouseClassState.ResetAll();
        // With these cleared, each Live gives null until a new copy's Awake registers itself.
        Promo.CaptureScrn.instance = null;
        Promo.GeneralScript._instance = null;
        Promo.ShowCrossPromotion_Zeb.instance = null;
    }
}
