using System.Globalization;
using Frelvik.Server.Logging;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Storage;

internal sealed partial class GameDatabase
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens the database as <see cref="Open"/> does; a file that is no database or fails the
    /// quick check would stop every start, so it is renamed to <c>{file}.corrupt-{UTC time}</c>
    /// (with its "-wal" and "-shm"), an error is logged, and a fresh database starts. Other
    /// failures (a locked file, I/O or permission errors) throw: moving a healthy file aside on
    /// a passing fault would hide every player's data.
    /// </summary>
    public static GameDatabase OpenReplacingDamaged(string path, ServerLog log, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        try
        {
            return Open(path);
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            var fullPath = System.IO.Path.GetFullPath(path);
            var aside = MoveAside(fullPath, clock.GetUtcNow());
            log.Error("storage", $"database {fullPath} is damaged ({ex.Message}); moved it to {aside} and started a fresh database");
            return Open(fullPath);
        }
    }

    private static string MoveAside(string fullPath, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{fullPath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{fullPath}.corrupt-{stamp}-{n}";
        }

        File.Move(fullPath, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(fullPath + suffix))
            {
                File.Move(fullPath + suffix, aside + suffix);
            }
        }

        return aside;
    }
}
