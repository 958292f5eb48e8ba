using Popshot.Engine.Graphics;

namespace Popshot.Game.TwoPlayer;

/// <summary>Each player's colour, the same wherever the game marks what is theirs: the picks, the scores, the keys.</summary>
public static class PartyColours
{
    public static readonly Color32 First = new(90, 200, 255);
    public static readonly Color32 Second = new(255, 170, 60);
}
