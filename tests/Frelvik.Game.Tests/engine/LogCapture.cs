using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// An engine log that keeps its lines, installed as the shared log manager's log while the test
/// runs (tests that use it belong to the <see cref="GameStatics"/> collection).
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> lines = [];
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LogManager manager;

    public LogCapture()
    {
        // The log manager stamps its own lines with its clock: a fixed stamp, taken off here.
        var stamp = DateTime.MinValue.ToString(Frelvik.Game.Kernel.Helpers.GameCulture.EnUs) + ": ";
        Log.LineLogged += entry => lines.Add(entry.Text.StartsWith(stamp, StringComparison.Ordinal) ? entry with { Text = entry.Text[stamp.Length..] } : entry);
        manager = new LogManager(Log, () => DateTime.MinValue);
        services.Install(LogManager.Slot, manager);
    }

    public EngineLog Log { get; } = new();

    public IReadOnlyList<LogEntry> Lines => lines;

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public IEnumerable<string> Warnings => lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public IEnumerable<string> Infos => lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    public void Dispose()
    {
        services.Dispose();
        manager.Dispose();
    }
}
