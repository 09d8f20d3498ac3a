/*
 * Collects doubles through Add and sums them up on demand as a median with its range, written the
 * same way under any culture.
 */
using System.Globalization;

namespace Vendrask.Bench;

/// <summary>Measurements of one thing over several runs.</summary>
internal sealed class Figures
{
    private readonly List<double> values = [];

    public double Median
    {
        get
        {
            // Sorts a copy, so the stored order stays: 9, 1, 4, 2 gives (2 + 4) / 2 = 3. With no
            // values it throws, so Describe handles 0 first.
            var sorted = values.Order().ToList();
            var middle = sorted.Count / 2;
            return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        }
    }

    public void Add(double value) => values.Add(value);

    /// <summary>As in "2.12 (2.02 to 2.42)".</summary>
    public string Describe(string format) => values.Count switch
    {
        0 => "none",
        1 => Say(values[0], format),
        _ => $"{Say(Median, format)} ({Say(values.Min(), format)} to {Say(values.Max(), format)})",
    };

    private static string Say(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
