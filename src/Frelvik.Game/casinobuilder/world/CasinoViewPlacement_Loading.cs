using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.World;

public sealed partial class CasinoViewPlacement
{
    /// <summary>The content bundle that holds a template per item and one empty-spot template per spot.</summary>
    public const string PLACEMENTS_BUNDLE = "frelvik_placements";

    /// <summary>
    /// Puts the item whose template is named <paramref name="item"/> on the spot (none: the spot's
    /// empty look, <see cref="DefaultItemName"/>) and returns its instance, or none when the spot is
    /// left empty. Loading the item that already stands there returns it unchanged (nothing is
    /// replayed). Otherwise the old item is destroyed (at the end of the frame), the listener cleared,
    /// <see cref="CurrentItem"/> set, and the template instantiated under the spot with its own local
    /// transform; its touchable parts (inactive ones too) are initialised and its root's listener
    /// kept, and it is shown or hidden by <see cref="PlacementActive"/>. A missing template leaves
    /// the spot empty with <see cref="CurrentItem"/> naming it, so the same name tries again; a
    /// "frelvik_placements" that is not loaded is logged and leaves the spot empty too.
    /// </summary>
    public SceneObject? LoadItem(string? item)
    {
        var name = string.IsNullOrEmpty(item) ? DefaultItemName : item;
        if (hasItem && name == CurrentItem)
        {
            return PlacementObject;
        }

        if (PlacementObject is { IsAlive: true } old)
        {
            old.Destroy();
        }

        PlacementObject = null;
        items = [];
        eventListener = null;
        CurrentItem = name;

        if (FindTemplate(name) is { } template)
        {
            var copy = Object.Engine.Instantiate(template, Object);
            PlacementObject = copy;
            items = [.. copy.GetAllInChildren<CasinoViewItem>(includeInactive: true)];
            eventListener = copy.Get<ICasinoViewPlacementEventListener>();
            WireItems();
        }

        if (hasItem)
        {
            PlacementObject!.SetActive(placementActive);
        }

        return PlacementObject;
    }

    // The placed item's touchable parts report to the view; an item loaded before the spot had a
    // view is wired when the view comes (each part subscribes once).
    private void WireItems()
    {
        if (casinoView is not { } view)
        {
            return;
        }

        foreach (var viewItem in items)
        {
            viewItem.Init(view, this);
        }
    }

    // The item's template: the loaded bundle's, else the one built in under the bundle's name. The
    // bundle must be loaded (built in or downloaded) for either to count.
    private SceneObject? FindTemplate(string name)
    {
        var log = LogManager.Slot.ValueOrNull;
        if (AssetBundleManager.Slot.ValueOrNull is not { } bundles || !bundles.isAssetBundleLoaded(PLACEMENTS_BUNDLE))
        {
            log?.LogError("The bundle " + PLACEMENTS_BUNDLE + " is not loaded; the spot " + placementTag + " stays empty (item " + name + ")");
            return null;
        }

        var template = ResourceManager.Slot.ValueOrNull is { } resources
            ? resources.LoadPrefab(name, PLACEMENTS_BUNDLE)
            : Object.Engine.Templates.Get(name, PLACEMENTS_BUNDLE);
        if (template == null)
        {
            log?.LogError("The bundle " + PLACEMENTS_BUNDLE + " has no template " + name + "; the spot " + placementTag + " stays empty");
        }

        return template;
    }
}
