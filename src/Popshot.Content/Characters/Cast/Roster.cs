/*
 * Looks a character's design up by template name in a table built once, so callers share one
 * instance per character.
 */
namespace Popshot.Content.Characters.Cast;

/// <summary>The design of each character by template name.</summary>
internal static class Roster
{
    /// <summary>
    /// Keys compare ordinally: "player" does not find "Player", and Of then throws.
    /// </summary>
    private static readonly Dictionary<string, CharacterDesign> Designs = new(StringComparer.Ordinal)
    {
        ["Player"] = new KidAdventurer(),
        ["Homosapien"] = new SpaceAlien(),
        ["Joker"] = new Jester(),
        ["Pirate"] = new PumpkinPirate(),
        ["Zombie"] = new GoofySkeleton(),
        ["Spartan"] = new Commando(),
    };

    public static CharacterDesign Of(string templateName) =>
        Designs.TryGetValue(templateName, out var design)
            ? design
            : throw new KeyNotFoundException($"no character template named \"{templateName}\"");
}
