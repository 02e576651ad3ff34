using System.Globalization;
using Frelvik.Platform.Ads;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Ads;

/// <summary>The stand-in ad networks: the script's reading, loads answered after their delay, one ad at a time, the video's countdown, watched or closed early.</summary>
public sealed class StandInAdsTests
{
    /// <summary>
    /// Load and video entries go into separate lists whatever their order in the text, and a list
    /// left empty gets one default step: a fill after 1 second, or a watched video. Without a
    /// number a load waits 1 second and an early close comes after 4.
    /// </summary>
    [Theory]
    [InlineData("", "Fill 1 | watched")]
    [InlineData("fill:2.5, nofill, NoAdFound:0, ImpressionAlreadyVisible:3", "Fill 2.5; NoFill 1; NoAdFound 0; ImpressionAlreadyVisible 3 | watched")]
    [InlineData("closed-early, watched, closed-early:2", "Fill 1 | closed 4; watched; closed 2")]
    public void A_script_reads_into_its_load_and_video_steps(string text, string expected)
    {
        var script = AdsScript.Parse(text, out var error);

        // The parser's message becomes the assertion text, so a refused script shows its reason in
        // the test output.
        Assert.True(script is not null, error);
        var loads = string.Join("; ", script.Loads.Select(l => $"{l.Outcome} {l.DelaySeconds.ToString(CultureInfo.InvariantCulture)}"));
        var videos = string.Join("; ", script.Videos.Select(v => v.Watched ? "watched" : $"closed {v.CloseAfterSeconds.ToString(CultureInfo.InvariantCulture)}"));
        Assert.Equal(expected, $"{loads} | {videos}");
    }

    /// <summary>
    /// Refused here are a delay that is no number or is negative, a number on "watched", an early
    /// close at the full ten seconds of the video, an outcome name in the wrong case, and a third
    /// part.
    /// </summary>
    [Theory]
    [InlineData("fill:soon")]
    [InlineData("fill:-1")]
    [InlineData("watched:3")]
    [InlineData("closed-early:10")]
    [InlineData("noadfound")]
    [InlineData("fill:1:2")]
    public void A_bad_entry_is_refused_with_a_message_naming_it(string text)
    {
        Assert.Null(AdsScript.Parse(text, out var error));
        Assert.Contains("'" + text + "'", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Loads_are_answered_in_turn_after_their_delay_the_last_step_repeating_and_never_in_the_call()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var ads = new StandInAds(AdsScript.Parse("fill:1,NoAdFound:0", out _));
        var events = new List<string>();
        ads.didCacheRewardedVideo += l => events.Add("cached " + l);
        ads.didFailToLoadRewardedVideo += (l, e) => events.Add($"failed {l} {e}");

        ads.cacheRewardedVideo("Home Screen");
        Assert.Empty(events);
        host.RunFrames(4);
        // Four frames of 0.25 s add up to the one-second delay, yet the answer comes only in a
        // later frame.
        Assert.Empty(events);
        host.RunFrames(2);
        Assert.Equal(["cached Home Screen"], events);
        Assert.True(ads.hasRewardedVideo("Home Screen"));

        ads.cacheRewardedVideo("Lobby");
        // The script has two load steps and this is the third load, so it repeats the last one,
        // NoAdFound. Even with a delay of 0 the answer waits for a frame.
        ads.cacheRewardedVideo("Lobby");
        host.RunFrames(2);

        Assert.Equal(["cached Home Screen", "failed Lobby NoAdFound", "failed Lobby NoAdFound"], events);
    }

    [Fact]
    public void A_shown_interstitial_holds_the_screen_until_closed_and_a_second_meanwhile_is_already_visible()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var ads = new StandInAds(AdsScript.Parse("fill:0", out _), () => new AdCreative("Golden Lines", null, []));
        var events = new List<string>();
        ads.didDisplayInterstitial += l => events.Add("shown " + l);
        ads.didDismissInterstitial += l => events.Add("closed " + l);
        ads.didFailToLoadInterstitial += (l, e) => events.Add($"failed {l} {e}");

        // Nothing was cached before: showing loads by itself, and the zero delay puts the ad on
        // screen within two frames.
        ads.showInterstitial("Level Up");
        host.RunFrames(2);
        Assert.True(ads.isAnyViewVisible());
        // The script would fill this request too; it fails only because the first ad still holds
        // the screen.
        ads.showInterstitial("NoMoreCoins");
        host.RunFrames(2);
        ads.Shown!.CloseButton!.SimulateClick();
        // The click may already have cleared Shown, hence the null check. If it has not, this
        // closes the same ad a second time, and still only one "closed" may be reported.
        ads.Shown?.Close();
        host.RunFrames(2);

        Assert.Equal(["shown Level Up", "failed NoMoreCoins ImpressionAlreadyVisible", "closed Level Up"], events);
        Assert.False(ads.isAnyViewVisible());
        // Closing must also remove the ad's own objects; a button left alive would stay in the
        // scene.
        Assert.DoesNotContain(host.Engine.FindAll<Frelvik.Platform.Ui.UiButton>(), b => b.IsAlive);
    }

    [Theory]
    [InlineData("fill:0,watched", true, 10.0)]
    [InlineData("fill:0,closed-early:3", false, 3.0)]
    public void A_video_counts_down_its_ten_seconds_and_completes_only_when_watched_to_the_end(string script, bool watched, double closesAfter)
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var ads = new StandInAds(AdsScript.Parse(script, out _));
        var events = new List<(string What, double At)>();
        ads.didCompleteRewardedVideo += (_, _) => events.Add(("complete", host.Engine.Time.UnscaledTime));
        ads.didDismissRewardedVideo += _ => events.Add(("closed", host.Engine.Time.UnscaledTime));
        ads.cacheRewardedVideo("Home Screen");
        host.RunFrames(2);

        ads.showRewardedVideo("Home Screen");
        var started = host.Engine.Time.UnscaledTime;
        host.RunFrames(12);
        // Twelve frames of 0.1 s leave 8.8 of the ten seconds, and the countdown rounds up to 9.
        Assert.Equal(9, ads.Shown!.RemainingSeconds);
        host.RunFrames(120);

        Assert.Equal(watched ? ["complete", "closed"] : ["closed"], events.Select(e => e.What));
        // The first event is the completion for a watched video and the dismissal for one closed
        // early. The margin is one and a half frames either way.
        Assert.InRange(events[0].At - started, closesAfter - 0.15, closesAfter + 0.15);
        // Showing uses the cached video up, so another one has to be loaded first.
        Assert.False(ads.hasRewardedVideo("Home Screen"));
        Assert.Null(ads.Shown);
    }

    [Fact]
    public void Closing_a_video_early_by_its_button_dismisses_it_without_completion_and_a_second_ad_object_answers_nothing_once_disposed()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var ads = new StandInAds(AdsScript.Parse("fill:0.5", out _));
        var first = ads.CreateRewardedVideo("video-1");
        var second = ads.CreateRewardedVideo("video-1");
        var events = new List<string>();
        first.RewardedVideoAdDidLoad = () => events.Add("first loaded");
        first.RewardedVideoAdComplete = () => events.Add("first complete");
        first.RewardedVideoAdDidClose = () => events.Add("first closed");
        second.RewardedVideoAdDidLoad = () => events.Add("second loaded");
        first.LoadAd();
        second.LoadAd();
        // Disposed while its load is still pending, so the load must not call back, although both
        // ads share one placement name.
        second.Dispose();
        // Half a second of delay has not passed yet, so there is nothing to show and the call
        // reports false.
        Assert.False(first.Show());
        host.RunFrames(8);

        Assert.True(first.Show());
        host.RunFrames(20);
        ads.Shown!.CloseButton!.SimulateClick();
        // Twelve more seconds exceed the video's full length, so a countdown that survived the
        // close would show up as a completion.
        host.RunFrames(120);

        Assert.Equal(["first loaded", "first closed"], events);
        Assert.False(second.Show());
    }
}
