/*
 * Links the rows of a pay table to five-card example hands. OnCreated calls init, which reads the
 * theme, so the theme has to be set by then. A tapped row reports its index to buttonClick, which
 * swaps the chosen row and starts Display to turn and dim the cards. One index serves m_data,
 * payTableButtons and m_chosenIndex, where -1 means no row chosen yet.
 */
using System.Collections;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The pay-table screen of a variant: its rows top to bottom as buttons; tapping a row deals its
/// example hand to the five display cards and dims the cards that do not make it. Switching rows
/// first turns the cards to the back. Its close button (or the back key) closes it.
/// </summary>
public sealed class VideoPokerPayTable : Component, IBackButtonListener
{
    public const string TEMPLATE = "VideoPokerPayTable";
    public const float DIM_SECONDS = 0.2f;

    public eVideoPokerThemes theme { get; set; }

    public List<VideoPokerCardController> m_cards { get; set; } = [];

    public List<VideoPokerPayTableAttributeButtonController> payTableButtons { get; set; } = [];

    public UiButton? closeButton { get; set; }

    public IReadOnlyList<VideoPokerPayTableAttributeData> m_data { get; private set; } = [];

    public int m_chosenIndex { get; private set; } = -1;

    public void init()
    {
        m_chosenIndex = -1;
        m_data = VideoPokerPayTableData.DisplayOrder(theme);
        // Stops at the shorter list: jacks or better has nine rows, so a tenth button would stay
        // unbound. Each call of init subscribes buttonClick again.
        for (var i = 0; i < payTableButtons.Count && i < m_data.Count; i++)
        {
            payTableButtons[i].init(i, m_data[i]);
            payTableButtons[i].registerToNotifyClick(buttonClick);
        }

        foreach (var card in m_cards)
        {
            card.setIsPayTable(true);
        }
    }

    public void buttonClick(int index)
    {
        // The chosen row has to return here: it has just lit itself, and going on would set it
        // back to its unlit look.
        if (index == m_chosenIndex || index < 0 || index >= m_data.Count)
        {
            return;
        }

        // Ends a display still running for an earlier tap, which would otherwise deal or dim its
        // own hand over the new one.
        StopAllRoutines();
        if (m_chosenIndex < 0)
        {
            StartRoutine(Display(index, false));
            return;
        }

        payTableButtons[m_chosenIndex].SetBackToOriginal();
        m_chosenIndex = index;
        StartRoutine(Display(index, true));
    }

    public void onBackButtonPress() => Close(null);

    protected override void OnCreated()
    {
        init();
        closeButton?.Clicked += Close;
    }

    protected override void OnDestroyed() => closeButton?.Clicked -= Close;

    private void Close(UiButton? button)
    {
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    private IEnumerator Display(int index, bool backFirst)
    {
        m_chosenIndex = index;
        if (backFirst)
        {
            for (var i = 0; i < m_cards.Count; i++)
            {
                m_cards[i].flipCard(VideoPokerCard.Back, i < 2);
            }

            // Lets both halves of the turn finish before the new faces start their own flip.
            yield return Wait.Seconds(2 * VideoPokerCardController.HALF_FLIP_SECONDS);
        }

        var result = m_data[index].Result;
        var hand = VideoPokerPayTableExamples.Hand(result);
        var dimmed = VideoPokerPayTableExamples.Dimmed(result);
        for (var i = 0; i < m_cards.Count && i < hand.Length; i++)
        {
            m_cards[i].flipCard(hand[i], i < 2);
        }

        yield return Wait.Seconds(2 * VideoPokerCardController.HALF_FLIP_SECONDS);
        // Dimming waits until the faces are up. Three of a kind has the pattern "...xx", so the
        // cards at index 3 and 4 fade.
        for (var i = 0; i < m_cards.Count && i < dimmed.Length; i++)
        {
            if (dimmed[i])
            {
                m_cards[i].Fade(DIM_SECONDS, 0.4f);
            }
        }
    }
}
