using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.View;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The jade dragon end to end against the in-process server, with only the player's taps: three
/// scatters open the free spins, the first free spin lands three wilds, which wait under jade wilds
/// lit when that spin's display ends; the free spins hold them to the run's end, and two hundred
/// auto-spins keep every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class JadeDragonEndToEndTests
{
    private const string Tag = "fv_jadedragon";

    // Six reels of four rows, top row first.
    private static readonly string[] ThreeScatters = ["S123", "4S56", "78S1", "2345", "6781", "2345"];
    private static readonly string[] ThreeWilds = ["1234", "W567", "8W12", "34W5", "6781", "2345"];

    [Fact]
    public void Free_spins_hold_their_wilds_under_lit_jade_wilds_to_the_runs_end_and_two_hundred_auto_spins_stay_accounted()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeScatters, ThreeWilds);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var view = (MachineView)machine.machineView!;
        var jade = Assert.Single(game.Driver.Engine.FindAll<JadeDragonStickyController>());
        // At each shown spin's start: the run's state, the jade wilds waiting and how many of them glow.
        var atStart = new List<(StickyState State, int Waiting, int Lit)>();
        view.onSpinStart += _ => atStart.Add((jade.currentState, jade.m_PendingStickyWilds.Count, jade.m_PendingStickyWilds.Count(h => Lit(h.sticky_sprite))));

        var ledger = game.PlayAccountedAutoSpins(start);

        Assert.True(ledger.Spins[0].FreeSpinsAwarded > 0);
        Assert.True(ledger.Spins[1].FreeSpin && ledger.Spins[2].FreeSpin);
        Assert.Equal((StickyState.NOT_RUNNING, 0, 0), atStart[1]);
        Assert.Equal((StickyState.FOLLOW_UP_SPIN, 3, 3), atStart[2]);
        var afterRun = ledger.Spins.FindIndex(1, s => !s.FreeSpin);
        Assert.True(afterRun > 2, "the free spins ran on past the second");
        for (var spin = 2; spin < afterRun; spin++)
        {
            Assert.True(atStart[spin].Waiting >= atStart[spin - 1].Waiting, $"the jade wilds waiting fell at free spin {spin}");
            Assert.Equal(atStart[spin].Waiting, atStart[spin].Lit);
        }

        Assert.Equal((StickyState.NOT_RUNNING, 0, 0), atStart[afterRun]);
    }

    private static bool Lit(SceneObject wild) =>
        wild.IsAlive && wild.GetAllInChildren<ParticleSystem>(includeInactive: true).Any(p => p.IsPlaying);
}
