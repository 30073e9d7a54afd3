using System.Globalization;

namespace Gleamo.Bench;

/// <summary>Prints figures as "name: value unit", one per line.</summary>
public sealed class BenchReport(TextWriter output)
{
    public void Figure(string name, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit}"));
}
