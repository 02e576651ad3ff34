using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string RATE_WINDOW_TEMPLATE_NAME = "RateWindow";
    public const string WHATS_NEW_TEMPLATE_NAME = "WhatsNewScreen";
    public const string CONTACT_US_TEMPLATE_NAME = "ContactUs";
    public const string SETTINGS_TEMPLATE_NAME = "SettingsScreen";
    public const string LOBBY_SETTINGS_TEMPLATE_NAME = "LobbySettingsScreen";
    public const string FAN_PAGE_PATH = FanPage.PATH;

    /// <summary>
    /// The rating service wants a rating: its window joins the queue once; when it opens it is told
    /// the player and the lobby's tag, and its contact button opens the contact form.
    /// </summary>
    public void ShowRateWindow()
    {
        if (checkScreenExistsInPauseLaunchers(RATE_WINDOW_TEMPLATE_NAME))
        {
            return;
        }

        addPauseLauncher(RATE_WINDOW_TEMPLATE_NAME, screen =>
        {
            if (screen.Object.Get<IRateUsWindow>() is { } window && player != null)
            {
                window.init(player, lobbyTag);
                window.onContactUs += onContactUsPress;
            }

            AnalyticsManager.Slot.ValueOrNull?.reportEvent("rate was prompted", null);
        });
    }

    public void displayWhatsNewScreen() => addPauseLauncher(WHATS_NEW_TEMPLATE_NAME, null);

    /// <summary>Opens the settings screen over the lobby; it counts as an open window until it closes.</summary>
    public void onSettingsPress()
    {
        if (player == null)
        {
            LogManager.sharedManager.LogError("onSettingsPress: no player to open the settings for");
            return;
        }

        var hasWhatsNew = lobbyStageSettings?.hasWhatsNewScreen == true;
        var settings = lobbyStageSettings?.hasSpecialLobbySettingsScreen == true
            ? SettingsScreen.CreateLobbySettings(lobbyTag, player.getDeviceId(), Object, player, hasWhatsNew, m_GUIExtension)
            : SettingsScreen.Create(lobbyTag, player.getDeviceId(), Object, player, hasWhatsNew, m_GUIExtension);
        if (settings != null)
        {
            if (GameConfig.data?.HAS_SOCIAL == true && lobbyGUI is { } gui)
            {
                settings.onSocialAvatarPicChange = gui.UpdateSocialAvatarPic;
                settings.onSocialFBDisconnect = gui.UpdateSocialAvatarPic;
                settings.onFBConnectionSuccess = gui.OnSocialFacebookConnectReward;
            }

            openWindows.Add(SETTINGS_WINDOW_OPEN_STRING);
            settings.OnCloseAction = () => openWindows.Remove(SETTINGS_WINDOW_OPEN_STRING);
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEvent("Opened Settings", null);
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters("SETTINGS_OPENED");
    }

    /// <summary>Opens the contact form over the lobby for the player.</summary>
    public void onContactUsPress()
    {
        if (openWindowScreen(CONTACT_US_TEMPLATE_NAME)?.Object.GetInChildren<ContactUsScreen>() is { } contact)
        {
            contact.resourceTag = lobbyTag;
            contact.player = player;
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEvent("Opened Contact Us", null);
    }

    /// <summary>Opens the fan page in the browser, with the device and the build in its query.</summary>
    public void onFanPagePress()
    {
        if (player == null)
        {
            LogManager.sharedManager.LogError("onFanPagePress: no player to open the fan page for");
            return;
        }

        FanPage.Open(player.getDeviceId(), nameof(onFanPagePress));
    }

    /// <summary>Adds the machine to the favourites or takes it out; only a lobby with tabs keeps favourites.</summary>
    public void onMachineFavoritePress(string machine)
    {
        if (tabProvider == null || player == null)
        {
            return;
        }

        var preferences = player.lobbyPlayerPrefrenceData;
        if (preferences.getFavoriteMachines().Contains(machine, StringComparer.Ordinal))
        {
            preferences.removeMachineFromFavorites(machine);
        }
        else
        {
            preferences.addMachineToFavorites(machine);
        }
    }

    /// <summary>
    /// An interstitial is one window however often its showing is told: the house network tells it
    /// when the ad arrives and the lobby again when its screen opens, and the one close would leave
    /// a second entry behind, so no download would ever go on into its machine.
    /// </summary>
    public void OnInterstitalShwon()
    {
        if (!openWindows.Contains(INTERSTITIAL_WINDOW_OPEN_STRING))
        {
            openWindows.Add(INTERSTITIAL_WINDOW_OPEN_STRING);
        }
    }

    public void OnInterstitialClosed() => openWindows.Remove(INTERSTITIAL_WINDOW_OPEN_STRING);

    /// <summary>The player's saved state came back from the server: the GUI and the locks follow.</summary>
    public void OnSyncFromServer()
    {
        if (lobbyGUI != null && player != null)
        {
            lobbyGUI.setLevel(player.getLevel());
            lobbyGUI.setBalance(player.getBalance());
            lobbyGUI.setPremiumBalance(player.getPremiumBalance());
            lobbyGUI.setLevelProgress(player.getLevel(), player.getScore());
            updateLocksState();
        }

        trailSynced();
    }

    protected override void OnAppPause(bool paused)
    {
        raceAppPauseChanged(paused);
        if (paused)
        {
            return;
        }

        App?.GetCurrentInternetConnectionState(state =>
        {
            if (state != eInternetConnectionState.Connected)
            {
                onInternetConnectionStateChanged(state);
            }
        });
    }

    // The lobby-open video offer: asked for only when the player's segment and the ad manager allow it.
    private void offerLobbyOpenVideo()
    {
        if (!GlobalAdsDefinitions.shouldShowVideoAdInPosition(GlobalAdsDefinitions.ON_LOBBY_OPEN_NO_TUTORIAL_PLACEMENT)
            || AdManager.Slot.ValueOrNull is not { shouldDisplayVideoAdInLobby: true } ads)
        {
            return;
        }

        ads.getVideoAdInfoForUser((show, coins, premiumCoins) =>
        {
            if (!show || !ads.hasCachedVideo || !Object.IsAlive)
            {
                return;
            }

            addPauseLauncher(GlobalAdsDefinitions.VIDEO_SCREEN_NAME, created =>
            {
                ads.DisableVideoAdInLobby();
                isValid = true;
                StubCalls.Record("Lobby.lobbyOpenVideoOffer");
                setupLobbyOpenVideo(created, coins, premiumCoins);
            });
        });
    }

    // The on-open offer's video pays its coins and premium coins once, however often its success is
    // reported, then the offer closes; a dismissed video leaves the offer open.
    private void setupLobbyOpenVideo(Screen created, long coins, long premiumCoins)
    {
        if (created.Object.GetInChildren<GenericVideoScreen>() is not { } offer)
        {
            LogManager.sharedManager.LogError("Lobby: the " + GlobalAdsDefinitions.VIDEO_SCREEN_NAME + " template has no video screen; the offer pays nothing");
            return;
        }

        var paid = false;
        offer.setup(
            new VideoAdRequest(coins, premiumCoins, _ =>
            {
                if (paid || !offer.IsAlive)
                {
                    return;
                }

                paid = true;
                offer.collectBtnFadeOut();
                SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, lobbyTag);
                creditReward(coins, premiumCoins, "lobby-open video");
                offer.CloseScreen();
            }, null),
            GlobalAdsDefinitions.ON_LOBBY_OPEN_NO_TUTORIAL_PLACEMENT,
            isValid);
    }

    private Screen? openWindowScreen(string templateName)
    {
        var template = ResourceManager.sharedManager.LoadPrefab(templateName, lobbyTag);
        if (template == null)
        {
            LogManager.sharedManager.LogError("could not open " + templateName + ", its template is missing");
            return null;
        }

        var root = Engine.Instantiate(template, Object);
        var screen = root.GetInChildren<Screen>();
        if (screen == null)
        {
            LogManager.sharedManager.LogError("could not open " + templateName + ", its template has no screen");
            root.Destroy();
        }

        return screen;
    }
}
