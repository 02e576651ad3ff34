using Frelvik.Game.Features.Graph;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_lanternfest end to end against the in-process server with only the player's taps: its
/// feature is a logic graph that marks the lanterns, may light them into wilds and draws a prize of
/// the total bet, and a display graph on the machine object that glows the lanterns and hands the
/// prize to the win box. Over two hundred auto-spins every spin carries the graph's data, the win
/// box shows exactly what each spin credited, and the balance is the start less the stakes plus
/// everything credited.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LanternFestivalEndToEndTests
{
    private const string Tag = "fv_lanternfest";

    [Fact]
    public void Two_hundred_auto_spins_show_each_spins_credited_win_and_keep_the_balance()
    {
        using var game = new DriverGame();
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var features = ((AbstractSpinService)machine.spinService!).sideExperiences;
        var feature = features.OfType<NodeSideExperience>().Single();
        var player = machine.Object.Get<SideExperienceGraphPlayer>()!;
        var shown = new WinBoxReader(machine, feature);
        features.Add(shown);

        var ledger = game.PlayAccountedAutoSpins(start);
        shown.Read();

        var played = ledger.Spins;
        // The machine object's display graph reads these reels, and every reel passes its stops to it.
        var reels = ((Frelvik.Game.Presentation.View.MachineView)machine.machineView!).reelSystem!;
        Assert.True(player.IsRunning && ReferenceEquals(player.Instance!.reelSystem, reels));
        Assert.All(reels.reelsList, reel => Assert.Same(player.Instance, reel.onReelSideExperiences.OfType<ReelNodeSideExperience>().Single().m_Graph));
        Assert.Equal(played.Count, shown.Prizes.Count);
        Assert.Contains(shown.Prizes, p => p > 0);
        long series = 0;
        for (var i = 0; i < played.Count; i++)
        {
            // Free spins add up in the win box onto the win of the spin that started them.
            series = (played[i].FreeSpin ? series : 0) + played[i].Win;
            Assert.True(series == shown.Shown[i], $"spin {i} ({played[i]}) credited {series} but the win box showed {shown.Shown[i]}");
            Assert.InRange(shown.Prizes[i], 0, played[i].Win);
        }

        game.Leave();
        Assert.Equal(start - played.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    // Reads the win box as the next spin's calculation begins (the last spin's once the machine is
    // idle), and the prize the logic graph wrote for each spin as the spin ends.
    private sealed class WinBoxReader(Machine machine, NodeSideExperience feature) : SideExperienceAbstract
    {
        private bool spun;

        public List<long> Shown { get; } = [];

        public List<long> Prizes { get; } = [];

        public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
        {
            if (spun)
            {
                Read();
            }

            spun = true;
        }

        public void Read() => Shown.Add(machine.currentWinAmount);

        public override void onSpinEnded(ISpinResult spinResult) =>
            Prizes.Add(feature.Graph.currentData.TryGetValue("prize", out var prize) ? (long)prize! : -1);
    }
}
