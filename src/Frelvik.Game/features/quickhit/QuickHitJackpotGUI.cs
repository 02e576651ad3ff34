using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.QuickHit;

/// <summary>
/// The quick-hit bar: one item per pot, positions 0 to 5 the 4- to 9-symbol pots, position 6 (when
/// present) the 3-symbol pot. A click on the bar shows the tooltips of the pots not reached.
/// </summary>
public sealed class QuickHitJackpotGUI : Component
{
    public const string TEMPLATE = "QuickHitJackpot";

    public QuickHitJackpotItem[] jackpotItems = [];

    /// <summary>Tooltips name total bets instead of bets per line.</summary>
    public bool ShouldDisplayMinimumTotalBet;

    public UiButton? quickHitJackpotBackground;

    private int m_NumberOfLines;
    private double m_FeatureTax;

    protected override void OnCreated()
    {
        if (quickHitJackpotBackground is not null)
        {
            quickHitJackpotBackground.Clicked += _ => onBarClicked();
        }
    }

    public void onBarClicked()
    {
        foreach (var item in jackpotItems)
        {
            item.onInfoClick();
        }
    }

    /// <summary>The item of a pot kind; none for a kind without one.</summary>
    public QuickHitJackpotItem? ItemOf(eJackpotType kind)
    {
        var position = kind switch
        {
            >= eJackpotType.QUICK_HIT_JACKPOT_4 and <= eJackpotType.QUICK_HIT_JACKPOT_9 => kind - eJackpotType.QUICK_HIT_JACKPOT_4,
            eJackpotType.QUICK_HIT_JACKPOT_3 when jackpotItems.Length > 6 => 6,
            _ => -1,
        };
        return position >= 0 && position < jackpotItems.Length ? jackpotItems[position] : null;
    }

    public void setQuickHitJackpotAmount(eJackpotType kind, long amount) => ItemOf(kind)?.setAmountForJackpot(amount);

    public void setQuickHitJackpotStatus(eJackpotType kind, bool active) => ItemOf(kind)?.setStatusForJackpot(active);

    public long getJackpotItemCurrentValue(eJackpotType kind) => ItemOf(kind)?.currentJackpotAmount ?? 0;

    /// <summary>
    /// Gives each pot's item the bet its tooltip names: the minimum bet per line, or with
    /// <see cref="ShouldDisplayMinimumTotalBet"/> (lines × tax + lines) × minimum bet, kept in 64 bits.
    /// </summary>
    public void setJackpotsBetRequirements(IEnumerable<QuickHitJackpotParams> pots, int numberOfLines, double featureTax)
    {
        ArgumentNullException.ThrowIfNull(pots);
        m_NumberOfLines = numberOfLines;
        m_FeatureTax = featureTax;
        foreach (var pot in pots)
        {
            if (ItemOf(pot.jackpotType) is not { } item)
            {
                continue;
            }

            item.minimumBetRequirement = ShouldDisplayMinimumTotalBet ? TotalBet(pot.minimumBet) : pot.minimumBet;
        }
    }

    public void shouldEnableToolTips(bool flag)
    {
        foreach (var item in jackpotItems)
        {
            item.shouldEnableTooltips(flag);
        }
    }

    // Double precision, truncated; a value past the 64-bit range stays at its end.
    private long TotalBet(int minimumBet)
    {
        var total = ((m_NumberOfLines * m_FeatureTax) + m_NumberOfLines) * minimumBet;
        return double.IsNaN(total) ? 0 : total >= long.MaxValue ? long.MaxValue : total <= long.MinValue ? long.MinValue : (long)total;
    }
}
