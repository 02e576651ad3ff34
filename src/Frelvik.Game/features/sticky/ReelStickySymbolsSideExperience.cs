/*
 * Ties one reel's landing symbols to their sticky records and sparkles the newly held ones. As
 * results land, HandleResultSymbol restores the drawn symbol where asked, queues new holds and
 * writes the symbol and reel into each record, which is where the sticky animator finds the cell
 * to cover. OnReelMovementStop then empties the queue into a delayed routine, so symbols must be
 * handled before their reel's stop is reported.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// The sticky symbols on one reel: a forced cell keeps showing the symbol drawn there (the held
/// overlay covers it), and newly held symbols sparkle half a second after the reel stops.
/// </summary>
public sealed class ReelStickySymbolsSideExperience : ISideExperienceOnReel
{
    public const string PARTICLE_TEMPLATE = "StickySymbolParticle";
    public const float SPARKLE_DELAY = 0.5f;
    public const float SPARKLE_SECONDS = 0.5f;
    public const float SPARKLE_Z = -5f;

    public ReelStickySymbolsSideExperience(string machineTag, MachineSettings settings, Reel reel)
    {
        m_resourceRequestTag = machineTag ?? string.Empty;
        m_machineSettings = settings ?? throw new ArgumentNullException(nameof(settings));
        reelObject = reel;
        if (settings.data.sideExperiencesConfiguration.enableStickyParticleOnReelStop)
        {
            // Loaded only when the setting is on at construction; otherwise the template stays
            // null and Sparkle ends without showing anything, even if the setting is turned on
            // later.
            onStickySymbolPrefab = ResourceManager.sharedManager.LoadPrefab(PARTICLE_TEMPLATE, m_resourceRequestTag);
        }
    }

    public string m_resourceRequestTag { get; }

    public Reel? reelObject { get; }

    public MachineSettings m_machineSettings { get; }

    /// <summary>
    /// Set by the first newly held symbol and cleared at the reel's stop; in this class it gates
    /// the sparkle, not a sound.
    /// </summary>
    public bool shouldPlayStopReelSound { get; private set; }

    public SceneObject? onStickySymbolPrefab { get; }

    public List<Symbol> symbolsToRunStickyEffectOn { get; } = [];

    public void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        ArgumentNullException.ThrowIfNull(symbolData);
        foreach (var record in symbolData.sideExperiences.OfType<StickySymbolsSideExperienceSymbolData>())
        {
            if (record.shouldSwapSprite)
            {
                var kind = (OddsData.SYMBOLS)record.originalSymbolId;
                var names = m_machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, symbol.Engine.Log);
                symbol.setSymbol(record.originalSymbolId, names, m_machineSettings.HEIGHT_CONFIGURATION);
            }

            // Independent of the swap above: a cell with only shouldSwapSprite set gets its drawn
            // symbol back but no sparkle.
            if (record.shouldBecomeSticky)
            {
                symbolsToRunStickyEffectOn.Add(symbol);
                shouldPlayStopReelSound = true;
            }

            // Filled in for every sticky record, held or not; JadeDragonStickyController places no
            // wild for a record whose symbol is missing.
            record.symbol = symbol;
            record.reelObject = reelObject;
        }
    }

    public void OnReelMovementStop(int reelIndex)
    {
        if (!shouldPlayStopReelSound)
        {
            return;
        }

        shouldPlayStopReelSound = false;
        // The routine needs its own copy, because it reads the symbols half a second later, when
        // this list has been cleared and may hold new ones.
        var symbols = symbolsToRunStickyEffectOn.ToList();
        symbolsToRunStickyEffectOn.Clear();
        if (reelObject is { } reel && reel.Object.ActiveInHierarchy)
        {
            reel.StartRoutine(Sparkle(reel.Engine, symbols));
        }
    }

    public bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) => true;

    public bool shouldRecalculateReelDefinitions(int reelIndex) => false;

    public void Reset()
    {
    }

    public void modifyReelBeforeAnimation(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult)
    {
    }

    public void HandleStripList(List<Symbol> stripList)
    {
    }

    public void setCascadeSymbol(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition)
    {
    }

    private IEnumerator Sparkle(Engine engine, List<Symbol> symbols)
    {
        yield return Wait.Seconds(SPARKLE_DELAY);
        if (!m_machineSettings.data.sideExperiencesConfiguration.enableStickyParticleOnReelStop || onStickySymbolPrefab is null)
        {
            yield break;
        }

        foreach (var symbol in symbols)
        {
            // The position is read after the delay, and the negative offset brings the sparkle
            // nearer the camera: a symbol at z 0 gets one at z -5.
            var sparkle = engine.Instantiate(onStickySymbolPrefab, symbol.getSymbolPosition() + new Vector3(0f, 0f, SPARKLE_Z));
            sparkle.Destroy(SPARKLE_SECONDS);
        }
    }
}
