using System.Numerics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// An offer with a countdown: the timer shows in the items' place and takes turns with them (its
/// main animation), its button is off once the time is up, and then, after its animation has
/// stopped, it tells <see cref="OnExpired"/> so the strip replaces it.
/// </summary>
public sealed class BundledTimedOffer : BundledOffer, ITimedBundledStorePackage
{
    private static readonly Vector3 BounceRise = new(0f, 15f, 0f);

    private bool m_IsExpired;

    public event Action<BundledPackage>? OnExpired;

    public long DurationInSeconds
    {
        get => m_Timer?.DurationInSeconds ?? 0;
        set => m_Timer?.DurationInSeconds = Math.Max(0, value);
    }

    /// <summary>Setting it turns the button to the opposite.</summary>
    public bool IsExpired
    {
        get => m_IsExpired;
        set
        {
            m_IsExpired = value;
            SetButtonState(!value);
        }
    }

    /// <summary>Sets the offer up with its countdown; a duration below 1 starts it expired, its button off.</summary>
    public void Initialize(IBundledOfferPackData packageData, Action<BundledPackage>? onExpired)
    {
        ArgumentNullException.ThrowIfNull(packageData);
        Initialize(packageData);
        IsExpired = packageData.DurationInSeconds < 1;
        SetButtonState(packageData.DurationInSeconds > 0);
        if (onExpired != null)
        {
            OnExpired += onExpired;
        }

        m_Timer?.Initialize(packageData.DurationInSeconds, onTimerEnd);
        ApplyChanges();
    }

    /// <summary>Shows the tile as any tile; when its animations start, its countdown starts too.</summary>
    public override void Enable(float delay, Action? onEnd = null) => base.Enable(delay, () =>
    {
        m_Timer?.Run();
        onEnd?.Invoke();
    });

    public override bool TryReload() => !IsExpired && base.TryReload();

    /// <summary>The offer's look; the timer is shown (its burst hidden) in its kind's look, and the main icons and connector wait for the main animation.</summary>
    public override void ApplyChanges()
    {
        base.ApplyChanges();
        if (m_Timer == null)
        {
            return;
        }

        m_Timer.Object.SetActive(true);
        m_Timer.Effect?.Object.SetActive(false);
        var type = PackageType();
        if (m_TimerConfiguration.FirstOrDefault(c => c.Type == type) is { } row)
        {
            m_Timer.Configurate(row.BackgroundName, row.EffectName);
        }

        foreach (var icon in m_OfferIcons.Where(i => i.IsMain))
        {
            icon.Object.SetActive(false);
        }

        m_OfferIconsConnector?.Object.SetActive(false);
    }

    public override IBundledEntityAnimation? GetAnimation(eBundledPackageAnimationType type)
    {
        if (m_Timer == null)
        {
            return base.GetAnimation(type);
        }

        var mains = m_OfferIcons.Where(i => i.IsMain).ToList();
        var bounceAt = m_Timer.Object.LocalPosition + BounceRise;
        return type switch
        {
            eBundledPackageAnimationType.TimerExplosion => new BundledEntityTimerExplosionAnimation(1f, 1.5f, m_Timer, Ease.ExpoOut),
            eBundledPackageAnimationType.SwapBetweenTimerAndItemsWithMovingIntoTimer => new BundledEntitySwapItemsWithMovingIntoTimerAnimation(
                5f, 0.5f, m_Timer, 0f, 1.5f, mains, m_OfferIconsConnector, m_ManualEffects, Ease.BounceOut, Ease.QuintIn, true, true, 2, 1f, bounceAt),
            eBundledPackageAnimationType.SwapBetweenTimerAndItemWithFade when mains.Count > 0 => new BundledEntitySwapTimerWithItemUsingFadeAnimation(
                5f, 1f, m_Timer, 0f, 1.5f, mains[0], true, true, 2, 1f, bounceAt),
            _ => base.GetAnimation(type),
        };
    }

    protected override void OnDestroyed()
    {
        OnExpired = null;
        base.OnDestroyed();
    }

    // Time is up: expired, button off; the main animation (if any) stops and is forgotten, and the
    // tile reports its expiry when that stop has ended, or at once without one.
    private void onTimerEnd()
    {
        IsExpired = true;
        SetButtonState(false);
        if (m_MainAnimation is { } main)
        {
            m_MainAnimation = null;
            main.Stop(() => OnExpired?.Invoke(this));
            return;
        }

        OnExpired?.Invoke(this);
    }
}
