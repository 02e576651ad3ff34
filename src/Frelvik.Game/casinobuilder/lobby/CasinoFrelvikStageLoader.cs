using System.Drawing;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino's loading screen (template "StageLoader" of the casino's tag): the player's emblem in
/// the frame of its members, and a bar only while the stage's lobby bundle downloads. It asks the
/// app root to replace the stage and, when the new stage stands (or the download or the switch
/// failed, logged), reports the end of loading and goes one second later. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikStageLoader : Component, IStageLoader
{
    /// <summary>Seconds the screen stays after the loading ended.</summary>
    public const float DESTROY_DELAY_SECONDS = 1f;

    private AssetBundleManager? subscribedBundles;
    private bool ended;

    /// <summary>True when the stage's lobby bundle must be downloaded first.</summary>
    public bool requiresDownload { get; private set; }

    /// <summary>The stage being loaded.</summary>
    public string stage { get; private set; } = string.Empty;

    /// <summary>The progress bar, shown only when a download is required.</summary>
    public SceneObject? loadingBar { get; set; }

    /// <summary>The bar's fill, clipped to the progress.</summary>
    public SpriteView? barProgressclippedSprite { get; set; }

    /// <summary>The ranking frame round the emblem.</summary>
    public SpriteView? emblemFrame { get; set; }

    /// <summary>Shows the player's emblem.</summary>
    public CasinoFrelvikEmblemView? emblemView { get; set; }

    public Action? onLoadingAnimationComplete { get; set; }

    /// <summary>True once the loading ended (the completion ran).</summary>
    public bool HasEnded => ended;

    public void LoadStage(string stageName, StageOpenTriggerType openTriggerType)
    {
        stage = stageName ?? string.Empty;
        ShowEmblem(CasinoData.instance);
        requiresDownload = NeedsDownload(stage);
        if (requiresDownload)
        {
            subscribedBundles = AssetBundleManager.Slot.ValueOrNull;
            if (subscribedBundles != null)
            {
                subscribedBundles.onDownloadProgressChange += OnDownloadProgress;
                subscribedBundles.onDownloadCompleted += OnDownloadCompleted;
            }

            SetProgress(0f);
        }

        loadingBar?.SetActive(requiresDownload);
        if (AppEnvironmentHook.root is not { } root)
        {
            LogManager.sharedManager.LogError("CasinoFrelvikStageLoader: no app root to open " + stage);
            EndLoading();
            return;
        }

        root.ReplaceStageAsync(stage, openTriggerType, EndLoading);
    }

    /// <summary>True when the build lists the stage as a Lobby bundle of a version above 0 that is not loaded yet.</summary>
    public static bool NeedsDownload(string stageName)
    {
        if (GameConfig.data?.getStageConfiguration(stageName) is not { assetBundleType: AssetBundleType.Lobby, version: > 0 } config)
        {
            return false;
        }

        return AssetBundleManager.Slot.ValueOrNull?.isAssetBundleLoaded(config.name) != true;
    }

    /// <summary>The end of loading: the completion runs once and the screen goes a second later.</summary>
    public void EndLoading()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        Unsubscribe();
        onLoadingAnimationComplete?.Invoke();
        if (IsAlive)
        {
            Object.Destroy(DESTROY_DELAY_SECONDS);
        }
    }

    protected override void OnDestroyed() => Unsubscribe();

    /// <summary>Shows <paramref name="casino"/>'s emblem in the ranking frame of its members.</summary>
    public void ShowEmblem(CasinoData casino)
    {
        ArgumentNullException.ThrowIfNull(casino);
        emblemView?.LoadSprites(casino.playerEmblem);
        if (emblemFrame == null)
        {
            return;
        }

        var frame = CasinoEmblemFrames.ForMembers(casino.Members);
        EmblemSpritesArt.Bake(Engine);
        if (EmblemAttribute.LoadSprite(frame) is null)
        {
            LogManager.sharedManager.LogWarnning("CasinoFrelvikStageLoader: frame \"" + frame + "\" of " + EmblemAttribute.SPRITES_BUNDLE + " is not loaded");
        }

        emblemFrame.Sprite = frame;
    }

    /// <summary>Shows the fraction <paramref name="progress"/> (0 to 1) of the bar's fill.</summary>
    public void SetProgress(float progress)
    {
        var shown = float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f;
        barProgressclippedSprite?.Clip = new RectangleF(0f, 0f, shown, 1f);
    }

    internal void OnDownloadProgress(string stageName, float progress)
    {
        if (string.Equals(stageName, stage, StringComparison.Ordinal))
        {
            SetProgress(progress);
        }
    }

    internal void OnDownloadCompleted(string stageName, DownloadCompletionInfo info)
    {
        if (!string.Equals(stageName, stage, StringComparison.Ordinal))
        {
            return;
        }

        Unsubscribe();
        if (!info.Succeeded)
        {
            // The root keeps the open stage then and never reports a switch: the screen must not stay.
            LogManager.sharedManager.LogError("CasinoFrelvikStageLoader: the download of " + stage + " failed; loading ends");
            EndLoading();
        }
    }

    private void Unsubscribe()
    {
        if (subscribedBundles == null)
        {
            return;
        }

        subscribedBundles.onDownloadProgressChange -= OnDownloadProgress;
        subscribedBundles.onDownloadCompleted -= OnDownloadCompleted;
        subscribedBundles = null;
    }
}
