/*
 * Adds one sibling app's machines to the shared Twins list, through which TwinOf and Load find
 * them by tag.
 */
namespace Frelvik.Game.SpinEngine.Content;

public static partial class BuiltInMachines
{
    /// <summary>The sibling Savrine app's id.</summary>
    public const string SAVRINE_APP_ID = "savrineslots";

    /// <summary>
    /// LoadTwin reads assets directly under the second argument, so that must be a machine's own
    /// tag, not another twin's.
    /// </summary>
    private static IEnumerable<MachineTwin> SavrineTwins() =>
    [
        new(MachineTwin.TagOf("fv_treasuresofpersia", SAVRINE_APP_ID), "fv_treasuresofpersia", SAVRINE_APP_ID),
        new(MachineTwin.TagOf("fv_vivivivo", SAVRINE_APP_ID), "fv_vivivivo", SAVRINE_APP_ID),
        new(MachineTwin.TagOf("fv_rizazevadivuvi", SAVRINE_APP_ID), "fv_rizazevadivuvi", SAVRINE_APP_ID),
    ];
}
