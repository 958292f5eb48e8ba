namespace Popshot.Game.Services.Offline;

/// <summary>How the offline authentication service behaves; changes take effect from the next request.</summary>
public sealed class OfflineAuthSettings
{
    /// <summary>What the dependency check answers; anything but available switches social sign-in off.</summary>
    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;

    /// <summary>How a sign-in with a token the social network issued ends.</summary>
    public SignInOutcome SignIn { get; set; } = SignInOutcome.Succeed;

    /// <summary>How long the dependency check takes, in real seconds.</summary>
    public float CheckSeconds { get; set; } = 0.3f;

    /// <summary>How long a sign-in takes, in real seconds.</summary>
    public float SignInSeconds { get; set; } = 0.5f;
}
