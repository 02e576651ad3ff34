using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The lobby screen of a strip lobby (Brackmere, Savrine): a horizontal strip of machine buttons
/// placed in the template, the coin and premium balances, the level with its bar, the timed
/// collect, store, settings and more-games buttons, a Facebook panel and the free-coins button.
/// The strip's scroll outlives the stage in <see cref="SavrineSlotsLobbyPersistentData"/>. The
/// buttons are taken on first use in the scene (the children may not be attached when the screen
/// is created). Loop thread only.
/// </summary>
public abstract partial class StripLobbyGUI<TButton> : AbstractLobbyGUI, IStripLobbyScreen
    where TButton : StripMachineButton
{
    private readonly Dictionary<string, List<TButton>> buttonsByName = new(StringComparer.Ordinal);
    private readonly List<TButton> buttons = [];
    private bool taken;
    private bool bound;
    private FeaturedMachineManager? timedUnlocks;

    /// <summary>The featured-machine countdown this screen follows, when the skin shows it.</summary>
    protected FeaturedMachineManager? TimedUnlocks => timedUnlocks;

    public UiButton? coinsStoreButton { get; set; }

    public UiButton? settingsButton { get; set; }

    public UiButton? moreGamesButton { get; set; }

    public SceneObject? balanceTextObject { get; set; }

    public SceneObject? premiumBalanceTextObject { get; set; }

    public ProgressBar? levelProgress { get; set; }

    public SceneObject? levelLabelObject { get; set; }

    public SceneObject? levelProgressLabel { get; set; }

    /// <summary>The object under which the machine buttons sit.</summary>
    public SceneObject? buttonsHost { get; set; }

    /// <summary>The object that scrolls: its local x is the scroll position.</summary>
    public SceneObject? m_MachineButtonsContainer { get; set; }

    /// <summary>The drag that moves the container, when the template has one (its content is the container).</summary>
    public UiScrollArea? scrollArea { get; set; }

    public SpriteAnimation? m_CoinShineAnimator { get; set; }

    /// <summary>The mark put on a machine button whose machine still has to be downloaded.</summary>
    public SceneObject? downloadMarkTemplate { get; set; }

    /// <summary>The free-coins button.</summary>
    public UiButton? m_VideoPromotionBtn { get; set; }

    /// <summary>What the free-coins button's click does (set by the lobby extension).</summary>
    public Action? OnVideoAdBtnClicked { get; set; }

    public SavrineSlotsLobbyPersistentData? m_PersistentData { get; private set; }

    public TextLabel? balanceText { get; private set; }

    public TextLabel? premiumBalanceText { get; private set; }

    public GUIBalanceComponent? guiBalanceComponent { get; private set; }

    public GUIBalanceComponent? guiPremiumBalanceComponent { get; private set; }

    public GUILevelComponent? guiLevelComponent { get; private set; }

    /// <summary>The downloads started while this screen lives, by stage name.</summary>
    public Dictionary<string, StageDownloadInformation> stageDownloadInfoDict { get; } = new(StringComparer.Ordinal);

    /// <summary>Every machine button under the host, in the order found, decorative ones too.</summary>
    public IReadOnlyList<TButton> machineButtons => Buttons;

    /// <summary>The named buttons by stage name (several may open one machine).</summary>
    public IReadOnlyDictionary<string, List<TButton>> machineButtonsDictionary
    {
        get
        {
            _ = Buttons;
            return buttonsByName;
        }
    }

    /// <summary>The skin's collect button.</summary>
    protected abstract IStripCollectButton? Collect { get; }

    /// <summary>The skin's Facebook panel, when it has one.</summary>
    protected abstract IStripFacebookPanel? FacebookPanel { get; }

    /// <summary>The timed unlocks whose countdown the screen follows, when the skin shows them.</summary>
    protected virtual bool FollowsTimedUnlocks => false;

    /// <summary>The scroll the strip shows now (the container's local x).</summary>
    public float ScrollPosition => m_MachineButtonsContainer?.LocalPosition.X ?? 0f;

    /// <summary>The buttons carrying <paramref name="stageName"/>; empty for a name none carries.</summary>
    public IReadOnlyList<TButton> buttonsOf(string stageName)
    {
        _ = Buttons;
        return buttonsByName.TryGetValue(stageName ?? string.Empty, out var list) ? list : [];
    }

    /// <summary>The inbox asked for the premium store.</summary>
    public void OpenPremiumStoreFromInbox() => raiseOpenPremiumStore();

    /// <summary>Hands the Facebook panel the login state.</summary>
    public void UpdateFacebookConnectState(bool connected, Player? player) => FacebookPanel?.UpdateState(connected, player);

    protected override void OnCreated()
    {
        balanceText = balanceTextObject?.Get<TextLabel>();
        premiumBalanceText = premiumBalanceTextObject?.Get<TextLabel>();
        if (balanceText != null)
        {
            guiBalanceComponent = GUIBalanceComponent.Create(balanceText, Object, false);
        }

        guiLevelComponent = new GUILevelComponent(levelProgress, levelLabelObject?.Get<TextLabel>(), levelProgressLabel?.Get<TextLabel>());
        if (premiumBalanceText != null)
        {
            guiPremiumBalanceComponent = GUIBalanceComponent.Create(premiumBalanceText, Object, false);
        }
    }

    // Set-up on first use in the scene: every button under the host in order; a named one joins its
    // stage's list, a nameless one is switched off and gets no press.
    private List<TButton> Buttons
    {
        get
        {
            if (taken || !Object.ActiveInHierarchy)
            {
                return buttons;
            }

            taken = true;
            buttons.AddRange(buttonsHost?.GetAllInChildren<TButton>(includeInactive: true) ?? []);
            foreach (var button in buttons)
            {
                if (string.IsNullOrEmpty(button.machineName))
                {
                    button.setButtonStatus(false);
                    continue;
                }

                if (!buttonsByName.TryGetValue(button.machineName, out var list))
                {
                    buttonsByName[button.machineName] = list = [];
                }

                list.Add(button);
            }

            return buttons;
        }
    }

    protected override void OnStart()
    {
        _ = Buttons;
        m_PersistentData = SavrineSlotsLobbyPersistentData.FindOrCreate(Engine);
        if (FollowsTimedUnlocks && LobbyPorts.App.ValueOrNull?.featuredMachineManager is { } manager)
        {
            timedUnlocks = manager;
            manager.onMachineTimeUpdate += updateTimedUnlockedLayer;
        }

        RestoreScroll(m_PersistentData.scrollPos);
        Bind(true);
    }

    protected override void OnDestroyed()
    {
        if (m_PersistentData is { IsAlive: true } data)
        {
            data.scrollPos = ScrollPosition;
        }

        if (timedUnlocks != null)
        {
            timedUnlocks.onMachineTimeUpdate -= updateTimedUnlockedLayer;
            timedUnlocks = null;
        }

        Bind(false);
    }

    /// <summary>The countdown marks of machines open for a limited time (none by default).</summary>
    public virtual void updateTimedUnlockedLayer()
    {
    }

    // The strip reopens where the player left it; a drag, when there is one, takes over from there.
    private void RestoreScroll(float position)
    {
        if (scrollArea != null)
        {
            // the drag places its content itself (from the content's rest place)
            scrollArea.Scroll = new System.Numerics.Vector2(-position, 0f);
        }
        else if (m_MachineButtonsContainer is { } container)
        {
            container.LocalPosition = new System.Numerics.Vector3(position, 0f, 0f);
        }
    }

    private void Bind(bool on)
    {
        if (on == bound)
        {
            return;
        }

        bound = on;
        Hook(coinsStoreButton, StorePressed, on);
        Hook(settingsButton, SettingsPressed, on);
        Hook(moreGamesButton, MoreGamesPressed, on);
        Hook(m_VideoPromotionBtn, VideoPressed, on);
        if (Collect is { } collect)
        {
            collect.OnCollectPress = on ? raiseCollectPress : null;
        }

        if (FacebookPanel is { } panel)
        {
            panel.m_OnRequestLogIn = on ? raiseFacebookPress : null;
        }

        foreach (var (name, list) in buttonsByName)
        {
            foreach (var button in list)
            {
                button.onMachinePress = on ? _ => raiseMachinePress(name) : null;
            }
        }

        BindOwn(on);
    }

    /// <summary>A skin's own controls (the inbox button).</summary>
    protected virtual void BindOwn(bool on)
    {
    }

    protected static void Hook(UiButton? button, Action<UiButton> handler, bool on)
    {
        if (button is null)
        {
            return;
        }

        if (on)
        {
            button.Clicked += handler;
        }
        else
        {
            button.Clicked -= handler;
        }
    }

    private void StorePressed(UiButton _) => raiseOpenStore();

    private void SettingsPressed(UiButton _) => raiseSettingsPress();

    private void MoreGamesPressed(UiButton _) => raiseMoreGamesPress();

    private void VideoPressed(UiButton _) => OnVideoAdBtnClicked?.Invoke();
}
