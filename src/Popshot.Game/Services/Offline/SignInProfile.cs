namespace Popshot.Game.Services.Offline;

/// <summary>What the sign-in card asks the player to agree to: who they are signed in as, and what the game may read.</summary>
internal sealed record SignInProfile(string DisplayName, IReadOnlyList<string> Permissions);
