using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.Menus;
using Popshot.Game.Services;
using Popshot.Game.Settings;
using Popshot.Game.Shop;
using Popshot.Game.State;

namespace Popshot.Game.Common;

/// <summary>
/// The game's controllers register themselves class-wide, and the ball count and the explosion event
/// are class-wide too; a new world must start without the last one's.
/// </summary>
public static class ClassWideState
{
    public static void Reset()
    {
        GameController.instance = null;
        SettingsController.ForgetInstance();
        GameplayController.instance = null;
        GameplayController.smallBallsCount = 0;
        PlayerScript.instance = null;
        PlayerScript.explode = null;
        LoadingScreen.instance = null;
        MusicController.instance = null;
        ReklamController.instance = null;
        AchivementsController.instance = null;
        SocialMediaController.ResetClassWide();
        ShopMenuController.instance = null;
        ShopMenuController.openingTab = ShopTab.Weapons;
        ControlPrompts.ForgetShown();
    }
}
