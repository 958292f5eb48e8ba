namespace Popshot.Game.Services.Offline;

/// <summary>How the offline social network behaves; changes take effect from the next request.</summary>
public sealed class OfflineSocialSettings
{
    /// <summary>Starting the network ends without it started, as with no network.</summary>
    public bool FailInitialise { get; set; }

    /// <summary>A login answers with an error and shows no card, as when the network cannot be reached.</summary>
    public bool FailLogin { get; set; }

    /// <summary>A post the player sends comes back with an error.</summary>
    public bool FailShare { get; set; }

    /// <summary>A post the player sends comes back with its id.</summary>
    public bool ReturnPostId { get; set; }

    /// <summary>How long starting the network, and answering a login or post, takes, in real seconds.</summary>
    public float AnswerSeconds { get; set; } = 0.4f;

    /// <summary>The player this machine's network account belongs to.</summary>
    public string DisplayName { get; set; } = "Popshot Player";

    public string UserId { get; set; } = "fl-100020003";
}
