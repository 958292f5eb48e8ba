namespace Popshot.Content.Sound.Music;

/// <summary>One note of a line, in sixteenth steps from the start of its bar.</summary>
internal readonly record struct MelodyNote(int Midi, int Step, int Steps);
