namespace Frelvik.Game.SpinEngine.Content;

public static partial class BuiltInMachines
{
    /// <summary>The sibling Nimbrel app's id, whose twins are below.</summary>
    public const string NIMBREL_APP_ID = "nimbrelslots";

    // The Nimbrel app's two machines: the cherry classic and the frost peaks, as they are.
    private static IEnumerable<MachineTwin> NimbrelTwins() =>
    [
        new(MachineTwin.TagOf("fv_cherryclassic", NIMBREL_APP_ID), "fv_cherryclassic", NIMBREL_APP_ID),
        new(MachineTwin.TagOf("fv_frostpeaks", NIMBREL_APP_ID), "fv_frostpeaks", NIMBREL_APP_ID),
    ];
}
