namespace Frelvik.Game.Lobbies.Tabs;

/// <summary>Which way a tile's favourite toggle went.</summary>
public enum eFavoriteMachineAction
{
    AddedMachineToFavorites = 0,
    RemovedMachineFromFavorites = 1,
}
