using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>
/// The Klondike solitaire stage: one card turned from the stock at a time, the stock gone through
/// again without limit, tap a card to send it where it goes or drag it onto a pile, one undo, a
/// hint, auto-complete once every tableau card is up, and a win popup that counts the moves and
/// deals a new game. No coins. The rules are <see cref="SolitaireGame"/>'s, the look
/// <see cref="SolitaireDisplayer"/>'s; this class wires them, times auto-complete and leaves for
/// the lobby. Its routines end with it. Main thread only.
/// </summary>
public sealed class Solitaire : AbstractStage
{
    public const float AUTO_COMPLETE_STEP_SECONDS = 0.3f;
    public const float WIN_DELAY_SECONDS = 1f;

    private bool leaving;

    public string? m_clickSound { get; set; }

    public SolitaireDisplayer? m_SolitaireDisplayer { get; private set; }

    public SolitaireGame Game { get; } = new();

    /// <summary>The deck of the next deal; a test stacks it to deal a chosen game.</summary>
    public CardDeck? NextDeck { get; private set; }

    public string m_stageName { get; private set; } = SolitaireTemplates.TAG;

    /// <summary>True while auto-complete's routine runs.</summary>
    public bool AutoCompleting { get; private set; }

    /// <summary>The player it plays for (kept; solitaire involves no coins).</summary>
    public Player? Player { get; private set; }

    public override void setPlayer(Player player) => Player = player ?? throw new ArgumentNullException(nameof(player));

    public override string getStageName() => m_stageName;

    /// <summary>The back key leaves for the previous lobby, as the footer's home button does.</summary>
    public override bool OnBackButtonPress()
    {
        ExitStage();
        return true;
    }

    public void ExitStage()
    {
        if (!leaving)
        {
            leaving = CardGameExit.Leave(m_stageName);
        }
    }

    /// <summary>The new-game button (and the win popup's): reports the game left, then deals again.</summary>
    public void onNewGamePressed()
    {
        if (Game.m_IsAnimated)
        {
            return;
        }

        var (moves, won) = Game.resetGame();
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(Reporter.SOLITAIRE_NEW_GAME_EVENT_TAG, [new("movesPlayed", moves), new("isGameWon", won)]);
        m_SolitaireDisplayer?.resetGame();
        Deal();
    }

    /// <summary>
    /// The more-games button (also while auto-complete runs): the ad manager is asked for its games,
    /// and their answer opens the more-games screen over the table. A press while it is up does nothing.
    /// </summary>
    public void onMoreGamesPressed()
    {
        Play(m_clickSound);
        if (moreGamesOpen)
        {
            return;
        }

        if (AdManager.Slot.ValueOrNull is not { } ads)
        {
            LogManager.sharedManager.LogError(m_stageName + ": no ad manager to ask for the more games");
            return;
        }

        ads.showMoreGames((background, pictures) => ShowMoreGames(ads, background, pictures));
    }

    private bool moreGamesOpen;

    // The answer may come after the table went, or while a screen is up already: then nothing opens.
    private void ShowMoreGames(AdManager ads, Picture? background, IReadOnlyList<Picture> pictures)
    {
        if (!IsAlive || moreGamesOpen)
        {
            return;
        }

        moreGamesOpen = true;
        new ScreenLauncher(MoreGamesScreen.TEMPLATE_NAME, m_stageName, screen =>
        {
            if (screen.Object.GetInParents<MoreGamesScreen>() is { } moreGames)
            {
                moreGames.loadMoreGames(ads.moreGamesData, pictures, background);
                moreGames.OnClose = static () => { };
            }
            else
            {
                LogManager.sharedManager.LogError(m_stageName + ": the more-games screen's template has no more-games component");
            }
        }, Object).Launch(() => moreGamesOpen = false);
    }

    protected override void OnCreated()
    {
        m_stageName = Object.Get<SolitaireStageSettings>()?.Tag ?? SolitaireTemplates.TAG;
        m_SolitaireDisplayer = Object.Get<SolitaireDisplayer>();
        NextDeck = new CardDeck(Engine.Random);
        Game.CardsMoved += (_, _, _, animated) => m_SolitaireDisplayer?.Layout(animated);
        Game.CardTurned += _ => m_SolitaireDisplayer?.Layout(animated: true);
        Game.StockChanged += () =>
        {
            m_SolitaireDisplayer?.Layout(animated: false);
            Play(m_SolitaireDisplayer?.m_stockSound);
        };
        Game.Refused += card => m_SolitaireDisplayer?.ShakeCard(card);
        Game.UndoRefused += () => m_SolitaireDisplayer?.ShakeUndoButton();
        Game.MovesChanged += moves => m_SolitaireDisplayer?.SetScoreText(moves.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Game.AutoCompleteStarted += () => StartRoutine(AutoCompleting_());
        Game.Won += moves => m_SolitaireDisplayer?.WinAnimation(moves, onNewGamePressed);
        if (m_SolitaireDisplayer is { } displayer)
        {
            displayer.CardPressed += Game.onCardPressed;
            displayer.CardDropped += (card, corners) => Game.onCardDropped(card, corners);
            Hook(displayer.m_DeckButton, Game.onDeckPressed);
            Hook(displayer.m_UndoButton, () =>
            {
                Play(m_clickSound);
                Game.onUndoPressed();
            });
            Hook(displayer.m_NewGameButton, () =>
            {
                if (!Game.IsLocked)
                {
                    Play(m_clickSound);
                    onNewGamePressed();
                }
            });
            Hook(displayer.m_HomeButton, ExitStage);
            Hook(displayer.m_MoreGamesButton, onMoreGamesPressed);
        }
    }

    protected override void OnStart() => Deal();

    protected override void OnDestroyed()
    {
        foreach (var (button, action) in hooked)
        {
            button.Clicked -= action;
        }

        hooked.Clear();
    }

    private readonly List<(UiButton Button, Action<UiButton> Action)> hooked = [];

    private void Hook(UiButton? button, Action action)
    {
        if (button == null)
        {
            return;
        }

        Action<UiButton> handler = _ => action();
        button.Clicked += handler;
        hooked.Add((button, handler));
    }

    private void Deal()
    {
        Game.createNewSolitaireGame(NextDeck!);
        NextDeck = new CardDeck(Engine.Random);
        m_SolitaireDisplayer?.Show(Game);
    }

    /// <summary>Deals this game again from a deck the caller stacked (a chosen game), leaving the current one unreported.</summary>
    public void DealFrom(CardDeck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        StopAllRoutines();
        Game.resetGame();
        m_SolitaireDisplayer?.resetGame();
        NextDeck = deck;
        Deal();
    }

    // Every 0.3 s one card to a foundation, until none goes; a won game shows its win 1 s later.
    private IEnumerator AutoCompleting_()
    {
        AutoCompleting = true;
        m_SolitaireDisplayer?.Layout(animated: true);
        yield return Wait.Seconds(AUTO_COMPLETE_STEP_SECONDS);
        while (Game.AutoComplete())
        {
            yield return Wait.Seconds(AUTO_COMPLETE_STEP_SECONDS);
        }

        var won = Game.IsGameWon();
        if (won)
        {
            yield return Wait.Seconds(WIN_DELAY_SECONDS);
        }

        Game.EndAutoComplete(announceWin: won);
        m_SolitaireDisplayer?.Layout(animated: false);
        AutoCompleting = false;
    }

    private static void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.instance?.playEffect(sound, SolitaireTemplates.TAG);
        }
    }
}
