namespace Popshot.Game.Tests.State;

/// <summary>Kinds of member that <see cref="NrbfTestFiles.ClassFile"/> can write.</summary>
internal enum MemberKind { Bool, Int32, BoolArray, Int32Array, String }
