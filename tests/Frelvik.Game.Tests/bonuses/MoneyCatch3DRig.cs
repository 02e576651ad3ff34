/*
 * Opens the money catch on a headless toolkit host and drives it for the tests. Setup must come
 * first, as it hands over the picks and the end callback, then Play presses the button, and
 * CatchOne touches bills until the picks run out. Time moves only when frames are run, and each
 * score handed back is added to Ends.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The cabinet's money catch opened from its built-in template, with a bare animator standing in for the machine's.</summary>
internal sealed class MoneyCatch3DRig : IDisposable
{
    private readonly ToolkitRig toolkit;

    public MoneyCatch3DRig(double frameSeconds = 1.0 / 60.0, bool withAnimator = true, bool plainBills = false)
    {
        toolkit = new ToolkitRig(frameSeconds: frameSeconds);
        FrameSeconds = frameSeconds;
        MoneyCatch3DTemplates.Register(Engine);
        Game = Engine.Instantiate(Engine.Templates.Get(MoneyCatch3DTemplates.TEMPLATE)!).Get<MoneyCatch3DController>()!;
        if (plainBills)
        {
            // Must be replaced before Play, which is when the first bills are made.
            Game.m_BillTemplate = PlainBill();
        }

        if (withAnimator)
        {
            Animator = new SceneObject("Machine").Add(new Animator());
        }
    }

    public Engine Engine => toolkit.Engine;

    public Platform.Hosting.HeadlessHost Host => toolkit.Host;

    public IEnumerable<(global::Frelvik.Game.Kernel.Logging.LogType Type, string Message)> Lines => toolkit.Lines;

    public double FrameSeconds { get; }

    public MoneyCatch3DController Game { get; }

    public Animator? Animator { get; }

    public List<int> Ends { get; } = [];

    /// <summary>
    /// The game gets this very list and takes values out of it as bills are caught, so tests read
    /// it to see what is left.
    /// </summary>
    public List<int> Picks { get; private set; } = [];

    public void Setup(params int[] picks)
    {
        Picks = [.. picks];
        Game.SetupBonus(picks.Length, Picks, Ends.Add, Animator);
        Seconds(0.1);
    }

    public void Play()
    {
        Game.m_PlayButton!.SimulateClick();
        Seconds(0.1);
    }

    /// <summary>Touches one live bill, as a finger would.</summary>
    public void CatchOne() => Game.m_ButtonToRigidBodyDict.Keys.First(b => b.Enabled).SimulateClick();

    /// <summary>
    /// Converts to whole frames: 0.1 seconds is 6 frames at 60 a second and 3 at 30. A time shorter
    /// than half a frame runs none.
    /// </summary>
    public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>
    /// The argument is a total to reach, not a number to add, so callers start from the current
    /// StepCount. One frame may hold several steps and go past the total.
    /// </summary>
    public void RunPhysicsSteps(long steps)
    {
        while (Engine.Physics2D.StepCount < steps)
        {
            Host.RunFrames(1);
        }
    }

    // A bill with no collider of its own and no drift: it moves by the fan's pushes alone.
    private static SceneObject PlainBill()
    {
        var bill = new SceneObject("PlainBill");
        bill.Add(new SpriteView { Size = new Vector2(100f, 50f) });
        bill.Add(new BoxCollider { Size = new Vector2(100f, 50f) });
        bill.Add(new UiButton { PressScaleEnabled = false });
        // Without gravity the body does not fall by itself, and the drag slows it after each push.
        bill.Add(new RigidBody2D { Mass = 1f, LinearDrag = 2.5f, GravityScale = 0f });
        return bill;
    }

    public void Dispose() => toolkit.Dispose();
}
