using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.Mirror;

/// <summary>
/// The mirror reels' spinning strips: the strips of reels 3 and 4 repeat those of reels 1 and 0, so
/// the strips agree with the mirrored result. The reel system populates the reels in ascending order.
/// A strip shorter than its source copies as far as both reach; a machine of other than five reels
/// keeps its own strips (logged once).
/// </summary>
public sealed class MirrorReelsReelSystemSideExperience(string? machineTag = null, MachineSettings? settings = null) : NeutralReelSystemSideExperience(machineTag, settings)
{
    /// <summary>The number of reels the strip copy is made for.</summary>
    public const int ReelCount = 5;

    private bool m_LoggedOtherReelCount;

    /// <summary>The strip symbols of reel 0 in the current population.</summary>
    public List<Symbol> FirstReel { get; } = [];

    /// <summary>The strip symbols of reel 1 in the current population.</summary>
    public List<Symbol> SecondReel { get; } = [];

    public override int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex) => -1;

    public override void ModifyPopulationBeforeResultPopulation(int reelIndex, List<Symbol> reelSymbolList, MachineSettings machineSettings)
    {
        if (reelSymbolList is null || machineSettings is null || !HasFiveReels(machineSettings))
        {
            return;
        }

        switch (reelIndex)
        {
            case 0:
                // A population that never reached reel 4 leaves nothing behind for the next one.
                FirstReel.Clear();
                FirstReel.AddRange(reelSymbolList);
                break;
            case 1:
                SecondReel.Clear();
                SecondReel.AddRange(reelSymbolList);
                break;
            case 3:
                Copy(SecondReel, reelSymbolList, machineSettings);
                break;
            case 4:
                Copy(FirstReel, reelSymbolList, machineSettings);
                FirstReel.Clear();
                SecondReel.Clear();
                break;
        }
    }

    private static void Copy(List<Symbol> source, List<Symbol> target, MachineSettings machineSettings)
    {
        var count = Math.Min(source.Count, target.Count);
        for (var k = 0; k < count; k++)
        {
            var from = source[k];
            var to = target[k];
            if (from is null || to is null)
            {
                continue;
            }

            var number = from.dimensions is { } kind ? (int)kind.symbolIdentifier : from.symbolIndex;
            to.setSymbol(number, [from.spriteName], machineSettings.HEIGHT_CONFIGURATION);
            if (from.dimensions is { } dimensions)
            {
                to.setSymbol(dimensions);
            }
        }
    }

    private bool HasFiveReels(MachineSettings machineSettings)
    {
        var reels = machineSettings.MACHINE_TABLE_DIMENSIONS.numOfColumns;
        if (reels == ReelCount)
        {
            return true;
        }

        if (!m_LoggedOtherReelCount)
        {
            m_LoggedOtherReelCount = true;
            LogManager.sharedManager.LogWarnning($"{MachineTag ?? machineSettings.machineTag}: the mirror reels copy the strips of five reels only; this machine has {reels} and keeps its own strips");
        }

        return false;
    }
}
