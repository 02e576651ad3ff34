using System.Globalization;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Players.Persistence;

// Diagnostics of the migration: no flow calls them; a developer does, to see what the earlier
// edition left on a machine. They only read and log.
public static partial class PrefsFileManager
{
    private const string Banner = "----------------------------------------";
    private static readonly string[] SampleKeys = ["level", "SUPER_CARDS_NUMBER_OF_COPIES_DICTIONARY", "balance", "bgBoard_x", "doubleDragonLocked", "catsLocked"];

    /// <summary>The folder the earlier edition's settings files are in: that of <see cref="PrefsFilePath"/>, else the phone's.</summary>
    public static string SharedPrefsDirectory =>
        PrefsFilePath is { Length: > 0 } path && Path.GetDirectoryName(path) is { Length: > 0 } folder
            ? folder
            : string.Join("/", PERSISTENT_DATA_PATH_MANUAL, ANDROID_PLAYER_PREFS_DIRECTORY);

    /// <summary>Logs a few old keys read through the reader of the file, then every key of it.</summary>
    public static void TestSharedPreferences()
    {
        if (GetCocosPlayerPrefsParser() is not { } parser)
        {
            LogManager.sharedManager.Log("No readable settings file of the earlier edition at " + (PrefsFilePath ?? AndroidPrefsFilePath));
            return;
        }

        var log = LogManager.sharedManager;
        log.Log("level = " + parser.GetInt(SampleKeys[0], 0).ToString(CultureInfo.InvariantCulture));
        log.Log(SampleKeys[1] + " = " + parser.GetString(SampleKeys[1], string.Empty));
        log.Log("balance = " + parser.GetDouble(SampleKeys[2], 0).ToString(CultureInfo.InvariantCulture));
        log.Log(SampleKeys[3] + " = " + parser.GetFloat(SampleKeys[3], 0).ToString(CultureInfo.InvariantCulture));
        log.Log(SampleKeys[4] + " = " + parser.GetBool(SampleKeys[4], false).ToString(CultureInfo.InvariantCulture));
        log.Log(SampleKeys[5] + " = " + parser.GetBool(SampleKeys[5], false).ToString(CultureInfo.InvariantCulture));
        PrintAllCocosKeys(parser);
    }

    /// <summary>Logs every key of the old file between two dashed lines.</summary>
    public static void PrintAllCocosKeys(IPlayerPrefsParser parser)
    {
        ArgumentNullException.ThrowIfNull(parser);
        var log = LogManager.sharedManager;
        log.Log(Banner);
        foreach (var key in parser.GetAllKeys())
        {
            log.Log(key);
        }

        log.Log(Banner);
    }

    /// <summary>
    /// Logs what the source's file in the settings folder holds (its size and key names, never the
    /// values: an old settings file can hold the player's tokens, and the log goes out with the contact
    /// form), or "FILE NOT FOUND: " and its path; then lists the folder.
    /// </summary>
    public static void ReadPrefsFile(PlayerPrefsSource source)
    {
        if (!prefsFileBySource.TryGetValue(source, out var name))
        {
            LogManager.sharedManager.LogError("Unknown settings source of the earlier edition: " + source);
            return;
        }

        var path = Path.Combine(SharedPrefsDirectory, name);
        if (ReadText(path) is { } content)
        {
            LogSummary(path, content);
        }
        else
        {
            LogManager.sharedManager.Log("FILE NOT FOUND: " + path);
        }

        ListFilesInDirectory(SharedPrefsDirectory, false);
    }

    /// <summary>Logs <paramref name="content"/> in pieces of <paramref name="chunkSize"/> characters (whole below 1).</summary>
    public static void LogLargeMessage(string content, int chunkSize)
    {
        ArgumentNullException.ThrowIfNull(content);
        var size = chunkSize < 1 ? Math.Max(1, content.Length) : chunkSize;
        for (var start = 0; start < content.Length; start += size)
        {
            LogManager.sharedManager.Log(content.Substring(start, Math.Min(size, content.Length - start)));
        }
    }

    /// <summary>Logs every ".xml" file below the folder and, when asked, its size and key names; a folder that cannot be listed is logged.</summary>
    public static void ListFilesInDirectory(string path, bool shouldLogContent)
    {
        ArgumentNullException.ThrowIfNull(path);
        string[] files;
        try
        {
            files = Directory.Exists(path) ? Directory.GetFiles(path, "*.xml", SearchOption.AllDirectories) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogManager.sharedManager.LogError("Cannot list " + path + ": " + e.Message);
            return;
        }

        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            LogManager.sharedManager.Log(file);
            if (shouldLogContent && ReadText(file) is { } content)
            {
                LogSummary(file, content);
            }
        }
    }

    // The file's size and the names of its entries, in pieces the log takes.
    private static void LogSummary(string path, string content)
    {
        var names = System.Text.RegularExpressions.Regex.Matches(content, "name=\"([^\"]*)\"").Select(m => m.Groups[1].Value);
        LogManager.sharedManager.Log(path + ": " + content.Length.ToString(CultureInfo.InvariantCulture) + " characters");
        LogLargeMessage(string.Join(", ", names), 1000);
    }

    private static string? ReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogManager.sharedManager.LogError("Cannot read " + path + ": " + e.Message);
            return null;
        }
    }
}
