using Popshot.Perf.Table;

namespace Popshot.Perf.Budgets;

/// <summary>Budgets 1 and 5 need the desktop executable and a display.</summary>
internal static class WindowBudgets
{
    public static IEnumerable<BudgetRow> Measure()
    {
        yield return BudgetRow.NotMeasured("1", "Frame cost in a window, busiest level", "<= 1.2x bare Raylib-cs; <= 16.7 ms with LP_NUM_THREADS=1", "needs the desktop executable");
        yield return BudgetRow.NotMeasured("5", "Start-up to first frame; peak memory", "<= 1.3x; <= 1.5x bare Raylib-cs window", "needs the desktop executable");
    }
}
