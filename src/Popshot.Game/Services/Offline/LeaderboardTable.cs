namespace Popshot.Game.Services.Offline;

/// <summary>
/// The local stand-in for the score table: the player's best score among a few rivals who never
/// change, best first.
/// </summary>
internal static class LeaderboardTable
{
    public const string PlayerName = "You";

    private static readonly (string Name, int Score)[] Rivals =
    [
        ("Mira", 48200),
        ("Tomas", 35150),
        ("Aiko", 27400),
        ("Deniz", 19800),
        ("Lars", 12350),
        ("Nia", 6400),
        ("Bo", 2100),
    ];

    public static List<(string Name, int Score, bool IsPlayer)> Rows(int playerBest)
    {
        var rows = new List<(string Name, int Score, bool IsPlayer)>(Rivals.Length + 1);
        foreach (var (name, score) in Rivals)
            rows.Add((name, score, false));

        // The player goes above every rival with the same score.
        int at = rows.FindIndex(r => r.Score <= playerBest);
        rows.Insert(at < 0 ? rows.Count : at, (PlayerName, playerBest, true));
        return rows;
    }
}
