using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    private const string MysteryBoxIdentifier = "MYSTERY_BOX";

    // A machine whose odds can land mystery boxes pays one only through a special pay-table value
    // of at least 1 for some number of boxes; without it the boxes would land and never pay.
    private static void CheckMysteryBox(MachineSettings settings, string where, StoredFormReader reader)
    {
        if (!YieldedIdentifiers(settings).Any(y => y.Identifier == MysteryBoxIdentifier))
        {
            return;
        }

        var rows = settings.payTableData.useTableData ? settings.payTableData.data : [];
        var pays = rows.Any(r => r.symbolIdentifier == OddsData.SYMBOLS.MYSTERY_BOX
            && r.valueType == PayTableValue.PayTableValueType.SPECIAL && r.pay.Any(v => v >= 1));
        if (!pays)
        {
            reader.Error($"{where}can land '{MysteryBoxIdentifier}' but its pay table gives it no special value of at least 1, so a mystery box would never pay");
        }
    }
}
