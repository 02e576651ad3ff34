using Frelvik.Platform.Core;

namespace Frelvik.Game.Content;

/// <summary>
/// A download indicator on a machine tile: started when a stage download starts, fed every
/// progress notification (a fraction 0..1), finished when the download ends, however it ended.
/// </summary>
public abstract class LobbyStageDownloadItem : Component
{
    public const float EMPTY_BAR = 0;
    public const float FULL_BAR = 1;

    public abstract void StartDownloadSequence();

    public abstract void FinishDownloadSequence();

    public abstract void SetProgress(float progress);
}
