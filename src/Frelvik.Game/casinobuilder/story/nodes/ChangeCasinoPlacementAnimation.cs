using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>
/// Puts the item <see cref="itemStr"/> on the placement <see cref="placementStr"/> (when the world
/// has that placement), marks the world as changed and plays <see cref="animaton"/> on it;
/// continues in every case. "Placement Item" yields the object last loaded.
/// </summary>
public sealed class ChangeCasinoPlacementAnimation : StorySequenceNode
{
    public const string BUILD = "build";
    public const string REMOVE = "remove";

    /// <summary>The placement's name.</summary>
    public string placementStr { get; set; } = string.Empty;

    /// <summary>The item's id.</summary>
    public string itemStr { get; set; } = string.Empty;

    /// <summary>The animation to play.</summary>
    public string animaton { get; set; } = BUILD;

    /// <summary>The scene object last loaded; none before the first load.</summary>
    public SceneObject? placementObject { get; private set; }

    /// <summary>
    /// Plays <paramref name="animationName"/> on the placement: the animator trigger of that name when
    /// the placed item carries an animation state machine, and nothing else; otherwise "build" runs the
    /// placement's build effect, "remove" its remove effect, and any other name does nothing.
    /// </summary>
    public static void RunAnimation(CasinoViewPlacement placement, string? animationName)
    {
        ArgumentNullException.ThrowIfNull(placement);
        if (placement.hasItem && placement.PlacementObject!.Get<Animator>() is { } animator)
        {
            if (!string.IsNullOrEmpty(animationName))
            {
                animator.SetTrigger(animationName);
            }

            return;
        }

        switch (animationName)
        {
            case BUILD:
                placement.OnBuild();
                break;
            case REMOVE:
                placement.OnRemove();
                break;
        }
    }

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
                RunAnimation(placement, animaton);
            }

            output.Call(flow);
        });
    }
}
