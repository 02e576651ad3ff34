/*
 * Feeds hand-made spin results through the respin displayer, director and reel parts, with no spin
 * engine behind them. Create sets up the services, the reels and the steps; Show plays one spin's
 * start and its two wins, and EndStickyRun drives the animation controller directly. Each finished
 * win adds an entry to the ended list, and the steps wait on its count to know when control has
 * come back. The lookups at the end search the engine afresh on each check, because popups,
 * banners and screens come and go during the run.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The default respin look over a machine's reels: a run of three respins opens with its banner
/// over the held first reel and "3 respins won", each respin starts with the respins left (2, then
/// 1) and the trails around the spinning reels, the last with "last spin", and the run closes.
/// Then a sticky run's end places the win frames and its end screen counts 12,500 coins: a tap
/// shows it all, the next closes. Every win ends once, with no coins.
/// </summary>
public sealed class RespinTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// One entry per finished win: each Show adds two, so the four spins bring the count to 2, 4, 6
    /// and 8, and the sticky run adds the ninth.
    /// </summary>
    private readonly List<long> ended = [];
    private RespinSideExperienceDisplayer displayer = null!;
    private RespinSideExperienceDirector director = null!;
    private ReelSystem reels = null!;
    private List<ReelRespinSideExperience> parts = [];
    private ScenePointer? pointer;
    /// <summary>
    /// Set by the sticky routine's callback, after which the end screen may be asked for.
    /// </summary>
    private bool stickyDone;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var resources = Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // These switches are set before the displayer and the director are made, as both are built
        // from the same settings.
        settings.data.sideExperiencesConfiguration.hasRespinSideExperience = true;
        settings.data.sideExperiencesConfiguration.respinSideExperienceConfiguration.increaseReelSpinLength = true;
        // Drops the grayed-out and shine variants so that the reels show plain symbols. The first
        // name left also becomes the held reel's face, or an empty name if none is left.
        var faces = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        (reels, parts) = RespinReels.Build(root, faces, settings, faces.FirstOrDefault() ?? string.Empty);
        var machine = new SceneObject("Machine", root);
        displayer = (RespinSideExperienceDisplayer)RespinSideExperienceDisplayer.Create(machine, settings);
        director = new RespinSideExperienceDirector(reels, settings.data.sideExperiencesConfiguration.respinSideExperienceConfiguration.disableLinesDuringRespin);

        AddStep("a spin starts a run of 3 respins", () => Show(3, first: true, last: false, respin: false));
        AddUntilStep("the banner is over the first reel and the popup shows 3 respins won", () => Popup() is { CurrentLook: "first" } p && p.Text?.Text == "3" && Banner() is not null, 200);
        AddUntilStep("the opening gives control back", () => ended.Count == 2, 400);
        AddStep("respin 1 starts", () => Show(2, first: false, last: false, respin: true));
        AddUntilStep("the popup shows 2 respins left", () => Popup() is { CurrentLook: "left" } p && p.Text?.Text == "2", 200);
        AddUntilStep("trails circle the spinning reels", () => Trails() >= 2, 200);
        AddUntilStep("respin 1 gives control back", () => ended.Count == 4, 400);
        AddStep("respin 2 starts", () => Show(1, first: false, last: false, respin: true));
        AddUntilStep("the popup shows 1 respin left", () => Popup() is { CurrentLook: "left" } p && p.Text?.Text == "1", 200);
        AddUntilStep("respin 2 gives control back", () => ended.Count == 6, 400);
        AddStep("the last respin starts", () => Show(0, first: false, last: true, respin: true));
        AddUntilStep("the popup shows the last spin", () => Popup() is { CurrentLook: "last" }, 200);
        AddUntilStep("the run closes and gives control back", () => ended.Count == 8 && Banner() is null, 600);
        // The count is checked along with the coins because All is true for an empty list.
        AddAssert("every win of the run ended once with no coins", () => ended.Count == 8 && ended.All(e => e == 0));

        AddStep("a sticky run on the reels ends with 12,500 coins", EndStickyRun);
        AddUntilStep("the win frames are placed and the end screen counts", () => stickyDone && EndScreen() is { Buttons: RespinEndScreenButtons.Skip }, 400);
        // The open range from 2,000 to 9,000 catches the count midway, so the next step's tap
        // lands before 12,500 is reached.
        AddUntilStep("the amount is counting up", () => EndScreen() is { winAmountProperty: > 2_000 and < 9_000 }, 400);
        AddStep("tap COLLECT during the count", () => Pointer().Tap(Centre(EndScreen()!.m_CollectButton!.Object)));
        // The short limit tells a skip from a count that merely ran on to its end; the button's
        // role must have changed from Skip to Close as well.
        AddUntilStep("the full amount shows at once", () => EndScreen() is { winAmountText.Text: "12,500", Buttons: RespinEndScreenButtons.Close }, 30);
        AddStep("tap COLLECT again", () => Pointer().Tap(Centre(EndScreen()!.m_CollectButton!.Object)));
        AddUntilStep("the end screen closes and ends its win once", () => ended.Count == 9 && EndScreen() is null, 200);
    }

    /// <summary>
    /// Plays one spin in the order the feature expects: symbol data to the reel parts, the spin
    /// start, the follow-up calls when the spin is itself a respin, then the win before the lines
    /// and the win after them.
    /// </summary>
    private void Show(int spinsLeft, bool first, bool last, bool respin)
    {
        var spin = Spin(spinsLeft, first, last);
        for (var i = 0; i < parts.Count; i++)
        {
            // Only the top symbol of each reel gets its result, since Spin puts respin data on row
            // 0 alone.
            parts[i].HandleResultSymbol(reels.reelsList[i].symbolList[0], spin.resultSet.actualSymbols[i][0]!);
        }

        displayer.DisplaySideExperienceOnSpinStart(spin);
        if (respin)
        {
            displayer.DisplaySideExperienceOnFollowUpSpin(spin);
            for (var i = 0; i < parts.Count; i++)
            {
                parts[i].shouldAnimateReel(null, spin, i);
            }
        }

        var before = director.getExperienceWinBeforeLineDisplay(spin)!;
        var after = director.getExperienceWinAfterLines(spin)!;
        // The second win starts from inside the first one's callback, so the two never overlap and
        // ended grows by two only when both are through.
        displayer.DisplaySideExperience(before, false, coins =>
        {
            ended.Add(coins);
            displayer.DisplaySideExperience(after, false, ended.Add);
        });
    }

    /// <summary>
    /// Makes a 5 by 3 result whose columns are all alike. The flags and the respins left go on the
    /// top cell of each column, and the result set repeats the count: Spin(2, false, false) is the
    /// first respin, with two more to come.
    /// </summary>
    private static SpinResult Spin(int spinsLeft, bool first, bool last)
    {
        var dimensions = new MachineTableDimensions(3, 5, [3, 3, 3, 3, 3]);
        var grid = new ResultSet(new HeightConfiguration(), dimensions, new EngineLog());
        var cells = Enumerable.Range(0, 5).Select(_ => new ResultSymbolData?[] { new("NORMAL_1", 1, null), new("NORMAL_2", 2, null), new("NORMAL_3", 3, null) }).ToArray();
        grid.actualSymbolsArray = new SymbolsArray(cells, dimensions);
        foreach (var column in cells)
        {
            column[0]!.AddSideExperienceData(new RespinSideExperienceSymbolData { isFirstRun = first, isLastRun = last, spinsRemaining = spinsLeft });
        }

        grid.AddSideExperienceResultData(new RespinSideExperienceResultData { respinSymbol = "NORMAL_1", triggeringSymbol = "NORMAL_1", spins = spinsLeft });
        return new SpinResult(grid);
    }

    private void EndStickyRun()
    {
        // First throws when no controller is found, so the step fails here and not later in a
        // wait.
        var controller = Engine.FindAll<RespinAnimationController>().First();
        // Indexed by reel, then row. The whole first reel and the middle row of the others are
        // kept, 3 + 4 = 7 cells; the rest are null.
        var grid = reels.reelsList.Select(r => r.symbolList.Select((s, row) => row == 1 || r.reelNumber == 1 ? s.Object : null).ToArray()).ToArray();
        controller.StartRoutine(controller.runEndOfExperienceFromStickyExperience([], grid, () =>
        {
            stickyDone = true;
            // The scene adds the 0 itself, so the ninth entry proves that the end screen's
            // callback ran once, not what it paid.
            controller.showWinPopUpIfNeeded(() => ended.Add(0));
        }, 12_500, []));
    }

    private RespinPopup? Popup() => Engine.FindAll<RespinPopup>().FirstOrDefault(p => p.IsAlive);

    /// <summary>
    /// Matches only runners whose object name ends in "(Clone)", so a runner under any other name
    /// does not count as a banner on show.
    /// </summary>
    private RespinAnimationRunner? Banner() => Engine.FindAll<RespinAnimationRunner>().FirstOrDefault(b => b.IsAlive && b.Object.Name.EndsWith("(Clone)", StringComparison.Ordinal));

    /// <summary>
    /// A screen that has begun to close already counts as gone, while one without a Screen
    /// component counts as open.
    /// </summary>
    private RespinEndScreen? EndScreen() => Engine.FindAll<RespinEndScreen>().FirstOrDefault(s => s.IsAlive && !(s.Object.Get<Screen>()?.isClosing ?? false));

    private int Trails() => Engine.FindAll<Presentation.Lines.AnimatedLineDrawer>().Count(t => t.IsAlive);

    /// <summary>
    /// Drops the depth: taps are given in the scene's x and y.
    /// </summary>
    private static System.Numerics.Vector2 Centre(SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        ToolkitTemplates.Register(engine);
        RespinTemplates.Register(engine);
        return resources;
    }

    /// <summary>
    /// Made on the first tap and then reused, so both taps come from one pointer.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
