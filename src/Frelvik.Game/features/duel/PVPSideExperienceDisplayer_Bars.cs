using System.Collections;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Duel;

public sealed partial class PVPSideExperienceDisplayer
{
    /// <summary>The rival's bar share as shown; setting it moves the marker line and clips the rival's bar.</summary>
    public float topValue
    {
        get => topVal;
        set
        {
            topVal = value;
            MoveMarker(botVal);
            botBarProgress?.Value = value;
        }
    }

    /// <summary>The player's bar share as shown; setting it moves the marker line and clips the player's bar.</summary>
    public float bottomValue
    {
        get => botVal;
        set
        {
            botVal = value;
            MoveMarker(value);
            playerBarProgress?.Value = value;
        }
    }

    /// <summary>The player's target share of the bars (0.2 … 0.8 once either side scored).</summary>
    public float playerScorePercentage { get; private set; }

    public float botScorePercentage { get; private set; }

    /// <summary>Every frame of the match while it is not frozen: the bars follow the scores.</summary>
    public IEnumerator updateBar()
    {
        while (isMatchActive)
        {
            yield return Wait.Until(() => !IsFrozen);
            updateBarStatus();
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// The shares of both scores (even while both stand at 100; the player's 0.2 while only the rival
    /// scored), tweened over 2 s when the sum moved, the leader's frame lit over 1 s when the lead changed.
    /// </summary>
    public void updateBarStatus()
    {
        sum = playerScore + botScore;
        var (player, bot, lead) = Shares(playerScore, botScore);
        playerScorePercentage = player;
        botScorePercentage = bot;
        currentLead = lead ?? currentLead;

        if (sum != previousSum)
        {
            previousSum = sum;
            Engine.Tweens().StopAll(this);
            new Tween(this, 2f).Add(new FloatProperty(nameof(topValue), botScorePercentage)).Play();
            new Tween(this, 2f).Add(new FloatProperty(nameof(bottomValue), playerScorePercentage)).Play();
            if (currentLead != previousLead)
            {
                StopFrames();
                SoundManager.Slot.ValueOrNull?.playEffectFromClipAndDestroySourceOnEnd(fireChangeSound, 1f);
                var (lit, dim) = currentLead == 1 ? (botFrame, playerFrame) : (playerFrame, botFrame);
                lit?.Fade(1f, 1f).Play();
                dim?.Fade(1f, 0f).Play();
                previousLead = currentLead;
            }
        }

        MoveMarker(botVal);
    }

    /// <summary>
    /// The bars' shares of two scores and the lead (1 the rival ahead, 0 the player ahead or level):
    /// even and no lead while both stand at 100; once either scored each share lies in 0.2 … 0.8,
    /// the player's at 0.2 while only the rival has scored.
    /// </summary>
    public static (float Player, float Bot, int? Lead) Shares(long playerScore, long botScore)
    {
        if (playerScore == START_SCORE && botScore == START_SCORE)
        {
            return (0.5f, 0.5f, null);
        }

        var share = playerScore == START_SCORE ? 0f : (float)playerScore / (playerScore + botScore);
        return (0.2f + (0.6f * share), 0.2f + (0.6f * (1f - share)), playerScore < botScore ? 1 : 0);
    }

    private void StopFrames()
    {
        if (playerFrame is not null)
        {
            Engine.Tweens().StopAll(playerFrame);
        }

        if (botFrame is not null)
        {
            Engine.Tweens().StopAll(botFrame);
        }
    }

    private void MoveMarker(float value)
    {
        if (particleLine is { } line && particleBottomAnchor is { } bottom)
        {
            var at = line.Position;
            line.Position = at with { Y = bottom.Position.Y + (value * particleAnchorsDiff) };
        }
    }
}
