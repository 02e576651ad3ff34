/*
 * Loads the build files of the sibling apps and checks them against a table of expected ids,
 * lobbies and bundles, then checks the built-in machine twins against the machines they derive
 * from. The first theory goes from the parsed values to the GameConfig made of them, and from
 * there to the stage requirements, where machine stages are looked up in BuiltInMachines. The twin
 * test needs no build file: it loads twin and base by tag and compares their written forms. xUnit
 * makes a new instance for each case, so a case has its own headless host and services scope.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>The sibling apps' build files: each is its own app and names only its own bundles and stages.</summary>
[Collection(GameStatics.Name)]
public sealed class AppBuildFilesTests : IDisposable
{
    /// <summary>
    /// Holds no lobby bundle, because the two builds that share this list have different lobbies
    /// and append their own.
    /// </summary>
    private static readonly string[] YaltorBundles =
    [
        "connectionstage", "goldenlinesyaltorslots", "goldpotsyaltorslots", "jaguarwaysyaltorslots", "fv_goldenlines", "fv_goldpots", "fv_jaguarways",
    ];

    /// <summary>
    /// The lobby bundle is again left out and appended in the table row.
    /// </summary>
    private static readonly string[] DurmastBundles =
    [
        "connectionstage", "treasuresofpersiadurmastslots", "vivivivodurmastslots", "jadedragondurmastslots", "fv_treasuresofpersia", "fv_vivivivo", "fv_jadedragon",
    ];

    /// <summary>
    /// Field initialisers run in textual order, so the host is up before the services scope opens;
    /// Dispose closes them in the opposite order.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly GameServicesScope services = GameServices.Scope();

    /// <summary>
    /// A row holds the build file's name without extension, the app id, the lobby stage and the
    /// complete bundle list. "yaltor" and "yaltorusa" share the app id "yaltorslots" and differ
    /// only in the lobby.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Builds => new()
    {
        { "yaltor", "yaltorslots", "yaltorlobby", [.. YaltorBundles, "yaltorlobby"] },
        { "yaltorusa", "yaltorslots", "yaltorusalobby", [.. YaltorBundles, "yaltorusalobby"] },
        { "videopoker", "videopokerslots", "videopokerlobby", ["connectionstage", "videopokerlobby", "jacksorbetter", "duceswild"] },
        { "durmast", "durmastslots", "durmastlobby", [.. DurmastBundles, "durmastlobby"] },
        { "brackmere", "brackmereslots", "brackmerelobby", ["connectionstage", "brackmerelobby", "vivivivozorrinslots", "rizazevadivuvizorrinslots", "fv_vivivivo", "fv_rizazevadivuvi"] },
        { "savrine", "savrineslots", "savrinelobby", ["connectionstage", "savrinelobby", "treasuresofpersiasavrineslots", "vivivivosavrineslots", "rizazevadivuvisavrineslots", "fv_treasuresofpersia", "fv_vivivivo", "fv_rizazevadivuvi"] },
        { "garvenholt", "garvenholtslots", "garvenholtlobby", ["connectionstage", "garvenholtlobby", "knightsquestgarvenholtslots", "frostpeaksgarvenholtslots", "fv_knightsquest", "fv_frostpeaks"] },
        { "pellidor", "pellidorslots", "pellidorlobby", ["connectionstage", "pellidorlobby", "jadepagodapellidorslots", "doubledragonpellidorslots", "fv_jadepagoda", "fv_doubledragon"] },
        { "lindqual", "lindqualslots", "lindquallobby", ["connectionstage", "lindquallobby", "varizoruzilindqualslots", "frostpeakslindqualslots", "fv_varizoruzi", "fv_frostpeaks"] },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void A_sibling_build_is_its_own_app_whose_login_opens_its_built_in_lobby(string build, string appId, string lobby, string[] bundles)
    {
        // The loader reports problems through the callback, so they are collected here and must
        // still be empty after the config is built.
        var errors = new List<string>();
        var values = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", build + ".json"), errors.Add);
        var config = GameConfig.Create(new SceneObject("GameConfig"), values);

        Assert.Empty(errors);
        Assert.Equal(appId, config.APP_ID);
        Assert.Equal("frelvik-" + appId, GameConfigLoader.DataFolderName(appId));
        Assert.Equal(lobby, ConnectionStage.LoginTargetName(config));
        Assert.Equal((0, AssetBundleType.Lobby), (config.getStageConfiguration(lobby)!.version, config.getStageConfiguration(lobby)!.assetBundleType));
        // Both sides are sorted, so the file may list its bundles in any order, but a missing,
        // extra or repeated bundle fails.
        Assert.Equal(bundles.Order(StringComparer.Ordinal), values.AssetBundles.Select(b => b.name).Order(StringComparer.Ordinal));

        // Every stage needs only bundles the file lists, and every machine stage is a twin of this app.
        foreach (var requirement in values.stageRequirements)
        {
            Assert.All(requirement.requiredAssetBundles, b => Assert.Contains(b, bundles));
            // The property pattern does not match null, so a stage without a configuration skips
            // the twin check just as a non-machine stage does.
            if (config.getStageConfiguration(requirement.stageName) is { assetBundleType: AssetBundleType.Machine })
            {
                var twin = BuiltInMachines.TwinOf(requirement.stageName);
                // A stage without a twin gives null here and fails the comparison, so the next
                // line can dereference the twin.
                Assert.Equal(appId, twin?.AppId);
                Assert.Equal(twin!.RequiredBundles, requirement.requiredAssetBundles);
            }
        }
    }

    /// <summary>
    /// "yaltorslots" becomes "frelvik-yaltorslots", while a missing id, the main app's id and ids
    /// with path characters fall back to the plain "frelvik" folder.
    /// </summary>
    [Theory]
    [InlineData("frelvikparty", "frelvik")]
    [InlineData(null, "frelvik")]
    [InlineData("yaltorslots", "frelvik-yaltorslots")]
    [InlineData("../elsewhere", "frelvik")]
    [InlineData("Yaltor/Slots", "frelvik")]
    public void Only_a_plain_sibling_id_gets_a_data_folder_of_its_own(string? appId, string folder) =>
        Assert.Equal(folder, GameConfigLoader.DataFolderName(appId));

    [Fact]
    public void A_twin_plays_its_bases_definition_with_its_own_tag_and_changes()
    {
        var log = new EngineLog();
        foreach (var twin in BuiltInMachines.Twins)
        {
            var own = BuiltInMachines.Load(twin.Tag, log);
            // The base is loaded afresh for each twin because ApplyTo below changes its data in
            // place.
            var original = BuiltInMachines.Load(twin.BaseTag, log);

            Assert.True(own.IsValid, twin.Tag);
            Assert.Equal(twin.Tag, own.Settings.machineTag);
            // A null EnableGamble means the twin inherits the base's value. The check has to come
            // before ApplyTo, while the base is still unchanged.
            Assert.Equal(twin.EnableGamble ?? original.Settings.data.enable_gamble, own.Settings.data.enable_gamble);

            // Everything else is the base's with the twin's own changes: the definition, the pay data and the odds.
            twin.ApplyTo(original.Settings.data);
            // With the twin's changes applied to the base, both definitions must write out
            // identically; any other difference between the two shows up as differing text.
            Assert.Equal(Written(original.Settings.data), Written(own.Settings.data));
            Assert.Equal(Written(original.Settings.payTableData), Written(own.Settings.payTableData));
            Assert.Equal(Written(original.Settings.symbolOddsTable), Written(own.Settings.symbolOddsTable));
            Assert.Equal(twin.BaseTag, BuiltInMachines.BaseTagOf(twin.Tag));
        }

        // The tag is built by dropping "fv_" from the base tag and appending the app id. A base
        // tag on its own is not a twin, hence the null below.
        Assert.Equal("goldpotsyaltorslots", MachineTwin.TagOf("fv_goldpots", "yaltorslots"));
        Assert.Null(BuiltInMachines.TwinOf("fv_goldpots"));
    }

    /// <summary>
    /// Compares separately loaded objects by content through their stored text. The name "x" is the
    /// same on both sides, so it has no effect on the result.
    /// </summary>
    private static string Written(object record) => StoredFormWriter.Write(record, "x").ToString();

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }
}
