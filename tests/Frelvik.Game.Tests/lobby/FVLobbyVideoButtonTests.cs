/*
 * Exercises the lobby's rewarded-video button from its visibility to the credited coins. Open sets
 * the player's segment, the server's offer and the cached video before the lobby starts; the tests
 * then click the button, find the GenericVideoScreen it opens and end the pending video through
 * the rig's ads. Balance, live screens and the recorded report call show how the offer ended.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The lobby's rewarded-video button: shown only while the server offers it and a video is ready;
/// its offer credits a watched video's coins once, however often the success is reported, and a
/// dismissed or closed offer credits nothing; each offer is reported once when it closes.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbyVideoButtonTests
{
    private const long Reward = 2_500;

    /// <summary>
    /// The defaults meet all the conditions for the button, so a test changes just the one it is
    /// about. They are set before the start because the lobby asks for the offer as it comes up.
    /// </summary>
    private static FVLobbyExtensionRig Open(bool show = true, bool ready = true, int segment = 5) =>
        new(beforeStart: rig =>
        {
            GlobalAdsDefinitions.VideoAdsSegment = segment;
            rig.Ads.AnswerVideoOfferWith(show, Reward, 0);
            rig.Ads.SetCachedVideo(ready);
        });

    [Theory]
    [InlineData(true, true, 5, true)]
    [InlineData(false, true, 5, false)]
    [InlineData(true, false, 5, false)]
    [InlineData(true, true, 1, false)]
    public void The_button_shows_only_with_the_offer_a_ready_video_and_the_players_segment(bool show, bool ready, int segment, bool shown)
    {
        using var rig = Open(show, ready, segment);
        rig.Frames(2);

        Assert.Equal(shown, rig.Gui.Gui.m_VideoPromotionBtn!.Object.ActiveInHierarchy);

        // Flipping the cached video on a running lobby proves the button follows it: with no video
        // at first it appears, with one it goes, and in segment 1 it stays hidden.
        rig.Ads.SetCachedVideo(!ready);
        rig.Frames(2);
        Assert.Equal(show && !ready && segment >= 2, rig.Gui.Gui.m_VideoPromotionBtn.Object.ActiveInHierarchy);
    }

    // how the offer ends → coins credited and whether the player chose to watch
    [Theory]
    [InlineData("watched", Reward, true)]
    [InlineData("watched twice", Reward, true)]
    [InlineData("dismissed", 0L, true)]
    [InlineData("closed", 0L, false)]
    public void A_watched_video_credits_its_coins_once_and_the_offer_closes_with_input_back(string ending, long credited, bool decision)
    {
        using var rig = Open();
        rig.Frames(2);
        var balance = rig.Player.getBalance();
        rig.Gui.Gui.m_VideoPromotionBtn!.SimulateClick();
        rig.Frames();
        var offer = Assert.Single(rig.Engine.FindAll<GenericVideoScreen>(), s => s.IsAlive);
        Assert.Equal(Tools.getNumericFormatString(Reward), offer.rewardText!.Text);

        if (ending == "closed")
        {
            offer.closeButton!.SimulateClick();
        }
        else
        {
            offer.playButton!.SimulateClick();
            // Held before the video ends, so that its success can be reported a second time
            // through the same request.
            var request = rig.Ads.pendingVideoAdRequest!;
            rig.Ads.EndPendingVideo(ending != "dismissed");
            if (ending == "watched twice")
            {
                request.onSuccess!(request);
            }
        }

        rig.RunFor(4.0);
        Assert.Equal(balance + credited, rig.Player.getBalance());
        Assert.False(offer.IsAlive);
        Assert.DoesNotContain(rig.Engine.FindAll<Screen>(), s => s.IsAlive);
        // A dismissed video still reports True, because the player pressed play; closing the offer
        // reports False. Single also rejects a second report.
        Assert.Single(rig.Calls, $"AdManager.ReportVideoAd(True,lobby_button_placement,{decision},{Reward})");
        Assert.Equal(Tools.getNumericFormatString(balance + credited), rig.Gui.Gui.balanceText!.Text);
    }

    [Fact]
    public void A_lobby_that_goes_while_the_video_coins_fly_keeps_them_and_gives_the_input_back()
    {
        using var rig = Open();
        rig.Frames(2);
        var balance = rig.Player.getBalance();
        rig.Gui.Gui.m_VideoPromotionBtn!.SimulateClick();
        rig.Frames();
        Assert.Single(rig.Engine.FindAll<GenericVideoScreen>(), s => s.IsAlive).playButton!.SimulateClick();
        rig.Ads.EndPendingVideo(true);
        rig.Frames(5);
        // The input blocker has no parent, so destroying the lobby root does not take it along;
        // the lobby has to remove it as it goes.
        var blocker = Assert.Single(rig.Engine.FindAll<Screen>(), s => s.IsAlive && s.Object.Parent == null);

        rig.Gui.LobbyRoot!.Destroy();
        rig.RunFor(2.0);

        Assert.Equal(balance + Reward, rig.Player.getBalance());
        Assert.False(blocker.IsAlive);
    }
}
