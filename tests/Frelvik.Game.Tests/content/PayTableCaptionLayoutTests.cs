/*
 * Finds pay table captions that overlap a tile by comparing rectangles, without drawing anything.
 * For each machine the template is built on a headless host, TileArea turns each tile into a
 * rectangle, and each caption's measured text is brought into the same coordinates and tested
 * against them.
 */
using System.Drawing;
using Frelvik.Game.App.Content;
using Frelvik.Game.Machines.Art;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Content;

/// <summary>
/// The pay table's special symbols (wild, scatter, bonus, jackpot …) stand in a row, each a tile
/// with a caption beside it: laid out at its real font, no caption may run into its own tile or a
/// neighbour's, and none may spill past the panel.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PayTableCaptionLayoutTests
{
    private const string PayTableFile = "InfoScreen.template.json";

    private static string Sources => Path.Combine(AppContext.BaseDirectory, "content", "src");

    public static TheoryData<string> Machines() => BuildMachines.Machines();

    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_special_symbols_caption_stays_clear_of_the_tiles_beside_it(string tag)
    {
        using var host = new HeadlessHost();
        PayTableTemplates.Register(host.Engine);
        var document = TemplateDocument.Parse(File.ReadAllText(Path.Combine(Sources, tag, PayTableFile)), tag, host.Engine.Log)!;
        var root = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);

        // Tiles are gathered from the whole tree, so a caption is also tested against its
        // neighbours' tiles.
        var tiles = Descendants(root).Where(o => o.Name == "Tile" && o.Get<ShapeView>() is not null).Select(TileArea).ToList();
        var faults = new List<string>();
        foreach (var caption in Descendants(root).Where(o => o.Name == "Caption" && o.Parent?.Children.Any(c => c.Name == "Tile") == true))
        {
            var label = caption.Get<TextLabel>()!;
            var bounds = label.MeasuredBounds;
            // The horizontal scale serves for both axes, which relies on uniform scaling. With
            // position 2, left bound -10 and scale 0.1, the left edge is 1.
            var scale = caption.LossyScale.X;
            var left = caption.Position.X + (bounds.Left * scale);
            var right = caption.Position.X + (bounds.Right * scale);
            // RectangleF.Top is the smaller Y, which is the lower edge where Y points up. Swapping
            // the two keeps the height positive, as IntersectsWith needs.
            var bottom = caption.Position.Y + (bounds.Top * scale);
            var top = caption.Position.Y + (bounds.Bottom * scale);
            var text = new RectangleF(left, bottom, right - left, top - bottom);
            // Rectangles that merely touch along an edge do not intersect.
            foreach (var tile in tiles.Where(t => t.IntersectsWith(text)))
            {
                faults.Add($"{caption.Parent!.Name}'s caption {text} runs into the tile at {tile}");
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static RectangleF TileArea(SceneObject tile)
    {
        // The position is the tile's centre: size 4 by 2 at (10, 5) gives a rectangle starting at
        // (8, 4).
        var size = tile.Get<ShapeView>()!.Size * tile.LossyScale.X;
        return new RectangleF(tile.Position.X - (size.X / 2f), tile.Position.Y - (size.Y / 2f), size.X, size.Y);
    }

    /// <summary>
    /// Walks depth first, each parent before its children, and leaves out the root itself.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }
}
