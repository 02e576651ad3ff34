/*
 * Takes the download-failed notice from creation to removal, reading its animation flags, its
 * plate's scale and its number of closes at chosen times. The constructor registers an animated
 * template, Notice creates a popup from it or from a given builder, and Show starts the sequence
 * and takes the close callback. Waits are built mostly from the constants of the popup and its
 * test scene. Captured log errors tell a complete template, which logs none, from a lacking one.
 */
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The download-failed notice played by its animator, on a stepped clock: out, three seconds, in, gone with one close; and what it does with a template that lacks its animator or its clip's end.</summary>
[Collection(GameStatics.Name)]
public sealed class DownloadFailedNoticeTests : IDisposable
{
    /// <summary>
    /// Created before the host and disposed after it, so the capture spans the host's whole life.
    /// </summary>
    private readonly LogCapture log = new();
    private readonly HeadlessHost host = new();

    public DownloadFailedNoticeTests() =>
        host.Engine.Templates.Register(DownloadFailedNoticeTestScene.TEMPLATE, () => DownloadFailedNoticeTestScene.BuildAnimatedNotice());

    /// <summary>
    /// Without a builder the registered template is used. One frame runs before the popup is handed
    /// over.
    /// </summary>
    private LobbyDownloadFailedPopup Notice(Func<SceneObject>? build = null)
    {
        var popup = build is null ? host.Engine.Templates.Instantiate(DownloadFailedNoticeTestScene.TEMPLATE)! : host.Engine.Instantiate(build(), null);
        host.RunFrames(1);
        return popup.Get<LobbyDownloadFailedPopup>()!;
    }

    private void Seconds(double seconds) => host.RunFrames((int)Math.Round(seconds / host.FrameSeconds));

    [Fact]
    public void The_notice_comes_out_stays_three_seconds_goes_in_and_once_its_clip_ended_is_gone_with_one_close()
    {
        var notice = Notice();
        var plate = notice.Object.FindDescendant("Plate")!;
        var closes = 0;
        notice.SetText("DOWNLOAD FAILED", "Try again later.");
        notice.Show(() => closes++);

        Assert.Equal(["DOWNLOAD FAILED", "Try again later."], new[] { notice.titleText!.Text, notice.descriptionText!.Text });
        // The extra 0.1 s carries the clock past the clip's end, where the completed flag is set.
        Seconds(DownloadFailedNoticeTestScene.CLIP_SECONDS + 0.1);
        Assert.True(notice._popOutAnimationCompleted);
        Assert.Equal(1f, plate.LocalScale.X, 2);

        // Brings the clock to 0.1 s before SHOWN_SECONDS, counted from Show, so the time spent
        // coming out is part of the three seconds. The next 0.2 s steps just over that limit.
        Seconds(LobbyDownloadFailedPopup.SHOWN_SECONDS - DownloadFailedNoticeTestScene.CLIP_SECONDS - 0.2);
        Assert.True(notice.IsAlive);
        Assert.Equal(0, closes);

        // Going in: the notice waits for its clip's end, not for the three seconds alone.
        Seconds(0.2);
        Assert.True(notice.IsAlive);
        Assert.Equal(0, closes);
        Seconds(DownloadFailedNoticeTestScene.CLIP_SECONDS + 0.1);
        Assert.False(notice.IsAlive);
        Assert.Equal(1, closes);
        Seconds(2);
        Assert.Equal(1, closes);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Shown_without_a_close_the_notice_stays_where_it_went_in()
    {
        var notice = Notice();
        notice.Show(null);
        // Five seconds is well past both clips. Without a callback the popup is not removed, only
        // shrunk.
        Seconds(5);

        Assert.True(notice.IsAlive);
        Assert.True(notice._popInAnimationCompleted);
        Assert.InRange(notice.Object.FindDescendant("Plate")!.LocalScale.X, 0f, 0.1f);
    }

    /// <summary>
    /// Without the end event the notice waits up to POP_IN_LIMIT_SECONDS more before giving up;
    /// without an animator there is no clip to wait for, so it closes when the shown time is over.
    /// </summary>
    public static TheoryData<string, double> Faults => new()
    {
        // a template lacking …, and when its close comes: 3 s out, then the wait for the clip's end
        { "the going-in clip's end", LobbyDownloadFailedPopup.SHOWN_SECONDS + LobbyDownloadFailedPopup.POP_IN_LIMIT_SECONDS },
        { "an animator", LobbyDownloadFailedPopup.SHOWN_SECONDS },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_notice_lacking_part_of_its_animation_is_logged_and_still_closes_so_the_lobby_is_not_held(string lacking, double closesAfter)
    {
        // The row's text chooses the builder: a bare popup without animator or labels, or the
        // animated notice with its going-in end event left out.
        var notice = Notice(lacking == "an animator"
            ? () => new SceneObject("Bare notice").Add(new LobbyDownloadFailedPopup()).Object
            : () => DownloadFailedNoticeTestScene.BuildAnimatedNotice(withPopInEvent: false));
        var closes = 0;
        notice.Show(() => closes++);

        // The close must fall within 0.2 s on either side of the expected time: none before, one
        // after.
        Seconds(closesAfter - 0.2);
        Assert.Equal(0, closes);
        Seconds(0.4);
        Assert.Equal(1, closes);
        Assert.False(notice.IsAlive);
        // Exactly one error is expected, so the fault is reported but not repeated on later
        // frames.
        Assert.Single(log.Errors);
    }

    public void Dispose()
    {
        host.Dispose();
        log.Dispose();
    }
}
