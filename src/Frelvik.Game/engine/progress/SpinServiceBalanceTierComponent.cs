using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Progress;

/// <summary>
/// The spin-side part of balance tiers: a feature the spin services append to a coin machine's
/// features. After each paid spin's calculation it works out the premium coins the stake sets
/// aside and hands them to <see cref="onSpinServiceBalanceTierComponentChange"/>; free and
/// follow-up spins set nothing aside. Every other hook is neutral. Main thread only.
/// </summary>
public sealed class SpinServiceBalanceTierComponent : SideExperienceAbstract
{
    private readonly MachineSettings m_MachineSettings;
    private readonly float m_PremiumPercentage;
    private readonly EngineLog log;
    private bool isFreeSpinThisSpin;

    /// <param name="premiumPercentage">The player's balance-tier share of the stake, as a fraction.</param>
    /// <param name="log">Where a machine without a premium-coin value is reported.</param>
    public SpinServiceBalanceTierComponent(MachineSettings machineSettings, float premiumPercentage, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(log);
        m_MachineSettings = machineSettings;
        m_PremiumPercentage = premiumPercentage;
        this.log = log;
    }

    /// <summary>Receives the premium coins set aside by each paid spin (the machine screen adds them to the player).</summary>
    public Action<float>? onSpinServiceBalanceTierComponentChange;

    /// <summary>The premium coins set aside by the last spin; 0 when none (and always 0 without a listener).</summary>
    public float currentSpinAddedPremium { get; private set; }

    public float getAddedPremiumBalance() => currentSpinAddedPremium;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins) =>
        isFreeSpinThisSpin = inFreeSpins;

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        currentSpinAddedPremium = 0;
        if (isFreeSpinThisSpin)
        {
            return;
        }

        var listeners = onSpinServiceBalanceTierComponentChange;
        if (listeners is not null)
        {
            currentSpinAddedPremium = BalanceTierPremium.AddedPremium(m_MachineSettings, m_PremiumPercentage, false, spentTotalBet, totalBetWithFeatureTax, log);
            listeners(currentSpinAddedPremium);
        }

        isFreeSpinThisSpin = false;
    }
}
