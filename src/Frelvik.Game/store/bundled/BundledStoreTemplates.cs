using Frelvik.Platform.Core;

namespace Frelvik.Game.Store.Bundled;

/// <summary>
/// Registers the bundled store's built-in templates under the store bundle's tag (the build's store
/// name, "CombinedStore"): the screen "BundledStore", the same screen under the store's own name (what
/// the store manager loads when the bundle holds none) and the six tile templates.
/// </summary>
public static class BundledStoreTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var tag = BundledStore.TemplateName;
        BundledTileTemplates.Register(engine, tag);
        engine.Templates.Register(BundledStore.TEMPLATE_NAME, BundledStore.Build, tag);
        engine.Templates.Register(tag, BundledStore.Build, tag);
    }
}
