using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The wheel machine's spinning strips: the feature symbol that does not matter in the current
/// phase (the joker in base spins, the wheel symbol in free spins) spins disguised as the first
/// symbol ("item_01"): the sprite the machine names for NORMAL_1, since sprite names are shared by
/// every machine's atlas. A reel's phase is read from its top result cell, which carries the
/// free-spin mark first on every free spin.
/// </summary>
public sealed class NimbrelWheelStripSymbolsSideExperience(string? machineTag = null, MachineSettings? settings = null) : NeutralReelSystemSideExperience(machineTag, settings)
{
    /// <summary>The item an out-of-phase symbol spins as.</summary>
    public const string DISGUISE_ITEM = "item_01";

    public bool m_isInFreeSpins { get; private set; }

    /// <summary>The identifier disguised in the current phase.</summary>
    public string OutOfPhaseIdentifier => m_isInFreeSpins ? NimbrelWheelSideExperience.WheelIdentifier : NimbrelWheelSideExperience.JokerIdentifier;

    public override void ModifySymbolDimensionsBeforeGeneration(List<SymbolDimensions> symbolDimensions, ResultSymbolData?[] results, int reelIndex)
    {
        m_isInFreeSpins = false;
        if (results is { Length: > 0 } && results[0]?.sideExperiences.OfType<NimbrelWheelSideExperienceSymbolData>().FirstOrDefault() is { IsInFreeSpin: true })
        {
            m_isInFreeSpins = true;
        }
    }

    public override void ModifyPopulationBeforeResultPopulation(int reelIndex, List<Symbol> reelSymbolList, MachineSettings machineSettings)
    {
        if (reelSymbolList is null)
        {
            return;
        }

        var hidden = OutOfPhaseIdentifier;
        var disguise = DisguiseSprite(machineSettings ?? Settings);
        foreach (var symbol in reelSymbolList)
        {
            if (symbol?.dimensions?.itemIdentifier == hidden)
            {
                symbol.ShowSprite(disguise);
            }
        }
    }

    /// <summary>The machine's first sprite of NORMAL_1, else "item_01".</summary>
    public static string DisguiseSprite(MachineSettings? settings) =>
        settings?.data.symbolSpritesDefinitions.symbolsList.Find(e => e.symbol == OddsData.SYMBOLS.NORMAL_1)?.spriteNames.Find(n => !string.IsNullOrEmpty(n))
        ?? DISGUISE_ITEM;

    public override bool HasReelBuildUp(int reelIndex) => true;

    public override int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex) => -1;
}
