namespace Popshot.Game.Services;

/// <summary>What the authentication service found when it checked what it needs on this machine.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableOther,
}
