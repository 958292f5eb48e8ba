namespace Popshot.Perf.Table;

/// <summary>
/// One line of the budget table: the budget, its limit, the figure measured, the baseline measured in
/// the same run and the ratio of the two, and whether the limit is met (null when not measured).
/// </summary>
internal sealed record BudgetRow(string Id, string Budget, string Limit, string Measured, string Baseline, string Ratio, bool? Met)
{
    public static BudgetRow NotMeasured(string id, string budget, string limit, string why) =>
        new(id, budget, limit, "not measured", why, "-", null);
}
