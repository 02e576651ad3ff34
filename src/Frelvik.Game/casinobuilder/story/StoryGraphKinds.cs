/*
 * Fills a graph catalog with the casino's story graph type and its node types, one generic call
 * per type. It keeps no state, so the result lives only in the catalog passed in, and a new story
 * node needs its own call here to be registered by it.
 */
using Frelvik.Game.CasinoBuilder.Story.Nodes;
using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Game.CasinoBuilder.Story;

/// <summary>The casino's story graph kind and its story nodes, as a graph description names them.</summary>
public static class StoryGraphKinds
{
    /// <summary>Adds the story sequence kind and the story nodes to <paramref name="catalog"/>.</summary>
    public static void Register(GraphCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // Story nodes cast their graph to this type to reach the lobby, world view and HUD; in
        // another graph kind they find none.
        catalog.RegisterGraph<StorySequence>();
        catalog.RegisterNode<ShowGUI>();
        catalog.RegisterNode<HideGUI>();
        catalog.RegisterNode<SetUserInputBlocked>();
        catalog.RegisterNode<ShowNextCharactersDialog>();
        catalog.RegisterNode<GetCasinoView>();
        catalog.RegisterNode<GetLobby>();
        catalog.RegisterNode<GetSection>();
        catalog.RegisterNode<EnableSection>();
        catalog.RegisterNode<DisableSection>();
        catalog.RegisterNode<WaitForCompletionOfMultiFlow>();
        catalog.RegisterNode<PanCasinoCamera>();
        catalog.RegisterNode<ZoomCasinoCamera>();
        catalog.RegisterNode<OpenItemFindScreen>();
        catalog.RegisterNode<runItemSelectionPlacement>();
        catalog.RegisterNode<LoadInputKeyFromCasinoData>();
        catalog.RegisterNode<CloseDialogScreen>();
        // Loads an item without animating it; the next node loads and animates, while
        // PlacementAnimation animates only an item already standing there.
        catalog.RegisterNode<ChangeCasinoPlacement>();
        catalog.RegisterNode<ChangeCasinoPlacementAnimation>();
        catalog.RegisterNode<CameraSplinePath>();
        catalog.RegisterNode<PlacementAnimation>();
        catalog.RegisterNode<CasinoPlacementAnimationTrigger>();
        catalog.RegisterNode<RunLobbyTutorialStep>();
    }
}
