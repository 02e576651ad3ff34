/*
 * Follows the casino's loading screen from the load request to its removal. The constructor
 * installs a bundle list, a bundle manager, casino data and a root that only records stage
 * switches; Load then copies the registered template and asks it for a stage. Since no switch
 * really takes place, a test ends loading itself, either by calling the recorded completion or by
 * reporting a failed download. Members and other inputs have to be set before Load, and the host's
 * frames must run before the screen can go.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The casino's loading screen: emblem frame by members, the bar only for a lobby bundle still to download, its end and its going.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoStageLoaderTests : IDisposable
{
    /// <summary>
    /// The one listed bundle that is both of the lobby type and above version 0, so loading it
    /// shows the bar.
    /// </summary>
    private const string Visit = "fv_casinovisit";
    private readonly ToolkitRig toolkit = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly RecordingRoot root;
    private readonly CasinoData casino = new();

    public CasinoStageLoaderTests()
    {
        root = new RecordingRoot(toolkit.Engine);
        services.Install(GameConfig.Slot, null);
        // Each of the other entries misses one condition for the bar: "lobby" has version 0, and
        // the remaining two have a version above 0 but are not lobby bundles.
        GameConfig.Create(new SceneObject("GameConfig"), new GameConfigValues
        {
            AssetBundles =
            [
                new() { name = "lobby", version = 0, assetBundleType = AssetBundleType.Lobby },
                new() { name = Visit, version = 1, assetBundleType = AssetBundleType.Lobby },
                new() { name = "fv_goldpots", version = 3, assetBundleType = AssetBundleType.Machine },
                new() { name = "emblem_sprites", version = 1, assetBundleType = AssetBundleType.Prefab },
            ],
        });
        services.Install(AssetBundleManager.Slot, new AssetBundleManager())
            .Install(CasinoData.Slot, casino)
            .Install(AppEnvironmentHook.Slot, root);
        // Load instantiates by this template and tag, so registration has to come first.
        CasinoFrelvikStageLoaderTemplate.Register(toolkit.Engine, CasinoFrelvikLobbyTemplates.LOBBY_TAG);
    }

    public void Dispose()
    {
        services.Dispose();
        toolkit.Dispose();
    }

    [Theory]
    [InlineData(Visit, true)]
    [InlineData("lobby", false)]
    [InlineData("fv_goldpots", false)]
    [InlineData("emblem_sprites", false)]
    [InlineData("not_listed", false)]
    public void Only_a_lobby_bundle_of_a_version_above_0_not_loaded_yet_shows_the_bar(string stage, bool bar)
    {
        var loader = Load(stage);

        Assert.Equal(bar, loader.requiresDownload);
        Assert.Equal(bar, loader.loadingBar!.ActiveSelf);
        // The stage switch is asked for exactly once in every row, so the bar changes only what is
        // shown and does not hold back the switch.
        Assert.Equal([(stage, StageOpenTriggerType.OpenedFromAnotherStage)], root.Replaced.Select(r => (r.Stage, r.Trigger)));
    }

    [Theory]
    [InlineData(0, CasinoEmblemFrames.BRONZE_FRAME)]
    [InlineData(40, CasinoEmblemFrames.BRONZE_FRAME)]
    [InlineData(41, CasinoEmblemFrames.SILVER_FRAME)]
    [InlineData(99, CasinoEmblemFrames.SILVER_FRAME)]
    [InlineData(100, CasinoEmblemFrames.GOLDEN_FRAME)]
    public void The_emblem_sits_in_the_frame_of_the_casino_s_members(int members, string frame)
    {
        // Set before Load, because the frame is read straight after it. Bronze reaches up to 40
        // members, silver runs from 41 to 99, and 100 is already golden.
        casino.Members = members;

        var loader = Load("lobby");

        Assert.Equal(frame, loader.emblemFrame!.Sprite);
        Assert.True(loader.emblemView!.mainSpriteRenderer!.Enabled);
    }

    [Fact]
    public void The_bar_follows_only_its_own_stage_s_progress()
    {
        var loader = Load(Visit);

        loader.OnDownloadProgress(Visit, 0.25f);
        // Another bundle may download at the same time. Its 0.9 must not overwrite the 0.25 of the
        // stage being loaded.
        loader.OnDownloadProgress("fv_goldpots", 0.9f);
        // A failure of the stage's own download would end loading, so this one checks that the
        // name is compared first.
        loader.OnDownloadCompleted("fv_goldpots", new DownloadCompletionInfo("fv_goldpots", "fv_goldpots", false, DownloadCompletionResult.DownloadFailed));

        Assert.Equal(0.25f, loader.barProgressclippedSprite!.Clip!.Value.Width, 4);
        // Progress clips the bar's width only, so the height stays whole.
        Assert.Equal(1f, loader.barProgressclippedSprite.Clip!.Value.Height);
        Assert.False(loader.HasEnded);
    }

    [Fact]
    public void The_switch_ends_loading_once_and_the_screen_goes_a_second_later()
    {
        var loader = Load(Visit);
        var ended = 0;
        loader.onLoadingAnimationComplete = () => ended++;

        root.Replaced[0].Completion!();
        // A second completion must not end loading again, which the count of 1 below confirms.
        root.Replaced[0].Completion!();
        // Five frames are 0.5 s, still within the second that the screen stays. The seven after
        // them bring it to 1.2 s, when it must be gone.
        toolkit.Host.RunFrames(5);
        Assert.True(loader.IsAlive);
        toolkit.Host.RunFrames(7);

        Assert.Equal(1, ended);
        Assert.False(loader.IsAlive);
    }

    [Fact]
    public void A_failed_download_of_its_stage_ends_loading_too_and_is_logged()
    {
        var loader = Load(Visit);
        var ended = 0;
        loader.onLoadingAnimationComplete = () => ended++;

        // The recorded completion is never called here, so the failure alone has to end loading;
        // otherwise the player would be left on this screen.
        loader.OnDownloadCompleted(Visit, new DownloadCompletionInfo(Visit, Visit, false, DownloadCompletionResult.DownloadFailed));
        toolkit.Host.RunFrames(12);

        Assert.Equal(1, ended);
        Assert.False(loader.IsAlive);
        Assert.Contains(toolkit.Lines, l => l.Message.Contains("download of " + Visit + " failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs one frame between making the copy and calling LoadStage, then returns the loader with
    /// its request already made.
    /// </summary>
    private CasinoFrelvikStageLoader Load(string stage)
    {
        var copy = toolkit.Engine.Templates.Instantiate(CasinoFrelvikStageLoaderTemplate.TEMPLATE, CasinoFrelvikLobbyTemplates.LOBBY_TAG)!;
        toolkit.Host.RunFrames(1);
        var loader = copy.Get<CasinoFrelvikStageLoader>()!;
        loader.LoadStage(stage, StageOpenTriggerType.OpenedFromAnotherStage);
        return loader;
    }

    /// <summary>
    /// Stands in for the app's root. It keeps each switch request with its completion, so a test
    /// decides when, and how often, the switch reports that it is done.
    /// </summary>
    private sealed class RecordingRoot(Engine engine) : IAppEnvironment
    {
        public List<(string Stage, StageOpenTriggerType Trigger, Action? Completion)> Replaced { get; } = [];

        public Engine Engine { get; } = engine;

        public bool IsAlive => true;

        public string getStageName() => "N/A";

        public void unloadUnusedAssets()
        {
        }

        public void ReplaceStageAsync(string stageName, StageOpenTriggerType trigger, Action? completion) => Replaced.Add((stageName, trigger, completion));
    }
}
