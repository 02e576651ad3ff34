using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Rewards;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino lobby's HUD over the casino world: coin and premium balances, the casino buttons
/// (trophies, emblem, slots, info, members, storage, spin, inbox, stores, settings) whose presses
/// become the events the casino lobby subscribes to, the members count with the casino's ranking
/// frame, the screens it opens (challenges, storage, find, dialogs) and the panels it slides away
/// for screens and story sequences. The lobby core drives it as any lobby HUD; its machine-grid
/// operations do nothing here. Lives under the casino lobby's stage object and ends with it.
/// Loop thread only.
/// </summary>
public sealed partial class CasinoFrelvikLobbyGUI : AbstractLobbyGUI
{
    /// <summary>The object the HUD's component sits on.</summary>
    public const string GUI_OBJECT_NAME = "CasinoFrelvikLobbyGUI";

    private bool created;
    private bool started;

    /// <summary>The player asked for the members leaderboard.</summary>
    public event Action? onDisplayCasinoRanksClick;

    /// <summary>The trophies button: the challenges screen.</summary>
    public event Action? OnChallengesPress;

    /// <summary>The emblem button (false) or the tutorial (true): the emblem design screen.</summary>
    public event Action<bool>? OnEmblemEditPress;

    public event Action? OnStoragePress;

    /// <summary>The spin button: the casino's mini lobby of machines.</summary>
    public event Action? OnSpinPress;

    /// <summary>A screen of the HUD (the find screen) changed the coins by this amount; the lobby credits it.</summary>
    public event Action<long>? OnCoinBalanceChangeFromScreen;


    /// <summary>A screen of the HUD gave the player a new item (its id).</summary>
    public event Action<string>? onGetNewItem;

    public event Action? OnInfoClickEvent;

    /// <summary>The inbox button, with where the inbox was opened from.</summary>
    public event Action<INBOX_OPEN_CONTEXT>? OnInboxClick;

    /// <summary>A stage's download moved on (stage, progress 0–1).</summary>
    public event Action<string, float>? OnStageDownloadProgress;

    // Balances.
    public SceneObject? balanceTextObject { get; set; }

    public SceneObject? premiumBalanceTextObject { get; set; }

    public TextLabel? balanceText { get; private set; }

    public TextLabel? premiumBalanceText { get; private set; }

    public GUIBalanceComponent? guiBalanceComponent { get; private set; }

    public GUIBalanceComponent? guiPremiumBalanceComponent { get; private set; }

    /// <summary>The level shown in the top bar, as the product lobby shows it.</summary>
    public TextLabel? levelLabel { get; set; }

    // Buttons.
    public UiButton? m_TrophiesButton { get; set; }

    public UiButton? m_EmblemButton { get; set; }

    public UiButton? m_SlotsButton { get; set; }

    public UiButton? m_InfoButton { get; set; }

    public UiButton? settingsButton { get; set; }

    /// <summary>The members button; optional.</summary>
    public UiButton? membersClick { get; set; }

    public UiButton? storageButton { get; set; }

    public UiButton? spinButton { get; set; }

    public UiButton? inboxButton { get; set; }

    public UiButton? coinsStoreButton { get; set; }

    public UiButton? premiumStoreButton { get; set; }

    // Badges.
    public SceneObject? m_EmblemBadge { get; set; }

    public int m_EmblemBadgeCount { get; private set; }

    public SceneObject? m_TasksBadge { get; set; }

    // Members.
    public SceneObject? MembersContainer { get; set; }

    /// <summary>The label of the members count; shows <see cref="Members"/> grouped.</summary>
    public TextLabel? membersText { get; set; }

    /// <summary>The ranking frame round the player's emblem.</summary>
    public SpriteView? m_CasinoLevelFrame { get; set; }

    /// <summary>The object the player's emblem view stands on, inside the ranking frame.</summary>
    public SceneObject? playerEmblemHolder { get; set; }

    /// <summary>The player's emblem inside the ranking frame.</summary>
    public CasinoFrelvikEmblemView? playerEmblemView { get; set; }

    // Panels.
    public SceneObject? TopUIBarLeft { get; set; }

    public SceneObject? TopUIBarRight { get; set; }

    public SceneObject? LeftUAnchor { get; set; }

    public SceneObject? RightUIAnchor { get; set; }

    public SceneObject? leftUIGraphicsNode { get; set; }

    public SceneObject? rightUIGraphicsNode { get; set; }

    public SceneObject? TopCutSceneBlack { get; set; }

    public SceneObject? BottomCutSceneBlack { get; set; }

    // Animation state.
    public bool isGUIHidden { get; private set; }

    /// <summary>The last hide or show flow.</summary>
    public TweenFlow? currentHideAnimationTween { get; private set; }

    public bool isCutSceanLayerOn { get; private set; }

    /// <summary>The running cut-scene flow; null when none runs.</summary>
    public TweenFlow? sequenceFlow { get; private set; }

    // Screens.
    /// <summary>The open challenges screen; null when closed.</summary>
    public TrophiesScreen? TrophiesScreen { get; private set; }

    public CasinoFrelvikStorageScreen? storageScreen { get; private set; }

    /// <summary>The character dialog shown; null when none.</summary>
    public CasinoDialogMessage? dialogObject { get; private set; }

    public SceneObject? m_DialogMessageContainer { get; set; }

    // Other.
    public SavrineSlotsLobbyPersistentData? m_PersistentData { get; private set; }

    public Routine? cratesBadgeUpdateRoutine { get; set; }

    /// <summary>The player's casino the members and frame are read from; the casino model's instance when unset.</summary>
    public CasinoData? casinoData { get; set; }

    private CasinoData? Casino => casinoData ?? (CasinoData.HasInstance ? CasinoData.instance : null);

    public UiButton? getTrophiesButton() => m_TrophiesButton;

    public UiButton? getEmblemButton() => m_EmblemButton;

    public UiButton? getSlotsButton() => m_SlotsButton;

    /// <summary>The open challenges screen; null when closed.</summary>
    public TrophiesScreen? getTrophiesScreen() => TrophiesScreen;

    protected override void OnCreated() => EnsureCreated();

    protected override void OnStart()
    {
        EnsureCreated();
        if (started)
        {
            return;
        }

        started = true;
        m_PersistentData = SavrineSlotsLobbyPersistentData.FindOrCreate(Engine);
        settingsButton?.Clicked += SettingsPressed;
        LoadPlayerEmblem();
        if (rankingSet)
        {
            // The emblem's pictures are there now: the frame set before the start takes its own.
            SetCasinoRanking();
        }
    }

    protected override void OnDestroyed()
    {
        // The slides end with the HUD; a completion waiting on the bars is not called into a HUD that is gone.
        currentHideAnimationTween?.Destroy();
        sequenceFlow?.Destroy();
        if (started)
        {
            settingsButton?.Clicked -= SettingsPressed;
        }

        if (created)
        {
            UnbindButtons();
        }

        cratesBadgeUpdateRoutine?.Stop();
        cratesBadgeUpdateRoutine = null;
    }

    // The template sets the parts after the component is added, so the HUD wires itself on its
    // first frame, or earlier when the lobby calls it before that.
    private void EnsureCreated()
    {
        if (created)
        {
            return;
        }

        created = true;
        balanceText = balanceTextObject?.Get<TextLabel>() ?? balanceTextObject?.GetInChildren<TextLabel>();
        premiumBalanceText = premiumBalanceTextObject?.Get<TextLabel>() ?? premiumBalanceTextObject?.GetInChildren<TextLabel>();
        if (balanceText != null)
        {
            guiBalanceComponent = GUIBalanceComponent.Create(balanceText, Object, shouldDisable: false);
        }

        if (premiumBalanceText != null)
        {
            guiPremiumBalanceComponent = GUIBalanceComponent.Create(premiumBalanceText, Object, shouldDisable: false);
        }

        BindButtons();
    }
}
