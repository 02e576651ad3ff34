/*
 * Feeds hand-written replies to a download and checks how it ends, what it stores and which packs
 * it keeps. GameRig answers requests through Respond, and the syncer is installed in its service
 * slot because the static loadPlayerPrefsFromDB is not given one. The same instance is then asked
 * for the packs. Download turns the success and failure callbacks into a bool.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Json;
using static Frelvik.Game.Players.Persistence.PlayerPreferencesSyncer;

namespace Frelvik.Game.Tests.Players;

/// <summary>Download replies the local server never sends, from a scripted loopback server.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesSyncerReplyTests : IDisposable
{
    private readonly GameRig rig = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly Player player;
    private readonly PlayerPreferencesSyncer syncer = new();

    public PlayerPreferencesSyncerReplyTests()
    {
        player = new FakePlayer().Build();
        services.Install(PlayerPreferencesSyncer.Slot, syncer);
    }

    /// <summary>
    /// Reply text, whether the download succeeds, and the lastBet stored afterwards. A bare array
    /// is read like one under data, and an empty list is a success. Without an eventCounter the
    /// reply succeeds but lastBet stays 0, because the copy is not newer. Value and type must both
    /// be JSON strings: "type":1 fails where "type":"1" passes. An eventCounter typed "1" fails the
    /// whole list, so its valid lastBet is not stored either.
    /// </summary>
    public static TheoryData<string, bool, int> Replies => new()
    {
        { "not json", false, 0 },
        { "", false, 0 },
        { "null", false, 0 },
        { "42", false, 0 },
        { """{"success":false,"error":"unknown_token"}""", false, 0 },
        { """{"data":null}""", false, 0 },
        { """{"data":[]}""", true, 0 },
        { """[{"key":"lastBet","value":"2","type":"1"},{"key":"eventCounter","value":"5","type":"2"}]""", true, 2 },
        { """[{"key":"lastBet","value":"2","type":"1"}]""", true, 0 },
        { """{"data":[{"key":"lastBet","value":"2","type":"1"},{"key":"eventCounter","value":"5","type":"1"}]}""", false, 0 },
        { """{"data":[{"key":"lastBet","value":"2","type":1}]}""", false, 0 },
        { """{"data":[{"key":"lastBet","value":"2","type":"one"}]}""", false, 0 },
        { """{"data":[{"key":"lastBet","value":2,"type":"1"}]}""", false, 0 },
    };

    public void Dispose()
    {
        // Released in the reverse order of creation, so the service scope ends while the rig it
        // was opened over still exists.
        services.Dispose();
        rig.Dispose();
    }

    [Theory]
    [MemberData(nameof(Replies))]
    public void Only_a_readable_entry_list_whose_entries_are_all_accepted_succeeds(string reply, bool succeeds, int lastBet)
    {
        rig.Respond = _ => ServerReply.Text(200, "OK", reply);

        Assert.Equal(succeeds, Download());
        // The sync event must go out exactly when the download succeeds, even if the accepted list
        // was empty or not newer.
        Assert.Equal(succeeds, rig.Analytics.Reported.Any(r => r.EventTag == Reporter.SYNC_FROM_SERVER_EVENT_TAG));
        Assert.Equal(lastBet, PlayerPreferencesWriter.GetInt(GameData.LAST_BET_ENTRY_TAG));
    }

    [Fact]
    public void The_last_pack_of_a_known_type_is_held_and_others_are_skipped()
    {
        // The second TRAIL_DATA pack replaces the first, so n is 2. The type "0" is skipped
        // although .NET's enum parsing would accept a numeric string. An unknown type, a pack
        // without a type and a bare string are passed over without failing the download.
        rig.Respond = _ => ServerReply.Text(200, "OK", """
            {"data":[],"extraDataPacks":[
              {"dataType":"TRAIL_DATA","n":1},{"dataType":"TRAIL_DATA","n":2},
              {"dataType":"0","n":3},{"dataType":"LOBBY_DATA"},{"n":4},"CASINO_DATA"]}
            """);

        Assert.True(Download());
        Assert.Equal(2, syncer.tryToGetExtraDataForType(EXTRA_DATA_TYPE.TRAIL_DATA)?.ReadInt("n"));
        Assert.Null(syncer.tryToGetExtraDataForType(EXTRA_DATA_TYPE.TRAIL_DATA));
        Assert.Null(syncer.tryToGetExtraDataForType(EXTRA_DATA_TYPE.CASINO_DATA));
    }

    private bool Download()
    {
        // Null means that neither callback has run yet, which is what the loop waits on. A false
        // is a finished download that failed.
        bool? outcome = null;
        loadPlayerPrefsFromDB(player, () => outcome = true, () => outcome = false);
        rig.RunUntil(() => outcome != null);
        return outcome!.Value;
    }
}
