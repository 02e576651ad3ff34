using Frelvik.Platform.Graphs;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>How a tween node takes the config of its "Config" input.</summary>
internal static class TweenNodeConfig
{
    /// <summary>
    /// The connected config itself (the node changes it), or a copy of the unconnected input's
    /// default (which stays untouched); an empty config where there is none.
    /// </summary>
    public static TweenConfig Read(ValueInput<TweenConfig> input) =>
        (input.IsConnected ? input.value : input.value?.Copy()) ?? new TweenConfig();
}
