using System.Globalization;
using Frelvik.Game.Features.InSpinRewards.ScatterOdds;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens.Scatter.ScatterOdds;

/// <summary>What the scatter's symbol popups share: the choice a win carries, the free-spin header, the item sprites.</summary>
public static class ScatterOddsPopupShared
{
    /// <summary>The last choice record on the win; null when the win carries none (a retrigger that kept its symbol).</summary>
    public static SymbolOddsScatterChangeSideExperienceResultData? ChoiceOf(IWin win) =>
        win?.SideExperienceResultData?.OfType<SymbolOddsScatterChangeSideExperienceResultData>().LastOrDefault();

    /// <summary>The header whose number equals the scatter's free spins exactly (5, 10 or 15); null for any other count.</summary>
    public static SceneObject? HeaderFor(long freeSpins, SceneObject? spins5, SceneObject? spins10, SceneObject? spins15) => freeSpins switch
    {
        5 => spins5,
        10 => spins10,
        15 => spins15,
        _ => null,
    };

    /// <summary>The sprite of item <paramref name="number"/> (1-based): "item_0" and the number, after the content's prefix.</summary>
    public static string ItemSprite(string? prefix, int number) => (prefix ?? string.Empty) + "item_0" + number.ToString(CultureInfo.InvariantCulture);
}
