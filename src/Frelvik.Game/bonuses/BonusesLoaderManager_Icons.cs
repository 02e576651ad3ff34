using System.Text.Json;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Bonuses;

public sealed partial class BonusesLoaderManager
{
    // The request for the icons' address while it is out, and the icons that wait for its answer.
    private ServerRequest? addressRequest;
    private List<(BonusSelectionData Entry, Action OnDone)> waitingForAddress = [];

    /// <summary>
    /// The icon's address: the images address + "/" + the escaped bonus name + ".png"; null when
    /// the images address is not an absolute http(s) address.
    /// </summary>
    public static string? IconAddress(string imagesAddress, string bonusName)
    {
        if (!Uri.TryCreate(imagesAddress, UriKind.Absolute, out var baseUri) || (baseUri.Scheme != Uri.UriSchemeHttp && baseUri.Scheme != Uri.UriSchemeHttps))
        {
            return null;
        }

        return imagesAddress.TrimEnd('/') + "/" + Uri.EscapeDataString(bonusName ?? string.Empty) + ".png";
    }

    /// <summary>
    /// Reads the icon request's reply: the images address, or null (logged) when the reply holds
    /// no usable one. A reply that is not a JSON object is dropped without a word.
    /// </summary>
    public static string? ImagesAddressOf(string? reply)
    {
        LogManager.sharedManager.Log("getbonusesimages:" + reply);
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(reply ?? string.Empty);
            root = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        if (!root.TryGetProperty(IMAGES_ADDRESS_FIELD, out var address) || address.ValueKind != JsonValueKind.String
            || IconAddress(address.GetString() ?? string.Empty, "x") == null)
        {
            LogManager.sharedManager.LogError("getbonusesimages response error:" + reply);
            return null;
        }

        return address.GetString();
    }

    private void GetIcon(BonusSelectionData entry, Action onDone)
    {
        // The shipped default, and any bonus whose icon an earlier load fetched, is ready at once,
        // so every hand-out offers all the bonuses fetched so far, not only the default.
        if (!string.IsNullOrEmpty(entry.BonusSprite))
        {
            onDone();
            return;
        }

        if (m_BonusesImagesAddress.Length > 0)
        {
            LogManager.sharedManager.Log("m_BonusesImagesAddress = " + m_BonusesImagesAddress);
            FetchIcon(entry, onDone);
            return;
        }

        if (m_Player == null)
        {
            LogManager.sharedManager.LogError("Failed to set bonuses images address!");
            return;
        }

        // Every icon asked for while the address is on its way waits for the one request: a load
        // of the lobby's bonuses asked the server the same question once per bonus.
        if (addressRequest is { IsAlive: true })
        {
            waitingForAddress.Add((entry, onDone));
            return;
        }

        var waiting = new List<(BonusSelectionData Entry, Action OnDone)> { (entry, onDone) };
        waitingForAddress = waiting;
        addressRequest = Reporter.getStandardServerRequest(m_Player);
        addressRequest.sendRequest(SLOT_FRELVIK_BONUS_IMAGES_URL, response =>
        {
            AddressAnswered(waiting);
            if (ImagesAddressOf(response.text) is not { } address)
            {
                return;
            }

            m_BonusesImagesAddress = address;
            foreach (var (each, done) in waiting)
            {
                FetchIcon(each, done);
            }
        }, _ => AddressAnswered(waiting));
    }

    private void AddressAnswered(List<(BonusSelectionData Entry, Action OnDone)> waiting)
    {
        if (ReferenceEquals(waitingForAddress, waiting))
        {
            addressRequest = null;
            waitingForAddress = [];
        }
    }

    private void FetchIcon(BonusSelectionData entry, Action onDone)
    {
        var address = IconAddress(m_BonusesImagesAddress, entry.BonusName);
        if (address == null)
        {
            LogManager.sharedManager.LogError("Failed to set bonuses images address!");
            return;
        }

        if (CachingManager.globalCachingManager is not { } pictures)
        {
            LogManager.sharedManager.LogError($"Failed to get bonus image {entry.BonusName}");
            return;
        }

        pictures.LoadImageFromCacheOrWeb(address, this, (picture, sender) =>
        {
            if (!ReferenceEquals(sender, this))
            {
                return;
            }

            entry.BonusSprite = picture.Name;
            onDone();
        }, sender =>
        {
            if (ReferenceEquals(sender, this))
            {
                LogManager.sharedManager.LogError($"Failed to get bonus image {entry.BonusName}");
            }
        });
    }
}
