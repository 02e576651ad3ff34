/*
 * Runs a new player's guided walk on a real HUD with a scripted spin service and checks each
 * stage. Create installs the services and templates, builds the reels and the HUD, wires them in a
 * HudStage and gives the walk's displayer its initial state. The queued steps then tap the spin
 * button, wait for the spin to end, hand the displayer its turn and follow the darkening from stop
 * to stop. The last step reads two signals: the displayer's end callback, which sets a flag, and
 * SceneLobby, which records what the walk asked of the lobby.
 */
using System.Numerics;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A new player's first coin machine: after the HUD's intro the screen darkens but for the spin
/// button, the golden arrow bobs left of it, pointing at it, with the "TAP TO SPIN!" bubble beside the arrow; a tap on
/// the spotlit button spins; at the spin's end the darkening walks over the level, the total bet, the
/// store, the menu and the player card with a bubble at each (the darkening's hole on each in turn),
/// then open and skip show and skip ends the walk.
/// </summary>
public sealed class CoinWalkTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// These four are set in Create before any step is queued, and the steps rely on that without
    /// null checks.
    /// </summary>
    private MachineGUI hud = null!;
    private HudStage stage = null!;
    private ScriptedSpinService service = null!;
    private FVLobbyFirstTimeExperienceSideExperienceDisplayer walkDisplayer = null!;
    private ScenePointer? pointer;
    private bool ended;

    public override string? DefaultMachine => "fv_goldenlines";

    // The walk the displayer brought in (it goes at the walk's end).
    private FVLobbyFirstTimeExperienceSideExperienceAnimationController? Walk => walkDisplayer.m_animationController;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: false, screens: true);
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        // Installed before the displayer is created, and kept in a local because the last step
        // reads what the walk reported to it.
        var lobby = new SceneLobby();
        LobbyFirstTimeExperienceQuestion.Slot.Install(lobby);
        // The templates have to be registered before the HUD is instantiated from one of them
        // below.
        ToolkitTemplates.Register(engine);
        MachineHudTemplates.Register(engine);
        CoinWalkTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // The gray-out and shine variants are left out, so the reels are built from the plain
        // symbols only.
        var symbols = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        var reels = HudReels.Build(root, symbols);
        hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, root).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        service = new ScriptedSpinService(0, 3_000);
        stage = root.Add(new HudStage { Hud = hud, Service = service, Reels = reels });
        // Wiring comes after the HUD, the service and the reels have been handed to the stage.
        stage.Wire();
        walkDisplayer = (FVLobbyFirstTimeExperienceSideExperienceDisplayer)FVLobbyFirstTimeExperienceSideExperienceDisplayer.Create(root, settings, hud);
        // No spin has been made yet, so there is no result to pass; the cast tells the compiler
        // which overload the null is meant for.
        walkDisplayer.DisplayInitialState((Frelvik.Game.SpinEngine.Results.ResultSet)null!);
        // Measured once, before the HUD's intro has played, and used later for both the arrow
        // check and the tap. The button has to come to rest at this very place.
        var spinAt = new Vector2(hud.spinButton!.Object.Position.X, hud.spinButton.Object.Position.Y);

        // The pattern is also false while Walk is null, so this step waits for the walk to appear;
        // the steps after it can then use Walk without a check.
        AddUntilStep("after the HUD's intro the darkening closes in on the spin button", () => Walk is { isFocusedOnSpinButton: true });
        AddUntilStep("the arrow and the hint fade in", () => Walk!.m_arrowSprite!.GetInChildren<SpriteView>()!.Tint.A >= 0.999f && Walk.m_spinButtonInfo!.GetInChildren<SpriteView>()!.Tint.A >= 0.999f, 120);
        AddAssert("the arrow stands left of the spin button at its height, the hint left of the arrow", () =>
            Walk!.m_arrowSprite!.Position.X < spinAt.X && MathF.Abs(Walk.m_arrowSprite.Position.Y - spinAt.Y) < 1f
            && Walk.m_spinButtonInfo!.GetInChildren<SpriteView>()!.Object.Position.X < Walk.m_arrowSprite.Position.X);
        // Filled when the step runs, not while Create queues it. If the arrow is then at x = 100,
        // the next step passes once it is beyond 115.
        var bobFrom = 0f;
        AddStep("watch the arrow", () => bobFrom = Walk!.m_arrowSprite!.Position.X);
        AddUntilStep("the arrow bobs toward the button", () => Walk!.m_arrowSprite!.Position.X > bobFrom + 15f, 120);
        // No bet before the tap means that the single bet expected two steps later comes from the
        // tap.
        AddAssert("the spin button waits for the player", () => service.TotalBets.Count == 0);
        AddStep("tap the spotlit spin button", () => Pointer().Tap(spinAt));
        AddUntilStep("the darkening lifts and the touch spins through the HUD", () => service.TotalBets.Count == 1 && !Walk!.m_darkFocusAnimation!.ActiveSelf, 120);
        AddUntilStep("the spin ends", () => !stage.InSpin, 600);
        // The scene calls the displayer itself once the spin is over. The callback's argument is
        // discarded; only the fact that it was called is kept.
        AddStep("the spin's end gives the walk its turn", () => walkDisplayer.DisplaySideExperience(new FVLobbyFirstTimeExperienceSideExperienceWin(), false, _ => ended = true));
        // The stop's name alone isn't enough, because its bubble may still be growing: at a scale
        // of 0.5 the step goes on waiting. The same holds for the four stops after it, and the
        // order of the steps also checks the order of the walk.
        AddUntilStep("the darkening stands on the level with its bubble", () => Walk!.currentStop == "level" && Walk.m_levelButtonInfo!.LocalScale.X >= 0.99f, 120);
        AddUntilStep("then on the total bet", () => Walk!.currentStop == "total bet" && Walk.m_totalBetButtonInfo!.LocalScale.X >= 0.99f, 400);
        AddUntilStep("then on the store", () => Walk!.currentStop == "store" && Walk.m_storeButtonInfo!.LocalScale.X >= 0.99f, 400);
        AddUntilStep("then on the menu", () => Walk!.currentStop == "menu" && Walk.m_menuButtonInfo!.LocalScale.X >= 0.99f, 400);
        AddUntilStep("then on the player card", () => Walk!.currentStop == "player card" && Walk.m_playerCardButtonInfo!.LocalScale.X >= 0.99f, 400);
        AddAssert("the player card's bubble stands wholly on the screen", () => OnScreen(Walk!.m_playerCardButtonInfo!.GetInChildren<SpriteView>()!));
        AddUntilStep("the open and skip choices show", () => Walk!.areChoicesShown && Walk.playerCardOpen!.Object.ActiveSelf && Walk.playerCardSkip!.Object.ActiveSelf, 400);
        AddAssert("the spotlight has left the menu button for the player card", () => Spotlit(Walk!.m_darkFocusAnimation!, Walk.m_playerCardButton!.Object));
        var shownAt = 0.0;
        AddUntilStep("it fades in", () => Walk!.playerCardSkip!.Object.Get<SpriteView>()!.Tint.A >= 0.999f, 60);
        // Notes the engine's time for the pause that follows: read at 12.4, the next step passes
        // from 13.4 on.
        AddStep("the player reads it", () => shownAt = Engine.Time.Time);
        AddUntilStep("a second later", () => Engine.Time.Time >= shownAt + 1.0, 120);
        // Unlike the spin button's place, this one is read when the step runs, after the choices
        // have been shown.
        AddStep("tap skip", () => Pointer().Tap(new Vector2(Walk!.playerCardSkip!.Object.Position.X, Walk.playerCardSkip.Object.Position.Y)));
        AddUntilStep("the walk ends with no coins and asks the lobby for its social tutorial", () => ended && lobby.Completed && lobby.SocialAsked, 120);
    }

    /// <summary>
    /// Created at the first tap and reused for the second.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);

    // The darkening's hole is centred on the part.
    private static bool Spotlit(SceneObject focus, SceneObject part) =>
        Vector2.Distance(new Vector2(focus.Position.X, focus.Position.Y), new Vector2(part.Position.X, part.Position.Y)) < 0.5f;

    // A sprite's drawn box lies inside the screen's pixels.
    private bool OnScreen(SpriteView sprite)
    {
        var centre = new Vector2(sprite.Object.Position.X, sprite.Object.Position.Y);
        // Half the drawn size, with the scale of the parents included: a 200 by 100 sprite at
        // scale 0.5 gives (50, 25). Rotation isn't taken into account.
        var half = sprite.Size * new Vector2(sprite.Object.LossyScale.X, sprite.Object.LossyScale.Y) / 2f;
        var a = Engine.WorldToScreen(centre - half);
        var b = Engine.WorldToScreen(centre + half);
        // The smaller and larger coordinates are picked after the conversion, so the check holds
        // even if an axis runs the other way on the screen. Touching the edge counts as inside.
        return Math.Min(a.X, b.X) >= 0f && Math.Max(a.X, b.X) <= Engine.Screen.Width
            && Math.Min(a.Y, b.Y) >= 0f && Math.Max(a.Y, b.Y) <= Engine.Screen.Height;
    }

    // The lobby's side: the walk is due until it completes it.
    private sealed class SceneLobby : ILobbyFirstTimeExperienceQuestion
    {
        public bool Completed { get; private set; }

        public bool SocialAsked { get; private set; }

        /// <summary>
        /// True until the walk reports its completion; nothing sets it back, so a fresh lobby is
        /// needed for another walk.
        /// </summary>
        public bool ShouldStartFirstTimeCoinMachineExperience() => !Completed;

        public void CompleteCoinMachineExperience() => Completed = true;

        public void RequestSocialLobbyTutorial() => SocialAsked = true;
    }
}
