/*
 * Drives the lobby screen directly: Create installs services and configuration, builds the screen
 * from a template and queues steps that call the setters and arrow handlers, then poll the page
 * index, positions and button states. The upto argument is resolved once, while steps are being
 * queued, and each early return leaves the later moments out of the run. The steps build on one
 * another, as each page turn starts from the page the one before it reached.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Skins.SlotFrelvik;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The older paged lobby: the first page with its machine frames and locks, a turn to the right,
/// two to the left (wrapping to the tall tiles of the last page), a download on a tall tile that
/// ends with its play button, and the curtain closing over the lobby.
/// <c>--arg upto=NAME</c> (first, sliding, last, downloaded, curtain) stops there.
/// </summary>
public sealed class SlotFrelvikLobbyTestScene : TestScene
{
    private const string ScreenTemplate = "SlotFrelvikLobbyScreen";
    /// <summary>
    /// The order is the order of the scene, because Create compares a name's index with 1 to 4 to
    /// decide where to stop. A new moment needs those comparisons moved too.
    /// </summary>
    private static readonly string[] Moments = ["first", "sliding", "last", "downloaded", "curtain"];
    private SlotFrelvikLobbyGUI gui = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("upto", "curtain", "the moment to stop at: first, sliding, last, downloaded or curtain"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "slotfrelvik.json"), _ => { }));
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        // The screen alone: the scene drives it as the lobby core would.
        engine.Templates.Register(ScreenTemplate, () => SlotFrelvikLobbyTemplates.BuildScreen(engine));
        var lobby = engine.Templates.Instantiate(ScreenTemplate, null, root)!;
        gui = lobby.GetInChildren<SlotFrelvikLobbyGUI>()!;
        var upto = Array.IndexOf(Moments, Argument("upto"));
        // An unknown name gives -1 and falls back to the last index, 4, so the whole scene runs.
        // With "last" the index is 2, so steps are queued up to the check of the tall tiles and
        // the return at upto < 3 ends it.
        upto = upto < 0 ? Moments.Length - 1 : upto;

        AddStep("the lobby gets the player", () =>
        {
            gui.setBalanceImmediate(2_450_000);
            gui.setLevel(12);
            gui.setLevelProgress(12, 0);
            gui.setCollectState(false, "00:12:41");
            gui.setStageLockState("nimbrelfrelvikslot", false);
            gui.setStageLockState("dragonmatchslots", false);
        });
        AddUntilStep("the first page shows its six tiles", () => gui.currentPage?.Name == SlotFrelvikLobbyGUI.PAGE_OBJECT && gui.machinesPerPage == 6, 60);
        AddAssert("the twins of the first page are open and the others locked", () =>
            gui.machineButtonsDictionary["dragonmatchslots"].isEnabled && !gui.machineButtonsDictionary["farmfrelvikslot"].isEnabled);
        AddUntilStep("the arrows have blinked", () => !Tweening(gui.rightArrow!), 600);
        if (upto < 1)
        {
            return;
        }

        AddStep("turn right", gui.OnRight);
        // Passes as soon as the new page is nearer than 400 to its place, so a run that stops at
        // "sliding" can end with the page still on its way.
        AddUntilStep("page 1 slides in from the right", () => gui.currentPageIndex == 1 && gui.currentPage!.LocalPosition.X < 400f, 30);
        if (upto < 2)
        {
            return;
        }

        AddUntilStep("page 1 is in place", () => MathF.Abs(gui.currentPage!.LocalPosition.X) < 0.5f, 60);
        // Starting from page 1, the first call goes to page 0 and the second wraps round to page
        // 8, the index the next step waits for.
        AddStep("turn left twice", () =>
        {
            gui.OnLeft();
            gui.OnLeft();
        });
        AddUntilStep("the last page is in place", () => gui.currentPageIndex == 8 && MathF.Abs(gui.currentPage!.LocalPosition.X) < 0.5f, 120);
        // The buttons are sorted by X because the dictionary promises no order. SequenceEqual also
        // compares lengths, so this holds only if the dictionary has exactly three buttons, and
        // each must match its slot's X and Z exactly.
        AddAssert("its three tall tiles stand at slots 0, 2 and 4 at y 412", () =>
            gui.machineButtonsDictionary.Values.Select(b => b.Object.Position).OrderBy(p => p.X)
                .SequenceEqual(new[] { 0, 2, 4 }.Select(i => gui.menuItemsPositions[i] with { Y = 412f })));
        if (upto < 3)
        {
            return;
        }

        AddStep("a tall tile downloads", () =>
        {
            gui.setStageLockState("tigerblizzardslots", false);
            gui.onStageDownloadStarted("tigerblizzardslots");
            gui.setStageDownloadProgress("tigerblizzardslots", 0.6f);
        });
        var waited = 0;
        AddUntilStep("the bar shows 60% for a while", () => ++waited > 40, 60);
        AddStep("the download completes", () => gui.onStageDownloadCompleted("tigerblizzardslots", true, null));
        // A missing tile or play button gives null, which does not equal Vector3.One, so the step
        // keeps waiting until the button exists at exactly full scale.
        AddUntilStep("its play button has grown in", () => PlayButton()?.LocalScale == Vector3.One, 60);
        if (upto < 4)
        {
            return;
        }

        SlotFrelvikStageLoader? loader = null;
        var closed = false;
        AddStep("the curtain closes over the lobby", () =>
        {
            loader = engine.Instantiate(SlotFrelvikLobbyTemplates.StageLoader(engine), root).Get<SlotFrelvikStageLoader>()!;
            // The fixed seed makes the loader's random picks repeat from run to run; it is set
            // before AnimateIn so that the animation can use it.
            loader.flavorRandom = new Random(7);
            loader.AnimateIn(() => closed = true);
        });
        // Needs both the callback and the dark layer at its exact final alpha, so neither alone
        // ends the scene.
        AddUntilStep("the curtain is closed", () => closed && loader!.m_DarkLayer!.Color.A == SlotFrelvikStageLoader.DARK_ALPHA, 120);
    }

    private SceneObject? PlayButton() => gui.machineButtonsDictionary.GetValueOrDefault("tigerblizzardslots")?.Object.FindChild(SlotFrelvikLobbyGUI.PLAY_BUTTON_CHILD);

    private bool Tweening(SceneObject target) => Frelvik.Platform.Tweens.EngineTweenExtensions.Tweens(Engine).IsTweening(target);
}
