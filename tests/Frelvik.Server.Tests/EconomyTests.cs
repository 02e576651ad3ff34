/*
 * Checks how the economy settings file, the player's stored reports and the replies of the economy
 * endpoints fit together. Most settings tests write a small file before the server starts and
 * compare the reply with it, since the server changes key names and turns numbers and flags into
 * text on the way out. Reports are posted first and then read back through a later reply or
 * straight from the database. Broken variants of the same file must stop the start with an error
 * that names the fault.
 */
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Tests;

/// <summary>The economy endpoints: settings from the server's file, loyalty reports and resets, earlier-edition migrations.</summary>
public sealed class EconomyTests
{
    /// <summary>
    /// RESET is a placeholder that each test replaces with a date before use. The replacement is
    /// case-sensitive and leaves the key "resetDate" alone. The value 5000000000 is larger than a
    /// 32-bit integer can hold, so it also checks that amounts are read as 64-bit.
    /// </summary>
    private const string Settings = """
        {
          "appModifiersInfo": { "level_up_base_reward": 400 },
          "completeBetUnlockDictionary": [ { "1": 250 }, { "4": 5000000000 } ],
          "balanceTiersList": [ { "minBalance": 0, "maxBalance": 5000, "minBetIndex": 0, "maxBetIndex": 1 } ],
          "loyalty": { "resetDate": "RESET", "tiers": [ { "tier_index": 1, "tier_name": "Tin", "loyalty_pts_required": 0, "has_account_manager": true, "hourly_wheel_multiplier": 1.5 } ] },
          "clubDefinitions": { "max_club_members": 40, "open_club_price": 900, "first_open_club_reward": 70 }
        }
        """;

    [Fact]
    public async Task Settings_reply_carries_the_file_tables_in_the_game_form()
    {
        await using var server = await StartWith(Settings.Replace("RESET", "2026-12-01T00:00:00Z", StringComparison.Ordinal));
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getAppSettings.php", token);

        Assert.True(reply["success"]!.GetValue<bool>());
        Assert.Equal(400, reply["appModifiersInfo"]!["level_up_base_reward"]!.GetValue<long>());
        // The list stays numeric here, while the tier and club values below arrive as strings.
        Assert.Equal("""[{"1":250},{"4":5000000000}]""", reply["completeBetUnlockDictionary"]!.ToJsonString());
        Assert.Equal(5000, reply["balanceTiersList"]![0]!["maxBalance"]!.GetValue<long>());
        var tier = reply["loyaltySystemDefinitions"]!["loyalty_tiers_definitions"]![0]!;
        // The flag true becomes "1" and 1.5 becomes "1.5" with a point. Because the text is
        // compared whole, the order of the keys counts too.
        Assert.Equal("""{"tier_index":"1","tier_name":"Tin","loyalty_pts_required":"0","has_account_manager":"1","hourly_wheel_multiplier":"1.5"}""", tier.ToJsonString());
        Assert.Equal("""{"max_club_members":"40","open_club_price":"900","first_open_club_reward":"70"}""", reply["ClubDefinitions"]!.ToJsonString());
    }

    [Fact]
    public async Task Reset_is_ordered_once_per_player_and_reset()
    {
        await using var server = await StartWith(Settings.Replace("RESET", "2026-12-01T00:00:00Z", StringComparison.Ordinal));
        var first = await server.HandshakeAsync();
        var second = await server.HandshakeAsync();

        var flags = new List<string?>();
        // The first player asks twice and the second once, so the expected flags are "1", nothing
        // and "1": the order is given once and remembered for each player separately.
        foreach (var token in new[] { first, first, second })
        {
            var (_, reply) = await server.PostAsync("getAppSettings.php", token);
            flags.Add(reply["loyaltySystemDefinitions"]!["should_reset_loyalty_pts"]?.GetValue<string>());
        }

        Assert.Equal(["1", null, "1"], flags);
    }

    [Fact]
    public async Task Loyalty_reports_are_kept_per_player_and_come_back_as_the_last_session_amount()
    {
        await using var server = await TestServer.StartAsync();
        var reporter = await server.HandshakeAsync();
        var other = await server.HandshakeAsync();

        await server.PostAsync("updateLoyaltyData.php", reporter, ("loyalty_pts", "1200"), ("loyalty_tier_index", "2"));
        await server.PostAsync("updateLoyaltyData.php", reporter, ("loyalty_pts", "1350"), ("loyalty_tier_index", "2"));
        // The restart makes sure that the report is read from the database and not from memory.
        await server.RestartAsync();
        var (_, mine) = await server.PostAsync("getAppSettings.php", reporter);
        var (_, theirs) = await server.PostAsync("getAppSettings.php", other);

        // The later report replaces the earlier one, so the answer is 1350 and not the sum 2550.
        Assert.Equal("1350", mine["loyaltySystemDefinitions"]!["last_loyalty_pts_amount"]!.GetValue<string>());
        // A player who has reported nothing gets "0", not a missing field.
        Assert.Equal("0", theirs["loyaltySystemDefinitions"]!["last_loyalty_pts_amount"]!.GetValue<string>());
        Assert.Null(theirs["loyaltySystemDefinitions"]!["should_reset_loyalty_pts"]);
    }

    [Fact]
    public async Task Migration_report_keeps_the_last_values_of_each_field()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        // Level and balance are sent twice in one form. The later values, 12 and 1234, are the
        // ones that must be stored.
        var (_, reply) = await server.PostAsync(
            "SlotFrelvik/UserMigration/UserMigration.php", token,
            ("level", "3"), ("balance", "100"), ("level", "12"), ("balance", "1234"), ("premium_balance", "20"),
            ("old_device_id", "old-7"), ("black_diamonds", "9"), ("fbid", ""));

        Assert.True(reply["success"]!.GetValue<bool>());
        using var connection = server.OpenDatabase();
        using var command = connection.CreateCommand();
        // No player is selected because the single handshake in this test leaves just one row to
        // read.
        command.CommandText = "SELECT level, balance, premium_balance, black_diamonds, old_device_id FROM user_migrations;";
        using var row = command.ExecuteReader();
        Assert.True(row.Read());
        Assert.Equal((12L, 1234L, 20L, 9L, "old-7"), (row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3), row.GetString(4)));
    }

    /// <summary>
    /// Each row holds a piece of the settings text, what replaces it, and a word the error must
    /// contain. The faults are a missing field, text in place of a number, a misspelt section, an
    /// unreadable date and an empty list. The first text must match the settings character for
    /// character, or nothing is replaced and the server starts without the expected error.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "\"clubDefinitions\": { \"max_club_members\": 40, \"open_club_price\": 900, \"first_open_club_reward\": 70 }", "\"clubDefinitions\": { \"max_club_members\": 40, \"open_club_price\": 900 }", "first_open_club_reward" },
        { "{ \"1\": 250 }", "{ \"1\": \"lots\" }", "completeBetUnlockDictionary" },
        { "\"appModifiersInfo\"", "\"appModifierInfo\"", "appModifierInfo" },
        { "\"resetDate\": \"RESET\"", "\"resetDate\": \"soon\"", "resetDate" },
        { "[ { \"minBalance\": 0, \"maxBalance\": 5000, \"minBetIndex\": 0, \"maxBetIndex\": 1 } ]", "[]", "balanceTiersList" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public async Task A_settings_file_that_breaks_a_rule_stops_the_start_naming_the_fault(string find, string replace, string named)
    {
        using var folder = new TempFolder();
        var path = folder.File("economy.json");
        // The fault goes in before the date, because one row looks for the text that still
        // contains RESET.
        await File.WriteAllTextAsync(path, Settings.Replace(find, replace, StringComparison.Ordinal).Replace("RESET", "2026-12-01", StringComparison.Ordinal));

        // The host is started directly, as the failed start is itself the result under test.
        // ThrowsAsync accepts exactly this exception type and no derived one.
        var error = await Assert.ThrowsAsync<InvalidDataException>(() => GameServerHost.StartAsync(
            new GameServerOptions { DatabasePath = folder.File("server.db"), SettingsPath = path, LogToConsole = false }));

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The file is written in the prepare step because the settings are checked while the server
    /// starts.
    /// </summary>
    private static Task<TestServer> StartWith(string settings) =>
        TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.SettingsFileName), settings));
}
