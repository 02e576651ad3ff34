/*
 * Runs the genie sequence over the reels and reports back exactly once when the win may go on.
 * SetupGenie stores the settings and hides the scene parts, so it comes before RunGenieAnimation,
 * which starts the Sequence routine. Sequence paces everything with waits, while the helpers only
 * start tweens and return at once. The parts are reused from run to run, so the sequence ends by
 * hiding them through SetupGenie and giving them back the alpha remembered in restingAlpha.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>
/// The genie of a machine's "GenieSideExperience" template: the screen darkens with every reel
/// symbol held in front of it, the lamp comes up with a puff of smoke and the genie rises out of it;
/// then the genie's cells burst into fire one by one in random order and stand as wilds. The
/// symbols go back to their depth, the spin sound returns and the win goes on while the genie fades.
/// </summary>
public sealed class GenieAnimationController : Component, IGenieAnimationController
{
    /// <summary>How far symbols are brought forward over the darkened screen.</summary>
    public const float SYMBOL_LIFT = 60f;

    /// <summary>
    /// These times add up to the wait before the win goes on: 0.35 + 1.1 + 0.28 for each living
    /// cell + 0.6. Five cells give about 3.45 seconds, and the fade ends half a second later.
    /// </summary>
    public const float DARKEN_TIME = 0.35f;
    public const float RISE_TIME = 1.1f;
    public const float WILD_INTERVAL = 0.28f;
    public const float SETTLE_TIME = 0.6f;
    public const float FADE_OUT_TIME = 0.5f;

    public MachineSettings? m_machineSettings { get; private set; }

    public ShapeView? m_darkeningLayer { get; set; }

    public SceneObject? m_lamp { get; set; }

    public SceneObject? m_smoke { get; set; }

    public SceneObject? m_genie { get; set; }

    public SceneObject? m_fireWalls { get; set; }

    /// <summary>The burst placed over a cell as it turns wild; it removes itself.</summary>
    public SceneObject? m_fireEffect { get; set; }

    public SoundClip? m_appearSound { get; set; }

    public SoundClip? m_wildSound { get; set; }

    /// <summary>Whether a sequence is on.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Also called at the end of each sequence, with the same settings, to hide everything again.
    /// </summary>
    public void SetupGenie(MachineSettings machineSettings)
    {
        m_machineSettings = machineSettings;
        if (m_darkeningLayer is { } dark)
        {
            // The layer starts clear so that the next Darken fades it in from nothing.
            dark.Color = dark.Color.WithAlpha(0f);
            dark.Object.SetActive(false);
        }

        m_fireWalls?.SetActive(false);
        m_smoke?.SetActive(false);
        m_fireEffect?.SetActive(false);
        m_genie?.SetActive(false);
        m_lamp?.SetActive(false);
    }

    public void RunGenieAnimation(List<Symbol> symbolsList, List<Symbol> allSymbolsList, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbolsList);
        ArgumentNullException.ThrowIfNull(allSymbolsList);
        ArgumentNullException.ThrowIfNull(onCompletion);
        // Each run has its own flag, because Complete is reached both from the sequence and from
        // the routine's Ended event; the second call does nothing.
        var done = false;
        void Complete()
        {
            if (!done)
            {
                done = true;
                IsRunning = false;
                onCompletion();
            }
        }

        // With no symbols on the reels the win goes on at once and nothing is shown. An empty
        // symbolsList does not stop the run: the genie still rises, but no cell turns.
        if (!IsAlive || allSymbolsList.Count == 0)
        {
            Complete();
            return;
        }

        IsRunning = true;
        var routine = StartRoutine(Sequence(symbolsList, allSymbolsList, Complete));
        // Covers a sequence that ends before its own call to complete, which would otherwise hold
        // up the win.
        routine.Ended += _ => Complete();
    }

    private IEnumerator Sequence(List<Symbol> changed, List<Symbol> all, Action complete)
    {
        // Keeps each symbol's exact place, so the finally block can put it back without adding the
        // lift again.
        var lifted = new List<(Symbol Symbol, Vector3 Position)>();
        foreach (var symbol in all.Where(s => s.IsAlive))
        {
            lifted.Add((symbol, symbol.Object.LocalPosition));
            symbol.Object.LocalPosition -= new Vector3(0f, 0f, SYMBOL_LIFT);
        }

        // The finally block returns the symbols to their depth even when a step in between throws,
        // and on the normal path it does so before the win goes on.
        try
        {
            SoundManager.instance?.playEffect(m_appearSound);
            Darken(0.72f, DARKEN_TIME);
            Show(m_fireWalls, DARKEN_TIME);
            if (m_lamp is { } lamp)
            {
                lamp.SetActive(true);
                lamp.LocalScale = new Vector3(0.2f);
                Play(new Tween(lamp, DARKEN_TIME) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)));
            }

            yield return Wait.Seconds(DARKEN_TIME);
            Puff(m_smoke);
            if (m_genie is { } genie)
            {
                // The tween ends on this same position before the sequence moves on, so the next
                // run reads the same resting place.
                var rest = genie.LocalPosition;
                genie.SetActive(true);
                genie.LocalPosition = rest - new Vector3(0f, 260f, 0f);
                genie.LocalScale = new Vector3(0.15f);
                Play(new Tween(genie, RISE_TIME) { Ease = Ease.SineOut }.Add(new PositionProperty(rest)).Add(new ScaleProperty(Vector3.One)));
                // The genie is made clear at once and then fades in over 0.77 s, reaching full
                // alpha before the rise ends at 1.1 s.
                FadeAll(genie, 0f, 0f);
                FadeAll(genie, 1f, RISE_TIME * 0.7f);
            }

            yield return Wait.Seconds(RISE_TIME);
            foreach (var symbol in Shuffled(changed))
            {
                // A symbol that has gone is skipped without its wait, so the others follow with no
                // gap.
                if (!symbol.IsAlive)
                {
                    continue;
                }

                Burst(symbol);
                TurnWild(symbol);
                SoundManager.instance?.playEffectAndBlockForInterval(m_wildSound, "genieWild", 0.1f);
                yield return Wait.Seconds(WILD_INTERVAL);
            }

            yield return Wait.Seconds(SETTLE_TIME);
        }
        finally
        {
            foreach (var (symbol, position) in lifted)
            {
                if (symbol.IsAlive)
                {
                    symbol.Object.LocalPosition = position;
                }
            }
        }

        SoundManager.instance?.crossInSpinSound();
        Darken(0f, FADE_OUT_TIME);
        // Called once the symbols are back and before the fade, so the win does not wait for it;
        // IsRunning is already false while the genie fades.
        complete();
        if (m_genie is { } rising)
        {
            FadeAll(rising, 0f, FADE_OUT_TIME);
        }

        FadeAll(m_lamp, 0f, FADE_OUT_TIME);
        FadeAll(m_fireWalls, 0f, FADE_OUT_TIME);
        yield return Wait.Seconds(FADE_OUT_TIME);
        // Parts are hidden first, then given their alpha back. The lamp depends on this: it is
        // shown with a scale tween only, so after a fade to zero it would stay invisible in the
        // next run.
        SetupGenie(m_machineSettings!);
        RestoreAlpha(m_genie);
        RestoreAlpha(m_lamp);
        RestoreAlpha(m_fireWalls);
    }

    // The cells turn in random order, drawn from the engine's random source so seeded runs replay.
    private List<Symbol> Shuffled(List<Symbol> symbols)
    {
        // Works on a copy, so the caller's list keeps its order.
        var order = new List<Symbol>(symbols);
        // Each pass draws one of the first n entries and swaps it into place n - 1, which is then
        // settled. With three cells, k is 0 to 2 and fills index 2, then 0 or 1 and fills index 1.
        for (var n = order.Count; n > 1; n--)
        {
            var k = Engine.Random.Next(0, n);
            (order[k], order[n - 1]) = (order[n - 1], order[k]);
        }

        return order;
    }

    private void TurnWild(Symbol symbol)
    {
        // Without settings the cell keeps its face, though its burst and sound still play.
        if (m_machineSettings is not { } settings)
        {
            return;
        }

        var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, Engine.Log);
        // When the wild has several sprite names, one is drawn and passed alone, so cells can
        // differ; a single name or a null list is passed on as it is.
        List<string>? pick = names is { Count: > 1 } ? [names[Engine.Random.Next(0, names.Count)]] : names;
        symbol.setSymbol((int)OddsData.SYMBOLS.WILD, pick, settings.HEIGHT_CONFIGURATION);
    }

    private void Burst(Symbol symbol)
    {
        if (m_fireEffect is null)
        {
            return;
        }

        // The template is kept inactive by SetupGenie, so the copy has to be switched on.
        var fire = Engine.Instantiate(m_fireEffect);
        fire.SetActive(true);
        fire.Position = symbol.getSymbolPosition() - new Vector3(0f, 0f, SYMBOL_LIFT + 5f);
        fire.LocalScale = new Vector3(0.4f);
        Play(new Tween(fire, 0.45f) { Ease = Ease.SineOut }.Add(new ScaleProperty(new Vector3(1.3f))));
        foreach (var part in fire.GetAllInChildren<ShapeView>(includeInactive: true))
        {
            // Tweened directly, since FadeAll would leave an entry in restingAlpha for every part
            // of a copy that is soon destroyed.
            Play(new Tween(part, 0.6f).Add(ColorProperty.Fade(0f)));
        }

        // Later than both tweens, which end at 0.45 s and 0.6 s, so the burst is already clear
        // when it goes.
        fire.Destroy(0.7f);
    }

    private void Puff(SceneObject? smoke)
    {
        if (smoke is null)
        {
            return;
        }

        smoke.SetActive(true);
        smoke.LocalScale = new Vector3(0.3f);
        // The last puff left the smoke at zero alpha, so it must be full again before it can fade
        // out.
        RestoreAlpha(smoke);
        Play(new Tween(smoke, 1.2f) { Ease = Ease.SineOut }.Add(new ScaleProperty(new Vector3(1.6f))));
        FadeAll(smoke, 0f, 1.2f);
    }

    private void Darken(float alpha, float time)
    {
        if (m_darkeningLayer is not { IsAlive: true } dark)
        {
            return;
        }

        // Alpha here is absolute, unlike the shares FadeAll takes, and the layer stays active
        // after a fade to 0 until SetupGenie switches it off.
        dark.Object.SetActive(true);
        Play(new Tween(dark, time).Add(ColorProperty.Fade(alpha)));
    }

    private void Show(SceneObject? obj, float time)
    {
        if (obj is null)
        {
            return;
        }

        obj.SetActive(true);
        FadeAll(obj, 0f, 0f);
        FadeAll(obj, 1f, time);
    }

    /// <summary>
    /// The alpha each part had when FadeAll first met it. Fades are shares of this value, so a part
    /// resting at 0.6 goes to 0 and back to 0.6, not to 1. A part must therefore be at its normal
    /// alpha the first time it is faded.
    /// </summary>
    private readonly Dictionary<Renderable, float> restingAlpha = [];

    private void FadeAll(SceneObject? obj, float share, float time)
    {
        if (obj is null)
        {
            return;
        }

        foreach (var part in obj.GetAllInChildren<ShapeView>(includeInactive: true))
        {
            if (!restingAlpha.TryGetValue(part, out var full))
            {
                full = part.Color.A;
                restingAlpha[part] = full;
            }

            // Zero time writes the alpha immediately, which Show and the genie's entrance need as
            // the starting point of the fade that follows.
            if (time <= 0f)
            {
                part.Color = part.Color.WithAlpha(full * share);
            }
            else
            {
                Play(new Tween(part, time).Add(ColorProperty.Fade(full * share)));
            }
        }
    }

    private void RestoreAlpha(SceneObject? obj)
    {
        if (obj is not null)
        {
            FadeAll(obj, 1f, 0f);
        }
    }

    private void Play(Motion motion) => Engine.Tweens().Play(motion);
}
