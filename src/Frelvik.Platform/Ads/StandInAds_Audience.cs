/*
 * Gives the second network's interstitial and rewarded video their load and show cycle on top of
 * the owner's script, routines and single visible ad. LoadAd queues an answer through the owner, a
 * fill sets the object's loaded flag, and Show spends that flag to open a view. Callers therefore
 * wait for the load callback before Show, and load again for the next ad. Callbacks are looked up
 * when they fire, so a handler set after LoadAd is still heard.
 */
namespace Frelvik.Platform.Ads;

/// <summary>The second network's ad objects of the stand-in: each load takes the script's next step; a disposed object answers nothing more.</summary>
public sealed partial class StandInAds
{
    private sealed class AudienceInterstitial(StandInAds owner, string placementId) : IAudienceInterstitialAd
    {
        private bool loaded;

        public Action? InterstitialAdDidLoad { get; set; }

        public Action<string>? InterstitialAdDidFailWithError { get; set; }

        public Action? InterstitialAdWillLogImpression { get; set; }

        public Action? InterstitialAdDidClick { get; set; }

        public Action? InterstitialAdWillClose { get; set; }

        public void Register(object owner)
        {
        }

        public void LoadAd()
        {
            owner.asked.Add("audience-interstitial:" + placementId);
            // The script's step is taken now, from a counter shared by both networks, so the order
            // of LoadAd calls decides who gets which outcome.
            owner.Load(step =>
            {
                if (step.Outcome == AdLoadOutcome.Fill)
                {
                    loaded = true;
                    InterstitialAdDidLoad?.Invoke();
                }
                else
                {
                    InterstitialAdDidFailWithError?.Invoke(TextOf(step.Outcome));
                }
            });
        }

        public bool Show()
        {
            // A refusal because another ad is open keeps the fill, so Show can be tried again
            // later.
            if (!loaded || owner.isAnyViewVisible())
            {
                return false;
            }

            loaded = false;
            owner.Show(StandInAdView.Interstitial(owner.creatives(), () => InterstitialAdDidClick?.Invoke(), () => InterstitialAdWillClose?.Invoke()));
            // Deferred by a frame, so the caller has the true result before the impression is
            // reported.
            owner.Later(() => InterstitialAdWillLogImpression?.Invoke());
            return true;
        }
    }

    private sealed class AudienceVideo(StandInAds owner, string placementId) : IAudienceRewardedVideoAd
    {
        private bool loaded;
        private bool disposed;

        public Action? RewardedVideoAdDidLoad { get; set; }

        public Action? RewardedVideoAdComplete { get; set; }

        public Action? RewardedVideoAdDidClose { get; set; }

        public Action<string>? RewardedVideoAdDidFailWithError { get; set; }

        public Action? RewardedVideoAdDidClick { get; set; }

        public Action? RewardedVideoAdWillLogImpression { get; set; }

        public void Register(object owner)
        {
        }

        public void LoadAd()
        {
            owner.asked.Add("audience-video:" + placementId);
            owner.Load(step =>
            {
                // Dispose does not cancel a waiting load, so the flag is checked when the answer
                // arrives: LoadAd followed at once by Dispose ends here silently.
                if (disposed)
                {
                    return;
                }

                if (step.Outcome == AdLoadOutcome.Fill)
                {
                    loaded = true;
                    RewardedVideoAdDidLoad?.Invoke();
                }
                else
                {
                    RewardedVideoAdDidFailWithError?.Invoke(TextOf(step.Outcome));
                }
            });
        }

        public bool Show()
        {
            if (disposed || !loaded || owner.isAnyViewVisible())
            {
                return false;
            }

            loaded = false;
            // Completion is reported only if the script lets the countdown run out, and then
            // before the view is closed; a video closed early reports just the close.
            owner.PlayVideo(() => RewardedVideoAdComplete?.Invoke(), () => RewardedVideoAdDidClose?.Invoke());
            owner.Later(() => RewardedVideoAdWillLogImpression?.Invoke());
            return true;
        }

        public void Dispose()
        {
            // The flag is never reset, so a disposed video cannot be loaded or shown again.
            disposed = true;
            loaded = false;
        }
    }
}
