using Frelvik.Game.Bonuses.MonsterTruck;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_monstermayhem end to end against the in-process server with only the player's taps: three
/// truck symbols open the monster-truck game, the player presses GO and steers for the cars until
/// the truck wrecks, and the spin pays the drawn score × bet once, reported once. Every coin stays
/// accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MonsterMayhemEndToEndTests
{
    private const string Tag = "fv_monstermayhem";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Three_trucks_open_the_monster_truck_game_played_to_the_wreck_and_paid_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        MonsterTruckBonusScript? truck = null;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                truck ??= machine.Object.GetInChildren<MonsterTruckBonusScript>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the monster-truck game to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(truck);
        Assert.True(truck.m_IsGameStarted && truck.m_IsGameOver);
        Assert.True(game.Driver.TruckLaneTaps > 0);
        Assert.InRange(truck.m_BonusResults.Count, MonsterTruckBonusScript.MIN_STRIP_LENGTH, truck.m_MaxCarsToCollect);
        Assert.Equal(truck.startScore, truck.m_BonusResults.Sum(e => (long)e.EntryValue));
        Assert.Equal(truck.startScore, (long)truck.m_Score);
        Assert.True(truck.m_currCarResultIndex > truck.m_BonusResults.Count);
        Assert.InRange(truck.startScore, 120, 600);
        Assert.Equal(0, truck.startScore % 15);
        Assert.Single(game.Rig.Reports("BONUS"));
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == "BONUS");
        Assert.Equal(truck.startScore.ToString(System.Globalization.CultureInfo.InvariantCulture), report.Parameters.GetValueOrDefault("score")?.ToString());
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.True(spin.Win >= truck.startScore * spin.Bet, $"win {spin.Win} at bet {spin.Bet} for a score of {truck.startScore}");
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }
}
