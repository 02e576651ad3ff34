namespace Frelvik.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = DesktopOptions.Parse(
            ["--frames", "120", "--screenshot", "/tmp/a.png", "--window-size", "900x700", "--seed", "42", "--no-audio", "--server", "https://play.example/", "--data-dir", "/tmp/d", "--real-clock", "--stats", "--store-script", "cancel,approve:2", "--facebook-script", "Cancel", "--store-service", "fullyonline", "--build", "frelvik_yaltorrace"], out var error);

        Assert.Equal(string.Empty, error);
        Assert.Equal(
            new DesktopOptions { Frames = 120, Screenshot = "/tmp/a.png", WindowSize = (900, 700), Seed = 42, NoAudio = true, Server = new Uri("https://play.example/"), DataDir = "/tmp/d", RealClock = true, Stats = true, StoreScript = "cancel,approve:2", FacebookScript = Frelvik.Platform.Facebook.FacebookScript.Cancel, StoreService = Frelvik.Game.Kernel.Config.eCoinStoreServiceType.FullyOnline, Build = "frelvik_yaltorrace" },
            options);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("--frames 5", true)]
    [InlineData("--frames 5 --real-clock", false)]
    [InlineData("--real-clock --stats", false)]
    public void A_fixed_number_of_frames_runs_on_the_stepped_clock_unless_the_real_one_is_asked_for(string line, bool stepped)
    {
        var options = DesktopOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var error);
        Assert.Equal(string.Empty, error);
        Assert.Equal(stepped, options!.SteppedClock);
    }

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
    [InlineData("--build ../secrets", "--build needs a build name")]
    [InlineData("--window-size", "--window-size needs WIDTHxHEIGHT")]
    [InlineData("--window-size 900", "--window-size needs WIDTHxHEIGHT")]
    [InlineData("--window-size 900x-7", "--window-size needs WIDTHxHEIGHT")]
    [InlineData("--window-size 20x20", "--window-size needs WIDTHxHEIGHT")]
    [InlineData("--store-script", "--store-script needs a script")]
    [InlineData("--store-script approve:later", "'approve:later' is not valid")]
    [InlineData("--facebook-script", "--facebook-script needs panel, approve, cancel or fail")]
    [InlineData("--facebook-script later", "--facebook-script needs panel, approve, cancel or fail")]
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
        var seeds = Enumerable.Range(0, 16).Select(_ => new DesktopOptions().SeedOrRandom()).ToHashSet();

        Assert.Equal(16, seeds.Count);
        Assert.DoesNotContain(0UL, seeds);
        Assert.Equal(42UL, new DesktopOptions { Seed = 42 }.SeedOrRandom());
    }
}
