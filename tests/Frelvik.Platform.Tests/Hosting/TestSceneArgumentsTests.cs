/*
 * Checks how a test scene takes its machine and its name=value arguments: TryConfigure accepts
 * them or returns false with a reason, and Create reads the resulting values while the scene
 * loads. CoinsScene joins what it read into Built, so the tests compare one string such as
 * "tag_frost|60|WIN". PlainScene declares nothing and serves for the refusals. TryConfigure has to
 * come before Load or RunHeadless, because Built is filled only in Create.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Hosting;

public sealed class TestSceneArgumentsTests
{
    /// <summary>Shows a machine and a number of coins, and remembers what it built with.</summary>
    private sealed class CoinsScene : TestScene
    {
        public override IReadOnlyList<SceneArgument> Arguments { get; } =
        [
            new("coins", "24", "coins in the burst"),
            new("label", "WIN", "the counter's caption"),
        ];

        public override string? DefaultMachine => "tag_bonanza";

        public string Built { get; private set; } = string.Empty;

        protected override void Create(SceneObject root)
        {
            // A value outside 1 to 500, or one that is no number, gives way to the declared 24:
            // "coins=9999" builds "tag_bonanza|24|WIN".
            Built = $"{Machine}|{IntArgument("coins", 1, 500)}|{Argument("label")}";
            AddAssert("built", () => Built.Length > 0);
        }
    }

    private sealed class PlainScene : TestScene
    {
        protected override void Create(SceneObject root)
        {
        }
    }

    public static TheoryData<string?, string, string, bool> Accepted => new()
    {
        // machine, name=value pairs, what the scene built with, whether a bad value was logged
        { null, "", "tag_bonanza|24|WIN", false },
        { "tag_frost", "coins=60", "tag_frost|60|WIN", false },
        { null, "label=BIG=WIN|coins=7", "tag_bonanza|7|BIG=WIN", false },
        { null, "coins=lots", "tag_bonanza|24|WIN", true },
        { null, "coins=9999", "tag_bonanza|24|WIN", true },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Given_arguments_reach_the_scene_before_it_loads_and_the_rest_keep_their_defaults(string? machine, string pairs, string built, bool badValue)
    {
        var scene = new CoinsScene();
        Assert.True(scene.TryConfigure(machine, Pairs(pairs), out var error), error);

        using var host = new HeadlessHost();
        var logged = new List<string>();
        // Subscribed before Load, because a bad value is reported when Create reads it;
        // TryConfigure has already accepted "coins=lots".
        host.Engine.Log.LineLogged += line => logged.Add(line.Text);
        scene.Load(host.Engine);

        Assert.Equal(built, scene.Built);
        Assert.Equal(badValue, logged.Any(l => l.Contains("is not a whole number from 1 to 500; 24 is used", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_headless_run_uses_the_declared_defaults()
    {
        var scene = new CoinsScene();
        scene.RunHeadless();
        Assert.Equal("tag_bonanza|24|WIN", scene.Built);
    }

    public static TheoryData<bool, string?, string, string> Refused => new()
    {
        { true, null, "colour=red", "takes no argument 'colour' (it takes: coins, label)" },
        { false, null, "coins=3", "takes no --arg (given 'coins')" },
        { false, "tag_frost", "", "takes no --machine" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Unknown_arguments_are_refused_with_the_reason_and_nothing_is_taken(bool coinsScene, string? machine, string pairs, string reason)
    {
        TestScene scene = coinsScene ? new CoinsScene() : new PlainScene();
        // Leaves coins at 5, neither the default 24 nor a refused value, so the last check can
        // tell that the refused call changed nothing.
        Assert.True(scene.TryConfigure(null, Pairs(coinsScene ? "coins=5" : ""), out _));

        Assert.False(scene.TryConfigure(machine, Pairs(pairs), out var error));
        Assert.Contains(reason, error, StringComparison.Ordinal);

        if (scene is CoinsScene coins)
        {
            coins.RunHeadless();
            Assert.Equal("tag_bonanza|5|WIN", coins.Built);
        }
    }

    /// <summary>
    /// Splits each pair only at its first '=', so "label=BIG=WIN|coins=7" gives label "BIG=WIN" and
    /// coins "7". Empty text gives an empty dictionary; a pair without '=' or a repeated name
    /// throws.
    /// </summary>
    private static Dictionary<string, string> Pairs(string text) =>
        text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
}
