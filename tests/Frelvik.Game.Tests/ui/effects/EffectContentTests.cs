/*
 * Verifies that JSON templates turn into scene objects whose effect components carry the stored
 * settings. Each test takes the same path: TemplateDocument.Parse reads the text, TemplateBuilder
 * looks up the component types in the ContentKinds catalog and builds the tree, and the assertions
 * read the fields back. No frames are run, so only the conversion is tested and not the
 * animations. The JSON keys match the member names of the components, which means that renaming a
 * member breaks stored templates as well as these tests.
 */
using System.Numerics;
using Frelvik.Game.App.Content;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Content;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.UI.Effects;

/// <summary>Effect templates stored as data: the effects are named kinds whose settings and object references convert.</summary>
public sealed class EffectContentTests
{
    /// <summary>
    /// Covers the basic conversions: numbers to floats, names to enum values, a three-element array
    /// to a vector, and references to objects or components.
    /// </summary>
    [Fact]
    public void A_stored_template_sets_the_effects_settings_and_their_objects()
    {
        using var host = new HeadlessHost();
        // The references to shades and x5 come before the children that bear those names, so they
        // can be resolved only once the children are known.
        const string json = """
            { "name": "jackpot_badge",
              "components": [
                { "type": "PulseAnimation", "maxScale": 1.1, "scaleUpDuration": 0.3, "scaleUpEaseType": "SineInOut" },
                { "type": "HoverAnimation", "hoverRadius": 12, "direction": "Horizontal" },
                { "type": "RandomBlink", "blinkShades": { "ref": "shades" } },
                { "type": "RotationAnimator", "m_RotationVector": [0, 0, 45] },
                { "type": "TimedObjectDestroyScript", "secondsToStayAlive": 4 },
                { "type": "SpeedUp", "label": { "ref": "x5" } } ],
              "children": [
                { "name": "shades" },
                { "name": "x5", "components": [ { "type": "SpriteView", "Sprite": "x5" } ] } ] }
            """;
        var document = TemplateDocument.Parse(json, "badge.json", host.Engine.Log)!;
        var root = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);

        Assert.Equal((1.1f, 0.3f, Platform.Tweens.Ease.SineInOut), (root.Get<PulseAnimation>()!.maxScale, root.Get<PulseAnimation>()!.scaleUpDuration, root.Get<PulseAnimation>()!.scaleUpEaseType));
        Assert.Equal((12f, eHoverDirection.Horizontal), (root.Get<HoverAnimation>()!.hoverRadius, root.Get<HoverAnimation>()!.direction));
        // Assert.Same demands the very child of this tree; an equal-looking copy would leave the
        // effect blinking an object that is not in the scene.
        Assert.Same(root.Children[0], root.Get<RandomBlink>()!.blinkShades);
        Assert.Equal(new Vector3(0f, 0f, 45f), root.Get<RotationAnimator>()!.m_RotationVector);
        Assert.Equal(4f, root.Get<TimedObjectDestroyScript>()!.secondsToStayAlive);
        // The reference names an object but the field holds a component, so the builder has to
        // find the fitting component on that child; its Object leads back to x5.
        Assert.Same(root.Children[1], root.Get<SpeedUp>()!.label!.Object);
    }

    /// <summary>
    /// Covers nested data: lists of config objects that contain curves, an enum written in
    /// capitals, a two-element vector and a component on a child.
    /// </summary>
    [Fact]
    public void A_stored_template_sets_material_animations_and_rope_settings()
    {
        using var host = new HeadlessHost();
        const string json = """
            { "name": "challenge_header",
              "components": [
                { "type": "SpriteView", "Sprite": "header" },
                { "type": "MaterialAnimator", "m_UseSharedMaterial": false, "userQueue": true, "queue": 3200,
                  "m_FloatConfigs": [ { "parameterTag": "_ScrollX", "curve": [[0, -1], [2, 1]] } ],
                  "configs": [ { "textureTag": "_FXLayer1", "animCurveX": [[0, 0], [1, 1]], "animCurveY": [[0, 0], [1, -1]] } ] },
                { "type": "FrameShineAnimation", "DELAY": 2, "target": [-2, -1] },
                { "type": "tk2dClippedSpriteAnimation", "m_Orientation": "VERTICAL" } ],
              "children": [ { "name": "rope", "components": [ { "type": "UseLineRenderer", "width": 18 } ] } ] }
            """;
        var document = TemplateDocument.Parse(json, "header.json", host.Engine.Log)!;
        var root = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);

        var animator = root.Get<MaterialAnimator>()!;
        // A curve is a list of [time, value] pairs, so [[0, -1], [2, 1]] evaluated at time 2 gives
        // 1. Reading the pairs the other way round would not.
        Assert.Equal(("_ScrollX", 1f), (animator.m_FloatConfigs[0].parameterTag, animator.m_FloatConfigs[0].curve!.Evaluate(2f)));
        Assert.Equal(("_FXLayer1", -1f), (animator.configs[0].textureTag, animator.configs[0].animCurveY!.Evaluate(1f)));
        // The stored queue must reach the material itself and not only the animator's field.
        Assert.Equal(3200, animator.material!.RenderQueue);
        Assert.Equal((2f, new Vector2(-2f, -1f)), (root.Get<FrameShineAnimation>()!.DELAY, root.Get<FrameShineAnimation>()!.target));
        Assert.Equal(tk2dClippedSpriteAnimation.Orientation.VERTICAL, root.Get<tk2dClippedSpriteAnimation>()!.m_Orientation);
        Assert.Equal(18f, root.Children[0].Get<UseLineRenderer>()!.width);
    }

    /// <summary>
    /// Path and traveller are two components on the same object. The two flags are stored with
    /// opposite values, so a conversion that yielded the same value for both would be caught.
    /// </summary>
    [Fact]
    public void A_stored_template_lays_a_path_and_its_traveller()
    {
        using var host = new HeadlessHost();
        const string json = """
            { "name": "bird",
              "components": [
                { "type": "TweenPathNodes", "Nodes": [[0, 0, 0], [120, 40, 0], [240, 0, 0]] },
                { "type": "GoDummyPathPlayer", "durationPerLoop": 6, "easeType": "SineInOut", "isLoopable": false, "useStrightLines": true } ] }
            """;
        var document = TemplateDocument.Parse(json, "bird.json", host.Engine.Log)!;
        var root = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);

        var player = root.Get<GoDummyPathPlayer>()!;
        // The comparison covers order as well as content, since the order of the nodes is the
        // route.
        Assert.Equal([Vector3.Zero, new Vector3(120, 40, 0), new Vector3(240, 0, 0)], root.Get<Platform.Tweens.TweenPathNodes>()!.Nodes);
        Assert.Equal((6f, Platform.Tweens.Ease.SineInOut, false, true), (player.durationPerLoop, player.easeType, player.isLoopable, player.useStrightLines));
    }
}
