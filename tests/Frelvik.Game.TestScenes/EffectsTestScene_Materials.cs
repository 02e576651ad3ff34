/*
 * Builds the two props that need more than plain shapes: a jackpot frame baked into a texture for
 * its shine, and a physics rope that is later cut. ShiningFrame draws the meter once into the
 * atlas and shows the result through a layered shader. CoinRope chains hinged bodies below a fixed
 * peg, draws a textured line over them and starts CutRope, which waits and then parts the chain in
 * the middle. The scene's steps watch the returned objects to confirm the sweep and the cut.
 */
using System.Collections;
using System.Drawing;
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>The shining jackpot frame and the coin bag's rope.</summary>
public sealed partial class EffectsTestScene
{
    /// <summary>
    /// Repeats of the rope texture over the uncut length; the scene compares against it after the
    /// cut.
    /// </summary>
    private const float RopeTiling = 6f;
    private const int RopeLinks = 12;
    private const float RopeLinkLength = 30f;
    private static readonly Vector2 RopePeg = new(790f, 470f);

    /// <summary>The jackpot meter baked into one sprite, so the glint layer's streak can cross it.</summary>
    private SceneObject ShiningFrame(SceneObject root)
    {
        var art = new SceneObject("JackpotArt", root);
        // Kept inactive so that the source art does not appear in the scene; it serves only for
        // the bake.
        art.SetActive(false);
        art.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(560f, 120f), CornerRadius = 60f, Color = Color.FromBytes(255, 226, 120), GradientBottom = ScenePalette.DeepGold });
        new SceneObject("Inner", art).Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(520f, 88f), CornerRadius = 44f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
        new SceneObject("Amount", art).Add(new TextLabel { Text = "GRAND 1,250,000", Font = "bold", FontSize = 42f, Color = ScenePalette.Gold, OutlineWidth = 2f, OutlineColor = ScenePalette.DeepGold });
        // The rectangle is the 560 by 120 outer shape centred on the origin, baked at one pixel
        // per unit. Changing the frame's size means changing the shape, this rectangle and the
        // sprite size below together.
        Engine.Atlas.Bake("Effects/JackpotFrame", "Effects", art, new RectangleF(-280f, -60f, 560f, 120f), 560, 120);

        var meter = new SceneObject("JackpotMeter", root) { LocalPosition = new Vector3(0f, 430f, 0f), SortingOrder = 10 };
        var frame = meter.Add(new SpriteView { Sprite = "Effects/JackpotFrame", Size = new Vector2(560f, 120f) });
        frame.Material.Shader = Shaders.FxLayer;
        frame.Material.SetTextureScale(Shaders.FxLayer1, new Vector2(1f, 1f));
        frame.Material.SetColor(Shaders.FxColor, new Color(1f, 0.95f, 0.75f, 0.95f));
        meter.Add(new FrameShineAnimation { DELAY = 0.8f, startPos = new Vector2(0.6f, 0.6f), target = new Vector2(-0.6f, -0.6f) });
        return meter;
    }

    /// <summary>A coin bag on a tiled rope of hinged links from a gold peg; 1.6 seconds after the start the rope is cut.</summary>
    private UseLineRenderer CoinRope(SceneObject root)
    {
        Engine.Atlas.Register("Effects/Rope", "Effects", RopeArt.Width, RopeArt.Height, RopeArt.Pixels());
        var peg = new SceneObject("RopePeg", root) { LocalPosition = new Vector3(RopePeg, 0f), SortingOrder = 16 };
        peg.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(40f, 40f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        // A static body does not fall, so the chain has a fixed point to hang from. The variable
        // then moves down the chain and names the body that the next link is hinged to.
        var above = peg.Add(new RigidBody2D { Kind = BodyKind2D.Static });

        var rope = new SceneObject("CoinRope", root) { SortingOrder = 15 };
        for (var i = 1; i <= RopeLinks; i++)
        {
            // Each link stands 2 units right of and 30 below the one before, so the twelfth starts
            // at (814, 110).
            var link = new SceneObject($"Link{i}", rope) { LocalPosition = new Vector3(RopePeg.X + (i * 2f), RopePeg.Y - (i * RopeLinkLength), 0f) };
            link.Add(new CircleCollider2D { Radius = 6f });
            // The last link weighs ten times as much as the others because it carries the bag,
            // which has no body of its own.
            var body = link.Add(new RigidBody2D { Mass = i == RopeLinks ? 4f : 0.4f, AngularDrag = 1f, LinearDrag = 0.2f });
            // The anchor is the step back to the previous link, 2 left and 30 up, so it falls
            // exactly on that body's position. If the spacing changes, the anchor must change with
            // it.
            link.Add(new HingeJoint2D { ConnectedBody = above, Anchor = new Vector2(-2f, RopeLinkLength) });
            above = body;
        }

        // After the loop this is the last link's body, so the push to the left sets the loaded end
        // swinging. The bag is parented to the same link and moves with it.
        above.Velocity = new Vector2(-90f, 0f);
        var bag = new SceneObject("CoinBag", above.Object) { LocalPosition = new Vector3(0f, -40f, 0f), SortingOrder = 17 };
        bag.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(96f, 86f), Color = Color.FromBytes(170, 110, 50), GradientBottom = Color.FromBytes(100, 60, 25) });
        new SceneObject("Coin", bag) { LocalPosition = new Vector3(0f, 4f, 0f), SortingOrder = 18 }.Add(new SpriteView { Sprite = "builtin/coin-0", Size = new Vector2(56f, 56f) });

        var material = new Material("Effects/RopeMat");
        material.SetTexture(Material.MainTexture, "Effects/Rope");
        material.SetTextureScale(Material.MainTexture, new Vector2(RopeTiling, 1f));
        var line = rope.Add(new UseLineRenderer { ropeMaterial = material, width = 20f });
        // Twelve links halved give Link6, so the name must match the pattern used in the loop.
        rope.Add(new SceneDriver()).StartRoutine(CutRope(line, $"Link{RopeLinks / 2}"));
        return line;
    }

    private static IEnumerator CutRope(UseLineRenderer rope, string link)
    {
        yield return Wait.Seconds(1.6f);
        // This hinge ties the link to the one above it. With it off, Link6 to Link12 fall with the
        // bag while Link1 to Link5 stay on the peg.
        if (rope.Object.FindChild(link)?.Get<HingeJoint2D>() is { } hinge)
        {
            hinge.Enabled = false;
        }

        // The hinge only parts the bodies; the drawn line has to be split at the same link. A
        // material per section lets each have its own texture scale.
        rope.Split(link, newMatPerChunk: true);
    }
}
