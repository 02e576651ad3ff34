using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Tiles.Art;

public static partial class LobbyTileArt
{
    // Where a face's scene puts its symbols and title: the hero in front, two beside it a step back
    // and tilted out, and on a double tile two more above those.
    private sealed record SceneLayout(Vector2 Hero, float HeroScale, Vector2 Side, float SideScale, Vector2 Top, float TopScale, float TitleY, float TitleSize, Vector2 TitleBox);

    private static readonly SceneLayout SingleScene = new(new Vector2(0f, 50f), 0.66f, new Vector2(80f, 38f), 0.48f, Vector2.Zero, 0f, -40f, 38f, new Vector2(236f, 66f));

    // A picture alone (a skin's tile brings its own title and play button): the scene centred.
    private static readonly SceneLayout PictureScene = new(new Vector2(0f, 4f), 0.74f, new Vector2(84f, -12f), 0.52f, Vector2.Zero, 0f, 0f, 0f, Vector2.Zero);

    private static readonly SceneLayout DoubleScene = new(new Vector2(0f, 92f), 1.04f, new Vector2(76f, 24f), 0.7f, new Vector2(74f, 196f), 0.5f, -128f, 50f, new Vector2(236f, 124f));

    // The classic reel symbols a machine the build does not have shows, in its own colours.
    private static readonly (SymbolMotif Motif, string Glyph, string Colour)[] ClassicSymbols =
    [
        (SymbolMotif.Seven, string.Empty, "#FF2B3D"),
        (SymbolMotif.Cherries, string.Empty, "#FF3A4A"),
        (SymbolMotif.Bar, "BAR", "#6A5ACD"),
    ];

    // Sorting orders of the face's layers: the backdrop below 100, each symbol a hundred of its own
    // (its motif's orders stay below that), the hero last, then the title and the play ribbon.
    private const int SymbolOrders = 100;
    private const int TitleOrder = 800;

    /// <summary>
    /// A machine's face: the rim and frame, a backdrop in its colours (a gradient, a sunburst and a
    /// glow behind its hero, soft lights), its key symbols large and overlapping over it, its title
    /// in outlined lettering on a dark band, and the play ribbon. A double tile shows a larger scene;
    /// a picture shows the scene alone, without title or ribbon.
    /// </summary>
    private static void Face(SceneObject root, Vector2 size, LobbyTileLook look, bool picture = false)
    {
        var presentation = look.Presentation;
        var background = SceneArt.Hex(presentation.backgroundColour);
        var frame = SceneArt.Hex(presentation.frameColour);
        var accent = SceneArt.Hex(presentation.accentColour);
        var text = SceneArt.Hex(presentation.textColour);
        var layout = picture ? PictureScene : size.Y > SingleSize.Y ? DoubleScene : SingleScene;
        var inner = size - new Vector2(10f, 10f);

        // The shadow, the gold rim and the frame show only as bands round the face, so each is drawn
        // as a ring reaching a little under the next: a software GL fills far fewer pixels.
        Ring(root, "Shadow", inner, 26f, 6f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -4f, 0f), 1);
        Ring(root, "Rim", inner - new Vector2(2f, 2f), 26f, 6f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 2);
        Ring(root, "Frame", inner - new Vector2(10f, 10f), 22f, 8f, SceneArt.Lighter(frame, 0.35f), SceneArt.Darker(frame, 0.35f), Vector3.Zero, 3);
        var face = inner - new Vector2(22f, 22f);
        SceneArt.Rounded(root, "Face", face, 18f, SceneArt.Lighter(Color.Lerp(background, accent, 0.3f), 0.12f), SceneArt.Darker(background, 0.6f), Vector3.Zero, 4);
        Backdrop(root, face, layout, look.Title, accent, frame);

        var symbols = look.KeySymbols.Count > 0 ? look.KeySymbols : Classic(presentation);
        var slots = Slots(layout, symbols.Count);
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            var (at, scale, tilt) = slots[i];
            Symbol(root, "Symbol" + i, symbols[i], at, scale, tilt, TitleOrder - (SymbolOrders * (i + 1)));
        }

        if (picture)
        {
            SceneArt.Shine(root, new Vector2(face.X * 0.5f, 26f), new Vector3(-face.X * 0.18f, face.Y / 2f - 26f, 0f), TitleOrder + 20, 0.35f);
            return;
        }

        Title(root, look.Title, face, layout, text, accent, background);
        var ribbon = SceneArt.Rounded(root, "Ribbon", new Vector2(face.X * 0.56f, 38f), 19f, SceneArt.Hex("#5ee65a"), SceneArt.Hex("#1d8a1b"), new Vector3(0f, -face.Y / 2f + 34f, 0f), TitleOrder + 10);
        SceneArt.Outline(root, "RibbonRim", ShapeKind.RoundedRectangle, ribbon.Size, 2f, SceneArt.Hex("#d6ffc8"), ribbon.Object.LocalPosition, TitleOrder + 11, 19f);
        var play = SceneArt.Label(root, "Play", "PLAY", 24f, Color.White, ribbon.Object.LocalPosition, TitleOrder + 12);
        play.OutlineWidth = 2f;
        play.OutlineColor = SceneArt.Hex("#0f4a0e");
        SceneArt.Shine(root, new Vector2(face.X * 0.5f, 26f), new Vector3(-face.X * 0.18f, face.Y / 2f - 26f, 0f), TitleOrder + 20, 0.35f);
    }

    // A rounded band of width band inside the outline of size outer and corner radius radius.
    private static void Ring(SceneObject root, string name, Vector2 outer, float radius, float band, Color top, Color bottom, Vector3 at, int order) =>
        SceneArt.Outline(root, name, ShapeKind.RoundedRectangle, outer - new Vector2(band, band), band, top, at, order, radius - (band / 2f)).GradientBottom = bottom;

    // The hero's slot first, then the sides (left, right) and the double tile's upper pair.
    private static List<(Vector2 At, float Scale, float Tilt)> Slots(SceneLayout layout, int count)
    {
        var slots = new List<(Vector2, float, float)> { (layout.Hero, layout.HeroScale, 0f) };
        if (count >= 3)
        {
            slots.Add((new Vector2(-layout.Side.X, layout.Side.Y), layout.SideScale, 12f));
            slots.Add((layout.Side, layout.SideScale, -12f));
        }
        else if (count == 2)
        {
            // Two symbols stand side by side, the hero a little larger and in front.
            slots[0] = (layout.Hero + new Vector2(layout.Side.X * 0.42f, 0f), layout.HeroScale * 0.92f, -6f);
            slots.Add((new Vector2(-layout.Side.X * 0.62f, layout.Hero.Y - 8f), layout.SideScale * 1.15f, 8f));
        }

        if (layout.TopScale > 0f && count >= 5)
        {
            slots.Add((new Vector2(-layout.Top.X, layout.Top.Y), layout.TopScale, -8f));
            slots.Add((layout.Top, layout.TopScale, 8f));
        }

        return [.. slots.Take(count)];
    }

    private static void Symbol(SceneObject root, string name, SymbolLook look, Vector2 at, float scale, float tilt, int order)
    {
        var holder = new SceneObject(name, root)
        {
            LocalPosition = new Vector3(at, 0f),
            LocalScale = new Vector3(scale, scale, 1f),
            LocalEulerAngles = new Vector3(0f, 0f, tilt),
        };

        // A shadow on the ground under the symbol (its motif brings its own halo).
        SceneArt.Feathered(holder, "Ground", ShapeKind.Ellipse, new Vector2(150f, 28f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -86f, 0f), 1, 14f);
        var drawn = MachineSymbolArt.Draw(holder, look);

        // An outline draws a text nine times; the drop shadows of a motif's glyphs go without theirs.
        foreach (var shadow in drawn.GetAllInChildren<TextLabel>(includeInactive: true).Where(t => t.Object.Name.EndsWith("Shadow", StringComparison.Ordinal)))
        {
            shadow.OutlineWidth = 0f;
        }

        Lift(holder, order);
    }

    private static void Lift(SceneObject node, int by)
    {
        node.SortingOrder += by;
        foreach (var child in node.Children)
        {
            Lift(child, by);
        }
    }

    private static void Backdrop(SceneObject root, Vector2 face, SceneLayout layout, string title, Color accent, Color frame)
    {
        var half = face / 2f;
        var centre = layout.Hero;

        // A sunburst from behind the hero, each ray ending a little inside the face's edge.
        var rays = new SceneObject("Sunburst", root) { SortingOrder = 5 };
        const int Count = 12;
        for (var i = 0; i < Count; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / Count;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var reach = Reach(centre, direction, half - new Vector2(14f, 14f));
            var wide = i % 2 == 0;
            const float Feather = 6f;
            var length = MathF.Max(reach - (2f * Feather), 1f);
            var ray = SceneArt.Feathered(rays, "Ray" + i, ShapeKind.Rectangle, new Vector2(wide ? 26f : 12f, length), SceneArt.Lighter(accent, 0.4f).WithAlpha(wide ? 0.2f : 0.12f), new Vector3(centre + (direction * length / 2f), 0f), 5, Feather);
            ray.Object.LocalEulerAngles = new Vector3(0f, 0f, float.RadiansToDegrees(angle) - 90f);
        }

        var glow = new Vector2(face.X * 0.62f, MathF.Min(face.X * 0.62f, (half.Y - centre.Y) * 2f + 40f));
        SceneArt.Feathered(root, "HeroGlow", ShapeKind.Ellipse, glow, SceneArt.Lighter(accent, 0.25f).WithAlpha(0.55f), new Vector3(centre, 0f), 6, 36f);

        // Soft lights in the machine's colours, placed by its title so every machine has its own.
        var seed = title.Aggregate(17, (h, c) => unchecked((h * 31) + c));
        var random = new Random(seed);
        for (var i = 0; i < 4; i++)
        {
            var radius = 8f + (random.NextSingle() * 14f);
            var room = half - new Vector2(radius + 16f, radius + 16f);
            var at = new Vector2(((random.NextSingle() * 2f) - 1f) * room.X, ((random.NextSingle() * 2f) - 1f) * room.Y);
            var colour = i % 2 == 0 ? SceneArt.Lighter(accent, 0.5f) : SceneArt.Lighter(frame, 0.5f);
            SceneArt.Feathered(root, "Light" + i, ShapeKind.Ellipse, new Vector2(radius, radius) * 2f, colour.WithAlpha(0.22f), new Vector3(at, 0f), 7, radius * 0.6f);
        }
    }

    // How far a ray from centre in direction stays inside the box of half extents half.
    private static float Reach(Vector2 centre, Vector2 direction, Vector2 half)
    {
        var x = direction.X > 0f ? (half.X - centre.X) / direction.X : direction.X < 0f ? (-half.X - centre.X) / direction.X : float.MaxValue;
        var y = direction.Y > 0f ? (half.Y - centre.Y) / direction.Y : direction.Y < 0f ? (-half.Y - centre.Y) / direction.Y : float.MaxValue;
        return MathF.Max(0f, MathF.Min(x, y));
    }

    private static void Title(SceneObject root, string title, Vector2 face, SceneLayout layout, Color text, Color accent, Color background)
    {
        var at = new Vector3(0f, layout.TitleY, 0f);
        SceneArt.Feathered(root, "TitleBand", ShapeKind.RoundedRectangle, new Vector2(face.X - 28f, layout.TitleBox.Y - 4f), SceneArt.Darker(background, 0.8f).WithAlpha(0.55f), at, TitleOrder, 12f).CornerRadius = 20f;
        var outline = SceneArt.Darker(Color.Lerp(background, accent, 0.2f), 0.85f);
        TitleLabel(root, "TitleShadow", title, layout, Color.Black.WithAlpha(0.6f), at + new Vector3(3f, -5f, 0f), TitleOrder + 1);
        var label = TitleLabel(root, "Title", title, layout, Color.White, at, TitleOrder + 2);
        var light = SceneArt.Lighter(text, 0.7f);
        var deep = Color.Lerp(text, accent, 0.45f);
        label.Gradient = new TextGradient(light, light, deep, deep);
        label.OutlineWidth = layout.TitleSize * 0.08f;
        label.OutlineColor = outline;
    }

    private static TextLabel TitleLabel(SceneObject root, string name, string title, SceneLayout layout, Color colour, Vector3 at, int order)
    {
        var label = SceneArt.Label(root, name, title, FittedTitleSize(title, layout), colour, at, order);
        label.Box = layout.TitleBox;
        label.AutoSize = true;
        label.WordWrap = true;
        label.LineSpacing = 0.9f;
        return label;
    }

    // The box shrinks a title to its height but breaks a word wider than the box inside the word:
    // the font starts small enough for the widest word, outline included, to fit a line.
    private static float FittedTitleSize(string title, SceneLayout layout)
    {
        var size = layout.TitleSize;
        var room = layout.TitleBox.X - (2f * 0.08f * size) - 4f;
        var widest = title.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => new TextLabel { Text = word, FontSize = size, Font = "bold", WordWrap = false, RichText = false }.MeasuredBounds.Width)
            .DefaultIfEmpty(0f)
            .Max();
        return widest > room ? MathF.Floor(size * room / widest * 2f) / 2f : size;
    }

    private static List<SymbolLook> Classic(MachinePresentation presentation)
    {
        var frame = SceneArt.Hex(presentation.frameColour);
        var text = SceneArt.Hex(presentation.textColour);
        return [.. ClassicSymbols.Select(s => new SymbolLook(s.Motif.ToString(), s.Motif, s.Glyph, SceneArt.Hex(s.Colour), string.Empty, frame, text))];
    }
}
