using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Facebook login stage as a player meets it at the start: with <c>--arg look=gift</c> (the
/// default) the offer of a player who never connected, the gift with its coins and the ribboned
/// connect button; with <c>look=plain</c> the plain offer of a player who connected before; with
/// <c>look=download</c> the download screen with its turning ring over a bar at 60 %.
/// </summary>
public sealed class FacebookLoginTestScene : TestScene
{
    public override IReadOnlyList<SceneArgument> Arguments => [new("look", "gift", "what the stage shows: gift, plain or download")];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"), null));
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.BuiltIn());
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        StageTemplates.Register(engine);

        var look = Argument("look");
        var player = new Player(engine.WallClock, new SeededRandom(7));
        player.setDidConnectToFB(look == "plain");
        var template = ResourceManager.sharedManager.LoadPrefab(AppEnvironment.STAGE_TEMPLATE_NAME, FacebookLoginStage.STAGE_NAME)!;
        var stage = engine.Instantiate(template, root).Get<FacebookLoginStage>()!;
        stage.setPlayer(player);

        AddAssert("the second sign-in button is hidden", () => !stage.appleConnectButton!.ActiveSelf);
        switch (look)
        {
            case "download":
                AddUntilStep("the data is in", () => stage.m_InitialDataLoaded);
                AddStep("show the download screen", () =>
                {
                    stage.m_EnterScreen!.SetActive(false);
                    stage.m_DownloadScreen!.SetActive(true);
                    stage.m_SplitedSpriteAnimationItem!.Play();
                    stage.m_StageDownloadLayer!.StartDownloadSequence();
                    stage.m_StageDownloadLayer.SetProgress(0.6f);
                });
                AddAssert("the ring turns", () => stage.m_SplitedSpriteAnimationItem!.IsPlaying);
                break;
            case "plain":
                AddAssert("the plain offer shows", () => !stage.ShowsGiftOffer && stage.m_ConnectText!.Text == FacebookLoginStage.CONNECTED_BEFORE_TEXT);
                break;
            default:
                AddAssert("the gift offer shows", () => stage.ShowsGiftOffer && stage.m_ConnectText!.Text == FacebookLoginStage.GIFT_TEXT);
                break;
        }
    }
}
