using Frelvik.Platform.Animation;

namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>
/// Fires the trigger <see cref="animaton"/> on the animation state machine of the item standing on
/// the placement <see cref="placementStr"/>; an item without one is left alone. Continues at once in every case.
/// </summary>
public sealed class CasinoPlacementAnimationTrigger : StorySequenceNode
{
    /// <summary>The placement's name.</summary>
    public string placementStr { get; set; } = string.Empty;

    /// <summary>The trigger to fire.</summary>
    public string animaton { get; set; } = ChangeCasinoPlacementAnimation.BUILD;

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            if (CasinoView?.GetPlacementByName(placementStr) is { hasItem: true } placement
                && placement.PlacementObject!.Get<Animator>() is { } animator)
            {
                animator.SetTrigger(animaton);
            }

            output.Call(flow);
        });
    }
}
