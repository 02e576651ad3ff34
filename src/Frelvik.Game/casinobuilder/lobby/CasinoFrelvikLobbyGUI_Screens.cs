using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The screens the HUD opens over the casino: challenges and their dialogs, storage, find, the character dialog, the download failure.</summary>
public sealed partial class CasinoFrelvikLobbyGUI
{
    public const string DOWNLOAD_FAILED_TEMPLATE = "DownloadFailedPopup";

    /// <summary>Coins of a reward shot at the balance, and the seconds of their flight and the rise.</summary>
    public const int REWARD_SHOOT_COINS = 10;
    public const float REWARD_SHOOT_SECONDS = 2f;

    /// <summary>
    /// Opens the challenges screen ("ChallengesInbox") under the HUD with the chapter and the two
    /// lists: a task press runs <paramref name="onChallengeClicked"/>, the ranks tab the members
    /// leaderboard, the tasks tab refreshes the chapter, the coming-soon play the spin handler.
    /// </summary>
    public void OpenChallengesScreen(
        CasinoChallengesChapter? chapter,
        List<CasinoChallengeNode>? lastChallengesComplete,
        List<string>? lastCompletedMachineChallenges,
        Action<CasinoChallengeNode>? onChallengeClicked)
    {
        SetTasksBadge(false);
        if (TrophiesScreen is { IsClosed: false } open)
        {
            open.Close();
        }

        var screen = Open<TrophiesScreen>(TrophiesScreen.TEMPLATE);
        if (screen == null)
        {
            return;
        }

        TrophiesScreen = screen;
        screen.Closed += ChallengesClosed;
        screen.onComingSoonPlay = OnSpinButtonClick;
        screen.SetupScreen(chapter, lastChallengesComplete, lastCompletedMachineChallenges, onChallengeClicked, null, MembersPress, () => UpdateChallengesScreen(chapter));
    }

    /// <summary>Closes the challenges screen when it is open, then runs <paramref name="onComplete"/>; nothing otherwise.</summary>
    public void CloseChallengesScreen(Action? onComplete)
    {
        if (TrophiesScreen is not { IsClosed: false } screen)
        {
            return;
        }

        screen.Close();
        onComplete?.Invoke();
    }

    /// <summary>A task dialog ("ChallengeScreenDialog") under the HUD, only while the challenges screen is open; null otherwise.</summary>
    public ChallengeScreenDialog? OpenChallengesScreenDialog(string message, string buttonText, Action? onComplete)
    {
        if (TrophiesScreen is not { IsClosed: false })
        {
            return null;
        }

        var dialog = Open<ChallengeScreenDialog>(ChallengeScreenDialog.TEMPLATE);
        dialog?.Setup(message, buttonText, onComplete);
        return dialog;
    }

    public void UpdateChallengesScreen(CasinoChallengesChapter? chapter) => TrophiesScreen?.UpdateChallengesScreen(chapter, []);

    public void SetTasksBadge(bool show) => m_TasksBadge?.SetActive(show);

    /// <summary>
    /// Opens the storage screen ("StorageScreen"): its balance changes move the shown balances (the screen credited them), its "no
    /// more coins" opens the premium store, its new items go to the HUD's new-item subscribers.
    /// </summary>
    public CasinoFrelvikStorageScreen? OpenStorageScreen(Action<int>? onOpenUnit = null)
    {
        CloseStorageScreen();
        var screen = Open<CasinoFrelvikStorageScreen>(CasinoFrelvikStorageScreen.TEMPLATE);
        if (screen == null)
        {
            return null;
        }

        storageScreen = screen;
        // The storage screen credits the player itself: its events only move the shown balances.
        screen.ResourceTag = LobbyTag;
        screen.onCoinsChange += coins => addToDisplayedBalance(coins, BALANCE_RISE_SECONDS);
        screen.onPremiumChange += premium => setPremiumBalance((guiPremiumBalanceComponent?.balance ?? 0) + premium);
        screen.onNoMoreCoins += onNoMorePremiumFromStorage;
        screen.onOpenUnit = onOpenUnit;

        // The subscribers the HUD's new-item event has now, as the screen opens.
        var newItem = onGetNewItem;
        screen.onGetNewItem += id => newItem?.Invoke(id);
        screen.Closed += closed =>
        {
            if (storageScreen == closed)
            {
                storageScreen = null;
            }
        };
        var storage = Casino?.getCasinoStorageData();
        if (storage == null)
        {
            LogManager.sharedManager.LogWarnning("casino HUD: no crate storage to list; four empty units are shown");
        }

        screen.Show(storage);
        return screen;
    }

    public void CloseStorageScreen()
    {
        if (storageScreen is { IsClosed: false } open)
        {
            open.Close();
        }

        storageScreen = null;
    }

    /// <summary>The item found screen: its coins raise the coin change; <paramref name="onComplete"/> runs when it closes.</summary>
    public CasinoFrelvikFindScreen? openFindScreen(bool enableWin, long winAmount, string spriteName, Action? onComplete)
    {
        var screen = Open<CasinoFrelvikFindScreen>(CasinoFrelvikFindScreen.TEMPLATE);
        if (screen == null)
        {
            onComplete?.Invoke();
            return null;
        }

        screen.onAddCurrencyFromFindScreen += amount => OnCoinBalanceChangeFromScreen?.Invoke(amount);
        screen.onClose += () => onComplete?.Invoke();
        screen.setup(enableWin, winAmount, spriteName);
        return screen;
    }

    /// <summary>Shows the character dialog (made once under the dialog container) with the text; its end runs <paramref name="onClose"/>.</summary>
    public void ShowCharacterDialog(string content, Action? onClose)
    {
        if (dialogObject is not { IsClosed: false })
        {
            var parent = m_DialogMessageContainer ?? Object;
            dialogObject = Open<CasinoDialogMessage>(CasinoDialogMessage.TEMPLATE, parent);
            dialogObject?.Object.LocalPosition = Vector3.Zero;
        }

        if (dialogObject == null)
        {
            onClose?.Invoke();
            return;
        }

        // The end is known before the text is read: a conversation with nothing to show ends in Setup.
        dialogObject.onClose = onClose;
        dialogObject.Setup(content);
    }

    /// <summary>Closes the dialog with <paramref name="onClose"/> and forgets it; without one, <paramref name="onClose"/> runs at once.</summary>
    public void CloseCharacterDialog(Action? onClose)
    {
        if (dialogObject is { IsClosed: false } dialog)
        {
            dialogObject = null;
            dialog.CloseDialog(onClose);
            return;
        }

        dialogObject = null;
        onClose?.Invoke();
    }

    /// <summary>10 coins fly 2 s from the source to the balance as it rises by <paramref name="coins"/>; the completion after 2.1 s.</summary>
    public void runCoinShootAnimation(long coins, SceneObject source, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(source);
        StartRoutine(CoinShootRoutine(coins, source, onComplete));
    }

    /// <summary>The download-failed notice under the HUD, 10 nearer; its close runs <paramref name="onComplete"/> (at once, logged, without the template).</summary>
    public void ShowDownloadFailedPopup(Action? onComplete)
    {
        // The app registers the notice without a tag; a HUD template of the same name comes first.
        var tag = Engine.Templates.Contains(DOWNLOAD_FAILED_TEMPLATE, LobbyTag) ? LobbyTag : null;
        var created = Engine.Templates.Contains(DOWNLOAD_FAILED_TEMPLATE, tag) ? Engine.Templates.Instantiate(DOWNLOAD_FAILED_TEMPLATE, tag, Object) : null;
        if (created?.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } popup)
        {
            LogManager.sharedManager.LogError("casino HUD: no \"" + DOWNLOAD_FAILED_TEMPLATE + "\" template");
            created?.Destroy();
            onComplete?.Invoke();
            return;
        }

        created.LocalPosition -= new Vector3(0f, 0f, 10f);
        popup.Show(onComplete);
    }

    /// <summary>Shows the emblem badge with <paramref name="count"/> when above 0.</summary>
    public void setEmblemBadgeCount(int count)
    {
        m_EmblemBadgeCount = Math.Max(0, count);
        updateEmblemBadge();
    }

    public void updateEmblemBadge()
    {
        if (m_EmblemBadge == null)
        {
            return;
        }

        m_EmblemBadge.SetActive(m_EmblemBadgeCount > 0);
        m_EmblemBadge.GetInChildren<Platform.Rendering.TextLabel>(includeInactive: true)?.Text = m_EmblemBadgeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The player's emblem changed: the HUD's emblem view shows it again.</summary>
    public void OnEmblemChanged() => LoadPlayerEmblem();

    private void LoadPlayerEmblem()
    {
        if (playerEmblemView != null && Casino is { } casino)
        {
            playerEmblemView.LoadSprites(casino.playerEmblem);
        }
    }

    private IEnumerator CoinShootRoutine(long coins, SceneObject source, Action? onComplete)
    {
        var label = balanceTextObject?.Parent;
        var oldZ = label?.Position.Z ?? 0f;
        if (label != null)
        {
            label.Position = label.Position with { Z = source.Position.Z };
        }

        shootCoinsAnimationFromPosition(source.Position - new Vector3(0f, 0f, 4f), REWARD_SHOOT_SECONDS, REWARD_SHOOT_COINS);
        addToDisplayedBalance(coins, REWARD_SHOOT_SECONDS);
        yield return Wait.Seconds(REWARD_SHOOT_SECONDS + 0.1f);
        if (label is { IsAlive: true })
        {
            label.Position = label.Position with { Z = oldZ };
        }

        onComplete?.Invoke();
    }

    private void ChallengesClosed(TrophiesScreen screen)
    {
        if (TrophiesScreen == screen)
        {
            TrophiesScreen = null;
        }
    }

    // An instance of the HUD's template under the parent (the HUD itself when none); null, logged, when missing.
    private T? Open<T>(string template, SceneObject? parent = null)
        where T : Component
    {
        var created = Engine.Templates.Instantiate(template, LobbyTag, parent ?? Object);
        if ((created?.Get<T>() ?? created?.GetInChildren<T>(includeInactive: true)) is { } screen)
        {
            return screen;
        }

        LogManager.sharedManager.LogError("casino HUD: no \"" + template + "\" template with a " + typeof(T).Name);
        created?.Destroy();
        return null;
    }
}
