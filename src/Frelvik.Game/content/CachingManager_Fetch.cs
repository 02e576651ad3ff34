/*
 * Fetches pictures by URL and answers everyone waiting for them. A single request either joins the
 * pending entry for its URL or creates one, then tries the response cache and only after that the
 * transport. Both routes end in Answer, which takes the entry out of the shared map and runs the
 * callbacks. The array version issues one single request per URL and gathers the results by index.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Content;

public sealed partial class CachingManager
{
    /// <summary>Fetches the picture of <paramref name="imageURL"/>; either callback may be null (both null only warms the cache).</summary>
    public void LoadImageFromCacheOrWeb(string? imageURL, object? sender, Action<Picture, object?>? onComplete, Action<object?>? onFaliure)
    {
        lock (gate)
        {
            if (string.IsNullOrEmpty(imageURL))
            {
                LogManager.sharedManager.LogError("CachingManger:Got request to load a null image url");
                onFaliure?.Invoke(sender);
                return;
            }

            if (currentlyLoading.TryGetValue(imageURL, out var waiting))
            {
                waiting.Add(sender, onComplete, onFaliure);
                return;
            }

            var requests = new CachingManagerDownloadRequests();
            requests.Add(sender, onComplete, onFaliure);
            // Registered before the cache read and the send, because Answer does nothing for a URL
            // without an entry. A cache hit therefore calls back before this method returns.
            currentlyLoading[imageURL] = requests;
        }

        if (cache.TryRead(imageURL, out var cached))
        {
            Answer(imageURL, Engine.Current.Pictures.Decode(imageURL, cached));
            return;
        }

        transport.Send(NetRequest.Get(imageURL), result =>
        {
            Picture? picture = null;
            if (result.State != NetEndState.Finished)
            {
                LogManager.sharedManager.LogError("could not get image:" + imageURL + " with state: " + result.State);
            }
            else if (result.IsSuccessStatus)
            {
                picture = Engine.Current.Pictures.Decode(imageURL, result.Body);
                // Only bytes that decode are stored, so a successful response holding something
                // else is not kept. Any other outcome leaves the picture null, which Answer turns
                // into failure callbacks.
                if (picture != null)
                {
                    cache.Store(imageURL, result.Body);
                }
            }

            Answer(imageURL, picture);
        });
    }

    /// <summary>
    /// Fetches every URL; <paramref name="onComplete"/> gets the requests once all have a picture,
    /// and every failed picture calls <paramref name="onFaliure"/>. An empty array never calls back.
    /// </summary>
    public void LoadImagesFromCacheOrWeb(string[] imagesUrl, object? sender, Action<TextureRequest[], object?>? onComplete, Action<object?>? onFaliure)
    {
        ArgumentNullException.ThrowIfNull(imagesUrl);
        var requests = imagesUrl.Select(u => new TextureRequest(u)).ToArray();
        for (var i = 0; i < imagesUrl.Length; i++)
        {
            // The index travels as the sender, so each picture lands in its own slot whatever the
            // arrival order. With two URLs, if the second arrives first it fills slot 1, and
            // onComplete waits for slot 0.
            LoadImageFromCacheOrWeb(imagesUrl[i], i, (picture, index) =>
            {
                requests[(int)index!].setTexture(picture);
                if (requests.All(r => r.texture != null))
                {
                    onComplete?.Invoke(requests, sender);
                }
            }, _ => onFaliure?.Invoke(sender));
        }
    }

    private void Answer(string url, Picture? picture)
    {
        lock (gate)
        {
            // The entry goes before the callbacks run, so a callback asking for the same URL
            // starts a new fetch instead of growing the list being walked.
            if (!currentlyLoading.Remove(url, out var requests))
            {
                return;
            }

            for (var i = 0; i < requests.sender.Count; i++)
            {
                if (IsValid(picture))
                {
                    requests.onCompletes[i]?.Invoke(picture!, requests.sender[i]);
                }
                else
                {
                    requests.onFailures[i]?.Invoke(requests.sender[i]);
                }
            }
        }
    }
}
