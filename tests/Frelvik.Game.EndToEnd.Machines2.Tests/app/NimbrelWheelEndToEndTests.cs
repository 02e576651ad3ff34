using Frelvik.Game.Features.BoardGames.NimbrelWheel;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Service;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_nimbrelwheel end to end against the in-process server with only the player's taps: on a fresh
/// store the wheel comes scripted on a spin from the 10th to the 20th, the player takes the
/// free-spins screen, the wheel's free spins are played with their frames, and the last pays the
/// joker reward with it; every coin is a stake or a credit. Opened again, the machine schedules no
/// wheel.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class NimbrelWheelEndToEndTests
{
    private const string Tag = "fv_nimbrelwheel";

    // No wheel symbol; the top row's three 1s pay a line; a joker stands on reel 3.
    private static readonly string[] Paying = ["123", "145", "197", "234", "567"];

    [Fact]
    public void A_fresh_player_gets_the_wheel_on_an_early_spin_and_its_free_spins_pay_the_joker_reward()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Paying, 90)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var wheel = ((AbstractSpinService)machine.spinService!).sideExperiences.OfType<NimbrelWheelSideExperience>().Single();
        Assert.True(wheel.shouldRunFirstExperience);
        Assert.InRange(wheel.firstExperienceSpinIndex, 10, 20);
        var records = new List<NimbrelWheelSideExperienceResultData>();
        game.Driver.Engine.PhaseStarting += _ =>
        {
            if (records.Count == 0 || !ReferenceEquals(records[^1], wheel.resultData))
            {
                records.Add(wheel.resultData);
            }
        };

        var ledger = game.Scripted.Ledger;
        while (!records.Exists(r => r.hasEnoughWheelSymbols))
        {
            Assert.True(ledger.Spins.Count < 20, "no wheel by the 20th spin");
            var before = ledger.Spins.Count;
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count > before && game.Driver.IsIdle(), "a spin to end", tapScreens: true);
        }

        var trigger = ledger.Spins.FindIndex(s => s.FreeSpinsAwarded > 0);
        Assert.Equal(wheel.firstExperienceSpinIndex - 1, trigger);
        var awarded = ledger.Spins[trigger].FreeSpinsAwarded;
        Assert.Contains(awarded, new[] { 10, 15, 20, 25, 50 });
        game.Driver.RunUntil(() => ledger.Spins.Count >= trigger + 1 + awarded && game.Driver.IsIdle(), "the wheel's free spins to be played", tapScreens: true);
        game.Driver.Settle();

        var free = records.Where(r => r.isInFreeSpins).ToList();
        var frames = records.Single(r => r.hasEnoughWheelSymbols).pendingWheelFramesReward;
        Assert.Equal(awarded, free.Count);
        Assert.Equal(awarded, ledger.Spins.Skip(trigger + 1).Count(s => s.FreeSpin));
        Assert.All(free, r => Assert.Equal(frames, r.randomIndexes_EndPosFrames.Distinct().Count()));
        var last = Assert.Single(free, r => r.isLastFreeSpin);
        Assert.Equal(last.winAmountSum * (last.totalJokerCount - 1), last.winAmountAfterFramesFeature);
        Assert.True(last.winAmountAfterFramesFeature >= last.winAmountSum && last.winAmountSum > 0);
        Assert.Equal(ledger.Spins[trigger + 1].Win + last.winAmountAfterFramesFeature, ledger.Spins[trigger + awarded].Win);
        Assert.True(PlayerPreferencesWriter.GetBool(NimbrelWheelSideExperience.HAS_SEEN_FIRST_EXPERIENCE_FV_NIMBRELWHEEL));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        game.Leave();

        var reopened = game.OpenMachine(Tag);
        var again = ((AbstractSpinService)reopened.spinService!).sideExperiences.OfType<NimbrelWheelSideExperience>().Single();
        Assert.False(again.shouldRunFirstExperience);
        game.Leave();
    }
}
