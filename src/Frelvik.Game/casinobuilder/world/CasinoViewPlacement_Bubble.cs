using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.CasinoBuilder.World;

public sealed partial class CasinoViewPlacement
{
    /// <summary>How far above the spot's foot the bubble's tail points, so it floats over the item standing there.</summary>
    public const float TIMER_BUBBLE_LIFT = 60f;

    /// <summary>How much nearer than the spot the bubble is put, in front of every piece of the item standing there.</summary>
    public const float TIMER_BUBBLE_FRONT = 20f;

    /// <summary>The timed task's bubble shown over the spot, or none.</summary>
    public CasinoFrelvikTimerBubble? activeTimerBubble { get; private set; }

    /// <summary>
    /// Shows the bubble of the timed task <paramref name="challenge"/> over the spot: a bubble of the
    /// same task stays as it is, one of another task is replaced. The bubble hangs under the world
    /// view's object over the spot (<see cref="TIMER_BUBBLE_LIFT"/> up the screen, <see cref="TIMER_BUBBLE_FRONT"/>
    /// nearer, so the item it marks does not hide it) and is depth-sorted once.
    /// </summary>
    public void ShowTimerBubble(CasinoChallengeNode challenge, Action<CasinoChallengeNode>? onChallengeClicked)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        if (activeTimerBubble is { Object.IsAlive: true } shown)
        {
            if (shown.challenge?.CasinoChallengeNodeID == challenge.CasinoChallengeNodeID)
            {
                return;
            }

            shown.Object.Destroy();
        }

        activeTimerBubble = CasinoFrelvikTimerBubble.Create(challenge, onChallengeClicked);
        if (activeTimerBubble is not { } bubble)
        {
            return;
        }

        bubble.Object.SetParent(casinoView?.ViewObject ?? Object.Parent, keepWorldPosition: false);
        bubble.Object.Position = Object.Position + new System.Numerics.Vector3(0f, TIMER_BUBBLE_LIFT, -TIMER_BUBBLE_FRONT);
        DepthSortSpriteOrder.SortElements(bubble.Object);
    }
}
