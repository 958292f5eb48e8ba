namespace Popshot.Game.Services.Offline;

/// <summary>The ways the offline authentication service can end a sign-in.</summary>
public enum SignInOutcome
{
    Succeed,
    Cancel,
    Fault,
}
