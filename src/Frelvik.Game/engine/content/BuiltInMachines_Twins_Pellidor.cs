namespace Frelvik.Game.SpinEngine.Content;

public static partial class BuiltInMachines
{
    /// <summary>The sibling Pellidor app's id, whose twins are below.</summary>
    public const string PELLIDOR_APP_ID = "pellidorslots";

    // The jade pagoda and the twin dragons, under the gong of the blossom temple.
    private static IEnumerable<MachineTwin> PellidorTwins() =>
    [
        new(MachineTwin.TagOf("fv_jadepagoda", PELLIDOR_APP_ID), "fv_jadepagoda", PELLIDOR_APP_ID),
        new(MachineTwin.TagOf("fv_doubledragon", PELLIDOR_APP_ID), "fv_doubledragon", PELLIDOR_APP_ID),
    ];
}
