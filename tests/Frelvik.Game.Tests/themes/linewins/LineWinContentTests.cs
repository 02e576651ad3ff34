/*
 * Builds the line-win templates of the built-in machines from their real JSON sources and checks
 * the resulting objects. SourceOf locates a machine's file, and Build parses it and turns it into
 * a scene object, logging to the host's engine. The first test takes its template names from the
 * stage settings through IsLineWinTemplate; the other two register Build as a template factory and
 * instantiate by name, as the engine does. Each test owns its HeadlessHost, so registered
 * templates, the atlas and log lines are not shared between them.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Themes.LineWins;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.Themes.LineWins;

/// <summary>The built-in machines' themed line wins: every effect template their stages need is in their bundle sources and builds as drawn.</summary>
[Collection(GameStatics.Name)]
public sealed class LineWinContentTests
{
    /// <summary>
    /// The expected count belongs to the data because the loop over the names passes when there are
    /// none: a stage that stopped asking for its templates would be caught by the count alone.
    /// </summary>
    [Theory]
    [InlineData("fv_frostpeaks", 2)]
    [InlineData("fv_jaguarways", 1)]
    [InlineData("fv_goldenlines", 3)]
    public void Every_line_win_template_the_machines_stage_needs_builds_from_its_bundle_without_a_fault(string tag, int expected)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(tag, log.Log).Settings;
        var names = new SceneObject(MachineSettings.PREFAB_NAME).Add(settings).Object.Add<MachineStageSettings>().requiredPrefabs.Where(IsLineWinTemplate).ToList();
        var lines = new List<string>();
        // Subscribed after the machine has loaded, so the list holds only what the engine logs
        // from the template builds onwards.
        host.Engine.Log.LineLogged += e => lines.Add(e.Text);

        Assert.Equal(expected, names.Count);
        foreach (var name in names)
        {
            var built = Build(host, tag, name + ".template.json");
            Assert.Equal(name, built.Name);
            switch (name)
            {
                case ParticleDistanceTrailLineAnimator.LINE_WIN_ANIMATION_PREFAB_NAME or ParticleDistanceTrailLineAnimator.LINE_WIN_ANIMATION_3D_PREFAB_NAME:
                    var trail = built.Get<ParticleDistanceTrailLineWinAnimation>()!;
                    // A template that named one particle system for both fields would still build,
                    // so the two are compared; both must also hang directly under the root.
                    Assert.NotSame(trail.m_Ps1, trail.m_Ps2);
                    Assert.All(new[] { trail.m_Ps1, trail.m_Ps2 }, p => Assert.Same(built, p!.Object.Parent));
                    break;
                case SpriteAnimationLineAnimator.ANIMATION_PREFAB_NAME:
                    Assert.NotNull(built.Get<SpriteAnimationClipSource>());
                    break;
                default:
                    Assert.NotNull(built.GetInChildren<ParticleSystem>());
                    break;
            }
        }

        // A line of any level fails the test, not only errors, so a template that builds with a
        // warning is rejected too.
        Assert.Empty(lines);
    }

    /// <summary>
    /// A clip holds its frames as sprite names only, so a wrong name would surface nowhere in the
    /// template itself. The test bakes the stage's frames first and then looks each name up in the
    /// atlas.
    /// </summary>
    [Fact]
    public void The_jungle_line_win_plays_frames_its_stage_bakes()
    {
        using var host = new HeadlessHost();
        var stage = JsonNode.Parse(File.ReadAllText(SourceOf("fv_jaguarways", "stage.template.json")))!;
        var frames = (stage["children"] as JsonArray)!.Single(c => c?["name"]?.GetValue<string>() == "LineWinFrames")!;
        // The one child is written back to JSON and parsed as a document of its own, which bakes
        // the frames without building the rest of the stage.
        var document = TemplateDocument.Parse(frames.ToJsonString(), "LineWinFrames", host.Engine.Log)!;
        new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document, new SceneObject("Stage"));
        const string Name = SpriteAnimationLineAnimator.ANIMATION_PREFAB_NAME;
        host.Engine.Templates.Register(Name, () => Build(host, "fv_jaguarways", Name + ".template.json"), "fv_jaguarways");

        var animation = host.Engine.Templates.Instantiate(Name, "fv_jaguarways")!.Get<SpriteAnimation>()!;

        var clip = Assert.Single(animation.Clips);
        Assert.True(clip.Loop && clip.Frames.Count >= 4);
        Assert.All(clip.Frames, f => Assert.True(host.Engine.Atlas.TryGet(f, out _), $"no baked sprite '{f}'"));
    }

    [Fact]
    public void The_golden_high_symbols_take_the_generic_effect_and_each_effect_removes_itself()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_goldenlines", log.Log).Settings;
        // The symbols are chosen by the factory's own decision rather than by a list of names, so
        // a symbol that gains another animation kind changes the count asserted below.
        var generic = settings.HEIGHT_CONFIGURATION.getFullSymbolDimensionList().Values
            .Where(d => AnimatedSymbolFactory.getAnimationTypeForSymbol(d, settings) == AnimatedSymbolFactory.AnimatedSymbolType.GENERIC)
            .Select(d => d.symbolIdentifier)
            .ToList();

        Assert.Equal(3, generic.Count);
        foreach (var symbol in generic)
        {
            var sprite = Assert.Single(settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(symbol, log.Log)!);
            // The configuration refers to a symbol by its sprite name. Single also rejects a
            // second entry for the same sprite.
            var entry = Assert.Single(settings.SpecialEffects.symbolLineAnimationsConfig.animations, a => a.itemIdentifier == sprite);
            Assert.Contains(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, entry.runOn);
            var name = sprite + SymbolLineAnimationsConfig.PREFAB_NAME_SUFFIX;
            host.Engine.Templates.Register(name, () => Build(host, "fv_goldenlines", name + ".template.json"), "fv_goldenlines");
            var effect = host.Engine.Templates.Instantiate(name, "fv_goldenlines", new SceneObject("Symbol"))!;

            // 150 frames are the 2.5 s of the failure message, at 60 frames a second. Nothing here
            // destroys the effect, so it has to end by itself within that time.
            host.RunFrames(150);

            Assert.False(effect.IsAlive, $"{name} is still there after 2.5 s");
        }
    }

    private static bool IsLineWinTemplate(string name) =>
        name is ParticleDistanceTrailLineAnimator.LINE_WIN_ANIMATION_PREFAB_NAME or ParticleDistanceTrailLineAnimator.LINE_WIN_ANIMATION_3D_PREFAB_NAME or SpriteAnimationLineAnimator.ANIMATION_PREFAB_NAME
        || name.EndsWith(SymbolLineAnimationsConfig.PREFAB_NAME_SUFFIX, StringComparison.Ordinal);

    private static string SourceOf(string tag, string file) => Path.Combine(AppContext.BaseDirectory, "content", "src", tag, file);

    /// <summary>
    /// Passes the engine's log to both the parser and the builder, which is what lets the first
    /// test see faults of either step. A missing file throws from ReadAllText and fails the test at
    /// once.
    /// </summary>
    private static SceneObject Build(HeadlessHost host, string tag, string file)
    {
        var document = TemplateDocument.Parse(File.ReadAllText(SourceOf(tag, file)), file, host.Engine.Log)!;
        return new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);
    }
}
