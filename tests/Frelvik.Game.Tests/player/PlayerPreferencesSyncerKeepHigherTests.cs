/*
 * Runs one key at a time through an upload, a reinstall and a download, and compares the stored
 * result with the expected value. The server's value is written to the store and uploaded by a
 * first player. The rig then moves to a reinstalled data folder, where a second player gets the
 * local value before downloading.
 */
using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Tests.Players;

/// <summary>Balance-like keys keep the higher of the server's and the local value, whichever side holds it.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesSyncerKeepHigherTests
{
    private const string Party = "frelvikparty";
    private const string OtherBuild = "frelvikclassic";

    /// <summary>
    /// App id, key, server value, local value and expected result. The score pair of 9000000001 and
    /// 9000000000 differs by one and lies beyond the int range, so it needs full long precision.
    /// The last row is the exception to keeping the higher value: the party build holds on to its
    /// local premium balance of 40 although the server has 70.
    /// </summary>
    public static TheoryData<string, string, long, long, long> Cases => new()
    {
        { Party, "balance", 8000, 5000, 8000 },
        { Party, "balance", 3000, 5000, 5000 },
        { Party, "score", 9_000_000_001, 9_000_000_000, 9_000_000_001 },
        { Party, "score", 10, 900, 900 },
        { Party, "loyaltyPointsAmount", 350, 20, 350 },
        { Party, "loyaltyPointsAmount", 20, 350, 350 },
        { Party, "eventCounter", 41, 40, 41 },
        { Party, "eventCounter", 12, 40, 40 },
        { Party, "level", 9, 4, 9 },
        { Party, "level", 2, 4, 4 },
        { OtherBuild, "premium_balance", 70, 40, 70 },
        { OtherBuild, "premium_balance", 10, 40, 40 },
        { Party, "premium_balance", 70, 40, 40 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_download_keeps_the_higher_value(string appId, string key, long onServer, long local, long expected)
    {
        using var rig = new SyncRig(appId);
        var uploader = rig.NewPlayer();
        Write(key, onServer);
        rig.Upload(uploader);

        rig.UseDataFolder(rig.ReinstalledDataFolder());
        var player = rig.NewPlayer();
        Write(key, local);

        Assert.True(rig.Download(player));
        Assert.Equal(expected, key == "level" ? GetInt(key) : GetLong(key));
    }

    private static void Write(string key, long value)
    {
        // level is stored as an int and the other keys as longs, so the reading side makes the
        // same choice.
        if (key == "level")
        {
            SetInt(key, (int)value);
        }
        else
        {
            SetLong(key, value);
        }
    }
}
