namespace Popshot.Engine.Platform;

/// <summary>A file that is there but is not one to read: not a regular file, or larger than any such file may be.</summary>
public sealed class UnusableFileException(string message) : IOException(message);
