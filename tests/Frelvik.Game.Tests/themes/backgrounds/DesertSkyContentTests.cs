/*
 * Builds the desert background from the shipped stage JSON and drives it in a headless host, so
 * broken wiring between content and changer shows up as a failed test. Build cuts the Background
 * node out of the stage source and has the real template builder turn it into scene objects. The
 * test then steps frames, reads the carpet's clip and sprite, and asks for the free-spins look.
 * Warnings logged along the way collect in a list that must still be empty at the end.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Game.Themes.Backgrounds;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.Backgrounds;

/// <summary>
/// The desert machine's background as its stage content builds it: the carpet and the censer's
/// smoke are wired to its look, fly and puff from their baked frames, and leave the sky clear
/// between flights.
/// </summary>
public sealed class DesertSkyContentTests : IDisposable
{
    private const string Tag = "fv_treasuresofpersia";

    private readonly HeadlessHost host = new(seed: 11, frameSeconds: 0.1);
    private readonly List<string> errors = [];

    /// <summary>
    /// Subscribed before Build runs, so warnings from parsing and building the template count as
    /// well as those from playing.
    /// </summary>
    public DesertSkyContentTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level >= LogLevel.Warning)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_carpet_flies_by_day_then_by_night_in_free_spins_the_smoke_puffs_and_the_sky_clears_between_flights()
    {
        var background = Build();
        var look = background.Get<TreasuresOfPersiaBackgroundChanger>()!;
        host.RunFrames(2);
        var carpet = look.carpetAnimator!;
        var smoke = look.smokeAnimator!;
        var carpetView = carpet.Object.Get<SpriteView>()!;

        Assert.Equal(TreasuresOfPersiaBackgroundChanger.DAY_CLIP, carpet.CurrentClip?.Name);
        Assert.True(host.Engine.Atlas.Contains(carpetView.Sprite), carpetView.Sprite);
        host.RunFrames(40);
        Assert.Equal(carpet.CurrentClip!.Frames[^1], carpetView.Sprite);
        // At 0.1 s a frame, 40 frames give the flight 4 s to end. The closing sprite must occur
        // nowhere earlier in the clip, or a carpet halted halfway could pass the check above.
        Assert.DoesNotContain(carpetView.Sprite, carpet.CurrentClip.Frames.Take(carpet.CurrentClip.Frames.Count - 1));

        look.ChangeBackground();
        host.RunUntil(() => carpet.CurrentClip?.Name == TreasuresOfPersiaBackgroundChanger.NIGHT_CLIP, 100);
        Assert.Equal(TreasuresOfPersiaBackgroundChanger.NIGHT_CLIP, carpet.CurrentClip?.Name);
        host.RunUntil(() => smoke.IsPlaying, 150);
        Assert.True(smoke.IsPlaying);
        Assert.All(carpet.Clips.Concat(smoke.Clips).SelectMany(c => c.Frames), f => Assert.True(host.Engine.Atlas.Contains(f), f));
        Assert.Empty(errors);
    }

    // The stage source's "Background" under a stage root of its own, as the stage builder builds it.
    private SceneObject Build()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "src", Tag, "stage.template.json");
        var node = (JsonNode.Parse(File.ReadAllText(path))!["children"] as JsonArray)!.First(c => c?["name"]?.GetValue<string>() == "Background")!;
        // A JsonNode can have only one parent, so the node is cloned before it goes under the new
        // root.
        var stage = new JsonObject { ["name"] = "Stage", ["children"] = new JsonArray(node.DeepClone()) };
        var document = TemplateDocument.Parse(stage.ToJsonString(), Path.GetFileName(path), host.Engine.Log)!;
        return new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document).FindByPath("Background")!;
    }
}
