/*
 * Builds the mode banner and the raccoon's effect pieces in code, from SceneArt shapes, particle
 * bursts and JSON clips. Banner drives one board with a clip per mode; the slash and leaf builders
 * make particle objects that burst once and then remove themselves; the two cell marks carry a
 * RaccoonSymbolTransformAnimation. Every builder attaches its result to the given parent and
 * returns it. Draw order is counted from the shared Order value, so offsets here must keep fitting
 * the raccoon's.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using D = Frelvik.Game.Features.Wilds.RaccoonHood.RaccoonHoodSideExperienceDisplayer;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

public static partial class RaccoonHoodArt
{
    /// <summary>
    /// Child names the title's scene object and also forms its clip path, "board/" plus Child, so
    /// both must come from this one row. Clip is the displayer's constant under which the animation
    /// is registered.
    /// </summary>
    private static readonly (string Clip, string Child, string Text)[] Banners =
    [
        (D.BANNER_SWORD, "Sword", "LUCKY SWORD"),
        (D.BANNER_ARROWS, "Arrows", "LUCKY ARROWS"),
        (D.BANNER_WILD_ARROWS, "WildArrows", "WILD ARROWS"),
        (D.BANNER_HAMMER, "Hammer", "HAMMER TIME"),
    ];

    /// <summary>The wooden mode banner over the reels, one title per mode, each with its pop-in clip.</summary>
    public static SkeletonAnimation Banner(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var obj = new SceneObject("Banner", root) { LocalPosition = new Vector3(0f, 40f, -60f) };
        var board = new SceneObject("board", obj);
        SceneArt.Feathered(board, "Glow", ShapeKind.RoundedRectangle, new Vector2(980f, 260f), C("#ffe082").WithAlpha(0.5f), Vector3.Zero, Order + 40, 50f);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(board, "Leaves" + side, new Vector2(200f, 120f), C("#66bb6a"), C("#1b5e20"), new Vector3(side * 400f, -40f, 0f), Order + 41);
        }

        SceneArt.Rounded(board, "Wood", new Vector2(820f, 180f), 40f, C("#a1887f"), C("#5d4037"), Vector3.Zero, Order + 42);
        SceneArt.Outline(board, "Rim", ShapeKind.RoundedRectangle, new Vector2(790f, 150f), 6f, C("#ffd54f"), Vector3.Zero, Order + 43, 32f);
        foreach (var (_, child, text) in Banners)
        {
            var title = new SceneObject(child, board);
            SceneArt.Label(title, "Shadow", text, 96f, C("#3e2723"), new Vector3(4f, -6f, 0f), Order + 44);
            SceneArt.Label(title, "Title", text, 96f, C("#fff3c4"), Vector3.Zero, Order + 45);
        }

        var skeleton = obj.Add(new SkeletonAnimation());
        foreach (var (clip, child, _) in Banners)
        {
            // Every clip writes a visible key for all the titles, true for its own and false for
            // the rest, so one banner played after another can't leave two titles showing. For
            // BANNER_HAMMER, board/Hammer gets true while Sword, Arrows and WildArrows get false.
            var titles = Banners.Select(b => Key("board/" + b.Child, "visible", (0, b.Child == child ? "true" : "false", null)));
            // 60 frames at 30 per second last two seconds: the board grows from 0.2 to full size
            // by frame 14, then creeps to 1.04 at frame 59. Scaling the board carries the glow,
            // wood and titles with it.
            skeleton.AddClip(clip, LayerClip.Parse(Clip(60, titles, Key("board", "scale", (0, "0.2", "BackOut"), (14, "1", null), (59, "1.04", null))), clip));
        }

        return skeleton;
    }

    // A white streak of sparks across the reels where the sword cuts.
    private static SceneObject ScreenSlash(SceneObject parent)
    {
        var slash = new SceneObject("ScreenSlash", parent) { LocalPosition = ReelsCentre + new Vector3(0f, 0f, -50f), LocalEulerAngles = new Vector3(0f, 0f, 28f), SortingOrder = Order + 50 };
        // With an emission rate of zero the burst of 160 is the sole source of sparks, and it fits
        // under the cap of 200. A spark lives at most 0.6 seconds.
        slash.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.3f,
            EmissionRate = 0f,
            BurstOnPlay = 160,
            MaxParticles = 200,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(1100f, 16f),
            Lifetime = new FloatRange(0.25f, 0.6f),
            StartSpeed = new FloatRange(20f, 120f),
            StartSize = new FloatRange(18f, 46f),
            ColorOverLife = new ColorGradient(new GradientKey(0f, C("#ffffff")), new GradientKey(0.5f, C("#b3e5fc")), new GradientKey(1f, C("#4fc3f7").WithAlpha(0f))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
            DestroyWhenDead = true,
        });
        return slash;
    }

    // The slash's mark on one cell.
    private static SceneObject CellSlash(SceneObject parent)
    {
        var cell = new SceneObject("SymbolSlash", parent);
        var streak = new SceneObject("Streak", cell) { LocalEulerAngles = new Vector3(0f, 0f, 35f) };
        SceneArt.Feathered(streak, "Glow", ShapeKind.RoundedRectangle, new Vector2(190f, 22f), C("#e1f5fe").WithAlpha(0.9f), Vector3.Zero, Order - 10, 10f);
        SceneArt.Rounded(streak, "Edge", new Vector2(170f, 6f), 3f, Color.White, C("#b3e5fc"), Vector3.Zero, Order - 9);
        cell.Add(new RaccoonSymbolTransformAnimation());
        return cell;
    }

    // An arrow stuck in one cell, tilted by the side it was shot from.
    private static SceneObject CellArrow(SceneObject parent)
    {
        var cell = new SceneObject("SymbolArrow", parent);
        var arrow = Arrow(cell, "Arrow", new Vector3(-40f, 20f, 0f), fire: false);
        arrow.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        // Arrow draws at Order + 22 and + 23, right for a bow in the raccoon's paw. Taking 30 off
        // gives Order - 8 and Order - 7, which is under the whole raccoon, whose lowest piece is
        // at Order - 1.
        foreach (var shape in arrow.GetAllInChildren<ShapeView>(includeInactive: true))
        {
            shape.Object.SortingOrder -= 30;
        }

        cell.Add(new RaccoonSymbolTransformAnimation { m_ArrowParticle = arrow });
        return cell;
    }

    // Leaves blown about when the raccoon lands and when the hammer strikes.
    private static SceneObject Leaves(SceneObject parent, string name, Vector3 at, int count)
    {
        var leaves = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 30 };
        // MaxParticles equals the burst, so no leaf is cut off whatever the count. An X of exactly
        // zero means the middle of the reels and spreads the leaves over ReelsWidth; any other X
        // gives a patch 200 wide.
        leaves.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.2f,
            EmissionRate = 0f,
            BurstOnPlay = count,
            MaxParticles = count,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(at.X == 0f ? ReelsWidth : 200f, 40f),
            Lifetime = new FloatRange(1.2f, 2.2f),
            StartSpeed = new FloatRange(120f, 360f),
            Direction = 90f,
            Spread = 120f,
            Force = new Vector2(0f, -320f),
            StartSize = new FloatRange(18f, 34f),
            StartRotation = new FloatRange(0f, 360f),
            Spin = new FloatRange(-240f, 240f),
            StartColor = new ColorRange(C("#7cb342"), C("#ffb300")),
            DestroyWhenDead = true,
        });
        return leaves;
    }
}
