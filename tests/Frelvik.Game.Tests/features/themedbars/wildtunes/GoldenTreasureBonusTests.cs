/*
 * Plays the golden treasure board from its start button to its collected summary, on boards that
 * TempleRig instantiates from the temple's template. A board takes its rewards and callback
 * through startBonus, waits for the start button, then for one tile in each row, and calls back
 * once the summary is collected. Time passes only in the frames the rig steps, so each click has
 * to follow a wait that brings the board to the point where it listens.
 */
using Frelvik.Game.Features.ThemedBars.WildTunes.Tiles;
using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Tests.Features.ThemedBars.WildTunes;

/// <summary>The golden treasure tile board: a row per reward, the end row, the summary's total, the refused reward lists and the start button's pulse.</summary>
[Collection(GameStatics.Name)]
public sealed class GoldenTreasureBonusTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly TempleRig rig = new();

    public void Dispose()
    {
        rig.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Rewards of 30, 40 and 50 sum to 120, so times 2 at a bet of 25 the total is 120 × 2 × 25 =
    /// 6,000. Three rewards need a fourth, closing row; six fill the board, so that case has no end
    /// row and its end is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 40, 50 }, true, 2, 4, "2X", 120L * 2 * 25)]
    [InlineData(new[] { 30, 40, 50 }, false, 1, 4, "lose", 120L * 25)]
    [InlineData(new[] { 10, 20, 30, 40, 50, 60 }, false, 1, 6, null, 210L * 25)]
    [InlineData(new[] { 500 }, true, 6, 2, "6X", 500L * 6 * 25)]
    public void Each_row_shows_its_reward_and_the_end_row_its_multiplier_or_lose_and_the_summary_counts_the_total(int[] rewards, bool multiplier, int times, int rows, string? end, long total)
    {
        var board = rig.Board();
        var ended = 0;
        board.startBonus(multiplier, () => ended++, [.. rewards], times, 25);
        // Lets the start button's pulse run out, since a press during it is ignored.
        rig.Run(0.4);
        board.startButton!.SimulateClick();
        var picked = new List<GoldenTreasureBonusTile>();
        for (var row = 0; row < rows; row++)
        {
            rig.RunUntil(() => board.waitingForPlayerAction);
            // Copied to a list before the click: the click disables the whole board, and a lazy
            // query would then find nothing.
            var enabled = board.tilesArray.Where(t => t.tileButton!.Enabled).ToList();
            Assert.Equal(board.tilesArray.Skip(row * 5).Take(5), enabled);
            enabled[row % 5].tileButton!.SimulateClick();
            Assert.All(board.tilesArray, t => Assert.False(t.tileButton!.Enabled));
            picked.Add(enabled[row % 5]);
        }

        rig.RunUntil(() => board.summary is not null);
        Assert.Equal(rewards.Select(r => r.ToString(System.Globalization.CultureInfo.InvariantCulture)), picked.Take(rewards.Length).Select(t => t.shownLabel!.Text));
        if (end == "lose")
        {
            var faces = picked[^1].content!.Object.Children;
            Assert.Equal([false, true], faces.Select(f => f.ActiveInHierarchy));
            Assert.Equal(GoldenTreasureBonusTile.LOSE_SPRITE, faces.Single(f => f.ActiveSelf).Name);
        }
        else if (end is not null)
        {
            Assert.Equal(end, picked[^1].shownLabel!.Text);
        }

        Assert.Equal(total, board.total);
        Assert.Equal(multiplier ? "X" + times : "X1", board.summary!.multiplier!.Text);
        // Waiting does not collect the summary; the callback has to come from the button.
        rig.Run(2.2);
        Assert.Equal(0, ended);
        board.summary.collect!.SimulateClick();
        // The second press must not call back again, or the bonus would end twice.
        board.summary.collect.SimulateClick();
        Assert.Equal(1, ended);
    }

    // The board has six rows, and an empty list never reaches its last rewarded row.
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_reward_list_the_board_cannot_hold_is_refused_and_calls_back_at_once(int count)
    {
        var board = rig.Board();
        var ended = 0;
        board.startBonus(false, () => ended++, [.. Enumerable.Repeat(10, count)], 1, 25);
        Assert.Equal(1, ended);
        Assert.False(board.isBonusRunning);
    }

    [Fact]
    public void A_press_of_start_during_its_pulse_does_nothing()
    {
        var board = rig.Board();
        board.startBonus(false, () => { }, [10, 20], 1, 25);
        board.startButton!.SimulateClick();
        rig.Run(0.1);
        Assert.False(board.isBonusRunning);
        // Together with the 0.1 s above this makes half a second, enough for the pulse to end and
        // the next press to count.
        rig.Run(0.4);
        board.startButton.SimulateClick();
        rig.Run(0.1);
        Assert.True(board.isBonusRunning);
    }

    [Fact]
    public void The_summary_total_is_counted_in_64_bits()
    {
        // 3 × 600 × 6 is 10,800, and times two billion it is 21.6 trillion, far beyond an int.
        // Without the multiplier the 6 is ignored.
        Assert.Equal(3L * 600 * 6 * 2_000_000_000L, GoldenTreasureBonus.Total([600, 600, 600], true, 6, 2_000_000_000L));
        Assert.Equal(1800L * 2_000_000_000L, GoldenTreasureBonus.Total([600, 600, 600], false, 6, 2_000_000_000L));
    }
}
