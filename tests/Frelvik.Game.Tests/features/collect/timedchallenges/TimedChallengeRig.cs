using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.Collect.TimedChallenges;

/// <summary>
/// A timed challenge on the calculator rig's 5 × 3 machine over a memory settings store, a
/// manual wall clock and scripted draws; <see cref="Reopen"/> makes the feature again over the
/// same store, as a restarted game does.
/// </summary>
internal sealed class TimedChallengeRig : IDisposable
{
    public const string TAG = "fv_testmachine";

    private readonly GameServicesScope services = GameServices.Scope();

    public TimedChallengeRig(TimeChallengeDefinition[] definitions, bool randomChallenges = false, params int[] draws)
    {
        Configuration = new TimeChallengeConfiguration { definitions = definitions, randomChallenges = randomChallenges, order = 7 };
        Calc = new CalcRig(configure: s =>
        {
            s.data.sideExperiencesConfiguration.hasTimedChallengeExperience = true;
            s.data.sideExperiencesConfiguration.timeChallengeConfiguration = Configuration;
        });
        Random = new QueuedRandom(draws);
        services.Install(GameConfig.Slot, new GameConfig(new GameConfigValues { app_id = "FV" }));
        PlayerPreferencesWriter.Install(Store, Log.Log);
        Feature = Reopen();
    }

    public TimeChallengeConfiguration Configuration { get; }

    public CalcRig Calc { get; }

    public QueuedRandom Random { get; }

    public MemorySettingsStore Store { get; } = new();

    public ManualWallClock Clock { get; } = new(new DateTime(2026, 12, 28, 12, 0, 0, DateTimeKind.Utc));

    public LogRecorder Log { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public TimedChallengeSideExperience Feature { get; private set; }

    /// <summary>A new feature for the machine over the same store, clock and draws.</summary>
    public TimedChallengeSideExperience Reopen() =>
        Feature = new TimedChallengeSideExperience(Calc.Settings, 25, Calc.Calculator, Random, Clock, Log.Log, Analytics);

    /// <summary>One spin of <paramref name="stake"/> (stake with feature tax the same) over <paramref name="rows"/>; answers the spin's record.</summary>
    public TimedChallengeResultData Spin(long stake, params string[] rows)
    {
        var grid = Calc.Grid(rows.Length > 0 ? rows : Plain);
        Feature.ModifyResultSetAfterCalculation(grid, stake, false, 0, stake, stake);
        LastGrid = grid;
        return Assert.Single(grid.GetSideExperiencesResultData().OfType<TimedChallengeResultData>());
    }

    public ResultSet? LastGrid { get; private set; }

    /// <summary>A grid with no wild, scatter or five of a kind.</summary>
    public static readonly string[] Plain = ["N1 N2 N3 N4 N5", "N6 N7 N8 N5 N6", "N2 N3 N4 N1 N7"];

    public bool HasKey(string suffix) => PlayerPreferencesWriter.HasKey(TAG + suffix);

    public static TimeChallengeDefinition Spins(int goal, int seconds = 60) =>
        new() { challengeType = eTimedChallengeType.NUMBER_OF_SPINS, challengeGoal = goal, timeToComplete = seconds };

    public static TimeChallengeDefinition Collection(int goal, int seconds, params (Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS Symbol, int Target)[] entries) =>
        new()
        {
            challengeType = eTimedChallengeType.COLLECT_SYMBOL,
            challengeGoal = goal,
            timeToComplete = seconds,
            symbolsToCollect = [.. entries.Select(e => new TimeChallengeSymbolCollectDefinition { symbol = e.Symbol, target = e.Target })],
        };

    public static SideExperienceDataType Kind => SideExperienceDataType.TIMED_CHALLENGE_DATA;

    public void Dispose() => services.Dispose();
}
