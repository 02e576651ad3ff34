/*
 * Shows a collect bar filling from wins, a scatter screen, and reels turned into a mirror image.
 * Create builds the reels and the bar, then queues steps that run later in order. BarWin and Grid
 * make the data by hand, so no spin is played; Mirror does for the reels what a result would do.
 * The steps share the reels, the bar's displayer and two counters: ended, raised by the bar's
 * callbacks, and waited, which times the pauses.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Features.Collect.Lindqual.Themes;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The looking-glass machine's mirrored spins: the collect bar beside the reels fills with a
/// flight of magic orbs, fills up and drains to its next goal; the scatter screen announces the
/// mirrored spins; the reels are mirrored (the right half reversed, the middle reel showing its
/// looking-glass twins) under the silvered overlay while the bar slides away.
/// </summary>
public sealed class LindqualTestScene : Frelvik.Platform.Hosting.TestScene
{
    private ReelSystem reels = null!;
    private LindqualMagicSideExperienceDisplayer displayer = null!;
    /// <summary>
    /// Stays null until its step has run, and also when the template gives no screen; the closing
    /// step then does nothing.
    /// </summary>
    private Frelvik.Game.Machines.Screens.Scatter.LindqualMagicScatterWinScreen? scatter;
    /// <summary>
    /// Counts finished bar displays: 1 after the first flight and 2 after the full bar has drained.
    /// Mirror passes an empty callback and leaves it alone.
    /// </summary>
    private int ended;
    /// <summary>
    /// Shared by the timed pauses and not reset. A pause ends at the next multiple of its length,
    /// so one of 30 needs at most 30 polls, whatever the starting value, and fits its limit of 35.
    /// </summary>
    private int waited;

    public override string Name => "lindqual";

    public override string? DefaultMachine => LindqualMagicTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        // Has to come first: loading the machine needs the resources returned here, and the
        // templates instantiated below are registered inside.
        var resources = Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(LindqualMagicTemplates.TAG, Engine.Log, resources).Settings;
        // Keeps only the plain faces. Greyed, shining and mirrored variants are left out so that
        // the reels start unmirrored and the change made by Mirror can be seen.
        var faces = MachineSymbolArt.Build(settings)
            .Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal) && !n.StartsWith(MachineSymbolArt.MIRROR_PREFIX, StringComparison.Ordinal)).ToList();
        var machine = new SceneObject("Machine", root);
        (reels, _) = RespinReels.Build(machine, faces, settings, faces.FirstOrDefault() ?? string.Empty);
        // Sets every symbol again from the sprite it already shows, now with this machine's height
        // configuration. Mirror later reads the sprite names back from these symbols.
        foreach (var symbol in reels.reelsList.SelectMany(r => r.symbolList))
        {
            symbol.setSymbol(1, [symbol.sprite!.Sprite], settings.HEIGHT_CONFIGURATION);
        }

        var look = Engine.Templates.Instantiate(LindqualMagicTemplates.EXPERIENCE_TEMPLATE, LindqualMagicTemplates.TAG, machine)!;
        displayer = look.Get<LindqualMagicSideExperienceDisplayer>()!;
        displayer.Setup(LindqualMagicTemplates.TAG);
        var bar = displayer.lindqualMagicSideBarDisplayer!;
        bar.Init(settings);

        // The progress fraction and the two counts are passed separately and must agree: 600 of
        // 750 is 0.8, and 675 of 750 in the next step is 0.9.
        AddStep("the bar shows 600 of 750 collected", () => bar.DisplayInitialState(Grid(settings, 0.8f, 600, 750)));
        AddStep("three symbols fly into the bar", () => bar.DisplaySideExperience(BarWin(0.9f, 675, 750, 3), false, _ => ended++));
        AddUntilStep("the bar grows", () => ended == 1, 100);
        AddUntilStep("the orbs land", () => ++waited % 30 == 0, 35);
        AddStep("the bar fills up", () => bar.DisplaySideExperience(BarWin(1f, 750, 750, 2), false, _ => ended++));
        AddUntilStep("the full bar drains to its next goal", () => ended == 2, 200);
        AddStep("the scatter screen announces the mirrored spins", () => scatter = OpenScatter(machine, settings));
        AddUntilStep("the screen stays", () => ++waited % 40 == 0, 45);
        AddStep("the scatter screen closes", () => scatter?.CloseButton_OnClick());
        AddStep("the first mirrored spin mirrors the reels", () => Mirror(settings));
        AddUntilStep("the looking glass fades in", () => ++waited % 30 == 0, 35);
    }

    private void Mirror(MachineSettings settings)
    {
        var grid = Grid(settings, 0f, 0, 750);
        // The mirror data must be in the grid before the loop, because each reel's part receives
        // it through the result built from this grid.
        grid.AddSideExperienceResultData(LindqualMagicSideExperienceResultData.MirrorOn(settings.data.sideExperiencesConfiguration.lindqualMagicSideExperienceConfigurations.ReelsToMirrorList, 2));
        var result = new SpinResult(grid);
        for (var column = 0; column < reels.reelsList.Count; column++)
        {
            var part = new ReelLindqualMagicSideExeprience(column);
            part.modifyReelBeforeAnimation(column + 1, null, result);
            // Pairs each reel with its partner on the left. With five reels the sources are 0, 1,
            // 2, 1, 0, so the left half and the middle keep their own faces and the right half
            // copies the left in reverse.
            var source = reels.reelsList[Math.Min(column, reels.reelsList.Count - 1 - column)];
            for (var row = 0; row < 3; row++)
            {
                var symbol = reels.reelsList[column].symbolList[row];
                // Any mirror prefix on the source name is stripped, so the plain face is set
                // first. HandleResultSymbol follows because it works on the symbol just set; the
                // other way round, setSymbol would overwrite its change.
                symbol.setSymbol(1, [source.symbolList[row].spriteName.Replace(MachineSymbolArt.MIRROR_PREFIX, string.Empty, StringComparison.Ordinal)], settings.HEIGHT_CONFIGURATION);
                part.HandleResultSymbol(symbol, grid.actualSymbols[0][0]!);
            }
        }

        // Sent once, after all reels are changed, to bring in the overlay and move the bar away.
        displayer.DisplaySideExperience(new LindqualMagicSideExperienceWin(true, true, true), false, _ => { });
    }

    private Frelvik.Game.Machines.Screens.Scatter.LindqualMagicScatterWinScreen? OpenScatter(SceneObject machine, MachineSettings settings)
    {
        var screen = Engine.Templates.Instantiate(LindqualMagicTemplates.SCATTER_SCREEN_TEMPLATE, LindqualMagicTemplates.TAG, machine)?.Get<Frelvik.Game.Machines.Screens.Scatter.LindqualMagicScatterWinScreen>();
        // The win carries the full-bar data, tying the announced spins to the bar that has just
        // filled.
        var win = new Frelvik.Game.Features.FreeSpinsSummary.FreeSpinsSummaryWin(10, 10) { SideExperienceResultData = [LindqualMagicSideExperienceResultData.BarFull()] };
        screen?.Construct(settings, win, null, null);
        return screen;
    }

    private SymbolSideBarSideExperienceWin BarWin(float progress, int collected, int needed, int symbols)
    {
        var data = new SymbolSideExperienceData { progress = progress, numberOfSymbolsCollected = collected, numberOfSymbolsToCollect = needed, nextNumberOfSymbolsToCollect = 850, currentReward = 1_875 };
        // Takes the middle-row symbols of consecutive reels, starting from the second: three
        // symbols means reels 1, 2 and 3 counted from zero. The query is lazy, so the symbols are
        // read when the win enumerates it.
        var cells = reels.reelsList.Skip(1).Take(symbols).Select(r => new SymbolSideBarSideExperienceData(25) { symbol = r.symbolList[1] });
        return new SymbolSideBarSideExperienceWin(data, cells);
    }

    private static ResultSet Grid(MachineSettings settings, float progress, int collected, int needed)
    {
        var grid = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        // Five columns of three names, each column with an array of its own, so changing one would
        // not alter the others.
        grid.setActualSymbols([.. Enumerable.Range(0, 5).Select(_ => new string?[] { "NORMAL_1", "NORMAL_2", "NORMAL_3" })]);
        grid.AddSideExperienceResultData(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData { progress = progress, numberOfSymbolsCollected = collected, numberOfSymbolsToCollect = needed }));
        return grid;
    }

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        ToolkitTemplates.Register(engine);
        RespinTemplates.Register(engine);
        LindqualMagicTemplates.Register(engine);
        Frelvik.Game.Machines.Screens.Scatter.LindqualMagicScatterWinScreen.Register(engine);
        return resources;
    }
}
