using Frelvik.Game.UI.Widgets;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>
/// The machine's shown balance after a challenge complete screen. The engine credits a milestone's
/// reward once, when the spin crosses it, and the screens only show it; the screen's balance
/// refresh may already have counted the shown balance up to the player's. So on resume the shown
/// balance counts up by the reward but never past the player's balance, and the reward shows once.
/// </summary>
public static class ChallengeShownBalance
{
    public const float RESUME_SECONDS = 1f;

    /// <summary>What the shown balance counts to: <paramref name="shown"/> + <paramref name="reward"/>, at most the player's balance, never below <paramref name="shown"/>.</summary>
    public static long ResumeTarget(long shown, long reward, long playerBalance)
    {
        var raised = reward > 0 && shown > long.MaxValue - reward ? long.MaxValue : shown + Math.Max(reward, 0L);
        return Math.Max(shown, Math.Min(raised, playerBalance));
    }

    /// <summary>Counts <paramref name="balance"/> up to its <see cref="ResumeTarget"/> (from where a running count ends) over <paramref name="seconds"/>; nothing when there is nothing to add.</summary>
    public static void CountUpOnResume(GUIBalanceComponent? balance, long reward, long playerBalance, float seconds = RESUME_SECONDS)
    {
        if (balance is not { IsAlive: true })
        {
            return;
        }

        var shown = balance.CountTarget;
        var target = ResumeTarget(shown, reward, playerBalance);
        if (target > shown)
        {
            balance.setBalance(target, seconds);
        }
    }
}
