/*
 * Shows a level-up's unlock announcement over a machine HUD, first as a big screen and, for one
 * skin, then as a queue of corner notices. The subclasses supply the pair of twin names and the
 * template registration; the base class builds the HUD and queues the steps. Steps store the
 * opened screen and queue in fields, and later steps act on them directly, making the download and
 * spin calls themselves. The corner notices share the announcement built for the big screen.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Skins.Brackmere.Machines;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Skins.Savrine.Machines;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A strip skin's unlock screen over a twin's HUD: the big screen announces the skin's other twin
/// with its picture, tile and PLAY NOW, which greys and shows the tile's download until it ends,
/// then the player closes it. Brackmere also ticks its "small next time" box, and queues two
/// corner notices: the first slides down, a spin greys its play, its download fills, a spin after
/// its time closes it; the second is maximized away.
/// </summary>
public abstract class StripUnlockTestScene : Frelvik.Platform.Hosting.TestScene
{
    private SceneObject machine = null!;
    /// <summary>
    /// Null until the opening step runs, and a dead object after closing, so waits test IsAlive
    /// rather than null alone.
    /// </summary>
    private StripStageUnlockScreen? screen;
    private QueuedSmallStageUnlock? queue;

    public override string? DefaultMachine => "fv_goldenlines";

    /// <summary>The skin's twin whose HUD shows the screens, and the one they announce.</summary>
    protected abstract (string Host, string Unlocked) Twins { get; }

    /// <summary>
    /// Called with the host's tag before templates are fetched, since the unlock screens are looked
    /// up under that tag.
    /// </summary>
    protected abstract void Register(Engine engine, string tag);

    protected override void Create(SceneObject root)
    {
        var (player, _) = PlayerScreenSceneServices.Install(root, 0);
        player.setLevel(5);
        SceneSetup.CameraAndBackdrop(root);
        var (host, unlocked) = Twins;
        // Only the host is registered; the unlocked twin appears just as a name in the
        // announcement and in the sprite and download checks.
        Register(Engine, host);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, ResourceManager.sharedManager).Settings;
        // Drops the greyed-out and shine variants from the baked names, leaving the plain pictures
        // to fill the reels.
        var symbols = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        machine = new SceneObject("Machine", root);
        HudReels.Build(machine, symbols);
        var hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, machine).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        hud.setLines(25);
        hud.setTotalBet(2_500, false);
        hud.setBalanceImmediate(480_000);
        hud.setLevel(5);
        // Used by both the big and the small set-up. Its first callback does nothing and its
        // second only resets the source it is given, so pressing play starts no download of its
        // own here.
        var announcement = new MachineUnlockAnnouncement(unlocked, player, false, false, false, _ => { }, (stage, source) => source.Reset());

        AddStep("a level-up unlocks the other twin: the skin's unlock screen opens", () =>
        {
            var opened = Engine.Instantiate(Engine.Templates.Get(AbstarctStageUnlockScreen.TEMPLATE, host)!, machine);
            // The road fills the object through its Screen type; the steps then keep the same
            // object under its strip type to reach the play button and the theme sprite.
            new StageUnlockMachineRoad().setUpBigUnlock(opened.Get<Screen>()!, announcement);
            screen = opened.Get<StripStageUnlockScreen>();
        });
        // The theme picture is found by name, the unlocked twin's tag plus the theme suffix, so
        // this also proves that the announced twin was used and not the host.
        AddUntilStep("it shows the twin's picture and tile with PLAY NOW", () => screen is { IsAlive: true } s && s.playNowButtonSprite?.Sprite == s.playButtonEnabled && s.themeSprite!.Sprite == unlocked + StripStageUnlockScreen.THEME_SUFFIX, 30);
        AddLinger("the player looks at it", 0.7f);
        AddStep("play: the button greys and the tile's download starts", () =>
        {
            screen!.onMachinePressed();
            // The scene plays the downloader: pressed, started, then 55% done. Each download call
            // names the stage.
            screen.onStageDownloadStarted(unlocked);
            screen.setStageDownloadProgress(unlocked, 0.55f);
        });
        AddLinger("shown a moment", 0.5f);
        AddStep("the download ends: PLAY NOW again", () => screen!.onStageDownloadCompleted(unlocked, true, string.Empty));
        AddAssert("play is usable", () => screen!.playNowButtonSprite!.Sprite == screen.playButtonEnabled && screen.playNowButtonButton!.Enabled);
        // Decided while the steps are being queued, not while they run. The casts inside are valid
        // only for this subclass, whose screen has the tick box.
        if (this is BrackmereUnlockTestScene)
        {
            AddStep("the player ticks SMALL NEXT TIME", () => ((BrackmereMachineUnlockScreen)screen!).m_UnCheckedBox!.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick());
            AddAssert("the box is ticked", () => ((BrackmereMachineUnlockScreen)screen!).m_IsChecked);
            AddLinger("shown a moment", 0.4f);
        }

        AddStep("the player closes it", () => screen!.closeButtonButton!.SimulateClick());
        AddUntilStep("the screen goes", () => screen is not { IsAlive: true }, 120);
        // Returning here ends the other skin's scene with the closed screen, as no notice steps
        // are queued for it.
        if (this is not BrackmereUnlockTestScene)
        {
            return;
        }

        AddStep("small: two twins unlock as corner notices", () =>
        {
            queue = Engine.Instantiate(Engine.Templates.Get(SmallStageUnlock.PREFAB_NAME, host)!, machine).Get<QueuedSmallStageUnlock>()!;
            // The queue receives its two machines before it is pushed, so it has something to show
            // when it opens. The host serves as the second entry, which lets later steps tell the
            // two notices apart by machine.
            new StageUnlockMachineRoad().setUpSmallUnlock(queue, announcement, [unlocked, host]);
            MinimizedScreenManager.SharedManager.PushScreen(queue, false);
        });
        // Waits for the container's tween to end as well, so the next step meets a notice that has
        // finished sliding.
        AddUntilStep("the first notice slides down", () => Notice() is { machine: var m } n && m == unlocked && n.m_MachineSprite!.Sprite == unlocked && !Engine.Tweens().IsTweening(n.m_Container!), 60);
        // The same call is made twice in this scene with different results: before the notice's
        // close time it only disables play, after it the notice closes.
        AddStep("a spin starts in its first seconds: play only greys", () => MinimizedScreenManager.SharedManager.disableButtons());
        AddAssert("it stays", () => Notice() is { IsClosing: false } n && !n.m_PlayBtn!.Enabled);
        AddStep("the spin ends; download is pressed", () =>
        {
            // The buttons are enabled again before the download starts, undoing the earlier spin.
            MinimizedScreenManager.SharedManager.enableButtons();
            Notice()!.onStageDownloadStarted();
            Notice()!.onDownloadProgressChange(0.4f);
        });
        AddLinger("its bar fills", 0.5f);
        AddStep("the download ends: PLAY", () => Notice()!.onDownloadCompleted());
        // Waits 0.2 seconds beyond the notice's own close time, so the coming spin falls clearly
        // after it; using the constant keeps the two in step if it changes.
        AddLinger("five seconds later", BrackmereSmallStageUnlockScreen.CLOSE_TIMER_SECONDS + 0.2f);
        AddStep("a spin starts: the notice slides away", () => MinimizedScreenManager.SharedManager.disableButtons());
        // The first notice is known to be gone when the active one carries the host's name.
        AddUntilStep("the second notice shows", () => Notice() is { machine: var m } && m == host, 60);
        AddStep("maximize: big screens next time", () => Notice()!.onMaximizePressed());
        AddUntilStep("the queue ends", () => queue is not { IsAlive: true }, 60);
    }

    // A pause of the scene's own clock.
    private void AddLinger(string name, float seconds)
    {
        // Fixed at the first check, so the pause counts from when its step is reached and not from
        // when it was queued. The limit allows 120 checks a second plus 10: half a second gives
        // 70, leaving room for a fast frame rate.
        double? until = null;
        AddUntilStep(name, () => Engine.Time.Time >= (until ??= Engine.Time.Time + seconds), (int)(seconds * 120f) + 10);
    }

    /// <summary>
    /// Gives null when the queue is missing or dead, or when its active display is of another type,
    /// so the waits simply stay false between notices.
    /// </summary>
    private BrackmereSmallStageUnlockScreen? Notice() => queue is { IsAlive: true } q ? q.m_ActiveDisplay as BrackmereSmallStageUnlockScreen : null;
}

/// <summary>The Brackmere unlock screen and corner notices.</summary>
public sealed class BrackmereUnlockTestScene : StripUnlockTestScene
{
    /// <summary>
    /// The first name is the tag passed to Register and used for template look-ups; the second is
    /// announced first and then followed by the host in the corner queue.
    /// </summary>
    protected override (string Host, string Unlocked) Twins => ("vivivivozorrinslots", "rizazevadivuvizorrinslots");

    protected override void Register(Engine engine, string tag) => BrackmereMachineTemplates.RegisterTwin(engine, tag);
}

/// <summary>The Savrine unlock screen.</summary>
public sealed class SavrineUnlockTestScene : StripUnlockTestScene
{
    /// <summary>
    /// This pair goes through the big screen only, so the host's name is never shown as an unlocked
    /// machine here.
    /// </summary>
    protected override (string Host, string Unlocked) Twins => ("vivivivosavrineslots", "treasuresofpersiasavrineslots");

    protected override void Register(Engine engine, string tag) => SavrineMachineTemplates.RegisterTwin(engine, tag);
}
