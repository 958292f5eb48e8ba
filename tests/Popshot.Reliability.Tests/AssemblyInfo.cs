using System.Runtime.Versioning;

// Signals, file attributes, named pipes, tmpfs and Xvfb: what this suite does to the game is Linux's.
[assembly: SupportedOSPlatform("linux")]
