using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino's coin reward for banked diamond bets (template "CasinoTaskRewardScreen" under the
/// HUD's tag): made when the lobby tutorial's third part ends and after a completed task's scenes.
/// <see cref="Init"/> pays the oldest banked amount at once (1 %, at least
/// <see cref="MINIMUM_REWARD"/>) and shows it; collect flies the coins to the HUD's balance and
/// closes the screen, and the completion runs when it has closed. Loop thread only.
/// </summary>
public sealed class FVCasinoBuilderTaskRewardScreen : Component
{
    public const string TEMPLATE = "CasinoTaskRewardScreen";

    /// <summary>The stored list of banked amounts: decimal amounts joined by "_", oldest first.</summary>
    public const string DIAMOND_BET_REWARDS_TRESSICK_BUILDER = CasinoData.DIAMOND_BET_REWARDS_TRESSICK_BUILDER;

    public const char SEPARATOR = '_';

    /// <summary>The reward is the banked amount divided by this (1 % of it), in whole coins.</summary>
    public const long REWARD_DIVISOR = 100;

    /// <summary>The least a banked amount pays.</summary>
    public const long MINIMUM_REWARD = 20000;

    public const string REWARD_EVENT = "CASINO_FRELVIK_TASK_REWARD";

    private Action? onComplete;
    private bool initialised;
    private bool collected;
    private bool completed;

    public UiButton? collectButton { get; set; }

    /// <summary>The template's screen; taken when the screen is set up.</summary>
    public Screen? screen { get; private set; }

    public CasinoFrelvikLobbyGUI? lobbyGUI { get; private set; }

    public TextLabel? winText { get; set; }

    /// <summary>The reward this screen paid (0 when it paid nothing).</summary>
    public long winAmount { get; private set; }

    public IPlayer? m_Player { get; private set; }

    /// <summary>
    /// Makes the screen from the template under the HUD (under nothing without one) and sets it up
    /// with the player and the completion; without the template (logged) nothing is paid and
    /// <paramref name="onComplete"/> runs at once.
    /// </summary>
    public static FVCasinoBuilderTaskRewardScreen? Create(Engine engine, CasinoFrelvikLobbyGUI? gui, IPlayer? player, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var tag = gui?.LobbyTag ?? string.Empty;
        var created = engine.Templates.Contains(TEMPLATE, tag) ? engine.Templates.Instantiate(TEMPLATE, tag, gui?.Object) : null;
        if (created?.Get<FVCasinoBuilderTaskRewardScreen>() is not { } rewardScreen)
        {
            LogManager.sharedManager.LogError("casino: no task reward screen template \"" + TEMPLATE + "\"; nothing is paid");
            created?.Destroy();
            onComplete?.Invoke();
            return null;
        }

        rewardScreen.Init(gui, player, onComplete);
        return rewardScreen;
    }

    /// <summary>
    /// What the banked list pays and what stays of it: 1 % of its first amount, at least
    /// <see cref="MINIMUM_REWARD"/>, and the text after the first "_" ("" when there is no other).
    /// Nothing is paid for an empty list, or for a first amount that is no whole number
    /// (<c>Readable</c> false: that amount is dropped all the same).
    /// </summary>
    public static (long Reward, string Kept, bool Readable) Reward(string? banked)
    {
        if (string.IsNullOrEmpty(banked))
        {
            return (0, string.Empty, true);
        }

        var cut = banked.IndexOf(SEPARATOR, StringComparison.Ordinal);
        var first = cut < 0 ? banked : banked[..cut];
        var rest = cut < 0 ? string.Empty : banked[(cut + 1)..];
        if (!long.TryParse(first, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
        {
            return (0, rest, false);
        }

        return (Math.Max(amount / REWARD_DIVISOR, MINIMUM_REWARD), rest, true);
    }

    /// <summary>Same as <see cref="Init"/>.</summary>
    public void StartScreen(CasinoFrelvikLobbyGUI? gui, IPlayer? player, Action? onFinish) => Init(gui, player, onFinish);

    /// <summary>
    /// Pays (<see cref="resolveWin"/>), shows the amount, keeps the HUD, runs
    /// <paramref name="onComplete"/> once when the screen has closed, and binds collect. A screen
    /// pays one reward: a second call is logged and changes nothing.
    /// </summary>
    public void Init(CasinoFrelvikLobbyGUI? gui, IPlayer? player, Action? onComplete)
    {
        if (initialised)
        {
            LogManager.sharedManager.LogError("casino task reward: the screen was set up again; it keeps the reward it paid");
            return;
        }

        initialised = true;
        m_Player = player;
        lobbyGUI = gui;
        this.onComplete = onComplete;
        resolveWin();
        winText?.Text = Tools.getNumericFormatString(winAmount);
        screen = Object.Get<Screen>();
        screen?.onClose += Closed;
        if (collectButton != null)
        {
            collectButton.Clicked -= CollectClicked;
            collectButton.Clicked += CollectClicked;
        }
    }

    /// <summary>
    /// Pays the oldest banked amount: the coins and the shortened list in one commit, then the
    /// report. An empty list pays nothing; an unreadable first amount is dropped (logged) and pays
    /// nothing; a commit that fails is logged, pays nothing and leaves the list as it was.
    /// </summary>
    public void resolveWin()
    {
        winAmount = 0;
        if (m_Player is not { } player)
        {
            LogManager.sharedManager.LogError("casino task reward: no player; nothing is paid");
            return;
        }

        if (!PlayerPreferencesWriter.TryGetString(DIAMOND_BET_REWARDS_TRESSICK_BUILDER, out var banked) || string.IsNullOrEmpty(banked))
        {
            return;
        }

        var (reward, rest, readable) = Reward(banked);
        if (!readable)
        {
            LogManager.sharedManager.LogError("casino task reward: the banked amount \"" + banked.Split(SEPARATOR)[0] + "\" is not a whole number; it is dropped and pays nothing");
        }

        try
        {
            PlayerCommit.Run(player, () =>
            {
                if (reward > 0)
                {
                    player.addBalance(reward);
                }

                PlayerPreferencesWriter.SetString(DIAMOND_BET_REWARDS_TRESSICK_BUILDER, rest);
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("casino task reward: the reward could not be stored (" + e.Message + "); nothing is paid");
            return;
        }

        winAmount = reward;
        if (reward > 0)
        {
            AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(REWARD_EVENT, [new("reward", reward.ToString(CultureInfo.InvariantCulture))]);
        }
    }

    /// <summary>
    /// Collect, once: the button lets go, the HUD flies the coins from the amount to its balance
    /// and the screen closes when they have arrived (at once without a HUD).
    /// </summary>
    public void onCollect()
    {
        if (collected)
        {
            return;
        }

        collected = true;
        if (collectButton != null)
        {
            collectButton.Clicked -= CollectClicked;
            collectButton.Enabled = false;
        }

        if (lobbyGUI is { IsAlive: true } gui)
        {
            gui.runCoinShootAnimation(winAmount, winText?.Object ?? Object, Close);
        }
        else
        {
            Close();
        }
    }

    protected override void OnDestroyed()
    {
        collectButton?.Clicked -= CollectClicked;
        screen?.onClose -= Closed;

        // A screen taken away with its stage still ends the task's road.
        Complete();
    }

    private void Close()
    {
        if (!IsAlive)
        {
            return;
        }

        if (screen is { IsAlive: true } open)
        {
            open.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    private void Closed(Screen _) => Complete();

    private void Complete()
    {
        if (completed)
        {
            return;
        }

        completed = true;
        var done = onComplete;
        onComplete = null;
        done?.Invoke();
    }

    private void CollectClicked(UiButton _) => onCollect();
}
