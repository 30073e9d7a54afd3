/*
 * Runs the one scenario named on the command line, finding candidates by reflection, so a new
 * scenario needs only a parameterless constructor and a unique Name; a duplicate makes
 * ToDictionary throw on every run.
 */
using System.Reflection;
using Gleamo.Bench;

var scenarios = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchScenario).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchScenario)Activator.CreateInstance(t)!)
    .ToDictionary(s => s.Name, StringComparer.Ordinal);

if (args.Length != 1 || !scenarios.TryGetValue(args[0], out var scenario))
{
    Console.Error.WriteLine("usage: Gleamo.Bench SCENARIO");
    Console.Error.WriteLine("scenarios: " + string.Join(", ", scenarios.Keys.Order(StringComparer.Ordinal)));
    return 2;
}

scenario.Run(new BenchReport(Console.Out));
return 0;
