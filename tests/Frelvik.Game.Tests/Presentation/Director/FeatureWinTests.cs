/*
 * Follows one recording feature director through a whole spin with a single line win. The test
 * installs a one-row director table in the service scope, then makes the rig, so the spin director
 * finds the row and asks the feature for its wins. The feature's wins carry different amounts,
 * which tells their positions apart in the rig's event list.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Presentation.Director;

/// <summary>
/// A machine feature's director in the win display: its wins at spin start (at once) and before the
/// lines (each behind the feature-win pause spot), its data on every line record, and the line
/// cycle it leaves out.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FeatureWinTests
{
    [Fact]
    public void Feature_wins_come_at_their_positions_line_records_carry_feature_data_and_a_feature_can_leave_out_the_line_cycle()
    {
        using var services = GameServices.Scope();
        var feature = new RecordingDirector();
        // The table hands out this same instance, which lets the test read afterwards what the
        // director passed to it.
        services.Install(SideExperienceDirectorTable.Slot, new Table(feature));
        using var rig = new DirectorRig();

        rig.Show(rig.Result(lines: 1));
        // Counts the calls up to the start of the line display, so that only later ones are
        // searched for single-line frames.
        var cycle = rig.Lines.Calls.Count;
        rig.Host.RunFrames(600);

        // Amount 1 is the spin-start win, raised while the reels still turn and with no pause
        // spot; amount 2 comes after the reels and is followed by its spot.
        Assert.Equal(
            "start | stop available | win SIDE_EXPERIENCE 1 | animation end | win SIDE_EXPERIENCE 2 | spot SIDE_EXPERIENCE_WIN | spot DISPLAY_WIN_START | display",
            string.Join(" | ", rig.Events.Take(8)));
        Assert.Equal([WIN_TYPE.LINE], feature.DataAddedTo);
        Assert.DoesNotContain(rig.Lines.Calls.Skip(cycle), c => c.StartsWith("squares", StringComparison.Ordinal));
    }

    private sealed class Table(ISideExperienceDirector director) : ISideExperienceDirectorTable
    {
        public IReadOnlyList<SideExperienceDirectorRow> Rows { get; } = [new(1, _ => true, _ => director)];
    }

    private sealed class FeatureWin(long amount) : IWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

        public long getWinAmount() => amount;
    }

    private sealed class RecordingDirector : ISideExperienceDirector
    {
        public List<WIN_TYPE> DataAddedTo { get; } = [];

        public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => new FeatureWin(2);

        public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

        public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) =>
            winPosition == SideExperienceWinPosition.AT_SPIN_START ? new FeatureWin(1) : null;

        public void addExperienceDataToWin(ISpinResult spinResult, IWin win) => DataAddedTo.Add(win.getWinType());

        /// <summary>
        /// Always true, which is why no "squares" call may follow the first line display.
        /// </summary>
        public bool disableSpinEndLines(ISpinResult spinResult) => true;
    }
}
