using BenchmarkDotNet.Attributes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using Frelvik.Sim;

namespace Frelvik.Benchmarks;

/// <summary>
/// One spin as the machine screen plays it, with the player kept in the real settings store on
/// disk: the time is what the spinning thread spends per spin, the store's own writing included
/// wherever it runs on that thread. The store's file lives in a fresh temporary folder.
/// </summary>
[MemoryDiagnoser]
public class StoredSpinBenchmarks
{
    private string folder = "";
    private SqliteSettingsStore store = null!;
    private CountingSettingsStore counting = null!;
    private SimStream stream = null!;
    private int spins;

    [GlobalSetup]
    public void Setup()
    {
        SimHost.Install();
        var log = new EngineLog { MinimumLevel = LogLevel.Error };
        folder = Directory.CreateTempSubdirectory("frelvik-bench-").FullName;
        store = SqliteSettingsStore.Open(Path.Combine(folder, DataFolders.SettingsFileName), message => Console.Error.WriteLine(message));
        counting = new CountingSettingsStore(store);
        PlayerPreferencesWriter.Install(counting, log);
        var settings = BuiltInMachines.Load("fv_goldenlines", log).Settings;
        stream = new SimStream(settings, 1, long.MaxValue / 4);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// values written per spin: {(double)counting.Writes / Math.Max(1, counting.Spins):F2}, commits per spin: {(double)counting.Commits / Math.Max(1, counting.Spins):F2} over {counting.Spins} spins");
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public bool OneStoredSpin()
    {
        if ((++spins & 0xFFFF) == 0)
        {
            stream.Polls.Clear();
        }

        counting.Spins++;
        return stream.PlayOne(1);
    }
}
