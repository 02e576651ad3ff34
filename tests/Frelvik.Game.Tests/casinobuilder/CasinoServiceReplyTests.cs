/*
 * Feeds literal reply texts to the readers of the casino service and checks what they make of
 * them, without a server. The storage, leaderboard and visit readers return null when a reply has
 * nothing usable, while a single bad leaderboard row or number costs only that row or number. The
 * constructor installs a log in the service registry before each case, so the tests can also check
 * what the readers report.
 */
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>How the casino service's replies are read: the storage copy, the leaderboard rows with the own row, the visit payload and the leaderboard name.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoServiceReplyTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LogManager log = new(null, () => DateTime.MinValue);

    public CasinoServiceReplyTests()
    {
        services.Install(LogManager.Slot, log);
    }

    public void Dispose()
    {
        // The scope holding the installed log is closed first, so the log is not disposed while
        // the scope is still open.
        services.Dispose();
        log.Dispose();
    }

    // Columns: the reply, the local counter, the copy taken (none: null), the server's counter read (none: null).
    [Theory]
    [InlineData("""{"success":true,"data":{"eventCounter":"6","storageJson":{"activeIncubationIndex":1}}}""", 5, """{"activeIncubationIndex":1}""", 6L)]
    [InlineData("""{"success":true,"data":{"eventCounter":6,"storageJson":{"activeIncubationIndex":1}}}""", 5, """{"activeIncubationIndex":1}""", 6L)]
    [InlineData("""{"success":true,"data":{"eventCounter":"5","storageJson":{"activeIncubationIndex":1}}}""", 5, null, 5L)]
    [InlineData("""{"success":true,"data":{"eventCounter":"4","storageJson":{}}}""", 5, null, 4L)]
    [InlineData("""{"success":true,"data":{"eventCounter":"0","storageJson":{}}}""", -1, "{}", 0L)]
    [InlineData("""{"success":true,"data":{"eventCounter":"-1"}}""", 0, null, -1L)]
    [InlineData("""{"success":true,"data":{"eventCounter":"9"}}""", 5, null, 9L)]
    [InlineData("""{"success":true,"data":{"eventCounter":"9","storageJson":"{}"}}""", 5, null, 9L)]
    [InlineData("""{"success":true,"data":{"eventCounter":"nine","storageJson":{}}}""", 5, null, null)]
    [InlineData("""{"success":true,"data":{"storageJson":{}}}""", 5, null, null)]
    [InlineData("""{"success":true}""", 5, null, null)]
    [InlineData("""{"success":false,"data":{"eventCounter":"9","storageJson":{}}}""", 5, null, null)]
    [InlineData("""{"success":"true","data":{"eventCounter":"9","storageJson":{}}}""", 5, null, null)]
    [InlineData("not json", 5, null, null)]
    [InlineData(null, 5, null, null)]
    public void A_storage_reply_gives_its_copy_only_when_it_succeeded_and_its_counter_is_above_the_local_one(string? reply, long local, string? taken, long? counter)
    {
        // The counter and the copy are judged separately. A counter of "9" beside a storageJson
        // that is a string still comes out as 9, but no copy is taken. Without a true success, or
        // with a counter that is no number, both are null. A local counter of -1, as before the
        // first change, lets even a server counter of 0 win.
        var document = CasinoService.ReadStorageReply(reply, local, out var serverCounter);

        Assert.Equal(taken, document is null ? null : JsonTree.Write(document));
        Assert.Equal(counter, serverCounter);
        // The reply is logged whether or not it can be used; a null reply leaves just the prefix.
        Assert.Contains(log.getRecentLogs(), l => l.message == "casinoservice: " + reply);
    }

    /// <summary>
    /// Row i has rank i and 100 - i members, both as quoted numbers, so Rows(2) gives P1 with 99
    /// and P2 with 98. A count of 0 gives an empty text and so an empty list.
    /// </summary>
    private static string Rows(int count, int from = 1) =>
        string.Join(',', Enumerable.Range(from, count).Select(i => $$"""{"name":"P{{i}}","members":"{{100 - i}}","rank":"{{i}}","device_id":"c{{i}}","fbid":""}"""));

    /// <summary>
    /// Columns: the own rank, the rows in the list, the own row's expected index, the rows expected
    /// afterwards. Rank 3 of 10 is index 2 and adds nothing; rank 12 is beyond the 10 rows, so the
    /// own row is appended at index 10 and 11 are listed. Rank 0 means no own row: index -1,
    /// nothing added.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 2, 10)]
    [InlineData(1, 10, 0, 10)]
    [InlineData(10, 10, 9, 10)]
    [InlineData(12, 10, 10, 11)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(0, 10, -1, 10)]
    public void The_own_row_marks_its_rank_or_is_added_after_the_last_row(int ownRank, int rows, int ownIndex, int listed)
    {
        // With three dollar signs only triple braces are holes, so the double brace that closes
        // the reply stays plain text.
        var reply = $$$"""{"success":true,"topPlayers":[{{{Rows(rows)}}}],"player":{"name":"Me","members":"3","rank":"{{{ownRank}}}","device_id":"c-me","fbid":""}}""";

        var board = CasinoLeaderboardReply.Read(reply)!;

        Assert.Equal((ownIndex, listed), (board.OwnRowIndex, board.Rows.Count));
        if (ownRank > rows)
        {
            Assert.Equal(("Me", 3, "c-me"), (board.Rows[^1]._name, board.Rows[^1]._members, board.Rows[^1]._deviceID));
        }
    }

    [Fact]
    public void Rows_are_read_as_text_their_numbers_as_32_bit_integers_and_incomplete_rows_are_left_out()
    {
        // Ben's "many" is no number and his rank is beyond 32 bits, so both read as 0 and the row
        // stays. Cid's unquoted 7 is read like a quoted one. Dan has no fbid and the last entry is
        // no object, so these two are dropped and logged; an empty fbid, as Ana has, counts as
        // present.
        var reply = """
            {"topPlayers":[
              {"name":"Ana","members":"40","rank":"1","device_id":"c1","fbid":""},
              {"name":"Ben","members":"many","rank":"99999999999","device_id":"c2","fbid":"f2"},
              {"name":"Cid","members":7,"rank":"3","device_id":"c3","fbid":""},
              {"name":"Dan","members":"5","rank":"4","device_id":"c4"},
              "row"
            ]}
            """;

        var board = CasinoLeaderboardReply.Read(reply)!;

        Assert.Equal(["Ana|40|1|c1|", "Ben|0|0|c2|f2", "Cid|7|3|c3|"], board.Rows.Select(r => $"{r._name}|{r._members}|{r._rank}|{r._deviceID}|{r._fbid}"));
        // Without a player member there is no own row to mark. The missing success member does not
        // stop the list from being read.
        Assert.Equal(-1, board.OwnRowIndex);
        Assert.Equal(2, log.getRecentLogs().Count(l => l.message.Contains("a row without its five members", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("""{"success":true,"player":{"name":"Me","members":"3","rank":"1","device_id":"c","fbid":""}}""")]
    [InlineData("""{"topPlayers":{}}""")]
    [InlineData("garbage")]
    [InlineData(null)]
    public void A_reply_without_a_top_players_list_shows_nothing(string? reply)
    {
        // An empty list still gives a board, as the case with 0 rows above shows; only a
        // topPlayers that is missing or is no array gives null.
        Assert.Null(CasinoLeaderboardReply.Read(reply));
    }

    [Theory]
    [InlineData("""{"success":true,"casino_data":{"Members":4,"module":{"placements":[]}}}""", """{"Members":4,"module":{"placements":[]}}""")]
    [InlineData("""{"success":false,"casino_data":{"Members":4}}""", null)]
    [InlineData("""{"success":true}""", null)]
    [InlineData("""{"success":true,"casino_data":"{\"Members\":4}"}""", null)]
    [InlineData("""{"success":false,"error":"no_casino"}""", null)]
    [InlineData("", null)]
    public void A_visit_reply_becomes_the_visitor_lobby_payload_only_with_success_and_a_casino(string reply, string? casinoJson)
    {
        var row = new LeaderboardPlayer("Ana", 40, 1, "c1", "");

        // The casino has to be an object: the same document wrapped in a string is refused even
        // with success. The payload carries it on as compact text.
        var payload = CasinoVisitReply.Read(reply, row);

        Assert.Equal(casinoJson, payload?.casinoJson);
        if (payload != null)
        {
            Assert.Same(row, payload.otherPlayer);
            Assert.Equal(eStageDataType.CASINO_VISIT, payload.getStageDataType());
            // The number is checked as well as the name, so renumbering the enum fails here.
            Assert.Equal(5, (int)payload.getStageDataType());
        }
    }

    [Theory]
    [InlineData(null, "placeholder")]
    [InlineData("", "placeholder")]
    [InlineData(" \t\r\n", "placeholder")]
    [InlineData("Rosa", "Rosa")]
    [InlineData("  Rosa  ", "Rosa")]
    [InlineData("Ro\u0000sa\u0007", "Rosa")]
    [InlineData("The Grand Frelvik Casino Royale", "The Grand Frelvik Casino")]
    [InlineData("12345678901234567890123\U0001F3B0", "12345678901234567890123")]
    [InlineData("1234567890123456789012\U0001F3B0", "1234567890123456789012\U0001F3B0")]
    public void The_leaderboard_name_is_the_answer_as_plain_text_of_at_most_24_characters(string? answer, string name)
    {
        // Control characters and outer blanks go first, and a name with nothing left becomes the
        // placeholder. The limit counts UTF-16 units, and the last symbol takes two of them: after
        // 22 digits it just fits in 24, after 23 it would be cut in half and is left out whole.
        Assert.Equal(name, CasinoService.LeaderboardName(answer));
    }
}
