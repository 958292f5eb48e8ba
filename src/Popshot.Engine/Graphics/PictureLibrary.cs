/*
 * Keeps pictures under unique, case-sensitive names, with a dictionary for lookup and a list that
 * holds the order of adding.
 */
namespace Popshot.Engine.Graphics;

/// <summary>Every picture of the game by name, so devices can bake them all up front.</summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<string, Picture> _byName = new(StringComparer.Ordinal);
    private readonly List<Picture> _all = [];

    public IReadOnlyList<Picture> All => _all;

    public Picture Add(Picture picture)
    {
        // The dictionary is tried first, so a duplicate name throws before the list changes and
        // both keep holding the same pictures.
        if (!_byName.TryAdd(picture.Name, picture))
            throw new InvalidOperationException($"picture \"{picture.Name}\" is already registered");
        _all.Add(picture);
        return picture;
    }

    public Picture Get(string name) =>
        _byName.TryGetValue(name, out var picture)
            ? picture
            : throw new KeyNotFoundException($"no picture named \"{name}\"");

    public bool TryGet(string name, out Picture picture) => _byName.TryGetValue(name, out picture!);
}
