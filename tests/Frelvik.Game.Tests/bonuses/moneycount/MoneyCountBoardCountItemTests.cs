/*
 * Drives a MoneyCountBoardCountItem on a headless host, with no real time passing: frames advance
 * only when a test asks for them. xunit builds a new instance of the class for each test, so the
 * constructor's small scene and host are never shared, and Dispose ends that host. The tests call
 * the item's methods, step frames where the effect takes time, and read the label, the line and
 * the scale.
 */
using Frelvik.Game.Bonuses.MoneyCount;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.MoneyCount;

/// <summary>A board entry of the money count on a stepped clock: empty and unstruck at first, its amount in plain digits, the strike-through and the double pulse.</summary>
public sealed class MoneyCountBoardCountItemTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MoneyCountBoardCountItem item;
    private readonly SceneObject amount;
    private readonly SceneObject line;

    public MoneyCountBoardCountItemTests()
    {
        var entry = new SceneObject("Entry");
        amount = new SceneObject("Amount", entry);
        // Starts with text, so the empty label checked later shows that the item cleared it.
        amount.Add(new TextLabel { Text = "000" });
        line = new SceneObject("RedLine", entry);
        item = entry.Add(new MoneyCountBoardCountItem { m_amountTextObject = amount, m_redLine = line });
        // The item sets itself up in this frame; until then m_amountText may not be read as found.
        host.RunFrames(1);
    }

    [Fact]
    public void An_entry_starts_empty_and_unstruck_shows_an_amount_in_plain_digits_and_is_struck_when_asked()
    {
        Assert.Equal(string.Empty, item.m_amountText!.Text);
        Assert.False(line.ActiveSelf);

        item.SetAmountText(1_234_567);
        Assert.Equal("1234567", item.m_amountText.Text);
        Assert.False(line.ActiveSelf);

        item.DrawRedLine();
        Assert.True(line.ActiveSelf);
    }

    [Fact]
    public void The_pulse_shrinks_the_amount_twice_a_quarter_second_each_way_and_a_new_pulse_starts_over()
    {
        item.PlayScaleAnimation();
        var seen = new List<float>();
        for (var quarter = 0; quarter < 5; quarter++)
        {
            // Fifteen frames are a quarter second; the fifth reading shows that the scale rests at
            // 1 after two pulses.
            host.RunFrames(15);
            seen.Add(amount.LocalScale.X);
        }

        Assert.Equal([0.85f, 1f, 0.85f, 1f, 1f], seen.Select(s => MathF.Round(s, 2)));

        host.RunFrames(6);
        item.PlayScaleAnimation();
        // Two calls without a frame between them must act as one pulse from full size, at 0.85
        // after 15 frames.
        item.PlayScaleAnimation();
        host.RunFrames(15);
        Assert.Equal(0.85f, amount.LocalScale.X, 2);
    }

    /// <summary>
    /// With neither scene object assigned, each call must pass without throwing, as must the frames
    /// after it.
    /// </summary>
    [Fact]
    public void An_entry_without_its_parts_does_nothing()
    {
        var bare = new SceneObject("Bare").Add(new MoneyCountBoardCountItem());
        host.RunFrames(1);

        bare.SetAmountText(5);
        bare.DrawRedLine();
        bare.PlayScaleAnimation();
        host.RunFrames(30);

        Assert.Null(bare.m_amountText);
    }

    public void Dispose() => host.Dispose();
}
