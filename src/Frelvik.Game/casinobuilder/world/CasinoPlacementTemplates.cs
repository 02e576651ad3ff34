using System.Numerics;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The built-in "frelvik_placements": a template per casino world item (named by the item's
/// <see cref="CasinoViewDisplayAttribute.item"/>) and an empty-spot template "&lt;tag&gt;_default" per
/// spot, all under the bundle's name as request tag. They are registered the first time a template
/// of that tag is asked for, from the item catalogue, the world's spots (<see cref="CasinoWorldSpots"/>)
/// and the look table, and their pictures are baked then. Each template's root carries the sprite
/// tweens of a placed item (<see cref="PlacementDefaultSpriteAnimations"/>) and an "Art" child: the
/// item's sprite standing with its floor point on the root, touchable (a collider, a button without
/// a press effect and a <see cref="CasinoViewItem"/>); a carpet and the markers of carpet spots lie on the
/// "Pavement" layer. Loop thread only.
/// </summary>
public static class CasinoPlacementTemplates
{
    public const string TAG = CasinoViewPlacement.PLACEMENTS_BUNDLE;

    /// <summary>The suffix of a spot's empty-spot template.</summary>
    public const string DEFAULT_SUFFIX = "_default";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.RegisterLater(TAG, () => RegisterAll(engine, ItemManager.GetAllItems(), CasinoWorldSpots.Load()));
    }

    /// <summary>Registers the templates of <paramref name="items"/>' world items, of the look table's and of every spot, and bakes their pictures.</summary>
    public static void RegisterAll(Engine engine, IEnumerable<ItemDefinition> items, CasinoWorldSpots spots)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(spots);
        var worldItems = items.Where(item => item.casinoViewDisplayAttribute.item.Length > 0).ToList();
        var names = worldItems.Select(item => item.casinoViewDisplayAttribute.item).Concat(CasinoItemLooks.All.Select(look => look.Id)).Distinct(StringComparer.Ordinal).ToList();
        CasinoItemArt.Bake(engine, names);
        foreach (var name in names)
        {
            var look = CasinoItemArt.LookOf(name);
            engine.Templates.Register(name, () => BuildItem(name, name, look.Kind), TAG);
        }

        foreach (var (tag, kind) in SpotKinds(worldItems, spots))
        {
            var name = tag + DEFAULT_SUFFIX;
            engine.Templates.Register(name, () => BuildItem(name, CasinoItemArt.EmptySpotFor(kind), kind), TAG);
        }
    }

    /// <summary>Every spot with the kind of item it takes: the spots' data first, then any spot only the catalogue names (the kind of its first item).</summary>
    public static IEnumerable<(string Tag, CasinoItemKind Kind)> SpotKinds(IEnumerable<ItemDefinition> items, CasinoWorldSpots spots)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(spots);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var spot in spots.spots.Where(spot => spot.tag.Length > 0 && seen.Add(spot.tag)))
        {
            yield return (spot.tag, spot.Kind ?? CasinoItemKind.Gift);
        }

        foreach (var item in items)
        {
            foreach (var tag in item.casinoViewDisplayAttribute.placements.Where(tag => !string.IsNullOrEmpty(tag) && seen.Add(tag)))
            {
                yield return (tag, CasinoItemArt.LookOf(item.casinoViewDisplayAttribute.item).Kind);
            }
        }
    }

    /// <summary>A placed item's tree: the root named <paramref name="name"/> with its sprite tweens, and the touchable "Art" showing <paramref name="sprite"/>.</summary>
    public static SceneObject BuildItem(string name, string sprite, CasinoItemKind kind)
    {
        var root = new SceneObject(name);
        var size = sprite is CasinoItemArt.EMPTY_SPOT_SMALL ? CasinoItemArt.EmptySmallSize
            : sprite is CasinoItemArt.EMPTY_SPOT_LARGE ? CasinoItemArt.EmptyLargeSize
            : CasinoItemLooks.FrameOf(kind).Size;
        // A marker is centred on its floor point; an item stands on its frame's floor point.
        var lift = sprite.StartsWith("casino_spot_empty", StringComparison.Ordinal) ? 0f : (size.Y / 2f) - CasinoItemLooks.FrameOf(kind).Floor;
        var art = new SceneObject("Art", root) { LocalPosition = new Vector3(0f, lift, 0f) };
        var view = art.Add(new SpriteView { Sprite = sprite, Size = size });
        if (kind == CasinoItemKind.Carpet)
        {
            art.Add(new CasinoSpriteExtension { sortingLayerName = CasinoSpriteExtension.PAVEMENT_LAYER });
        }

        // The touch area keeps to the item's body, not its frame's empty margins.
        art.Add(new BoxCollider { Size = new Vector2(size.X * 0.7f, size.Y * 0.75f) });
        art.Add(new UiButton { PressScaleEnabled = false });
        art.Add(new CasinoViewItem());
        root.Add(new PlacementDefaultSpriteAnimations { sprites = [view] });
        return root;
    }
}
