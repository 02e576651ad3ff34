namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>What one part of an opened crate is.</summary>
public enum eCrateContentsType
{
    ITEM = 0,
    COINS = 1,
}
