using Frelvik.Platform.Graphs;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>"Config" gives <see cref="Config"/> itself, as a node upstream of a tween node's config would.</summary>
internal sealed class ConfigFeed : FlowNode
{
    public TweenConfig Config { get; set; } = new();

    protected override void RegisterPorts() => AddValueOutput("Config", () => Config);
}
