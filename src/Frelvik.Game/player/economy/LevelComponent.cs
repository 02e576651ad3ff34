using System.Runtime.CompilerServices;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Players.Economy;

/// <summary>
/// The level rules as static operations with no state of their own: XP needed per level and the
/// level-up bonus in the build's economy, and the bet-ladder queries over the remote settings'
/// tables (so a replaced table counts from the next query on). Loop thread only.
/// </summary>
public static partial class LevelComponent
{
    /// <summary>The build's economy: 2020 when <c>IS_2020_ECONOMY</c>, else Durmast when <c>useDurmastCasinoLevelCalculations</c>, else standard.</summary>
    public static BuildEconomy economy
    {
        // Asked at every spin's level check: the answer for the configuration in force is kept
        // with the count of edits of what it is read from, so while both stand it is two reads
        // and a comparison, instead of a walk through the configuration's values and its list.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var config = GameConfig.data;
            var kept = keptEconomy;
            return kept is not null && ReferenceEquals(kept.Config, config) && kept.Edits == GameConfigValues.EconomyEdits
                ? kept.Economy
                : FindEconomy(config);
        }
    }

    private static BuildEconomy FindEconomy(IGameConfig? config)
    {
        // The count is read before the values: an edit made meanwhile leaves a kept answer
        // whose count no longer stands.
        var edits = GameConfigValues.EconomyEdits;
        var found = config?.IS_2020_ECONOMY == true
            ? BuildEconomy.Economy2020
            : config?.useDurmastCasinoLevelCalculations == true ? BuildEconomy.Durmast : BuildEconomy.Standard;

        // Only the configuration type whose economy follows its values' edits is kept.
        if (config is GameConfig)
        {
            keptEconomy = new KeptEconomy(config, edits, found);
        }

        return found;
    }

    // One object replaced whole, so threads reading it at once never see half of one.
    private static KeptEconomy? keptEconomy;

    private sealed record KeptEconomy(IGameConfig Config, long Edits, BuildEconomy Economy);

    private static AppSettingsManager Settings => AppSettingsManager.Instance;

    /// <summary>True when the player's XP has reached the need of the current level (equality included), below the last level.</summary>
    public static bool shouldLevelUp(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.getLevel() < PlayerValueRules.MaxLevel && getLevelUpNeededScore(player.getLevel()) <= player.getScore();
    }

    /// <summary>XP needed to finish <paramref name="currentLevel"/>, in double precision.</summary>
    public static double getLevelUpNeededScore(int currentLevel) => economy switch
    {
        BuildEconomy.Economy2020 => Need2020(currentLevel),
        BuildEconomy.Durmast => DurmastLevelTable.NeededXp(currentLevel),
        _ => StandardNeededScore(currentLevel),
    };

    /// <summary>The 2020 economy's cumulative threshold: (L^3.6 + 200 L^3 − 200 (L − 1)^3) × 100.</summary>
    public static double getLevelExpThreshold(int currentLevel)
    {
        double level = currentLevel;
        return (Math.Pow(level, 3.6) + (200 * Math.Pow(level, 3)) - (200 * Math.Pow(level - 1, 3))) * 100;
    }

    /// <summary>Coins paid for a level-up; <paramref name="level"/> is the level before it.</summary>
    public static long getLevelUpBonus(int level) => economy switch
    {
        BuildEconomy.Economy2020 => Bonus2020(level),
        BuildEconomy.Durmast => BonusDurmast(level),
        _ => BonusStandard(level),
    };

    private static double StandardNeededScore(int level)
    {
        var settings = Settings;
        double factor = settings.LevelUpBaseNeededScoreFactor;
        double pow = settings.LevelUpNeededScorePow;
        double multiplier = settings.MultiplierOfBaseScoreFactorForLeveling;

        // Asked at every spin for the same level: the last answer of this thread serves while its inputs stay.
        var last = lastNeeds ??= new LastNeeds();
        if (last.StandardKnown && last.StandardLevel == level && last.Factor.Equals(factor) && last.Pow.Equals(pow) && last.Multiplier.Equals(multiplier))
        {
            return last.Standard;
        }

        var need = ((Math.Pow(level, pow) * factor) - (Math.Pow(level - 1, pow) * factor)) * multiplier;
        (last.StandardKnown, last.StandardLevel, last.Factor, last.Pow, last.Multiplier, last.Standard) = (true, level, factor, pow, multiplier, need);
        return need;
    }

    // Asked at every spin: the need depends on the level alone, so the needs of the levels a
    // player reaches are computed once per process, in one table every thread reads.
    private static double Need2020(int level)
    {
        var table = Needs2020.ByLevel;
        return (uint)level < (uint)table.Length ? table[level] : Compute2020(level);
    }

    private static double Compute2020(int level) => level < 2
        ? getLevelExpThreshold(level)
        : getLevelExpThreshold(level) - (getLevelExpThreshold(level - 1) + 1);

    private static class Needs2020
    {
        public static readonly double[] ByLevel = Build();

        private static double[] Build()
        {
            var needs = new double[2048];
            for (var level = 0; level < needs.Length; level++)
            {
                needs[level] = Compute2020(level);
            }

            return needs;
        }
    }

    // The last answers of this thread, in one object of its own: one thread-local read a question.
    [ThreadStatic]
    private static LastNeeds? lastNeeds;

    private sealed class LastNeeds
    {
        public bool StandardKnown;
        public int StandardLevel;
        public double Factor;
        public double Pow;
        public double Multiplier;
        public double Standard;
    }

    private static long Bonus2020(int level)
    {
        var next = level + 1;
        if (next < 3)
        {
            return 10000;
        }

        return (long)Tools.RoundupLastDigits((getLevelUpNeededScore(next) * 0.02 / Math.Log10(next)) + (20.0 * next), 2);
    }

    private static long BonusDurmast(int level) => level switch
    {
        < 15 => 2500,
        < 20 => 3000,
        _ => ((long)(level - 20 - (level % 2)) * 1000) + 4000,
    };

    private static long BonusStandard(int level)
    {
        var settings = Settings;
        if (level < 15)
        {
            return settings.LevelUpBaseReward + ((long)level * settings.LevelUpRewardRise);
        }

        return (long)Math.Floor(getLevelUpNeededScore(level) / settings.LevelUpRewardDivider / 50) * 50;
    }
}
