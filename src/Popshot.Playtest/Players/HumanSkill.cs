
namespace Popshot.Playtest.Players;

/// <summary>
/// The limits of one kind of person at the keyboard, for <see cref="HumanPlayer"/>. Times are seconds,
/// distances world units (the character is 0.9 wide and walks 5.5 a second; the smallest ball is 0.36
/// across).
/// </summary>
/// <param name="Name">How the report names the model.</param>
/// <param name="ReactionMean">From seeing the field to acting on what was seen, drawn afresh for every decision.</param>
/// <param name="ReactionSpread">The spread of the reaction time from one decision to the next (a standard deviation).</param>
/// <param name="ReactionShortest">No decision comes faster than this.</param>
/// <param name="AimSpread">How far from the spot it meant the character stops (a standard deviation).</param>
/// <param name="ShotTimingSpread">How early or late the shot comes against the moment it meant (a standard deviation).</param>
/// <param name="SightSpread">How far off a ball's place is judged (a standard deviation).</param>
/// <param name="SpeedMisjudged">How far off a ball's speed is judged, as a share of the speed (a standard deviation).</param>
/// <param name="Vagueness">
/// How much wider a berth a ball gets for each second the forecast looks ahead: the further ahead,
/// the less sure a person is where a ball will be.
/// </param>
/// <param name="ShotGap">The shortest time between two presses of the shoot key.</param>
/// <param name="TapLength">The shortest time a walking key stays down, or up, once pressed or let go.</param>
/// <param name="HesitationChance">The chance that a decision waits on a moment's doubt.</param>
/// <param name="HesitationLongest">The longest such doubt; it lasts from a tenth of a second to this.</param>
public sealed record HumanSkill(
    string Name,
    float ReactionMean,
    float ReactionSpread,
    float ReactionShortest,
    float AimSpread,
    float ShotTimingSpread,
    float SightSpread,
    float SpeedMisjudged,
    float Vagueness,
    float ShotGap,
    float TapLength,
    float HesitationChance,
    float HesitationLongest)
{
    /// <summary>
    /// Someone new to the game: slow to react (a third of a second), stopping a quarter of a unit off
    /// the spot, misjudging speeds by a sixth, unsure of the field a second ahead, tapping keys no
    /// faster than four times a second, and in doubt about one decision in eight.
    /// </summary>
    public static readonly HumanSkill Newcomer = new(
        "newcomer",
        ReactionMean: 0.33f,
        ReactionSpread: 0.07f,
        ReactionShortest: 0.2f,
        AimSpread: 0.25f,
        ShotTimingSpread: 0.08f,
        SightSpread: 0.08f,
        SpeedMisjudged: 0.16f,
        Vagueness: 0.35f,
        ShotGap: 0.25f,
        TapLength: 0.12f,
        HesitationChance: 0.12f,
        HesitationLongest: 0.6f);

    /// <summary>
    /// Someone who plays now and then: the quarter-second reaction of most people, a sixth of a unit
    /// off the spot, speeds a twelfth off, and in doubt about one decision in sixteen.
    /// </summary>
    public static readonly HumanSkill Regular = new(
        "regular",
        ReactionMean: 0.26f,
        ReactionSpread: 0.05f,
        ReactionShortest: 0.17f,
        AimSpread: 0.15f,
        ShotTimingSpread: 0.05f,
        SightSpread: 0.05f,
        SpeedMisjudged: 0.08f,
        Vagueness: 0.22f,
        ShotGap: 0.18f,
        TapLength: 0.09f,
        HesitationChance: 0.06f,
        HesitationLongest: 0.45f);

    /// <summary>
    /// A practised player: quick for a person (a fifth of a second), within a tenth of a unit of the
    /// spot, speeds judged within a twenty-fifth, and seldom in doubt.
    /// </summary>
    public static readonly HumanSkill Good = new(
        "good",
        ReactionMean: 0.21f,
        ReactionSpread: 0.04f,
        ReactionShortest: 0.15f,
        AimSpread: 0.08f,
        ShotTimingSpread: 0.03f,
        SightSpread: 0.03f,
        SpeedMisjudged: 0.04f,
        Vagueness: 0.12f,
        ShotGap: 0.14f,
        TapLength: 0.07f,
        HesitationChance: 0.03f,
        HesitationLongest: 0.35f);
}
