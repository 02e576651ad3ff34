/*
 * Runs one hand at the table as timed routines over the round, which holds the cards, holds, bet
 * and state, while the code here moves the cards, buttons, labels and sounds. A press of the main
 * button starts dealing, drawing or taking the win by the round's state; a draw runs on into the
 * evaluation, which ends in the win or the no-win display. IsBusy is set at the start of each of
 * these routines and cleared at its end, so presses in between are dropped. Cards go back to the
 * dealer before a redeal over visible cards and after a win is taken.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CardGames.VideoPoker;

public sealed partial class VideoPokerService
{
    public const float FLIP_SECONDS = 2 * VideoPokerCardController.HALF_FLIP_SECONDS;
    public const float RESULT_DELAY_SECONDS = 1f;
    public const float FADE_SECONDS = 0.4f;
    public const float FADED_ALPHA = 0.4f;
    public const float GATHER_MOVE_SECONDS = 0.4f;
    /// <summary>
    /// Shorter than one flight of 0.4 s, so neighbouring cards are in the air together.
    /// </summary>
    public const float GATHER_STAGGER_SECONDS = 0.17f;

    /// <summary>The main button: deal, gather and deal, draw, or take the win, by the button's state.</summary>
    public void onDrawPressed()
    {
        // A missing button does not block the press: null == false is false, and only a button
        // with touch off does.
        if (round == null || player == null || IsBusy || round.AwaitsPick || drawButton?.Touchable == false)
        {
            return;
        }

        switch (round.State)
        {
            case eStatesDrawButton.DEAL:
                StartRoutine(Dealing(gatherFirst: false));
                break;
            case eStatesDrawButton.DEAL_CARDS_VISIBLE:
                StartRoutine(Dealing(gatherFirst: true));
                break;
            case eStatesDrawButton.DRAW:
                StartRoutine(Drawing());
                break;
            default:
                StartRoutine(TakingWin());
                break;
        }
    }

    /// <summary>A card's hold tap: the round's hold follows the card's.</summary>
    public void onCardHold(int index) => round?.ToggleHold(index);

    /// <summary>
    /// Needs round and player set, which onDrawPressed has checked. The home button goes off here
    /// and stays off through the draw, until onNoWin or a step after the win turns it on.
    /// </summary>
    private IEnumerator Dealing(bool gatherFirst)
    {
        IsBusy = true;
        SetMainAndHome(false);
        if (gatherFirst)
        {
            yield return Wait.For(StartRoutine(Gathering()));
        }

        m_doubleUpButton?.Object.SetActive(false);
        // A refused deal unlocks the table before the offer opens; otherwise the buttons would
        // stay dead behind it.
        if (!round!.Deal(player!))
        {
            SetMainAndHome(true);
            IsBusy = false;
            openNoMoreCoins();
            yield break;
        }

        NewSpinId();
        // The bet is normally paid by now, so the shown amount drops at once: 1000 shown with 950
        // left is written without a count. The 1.5 s matters only when the shown balance lags
        // below the real one.
        setBalance(player!.getBalance(), 1.5f);
        RefreshLevel();
        changeBetColor();
        disablePlusButton(true);
        disableMinusButton(true);
        drawButton?.setText("DRAW");
        HideWinLabel();
        m_userLog?.Text = CHOOSE_HOLD;
        for (var i = 0; i < m_cards.Count; i++)
        {
            var card = m_cards[i];
            card.setDoubleUp(false);
            card.clearHold();
            card.setCanHold(false);
            card.flipCard(round.Cards[i]);
            yield return Wait.Seconds(FLIP_SECONDS);
        }

        // Holding opens only after the last card has turned. Holds the round already has are
        // copied to the cards, so that a later tap toggles both from the same position.
        for (var i = 0; i < m_cards.Count; i++)
        {
            m_cards[i].setCanHold(true);
            if (round.Holds[i])
            {
                m_cards[i].setHold(true);
            }
        }

        drawButton?.setTouch(true);
        IsBusy = false;
    }

    private IEnumerator Drawing()
    {
        IsBusy = true;
        drawButton?.setTouch(false);
        var replaced = round!.Draw();
        foreach (var card in m_cards)
        {
            card.clearHold();
            card.setCanHold(false);
        }

        // With nothing replaced, the flips and their waits are skipped and the hand is evaluated
        // at once.
        if (replaced.Length > 0)
        {
            foreach (var slot in replaced)
            {
                m_cards[slot].flipCard(VideoPokerCard.Back);
            }

            // The new faces wait for the backs to finish turning, with 0.05 s to spare.
            yield return Wait.Seconds(0.05f + FLIP_SECONDS);
            for (var k = 0; k < replaced.Length; k++)
            {
                m_cards[replaced[k]].flipCard(round.Cards[replaced[k]]);
                yield return Wait.Seconds(0.2f);
            }

            yield return Wait.Seconds(FLIP_SECONDS);
        }

        // Evaluating runs inside this routine, so IsBusy stays set across the handover and is
        // cleared there.
        yield return Evaluating();
    }

    private IEnumerator Evaluating()
    {
        // The win is credited here, in its own commit, before anything is shown of it.
        var result = round!.Evaluate(player!);
        for (var i = 0; i < m_cards.Count; i++)
        {
            if (round.Holds[i])
            {
                m_cards[i].setWin(true);
            }
            else
            {
                m_cards[i].Fade(FADE_SECONDS, FADED_ALPHA);
            }
        }

        yield return Wait.Seconds(RESULT_DELAY_SECONDS);
        drawButton?.setTouch(true);
        Report(POKER_RESULT_EVENT, ("result", result.ToString()));
        if (round.State == eStatesDrawButton.TAKE_WIN)
        {
            onWin(result);
        }
        else
        {
            changeBetColor();
            onNoWin();
        }

        IsBusy = false;
    }

    private void onWin(ePokerResult result)
    {
        var round = this.round!;
        m_userLog?.Text = round.RowOf(result)?.Message ?? string.Empty;
        ShowWinLabel(round.Win);
        drawButton?.setText("TAKE WIN");
        reportSpinEvent(round.Win);
        // The "or" belongs to the "is" pattern, so the theme test covers both results on its line.
        // Four of a kind is special under JACKS_OR_BETTER but gets the plain layer under
        // DUCES_WILD.
        var special = result == ePokerResult.POKER_RESULT_ROYALFLUSH
            || (m_theme == eVideoPokerThemes.JACKS_OR_BETTER && result is ePokerResult.POKER_RESULT_FOUROFAKIND or ePokerResult.POKER_RESULT_STRAIGHTFLUSH)
            || (m_theme == eVideoPokerThemes.DUCES_WILD && result is ePokerResult.POKER_RESULT_WILDROYALFLUSH or ePokerResult.POKER_RESULT_FOURDUCES);
        FadeMusicOut();
        if (special && Layer(VideoPokerSpecialWinXP.TEMPLATE)?.Get<VideoPokerSpecialWinXP>() is { } xp)
        {
            xp.m_onClose = onCloseWinLayer;
            xp.shootWin(result);
        }
        else if (!special && Layer(VideoPokerWinLayer.TEMPLATE)?.Get<VideoPokerWinLayer>() is { } layer)
        {
            layer.setWin(round.Win);
            layer.registerToOnClose(onCloseWinLayer);
        }
        else
        {
            // No layer means no close callback, so its work is done here; otherwise the music
            // would stay faded and the level-up check would be missed. A special win without its
            // layer also lands here, not on the plain one.
            onCloseWinLayer();
        }

        m_doubleUpButton?.Object.SetActive(true);
        m_doubleUpButton?.setDisabled(false);
        foreach (var card in m_cards)
        {
            card.setDoubleUp(true);
        }
    }

    /// <summary>A win layer closed: a level-up reached by the bet shows now, the bets answer again.</summary>
    public void onCloseWinLayer()
    {
        if (!IsAlive)
        {
            return;
        }

        // Fades in before the level-up check, because that check may fade the music out again for
        // its popup.
        FadeMusicIn();
        CheckLevelUp();
        checkBetState();
    }

    private void onNoWin()
    {
        SetTouch(m_homeButton, true);
        foreach (var card in m_cards)
        {
            card.Fade(FADE_SECONDS, FADED_ALPHA);
        }

        drawButton?.setText("DEAL");
        m_userLog?.Text = TAP_DEAL_AGAIN;
        // No layer opens on a loss, so the level-up check that a win leaves to the layer's closing
        // is made directly.
        CheckLevelUp();
        checkBetState();
        reportSpinEvent(0);
    }

    private IEnumerator TakingWin()
    {
        IsBusy = true;
        var win = round!.TakeWin();
        if (win > 0 && m_winAmountLabel != null && m_balanceText != null)
        {
            Tools.ShootCoinsAt(m_winAmountLabel.Position, m_balanceText.Object.Position, 1.3f, 10);
        }

        drawButton?.setTouch(false);
        // The credit was made earlier and only the display catches up: 950 shown with 1150 held
        // counts up by 200.
        setBalance(player!.getBalance(), 1.5f);
        changeBetColor();
        drawButton?.setText("DEAL");
        m_userLog?.Text = TAP_DEAL_AGAIN;
        m_doubleUpButton?.Object.SetActive(false);
        checkBetState();
        yield return Wait.For(StartRoutine(Gathering()));
        SetMainAndHome(true);
        HideWinLabel();
        IsBusy = false;
    }

    // Every slot flies to the dealer and back face down, one after another.
    private IEnumerator Gathering()
    {
        var dealer = m_dealer?.Position ?? new Vector3(0f, 700f, 0f);
        for (var i = 0; i < m_cards.Count; i++)
        {
            var card = m_cards[i];
            card.cancelAlpha();
            card.setWin(false);
            card.clearHold();
            card.setGlow(false);
            card.setLose(false);
            card.setDoubleUp(false);
        }

        for (var i = 0; i < m_cards.Count; i++)
        {
            StartRoutine(GatherOne(m_cards[i], dealer));
            yield return Wait.Seconds(GATHER_STAGGER_SECONDS);
        }

        // The last card left one stagger ago and needs two moves of 0.4 s: 0.8 - 0.17 + 0.02 =
        // 0.65 s more, the 0.02 being slack.
        yield return Wait.Seconds((2 * GATHER_MOVE_SECONDS) - GATHER_STAGGER_SECONDS + 0.02f);
    }

    private IEnumerator GatherOne(VideoPokerCardController card, Vector3 dealer)
    {
        // Read before the card moves, so a second gather must not start while one runs, or a point
        // in mid-flight would become the card's home.
        var home = card.Object.LocalPosition;
        var parent = card.Object.Parent;
        // The tween works in the parent's local space, while the dealer's position is a world one.
        var target = parent != null ? parent.InverseTransformPoint(dealer) : dealer;
        PlaySound(m_cardSlideSound);
        new Tween(card.Object, GATHER_MOVE_SECONDS) { Ease = Ease.QuadIn }.Add(new LocalPositionProperty(target)).Play();
        yield return Wait.Seconds(GATHER_MOVE_SECONDS);
        card.flipCardNoAnimation(VideoPokerCard.Back);
        PlaySound(m_cardSlideSound);
        new Tween(card.Object, GATHER_MOVE_SECONDS) { Ease = Ease.QuadOut }.Add(new LocalPositionProperty(home)).Play();
        yield return Wait.Seconds(GATHER_MOVE_SECONDS);
        // Sets the exact home, so that an inexact tween end cannot add up over repeated gathers.
        card.Object.LocalPosition = home;
    }

    private SceneObject? Layer(string template)
    {
        var original = ResourceManager.sharedManager.LoadPrefab(template, m_stageName);
        if (original == null)
        {
            Frelvik.Game.Kernel.Logging.LogManager.sharedManager.LogError($"video poker: no template '{template}' under {m_stageName}; the win shows without it");
            return null;
        }

        return Engine.Instantiate(original, Object);
    }

    private void ShowWinLabel(long win)
    {
        m_winAmountLabel?.SetActive(true);
        m_winLabelText?.Text = "WIN:";
        m_winAmountText?.Text = Tools.getNumericFormatString(win);
    }

    private void HideWinLabel()
    {
        m_winAmountLabel?.SetActive(false);
        m_winLabelText?.Text = string.Empty;
        m_winAmountText?.Text = string.Empty;
    }

    private void reportSpinEvent(long win) =>
        AnalyticsManager.Slot.ValueOrNull?.ReportSpin(false, win, 1, round!.Bet, "VIDEO_POKER_ODDS", "VIDEO_POKER", -1, 0f, "default", "N/A", 0);

    /// <summary>
    /// A null or empty sound name is silent.
    /// </summary>
    private void PlaySound(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.instance?.playEffect(sound, m_stageName);
        }
    }

    /// <summary>
    /// The invariant culture keeps reported numbers the same on every device, 1500 as "1500".
    /// </summary>
    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
