using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Cards;

/// <summary>What the card, cookie and multi-selection boards share: their screen, the total's count-up and the close that hands the score back.</summary>
internal static class BonusScreenClose
{
    /// <summary>The largest score a board splits into picks (a thousand times the largest default draw).</summary>
    public const int MAX_STRIP_SCORE = 625_000;

    /// <summary>The screen on the game's object, else on the template's root that carries it.</summary>
    public static Screen? ScreenOf(Component game) => game.Object.GetInParents<Screen>();

    /// <summary>Stops the earlier count-ups on <paramref name="game"/> and counts its shown total up to <paramref name="total"/> over a second.</summary>
    public static void CountUp(Component game, string property, int total, Action<int> onDone)
    {
        game.Engine.Tweens().StopAll(game);
        new Tween(game, 1f)
        {
            Ease = Ease.ExpoInOut,
            OnComplete = _ => onDone(total),
        }.Add(new IntProperty(property, total)).Play();
    }

    /// <summary>Crosses the music over to the game's own (by name, under its request tag); none named leaves the machine's sound.</summary>
    public static void Music(AbstractBonus game, string? clip)
    {
        if (clip is { Length: > 0 } name)
        {
            SoundManager.instance?.crossInBackgroundMusic(name, game.resourceRequestTag);
        }
    }

    /// <summary>Brings the spin sound back and closes the screen; <paramref name="handBack"/> runs once it has closed (at once without a screen, logged).</summary>
    public static void Close(Component game, Screen? screen, Action handBack)
    {
        SoundManager.instance?.crossInSpinSound();
        if (screen is { IsAlive: true })
        {
            screen.Close(handBack);
            return;
        }

        LogManager.sharedManager.LogError($"{game.Object.Name}: the bonus has no screen to close; the score goes back at once");
        handBack();
    }

    /// <summary>
    /// The score as the strips take it. One outside their range (no score range gives such) is
    /// logged and drawn as 0, so the board shows only its end; the game still hands back the
    /// score it was started with.
    /// </summary>
    public static int StripScore(long score)
    {
        if (score is >= 0 and <= MAX_STRIP_SCORE)
        {
            return (int)score;
        }

        LogManager.sharedManager.LogError($"bonus score {score} is outside the range a pick strip takes (0 to {MAX_STRIP_SCORE}); the board shows only its end");
        return 0;
    }
}
