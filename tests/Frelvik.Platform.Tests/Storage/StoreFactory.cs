/*
 * Creates a memory store for "memory" and a SQLite store for any other kind, remembering the
 * latter for disposal.
 */
using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Storage;

/// <summary>Makes either kind of settings store, so one table of cases runs against both.</summary>
internal sealed class StoreFactory : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<IDisposable> opened = [];

    public List<string> Errors { get; } = [];

    public string FilePath => folder.File(DataFolders.SettingsFileName);

    public ISettingsStore Create(string kind)
    {
        if (kind == "memory")
        {
            return new MemorySettingsStore();
        }

        var store = SqliteSettingsStore.Open(FilePath, Errors.Add);
        opened.Add(store);
        return store;
    }

    public void Dispose()
    {
        // Stores close before their folder goes, as closing flushes to a file inside it. Memory
        // stores are not tracked.
        opened.ForEach(store => store.Dispose());
        folder.Dispose();
    }
}
