using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Ads;

/// <summary>
/// The desktop's and the tests' two ad networks: every load is answered by the <see cref="AdsScript"/>
/// after its delay (unscaled time, so a paused game still gets its ad); a filled interstitial is a
/// full-screen card of one of the build's machines (<see cref="AdCreative"/>), closed by its button; a
/// rewarded video is that machine spinning for <see cref="AdsScript.VideoSeconds"/> under a countdown,
/// watched to the end or closed early as the script says (or by its close button: dismissed). One ad
/// shows at a time. Every answer comes at least one frame after the call. Loop thread only.
/// </summary>
public sealed partial class StandInAds : IChartboostSdk, IAudienceNetworkSdk
{
    private readonly AdsScript script;
    private readonly Func<AdCreative?> creatives;
    private readonly HashSet<string> cachedVideos = new(StringComparer.Ordinal);
    private Runner? runner;
    private int loads;
    private int videos;

    /// <param name="script">What the loads and the videos come to.</param>
    /// <param name="creatives">The machine each new ad shows; null (or a null answer): a drawn card.</param>
    public StandInAds(AdsScript? script = null, Func<AdCreative?>? creatives = null)
    {
        this.script = script ?? AdsScript.Parse(AdsScript.Default, out _)!;
        this.creatives = creatives ?? (static () => null);
    }

    public event Action<string>? didClickInterstitial;

    public event Action<string>? didDisplayInterstitial;

    public event Action<string>? didDismissInterstitial;

    public event Action<string, ChartboostError>? didFailToLoadInterstitial;

    public event Action<string, int>? didCompleteRewardedVideo;

    public event Action<string>? didDismissRewardedVideo;

    public event Action<string, ChartboostError>? didFailToLoadRewardedVideo;

    public event Action<string>? didCacheRewardedVideo;

    /// <summary>The ad on screen, or null (tests and scripts press its buttons).</summary>
    public StandInAdView? Shown { get; private set; }

    /// <summary>Every load asked of either network, in order: "interstitial:LOCATION", "video:LOCATION", "audience-interstitial:ID", "audience-video:ID".</summary>
    public IReadOnlyList<string> Asked => asked;

    private readonly List<string> asked = [];

    public bool isAnyViewVisible() => Shown is { IsOpen: true };

    public void showInterstitial(string location)
    {
        asked.Add("interstitial:" + location);
        Load(step =>
        {
            if (step.Outcome != AdLoadOutcome.Fill || isAnyViewVisible())
            {
                didFailToLoadInterstitial?.Invoke(location, isAnyViewVisible() ? ChartboostError.ImpressionAlreadyVisible : ErrorOf(step.Outcome));
                return;
            }

            Show(StandInAdView.Interstitial(creatives(), () => didClickInterstitial?.Invoke(location), () => didDismissInterstitial?.Invoke(location)));
            didDisplayInterstitial?.Invoke(location);
        });
    }

    public void cacheRewardedVideo(string location)
    {
        asked.Add("video:" + location);
        Load(step =>
        {
            if (step.Outcome != AdLoadOutcome.Fill)
            {
                didFailToLoadRewardedVideo?.Invoke(location, ErrorOf(step.Outcome));
                return;
            }

            cachedVideos.Add(location);
            didCacheRewardedVideo?.Invoke(location);
        });
    }

    public bool hasRewardedVideo(string location) => cachedVideos.Contains(location);

    public void showRewardedVideo(string location)
    {
        if (!cachedVideos.Remove(location) || isAnyViewVisible())
        {
            var error = isAnyViewVisible() ? ChartboostError.ImpressionAlreadyVisible : ChartboostError.NoAdFound;
            Later(() => didFailToLoadRewardedVideo?.Invoke(location, error));
            return;
        }

        PlayVideo(() => didCompleteRewardedVideo?.Invoke(location, 0), () => didDismissRewardedVideo?.Invoke(location));
    }

    public IAudienceInterstitialAd CreateInterstitial(string placementId) => new AudienceInterstitial(this, placementId);

    public IAudienceRewardedVideoAd CreateRewardedVideo(string placementId) => new AudienceVideo(this, placementId);

    private static ChartboostError ErrorOf(AdLoadOutcome outcome) => outcome switch
    {
        AdLoadOutcome.NoAdFound => ChartboostError.NoAdFound,
        AdLoadOutcome.ImpressionAlreadyVisible => ChartboostError.ImpressionAlreadyVisible,
        _ => ChartboostError.Internal,
    };

    private static string TextOf(AdLoadOutcome outcome) => outcome switch
    {
        AdLoadOutcome.ImpressionAlreadyVisible => "Ad already showing",
        _ => "No fill",
    };

    // Takes the script's next load step and answers it after the step's delay (one frame at least).
    private Routine Load(Action<AdLoadStep> answer)
    {
        var step = script.LoadFor(loads++);
        return Run(After(step.DelaySeconds, () => answer(step)));
    }

    private void Later(Action work) => Run(After(0, work));

    // Plays a video of the script's next end: watched runs the whole countdown, then completes and closes; closed early closes at its time.
    private void PlayVideo(Action onComplete, Action onClose)
    {
        var end = script.VideoFor(videos++);
        var view = StandInAdView.Video(creatives(), AdsScript.VideoSeconds, onClose);
        Show(view);
        Run(Play(view, end, onComplete));
    }

    private static IEnumerator Play(StandInAdView view, AdVideoStep end, Action onComplete)
    {
        var played = 0.0;
        var until = end.Watched ? AdsScript.VideoSeconds : end.CloseAfterSeconds;
        while (view.IsOpen && played < until)
        {
            yield return null;
            played += Engine.Current.Time.UnscaledDeltaTime;
            view.SetRemaining(AdsScript.VideoSeconds - played);
        }

        if (!view.IsOpen)
        {
            yield break;
        }

        if (end.Watched)
        {
            view.SetRemaining(0);
            onComplete();
            yield return Wait.SecondsUnscaled(0.5);
        }

        view.Close();
    }

    private void Show(StandInAdView view)
    {
        Shown = view;
        view.Closed += () =>
        {
            if (Shown == view)
            {
                Shown = null;
            }
        };
    }

    private static IEnumerator After(double seconds, Action work)
    {
        yield return null;
        if (seconds > 0)
        {
            yield return Wait.SecondsUnscaled(seconds);
        }

        work();
    }

    private Routine Run(IEnumerator steps)
    {
        if (runner is not { IsAlive: true })
        {
            runner = new SceneObject("AdsStandIn").Add<Runner>();
        }

        return runner.StartRoutine(steps);
    }

    private sealed class Runner : Component
    {
    }
}
