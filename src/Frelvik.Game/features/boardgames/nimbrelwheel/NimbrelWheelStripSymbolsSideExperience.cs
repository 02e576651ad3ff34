using Frelvik.Game.Features.Stubs;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The wheel machine's spinning strips: the feature symbol that does not matter in the current
/// phase (the joker in base spins, the wheel symbol in free spins) spins disguised as the sprite
/// "item_01". A reel's phase is read from its top result cell, which carries the free-spin mark
/// first on every free spin.
/// </summary>
public sealed class NimbrelWheelStripSymbolsSideExperience(string? machineTag = null, MachineSettings? settings = null) : NeutralReelSystemSideExperience(machineTag, settings)
{
    /// <summary>The sprite an out-of-phase symbol spins as.</summary>
    public const string DISGUISE_SPRITE = "item_01";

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
        foreach (var symbol in reelSymbolList)
        {
            if (symbol?.dimensions?.itemIdentifier == hidden)
            {
                symbol.ShowSprite(DISGUISE_SPRITE);
            }
        }
    }

    public override bool HasReelBuildUp(int reelIndex) => true;

    public override int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex) => -1;
}
