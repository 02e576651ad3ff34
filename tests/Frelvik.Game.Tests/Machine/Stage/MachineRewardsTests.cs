using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.SpinEngine.Service;

namespace Frelvik.Game.Tests.Machines.Stage;

/// <summary>
/// The machine feeds the collectors hub's bet-multiplier ladder through its rewards port: a paid
/// spin pressed on fv_goldenlines hands on bet per line × lines; a free spin of the spin service
/// pressed while free spins are left (the next press after a sequence the store stopped) hands on nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineRewardsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_pressed_spin_feeds_the_ladder_its_total_bet_unless_it_is_a_free_spin(int freeSpinsLeft)
    {
        using var rig = new MachineStageRig();
        MachineStageSpinTests.AssertSetUp(rig);
        var feeds = new RecordingRewards();
        MachinePorts.Rewards.Install(feeds);
        var service = Assert.IsType<SpinService>(rig.Machine.spinService);
        service.spinCounters.CurrentFreeSpins = freeSpinsLeft;
        var totalBet = rig.Machine.getBet() * rig.Machine.getLines();
        Assert.True(totalBet > 0);

        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);

        Assert.True(rig.Machine.isDuringSpin, "the spin did not start");
        Assert.Equal(freeSpinsLeft == 0 ? [totalBet] : [], feeds.TotalBets);
    }

    private sealed class RecordingRewards : IMachineRewards
    {
        public List<long> TotalBets { get; } = [];

        public void InitHud(MachineGUI gui)
        {
        }

        public void OnCountedSpin(MachineGUI gui, long totalBet) => TotalBets.Add(totalBet);
    }
}
