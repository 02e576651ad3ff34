/*
 * Drives the casino document to the server and back, with a SyncRig for store, frames and server
 * and a FakeApp for the event that ends a sync. A save raises the static event counter and stores
 * the document; an upload carries both, and a pack is taken over if its counter is higher than the
 * local one. Hold puts a pack into the syncer, where the model reads it at player set-up or on
 * onSyncedFromServer after a log-in. DownloadedPack fetches what the server holds, for the
 * assertions.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>The casino document's way to the game server and back: the uploads of its saves, the adoption of a newer copy, and the diamond bet-reward seed.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoDataSyncTests : IDisposable
{
    /// <summary>
    /// Members is 9 here and 40 in most held packs, so its value tells which document won. Those
    /// packs carry no section list, which shows what becomes of members a pack leaves out.
    /// </summary>
    private const string StoredDocument = """{"Members":9,"m_AvailableSectionsIDs":["section_lobby"]}""";

    private readonly SyncRig rig = new();
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly FakeApp app = new();
    private Player? player;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each begins with its own FakeApp, with no
    /// listeners and a Reopened count of 0.
    /// </summary>
    public CasinoDataSyncTests() => scope.Install(CasinoData.App, app);

    /// <summary>
    /// Undone in reverse order: the scope was opened after the rig was made.
    /// </summary>
    public void Dispose()
    {
        scope.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void A_new_players_set_up_saves_counter_0_and_the_server_holds_that_document()
    {
        var casino = NewPlayer().CasinoPlayerData!;
        rig.RunUntilSent();

        var pack = DownloadedPack();

        Assert.Equal(0, CasinoData.EventCounter);
        Assert.Equal("0", pack.ReadString("casinoEventCounter"));
        Assert.Equal(casino.ToJson(), JsonTree.Write(pack.ReadObject("casinoJson")));
    }

    [Fact]
    public void A_save_made_before_any_player_goes_up_once_the_player_is_made()
    {
        // Without the seen flag the player's set-up would reset the story and save once more, and
        // the upload would carry counter 1 instead of 0.
        SeeCasinoStart();
        CasinoData.instance.AddMemebers(5);
        // The save is stored but there is no player to upload for, so three frames pass without a
        // request.
        rig.Host.RunFrames(3);
        Assert.Null(rig.Host.Engine.Find("ServerRequest"));

        NewPlayer();
        rig.RunUntilSent();

        var pack = DownloadedPack();
        Assert.Equal(("0", 5), (pack.ReadString("casinoEventCounter"), pack.ReadObject("casinoJson")!.ReadInt("Members")));
    }

    // The local counter is 2: only a successful pack of a higher counter with a document is taken.
    // Columns: the pack, the local counter after (2: not taken; a taken copy's counter plus one), whether it is logged.
    [Theory]
    [InlineData("""{"success":true,"casinoEventCounter":"3","casinoJson":{"Members":40}}""", 4, false)]
    [InlineData("""{"success":true,"casinoEventCounter":9,"casinoJson":{"Members":40}}""", 10, false)]
    [InlineData("""{"success":true,"casinoEventCounter":"2","casinoJson":{"Members":40}}""", 2, false)]
    [InlineData("""{"success":true,"casinoEventCounter":"1","casinoJson":{"Members":40}}""", 2, false)]
    [InlineData("""{"success":false,"casinoEventCounter":"9","casinoJson":{"Members":40}}""", 2, false)]
    [InlineData("""{"success":"true","casinoEventCounter":"9","casinoJson":{"Members":40}}""", 2, false)]
    [InlineData("""{"casinoEventCounter":"9","casinoJson":{"Members":40}}""", 2, false)]
    [InlineData("""{"success":true,"casinoJson":{"Members":40}}""", 2, false)]
    [InlineData("""{"success":true,"casinoEventCounter":"nine","casinoJson":{"Members":40}}""", 2, true)]
    [InlineData("""{"success":true,"casinoEventCounter":"9","casinoJson":"{\"Members\":40}"}""", 2, true)]
    public void A_log_in_adopts_a_server_copy_only_when_it_is_newer(string pack, long counter, bool logged)
    {
        var casino = StartWithCounter(2);
        // Counted after the start, so that errors from the set-up are not put down to the pack.
        var errors = rig.Errors.Count();
        Hold(pack);

        // The log-in attaches a listener to onSyncedFromServer; raising the event plays the end of
        // the sync that brought the pack.
        casino.onFacebookLogin();
        app.Raise();

        var adopted = counter > 2;
        // Taking a copy also reopens the login stage, once; a pack that is passed over leaves the
        // stage alone.
        Assert.Equal(adopted ? (40, counter, 1) : (9, 2L, 0), (casino.Members, CasinoData.EventCounter, app.Reopened));
        // The pack is read over the current model, so a member it does not name, such as the
        // section list, keeps its local value.
        Assert.Equal("section_lobby", casino.m_AvailableSectionsIDs.Single());
        // A counter of "nine" and a document given as a string are logged as errors. A pack that
        // is not newer, has no counter, or whose success is missing, false or the text "true" is
        // passed over quietly.
        Assert.Equal(logged, rig.Errors.Count() > errors);
        // The listener is gone after either outcome; left attached, a later sync would run the
        // adoption again.
        Assert.Equal(0, app.Listeners);
    }

    [Fact]
    public void An_adoption_runs_once_per_log_in_and_sends_the_adopted_document_up_counting_on_from_its_counter()
    {
        var casino = StartWithCounter(2);
        Hold("""{"success":true,"casinoEventCounter":"30","casinoJson":{"Members":40,"CollectibleItems":[{"itemName":"emblem_bg_2","level":1}]}}""");
        casino.onFacebookLogin();
        // A second log-in before the sync ends must not attach a second listener, or one event
        // would run the adoption twice.
        casino.onFacebookLogin();
        Assert.Equal(1, app.Listeners);

        app.Raise();
        // No listener is left by now, so this pack is not taken although 90 is higher. Members
        // stays 40 and the counter 31, which is the adopted 30 plus one for saving the adopted
        // document.
        Hold("""{"success":true,"casinoEventCounter":"90","casinoJson":{"Members":50}}""");
        app.Raise();
        rig.RunUntilSent();

        Assert.Equal((40, 31L, 1), (casino.Members, CasinoData.EventCounter, app.Reopened));
        Assert.Equal("emblem_bg_2", casino.CollectibleItems.Single().itemName);
        var uploaded = DownloadedPack();
        Assert.Equal(("31", 40), (uploaded.ReadString("casinoEventCounter"), uploaded.ReadObject("casinoJson")!.ReadInt("Members")));
    }

    // Fifty saves with no frame between them (no answer can come) leave one upload out; once it is
    // answered one more goes, with the document and counter the store holds by then.
    [Fact]
    public void Saves_made_while_an_upload_is_unanswered_send_one_more_upload_of_the_latest_document()
    {
        var casino = StartWithCounter(2);
        for (var i = 0; i < 50; i++)
        {
            casino.AddMemebers(1);
        }

        // The first save sends at once, with counter 2 + 1 = 3. The other 49 find that upload
        // unanswered and add no request.
        var first = Assert.Single(rig.Host.Engine.FindAll<ServerRequest>());
        Assert.Equal("3", first.Fields.Single(f => f.Key == "casinoEventCounter").Value);
        rig.RunUntil(() => !first.IsAlive);
        var again = Assert.Single(rig.Host.Engine.FindAll<ServerRequest>());
        rig.RunUntilSent();

        // Each of the 50 saves was counted even though two uploads were sent: the counter is 2 +
        // 50 = 52 and Members is 9 + 50 = 59.
        Assert.Equal("52", again.Fields.Single(f => f.Key == "casinoEventCounter").Value);
        var uploaded = DownloadedPack();
        Assert.Equal(("52", 59), (uploaded.ReadString("casinoEventCounter"), uploaded.ReadObject("casinoJson")!.ReadInt("Members")));
    }

    // Saves inside a game action: their upload leaves once, after the action's commit, with what it
    // stored; an action that fails stores nothing, sends nothing, and the model reads back the stored document.
    [Theory]
    [InlineData(false, 11, 4L, 1)]
    [InlineData(true, 9, 2L, 0)]
    public void Saves_inside_a_game_action_go_up_only_with_its_commit(bool fails, int members, long counter, int uploads)
    {
        var casino = StartWithCounter(2);
        // A count cannot be -1, so the later check for 0 also proves that Spin ran.
        var sentInside = -1;

        void Spin()
        {
            casino.AddMemebers(1);
            casino.AddMemebers(1);
            // Both saves have been made at this point, yet nothing may be in flight before the
            // commit.
            sentInside = rig.Host.Engine.FindAll<ServerRequest>().Count;
            if (fails)
            {
                throw new InvalidOperationException("the spin's commit failed");
            }
        }

        if (fails)
        {
            Assert.Throws<InvalidOperationException>(() => PlayerCommit.Run(player, Spin));
        }
        else
        {
            PlayerCommit.Run(player, Spin);
        }

        Assert.Equal(0, sentInside);
        Assert.Equal((members, counter), (casino.Members, CasinoData.EventCounter));
        // No frame has run since the action ended, so an upload would still be in flight. The two
        // saves give 9 + 2 = 11 members and counter 2 + 2 = 4 in a single upload; the failed
        // action goes back to 9 and 2, counter included.
        var sent = rig.Host.Engine.FindAll<ServerRequest>();
        Assert.Equal(uploads, sent.Count);
        Assert.All(sent, r => Assert.Equal(counter.ToString(CultureInfo.InvariantCulture), r.Fields.Single(f => f.Key == "casinoEventCounter").Value));
    }

    // A pack the sync holds at the start is taken by the set-up as a log-in takes it, without reopening a stage.
    [Theory]
    [InlineData("3", 40, 4)]
    [InlineData("2", 9, 2)]
    public void The_set_up_reads_a_waiting_pack_over_the_stored_document_when_it_is_newer(string counter, int members, long localCounter)
    {
        SeeCasinoStart();
        rig.Store.SetString(CasinoData.CASINO_DATA_KEY + rig.AppId, StoredDocument);
        rig.Store.SetString(CasinoData.EVENT_COUNTER_KEY + rig.AppId, "2");
        // The ordinal replacement is case-sensitive, so it changes the value COUNTER and leaves
        // the name casinoEventCounter alone. The pack has to be held before NewPlayer, since the
        // set-up is what reads it.
        Hold("""{"success":true,"casinoEventCounter":"COUNTER","casinoJson":{"Members":40}}""".Replace("COUNTER", counter, StringComparison.Ordinal));

        var casino = NewPlayer().CasinoPlayerData!;

        // Counter 3 is above the stored 2, so the pack is taken and its save makes 4. An equal
        // counter is not newer and changes nothing.
        Assert.Equal((members, localCounter, 0), (casino.Members, CasinoData.EventCounter, app.Reopened));
        Assert.Equal("section_lobby", casino.m_AvailableSectionsIDs.Single());
        // The syncer no longer holds the pack after the set-up, whether it was taken or not.
        Assert.Null(rig.Syncer.tryToGetExtraDataForType(PlayerPreferencesSyncer.EXTRA_DATA_TYPE.CASINO_DATA));
    }

    // The seed is the hourly collect reward of the player's level times 100000, in 64 bits; one already stored stays.
    [Theory]
    [InlineData(1, null, "10000000")]
    [InlineData(0, null, null)]
    [InlineData(1, "123", "123")]
    public void The_diamond_bet_reward_seed_is_stored_once_in_64_bits(int level, string? stored, string? seed)
    {
        var economy = AppSettingsManager.Slot.Value;
        // Level 0 marks the row whose level and seed are worked out here from the economy instead
        // of being given.
        if (level == 0)
        {
            // The first level whose reward passes the 32-bit product.
            level = Enumerable.Range(2, 50_000).First(l => economy.GetHourlyCollectRewardAmount(l, false, true) >= 21475);
            seed = ((long)economy.GetHourlyCollectRewardAmount(level, false, true) * 100000).ToString(CultureInfo.InvariantCulture);
            // 21475 times 100000 is 2,147,500,000, just above the int limit of 2,147,483,647,
            // while 21474 would still fit. The cast to long comes before the product, or the
            // expected seed would overflow itself.
            Assert.True(long.Parse(seed, CultureInfo.InvariantCulture) > int.MaxValue);
        }

        // The level and an earlier seed must be in the store before the player is made, because
        // the set-up works from them.
        rig.Store.SetInt(GameData.LEVEL_ENTRY_TAG + rig.AppId, level);
        if (stored != null)
        {
            rig.Store.SetString(CasinoData.DIAMOND_BET_REWARDS_TRESSICK_BUILDER + rig.AppId, stored);
        }

        NewPlayer();

        Assert.Equal(seed, rig.Store.GetString(CasinoData.DIAMOND_BET_REWARDS_TRESSICK_BUILDER + rig.AppId));
    }

    /// <summary>
    /// Keeps the player, since DownloadedPack downloads for that one.
    /// </summary>
    private Player NewPlayer() => player = rig.NewPlayer();

    /// <summary>
    /// Starts a player on StoredDocument with a chosen counter. The store is filled first because
    /// the set-up reads it, and the start step is marked as seen so that no reset save raises the
    /// counter; the assertion guards both.
    /// </summary>
    private CasinoData StartWithCounter(long counter)
    {
        SeeCasinoStart();
        rig.Store.SetString(CasinoData.CASINO_DATA_KEY + rig.AppId, StoredDocument);
        rig.Store.SetString(CasinoData.EVENT_COUNTER_KEY + rig.AppId, counter.ToString(CultureInfo.InvariantCulture));
        var casino = NewPlayer().CasinoPlayerData!;
        Assert.Equal((9, counter), (casino.Members, CasinoData.EventCounter));
        return casino;
    }

    /// <summary>
    /// The added dataType files the pack under CASINO_DATA, the type it is later asked for by.
    /// </summary>
    private void Hold(string pack)
    {
        var json = JsonTree.ParseObject(pack, out _)!;
        json["dataType"] = "CASINO_DATA";
        rig.Syncer.addExtraDataToDictonary([json]);
    }

    /// <summary>
    /// Needs a player from NewPlayer. Uploads should have been answered first, or the server still
    /// holds an earlier document.
    /// </summary>
    private JsonObject DownloadedPack()
    {
        Assert.True(rig.Download(player!));
        return rig.Syncer.tryToGetExtraDataForType(PlayerPreferencesSyncer.EXTRA_DATA_TYPE.CASINO_DATA)!;
    }

    /// <summary>
    /// Marks the casino start step as seen, so that the set-up makes no reset and no save of its
    /// own and the counters come from the tests' own saves.
    /// </summary>
    private void SeeCasinoStart() => PlayerPreferencesWriter.SetBool(CasinoTutorialKeys.TUTORIAL_CASINO_START + CasinoFrelvikTutorials.CASINO_FRELVIK_TUTORIAL_PREFIX, true);

    private sealed class FakeApp : ICasinoDataApp
    {
        public event Action? onSyncedFromServer;

        public int Reopened { get; private set; }

        /// <summary>
        /// An event without listeners is null, which counts as 0.
        /// </summary>
        public int Listeners => onSyncedFromServer?.GetInvocationList().Length ?? 0;

        public void reopenLoginStage() => Reopened++;

        public void Raise() => onSyncedFromServer?.Invoke();
    }
}
