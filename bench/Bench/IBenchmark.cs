namespace Bench;

/// <summary>A benchmark the runner finds by reflection and runs by name ("dotnet run --project bench/Bench -- NAME").</summary>
public interface IBenchmark
{
    string Name { get; }
    string Description { get; }
    /// <summary>Runs and prints its report lines to standard output.</summary>
    void Run(string[] args);
}
