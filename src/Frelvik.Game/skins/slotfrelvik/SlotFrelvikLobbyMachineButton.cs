using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// One machine tile of a paged-lobby page: the frame of its machine type and size with a spinner
/// until the banner fetched from the banners address is placed, the VIP badge, the lock look, the
/// press and the download display. Made with its page and destroyed with it. Loop thread only.
/// </summary>
public sealed partial class SlotFrelvikLobbyMachineButton : Component
{
    public const string FRAME_PREFIX = "frame_";
    public const string TALL_FRAME_PREFIX = "frame_tall_";
    public const float SPINNER_TURN_SECONDS = 1.5f;
    public const string CLICK_SOUND = "ui_click";

    /// <summary>The frame tint of the coming-soon tile: 150 of 255 in each colour.</summary>
    public static readonly Color ComingSoonTint = new(150f / 255f, 150f / 255f, 150f / 255f, 1f);

    public UiButton? button { get; set; }

    /// <summary>The machine's tag; <see cref="SlotFrelvikLobbyConstants.COMING_SOON"/> for the placeholder.</summary>
    public string machineName { get; set; } = string.Empty;

    /// <summary>The banner; null until one is known.</summary>
    public Picture? machineImage { get; set; }

    public SlotFrelvikMachineData? machineData { get; private set; }

    public SlotFrelvikMachineBlockSize blockSize { get; set; }

    public Action<string>? onMachinePress { get; set; }

    public Action<StageRequirements>? onMachineLockedNotify { get; set; }

    /// <summary>Told each banner this tile fetched, so the lobby keeps it for the next visit.</summary>
    public Action<string, Picture>? updatedMachineImage { get; set; }

    public SceneObject? lockedIcon { get; set; }

    public SceneObject? enabledState { get; set; }

    public SceneObject? disabledState { get; set; }

    public SceneObject? m_VipBadge { get; set; }

    public SceneObject? m_VipIdication { get; set; }

    /// <summary>Shows the frame until the banner is placed.</summary>
    public SpriteView? bannerPlaceHolder { get; set; }

    /// <summary>Turns while the banner is awaited.</summary>
    public SceneObject? bannerLoading { get; set; }

    public SlotFrelvikLobbyStageDownloadProgress? stageDownloadProgress { get; set; }

    /// <summary>The size of a one-slot tile's frame and veils.</summary>
    public Vector2 frameSize { get; set; }

    /// <summary>The size of a tall tile's frame and veils.</summary>
    public Vector2 tallFrameSize { get; set; }

    /// <summary>The frame and the veils, sized to the tile.</summary>
    public List<SpriteView> sizedViews { get; set; } = [];

    /// <summary>The press sound; off for the coming-soon tile.</summary>
    public string? clickSound { get; set; } = CLICK_SOUND;

    public bool playsButtonSound { get; set; } = true;

    public bool isEnabled { get; private set; }

    public bool wasBannerPlaced { get; private set; }

    /// <summary>The machine's requirements; null until <see cref="init"/>, or when the build has none for it.</summary>
    public StageRequirements? stageConfiguration { get; private set; }

    private Motion? spin;
    private bool bound;

    protected override void OnCreated()
    {
        isEnabled = false;
        enabledState?.SetActive(false);
        disabledState?.SetActive(true);
        stageDownloadProgress ??= Object.Get<SlotFrelvikLobbyStageDownloadProgress>();
    }

    protected override void OnStart() => Bind(true);

    protected override void OnDestroyed()
    {
        Bind(false);
        spin?.Destroy();
    }

    private void Bind(bool on)
    {
        if (on == bound)
        {
            return;
        }

        bound = on;
        if (on)
        {
            LobbyBannersHandler.onComplete += onBannerPathFound;
            button?.Clicked += OnClicked;
        }
        else
        {
            LobbyBannersHandler.onComplete -= onBannerPathFound;
            button?.Clicked -= OnClicked;
        }
    }

    /// <summary>Stores the requirements; the VIP badge shows exactly when a balance is required.</summary>
    public void init(StageRequirements? configuration)
    {
        stageConfiguration = configuration;
        m_VipBadge?.SetActive(configuration is { requiredBalance: > 0 });
    }

    /// <summary>The lock look; ignored by a tile without requirements, which stays in its locked look.</summary>
    public void updateLockState(bool isLocked)
    {
        if (stageConfiguration is not { } requirements)
        {
            return;
        }

        isEnabled = !isLocked;
        var vipLocked = false;
        if (requirements.requiredBalance > 0)
        {
            vipLocked = isLocked;
            m_VipIdication?.SetActive(isLocked);
        }

        enabledState?.SetActive(isEnabled);
        disabledState?.SetActive(!isEnabled);

        // The lobby core tells the locks after the first page is built: an unlock takes the icon
        // away, so a tile shows it only while it is locked, on every page build alike.
        lockedIcon?.SetActive(!isEnabled && !vipLocked);
    }

    /// <summary>Takes the tile's data, then places the VIP badge, sets the frame and spinner and refreshes the banner.</summary>
    public void SetMachineData(SlotFrelvikMachineData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        machineData = data;
        blockSize = data.GetBlockSize();
        machineName = data.GetMachineTag();
        machineImage = data.GetMachineImage();
        PlaceVipBadge();
        SetFrameAndSpinner();
        RefreshSprite();
    }

    /// <summary>The frame sprite's name for a machine type and tile size.</summary>
    public static string FrameSpriteOf(string machineName, SlotFrelvikMachineBlockSize size) =>
        (size == SlotFrelvikMachineBlockSize.BlockSizeTwo ? TALL_FRAME_PREFIX : FRAME_PREFIX) + SlotFrelvikLobbyConstants.getMachineTypeFromName(machineName);

    private void PlaceVipBadge()
    {
        if (m_VipBadge is not { } badge || bannerPlaceHolder is null)
        {
            return;
        }

        var extent = bannerPlaceHolder.Size.Y / 2f;
        var y = blockSize == SlotFrelvikMachineBlockSize.BlockSizeTwo ? extent * 2f : extent;
        badge.LocalPosition = badge.LocalPosition with { Y = y };
    }

    private void SetFrameAndSpinner()
    {
        var size = blockSize == SlotFrelvikMachineBlockSize.BlockSizeTwo ? tallFrameSize : frameSize;
        if (size != Vector2.Zero)
        {
            foreach (var view in sizedViews)
            {
                view.Size = size;
            }
        }

        if (bannerPlaceHolder is { } frame)
        {
            frame.Sprite = FrameSpriteOf(machineName, blockSize);
            if (machineName == SlotFrelvikLobbyConstants.COMING_SOON)
            {
                frame.Tint = ComingSoonTint;
            }
        }

        if (bannerLoading is { } spinner && spin is null)
        {
            spin = new Tween(spinner, SPINNER_TURN_SECONDS) { Ease = Ease.Linear, Iterations = Motion.Endless, LoopMode = LoopMode.Restart }
                .Add(new RotationProperty(new Vector3(0f, 0f, 360f), isRelative: true)).Play();
        }
    }

    private void onBannerPathFound()
    {
        if (!wasBannerPlaced)
        {
            RefreshSprite();
        }
    }

    /// <summary>Places the banner, fetching it first when the tile has none; nothing before the banners address is known.</summary>
    public void RefreshSprite()
    {
        if (wasBannerPlaced || !LobbyBannersHandler.canBannersBePlaced)
        {
            return;
        }

        if (machineImage is not null)
        {
            PlaceBanner();
            return;
        }

        if (CachingManager.instance is not { } cache)
        {
            return;
        }

        // A failed fetch keeps the frame and the spinner.
        cache.LoadImageFromCacheOrWeb(LobbyBannersHandler.getBannerPathForMachine(machineName), this, (picture, sender) =>
        {
            if (!ReferenceEquals(sender, this) || !IsAlive || wasBannerPlaced)
            {
                return;
            }

            machineImage = picture;
            updatedMachineImage?.Invoke(machineName, picture);
            PlaceBanner();
        }, null);
    }

    private void PlaceBanner()
    {
        if (disabledState?.Get<SpriteView>() is { } disabledView)
        {
            spin?.Destroy();
            spin = null;
            bannerLoading?.SetActive(false);
            bannerPlaceHolder?.Object.SetActive(false);
            Show(disabledView, machineImage);
            Show(enabledState?.Get<SpriteView>(), machineImage);
        }

        wasBannerPlaced = true;
    }

    private static void Show(SpriteView? view, Picture? picture)
    {
        if (view is null || picture is null)
        {
            return;
        }

        view.Collection = null;
        view.Sprite = picture.Name;
        view.Size = new Vector2(picture.Width, picture.Height);
        view.Pivot = new Vector2(0.5f, 0.5f);
        view.Enabled = true;
    }
}
