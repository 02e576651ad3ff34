/*
 * Tests the widgets that turn numbers into what the player sees: balances that count up, the level
 * percentage and progress bars. Most tests keep two things apart, the value a widget holds and
 * what it draws at the moment, because the two differ during a count-up or when a bar is
 * overfilled. Values are set first and frames run afterwards; where a check follows a call with no
 * frames between, the widget must react at once.
 */
using System.Numerics;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI;

/// <summary>Balance count-up, level percentage and progress bars.</summary>
[Collection(GameStatics.Name)]
public sealed class WidgetTests
{
    [Fact]
    public void A_balance_counts_up_over_its_time_and_never_counts_down()
    {
        using var rig = new ToolkitRig();
        var label = new SceneObject("coins").Add(new TextLabel());
        var coins = GUIBalanceComponent.Create(label, null, false);
        // setImmediate gives the count-up a known start of 400, so any number strictly between 400
        // and 1000 proves that it is under way.
        coins.setImmediate(400);
        coins.setBalance(1000, 2f);
        rig.Host.RunFrames(10);
        Assert.InRange(coins.balance, 401, 999);
        rig.Host.RunFrames(11);
        Assert.Equal("1,000", label.Text);

        coins.setBalance(300, 2f);
        // No frame runs between the call and this check: a lower balance is shown at once,
        // whatever duration was passed.
        Assert.Equal("300", label.Text);
    }

    // A HUD may ask for its label to hide while the balance is 0 (the built-in HUD's premium pill
    // does not: it shows 0 as the lobby's does).
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_balance_asked_to_hide_at_zero_hides_its_label_then(bool hideAtZero, bool shownAtZero)
    {
        using var rig = new ToolkitRig();
        var label = new SceneObject("gems").Add(new TextLabel());
        var gems = GUIBalanceComponent.Create(label, null, hideAtZero);
        gems.setImmediate(0);
        Assert.Equal(shownAtZero, label.Object.ActiveSelf);

        gems.setBalance(15, 1f);
        // The label must be back before the count from 0 gets anywhere, or the start of it would
        // run unseen.
        Assert.True(label.Object.ActiveSelf);
    }

    [Fact]
    public void Amounts_added_while_a_count_up_runs_all_arrive_and_an_immediate_value_is_not_undone_by_it()
    {
        using var rig = new ToolkitRig();
        var label = new SceneObject("coins").Add(new TextLabel());
        var coins = GUIBalanceComponent.Create(label, null, false);
        coins.setImmediate(1_000);
        coins.addToDisplayedBalance(700, 1f);
        rig.Host.RunFrames(5);
        // The second amount arrives during the first count-up and must add to its target, 1,700,
        // to reach 2,000. Adding to the number on display at that moment would lose the rest of
        // the 700.
        coins.addToDisplayedBalance(300, 1f);
        rig.Host.RunFrames(11);
        Assert.Equal("2,000", label.Text);

        coins.setBalance(9_000, 1f);
        rig.Host.RunFrames(3);
        // The count-up to 9,000 is still running here and must be cancelled; otherwise later
        // frames would overwrite the 5,000.
        coins.setImmediate(5_000);
        rig.Host.RunFrames(11);
        Assert.Equal("5,000", label.Text);
    }

    [Fact]
    public void Balances_share_one_holder_and_a_hiding_label_shows_at_once_for_a_value()
    {
        using var rig = new ToolkitRig();
        var first = GUIBalanceComponent.Create(new SceneObject("a").Add(new TextLabel()), null, false);
        var label = new SceneObject("b").Add(new TextLabel());
        var second = GUIBalanceComponent.Create(label, null, true);
        // Both balances are components on one shared object, so destroying that object would take
        // every balance on it along.
        Assert.Same(first.Object, second.Object);
        Assert.Equal(GUIBalanceComponent.HOLDER_NAME, first.Object.Name);

        second.setImmediate(0);
        Assert.False(label.Object.ActiveInHierarchy);
        second.setBalance(5, 1f);
        Assert.True(label.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// Truncation keeps 99.95% at 99%, so 100% is not shown before the level is complete, and a
    /// score beyond the need is capped at 100%.
    /// </summary>
    [Theory]
    [InlineData(0.9995, "99%")]
    [InlineData(1.25, "100%")]
    [InlineData(0.5, "50%")]
    public void The_level_progress_shows_whole_percent_truncated(double share, string text)
    {
        using var rig = new ToolkitRig();
        // The score is derived from the need of the same level passed to setScore, so the rows
        // hold even if the score table changes, as long as the need is large enough for rounding
        // not to distort the share.
        var needed = LevelComponent.getLevelUpNeededScore(7);
        var label = new SceneObject("score").Add(new TextLabel());
        new GUILevelComponent(null, null, label).setScore((long)Math.Round(needed * share), 7);
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void A_bar_keeps_its_value_but_clamps_what_it_draws_and_a_zero_target_shows_full()
    {
        using var rig = new ToolkitRig();
        var fill = new SceneObject("fill").Add(new ShapeView { Size = new Vector2(400, 40) });
        var bar = new SceneObject("bar").Add(new ProgressBar { clippedSprite = fill });
        bar.progress = 1.5f;
        // The value 1.5 can be read back unchanged, while the drawn part stops at the full width
        // of 1. At 0.25 the fill measures 400 × 0.25 = 100.
        Assert.Equal((1.5f, 1f, new Vector2(400, 40)), (bar.progress, bar.ClipRect.Width, fill.Size));
        bar.progress = 0.25f;
        Assert.Equal(new Vector2(100, 40), fill.Size);

        var item = bar.Object.Add(new ProgressBarItem { m_ProgressBar = bar });
        // A target of 0 has no meaningful share, so the bar counts as full, and Run then calls its
        // action at once without needing a frame.
        item.Initialize(0, 0);
        Assert.Equal(1f, bar.progress);
        var done = 0;
        item.Run(3, () => done++);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Going from 0 to 10 of 20 covers half the bar, divided by the smoothness: 0.5 / 10 = 0.05 in
    /// 10 steps, and 0.5 / 2.5 = 0.2, where 2.5 rounds up to 3 steps.
    /// </summary>
    [Theory]
    [InlineData(10f, 10, 0.05f)]
    [InlineData(2.5f, 3, 0.2f)]
    public void A_bar_item_fills_in_its_steps(float smoothness, int steps, float stepSize)
    {
        using var rig = new ToolkitRig();
        var fill = new SceneObject("fill").Add(new ShapeView { Size = new Vector2(400, 40) });
        var bar = new SceneObject("bar").Add(new ProgressBar { clippedSprite = fill });
        var text = new SceneObject("count").Add(new TextLabel());
        var item = bar.Object.Add(new ProgressBarItem { m_ProgressBar = bar, m_Smoothness = smoothness, m_ProgressText = text });
        item.Initialize(0, 20);
        var changes = 0;
        bar.onProgressChange += () => changes++;
        var done = false;
        item.Run(10, () => done = true);
        rig.Host.RunFrames(15);
        Assert.True(done);
        Assert.Equal(steps, changes);
        // The bar ends at steps times step size, 0.5 in the first row and 0.6 in the second, while
        // the text reads 10/20 in both. Four decimals absorb the error of adding floats.
        Assert.Equal(steps * stepSize, bar.progress, 4);
        Assert.Equal("10/20", text.Text);
    }
}
