using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.View;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Autoplay;

/// <summary>
/// Plays the game unattended: in the lobby it opens a random unlocked machine tile, in a machine it
/// spins <see cref="SpinsPerMachine"/> times and goes back to the lobby, and all the while its
/// watchers answer every popup, win screen, store and bonus in its way. It acts only through the
/// game's own buttons, and clicks only what a player could (an enabled button hit first at its
/// place, on the screen), so the real flows run. A scene component on an object of its own, which
/// stage changes leave alone; it runs until that object goes, and nothing in it ends the run.
/// While it runs the game's time scale is <see cref="TimeScale"/> (every wait below is in game
/// seconds); when it goes the scale is 1 again. Loop thread only.
/// </summary>
public sealed partial class AIPlayer : Component
{
    /// <summary>Spins of one machine visit.</summary>
    public const int SpinsPerMachine = 20;

    /// <summary>The game's time scale while the player runs.</summary>
    public const float TimeScale = 3f;

    /// <summary>Game seconds a spin press may go without a spin starting (short of coins) before the visit ends.</summary>
    public const double NoSpinSeconds = 10;

    /// <summary>Game seconds within which the same object is not pressed twice.</summary>
    public const double RepressSeconds = 0.5;

    private SceneLook? look;
    private SceneObject? lastPressed;
    private double lastPressedAt;
    private long lookFrame = -1;
    private IMachineView? watchedView;

    /// <summary>The handler type of <see cref="spinEnded"/>.</summary>
    public delegate void onSpinEnded();

    /// <summary>Raised at the end of every spin the player watches (a spin with its follow-up spins is one).</summary>
    public event onSpinEnded? spinEnded;

    /// <summary>Raised with the machine's tag when a machine visit begins.</summary>
    public event Action<string>? machineEntered;

    /// <summary>The HUD of the machine being played; found when a machine visit starts.</summary>
    public MachineGUI? _machineGUI { get; private set; }

    /// <summary>Spins ended in the current visit.</summary>
    public int currentSpins { get; private set; }

    /// <summary>Spins ended since the player started.</summary>
    public long totalSpins { get; private set; }

    /// <summary>Machine visits begun since the player started.</summary>
    public int machinesVisited { get; private set; }

    /// <summary>Adds a player on a new root object named "AIPlayer" of the current engine's scene.</summary>
    public static AIPlayer Create() => new SceneObject("AIPlayer").Add<AIPlayer>();

    /// <summary>One look at the scene for this frame, shared by every watcher and routine of the player.</summary>
    internal SceneLook Look
    {
        get
        {
            if (look is null || lookFrame != Engine.Time.FrameCount)
            {
                look = new SceneLook(Engine);
                lookFrame = Engine.Time.FrameCount;
            }

            return look;
        }
    }

    /// <summary>Clicks <paramref name="button"/> when a player could, logging what it pressed; says whether it did.</summary>
    internal bool Press(UiButton? button)
    {
        if (button is null || PressedJustNow(button.Object) || !PlayerReach.TryClick(button))
        {
            return false;
        }

        Pressed(button.Object);
        LogManager.sharedManager.Log("Automatic player: pressed " + PathOf(button.Object));
        return true;
    }

    // Two watchers may find one button in one look: a player taps it once, so a second press of
    // the same object within RepressSeconds is left out (a spin's press is never
    // taken back by a press on STOP).
    internal bool PressedJustNow(SceneObject obj) => obj == lastPressed && Engine.Time.Time - lastPressedAt < RepressSeconds;

    internal void Pressed(SceneObject obj)
    {
        lastPressed = obj;
        lastPressedAt = Engine.Time.Time;
        LookAgain();
    }

    /// <summary>The object's path from its root, as logs name it.</summary>
    internal static string PathOf(SceneObject obj) => obj.Parent is { } parent ? PathOf(parent) + "/" + obj.Name : obj.Name;

    /// <summary>Forgets this frame's look (after a click, what it saw may have changed).</summary>
    internal void LookAgain() => look = null;

    protected override void OnStart()
    {
        Engine.Time.TimeScale = TimeScale;
        foreach (var watcher in Watchers)
        {
            StartRoutine(Watch(watcher));
        }

        Flow(InteractAccordingToStage());
    }

    protected override void OnDisabled() => Engine.Time.TimeScale = 1f;

    protected override void OnDestroyed()
    {
        Engine.Time.TimeScale = 1f;
        Unwatch();
    }
}
