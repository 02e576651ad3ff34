/*
 * Builds the services, scene and displayer that the timed-challenge display tests share. A test
 * calls Enter first, to give the displayer a running challenge, then Show to pass it the results
 * of spins, and runs Host frames to move the clock and the bar. The start callback that Enter puts
 * in the record counts in Starts and returns Next, so a test can follow the change to the next
 * challenge.
 */
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Challenge = Frelvik.Game.Features.Collect.TimedChallenges.TimedChallenge;

namespace Frelvik.Game.Tests.Features.Collect.TimedChallenges;

/// <summary>
/// A headless machine at 10 frames a second with the timed-challenge displayer, its clock text
/// and (unless asked otherwise) a recording bar; the next challenge comes from <see cref="Next"/>.
/// </summary>
internal sealed class TimedChallengeDisplayRig : IDisposable
{
    public const double Frame = 0.1;

    /// <summary>
    /// The field initializer opens the scope before the constructor body runs, so the host and the
    /// displayer are built inside it.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();

    public TimedChallengeDisplayRig(bool withAnimator = true)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 3, frameSeconds: Frame);
        Settings = TestMachines.Make(MachineTableType.TABLE_3X5);
        Machine = new SceneObject("Machine");
        var display = new SceneObject("ChallengeDisplay", Machine);
        Clock = new SceneObject("Clock", display).Add(new TextLabel());
        display.Add(new TimedChallengeSideExperienceDisplayer { timerObject = Clock });
        if (withAnimator)
        {
            Animator = new SceneObject("Bar", display).Add(new RecordingChallengeAnimator());
        }

        // ForMachine gets only the settings and the machine object, so the display, clock and bar
        // must already hang under that object. Without the bar there is no ITimedChallengeAnimator
        // for it to find.
        Displayer = (TimedChallengeSideExperienceDisplayer)TimedChallengeSideExperienceDisplayer.ForMachine(new SideExperienceDisplayerContext(Settings, new() { machine = Machine }, false, false, false));
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public TextLabel Clock { get; }

    public RecordingChallengeAnimator? Animator { get; }

    public TimedChallengeSideExperienceDisplayer Displayer { get; }

    /// <summary>
    /// The goal of 40 differs from the goals the tests enter with, so a reset to this challenge can
    /// be told from the others.
    /// </summary>
    public Challenge Next { get; set; } = new() { challengeType = Frelvik.Game.SpinEngine.Features.Configuration.eTimedChallengeType.NUMBER_OF_SPINS, challengeGoal = 40, remainingDuration = 300 };

    public int Starts { get; set; }

    /// <summary>Runs inside the start of the next challenge.</summary>
    public Action? DuringStart { get; set; }

    public List<long> Ended { get; } = [];

    /// <summary>Shows <paramref name="challenge"/> as the machine's initial record with <paramref name="left"/> seconds on its clock.</summary>
    public TimedChallengeResultData Enter(Challenge challenge, int left)
    {
        var grid = new Frelvik.Game.Tests.SpinEngine.CalcRig().Grid(TimedChallengeRig.Plain);
        var record = new TimedChallengeResultData
        {
            challenge = challenge,
            challengeTimeLeftInSeconds = left,
            startNewChallenge = () =>
            {
                // Counted before DuringStart runs, so a start made from inside a start would be
                // seen as a second one.
                Starts++;
                DuringStart?.Invoke();
                return Next;
            },
        };
        grid.AddSideExperienceResultData(record);
        // The displayer also fills in the record's refreshChallengeAction, which is why the record
        // is returned to the test.
        Displayer.DisplayInitialState(grid);
        return record;
    }

    /// <summary>
    /// The win itself has amount 0 and no cells, so an amount other than 0 in Ended comes from the
    /// records.
    /// </summary>
    public void Show(params TimedChallengeResultData[] records) =>
        Displayer.DisplaySideExperience(new TimedChallengeSideExperienceWin(0, [], SideExperienceWinPosition.BEFORE_LINE_DISPLAY) { SideExperienceResultData = [.. records] }, false, Ended.Add);

    public void Dispose()
    {
        // Released in the reverse order of creation, so the host stops while the log capture and
        // the services still exist.
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}
