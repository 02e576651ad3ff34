using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Wilds;

/// <summary>
/// Draws a reel column that a feature fills with one item in every window cell (the mirror reels'
/// tall wild, the all-ways wild's pillar column) as one picture over the cells, not cell by cell.
/// The reel part hands it each window cell as the reel loads a result (<see cref="Add"/>, after
/// <see cref="Reset"/>) and calls <see cref="Place"/> once the result is loaded: when every window
/// cell shows a column item, the cells' own sprites hide and one sprite as tall as the window stands
/// just in front of them on the reel, kept among the reel's tall result graphics, so it moves with
/// the reel, stays put when the reel is set back after a spin, and scrolls away with the old cells
/// on the next spin. A reel that stands still keeps its picture. The picture is the cell's sprite
/// with <see cref="MachineSymbolArt.COLUMN_SUFFIX"/>, else the item's first tall sprite; with
/// neither in the atlas the column stays cell by cell (logged once).
/// </summary>
public sealed class ColumnPicture
{
    /// <summary>The picture's object name.</summary>
    public const string PICTURE_NAME = "ColumnPicture";

    // Nearer the viewer than the cells and the reel's own tall graphics.
    private const float DEPTH_OFFSET = 0.2f;

    private readonly Reel reel;
    private readonly MachineSettings settings;
    private readonly IReadOnlySet<string> items;
    private readonly List<(Symbol Symbol, string? Item)> cells = [];
    private readonly List<(Symbol Symbol, bool Animated)> covered = [];
    private SceneObject? previous;
    private bool reportedMissing;

    public ColumnPicture(Reel reel, MachineSettings settings, IReadOnlySet<string> items)
    {
        ArgumentNullException.ThrowIfNull(reel);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(items);
        this.reel = reel;
        this.settings = settings;
        this.items = items;
    }

    /// <summary>The picture over the column of the result last placed, or none.</summary>
    public SceneObject? Picture { get; private set; }

    /// <summary>A new result is being loaded: the covered cells show their own sprites again; the old picture stays with the old cells.</summary>
    public void Reset()
    {
        foreach (var (symbol, animated) in covered)
        {
            if (symbol.IsAlive)
            {
                ShowOwnSprite(symbol);
                symbol.graphicsNode = symbol.sprite;
                symbol.shouldAnimate = animated;
            }
        }

        covered.Clear();
        cells.Clear();
        if (Picture is not null)
        {
            previous = Picture;
        }

        Picture = null;
    }

    /// <summary>One window cell of the result being loaded, top first.</summary>
    public void Add(Symbol symbol, ResultSymbolData? data)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        cells.Add((symbol, data?.itemIdentifier));
    }

    /// <summary>The result is loaded: a window of one column item gets its picture.</summary>
    public void Place()
    {
        var window = reel.symbolList.Count;
        if (cells.Count == 0 || cells.Count != window)
        {
            return;
        }

        var centre = Vector3.Zero;
        foreach (var (symbol, _) in cells)
        {
            centre += symbol.getSymbolPosition();
        }

        centre /= cells.Count;
        var item = cells[0].Item;
        var column = item is not null && items.Contains(item) && cells.TrueForAll(c => string.Equals(c.Item, item, StringComparison.Ordinal));

        // A picture left where the new cells stand (a reel that did not move) is this column's again, or goes.
        var standing = previous is { IsAlive: true } old && Vector2.DistanceSquared(new Vector2(old.Position.X, old.Position.Y), new Vector2(centre.X, centre.Y)) < 1f ? previous : null;
        if (!column)
        {
            Drop(standing);
            return;
        }

        var sprite = standing?.Get<SpriteView>() ?? Make(item!, centre);
        if (sprite is null)
        {
            return;
        }

        Picture = sprite.Object;
        previous = null;
        foreach (var (symbol, _) in cells)
        {
            covered.Add((symbol, symbol.shouldAnimate));
            Reel.HideOwnSprite(symbol);
            symbol.graphicsNode = sprite;

            // The cell's own win animation would swell out beside the picture.
            symbol.shouldAnimate = false;
        }
    }

    private SpriteView? Make(string item, Vector3 centre)
    {
        if (SpriteName(item) is not { } name)
        {
            if (!reportedMissing)
            {
                reportedMissing = true;
                LogManager.sharedManager.LogWarnning($"{settings.machineTag}: the column of '{item}' has no picture '{cells[0].Symbol.spriteName}{MachineSymbolArt.COLUMN_SUFFIX}' nor a tall sprite; it is drawn cell by cell");
            }

            return null;
        }

        var scale = reel.Object.LossyScale;
        var made = new SceneObject(PICTURE_NAME) { Tag = Reel.TallResultSymbolTag };
        var sprite = made.Add(new SpriteView
        {
            Sprite = name,
            Size = new Vector2(reel.xDistanceBetweenSymbols / NonZero(scale.X), reel.yDistanceBetweenSymbols * cells.Count / NonZero(scale.Y)),
        });
        made.SetParent(reel.Object, true);
        made.Position = centre with { Z = centre.Z - DEPTH_OFFSET };
        reel.resultTallSymbols.Add(made);
        return sprite;
    }

    // The cell's own sprite as a column, else the item's first tall sprite, as far as the atlas holds them.
    private string? SpriteName(string item)
    {
        var atlas = Engine.Current.Atlas;
        var own = cells[0].Symbol.spriteName + MachineSymbolArt.COLUMN_SUFFIX;
        if (cells[0].Symbol.spriteName.Length > 0 && atlas.TryGet(own, out _))
        {
            return own;
        }

        return settings.SYMBOL_SPRITES_DEFINITIONS.GetTallSymbolSpriteNames(item) is [var tall, ..] && atlas.TryGet(tall, out _) ? tall : null;
    }

    private void Drop(SceneObject? picture)
    {
        if (picture is null)
        {
            return;
        }

        reel.resultTallSymbols.Remove(picture);
        picture.Destroy();
        previous = null;
    }

    private static void ShowOwnSprite(Symbol symbol)
    {
        if (symbol.sprite is not { } own)
        {
            return;
        }

        if (ReferenceEquals(own.Object, symbol.Object))
        {
            own.Enabled = true;
        }
        else
        {
            own.Object.SetActive(true);
        }
    }

    private static float NonZero(float value) => value == 0f ? 1f : value;
}
