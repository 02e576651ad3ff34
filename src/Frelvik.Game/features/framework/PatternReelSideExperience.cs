using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The per-reel part most features share: as the reel shows a result it links each of the feature's
/// cell records to the symbol and reel that show the cell; every other hook leaves the reel alone.
/// </summary>
public class PatternReelSideExperience<TData>(SideExperienceDataType dataType, Reel reel, string? machineTag = null, MachineSettings? settings = null)
    : NeutralReelSideExperience(machineTag, settings, reel)
    where TData : PatternSideExperienceSymbolData
{
    public SideExperienceDataType DataType { get; } = dataType;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        ArgumentNullException.ThrowIfNull(symbolData);
        foreach (var mark in symbolData.sideExperiences.OfType<TData>().Where(d => d.type == DataType))
        {
            mark.symbol = symbol;
            mark.reel = Reel;
        }
    }
}
