/*
 * Builds the lobby settings panel in code and returns its root object. LobbySettings lays out
 * captions, sliders, toggles and buttons from top to bottom inside the body that Frame gives it,
 * then puts one ControlableSettingsScreen on the root and hands it the controls it works with.
 * Slider makes both volume rows from the same parts, so they differ only in name, place and
 * colour. Positions are relative to the parent object, and the offsets added to Order decide what
 * draws over what.
 */
using System.Numerics;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.PlayerScreens.Art;

public static partial class SettingsTemplates
{
    /// <summary>
    /// The handle's travel in local units, shared by the drawn track, the touch area, the
    /// percentage's place and UiSlider itself, so that they stay in step when it changes.
    /// </summary>
    private const float TrackLength = 460f;

    // The lobby's settings: music and effects sliders, the notification and Facebook toggles, what's new, support, privacy, the version.
    private static SceneObject LobbySettings(Engine engine)
    {
        var sheet = SettingsArt.Sheet(engine);
        var (root, body) = Frame(SettingsScreen.LOBBY_TEMPLATE_NAME, "SETTINGS", new Vector2(1180f, 860f), SceneArt.Hex("#3b0d6e"), SceneArt.Hex("#12031f"), SceneArt.Hex("#a855f7"));
        Caption(body, "MusicCaption", "MUSIC", new Vector3(-300f, 270f, 0f), Order + 10);
        var music = Slider(body, "Music", new Vector3(170f, 270f, 0f), SceneArt.Hex("#ffd54a"));
        Caption(body, "EffectsCaption", "EFFECTS", new Vector3(-300f, 170f, 0f), Order + 10);
        var effects = Slider(body, "Effects", new Vector3(170f, 170f, 0f), SceneArt.Hex("#4ade80"));
        Divider(body, 1000f, 100f, Order + 5);
        Caption(body, "NotificationsCaption", "NOTIFICATIONS", new Vector3(-300f, 30f, 0f), Order + 10);
        var notifications = SpriteButton(body, "ToggleNotificationButton", sheet, ControlableSettingsScreen.NOTIFICATION_ON_SPRITE, SettingsArt.Switch, new Vector3(330f, 30f, 0f), Order + 10);
        // Both texts are children of the switch and share one spot, so the screen gets them as
        // separate objects to show one at a time. The offset is from the switch: 330 - 330 puts
        // them at x 0 in the body, 30 - 50 at y -20.
        var on = Text(notifications.Object, "NotificationOn", "You will hear about free coins", 22f, new Vector3(-330f, -50f, 0f), Order + 11, SceneArt.Hex("#86efac"));
        var off = Text(notifications.Object, "NotificationOff", "Notifications are off", 22f, new Vector3(-330f, -50f, 0f), Order + 11, SceneArt.Hex("#fca5a5"));
        Caption(body, "FacebookCaption", "FACEBOOK", new Vector3(-300f, -100f, 0f), Order + 10);
        // Places inside this holder add to its own: the Facebook button's 30 lands at x 330 in the
        // body, in line with the notification switch above.
        var facebookHolder = new SceneObject("FacebookRow", body) { LocalPosition = new Vector3(300f, -100f, 0f), SortingOrder = Order + 10 };
        var facebook = SpriteButton(facebookHolder, "ToggleFacebookButton", sheet, ControlableSettingsScreen.FACEBOOK_CONNECT_SPRITE, SettingsArt.Facebook, new Vector3(30f, 0f, 0f), Order + 10);
        // These two objects hold no art of their own; they hang under the Facebook button and go
        // to the screen as its connect and log-out objects.
        var connect = new SceneObject("FBConnect", facebook.Object);
        var logOut = new SceneObject("FBLogOut", facebook.Object);
        var apple = Pill(facebookHolder, "AppleConnectButton", "APPLE", new Vector2(200f, 80f), SceneArt.Hex("#e5e7eb"), SceneArt.Hex("#111827"), new Vector3(260f, 0f, 0f), Order + 10);
        Divider(body, 1000f, -175f, Order + 5);
        // Without a what's-new page the row closes up around the centre.
        var row = new SceneObject("ButtonRow", body) { LocalPosition = new Vector3(0f, -260f, 0f), SortingOrder = Order + 10 };
        // The spacing equals the step between the pills placed below (-360, 0, 360); with pills
        // 330 wide it leaves gaps of 30. Change the three together.
        row.Add(new CentredButtonRow { Spacing = 360f });
        var whatsNew = Pill(row, "WhatsNewButton", "WHAT'S NEW", new Vector2(330f, 90f), SceneArt.Hex("#fb923c"), SceneArt.Hex("#c2410c"), new Vector3(-360f, 0f, 0f), Order + 10);
        var support = Pill(row, "SupportButton", "SUPPORT", new Vector2(330f, 90f), SceneArt.Hex("#c084fc"), SceneArt.Hex("#6b21a8"), Vector3.Zero, Order + 10);
        var privacy = Pill(row, "PrivacyPolicyButton", "PRIVACY", new Vector2(330f, 90f), SceneArt.Hex("#94a3b8"), SceneArt.Hex("#334155"), new Vector3(360f, 0f, 0f), Order + 10);
        var versionText = new SceneObject("VersionText", body) { LocalPosition = new Vector3(60f, -365f, 0f), SortingOrder = Order + 10 };
        Text(versionText, "Number", "2.0", 26f, Vector3.Zero, Order + 10, SceneArt.Hex("#c4b5fd"));
        var versionTap = Text(body, "VersionLabel", "VERSION", 26f, new Vector3(-40f, -365f, 0f), Order + 10, SceneArt.Hex("#c4b5fd"));
        // The label also serves as the screen's versionLabelInvisibleButton, so its box is given a
        // fixed size.
        versionTap.Box = new Vector2(280f, 44f);
        var close = CloseCross(body, new Vector3(560f, 400f, 0f), Order + 20);
        // The initializer runs before Add, so the component already holds its references when it
        // is attached; every control must therefore be built above this point.
        root.Add(new ControlableSettingsScreen
        {
            musicSlider = music,
            effectsSlider = effects,
            toggleNotificationButton = notifications,
            notificationOnObject = on.Object,
            notificationOffObject = off.Object,
            toggleFacebookButton = facebook,
            FBConnectObject = connect,
            FBLogOutObject = logOut,
            FBButtonObject = facebook.Object,
            appleConnectButton = apple,
            whatsNewButton = whatsNew,
            supportButton = support,
            privacyPolicyButton = privacy,
            versionTextObject = versionText,
            versionLabelInvisibleButton = versionTap,
            closeButton = close,
        });
        return root;
    }

    // A volume slider: a dark track with a coloured fill up to a round handle, and its percentage.
    private static UiSlider Slider(SceneObject parent, string name, Vector3 at, Color fillColor)
    {
        var obj = new SceneObject(name + "Slider", parent) { LocalPosition = at, SortingOrder = Order + 10 };
        // The track is drawn 14 longer than the travel at each end: the handle's centre stops at
        // 230 from the middle, the art at 244.
        SceneArt.Rounded(obj, "Track", new Vector2(TrackLength + 28f, 30f), 15f, SceneArt.Hex("#0b0218"), SceneArt.Hex("#2a0a4a"), Vector3.Zero, Order + 10);
        var fill = SceneArt.Rounded(obj, "Fill", new Vector2(24f, 18f), 9f, SceneArt.Lighter(fillColor, 0.2f), SceneArt.Darker(fillColor, 0.35f), Vector3.Zero, Order + 11);
        var percent = Text(obj, "Percent", "0%", 30f, new Vector3((TrackLength / 2f) + 80f, 0f, 0f), Order + 11, fillColor);
        // Glow and knob are children of the handle, so moving this one object moves both. They
        // sort above the fill, the knob on top.
        var handle = new SceneObject(name + "Handle", obj) { SortingOrder = Order + 13 };
        SceneArt.Feathered(handle, "Glow", ShapeKind.Ellipse, new Vector2(100f, 100f), fillColor.WithAlpha(0.4f), Vector3.Zero, Order + 12, 30f);
        SceneArt.Ball(handle, "Knob", new Vector2(58f, 58f), Color.White, SceneArt.Darker(fillColor, 0.1f), Vector3.Zero, Order + 13);
        // The touch area reaches 260 from the middle, so the knob, 29 in radius, still lies inside
        // it at the end of its travel (230 + 29 = 259).
        obj.Add(new BoxCollider { Size = new Vector2(TrackLength + 60f, 74f) });
        var slider = obj.Add(new UiSlider { TrackLength = TrackLength, Handle = handle });
        // SliderFill links the slider to the fill and the percentage, so it is added once all
        // three exist.
        obj.Add(new SliderFill { slider = slider, fill = fill, percent = percent });
        return slider;
    }
}
