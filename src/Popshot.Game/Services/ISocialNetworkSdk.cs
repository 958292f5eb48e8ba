namespace Popshot.Game.Services;

/// <summary>
/// The social network as the game uses it: start it once, then log the player in and share links
/// through the network's own screens. Every callback arrives on the main thread, on a later frame.
/// </summary>
public interface ISocialNetworkSdk
{
    bool IsInitialised { get; }

    bool IsLoggedIn { get; }

    /// <summary>The logged-in player's token, or null; a secret, never to be logged.</summary>
    AccessToken? CurrentAccessToken { get; }

    /// <summary>
    /// Starts the network. <paramref name="initComplete"/> hears when starting has ended, however it
    /// went (ask <see cref="IsInitialised"/>); <paramref name="hideGame"/> hears false when the network's
    /// own screens cover the game and true when the game is shown again.
    /// </summary>
    void Initialise(Action initComplete, Action<bool> hideGame);

    /// <summary>Tells the network the game was opened or came back to the front.</summary>
    void ActivateApp();

    /// <summary>Asks the player to log in, granting <paramref name="permissions"/>; <paramref name="done"/> is called once.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<LoginResult> done);

    /// <summary>Lets the player post <paramref name="link"/>; <paramref name="done"/> is called once.</summary>
    void ShareLink(Uri link, string title, string description, Uri? picture, Action<ShareResult> done);
}
