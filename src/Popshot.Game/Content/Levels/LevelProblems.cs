using System.Globalization;

namespace Popshot.Game.Content.Levels;

/// <summary>Collects the errors found in one level file while it is read and checked.</summary>
internal sealed class LevelProblems(string fileName)
{
    private readonly List<LevelFileError> _errors = [];

    public IReadOnlyList<LevelFileError> Errors => _errors;

    public bool Any => _errors.Count > 0;

    public void Add(string field, string problem) => _errors.Add(new LevelFileError(fileName, field, problem));

    /// <summary>A number as a designer would type it: invariant, at most three decimals.</summary>
    public static string Num(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
