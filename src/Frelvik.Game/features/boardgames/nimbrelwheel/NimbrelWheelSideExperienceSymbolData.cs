using System.Text;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// A cell mark of the wheel machine: a wheel symbol of a triggering spin, a joker caught under a
/// frame, or the free-spin mark on each column's top cell that tells the reels the phase. The reel's
/// part fills in the symbol that shows the cell.
/// </summary>
public sealed class NimbrelWheelSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.NIMBREL_WHEEL_DATA;

    public bool isWheel { get; set; }

    public bool isJoker { get; set; }

    public Symbol? symbol { get; set; }

    /// <summary>Not filled by this feature.</summary>
    public Reel? reel { get; set; }

    public bool IsInFreeSpin { get; set; }

    public bool ShouldAnimate { get; set; }

    public static NimbrelWheelSideExperienceSymbolData Wheel() => new() { isWheel = true, ShouldAnimate = true };

    public static NimbrelWheelSideExperienceSymbolData Joker() => new() { isJoker = true, ShouldAnimate = true };

    public static NimbrelWheelSideExperienceSymbolData FreeSpin() => new() { IsInFreeSpin = true };

    /// <summary>The mark's fields, one a line, for the log.</summary>
    public string Print()
    {
        var text = new StringBuilder();
        text.Append("isWheel= ").Append(isWheel).Append('\n');
        text.Append("isJoker= ").Append(isJoker).Append('\n');
        if (symbol is { IsAlive: true } shown)
        {
            text.Append("symbol= ").Append(shown.sprite?.Object.Name).Append('\n');
        }

        if (reel is { IsAlive: true } column)
        {
            text.Append("reel= ").Append(column.reelNumber).Append('\n');
        }

        text.Append("isInFreeSpin= ").Append(IsInFreeSpin).Append('\n');
        text.Append("shouldAnimate= ").Append(ShouldAnimate);
        return text.ToString();
    }
}
