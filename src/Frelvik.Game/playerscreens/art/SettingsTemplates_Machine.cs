/*
 * Builds the settings panel shown at a machine and returns its root object. MachineSettings fills
 * the body from Frame with the sound row, a two by two block of pills, the Facebook button and the
 * version, then gives the controls to a SettingsScreen on the root.
 */
using System.Numerics;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.PlayerScreens.Art;

public static partial class SettingsTemplates
{
    /// <summary>
    /// One size for the four pills keeps their grid even: centred at x -230 and 230, they leave a
    /// gap of 60 between the columns.
    /// </summary>
    private static readonly Vector2 WideButton = new(400f, 96f);

    // The machine's settings: the sound row, the pay table and more coins, support and the privacy page, Facebook log-out, the version.
    private static SceneObject MachineSettings(Engine engine)
    {
        var sheet = SettingsArt.Sheet(engine);
        var (root, body) = Frame(SettingsScreen.TEMPLATE_NAME, "SETTINGS", new Vector2(1100f, 780f), SceneArt.Hex("#3b0d6e"), SceneArt.Hex("#12031f"), SceneArt.Hex("#a855f7"));
        // The sound row has two separate buttons, this speaker and the switch at its right end;
        // the screen receives both.
        var mute = SpriteButton(body, "MuteButton", sheet, SettingsScreen.SOUND_ON_SPRITE, SettingsArt.Speaker, new Vector3(-400f, 220f, 0f), Order + 10);
        Caption(body, "SoundCaption", "SOUND", new Vector3(-130f, 220f, 0f), Order + 10);
        var toggle = SpriteButton(body, "ToggleMuteButton", sheet, SettingsScreen.TOGGLE_ON_SPRITE, SettingsArt.Switch, new Vector3(360f, 220f, 0f), Order + 10);
        Divider(body, 940f, 130f, Order + 5);
        var payTable = Pill(body, "PayTableButton", "PAY TABLE", WideButton, SceneArt.Hex("#60a5fa"), SceneArt.Hex("#1e40af"), new Vector3(-230f, 40f, 0f), Order + 10);
        var moreCoins = Pill(body, "MoreCoinsButton", "MORE COINS", WideButton, SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), new Vector3(230f, 40f, 0f), Order + 10);
        var support = Pill(body, "SupportButton", "SUPPORT", WideButton, SceneArt.Hex("#c084fc"), SceneArt.Hex("#6b21a8"), new Vector3(-230f, -85f, 0f), Order + 10);
        var privacy = Pill(body, "PrivacyPolicyButton", "PRIVACY POLICY", WideButton, SceneArt.Hex("#94a3b8"), SceneArt.Hex("#334155"), new Vector3(230f, -85f, 0f), Order + 10);
        // Only this button's scene object is passed on, as FBButtonObject, not the button itself.
        var facebook = SpriteButton(body, "FBButton", sheet, ControlableSettingsScreen.FACEBOOK_LOG_OUT_SPRITE, SettingsArt.Facebook, new Vector3(0f, -210f, 0f), Order + 10);
        var version = Version(body, "VersionLabel", new Vector3(0f, -320f, 0f), Order + 10);
        // The cross sits 30 in from the panel's right and top edges (550 - 520, 390 - 360) and
        // sorts above the other controls.
        var close = CloseCross(body, new Vector3(520f, 360f, 0f), Order + 20);
        root.Add(new SettingsScreen
        {
            muteButton = mute,
            toggleMuteButton = toggle,
            paytableButton = payTable,
            moreCoinsButton = moreCoins,
            supportButton = support,
            privacyPolicyButton = privacy,
            FBButtonObject = facebook.Object,
            versionLabel = version,
            closeButton = close,
        });
        // Ties the back key to the close cross, so it needs the cross built first.
        BackKeyButton.On(root, close);
        return root;
    }
}
