using Frelvik.Platform.Core;

namespace Frelvik.Platform.Graphs;

public abstract partial class Graph
{
    private static readonly EngineLog DetachedLog = new();

    /// <summary>Where the graph logs: its engine's log, else the loop thread's engine's, else a log nobody reads.</summary>
    private EngineLog Log => (Engine ?? Engine.CurrentOrNull)?.Log ?? DetachedLog;

    private string Label => Name.Length > 0 ? Name : GetType().Name;

    internal void LogDebug(string text) => Log.Debug($"Graph \"{Label}\": {text}");

    internal void LogWarning(string text) => Log.Warning($"Graph \"{Label}\": {text}");

    internal void LogError(string text) => Log.Error($"Graph \"{Label}\": {text}");

    internal void LogNodeFailure(Port port, Exception exception) =>
        Log.Error($"Graph \"{Label}\", node {port.Node}, port \"{port.Name}\": {exception.GetType().Name}: {exception.Message}; the flow ends there");
}
