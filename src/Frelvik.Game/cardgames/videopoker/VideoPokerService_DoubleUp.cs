using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CardGames.VideoPoker;

public sealed partial class VideoPokerService
{
    /// <summary>True from the double-up press until the pick's result shows.</summary>
    public bool m_isDoubleUpDisabled { get; private set; }

    /// <summary>The double-up button: the dealer's card in slot 0, four cards face down to pick from.</summary>
    public void onDoubleUp()
    {
        if (m_isDoubleUpDisabled || IsBusy || round == null || round.StartDoubleUp() is not { } dealer)
        {
            return;
        }

        m_isDoubleUpDisabled = true;
        m_doubleUpButton?.setDisabled(true);
        for (var i = 0; i < m_cards.Count; i++)
        {
            var card = m_cards[i];
            card.cancelAlpha();
            card.setWin(false);
            card.clearHold();
            card.setGlow(false);
            card.setLose(false);
            card.setCanHold(false);
            card.setDoubleUp(i > 0);
            if (i > 0)
            {
                card.unregisterToNotifyDoubleUp(onCardDoubleUp);
                card.registerToNotifyDoubleUp(onCardDoubleUp);
                card.flipCard(VideoPokerCard.Back);
            }
            else
            {
                card.flipCard(dealer);
            }
        }

        m_userLog?.Text = CHOOSE_HIGHER;
        SetMainAndHome(false);
        SetTouch(m_homeButton, true);
    }

    /// <summary>A pick of slot 1 to 4; slot 0 (the dealer's) and later taps do nothing.</summary>
    public void onCardDoubleUp(int index)
    {
        if (index <= 0 || player == null || round?.Pick(player, index) is not { } pick)
        {
            return;
        }

        foreach (var card in m_cards)
        {
            card.unregisterToNotifyDoubleUp(onCardDoubleUp);
        }

        // The gamble is settled; the main button stays off until its result shows, so a TAKE WIN
        // during the card's turn can neither keep a lost stake nor pass the result by.
        StartRoutine(Revealing(pick));
    }

    private IEnumerator Revealing(DoubleUpPick pick)
    {
        IsBusy = true;
        SetTouch(m_homeButton, false);
        m_cards[pick.Slot].flipCard(pick.Card);
        yield return Wait.Seconds(FLIP_SECONDS);
        Report(DOUBLE_UP_EVENT, ("bet", Decimal(pick.Stake)), ("win", Decimal(pick.Win)));
        if (pick.Won)
        {
            m_cards[pick.Slot].setWin(true);
            m_cards[pick.Slot].setGlow(true);
            PlaySound(m_doubleUpWinSound);
        }
        else
        {
            m_cards[pick.Slot].setLose(true);
            m_cards[0].setGlow(true);
            m_doubleUpButton?.Object.SetActive(false);
            drawButton?.setText("DEAL");
            PlaySound(m_doubleUpLoseSound);
        }

        for (var k = 0; k < pick.RevealedSlots.Length; k++)
        {
            m_cards[pick.RevealedSlots[k]].flipCard(pick.Revealed[k]);
        }

        yield return Wait.Seconds(FLIP_SECONDS);
        foreach (var slot in pick.RevealedSlots)
        {
            m_cards[slot].Fade(FADE_SECONDS, FADED_ALPHA);
        }

        ShowWinLabel(pick.Win);
        foreach (var card in m_cards)
        {
            card.setDoubleUp(pick.Won);
        }

        SetMainAndHome(true);
        m_doubleUpButton?.setDisabled(false);
        m_isDoubleUpDisabled = false;
        IsBusy = false;
    }
}
