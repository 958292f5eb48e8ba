/*
 * Carries the error text handed to handlers when an advert fails to load or show.
 */
namespace Popshot.Game.Services;

public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
