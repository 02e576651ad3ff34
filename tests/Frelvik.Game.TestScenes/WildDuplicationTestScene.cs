/*
 * Plays one wild-duplication win on the machine's own reels and checks where the copies end up.
 * Setup installs resources, builds the backdrop, stands the reels and wires all three into the
 * displayer before Init. The win carries trigger names instead of a symbol grid, and the displayer
 * reports its end through the shared list of amounts. The backdrop is optional: without it the
 * scene goes on with no fire rain.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.Features.InSpinRewards.ReelState;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Themes.WildDuplication;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// fv_ruvezeradiziro's wild duplication on its own reels, in front of its volcanic backdrop with
/// the free-spins fire rain falling: wilds atop reels 1 and 3 stack seven copies each on their
/// cells, which fly to the seven rows of reels 4 and 6 and stay there; the win ends once with 0.
/// </summary>
public sealed class WildDuplicationTestScene : Frelvik.Platform.Hosting.TestScene
{
    // Kinds by number (NORMAL_1 is 1, WILD 11), top row first; reels 4 and 6 already forced wild.
    private static readonly string[] Grid = ["11 1 5", "3 6 2", "11 4 7", "11 11 11 11 11 11 11", "2 5 8 1 6 3 4", "11 11 11 11 11 11 11"];

    private readonly List<long> ended = [];
    /// <summary>
    /// Passed to SceneReels.Stand, which fills it; the displayer gets a copy of the list, and the
    /// last check reads the reels from here.
    /// </summary>
    private readonly List<Reel> reels = [];
    private RuvezErAdiziroDisplayer displayer = null!;
    private MachineSettings settings = null!;

    public override string? DefaultMachine => WildDuplicationTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: true, screens: false);
        WildDuplicationTemplates.Register(root.Engine);
        new SceneObject("Camera", root).Add(new Platform.Rendering.Camera { IsMain = true });
        var stage = new SceneObject(Machine!, root);
        var background = Backdrop(stage);
        settings = SceneReels.Stand(root, Machine!, resources, stage, new Vector3(0f, -40f, 0f), new Vector3(0.6f), Grid, reels, kindOffset: 1);
        // The reels must stand and the backdrop be built by now, since the initializer copies the
        // reel list and looks up the fire rain at once. A missing backdrop or FireRain child
        // leaves the particles null.
        displayer = stage.Add(new RuvezErAdiziroDisplayer
        {
            m_SymbolSpritePrefab = root.Engine.Templates.Get(WildDuplicationTemplates.COPY_TEMPLATE, WildDuplicationTemplates.TAG),
            m_Reels = [.. reels],
            m_FireRainParticles = background?.FindChild("FireRain")?.Get<Platform.Particles.ParticleSystem>(),
        });
        displayer.Init(settings);

        // The method group binds to the displayer when the step is added, not when it runs, so the
        // field must already be set here.
        AddStep("free spins began: the fire rain falls", displayer.ChangeBackground);
        AddStep("wilds landed atop reels 1 and 3", () => displayer.DisplaySideExperience(Win("wild_on_reel_1", "wild_on_reel_3"), false, ended.Add));
        AddUntilStep("the copies stacked, flew and landed, and the win ended once with 0", () => ended is [0], 600);
        // Indexes count from 0: 3 and 5 are reels 4 and 6. Reel 5 between them must hold none,
        // which shows that the copies went to the target reels alone.
        AddAssert("reels 4 and 6 each hold seven copies", () => reels[3].reelObjects.Count == 7 && reels[5].reelObjects.Count == 7 && reels[4].reelObjects.Count == 0);
    }

    // The machine's own backdrop, built from its stage source as the game builds it.
    private SceneObject? Backdrop(SceneObject stage)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "src", Machine!, "stage.template.json");
        // The file test comes first so that a missing file is not read. A file without a children
        // array, or with no child named Background, takes the same way out: an error in the log
        // and null.
        if (!File.Exists(path) || JsonNode.Parse(File.ReadAllText(path))?["children"] is not JsonArray children
            || children.FirstOrDefault(c => c?["name"]?.GetValue<string>() == "Background") is not { } node)
        {
            Engine.Log.Error($"WildDuplicationTestScene: {Machine} has no stage background here; the reels stand on none");
            return null;
        }

        // A JsonNode can have just one parent, so the node is cloned before it goes under a new
        // one. The wrapper gives the document a root with this single child, which keeps the rest
        // of the stage from being built.
        var holder = new JsonObject { ["name"] = "Stage", ["children"] = new JsonArray(node.DeepClone()) };
        return TemplateDocument.Parse(holder.ToJsonString(), Path.GetFileName(path), Engine.Log) is { } document
            ? new TemplateBuilder(ContentKinds.Catalog(), Engine.Log).Build(document, stage).FindChild("Background")
            : null;
    }

    /// <summary>
    /// Makes a result with no symbols set: one entry per trigger name, in the order given, then the
    /// reel-state entry. The call above thus adds three entries, all of them before the win is made
    /// from the set.
    /// </summary>
    private EnforceReelStateSideExperienceWin Win(params string[] triggers)
    {
        var log = Engine.Log;
        var set = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.GetMachineTableDimensions(log), log);
        foreach (var trigger in triggers)
        {
            set.AddSideExperienceResultData(new TriggerResultData(trigger));
        }

        set.AddSideExperienceResultData(new EnforceReelStateResultData());
        return new EnforceReelStateSideExperienceWin(set);
    }
}
