using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Services.Ads;

/// <summary>
/// An interstitial network the ad manager drives: asked to show at a placement, then polled each frame
/// for that placement's status, displayed, failed, or still being processed. Owned by the manager; main thread only.
/// </summary>
public abstract class AdNetwork
{
    private readonly Dictionary<string, InterstitialDisplayStatus> interstitialsStatusDictionary = new(StringComparer.Ordinal);

    protected AdNetwork(AdManager.AdNetworkId id)
    {
        adNetworkId = id;
    }

    /// <summary>The network's ad is on screen (the network, the latest placement).</summary>
    public event Action<AdManager.AdNetworkId, string>? onInterstitialShow;

    /// <summary>The network's ad was dismissed.</summary>
    public event Action<AdManager.AdNetworkId, string>? onInterstitialClosed;

    /// <summary>The network has no ad.</summary>
    public event Action<AdManager.AdNetworkId, string>? onInterstitialLoadFailed;

    public AdManager.AdNetworkId adNetworkId { get; }

    public AdManager.AdNetworkId AdNetworkId => adNetworkId;

    /// <summary>The player of every request and report; null until <see cref="SetPlayer"/>.</summary>
    public IPlayer? player { get; private set; }

    /// <summary>A content tag handed in by the manager; no network reads it.</summary>
    public string resourceRequestTag { get; private set; } = string.Empty;

    /// <summary>The placement of the latest <see cref="ShowInterstitial"/>.</summary>
    public string lastInterstitialPlacement { get; private set; } = string.Empty;

    public virtual void SetPlayer(IPlayer player) => this.player = player;

    public void SetResourceRequestTag(string tag) => resourceRequestTag = tag ?? string.Empty;

    /// <summary>Starts showing at <paramref name="placement"/>: the placement's status becomes "being processed". Every network calls this first.</summary>
    public virtual void ShowInterstitial(string placement)
    {
        lastInterstitialPlacement = placement;
        interstitialsStatusDictionary[placement] = new InterstitialDisplayStatus();
    }

    public bool IsInterstitialDisplayed(string placement) => interstitialsStatusDictionary.TryGetValue(placement, out var status) && status.interstitialDisplayed;

    public bool IsInterstitialLoadFailed(string placement) => interstitialsStatusDictionary.TryGetValue(placement, out var status) && status.interstitialLoadFailed;

    /// <summary>True while the placement has a status with neither outcome; false for a placement never shown here.</summary>
    public bool IsInterstitialBeingProcessed(string placement) => interstitialsStatusDictionary.TryGetValue(placement, out var status) && status.isBeingProcessed;

    /// <summary>Marks the placement's ad as on screen; a placement with no status is ignored.</summary>
    protected void MarkDisplayed(string placement)
    {
        if (interstitialsStatusDictionary.TryGetValue(placement, out var status))
        {
            status.interstitialDisplayed = true;
        }
    }

    /// <summary>Marks the placement's load as failed; a placement with no status is ignored.</summary>
    protected void MarkFailed(string placement)
    {
        if (interstitialsStatusDictionary.TryGetValue(placement, out var status))
        {
            status.interstitialLoadFailed = true;
        }
    }

    /// <summary>The placement has a status here (an event for another one is not this network's).</summary>
    protected bool HasStatus(string placement) => interstitialsStatusDictionary.ContainsKey(placement);

    protected void RaiseShown() => onInterstitialShow?.Invoke(adNetworkId, lastInterstitialPlacement);

    protected void RaiseClosed() => onInterstitialClosed?.Invoke(adNetworkId, lastInterstitialPlacement);

    protected void RaiseLoadFailed() => onInterstitialLoadFailed?.Invoke(adNetworkId, lastInterstitialPlacement);

    /// <summary>One placement's outcome; neither flag set: still being processed.</summary>
    public sealed class InterstitialDisplayStatus
    {
        public bool interstitialDisplayed { get; set; }

        public bool interstitialLoadFailed { get; set; }

        public bool isBeingProcessed => !interstitialDisplayed && !interstitialLoadFailed;
    }
}
