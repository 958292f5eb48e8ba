namespace Popshot.Game.Services;

/// <summary>What a load asks for. The game always asks for nothing in particular.</summary>
public sealed class AdRequest
{
    public static readonly AdRequest Empty = new();

    private AdRequest()
    {
    }
}
