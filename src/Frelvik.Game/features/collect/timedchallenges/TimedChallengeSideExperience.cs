using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

/// <summary>
/// A per-machine challenge against a wall clock: spin a number of times, collect a number of a
/// symbol, land five-of-a-kind line wins or fill the grid with one symbol. Every spin adds a tenth
/// of its stake to the prize; the completing spin pays the prize, with a bonus of a half or a third
/// of it on top when the clock has not run out. The challenge is saved per machine in the settings
/// store after every spin, and the completing spin saves the next challenge together with its
/// credited reward, so a game killed before the win screen closes never pays the same challenge
/// twice. Loop thread (or the simulator's own thread) only.
/// </summary>
public sealed partial class TimedChallengeSideExperience : SideExperienceAbstract, IOrderableSideExperience
{
    public const string TIMED_CHALLENGE_COMPLETED_EVENT = "TIMED_CHALLENGE_COMPLETED";

    private readonly TimeChallengeConfiguration configuration;
    private readonly IRandomSource random;
    private readonly IWallClock clock;
    private readonly EngineLog log;
    private readonly IAnalytics? analytics;

    // The completing spin drew and saved the next challenge; the close of its win screen only restarts its clock.
    private bool nextChallengeDrawn;

    public TimedChallengeSideExperience(MachineSettings settings, int numOfLines, SpinResultsCalcualtor? calculator, IRandomSource random, IWallClock clock, EngineLog log, IAnalytics? analytics = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(log);
        this.settings = settings;
        configuration = settings.data.sideExperiencesConfiguration.timeChallengeConfiguration ?? new();
        if (configuration.definitions is not { Length: > 0 })
        {
            throw new ArgumentException($"{settings.machineTag}: the timed challenge has no definitions", nameof(settings));
        }

        m_NumOfLines = numOfLines;
        m_SpinResultsCalcualtor = calculator;
        this.random = random;
        this.clock = clock;
        this.log = log;
        this.analytics = analytics;
        resumeSavedChallenge();
    }

    public MachineSettings settings { get; }

    public int m_NumOfLines { get; }

    public SpinResultsCalcualtor? m_SpinResultsCalcualtor { get; }

    public TimedChallenge m_ActiveChallenge { get; private set; } = new();

    public int m_ActiveChallengeDefinitionIndex { get; private set; }

    public int m_ActiveChallengeDefinitionSymbolIndex { get; private set; }

    /// <summary>When the clock runs out (UTC).</summary>
    public DateTime m_CurrentChallengeEndDate { get; private set; }

    public int m_NumberOfSpins { get; private set; }

    public long m_ActiveChallengePrize { get; private set; }

    public long m_ActiveChallengeBonus { get; private set; }

    public long m_ActiveReward { get; private set; }

    public TimedChallengeResultData? spinResultData { get; private set; }

    public TimedChallengeResultData? initialResultData { get; private set; }

    public int Order => configuration.order;

    /// <summary>
    /// The feature for a machine of the creation table; none (logged) when the machine lists no
    /// challenge definitions, as there is no challenge to set.
    /// </summary>
    public static TimedChallengeSideExperience? ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var definitions = context.Settings.data.sideExperiencesConfiguration.timeChallengeConfiguration?.definitions;
        if (definitions is not { Length: > 0 })
        {
            context.Log.Error($"{context.Settings.machineTag}: the timed challenge lists no challenge definitions; the feature is not created");
            return null;
        }

        // Tools without a running game (the simulator) keep a still clock: every challenge completes in time.
        var clock = Engine.CurrentOrNull?.WallClock ?? new ManualWallClock(DateTime.UnixEpoch);
        return new TimedChallengeSideExperience(context.Settings, context.Settings.NUMBER_OF_LINES, context.Calculator, context.Random, clock, context.Log);
    }

    public override long getReward() => m_ActiveReward;

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => true;

    public override void onMachineExit() => saveActiveChallengeData();

    public override void onApplicationPause(bool isApplicationPaused)
    {
        if (isApplicationPaused)
        {
            saveActiveChallengeData();
            return;
        }

        resumeSavedChallenge();
        initialResultData?.refreshChallengeAction?.Invoke(m_ActiveChallenge);
    }

    /// <summary>Whether the clock has run out.</summary>
    public bool isTimeUp() => m_CurrentChallengeEndDate < clock.UtcNow;
}
