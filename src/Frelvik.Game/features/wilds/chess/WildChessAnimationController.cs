/*
 * Plays the wild chess of one spin on top of the reels. RunWildChessAnimation stores the spin's
 * records and starts mainAnimationRoutine, which handles the knights strictly one after another
 * through WalkKnight, then settles the collect bar and reports the end. The routines share the
 * records, the changed-cell flags and the shown counter as fields, so a second run started before
 * onWinEnd would overwrite the state of the first. Reset is separate from the run: it brings back
 * the symbols gathered in m_SymbolsToReset.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>
/// Shows a spin's wild chess: each knight rises from its cell (in free spins it first flies to the
/// collect bar, whose counter fills), walks its move, and its cells turn wild one after another,
/// <see cref="PAUSE_BETWEEN_TRANSFORM_TO_WILD"/> apart. A full bar is celebrated by a free-spins banner
/// and the counter starts again from 0. <c>onWinEnd</c> is called once at the end.
/// </summary>
public sealed partial class WildChessAnimationController : Component, IWildChessAnimationController
{
    /// <summary>How much nearer the camera the knight stands than its cell.</summary>
    public static readonly Vector3 Nearer = new(0f, 0f, -4f);

    public float SLOW_MOVE_FREE_SPINS_SCREEN_DURATION { get; set; } = 1.5f;

    public float MOVE_FREE_SPINS_SCREEN_DURATION { get; set; } = 0.25f;

    public float END_ANIMATION_DELAY { get; set; } = 0.1f;

    public float PAUSE_BETWEEN_TRANSFORM_TO_WILD { get; set; } = 0.8f;

    public float SYMBOL_SCALE_ANIMATION_DURATION { get; set; } = 0.25f;

    /// <summary>
    /// Seconds for shrinking a knight's cell out of sight, short enough to look instant while still
    /// going through a tween.
    /// </summary>
    public float IMMEDIATE_DURATION { get; set; } = 0.01f;

    /// <summary>
    /// Placeholder 0 takes the shown counter and placeholder 1 the amount to collect, so 3 of 12
    /// reads "3/12".
    /// </summary>
    public string CollectProgressBarTextFormat { get; set; } = "{0}/{1}";

    public SceneObject? SpecialSymbolTemplate { get; set; }

    public SceneObject? SwapedSymbolTemplate { get; set; }

    public SceneObject? SpecialSymbolCollectProgressBar { get; set; }

    public SceneObject? m_FreeSpinsScreen { get; set; }

    public TextLabel? CollectProgressBarText { get; set; }

    public SoundClip? SuccessfulTransformationToWildSound { get; set; }

    public SoundClip? SymbolCollectedSound { get; set; }

    public SceneObject? m_ChangeToWildAnimator { get; set; }

    /// <summary>The bar's fill; it grows to the counter and flashes when a knight arrives.</summary>
    public SceneObject? m_ProgressBarFill { get; set; }

    public string PROGRESSBAR_FINISHED_ANIMATION_CLIP_NAME { get; set; } = "KnightCollected";

    public List<WildChessSideExperienceSymbolData> m_WildChessSideExperienceSymbolDataCollection { get; private set; } = [];

    /// <summary>
    /// Indexed by column, then row; a machine of 5 columns and 3 rows gets five arrays of three
    /// flags, all false at the start of a run with a knight.
    /// </summary>
    public bool[][] m_IsSymbolChangedArray { get; private set; } = [];

    /// <summary>
    /// The counter as displayed, kept apart from the result's own SpecialSymbolsCollectedAmount: it
    /// rises by one as each knight arrives, so the bar fills in step with the animation.
    /// </summary>
    public int m_SpecialSymbolsCollectedAmount { get; private set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    public List<Symbol> m_SymbolsToReset { get; } = [];

    /// <summary>How many times the bar's fill played its clip; a view of the display for its tests and scenes.</summary>
    public int FillClipsPlayed { get; private set; }

    private bool BarShown => SpecialSymbolCollectProgressBar is { IsAlive: true } bar && bar.ActiveSelf;

    public void RunWildChessAnimation(MachineSettings machineSettings, SpecialPathSideExperienceResultData? resultSideExperienceData, List<WildChessSideExperienceSymbolData> wildChessSideExperienceSymbolDataCollection, Action onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        m_MachineSettings = machineSettings;
        m_WildChessSideExperienceSymbolDataCollection = wildChessSideExperienceSymbolDataCollection ?? [];
        if (m_WildChessSideExperienceSymbolDataCollection.FirstOrDefault(r => r.IsWildChessSymbol) is { } first)
        {
            // The grid size comes from the first knight's record; negative sizes count as 0
            // because an array cannot have a negative length. Without a knight the previous array
            // stays in place.
            m_IsSymbolChangedArray = [.. Enumerable.Range(0, Math.Max(0, first.Columns)).Select(_ => new bool[Math.Max(0, first.Rows)])];
        }

        StartRoutine(mainAnimationRoutine(resultSideExperienceData, onWinEnd));
    }

    public void Reset()
    {
        // Symbols destroyed since they were listed are skipped, and the list is then emptied so
        // that a later call does not activate them again.
        foreach (var symbol in m_SymbolsToReset.Where(s => s.IsAlive))
        {
            symbol.Object.SetActive(true);
        }

        m_SymbolsToReset.Clear();
    }

    public IEnumerator mainAnimationRoutine(SpecialPathSideExperienceResultData? result, Action onWinEnd)
    {
        // In an iterator this check runs only at the first step, not at the call, which is why
        // RunWildChessAnimation checks the callback itself before starting the routine.
        ArgumentNullException.ThrowIfNull(onWinEnd);
        try
        {
            // Read once, before anything can show the bar: only knights of a spin that began with
            // the bar visible are collected into it.
            var barWasShown = BarShown;
            var setUpLater = false;
            if (result is { HasFreeSpins: true } && SpecialSymbolCollectProgressBar is { IsAlive: true } && !BarShown)
            {
                if (m_WildChessSideExperienceSymbolDataCollection.Count == 0)
                {
                    SetUpBar(result);
                }
                else
                {
                    // The spin that brings the free spins still has records to play, so the bar
                    // appears after their walks, at 0, and its knights are not counted.
                    setUpLater = true;
                }
            }

            // Works on a copied list, so changes to the collection during the walks cannot break
            // the loop.
            foreach (var knight in m_WildChessSideExperienceSymbolDataCollection.Where(r => r.IsWildChessSymbol).ToList())
            {
                yield return WalkKnight(knight, result, barWasShown);
            }

            if (barWasShown)
            {
                yield return playProgressBarAnimationRoutine(result);
            }

            // With the free spins over, an unfilled bar is hidden: at 7 of 10 it goes, at 10 of 10
            // it stays. The test uses the result's amount, since the shown counter may differ.
            if (result is { HasFreeSpins: false, CurrentFreeSpins: 0 } && result.SpecialSymbolsCollectedAmount < result.AmountSpecialSymbolsToCollect && BarShown)
            {
                m_SpecialSymbolsCollectedAmount = 0;
                WriteBarText(result);
                SpecialSymbolCollectProgressBar!.SetActive(false);
            }

            if (setUpLater && result is not null)
            {
                SetUpBar(result);
            }

            yield return Wait.Seconds(END_ANIMATION_DELAY);
        }
        finally
        {
            // Stands in the finally block so that the caller is released even when a step of this
            // routine throws.
            onWinEnd();
        }
    }

    private IEnumerator WalkKnight(WildChessSideExperienceSymbolData knight, SpecialPathSideExperienceResultData? result, bool barWasShown)
    {
        ISpecialPathSymbolAnimationScript? script = null;
        if (SpecialSymbolTemplate is not null && knight.Symbol is { IsAlive: true } cell)
        {
            // The knight that moves is a copy of the template placed over the cell; the cell
            // itself is shrunk to nothing beneath it. Without a template, a living symbol or a
            // script on the copy, the motion is skipped but counting and turning wild still
            // happen.
            var copy = Engine.Instantiate(SpecialSymbolTemplate);
            copy.SetActive(true);
            copy.Position = cell.Object.Position + Nearer;
            script = copy.GetInChildren<ISpecialPathSymbolAnimationScript>(includeInactive: true);
            script?.Initialize(result);
            Engine.Tweens().Play(new Tween(cell.Object, IMMEDIATE_DURATION) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))));
        }

        if (barWasShown)
        {
            if (script is not null)
            {
                yield return script.PlayCollectSpecialSymbolAnimation(result, knight, SpecialSymbolCollectProgressBar);
            }

            PlayFillClip();
            if (SymbolCollectedSound is not null)
            {
                SoundManager.instance?.playEffectFromClip(SymbolCollectedSound);
            }

            // Capped at the amount to collect, so surplus knights flash the bar without pushing
            // the text past, say, "10/10".
            if (result is not null && m_SpecialSymbolsCollectedAmount < result.AmountSpecialSymbolsToCollect)
            {
                m_SpecialSymbolsCollectedAmount++;
                WriteBarText(result);
            }
        }

        if (script is not null)
        {
            yield return script.PlaySpecialSymbolAnimation(result, knight);
        }

        // Starts when the script's routine returns, which need not be the end of the walk:
        // KnightSymbolAnimationScript walks on in a routine of its own, so cells can turn while it
        // moves.
        yield return playWildAnimationsRoutine(knight);
    }

    /// <summary>The bar's text: the shown counter out of the amount to collect.</summary>
    public string BarText(SpecialPathSideExperienceResultData? result) =>
        string.Format(CultureInfo.InvariantCulture, CollectProgressBarTextFormat, m_SpecialSymbolsCollectedAmount, result?.AmountSpecialSymbolsToCollect ?? 0);

    private void SetUpBar(SpecialPathSideExperienceResultData result)
    {
        SpecialSymbolCollectProgressBar?.SetActive(true);
        m_SpecialSymbolsCollectedAmount = 0;
        WriteBarText(result);
    }

    private void WriteBarText(SpecialPathSideExperienceResultData? result)
    {
        if (CollectProgressBarText is { IsAlive: true } text)
        {
            text.Text = BarText(result);
        }

        // An amount of 0 would divide by zero, so the fill is then left as it is.
        if (m_ProgressBarFill is { IsAlive: true } fill && result is { AmountSpecialSymbolsToCollect: > 0 } r)
        {
            // The cast keeps the fraction: 3 of 12 gives 0.25, where whole-number division would
            // give 0. An empty bar keeps a width of 0.001 rather than a zero scale.
            var share = Math.Clamp(m_SpecialSymbolsCollectedAmount / (float)r.AmountSpecialSymbolsToCollect, 0f, 1f);
            fill.LocalScale = new Vector3(Math.Max(0.001f, share), 1f, 1f);
        }
    }

    private void PlayFillClip()
    {
        if (m_ProgressBarFill is not { IsAlive: true } fill)
        {
            return;
        }

        FillClipsPlayed++;
        var flash = new TweenFlow();
        // Each part dims to 0.55 in 0.15 seconds and is back at 1 after 0.35; all parts share one
        // flow and so flash together.
        foreach (var part in fill.GetAllInChildren<Renderable>(includeInactive: true))
        {
            flash.Insert(0f, new Tween(part, 0.15f) { Ease = Ease.SineOut }.Add(ColorProperty.Fade(0.55f)));
            flash.Insert(0.15f, new Tween(part, 0.2f) { Ease = Ease.SineIn }.Add(ColorProperty.Fade(1f)));
        }

        Engine.Tweens().Play(flash);
    }
}
