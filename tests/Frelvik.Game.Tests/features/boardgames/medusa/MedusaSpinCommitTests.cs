using Frelvik.Game.Features.BoardGames.Medusa;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.BoardGames.Medusa;

/// <summary>
/// On fv_medusatrail a spin's stake, win, step and chest are one commit: a store that dies at any
/// write of a spin holds everything as before it, and the next spin goes on from there; the spin
/// that gets through moves the trail one tile and grows the chest in exactly one commit.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MedusaSpinCommitTests
{
    [Fact]
    public void A_spin_killed_at_any_write_moves_neither_the_trail_nor_the_chest_nor_the_balance()
    {
        var inner = new MemorySettingsStore();
        var store = new CrashingStore(inner);
        using var rig = new SpinRig("fv_medusatrail", balance: 1_000_000, store: store);
        rig.Start();
        rig.Service.addInitialSideExperienceData(new ResultSet(rig.Settings.data.heightConfiguration, rig.Settings.GetMachineTableDimensions(rig.Log.Log), rig.Log.Log));
        var before = inner.Snapshot();
        var position = PlayerPreferencesWriter.GetInt(MedusaSideExperience.POSITION_IN_TRAIL);
        Assert.Equal(0, position);

        var crashes = 0;
        for (var write = 1; ; write++)
        {
            var commits = store.Commits;
            store.CrashAt(write);
            try
            {
                rig.EndSpin(rig.Spin(40));
            }
            catch (IOException)
            {
                crashes++;
                Assert.Equal(before, inner.Snapshot());
                continue;
            }

            store.CrashAt(0);
            Assert.Equal(commits + 1, store.Commits);
            break;
        }

        Assert.True(crashes >= 3, crashes + " writes in the spin");
        var feature = Assert.Single(rig.Service.sideExperiences.OfType<MedusaSideExperience>());
        Assert.Equal((1, 1), (PlayerPreferencesWriter.GetInt(MedusaSideExperience.POSITION_IN_TRAIL), feature.positionInTrail));
        Assert.Equal(feature.pendingLastChestValueToSave.ToString(System.Globalization.CultureInfo.InvariantCulture), PlayerPreferencesWriter.GetString(MedusaSideExperience.LAST_CHEST_REWARD));
        Assert.InRange(feature.pendingLastChestValueToSave, 40, 80);
    }
}
