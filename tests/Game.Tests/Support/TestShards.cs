using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Game.Tests.Support.TestShards", "Game.Tests")]

namespace Game.Tests.Support;

/// <summary>
/// The game's tests run one at a time inside a process (the game keeps its round state in static fields), so they
/// are split among processes that run side by side: each test project under tests/ named Game.Tests* compiles every
/// test file of tests/Game.Tests and finds only the test classes of its own shard (its "TestShard" assembly
/// metadata), chosen by the class's folder. A folder not named below belongs to the "Rest" shard, the Game.Tests
/// project itself. `dotnet test FoodStreet.slnx` runs every shard, so every test runs exactly once, and a --filter
/// applies within each shard.
/// </summary>
public sealed class TestShards : XunitTestFramework
{
    /// <summary>The folders with shards of their own, by their share of the suite's time.</summary>
    internal static readonly Dictionary<string, string> ShardOfFolder = new(StringComparer.Ordinal)
    {
        ["EndToEnd"] = "EndToEnd",
        ["Assets"] = "Assets",
        ["IQ"] = "IQ",
        ["IQPuzzles"] = "IQ",
        ["Sushi"] = "IQ",
    };

    public const string Rest = "Rest";

    public TestShards(IMessageSink messageSink) : base(messageSink) { }

    /// <summary>The shard of a test class: its folder's (the part of its namespace after "Game.Tests.").</summary>
    public static string ShardOf(string className)
    {
        var parts = className.Split('.');
        return parts.Length > 3 && ShardOfFolder.TryGetValue(parts[2], out var shard) ? shard : Rest;
    }

    /// <summary>This assembly's shard.</summary>
    public static string Mine { get; } = typeof(TestShards).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(a => a.Key == "TestShard")?.Value ?? Rest;

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo)
        => new Discoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Discoverer : XunitTestFrameworkDiscoverer
    {
        public Discoverer(IAssemblyInfo assembly, ISourceInformationProvider source, IMessageSink diagnostics) : base(assembly, source, diagnostics) { }

        protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus, ITestFrameworkDiscoveryOptions discoveryOptions)
            => ShardOf(testClass.Class.Name) != Mine || base.FindTestsForType(testClass, includeSourceInformation, messageBus, discoveryOptions);
    }

    /// <summary>
    /// Each test process has a temporary folder of its own, so that what one leaves or looks for there (the run's
    /// copies of Game.db, say) is not another's.
    /// </summary>
    [ModuleInitializer]
    internal static void OwnTemporaryFolder()
    {
        string dir = Path.Combine(Path.GetTempPath(), $"foodstreet-tests-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        Environment.SetEnvironmentVariable("TMPDIR", dir);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        };
    }
}
