/*
 * Signals that DataDirectory could not resolve or create a usable data folder.
 */
namespace Popshot.Desktop.Platform;

internal sealed class DataDirectoryException(string message) : BadValueException(message);
