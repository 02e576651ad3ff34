/*
 * Plays the opening of a respin run as one coroutine: the music changes, the left column is lit,
 * the split respins shuffle onto its cells, a popup announces the total, and the phoenix arrives
 * as the first reel's symbols fade. The steps share the column, popup and phoenix fields, which
 * the class's later respin and end-of-run methods read and clear. The reel system must be set
 * beforehand for anything to be placed on cells, and the machine settings for the background to
 * shake. A missing prefab is logged and its step skipped, so the run still reaches its completion.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Themes.Ambient;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Phoenix;

public sealed partial class FieryPhoenixRespinAnimationController
{
    public const float SHAKE_SECONDS = 2f;
    /// <summary>
    /// Half of SHAKE_SECONDS, so the column fades and the phoenix arrives while the background is
    /// still shaking.
    /// </summary>
    public const float SHAKE_WAIT = 1f;
    public const float COLUMN_FADE_SECONDS = 1f;
    public const float PHOENIX_WAIT = 1.5f;
    public const float SHINE_DELAY = 0.5f;
    public const float FLOAT_SECONDS = 5f;
    public static readonly Vector3 SHAKE_MAGNITUDE = new(10f, 10f, 0f);
    public static readonly Vector3 FLOAT_SCALE = new(0.95f, 0.95f, 1f);
    public static readonly Vector3 FLOAT_DROP = new(0f, -15f, 0f);

    /// <summary>The opening of a run of <paramref name="spinsLeft"/> respins: the respin music, the left-column sequence, then control back.</summary>
    public IEnumerator runFirstRunOfExperience(RespinSideExperienceWin win, Action? onCompletion, int spinsLeft)
    {
        if (SoundManager.instance is { } sounds)
        {
            sounds.stopSpinSound();
            sounds.changeBackgroundMusic(respinBackgroundMusic);
            sounds.playSpinSound();
        }

        yield return runFirstRespinAnimationFromRunner(spinsLeft);
        RunRespinAnimation(onCompletion);
    }

    private IEnumerator runFirstRespinAnimationFromRunner(int spinsLeft)
    {
        // A run whose end never came leaves its column and phoenix up: the new run replaces them.
        if (leftColumnObject is { IsAlive: true } oldColumn)
        {
            oldColumn.Destroy();
        }

        // Sending the old phoenix away also ends its endless float chains, which BringPhoenix
        // would otherwise overwrite and leave running.
        if (phoenix is { IsAlive: true })
        {
            SendPhoenixAway();
        }

        MakeLeftColumn();
        PlayFromClip(numberSequenceSound);
        if (animationRunner is { } runner)
        {
            yield return runner.runGoldenFrameAnimation();
        }

        // Three ones plus a random raise for each respin above 3: 7 respins take four raises and
        // may give 3, 1, 3. Above 9 the cells stop at 3 each, while the popup still shows the full
        // count.
        LastSplit = generateIntArray(spinsLeft);
        // The field is read again after each wait, because the column can be destroyed or cleared
        // while this routine is suspended.
        if (animationRunner is { IsAlive: true } numbers)
        {
            yield return numbers.startNumbersAnimation(LastSplit);
        }

        PlayFromClip(phoenixStartSequenceSound);
        yield return runWonRespinPopup(spinsLeft);
        if (animationRunner is { IsAlive: true } ending)
        {
            yield return ending.endNumberSequenceAnimation();
        }

        if (backgroundReference is { IsAlive: true } background)
        {
            new Tween(background, SHAKE_SECONDS).Add(new ShakeProperty(SHAKE_MAGNITUDE)).Play();
        }

        yield return Wait.Seconds(SHAKE_WAIT);
        // The symbols are only made transparent and stay in their cells; the end of the run fades
        // the same sprites back to full alpha.
        foreach (var cell in LeftColumnCells())
        {
            CellSprite(cell)?.Fade(COLUMN_FADE_SECONDS, 0f).Play();
        }

        BringPhoenix();
        yield return Wait.Seconds(PHOENIX_WAIT);
        // Started on its own so that control goes back without waiting for the shine delay.
        StartRoutine(shineRoutine());
    }

    private void MakeLeftColumn()
    {
        if (startingRespinAnimationPrefab is null)
        {
            Missing("left-column opening");
            return;
        }

        leftColumnObject = Engine.Instantiate(startingRespinAnimationPrefab, Object);
        leftColumnObject.SetActive(true);
        animationRunner = leftColumnObject.Get<FieryPhoenixLeftColumnAnimationScript>() ?? leftColumnObject.GetInChildren<FieryPhoenixLeftColumnAnimationScript>(includeInactive: true);
        if (animationRunner is null)
        {
            Missing($"{nameof(FieryPhoenixLeftColumnAnimationScript)} on its left-column opening");
            return;
        }

        animationRunner.setReelSystemForAnimation(reelSystem);
    }

    // The respins won: a new popup over the third reel, at the row of the first reel's last cell.
    private IEnumerator runWonRespinPopup(int respins)
    {
        if (respinPopUpPrefab is null)
        {
            Missing("popup");
            yield break;
        }

        var popupObject = Engine.Instantiate(respinPopUpPrefab, Object);
        popupObject.SetActive(true);
        // The row index comes from the first reel, so the third must have at least as many cells:
        // with three on the first, row 2 is used. Otherwise the popup stays where it was created.
        if (reelSystem?.reelsList is { Count: > 2 } reels && reels[0].symbolList.Count > 0 && reels[2].symbolList.Count >= reels[0].symbolList.Count)
        {
            popupObject.Position = reels[2].symbolList[reels[0].symbolList.Count - 1].Object.Position;
        }

        var popup = popupObject.Get<RespinPopup>() ?? popupObject.GetInChildren<RespinPopup>(includeInactive: true);
        if (popup is null)
        {
            Missing($"{nameof(RespinPopup)} on its popup");
            popupObject.Destroy();
            yield break;
        }

        // The older popup goes only once the new one is known to carry its script.
        if (respinPopup is { IsAlive: true } older)
        {
            older.Object.Destroy();
        }

        respinPopup = popup;
        popup.numOfSpinsLeft = respins;
        yield return popup.runFirstSpinAnimation();
    }

    private void BringPhoenix()
    {
        if (PhoenixObject is null)
        {
            Missing("phoenix");
            return;
        }

        phoenix = Engine.Instantiate(PhoenixObject, Object);
        phoenix.SetActive(true);
        // Both chains take 10 seconds a round, so size and height stay in step: 5 seconds
        // shrinking to 0.95 while dropping 15 units, then 5 seconds back. The moves are relative
        // and cancel out, so the phoenix does not drift.
        phoenixScaleChain = new TweenChain { Iterations = Motion.Endless }
            .Append(new Tween(phoenix, FLOAT_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(FLOAT_SCALE)))
            .Append(new Tween(phoenix, FLOAT_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        phoenixPosChain = new TweenChain { Iterations = Motion.Endless }
            .Append(new Tween(phoenix, FLOAT_SECONDS).Add(new PositionProperty(FLOAT_DROP, isRelative: true)))
            .Append(new Tween(phoenix, FLOAT_SECONDS).Add(new PositionProperty(-FLOAT_DROP, isRelative: true)));
        phoenixScaleChain.Play();
        phoenixPosChain.Play();
    }

    private IEnumerator shineRoutine()
    {
        yield return Wait.Seconds(SHINE_DELAY);
        // The phoenix may have been sent away during the delay, so it is checked again here.
        if (phoenix is { IsAlive: true } shown && shown.GetInChildren<PhoenixShineSpriteAnimator>(includeInactive: true) is { } shine)
        {
            shine.startShineAnimation();
        }
    }

    /// <summary>
    /// Empty without a live first reel, so callers can loop over it unchecked.
    /// </summary>
    private IEnumerable<Frelvik.Game.Presentation.Symbols.Symbol> LeftColumnCells() =>
        reelSystem?.reelsList is { Count: > 0 } reels && reels[0] is { IsAlive: true } column ? column.symbolList : [];

    private static SpriteView? CellSprite(Frelvik.Game.Presentation.Symbols.Symbol cell) =>
        cell.sprite ?? cell.Object.GetInChildren<SpriteView>(includeInactive: true);
}
