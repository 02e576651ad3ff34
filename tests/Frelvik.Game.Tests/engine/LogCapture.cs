using Frelvik.Game.App;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Engine;

/// <summary>An engine log that keeps its lines, installed as the log manager's target for the test's flow.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> lines = [];
    private readonly IDisposable scope;

    public LogCapture()
    {
        Log.LineLogged += entry => lines.Add(entry);
        scope = LogManager.Use(Log);
    }

    public EngineLog Log { get; } = new();

    public IReadOnlyList<LogEntry> Lines => lines;

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public IEnumerable<string> Warnings => lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public IEnumerable<string> Infos => lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    public void Dispose() => scope.Dispose();
}
