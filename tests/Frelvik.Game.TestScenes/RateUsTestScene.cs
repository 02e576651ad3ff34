/*
 * Drives the rating prompt from logged events to the contact request, over a machine HUD filled
 * with fixed amounts. Create installs services and templates, builds the scenery, wires the
 * prompt's callback and queues the steps. Logging big wins makes the prompt raise that callback,
 * which creates the window and hooks its contact action to a counter. The steps share the window
 * and the counters and depend on their order, since each tap needs the panel the steps before it
 * brought into place.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The rating window over a machine after its fifth big win: five stars and the question pop in,
/// a tap on "1–4 stars" declines for good and slides the support panel down in the rating's place,
/// and its contact button closes the window and then offers the contact form.
/// </summary>
public sealed class RateUsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private RatingPrompt prompt = null!;
    private RateUsScreen window = null!;
    private ScenePointer? pointer;
    private int offered;
    /// <summary>
    /// Counts polls across both waiting steps and is not reset between them, so the second wait
    /// (past 180) carries on from where the first stopped (past 90).
    /// </summary>
    private int held;

    public override string Name => "RateUs";

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var resources = Install(Engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Build also returns grayed-out and shine variants; dropping them leaves the plain faces
        // for the reels.
        var symbols = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        HudReels.Build(root, symbols);
        var hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, root).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        hud.setBalanceImmediate(1_482_500);
        hud.setTotalBet(2_500, false);
        hud.setBet(100);
        hud.setLines(25);
        hud.setJackpot(1_250_000);

        prompt = new RatingPrompt(new MemorySettingsStore(), Engine.WallClock, Engine.Log);
        prompt.AddEvent(new RateUsEvent { EventKey = eRateUsEvents.BIG_WIN, EventsUntilPrompt = 5 });
        RatingPrompt.Slot.Install(prompt);
        // Subscribed before the first event is logged; window stays null until this fires, so the
        // steps read it inside their lambdas.
        prompt.onPromptedForRating += () =>
        {
            window = Engine.Instantiate(Engine.Templates.Get(RateUsScreen.TEMPLATE_NAME)!, root).Get<RateUsScreen>()!;
            window.onContactUs = () => offered++;
        };

        AddStep("five big wins are logged", () =>
        {
            // The count matches EventsUntilPrompt above; change the two together.
            for (var i = 0; i < 5; i++)
            {
                prompt.LogEvent(eRateUsEvents.BIG_WIN);
            }
        });
        AddAssert("the fifth asks for a rating", () => window != null && prompt.lastTriggeredEvent == "BIG_WIN");
        AddUntilStep("the question waits with its five stars", () => ++held > 90 && window.m_RateScreen!.LocalScale.X > 0.99f, 150);
        AddStep("tap 1–4 stars", () => Pointer().Tap(At(window.m_RateNot5Stars!.Object)));
        AddUntilStep("the player declined for good", () => prompt.isFinished, 10);
        AddUntilStep("the support panel slides down in the rating's place", () => MathF.Abs(window.m_ContactUsScreen!.LocalPosition.Y) < 0.5f && window.m_RateScreen!.LocalPosition.Y > 899f, 120);
        AddUntilStep("the support offer waits", () => ++held > 180, 120);
        AddStep("tap contact us", () => Pointer().Tap(At(window.m_ContactUs!.Object)));
        // A panel resting near 0 that drops below -1 shows the closing slide has begun while the
        // window still exists, which gives the next assert a moment to catch an offer made too
        // early.
        AddUntilStep("the window starts to close", () => window.IsAlive && window.m_ContactUsScreen!.LocalPosition.Y < -1f, 10);
        AddAssert("the form is not offered before the window closed", () => offered == 0);
        AddUntilStep("the window slides away, then the form is offered once", () => !window.IsAlive && offered == 1, 120);
        AddStep("the prompt is taken away", () => RatingPrompt.Slot.Reset());
    }

    private static Vector2 At(SceneObject button) => new(button.Position.X, button.Position.Y);

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: false);
        // An AppSettingsManager already in its slot is kept, unlike the managers below, which are
        // installed on each call.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        PauseManager.Slot.Install(new PauseManager(engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SoundManager.Slot.Install(SoundManager.Create(engine));
        // Create fetches the HUD and rating templates by name and takes them as non-null, so they
        // must be registered first.
        ToolkitTemplates.Register(engine);
        MachineHudTemplates.Register(engine);
        RatingTemplates.Register(engine);
        return resources;
    }

    /// <summary>
    /// Created at the first tap and reused for the second.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
