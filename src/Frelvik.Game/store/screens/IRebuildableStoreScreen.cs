namespace Frelvik.Game.Store.Screens;

/// <summary>A store screen that rebuilds its view from the catalogue's current packs (after a reload the store manager asked for).</summary>
public interface IRebuildableStoreScreen
{
    void RebuildView();
}
