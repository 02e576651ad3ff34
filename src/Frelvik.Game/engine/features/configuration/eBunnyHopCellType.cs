namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>What a cell of the bunny-hop board holds; stored by name in the saved game.</summary>
public enum eBunnyHopCellType
{
    /// <summary>Nothing.</summary>
    NONE = 0,

    /// <summary>Nothing either: the shuffle never deals it, only a saved game can hold it.</summary>
    GO = 1,

    /// <summary>The bunny hops on, fast, by a boost roll.</summary>
    BOOST = 2,

    /// <summary>The board is dealt again.</summary>
    SHUFFLE = 3,

    /// <summary>Pays the coin prize in bets per line.</summary>
    COIN = 4,

    /// <summary>Pays the money-sack prize in bets per line.</summary>
    MONEY_SACK = 5,

    /// <summary>Pays the bunny prize in bets per line.</summary>
    BUNNY = 6,
}
