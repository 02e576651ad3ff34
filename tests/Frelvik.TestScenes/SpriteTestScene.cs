/*
 * Builds seven kinds of check around six sprites laid out under the root, then queues steps and
 * asserts that run against them in the order they are added. Most checks don't look at the
 * SpriteView itself but at the command recorded for it, which Drawn finds by object name. The
 * order matters: the lookup by name must first switch to the top half, because the refusal check
 * and the source rectangle check both expect that sprite to be current.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.TestScenes;

/// <summary>
/// Sprites: a texture with tint and flip, collection sprites chosen by name, a 9-sliced panel
/// stretched wide, a sprite clipped to its left part, and two sprites sharing a material.
/// </summary>
public sealed class SpriteTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// The panel's border of 48 on a 128 pixel texture is what the later assert expects as a
    /// fraction: 48 / 128 = 0.375. The order of the Add calls is asserted too, so a new definition
    /// also needs its place in that list.
    /// </summary>
    public static SpriteCollection Dots { get; } = new SpriteCollection("dots", "builtin/soft-circle", 128, 128)
        .Add(new SpriteDefinition("whole", new RectangleF(0, 0, 128, 128)))
        .Add(new SpriteDefinition("top-half", new RectangleF(0, 0, 128, 64)))
        .Add(new SpriteDefinition("panel", new RectangleF(0, 0, 128, 128), new Vector2(128, 128), new Vector2(0.5f, 0.5f), new Vector4(48, 48, 48, 48)));

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        var shared = new Material("Glow");
        shared.SetColor(Material.TintColorProperty, Color.FromBytes(255, 210, 90));
        var plain = SceneSetup.At(root, "Plain", new Vector2(-600f, 200f), new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(260f, 260f), Tint = Color.FromBytes(120, 200, 255), FlipX = true });
        var named = SceneSetup.At(root, "Named", new Vector2(-200f, 200f), new SpriteView { Collection = Dots, Sprite = "whole", Size = new Vector2(260f, 260f) });
        var panel = SceneSetup.At(root, "Panel", new Vector2(350f, 200f), new SpriteView { Collection = Dots, Sprite = "panel", Sliced = true, Size = new Vector2(600f, 200f), Tint = Color.FromBytes(255, 120, 200) });
        var clipped = SceneSetup.At(root, "Clipped", new Vector2(-400f, -250f), new SpriteView { Sprite = "builtin/white", Size = new Vector2(400f, 120f), Clip = new RectangleF(0f, 0f, 0.5f, 1f) });
        var left = SceneSetup.At(root, "SharedLeft", new Vector2(200f, -250f), new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(220f, 220f), SharedMaterial = shared });
        var right = SceneSetup.At(root, "SharedRight", new Vector2(500f, -250f), new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(220f, 220f), SharedMaterial = shared });

        AddAssert("the collection lists its sprites in order", () => Dots.Names.SequenceEqual(["whole", "top-half", "panel"]));
        AddStep("show the top half by name", () => named.SetSprite("top-half"));
        // A refused name must return false and also leave the earlier choice standing.
        AddAssert("an unknown name is refused", () => !named.SetSprite("nope") && named.Sprite == "top-half");
        // Source rectangles are recorded as fractions of the texture: 128 × 64 out of 128 × 128
        // gives 1 × 0.5. Drawn is null until a command is recorded, and the comparison is then
        // false, so the step keeps waiting.
        AddUntilStep("the named sprite draws the top half of the texture", () => Drawn(named)?.SourceRect == new RectangleF(0f, 0f, 1f, 0.5f));
        AddAssert("the sliced panel draws with its borders", () => Drawn(panel)?.SliceBorders == new Vector4(0.375f, 0.375f, 0.375f, 0.375f));
        AddAssert("the clipped sprite keeps its clip", () => Drawn(clipped)?.Clip == new RectangleF(0f, 0f, 0.5f, 1f) && Drawn(plain)!.FlipX);
        // Goes through Material, not SharedMaterial: the next check requires the right sprite to
        // keep the shared tint.
        AddStep("tint the left sprite's own material", () => left.Material.SetColor(Material.TintColorProperty, Color.Red));
        AddUntilStep("only the left sprite turned red", () => Drawn(left)?.Tint == Color.Red && Drawn(right)?.Tint == shared.DrawTint);
    }

    /// <summary>
    /// Takes the first record with the view's name, so object names must stay distinct within the
    /// scene. Null means no record, or a command of another kind.
    /// </summary>
    private SpriteCommand? Drawn(SpriteView view) =>
        Recorder.Sprites.FirstOrDefault(r => r.ObjectName == view.Name)?.Command as SpriteCommand;
}
