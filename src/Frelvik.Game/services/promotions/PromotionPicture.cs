using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// The picture of a promotion record: its address, the last picture it received, and the two loads
/// every kind shares (on a new reply, and when a screen asks). Each load passes the record as the
/// sender and takes back only answers for that record.
/// </summary>
public sealed class PromotionPicture(object owner)
{
    /// <summary>The picture's address; null until a reply gave one.</summary>
    public string? url { get; private set; }

    /// <summary>The last picture that arrived; kept until the next one.</summary>
    public Picture? texture { get; private set; }

    /// <summary>The address is known and the picture is cached or held.</summary>
    public bool isAtHand => !string.IsNullOrEmpty(url) && (texture != null || CachingManager.instance?.hasImageInCache(url) == true);

    /// <summary>Stores <paramref name="address"/> and fetches it: the picture is kept and <paramref name="onLoaded"/> runs; a failure logs <paramref name="failureLog"/> and runs <paramref name="onFailed"/>.</summary>
    public void Load(string address, Action? onLoaded, Action? onFailed, string failureLog)
    {
        url = address;
        if (CachingManager.instance is not { } pictures)
        {
            LogManager.sharedManager.LogError(failureLog);
            onFailed?.Invoke();
            return;
        }

        pictures.LoadImageFromCacheOrWeb(
            address,
            owner,
            (picture, sender) =>
            {
                if (ReferenceEquals(sender, owner))
                {
                    texture = picture;
                    onLoaded?.Invoke();
                }
            },
            sender =>
            {
                if (ReferenceEquals(sender, owner))
                {
                    LogManager.sharedManager.LogError(failureLog);
                    onFailed?.Invoke();
                }
            });
    }

    /// <summary>Holds <paramref name="picture"/> as if it had arrived from <paramref name="address"/> (test scenes, which have no picture server).</summary>
    public void Hold(string address, Picture picture)
    {
        url = address;
        texture = picture;
    }

    /// <summary>
    /// What a screen gets: nothing but <paramref name="notReadyLog"/> when the record is not ready; the held
    /// picture at once; else the picture fetched again (not kept), or <paramref name="onFailed"/> after
    /// <paramref name="failureLog"/> when given.
    /// </summary>
    public void Hand(bool ready, string notReadyLog, Action<Picture?> onLoaded, Action onFailed, string? failureLog = null)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        ArgumentNullException.ThrowIfNull(onFailed);
        if (!ready)
        {
            LogManager.sharedManager.LogError(notReadyLog);
            return;
        }

        if (texture != null)
        {
            onLoaded(texture);
            return;
        }

        if (CachingManager.instance is not { } pictures)
        {
            onFailed();
            return;
        }

        pictures.LoadImageFromCacheOrWeb(url, owner, (picture, _) => onLoaded(picture), _ =>
        {
            if (failureLog != null)
            {
                LogManager.sharedManager.LogError(failureLog);
            }

            onFailed();
        });
    }
}
