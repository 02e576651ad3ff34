/*
 * Drives a free-spins summary displayer through three runs: collected by a tap, hurried by a
 * background tap, and closed by itself in auto-spin. Each run goes through Open, which hands the
 * displayer a win and a callback that appends to the ended list. The steps then find the live
 * screen through Screen, tap it through one shared pointer and check the list. The runs must stay
 * in order, because later checks count the entries left by earlier ones.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The free-spins summary as a machine shows it at the end of a run: its items come in one after
/// another and a tap on COLLECT closes it; a tap on the background during the intro shows all at
/// once; in auto-spin it closes by itself. Each close ends the win once, with no coins.
/// </summary>
public sealed class FreeSpinsSummaryTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string Tag = "fv_goldenlines";
    /// <summary>
    /// Gains one amount per ended win and is not cleared between runs, so the checks expect [0],
    /// then [0, 0], then three entries.
    /// </summary>
    private readonly List<long> ended = [];
    private FreeSpinsSummaryDisplayer displayer = null!;
    private ScenePointer? pointer;
    private int frames;

    protected override void Create(SceneObject root)
    {
        Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        displayer = new FreeSpinsSummaryDisplayer(Tag);

        AddStep("a run of 15 free spins ends with 1,248,500 coins", () => Open(1_248_500, 15));
        AddUntilStep("the items come in and the screen waits for collect", () => Screen() is { IsWaitingForCollect: true } s && s.winAmountText?.Text == "1,248,500" && s.freeSpinsNumText?.Text == "15");
        AddStep("tap COLLECT", () => Pointer().Tap(Centre(Screen()!.m_CloseButton!.Object)));
        AddUntilStep("the summary ends the win once with no coins, then goes", () => ended.SequenceEqual([0L]) && Screen() == null);

        AddStep("a run of 10 free spins ends with 1,500 coins", () => Open(1_500, 10));
        // Waits until the title has begun to grow while collect is not yet offered, so that the
        // next tap falls inside the intro.
        AddUntilStep("the intro is under way", () => Screen() is { } s && s.youWonTitle!.LocalScale.X > 0f && !s.IsWaitingForCollect);
        AddStep("tap the background", () => Pointer().Tap(new Vector2(-800f, 420f)));
        AddUntilStep("every item shows at once", () => Screen() is { IsWaitingForCollect: true } s && s.collectButton!.LocalScale == Vector3.One, 10);
        AddStep("tap COLLECT", () => Pointer().Tap(Centre(Screen()!.m_CloseButton!.Object)));
        AddUntilStep("the second summary ends once too", () => ended.SequenceEqual([0L, 0L]) && Screen() == null);

        AddStep("in auto-spin a run of 20 free spins ends with 96,000 coins", () =>
        {
            displayer.OnAutoSpinStatusChanged(true);
            Open(96_000, 20);
        });
        // The increment stands first and always passes, so every check is counted even while the
        // summary is open; 720 checks are 12 s at 60 a second.
        AddUntilStep("the summary closes by itself, about 9 s later", () => ++frames > 0 && ended.Count == 3 && Screen() == null, 720);
        // Reads the count left by the step above: 8 * 60 is 480 checks.
        AddAssert("not before 8 s after its items came in", () => frames >= 8 * 60);
    }

    private void Open(long coins, int spins)
    {
        frames = 0;
        displayer.DisplaySideExperience(new FreeSpinsSummaryWin(coins, spins), false, ended.Add);
    }

    /// <summary>
    /// A closing screen is passed over, so null after a tap means the summary has at least begun to
    /// close.
    /// </summary>
    private FVFreeSpinsSummaryScreen? Screen() =>
        Engine.FindAll<FVFreeSpinsSummaryScreen>().FirstOrDefault(s => s.IsAlive && !s.IsClosing);

    private static Vector2 Centre(SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    private static void Install(Engine engine)
    {
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        if (!ScreenManager.Exists)
        {
            ScreenManager.Slot.Install(new ScreenManager());
        }

        ToolkitTemplates.Register(engine);
        FreeSpinsSummaryTemplates.Register(engine);
    }

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
