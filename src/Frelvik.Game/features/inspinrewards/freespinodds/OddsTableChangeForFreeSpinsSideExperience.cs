using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.InSpinRewards.FreeSpinOdds;

/// <summary>
/// Plays a free-spins series on the odds table its award size selects: the first entry whose
/// size equals the awarded count is picked when a series starts, a retrigger lengthens the
/// series on the same table, and every spin of the series but its last marks the top cell of the
/// first five reels (the reels there are, on a smaller grid) with the entry, for the scrolling strips.
/// Nothing is stored: a series in progress is forgotten with the machine.
/// </summary>
public sealed class OddsTableChangeForFreeSpinsSideExperience : SideExperienceAbstract
{
    /// <summary>The reels whose top cell carries the series's record.</summary>
    public const int MARKED_REELS = 5;

    public OddsTableChangeForFreeSpinsSideExperience(OddsTableChangeForFreeSpinsSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        m_Settings = settings;
    }

    public OddsTableChangeForFreeSpinsSettings m_Settings { get; }

    public OddsTableChangeForFreeSpinsOdds m_Odds { get; } = new();

    /// <summary>The free spins still to play in the series; 0 outside one.</summary>
    public int m_ActiveFreeSpins { get; private set; }

    /// <summary>The entry of the current (or last) series; null when its award matched none.</summary>
    public OddsTableFreeSpinsDefinition? m_PickedTableDefinition { get; private set; }

    public override bool canCompleteExperience() => false;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => m_Odds;

    public override void OnAddedFreeSpins(int freeSpins)
    {
        if (freeSpins > 0 && m_ActiveFreeSpins == 0)
        {
            m_PickedTableDefinition = m_Settings.oddsTableFreeSpinsPairDefinitions?.FirstOrDefault(d => d is not null && d.freeSpinsToTrigger == freeSpins);
            m_Odds.currentOddsTableId = m_PickedTableDefinition?.tableId;
        }

        m_ActiveFreeSpins += freeSpins;
    }

    // The engine counts a scatter's own award inside the spin and the machine screen hands on only
    // what its screens give on top, so a spin that won free spins starts (or lengthens) the series
    // once it has ended: the next spin already asks for the award's table.
    public override void onSpinEnded(ISpinResult spinResult)
    {
        if (spinResult is { hasScatter: true, freeSpins: > 0 })
        {
            OnAddedFreeSpins(spinResult.freeSpins);
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        if (m_ActiveFreeSpins < 2)
        {
            m_ActiveFreeSpins = 0;
            m_Odds.currentOddsTableId = null;
            return;
        }

        m_ActiveFreeSpins--;
        if (m_PickedTableDefinition is not { } picked || resultSet is null)
        {
            return;
        }

        var reels = resultSet.actualSymbols;
        for (var reel = 0; reel < Math.Min(MARKED_REELS, reels.Length); reel++)
        {
            if (reels[reel] is { Length: > 0 } cells && cells[0] is { } top)
            {
                top.AddSideExperienceData(new OddsTableChangeForFreeSpinsSymbolData(picked));
            }
        }
    }
}
