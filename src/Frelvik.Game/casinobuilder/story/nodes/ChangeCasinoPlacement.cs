using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>
/// Puts the item <see cref="itemStr"/> on the placement <see cref="placementStr"/> (when the world
/// has that placement), marks the world as changed and logs the load; continues in every case.
/// "Placement Item" yields the object last loaded.
/// </summary>
public sealed class ChangeCasinoPlacement : StorySequenceNode
{
    /// <summary>The placement's name.</summary>
    public string placementStr { get; set; } = string.Empty;

    /// <summary>The item's id.</summary>
    public string itemStr { get; set; } = string.Empty;

    /// <summary>The scene object last loaded; none before the first load.</summary>
    public SceneObject? placementObject { get; private set; }

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddValueOutput("Placement Item", () => placementObject);
        AddFlowInput(string.Empty, flow =>
        {
            if (CasinoView is { } view && view.GetPlacementByName(placementStr) is { } placement)
            {
                placementObject = placement.LoadItem(itemStr);
                view.viewChanged = true;
                LogManager.Slot.ValueOrNull?.Log("ChangeCasinoPlacement:: load item: " + itemStr + " at placement: " + placementObject);
            }

            output.Call(flow);
        });
    }
}
