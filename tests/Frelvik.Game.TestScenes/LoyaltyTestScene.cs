/*
 * Walks through the loyalty screens as one chain of queued steps, each pressing a button on the
 * screen the step before it opened. The profile and its pages are reached through the profile
 * field, the tier-up screen through the children of the manager's object, and the reset screen
 * through its own field. Almost every press is followed by a wait for its visible result, because
 * the next step uses objects that must be there by then. Reordering the steps therefore breaks
 * those after them. Hold puts a pause between some of them.
 */
using System.Numerics;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The loyalty screens with the build's tiers: the badge button and the tier line, the profile, its
/// benefits table, the questions page and one answer, then the tier-up and the tier-reset screens.
/// </summary>
public sealed class LoyaltyTestScene : Frelvik.Platform.Hosting.TestScene
{
    private LoyaltyManager loyalty = null!;
    /// <summary>
    /// Null until the step that opens the profile has run; later steps read it with the null check
    /// suppressed.
    /// </summary>
    private LoyaltyProfileScreen? profile;
    private LoyaltyTierResetScreen? reset;
    private const int HoldFrames = 40;
    /// <summary>
    /// Raised by the tier-up screen's callback, so a value of 1 shows that it has called back.
    /// </summary>
    private int tierUpClosed;

    protected override void Create(SceneObject root)
    {
        (_, loyalty) = PlayerScreenSceneServices.Install(root, 7_300);
        SceneSetup.CameraAndBackdrop(root);
        var button = Engine.Instantiate(Engine.Templates.Get(LoyaltyTemplates.PROFILE_BUTTON)!, root);
        // The camera shows 1920 × 1080 around the origin, so this is 100 in from the left edge and
        // 70 below the top.
        button.LocalPosition = new Vector3(-860f, 470f, 0f);
        var info = Engine.Instantiate(Engine.Templates.Get(LoyaltyTemplates.TIER_INFO)!, root);
        info.LocalPosition = new Vector3(700f, 470f, 0f);

        AddStep("open the profile", () => profile = (LoyaltyProfileScreen?)loyalty.DisplayProfileScreen(null, eLoyaltyProfilePage.PROFILE, null));
        // The pattern lets the wait go on while the profile or its text is still null.
        AddUntilStep("the profile shows the way to the next tier", () => profile is { } p && p.m_percentToNextTier?.Text == "15%", 30);
        Hold("the profile");
        AddStep("open the benefits", () => profile!.m_tierBenefitsButton!.SimulateClick());
        AddUntilStep("the table shows every tier with the current one framed", () => profile!.m_benefitsScreen is { } t && t.Object.ActiveSelf && t.m_currentTierStroke!.ActiveSelf, 30);
        AddStep("ask about a benefit", () => profile!.m_benefitsScreen!.m_cells[2][0].Get<LoyaltyBenefitCellItem>()!.Button!.SimulateClick());
        AddUntilStep("its info shows", () => profile!.m_benefitsScreen!.m_popUpInfo!.Object.ActiveSelf, 20);
        Hold("the table");
        AddStep("open the questions", () => profile!.m_benefitsScreen!.m_faqButton!.SimulateClick());
        AddUntilStep("the questions list shows", () => profile!.m_faqScreen is { } f && f.Object.ActiveSelf && f.Items.Count > 0, 30);
        AddStep("pick a question", () => profile!.m_faqScreen!.Items[0].Button!.SimulateClick());
        // The back button is pressed two steps on, so this wait keeps that press from coming
        // before it is enabled.
        AddUntilStep("its answer swipes in and the back button fades in", () => profile!.m_faqScreen!.m_infoPageBackButton!.Enabled, 60);
        Hold("the answer");
        AddStep("back to the questions", () => profile!.m_faqScreen!.m_infoPageBackButton!.SimulateClick());
        AddUntilStep("the questions come back", () => !profile!.m_faqScreen!.IsShowingAnswer, 60);
        // The close button pressed is the one on the questions page, yet the next wait expects the
        // whole profile to be gone.
        AddStep("close the profile", () => profile!.m_faqScreen!.m_closeButton!.SimulateClick());
        AddUntilStep("the profile closes", () => profile is { IsAlive: false }, 60);
        AddStep("a new tier", () => loyalty.DisplayTierUpScreen(() => tierUpClosed++));
        AddUntilStep("the tier-up screen shows the tier", () => loyalty.Object.GetInChildren<LoyaltyTierUpScreen>() is { tier: not null }, 30);
        Hold("the tier-up screen");
        AddStep("collect", () => loyalty.Object.GetInChildren<LoyaltyTierUpScreen>()!.m_closeButton!.SimulateClick());
        AddUntilStep("the tier-up screen closes and calls back", () => tierUpClosed == 1, 60);
        AddStep("a tier reset", () =>
        {
            // Built straight from its template, not through a display call on the manager, so Init
            // has to be called here to choose the kind of reset.
            reset = Engine.Instantiate(Engine.Templates.Get(LoyaltyManager.LOYALTY_TIER_RESET_SCREEN_NAME)!, root).Get<LoyaltyTierResetScreen>();
            reset!.Init(eLoyaltyTierResetType.SPECIAL_TIER_DOWN);
        });
        AddUntilStep("the reset screen shows its picture", () => reset!.m_background!.Sprite == LoyaltyTierResetScreen.SPECIAL_TIER_DOWN_SCREEN, 10);
        Hold("the reset screen");
        AddStep("OK", () => reset!.m_closeButton!.SimulateClick());
        AddUntilStep("the reset screen closes", () => reset is { IsAlive: false }, 60);
    }

    // The scene rests on a screen for a while (the viewer's screenshots are taken there).
    private void Hold(string what)
    {
        // Each call of Hold captures its own counter, shared by the two steps it queues.
        var frames = 0;
        AddStep("look at " + what, () => frames = 0);
        // The condition counts its own checks and is met on the 40th; the limit of 42 leaves two
        // to spare.
        AddUntilStep(what + " stays", () => ++frames >= HoldFrames, HoldFrames + 2);
    }
}
