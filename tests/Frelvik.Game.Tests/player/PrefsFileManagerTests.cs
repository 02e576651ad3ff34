/*
 * Checks the move of level, balances and other values from an XML settings file into the player,
 * and the report of that move to the server. The constructor sets up a game rig, a configuration
 * with migration switched on and a player with known values, then points the static PrefsFilePath
 * at the fixture file. StartMigration starts the work, and the rig's frames carry the request and
 * its reply. The tests then compare the player, the flags kept by PlayerPreferencesWriter, the
 * requests received and the log lines. Further tests cover the XML reader, the splitting of long
 * log messages and the diagnostics.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Players;

/// <summary>The one-time move of a returning player of the earlier edition, read from a shared-preferences fixture file.</summary>
[Collection(GameStatics.Name)]
public sealed class PrefsFileManagerTests : IDisposable
{
    /// <summary>
    /// The path starts at the test binaries' folder, so it does not depend on the working
    /// directory.
    /// </summary>
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "player", "fixtures", "Cocos2dxPrefsFile.xml");
    private readonly GameRig rig = new();
    private readonly GameServicesScope services = GameServices.Scope();
    /// <summary>
    /// The fresh GUID gives each case its own folder, so the recursive delete in Dispose cannot hit
    /// another case's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-migration-tests", Guid.NewGuid().ToString("N"));
    private readonly Player player;
    private readonly List<string> errors = [];
    private readonly List<string> lines = [];

    public PrefsFileManagerTests()
    {
        Directory.CreateDirectory(folder);
        services.Install(GameConfig.Slot, new GameConfig(new GameConfigValues
        {
            app_id = "frelvikparty",
            m_lobbyFirstTimeExperienceConfig = new LobbyFirstTimeExperienceConfig { HasMigrationFunctionality = true },
        }));
        PlayerPreferencesWriter.Install(rig.Store, rig.Host.Engine.Log);
        // Every line goes to lines and errors also to errors, so tests can check the wording of
        // the log and the absence of errors separately.
        rig.Host.Engine.Log.LineLogged += line =>
        {
            lines.Add(line.Text);
            if (line.Level == LogLevel.Error)
            {
                errors.Add(line.Text);
            }
        };
        player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(4));
        // These values differ from the fixture's 12, 1234 and 20, so both a move and a wrongly
        // skipped or repeated one are visible.
        player.setLevel(3);
        player.setBalance(900);
        player.setPremiumBalance(2);
        player.setFacebookID("fb-1");
        PrefsFileManager.PrefsFilePath = Fixture;
    }

    [Fact]
    public void The_old_values_move_once_and_the_report_carries_them_last()
    {
        rig.Respond = _ => ServerReply.Text(200, "OK", "{\"success\":true}");

        PrefsFileManager.StartMigration(player);
        // The reply is handled during later frames, so the rig runs until the reported flag is
        // set; starting again earlier would test an unconfirmed report instead.
        rig.RunUntil(() => PlayerPreferencesWriter.GetBool(PrefsFileManager.DID_REPORT_MIGRATION_DATA_TO_SERVER, PrefsFileManager.USER_MIGRATION_KEY));
        PrefsFileManager.StartMigration(player);
        // The five frames give a mistaken second request time to arrive before the single report
        // is checked.
        rig.Host.RunFrames(5);

        Assert.Equal((12, 1234L, 20L, ""), (player.getLevel(), player.getBalance(), player.getPremiumBalance(), player.getFacebookID()));
        Assert.Equal(7, PlayerPreferencesWriter.GetLong(PrefsFileManager.BLACK_DIAMONDS_KEY, PrefsFileManager.USER_MIGRATION_KEY));
        Assert.True(PrefsFileManager.DidMigrateUser());
        var report = Assert.Single(Reports());
        // The order matters: the form already holds a balance further up, and the migrated values
        // have to come after it.
        Assert.Equal(
            ["level=12", "balance=1234", "premium_balance=20", "old_device_id=old-device-3", "black_diamonds=7", "fbid="],
            report.TakeLast(6).Select(f => f.Key + "=" + f.Value));
        Assert.Equal(2, report.Count(f => f.Key == "balance"));
    }

    /// <summary>
    /// Only a JSON true confirms the report; the number 1, false and unreadable text all leave it
    /// open.
    /// </summary>
    [Theory]
    [InlineData("{\"success\":1}")]
    [InlineData("{\"success\":false}")]
    [InlineData("not json")]
    public void Until_the_server_confirms_every_start_reports_again_without_touching_the_player(string reply)
    {
        rig.Respond = _ => ServerReply.Text(200, "OK", reply);
        PrefsFileManager.StartMigration(player);
        rig.RunUntil(() => Reports().Count == 1);
        // The new balance would fall back to 1234 if the second start moved the values again.
        player.setBalance(5000);

        PrefsFileManager.StartMigration(player);
        rig.RunUntil(() => Reports().Count == 2);

        Assert.Equal(5000, player.getBalance());
        // The repeated report still carries the old edition's 1234, not the player's current 5000.
        Assert.Contains(KeyValuePair.Create("balance", "1234"), Reports()[1]);
        Assert.False(PlayerPreferencesWriter.GetBool(PrefsFileManager.DID_REPORT_MIGRATION_DATA_TO_SERVER, PrefsFileManager.USER_MIGRATION_KEY));
    }

    /// <summary>
    /// No path or no file is the normal case of a player with nothing to move, so it logs no error;
    /// a file that exists but cannot be used does.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("missing.xml", false)]
    [InlineData("broken.xml", true)]
    [InlineData("not-a-map.xml", true)]
    public void Without_a_readable_file_the_player_is_left_alone_and_nothing_is_marked(string? name, bool error)
    {
        // One file breaks off inside a tag, the other is well-formed but has the wrong root
        // element. Both hold level 40, which would show in the player if any part were used.
        File.WriteAllText(Path.Combine(folder, "broken.xml"), "<map><int name=\"level\" value=\"40\"");
        File.WriteAllText(Path.Combine(folder, "not-a-map.xml"), "<settings><int name=\"level\" value=\"40\" /></settings>");
        PrefsFileManager.PrefsFilePath = name == null ? null : Path.Combine(folder, name);

        PrefsFileManager.StartMigration(player);
        rig.Host.RunFrames(5);

        Assert.Equal((3, 900L, "fb-1"), (player.getLevel(), player.getBalance(), player.getFacebookID()));
        Assert.False(PrefsFileManager.DidMigrateUser());
        Assert.Empty(Reports());
        Assert.Equal(error, errors.Any(e => e.Contains("Earlier edition's settings file cannot be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void Reader_answers_typed_reads_of_the_fixture()
    {
        var parser = new SharedPreferencesXmlParser(Fixture);

        Assert.True(parser.IsAvailable);
        // One integer entry answers both int and long reads. The balance is 1234.5 here, while the
        // migrated player gets 1234, so the move drops the fraction.
        Assert.Equal((12, 12L, 1234.5, true), (parser.GetInt("level", 0), parser.GetLong("level", 0), parser.GetDouble("balance", 0), parser.GetBool("doubleDragonLocked", false)));
        // A read that finds no usable value returns the caller's default.
        Assert.Equal((-1, "none"), (parser.GetInt("gemsx", -1), parser.GetString("fbid", "none")));
        Assert.Equal(6, parser.GetAllKeys().Count);
    }

    /// <summary>
    /// These literals must match the names on the phone exactly, since a changed one would make the
    /// old file look missing and the player would not be moved.
    /// </summary>
    [Fact]
    public void The_phone_path_and_the_source_files_are_the_earlier_edition_s()
    {
        Assert.Equal("/data/data/com.pelmorax.slotfrelvik/shared_prefs/Cocos2dxPrefsFile.xml", PrefsFileManager.AndroidPrefsFilePath);
        Assert.Equal("com.pelmorax.slotfrelvik.v2.playerprefs.xml", PrefsFileManager.prefsFileBySource[PrefsFileManager.PlayerPrefsSource.V2]);
        Assert.Equal(PrefsFileManager.COCOS_PREFS_FILE_NAME, PrefsFileManager.prefsFileBySource[PrefsFileManager.PlayerPrefsSource.Cocos]);
    }

    /// <summary>
    /// 2500 characters in chunks of 1000 give 1000, 1000 and 500. Empty content logs nothing, and a
    /// chunk size of 0 logs the whole message as one piece.
    /// </summary>
    [Theory]
    [InlineData(2500, 1000, new[] { 1000, 1000, 500 })]
    [InlineData(1000, 1000, new[] { 1000 })]
    [InlineData(0, 1000, new int[0])]
    [InlineData(30, 0, new[] { 30 })]
    public void A_large_message_is_logged_in_pieces(int length, int chunk, int[] pieces)
    {
        // The alphabet repeats every 26 characters, so the pieces at 0, 1000 and 2000 begin with
        // a, m and y, and a cut in the wrong place or order shows.
        var content = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + (i % 26))));
        // Lines logged before the call are skipped, so only the pieces are counted.
        var before = lines.Count;

        PrefsFileManager.LogLargeMessage(content, chunk);

        var logged = lines.Skip(before).ToList();
        Assert.Equal(pieces.Length, logged.Count);
        var start = 0;
        for (var i = 0; i < pieces.Length; i++)
        {
            // The log puts its own text in front of each piece, so only the end of the line is
            // compared.
            Assert.EndsWith(" " + content.Substring(start, pieces[i]), logged[i], StringComparison.Ordinal);
            start += pieces[i];
        }
    }

    [Fact]
    public void The_diagnostics_read_and_list_the_settings_folder_without_touching_anything_or_logging_values()
    {
        var prefs = Path.Combine(folder, "shared_prefs");
        Directory.CreateDirectory(prefs);
        // The sources are looked up by name in the folder of PrefsFilePath. Only the Cocos file is
        // put there, so reading V2 must log that its file was not found.
        File.Copy(Fixture, Path.Combine(prefs, PrefsFileManager.COCOS_PREFS_FILE_NAME));
        PrefsFileManager.PrefsFilePath = Path.Combine(prefs, PrefsFileManager.COCOS_PREFS_FILE_NAME);

        PrefsFileManager.TestSharedPreferences();
        PrefsFileManager.ReadPrefsFile(PrefsFileManager.PlayerPrefsSource.Cocos);
        PrefsFileManager.ReadPrefsFile(PrefsFileManager.PlayerPrefsSource.V2);

        Assert.Contains(lines, l => l.EndsWith("level = 12", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("doubleDragonLocked = True", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("black_diamonds", StringComparison.Ordinal));
        // Entries are logged as "level = 12"; the raw XML with its value attributes must not
        // appear.
        Assert.DoesNotContain(lines, l => l.Contains("value=", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("FILE NOT FOUND: " + Path.Combine(prefs, "com.pelmorax.slotfrelvik.v2.playerprefs.xml"), StringComparison.Ordinal));
        Assert.Equal(2, lines.Count(l => l.EndsWith(Path.Combine(prefs, PrefsFileManager.COCOS_PREFS_FILE_NAME), StringComparison.Ordinal)));
        Assert.Equal((3, false), (player.getLevel(), PrefsFileManager.DidMigrateUser()));
        Assert.Empty(errors);
    }

    public void Dispose()
    {
        // The path is static and would otherwise lead the next test to a folder that is deleted
        // below.
        PrefsFileManager.PrefsFilePath = null;
        services.Dispose();
        rig.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each call reads the received requests anew, which lets RunUntil poll it. Fields stay a list
    /// of pairs because order and repeated names are checked.
    /// </summary>
    private List<List<KeyValuePair<string, string>>> Reports() =>
        rig.ReceivedAt(PrefsFileManager.USER_MIGRATION_REQUEST_PATH).Select(r => r.FormFields()).ToList();
}
