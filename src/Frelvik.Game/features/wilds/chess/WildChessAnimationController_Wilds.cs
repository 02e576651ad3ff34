/*
 * Turns the cells of a knight's walk into wild faces, and plays the banner and counter reset of a
 * full collect bar. The two public routines are coroutines. The wild one starts a cell for each
 * marked data pack without waiting for its tweens, which chain through callbacks from TurnCell to
 * Shrunk to Grown. Each callback checks again that the symbol is alive, because it runs a whole
 * tween later. Knights share m_IsSymbolChangedArray, which keeps a cell from being turned twice.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Chess;

public sealed partial class WildChessAnimationController
{
    /// <summary>The face a cell takes when it turns wild.</summary>
    public static readonly string WildSpriteName = nameof(OddsData.SYMBOLS.WILD).ToLowerInvariant();

    /// <summary>Turns the knight's cells wild, one data pack at a time, each followed by the pause.</summary>
    public IEnumerator playWildAnimationsRoutine(WildChessSideExperienceSymbolData knight)
    {
        ArgumentNullException.ThrowIfNull(knight);
        foreach (var pack in knight.WildChessDataPackCollection)
        {
            // The flag is the cell's mark after the step, so two knights crossing one cell can
            // both carry true; TurnCell then acts on the first and ignores the second.
            if (pack.ShouldTransformToWild)
            {
                if (SuccessfulTransformationToWildSound is not null)
                {
                    SoundManager.instance?.playEffectFromClip(SuccessfulTransformationToWildSound);
                }

                TurnCell((int)pack.ColumnAndRow.X, (int)pack.ColumnAndRow.Y);
            }

            // The pause also follows a pack whose cell keeps its face, so a walk of four packs
            // takes four pauses however many cells turn.
            yield return Wait.Seconds(PAUSE_BETWEEN_TRANSFORM_TO_WILD);
        }
    }

    private void TurnCell(int column, int row)
    {
        if (column < 0 || column >= m_IsSymbolChangedArray.Length || row < 0 || row >= m_IsSymbolChangedArray[column].Length || m_IsSymbolChangedArray[column][row])
        {
            return;
        }

        // A knight's own cell has two records, one for its walk and one for the turned cell; the
        // filter skips the walk. If several match, the last one counts.
        var record = m_WildChessSideExperienceSymbolDataCollection.LastOrDefault(r => !r.IsWildChessSymbol && r.ColumnOnReels == column && r.RowOnReels == row);
        if (record?.Symbol is not { IsAlive: true } symbol)
        {
            return;
        }

        // Marked before the tween starts rather than when it ends, so a second knight arriving
        // during the shrink can't start a competing tween on the same symbol.
        m_IsSymbolChangedArray[column][row] = true;
        var shrink = new Tween(symbol.Object, SYMBOL_SCALE_ANIMATION_DURATION) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f)));
        shrink.OnComplete = _ => Shrunk(symbol, record);
        Engine.Tweens().Play(shrink);
    }

    private void Shrunk(Symbol symbol, WildChessSideExperienceSymbolData record)
    {
        if (!symbol.IsAlive)
        {
            return;
        }

        if (m_ChangeToWildAnimator is not null)
        {
            // A one-shot burst: it flares, fades and removes itself.
            var burst = Engine.Instantiate(m_ChangeToWildAnimator);
            burst.SetActive(true);
            burst.Position = symbol.Object.Position + Nearer + new Vector3(0f, 0f, -0.01f);
            // The burst scales for 0.5 s while the fade runs from 0.2 s to 0.6 s, so it is fully
            // transparent before the object is destroyed at 0.7 s.
            var flare = new TweenFlow();
            flare.Insert(0f, new Tween(burst, 0.5f) { Ease = Ease.QuadOut }.Add(new ScaleProperty(new Vector3(1.4f, 1.4f, 1f))));
            foreach (var part in burst.GetAllInChildren<Renderable>(includeInactive: true))
            {
                flare.Insert(0.2f, new Tween(part, 0.4f) { Ease = Ease.Linear }.Add(ColorProperty.Fade(0f)));
            }

            Engine.Tweens().Play(flare);
            burst.Destroy(0.7f);
        }

        // The face changes while the symbol has no width or height, so the swap isn't seen. If the
        // atlas lacks the sprite, the symbol grows back with its old face.
        if (Engine.Atlas.TryGet(WildSpriteName, out _))
        {
            symbol.ShowSprite(WildSpriteName);
        }

        var grow = new Tween(symbol.Object, SYMBOL_SCALE_ANIMATION_DURATION) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One));
        grow.OnComplete = _ => Grown(symbol, record);
        Engine.Tweens().Play(grow);
    }

    private void Grown(Symbol symbol, WildChessSideExperienceSymbolData record)
    {
        if (!symbol.IsAlive || SwapedSymbolTemplate is null || m_MachineSettings?.MACHINE_TYPE == MachineType.CASCADE)
        {
            return;
        }

        var face = Engine.Instantiate(SwapedSymbolTemplate);
        face.SetActive(true);
        // The depth offset grows with the row, 0.02 for row 2, so faces in one column don't share
        // a depth.
        face.Position = symbol.Object.Position + Nearer + new Vector3(0f, 0f, 0.01f * record.RowOnReels);
        if (record.Reel is { IsAlive: true } reel)
        {
            reel.addReelObject(face);
        }
        else
        {
            // With no live reel to take the face, it gets a fixed life of 3 s so it doesn't stay
            // on screen.
            face.Destroy(3f);
        }
    }

    /// <summary>When the shown counter reaches the bar's amount: the free-spins banner sweeps across, then the counter shows 0.</summary>
    public IEnumerator playProgressBarAnimationRoutine(SpecialPathSideExperienceResultData? result)
    {
        if (CollectProgressBarText is not null && result is not null && m_SpecialSymbolsCollectedAmount >= result.AmountSpecialSymbolsToCollect)
        {
            if (m_FreeSpinsScreen is not null)
            {
                var banner = Engine.Instantiate(m_FreeSpinsScreen);
                banner.SetActive(true);
                banner.SetParent(Object, true);
                var sweep = new TweenFlow();
                // The legs are relative and run end to end. From the built-in banner's start at x
                // -1330 they lead to -30, drift slowly to 20 and leave at 1320.
                sweep.Insert(0f, new Tween(banner, MOVE_FREE_SPINS_SCREEN_DURATION) { Ease = Ease.QuadOut }.Add(new LocalPositionProperty(new Vector3(1300f, 0f, 0f), isRelative: true)));
                sweep.Insert(MOVE_FREE_SPINS_SCREEN_DURATION, new Tween(banner, SLOW_MOVE_FREE_SPINS_SCREEN_DURATION) { Ease = Ease.Linear }.Add(new LocalPositionProperty(new Vector3(50f, 0f, 0f), isRelative: true)));
                sweep.Insert(MOVE_FREE_SPINS_SCREEN_DURATION + SLOW_MOVE_FREE_SPINS_SCREEN_DURATION, new Tween(banner, MOVE_FREE_SPINS_SCREEN_DURATION) { Ease = Ease.QuadIn }.Add(new LocalPositionProperty(new Vector3(1300f, 0f, 0f), isRelative: true)));
                sweep.OnComplete = _ => banner.Destroy();
                Engine.Tweens().Play(sweep);
                // Waits for the first two legs only: the counter drops to 0 as the banner starts
                // to leave, and the banner removes itself when the sweep completes.
                yield return Wait.Seconds(MOVE_FREE_SPINS_SCREEN_DURATION + SLOW_MOVE_FREE_SPINS_SCREEN_DURATION);
            }

            m_SpecialSymbolsCollectedAmount = 0;
            WriteBarText(result);
        }

        yield return Wait.Seconds(0.01);
    }
}
