using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Frenzy;

public sealed partial class FrenzyProgressiveValuesSideExpDisplayer
{
    private Func<List<long>>? betLadder;

    /// <summary>Takes the machine's first values and base amounts, counts to them and starts the intro.</summary>
    public void DisplayInitialState(ResultSet spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        DisplayInitialState(spinResult.GetSideExperiencesResultData().OfType<FrenzyProgressiveValuesResultData>().FirstOrDefault());
    }

    /// <summary>The machine's first values (none: the counters show the base amounts, logged), then the intro.</summary>
    public void DisplayInitialState(FrenzyProgressiveValuesResultData? initial)
    {
        if (initial is null)
        {
            Engine.Log.Error($"{Object.Name}: the machine's first grid carries no prize values; the counters show the base amounts");
        }
        else
        {
            m_LastResultData = initial;
            MiniJackpotBaseAmount = initial.MiniJackpotBaseAmount;
            MinorJackpotBaseAmount = initial.MinorJackpotBaseAmount;
            MajorJackpotBaseAmount = initial.MajorJackpotBaseAmount;
            GrandJackpotBaseAmount = initial.GrandJackpotBaseAmount;
        }

        displayJackpotAmount(0.5f, m_CurrentBetIndex);
        StartRoutine(IntroRoutine());
    }

    /// <summary>Counts the four counters to the values at the player's current bet in <paramref name="duration"/> seconds.</summary>
    public void displayJackpotAmount(float duration) => displayJackpotAmount(duration, m_Player?.getLastBetIndex() ?? m_CurrentBetIndex);

    /// <summary>
    /// Counts the four counters to the values at the bet of <paramref name="betIndex"/> (a bet of 1
    /// for an index outside the possible bets) in <paramref name="duration"/> seconds; running
    /// count-ups complete first.
    /// </summary>
    public void displayJackpotAmount(float duration, int betIndex)
    {
        var bet = BetAt(betIndex);
        var data = m_LastResultData;
        var mini = bet * UnitOf(data?.MiniJackpotBetIncrecmentAmountDict, bet, MiniJackpotBaseAmount);
        var minor = bet * UnitOf(data?.MinorJackpotBetIncrecmentAmountDict, bet, MinorJackpotBaseAmount);
        var major = bet * UnitOf(data?.MajorJackpotBetIncrecmentAmountDict, bet, MajorJackpotBaseAmount);
        var grand = bet * UnitOf(data?.GrandJackpotBetIncrecmentAmountDict, bet, GrandJackpotBaseAmount);
        foreach (var running in m_RunningTweens.ToArray())
        {
            running.CompleteNow();
            running.Destroy();
        }

        m_RunningTweens.Clear();
        CountTo(nameof(MiniJackpotProgressiveAmount), mini, duration);
        CountTo(nameof(MinorJackpotProgressiveAmount), minor, duration);
        CountTo(nameof(MajorJackpotProgressiveAmount), major, duration);
        CountTo(nameof(GrandJackpotProgressiveAmount), grand, duration);
    }

    /// <summary>Reads bet indices on the machine's own ladder (else the ladder of the player's level and the machine's minimum bet).</summary>
    public void UseBetLadder(Func<List<long>>? possibleBets) => betLadder = possibleBets;

    private long BetAt(int betIndex)
    {
        if (m_MachineSettings is null || betIndex < 0)
        {
            return 1;
        }

        var bets = betLadder?.Invoke() ?? m_MachineSettings.GetPossibleBets(m_Player?.getLevel() ?? 1, m_MinimumBetForMachine);
        return betIndex < bets.Count && bets[betIndex] > 0 ? bets[betIndex] : 1;
    }

    // The prize in bet units at bet; an amount that is no finite number of 0 or more shows the base.
    private long UnitOf(Dictionary<long, double>? amounts, long bet, long baseAmount)
    {
        if (amounts is null || !amounts.TryGetValue(bet, out var amount))
        {
            return baseAmount;
        }

        if (!double.IsFinite(amount) || amount < 0)
        {
            Engine.Log.Error($"{Object.Name}: the prize at bet {bet} is {amount}, not an amount of 0 or more; the counter shows the base amount");
            return baseAmount;
        }

        var unit = Math.Truncate(amount / bet);
        return unit >= long.MaxValue / bet ? long.MaxValue / bet : (long)unit;
    }

    private void CountTo(string property, long target, float duration)
    {
        var tween = new Tween(this, Math.Max(0f, duration)).Add(new LongProperty(property, target));
        tween.OnComplete = _ => m_RunningTweens.Remove(tween);
        m_RunningTweens.Add(tween);
        tween.Play();
    }
}
