using Frelvik.Game.Bonuses.Bubbles;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Frames the driver waits between two presses on the bubbles (a quick player's pace).</summary>
    public const int BubblePressGap = 6;

    /// <summary>When set, the driver starts the bubble game with AUTO PLAY and leaves the presses to it.</summary>
    public bool BubblesAutoPlay { get; set; }

    /// <summary>
    /// Plays a running bubble game as a player does: PLAY (or AUTO PLAY), then, until the game
    /// closes its screen, a tap on the lowest bubble still to pop every few frames. Says whether
    /// it acted; while the game runs it always does, so nothing behind the game is tapped.
    /// </summary>
    private bool PlayBubbles()
    {
        if (FindAll<BubbleBonusController>().FirstOrDefault(b => b.IsActiveAndEnabled && !b.HasEnded) is not { } game)
        {
            return false;
        }

        if (!game.HasStarted)
        {
            return TapObject((BubblesAutoPlay ? game.autoplayButton : game.playButton)!.Object);
        }

        var target = game.isAutoPlay
            ? null
            : game.bubbleList.Where(b => b.IsAlive && !b.HasPopped && b.bubbleLife > 0 && b.popButton is { IsActiveAndEnabled: true } && b.Object.Position.Y < BubbleBonusAutoPlay.VISIBLE_HEIGHT - 400f)
                .MinBy(b => b.Object.Position.Y);
        if (target != null)
        {
            TapObject(target.Object);
        }

        RunFrames(BubblePressGap);
        return true;
    }
}
