using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// The product's older lobby: a fixed catalogue of machines on nine pages turned with a left and a
/// right arrow (<see cref="SlotFrelvikLobbyConstants"/>), each page's tiles made when it is shown,
/// the balance, the level bar, the collect, store and settings buttons and the page dots. The page
/// shown last survives a machine visit (<see cref="SlotFrelvikLobbyPersistentData"/>); the banners,
/// locks and running downloads live with the screen, so a page shown again gets them back.
/// Loop thread only.
/// </summary>
public sealed partial class SlotFrelvikLobbyGUI : AbstractLobbyGUI
{
    public const float PAGE_SLIDE_SECONDS = 0.25f;
    public const float ARROW_BLINK_SECONDS = 0.7f;
    public const int ARROW_PULSES = 6;
    public const int ARROW_FADES = 3;
    public const float BIG_MENU_ITEM_Y = 412f;

    public int machinesPerPage { get; private set; } = 6;

    /// <summary>The machine tiles of the page shown, by tag; the coming-soon tile is not among them.</summary>
    public Dictionary<string, SlotFrelvikLobbyMachineButton> machineButtonsDictionary { get; } = new(StringComparer.Ordinal);

    public UiButton? openStoreButton { get; set; }

    public UiButton? settingsButton { get; set; }

    public PageIndicator? pageIndicator { get; set; }

    public SceneObject? balanceTextObject { get; set; }

    public TextLabel? balanceText { get; private set; }

    public GUIBalanceComponent? guiBalanceComponent { get; private set; }

    /// <summary>The world positions of the page grid's slots, in slot order.</summary>
    public List<Vector3> menuItemsPositions { get; set; } = [];

    /// <summary>The world y of two-slot tiles.</summary>
    public float bigMenuItemYPosition { get; set; } = BIG_MENU_ITEM_Y;

    public SceneObject? levelLabelObject { get; set; }

    public ProgressBar? levelProgress { get; set; }

    public SceneObject? levelProgressLabelObject { get; set; }

    public GUILevelComponent? guiLevelComponent { get; private set; }

    public SlotFrelvikLobbyCollectButton? collectButton { get; set; }

    /// <summary>The page shown; the template's placeholder page until the first load replaces it.</summary>
    public SceneObject? currentPage { get; set; }

    public SceneObject? _machineLockedPopupTemplate { get; set; }

    public SceneObject? _downloadFailedPopupTemplate { get; set; }

    public SlotFrelvikLobbyPersistentData? _persistentData { get; private set; }

    public SceneObject? rightArrow { get; set; }

    public SceneObject? leftArrow { get; set; }

    /// <summary>The machine tile every page's tiles are made from.</summary>
    public SceneObject? themeButtonTemplate { get; set; }

    /// <summary>The world point of the screen's top-right corner; its x is a page turn's slide.</summary>
    public Vector3 screenSize { get; private set; }

    /// <summary>Added to both ends of the collect coin flight.</summary>
    public Vector3 zOrderForCoinShooting { get; set; } = new(0f, 0f, -10f);

    public int currentPageIndex { get; private set; }

    public int level { get; private set; }

    public long balance { get; private set; }

    /// <summary>The banners fetched during this screen's life, by tag.</summary>
    public Dictionary<string, Picture> machineImages { get; } = new(StringComparer.Ordinal);

    public List<string> currentlyDownloadingStages { get; } = [];

    /// <summary>The lock flag of each stage as last told by the lobby core.</summary>
    public Dictionary<string, bool> lockDictionary { get; } = new(StringComparer.Ordinal);

    private bool created;
    private bool bound;

    // The screen is made up on first use in the scene: a template's copy is never shown, and the
    // lobby core may feed it before its first frame.
    private bool EnsureCreated()
    {
        if (created)
        {
            return true;
        }

        if (!IsAlive || !Object.ActiveInHierarchy)
        {
            return false;
        }

        created = true;
        balanceText = balanceTextObject?.Get<TextLabel>();
        if (balanceText is { } label)
        {
            guiBalanceComponent = GUIBalanceComponent.Create(label, Object, shouldDisable: false);
        }

        guiLevelComponent = new GUILevelComponent(levelProgress, levelLabelObject?.Get<TextLabel>(), levelProgressLabelObject?.Get<TextLabel>());
        _persistentData = SlotFrelvikLobbyPersistentData.FindOrCreate(Engine);
        pageIndicator?.init(SlotFrelvikLobbyConstants.GetLastPage());
        currentPageIndex = _persistentData.m_currentPage;
        screenSize = ScreenCorner();
        LoadPage(currentPageIndex);
        return true;
    }

    protected override void OnStart()
    {
        EnsureCreated();
        Bind(true);
        BlinkArrows();
    }

    protected override void OnDestroyed() => Bind(false);

    private Vector3 ScreenCorner()
    {
        if (Engine.MainCamera is { } camera)
        {
            var corner = camera.AnchorPoint(ScreenAnchor.TopRight);
            return new Vector3(corner, 0f);
        }

        return new Vector3(960f, 540f, 0f);
    }

    private void Bind(bool on)
    {
        if (on == bound)
        {
            return;
        }

        bound = on;
        Hook(openStoreButton, _ => onOpenStorePress(), on);
        Hook(settingsButton, _ => onSettingsPress(), on);
        Hook(rightArrow?.Get<UiButton>(), _ => OnRight(), on);
        Hook(leftArrow?.Get<UiButton>(), _ => OnLeft(), on);
        if (collectButton is { } collect)
        {
            collect.OnCollectPress = on ? onCollectPress : null;
        }
    }

    private readonly Dictionary<UiButton, Action<UiButton>> hooks = [];

    private void Hook(UiButton? button, Action<UiButton> handler, bool on)
    {
        if (button is null)
        {
            return;
        }

        if (on)
        {
            hooks[button] = handler;
            button.Clicked += handler;
        }
        else if (hooks.Remove(button, out var hooked))
        {
            button.Clicked -= hooked;
        }
    }

    // Each arrow pulses six times and fades in three times, once, when the lobby starts.
    private void BlinkArrows()
    {
        var colour = rightArrow is { } right && ArrowSprite(right) is { } rightSprite ? rightSprite.Tint : Color.White;
        foreach (var arrow in new[] { rightArrow, leftArrow })
        {
            if (arrow is null)
            {
                continue;
            }

            var pulses = new TweenChain();
            for (var i = 0; i < ARROW_PULSES; i++)
            {
                pulses.Append(new Tween(arrow, ARROW_BLINK_SECONDS).Add(new ScaleProperty(new Vector3(1.3f, 1.3f, 0f))));
                pulses.Append(new Tween(arrow, ARROW_BLINK_SECONDS).Add(new ScaleProperty(new Vector3(1f, 1f, 0f))));
            }

            pulses.Play();
            if (ArrowSprite(arrow) is not { } sprite)
            {
                continue;
            }

            // The fade starts from the transparent colour, so the arrows start unseen.
            sprite.Tint = colour.WithAlpha(0f);
            var fades = new TweenChain();
            for (var i = 0; i < ARROW_FADES; i++)
            {
                fades.Append(new Tween(sprite, ARROW_BLINK_SECONDS).Add(new ColorProperty(colour.WithAlpha(0f))));
                fades.Append(new Tween(sprite, ARROW_BLINK_SECONDS).Add(new ColorProperty(Color.White)));
            }

            fades.Play();
        }
    }

    private static SpriteView? ArrowSprite(SceneObject arrow) => arrow.GetInChildren<SpriteView>(includeInactive: true);

    public void onOpenStorePress() => raiseOpenStore();

    public void onCollectPress() => raiseCollectPress();

    public void onSettingsPress() => raiseSettingsPress();

    public void onMoreGamesPress() => raiseMoreGamesPress();

    public void onMachineButtonPress(string machineName) => raiseMachinePress(machineName);

    /// <summary>Stores a fetched banner for the next visit to its page.</summary>
    public void UpdateMachineImage(string machineTag, Picture machineImage) => machineImages[machineTag] = machineImage;

    public Vector3 getMenuItemPositionAtIndex(int index) =>
        index >= 0 && index < menuItemsPositions.Count ? menuItemsPositions[index] : Vector3.Zero;

    /// <summary>The build's requirements of the stage; null, logged, for a stage it does not list.</summary>
    public static StageRequirements? getRequirementsForStage(string stageName)
    {
        if (GameConfig.data?.STAGES_REQUIREMENTS.FirstOrDefault(r => string.Equals(r.stageName, stageName, StringComparison.Ordinal)) is { } found)
        {
            return found;
        }

        LogManager.sharedManager.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not find {0} in transfarableStages", stageName));
        return null;
    }
}
