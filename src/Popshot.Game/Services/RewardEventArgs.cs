/*
 * Carries a reward's type and amount to event handlers, both fixed at construction.
 */
namespace Popshot.Game.Services;

public sealed class RewardEventArgs(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
