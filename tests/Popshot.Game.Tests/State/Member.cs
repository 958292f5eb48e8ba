namespace Popshot.Game.Tests.State;

/// <summary>One member of a test class record; Value is a bool (or a raw byte), an int, an array, a string or null.</summary>
internal sealed record Member(string Name, MemberKind Kind, object? Value);
