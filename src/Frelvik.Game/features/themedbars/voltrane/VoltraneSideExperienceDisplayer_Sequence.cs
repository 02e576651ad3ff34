/*
 * Plays a Voltrane win as timed routines that mainAnimationSequence starts and waits for one by
 * one. The steps share state instead of passing results: numberOfShootingSymbols is set first and
 * read by the raise, and barToValueArray[currentBar] is the charge count that the raise adds to
 * and each strike lowers. The stored count changes at once, while tweens on ClippingProp and the
 * glow bring the picture after it. Strike and TurnWild only start effects and tweens, so the waits
 * in runLightningShots set the pace.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.ThemedBars.Voltrane;

public sealed partial class VoltraneSideExperienceDisplayer
{
    public const float SHOOT_SECONDS = 0.5f;
    public const float FULL_RAISE_SECONDS = 0.5f;
    public const float RAISE_SECONDS = 0.75f;
    public const float FULL_CHARGE_SECONDS = 2.5f;
    public const float END_WAIT_SECONDS = 0.5f;
    public const float BOLT_SECONDS = 0.5f;
    /// <summary>
    /// Equals the two waits of one strike in runLightningShots, 0.25 + 0.2, so one relative drain
    /// ends about when the next begins. Change them together.
    /// </summary>
    public const float DRAIN_SECONDS = 0.45f;
    public const float SHINE_SECONDS = 0.2f;

    /// <summary>Charges fly to the bar, the bar rises, a full bar bursts, then each turned cell is struck; the win ends with 0.</summary>
    public IEnumerator mainAnimationSequence(VoltraneSideExperienceWin win, Action onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        numberOfShootingSymbols = getNumOfShootingSymbols(win);
        if (numberOfShootingSymbols > 0)
        {
            yield return Wait.For(StartRoutine(shootParticles(win)));
            yield return Wait.For(StartRoutine(runRaiseBarRoutine()));
        }

        // Read after the raise, so charges that have just arrived count. A bar that was already
        // full bursts too, even if no symbol shot this time.
        if (barToValueArray[currentBar] == FULL_CHARGES)
        {
            yield return Wait.For(StartRoutine(runSpecialParticleEffect()));
        }

        // An empty bar has no charge to spend, so the strikes are skipped whatever the records
        // say.
        if (barToValueArray[currentBar] >= 1)
        {
            yield return Wait.For(StartRoutine(runLightningShots(win.symbolsSideExperienceData)));
        }

        yield return Wait.Seconds(END_WAIT_SECONDS);
        runWinEnd(onWinEnd);
    }

    /// <summary>Ends the shown win with 0 (the charges pay nothing themselves).</summary>
    public static void runWinEnd(Action? onWinEnd) => onWinEnd?.Invoke();

    /// <summary>One particle from every charge symbol of the win into the bar.</summary>
    public IEnumerator shootParticles(VoltraneSideExperienceWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        var flying = new List<SceneObject>();
        foreach (var record in win.symbolsSideExperienceData.Where(r => r.shouldShootParticles))
        {
            // Skipping a record here costs only its spark; the raise uses the number that
            // getNumOfShootingSymbols gave before.
            if (particleToShoot is null || record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            var particle = Engine.Instantiate(particleToShoot, Object);
            particle.SetActive(true);
            particle.Position = symbol.getSymbolPosition() + new Vector3(0f, 0f, -1f);
            // Without an end point the sparks fly to the displayer's own position.
            var target = particleEndPoint?.Position ?? Object.Position;
            new Tween(particle, SHOOT_SECONDS).Add(new PositionProperty(target)).Play();
            flying.Add(particle);
        }

        yield return Wait.Seconds(SHOOT_SECONDS);
        foreach (var particle in flying.Where(p => p.IsAlive))
        {
            foreach (var system in particle.GetAllInChildren<ParticleSystem>(includeInactive: true))
            {
                // Stopped without clearing, so particles already emitted can live out their time
                // in the 0.5 s before the object is destroyed.
                system.Stop();
            }

            particle.Destroy(0.5f);
        }

        yield return Wait.Seconds(0.2f);
    }

    /// <summary>The bar rises by the charges that flew in, to full at most.</summary>
    public IEnumerator runRaiseBarRoutine()
    {
        var c = barToValueArray[currentBar];
        var n = numberOfShootingSymbols;
        // For whole numbers this means c + n >= FULL_CHARGES, and charges beyond full are dropped.
        // With c = 3 and n = 2 the other branch stores 5.
        if (c + n > FULL_CHARGES - 1)
        {
            new Tween(this, FULL_RAISE_SECONDS).Add(new FloatProperty(nameof(ClippingProp), 1f)).Play();
            barToValueArray[currentBar] = FULL_CHARGES;
        }
        else
        {
            new Tween(this, RAISE_SECONDS).Add(new FloatProperty(nameof(ClippingProp), FillFor(c + n))).Play();
            barToValueArray[currentBar] = c + n;
        }

        SoundManager.instance?.playEffect(raiseBarSound);
        // Has to follow the store above, because the glow's height is worked out from
        // barToValueArray.
        setUpOnBarParticleSystem();
        // Both cases wait 0.75 s, so a raise to full, done after 0.5 s, rests for 0.25 s.
        yield return Wait.Seconds(RAISE_SECONDS);
    }

    /// <summary>The full-charge burst with its sound, stopped and cleared after 2.5 s.</summary>
    public IEnumerator runSpecialParticleEffect()
    {
        fullChargeParticleSystem?.Play();
        SoundManager.instance?.playEffect(specialElectricChargeSound);
        yield return Wait.Seconds(FULL_CHARGE_SECONDS);
        fullChargeParticleSystem?.Stop(clear: true);
    }

    /// <summary>One bolt from the shoot point to every cell turned wild; each drains one charge and turns its picture wild.</summary>
    public IEnumerator runLightningShots(List<VoltraneSideExperienceSymbolData> dataList)
    {
        ArgumentNullException.ThrowIfNull(dataList);
        foreach (var record in dataList.Where(r => r.shouldTurnWild))
        {
            // A missing or destroyed symbol loses only its bolt and its wild picture; the charge
            // is still drained and the waits still run.
            var symbol = record.symbol is { IsAlive: true } shown ? shown : null;
            if (symbol is not null)
            {
                Strike(symbol);
            }

            new Tween(this, DRAIN_SECONDS).Add(new FloatProperty(nameof(ClippingProp), -FILL_PER_CHARGE, isRelative: true)).Play();
            // The floor of 0 keeps the count valid as an input for the glow's height when more
            // cells turn wild than there are charges.
            barToValueArray[currentBar] = Math.Max(0, barToValueArray[currentBar] - 1);
            setUpOnBarParticleSystem();
            if (electrical_discharge_sounds.Length > 0)
            {
                SoundManager.instance?.playEffect(electrical_discharge_sounds[Engine.Random.Next(0, electrical_discharge_sounds.Length)]);
            }

            yield return Wait.Seconds(0.25f);
            // Checked again, since the symbol may have been destroyed during the wait.
            if (symbol is { IsAlive: true })
            {
                TurnWild(symbol);
            }

            yield return Wait.Seconds(0.2f);
        }
    }

    /// <summary>The glow at the top of the current bar's fill moves to the shown charges.</summary>
    public void setUpOnBarParticleSystem()
    {
        if (onBarParticleSystem is not { IsAlive: true } glow)
        {
            return;
        }

        var at = glow.LocalPosition;
        // Only the height changes; x and z are kept. Four charges give 20 * 4 - 233 = -153, five
        // give 22 * 5 - 233 = -123.
        new Tween(glow, 0.25f) { Ease = Ease.Linear }.Add(new LocalPositionProperty(new Vector3(at.X, ParticleHeight(barToValueArray[currentBar]), at.Z))).Play();
    }

    /// <summary>The particle height for <paramref name="charges"/> shown charges.</summary>
    public static float ParticleHeight(int charges) => ((charges < 5 ? 20f : 22f) * charges) - 233f;

    private void Strike(Symbol symbol)
    {
        var origin = lightningShootPoint ?? Object;
        if (m_LightninigShootPrefab is not null)
        {
            var bolt = Engine.Instantiate(m_LightninigShootPrefab);
            bolt.SetActive(true);
            bolt.SetParent(origin, false);
            var d = symbol.getSymbolPosition() - origin.Position;
            // The bolt is drawn along its x axis, so turning it about z by the angle of d points
            // it at the cell. For d = (300, 400, 0) that is about 53.1 degrees.
            bolt.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * (180f / MathF.PI));
            // This is the distance divided by 500, the bolt's length at scale 1, so a distance of
            // 500 gives 1. Only x stretches; the jags keep their height.
            bolt.LocalScale = new Vector3(d.Length() / 250f * 0.5f, 1f, 1f);
            bolt.Destroy(BOLT_SECONDS);
        }

        if (electricFrame is not null)
        {
            var frame = Engine.Instantiate(electricFrame);
            frame.SetActive(true);
            frame.SetParent(symbol.Object, false);
            frame.Destroy(BOLT_SECONDS);
        }
    }

    /// <summary>
    /// Starts a chain of 0.2 s growth, 0.2 s hold and 0.2 s shrinking, then returns. The caller
    /// waits for 0.2 s of it; the other 0.4 s overlap the next strike or, after the last cell, fall
    /// within END_WAIT_SECONDS.
    /// </summary>
    private void TurnWild(Symbol symbol)
    {
        Renderable? shine = null;
        if (symbolShineEffect is not null)
        {
            var effect = Engine.Instantiate(symbolShineEffect);
            effect.SetActive(true);
            effect.SetParent(symbol.Object, false);
            effect.LocalPosition += new Vector3(0f, 0f, -0.1f);
            // Longer than the 0.6 s chain, so the flash is not removed while a tween is still
            // fading it.
            effect.Destroy(0.75f);
            shine = effect.GetInChildren<Renderable>(includeInactive: true);
        }

        var chain = new TweenChain();
        var grow = new TweenFlow();
        // With no shine, a tween without properties serves as a 0.2 s timer, so ShowWild still
        // runs at the same moment.
        var fadeIn = shine is null ? new Tween(symbol.Object, SHINE_SECONDS) : new Tween(shine, SHINE_SECONDS).Add(ColorProperty.Fade(1f));
        // The picture is switched when the flash has reached full alpha, which covers the change.
        fadeIn.OnComplete += _ => ShowWild(symbol);
        grow.Insert(0f, fadeIn);
        grow.Insert(0f, new Tween(symbol.Object, SHINE_SECONDS).Add(new ScaleProperty(new Vector3(1.1f, 1.1f, 1f))));
        chain.Append(grow);
        chain.AppendDelay(SHINE_SECONDS);
        var back = new TweenFlow();
        if (shine is not null)
        {
            back.Insert(0f, new Tween(shine, SHINE_SECONDS).Add(ColorProperty.Fade(0f)));
        }

        back.Insert(0f, new Tween(symbol.Object, SHINE_SECONDS).Add(new ScaleProperty(Vector3.One)));
        chain.Append(back);
        chain.Play();
    }

    private void ShowWild(Symbol symbol)
    {
        // This runs from a tween's callback, when the symbol may already be gone. Without machine
        // settings there are no sprite names to look up, so the old picture stays.
        if (_machineSettings is not { } settings || !symbol.IsAlive)
        {
            return;
        }

        var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, Engine.Log);
        symbol.setSymbol((int)OddsData.SYMBOLS.WILD, names, settings.HEIGHT_CONFIGURATION);
    }
}
