using Popshot.Desktop.Platform;

namespace Popshot.Desktop.Hosting;

/// <summary>The start scene is not one the game registered.</summary>
internal sealed class UnknownSceneException(string scene, IEnumerable<string> known)
    : BadValueException($"there is no scene \"{scene}\"; the scenes are: {string.Join(", ", known.Order(StringComparer.Ordinal))}");
