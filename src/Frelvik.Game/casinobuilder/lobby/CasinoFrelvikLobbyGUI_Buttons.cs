using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The HUD's button handlers: each press becomes one of the HUD's events, the slots button leaves for the main lobby.</summary>
public sealed partial class CasinoFrelvikLobbyGUI
{
    /// <summary>The stage the slots button goes back to: the lobby the login road ends in, else the build's first stage.</summary>
    public static string SlotsStageName =>
        LobbyPorts.App.ValueOrNull?.loginStageName is { Length: > 0 } login ? login : GameConfig.data?.FIRST_STAGE ?? string.Empty;

    /// <summary>Raises <see cref="OnEmblemEditPress"/>; the tutorial passes true.</summary>
    public void EmblemEditPress(bool fromTutorial) => OnEmblemEditPress?.Invoke(fromTutorial);

    public void InboxButton_OnClick() => OnInboxClick?.Invoke(INBOX_OPEN_CONTEXT.LOBBY);

    public void OnSpinButtonClick() => OnSpinPress?.Invoke();

    public void OnStorageClick() => OnStoragePress?.Invoke();

    public void onOpenStorePress() => raiseOpenStore();

    public void onCoinsStorePress() => raiseOpenStore();

    public void onPremiumStorePress() => raiseOpenPremiumStore();

    /// <summary>The trophies button: the challenges screen.</summary>
    public void TrophiesPress() => OnChallengesPress?.Invoke();

    public void InfoPress() => OnInfoClickEvent?.Invoke();

    /// <summary>The members button: the members leaderboard.</summary>
    public void MembersPress() => onDisplayCasinoRanksClick?.Invoke();

    /// <summary>Back to the product's main lobby, through the stage loader when the build has one.</summary>
    public void SlotsPress()
    {
        var stage = SlotsStageName;
        if (stage.Length == 0)
        {
            LogManager.sharedManager.LogError("casino HUD: no lobby stage to go back to");
            return;
        }

        if (GameConfig.data?.HAS_STAGE_LOADER == true && StageLoading.Slot.ValueOrNull is { } loading)
        {
            loading.LoadStage(stage, stage, StageOpenTriggerType.OpenedFromAnotherStage);
            return;
        }

        StageOpener.openStage(stage);
    }

    /// <summary>Raised by the storage screen when the player lacks premium coins: the premium store.</summary>
    public void onNoMorePremiumFromStorage() => raiseOpenPremiumStore();

    private void BindButtons()
    {
        Bind(m_TrophiesButton, TrophiesClicked);
        Bind(m_EmblemButton, EmblemClicked);
        Bind(m_SlotsButton, SlotsClicked);
        Bind(m_InfoButton, InfoClicked);
        Bind(membersClick, MembersClicked);
        Bind(storageButton, StorageClicked);
        Bind(spinButton, SpinClicked);
        Bind(inboxButton, InboxClicked);
        Bind(coinsStoreButton, CoinsStoreClicked);
        Bind(premiumStoreButton, PremiumStoreClicked);
    }

    private void UnbindButtons()
    {
        m_TrophiesButton?.Clicked -= TrophiesClicked;
        m_EmblemButton?.Clicked -= EmblemClicked;
        m_SlotsButton?.Clicked -= SlotsClicked;
        m_InfoButton?.Clicked -= InfoClicked;
        membersClick?.Clicked -= MembersClicked;
        storageButton?.Clicked -= StorageClicked;
        spinButton?.Clicked -= SpinClicked;
        inboxButton?.Clicked -= InboxClicked;
        coinsStoreButton?.Clicked -= CoinsStoreClicked;
        premiumStoreButton?.Clicked -= PremiumStoreClicked;
    }

    private static void Bind(UiButton? button, Action<UiButton> handler)
    {
        if (button != null)
        {
            button.Clicked -= handler;
            button.Clicked += handler;
        }
    }

    private void TrophiesClicked(UiButton _) => TrophiesPress();

    private void EmblemClicked(UiButton _) => EmblemEditPress(false);

    private void SlotsClicked(UiButton _) => SlotsPress();

    private void InfoClicked(UiButton _) => InfoPress();

    private void MembersClicked(UiButton _) => MembersPress();

    private void StorageClicked(UiButton _) => OnStorageClick();

    private void SpinClicked(UiButton _) => OnSpinButtonClick();

    private void InboxClicked(UiButton _) => InboxButton_OnClick();

    private void CoinsStoreClicked(UiButton _) => onCoinsStorePress();

    private void PremiumStoreClicked(UiButton _) => onPremiumStorePress();

    private void SettingsPressed(UiButton _) => raiseSettingsPress();
}
