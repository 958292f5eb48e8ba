using Popshot.Engine.Core;
using Popshot.Engine.Platform;

namespace Popshot.Game.Services;

/// <summary>Who hears how each sign-in with the authentication service ended, in one world.</summary>
public sealed class SignInListeners
{
    /// <summary>
    /// Hears how each sign-in ended (true: signed in). It may be raised on a worker thread: a listener
    /// that touches the game posts its work to the main thread first.
    /// </summary>
    public event Action<bool> SignInAction = static _ => { };

    /// <summary>The listeners of <paramref name="world"/>'s sign-ins.</summary>
    public static SignInListeners Of(World world) => world.Registry.GetOrAdd<SignInListeners>();

    internal void Raise(bool signedIn, Log log)
    {
        // One listener that fails must not keep the others from hearing.
        foreach (var listener in SignInAction.GetInvocationList())
        {
            try
            {
                ((Action<bool>)listener)(signedIn);
            }
            catch (Exception e)
            {
                log.Error($"a sign-in listener failed: {e}");
            }
        }
    }
}
