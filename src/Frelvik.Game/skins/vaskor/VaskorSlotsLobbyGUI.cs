using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Vaskor;

/// <summary>
/// The Vaskor lobby screen: a scrolling hall of machine buttons (one per name), hint arrows that
/// sparkle towards the side there is more to see, the timed-collect button and the store, settings
/// and coming-soon buttons. The scroll is kept across machine visits. Loop thread only.
/// </summary>
public sealed partial class VaskorSlotsLobbyGUI : BalanceLobbyGUI
{
    private readonly Dictionary<string, VaskorSlotsLobbyMachineButton> buttonsByName = new(StringComparer.Ordinal);
    private readonly List<VaskorSlotsLobbyMachineButton> buttons = [];
    private bool setUp;
    private bool bound;

    /// <summary>The object the machine buttons sit under.</summary>
    public SceneObject? buttonsHost { get; set; }

    public UiButton? storeButton { get; set; }

    public UiButton? settingsButton { get; set; }

    public UiButton? comingSoonButton { get; set; }

    public VaskorSlotsLobbyCollectButton? collectButton { get; set; }

    protected override SceneObject? CollectObject => collectButton?.Object;

    public SceneObject? levelTextObject { get; set; }

    public ProgressBar? levelProgressBar { get; set; }

    public SceneObject? levelProgressTextObject { get; set; }

    public SceneObject? lockedPopupTemplate { get; set; }

    public SceneObject? downloadFailedPopupTemplate { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    public ParticleSystem? leftArrow { get; set; }

    public ParticleSystem? rightArrow { get; set; }

    public VaskorSlotsLobbyPersistentData? persistentData { get; private set; }

    /// <summary>Every machine button found under the host.</summary>
    public IReadOnlyList<VaskorSlotsLobbyMachineButton> machineButtons
    {
        get
        {
            SetUp();
            return buttons;
        }
    }

    /// <summary>The strip's scroll, 0 at the left end and 1 at the right.</summary>
    public float scrollValue => scrollableArea?.NormalizedScroll.X ?? 0f;

    /// <summary>The button of <paramref name="stageName"/>; null for a name no button carries.</summary>
    public VaskorSlotsLobbyMachineButton? buttonOf(string stageName)
    {
        SetUp();
        return buttonsByName.GetValueOrDefault(stageName);
    }

    protected override void OnCreated()
    {
        if (balanceTextObject?.Get<TextLabel>() is { } label)
        {
            balanceComponent = GUIBalanceComponent.Create(label, Object, shouldDisable: false);
        }

        levelComponent = new GUILevelComponent(levelProgressBar, levelTextObject?.Get<TextLabel>(), levelProgressTextObject?.Get<TextLabel>());
    }

    protected override void OnStart()
    {
        SetUp();
        Bind(true);
        setScrollArrows(0f);
    }

    protected override void OnDestroyed() => Bind(false);

    // Taken on first use in the scene: when the screen is created its children may not be attached yet.
    private void SetUp()
    {
        if (setUp || !Object.ActiveInHierarchy)
        {
            return;
        }

        setUp = true;
        persistentData = VaskorSlotsLobbyPersistentData.FindOrCreate(Engine);
        foreach (var button in buttonsHost?.GetAllInChildren<VaskorSlotsLobbyMachineButton>() ?? [])
        {
            if (!buttonsByName.TryAdd(button.machineName, button))
            {
                LogManager.sharedManager.LogError($"VaskorSlotsLobbyGUI: a second button for {button.machineName}; the first one is kept");
                continue;
            }

            buttons.Add(button);
            button.onMachinePress += raiseMachinePress;

            // A machine the lobby gives no requirement still answers a press while locked.
            button.init(lockedPopupTemplate, string.Empty, null);
        }

        if (scrollableArea is { } area)
        {
            area.Scroll = new Vector2(persistentData.lastScrollPosition * area.MaxScroll.X, 0f);
        }
    }

    private void Bind(bool on)
    {
        if (on == bound)
        {
            return;
        }

        bound = on;
        Hook(storeButton, OnStore, on);
        Hook(settingsButton, OnSettings, on);
        Hook(comingSoonButton, OnComingSoon, on);
        if (collectButton is { } collect)
        {
            collect.OnCollectPress = on ? raiseCollectPress : null;
        }

        if (scrollableArea is { } area)
        {
            if (on)
            {
                area.Scrolled += OnScrolled;
            }
            else
            {
                area.Scrolled -= OnScrolled;
            }
        }
    }

    private static void Hook(UiButton? button, Action<UiButton> handler, bool on)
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

    private void OnStore(UiButton button) => raiseOpenStore();

    private void OnSettings(UiButton button) => raiseSettingsPress();

    private void OnComingSoon(UiButton button) => raiseMoreGamesPress();

    private void OnScrolled(UiScrollArea area)
    {
        var value = area.NormalizedScroll.X;
        persistentData?.lastScrollPosition = value;
        setScrollArrows(value);
    }

    /// <summary>Each arrow that points to more of the hall sends one spark.</summary>
    public void setScrollArrows(float value)
    {
        if (value > 0f)
        {
            leftArrow?.Emit(1);
        }

        if (value < 1f)
        {
            rightArrow?.Emit(1);
        }
    }
}
