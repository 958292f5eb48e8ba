/*
 * Hides its pieces on creation; PlayLoadingScreen then starts a coroutine that shows them, waits
 * one real second and hides them again.
 */
using Popshot.Engine.Core;
using Popshot.Engine.Timing;
using Popshot.Game.Common;

namespace Popshot.Game.Menus;

/// <summary>The overlay that covers a level while it loads, for one second of real time.</summary>
public sealed class LoadingScreen : Behaviour
{
    public static LoadingScreen? instance;

    public GameObject? bgImage;
    public GameObject? logoImage;
    public GameObject? text;

    protected override void OnCreated()
    {
        Singleton.Claim(ref instance, this);
        // A piece not yet assigned at this point is skipped by the null checks and keeps whatever
        // visibility it has.
        Hide();
    }

    public void PlayLoadingScreen() => Run(ShowLoadingScreen());

    private IEnumerable<Wait> ShowLoadingScreen()
    {
        Show();
        // The pieces stay visible across this wait because the coroutine resumes at Hide only
        // afterwards.
        yield return MyCoroutine.WaitforRealSeconds(1);
        Hide();
    }

    private void Show()
    {
        bgImage?.Show();
        logoImage?.Show();
        text?.Show();
    }

    private void Hide()
    {
        bgImage?.Hide();
        logoImage?.Hide();
        text?.Hide();
    }
}
