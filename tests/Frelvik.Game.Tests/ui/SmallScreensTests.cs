/*
 * Tests two small pieces of screen UI in a ToolkitRig: a page made from a registered template, and
 * a label that counts up to a score. The page test waits for the screen to open, clicks one of its
 * buttons and checks that the page is gone. The count tests get a ready component and label from
 * Counter, call playTween and sample the label's text as frames pass.
 */
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI;

/// <summary>The what's-new page and the score that counts up on a screen.</summary>
[Collection(GameStatics.Name)]
public sealed class SmallScreensTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_whats_new_button_closes_the_page(bool checkItOut)
    {
        using var rig = new ToolkitRig();
        // The template has to be registered before the Get below can find it by name.
        RatingTemplates.Register(rig.Engine);
        var page = rig.Engine.Instantiate(rig.Engine.Templates.Get(WhatsNewScreen.TEMPLATE_NAME)!).Get<WhatsNewScreen>()!;
        rig.Host.RunFrames(2);
        // The page must have become the newest open screen before a button is clicked, otherwise
        // closing it would prove little.
        Assert.Same(page.screen, ScreenManager.sharedManager.OpenScreens[^1]);

        (checkItOut ? page.checkItOutButton : page.closeButton)!.SimulateClick();
        rig.Host.RunFrames(2);

        Assert.False(page.IsAlive);
    }

    /// <summary>
    /// A count of zero begins and ends on the same text, so it reads "0" throughout. The large
    /// score also fixes the thousands separators.
    /// </summary>
    [Theory]
    [InlineData(0L, "0", "0")]
    [InlineData(1234567L, "1,234,567", "0")]
    public void The_score_counts_up_from_zero_and_shows_its_text_when_the_count_begins(long score, string end, string start)
    {
        using var rig = new ToolkitRig();
        var (count, label) = Counter(rig, score);

        count.playTween();
        Assert.Equal(start, label.Text);
        rig.Host.RunFrames(1);
        Assert.True(label.Object.ActiveSelf);
        rig.Host.RunFrames(4);
        // After five frames, half of the one-second count, a non-zero score must not be showing
        // yet, while zero already matches. The eight frames below take it to 1.3 s.
        Assert.Equal(score == 0, label.Text == end);
        rig.Host.RunFrames(8);

        Assert.Equal(end, label.Text);
    }

    [Fact]
    public void Playing_again_mid_count_still_ends_on_the_score()
    {
        using var rig = new ToolkitRig();
        var (count, label) = Counter(rig, 5000);
        count.playTween();
        rig.Host.RunFrames(4);

        // The second call lands 0.4 s into the first count. It must restart from "0", and the
        // abandoned count must not leave the label or the score at a partial value.
        count.playTween();
        Assert.Equal("0", label.Text);
        rig.Host.RunFrames(14);

        Assert.Equal("5,000", label.Text);
        Assert.Equal(5000, count.score);
    }

    /// <summary>
    /// Builds the counter with its text object hidden, as playTween is expected to show it. One
    /// frame runs before the score is set, and setting the score must write the formatted text at
    /// once, without playing.
    /// </summary>
    private static (ScreenScoreCountUpAnimaton Count, TextLabel Label) Counter(ToolkitRig rig, long score)
    {
        var root = new SceneObject("Score");
        var text = new SceneObject("Text", root);
        var label = text.Add(new TextLabel());
        text.SetActive(false);
        var count = root.Add(new ScreenScoreCountUpAnimaton { m_TextObject = text, duration = 1f });
        rig.Host.RunFrames(1);
        count.score = score;
        Assert.Equal(score == 0 ? "0" : Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(score), label.Text);
        return (count, label);
    }
}
