/*
 * Drives a big win screen, a machine unlock screen and a small unlock notice by calling their own
 * methods, with no pointer. Create installs the services they read, then queues steps up to the
 * moment named by the upto argument. All three screens share the counter closes through their
 * callbacks, so it must read 1 after the big win and 2 after the unlock screen before the scene
 * moves on.
 */
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Skins.Lindqual.Machines;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Lindqual twins' screens: a big win of 20 × bet, skipped in its first second, its count
/// completed and collected; then the unlock screen of the frost peaks twin, its box ticked and
/// closed; then the small notice sliding in. <c>--arg upto=big|unlock|all</c> stops there.
/// </summary>
public sealed class LindqualScreensTestScene : TestScene
{
    private const string Tag = "varizoruzilindqualslots";
    private const string Unlocked = "frostpeakslindqualslots";
    /// <summary>
    /// The order matters: the index of the chosen name is compared with 1 and 2 in Create to decide
    /// how many steps are queued.
    /// </summary>
    private static readonly string[] Moments = ["big", "unlock", "all"];
    private int closes;
    private LindqualBigWinScreen? big;
    private LindqualMachineUnlockScreen? unlock;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("upto", "all", "the moment to stop at: big, unlock or all"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        Frelvik.Game.Kernel.Config.GameConfig.Create(new SceneObject("GameConfig", root), Frelvik.Game.App.Configuration.GameConfigLoader.Load(Frelvik.Game.App.Configuration.GameConfigLoader.DefaultPath, _ => { }));
        // The slot is static and may already be filled, so a manager is installed only when none
        // is there.
        if (Frelvik.Game.Players.Economy.AppSettingsManager.Slot.ValueOrNull is null)
        {
            Frelvik.Game.Players.Economy.AppSettingsManager.Slot.Install(new Frelvik.Game.Players.Economy.AppSettingsManager(null));
        }

        // Preferences written while the scene runs go to memory, so a run starts without those of
        // an earlier one.
        Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.Install(new Frelvik.Platform.Storage.MemorySettingsStore(), engine.Log);
        LindqualMachineTemplates.RegisterTwin(engine, Tag);
        new SceneObject("Camera", root).Add(new Frelvik.Platform.Rendering.Camera { NativeResolution = new System.Numerics.Vector2(1920f, 1080f), ScaleMode = Frelvik.Platform.Rendering.CameraScaleMode.FitInside, IsMain = true });
        var upto = Array.IndexOf(Moments, Argument("upto"));
        // IndexOf gives -1 for an unknown name, which is treated as "all", index 2.
        upto = upto < 0 ? Moments.Length - 1 : upto;

        AddStep("a big win of 20 x bet", () =>
        {
            big = engine.Templates.Instantiate("FVWinBigScreen", Tag, root)!.Get<LindqualBigWinScreen>()!;
            // 200,000 is 20 times the bet of 10,000. Construct comes before Show, which starts the
            // count and takes the closing callback.
            big.Construct(BIG_WIN_TYPE.BIG_WIN, 200_000, Tag, 10_000, false);
            big.Show(() => closes++);
        });
        // Waits until a fifth of the win is counted, so the next press lands while the count is
        // still running.
        AddUntilStep("it counts", () => big!.displayedWinProp > 40_000, 200);
        if (upto < 1)
        {
            return;
        }

        // The same call does two jobs: during the count it jumps to the full amount, and once the
        // count is complete it collects. The assert between them allows no delay, so the text must
        // be final straight after the first press.
        AddStep("a press completes the count", () => big!.onBackButtonPress());
        AddAssert("the full win shows", () => big!.amountText!.Text == "200,000");
        AddStep("collect", () => big!.onBackButtonPress());
        AddUntilStep("it closes once", () => closes == 1, 200);
        AddStep("the frost peaks unlock", () =>
        {
            unlock = engine.Templates.Instantiate(AbstarctStageUnlockScreen.TEMPLATE, Tag, root)!.Get<LindqualMachineUnlockScreen>()!;
            // The fixed seed gives the player the same random sequence on every run.
            unlock.Construct(Unlocked, new Player(engine.WallClock, new SeededRandom(7)), () => closes++);
        });
        AddUntilStep("it shows the machine's picture", () => unlock!.themeSprite!.Sprite == Unlocked + "_theme", 60);
        if (upto < 2)
        {
            return;
        }

        AddStep("tick small next time", () => unlock!.m_UnCheckedBox!.SimulateClick());
        AddStep("close", () => unlock!.onCloseScreenPressed());
        AddUntilStep("it closes once", () => closes == 2, 200);
        AddStep("the small notice", () =>
        {
            // The notice is reached through the queue template, which holds its prefab; the popup
            // is a copy of that prefab and is activated before Init.
            var queue = engine.Templates.Instantiate(SmallStageUnlock.PREFAB_NAME, Tag, root)!.Get<QueuedSmallStageUnlock>()!;
            var popup = engine.Instantiate(queue.m_QueuedSmallStageUnlockDisplayPrefab!, root);
            popup.SetActive(true);
            popup.Get<LindqualSmallStageUnlockScreen>()!.Init(Unlocked, null, null, () => closes++);
        });
    }
}
