namespace Gleamo.Bench;

/// <summary>One named benchmark; every implementation in this assembly is found by name.</summary>
public interface IBenchScenario
{
    string Name { get; }

    void Run(BenchReport report);
}
