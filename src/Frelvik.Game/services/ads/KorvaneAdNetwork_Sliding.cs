using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Ads;

/// <summary>
/// The house sliding ad: from the house network's start, every <see cref="SLIDING_AD_INTERVAL"/> seconds of
/// scaled time, while sliding offers are on, one is asked for ("getSlidingAd.php"); its picture slides in
/// from the right edge in 2 s ("IconSlider"), stays the greater of 2.5 s and its duration, and slides out in 2 s.
/// </summary>
public sealed partial class KorvaneAdNetwork
{
    public const string SLIDER_TEMPLATE = "IconSlider";

    /// <summary>Seconds between two sliding-ad ticks.</summary>
    public const float SLIDING_AD_INTERVAL = 120f;

    /// <summary>The least time a sliding ad stays on screen.</summary>
    public const float MIN_SLIDER_SECONDS = 2.5f;

    public const float SLIDE_SECONDS = 2f;

    private bool started;

    /// <summary>The periodic sliding ad asks for an ad at its ticks.</summary>
    public bool f_isShowSlidingOffers { get; private set; }

    /// <summary>The sliding ad being shown; null before the first.</summary>
    public AdData? currentSlidingAd { get; private set; }

    /// <summary>The slider on screen or last shown; null before the first.</summary>
    public AdSlider? currentSlider { get; private set; }

    /// <summary>Starts the house network once: sliding offers on, and the endless sliding-ad timer.</summary>
    public void Start()
    {
        if (started)
        {
            return;
        }

        started = true;
        StartShowingSlidingOffers();
    }

    /// <summary>Turns sliding offers on and starts a sliding-ad timer.</summary>
    public void StartShowingSlidingOffers()
    {
        f_isShowSlidingOffers = true;
        manager.StartRoutine(SlidingOffersTimer());
    }

    public void PauseShowingSlidingOffers() => f_isShowSlidingOffers = false;

    public void ContinueShowingSlidingOffers() => f_isShowSlidingOffers = true;

    /// <summary>Asks the manager for a sliding ad and reports the call.</summary>
    public void ShowSlidingAd()
    {
        Engine.CurrentOrNull?.Log.Info("Sliding ad called");
        manager.fetchSlidingAd(player, OnSlidingAd);
        InterstitialManager.reportSlidingAdCalled(player);
    }

    private IEnumerator SlidingOffersTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(SLIDING_AD_INTERVAL);
            if (f_isShowSlidingOffers)
            {
                ShowSlidingAd();
            }
        }
    }

    private void OnSlidingAd(AdData ad)
    {
        if (ad.ImageURL.Length == 0)
        {
            return;
        }

        currentSlidingAd = ad;
        Engine.CurrentOrNull?.Log.Info("loading image for slider: " + ad.ImageURL);
        if (CachingManager.instance is not { } pictures)
        {
            LogManager.sharedManager.LogError("Could not load Sliding Ad Image, Not Displaying");
            return;
        }

        pictures.LoadImageFromCacheOrWeb(ad.ImageURL, this, (texture, _) => manager.StartRoutine(ShowSlider(texture, ad)),
            _ => LogManager.sharedManager.LogError("Could not load Sliding Ad Image, Not Displaying"));
    }

    private IEnumerator ShowSlider(Picture texture, AdData ad)
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(SLIDER_TEMPLATE, string.Empty) ?? Engine.Current.Templates.Get(SLIDER_TEMPLATE);
        if (template is null || Engine.Current.Instantiate(template).GetInChildren<AdSlider>() is not { } slider)
        {
            LogManager.sharedManager.LogError("KorvaneAdNetwork: no " + SLIDER_TEMPLATE + " template with a slider; no sliding ad");
            yield break;
        }

        currentSlider = slider;
        slider.loadAd(texture, ad, () => InterstitialManager.reportSlidingAdClicked(player));
        slider.ShowSlider(SLIDE_SECONDS);
        InterstitialManager.reportSlidingAdShown(player, ad.Duration_Sec);
        yield return Wait.Seconds(Math.Max(MIN_SLIDER_SECONDS, ad.Duration_Sec));
        slider.hideSlider(SLIDE_SECONDS);
    }
}
