using System.Numerics;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// Each read of "Config" adds a world position property (to "Position", relative as "Is
/// Relative") to the config of its "Config" input and gives that same config, so it grows by one
/// property per read. Unconnected, the input's default is a config of the node's own.
/// </summary>
public sealed class PositionConfig : TweenBase
{
    private TweenConfig ownConfig = new();
    private ValueInput<TweenConfig> config = null!;
    private ValueInput<Vector3> position = null!;
    private ValueInput<bool> isRelative = null!;

    protected override void RegisterPorts()
    {
        config = AddValueInput<TweenConfig>("Config");
        config.DefaultValue = ownConfig;
        position = AddValueInput<Vector3>("Position");
        isRelative = AddValueInput<bool>("Is Relative");
        AddValueOutput("Config", () => (config.value ?? new TweenConfig()).Position(position.value, isRelative.value));
    }

    // A copied graph grows a config of its own.
    protected override void OnCloned(FlowNode original) => ownConfig = ownConfig.Copy();
}
