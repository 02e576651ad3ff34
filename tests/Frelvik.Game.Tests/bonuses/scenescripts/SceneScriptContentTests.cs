/*
 * Takes a scene from JSON text to running objects: the text is parsed to a document, built into a
 * template with the game's catalog of kinds, and instantiated in a headless host. Settings and
 * references are checked before any frame runs, and movement only afterwards, since the scripts
 * need frames to start.
 */
using System.Numerics;
using Frelvik.Game.App.Content;
using Frelvik.Game.Bonuses.Balloons;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Platform.Content;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.SceneScripts;

/// <summary>A stored scene names the scene scripts as kinds, with their push and the bubble's dots, and the clouds and dots run once placed.</summary>
public sealed class SceneScriptContentTests
{
    [Fact]
    public void A_stored_scene_carries_the_scene_scripts_with_their_settings_and_dots()
    {
        using var host = new HeadlessHost();
        const string json = """
            { "name": "bonus_sky",
              "children": [
                { "name": "restart", "components": [ { "type": "BoxCollider", "Size": [100, 60] }, { "type": "Restart" } ] },
                { "name": "puck", "components": [ { "type": "AddConstantForce", "CONSTANT_FORCE": [50, 0, 0] } ] },
                { "name": "far", "position": [-300, 200, 0], "components": [ { "type": "CloudTweenScript" } ] },
                { "name": "near", "position": [-200, 100, 0], "components": [ { "type": "CloudTweenLocal" } ] },
                { "name": "drifter", "components": [ { "type": "BalloonBonusCloud" } ] },
                { "name": "bubble",
                  "components": [ { "type": "SpeechBubbleScript", "dot_1": { "ref": "bubble/d1" }, "dot_2": { "ref": "bubble/d2" }, "dot_3": { "ref": "bubble/d3" } } ],
                  "children": [ { "name": "d1", "position": [-20, 0, 0] }, { "name": "d2" }, { "name": "d3", "position": [20, 0, 0] } ] } ] }
            """;
        var document = TemplateDocument.Parse(json, "sky.json", host.Engine.Log)!;
        var template = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);
        var scene = host.Engine.Instantiate(template);
        var bubbleObject = scene.FindChild("bubble")!;
        var bubble = bubbleObject.Get<SpeechBubbleScript>()!;

        Assert.NotNull(scene.FindChild("restart")!.Get<Restart>());
        Assert.NotNull(scene.FindChild("drifter")!.Get<BalloonBonusCloud>());
        Assert.Equal(new Vector3(50f, 0f, 0f), scene.FindChild("puck")!.Get<AddConstantForce>()!.CONSTANT_FORCE);
        // The path "bubble/d3" is resolved from the scene's root, and must lead to the dot in this
        // instance, not to the one in the template it was made from.
        Assert.Same(bubbleObject.FindChild("d3"), bubble.dot_3);
        host.RunFrames(60);

        // The stored places are the baseline: the clouds began at x -300 and -200, so any larger x
        // is drift.
        Assert.True(scene.FindChild("far")!.Position.X > -300f && scene.FindChild("near")!.LocalPosition.X > -200f, "both clouds drift");
        // The bubble must remember the first dot's stored x of -20 as its rest place, which shows
        // that it read the position after the scene had placed the dot.
        Assert.Equal(-20f, bubble.dotPos_1.X);
        Assert.NotNull(bubble.animationRoutine);
    }
}
