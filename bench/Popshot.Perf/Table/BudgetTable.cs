/*
 * Lays out budget rows as aligned text and holds the number formats that the rows' cells share.
 * Formatting uses the invariant culture, so the output does not vary with the machine's locale.
 */
using System.Globalization;
using System.Text;

namespace Popshot.Perf.Table;

/// <summary>Prints the budget rows as one plain-text table, columns padded to their widest cell.</summary>
internal static class BudgetTable
{
    private static readonly string[] Headings = ["#", "Budget", "Limit", "Measured", "Baseline", "Ratio", "Met"];

    public static string Render(IReadOnlyList<BudgetRow> rows)
    {
        // The headings go in as the first line, so they count towards the column widths too; a
        // row's cells must keep their order.
        var cells = new List<string[]> { Headings };
        foreach (var r in rows)
            cells.Add([r.Id, r.Budget, r.Limit, r.Measured, r.Baseline, r.Ratio, r.Met switch { true => "yes", false => "NO", null => "-" }]);
        var widths = new int[Headings.Length];
        foreach (var line in cells)
        {
            for (int i = 0; i < line.Length; i++)
                widths[i] = Math.Max(widths[i], line[i].Length);
        }

        var text = new StringBuilder();
        for (int n = 0; n < cells.Count; n++)
        {
            // TrimEnd drops the padding after the last column. The rule's joints are three
            // characters wide like the cell separators, which keeps the columns lined up.
            text.Append(string.Join(" | ", cells[n].Select((cell, i) => cell.PadRight(widths[i]))).TrimEnd()).Append('\n');
            if (n == 0)
                text.Append(string.Join("-+-", widths.Select(w => new string('-', w)))).Append('\n');
        }

        return text.ToString();
    }

    public static string Number(double value, string format = "N0") => value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Larger ratios get fewer decimals: 1.234 gives 1.23x, 12.34 gives 12.3x and 123.4 gives 123x.
    /// </summary>
    public static string Ratio(double value) => value.ToString(value >= 100 ? "N0" : value >= 10 ? "N1" : "N2", CultureInfo.InvariantCulture) + "x";

    /// <summary>A duration in the unit that reads best: microseconds below a millisecond, milliseconds above.</summary>
    public static string Time(double microseconds) => microseconds >= 1000
        ? Number(microseconds / 1000, "N2") + " ms"
        : Number(microseconds, microseconds >= 100 ? "N0" : "N1") + " us";
}
