/*
 * Spins the cabinet's drum reels three times through a machine view and checks both the timing and
 * the grid they land on. Create builds the view and shows an opening grid, then queues each case
 * as a Spin step followed by Lands, with checks for that case between or after them. Spin resets
 * the shared timing fields, the view's end event fills in the duration, and Lands waits for it. A
 * case's own time check must therefore come before the next Spin.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The fortune-frenzy cabinet's drum reels through the machine view: a spin with a bonus in reach
/// (the last two drums turn three turns more under the anticipation frame), a spin the player stops
/// early, and a quick spin, each landing with the drums at rest on its grid.
/// </summary>
public sealed class FrenzyDrumsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string Tag = "fv_frenzycabinet";
    /// <summary>
    /// Each string is one reel and each character one symbol on it, so a grid is five reels of
    /// three.
    /// </summary>
    private static readonly string[] BonusInReach = ["W12", "3B4", "B65", "712", "345"];
    private static readonly string[] Stopped = ["123", "456", "781", "234", "567"];
    private static readonly string[] Quick = ["S23", "4W6", "78S", "2J4", "56W"];

    private MachineView view = null!;
    private CustomSpinAnimator drums = null!;
    private MachineSettings settings = null!;
    private double started;
    /// <summary>
    /// Seconds from the start of the spin to its end event; 0 means the spin has not ended yet.
    /// </summary>
    private double ended;
    private bool framed;
    private int held;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        ReelsTestScene.Install(root.Engine, "drums-scene");
        settings = BuiltInMachines.Load(Tag, Engine.Log).Settings;
        MachineSymbolArt.Build(settings);
        ReelsTestScene.Lights(root, settings);
        // Reels measure their window where they are created, so the drums are placed first.
        var stand = new SceneObject("Stand", root) { LocalPosition = new Vector3(0f, 40f, 0f), LocalScale = new Vector3(ReelsTestScene.Fit(settings)) };
        var machine = Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, Tag, stand)!;
        view = MachineView.Create(settings, machine, 0)!;
        // The cast makes the scene fail here if the view was given another kind of spin animator.
        drums = (CustomSpinAnimator)view.spinAnimator!;
        view.onSpinAnimationEnd += () => ended = Engine.Time.Time - started;
        var opening = Grid(Stopped);
        // The opening grid is the same one the second spin lands on.
        view.handleInitialData(opening);
        view.showSymbols(opening.actualSymbolsArray);

        AddAssert("the machine view turns drums", () => view.reelSystem is Presentation.Reels.Custom3DReelSystem);
        Spin("a bonus in reach", BonusInReach, SPIN_SPEED_SETTINGS.DEFAULT);
        // The assignment latches: once the frame is seen alive while the fourth drum (index 3)
        // still turns, framed stays true and the step ends.
        AddUntilStep("the frame shows while the last two drums turn on", () => framed |= drums.m_ActiveAnticipationFrameObject is { IsAlive: true } && !drums.reelsEndMovementFlags[3], 900);
        Lands("a bonus in reach", BonusInReach);
        // By now the frame must be gone again, although framed remembers that it was shown.
        AddAssert("the last two drums turned three turns more", () => ended > 5.4 && framed && drums.m_ActiveAnticipationFrameObject is null);

        Spin("a stop press", Stopped, SPIN_SPEED_SETTINGS.DEFAULT);
        AddUntilStep("the drums have turned a third of a second", () => Engine.Time.Time - started >= 0.33, 120);
        AddStep("the player stops the drums", () => Enumerable.Range(0, 5).ToList().ForEach(view.StopReelMovement));
        Lands("a stop press", Stopped);
        // Measured from the start of the spin, so the third of a second before the stop press
        // counts towards the 1.5.
        AddAssert("the stopped drums landed within a second and a half", () => ended < 1.5);

        Spin("a quick spin", Quick, SPIN_SPEED_SETTINGS.QUICK);
        Lands("a quick spin", Quick);
        AddAssert("the quick spin ended with its last drum", () => ended < 1.4);
    }

    private ResultSet Grid(string[] reels)
    {
        var set = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, Engine.Log);
        set.setResultSymbols(GridCodes.Grid(reels));
        return set;
    }

    /// <summary>
    /// The resets sit inside the step, so they happen when the spin starts and not when it is
    /// queued. Clearing ended before the show call keeps Lands from accepting the previous spin's
    /// time.
    /// </summary>
    private void Spin(string what, string[] grid, SPIN_SPEED_SETTINGS speed) => AddStep("spin: " + what, () =>
    {
        framed = false;
        ended = 0;
        held = 0;
        started = Engine.Time.Time;
        view.show(new SpinResult(Grid(grid)), speed);
    });

    // The spin lands, its grid shows in the drums' window, and it is held on screen a while.
    private void Lands(string what, string[] grid)
    {
        AddUntilStep(what + ": the drums come to rest", () => ended > 0 && !view.IsSpinAnimationInProgress(), 900);
        // Reads each reel's symbols back into the same letter codes and compares them reel by
        // reel; a symbol without dimensions becomes null.
        AddAssert(what + ": the window shows its grid", () => GridCodes.Describe([.. view.reelSystem!.reelsList.Select(r => r.symbolList.Select(s => s.dimensions is { } kind ? new ResultSymbolData(kind.itemIdentifier, (int)kind.symbolIdentifier, null) : null).ToArray())]).SequenceEqual(grid));
        // Passes on the 61st check, as Spin has set the count back to 0.
        AddUntilStep(what + ": held on screen", () => ++held > 60, 120);
    }
}
