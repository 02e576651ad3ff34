using Frelvik.Platform.Images;

namespace Frelvik.Game.Content;

/// <summary>The requesters waiting for one URL, in arrival order: each a context object and its two callbacks (either may be null).</summary>
public sealed class CachingManagerDownloadRequests
{
    public List<object?> sender { get; } = [];

    public List<Action<Picture, object?>?> onCompletes { get; } = [];

    public List<Action<object?>?> onFailures { get; } = [];

    public void Add(object? context, Action<Picture, object?>? onComplete, Action<object?>? onFailure)
    {
        sender.Add(context);
        onCompletes.Add(onComplete);
        onFailures.Add(onFailure);
    }
}
