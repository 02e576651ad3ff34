using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// A house interstitial on screen (the component of the "InterstitialScreen" template): the ad's picture
/// (one pixel to a world unit), its open button and its close button. Pressing the ad reports the click,
/// opens its link and closes; closing closes the screen, then raises <see cref="OnClose"/>.
/// </summary>
public sealed class InterstitialScreen : Component
{
    public const string TEMPLATE = "InterstitialScreen";

    private bool closed;

    /// <summary>The object whose sprite shows the ad.</summary>
    public SpriteView? picture { get; set; }

    public UiButton? openAdButton { get; set; }

    public UiButton? closeButton { get; set; }

    /// <summary>The screen that opens and closes the window; found on the object when not set.</summary>
    public Screen? screen { get; set; }

    /// <summary>Raised once, after the screen was closed.</summary>
    public Action? OnClose { get; set; }

    public InterstitialData? data { get; private set; }

    public IPlayer? player { get; private set; }

    /// <summary>Shows <paramref name="image"/> (the whole picture, centred) and keeps the ad's data and the player for the reports.</summary>
    public void loadInterstitial(object? image, InterstitialData? interstitial, IPlayer? player)
    {
        data = interstitial;
        this.player = player;
        if (image is Picture texture && picture != null)
        {
            picture.Sprite = texture.Name;
            picture.Size = new Vector2(texture.Width, texture.Height);
            picture.Pivot = new Vector2(0.5f, 0.5f);
            picture.Enabled = true;
        }
    }

    /// <summary>The ad was pressed: reported with the application it leads to, its link opened, the screen closed.</summary>
    public void onAdPressed()
    {
        if (closed)
        {
            return;
        }

        InterstitialManager.reportInterstitialClicked(player, data?.placement ?? string.Empty, InterstitialManager.InterstitialSource.KORVANE, data?.to_app_id);
        Tools.openUrl(data?.AdURL);
        onClose();
    }

    /// <summary>Closes the screen, then raises <see cref="OnClose"/>; once.</summary>
    public void onClose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        screen?.Close();
        OnClose?.Invoke();
    }

    protected override void OnStart()
    {
        screen ??= Object.Get<Screen>() ?? Object.GetInChildren<Screen>();
        if (openAdButton != null)
        {
            openAdButton.Clicked += _ => onAdPressed();
        }

        if (closeButton != null)
        {
            closeButton.Clicked += _ => onClose();
        }
    }
}

/// <summary>One house interstitial: its picture, the link it opens, where it was asked for and the application it leads to (for the reports).</summary>
public sealed class InterstitialData(string placement)
{
    public string ImageURL { get; set; } = string.Empty;

    public string AdURL { get; set; } = string.Empty;

    public string placement { get; set; } = placement ?? string.Empty;

    public string to_app_id { get; set; } = string.Empty;
}
