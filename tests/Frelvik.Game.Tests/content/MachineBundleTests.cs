/*
 * Checks the content sources in the test output against the built-in machine definitions, the
 * game's configuration and the engine's registered templates. Most tests start a HeadlessHost or
 * an AppRig, parse a template file, build it with a TemplateBuilder over the ContentKinds
 * catalogue and inspect the components on the resulting root. BuildStage does this for a machine's
 * stage, while CommonStage works on the raw JSON and strips what may differ, so that two stages
 * can be compared as text. Failing reduces a list of names to the offenders, which an empty-list
 * assertion then reports. Built-in templates are registered before a template is built, and the
 * tests share one xUnit collection, so they do not run in parallel with others of that collection.
 */
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Features.Graph;
using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.Cats.Themes;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Content;
using Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes;
using Frelvik.Game.Features.BoardGames.GoldenReels.Themes;
using Frelvik.Game.Features.BoardGames.LuckyCall.Themes;
using Frelvik.Game.Features.BoardGames.Medusa.Themes;
using Frelvik.Game.Features.BoardGames.NimbrelWheel.Themes;
using Frelvik.Game.Features.Collect.Lindqual.Themes;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.ThemedBars.HotRoad.Themes;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Themes;
using Frelvik.Game.Features.ThemedBars.Voltrane.Themes;
using Frelvik.Game.Features.ThemedBars.WildTunes.Themes;
using Frelvik.Game.Features.Wilds.Dancing;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Themes.WildDuplication;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs.Data;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.Content;

/// <summary>
/// The machine stage bundles' sources: every template builds from the game's content kinds, each
/// machine's bundle carries (or the build provides) every name its stage settings require, and the
/// five sources agree apart from their tag and colours.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineBundleTests
{
    /// <summary>
    /// The agreement test compares this file only through CommonStage, because its tag, colours and
    /// feature parts may differ between machines.
    /// </summary>
    private const string StageFile = "stage.template.json";

    // A machine may bring its own level-up look; the others keep the product's built-in banner.
    private const string OwnLevelUpLook = "LevelUpScreen.template.json";

    // Templates a machine brings for its own features.
    private static readonly string[] OwnFeatureTemplates =
    [
        "OnReelsWildSideExperience.template.json", "TallSymbolLockSideExperience.template.json",

        // The themed line wins' marks, on the machines that draw them.
        "ParticleDistanceTrailLineWinAnimation.template.json", "ParticleDistanceTrailLineWinAnimation3D.template.json", "LineWinSpriteAnimation.template.json",

        // The fortune-frenzy cabinet's money catch, opened by its wheels.
        "MoneyCatch.template.json",
    ];

    /// <summary>
    /// Order matters here: the first tag is the reference that the agreement test compares the
    /// other machines with.
    /// </summary>
    private static readonly string[] Tags = BuildMachines.Tags;

    /// <summary>
    /// MemberData finds this method by name through reflection, so it has to stay public and
    /// static, as does Bundles below.
    /// </summary>
    public static TheoryData<string> Machines() => BuildMachines.Machines();

    public static TheoryData<string> Bundles() => BundleSourceTests.Bundles();

    /// <summary>
    /// Resolved from the test assembly's own folder and not from the working directory, so the
    /// content sources have to be copied to the build output before these tests can find them.
    /// </summary>
    private static string Sources => Path.Combine(AppContext.BaseDirectory, "content", "src");

    /// <summary>
    /// Kept out of the file-by-file comparison, since its text depends on whether the machine is a
    /// five-reel line machine; it is compared within each kind instead.
    /// </summary>
    private const string PayTableFile = "InfoScreen.template.json";

    /// <summary>
    /// Matched as an ending, so whatever stands before it in the file name, the template is left
    /// out of the comparison between machines.
    /// </summary>
    private const string SymbolEffectSuffix = "_SymbolEventAnimation.template.json";

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_five_reel_line_machine_shows_its_pays_with_its_symbols_pictures_and_the_others_list_them(string tag)
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        // Subscribed before the parse so that messages from parsing and building both count. There
        // is no level filter, so even an informational line makes the final empty check fail.
        host.Engine.Log.LineLogged += e => lines.Add(e.Text);
        var document = TemplateDocument.Parse(File.ReadAllText(Path.Combine(Sources, tag, PayTableFile)), tag, host.Engine.Log)!;
        PayTableTemplates.Register(host.Engine);

        var root = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);

        if (IsFiveReelLineMachine(tag))
        {
            var screen = Assert.IsType<FrelvikSlotsInfoScreen>(root.Get<IInfoScreen>());
            // The expected names run from Slot1 to Slot8 and are compared in sequence, so a
            // missing, extra or reordered item fails.
            Assert.Equal(Enumerable.Range(1, 8).Select(k => "Slot" + k), screen.itemsArray.Select(o => o.Name));
            Assert.NotNull(screen.descriptionFourLinesPrefab);
            Assert.NotNull(screen.descriptionThreeLinesPrefab);
        }
        else
        {
            // IsType demands the exact class, so a pictured screen on one of these machines fails
            // here even if its class derives from InfoScreen.
            Assert.IsType<InfoScreen>(root.Get<IInfoScreen>());
        }

        Assert.Empty(lines);
    }

    /// <summary>
    /// Both conditions must hold: a five-column machine that does not calculate by lines counts
    /// among the others and must list its pays. The definition is loaded with a log of its own, so
    /// its messages do not reach a log that a test is watching.
    /// </summary>
    private static bool IsFiveReelLineMachine(string tag)
    {
        var settings = BuiltInMachines.Load(tag, new EngineLog()).Settings;
        return settings.MACHINE_TABLE_DIMENSIONS.numOfColumns == 5 && settings.CALCULATION_TYPE == CalculationType.LINES;
    }

    /// <summary>
    /// Builds each template of one bundle and fails on any warning or error logged on the way. A
    /// bundle may mix built-in templates from many features, so the built-in sets are registered
    /// first, whichever bundle is under test. A new feature whose templates a bundle places needs
    /// its Register call in this list too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bundles))]
    public void Every_template_of_the_bundle_builds_from_the_content_kinds_without_an_error(string bundle)
    {
        using var host = new HeadlessHost();
        MachineHudTemplates.Register(host.Engine);
        DancingWildTemplates.Register(host.Engine);
        PayTableTemplates.Register(host.Engine);

        // The built-in bars a stage places as children of its own.
        ThemeBarTemplates.Register(host.Engine);
        LindqualMagicTemplates.Register(host.Engine);
        NightOfTheWolfTemplates.Register(host.Engine);
        MedusaTemplates.Register(host.Engine);
        VoltraneTemplates.Register(host.Engine);
        GoldenReelsTemplates.Register(host.Engine);
        HotRoadTemplates.Register(host.Engine);
        GoldenTreasureTemplates.Register(host.Engine);
        NimbrelWheelTemplates.Register(host.Engine);
        Frelvik.Game.Themes.Ambient.AmbientTemplates.Register(host.Engine);

        // A stage that stands its machine's reels itself, inside its own board.
        ReelTemplates.Register(host.Engine, BuiltInMachines.Load("fv_bunnyhop", host.Engine.Log).Settings);
        MagicalChestTemplates.Register(host.Engine);
        MoneyTrainTemplates.Register(host.Engine);
        LuckyCallTemplates.Register(host.Engine);
        PickBonusTemplates.Register(host.Engine);
        PickBoardTemplates.Register(host.Engine);
        CatBonusTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Pyramid.PyramidBonusTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.FireMaking.FireMakingTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.RockPaperScissorsDuel.RockPaperScissorsTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Scrolls.AncientScrollsTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.GameShow.GameShowTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.WishingWell.WishingWellTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Goblet.GoldenGobletTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Flower.FlowerTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Mythology.MythologyTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Maze.MazeTemplates.Register(host.Engine);
        WildDuplicationTemplates.Register(host.Engine);
        Frelvik.Game.Themes.Phoenix.PhoenixTemplates.Register(host.Engine);
        Frelvik.Game.Themes.Sparta.SpartaTemplates.Register(host.Engine);
        Frelvik.Game.Themes.PhoenixBar.PhoenixBarTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.StopToMatch.StopToMatchTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Tnt.TNTTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.MoneyCount.MoneyCountTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.LionJars.MoneyJarTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.SpinTheWheel.SpinTheWheelTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.HighVoltage.HighVoltageTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Vault.VaultTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.LuckyRainbows.LuckyRainbowsTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Frenzy3D.MoneyCatch3DTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Pinata.PinataTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.SkeletonSmash.SkeletonSmashTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.BombsAway.BombsAwayTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Cauldron.CauldronTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.DiscusThrow.DiscusTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.MegaBall.MegaBallTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.BamboBall.BamboBallTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Diving.DivingTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.BowAndArrow.BowAndArrowTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.CatchTheDwarf.CatchTheDwarfTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Bubbles.BubbleTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.SpaceGem.SpaceGemTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.CutTheRope.CutTheRopeTemplates.Register(host.Engine);
        Frelvik.Game.Bonuses.Drumhero.DrumHeroTemplates.Register(host.Engine);

        // The bundled store's bundle wraps its built-in screen.
        Frelvik.Game.Store.Bundled.BundledStoreTemplates.Register(host.Engine);

        // The trail lobbies' bundles place their built-in stages.
        Frelvik.Game.Lobbies.Trail.FVTrailTemplates.Register(host.Engine);
        Frelvik.Game.Lobbies.YaltorTrail.YaltorTrailTemplates.Register(host.Engine);
        Frelvik.Game.Lobbies.Trail.FrelvikTrailTemplates.Register(host.Engine);

        // The casino's bundle places its built-in stage.
        Frelvik.Game.CasinoBuilder.Lobbies.CasinoFrelvikLobbyTemplates.Register(host.Engine);
        var errors = new List<string>();
        // Subscribed after the registrations, so only messages from here on count. Lines below
        // Warning are ignored, unlike in the pay table test, which accepts no line at all.
        host.Engine.Log.LineLogged += e =>
        {
            if (e.Level >= LogLevel.Warning)
            {
                errors.Add(e.Text);
            }
        };
        // A graph a template points at is the folder's, built as the bundle's graphs are.
        var graphs = new GraphBuilder(GraphKinds.Catalog(), host.Engine.Log);
        // The callback turns a graph name into a graph: a name such as "intro" is looked for as
        // intro.graph.json in this bundle's folder. It gives null when the file is absent or does
        // not parse.
        var builder = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log, name =>
        {
            var file = Path.Combine(Sources, bundle, name + ".graph.json");
            return File.Exists(file) && GraphDocument.Parse(File.ReadAllText(file), name, host.Engine.Log) is { } graph ? graphs.Build(graph) : null;
        });

        // Built as templates are, outside the scene: the stage wakes only when it is opened.
        var roots = Directory.EnumerateFiles(Path.Combine(Sources, bundle), "*.template.json")
            .Select(f =>
            {
                var document = TemplateDocument.Parse(File.ReadAllText(f), Path.GetFileName(f), host.Engine.Log)!;
                // The full path serves as the template's name, so files cannot collide, and the
                // bundle is passed to both Register and Get so that the lookup uses the same
                // scope. Select is lazy: the ToList that ends this chain makes the work happen
                // here, before the roots are counted and the errors checked.
                host.Engine.Templates.Register(f, () => builder.Build(document), bundle);
                return host.Engine.Templates.Get(f, bundle);
            })
            .ToList();

        // A bundle of content assets only (the casino's catalogues) has no template; its JSON assets must parse.
        // A bundle of graphs only (the casino's stories) has none either; each of its graphs must build.
        var dataAssets = Directory.EnumerateFiles(Path.Combine(Sources, bundle), "*.json").Where(f => !f.EndsWith(".template.json", StringComparison.Ordinal) && !f.EndsWith(".graph.json", StringComparison.Ordinal)).ToList();
        // Graph files are gathered only when the bundle has no templates. In a bundle with
        // templates, a graph is built when a template asks for it through the callback above.
        var graphAssets = roots.Count > 0 ? [] : Directory.EnumerateFiles(Path.Combine(Sources, bundle), "*.graph.json").ToList();
        // A twin's bundle may carry only its own sounds over its base's.
        var soundsOnly = File.Exists(Path.Combine(Sources, bundle, "sounds.txt"));
        // Guards against an empty or misnamed folder, for which the loops below would have nothing
        // to check and would pass. One kind of content is enough, and sounds.txt alone will do.
        Assert.True(roots.Count > 0 || dataAssets.Count > 0 || graphAssets.Count > 0 || soundsOnly, bundle + " holds neither a template nor a content asset");
        // A graph that does not parse gives null instead of reaching the builder, so NotNull
        // catches a failed parse and a failed build alike.
        Assert.All(graphAssets, f => Assert.NotNull(GraphDocument.Parse(File.ReadAllText(f), Path.GetFileName(f), host.Engine.Log) is { } graph ? graphs.Build(graph) : null));
        // The file name and the parser's error go into the message, because the assertion itself
        // only sees true or false.
        Assert.All(dataAssets, f => Assert.True(JsonTree.Parse(File.ReadAllText(f), out var error) != null, f + ": " + error));
        Assert.Empty(errors);
    }

    /// <summary>
    /// Ties three places together by tag: the game configuration's stage entry, the bundles that
    /// entry requires and the machine built from the template. Renaming a machine means changing
    /// all of them at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_build_lists_a_downloadable_machine_bundle_whose_stage_is_a_machine_of_its_tag_with_the_built_in_hud_and_its_background(string tag)
    {
        using var rig = new AppRig(null);
        var stage = BuildStage(rig, tag);
        var config = GameConfig.Required;

        Assert.True(config.getStageConfiguration(tag) is { assetBundleType: AssetBundleType.Machine, version: >= 1 });
        // The list must hold exactly the machine's own tag, so a stage that needs a second bundle
        // fails here.
        Assert.Equal([tag], config.getStageRequirements(tag)!.requiredAssetBundles);
        Assert.Equal("connectionstage", config.FIRST_STAGE);

        var machine = stage.Get<Machine>()!;
        Assert.Equal(tag, stage.Get<MachineSettings>()!.machineTag);
        // Compared by reference: the machine must hold the very object that the engine's registry
        // returns for the HUD, and an equal-looking copy would fail.
        Assert.Same(rig.Host.Engine.Templates.Get(MachineHudTemplates.HUD), machine.machineGUIPrefab);
        // A machine whose own object carries the dancing-wild component names that object as its
        // background, since the component dims the ballroom itself; so does the wild duplication
        // machine, whose displayer on that object is also its free-spins look.
        var ownBackground = stage.Get<DancingWildSideExperienceDisplayer>() is not null || stage.Get<RuvezErAdiziroDisplayer>() is not null;
        Assert.Same(ownBackground ? stage : stage.FindChild("Background"), machine.Background);
    }

    /// <summary>
    /// Checks the required lists in both directions. Each required name must be found in the
    /// machine's folder, the engine or the sound library, and each excluded name must not be found,
    /// so an exclusion has to be removed once its asset exists.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_bundle_or_the_build_provides_every_name_the_stage_settings_require_and_only_missing_names_are_excluded(string tag)
    {
        using var rig = new AppRig(null);
        var engine = rig.Host.Engine;
        var stage = BuildStage(rig, tag);
        var definition = BuiltInMachines.Load(tag, engine.Log);
        Assert.True(definition.IsValid);
        // Assigned before the required lists are read, so that anything they take from this data
        // belongs to the machine under test.
        stage.Get<MachineSettings>()!.data = definition.Settings.data;
        var settings = stage.Get<MachineStageSettings>()!;
        var folder = Path.Combine(Sources, tag);
        var library = AudioService.Of(engine).Clips;
        var aliases = File.ReadAllText(Path.Combine(folder, SoundAliases.ASSET + ".txt"));

        // Three places count: a template file in the machine's folder, a template registered for
        // the tag, and one registered for the whole game.
        bool HasTemplate(string name) =>
            File.Exists(Path.Combine(folder, name + ".template.json")) || engine.Templates.Get(name, tag) != null || engine.Templates.Get(name) != null;
        // An alias decides alone. With "spin_sound = button_tap" only button_tap is looked up,
        // even if the library has a clip named spin_sound. Without an alias the machine's own
        // clip, tag/spin_sound, is tried before the shared spin_sound.
        bool HasSound(string name) =>
            SoundAliases.Find(aliases, name) is { } clip ? library.Contains(clip) : library.Contains(tag + "/" + name) || library.Contains(name);

        // The themed line animators' list names their scatter chime among the assets it needs.
        Assert.Empty(Failing(settings.requiredPrefabs, n => !HasTemplate(n) && !(n.EndsWith("_sound", StringComparison.Ordinal) && HasSound(n))));
        Assert.Empty(Failing(settings.requiredSounds, n => !HasSound(n)));
        Assert.Empty(Failing(settings.requiredTextAssets, n => ResourceManager.sharedManager.LoadTextAsset(n, tag) == null));
        Assert.Empty(settings.requiredScenes);
        // The predicate is the plain HasTemplate here, not its negation, so the names reported are
        // those that are excluded although they are available.
        Assert.Empty(Failing(settings.excludedRequiredPrefabs, HasTemplate));
        Assert.Empty(Failing(settings.excludedRequiredSounds, HasSound));
        // Collects the left-hand names of the alias file. Text after # is cut first, so a
        // commented-out alias leaves nothing with an equals sign and is skipped, while "
        // spin_sound=button_tap  # the press" yields spin_sound. This also catches an alias whose
        // clip is missing although no setting requires the name.
        var aliased = aliases.Split('\n').Select(l => l.Split('#')[0]).Where(l => l.Contains('=', StringComparison.Ordinal)).Select(l => l.Split('=')[0].Trim());
        Assert.Empty(Failing(aliased, n => !HasSound(n)));
    }

    // The ways machine's signs beside its reels, in both looks: the left reads its ways, the right "WAYS".
    [Fact]
    public void The_ways_machines_signs_read_its_ways_in_both_looks()
    {
        const string tag = "fv_jaguarways";
        var ways = BuiltInMachines.Load(tag, new EngineLog()).Settings.getNumberOfWays();
        // Indexes the background's children by name. Single and ToDictionary both throw, so a
        // missing Background or two children of the same name fail the test at this point.
        var background = JsonNode.Parse(File.ReadAllText(Path.Combine(Sources, tag, StageFile)))!["children"]!.AsArray()
            .Single(c => c!["name"]!.GetValue<string>() == "Background")!["children"]!.AsArray().OfType<JsonObject>().ToDictionary(c => c["name"]!.GetValue<string>());
        // Joins the TextLabel texts of the node's direct children with spaces; labels nested
        // deeper are not read.
        string Text(string art) => string.Join(" ", background[art]["children"]!.AsArray().OfType<JsonObject>()
            .SelectMany(c => c["components"]!.AsArray().OfType<JsonObject>()).Where(c => c["type"]!.GetValue<string>() == "TextLabel").Select(c => c["Text"]!.GetValue<string>()));

        // Pins the number itself, so that a changed machine definition is noticed even if the
        // signs are changed along with it.
        Assert.Equal(243, ways);
        // The left sign's "243" and the right sign's "WAYS" are joined with a space into "243
        // WAYS", once for the normal look and once for the free-spins look.
        Assert.Equal([$"{ways} WAYS", $"{ways} WAYS"], new[] { Text("left_ways_art") + " " + Text("right_ways_art"), Text("left_ways_freespins_art") + " " + Text("right_ways_freespins_art") });
    }

    [Fact]
    public void The_sources_agree_apart_from_their_tag_their_background_their_own_level_up_look_and_the_pot_views_a_progressive_machine_excludes()
    {
        // A graph-driven machine also brings its own display graph, and a machine with symbol effects their templates.
        var files = Tags.Select(tag => Directory.EnumerateFiles(Path.Combine(Sources, tag)).Select(Path.GetFileName).Where(f => f != OwnLevelUpLook && !OwnFeatureTemplates.Contains(f) && !f!.EndsWith(".graph.json", StringComparison.Ordinal) && !f.EndsWith(SymbolEffectSuffix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList()).ToList();
        var first = Tags[0];

        // The file lists were built in the order of Tags, so the index pairs each tag with its own
        // list.
        foreach (var (tag, index) in Tags.Select((t, i) => (t, i)))
        {
            // The names were sorted ordinally, so this compares the sets of files and not the
            // order in which the file system returned them.
            Assert.Equal(files[0], files[index]);
            foreach (var file in files[index].Where(f => f != StageFile && f != PayTableFile))
            {
                // Compared as raw text, so even a difference in whitespace or line endings counts;
                // a change to a shared file has to be made in each machine's folder.
                Assert.Equal(File.ReadAllText(Path.Combine(Sources, first, file!)), File.ReadAllText(Path.Combine(Sources, tag, file!)));
            }

            // The pay table comes in two forms: the pictured one of the five-reel line machines, the listed one of the others.
            var sameKind = Tags.First(other => IsFiveReelLineMachine(other) == IsFiveReelLineMachine(tag));
            // The reference is the first tag of the same kind, which for that tag is itself. The
            // first tag overall would not do, since it may belong to the other kind.
            Assert.Equal(File.ReadAllText(Path.Combine(Sources, sameKind, PayTableFile)), File.ReadAllText(Path.Combine(Sources, tag, PayTableFile)));

            Assert.Equal(CommonStage(first), CommonStage(tag));
        }
    }

    /// <summary>
    /// Each case names the exact screen class its machine must bring. A third machine with its own
    /// look needs a case here and a place in the exclusion at the end of the test.
    /// </summary>
    [Theory]
    [InlineData("fv_cherryclassic", typeof(LevelUpScreen))]
    [InlineData("fv_frostpeaks", typeof(FrelvikLevelUpScreen))]
    public void The_two_machines_with_their_own_level_up_look_bring_a_full_screen_with_every_part_set(string tag, Type look)
    {
        using var host = new HeadlessHost();
        var log = host.Engine.Log;
        var document = TemplateDocument.Parse(File.ReadAllText(Path.Combine(Sources, tag, OwnLevelUpLook)), OwnLevelUpLook, log)!;
        var root = new TemplateBuilder(ContentKinds.Catalog(), log).Build(document);

        var screen = Assert.Single(root.Components.OfType<AbstarctLevelUpScreen>());
        Assert.IsType(look, screen);
        Assert.NotNull(root.Get<Frelvik.Game.UI.Screens.Screen>());
        // The two classes name their parts differently, so each has its own arm. The fallback
        // gives an empty list, which Assert.All accepts, but the exact type check above stops any
        // other class before that. A new look therefore needs an arm as well as a case.
        var parts = screen switch
        {
            LevelUpScreen d => new object?[] { d.screenButton, d.closeButton, d.levelText, d.bonusText, d.betUnlockedText },
            FrelvikLevelUpScreen f => [f.okButton, f.closeButton, f.levelTextObject, f.bonusTextObject, f.betUnlockedTextObject],
            _ => [],
        };
        Assert.All(parts, Assert.NotNull);
        // The agreement test skips this file name, so this is where a stray level-up look in
        // another machine's folder is noticed.
        Assert.All(Tags.Where(t => t != "fv_cherryclassic" && t != "fv_frostpeaks"), t => Assert.False(File.Exists(Path.Combine(Sources, t, OwnLevelUpLook))));
    }

    /// <summary>
    /// The cases cover a plain line, a commented-out line before an indented one with a trailing
    /// comment and a Windows line ending, and two names of which one begins with the other. The
    /// last three expect null: an alias without a clip, a line without a name, and empty text.
    /// </summary>
    [Theory]
    [InlineData("spin_sound = button_tap", "spin_sound", "button_tap")]
    [InlineData("# spin_sound = ui_click\n  spin_sound=button_tap  # the press\r\n", "spin_sound", "button_tap")]
    [InlineData("win_sound_1 = win_small\nwin_sound_10 = win_big", "win_sound_1", "win_small")]
    [InlineData("spin_sound =", "spin_sound", null)]
    [InlineData("= button_tap", "", null)]
    [InlineData("", "spin_sound", null)]
    public void A_sound_alias_line_names_its_built_in_clip(string text, string name, string? clip) =>
        Assert.Equal(clip, SoundAliases.Find(text, name));

    /// <summary>
    /// The predicate returns true for a name that breaks the rule. Returning the names instead of a
    /// yes or no lets Assert.Empty print the ones at fault.
    /// </summary>
    private static List<string> Failing(IEnumerable<string> names, Func<string, bool> fails) => [.. names.Where(fails)];

    /// <summary>
    /// Takes a running rig because parsing and building report to its engine's log. The root is
    /// returned without being opened, so the tests see the stage as the template sets it up.
    /// </summary>
    private static SceneObject BuildStage(AppRig rig, string tag)
    {
        var log = rig.Host.Engine.Log;
        var document = TemplateDocument.Parse(File.ReadAllText(Path.Combine(Sources, tag, StageFile)), StageFile, log)!;
        return new TemplateBuilder(ContentKinds.Catalog(), log).Build(document);
    }

    // The stage template with its tag and background colours taken out.
    private static string CommonStage(string tag)
    {
        var stage = JsonNode.Parse(File.ReadAllText(Path.Combine(Sources, tag, StageFile)))!.AsObject();
        // The tag is checked before it is removed, here and in the machine settings below;
        // otherwise the removal would hide a stage copied from another machine with the old tag
        // left in.
        Assert.Equal(tag, stage["name"]!.GetValue<string>());
        stage.Remove("name");
        var settings = stage["components"]!.AsArray().Single(c => c!["type"]!.GetValue<string>() == nameof(MachineSettings))!.AsObject();
        Assert.Equal(tag, settings["machineTag"]!.GetValue<string>());
        settings.Remove("machineTag");

        // A progressive machine also requires the pot views, which are not built yet and so excluded.
        var excluded = stage["components"]!.AsArray().Single(c => c!["type"]!.GetValue<string>() == "MachineStageSettings")!["m_ExcludedRequiredPrefabs"]!.AsArray();
        // The ToList copy is needed because a JsonArray cannot be changed while it is being
        // enumerated; the other removal loops below copy for the same reason. Only these exact
        // names are dropped, so other exclusions still have to agree.
        foreach (var view in excluded.Where(n => n!.GetValue<string>() is "ProgressiveJackpots" or "ProgressiveJackpotsScreen" or "ProgressiveJackpotsLockedScreen" or "PreviewScreenProgressiveJackpotButtonList").ToList())
        {
            excluded.Remove(view);
        }

        var backgroundNode = stage["children"]!.AsArray().Single(c => c!["name"]!.GetValue<string>() == "Background")!.AsObject();
        // The background's whole subtree is left out of the comparison, so art such as the ways
        // signs may differ freely.
        backgroundNode.Remove("children");
        // The component that carries the colours has to come first in the background's list.
        // Removing a property that is absent does nothing, so a background without a gradient
        // passes through as well.
        var background = backgroundNode["components"]![0]!.AsObject();
        background.Remove("Color");
        background.Remove("GradientBottom");

        // A machine with free spins dresses its background for them with a look of its own.
        var looks = backgroundNode["components"]!.AsArray();
        foreach (var changer in looks.Where(c => c!["type"]!.GetValue<string>().EndsWith("BackgroundChanger", StringComparison.Ordinal)).ToList())
        {
            looks.Remove(changer);
        }

        // A machine may place built-in templates of its own features (its bar) as children.
        var children = stage["children"]!.AsArray();
        // A child with a template property is a placed template; children written out in the stage
        // itself stay and are compared, unless a later step removes them.
        foreach (var placed in children.Where(c => c!["template"] is not null).ToList())
        {
            children.Remove(placed);
        }

        // A machine whose line wins play sprite animations bakes their frames in a child of its own.
        foreach (var frames in children.Where(c => c!["name"]?.GetValue<string>() == "LineWinFrames").ToList())
        {
            children.Remove(frames);
        }

        // A machine may carry its own frame decoration (lamps, lights, a character) as a child.
        var decorations = typeof(IEntryPointsAnimator).Assembly.GetTypes().Where(t => typeof(IEntryPointsAnimator).IsAssignableFrom(t)).Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
        // A child goes when one of its components has the type name of an IEntryPointsAnimator
        // implementation. The names come from reflection over that interface's assembly, so a new
        // animator there is covered without a change here. A child without a components array is
        // kept.
        foreach (var decoration in children.Where(c => (c!["components"] as JsonArray ?? []).Any(k => decorations.Contains(k!["type"]!.GetValue<string>()))).ToList())
        {
            children.Remove(decoration);
        }

        // A theme's display piece on the machine's own object serves its features there, so the
        // stage needs none of their templates.
        var ownComponents = stage["components"]!.AsArray();
        // The exclusion is dropped only together with the display piece. On a machine without that
        // piece the name stays in the list and still counts in the comparison.
        if (ownComponents.SingleOrDefault(c => c!["type"]!.GetValue<string>() == nameof(Frelvik.Game.Themes.Sparta.SpartaDisplayer)) is { } piece)
        {
            ownComponents.Remove(piece);
            foreach (var served in excluded.Where(n => n!.GetValue<string>() == SymbolsToWildSideExperienceDisplayer.TEMPLATE).ToList())
            {
                excluded.Remove(served);
            }
        }

        // The dancing-wild component sits on the machine's own object, which is then its background.
        var components = stage["components"]!.AsArray();
        if (components.SingleOrDefault(c => c!["type"]!.GetValue<string>() is nameof(DancingWildSideExperienceDisplayer) or nameof(RuvezErAdiziroDisplayer)) is { } dancing)
        {
            components.Remove(dancing);
            var machine = components.Single(c => c!["type"]!.GetValue<string>() == nameof(Machine))!.AsObject();
            // An empty ref is required here before it is replaced, so the rewrite cannot hide a
            // wrong reference. Then "" becomes "Background", the value an ordinary stage has, and
            // the two can match.
            Assert.Equal(string.Empty, machine["Background"]!["ref"]!.GetValue<string>());
            machine["Background"] = new JsonObject { ["ref"] = "Background" };
        }
        // A graph-driven machine's object holds the player of its display graph.
        if (components.SingleOrDefault(c => c!["type"]!.GetValue<string>() == nameof(SideExperienceGraphPlayer)) is { } graphPlayer)
        {
            components.Remove(graphPlayer);
        }

        // Writing the tree out again evens out whitespace, but the order of properties and array
        // items is kept and so still has to agree between machines.
        return stage.ToJsonString();
    }
}
