namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>
/// Plays <see cref="animaton"/> on the item standing on the placement <see cref="placementStr"/>
/// (see <see cref="ChangeCasinoPlacementAnimation.RunAnimation"/>); continues at once in every case.
/// </summary>
public sealed class PlacementAnimation : StorySequenceNode
{
    /// <summary>The placement's name.</summary>
    public string placementStr { get; set; } = string.Empty;

    /// <summary>The animation to play.</summary>
    public string animaton { get; set; } = ChangeCasinoPlacementAnimation.BUILD;

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            if (CasinoView?.GetPlacementByName(placementStr) is { hasItem: true } placement)
            {
                ChangeCasinoPlacementAnimation.RunAnimation(placement, animaton);
            }

            output.Call(flow);
        });
    }
}
