using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>The reel's part of the free-spin numbers: each scatter record learns the reel symbol that shows its cell and this reel.</summary>
public sealed class ReelFreeSpinNumberGeneratorSideExperience(string machineTag, MachineSettings settings, Reel reel)
    : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel)
{
    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<FreeSpinNumberGeneratorSymbolData>())
        {
            record.Symbol = symbol;
            record.Reel = Reel;
        }
    }
}
