using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Services.Promotions;

// least form: the house interstitial's own look comes with the ads; its template is content
/// <summary>A house interstitial: the ad's picture over the screen.</summary>
public sealed class InterstitialScreen : Component
{
    public const string TEMPLATE = "InterstitialScreen";

    public SpriteView? picture { get; set; }

    public InterstitialData? data { get; private set; }

    public void loadInterstitial(object? image, InterstitialData? interstitial, IPlayer? player)
    {
        data = interstitial;
        if (image is Picture texture && picture != null)
        {
            picture.Sprite = texture.Name;
            picture.Enabled = true;
        }
    }
}

// least form: the ad server's interstitial record is not read yet; only its placement is kept
/// <summary>A house interstitial's record: where it was asked for.</summary>
public sealed record InterstitialData(string placement);
