using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>The running win and the end: after the bomb every balloon bursts unpaid, and 3 s later the screen closes and the start score goes back.</summary>
public sealed partial class BalloonBonus
{
    public const float END_DELAY_SECONDS = 3f;

    /// <summary>Adds <paramref name="n"/> to the win and counts the shown win up to it over a second.</summary>
    public void addToScore(int n)
    {
        score += n;
        Engine.Tweens().StopAll(this);
        var target = score;
        new Tween(this, 1f)
        {
            Ease = Ease.ExpoInOut,
            OnComplete = _ => displayedScoreProp = target,
        }.Add(new IntProperty(nameof(displayedScoreProp), target)).Play();
    }

    /// <summary>Stops spawning and bursts every balloon in the air without paying; the lists keep them.</summary>
    public void DisableAll()
    {
        timerRunning = false;
        foreach (var giant in GiantBalloons.Where(g => g.IsAlive).ToList())
        {
            giant.MarkPressed();
            giant.Pop();
        }

        foreach (var balloon in Balloons.Where(b => b.IsAlive).ToList())
        {
            balloon.MarkPressed();
            balloon.Pop();
        }
    }

    /// <summary>Starts the end: 3 s, the spin sound back, then the screen closes and hands the start score back.</summary>
    public void End()
    {
        if (IsEnding)
        {
            return;
        }

        IsEnding = true;
        ShowEndBanner();
        StartRoutine(EndRoutine());
    }

    private void ShowEndBanner()
    {
        if (EndBanner == null)
        {
            return;
        }

        EndBanner.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        EndBanner.SetActive(true);
        new Tween(EndBanner, 0.35f) { Ease = Ease.CircOut }.Add(new ScaleProperty(Vector3.One)).Play();
    }

    private IEnumerator EndRoutine()
    {
        yield return Wait.Seconds(END_DELAY_SECONDS);
        SoundManager.instance?.crossInSpinSound();
        if (screen is { IsAlive: true } closing)
        {
            closing.Close(() => EndBonus(finalWinAmount));
        }
        else
        {
            EndBonus(finalWinAmount);
        }
    }
}
