using Frelvik.Game.Content;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// A clip by name: every read of "Sound" asks the resource manager for "Name" under "Request Tag"
/// (nothing is kept between reads), giving the clip or null (logged by the lookup). Unset texts
/// read as empty.
/// </summary>
public sealed class LoadSound : FlowNode
{
    protected override void RegisterPorts()
    {
        var soundName = AddValueInput<string>("Name");
        var requestTag = AddValueInput<string>("Request Tag");
        AddValueOutput("Sound", () => ResourceManager.sharedManager.LoadSound(soundName.value ?? string.Empty, requestTag.value ?? string.Empty, false));
    }
}
