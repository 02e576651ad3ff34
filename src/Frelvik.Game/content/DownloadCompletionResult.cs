namespace Frelvik.Game.Content;

/// <summary>How the fetch or load of a bundle, or of a stage's bundles, ended.</summary>
public enum DownloadCompletionResult
{
    DownloadSucceeded = 0,
    DownloadFailed = 1,
}
