/*
 * Runs the balance tier's bar, claim popup, tier-up gift and tutorial one after another over a
 * single machine HUD. Create installs the services, registers the templates and builds the HUD,
 * then queues steps that open a piece through one of the Open methods and wait for it to finish.
 * Callbacks from the pieces write to the counters in the fields, and the waiting steps poll these.
 * A screen must have closed before the next one opens, which is why those waits also ask for zero
 * open screens.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The balance tier's pieces over the machine HUD: the bar shows tier 3, fades to tier 4 and pops
/// its bet tooltip, counts 1,500 gems as "1.5K" and flies a gem in; the popup claims 12 of 12.7
/// gems with its seven-gem flight; the tier-up gift flies in, opens, holds its title and collect for a second and pays on collect; the
/// tutorial walks its five pages by taps and hands the HUD back.
/// </summary>
public sealed class TiersTestScene : Frelvik.Platform.Hosting.TestScene
{
    private MachineGUI hud = null!;
    private CelebrationSceneServices scene = null!;
    private BalanceTierComponentUI bar = null!;
    private int gemsIn;
    private int claims;
    /// <summary>
    /// Starts at -1 so that a reward of 0 would still count as paid in the check for paid &gt;= 0.
    /// </summary>
    private long paid = -1;
    private int tutorialsClosed;
    /// <summary>
    /// Counts polls for the pauses that leave a piece on screen. The waits share it, so a "hold"
    /// step sets it back to 0 before each reuse; the first wait starts from the field's own 0.
    /// </summary>
    private int held;
    private BalanceTierSystemTutorialScreen? tutorial;
    private BalanceTierUpScreen? tierUp;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        scene = CelebrationSceneServices.Create(root);
        // Settings that are already installed are kept; the log manager below is installed in any
        // case.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        LogManager.Slot.Install(LogManager.Over(engine));
        // Registration has to come before the HUD is made, since the template lookup below assumes
        // a result.
        ToolkitTemplates.Register(engine);
        MachineHudTemplates.Register(engine);
        TierTemplates.Register(engine);
        hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, scene.Machine).Get<MachineGUI>()!;
        bar = hud.balanceTierComponentUI!;
        // Set before the first setTier call, so the bar has its source of tier art when a tier is
        // shown.
        bar.ensureTierArt = BalanceTierArt.EnsureTier;
        hud.setTierBarShown(true);

        AddStep("show tier 3 at once with 1,500 gems", () =>
        {
            hud.setBalanceImmediate(2_500_000);
            hud.setPremiumBalanceImmediate(120);
            // Tier numbers count from 0 here: 2 is the tier the step calls 3, and the later
            // setTier(3) is tier 4.
            bar.setTier(2, 0.4f, false);
            bar.setAccumulatedPremiumAmount(1500);
        });
        AddUntilStep("the bar settles", () => ++held > 20, 40);
        AddStep("a new tier fades out and in", () => bar.setTier(3, 0.7f, false));
        AddUntilStep("the fade has run", () => bar.tierChangeChain is null, 120);
        AddStep("pop the tooltip of the tier's bets", () => bar.popUpChangingTier(3, 5_000, 250_000, true));
        AddStep("hold", () => held = 0);
        AddUntilStep("the tooltip stands above the bar", () => ++held > 60, 80);
        // The callback adds to a counter instead of setting a flag, so the check for exactly 1
        // would also expose a gem that landed twice.
        AddStep("fly a gem into the bar", () => bar.shootPremiumCurrencyAnimation(() => gemsIn++));
        AddUntilStep("the gem arrives", () => gemsIn == 1, 200);
        AddStep("open the popup with 12.7 gems", () => OpenPopup(12.7f));
        AddUntilStep("the popup is in", () => scene.Button("ClaimButton") is not null, 120);
        AddStep("hold", () => held = 0);
        AddUntilStep("the popup is on screen", () => ++held > 30, 40);
        // The tap is part of the condition and so is tried again on later polls, which covers a
        // button that does not answer at first. Asking for claims == 1 makes sure that repeated
        // taps do not claim twice.
        AddUntilStep("claim flies the gems and closes", () => scene.Tap("ClaimButton") && claims == 1 && scene.OpenScreens == 0, 400);
        AddStep("a tier-up gift flies in", OpenTierUp);
        AddUntilStep("the gift opens and collect answers", () => tierUp!.isWaitingForCollect, 400);
        AddStep("hold", () => held = 0);
        AddUntilStep("the title and collect are on screen", () => ++held > 60, 80);
        AddUntilStep("collect pays and closes", () => scene.Tap("CollectButton") && paid >= 0 && scene.OpenScreens == 0, 900);
        AddStep("the tutorial opens", OpenTutorial);
        AddStep("hold", () => held = 0);
        AddUntilStep("the welcome page is on screen", () => ++held > 40, 60);
        AddUntilStep("a tap turns to the tier page, lifting the bar", () => scene.Tap("ContinueButton") && tutorial!.tutorialStep == eTutorialStep.STAGES, 60);
        AddStep("hold", () => held = 0);
        AddUntilStep("the tier page is on screen", () => ++held > 60, 80);
        // The taps themselves are not counted; the step passes once the closing handler has run
        // exactly once.
        AddUntilStep("four more continue taps close it", () => scene.Tap("ContinueButton") && tutorialsClosed == 1, 900);
        AddUntilStep("the HUD's parts are back and their buttons answer", () => bar.popupButton!.Enabled && scene.OpenScreens == 0, 120);
    }

    private void OpenPopup(float gems)
    {
        var popup = Engine.Templates.Instantiate(BalanceTierSystemPopup.TEMPLATE, null, scene.Machine)!.Get<BalanceTierSystemPopup>()!;
        popup.onClaimAction += () => claims++;
        // The popup gets a copy of the bar, so the HUD keeps its own. The claim handler is
        // attached before this call, ahead of anything the setup may start.
        popup.setupScreen(Engine.Instantiate(bar.Object, null), bar.currentTier, gems, hud.getPremiumBalanceLabelPosition());
    }

    private void OpenTierUp()
    {
        var screen = tierUp = Engine.Templates.Instantiate(BalanceTierUpScreen.TEMPLATE, null, scene.Machine)!.Get<BalanceTierUpScreen>()!;
        screen.startAnimation(4, hud.getTierButtonPosition(), reward => paid = reward);
    }

    private void OpenTutorial()
    {
        var tutorial = this.tutorial = Engine.Templates.Instantiate(BalanceTierSystemTutorialScreen.TEMPLATE, null, scene.Machine)!.Get<BalanceTierSystemTutorialScreen>()!;
        // Passes live HUD parts, not copies, which is why the scene's last step checks that the
        // bar's button is enabled again. A missing label gives null for its parent.
        tutorial.setTutorialData(bar.tooltip, bar.Object, hud.balanceLabelObject?.Parent, hud.premiumBalanceLabelObject?.Parent, 3, 5_000, 250_000);
        // Closing the screen is done here by the subscriber; without it OpenScreens would not
        // return to 0 and the last wait would time out.
        tutorial.onScreenClosing += () =>
        {
            tutorial.Object.Get<Screen>()?.Close();
            tutorialsClosed++;
        };
    }
}
