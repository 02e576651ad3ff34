/*
 * Plays the timed sequences that set symbols alight, turn them into wilds and then report
 * completion. BuildUpBurnAnimationRoutine makes one short pass over the first symbol, while
 * BurnSequence makes two full passes in opposite directions. Both start with ClearDisplay, light
 * cells through BurnSymbolsRoutine and end in ExtinguishSymbolsFireRoutine, which swaps the cells
 * and calls onCompletion. They share _burntSymbols, the list of cells to turn, and
 * _symbolFireParticles, the fires to destroy, so clearing must come before burning and burning
 * before extinguishing.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>The build-up, the two passes, burning, and the burnt cells turning wild.</summary>
public sealed partial class WildDragonAnimationController
{
    public const float BUILDUP_WAIT = 2f;
    public const float BUILDUP_FIRE_TIME = 1.5f;
    /// <summary>
    /// Seconds from the start of a pass until its cells catch fire. With PASS_BURN_TIME a pass
    /// lasts 2 + 4 = 6 seconds, so both passes take 12 before extinguishing starts.
    /// </summary>
    public const float PASS_LEAD_TIME = 2f;
    public const float PASS_BURN_TIME = 4f;
    public const float BURN_TIME = 0.5f;
    public const float REPLACE_TIME = 0.5f;
    public const float EXTINGUISH_TIME = 1f;

    /// <summary>
    /// Needs at least one symbol, because the first one places the dragon. The waits run even
    /// without a build-up animation: 2 + 0.5 + 1.5 = 4 seconds pass before the cells start turning.
    /// </summary>
    private IEnumerator BuildUpBurnAnimationRoutine(List<Symbol> symbols, Action onCompletion)
    {
        ClearDisplay();
        ShakeMachine(2f, 10f, 0.3f);
        var p = symbols[0].getSymbolPosition();
        var jitter = Engine.Random.Range(-10f, 10f);
        if (_wildDragonBuildupAnimation is { } buildup)
        {
            var dragon = buildup.Object;
            // Kept before the dragon is moved over the cell, so the animation's end callback can
            // put it back for the next showing.
            var rest = dragon.LocalPosition;
            var (angle, offset) = BuildUpPlacement(p);
            dragon.SetActive(true);
            dragon.LocalEulerAngles = new Vector3(0f, 0f, angle + jitter);
            dragon.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, dragon.Position.Z);
            buildup.Play(0, () =>
            {
                dragon.SetActive(false);
                dragon.LocalPosition = rest;
            });
        }

        SoundManager.instance?.playEffect(_dragonPassAudioClip);
        yield return Wait.Seconds(BUILDUP_WAIT);
        yield return BurnSymbolsRoutine(symbols);
        var fireSound = PlayKept(_symbolOnFireAudioClip);
        yield return Wait.Seconds(BUILDUP_FIRE_TIME);
        StopKept(fireSound);
        yield return ExtinguishSymbolsFireRoutine(onCompletion);
    }

    private IEnumerator BurnSequence(List<Symbol> symbols, Action onCompletion)
    {
        ClearDisplay();
        var first = (Direction)Engine.Random.Next(0, 2);
        var second = first == Direction.LeftToRight ? Direction.RightToLeft : Direction.LeftToRight;
        yield return SymbolsBurnAnimationRoutine(symbols, first);
        yield return SymbolsBurnAnimationRoutine(symbols, second);
        yield return ExtinguishSymbolsFireRoutine(onCompletion);
    }

    private IEnumerator SymbolsBurnAnimationRoutine(List<Symbol> symbols, Direction direction)
    {
        _dragonDirection = direction;
        ShakeMachine(5f, 10f, 0f);
        var burn = _wildDragonBurnAnimation;
        if (burn is not null)
        {
            burn.Object.SetActive(true);
            var scale = burn.Object.LocalScale;
            // Abs makes the mirroring independent of the sign the previous pass left: a width of
            // 1.5 or -1.5 becomes -1.5 for left to right and 1.5 for the other way.
            burn.Object.LocalScale = new Vector3(direction == Direction.LeftToRight ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
            burn.Play(PASS_START_FRAME);
        }

        SoundManager.instance?.playEffect(_dragonPassWithFireAudioClip);
        yield return Wait.Seconds(PASS_LEAD_TIME);
        // Started without yielding, so the burn time runs inside the 4 seconds below instead of
        // adding to them. Cells are filtered here, after the lead wait, so one that died meanwhile
        // is left out.
        StartRoutine(BurnSymbolsRoutine([.. symbols.Where(s => s.IsAlive && ShouldBurnSymbol(s, direction))]));
        var fireSound = PlayKept(_symbolOnFireAudioClip);
        yield return Wait.Seconds(PASS_BURN_TIME);
        if (burn is not null)
        {
            burn.Stop();
            burn.Object.SetActive(false);
        }

        StopBreaths();
        StopKept(fireSound);
    }

    private IEnumerator BurnSymbolsRoutine(List<Symbol> symbols)
    {
        foreach (var symbol in symbols)
        {
            // A cell already alight is skipped, so a second pass neither adds another fire nor
            // enters it twice for swapping.
            if (!symbol.IsAlive || _burntSymbols.Contains(symbol))
            {
                continue;
            }

            if (_symbolFireParticlesTemplate is { } template)
            {
                var fire = Engine.Instantiate(template, Object);
                fire.SetActive(true);
                var at = symbol.getSymbolPosition();
                fire.Position = new Vector3(at.X, at.Y, at.Z - 8f);
                foreach (var system in fire.GetAllInChildren<ParticleSystem>(includeInactive: true))
                {
                    // The loop already visits nested systems, so each is played without its
                    // children.
                    system.Play(withChildren: false);
                }

                _symbolFireParticles.Add(fire);
            }

            // Recorded even when there is no fire template, since this list, not the particles,
            // decides which cells turn wild.
            _burntSymbols.Add(symbol);
        }

        yield return Wait.Seconds(BURN_TIME);
    }

    /// <summary>
    /// Swaps overlap the fire's fading and take at least 0.5 + 1 = 1.5 seconds in all. With no
    /// burnt cells the swap check passes at once, and onCompletion is still called.
    /// </summary>
    private IEnumerator ExtinguishSymbolsFireRoutine(Action onCompletion)
    {
        var swaps = new List<Routine>();
        for (var i = 0; i < _burntSymbols.Count; i++)
        {
            // Delays grow with the index: the first cell starts at once and the third waits twice
            // SWAP_SPACING.
            swaps.Add(StartRoutine(SwapSymbolToWildRoutine(_burntSymbols[i], i, SWAP_SPACING * i, SWAP_DURATION)));
        }

        SoundManager.instance?.playEffect(_symbolReplaceAudioClip);
        yield return Wait.Seconds(REPLACE_TIME);
        foreach (var fire in _symbolFireParticles)
        {
            foreach (var system in fire.GetAllInChildren<ParticleSystem>(includeInactive: true))
            {
                system.Stop(withChildren: false);
            }
        }

        yield return Wait.Seconds(EXTINGUISH_TIME);

        // Many cells can still be turning; the win goes on once every one stands as a wild.
        yield return Wait.Until(() => swaps.All(s => !s.IsRunning));
        foreach (var fire in _symbolFireParticles)
        {
            fire.Destroy();
        }

        _symbolFireParticles.Clear();
        onCompletion();
    }

    /// <summary>
    /// Shrinks the cell to nothing, changes its face while it can't be seen, then grows it back,
    /// taking startDelay plus twice duration. The symbol may die during a wait, so IsAlive is
    /// checked again after each one.
    /// </summary>
    private IEnumerator SwapSymbolToWildRoutine(Symbol symbol, int index, float startDelay, float duration)
    {
        if (startDelay > 0f)
        {
            yield return Wait.Seconds(startDelay);
        }

        if (!symbol.IsAlive)
        {
            yield break;
        }

        var target = symbol.Object;
        var rest = target.LocalScale;
        var shrink = new Tween(target, duration) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.Zero));
        Engine.Tweens().Play(shrink);
        yield return Wait.Seconds(duration);
        if (!symbol.IsAlive)
        {
            yield break;
        }

        TurnWild(symbol);
        // Raised after the change, so listeners find the new face; the index is the cell's place
        // in the burning order.
        SymbolSwapped?.Invoke(symbol, index);
        var grow = new Tween(target, duration) { Ease = Ease.Linear }.Add(new ScaleProperty(rest));
        Engine.Tweens().Play(grow);
        yield return Wait.Seconds(duration);
        if (symbol.IsAlive)
        {
            // Sets the exact starting scale, whatever value the tween's last step left.
            target.LocalScale = rest;
        }
    }

    private void TurnWild(Symbol symbol)
    {
        if (_machineSettings is not { } settings)
        {
            return;
        }

        // A configured name takes the place of the machine's own list of wild sprites.
        var names = string.IsNullOrEmpty(wildReplacementSymbolNameInCollcetion)
            ? settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, Engine.Log)
            : [wildReplacementSymbolNameInCollcetion];
        symbol.setSymbol((int)OddsData.SYMBOLS.WILD, names, settings.HEIGHT_CONFIGURATION);
    }

    /// <summary>
    /// Emptying _burntSymbols matters as much as removing the fires: cells left from an earlier win
    /// would otherwise be swapped again.
    /// </summary>
    private void ClearDisplay()
    {
        foreach (var fire in _symbolFireParticles)
        {
            fire.Destroy();
        }

        _symbolFireParticles.Clear();
        _burntSymbols.Clear();
    }

    private void StopBreaths()
    {
        foreach (var breath in breaths)
        {
            foreach (var system in breath.GetAllInChildren<ParticleSystem>(includeInactive: true))
            {
                system.Stop(withChildren: false);
            }

            breath.Destroy(1.5f);
        }

        // Forgotten at once, though their destruction is given a delay, so the next pass handles
        // just its own breaths.
        breaths.Clear();
    }

    /// <summary>
    /// Returns the playing source so the caller can stop it later, or null without a clip or sound
    /// manager; StopKept accepts that null.
    /// </summary>
    private static SoundSource? PlayKept(SoundClip? clip) => clip is null ? null : SoundManager.instance?.playEffectFromClip(clip);

    private static void StopKept(SoundSource? source)
    {
        if (source is { IsAlive: true })
        {
            SoundManager.instance?.StopEffect(source);
        }
    }
}
