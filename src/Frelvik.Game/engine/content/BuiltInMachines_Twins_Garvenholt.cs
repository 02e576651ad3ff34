namespace Frelvik.Game.SpinEngine.Content;

public static partial class BuiltInMachines
{
    /// <summary>The sibling Garvenholt app's id, whose twins are below.</summary>
    public const string GARVENHOLT_APP_ID = "garvenholtslots";

    // The knights' quest and the frost peaks, the northern fortress's two halls.
    private static IEnumerable<MachineTwin> GarvenholtTwins() =>
    [
        new(MachineTwin.TagOf("fv_knightsquest", GARVENHOLT_APP_ID), "fv_knightsquest", GARVENHOLT_APP_ID),
        new(MachineTwin.TagOf("fv_frostpeaks", GARVENHOLT_APP_ID), "fv_frostpeaks", GARVENHOLT_APP_ID),
    ];
}
