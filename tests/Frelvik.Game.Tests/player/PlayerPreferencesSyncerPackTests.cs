/*
 * Exercises the extra data packs, which travel beside the ordinary entries and have their own
 * upload call. saveExtraPlayerPrefsToDB sends a pack as key and value fields, a later download
 * brings the packs back, and tryToGetExtraDataForType hands one out and forgets it.
 * PackUploadQueue sits on top and keeps its uploads from overlapping. Requests move only while the
 * rig runs, so the tests call RunUntilSent before they rely on what the server holds.
 */
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Json;
using static Frelvik.Game.Players.Persistence.PlayerPreferencesSyncer;
using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Tests.Players;

/// <summary>The trail's and the casino builder's own data packs, and a download that cannot reach the server.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesSyncerPackTests : IDisposable
{
    /// <summary>
    /// The upload names the progress accumulated, while the server's pack returns the same 40 as
    /// score and adds a dataType. 40 occurs only once in the text, so the queue test can swap it by
    /// a plain replace.
    /// </summary>
    private const string Challenges = """{"challenges":[{"challenge_id":"challenge_3","trail_id":"trail_lobby","accumulated":40}]}""";

    private readonly SyncRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Uploaded_packs_come_back_with_the_download_once_each_even_when_an_entry_is_refused()
    {
        var player = rig.NewPlayer();
        // The casino's own first save goes up with the player's set-up; it is answered before these.
        rig.RunUntilSent();
        player.CasinoPlayerData!.Members = 4;
        rig.Syncer.saveExtraPlayerPrefsToDB(player, [new("data_type", "TRAIL_DATA"), new("challengesJson", Challenges)]);
        rig.Syncer.saveExtraPlayerPrefsToDB(player, [new("data_type", "CASINO_DATA"), new("casinoDataJson", player.CasinoPlayerData.ToJson()), new("casinoEventCounter", "3")]);
        rig.RunUntilSent();
        // "high" is not a number, so the entries are refused. The packs must still arrive, because
        // they do not depend on the entries being accepted.
        rig.ServerCopy.Put("level", "high", 1);

        Assert.False(rig.Download(player));
        var trail = rig.Syncer.tryToGetExtraDataForType(EXTRA_DATA_TYPE.TRAIL_DATA);
        var casino = rig.Syncer.tryToGetExtraDataForType(EXTRA_DATA_TYPE.CASINO_DATA);

        Assert.Equal(
            """{"challenges":[{"challenge_id":"challenge_3","trail_id":"trail_lobby","score":40}],"dataType":"TRAIL_DATA"}""",
            JsonTree.Write(trail));
        Assert.NotNull(casino);
        Assert.True(casino.ReadBool("success"));
        Assert.Equal("3", casino.ReadString("casinoEventCounter"));
        Assert.Equal(4, casino.ReadObject("casinoJson")!.ReadInt("Members"));
        // The first call above already took each pack, so asking again gives null and the same
        // pack cannot be applied twice.
        Assert.Null(rig.Syncer.tryToGetExtraDataForType(EXTRA_DATA_TYPE.TRAIL_DATA));
        Assert.Null(rig.Syncer.tryToGetExtraDataForType(EXTRA_DATA_TYPE.CASINO_DATA));
    }

    [Fact]
    public void A_download_that_gets_no_reply_calls_the_failure_callback_and_changes_nothing()
    {
        var player = rig.NewPlayer();
        player.setBalance(5000);
        rig.Upload(player);
        // The server still holds the uploaded 5000, so a balance that stays at 4000 shows that the
        // failed download brought nothing back.
        player.setBalance(4000);
        rig.StopServer();
        var reports = rig.Analytics.Reported.Count;

        Assert.False(rig.Download(player));
        Assert.Equal((4000L, 4000L, reports), (player.getBalance(), GetLong(GameData.BALANCE_ENTRY_TAG), rig.Analytics.Reported.Count));
    }

    [Fact]
    public void The_extra_upload_sends_the_entries_then_the_action_and_the_event_counter_and_never_the_token()
    {
        var player = rig.NewPlayer();
        rig.Upload(player);
        player.increaseEventCounter();
        var fields = ExtraUploadFields(player);
        var token = rig.Store.GetString(ServerIdentity.TOKEN_KEY);

        // Only the last four fields are compared, as the request may carry others in front of
        // them. The token check below covers the whole list. The counter is 1 because it was
        // raised once on this new player.
        Assert.Equal(
            ["data_type=TRAIL_DATA", "challengesJson=" + Challenges, "action=sendPlayerExtraPrefs", "eventCounter=1"],
            fields.Skip(fields.Count - 4));
        Assert.NotEmpty(token);
        Assert.DoesNotContain(fields, field => field.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void Queued_pack_uploads_go_out_one_at_a_time_and_leave_the_latest_copy_on_the_server()
    {
        var player = rig.NewPlayer();
        rig.RunUntilSent();
        var score = 10;
        // The function reads score when the queue calls it, not when the queue is built. An upload
        // that starts late therefore carries the value of that moment.
        var uploads = new PackUploadQueue(() => [new("data_type", "TRAIL_DATA"), new("challengesJson", Challenges.Replace("40", score.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal))]);

        uploads.Send(player);
        score = 20;
        uploads.Send(player);
        score = 30;
        uploads.Send(player);

        // Three sends leave a single request under way. The later ones wait, and once the queue
        // has drained the server holds 30, the last score.
        Assert.Single(rig.Host.Engine.FindAll<ServerRequest>());
        rig.RunUntilSent();
        Assert.False(uploads.IsUploading);
        rig.Download(player);
        Assert.Contains("\"score\":30", JsonTree.Write(rig.Syncer.tryToGetExtraDataForType(EXTRA_DATA_TYPE.TRAIL_DATA)), StringComparison.Ordinal);
    }

    // The fields of the extra upload as the request object holds them, before they leave.
    private List<string> ExtraUploadFields(Player player)
    {
        rig.Syncer.saveExtraPlayerPrefsToDB(player, [new("data_type", "TRAIL_DATA"), new("challengesJson", Challenges)]);
        var request = rig.Host.Engine.Find("ServerRequest")!.Get<ServerRequest>()!;
        var fields = request.Fields.Select(f => f.Key + "=" + f.Value).ToList();
        rig.RunUntilSent();
        return fields;
    }
}
