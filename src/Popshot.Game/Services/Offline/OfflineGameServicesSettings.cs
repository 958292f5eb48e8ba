namespace Popshot.Game.Services.Offline;

/// <summary>How the offline game-services provider behaves.</summary>
public sealed class OfflineGameServicesSettings
{
    /// <summary>Signing in answers "no", as with no account or no network: nothing unlocks and no screen opens.</summary>
    public bool FailSignIn { get; set; }

    /// <summary>How long signing in takes, in real seconds.</summary>
    public float SignInSeconds { get; set; } = 0.6f;

    /// <summary>How long the "achievement unlocked" notice stays, in real seconds.</summary>
    public float ToastSeconds { get; set; } = 3f;
}
