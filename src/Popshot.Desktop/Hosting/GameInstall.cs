namespace Popshot.Desktop.Hosting;

/// <summary>The one place that says which game the executable runs.</summary>
public static class GameInstall
{
    public static IGameModule Module { get; } = new PopshotGameModule();
}
