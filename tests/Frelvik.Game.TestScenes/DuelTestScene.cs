/*
 * Plays a whole duel against a scripted rival without a server. Create first installs the services
 * and templates the display relies on, then builds the reels, the HUD, the player and the display,
 * and hands the match over inside an opening result set. From there the steps alternate between
 * the player's scripted spins and waits on the display's scores and clock, speed up the engine's
 * time for the long middle part, and finish by comparing the credited coins with those the display
 * reports.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.Duel;
using Frelvik.Game.Features.Duel.Themes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The duel on its arena machine: the setting-up screen while the rival's picture is asked for (no
/// server here, so the match goes on picture-less), the count of three, then the clock runs and the
/// tug-of-war bar moves as the player's spins and the rival's drawn spins score; the clock turns red
/// in its last 15 s, and the player, ahead at the end, gets the win screen with the coins won.
/// </summary>
public sealed class DuelTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// At 60 updates a second this moves the match by half a second per update, fine enough for the
    /// waits on 14 and 2 seconds left to catch their moment.
    /// </summary>
    private const float FastForward = 30f;
    private PVPSideExperienceDisplayer display = null!;
    /// <summary>
    /// Collects each payout and not just a sum, so the last check can tell one credit from two.
    /// </summary>
    private readonly List<long> credits = [];

    public override string? DefaultMachine => DuelTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        // Installed only when the slot is empty, so an instance that is already there is kept.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        if (DeviceInfo.Slot.ValueOrNull is null)
        {
            DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        }

        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.BuiltIn());
        // Preferences go to a store in memory, so nothing the duel saves outlives the run.
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        ToolkitTemplates.Register(engine);
        MachineHudTemplates.Register(engine);
        DuelTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Drops the grayed-out and shine variants from the art names, leaving the plain symbols to
        // fill the reels.
        var symbols = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        HudReels.Build(root, symbols);
        var hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, root).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        var stage = root.Add(new HudStage { Hud = hud, Service = new ScriptedSpinService(0) });
        stage.Wire();
        var player = new Player(engine.WallClock, new SeededRandom(5));
        player.setBalance(250_000);
        display = Engine.Instantiate(Engine.Templates.Get(PVPSideExperienceDisplayer.TEMPLATE, DuelTemplates.TAG)!, root).Get<PVPSideExperienceDisplayer>()!;
        display.hud = hud;
        display.machineTag = DuelTemplates.TAG;
        display.setup(player);
        var match = Match("duel-scene");
        // Both callbacks are set before the match is handed to the display, so they are in place
        // however soon the match ends.
        match.onMatchEnd = coins => credits.Add(coins);
        // Builds a fresh result for a rematch under its own id, leaving the finished match's data
        // unused.
        match.onCreateMatchFunction = () => Match("duel-rematch");
        var opening = new ResultSet(new(), new(3, 5, [3, 3, 3, 3, 3]), Engine.Log);
        opening.AddSideExperienceResultData(match);
        display.DisplayInitialState(opening);

        AddUntilStep("the setting-up screen gives way to the count of three and the match starts", () => display.isMatchActive, 1200);
        AddStep("the player spins and wins", () => Spin(60, 240));
        AddUntilStep("the rival scores with its drawn spins", () => display.botScore >= 104, 1200);
        AddStep("the player spins and wins again", () => Spin(90, 360));
        // Less than 30 seconds may have passed by now, which keeps this check at real speed and
        // well before the red clock.
        AddAssert("the player leads mid-match", () => display.playerScore > display.botScore && display.timeLeft is > 150f and < 180f);
        // The scale applies to the whole engine, not just the duel, so the later step that
        // restores it must stay.
        AddStep("fast-forward the match", () => Engine.Time.TimeScale = FastForward);
        // Waits for 14 and not 15 seconds so that the text is read clear of the threshold itself.
        AddUntilStep("the clock turns red in its last 15 s", () => display.timeLeft <= 14f && display.clock!.Text.StartsWith("<color=red>", StringComparison.Ordinal), 1200);
        AddUntilStep("the last seconds", () => display.timeLeft <= 2f, 600);
        AddStep("back to real time", () => Engine.Time.TimeScale = 1f);
        AddUntilStep("the win screen shows the coins won", () => display.resultButtonsShown && display.winScreen!.ActiveSelf, 1200);
        // Compares with the coins the display remembers because the payout is computed there; a
        // positive amount also rules out a match that ended unpaid.
        AddAssert("the match credits the coins its screen shows, once", () => credits.Count == 1 && credits[0] == display.lastMatchCoins && credits[0] > 0);
    }

    // A rival who spins every 5 s for 2 points: the player's two wins keep the lead.
    private static PVPSideExperienceResultData Match(string id) => new()
    {
        spinTimes = [.. Enumerable.Repeat(5, 37)],
        spinsWins = [.. Enumerable.Repeat(2L, 37)],
        botType = "easy",
        challengeID = id,
    };

    /// <summary>
    /// Follows the order of a real spin: start, result, end. The result's completion callback does
    /// nothing, since the steps watch the display's scores instead.
    /// </summary>
    private void Spin(long points, long reward)
    {
        display.DisplaySideExperienceOnSpinStart(null!);
        display.DisplaySideExperience(new PVPSideExperienceWin(points, reward), false, _ => { });
        display.DisplaySideExperienceOnSpinEnd();
    }
}
