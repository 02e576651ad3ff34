using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// One tile of a package strip: made hidden from a pack and its template's parts, filed in its slot
/// by the organizer, shown with its start animation, then its main animation and effects, clicked
/// (the organizer's claim), kept or removed with its destroy animation. The base of the store's
/// offers and gifts and of any other strip's tiles. Loop thread only.
/// </summary>
public abstract class BundledPackage : Component
{
    public const string ANIMATIONS_BEFORE_INITIALIZE = "Impossible setup animations before package initialization, call Initialize first";
    private const float ENABLE_EXTRA_DELAY = 0.01f;
    private const float MAIN_AFTER_START_DELAY = 0.05f;

    private bool m_IsButtonBound;
    private string m_Title = string.Empty;
    private string m_Description = string.Empty;

    public int m_BlockSize { get; protected set; } = 1;

    public List<BundledPackageConfiguration> m_Configuration { get; protected set; } = [];

    public SpriteView? m_Background { get; protected set; }

    public SpriteView? m_FrontBackground { get; protected set; }

    public List<ParticleSystem> m_AutoPlayedEffects { get; protected set; } = [];

    public List<ParticleSystem> m_ManualEffects { get; protected set; } = [];

    public UiButton? m_Button { get; protected set; }

    public SceneObject? m_ButtonDisabled { get; protected set; }

    public TextLabel? m_ButtonText { get; protected set; }

    public TextLabel? m_TitleText { get; protected set; }

    public TextLabel? m_DescriptionText { get; protected set; }

    /// <summary>The reward line views in use, in item order.</summary>
    public List<BundledStoreItem> Items { get; protected set; } = [];

    public string m_Id { get; protected set; } = string.Empty;

    public DateTime Date { get; protected set; }

    public int Order { get; protected set; }

    public int Position { get; protected set; }

    /// <summary>The organizer's claim, called with this tile when its button is clicked.</summary>
    public Action<BundledPackage>? OnPackageButtonClicked { get; set; }

    public IBundledEntityAnimation? m_StartAnimation { get; protected set; }

    public IBundledEntityAnimation? m_MainAnimation { get; protected set; }

    public IBundledEntityAnimation? m_DestroyAnimation { get; protected set; }

    public int m_ItemsCounter { get; protected set; }

    public bool m_IsInitialized { get; private set; }

    public string Id => m_Id;

    public int BlockSize => m_BlockSize;

    public UiButton? Button => m_Button;

    public int ItemsCount => Items.Count;

    /// <summary>Setting it writes the title text too, when the tile has one.</summary>
    public string Title
    {
        get => m_Title;
        protected set
        {
            m_Title = value ?? string.Empty;
            m_TitleText?.Text = m_Title;
        }
    }

    /// <summary>Setting it writes the description text too, when the tile has one.</summary>
    public string Description
    {
        get => m_Description;
        protected set
        {
            m_Description = value ?? string.Empty;
            m_DescriptionText?.Text = m_Description;
        }
    }

    /// <summary>Hides the tile, takes the template's parts, sets up its item views, reads the pack and applies its look.</summary>
    public void Initialize(IBundledPackData packageData, BundledPackageReferences? references)
    {
        ArgumentNullException.ThrowIfNull(packageData);
        Object.SetActive(false);
        if (references != null)
        {
            setupReferences(references);
        }

        SetupItems(packageData);
        Refresh(packageData);
        ApplyChanges();
        m_IsInitialized = true;
        BindButton();
    }

    /// <summary>Reads the pack's id, place, date, title and description.</summary>
    public virtual void Refresh(IBundledPackData packageData)
    {
        ArgumentNullException.ThrowIfNull(packageData);
        m_Id = packageData.Id;
        Position = packageData.Position;
        Order = packageData.Order;
        Date = packageData.StartDate;
        Title = packageData.Title;
        Description = packageData.Description;
    }

    /// <summary>Shows the tile; <paramref name="delay"/> + 0.01 s later its animations and effects start, then <paramref name="onEnd"/>.</summary>
    public virtual void Enable(float delay, Action? onEnd = null)
    {
        Object.SetActive(true);
        StartRoutine(EnableAfter(delay + ENABLE_EXTRA_DELAY, onEnd));
    }

    /// <summary>Item record k fills item view k; records with no view left are logged and not shown, views with no record dropped.</summary>
    public virtual void SetupItems(IBundledPackData packageData)
    {
        ArgumentNullException.ThrowIfNull(packageData);
        m_ItemsCounter = 0;
        foreach (var record in packageData.ItemsStructs)
        {
            if (m_ItemsCounter >= Items.Count)
            {
                LogManager.sharedManager.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "this package not support {0} items", Items.Count + 1));
                break;
            }

            Items[m_ItemsCounter].Initialize(record);
            m_ItemsCounter++;
        }

        Items = [.. Items.Take(m_ItemsCounter)];
    }

    /// <summary>
    /// Removes the tile: with a delay and a destroy animation, that plays after the delay (a wait of
    /// the engine's, not of the tile) and the tile goes when it ends; otherwise at once.
    /// </summary>
    public virtual void Remove(float delay)
    {
        if (delay > 0 && m_DestroyAnimation is { } destroy)
        {
            Engine.Routines.Start(RemoveAfter(delay, destroy));
            return;
        }

        Object.SetActive(false);
        Object.Destroy();
    }

    /// <summary>Whether the tile stays after a claim (its button on again); the base always stays.</summary>
    public virtual bool TryReload()
    {
        SetButtonState(true);
        return true;
    }

    /// <summary>Where the claimed reward is shown to fly from: the button.</summary>
    public virtual SceneObject? GetRewardedDataPlacement() => m_Button?.Object;

    /// <summary>The animation of <paramref name="type"/> for this tile; the base knows the scale-and-fade in and out.</summary>
    public virtual IBundledEntityAnimation? GetAnimation(eBundledPackageAnimationType type) => type switch
    {
        eBundledPackageAnimationType.ScaleAndFadePackageOut => new BundledEntityScaleAndFadeAnimation(0f, 0.4f, Object, eScaleAndFadeType.Out, Ease.CircIn),
        eBundledPackageAnimationType.ScaleAndFadePackageIn => new BundledEntityScaleAndFadeAnimation(0.4f, 0.5f, Object, eScaleAndFadeType.In, Ease.CircOut),
        _ => null,
    };

    /// <summary>Chooses the backgrounds by the package type of the items (the first matching row).</summary>
    public virtual void ApplyChanges()
    {
        var type = PackageType();
        if (m_Configuration.FirstOrDefault(c => c.Type == type) is not { } row)
        {
            return;
        }

        if (m_Background != null && row.BackgroundName.Length > 0)
        {
            m_Background.Sprite = row.BackgroundName;
        }

        if (m_FrontBackground != null && row.FrontBackgroundName.Length > 0)
        {
            m_FrontBackground.Sprite = row.FrontBackgroundName;
        }
    }

    /// <summary>Turns the button off, then hands the tile to the organizer's claim.</summary>
    public virtual void OnButtonClicked()
    {
        SetButtonState(false);
        OnPackageButtonClicked?.Invoke(this);
    }

    /// <summary>Shows the button when on and the disabled picture in its place when off.</summary>
    public virtual void SetButtonState(bool isEnable)
    {
        m_Button?.Object.SetActive(isEnable);
        m_ButtonDisabled?.SetActive(!isEnable);
    }

    /// <summary>What a claim does to the tile itself; the base nothing.</summary>
    public virtual void Claimed()
    {
    }

    public void SetOnStartAnimation(eBundledPackageAnimationType type) => m_StartAnimation = AnimationOf(type);

    public void SetMainAnimation(eBundledPackageAnimationType type) => m_MainAnimation = AnimationOf(type);

    public void SetOnDestroyAnimation(eBundledPackageAnimationType type) => m_DestroyAnimation = AnimationOf(type);

    /// <summary>The sum of the values of the item views of <paramref name="type"/>.</summary>
    public long GetTotalRewardAmount(eRewardedItemType type) => Items.Where(i => i.Type == type).Sum(i => i.Value);

    public BundledStoreItem? GetItem(int index) => index >= 0 && index < Items.Count ? Items[index] : null;

    /// <summary>The package type of the item views that show an item, in item order.</summary>
    public ePackageType PackageType() => BundledPackagesMainConfiguration.GetPackageTypeByItemsTypes([.. Items.Where(i => i.m_ItemStruct != null).Select(i => i.Type)]);

    /// <summary>Takes the template's common parts (lists copied).</summary>
    protected virtual void setupReferences(BundledPackageReferences references)
    {
        ArgumentNullException.ThrowIfNull(references);
        m_BlockSize = references.m_BlockSize;
        m_Configuration = [.. references.m_Configuration];
        m_Background = references.m_Background;
        m_FrontBackground = references.m_FrontBackground;
        m_AutoPlayedEffects = [.. references.m_AutoPlayedEffects];
        m_ManualEffects = [.. references.m_ManualEffects];
        m_Button = references.m_Button;
        m_ButtonDisabled = references.m_ButtonDisabled;
        m_ButtonText = references.m_ButtonText;
        m_TitleText = references.m_TitleText;
        m_DescriptionText = references.m_DescriptionText;
        Items = [.. references.Items];
    }

    protected override void OnStart() => BindButton();

    protected override void OnDestroyed()
    {
        foreach (var effect in m_AutoPlayedEffects.Concat(m_ManualEffects))
        {
            if (effect.IsAlive)
            {
                effect.Stop();
            }
        }

        StopTweens(Object);
        m_Button?.Clicked -= ButtonClicked;
        m_IsButtonBound = false;
        OnPackageButtonClicked = null;
        m_Background = null;
        m_FrontBackground = null;
        m_Button = null;
        m_ButtonDisabled = null;
    }

    // Plays the start animation, then after a short wait the main part; without one, the main part at once.
    private void runAnimationsAndEffects()
    {
        if (m_StartAnimation is { } start)
        {
            start.Play(() =>
            {
                if (IsAlive)
                {
                    StartRoutine(MainAfter(MAIN_AFTER_START_DELAY));
                }
            });
            return;
        }

        PlayMainPart();
    }

    // The main animation (no end callback) and every auto-played effect.
    private void PlayMainPart()
    {
        m_MainAnimation?.Play(null);
        foreach (var effect in m_AutoPlayedEffects)
        {
            if (effect.IsAlive)
            {
                effect.Object.SetActive(true);
                effect.Play();
            }
        }
    }

    private IBundledEntityAnimation? AnimationOf(eBundledPackageAnimationType type) =>
        m_IsInitialized ? GetAnimation(type) : throw new InvalidOperationException(ANIMATIONS_BEFORE_INITIALIZE);

    private void BindButton()
    {
        if (!m_IsButtonBound && m_Button != null)
        {
            m_Button.Clicked += ButtonClicked;
            m_IsButtonBound = true;
        }
    }

    private void ButtonClicked(UiButton button) => OnButtonClicked();

    private System.Collections.IEnumerator EnableAfter(float seconds, Action? onEnd)
    {
        yield return Wait.Seconds(seconds);
        runAnimationsAndEffects();
        onEnd?.Invoke();
    }

    private System.Collections.IEnumerator MainAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        PlayMainPart();
    }

    private System.Collections.IEnumerator RemoveAfter(float seconds, IBundledEntityAnimation destroy)
    {
        yield return Wait.Seconds(seconds);
        if (!IsAlive)
        {
            yield break;
        }

        destroy.Play(() =>
        {
            if (IsAlive)
            {
                Object.Destroy();
            }
        });
    }

    // Stops every tween running on the tile's objects and on what they draw.
    private static void StopTweens(SceneObject node)
    {
        node.ForeachTween(GoKitExtensions.eTweenAction.Stop);
        foreach (var drawn in node.Components.OfType<Renderable>())
        {
            drawn.ForeachTween(GoKitExtensions.eTweenAction.Stop);
        }

        foreach (var child in node.Children)
        {
            StopTweens(child);
        }
    }
}
