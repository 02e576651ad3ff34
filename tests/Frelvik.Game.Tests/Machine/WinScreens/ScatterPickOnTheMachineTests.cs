/*
 * Runs a scatter win through the whole machine with a pick screen in place of the plain
 * announcement, then reads the free-spin changes from the journal and the reported amount from
 * analytics. The packages must be added in configure, before the win creates the screen.
 */
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Machines.Wins;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>A scatter on a machine whose scatter screen is a pick: the machine applies the picked package once the screen has closed.</summary>
[Collection(GameStatics.Name)]
public sealed class ScatterPickOnTheMachineTests
{
    [Fact]
    public void Picking_15_of_8_15_25_for_a_scatter_of_10_leaves_15_free_spins_and_reports_15()
    {
        using var rig = new MachineRig(configure: s =>
        {
            s.data.scatterConfiguration.scatterScreenName = SelectionScatterWinScreen.TEMPLATE;
            foreach (var spins in new[] { 8, 15, 25 })
            {
                s.data.sideExperiencesConfiguration.oddsTableChangeForFreeSpinsSettings.oddsTableFreeSpinsPairDefinitions.Add(new OddsTableFreeSpinsDefinition { freeSpinsToTrigger = spins });
            }
        });
        // The scatter's ten spins are already counted when the pick opens, so the change comes to
        // 10 − 10 + 15 = 15.
        rig.Spin.FreeSpins = 10;

        rig.Machine.onWin(new ScatterWin(10, false), rig.View);
        rig.Host.RunFrames(100);
        Assert.True(rig.View.isPaused());
        var pick = rig.Machine.Object.GetInChildren<SelectionScatterWinScreen>()!;
        pick.m_Buttons[1]!.SimulateClick();
        // The click on the 25 package comes after the choice of 15 and must be ignored, hence the
        // single add entry below.
        pick.m_Buttons[2]!.SimulateClick();
        rig.Host.RunFrames(30);

        Assert.False(rig.View.isPaused());
        Assert.Contains("decrease free spins 10", rig.Journal);
        Assert.Contains("add free spins 15", rig.Journal);
        Assert.Equal(1, rig.Journal.Count(j => j.StartsWith("add free spins", StringComparison.Ordinal)));
        Assert.Equal("15", rig.Analytics.Last("SCATTER")["free_spins"]);
    }
}
