/*
 * Turns the symbols of a win into wilds in two tween flows run one after the other: all shrink to
 * nothing, their faces are swapped while they have no size, then all grow back. Each step walks
 * the win's records anew and skips symbols that are gone. The glares run in flows of their own
 * that the routine does not wait for.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.SymbolsToWild;

public sealed partial class YaltorEasterSideExperienceAnimationController
{
    /// <summary>Shrinks the turned symbols under a glare, makes them wilds and grows them back.</summary>
    public IEnumerator symbolsTransformAnimation(SymbolsToWildSideExperienceWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        var c = m_WildTransformationDurationCoefficient;
        var shrink = new TweenFlow();
        foreach (var record in win.symbolsData)
        {
            // A record without a living symbol gets neither a shrink nor a glare; the later loops
            // repeat the test because symbols can die during the wait.
            if (record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            shrink.Insert(0f, new Tween(symbol.Object, 0.5f * c) { Ease = Ease.BackIn }.Add(new ScaleProperty(Vector3.Zero)));
            if (m_GlareSpritePrefab is null)
            {
                continue;
            }

            var glare = Engine.Instantiate(m_GlareSpritePrefab);
            glare.SetActive(true);
            // A reel takes the glare over; without one the glare is destroyed on a delay just past
            // its fade, 1.1 for c = 1.
            if (record.reel is { IsAlive: true } reel)
            {
                reel.addReelObject(glare);
            }
            else
            {
                glare.Destroy(c + 0.1f);
            }

            glare.Position = symbol.Object.Position;
            var shine = new TweenFlow();
            // The glare's sprites (its burst first) all fade, so none is left standing over the wild.
            foreach (var sprite in glare.GetAllInChildren<Renderable>(includeInactive: true))
            {
                shine.Insert(0f, new Tween(sprite, c).Add(ColorProperty.Fade(0f)));
            }

            // Fade and swelling last c, twice the shrink's 0.5 × c, so the glare still shows while
            // the wild grows.
            shine.Insert(0f, new Tween(glare, c).Add(new ScaleProperty(new Vector3(1.5f))));
            Engine.Tweens().Play(shine);
        }

        yield return PlayAndWait(shrink);

        var settings = m_MachineSettings;
        foreach (var record in win.symbolsData)
        {
            // Without machine settings the swap is skipped, and the symbol grows back with the
            // face it had.
            if (record.symbol is { IsAlive: true } symbol && settings is not null)
            {
                var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, Engine.Log);
                symbol.setSymbol((int)OddsData.SYMBOLS.WILD, names, settings.HEIGHT_CONFIGURATION);
            }
        }

        shrink.Destroy();
        var grow = new TweenFlow();
        foreach (var record in win.symbolsData)
        {
            if (record.symbol is { IsAlive: true } symbol)
            {
                grow.Insert(0f, new Tween(symbol.Object, 0.5f * c) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)));
            }
        }

        Engine.Tweens().Play(grow);
        SoundManager.instance?.playEffectAndBlockForInterval(m_WildTransitionSound, WILD_TRANSITION_TAG, 1f);
        yield return WaitFor(grow);
    }
}
