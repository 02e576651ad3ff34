namespace Frelvik.Game.SpinEngine.Content;

public static partial class BuiltInMachines
{
    /// <summary>The product's older paged-lobby app's id, whose twins are below.</summary>
    public const string SLOTFRELVIK_APP_ID = "slotfrelvikslots";

    // The paged lobby's catalogue fixes its tags: the wheel game and the dragon match game of its
    // first page, and the tall tiger tile of its last page, played by this build's machines.
    private static IEnumerable<MachineTwin> SlotFrelvikTwins() =>
    [
        new("nimbrelfrelvikslot", "fv_nimbrelwheel", SLOTFRELVIK_APP_ID),
        new("dragonmatchslots", "fv_dragonmatch", SLOTFRELVIK_APP_ID),
        new("tigerblizzardslots", "fv_wolfwinter", SLOTFRELVIK_APP_ID),
    ];
}
