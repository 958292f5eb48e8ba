using Popshot.Engine.Input;
using Popshot.Game.Autoplay;

namespace Popshot.Playtest.Players;

/// <summary>A kind of player the level report plays the levels with: the built-in player, or a person of some skill.</summary>
public sealed class PlayerModel
{
    private readonly Func<int, IInputSource?, IFieldPlayer> _create;

    private PlayerModel(string name, Func<int, IInputSource?, IFieldPlayer> create)
    {
        Name = name;
        _create = create;
    }

    public static PlayerModel BuiltIn { get; } = new("built-in", (seed, person) => new AutoPlayer(seed, person));

    public static PlayerModel Newcomer { get; } = Human(HumanSkill.Newcomer);

    public static PlayerModel Regular { get; } = Human(HumanSkill.Regular);

    public static PlayerModel Good { get; } = Human(HumanSkill.Good);

    /// <summary>Every model, the built-in player first and then the people from the least practised.</summary>
    public static IReadOnlyList<PlayerModel> All { get; } = [BuiltIn, Newcomer, Regular, Good];

    public string Name { get; }

    public static PlayerModel? Named(string name)
    {
        foreach (var model in All)
        {
            if (string.Equals(model.Name, name, StringComparison.OrdinalIgnoreCase))
                return model;
        }

        return null;
    }

    /// <summary>A player of this kind for one run, wrapping the person's own input.</summary>
    public IFieldPlayer Create(int seed, IInputSource? person) => _create(seed, person);

    public override string ToString() => Name;

    private static PlayerModel Human(HumanSkill skill) => new(skill.Name, (seed, person) => new HumanPlayer(skill, seed, person));
}
