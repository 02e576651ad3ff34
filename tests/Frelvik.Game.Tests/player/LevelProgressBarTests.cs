/*
 * Drives a LevelProgressBar inside the headless LevelBarRig and checks its text, fill and shine
 * during an animation, after it and without one. A test sets a score, runs a number of frames or
 * waits until the rig sees no running animation, and then reads the bar. The fill is the rig's
 * Share, the distance from the empty place divided by the width, so 0 is empty and 1 is full. The
 * expected fractions rest on the rig's economy, where level 1 needs 200 XP and level 2 needs 1400.
 */
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.Players;

[Collection(GameStatics.Name)]
public sealed class LevelProgressBarTests
{
    /// <summary>
    /// The percentage is cut, not rounded: 199 of 200 is 99.5% and shows "99%". A full bar ends
    /// empty at the next level, and 5000 XP at level 1 is held at 100% and still moves up one level
    /// only.
    /// </summary>
    [Theory]
    [InlineData(100, 1, "50%", 0.5f, "1")]
    [InlineData(199, 1, "99%", 0.995f, "1")]
    [InlineData(350, 2, "25%", 0.25f, "2")]
    [InlineData(200, 1, "100%", 0f, "2")]
    [InlineData(5000, 1, "100%", 0f, "2")]
    public void An_animated_score_shows_the_percentage_while_the_bar_slides_then_the_level(long score, int level, string percent, float end, string text)
    {
        using var rig = new LevelBarRig();

        rig.Bar.SetScore(score, level, true);
        rig.Host.RunFrames(12);
        // Read during the slide, because the level replaces the percentage once the bar settles.
        var movingText = rig.Text.Text;
        rig.RunUntilSettled();

        Assert.Equal(percent, movingText);
        Assert.Equal((end, text), (rig.Bar.m_progress, rig.Text.Text));
        Assert.Equal(end, rig.Share, 4);
    }

    /// <summary>
    /// The numbers fit a slide of 48 frames. After 12 of them a quarter of the time is gone: the
    /// shine, which is linear, stands at 0.25, and the quadratic easing gives 2 * 0.25 * 0.25 =
    /// 0.125. Frame 36 mirrors this with 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(12, 0.125f, 0.25f)]
    [InlineData(24, 0.5f, 0.5f)]
    [InlineData(36, 0.875f, 0.75f)]
    public void The_bar_eases_in_and_out_while_the_shine_fades_in(int frames, float share, float shine)
    {
        using var rig = new LevelBarRig();

        rig.Bar.SetScore(200, 1, true);
        rig.Host.RunFrames(frames);

        Assert.Equal(share, rig.Share, 3);
        Assert.Equal(shine, rig.Shine.Tint.A, 3);
    }

    [Fact]
    public void The_shine_is_gone_when_the_bar_stops()
    {
        using var rig = new LevelBarRig();

        rig.Bar.SetScore(100, 1, true);
        rig.RunUntilSettled();

        Assert.Equal(0f, rig.Shine.Tint.A);
    }

    /// <summary>
    /// Six frames leave the first slide unfinished. The second call must bring it to its end at
    /// once, 0.5 for 100 XP or back to 0 for a completed level, and show its own percentage before
    /// the bar moves again.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 150, 1, 0.5f, "75%", 0.75f, "1")]
    [InlineData(200, 1, 700, 2, 0f, "50%", 0.5f, "2")]
    public void A_new_score_completes_the_running_animation_before_its_own(
        long firstScore, int firstLevel, long score, int level, float shareAtCall, string textAtCall, float end, string text)
    {
        using var rig = new LevelBarRig();
        rig.Bar.SetScore(firstScore, firstLevel, true);
        rig.Host.RunFrames(6);

        rig.Bar.SetScore(score, level, true);

        Assert.Equal((shareAtCall, textAtCall), (rig.Share, rig.Text.Text));
        rig.RunUntilSettled();
        Assert.Equal((end, text), (rig.Bar.m_progress, rig.Text.Text));
        Assert.Equal(end, rig.Share, 4);
    }

    [Theory]
    [InlineData(100, 1, 0.5f, "1")]
    [InlineData(350, 2, 0.25f, "2")]
    [InlineData(5000, 1, 0f, "2")]
    public void Without_animation_the_bar_and_text_are_set_at_once(long score, int level, float end, string text)
    {
        using var rig = new LevelBarRig();

        rig.Bar.SetScore(score, level, false);

        Assert.Equal((end, end, text), (rig.Bar.m_progress, rig.Share, rig.Text.Text));
        Assert.Null(rig.Bar.m_moveProgressBarFlow);
        // The flow and the tween are checked apart, since a tween left behind would go on moving
        // the bar after its place was set.
        Assert.False(rig.Host.Engine.Tweens().IsTweening(rig.BarView.Object));
    }

    [Fact]
    public void A_destroyed_bar_stops_its_animation()
    {
        using var rig = new LevelBarRig();
        rig.Bar.SetScore(100, 1, true);
        rig.Host.RunFrames(6);

        rig.Bar.Object.Destroy();
        // Long enough for the slide to have ended, had it gone on; the text would then be the
        // level and no longer "50%".
        rig.Host.RunFrames(60);

        Assert.Equal("50%", rig.Text.Text);
        Assert.Null(rig.Bar.m_moveProgressBarFlow);
    }

    [Fact]
    public void A_score_at_the_shown_fraction_changes_nothing()
    {
        using var rig = new LevelBarRig();
        // Gives the text a value that the score call, made with level 1, would visibly overwrite.
        // 0 of 200 XP is the fraction the empty bar already shows, so nothing may start.
        rig.Bar.SetLevel(3);

        rig.Bar.SetScore(0, 1, true);

        Assert.Equal(("3", 0f), (rig.Text.Text, rig.Share));
        Assert.Null(rig.Bar.m_moveProgressBarFlow);
    }

    /// <summary>
    /// Adjusted widths stay between the rig's 300 and 500: the 4:3 screen gets the minimum and the
    /// widest one the maximum. The object's scale comes on top, so the square screen gives 300 * 2
    /// = 600 while the view's own size stays 300.
    /// </summary>
    [Theory]
    [InlineData(1440, false, 1f, false, 400f)]
    [InlineData(1440, true, 1f, false, 300f)]
    [InlineData(1920, true, 1f, true, 406.84f)]
    [InlineData(2560, true, 1f, false, 500f)]
    [InlineData(1080, true, 2f, true, 600f)]
    public void The_bar_width_can_follow_the_screen_shape_and_the_bar_starts_empty(int screenWidth, bool adjust, float scale, bool sprite, float width)
    {
        using var rig = new LevelBarRig(screenWidth, 1080, adjust, scale, sprite);
        var size = rig.BarView switch
        {
            SpriteView view => view.Size.X,
            ShapeView view => view.Size.X,
            _ => 0f,
        };

        Assert.Equal(width, rig.Bar.m_progressBarWidth, 2);
        Assert.Equal(width / scale, size, 2);
        // The rig places the bar at x = 0 and the component moves it one full width to the left,
        // which is its empty place.
        Assert.Equal(-width, rig.Bar.m_progressBarStartPosition.X, 2);
        Assert.Equal(rig.Bar.m_progressBarStartPosition, rig.BarView.Object.LocalPosition);
    }
}
