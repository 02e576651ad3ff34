/*
 * Drives the Spartan displayer with hand-made results in place of real spins. Create builds the
 * machine's reels and displayer under one parent and opens no animation itself; the steps then
 * start the displayer's routines and wait on its visible state. The sequence matters: the
 * challenge is opened before symbols are collected into its bar, and the shield transformation is
 * waited out before the collection starts. Symbols and reels handed to the displayer are taken
 * from the live reel system, so the effects play over the cells on screen.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.Themes.Sparta;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Spartan machine's display over its reels: the challenge bar counts 4 of 12 symbols with its
/// tooltip shown, three symbols burn into shield wilds under spears over darkened reels, a
/// collection flies into the bar and steps it to 6 of 12, and the sticky run's end hands the
/// wilds to a reel.
/// </summary>
public sealed class SpartaTestScene : Frelvik.Platform.Hosting.TestScene
{
    private SpartaDisplayer sparta = null!;
    private ReelSystem reels = null!;
    /// <summary>
    /// Handle of the transformation routine, kept so that a later step can see it finish.
    /// </summary>
    private Routine? transform;

    public override string? DefaultMachine => SpartaTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        SpartaTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        // Scale and offset sit on the parent, so the background, reels and displayer shrink and
        // move as one.
        var machine = new SceneObject("Machine", root) { LocalScale = new Vector3(0.62f, 0.62f, 1f), LocalPosition = new Vector3(130f, 0f, 0f) };
        var background = new SceneObject("Background", machine) { SortingOrder = -90 };
        background.Add(new ShapeView { Size = new Vector2(2000f, 1160f), Color = Color.FromBytes(58, 18, 8), GradientBottom = Color.FromBytes(18, 4, 2) });
        var settings = Frelvik.Game.SpinEngine.Content.BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Drops the grayed-out and shine variants, which are not faces of their own, so the reels
        // show only plain symbols.
        var faces = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        (reels, _) = RespinReels.Build(machine, faces, settings, faces.FirstOrDefault() ?? string.Empty);
        sparta = SpartaTemplates.BuildDisplayer(engine, machine);
        sparta.Setup(settings);
        var challenge = new TimedChallenge { challengeType = eTimedChallengeType.COLLECT_SYMBOL, challengeGoal = 12, remainingDuration = 540 };

        AddStep("a collect challenge opens at 4 of 12", () =>
        {
            sparta.OnNewChallenge(challenge);
            // Falls back to an empty name if the machine has no such face, so the scene still runs
            // with other settings.
            sparta.setSymbolCollectionSprite(faces.FirstOrDefault(f => f.Contains("firewild", StringComparison.Ordinal)) ?? string.Empty, 2, 540);
            sparta.setInitialBarProgression(4, 12);
            sparta.simulateBarClick();
            sparta.RunStickySymbolsAnimation([], () => { });
        });
        AddStep("three symbols burn into shield wilds", () =>
        {
            var win = new SymbolsToWildSideExperienceWin();
            // Reel and row pairs, counted from 0: one cell each on reels 1, 2 and 4.
            foreach (var (reel, row) in new[] { (1, 0), (2, 1), (4, 2) })
            {
                win.symbolsData.Add(new SymbolsToWildSideExperienceSymbolData(5) { symbol = reels.reelsList[reel].symbolList[row], reel = reels.reelsList[reel] });
            }

            sparta.StartRoutine(sparta.OnSpinEnd(win, false));
            // Only this handle is stored, as the end of this routine is what the scene waits for.
            transform = sparta.StartRoutine(sparta.OnBeforeSpinEnd(win, false));
        });
        AddUntilStep("the spears fly over the darkened reels", () => sparta.ArrowsInstance is not null && sparta.m_ReelDarkenSprite!.Enabled, 120);
        // A null handle does not match the pattern, so the step cannot pass before the routine was
        // started. Five seconds is about 300 frames at 60 a second, which leaves some 100 spare.
        AddUntilStep("the transformation ends after five seconds", () => transform is { IsRunning: false }, 400);
        AddStep("two symbols fly into the bar, which steps to 6 of 12", () =>
        {
            // Two symbols take the bar from 4 to 6. They come from reels 0 and 3, which had no
            // burning cell.
            var collected = new List<TimedChallengeSideExperienceSymbolData> { new() { symbol = reels.reelsList[0].symbolList[1] }, new() { symbol = reels.reelsList[3].symbolList[2] } };
            sparta.StartRoutine(sparta.runSymbolCollection(collected));
            // Started without waiting for the flight, so the bar's step and the flying symbols run
            // side by side.
            sparta.StartRoutine(sparta.setBarProgression(6, 12));
        });
        // 6 of 12 is 0.5; the slightly lower bound absorbs float rounding.
        AddUntilStep("the bar shows half", () => sparta.BarFillPercent >= 0.499f, 120);
        AddStep("the sticky run ends", () => sparta.RunStickySymbolsAnimation([new StickySymbolsSideExperienceSymbolData(true, "WILD", 0, false, false, 0, 0, true) { reelObject = reels.reelsList[2] }], () => { }));
        AddUntilStep("the wilds went to a reel", () => sparta.m_PendingStickyWilds.Count == 0, 10);
    }
}
