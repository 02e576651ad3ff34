/*
 * Runs build files through the loader and checks the configuration that comes out. Load is the
 * common path: it hands the loader a path and a callback that fills the errors list, removes the
 * file if the test wrote it, and creates the configuration from the values. When a file cannot be
 * used, the loader reports it through the callback and returns the built-in values, so a
 * configuration is still created. The enumeration test also walks the value types by reflection to
 * keep the loader's own list complete.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>The build file, its faults, and what the configuration computes from it.</summary>
[Collection(GameStatics.Name)]
public sealed class GameConfigTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameServicesScope services = GameServices.Scope();
    /// <summary>
    /// Holds what the loader reports through its callback. The error about a bundle listed twice is
    /// looked for in the host's engine log instead.
    /// </summary>
    private readonly List<string> errors = [];

    public static TheoryData<string, string> BadFiles => new()
    {
        { "{ \"app_id\": \"frelvikparty\", ", "malformed" },
        { "{ \"app_id\": \"x\", \"hasSocail\": true, \"AssetBundles\": [ { \"name\": \"a\" } ] }", "hasSocail" },
        { "{ \"app_id\": \"x\", \"AssetBundles\": [] }", "AssetBundles" },
        { "{ \"app_id\": 5, \"AssetBundles\": [ { \"name\": \"a\" } ] }", "app_id" },
        { "{ \"AssetBundles\": [ { \"name\": \"a\", \"assetBundleType\": \"Sound\" } ] }", "assetBundleType" },
        { "{ \"AssetBundles\": [ { \"name\": \"a\", \"assetBundleType\": 1 } ] }", "assetBundleType" },
        { "[1, 2]", "GameConfigValues" },
        { "null", "no configuration" },
    };

    [Fact]
    public void This_builds_file_opens_the_login_stage_then_its_built_in_successor()
    {
        var config = Load(GameConfigLoader.DefaultPath);

        Assert.Empty(errors);
        Assert.Equal("frelvikparty", config.APP_ID);
        Assert.Equal("2.0", config.APP_VERSION);
        Assert.True(config.IS_2020_ECONOMY);
        Assert.Equal("connectionstage", config.FIRST_STAGE);
        var second = config.ASSET_BUNDLE_CONFIGURATIONS[1];
        Assert.Equal(("facebookloginstage", 0), (second.name, second.version));
        Assert.Equal("lobby", config.ASSET_BUNDLE_CONFIGURATIONS[2].name);
        Assert.Equal(["lobby"], config.getStageRequirements("lobby")!.requiredAssetBundles);
        // Path and name are joined with nothing between them, so the slash has to be part of one
        // of the two settings.
        Assert.Equal("time/servertime.php", config.SERVER_HOST_REQUESTS_CONFIGURATION.ServerDateTimePath + config.SERVER_HOST_REQUESTS_CONFIGURATION.ServerDateTimeRequestName);
        Assert.Empty(config.ADJUST_APP_TOKEN + config.CB_APP_SIGNATURE);
        Assert.Equal(("1000000000000001", true), (config.FB_APP_ID, config.HAS_SOCIAL));
        var intro = config.STAGE_INTRO_ANIMATION_CONFIG;
        Assert.Equal((true, true, true), (intro.IsStageIntroAnimationEnabled, intro.HasLobbyIntroAnimation, intro.HasMachineIntroAnimation));
        Assert.Same(config, GameConfig.data);
    }

    /// <summary>
    /// The second text in each row must appear in the error. The rows show how strict the reading
    /// is: an unknown property such as "hasSocail" is a fault and not skipped, a number is not
    /// turned into a string for app_id, and an enumeration given as 1 is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_build_file_logs_one_error_naming_it_and_the_built_in_configuration_is_used(string text, string named)
    {
        var path = WriteFile(text);

        var config = Load(path);

        var error = Assert.Single(errors);
        Assert.Contains(path, error);
        Assert.Contains(named, error, StringComparison.OrdinalIgnoreCase);
        // Some of the bad files carry the app id "x", so this also shows that nothing from a
        // refused file is mixed into the built-in values.
        Assert.Equal("frelvikparty", config.APP_ID);
        Assert.Equal("connectionstage", config.FIRST_STAGE);
    }

    [Fact]
    public void A_missing_build_file_logs_an_error_and_the_built_in_configuration_is_used()
    {
        // The directory is missing too. The path lacks the prefix that Load looks for, so Load
        // does not try to delete it.
        var config = Load(Path.Combine(Path.GetTempPath(), "frelvik-no-such-dir", "none.json"));

        Assert.Contains("could not be read", Assert.Single(errors));
        Assert.Equal(["connectionstage", "facebookloginstage", "lobby"], config.ASSET_BUNDLE_CONFIGURATIONS.Select(b => b.name));
    }

    [Fact]
    public void A_bundle_listed_twice_logs_its_error_and_the_first_entry_wins()
    {
        var log = new List<LogEntry>();
        // Attached before Load, so the error is caught whether it is logged while loading,
        // creating or looking up the bundle.
        host.Engine.Log.LineLogged += log.Add;
        var config = Load(WriteFile("""
            { "app_id": "other", "AssetBundles": [ { "name": "lobby", "version": 3 }, { "name": "slots", "version": 1 }, { "name": "lobby", "version": 9 } ] }
            """));

        // The two "lobby" entries have versions 3 and 9; 3 shows that the later one did not
        // replace the earlier.
        Assert.Equal(3, config.getStageConfiguration("lobby")!.version);
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Text == "error: stageConfigurationsDictionary already contains key: lobby");
        Assert.False(config.IS_2020_ECONOMY);
    }

    [Fact]
    public void Every_enumeration_the_build_file_holds_is_read_by_its_name()
    {
        var found = new HashSet<Type>();
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>([typeof(GameConfigValues)]);
        // Visits the types reachable from the build values through public instance properties. A
        // generic type is replaced by its arguments, so a list leads to its element type, and
        // other types outside the Frelvik namespaces, such as string, end their branch.
        while (pending.TryPop(out var type))
        {
            // A type already visited is skipped, which also ends the walk when types refer to each
            // other.
            if (!seen.Add(type))
            {
                continue;
            }

            // Tested before the namespace, because the game's own enumerations would match that
            // branch as well and be searched for properties instead of collected.
            if (type.IsEnum)
            {
                found.Add(type);
            }
            else if (type.IsGenericType)
            {
                type.GetGenericArguments().ToList().ForEach(pending.Push);
            }
            else if (type.Namespace?.StartsWith("Frelvik", StringComparison.Ordinal) == true)
            {
                foreach (var property in type.GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
                {
                    pending.Push(property.PropertyType);
                }
            }
        }

        // Both sides are sorted by name, so only membership counts. An enumeration added to the
        // build values but not to the loader's list fails here.
        Assert.Equal(found.Select(t => t.Name).Order(), GameConfigLoader.EnumerationsReadByName.Select(t => t.Name).Order());
        var config = Load(WriteFile("""
            { "_iOsLaunchScreenType": "DEFAULT", "AssetBundles": [ { "name": "lobby", "assetBundleType": "Lobby" } ] }
            """));
        Assert.Empty(errors);
        // The built-in configuration starts with "connectionstage", so "lobby" proves that the
        // file itself was used.
        Assert.Equal("lobby", config.ASSET_BUNDLE_CONFIGURATIONS[0].name);
    }

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }

    private static string WriteFile(string text)
    {
        // The prefix marks the file as one that Load may delete; the Guid keeps names from
        // colliding.
        var path = Path.Combine(Path.GetTempPath(), $"frelvik-build-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, text);
        return path;
    }

    private GameConfig Load(string path)
    {
        var values = GameConfigLoader.Load(path, errors.Add);
        // Only files from WriteFile are removed, once the loader is done with them. The build's
        // own file also passes through here and must stay.
        if (path.Contains("frelvik-build-", StringComparison.Ordinal))
        {
            File.Delete(path);
        }

        return GameConfig.Create(new SceneObject("GameConfig"), values);
    }
}
