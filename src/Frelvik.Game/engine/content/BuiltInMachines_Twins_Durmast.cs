namespace Frelvik.Game.SpinEngine.Content;

public static partial class BuiltInMachines
{
    /// <summary>The sibling Durmast app's id, whose twins are below.</summary>
    public const string DURMAST_APP_ID = "durmastslots";

    // The Persian treasures machine, the Vivo ways machine and the jade dragon, each under the Durmast
    // tag the skin's reel tables key. A twin's switches over its base's definition go in its Changes.
    private static IEnumerable<MachineTwin> DurmastTwins() =>
    [
        new(MachineTwin.TagOf("fv_treasuresofpersia", DURMAST_APP_ID), "fv_treasuresofpersia", DURMAST_APP_ID),
        new(MachineTwin.TagOf("fv_vivivivo", DURMAST_APP_ID), "fv_vivivivo", DURMAST_APP_ID),
        new(MachineTwin.TagOf("fv_jadedragon", DURMAST_APP_ID), "fv_jadedragon", DURMAST_APP_ID),
    ];
}
