/*
 * Sets up the wheel bonus for tests and gives them short ways to spin, wait and look inside. A
 * test calls Start once, which draws an outcome from scripted answers and opens the bonus on it,
 * then calls Spin and runs frames until something happens. Scores handed back gather in Ends. The
 * host, engine and machine object belong to the wrapped WinScreenRig, which is disposed along with
 * the rig.
 */
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.Tests.Machines.Screens;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The fortune-frenzy wheel bonus opened from its built-in template under a machine object, with an outcome drawn from a script.</summary>
internal sealed class FrenzyBonusRig : IDisposable
{
    private readonly WinScreenRig screens = new();

    public FrenzyBonusRig()
    {
        FrenzyBonusTemplates.Register(Engine);
    }

    public Engine Engine => screens.Engine;

    public Platform.Hosting.HeadlessHost Host => screens.Host;

    public IEnumerable<string> Errors => screens.Errors;

    public List<long> Ends { get; } = [];

    /// <summary>
    /// Null until Start has run, so Wheels, Catch and Spin can only be used after it.
    /// </summary>
    public RedovadIradodBonusController Bonus { get; private set; } = null!;

    /// <summary>
    /// Gives null once the wheel has been destroyed; a test that still needs the object afterwards
    /// must keep its own reference.
    /// </summary>
    public RedovadIradodWheelDisplayer? Wheels => Bonus.m_WheelDisplayer is { IsAlive: true } wheels ? wheels : null;

    public MoneyCatchController? Catch => Bonus.MoneyCatch is { IsAlive: true } game ? game : null;

    /// <summary>Draws one outcome from scripted answers (see <see cref="FrenzyScoreGeneratorTests"/>) and starts the bonus with its score.</summary>
    public RedovadIradodBonusResultData Start(params int[] answers)
    {
        var generator = new RedovadIradodBonusScoreGenerator(new QueuedRandom(answers));
        // The odds have to be set before the draw, and the result data has to be read before
        // Reset.
        generator.SetDefaultOdds();
        var score = generator.GenerateBonusScore();
        var data = (RedovadIradodBonusResultData)generator.getBonusResultData()!;
        generator.Reset();
        Start(data, score);
        return data;
    }

    /// <summary>
    /// Takes null data too, to open the bonus without an outcome. The setup calls come before
    /// StartBonus, so the bonus starts with its tag, denominator and outcome in place.
    /// </summary>
    public void Start(IBonusResultData? data, long score)
    {
        Bonus = Engine.Instantiate(Engine.Templates.Get(FrenzyBonusTemplates.TEMPLATE)!, screens.Machine).Get<RedovadIradodBonusController>()!;
        Bonus.SetResourceRequestTag(WinScreenRig.TAG);
        Bonus.SetBonusDenominator(25);
        Bonus.SetupBonus(data);
        Bonus.StartBonus(score, Ends.Add);
        Seconds(0.2);
    }

    public void Spin() => Bonus.m_SpinButton!.SimulateClick();

    /// <summary>
    /// Counts a frame as 0.1 s and rounds up: 2.5 s is 25 frames.
    /// </summary>
    public void Seconds(double seconds) => screens.Host.RunFrames((int)Math.Ceiling(seconds / 0.1));

    /// <summary>
    /// Checks the condition before each frame, for at most ten frames a second of the limit, and
    /// fails the test if it still does not hold.
    /// </summary>
    public void RunUntil(Func<bool> done, double maxSeconds = 200)
    {
        for (var i = 0; i < maxSeconds * 10 && !done(); i++)
        {
            screens.Host.RunFrames(1);
        }

        Assert.True(done(), "waited " + maxSeconds + " s");
    }

    /// <summary>Touches one live bill, as a finger would.</summary>
    public void CatchOne() => Catch!.m_ButtonToRigidBodyDict.Keys.First(b => b.Enabled).SimulateClick();

    /// <summary>
    /// Brings any angle into 0 up to 360, so -22 reads as 338.
    /// </summary>
    public static float Angle(SceneObject wheel) => ((wheel.LocalEulerAngles.Z % 360f) + 360f) % 360f;

    public static string[] Labels(IEnumerable<Platform.Rendering.TextLabel> labels) => [.. labels.Select(l => l.Text)];

    public void Dispose() => screens.Dispose();
}
