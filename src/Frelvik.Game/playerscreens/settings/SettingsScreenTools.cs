using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.Settings;

/// <summary>What both settings designs share: the privacy page, the support form, the hidden frame-rate tap.</summary>
internal static class SettingsScreenTools
{
    /// <summary>Taps on the version label before the one that opens the frame-rate counter.</summary>
    public const int TAPS_BEFORE_FPS_COUNTER = 9;

    /// <summary>Opens the build's privacy-policy page in the browser.</summary>
    public static void OpenPrivacyPolicy() => Tools.openUrl(GameConfig.data?.PRIVACY_POLICY_URL);

    /// <summary>
    /// Opens the contact form of <paramref name="resourceRequestTag"/> for the player beside the settings
    /// screen <paramref name="opener"/> (under its parent, so that it shares the stage's layer and camera)
    /// and reports it; null when the template is missing (logged).
    /// </summary>
    public static ContactUsScreen? OpenSupport(Component opener, string resourceRequestTag, IPlayer? player)
    {
        var template = ResourceManager.sharedManager.LoadPrefab(ContactUsScreen.TEMPLATE_NAME, resourceRequestTag);
        if (template == null)
        {
            LogManager.sharedManager.LogError("could not open " + ContactUsScreen.TEMPLATE_NAME + ", its template is missing");
            return null;
        }

        var root = Engine.Current.Instantiate(template, opener.Object.Parent);
        var contact = root.GetInChildren<ContactUsScreen>();
        if (contact == null)
        {
            LogManager.sharedManager.LogError(ContactUsScreen.TEMPLATE_NAME + " has no contact form");
            root.Destroy();
            return null;
        }

        contact.resourceTag = resourceRequestTag;
        contact.player = player;
        GameAnalytics.Reporter?.reportEvent("Opened Contact Us", null);
        return contact;
    }

    /// <summary>
    /// Makes <paramref name="label"/> tappable (a button and a box of <paramref name="size"/>) unless a
    /// frame-rate counter exists; each tap goes through <paramref name="onTap"/>.
    /// </summary>
    public static void MakeVersionTappable(SceneObject label, Vector2 size, Action onTap)
    {
        if (FPSCounter.Exists(label.Engine))
        {
            return;
        }

        if (label.Get<Collider>() == null)
        {
            label.Add(new BoxCollider { Size = size });
        }

        var button = label.Get<UiButton>() ?? label.Add(new UiButton { PressScaleEnabled = false });
        button.Clicked += _ => onTap();
    }

    /// <summary>One tap on the version label: the tap that finds <paramref name="taps"/> at nine opens "FPSCounter"; the count goes up each time.</summary>
    public static int CountVersionTap(int taps)
    {
        if (taps == TAPS_BEFORE_FPS_COUNTER)
        {
            if (Engine.Current.Templates.Get(FPSCounter.TEMPLATE_NAME) is { } counter)
            {
                Engine.Current.Instantiate(counter);
            }
            else
            {
                LogManager.sharedManager.LogError("could not open " + FPSCounter.TEMPLATE_NAME + ", its template is missing");
            }
        }

        return taps + 1;
    }

    /// <summary>Closes the screen's <see cref="Screen"/> (or its object when it has none).</summary>
    public static void Close(Component owner)
    {
        if (owner.Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            owner.Object.Destroy();
        }
    }
}
