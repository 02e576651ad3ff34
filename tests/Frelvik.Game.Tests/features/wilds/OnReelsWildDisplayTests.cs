/*
 * Runs the stamping animation frame by frame on a machine of five reels with three cells, without
 * a window, and watches what it places and when it ends. The constructor installs the sound and
 * resource services, builds the reels and then sets up the controller. Each timing case gives the
 * controller a stamp prefab with a different kind of animation, starts RunAnimation as a routine
 * and counts frames until the end callback comes. Two further tests cover the stamp's own end
 * report and a machine that has no stamp template.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.OnReels;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.Theme;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Themes.Stamps;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The on-reels wild's stamping on a headless 5 × 3 machine at 120 frames a second: one stamp every
/// 0.1 s in a shuffled order, the flutter stopping for the last three, the single end once every
/// stamp is placed and finished, and the stamps handed to their reels.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OnReelsWildDisplayTests : IDisposable
{
    /// <summary>
    /// At this frame length a tenth of a second is 12 frames, which is the spacing the timing test
    /// looks for.
    /// </summary>
    private const double Frame = 1.0 / 120.0;
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(seed: 5, frameSeconds: Frame);
    private readonly LogCapture logs = new();
    private readonly SceneObject machine;
    private readonly List<Reel> reels = [];
    private readonly OnReelsWildAnimationController controller;

    public OnReelsWildDisplayTests()
    {
        // The audio service comes first because the resource manager takes its clips as the
        // built-in sounds.
        var clips = AudioService.Install(host.Engine, new RecordingAudioBackend()).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(host.Engine));
        machine = new SceneObject("Machine");
        for (var column = 0; column < 5; column++)
        {
            var reel = new SceneObject($"Reel{column}", machine).Add(new Reel());
            for (var row = 0; row < 3; row++)
            {
                reel.symbolList.Add(new SceneObject($"Cell{column}{row}", reel.Object).Add(new Symbol()));
            }

            reels.Add(reel);
        }

        controller = new SceneObject("OnReelsWild", machine).Add(new OnReelsWildAnimationController());
        // The flutter template is attached and switched off before Setup runs. The controller
        // shows a clone of it, flutterStampClone, while stamping.
        controller.flutterStamp = new SceneObject("Flutter");
        controller.flutterStamp.Add(new ParticleSystem());
        controller.flutterStamp.SetActive(false);
        controller.Setup();
    }

    /// <summary>A stamp whose animation ends when the test says (or never has one).</summary>
    private sealed class HeldStamp : Component, ISymbolAnimantionController
    {
        /// <summary>
        /// The list is static because the stamps are created by the controller, out of the test's
        /// reach. It is shared by the cases, so each one must clear it before it starts.
        /// </summary>
        public static readonly List<HeldStamp> Playing = [];

        public Action? onComplete { get; set; }

        /// <summary>
        /// Playing just registers the stamp; the animation stays open until the test calls
        /// onComplete.
        /// </summary>
        public void PlayAnimation() => Playing.Add(this);
    }

    /// <summary>
    /// Any kind without a case, such as "none", gives a stamp with no animation component at all,
    /// which the controller must treat as already finished.
    /// </summary>
    private static SceneObject Prefab(string kind)
    {
        var stamp = new SceneObject("Stamp");
        switch (kind)
        {
            case "held":
                stamp.Add(new HeldStamp());
                break;
            case "stamp controller":
                stamp.Add(new StampController());
                break;
        }

        stamp.SetActive(false);
        return stamp;
    }

    /// <summary>
    /// Makes a new record for every cell, reel by reel from the top. The records are new on each
    /// call, but they point to the same symbols and reels.
    /// </summary>
    private List<OnReelsWildSymbolData> Shown() =>
        [.. reels.SelectMany(reel => reel.symbolList.Select(symbol => new OnReelsWildSymbolData { Symbol = symbol, Reel = reel }))];

    /// <summary>
    /// Fifteen stamps at 0.1 s each end at 1.5 s when no animation outlasts the placing. Held
    /// animations are released at frame 240, which is 2.0 s, and so they set the end.
    /// </summary>
    public static TheoryData<string, string, double> Ends => new()
    {
        // case, the stamp's animation, when the stamping ends (seconds)
        { "animations ending at once: with the last placing", "stamp controller", 1.5 },
        { "no animation counts as finished", "none", 1.5 },
        { "a held animation: when the last is released at 2 s", "held", 2.0 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Fifteen_stamps_come_a_tenth_apart_and_the_stamping_ends_once_when_all_are_placed_and_finished(string name, string kind, double end)
    {
        HeldStamp.Playing.Clear();
        controller.StampPrefab = Prefab(kind);
        var shown = Shown();
        var ends = 0;
        var placedAt = new List<int>();
        var flutterStoppedAt = -1;
        host.Engine.Routines.Start(controller.RunAnimation(shown, () => ends++), controller);

        var frames = 0;
        // The limit of 600 frames, or 5 s, makes a stamping that never ends fail the test instead
        // of hanging it.
        while (ends == 0 && frames < 600)
        {
            host.RunFrames();
            frames++;
            // Notes the frame in which the number of stamps grew, so that the gaps between
            // placings can be checked afterwards.
            if (controller.stamps.Count > placedAt.Count)
            {
                placedAt.Add(frames);
            }

            // Keeps the number of stamps placed when the flutter is first seen stopped. The clone
            // may be missing before it is made and after the end, and then the pattern does not
            // match.
            if (flutterStoppedAt < 0 && controller.flutterStampClone?.Get<ParticleSystem>() is { IsPlaying: false })
            {
                flutterStoppedAt = controller.stamps.Count;
            }

            if (kind == "held" && frames == 240)
            {
                // Loops over a copy, so a callback that adds a stamp to the list cannot break the
                // loop.
                foreach (var held in HeldStamp.Playing.ToList())
                {
                    held.onComplete?.Invoke();
                }
            }
        }

        // Half a second more is run after the end, so that a second end callback would be counted.
        host.RunFrames(60);
        Assert.Equal(1, ends);
        Assert.True(Math.Abs((frames * Frame) - end) <= 2 * Frame, $"{name}: ended at {frames * Frame:0.000} s");
        Assert.Equal(15, controller.stamps.Count);
        // Neighbouring placings must lie 12 frames apart, give or take one frame for rounding.
        Assert.True(placedAt.Zip(placedAt.Skip(1)).All(p => Math.Abs(p.Second - p.First - 12) <= 1), name);
        Assert.Equal(13, flutterStoppedAt);
        Assert.Null(controller.flutterStampClone);
        Assert.All(controller.stamps, stamp => Assert.Same(stamp.reel!.Object, stamp.stampObject.Parent));
        // Sorted by name the cells are the same as before, yet the next check finds another order.
        // The controller thus shuffles the caller's list in place, without losing or repeating a
        // cell.
        Assert.Equal(reels.SelectMany(r => r.symbolList).OrderBy(s => s.Object.Name), shown.Select(d => d.Symbol!).OrderBy(s => s.Object.Name));
        Assert.NotEqual(reels.SelectMany(r => r.symbolList), shown.Select(d => d.Symbol!));
    }

    [Fact]
    public void The_stamp_controller_reports_its_clips_end_event_once_and_finishes_at_once_without_its_state()
    {
        // There is no Animator on this object, so no clip could ever report its end; the callback
        // must come within PlayAnimation itself or the stamping would wait forever.
        var bare = new SceneObject("Bare", machine).Add(new StampController());
        var finished = 0;
        bare.onComplete = () => finished++;
        bare.PlayAnimation();
        Assert.Equal(1, finished);

        var animated = new SceneObject("Animated", machine);
        var animator = animated.Add(new Animator());
        // With the state present the stamp waits for onFinishAnimation. The second call must do
        // nothing, since the controller counts finished stamps.
        animator.AddLayer("Base").AddState(StampController.STATE);
        var stamp = animated.Add(new StampController());
        var stuck = 0;
        stamp.onComplete = () => stuck++;
        stamp.PlayAnimation();
        Assert.Equal(0, stuck);
        stamp.onFinishAnimation();
        stamp.onFinishAnimation();
        Assert.Equal(1, stuck);
    }

    [Fact]
    public void A_machine_without_the_template_ends_the_stamping_at_once_and_says_so()
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.machineTag = "fv_nostamps");
        var displayer = OnReelsWildDisplayer.Create(machine, settings);
        var ends = new List<long>();

        Assert.True(displayer.hasSideExperienceToDisplay(new OnReelsWildWin(Shown())));
        // The callback must still come with an amount of 0 when the stamps cannot be shown,
        // otherwise the spin would wait for it. The logged error names the machine and the missing
        // template.
        displayer.DisplaySideExperience(new OnReelsWildWin(Shown()), false, ends.Add);
        host.RunFrames(10);

        Assert.Equal([0L], ends);
        Assert.Contains(logs.Errors, line => line.Contains("fv_nostamps", StringComparison.Ordinal) && line.Contains("OnReelsWildSideExperience", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // The host goes first, so its teardown still runs with the log capture and the services in
        // place.
        host.Dispose();
        logs.Dispose();
        services.Dispose();
    }
}
