/*
 * Draws the spin button's two faces from simple shapes and bakes each into a named atlas picture.
 * Bake is the entry: if the regular face is missing it has Put make a hidden root for each face,
 * let Face draw on it and bake the result. The names are built from GarvenholtMachineTemplates,
 * whose stage decoration calls Bake before it places a sprite with the regular name.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The Garvenholt machine pieces' pictures, baked once into the group <see cref="GROUP"/>: the spin
/// button's face in its two sets, a crimson shield plate for the regular spin and a frost-blue plate
/// with the turning arrows for auto-spin.
/// </summary>
public static class GarvenholtMachineArt
{
    public const string GROUP = "garvenholtmachine";

    /// <summary>
    /// Used for both the baked area and the button's sprite, so one unit is one pixel.
    /// </summary>
    public static readonly Vector2 SpinFaceSize = new(220f, 220f);

    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var regular = GarvenholtMachineTemplates.REGULAR_SET + GarvenholtMachineTemplates.FACE;
        // The regular face stands for the pair: when it exists, neither is baked, so both must be
        // baked in the same call.
        if (engine.Atlas.Contains(regular))
        {
            return;
        }

        var holder = new SceneObject("GarvenholtMachineBakes");
        holder.Add<BakeSources>();
        Put(engine, holder, regular, root => Face(root, SceneArt.Hex("#dc2626"), SceneArt.Hex("#450a0a"), auto: false));
        Put(engine, holder, GarvenholtMachineTemplates.AUTOSPIN_SET + GarvenholtMachineTemplates.FACE, root => Face(root, SceneArt.Hex("#38bdf8"), SceneArt.Hex("#1e3a8a"), auto: true));
    }

    private static void Put(Engine engine, SceneObject holder, string name, Action<SceneObject> draw)
    {
        var root = new SceneObject(name, holder);
        root.SetActive(false);
        draw(root);
        var size = SpinFaceSize;
        // The area runs from -110 to 110 on both axes, so shapes drawn around zero end up centred.
        engine.Atlas.Bake(name, GROUP, root, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }

    private static void Face(SceneObject root, Color light, Color dark, bool auto)
    {
        // The glow is as wide as the baked area; anything larger would be cut off.
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(220f, 220f), light.WithAlpha(0.4f), Vector3.Zero, 0, 30f);
        SceneArt.Ball(root, "Rim", new Vector2(196f, 196f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#7a4a06"), Vector3.Zero, 1);
        SceneArt.Ball(root, "Plate", new Vector2(170f, 170f), light, dark, Vector3.Zero, 2);
        if (auto)
        {
            // The arcs span 20 to 160 and 200 to 340 degrees, leaving a 40-degree gap on each
            // side.
            SceneArt.Stroke(root, "ArrowTop", SceneArt.Arc(Vector2.Zero, new Vector2(58f, 58f), 20f, 160f), 12f, Color.White.WithAlpha(0.85f), 3);
            SceneArt.Stroke(root, "ArrowBottom", SceneArt.Arc(Vector2.Zero, new Vector2(58f, 58f), 200f, 340f), 12f, Color.White.WithAlpha(0.85f), 3);
        }
        else
        {
            // The first point is repeated at the end to close the outline.
            SceneArt.Stroke(root, "Shield", [new Vector2(-46f, 50f), new Vector2(46f, 50f), new Vector2(44f, 0f), new Vector2(0f, -52f), new Vector2(-44f, 0f), new Vector2(-46f, 50f)], 10f, SceneArt.Hex("#fde68a").WithAlpha(0.8f), 3);
        }

        SceneArt.Shine(root, new Vector2(90f, 34f), new Vector3(-30f, 52f, 0f), 4, 0.45f);
    }
}
