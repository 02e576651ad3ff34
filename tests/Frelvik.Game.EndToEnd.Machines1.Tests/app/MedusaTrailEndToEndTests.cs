using Frelvik.Game.Features.BoardGames.Medusa;
using Frelvik.Game.Features.BoardGames.Medusa.Themes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Presentation.View;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The medusa machine end to end against the in-process server, with only the player's taps: fifty
/// paid spins walk a stored trail to its chest, which pays every spin's share once and starts a new
/// trail; a game stopped mid-trail opens again on the same tile of the same trail.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MedusaTrailEndToEndTests
{
    private const string Tag = MedusaTemplates.TAG;

    // Reels 1 and 2 share no symbol and no medusa lands, so no line pays.
    private static readonly string[] Plain = ["234", "567", "823", "456", "782"];

    [Fact]
    public void Fifty_paid_spins_pay_the_chest_with_every_share_once_and_a_restart_mid_trail_resumes_on_the_same_tile()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        var trail = new int[MedusaSideExperience.TRAIL_LENGTH];
        trail[5] = MedusaSideExperience.COIN_SACK;
        var records = new List<MedusaSideExperienceResultData>();
        string trailAfterChest;

        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store))
        {
            PlayerPreferencesWriter.SetInt(MedusaSideExperience.POSITION_IN_TRAIL, 0);
            PlayerPreferencesWriter.SetString(MedusaSideExperience.REWARDS_DICTIONARY, MedusaSideExperience.TrailText(trail));
            PlayerPreferencesWriter.SetString(MedusaSideExperience.LAST_CHEST_REWARD, "0");
            game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Plain, 53)]);
            var start = game.Player.getBalance();
            var machine = game.OpenMachine(Tag);
            Assert.NotNull(machine.Object.GetInChildren<MedusaSideExperienceDisplayer>(includeInactive: true));
            ((MachineView)machine.machineView!).onSpinStart += r => records.AddRange(r.resultSet.GetSideExperiencesResultData().OfType<MedusaSideExperienceResultData>());
            var ledger = game.Scripted.Ledger;
            for (var spin = 1; spin <= 53; spin++)
            {
                game.Driver.Press("SpinButton");
                game.Driver.RunUntil(() => ledger.Spins.Count == spin && game.Driver.IsIdle(), "spin " + spin + " to end", tapScreens: true);
            }

            Assert.Equal(53, records.Count);
            Assert.Equal([.. Enumerable.Range(1, 49), 0, 1, 2, 3], records.Select(r => r.playerPosition));
            Assert.Equal([49], records.Select((r, i) => (r, i)).Where(p => p.r.isLastTile).Select(p => p.i));
            var sack = records[4];
            Assert.True(sack.pendingReward > 0, "the coin sack paid nothing");
            Assert.Equal(sack.pendingReward, ledger.Spins[4].Win - ledger.Spins[4].Sack);

            // The chest holds 4 or 8 percent of each of the fifty stakes, its own spin's included.
            var chest = records[49].pendingReward;
            Assert.InRange(chest, ledger.Spins.Take(50).Sum(s => (long)(0.04f * s.Stake)), ledger.Spins.Take(50).Sum(s => (long)(0.08f * s.Stake)));
            Assert.Equal(chest, ledger.Spins[49].Win - ledger.Spins[49].Sack);
            // No other tile pays: the other spins win only what their lines (and the stone wilds) make.
            Assert.All(records.Where((_, i) => i != 4 && i != 49), r => Assert.Equal(0, r.pendingReward));
            Assert.NotEqual(trail, records[49].rewardsArray);
            Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
            trailAfterChest = MedusaSideExperience.TrailText(records[49].rewardsArray);
            Assert.Equal((3, trailAfterChest), (PlayerPreferencesWriter.GetInt(MedusaSideExperience.POSITION_IN_TRAIL), PlayerPreferencesWriter.GetString(MedusaSideExperience.REWARDS_DICTIONARY)));
        }

        records.Clear();
        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened, keepBalance: true);
        again.Scripted.ScriptNextMachine([Plain]);
        var reopenedMachine = again.OpenMachine(Tag);
        ((MachineView)reopenedMachine.machineView!).onSpinStart += r => records.AddRange(r.resultSet.GetSideExperiencesResultData().OfType<MedusaSideExperienceResultData>());
        again.Driver.Press("SpinButton");
        again.Driver.RunUntil(() => again.Scripted.Ledger.Spins.Count == 1 && again.Driver.IsIdle(), "the first spin after the restart", tapScreens: true);

        var next = Assert.Single(records);
        Assert.Equal((4, trailAfterChest), (next.playerPosition, MedusaSideExperience.TrailText(next.rewardsArray)));
    }
}
