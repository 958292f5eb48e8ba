namespace Popshot.Content.Sound.Music;

/// <summary>The four parts of the tune, in the order they play.</summary>
internal enum Section
{
    Hook,
    Lift,
    Reprise,
    Bridge,
}
