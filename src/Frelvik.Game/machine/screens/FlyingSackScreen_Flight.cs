/*
 * Runs the sack's life as routines that share the pressed flag. StartMoving hands the drawn entry
 * point to Entry, which after its sound cues starts Hopping, and that loop moves the sack until
 * the flag is set. Catch sets the flag, ends the current hop and starts the sack's exit, the
 * coin's flight and the closing countdown side by side. The countdown does not wait for the other
 * two, so their lengths must fit within it: 0.7 s of coin flight and 3 s of rising amount against
 * 4 s.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens;

/// <summary>The roaming sack's entry, hops, catch, coin flight and close.</summary>
public sealed partial class FlyingSackScreen
{
    // The particles and wings, then the background loop, then the thrust loop and the first hop.
    // The screen takes its depth when it opens, so the sack takes the screen's depth each time it is placed.
    private IEnumerator Entry(Vector3 entry)
    {
        m_SackObject?.Position = entry with { Z = Object.Position.Z };
        m_Particle?.Play();
        m_SackObject?.Get<Animator>()?.SetTrigger(START_WINGS_STATE);
        yield return Wait.Seconds(ENTRY_PARTICLE_SECONDS);
        backgroundSource = PlayLoop(backGroundSound);
        yield return Wait.Seconds(ENTRY_SOUND_SECONDS);
        // A press can come during the entry; FlyOut then already moves the sack, so neither the
        // thrust loop nor the hops may start.
        if (m_sackWasPressed)
        {
            yield break;
        }

        thrustSource = PlayLoop(thrustSound);
        m_SackObject?.Position = entry with { Z = Object.Position.Z };
        StartRoutine(Hopping());
    }

    private IEnumerator Hopping()
    {
        if (m_SackObject is not { } sack)
        {
            yield break;
        }

        while (true)
        {
            if (m_sackWasPressed)
            {
                m_goTween?.Pause();
                yield break;
            }

            var at = sack.Position;
            Vector3 next;
            if (m_sackMovementsSoFar < k_MAXIMUM_SACK_MOVEMENTS)
            {
                // Next excludes its upper bound, so the draw runs from 100 to 900 and the target
                // stays within 10% to 90% of the view.
                var x = Engine.Random.Next(100, 901);
                var y = Engine.Random.Next(100, 901);
                var world = Tools.viewportToWorldPoint(new Vector2(x / 1000f, y / 1000f));
                next = new Vector3(world.X, world.Y, at.Z);
                // On a view 1000 units wide, a move of 400 across and 100 up takes 400 / 1000 × 5
                // = 2 s; one of 100 across and 50 up comes to 0.5 s and so takes 1.5 s.
                m_Speed = HopSeconds(MathF.Abs(next.X - at.X), MathF.Abs(next.Y - at.Y), m_rightEdge.X - m_leftEdge.X, m_upperEdge.Y - m_lowerEdge.Y);
                m_sackMovementsSoFar++;
            }
            else
            {
                // The duration is not recalculated here, so moves to the centre keep the tenth
                // hop's. The loop goes on tweening to this same spot until the press.
                var centre = Tools.viewportToWorldPoint(new Vector2(0.5f, 0.5f));
                next = new Vector3(centre.X, centre.Y, at.Z);
            }

            Hops.Add((next, m_Speed));
            // An equal x turns nothing, so the sack keeps its facing while it rests in the centre.
            if ((next.X > at.X && !f_isMovingRight) || (next.X < at.X && f_isMovingRight))
            {
                Turn();
            }

            yield return null;
            // Catch may have run during the frame just waited; a tween made now would compete with
            // the exit for the sack's position.
            if (m_sackWasPressed)
            {
                continue;
            }

            var arrived = false;
            m_goTween = new Tween(sack, m_Speed) { Ease = Ease.CubicInOut, OnComplete = _ => arrived = true }.Add(new PositionProperty(next));
            m_goTween.Play();
            // Catch destroys the running tween, so the wait also ends on the flag instead of
            // relying on arrival.
            yield return Wait.Until(() => arrived || m_sackWasPressed);
        }
    }

    // The sprite's horizontal scale swings to its negative: the sack turns to face the way it goes.
    private void Turn()
    {
        f_isMovingRight = !f_isMovingRight;
        if (m_SackSprite is { } sprite)
        {
            // Negating the current scale needs the previous swing to be over; it takes 0.2 s and a
            // hop at least 1 s.
            new Tween(sprite, FACING_SECONDS).Add(new ScaleProperty(new Vector3(-sprite.LocalScale.X, 1f, 1f))).Play();
        }
    }

    /// <summary>The first press catches the sack; later ones do nothing.</summary>
    public void Catch()
    {
        if (m_sackWasPressed)
        {
            return;
        }

        m_instructionsScreen?.SetActive(false);
        m_sackWasPressed = true;
        m_goTween?.Destroy();
        m_goTween = null;
        StopLoop(ref backgroundSource);
        SoundManager.instance?.playEffect(pressedSound);
        // The coin must leave the sack before FlyOut, or it would be carried off the screen with
        // it.
        m_CoinObject?.SetParent(Object, keepWorldPosition: true);
        FlyOut();
        StartRoutine(CoinFlight());
        StartRoutine(CloseAfterCatch());
    }

    // The sack leaves one screen width beyond the edge it faces while its thrust fades.
    private void FlyOut()
    {
        if (thrustSource is { } thrust && SoundManager.instance is { } sounds)
        {
            sounds.fadeSource(thrust, FLY_OUT_SECONDS * 1.5f, 0f);
        }

        if (m_SackObject is not { } sack)
        {
            // Without a sack there is no exit tween whose completion would stop the thrust loop.
            StopLoop(ref thrustSource);
            return;
        }

        var width = m_rightEdge.X - m_leftEdge.X;
        var edge = f_isMovingRight ? m_rightEdge : m_leftEdge;
        var x = f_isMovingRight ? m_rightEdge.X + width : m_leftEdge.X - width;
        new Tween(sack, FLY_OUT_SECONDS) { OnComplete = _ => StopLoop(ref thrustSource) }
            .Add(new PositionProperty(new Vector3(x, edge.Y, sack.Position.Z))).Play();
    }

    private IEnumerator CoinFlight()
    {
        var coin = m_CoinObject;
        if (coin is null || m_CoinPath.Count < 2)
        {
            ShowWin(coin?.Position ?? m_SackObject?.Position ?? Object.Position);
            yield break;
        }

        var z = coin.Position.Z;
        var points = m_CoinPath.Select(n => n.Position with { Z = z }).ToArray();
        points[0] = coin.Position;
        // The bend sits straight above or below the coin, at the template's height. In a path of
        // two nodes this is also the end, so the target must be written after it.
        points[1] = new Vector3(coin.Position.X, points[1].Y, z);
        points[^1] = new Vector3(m_coinTargetPosition.X, m_coinTargetPosition.Y, z);
        var path = new CatmullRomPath(points);
        // 0.7 rounds up to 1, giving 60 steps of 0.7 / 60 s, sampled from t = 0 to 59/60.
        var steps = (int)MathF.Ceiling(COIN_FLIGHT_SECONDS) * COIN_FLIGHT_STEPS;
        var t = 0f;
        for (var i = 0; i < steps; i++)
        {
            coin.Position = path.PointAt(t);
            t = MathF.Min(1f, t + (1f / COIN_FLIGHT_STEPS));
            yield return Wait.Seconds(COIN_FLIGHT_SECONDS / COIN_FLIGHT_STEPS);
        }

        m_sackSpriteRelativePosition = coin.Position;
        coin.SetActive(false);
        ShowWin(m_sackSpriteRelativePosition);
    }

    // The darkening lifts, the win sound plays and "+amount" rises from where the coin landed.
    private void ShowWin(Vector3 landing)
    {
        if (m_DarkLayerSprite is { } dark)
        {
            dark.Fade(WIN_SHOW_SECONDS, 0f, Ease.SineIn).Play();
        }

        SoundManager.instance?.playEffect(m_WinSound);
        if (scoreText is not { } text)
        {
            return;
        }

        var label = text.Object;
        label.Position = landing;
        text.Text = "+" + m_coinAmount.ToString(CultureInfo.InvariantCulture);
        label.SetActive(true);
        new Tween(label, WIN_SHOW_SECONDS) { Ease = Ease.QuadOut, OnComplete = _ => label.SetActive(false) }
            .Add(new LocalPositionProperty(new Vector3(0f, WIN_RISE, 0f), isRelative: true)).Play();
    }

    private IEnumerator CloseAfterCatch()
    {
        yield return Wait.Seconds(CLOSE_AFTER_CATCH_SECONDS);
        SoundManager.instance?.playSpinSound();
        CloseScreen();
        // Clearing the callback before the call keeps it from being reported twice. No yield
        // follows CloseScreen, so the report runs in the same step as the close.
        var action = onClosed;
        onClosed = null;
        action?.Invoke(m_coinAmount, true, flyingSackType);
    }

    private void CloseScreen()
    {
        StopLoop(ref backgroundSource);
        StopLoop(ref thrustSource);
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    private static SoundSource? PlayLoop(SoundClip? clip) =>
        clip != null && SoundManager.instance is { } sounds ? sounds.PlayEffectLooped(clip) : null;

    /// <summary>
    /// Clears the caller's field, so the catch, the exit's end, the close and the destruction can
    /// each stop the same loop in whatever order they come.
    /// </summary>
    private static void StopLoop(ref SoundSource? source)
    {
        if (source is { IsAlive: true } playing && SoundManager.instance is { } sounds)
        {
            sounds.StopEffect(playing);
        }

        source = null;
    }
}
