using System.Globalization;

namespace Popshot.Game.Settings;

/// <summary>
/// Where a damaged settings file is kept: beside it, as "settings.json.damaged" (the name the game has
/// always used), then "settings.json.damaged.2" up to ".5", each copy in the first free place.
/// </summary>
/// <remarks>
/// No copy ever replaces another. The first is most likely the player's own settings from before anything
/// went wrong, and a file damaged again and again (by a tool that rewrites it, or a failing disk) must not
/// wash it away. Five places is room for a few such accidents at 64 KB each at most. When all of them are
/// taken the newest damaged file is not moved, so it stays where it is and the game writes nothing over it:
/// the game plays on with the defaults, and the log names the copies to clear.
/// </remarks>
internal static class DamagedCopies
{
    public const string Suffix = ".damaged";
    public const int Depth = 5;

    /// <summary>Moves <paramref name="file"/> to the first free place and returns it; null, with why, when none is free or the move fails.</summary>
    public static string? Keep(string file, out string? problem)
    {
        problem = null;
        for (int copy = 1; copy <= Depth; copy++)
        {
            string place = Place(file, copy);
            if (Taken(place))
                continue;
            try
            {
                File.Move(file, place, overwrite: false);
                return place;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"moving it to {place} failed ({e.Message})";
                return null;
            }
        }

        problem = $"{Place(file, 1)} to {Place(file, Depth)} are all taken (remove the copies no longer wanted)";
        return null;
    }

    private static string Place(string file, int copy) => copy == 1 ? file + Suffix : file + Suffix + "." + copy.ToString(CultureInfo.InvariantCulture);

    /// <summary>Anything at the place, a link that leads nowhere or a folder included, keeps it taken.</summary>
    private static bool Taken(string place)
    {
        try
        {
            return Path.Exists(place) || new FileInfo(place).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
