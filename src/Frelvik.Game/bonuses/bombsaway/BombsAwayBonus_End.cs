/*
 * Drives two timed sequences of the bonus: the spyglass pause on the golden boat and the close of
 * the game. spawnBoat reaches the first through LookLater; it pauses play, runs one TweenFlow and
 * leaves BackToPlay to resume. playBonusRoutine calls onBonusEnded as its last step, and flight,
 * shake and Close then follow one another through completion callbacks. Both sequences announce
 * their progress through the static game state, which registered entities hear.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.BombsAway;

/// <summary>The golden boat's spyglass sequence and the end: the total's flight, its shake and the hand-back.</summary>
public sealed partial class BombsAwayBonus
{
    /// <summary>Pauses play and zooms the game through the spyglass on the golden boat, then plays on with it as a target.</summary>
    public void lookAtBoatWithSpyGlass(Boat boat)
    {
        ArgumentNullException.ThrowIfNull(boat);
        if (m_GameState != eGameState.Play || boat.IsDead)
        {
            return;
        }

        IsLookingThroughSpyglass = true;
        // Taken off the listeners before the pause goes out, so the boat is not told of it; Freeze
        // stops it when the approach begins.
        boat.Unregister();
        updateGameState(eGameState.Pause);
        PlaySound(m_LookAtBoatWithSpyGlassSound);
        if (m_Spyglass is { } glass)
        {
            // Detached from its parent, so the tweens that move and scale Object below do not
            // carry the glass with them.
            glass.SetParent(null);
            glass.SetActive(true);
            SetAlpha(glass, 1f);
        }

        // Both zoom-in targets are offsets from this one starting position, not from where the
        // approach ends; the way back goes to m_GameStartPosition.
        var p = Object.Position;
        var flow = new TweenFlow();
        var approach = new Tween(Object, SPY_GLASS_SCALE_IN_DURATION) { OnBegin = _ => boat.Freeze() };
        approach.Add(new PositionProperty(new Vector3(p.X - MOVE_SPYGLASS_BEFORE_SCALE_IN_X, p.Y, p.Z)));
        flow.Insert(LOOK_AT_BOAT_WITH_SPYGLASS_DELAY, approach);
        var zoomAt = LOOK_AT_BOAT_WITH_SPYGLASS_DELAY + SPY_GLASS_SCALE_IN_DURATION;
        var zoom = new Tween(Object, SPY_GLASS_SCALE_IN_DURATION) { OnBegin = _ => boat.PlaySpecialEffects() };
        zoom.Add(new ScaleProperty(new Vector3(MAX_SPY_GLASS_SCALE_IN_MULIRPLIER, MAX_SPY_GLASS_SCALE_IN_MULIRPLIER, 1f)));
        zoom.Add(new PositionProperty(new Vector3(p.X - MOVE_SPYGLASS_AFTER_SCALE_IN_X, p.Y - MOVE_SPYGLASS_AFTER_SCALE_IN_Y, p.Z)));
        flow.Insert(zoomAt, zoom);
        // The way out waits for the delay, the approach and the zoom (both last
        // SPY_GLASS_SCALE_IN_DURATION) and then the hold.
        var outAt = zoomAt + SPY_GLASS_SCALE_IN_DURATION + SPY_GLASS_SCALE_IN_WAIT_TIME_DURATION;
        var back = new Tween(Object, SPY_GLASS_SCALE_OUT_DURATION) { OnBegin = _ => boat.StopSpecialEffects() };
        back.Add(new ScaleProperty(Vector3.One));
        back.Add(new PositionProperty(m_GameStartPosition));
        flow.Insert(outAt, back);
        if (m_Spyglass?.GetInChildren<Renderable>() is { } lens)
        {
            flow.Insert(outAt, new Tween(lens, SPY_GLASS_SCALE_OUT_DURATION) { Ease = Ease.SineIn }.Add(ColorProperty.Fade(0f)));
        }

        flow.OnComplete = _ =>
        {
            // While detached, the glass does not share the fate of the game's objects, so it is
            // checked for life before it goes back under the UI.
            if (m_Spyglass is { IsAlive: true } glass)
            {
                glass.SetActive(false);
                SetAlpha(glass, 1f);
                glass.SetParent(m_UIObjects ?? Object);
            }

            StartRoutine(BackToPlay(boat));
        };
        Play(flow);
    }

    private IEnumerator BackToPlay(Boat boat)
    {
        yield return Wait.Seconds(WAIT_TIME_AFTER_LOOK_AT_BOAT_WITH_SPYGLASS_WAS_FINISHED);
        IsLookingThroughSpyglass = false;
        // Play is announced while the boat is still unregistered, so the boat needs its own
        // UnFreeze; a live one then listens again and loses the immortality spawnBoat gave it.
        updateGameState(eGameState.Play);
        boat.UnFreeze();
        if (!boat.IsDead)
        {
            boat.Register();
            boat.IsImmortal = false;
        }
    }

    private static void SetAlpha(SceneObject target, float alpha)
    {
        foreach (var part in target.GetAllInChildren<Renderable>(includeInactive: true))
        {
            part.Tint = part.Tint.WithAlpha(alpha);
        }
    }

    /// <summary>The end, once the last ball has landed: 150 added to a total below 150, the total flies in, shakes, and is handed back once the screen has closed.</summary>
    private void onBonusEnded()
    {
        if (IsEnding)
        {
            return;
        }

        IsEnding = true;
        LogManager.sharedManager.Log("bombs_away_bomus finished");
        updateGameState(eGameState.End);
        // updateScoreAmount adds to the total and does not replace it: with the minimum of 150, a
        // total of 140 becomes 290, while 150 stays as it is.
        if (m_FinalWinScoreAmount < MIN_WIN_AMOUNT)
        {
            updateScoreAmount(MIN_WIN_AMOUNT);
        }

        if (m_TimerObject is { } timer)
        {
            foreach (var part in timer.GetAllInChildren<Renderable>())
            {
                Play(new Tween(part, TIMER_OBJECT_FADEOUT_DURATION).Add(ColorProperty.Fade(0f)));
            }
        }

        if (m_ScoreObject is not { } panel)
        {
            Close();
            return;
        }

        var at = panel.Position;
        var fly = new Tween(panel, DELAY_BEFORE_END_OF_GAME);
        fly.Add(new PositionProperty(new Vector3(m_GameStartPosition.X, m_GameStartPosition.Y, at.Z)));
        fly.Add(new ScaleProperty(panel.LocalScale * SCORE_OBJECT_SCALE_MULTIPLIER));
        // panel.Position is read when the flight completes, so the shake puts the panel back where
        // it landed and not where it set out.
        fly.OnComplete = _ => playShakeEffect(panel, panel.Position, Close);
        Play(fly);
    }

    private void Close()
    {
        var won = m_FinalWinScoreAmount;
        void HandBack()
        {
            updateGameState(eGameState.Destroy);
            SoundManager.instance?.crossInSpinSound();
            EndBonus(won);
        }

        // With a screen, the hand-back waits for its close callback; without one it runs at once,
        // and Object is destroyed after EndBonus has returned.
        if (m_Screen is { } screen)
        {
            screen.Close(HandBack);
        }
        else
        {
            HandBack();
            Object.Destroy();
        }
    }
}
