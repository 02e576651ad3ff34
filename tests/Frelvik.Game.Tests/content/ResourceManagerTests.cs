/*
 * Checks which of several same-named assets a ResourceManager lookup returns when loaded bundles,
 * built-in registrations and shared ones compete. Each test builds a ResourceRig, registers
 * built-in templates or graphs in code, then publishes entries and fetches the bundle, in that
 * order. The sources give their root objects different names, such as "BuiltIn", "Bare" and
 * "FromBundle", so the Name of the result tells which source answered. Failed lookups are checked
 * by counting log entries. The manager sits in a static service slot while a rig lives, so every
 * rig is disposed at the end of its test.
 */
using Frelvik.Game.App.Content;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Graph;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Tests.Content;

/// <summary>Templates, graphs and sounds are found by name and tag in a fixed order over loaded bundles, built-in assets, the stage's bundles and the shared folder.</summary>
[Collection(GameStatics.Name)]
public sealed class ResourceManagerTests
{
    /// <summary>
    /// The root's name is the marker: a lookup that yields "FromBundle" was answered by a published
    /// entry and not by a registration.
    /// </summary>
    private const string Template = "{\"name\":\"FromBundle\"}";

    // On start: "Reward" becomes 7, then the graph ends.
    private const string CountingGraph = """
        {
          "kind": "FlowGraph",
          "name": "FromBundle",
          "variables": [ { "name": "Reward", "type": "long" } ],
          "nodes": [
            { "id": "start", "kind": "StartEvent" },
            { "id": "set", "kind": "SetVariable<long>", "properties": { "VariableName": "Reward" }, "inputs": { "Value": 7 } },
            { "id": "end", "kind": "EndGraph" }
          ],
          "connections": [
            { "from": "start", "fromPort": "Out", "to": "set", "toPort": "In" },
            { "from": "set", "fromPort": "Out", "to": "end", "toPort": "In" }
          ]
        }
        """;

    /// <summary>
    /// A numeric suffix moves from the tag to the asset name: "card" with "fv_goldentreasure_5" is
    /// sought as "card_5" under "fv_goldentreasure". The tag "machine" has no suffix, so both name
    /// and tag stay as they are.
    /// </summary>
    [Theory]
    [InlineData("voravididedirivavor_3", "card_3", "voravididedirivavor")]
    [InlineData("fv_goldentreasure_5", "card_5", "fv_goldentreasure")]
    [InlineData("machine", "card", "machine")]
    public void A_variant_tag_looks_for_the_suffixed_name_in_its_machine_s_bundle_and_then_its_built_in_folder(string tag, string name, string assetTag)
    {
        using var rig = Rig((assetTag, 1));
        // Registered only under the derived name and tag, so the first lookup can succeed only if
        // the manager makes the same split.
        Register(rig, name, assetTag, "BuiltIn");
        Assert.Equal("BuiltIn", rig.Resources.LoadPrefab("card", tag)?.Name);

        // The built-in copy stays registered, so the changed answer shows that the loaded bundle
        // takes precedence over it.
        rig.Publish(assetTag, (name + ".template.json", Template));
        rig.Fetch(assetTag);

        Assert.Equal("FromBundle", rig.Resources.LoadPrefab("card", tag)?.Name);
    }

    /// <summary>
    /// Nothing is registered or published under the machine's own tag here, so both answers come
    /// from registrations without a tag.
    /// </summary>
    [Fact]
    public void A_variant_without_a_copy_of_its_own_takes_the_shared_look_of_the_bare_name()
    {
        using var rig = Rig(("fv_goldentreasure", 1));
        Register(rig, "torch", null, "Shared");
        Assert.Equal("Shared", rig.Resources.LoadPrefab("torch", "fv_goldentreasure_2")?.Name);

        // The bare "torch" is still registered, so this answer proves that the untagged suffixed
        // name is tried before the untagged bare one.
        Register(rig, "torch_2", null, "SharedSecond");
        Assert.Equal("SharedSecond", rig.Resources.LoadPrefab("torch", "fv_goldentreasure_2")?.Name);
    }

    /// <summary>
    /// Sources are added from the weakest to the strongest and none is taken away, so each new
    /// answer proves one step of precedence: bare name, required bundle's built-in, required
    /// bundle's loaded template, then the stage's own tag.
    /// </summary>
    [Fact]
    public void A_stage_s_required_bundles_come_after_its_own_tag_and_the_bare_name_last()
    {
        using var rig = Rig([("stagex", 1), ("common", 1)], [new StageRequirements { stageName = "stagex", requiredAssetBundles = ["stagex", "common"] }]);
        Register(rig, "card", null, "Bare");
        Assert.Equal("Bare", rig.Resources.LoadPrefab("card", "stagex")?.Name);

        Register(rig, "card", "common", "CommonBuiltIn");
        Assert.Equal("CommonBuiltIn", rig.Resources.LoadPrefab("card", "stagex")?.Name);

        rig.Publish("common", ("card.template.json", Template));
        rig.Fetch("common");
        Assert.Equal("FromBundle", rig.Resources.LoadPrefab("card", "stagex")?.Name);

        // The template of "common" is still loaded at this point; a mere built-in under the
        // stage's own tag beats it, because the order goes by tag first and by kind of source
        // second.
        Register(rig, "card", "stagex", "Own");
        Assert.Equal("Own", rig.Resources.LoadPrefab("card", "stagex")?.Name);
    }

    /// <summary>
    /// The folder name is set in both cases and the asset is registered under it, so the flag alone
    /// decides between a hit without errors and a null with one logged error.
    /// </summary>
    [Theory]
    [InlineData(false, null, 1)]
    [InlineData(true, "SharedCard", 0)]
    public void The_shared_folder_is_searched_only_with_the_download_on_initialize_configuration(bool enabled, string? expected, int errors)
    {
        using var rig = Rig([("other", 0)], configure: v =>
        {
            v.sharedPrefabsFolder = "sharedx";
            v.m_DownloadableAssetsOnInitializeServiceConfiguration.IsEnabled = enabled;
        });
        Register(rig, "card", "sharedx", "SharedCard");

        Assert.Equal(expected, rig.Resources.LoadPrefab("card", "other")?.Name);
        Assert.Equal(errors, rig.Count("could not find prefab: card using request Tag:other"));
    }

    /// <summary>
    /// One failed request logs several entries, one for each place tried, so a caller that counts
    /// errors must not take one entry for one request.
    /// </summary>
    [Fact]
    public void With_the_shared_folder_configured_a_missing_asset_is_reported_at_every_place_it_was_sought()
    {
        using var rig = Rig([("other", 0)], configure: v =>
        {
            v.sharedPrefabsFolder = "sharedx";
            v.m_DownloadableAssetsOnInitializeServiceConfiguration.IsEnabled = true;
        });

        Assert.Null(rig.Resources.LoadPrefab("nothing", "other"));
        Assert.Null(rig.Resources.LoadSound("silence", "other", false));

        // The text stops at "Tag:" so that entries naming different tags are counted together.
        Assert.Equal(2, rig.Count("could not find prefab: nothing using request Tag:"));
        Assert.Equal(3, rig.Count("could not find audio clip: silence"));
    }

    /// <summary>
    /// Covers a hit and a miss in one go: the callback runs for both, with null for the miss, and
    /// the answers arrive in the order of the requests.
    /// </summary>
    [Fact]
    public void The_step_wise_lookup_answers_once_a_frame_later_with_the_bundle_s_template_or_null()
    {
        using var rig = Rig(("stagex", 1));
        rig.Publish("stagex", ("stage.template.json", Template));
        rig.Fetch("stagex");
        var answers = new List<SceneObject?>();

        rig.Resources.LoadPrefabAsync("stage", "stagex", answers.Add);
        rig.Resources.LoadPrefabAsync("missing", "stagex", answers.Add);
        // No callback may run inside the call itself. The frames run next are what let the lookups
        // finish; the test fixes only that they end within six.
        Assert.Empty(answers);
        rig.Host.RunFrames(6);

        Assert.Equal(["FromBundle", null], answers.Select(a => a?.Name));
        Assert.Equal(1, rig.Count("could not find prefab: missing using request Tag:stagex"));
    }

    /// <summary>
    /// The suffix "_3" is dropped to find the bundle, and the clip is named after bundle and entry,
    /// without the variant number or the file extension.
    /// </summary>
    [Fact]
    public void A_sound_of_a_variant_machine_is_its_machine_s_sound_under_its_own_name()
    {
        using var rig = Rig(("voravididedirivavor", 1));
        // The archive is written straight into the server's folder because Publish takes only text
        // entries, while a sound is binary.
        File.WriteAllBytes(Path.Combine(rig.Content.Server.ContentFolder, "voravididedirivavor.bundle"), Archives.Zip(("spin.wav", Wave(4))));
        rig.Fetch("voravididedirivavor");

        var clip = rig.Resources.LoadSound("spin", "voravididedirivavor_3", false);

        Assert.Equal("voravididedirivavor/spin", clip?.Name);
        Assert.Equal(4, clip?.SampleCount);
    }

    /// <summary>
    /// Goes from the untagged graph to the tagged built-in one and then to a bundle's graph, and
    /// shows that running a clone leaves the loaded asset unchanged.
    /// </summary>
    [Fact]
    public void A_graph_is_found_in_the_tag_s_bundle_before_the_built_in_graphs_and_runs_from_a_clone()
    {
        using var rig = Rig(("stagex", 1));
        rig.Resources.GraphCatalog = GraphKinds.Catalog();
        rig.Host.Engine.Graphs.Register("coins", () => new FlowGraph { Name = "Bare" });
        Assert.Equal("Bare", rig.Resources.LoadGraph("coins", "stagex")?.Name);
        rig.Host.Engine.Graphs.Register("coins", () => new FlowGraph { Name = "BuiltIn" }, "stagex");
        Assert.Equal("BuiltIn", rig.Resources.LoadGraph("coins", "stagex")?.Name);

        // The graph lies in a folder and the template shares the bare name "coins", which sets up
        // the last assertion below.
        rig.Publish("stagex", ("fx/coins.graph.json", CountingGraph), ("coins.template.json", Template));
        rig.Fetch("stagex");
        var asset = rig.Resources.LoadGraph("fx/coins", "stagex");
        var instance = asset!.Clone();
        // No frame is run after this call, yet Reward is 7 and the instance has stopped, so the
        // whole graph runs to its end inside StartGraph.
        instance.StartGraph();

        Assert.Equal("FromBundle", asset.Name);
        Assert.Equal(7L, instance.Blackboard.GetValue<long>("Reward"));
        Assert.Equal(0L, asset.Blackboard.GetValue<long>("Reward"));
        Assert.False(instance.IsRunning);
        // The bundle's graph answers only to "fx/coins", with its folder, and its "coins" entry is
        // a template; neither may take the place of the built-in graph "coins".
        Assert.Equal("BuiltIn", rig.Resources.LoadGraph("coins", "stagex")?.Name);
    }

    /// <summary>
    /// The component names its graph only by path, "shows/display", with no tag; the reference has
    /// to resolve while the template is loaded, without a missing-graph entry in the log.
    /// </summary>
    [Fact]
    public void A_template_of_a_bundle_hands_its_display_graph_player_the_graph_of_the_same_bundle()
    {
        using var rig = Rig(("stagex", 1));
        rig.Resources.GraphCatalog = GraphKinds.Catalog();
        rig.Resources.Catalog = ContentKinds.Catalog();
        const string Stage = """{ "name": "stage", "components": [ { "type": "SideExperienceGraphPlayer", "Graph": { "graph": "shows/display" } } ] }""";
        const string Display = """{ "kind": "SideExperienceDisplayGraph", "name": "Display", "nodes": [] }""";
        rig.Publish("stagex", ("stage.template.json", Stage), ("shows/display.graph.json", Display));
        rig.Fetch("stagex");

        var player = rig.Resources.LoadPrefab("stage", "stagex")!.Get<SideExperienceGraphPlayer>()!;

        Assert.Equal("Display", player.Graph?.Name);
        Assert.Equal("Display", player.Instance?.Name);
        Assert.Equal(0, rig.Count("could not find graph"));
    }

    /// <summary>
    /// A bad graph must not throw out of LoadGraph. "coins" has a built-in copy to fall back on;
    /// "broken" has none, so it gives null and a further not-found entry.
    /// </summary>
    [Fact]
    public void A_bundle_graph_that_cannot_be_built_is_logged_and_the_lookup_goes_on_to_the_built_in_graphs()
    {
        using var rig = Rig(("stagex", 1));
        rig.Host.Engine.Graphs.Register("coins", () => new FlowGraph { Name = "Bare" });
        // Two ways to fail with two different messages: the first text is valid JSON with a node
        // kind nobody knows, the second is cut off in the middle of an object.
        rig.Publish("stagex", ("coins.graph.json", CountingGraph.Replace("EndGraph", "Teleport", StringComparison.Ordinal)), ("broken.graph.json", "{ \"kind\": "));
        rig.Fetch("stagex");

        Assert.Equal("Bare", rig.Resources.LoadGraph("coins", "stagex")?.Name);
        Assert.Null(rig.Resources.LoadGraph("broken", "stagex"));

        Assert.Equal(1, rig.Count("Graph 'stagex/coins.graph.json': unknown node kind 'Teleport'; no graph."));
        Assert.Equal(1, rig.Count("Graph 'stagex/broken.graph.json' is malformed"));
        Assert.Equal(1, rig.Count("could not find graph: broken using request Tag:stagex"));
    }

    /// <summary>
    /// Builds a minimal mono 16-bit PCM WAV file in memory, at 22050 samples a second, with two
    /// bytes for each sample.
    /// </summary>
    internal static byte[] Wave(int samples)
    {
        using var memory = new MemoryStream();
        using var writer = new BinaryWriter(memory);
        // The u8 literal is written as raw bytes; writing a string would put a length prefix in
        // front and spoil the header.
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for "WAVE", 24 for the format chunk, 8
        // for the data header, then the samples. Four samples give 36 + 8 = 44.
        writer.Write(36 + (samples * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // Format 1 is plain PCM; the equal value written next is the channel count.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(22050);
        // Bytes per second: 22050 samples of 2 bytes. It has to change together with the rate, the
        // channels or the sample width.
        writer.Write(44100);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            // A rising ramp, 0, 100, 200 and so on, which fits into 16 bits up to index 327.
            writer.Write((short)(i * 100));
        }

        writer.Flush();
        return memory.ToArray();
    }

    private static void Register(ResourceRig rig, string name, string? tag, string rootName) =>
        rig.Host.Engine.Templates.Register(name, () => new SceneObject(rootName), tag);

    /// <summary>
    /// The explicit null selects the overload below; passing the array alone would bind to this
    /// method again and recurse without end.
    /// </summary>
    private static ResourceRig Rig(params (string Name, int Version)[] bundles) => Rig(bundles, null);

    private static ResourceRig Rig((string Name, int Version)[] bundles, IEnumerable<StageRequirements>? stages = null, Action<GameConfigValues>? configure = null) =>
        new(AssetBundleManagerTests.Rig(bundles, stages, configure));

    /// <summary>
    /// Joins a content rig to a resource manager that is installed in the service slot for as long
    /// as the rig lives.
    /// </summary>
    private sealed class ResourceRig : IDisposable
    {
        private readonly GameServicesScope services = GameServices.Scope();

        public ResourceRig(ContentRig content)
        {
            Content = content;
            Resources = new ResourceManager(Path.Combine(content.Server.Folder, "resources"));
            services.Install(ResourceManager.Slot, Resources);
        }

        public ContentRig Content { get; }

        public ResourceManager Resources { get; }

        public Platform.Hosting.HeadlessHost Host => Content.Host;

        public void Publish(string name, params (string Name, string Text)[] entries) => Content.Publish(name, entries);

        /// <summary>
        /// Asserts success, so a failed download shows up here and not as a puzzling lookup result
        /// later.
        /// </summary>
        public void Fetch(string name) => Assert.True(Content.Fetch(name).Succeeded);

        /// <summary>
        /// Counts log entries that contain the text, with case respected; an entry that holds it
        /// twice still counts once.
        /// </summary>
        public int Count(string text) => Content.Log.getRecentLogs().Count(l => l.message.Contains(text, StringComparison.Ordinal));

        /// <summary>
        /// Reverse order of creation: the service scope ends while the content rig and its host
        /// still exist.
        /// </summary>
        public void Dispose()
        {
            services.Dispose();
            Content.Dispose();
        }
    }
}
