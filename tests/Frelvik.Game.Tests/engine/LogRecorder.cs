/*
 * Collects the lines of its own engine log under a lock, so logging from several threads can't
 * disturb a reader. Unlike LogCapture, it doesn't install itself as the shared log.
 */
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>An engine log that keeps every line, for tests that check what was logged.</summary>
internal sealed class LogRecorder
{
    private readonly List<LogEntry> entries = [];

    public LogRecorder()
    {
        Log.LineLogged += entry =>
        {
            lock (entries)
            {
                entries.Add(entry);
            }
        };
    }

    public EngineLog Log { get; } = new();

    public IReadOnlyList<string> Errors => Texts(LogLevel.Error);

    public IReadOnlyList<string> Warnings => Texts(LogLevel.Warning);

    public IReadOnlyList<string> Infos => Texts(LogLevel.Info);

    private List<string> Texts(LogLevel level)
    {
        // ToList runs inside the lock, so callers get a finished copy that later lines don't
        // change.
        lock (entries)
        {
            return entries.Where(entry => entry.Level == level).Select(entry => entry.Text).ToList();
        }
    }
}
