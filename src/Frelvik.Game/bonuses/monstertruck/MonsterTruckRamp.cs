/*
 * Runs the arrow's pulse as a routine that lasts as long as the arrow does, and handles the
 * truck's hit in a trigger callback. The hit destroys and clears the arrow, which also ends the
 * routine, then hands the jump and the reward to the running game.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>A ramp on the road: its arrow pulses until the truck drives onto it; then the truck jumps and the ramp pays the next reward as a car does.</summary>
public sealed class MonsterTruckRamp : Component, ITriggerHandler2D
{
    public static readonly Vector3 m_OriginalScale = new(1.5f, 1.5f, 1f);
    public static readonly Vector3 m_NewScale = Vector3.One;

    public SceneObject? m_Arrow { get; set; }

    public bool m_IsAnimating { get; private set; }

    public bool WasHit { get; private set; }

    protected override void OnStart() => StartRoutine(Pulse());

    private IEnumerator Pulse()
    {
        while (m_Arrow is { IsAlive: true } arrow)
        {
            // Set before the chain plays and cleared when it completes, so the next pulse waits
            // for this one: 0.8 s up to 1.5, then 0.8 s back to 1.
            m_IsAnimating = true;
            var chain = new TweenChain();
            chain.Append(new Tween(arrow, 0.8f).Add(new ScaleProperty(m_OriginalScale)));
            chain.Append(new Tween(arrow, 0.8f).Add(new ScaleProperty(m_NewScale)));
            chain.OnComplete = _ => m_IsAnimating = false;
            chain.Play();
            // The alive check lets the routine leave when a hit destroys the arrow in mid-pulse,
            // without depending on the chain completing.
            while (m_IsAnimating && arrow.IsAlive)
            {
                yield return null;
            }

            yield return Wait.NextFrame;
        }
    }

    public void OnTriggerEnter2D(Collision2D overlap)
    {
        ArgumentNullException.ThrowIfNull(overlap);
        if (WasHit || overlap.Other.Get<MonsterTruckScript>() is null)
        {
            return;
        }

        // Marked before anything else, so a repeated overlap can't take a second strip entry.
        WasHit = true;
        m_Arrow?.Destroy();
        m_Arrow = null;
        Object.Get<BoxCollider2D>()?.Enabled = false;
        var game = MonsterTruckBonusScript.m_Instance;
        game?.PlayJumpTruckAnimation();
        game?.OnRoadObjectHit();
    }
}
