using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Platform.Json;

namespace Frelvik.Platform.Storage;

/// <summary>
/// A small file beside the settings store (<see cref="FileName"/> in the data folder) that keeps
/// copies of a few string settings naming the install: its server token and ids. A damaged or
/// recreated settings store does not take them, so the player can be found again. The file is a
/// JSON object of strings, written atomically (a temporary file flushed to disk, then renamed
/// over the old one), so a kill leaves the old copy or the new one; it holds the server token, so
/// it and its temporary file are owner-only (<see cref="OwnerOnlyFiles"/>). An empty, unreadable or
/// malformed file is moved aside (<c>identity.json.corrupt-{UTC time}</c>) and logged.
/// </summary>
public sealed partial class InstallIdentityFile
{
    /// <summary>Name of the file inside the data folder.</summary>
    public const string FileName = "identity.json";

    private readonly string[] keys;
    private readonly Action<string> logError;
    private readonly TimeProvider time;

    /// <param name="path">The file's path.</param>
    /// <param name="keys">The settings it mirrors; the first is the one that names the player.</param>
    /// <param name="logError">Where a damaged file is reported.</param>
    /// <param name="time">The clock of the name a damaged file is moved to.</param>
    public InstallIdentityFile(string path, IReadOnlyList<string> keys, Action<string> logError, TimeProvider? time = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(logError);
        if (keys.Count == 0)
        {
            throw new ArgumentException("the file must mirror at least one setting", nameof(keys));
        }

        Path = System.IO.Path.GetFullPath(path);
        this.keys = [.. keys];
        this.logError = logError;
        this.time = time ?? TimeProvider.System;
    }

    /// <summary>The file's full path.</summary>
    public string Path { get; }

    /// <summary>The setting that names the player (the first key).</summary>
    public string PrimaryKey => keys[0];

    /// <summary>The path of the file in <paramref name="dataFolder"/>.</summary>
    public static string In(string dataFolder) => System.IO.Path.Combine(dataFolder, FileName);

    /// <summary>
    /// The kept values (only the mirrored keys, each a non-empty string); null when there is no
    /// file, or when it is damaged (then it is moved aside and logged). I/O failures other than a
    /// missing file throw.
    /// </summary>
    public IReadOnlyDictionary<string, string>? Read()
    {
        if (!File.Exists(Path))
        {
            return null;
        }

        // A file an earlier build made readable by others is narrowed before anything else (its copy moved aside too).
        OwnerOnlyFiles.Restrict(Path);
        var text = File.ReadAllText(Path);
        var problem = text.Length == 0 ? "it is empty" : null;
        var json = problem == null ? JsonTree.ParseObject(text, out problem) : null;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (json != null)
        {
            foreach (var key in keys.Where(json.ContainsKey))
            {
                if (!json.IsString(key) || json.ReadString(key).Length == 0)
                {
                    problem = $"the value of '{key}' is not a non-empty string";
                    break;
                }

                values[key] = json.ReadString(key);
            }
        }

        if (problem != null)
        {
            var aside = MoveAside();
            logError($"Identity file '{Path}' is damaged ({problem}); moved it to '{aside}'.");
            return null;
        }

        return values;
    }

    /// <summary>
    /// Writes the store's current values of the mirrored keys, with <paramref name="overrides"/>
    /// in place of the store's (a value about to be stored), leaving out keys with no value.
    /// Durable when it returns; throws when the file cannot be written.
    /// </summary>
    public void Save(ISettingsStore store, IReadOnlyDictionary<string, string>? overrides = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        var json = new JsonObject();
        foreach (var key in keys)
        {
            var value = overrides != null && overrides.TryGetValue(key, out var given) ? given : store.GetString(key);
            if (value.Length > 0)
            {
                json[key] = value;
            }
        }

        var temp = Path + ".tmp";
        using (var file = OwnerOnlyFiles.Create(temp))
        {
            file.Write(System.Text.Encoding.UTF8.GetBytes(JsonTree.Write(json, indented: true)));
            file.Flush(flushToDisk: true);
        }

        File.Move(temp, Path, overwrite: true);
    }

    private string MoveAside()
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{Path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{Path}.corrupt-{stamp}-{n}";
        }

        File.Move(Path, aside);
        return aside;
    }
}
