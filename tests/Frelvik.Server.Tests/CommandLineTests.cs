/*
 * Checks how the stand-alone server reads its arguments and how it ends when a file they name
 * cannot be used. CommandLine.Parse answers with either Options or an Error text, and most tests
 * look only at that result. The last part runs Program.Main itself, since the contents of the
 * files are judged there and not by Parse.
 */
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Tests;

/// <summary>The stand-alone server's arguments.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// A value may follow its option after a space or an equals sign, and both forms must give the
    /// same result. Port 0 is accepted, and the empty row pins the defaults.
    /// </summary>
    [Theory]
    [InlineData("--port 0 --db a.db --content dir", 0, "a.db", "dir", null)]
    [InlineData("--port=9001 --db=x/y.db --log=l.txt", 9001, "x/y.db", "content", "l.txt")]
    [InlineData("", 8080, "frelvik-server.db", "content", null)]
    public void Options_are_read_from_the_arguments(string args, int port, string db, string content, string? log)
    {
        var parsed = CommandLine.Parse(Split(args));

        Assert.Null(parsed.Error);
        Assert.Equal(port, parsed.Options!.Port);
        Assert.Equal(db, parsed.Options.DatabasePath);
        Assert.Equal(content, parsed.Options.ContentDirectory);
        Assert.Equal(log, parsed.Options.LogPath);
    }

    [Fact]
    public void Login_refusal_is_read_with_its_button_and_accepts_by_default()
    {
        // Passed as an array because Split would break the message apart at its spaces.
        var refused = CommandLine.Parse(["--login-refuse", "Closed for maintenance", "--login-button=Quit"]);
        var plain = CommandLine.Parse([]);

        Assert.Equal(LoginReply.Refuse("Closed for maintenance", "Quit"), refused.Options!.Login);
        Assert.Equal(LoginReply.Accept, plain.Options!.Login);
    }

    /// <summary>
    /// The rows cover a button without a refusal, options missing their value, ports outside the
    /// valid range or not numeric, and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--login-button Quit")]
    [InlineData("--login-refuse")]
    [InlineData("--port")]
    [InlineData("--port 70000")]
    [InlineData("--port -1")]
    [InlineData("--port abc")]
    [InlineData("--verbose")]
    public void Bad_arguments_are_reported(string args)
    {
        var parsed = CommandLine.Parse(Split(args));

        // Bad input is reported through Error and not thrown, and no half-filled Options comes
        // with it.
        Assert.Null(parsed.Options);
        Assert.False(string.IsNullOrEmpty(parsed.Error));
    }

    [Fact]
    public void Settings_file_is_read_from_the_arguments()
    {
        Assert.Equal("eco.json", CommandLine.Parse(["--settings", "eco.json"]).Options!.SettingsPath);
        Assert.Null(CommandLine.Parse([]).Options!.SettingsPath);
    }

    [Fact]
    public void Store_bundle_and_receipt_key_files_are_read_from_the_arguments()
    {
        var parsed = CommandLine.Parse(["--store", "store.json", "--bundle=bundle.json", "--store-receipt-key-file=keys/store-receipt.key"]).Options!;
        var plain = CommandLine.Parse([]).Options!;

        Assert.Equal(("store.json", "bundle.json", "keys/store-receipt.key"), (parsed.StoreFilePath, parsed.BundleFilePath, parsed.StoreReceiptKeyFile));
        Assert.Equal((null, null, null), (plain.StoreFilePath, plain.BundleFilePath, plain.StoreReceiptKeyFile));
        // Parse records only the path of the key file. The key stays null because the file is not
        // read at this point, so the paths in this test need not exist.
        Assert.Null(parsed.StoreReceiptKey);
    }

    /// <summary>
    /// Each text can be read as a file but breaks the rules of its option: an unknown key, a store
    /// with nothing but its appId, a bundle without packs, and a key that is too short.
    /// </summary>
    public static TheoryData<string, string> UnusableFiles => new()
    {
        { "--settings", "{ \"unknownKey\": 1 }" },
        { "--store", "{ \"appId\": \"frelvikparty\" }" },
        { "--bundle", "{ \"appId\": \"frelvikparty\", \"packs\": [] }" },
        { "--store-receipt-key-file", "short" },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public async Task An_unusable_file_ends_the_stand_alone_server_with_exit_code_1(string option, string content)
    {
        using var folder = new TempFolder();
        var file = folder.File("given-file");
        await File.WriteAllTextAsync(file, content);

        // Port 0 avoids a clash with a port in use, and the database and log stay in the temporary
        // folder. The fault must come back as an exit code; an exception leaving Main would fail
        // the test.
        var exitCode = await Program.Main(["--port", "0", "--db", folder.File("server.db"), "--log", folder.File("server.log"), option, file]);

        Assert.Equal(1, exitCode);
    }

    [Fact]
    public void Help_wins_over_everything_else()
    {
        Assert.True(CommandLine.Parse(["--port", "1", "--help"]).ShowHelp);
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all, which the row of defaults relies
    /// on. Quotes are not understood, so a value with spaces cannot be written this way.
    /// </summary>
    private static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
