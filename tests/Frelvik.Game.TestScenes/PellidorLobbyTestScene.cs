/*
 * Brings up a themed slots lobby and exercises its entrance, a tile download, the inbox badge, the
 * collect button and paging. Create makes sure the services, settings and templates exist,
 * instantiates the screen and keeps its GUI in a field for the queued steps. Callbacks from the
 * GUI set entered and collects, which the waits watch.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Skins.Pellidor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Pellidor lobby: the blossom temple comes in with three unread messages on the inbox, the twin
/// dragons download, the page turns, and the gong is struck once.
/// </summary>
public sealed class PellidorLobbyTestScene : TestScene
{
    private const string ScreenTemplate = "PellidorLobbyScreen";
    private PellidorSlotsLobbyGUI gui = null!;
    private bool entered;
    private int collects;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        // The slot is static and can already be filled when this scene starts, so only an empty
        // one gets a manager.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        // The tile templates are looked up first so that an engine which already has them does not
        // get them registered again.
        if (engine.Templates.Get(SiblingTileTemplates.PELLIDOR_TILE) is null)
        {
            SiblingTileTemplates.Register(engine);
        }

        engine.Templates.Register(ScreenTemplate, () =>
        {
            var screen = new SceneObject("PellidorLobby");
            new SceneObject("Camera", screen).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
            PellidorLobbyTemplates.BuildScreen(engine, screen);
            return screen;
        });
        var lobby = engine.Templates.Instantiate(ScreenTemplate, null, root)!;
        gui = lobby.GetInChildren<PellidorSlotsLobbyGUI>()!;
        // Subscribed before the first step is queued, so no press goes uncounted.
        gui.OnCollectPress += () => collects++;

        AddStep("the lobby gets the player", () =>
        {
            gui.setBalanceImmediate(5_750_000);
            gui.setLevel(14);
            gui.setLevelProgress(14, 0);
            gui.levelProgress!.progress = 0.4f;
            gui.setCollectState(true, string.Empty);
            gui.SetInboxMessagesCount(3);
            // Started last, after the balance, level, collect state and inbox count are in place,
            // so the temple comes in already filled.
            gui.runStageEnterAnimationSequence(() => entered = true);
        });
        AddUntilStep("the temple comes in", () => entered, 300);
        // The download is started and taken to 0.45 but not finished, so the tile stays part-way
        // for the rest of the scene.
        AddStep("the twin dragons download", () =>
        {
            gui.onStageDownloadStarted("doubledragonpellidorslots");
            gui.setStageDownloadProgress("doubledragonpellidorslots", 0.45f);
        });
        AddAssert("the badge shows three", () => gui.inboxMessageCountHolder!.ActiveSelf && gui.inboxTextComponent!.Text == "3");
        AddStep("strike the gong", () => gui.collectButton!.button!.SimulateClick());
        // Needs exactly one: if a single click raised the event twice, the wait would run to its
        // limit.
        AddUntilStep("one collect counts", () => collects == 1, 120);
        AddStep("swipe to the next page", gui.onNextPagePressed);
        // Pages count from zero, so 1 is the second. Waiting for m_isAnimated to clear lets the
        // turn finish too.
        AddUntilStep("the second page shows", () => gui.m_CurrnetPage == 1 && !gui.m_isAnimated, 120);
    }
}
