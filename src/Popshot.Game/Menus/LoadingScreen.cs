using Popshot.Engine.Animation;
using Popshot.Engine.Core;
using Popshot.Engine.Timing;
using Popshot.Game.Common;
using Popshot.Game.Level;

namespace Popshot.Game.Menus;

/// <summary>
/// The overlays that cover scene changes: the loading screen shown for a second when a level starts or
/// is left, and the fade panel around a restart. It outlives every scene, so its sequences keep running
/// across the load they cover, and its end is what lets a frozen level begin its countdown.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    public static LoadingScreen? instance;

    public required GameObject bgImage;
    public required GameObject logoImage;
    public required GameObject text;
    public required GameObject fadePanel;
    public required Animator fadeAnim;

    protected override void OnCreated()
    {
        Singleton.Claim(static () => ref instance, this);
        Hide();
    }

    public void PlayLoadingScreen() => Run(ShowLoadingScreen());

    public void PlayFadeInAnimation() => Run(FadeIn());

    public void FadeOut()
    {
        fadePanel.Show();
        fadeAnim.Play("FadeOut");
    }

    public void Show()
    {
        bgImage.Show();
        logoImage.Show();
        text.Show();
    }

    public void Hide()
    {
        bgImage.Hide();
        logoImage.Hide();
        text.Hide();
    }

    public IEnumerable<Wait> ShowLoadingScreen()
    {
        Show();
        yield return MyCoroutine.WaitforRealSeconds(1f);
        Hide();
        SignalLevel();
    }

    public IEnumerable<Wait> FadeIn()
    {
        fadeAnim.Play("FadeIn");
        yield return MyCoroutine.WaitforRealSeconds(0.4f);
        SignalLevel();
        yield return MyCoroutine.WaitforRealSeconds(0.9f);
        fadePanel.Hide();
    }

    private static void SignalLevel()
    {
        if (Singleton.IsLive(GameplayController.instance))
            GameplayController.instance!.hasLevelBegan = true;
    }
}
