/*
 * Walks the machine's unlock notices through their states: a big screen with its download, a queue
 * of two corner popups, and a locked machine's notice. Create builds the reels and HUD at once and
 * registers the steps, which hand the live objects to each other through screen, queue and a
 * captured local, so their order matters. One announcement feeds both the big and the small
 * set-up. While the popups run, Popup reads the queue's current display and Remember notes its
 * machine for the closing assert.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The unlock announcements over the machine HUD: the big screen for fv_frostpeaks with its tile
/// and theme, its play button through "DL", "DLing" (the tile's download ring filling) and
/// "play_on", closed by the player; then, minimised, two corner popups one after the other, each
/// gone after its five seconds.
/// </summary>
public sealed class UnlockTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string Unlocked = "fv_frostpeaks";
    private SceneObject machine = null!;
    private FVMachineUnlockScreen? screen;
    private QueuedSmallStageUnlock? queue;
    /// <summary>
    /// Popup machines in the order first seen, without repeats, so the final comparison proves both
    /// presence and order.
    /// </summary>
    private readonly List<string> shown = [];

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var (player, _) = PlayerScreenSceneServices.Install(root, 0);
        player.setLevel(5);
        SceneSetup.CameraAndBackdrop(root);
        StageUnlockTemplates.Register(Engine);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, ResourceManager.sharedManager).Settings;
        // Names with the grey-out suffix or "_shine" are variants of a symbol; they are dropped so
        // the reels are built from the remaining names only.
        var symbols = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        machine = new SceneObject("Machine", root);
        HudReels.Build(machine, symbols);
        var hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, machine).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        hud.setLines(25);
        hud.setTotalBet(2_500, false);
        hud.setBalanceImmediate(480_000);
        hud.setLevel(5);
        // The last callback only resets the source it is given, so pressing play opens no stage in
        // this scene.
        var announcement = new MachineUnlockAnnouncement(Unlocked, player, false, false, false, _ => { }, (stage, source) => source.Reset());

        AddStep("a level-up unlocks fv_frostpeaks: the big unlock screen opens", () =>
        {
            var opened = Engine.Instantiate(Engine.Templates.Get(AbstarctStageUnlockScreen.TEMPLATE, Machine)!, machine);
            new StageUnlockMachineRoad().setUpBigUnlock(opened.Get<Screen>()!, announcement);
            // Taken from the same object that was just set up as a Screen; the later steps drive
            // it through this more specific type.
            screen = opened.Get<FVMachineUnlockScreen>();
        });
        // The pattern guards against a null or dead screen before its sprites are read. The theme
        // expected here is "fv_frostpeaks_theme".
        AddUntilStep("it shows the machine's tile over its theme with PLAY NOW", () => screen is { IsAlive: true } s && s.playNowSprite!.Sprite == FVMachineUnlockScreen.playButtonEnabled && s.themeSprite!.Sprite == Unlocked + "_theme", 30);
        // Counts polls and is never reset, so the thresholds add up: 45 polls for the first look,
        // 15 more to reach 60, 20 more to reach 80, and 60 more to reach 140 for the locked
        // notice. Changing one threshold shifts the waits after it, and each limit must stay above
        // its own share.
        var frames = 0;
        AddUntilStep("the player looks at it", () => ++frames >= 45, 46);
        // Sets the sprite directly to put the button in its download state; the steps after it go
        // through the screen's own download methods.
        AddStep("a machine still to download reads DOWNLOAD", () => screen!.playNowSprite!.Sprite = FVMachineUnlockScreen.playButtonDownload);
        AddUntilStep("shown a moment", () => ++frames >= 60, 20);
        AddStep("play starts its download: LOADING and the tile's ring", () => screen!.onStageDownloadStarted(Unlocked));
        AddStep("the download is half way", () => screen!.setStageDownloadProgress(Unlocked, 0.55f));
        AddUntilStep("shown a moment", () => ++frames >= 80, 25);
        AddStep("the download ends: PLAY NOW again", () => screen!.onStageDownloadCompleted(Unlocked, true, string.Empty));
        AddAssert("play is usable", () => screen!.playNowSprite!.Sprite == FVMachineUnlockScreen.playButtonEnabled && screen.playNowButton!.Enabled);
        AddStep("the player closes it", () => screen!.closeButton!.SimulateClick());
        // True for a null screen as well as a dead one.
        AddUntilStep("the screen goes", () => screen is not { IsAlive: true }, 120);
        AddStep("minimised: two machines unlock as corner popups", () =>
        {
            var template = Engine.Templates.Get(SmallStageUnlock.PREFAB_NAME, Machine)!;
            queue = Engine.Instantiate(template, machine).Get<QueuedSmallStageUnlock>()!;
            // The machine names come from this list, not from the announcement, which was built
            // for fv_frostpeaks.
            new StageUnlockMachineRoad().setUpSmallUnlock(queue, announcement, ["fv_jaguarways", "fv_treasuresofpersia"]);
            MinimizedScreenManager.SharedManager.PushScreen(queue, false);
        });
        // Remember runs only once the pattern has matched, so the name is noted while that popup
        // is still the active one.
        AddUntilStep("the first popup grows in", () => Popup() is { machine: "fv_jaguarways" } && Remember(), 30);
        AddUntilStep("after five seconds the next one shows", () => Popup() is { machine: "fv_treasuresofpersia" } && Remember(), 400);
        AddUntilStep("the last goes and the queue with it", () => queue is not { IsAlive: true }, 400);
        AddAssert("both were shown in turn", () => shown.SequenceEqual(["fv_jaguarways", "fv_treasuresofpersia"]));
        LockedMachinePopup? locked = null;
        AddStep("a locked machine tells what it needs", () =>
        {
            locked = Engine.Instantiate(Engine.Templates.Get(StageUnlockTemplates.LOCKED_MACHINE_POPUP)!, machine).Get<LockedMachinePopup>();
            locked!.configure(new Kernel.Config.StageRequirements { stageName = "fv_treasuresofpersia", requiredLevel = 8 });
        });
        // The counter moves only while the header is right, because && skips it otherwise. From 80
        // it needs 60 such polls, within the limit of 80.
        AddUntilStep("it reads REACH LEVEL 8", () => locked!.header!.Text == "REACH LEVEL 8" && ++frames >= 140, 80);
        AddStep("OK closes it", () => locked!.okButton!.SimulateClick());
        AddUntilStep("the notice goes", () => locked is not { IsAlive: true }, 60);
    }

    /// <summary>
    /// Null when the queue is missing or dead, or when its active display is of another type, so
    /// callers can match on the result directly.
    /// </summary>
    private FVSmallStageUnlock? Popup() => queue is { IsAlive: true } q ? q.m_ActiveDisplay as FVSmallStageUnlock : null;

    /// <summary>
    /// Returns true in every case, so it can end a wait condition purely for its side effect. The
    /// Contains test keeps a machine from being listed twice.
    /// </summary>
    private bool Remember()
    {
        if (Popup() is { } popup && !shown.Contains(popup.machine))
        {
            shown.Add(popup.machine);
        }

        return true;
    }
}
