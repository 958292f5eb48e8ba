using Popshot.Game.State;

namespace Popshot.Game.Tests.State;

/// <summary>The few words a player reads about a file: the system's reason, in the middle of a sentence, with any path as it is spelled.</summary>
public sealed class FileProblemTests
{
    [Theory]
    [InlineData("Input/output error : '/home/Ann/Popshot/GameData.dat'", "input/output error")]
    [InlineData("Could not find a part of the path '/home/Ann/Popshot/GameData.dat'.", "could not find a part of the path '/home/Ann/Popshot/GameData.dat'")]
    [InlineData("The path '/Data/GameData.dat.TMP' is too long, or a component of the specified path is too long.", "the path '/Data/GameData.dat.TMP' is too long, or a component of the specified path is too long")]
    [InlineData("IO error on '/Data/GameData.dat'", "IO error on '/Data/GameData.dat'")]
    public void The_reason_loses_only_its_capital_first_letter(string message, string described)
    {
        Assert.Equal(described, FileProblem.Describe(new IOException(message)));
    }
}
