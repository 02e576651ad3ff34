namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>How many slots of the page grid a tile fills.</summary>
public enum SlotFrelvikMachineBlockSize
{
    /// <summary>A regular tile of one slot.</summary>
    BlockSizeOne = 0,

    /// <summary>A tall tile of two slots.</summary>
    BlockSizeTwo = 1,
}
