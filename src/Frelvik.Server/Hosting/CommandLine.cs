/*
 * Turns the argument list into server options, a request for help or an error text; Parse fills
 * exactly one of the three. It works in two passes: Parse collects the raw text of each option by
 * name, then Build checks the values and how they relate, and makes the GameServerOptions.
 * Checking after collecting lets options come in any order. Bad input is returned as Error and not
 * thrown, and paths are not opened or tested here.
 */
using System.Globalization;

namespace Frelvik.Server.Hosting;

/// <summary>
/// Reads the stand-alone server's arguments: "--port N", "--db PATH", "--content DIR",
/// "--log PATH", "--settings PATH", "--store PATH", "--bundle PATH", "--odds PATH", "--races PATH", "--promotions PATH", "--ads PATH", "--rewards-file PATH", "--store-receipt-key-file PATH", "--login-refuse TEXT" with "--login-button TEXT", and "--help". Each value may also be given as "--name=value".
/// </summary>
internal sealed record CommandLine(GameServerOptions? Options, bool ShowHelp, string? Error)
{
    /// <summary>
    /// A new option needs an entry here, in the name list of Parse and in Build. The defaults told
    /// here for the port, database and content folder are set in Build and must agree with it.
    /// </summary>
    public const string Usage = """
        Frelvik game server

        Usage: Frelvik.Server [--port N] [--db PATH] [--content DIR] [--log PATH] [--settings PATH]
                              [--store PATH] [--bundle PATH] [--odds PATH] [--races PATH]
                              [--promotions PATH] [--ads PATH] [--rewards-file PATH]
                              [--store-receipt-key-file PATH]
                              [--login-refuse TEXT [--login-button TEXT]]

          --port N        loopback port to listen on (default 8080; 0 picks a free port)
          --db PATH       SQLite database file (default frelvik-server.db)
          --content DIR   folder of downloadable content bundles (default content)
          --log PATH      request log file (default frelvik-server.log next to the database)
          --settings PATH economy settings file (JSON; default the built-in settings)
          --store PATH    coin store file (JSON; default the built-in store)
          --bundle PATH   bundled store file (JSON; default the built-in bundle), checked
                          against the coin store
          --odds PATH     machine odds file (JSON; default the built-in odds)
          --races PATH    race timetables (JSON; default the built-in races)
          --promotions PATH
                          promotions by placement (JSON; default no promotions)
          --ads PATH      house ads and the ad networks' order (JSON, read at each
                          request; default the built-in ads)
          --rewards-file PATH
                          rewards file: inbox messages, special gifts, gift links
                          (read at each request) and the collector cycles (checked at
                          start; the built-in cycles when the file has none) (JSON)
          --store-receipt-key-file PATH
                          file holding the store's receipt key in hexadecimal; without it
                          purchases cannot be validated
          --login-refuse TEXT   refuse every login with this message
          --login-button TEXT   label of the refusal's button (with --login-refuse)
          --help          show this text
        """;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        // A repeated option overwrites the earlier value, so the last one given wins.
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Help wins over whatever follows it and over values not yet checked: "--port x
            // --help" shows help. An unknown option before it is reported instead.
            if (arg is "--help" or "-h" or "-?")
            {
                return new CommandLine(null, true, null);
            }

            // Only the first '=' splits, so "--db=a=b" gives the value "a=b". With '=' at the very
            // start the whole argument counts as the name and is refused as unknown.
            var split = arg.IndexOf('=', StringComparison.Ordinal);
            var name = split > 0 ? arg[..split] : arg;
            if (name is not ("--port" or "--db" or "--content" or "--log" or "--settings" or "--store" or "--bundle" or "--odds" or "--races" or "--promotions" or "--ads" or "--rewards-file" or "--store-receipt-key-file" or "--login-refuse" or "--login-button"))
            {
                return Fail($"unknown option '{arg}'");
            }

            if (split > 0)
            {
                // Nothing after the '=' gives an empty value, which still counts as given.
                values[name] = arg[(split + 1)..];
            }
            else if (i + 1 < args.Count)
            {
                // The next argument is taken as the value whatever it looks like, even if it
                // begins with "--"; the increment keeps the loop from reading it again as an
                // option.
                values[name] = args[++i];
            }
            else
            {
                return Fail($"option {name} needs a value");
            }
        }

        return Build(values);
    }

    private static CommandLine Build(Dictionary<string, string> values)
    {
        var port = 8080;
        // Without --port the first test fails and port stays 8080. NumberStyles.None refuses signs
        // and spaces, so only the upper bound needs a test: 0 and 65535 pass, while 65536, "-1"
        // and an empty text fail.
        if (values.TryGetValue("--port", out var portText)
            && (!int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out port) || port > 65535))
        {
            return Fail($"--port must be a number from 0 to 65535, not '{portText}'");
        }

        // Tested here and not in Parse, since the button may come before the refusal on the
        // command line.
        if (values.ContainsKey("--login-button") && !values.ContainsKey("--login-refuse"))
        {
            return Fail("--login-button needs --login-refuse");
        }

        // The presence of --login-refuse decides, not its text; without a button option the label
        // is empty.
        var login = values.TryGetValue("--login-refuse", out var refusal)
            ? LoginReply.Refuse(refusal, values.GetValueOrDefault("--login-button", string.Empty))
            : LoginReply.Accept;
        // Only the port, database and content folder get a default here. The other paths stay null
        // when not given, which leaves the choice to the code that reads the options.
        // StopOnConsoleSignals is set for every command line and has no switch.
        var options = new GameServerOptions
        {
            Port = port,
            DatabasePath = values.GetValueOrDefault("--db", "frelvik-server.db"),
            ContentDirectory = values.GetValueOrDefault("--content", "content"),
            LogPath = values.GetValueOrDefault("--log"),
            SettingsPath = values.GetValueOrDefault("--settings"),
            StoreFilePath = values.GetValueOrDefault("--store"),
            BundleFilePath = values.GetValueOrDefault("--bundle"),
            OddsFilePath = values.GetValueOrDefault("--odds"),
            RacesFilePath = values.GetValueOrDefault("--races"),
            PromotionsFilePath = values.GetValueOrDefault("--promotions"),
            AdsFilePath = values.GetValueOrDefault("--ads"),
            RewardsFilePath = values.GetValueOrDefault("--rewards-file"),
            StoreReceiptKeyFile = values.GetValueOrDefault("--store-receipt-key-file"),
            StopOnConsoleSignals = true,
            Login = login,
        };
        return new CommandLine(options, false, null);
    }

    /// <summary>
    /// Options stays null on an error, so a caller must look at Error and ShowHelp before using it.
    /// </summary>
    private static CommandLine Fail(string error) => new(null, false, error);
}
