using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The balance-tier bar's pictures, drawn in code and baked into the atlas group <see cref="GROUP"/>
/// under the sprite collection <see cref="COLLECTION"/> (atlas names "BalanceTier/tier_3" and so on,
/// apart from the loyalty badges' own "tier_N"): a faceted gem with the tier's number for
/// "tier_N", a smaller one for "tier_N_side", the dark plate "black_bg" behind the current tier and
/// the progress bar's caps and middles "left_"/"mid_" + "dark"/"bright". A tier's pictures are
/// baked when first asked for, so any tier the server defines has them. Loop thread only.
/// </summary>
public static class BalanceTierArt
{
    public const string GROUP = "BalanceTier";
    public const string COLLECTION = "BalanceTier";

    public static readonly Vector2 TierSize = new(92f, 92f);
    public static readonly Vector2 SideSize = new(60f, 60f);
    public static readonly Vector2 CapSize = new(16f, 26f);
    public static readonly Vector2 MidSize = new(64f, 26f);

    /// <summary>The atlas name of a sprite of the collection.</summary>
    public static string Name(string sprite) => COLLECTION + "/" + sprite;

    /// <summary>Bakes the shared pictures and those of tiers 0 to <paramref name="tiers"/> − 1 not yet baked.</summary>
    public static void Build(Engine engine, int tiers)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Bake(engine, BalanceTierComponentUI.MID_BACKGROUND_SPRITE, new Vector2(104f, 104f), DrawBackground);
        foreach (var (name, bright, cap) in new[] { ("left_dark", false, true), ("mid_dark", false, false), ("left_bright", true, true), ("mid_bright", true, false) })
        {
            Bake(engine, name, cap ? CapSize : MidSize, root => DrawBar(root, cap ? CapSize : MidSize, bright, cap));
        }

        for (var tier = 0; tier < tiers; tier++)
        {
            EnsureTier(engine, tier);
        }
    }

    /// <summary>Bakes "tier_N" and "tier_N_side" of <paramref name="tier"/> when not yet baked (a negative tier has none).</summary>
    public static void EnsureTier(int tier) => EnsureTier(Engine.Current, tier);

    public static void EnsureTier(Engine engine, int tier)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (tier < 0)
        {
            return;
        }

        var number = (tier + 1).ToString(CultureInfo.InvariantCulture);
        FontLibrary.Shared.AddGlyphs("0123456789");
        var colour = BalanceTierColors.ColorOf(Math.Min(tier, BalanceTierColors.colorsList.Count - 1));
        Bake(engine, BalanceTierComponentUI.TierSprite(tier), TierSize, root => DrawGem(root, TierSize, colour, number, 40f));
        Bake(engine, BalanceTierComponentUI.SideSprite(tier), SideSize, root => DrawSide(root, SideSize, SceneArt.Darker(colour, 0.2f)));
    }

    private static void Bake(Engine engine, string sprite, Vector2 size, Action<SceneObject> draw)
    {
        var name = Name(sprite);
        if (engine.Atlas.Contains(name))
        {
            return;
        }

        var holder = new SceneObject("BalanceTierBakes");
        holder.Add<BakeSources>();
        var tree = new SceneObject(name, holder);
        draw(tree);
        tree.SetActive(false);
        engine.Atlas.Bake(name, GROUP, tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }

    // A round-cut gem: a gold rim, the tier's colour in facets, a bright crown facet and the number.
    private static void DrawGem(SceneObject root, Vector2 size, Color colour, string number, float fontSize)
    {
        var s = size.X;
        SceneArt.Ball(root, "Rim", new Vector2(s - 4f, s - 4f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 0);
        SceneArt.Ball(root, "Face", new Vector2(s * 0.8f, s * 0.8f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.45f), Vector3.Zero, 1);
        var facet = SceneArt.Shape(root, "Facet", ShapeKind.Ellipse, new Vector2(s * 0.56f, s * 0.3f), SceneArt.Lighter(colour, 0.65f).WithAlpha(0.75f), new Vector3(0f, s * 0.17f, 0f), 2);
        facet.GradientBottom = SceneArt.Lighter(colour, 0.2f).WithAlpha(0.2f);
        SceneArt.Shine(root, new Vector2(s * 0.22f, s * 0.1f), new Vector3(-s * 0.16f, s * 0.24f, 0f), 3, 0.8f);
        var label = SceneArt.Label(root, "Number", number, fontSize, Color.White, new Vector3(0f, -s * 0.02f, 0f), 4);
        label.OutlineWidth = Math.Max(2f, fontSize / 12f);
        label.OutlineColor = SceneArt.Darker(colour, 0.7f);
    }

    // A neighbour tier: a smaller gem of its colour with a chevron pointing away from the current tier (the left one is drawn mirrored).
    private static void DrawSide(SceneObject root, Vector2 size, Color colour)
    {
        var s = size.X;
        SceneArt.Ball(root, "Rim", new Vector2(s - 4f, s - 4f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 0);
        SceneArt.Ball(root, "Face", new Vector2(s * 0.78f, s * 0.78f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.5f), Vector3.Zero, 1);
        SceneArt.Shine(root, new Vector2(s * 0.22f, s * 0.1f), new Vector3(-s * 0.14f, s * 0.22f, 0f), 2, 0.7f);
        SceneArt.Stroke(root, "Chevron", [new Vector2(-s * 0.1f, s * 0.2f), new Vector2(s * 0.12f, 0f), new Vector2(-s * 0.1f, -s * 0.2f)], s * 0.11f, Color.White, 3);
    }

    private static void DrawBackground(SceneObject root)
    {
        SceneArt.Ball(root, "Halo", new Vector2(104f, 104f), SceneArt.Hex("#3d1470").WithAlpha(0.9f), SceneArt.Hex("#12031f").WithAlpha(0.9f), Vector3.Zero, 0);
        SceneArt.Ball(root, "Well", new Vector2(96f, 96f), SceneArt.Hex("#0d0418"), SceneArt.Hex("#2a0c4c"), Vector3.Zero, 1);
    }

    // The progress bar's pieces: a dark track or a bright green fill, a rounded cap or a straight middle.
    private static void DrawBar(SceneObject root, Vector2 size, bool bright, bool cap)
    {
        var (top, bottom) = bright ? (SceneArt.Hex("#b6ff7a"), SceneArt.Hex("#1f9a2a")) : (SceneArt.Hex("#12031f"), SceneArt.Hex("#3a1466"));
        SceneArt.Rounded(root, "Piece", cap ? new Vector2(size.X * 2f, size.Y) : size, cap ? size.Y / 2f : 0f, top, bottom, cap ? new Vector3(size.X / 2f, 0f, 0f) : Vector3.Zero, 0);
        if (bright)
        {
            SceneArt.Shape(root, "Gloss", ShapeKind.Rectangle, new Vector2(size.X, size.Y * 0.28f), Color.White.WithAlpha(0.35f), new Vector3(0f, size.Y * 0.22f, 0f), 1);
        }
    }
}
