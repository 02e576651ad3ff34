/*
 * Fills an FVTabLobbyProvider from ServerOrder, lays the all tab it returns out as tiles, and
 * queues steps that change some of them. Each entry's block size is read back from the provider,
 * and the machines' faces are baked before the tiles are built. One loop then fills the grid
 * column by column and keeps the buttons of single tiles in a dictionary. The queued steps run
 * later and find their tiles by tag, so a tag they name has to stay in ServerOrder.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The lobby's all tab as a grid of machine tiles in server order, a double tile first and
/// coming-soon tiles closing the last column; one tile is locked at its level, one downloads, one
/// still needs its download and one is a favourite; the more-games tile, and labels on three tiles.
/// </summary>
public sealed class LobbyTilesTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const float ColumnWidth = 320f;
    /// <summary>
    /// Pitch between the two rows, so single tiles sit 155 above or below the grid's origin.
    /// </summary>
    private const float RowHeight = 310f;
    private static readonly string[] ServerOrder = ["fv_goldenlines", "fv_cherryclassic", "fv_frostpeaks", "fv_jaguarways", "fv_treasuresofpersia", MoreGames];
    private const string MoreGames = "moregames";
    /// <summary>
    /// Filled while the grid is laid out; double tiles are not entered, so look those up under the
    /// grid instead.
    /// </summary>
    private readonly Dictionary<string, FVLobbyMachineButton> tiles = new(StringComparer.Ordinal);

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, root.Engine.Log);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "LOBBY", "All machines in server order: a locked tile, a download under way, one still to download");

        var provider = new FVTabLobbyProvider();
        provider.machineTagToBlockSize["fv_goldenlines"] = 2;
        provider.setMachinesFromServer(ListedEssentials.Stepped(ServerOrder, 4));
        var all = provider.getMachinesListForTab(eTabType.ALL, null);
        // An entry the provider has no machine data for counts as one cell.
        var sizes = all.Select(tag => provider.getMachineDataForMachine(tag)?.blockSize ?? 1).ToList();
        // Coming-soon and more-games entries are dropped because a look is read from a built-in
        // machine's settings; the block size read relies on each remaining tag having machine
        // data.
        LobbyTileArt.Build(Engine, all.Distinct().Where(t => t is not (FVTabLobbyProvider.COMING_SOON_STRING or MoreGames)).Select(tag =>
            (tag, provider.getMachineDataForMachine(tag)!.blockSize, LobbyTileLook.Of(BuiltInMachines.Load(tag, Engine.Log, resources).Settings, Engine.Log))));

        var grid = new SceneObject("Grid", root) { LocalPosition = new Vector3(0f, -60f, 0f) };
        // Two cells make a column, rounded up: a double tile, four single machines, the more-games
        // tile and three coming-soon tiles are 10 cells, and (10 + 1) / 2 gives 5 columns.
        var columns = (sizes.Sum() + 1) / 2;
        var column = 0;
        var row = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var tag = all[i];
            var comingSoon = tag == FVTabLobbyProvider.COMING_SOON_STRING;
            // The coming-soon tag can occur several times, so the index is appended to keep the
            // tiles' names apart.
            var tile = tag == MoreGames ? LobbyTileBuilder.BuildMoreGames(grid, tag) : LobbyTileBuilder.Build(grid, comingSoon ? tag + i : tag, sizes[i], comingSoon);
            // Centres the columns on the grid: with five of them x runs from -640 to 640.
            var x = (column - (columns - 1) / 2f) * ColumnWidth;
            // A double tile takes both rows of its column, so it must come when row is 0, as it
            // does at the head of the list.
            if (sizes[i] == 2)
            {
                tile.LocalPosition = new Vector3(x, 0f, 0f);
                column++;
                continue;
            }

            tile.LocalPosition = new Vector3(x, row == 0 ? RowHeight / 2f : -RowHeight / 2f, 0f);
            row = 1 - row;
            // The column advances only once row has flipped back to 0, that is after the lower
            // tile.
            column += row == 0 ? 1 : 0;
            if (tile.Get<FVLobbyMachineButton>() is { } button)
            {
                tiles[tag] = button;
            }
        }

        AddStep("lock, download and favourite tiles", () =>
        {
            tiles["fv_frostpeaks"].init("8");
            tiles["fv_frostpeaks"].updateLockState(true);
            tiles["fv_jaguarways"].setDownloadIndicationOn();
            tiles["fv_jaguarways"].setStageDownloadStatus(true);
            tiles["fv_jaguarways"].setStageDownloadProgress(0.63f);
            tiles["fv_treasuresofpersia"].setDownloadIndicationOn();
            tiles["fv_cherryclassic"].IsFavoriteMachine = true;
            tiles["fv_cherryclassic"].setFavoriteState();
        });
        AddStep("hot, new and sneak-peek labels", () =>
        {
            foreach (var (tag, label) in new[] { ("fv_cherryclassic", LobbyTileArt.LABEL_HOT), ("fv_treasuresofpersia", LobbyTileArt.LABEL_NEW), ("fv_goldenlines", LobbyTileArt.LABEL_SNEAK_PEEK) })
            {
                var ribbon = LobbyTileBuilder.BuildLabel(label, label);
                // The double tile has no entry in the dictionary, so its ribbon's parent is found
                // by name under the grid.
                ribbon.SetParent(tiles.TryGetValue(tag, out var tile) ? tile.Object : grid.FindChild(tag), keepWorldPosition: false);
                ribbon.LocalPosition = LobbyTileBuilder.LabelCorner(provider.getMachineDataForMachine(tag)!.blockSize);
            }
        });
        AddStep("press the locked tile: its tooltip pops over the padlock", () => tiles["fv_frostpeaks"].button!.SimulateClick());
        AddAssert("the all tab closes with three coming-soon tiles (the more-games tile is the seventh cell)", () => provider.getNumOfComingSoonMachinesForAllTab() == 3);
        AddAssert("the locked tile shows its level", () => tiles["fv_frostpeaks"].machineLockLayer!.textComponent!.Text == "UNLOCKS AT\nLEVEL 8");
        AddAssert("the downloading tile ignores presses", () => !tiles["fv_jaguarways"].canBeSkipped());
    }
}
