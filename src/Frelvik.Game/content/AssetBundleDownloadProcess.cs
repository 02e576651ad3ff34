namespace Frelvik.Game.Content;

/// <summary>
/// One bundle being fetched or loaded: its listeners and the holder keys of every request that
/// joined it (each once), so one transfer serves them all.
/// </summary>
public sealed class AssetBundleDownloadProcess
{
    private readonly List<string> holderKeys = [];

    public AssetBundleDownloadProcess(string assetBundleName)
    {
        this.assetBundleName = assetBundleName;
    }

    public string assetBundleName { get; }

    /// <summary>Bundle name and progress 0..1.</summary>
    public event Action<string, float>? reportProgress;

    public event Action<string, DownloadCompletionInfo>? OnDownloadComplete;

    public IReadOnlyList<string> getHolderKeys() => holderKeys;

    public void AddHolderKey(string key)
    {
        if (!holderKeys.Contains(key, StringComparer.Ordinal))
        {
            holderKeys.Add(key);
        }
    }

    public void AddListeners(Action<string, float>? progress, Action<string, DownloadCompletionInfo>? complete)
    {
        reportProgress += progress;
        OnDownloadComplete += complete;
    }

    public void setProgress(float progress) => reportProgress?.Invoke(assetBundleName, progress);

    public void reportSuccess(bool localDownload) =>
        setCompletionStatus(new DownloadCompletionInfo(assetBundleName, null, localDownload, DownloadCompletionResult.DownloadSucceeded));

    public void reportFailure(bool localDownload) =>
        setCompletionStatus(new DownloadCompletionInfo(assetBundleName, null, localDownload, DownloadCompletionResult.DownloadFailed));

    private void setCompletionStatus(DownloadCompletionInfo info) => OnDownloadComplete?.Invoke(assetBundleName, info);
}
