namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The frame round the casino's emblem shows how many members the casino has: more than 99
/// golden, more than 40 silver, otherwise bronze. The world emblems, the HUD, the machine panels
/// and the stage loader all choose by this rule.
/// </summary>
public static class CasinoEmblemFrames
{
    public const string BRONZE_FRAME = "bronze_frame";
    public const string SILVER_FRAME = "silver_frame";
    public const string GOLDEN_FRAME = "golden_frame";

    /// <summary>The frame picture (of "emblem_sprites") for a casino of <paramref name="members"/> members.</summary>
    public static string ForMembers(long members) => members > 99 ? GOLDEN_FRAME : members > 40 ? SILVER_FRAME : BRONZE_FRAME;
}
