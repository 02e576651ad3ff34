/*
 * Chooses a built-in weight table for a machine that does not use its own and turns it into fresh
 * odds records. getDefaultOdds tests the layout and then the machine's features, and calls one
 * setter. Each setter only names a table and passes it to Append, which adds one OddsData per reel
 * to the list it is given. The jackpot flag travels along to Append, where it settles whether the
 * jackpot symbol gets the table's weight or 0.
 */
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;

namespace Frelvik.Game.SpinEngine.Odds;

public static partial class DefaultOddsData
{
    /// <summary>The built-in table chosen by layout and kind, with the machine's flying-sack odds.</summary>
    public static OddsTypeData getDefaultOdds(
        MachineTableType tableType,
        bool stickyWilds,
        bool hasBonus,
        MachineType machineType,
        HeightConfiguration heightConfiguration,
        bool tallWilds,
        bool hasJackpot,
        string machineTag,
        IFlyingSackOdds flyingSackOdds)
    {
        ArgumentNullException.ThrowIfNull(heightConfiguration);
        var result = new OddsTypeData(flyingSackOdds);
        var odds = result.Odds;
        // Cases are tried from top to bottom and the first match wins, so a 4x5 cascade machine
        // that also has stacked symbols and tall wilds gets the cascade table. A layout whose
        // conditions all fail ends in the default: a 4x5 machine with none of the three plays the
        // standard table.
        switch (tableType)
        {
            // A 3x5 layout with sticky wilds shares the tall 4x5 table; without them it falls
            // through to the default.
            case MachineTableType.TABLE_3X5 when stickyWilds:
                setDefaultOddsFor4X5Tall(odds, hasJackpot);
                break;
            case MachineTableType.TABLE_4X5 when machineType == MachineType.CASCADE:
                setDefaultOddsFor4X5Cascade(odds, hasJackpot);
                break;
            case MachineTableType.TABLE_4X5 when heightConfiguration.isStackedSymbols():
                SetDefaultOddsFor4X5StackedSymbols(odds, hasJackpot);
                break;
            case MachineTableType.TABLE_4X5 when tallWilds:
                setDefaultOddsFor4X5Tall(odds, hasJackpot);
                break;
            case MachineTableType.TABLE_3X3:
                if (hasBonus)
                {
                    setDefaultOddsFor3x3Machine(odds, hasJackpot);
                }
                else
                {
                    setDefaultOddsFor3x3NoBonusMachine(odds, hasJackpot);
                }

                break;
            case MachineTableType.TABLE_1X3 when machineType == MachineType.CLASSIC:
                setDefaultOddsFor1x3ClassicMachine(odds, hasJackpot);
                break;
            case MachineTableType.TABLE_4X4X4X3X2 when tallWilds:
                setDefaultOddsFor4X4X4X3X2Tall(odds, hasJackpot);
                break;
            case MachineTableType.TABLE_3X4X4X4X3:
                setDefaultOddsFor3X4X4X4X3(odds, hasJackpot);
                break;
            // Only this branch reads the machine tag, so the 3-2-1-sack weights reach just those
            // machines that no case above has claimed.
            default:
                setDefaultOdds(odds, hasJackpot, machineTag);
                break;
        }

        return result;
    }

    /// <summary>The standard table: per-reel 3-2-1-sack weights for the machines the definer names so, uniform weights otherwise.</summary>
    public static void setDefaultOdds(List<OddsData> odds, bool hasJackpot, string machineTag) =>
        Append(
            odds,
            MachineDefiner.getMachineDefinition(machineTag) == eMachineDefinition.DEFINITION_3_2_1_SACK
                ? DefaultOddsTables.ThreeTwoOneSack
                : DefaultOddsTables.UniformStandard,
            hasJackpot);

    public static void setDefaultOddsFor4X5Tall(List<OddsData> odds, bool hasJackpot) => Append(odds, DefaultOddsTables.Tall4X5, hasJackpot);

    public static void setDefaultOddsFor4X5Cascade(List<OddsData> odds, bool hasJackpot) => Append(odds, DefaultOddsTables.Cascade4X5, hasJackpot);

    public static void SetDefaultOddsFor4X5StackedSymbols(List<OddsData> odds, bool hasJackpot) => Append(odds, DefaultOddsTables.Stacked4X5, hasJackpot);

    public static void setDefaultOddsFor3x3Machine(List<OddsData> odds, bool hasJackpot) => Append(odds, DefaultOddsTables.Machine3x3, hasJackpot);

    public static void setDefaultOddsFor3x3NoBonusMachine(List<OddsData> odds, bool hasJackpot) => Append(odds, DefaultOddsTables.Machine3x3NoBonus, hasJackpot);

    public static void setDefaultOddsFor1x3ClassicMachine(List<OddsData> odds, bool hasJackpot) => Append(odds, DefaultOddsTables.Classic1x3, hasJackpot);

    public static void setDefaultOddsFor4X4X4X3X2Tall(List<OddsData> odds, bool hasJackpot) => Append(odds, DefaultOddsTables.Tall4X4X4X3X2, hasJackpot);

    public static void setDefaultOddsFor3X4X4X4X3(List<OddsData> odds, bool hasJackpot) => Append(odds, DefaultOddsTables.Machine3X4X4X4X3, hasJackpot);

    /// <summary>Appends the table's reels, each a new weight table with the entries in the table's order.</summary>
    private static void Append(List<OddsData> odds, DefaultOddsTable table, bool hasJackpot)
    {
        ArgumentNullException.ThrowIfNull(odds);
        // Reels are added behind those already in the list, so a second call on the same list
        // lengthens the set instead of replacing it.
        foreach (var reel in table.reels)
        {
            // A new record per reel keeps the shared table unchanged when the owner of the result
            // later alters its odds.
            var reelOdds = new OddsData();
            foreach (var entry in reel)
            {
                // An entry with an item identifier is stored under that name with its own weight,
                // whatever hasJackpot says.
                if (entry.itemIdentifier != null)
                {
                    reelOdds.setOddsForSymbol(entry.kind, entry.itemIdentifier, entry.weight);
                }
                else
                {
                    // The jackpot entry's own weight is not used here: with a jackpot the table's
                    // jackpotWeight counts, and without one the symbol is still set, with weight
                    // 0.
                    var weight = entry.kind == OddsData.SYMBOLS.JACKPOT ? (hasJackpot ? table.jackpotWeight : 0) : entry.weight;
                    reelOdds.setOddForSymbol(entry.kind, weight);
                }
            }

            odds.Add(reelOdds);
        }
    }
}
