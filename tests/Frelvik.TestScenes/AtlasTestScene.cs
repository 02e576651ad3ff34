/*
 * Draws five symbols twice, once as live shape trees and once as sprites baked from those trees,
 * and checks how the atlas stores them. Create registers the caption plate from computed pixels,
 * then builds, bakes and places one symbol per column. The queued steps compare the recorded
 * sprite commands with the atlas contents and finally bake one symbol again under its old name.
 * SpriteName gives the key that baking, drawing and lookup must share.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.TestScenes;

/// <summary>
/// Named atlas sprites: seven, cherries, bar, bell and crown drawn as shape trees (top row) and
/// baked once into sprites of one atlas page (bottom row), under 9-sliced plates registered from pixels.
/// </summary>
public sealed class AtlasTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const string Group = "Atlas";
    /// <summary>
    /// A square of 240 scene units is baked into 256 pixels, and the sprite is shown at 240 units
    /// again, so both rows have the same size.
    /// </summary>
    private const int Pixels = 256;
    private const float Frame = 240f;
    private const float TreeRow = 120f;
    private const float SpriteRow = -250f;
    private const int PlateSize = 48;
    /// <summary>
    /// Three equal bands of 16 pixels make up the 48. The corner radius of 14 fits inside the
    /// border, so slicing does not stretch the corners.
    /// </summary>
    private const int PlateBorder = 16;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "ATLAS", "five symbols drawn once in code, baked into one atlas page");
        var plate = Engine.Atlas.Register("Atlas/Plate", Group, PlateSize, PlateSize, PlatePixels(), new Vector4(PlateBorder, PlateBorder, PlateBorder, PlateBorder));
        Caption(root, "SHAPE TREES", TreeRow + 150f);
        Caption(root, "BAKED SPRITES", SpriteRow + 150f);
        var views = new List<SpriteView>();
        for (var i = 0; i < SlotSymbolArt.Names.Length; i++)
        {
            var name = SlotSymbolArt.Names[i];
            // Five columns from -640 to 640 in steps of 320. The later rebake step repeats -640,
            // so "Seven" must stay the first name.
            var x = -640f + (i * 320f);
            var tree = SlotSymbolArt.Build(name, root, new Vector2(x, TreeRow));
            // The rectangle is centered on the tree: the first one starts at x -760, y 0 and is
            // 240 wide and high.
            Engine.Atlas.Bake(SpriteName(name), Group, tree, new RectangleF(x - (Frame / 2f), TreeRow - (Frame / 2f), Frame, Frame), Pixels, Pixels);
            views.Add(SceneSetup.At(root, $"{name}Sprite", new Vector2(x, SpriteRow), new SpriteView { Sprite = SpriteName(name), Size = new Vector2(Frame, Frame) }));
        }

        AddAssert("the plate was registered from pixels", () => plate is { Width: PlateSize, Height: PlateSize });
        AddUntilStep("every baked symbol draws by its name", () => views.All(v => Drawn(v.Name)?.Sprite == v.Sprite));
        // A name that is missing from the atlas becomes null, which the pattern rejects.
        AddAssert("the symbols share one page at their pixel size", () =>
            SlotSymbolArt.Names.Select(n => Engine.Atlas.TryGet(SpriteName(n), out var s) ? s : null).All(s => s is { Width: Pixels, Height: Pixels, Group: Group })
            && Engine.Atlas.Pages.Count(p => p.Group == Group) == 1);
        // Compares each sprite with the others on its page by padded region, so the gap around a
        // sprite counts as its own.
        AddAssert("no two sprites overlap on the page", () =>
            Engine.Atlas.Sprites.SelectMany(a => Engine.Atlas.Sprites.Where(b => a != b && a.Page == b.Page), (a, b) => a.PaddedRegion.IntersectsWith(b.PaddedRegion)).All(hit => !hit));
        // Borders are registered in pixels but drawn as fractions of the sprite: 16 / 48, a third
        // on all four sides.
        AddAssert("the plates draw sliced with the registered borders", () => Drawn("Plate")?.SliceBorders == new Vector4(PlateBorder / (float)PlateSize));
        AddStep("bake the seven again", () => Engine.Atlas.Bake(SpriteName("Seven"), Group, root.FindChild("Seven")!, new RectangleF(-640f - (Frame / 2f), TreeRow - (Frame / 2f), Frame, Frame), Pixels, Pixels));
        // Six is the five symbols plus the plate; a rebake that added an entry would make seven.
        AddAssert("the rebake replaced the name", () => Engine.Atlas.Sprites.Count(s => s.Name == SpriteName("Seven")) == 1 && Engine.Atlas.Sprites.Count == 6);
    }

    private static string SpriteName(string symbol) => $"Atlas/{symbol}";

    private void Caption(SceneObject root, string text, float y)
    {
        var plate = SceneSetup.At(root, "Plate", new Vector2(0f, y), new SpriteView { Sprite = "Atlas/Plate", Sliced = true, Size = new Vector2(420f, 56f), SliceScale = 1f });
        plate.Object.SortingOrder = -1;
        SceneSetup.At(root, $"{text} label", new Vector2(0f, y), new TextLabel { Text = text, Font = "bold", FontSize = 30f, Color = ScenePalette.Gold });
    }

    /// <summary>
    /// Gives null both when nothing of that name was drawn and when its command is not a sprite.
    /// </summary>
    private SpriteCommand? Drawn(string objectName) =>
        Recorder.Sprites.FirstOrDefault(r => r.ObjectName == objectName)?.Command as SpriteCommand;

    /// <summary>A dark plate with a gold rim and soft corners, as RGBA rows.</summary>
    private static byte[] PlatePixels()
    {
        var rgba = new byte[PlateSize * PlateSize * 4];
        const float Radius = 14f;
        for (var y = 0; y < PlateSize; y++)
        {
            for (var x = 0; x < PlateSize; x++)
            {
                // Clamping finds the nearest point of the rectangle inset by the radius, and the
                // distance to it gives the depth inside the rounded edge. Pixel (0, 0) is 19.1
                // from (14, 14), so inside is -5.1 and it is transparent; pixel (0, 24) is 13.5
                // away, so inside is 0.5 and it is opaque rim.
                var cx = Math.Clamp(x + 0.5f, Radius, PlateSize - Radius);
                var cy = Math.Clamp(y + 0.5f, Radius, PlateSize - Radius);
                var inside = Radius - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
                // Fades over one pixel, from -0.5 to 0.5 around the edge, which smooths the
                // corners.
                var alpha = Math.Clamp(inside + 0.5f, 0f, 1f);
                var rim = inside < 4f;
                var shade = (float)y / PlateSize;
                // The fill darkens with y: halfway, at y 24, it is (45, 34, 75).
                var color = rim ? Color.FromBytes(255, 200, 60) : Color.FromBytes((byte)(60 - (30 * shade)), (byte)(46 - (24 * shade)), (byte)(100 - (50 * shade)));
                // Four bytes per pixel, row after row: pixel (1, 1) starts at 49 * 4 = 196.
                var i = ((y * PlateSize) + x) * 4;
                rgba[i] = (byte)(color.R * 255f);
                rgba[i + 1] = (byte)(color.G * 255f);
                rgba[i + 2] = (byte)(color.B * 255f);
                rgba[i + 3] = (byte)(alpha * (rim ? 255f : 235f));
            }
        }

        return rgba;
    }
}
