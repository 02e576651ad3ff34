using Frelvik.Game.Lobbies.Tiles;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>The tiles of machines with progressive jackpots show the player's golden jackpot; whoever shows it hears of each tile the grid builds.</summary>
public sealed partial class FVLobbyGUI
{
    /// <summary>Called with every tile the grid builds, once the tile is wired; set by the product's lobby extension.</summary>
    public Action<FVLobbyMachineButton>? onMachineButtonCreated { get; set; }

    private void AnnounceNewTiles(List<FVLobbyMachineButton> newTiles)
    {
        if (onMachineButtonCreated is not { } created)
        {
            return;
        }

        foreach (var tile in newTiles)
        {
            created(tile);
        }
    }
}
