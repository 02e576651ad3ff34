/*
 * Walks a set of level-up screens one after another and checks that each shows, can be closed by
 * taps and reports back. Create registers the templates and then only queues steps; the lambdas
 * run later, in the order they were added. Open and OpenMinimized put a screen under the shared
 * machine object, Find looks it up there, and taps are aimed with At. Each opening's callback
 * raises the counter closed, which is not reset, so every closing step waits for the running total
 * of openings so far and for machine to be empty again.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.LevelUps;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The sibling skins' level-up screens in turn: the Yaltor fan (COLLECT sweeps the fan, then a tap
/// closes), the Yaltor clouds (a tap speeds them, the next closes), the rhino machine's, then the
/// Durmast, Savrine, Pellidor and Nimbrel screens on simple panels of their colours, then the
/// Brackmere and Lindqual full screens (with the small-next-time box) and banners; each calls back once.
/// </summary>
public sealed class LevelUpsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string DurmastLook = "levelups-durmast";
    private const string SavrineLook = "levelups-savrine";
    private const string PellidorLook = "levelups-pellidor";
    private const string NimbrelLook = "levelups-nimbrel";
    private const string BrackmereLook = "levelups-brackmere";
    private const string LindqualLook = "levelups-lindqual";
    /// <summary>
    /// Parent of every opened screen. It has to be empty between openings, because Find searches
    /// below it and could otherwise return the screen before.
    /// </summary>
    private SceneObject machine = null!;
    /// <summary>
    /// Total callbacks over the whole scene: 1 after the fan, 3 after the rhino, 7 after the four
    /// simple panels, and 11 after the last banner.
    /// </summary>
    private int closed;

    public override string Name => "LevelUps";

    protected override void Create(SceneObject root)
    {
        PlayerScreenSceneServices.Install(root, 3_000);
        SceneSetup.CameraAndBackdrop(root);
        var engine = root.Engine;
        var twins = YaltorSkin.Twins.ToList();
        foreach (var twin in twins)
        {
            YaltorMachineTemplates.RegisterTwin(engine, twin.Tag, twin.BaseTag);
        }

        // One template name is registered once per look, told apart by the look tag. Open passes
        // the same tag as machineTag, so a new look needs its registration here and its entry in
        // one of the loops below.
        engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => SkinLevelUpTemplates.Build<DurmastSlotsLevelUp>("#2a4a8a", "#0a1a3a"), DurmastLook);
        engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => SkinLevelUpTemplates.Build<SavrineLevelUp>("#8a2a6a", "#2a0a2a"), SavrineLook);
        engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => SkinLevelUpTemplates.Build<PellidorLevelUpScreen>("#2a7a5a", "#0a2a1a"), PellidorLook);
        engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => SkinLevelUpTemplates.Build<NimbrelLevelUpScreen>("#7a5a1a", "#2a1a0a"), NimbrelLook);
        engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => SplitLevelUpTemplates.Build<BrackmereLevelUpScreenMananger, BrackmereLevelUpScreen, BrackmereMinimizedLevelUpScreen>("#1f6a4a", "#06261a"), BrackmereLook);
        engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => SplitLevelUpTemplates.Build<LindqualLevelUpScreenMananger, LindqualLevelUpScreen, LindqualMinimizedLevelUpScreen>("#2a6aa8", "#081c3a"), LindqualLook);
        machine = new SceneObject("Machine", root);
        var pointer = ScenePointer.For(engine);
        // The fan is whichever twin comes first with a base that is neither clouds nor rhino.
        // First throws when no twin fits, so the scene fails here rather than in a later step.
        var fanTag = twins.First(t => t.BaseTag != YaltorMachineTemplates.CLOUDS_BASE && t.BaseTag != YaltorMachineTemplates.RHINO_BASE).Tag;
        var cloudsTag = twins.First(t => t.BaseTag == YaltorMachineTemplates.CLOUDS_BASE).Tag;
        var rhinoTag = twins.First(t => t.BaseTag == YaltorMachineTemplates.RHINO_BASE).Tag;

        AddStep("Yaltor fan: level 12", () => Open(fanTag, 12, 24_000));
        AddUntilStep("the fan screen shows LEVEL 12", () => Find<YaltorLevelUpScreen>() is { } s && LevelUpTexts.LabelOf(s.levelTextObject)!.Text == "LEVEL 12", 60);
        Wait(30);
        AddStep("COLLECT sweeps the fan open", () => pointer.Tap(At(Find<YaltorLevelUpScreen>()!.collectButton!.Object)));
        // The tap that closes the fan goes to screenButton, so the scene waits until that button
        // is active before tapping.
        AddUntilStep("the fan has opened", () => Find<YaltorLevelUpScreen>()!.screenButton!.Object.ActiveSelf, 120);
        Wait(30);
        AddStep("tap to continue", () => pointer.Tap(Vector2.Zero));
        Closed(1);
        AddStep("Yaltor clouds: level 25", () => Open(cloudsTag, 25, 150_000));
        Wait(20);
        // Both taps hit the same button: the first only hurries the animation, the second closes.
        // The wait between them keeps them separate presses.
        AddStep("a tap speeds the clouds up", () => pointer.Tap(At(Find<YaltorLevelUpCloudsScreen>()!.collectButton!.Object)));
        Wait(30);
        AddStep("the next tap closes", () => pointer.Tap(At(Find<YaltorLevelUpCloudsScreen>()!.collectButton!.Object)));
        Closed(2);
        AddStep("rhino: level 1,000", () => Open(rhinoTag, 1_000, 4_200_000));
        // This label carries the bare number with a thousands separator, unlike the fan's "LEVEL
        // 12".
        AddUntilStep("the rhino screen shows 1,000", () => Find<RhinoLevelUpScreen>() is { } s && LevelUpTexts.LabelOf(s.levelTextObject)!.Text == "1,000", 60);
        Wait(30);
        AddStep("COLLECT", () => pointer.Tap(At(Find<RhinoLevelUpScreen>()!.closeButton!.Object)));
        Closed(3);
        var count = 3;
        foreach (var look in new[] { DurmastLook, SavrineLook, PellidorLook, NimbrelLook })
        {
            // The loop finishes before any step runs, so each pass takes its total into its own
            // local: 4, 5, 6 and 7 for the four looks.
            var expected = ++count;
            AddStep(look + ": level 40", () => Open(look, 40, 320_000));
            Wait(40);
            AddStep("COLLECT", () => pointer.Tap(At(Find<SkinLevelUpScreen>()!.collectButton!.Object)));
            Closed(expected);
        }

        foreach (var look in new[] { BrackmereLook, LindqualLook })
        {
            // Each look opens twice and so takes two totals: 8 and 9 for the first, 10 and 11 for
            // the second.
            var full = ++count;
            AddStep(look + ": level 40 on the full screen", () => Open(look, 40, 320_000));
            Wait(30);
            AddStep("tick SHOW SMALL NEXT TIME", () => pointer.Tap(At(Find<SplitFullLevelUpScreen>()!.m_UnCheckedBox!.Object)));
            Wait(20);
            AddStep("COLLECT", () => pointer.Tap(At(Find<SplitFullLevelUpScreen>()!.collectButton!.Object)));
            Closed(full);
            var banner = ++count;
            AddStep(look + ": level 41 as the banner", () => OpenMinimized(look, 41, 330_000));
            // No tap is sent. Both conditions are needed, since the callback may come while the
            // banner is still on show. The banner local is captured because count has moved on by
            // the time this runs.
            AddUntilStep("play goes on at once; the banner shows, then leaves", () => closed == banner && machine.Children.Count == 0, 200);
        }
    }

    private void Open(string tag, int level, long bonus) =>
        LevelUpScreens.Open(new MachineSettings { machineTag = tag }, null, level, bonus, () => closed++, false, false, null, machine, false);

    /// <summary>
    /// Differs from Open only in the seventh argument, true here, which asks for the banner instead
    /// of the full screen.
    /// </summary>
    private void OpenMinimized(string tag, int level, long bonus) =>
        LevelUpScreens.Open(new MachineSettings { machineTag = tag }, null, level, bonus, () => closed++, false, true, null, machine, false);

    /// <summary>
    /// Holds the scene without checking anything. The counter belongs to one call, so waits do not
    /// affect each other; Wait(30) passes on its 31st poll, inside the limit of 32.
    /// </summary>
    private void Wait(int frames)
    {
        var seen = 0;
        AddUntilStep("look", () => ++seen > frames, frames + 2);
    }

    /// <summary>
    /// Compares for equality, so a screen that has called back twice overshoots the total and the
    /// step runs out of frames instead of passing.
    /// </summary>
    private void Closed(int expected) => AddUntilStep("the screen closes and calls back once", () => closed == expected && machine.Children.Count == 0, 200);

    private T? Find<T>()
        where T : Component => machine.GetInChildren<T>();

    private static Vector2 At(SceneObject obj) => new(obj.Position.X, obj.Position.Y);
}
