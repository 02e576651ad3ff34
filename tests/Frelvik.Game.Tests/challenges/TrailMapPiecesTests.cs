/*
 * Tests two separate parts of the trail map: how the manager takes reward factors from a server
 * reply, and how the challenge screen moves between ready, downloading and failed. Both run on a
 * headless host inside their own service scope, and the screen's callbacks are called directly in
 * the order a download would raise them.
 */
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>The trail manager's reward factors and the challenge screen's download states, on a headless host.</summary>
[Collection(GameStatics.Name)]
public sealed class TrailMapPiecesTests
{
    /// <summary>
    /// The two factors are judged separately, so a bad or missing one leaves the other to be taken.
    /// 1e300 is a finite double but overflows to infinity as a float, so 0.3 stays; a null or
    /// unreadable reply keeps both defaults and must not throw.
    /// </summary>
    [Theory]
    [InlineData("""{"stageFactor":0.45,"treasureChestFactor":2}""", 0.45f, 2f)]
    [InlineData("""{"stageFactor":0.45}""", 0.45f, 1f)]
    [InlineData("""{}""", 0.3f, 1f)]
    [InlineData("""{"stageFactor":-0.5,"treasureChestFactor":"x"}""", 0.3f, 1f)]
    [InlineData("""{"stageFactor":1e300}""", 0.3f, 1f)]
    [InlineData("""not json""", 0.3f, 1f)]
    [InlineData(null, 0.3f, 1f)]
    public void A_reward_factor_that_is_no_finite_number_of_at_least_0_keeps_the_current_one(string? reply, float stage, float chest)
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        LogManager.Slot.Install(LogManager.Over(host.Engine));
        var trail = new SceneObject("Trail").Add(new FVTrailManager());

        trail.onRewardFactorsReply(reply);

        Assert.Equal((stage, chest), (trail.regularStageRewardFactor, trail.treasureChestRewardFactor));
    }

    [Fact]
    public void The_screen_rests_play_while_its_machine_downloads_and_a_failure_shows_its_notice_with_play_ready_again()
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        var screen = host.Engine.Instantiate(FVTrailMapChallengeScreen.Build()).Get<FVTrailMapChallengeScreen>()!;
        var challenge = FVTrailContent.Build().getChallenge(0)!;
        screen.setupScreenFromChallengeDetails(challenge, null, null);
        var played = 0;
        screen.onMainButtonClick = () => played++;
        host.RunFrames(1);
        // Download events carry the stage name, machine plus suffix, and the screen compares it
        // with its own challenge.
        var stage = challenge.machine + TrailStages.STAGE_SUFFIX;

        // A download for another stage must leave this screen alone.
        screen.onStageDownloadStarted("fv_other_trail");
        Assert.False(screen.isDownloading);
        screen.onStageDownloadStarted(stage);
        screen.onDownloadProgressChange(stage, 0.4f);
        Assert.Equal("DOWNLOADING 40%", screen.playLabel!.Text);
        // A click during the download is swallowed, so the counter stays at 0.
        screen.playButton!.SimulateClick();
        Assert.Equal(0, played);

        screen.onDownloadCompleted(stage, false);
        Assert.True(screen.failurePopup!.ActiveSelf);
        Assert.Equal(FVTrailMapChallengeScreen.PLAY_TEXT, screen.playLabel.Text);
        // Closing the notice does not start the machine; that takes another click on play, hence
        // exactly 1.
        screen.failureButton!.SimulateClick();
        Assert.False(screen.failurePopup.ActiveSelf);
        screen.playButton.SimulateClick();
        Assert.Equal(1, played);
        Assert.Equal("Win on 4 spins", screen.infoText!.Text);
    }
}
