using System.Numerics;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.FortuneFrenzy;

public static partial class FrenzyDrumReelsTemplates
{
    /// <summary>Half the window's height: the drums show down to about 75 degrees above and below their faces.</summary>
    public const float WINDOW_HALF_HEIGHT = 300f;

    private const float ArtSize = 140f;
    private const float FrameBar = 30f;

    // Every piece lies in the reels' plane, as the flat reels' do, so orders alone set what covers
    // what: the backdrop, the drums' far faces, their cores, their near faces (the faces' two bands
    // kept by RedovadIradodDrumFaces), the shading, the frame and title, the anticipation frame; win
    // lines are drawn nearer than the plane, over all of it.
    private const int CoreOrder = 10;
    private const int PanelOrder = RedovadIradodDrumFaces.FRONT_ORDER;
    private const int FigureOrder = PanelOrder + 2;
    private const int ShadeOrder = 40;
    private const int FrameOrder = 60;

    private static readonly string LineWinClip = """
        { "frameRate": 30, "length": 30,
          "layers": [
            { "path": "body", "scale": [ { "frame": 0, "value": [1, 1], "ease": "QuadOut" }, { "frame": 10, "value": [1.14, 1.14], "ease": "QuadIn" }, { "frame": 29, "value": [1, 1] } ] },
            { "path": "body/shine", "opacity": [ { "frame": 0, "value": 0 }, { "frame": 8, "value": 1 }, { "frame": 29, "value": 0 } ] }
          ] }
        """;

    private static readonly string SpecialWinClip = """
        { "frameRate": 30, "length": 45,
          "layers": [
            { "path": "body", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 44, "value": 360 } ],
                              "scale": [ { "frame": 0, "value": [1, 1] }, { "frame": 22, "value": [1.22, 1.22] }, { "frame": 44, "value": [1, 1] } ] },
            { "path": "body/shine", "opacity": [ { "frame": 0, "value": 0 }, { "frame": 22, "value": 1 }, { "frame": 44, "value": 0 } ] }
          ] }
        """;

    /// <summary>The chord a face spans on its drum, less a seam between faces.</summary>
    private static float FaceHeight => (2f * RADIUS * MathF.Sin(STEP_DEGREES * 0.5f * (MathF.PI / 180f))) - 6f;

    // The cabinet behind the drums and a dark well behind each reel's window.
    private static void Backdrop(SceneObject root, MachinePresentation look, int columns)
    {
        var backdrop = new SceneObject("Backdrop", root);
        var window = ReelTemplates.WindowSize(columns, 3) with { Y = 2f * WINDOW_HALF_HEIGHT };
        var background = SceneArt.Hex(look.backgroundColour);
        SceneArt.Rounded(backdrop, "Cabinet", window + new Vector2(150f, 260f), 48f, SceneArt.Lighter(background, 0.15f), SceneArt.Darker(background, 0.4f), new Vector3(0f, 30f, 0f), 0);
        for (var r = 0; r < columns; r++)
        {
            SceneArt.Shape(backdrop, $"Well{r + 1}", ShapeKind.Rectangle, new Vector2(MachineSymbolArt.CELL_SIZE, window.Y), Color.Black, new Vector3(ReelTemplates.ReelX(r, columns), 0f, 0f), 1);
        }
    }

    // The drum's body between its near and far faces: in the axle's plane, so the faces leaning away
    // behind it are drawn first and covered, and the near ones after it.
    private static void Core(SceneObject stand, MachinePresentation look) =>
        SceneArt.Shape(stand, "Core", ShapeKind.Rectangle, new Vector2(FACE_WIDTH, 2f * RADIUS), SceneArt.Darker(SceneArt.Hex(look.reelColour), 0.3f), Vector3.Zero, CoreOrder);

    // A face's lacquered panel, lit a little from above, with a gold hairline at each end.
    private static void Panel(SceneObject face, MachinePresentation look)
    {
        var reel = SceneArt.Hex(look.reelColour);
        var frame = SceneArt.Hex(look.frameColour);
        SceneArt.Rounded(face, "Panel", new Vector2(FACE_WIDTH, FaceHeight), 10f, SceneArt.Lighter(reel, 0.2f), SceneArt.Lighter(reel, 0.04f), Vector3.Zero, PanelOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(face, "Trim", ShapeKind.Rectangle, new Vector2(4f, FaceHeight), SceneArt.Darker(frame, 0.2f).WithAlpha(0.8f), new Vector3(side * ((FACE_WIDTH / 2f) - 6f), 0f, 0f), PanelOrder + 1);
        }
    }

    // Light falls on the drums from the front: the rows lean into shadow towards the window's edges
    // as a drum's faces do, with a sheen across the middle row.
    private static void Shading(SceneObject root, int columns)
    {
        var shade = new SceneObject("Shading", root);
        var dusk = Color.Black.WithAlpha(0.26f);
        var night = Color.Black.WithAlpha(0.8f);
        for (var r = 0; r < columns; r++)
        {
            var x = ReelTemplates.ReelX(r, columns);
            var size = new Vector2(MachineSymbolArt.CELL_SIZE, 110f);
            var upper = SceneArt.Shape(shade, $"Upper{r + 1}", ShapeKind.Rectangle, size, night, new Vector3(x, WINDOW_HALF_HEIGHT - 55f, 0f), ShadeOrder);
            upper.GradientBottom = dusk;
            var lower = SceneArt.Shape(shade, $"Lower{r + 1}", ShapeKind.Rectangle, size, dusk, new Vector3(x, -WINDOW_HALF_HEIGHT + 55f, 0f), ShadeOrder);
            lower.GradientBottom = night;
            var fall = new Vector2(MachineSymbolArt.CELL_SIZE, 80f);
            var upperFall = SceneArt.Shape(shade, $"UpperFall{r + 1}", ShapeKind.Rectangle, fall, dusk, new Vector3(x, WINDOW_HALF_HEIGHT - 150f, 0f), ShadeOrder);
            upperFall.GradientBottom = Color.Black.WithAlpha(0f);
            var lowerFall = SceneArt.Shape(shade, $"LowerFall{r + 1}", ShapeKind.Rectangle, fall, Color.Black.WithAlpha(0f), new Vector3(x, -WINDOW_HALF_HEIGHT + 150f, 0f), ShadeOrder);
            lowerFall.GradientBottom = dusk;
            SceneArt.Feathered(shade, $"Sheen{r + 1}", ShapeKind.Ellipse, new Vector2(150f, 46f), Color.White.WithAlpha(0.07f), new Vector3(x, 40f, 0f), ShadeOrder + 1, 30f);
        }
    }

    // Bars round the window, dividers over the gaps between the drums with a gold hub where each
    // axle meets them, and the title plate.
    private static void Frame(SceneObject root, MachinePresentation look, int columns, string title)
    {
        var frame = new SceneObject("Frame", root);
        var colour = SceneArt.Hex(look.frameColour);
        var light = SceneArt.Lighter(colour, 0.45f);
        var dark = SceneArt.Darker(colour, 0.45f);
        var window = ReelTemplates.WindowSize(columns, 3) with { Y = 2f * WINDOW_HALF_HEIGHT };
        var half = window / 2f;
        SceneArt.Rounded(frame, "Top", new Vector2(window.X + (2f * FrameBar), FrameBar), 10f, light, dark, new Vector3(0f, half.Y + (FrameBar / 2f), 0f), FrameOrder);
        SceneArt.Rounded(frame, "Bottom", new Vector2(window.X + (2f * FrameBar), FrameBar), 10f, light, dark, new Vector3(0f, -half.Y - (FrameBar / 2f), 0f), FrameOrder);
        SceneArt.Rounded(frame, "Left", new Vector2(FrameBar, window.Y + (2f * FrameBar)), 10f, light, dark, new Vector3(-half.X - (FrameBar / 2f), 0f, 0f), FrameOrder);
        SceneArt.Rounded(frame, "Right", new Vector2(FrameBar, window.Y + (2f * FrameBar)), 10f, light, dark, new Vector3(half.X + (FrameBar / 2f), 0f, 0f), FrameOrder);
        for (var column = 1; column < columns; column++)
        {
            var x = (ReelTemplates.ReelX(column - 1, columns) + ReelTemplates.ReelX(column, columns)) / 2f;
            SceneArt.Rounded(frame, "Divider" + column, new Vector2(ReelTemplates.REEL_GAP + 8f, window.Y), 6f, light, dark, new Vector3(x, 0f, 0f), FrameOrder);
            SceneArt.Ball(frame, "Hub" + column, new Vector2(34f, 34f), Color.White, colour, new Vector3(x, 0f, 0f), FrameOrder + 1);
        }

        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            SceneArt.Ball(frame, "Stud", new Vector2(26f, 26f), Color.White, colour, new Vector3(x * (half.X + (FrameBar / 2f)), y * (half.Y + (FrameBar / 2f)), 0f), FrameOrder + 1);
        }

        var plate = new SceneObject("Title", root) { LocalPosition = new Vector3(0f, half.Y + FrameBar + 58f, 0f) };
        var width = Math.Clamp((title.Length * 34f) + 120f, 360f, 760f);
        SceneArt.Glow(plate, new Vector2(width + 80f, 150f), SceneArt.Hex(look.accentColour).WithAlpha(0.35f), Vector3.Zero, FrameOrder);
        SceneArt.Rounded(plate, "TitlePlate", new Vector2(width, 92f), 40f, SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.5f), Vector3.Zero, FrameOrder + 1);
        SceneArt.Rounded(plate, "TitleInset", new Vector2(width - 20f, 72f), 32f, SceneArt.Hex(look.backgroundColour), SceneArt.Darker(SceneArt.Hex(look.backgroundColour), 0.5f), Vector3.Zero, FrameOrder + 2);
        var label = SceneArt.Glyph(plate, "Title", title.ToUpperInvariant(), 50f, SceneArt.Hex(look.accentColour), new Vector3(0f, 2f, 0f), FrameOrder + 3);
        label.Box = new Vector2(width - 50f, 70f);
        label.AutoSize = true;
    }

    // The glowing frame round the fourth and fifth reels while a bonus is in reach, breathing.
    private static SceneObject AnticipationFrame(SceneObject templates, MachinePresentation look, int columns)
    {
        var first = Math.Max(0, columns - 2);
        var left = ReelTemplates.ReelX(first, columns) - (MachineSymbolArt.CELL_SIZE / 2f);
        var right = ReelTemplates.ReelX(columns - 1, columns) + (MachineSymbolArt.CELL_SIZE / 2f);
        var size = new Vector2(right - left + 24f, (2f * WINDOW_HALF_HEIGHT) + 24f);
        var frame = new SceneObject(ANTICIPATION_FRAME, templates) { LocalPosition = new Vector3((left + right) / 2f, 0f, 0f) };
        var pulse = new SceneObject("Pulse", frame);
        pulse.Add(new PulseAnimation { minScale = 1f, maxScale = 1.025f, scaleUpDuration = 0.3f, ScaleDownDuration = 0.3f });
        var accent = SceneArt.Hex(look.accentColour);
        var halo = SceneArt.Feathered(pulse, "Halo", ShapeKind.RoundedRectangle, size + new Vector2(30f, 30f), accent.WithAlpha(0.55f), Vector3.Zero, FrameOrder + 4, 26f);
        halo.Filled = false;
        halo.LineWidth = 34f;
        halo.CornerRadius = 26f;
        halo.Material.Blend = BlendMode.Additive;
        SceneArt.Outline(pulse, "Rim", ShapeKind.RoundedRectangle, size, 10f, SceneArt.Lighter(accent, 0.4f), Vector3.Zero, FrameOrder + 5, 20f);
        SceneArt.Outline(pulse, "Inner", ShapeKind.RoundedRectangle, size - new Vector2(18f, 18f), 3f, SceneArt.Hex("#fff7d6"), Vector3.Zero, FrameOrder + 6, 14f);
        return frame;
    }

    // One figure per kind of the machine: its symbol art on the face, a shine over it, and the skeleton
    // whose clips the win moments start.
    private static CustomSpinAnimator.FrenzyFortuneSymbolMeshDefiniton[] Figures(SceneObject templates, MachineSettings settings)
    {
        var lineWin = LayerClip.Parse(LineWinClip, RedovadIradodSymbol.LINE_WIN_TRIGGER);
        var specialWin = LayerClip.Parse(SpecialWinClip, RedovadIradodSymbol.SPECIAL_WIN_TRIGGER);
        var figures = new List<CustomSpinAnimator.FrenzyFortuneSymbolMeshDefiniton>();
        foreach (var entry in settings.SYMBOL_SPRITES_DEFINITIONS.symbolsList)
        {
            if (entry.spriteNames.FirstOrDefault(n => !string.IsNullOrEmpty(n)) is not { } sprite || figures.Exists(f => f.symbolName == entry.itemIdentifier))
            {
                continue;
            }

            var figure = new SceneObject("Figure_" + entry.itemIdentifier, templates) { SortingOrder = FigureOrder };
            var body = new SceneObject("body", figure) { SortingOrder = FigureOrder };
            body.Add(new SpriteView { Sprite = sprite, Size = new Vector2(ArtSize) });
            var shine = SceneArt.Feathered(body, "shine", ShapeKind.Ellipse, new Vector2(ArtSize * 1.1f), SceneArt.Hex("#fff2b0").WithAlpha(0.8f), Vector3.Zero, FigureOrder + 1, 40f);
            shine.Material.Blend = BlendMode.Additive;
            shine.Tint = Color.White.WithAlpha(0f);
            var skeleton = figure.Add<SkeletonAnimation>();
            skeleton.AddClip(RedovadIradodSymbol.LINE_WIN_TRIGGER, lineWin);
            skeleton.AddClip(RedovadIradodSymbol.SPECIAL_WIN_TRIGGER, specialWin);
            figures.Add(new CustomSpinAnimator.FrenzyFortuneSymbolMeshDefiniton { symbolName = entry.itemIdentifier, obj = figure });
        }

        return [.. figures];
    }
}
