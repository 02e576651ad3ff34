using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Respins.Varizoruzi;

/// <summary>
/// The reel's part of the VarizorUzi feature: its cells' records learn the reel symbol and reel that
/// show them, and the reels of an expansion spin stand still (the spin's first VarizorUzi record decides).
/// </summary>
public sealed class ReelVarizorUziSideExperience(MachineSettings settings, Reel reel) : NeutralReelSideExperience(settings: settings, reel: reel)
{
    public MachineSettings m_MachineSettings { get; } = settings;

    public Reel m_Reel { get; } = reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        foreach (var data in symbolData?.sideExperiences.OfType<VarizorUziSideExperienceSymbolData>() ?? [])
        {
            data.Symbol = symbol;
            data.Reel = m_Reel;
        }
    }

    public override bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) =>
        currentSpinResult?.resultSet?.sideExperiencesResultData.OfType<VarizorUziSideExperienceResultData>().FirstOrDefault() is not { } record
        || record.ShouldAnimateReels;
}
