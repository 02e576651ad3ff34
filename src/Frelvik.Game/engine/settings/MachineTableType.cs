namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>Reel layout of a machine; its rows, columns and reel lengths are in <see cref="MachineTableDimensionsTable"/>.</summary>
public enum MachineTableType
{
    TABLE_3X5 = 0,
    TABLE_4X5 = 1,
    TABLE_3X3 = 2,
    TABLE_1X3 = 3,
    TABLE_4X4X4X3X2 = 4,
    TABLE_3X4X4X4X3 = 5,
    TABLE_6X6 = 6,
    TABLE_3X3_CLASSIC_NIMBREL = 7,
    TABLE_6X4 = 8,
    TABLE_6X5 = 9,
    TABLE_5X5 = 10,
    TABLE_5X6 = 11,
    TABLE_2X4X4X4X2 = 12,
    TABLE_3X3X3X7X7X7 = 13,
}
