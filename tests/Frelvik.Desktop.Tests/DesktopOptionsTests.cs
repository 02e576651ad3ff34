/*
 * Checks how a command line becomes a DesktopOptions value, how bad lines are refused, and how the
 * chosen build decides the file read and the data folder. Parse judges only the text of the
 * arguments: it returns null with a reason in its out error, or options with an empty error.
 * Whether a build exists is a second step, TryCheckBuild, which has to follow a successful Parse.
 * Most cases call these methods in process; the last one starts the real program to see its exit
 * codes and printed text.
 */
namespace Frelvik.Desktop.Tests;

/// <summary>
/// Covers Parse and the values derived from its result, without starting the program or touching
/// the disk.
/// </summary>
public sealed class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // Cancel, Later and fullyonline are spelled in another case than the error messages spell
        // them, so this line also holds that these values are read regardless of case. Options
        // that exclude one another cannot join it: --headless is refused beside --screenshot, and
        // --offline beside --server.
        var options = DesktopOptions.Parse(
            ["--frames", "120", "--screenshot", "/tmp/a.png", "--window-size", "900x700", "--seed", "42", "--no-audio", "--server", "https://play.example/", "--data-dir", "/tmp/d", "--real-clock", "--stats", "--store-script", "cancel,approve:2", "--facebook-script", "Cancel", "--login-offer", "Later", "--ads-script", "nofill:2,closed-early:3", "--store-service", "fullyonline", "--build", "frelvik_yaltorrace"], out var error);

        Assert.Equal(string.Empty, error);
        // The two objects are compared by value as a whole, so a parser that also changed a
        // property not set here would fail as well.
        Assert.Equal(
            new DesktopOptions { Frames = 120, Screenshot = "/tmp/a.png", WindowSize = (900, 700), Seed = 42, NoAudio = true, Server = new Uri("https://play.example/"), DataDir = "/tmp/d", RealClock = true, Stats = true, StoreScript = "cancel,approve:2", FacebookScript = Frelvik.Platform.Facebook.FacebookScript.Cancel, LoginOfferLater = true, AdsScript = "nofill:2,closed-early:3", StoreService = Frelvik.Game.Kernel.Config.eCoinStoreServiceType.FullyOnline, Build = "frelvik_yaltorrace" },
            options);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("--frames 5", true)]
    [InlineData("--frames 5 --real-clock", false)]
    [InlineData("--real-clock --stats", false)]
    public void A_fixed_number_of_frames_runs_on_the_stepped_clock_unless_the_real_one_is_asked_for(string line, bool stepped)
    {
        // Splitting the empty line without RemoveEmptyEntries would give one empty argument
        // instead of none.
        var options = DesktopOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var error);
        Assert.Equal(string.Empty, error);
        Assert.Equal(stepped, options!.SteppedClock);
    }

    /// <summary>
    /// Some well-formed values are here for their range: 20x20 is too small a window and a delay of
    /// 9000 too long. The service 1 is refused although Enum.TryParse by itself would take a number
    /// for an enum. A build name with a dot, such as frelvik.old, is no name, and without a .json
    /// ending or a folder separator it is no path either.
    /// </summary>
    [Theory]
    [InlineData("--headless --screenshot shot.png", "cannot be combined with --headless")]
    [InlineData("--headless --stats", "--stats needs the window")]
    [InlineData("--headless --frames 10 --real-clock", "--real-clock needs the window")]
    [InlineData("--frames", "--frames needs a positive whole number")]
    [InlineData("--frames 0", "--frames needs a positive whole number")]
    [InlineData("--frames -3", "--frames needs a positive whole number")]
    [InlineData("--seed x", "--seed needs a non-negative whole number")]
    [InlineData("--screenshot", "--screenshot needs a file path")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("--server ftp://host", "--server needs an http:// or https:// address")]
    [InlineData("--server", "--server needs an http:// or https:// address")]
    [InlineData("--offline --server http://127.0.0.1:9", "--offline and --server cannot be combined")]
    [InlineData("--data-dir", "--data-dir needs a folder path")]
    [InlineData("--build", "--build needs a build name")]
    [InlineData("--build frelvik.old", "--build needs a build name")]
    [InlineData("--window-size", "--window-size needs WIDTHxHEIGHT")]
    [InlineData("--window-size 900", "--window-size needs WIDTHxHEIGHT")]
    [InlineData("--window-size 900x-7", "--window-size needs WIDTHxHEIGHT")]
    [InlineData("--window-size 20x20", "--window-size needs WIDTHxHEIGHT")]
    [InlineData("--store-script", "--store-script needs a script")]
    [InlineData("--store-script approve:later", "'approve:later' is not valid")]
    [InlineData("--ads-script", "--ads-script needs a script")]
    [InlineData("--ads-script fill:later", "'fill:later' is not valid")]
    [InlineData("--facebook-script", "--facebook-script needs panel, approve, cancel or fail")]
    [InlineData("--facebook-script later", "--facebook-script needs panel, approve, cancel or fail")]
    [InlineData("--login-offer", "--login-offer needs show or later")]
    [InlineData("--login-offer connect", "--login-offer needs show or later")]
    [InlineData("--store-service", "--store-service needs Regular or FullyOnline")]
    [InlineData("--store-service Bundled", "--store-service needs Regular or FullyOnline")]
    [InlineData("--store-service 1", "--store-service needs Regular or FullyOnline")]
    [InlineData("--push-gift 0", "--push-gift needs a whole number of coins of 1 or more")]
    [InlineData("--push-gift 5000@", "--push-gift needs a whole number of coins of 1 or more")]
    [InlineData("--push-gift 5000@-2", "--push-gift needs a whole number of coins of 1 or more")]
    [InlineData("--push-gift 5000@9000", "--push-gift needs a whole number of coins of 1 or more")]
    public void Bad_command_lines_are_refused_with_the_reason(string line, string reason)
    {
        Assert.Null(DesktopOptions.Parse(line.Split(' '), out var error));
        // Only a part of the message is matched, so the wording around the reason may change
        // freely.
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--push-gift 5000", 5000L, 1.0)]
    [InlineData("--push-gift 5000@20", 5000L, 20.0)]
    [InlineData("--push-gift 250@0.5", 250L, 0.5)]
    public void A_push_gift_takes_its_coins_and_an_optional_delay(string line, long coins, double delay)
    {
        var options = DesktopOptions.Parse(line.Split(' '), out var error);

        Assert.Equal(string.Empty, error);
        Assert.Equal(coins, options!.PushGift);
        Assert.Equal(delay, options.PushGiftDelay);
    }

    [Fact]
    public void A_run_without_a_seed_gets_a_fresh_random_one_and_a_given_seed_is_kept()
    {
        // The set drops duplicates, so its count reaches 16 only if all the seeds differ. Sixteen
        // seeds make 120 pairs, which makes a chance collision among random 64-bit values
        // negligible.
        var seeds = Enumerable.Range(0, 16).Select(_ => new DesktopOptions().SeedOrRandom()).ToHashSet();

        Assert.Equal(16, seeds.Count);
        Assert.DoesNotContain(0UL, seeds);
        Assert.Equal(42UL, new DesktopOptions { Seed = 42 }.SeedOrRandom());
    }
}

/// <summary>The build a run reads: a name beside the program or a file's path, checked before anything starts.</summary>
public sealed class DesktopBuildOptionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own folder, and a file one
    /// case adds never shows up in another's list of builds.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("frelvik-builds").FullName;

    public DesktopBuildOptionTests()
    {
        // The file names are what the build lists below are made of; the content only has to be
        // readable.
        File.WriteAllText(Path.Combine(folder, "frelvik.json"), "{}");
        File.WriteAllText(Path.Combine(folder, "frelvik_yaltortrail.json"), "{}");
    }

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// A .json ending or a folder separator is enough to make the value a path: configs/mine is a
    /// file although it has no ending. Name and file exclude each other, so one of them is null in
    /// each case.
    /// </summary>
    [Theory]
    [InlineData("frelvik_yaltortrail", "frelvik_yaltortrail", null)]
    [InlineData("/opt/builds/mine.json", null, "/opt/builds/mine.json")]
    [InlineData("mine.json", null, "mine.json")]
    [InlineData("configs/mine", null, "configs/mine")]
    public void A_name_runs_the_build_beside_the_program_and_a_path_runs_that_file(string value, string? name, string? file)
    {
        var options = DesktopOptions.Parse(["--build", value], out var error)!;

        Assert.Equal(string.Empty, error);
        Assert.Equal((name, file), (options.Build, options.BuildFile));
        // Only the end is compared, because the folder in front depends on where the program lies.
        Assert.EndsWith(file is null ? Path.Combine("builds", value + ".json") : Path.GetFileName(file), options.BuildPath, StringComparison.Ordinal);
    }

    /// <summary>
    /// The app id becomes a suffix, so yaltorslots gives frelvik-yaltorslots, while frelvikparty
    /// keeps the plain frelvik. Cut-off JSON falls back to frelvik rather than failing here, and an
    /// explicit --data-dir wins over the build's id.
    /// </summary>
    [Theory]
    [InlineData("{ \"app_id\": \"yaltorslots\" }", null, "frelvik-yaltorslots")]
    [InlineData("{ \"app_id\": \"frelvikparty\" }", null, "frelvik")]
    [InlineData("{ \"app_id\": ", null, "frelvik")]
    [InlineData("{ \"app_id\": \"yaltorslots\" }", "chosen", "chosen")]
    public void A_sibling_apps_build_keeps_its_data_in_a_folder_of_its_own(string build, string? dataDir, string expected)
    {
        var file = Path.Combine(folder, "sibling.json");
        File.WriteAllText(file, build);
        string[] args = dataDir is null ? ["--build", file] : ["--build", file, "--data-dir", Path.Combine(folder, dataDir)];

        var options = DesktopOptions.Parse(args, out _)!;

        Assert.Equal(expected, Path.GetFileName(options.ResolveDataFolder()));
    }

    [Fact]
    public void An_unknown_name_or_an_unreadable_file_is_refused_naming_the_builds()
    {
        // Parse accepts all three, the missing ones included; only TryCheckBuild looks at the
        // disk.
        var unknown = DesktopOptions.Parse(["--build", "frelvik_nosuch"], out _)!;
        var missing = DesktopOptions.Parse(["--build", Path.Combine(folder, "gone.json")], out _)!;
        var present = DesktopOptions.Parse(["--build", Path.Combine(folder, "frelvik.json")], out _)!;

        Assert.False(unknown.TryCheckBuild(out var unknownError, folder));
        // The list holds the file names without .json, in a fixed order, so a build file added in
        // the constructor changes this text and the ones below.
        Assert.Equal("unknown build 'frelvik_nosuch'; the builds are: frelvik, frelvik_yaltortrail", unknownError);
        Assert.False(missing.TryCheckBuild(out var missingError, folder));
        Assert.Contains("gone.json' cannot be read", missingError, StringComparison.Ordinal);
        Assert.EndsWith("the builds are: frelvik, frelvik_yaltortrail", missingError, StringComparison.Ordinal);
        Assert.True(present.TryCheckBuild(out _, folder));
        // A command line without --build has to pass the same check.
        Assert.True(DesktopOptions.Parse([], out _)!.TryCheckBuild(out _, folder));
        Assert.Contains("Builds (--build NAME): frelvik, frelvik_yaltortrail", DesktopOptions.UsageWithBuilds(folder), StringComparison.Ordinal);
    }

    [Fact]
    public void The_program_exits_with_2_for_an_unknown_build_and_lists_the_builds_in_its_help()
    {
        // The real program lists its own builds folder, whose full content is not fixed here, so
        // only parts of the output are matched.
        var (exitCode, output) = DesktopProgram.Run(underXvfb: false, null, "--headless", "--frames", "1", "--build", "frelvik_nosuch");
        Assert.Equal(2, exitCode);
        Assert.Contains("unknown build 'frelvik_nosuch'; the builds are: ", output, StringComparison.Ordinal);
        // The space before and the comma after single out the plain build; frelvik alone would
        // also match frelvik_nosuch and frelvik_yaltortrail.
        Assert.Contains(" frelvik, ", output, StringComparison.Ordinal);
        Assert.Contains("frelvik_yaltortrail", output, StringComparison.Ordinal);

        var (helpCode, help) = DesktopProgram.Run(underXvfb: false, null, "--help");
        Assert.Equal(0, helpCode);
        Assert.Contains("Builds (--build NAME): ", help, StringComparison.Ordinal);
        Assert.Contains("frelvik_yaltortrail", help, StringComparison.Ordinal);
    }
}
