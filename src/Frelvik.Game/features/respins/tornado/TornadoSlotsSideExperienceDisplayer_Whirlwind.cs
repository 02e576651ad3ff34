/*
 * Plays the whirlwind that carries copies of the old symbols to their cells' new faces.
 * startWhirlWindAnimation checks the copies and the banner template, then starts the Whirlwind
 * routine, whose timed waits set the pace: the banner crosses, the vortex forms, Sweep hangs the
 * copies on orbits, Land brings them back and Settle leaves only the real symbols. The records are
 * the shared state: each step reaches the copy and the symbol through them. With a vortex the
 * waits add up to 5.05 s, without one to 2.7 s.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Respins.Tornado.Themes;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.Tornado;

public sealed partial class TornadoSlotsSideExperienceDisplayer
{
    public const float INDICATOR_LEAD = 0.7f;
    public const float INDICATOR_CROSSING = 0.7f;
    public const float VORTEX_FORMING = 0.15f;
    public const float VORTEX_FEEDING = 0.35f;
    /// <summary>
    /// Outlasts the 1.5 s flight to the orbit in Sweep, so the copies have reached their circle
    /// before the burst.
    /// </summary>
    public const float ORBITING = 1.65f;
    public const float EXPLOSION = 0.2f;
    /// <summary>
    /// Both the length of Land's tweens and the wait before Settle, so a copy is removed only when
    /// it has arrived.
    /// </summary>
    public const float LANDING = 0.3f;
    public const float SETTLED = 1f;

    /// <summary>How far from an orbit's centre a swept symbol circles.</summary>
    public const float ORBIT_RADIUS = 50f;

    /// <summary>How far the old tornado's copy comes forward while it crackles.</summary>
    public const float TORNADO_LIFT = 8f;

    /// <summary>
    /// Keeps a machine without a vortex from logging the same error at each whirlwind.
    /// </summary>
    private bool loggedNoVortex;

    /// <summary>The whole whirlwind of a follow-up spin; <paramref name="onWinEnd"/> is called once at its end.</summary>
    public void startWhirlWindAnimation(Action onWinEnd, List<TornadoSlotsSymbolData> records)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        records ??= [];
        // One dead or absent copy is enough to refuse the whole whirlwind. An empty list passes,
        // and only the banner and the vortex play.
        string? missing = records.Any(r => r.swappingSymbol is not { IsAlive: true }) ? ReelTornadoSlotsSideExperience.SWAPPING_TEMPLATE
            : m_shuffleRespinIndicator is null ? INDICATOR_TEMPLATE
            : null;
        if (missing is not null || !IsAlive)
        {
            TemplateSideExperience.Error(Engine, $"{MachineTag}: no template \"{missing ?? "the displayer"}\" for the whirlwind; its win ends at once");
            // The new faces must be shown even when nothing plays, and before the callback lets
            // the game go on.
            Settle(records);
            onWinEnd();
            return;
        }

        var routine = StartRoutine(Whirlwind(records, onWinEnd));
        routine.Ended += _ =>
        {
            Settle(records);
            onWinEnd();
        };
    }

    /// <summary>Shows every new face and removes the copies: the end of a whirlwind, or the fallback when none can play.</summary>
    public static void Settle(IEnumerable<TornadoSlotsSymbolData> records)
    {
        // Running this again on the same records does no harm: the tint is the same and copies no
        // longer alive are skipped.
        foreach (var record in records ?? [])
        {
            if (record.symbol?.sprite is { IsAlive: true } sprite)
            {
                sprite.Tint = Color.White;
            }

            if (record.swappingSymbol is { IsAlive: true } copy)
            {
                copy.Destroy();
            }
        }
    }

    private IEnumerator Whirlwind(List<TornadoSlotsSymbolData> records, Action onWinEnd)
    {
        var tweens = Engine.Tweens();
        var indicator = Engine.Instantiate(m_shuffleRespinIndicator!, machine);
        indicator.SetActive(true);
        // The steps are relative: from x = -1325 the banner rushes to -25, drifts to 25 in 1.5 s,
        // then rushes out to 1325. It is built here but played only after the lead.
        var crossing = new TweenChain()
            .Append(new Tween(indicator, 0.25f).Add(new LocalPositionProperty(new Vector3(1300f, 0f, 0f), isRelative: true)))
            .Append(new Tween(indicator, 1.5f).Add(new LocalPositionProperty(new Vector3(50f, 0f, 0f), isRelative: true)))
            .Append(new Tween(indicator, 0.25f).Add(new LocalPositionProperty(new Vector3(1300f, 0f, 0f), isRelative: true)));
        foreach (var record in records.Where(r => r.originalItemIdentifier == TornadoSlotsSideExperience.TORNADO))
        {
            var copy = record.swappingSymbol!;
            // A smaller z is nearer the viewer, so the lifted tornado crackles in front of its
            // neighbours.
            copy.LocalPosition -= new Vector3(0f, 0f, TORNADO_LIFT);
            // Grow, hold and shrink take 0.2 + 1 + 0.2 = 1.4 s, the same as the two indicator
            // waits, so the tornado is back at scale 1 when the vortex forms.
            tweens.Play(new TweenChain()
                .Append(new Tween(copy, 0.2f).Add(new ScaleProperty(new Vector3(1.2f, 1.2f, 1f))))
                .AppendDelay(1f)
                .Append(new Tween(copy, 0.2f).Add(new ScaleProperty(Vector3.One))));
            if (copy.GetInChildren<SoundHolder>(includeInactive: true) is { sound: { } swap })
            {
                // A routine of its own, so the sound's delay does not hold up the whirlwind.
                StartRoutine(playEffectAfterDelay(swap));
            }

            copy.GetInChildren<TornadoSlotsSwappingSymbolAnimation>(includeInactive: true)?.runLightningAnimation();
        }

        yield return Wait.Seconds(INDICATOR_LEAD);
        tweens.Play(crossing);
        // Shorter than the 2 s crossing, so the vortex starts while the banner is still drifting
        // over the reels.
        yield return Wait.Seconds(INDICATOR_CROSSING);

        var vortex = machine?.GetInChildren<TornadoSlotsVortexAnimator>(includeInactive: true);
        var orbits = machine?.GetAllInChildren<TornadoSlotsVortexScript>(includeInactive: true) ?? [];
        // Without a vortex or an orbit the copies skip the sweep and land from where they are.
        if (vortex is null || orbits.Count == 0)
        {
            if (!loggedNoVortex)
            {
                loggedNoVortex = true;
                TemplateSideExperience.Error(Engine, $"{MachineTag}: no vortex or no orbit under the machine; the whirlwind's symbols go straight to their cells");
            }
        }
        else
        {
            // The vortex is looked up even when inactive, so it has to be switched on before its
            // animation starts.
            vortex.Object.SetActive(true);
            vortex.startVortexAnimation();
            SoundManager.instance?.playEffect(whirlwindFormSound);
            yield return Wait.Seconds(VORTEX_FORMING);
            // Stops the particle feed only; the rings go on turning while the copies orbit.
            vortex.stopVortexAnimation();
            yield return Wait.Seconds(VORTEX_FEEDING);
            Sweep(records, orbits);
            yield return Wait.Seconds(ORBITING);
            vortex.runExplosionAnimation();
            yield return Wait.Seconds(EXPLOSION);
        }

        Land(records);
        yield return Wait.Seconds(LANDING);
        Settle(records);
        if (indicator.IsAlive)
        {
            indicator.Destroy();
        }

        yield return Wait.Seconds(SETTLED);
        onWinEnd();
    }

    private void Sweep(List<TornadoSlotsSymbolData> records, List<TornadoSlotsVortexScript> orbits)
    {
        var tweens = Engine.Tweens();
        foreach (var record in records)
        {
            if (record.swappingSymbol is not { IsAlive: true } copy)
            {
                continue;
            }

            // The upper bound is exclusive, so each orbit can be drawn, and several copies may
            // share one.
            var orbit = orbits[Engine.Random.Next(0, orbits.Count)];
            copy.SetParent(orbit.Object, true);
            // Read after the change of parent, so it is measured from the orbit's centre.
            var local = copy.LocalPosition;
            var flat = new Vector2(local.X, local.Y);
            // Keeps the direction from the centre and sets the distance to 50: a copy at (300,
            // 400) goes to (30, 40). A copy exactly at the centre has no direction, and
            // normalizing it would give NaN, so it goes to (50, 0).
            var towards = flat.LengthSquared() > 0f ? Vector2.Normalize(flat) * ORBIT_RADIUS : new Vector2(ORBIT_RADIUS, 0f);
            tweens.Play(new Tween(copy, 1.5f) { Ease = Ease.SineIn }.Add(new LocalPositionProperty(new Vector3(towards, local.Z))));
            tweens.Play(new Tween(copy, 0.5f).Add(new RotationProperty(new Vector3(0f, 0f, Engine.Random.Range(50f, 360f)), isRelative: true)));
            tweens.Play(new Tween(copy, 0.25f).Add(new ScaleProperty(new Vector3(0.5f, 0.5f, 1f))));
        }

        // The orbits turn only once the copies hang on them, since it is the parent's turn that
        // carries the copies round.
        foreach (var orbit in orbits)
        {
            orbit.startRotationSequence();
        }
    }

    private void Land(List<TornadoSlotsSymbolData> records)
    {
        foreach (var record in records)
        {
            if (record.swappingSymbol is not { IsAlive: true } copy || record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            // Sweep's tweens may still be running, mainly on the path without delays, and would
            // pull against the landing.
            Engine.Tweens().StopAll(copy);
            copy.SetParent(symbol.sprite?.Object ?? symbol.Object, true);
            if (copy.GetInChildren<SpriteView>(includeInactive: true) is { } face && symbol.sprite is { } sprite)
            {
                // The copy changes to the new symbol's picture in flight, so its removal in Settle
                // shows no jump.
                face.Sprite = sprite.Sprite;
            }

            // The spin in Sweep left a random angle; the copy must land upright to match the
            // symbol beneath.
            copy.LocalEulerAngles = Vector3.Zero;
            Engine.Tweens().Play(new Tween(copy, LANDING) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
            Engine.Tweens().Play(new Tween(copy, LANDING).Add(new LocalPositionProperty(ReelTornadoSlotsSideExperience.CopyOffset)));
        }
    }

    /// <summary>Plays <paramref name="sound"/> once after 0.2 s.</summary>
    public IEnumerator playEffectAfterDelay(SoundClip sound)
    {
        yield return Wait.Seconds(0.2f);
        SoundManager.instance?.playEffect(sound);
    }
}
