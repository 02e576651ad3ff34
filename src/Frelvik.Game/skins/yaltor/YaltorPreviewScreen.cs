/*
 * Offers a machine's bets for choice and hands the chosen index to the caller. create picks one of
 * three button rows from the machine settings; PlaceList instantiates it and must run first,
 * because the fill method that follows works on the buttons it collects. Each fill gives a button
 * its index, its look and a press handler, or no handler when the bet is locked. A press goes
 * through SelectCoins or SelectPremium to Finish, while the close and back buttons go through
 * Close. Both exits share closing, onSelectedBet and onClose, so only one of the two callbacks
 * runs.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Preview;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor skin's machine preview: the machine's description above a row of bet buttons and a
/// last-bet button. Progressive machines offer their three jackpot bets, premium-coin machines fixed
/// premium steps, other machines four bets around the best one the level allows, the next locked
/// bet shown as a teaser. Choosing stores the bet as the player's last, reports it and closes.
/// </summary>
public sealed class YaltorPreviewScreen : AbstractPreviewScreen, IBackButtonListener
{
    public const string REPORT_BET_SELECTION_DEFAULT = "BET_SELECTION";
    public const string LOCKED_SPRITE = "bt_bet_pressed";
    public const string UNLOCKS_AT = "UNLOCKS AT LV.";

    /// <summary>
    /// Set by Close and Finish before they run their callback, so a Close called from inside that
    /// callback, or while the screen is still closing, returns at once.
    /// </summary>
    private bool closing;

    public Screen? screen { get; private set; }

    public UiButton? closeButton { get; set; }

    public SceneObject? m_ButtonsHolder { get; set; }

    public SceneObject? m_MachineDescriptionHolder { get; set; }

    public SceneObject? m_DefaultButtonListTemplate { get; set; }

    public SceneObject? m_PremiumButtonListTemplate { get; set; }

    /// <summary>
    /// The buttons still in use, in display order. DropLeading replaces the list, so position j
    /// matches chosen index j only after the drop.
    /// </summary>
    public List<YaltorPreviewScreenButton> m_Buttons { get; private set; } = [];

    public YaltorPreviewScreenButton? m_LastBetButton { get; private set; }

    public Action<int>? onSelectedBet { get; private set; }

    public Action? onClose { get; private set; }

    public IPlayer? m_Player { get; private set; }

    /// <summary>The bet ladder and unlock levels this screen used (every bet, ascending).</summary>
    public IReadOnlyList<long> Ladder { get; private set; } = [];

    /// <summary>
    /// Read with the same index as Ladder. The fills check its length first, so a bet without an
    /// entry here counts as unlocked.
    /// </summary>
    public IReadOnlyList<int> UnlockLevels { get; private set; } = [];

    public override void create(SceneObject context, string requestTag, IPlayer player, Action<int> onSelectedBet,
        SceneObject description, SceneObject? progJackpotButtonList, MachineSettings? machineSettings, Action onClose)
    {
        ArgumentNullException.ThrowIfNull(player);
        this.onClose = onClose;
        m_Player = player;
        this.onSelectedBet = onSelectedBet;
        if (description != null && m_MachineDescriptionHolder != null)
        {
            Engine.Instantiate(description, m_MachineDescriptionHolder);
        }

        // Asks for the highest possible level instead of the player's, so that the ladder also
        // holds the bets still locked for the player, which the teaser button needs.
        Ladder = LevelComponent.getBetsUnlockedForLevel(int.MaxValue);
        UnlockLevels = LevelComponent.getLevelsUnlockedForLevel(int.MaxValue);
        // Needs both the setting and a button list: a progressive machine that comes without a
        // list falls through to the premium or the default row.
        if (machineSettings?.JACKPOT_CONFIGURATION.hasProgressiveJackpots == true && progJackpotButtonList != null)
        {
            var list = PlaceList(progJackpotButtonList);
            FillProgressive(list, machineSettings);
        }
        else if (machineSettings?.CURRENCY_TYPE == CurrencyType.PREMIUM_COINS)
        {
            PlaceList(m_PremiumButtonListTemplate);
            FillPremium();
        }
        else
        {
            PlaceList(m_DefaultButtonListTemplate);
            FillDefault(machineSettings?.MINIMUM_BET ?? 0);
        }
    }

    public void onBackButtonPress() => Close();

    /// <summary>The close button: the close callback, then the screen closes.</summary>
    public void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        // Copied first because the fields are cleared before the callback runs. Clearing
        // onSelectedBet makes any later press on a bet button end in the guard of SelectCoins or
        // SelectPremium.
        var close = onClose;
        onSelectedBet = null;
        onClose = null;
        close?.Invoke();
        CloseScreen();
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        closeButton?.Clicked += ClosePressed;
        ScreenManager.Slot.ValueOrNull?.addBackButtonListener(this);
    }

    protected override void OnDestroyed()
    {
        closeButton?.Clicked -= ClosePressed;
        ScreenManager.Slot.ValueOrNull?.removeBackButtonListener(this);
    }

    private void ClosePressed(UiButton button) => Close();

    /// <summary>
    /// Returns the instance so that FillProgressive can read the locked looks from it. With no
    /// template it logs and returns null, and m_Buttons stays as it was, so on a new screen the
    /// fills have no buttons to loop over.
    /// </summary>
    private SceneObject? PlaceList(SceneObject? template)
    {
        if (template == null)
        {
            LogManager.sharedManager.LogError("YaltorPreviewScreen: no button list to show");
            return null;
        }

        var list = Engine.Instantiate(template, m_ButtonsHolder ?? Object);
        if (list.GetInChildren<YaltorPreviewScreenButtonList>(includeInactive: true) is { } buttons)
        {
            m_Buttons = [.. buttons.buttonList];
            m_LastBetButton = buttons.lastBetButton;
        }

        return list;
    }

    private void FillDefault(long minimumBet)
    {
        var level = m_Player!.getLevel();
        // The inner Math.Max keeps the upper bound at 0 for an empty ladder; Math.Clamp throws
        // when its upper bound is below its lower one.
        var best = Math.Clamp(LevelComponent.getMaxBetIndexForLevel(level), 0, Math.Max(0, Ladder.Count - 1));
        var minimum = Math.Clamp(LevelComponent.getMinimumIndexbyAmount(minimumBet), 0, Math.Max(0, Ladder.Count - 1));
        SetUpLastBet(best, minimum, minimumBet);
        var chosen = YaltorPreviewBets.DefaultIndices(Ladder.Count, best, minimum);
        // The larger count wins. With 10 bets, minimum index 8 and 4 buttons, the chosen indices
        // are 8 and 9 and both terms give 2, so the last two buttons stay. The second term decides
        // when the row has more buttons than there are chosen indices.
        var dropped = Math.Max(YaltorPreviewBets.DroppedButtons(Ladder.Count, minimum, m_Buttons.Count), m_Buttons.Count - chosen.Count);
        DropLeading(dropped);
        for (var j = 0; j < m_Buttons.Count && j < chosen.Count; j++)
        {
            var button = m_Buttons[j];
            var k = chosen[j];
            button.index = k;
            // The first button is exempt from the lock. For a best index of 5 and a minimum of 0
            // the row holds 3, 4, 5 and 6; if bet 6 opens at level 15 and the player is at 12, the
            // last button reads "UNLOCKS AT LV.15" and takes no press.
            if (j > 0 && k < UnlockLevels.Count && level < UnlockLevels[k])
            {
                button.m_UiItem?.Enabled = false;
                button.buttonSprite?.Sprite = LOCKED_SPRITE;
                button.text = UNLOCKS_AT + UnlockLevels[k].ToString(CultureInfo.InvariantCulture);
                button.coinSprite?.SetActive(false);
                button.OnClick = null;
                continue;
            }

            button.betText = Tools.getNumericFormatString(Ladder[k]);
            button.OnClick = b => SelectCoins(b, isLastBet: false);
        }
    }

    private void FillPremium()
    {
        // Passes the largest balance so that the player's own balance does not shorten the list.
        // The indices below are positions in this list, not on Ladder.
        var premium = LevelComponent.getBetsUnlockedForPremiumBalance(long.MaxValue, 0);
        // Keeps the fixed positions that exist: a list of 8 bets leaves 1, 4 and 7, so a row of
        // four buttons loses its first.
        var usable = YaltorPreviewBets.PremiumIndices.Where(i => i < premium.Count).ToList();
        if (usable.Count < YaltorPreviewBets.PremiumIndices.Length)
        {
            LogManager.sharedManager.LogWarnning($"YaltorPreviewScreen: the premium bet list has {premium.Count} bets; {YaltorPreviewBets.PremiumIndices.Length - usable.Count} buttons are left out");
        }

        DropLeading(Math.Max(0, m_Buttons.Count - usable.Count));
        for (var j = 0; j < m_Buttons.Count && j < usable.Count; j++)
        {
            var button = m_Buttons[j];
            button.index = usable[j];
            button.betText = Tools.getNumericFormatString(premium[usable[j]]);
            button.OnClick = b => SelectPremium(b, premium, isLastBet: false);
        }

        if (m_LastBetButton is { } last && premium.Count > 0)
        {
            // The stored premium index is read only from a Player; any other IPlayer starts at 0.
            // The clamp covers a stored index past the end of the list.
            last.index = Math.Clamp((m_Player as Player)?.getLastPremiumBetIndex() ?? 0, 0, premium.Count - 1);
            last.betText = Tools.getNumericFormatString(premium[last.index]);
            last.OnClick = b => SelectPremium(b, premium, isLastBet: true);
        }
    }

    private void FillProgressive(SceneObject? list, MachineSettings settings)
    {
        var level = m_Player!.getLevel();
        var best = Math.Clamp(LevelComponent.getMaxBetIndexForLevel(level), 0, Math.Max(0, Ladder.Count - 1));
        var minimumBet = settings.MINIMUM_BET;
        var minimum = Math.Clamp(LevelComponent.getMinimumIndexbyAmount(minimumBet), 0, Math.Max(0, Ladder.Count - 1));
        SetUpLastBet(best, minimum, minimumBet);
        // Without a progressive configuration the list is empty, and ProgressiveIndices then gives
        // index 0 for all three buttons.
        var pots = settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig?.progressiveJackpots.Select(p => (long)p.minimumBet).ToList() ?? [];
        // The order is reversed: with pot minimums 100, 500 and 1000 on a ladder of just those
        // bets, the result is 2, 1, 0, so the first button shows the highest bet.
        var indices = YaltorPreviewBets.ProgressiveIndices(Ladder, pots);
        var offLooks = list?.GetInChildren<PreviewScreenProgJackpotComponent>(includeInactive: true);
        string[] off = [offLooks?.firstButtonOff ?? string.Empty, offLooks?.secondButtonOff ?? string.Empty, offLooks?.thirdButtonOff ?? string.Empty];
        for (var j = 0; j < m_Buttons.Count && j < 3; j++)
        {
            var button = m_Buttons[j];
            var k = Math.Clamp(indices[j], 0, Math.Max(0, Ladder.Count - 1));
            button.index = k;
            // Unlike in the default row, the first button can be locked here too, and each locked
            // button takes the off sprite of its own position.
            if (k < UnlockLevels.Count && level < UnlockLevels[k])
            {
                button.text = UNLOCKS_AT + UnlockLevels[k].ToString(CultureInfo.InvariantCulture);
                button.coinSprite?.SetActive(false);
                button.buttonSprite?.Sprite = off[j];
                button.OnClick = null;
                continue;
            }

            button.betText = Tools.getNumericFormatString(Ladder[k]);
            button.OnClick = b => SelectCoins(b, isLastBet: false);
        }
    }

    private void SetUpLastBet(int best, int minimum, long minimumBet)
    {
        if (m_LastBetButton is not { } last || Ladder.Count == 0)
        {
            return;
        }

        // A stored index of 7 with a best of 5 gives 5; if the bet at 5 is under the machine's
        // minimum, the minimum's index is used instead.
        last.index = YaltorPreviewBets.LastBetIndex(Ladder, m_Player!.getLastBetIndex(), best, minimum, minimumBet);
        last.betText = Tools.getNumericFormatString(Ladder[last.index]);
        last.coinSprite?.SetActive(true);
        last.OnClick = b => SelectCoins(b, isLastBet: true);
    }

    private void DropLeading(int count)
    {
        // A count below 0 drops nothing, and one above the row's length empties it.
        var drop = Math.Clamp(count, 0, m_Buttons.Count);
        foreach (var button in m_Buttons.Take(drop))
        {
            button.OnClick = null;
            button.Object.Destroy();
            button.Object.SetActive(false);
        }

        m_Buttons = [.. m_Buttons.Skip(drop)];
    }

    private void SelectCoins(YaltorPreviewScreenButton button, bool isLastBet)
    {
        // onSelectedBet is null once the screen has begun to close, so a second press is neither
        // reported nor stored.
        if (onSelectedBet is not { } selected || m_Player is not { } player || button.index >= Ladder.Count)
        {
            return;
        }

        // Reporting and storing come before Finish, so the callback already finds the new last bet
        // on the player.
        Report(Ladder[button.index], isLastBet, CurrencyType.COINS);
        player.setLastBetIndex(button.index);
        Finish(selected, button.index);
    }

    private void SelectPremium(YaltorPreviewScreenButton button, List<int> premium, bool isLastBet)
    {
        if (onSelectedBet is not { } selected || m_Player is not { } player || button.index >= premium.Count)
        {
            return;
        }

        Report(premium[button.index], isLastBet, CurrencyType.PREMIUM_COINS);
        (player as Player)?.setLastPremiumBetIndex(button.index);
        Finish(selected, button.index);
    }

    /// <summary>
    /// Clears onClose without calling it, since a choice must not also count as a cancelled
    /// preview, and sets closing before the callback so that a nested Close does nothing.
    /// </summary>
    private void Finish(Action<int> selected, int index)
    {
        onSelectedBet = null;
        onClose = null;
        closing = true;
        selected(index);
        CloseScreen();
    }

    private void CloseScreen()
    {
        if (screen != null)
        {
            // With a Screen the object is destroyed only from its close callback; without one it
            // is destroyed at once.
            screen.Close(() => Object.Destroy());
            return;
        }

        Object.Destroy();
    }

    private static void Report(long bet, bool isLastBet, CurrencyType type) =>
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(REPORT_BET_SELECTION_DEFAULT,
        [
            new("bet", bet.ToString(CultureInfo.InvariantCulture)),
            new("isLastBet", isLastBet ? "True" : "False"),
            new("type", type.ToString()),
        ]);
}
