/*
 * Plays the roulette through a real machine instead of opening it directly. The template is bound
 * to the machine's tag before the win is raised, the win opens the bonus, and the driver taps
 * until the machine stops showing it. The view then plays on, and the amount paid is checked.
 */
using Frelvik.Game.Bonuses.Roulette;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Machines.Wins;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>Bound as a machine's "bonus", the roulette opens from a bonus win, waits for spin, and the machine pays the score it hands back.</summary>
[Collection(GameStatics.Name)]
public sealed class RouletteMachineTests
{
    [Fact]
    public void A_machine_bound_to_the_roulette_opens_it_for_a_bonus_win_and_pays_the_score_handed_back()
    {
        using var rig = new MachineRig();
        Assert.Equal(Machine.BONUS_TEMPLATE, RouletteBonusTemplate.MACHINE_BONUS_TEMPLATE);
        RouletteBonusTemplate.BindAsMachineBonus(rig.Engine, rig.Settings.machineTag!);
        using var driver = new PlayerDriver(rig.Host);

        rig.Machine.onWin(new BonusWin(0, 150, 1, null, false), rig.View);
        driver.RunUntil(() => rig.Machine.Object.GetInChildren<RoulletteBonus>() is { IsWaitingForSpin: true }, "the roulette to open");
        // Fetched while the bonus is open, because the machine no longer holds it after the
        // hand-back, as the last assertion checks.
        var bonus = rig.Machine.Object.GetInChildren<RoulletteBonus>()!;
        driver.RunUntil(() => !rig.Machine.isShowingBonus, "the roulette to hand its score back", tapScreens: true);
        rig.PlayUntilViewGoesOn();

        Assert.True(bonus.GameEnded);
        Assert.Equal(150, (int)bonus.sco * (int)bonus.mul);
        Assert.Contains("bonus 150", rig.Journal);
        // The journal carries the plain score of 150, while the amount won in this rig is ten
        // times that.
        Assert.Equal(1_500, rig.Machine.currentWinAmount);
        Assert.Null(rig.Machine.Object.GetInChildren<RoulletteBonus>());
    }
}
