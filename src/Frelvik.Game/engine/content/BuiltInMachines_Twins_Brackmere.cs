namespace Frelvik.Game.SpinEngine.Content;

public static partial class BuiltInMachines
{
    /// <summary>The sibling Brackmere app's id.</summary>
    public const string BRACKMERE_APP_ID = "brackmereslots";

    // The Brackmere twins keep the tags their reel tables are keyed by ("zorrin"), not the app id.
    private static IEnumerable<MachineTwin> BrackmereTwins() =>
    [
        new("vivivivozorrinslots", "fv_vivivivo", BRACKMERE_APP_ID),
        new("rizazevadivuvizorrinslots", "fv_rizazevadivuvi", BRACKMERE_APP_ID),
    ];
}
