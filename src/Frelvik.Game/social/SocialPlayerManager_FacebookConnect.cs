using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Social;

public sealed partial class SocialPlayerManager
{
    public const string FACEBOOK_CONNECT_REWARD_WON = "FACEBOOK_CONNECT_REWARD_WON";
    public const string MY_NAME_QUERY = "/me?fields=name";

    /// <summary>
    /// Connects the local player to Facebook from <paramref name="source"/>. Already logged in: nothing,
    /// no callback. The reward is the build's connect reward for a player who never connected
    /// (reported as won at once), else 0; on success <paramref name="OnLoginSuccess"/> gets it before
    /// the name and photo arrive (<paramref name="OnFbNameReceived"/>, <paramref name="OnFbPicReceived"/>,
    /// each at most once); the caller credits it (<see cref="FacebookConnectRewards"/>), which marks the
    /// player connected in the same commit. A failed log-in calls only <paramref name="OnLoginFailure"/>.
    /// </summary>
    public void requestFacebookLogin(string source, Action<long>? OnLoginSuccess, Action? OnFbPicReceived, Action? OnFbNameReceived, Action? OnLoginFailure)
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            LogManager.sharedManager.LogWarnning("SocialPlayerManager: a Facebook connect with no Facebook wrapper; it fails");
            OnLoginFailure?.Invoke();
            return;
        }

        if (facebook.isLoggedIn())
        {
            return;
        }

        long reward = 0;
        if (Player is { } owner && !owner.didConnectToFB())
        {
            reward = GameConfig.data?.getFBConnectRewardForPlayer(owner) ?? 0;
            GameAnalytics.Reporter?.reportEventWithStandardParameters(FACEBOOK_CONNECT_REWARD_WON, [new("coin_reward", reward.ToString(CultureInfo.InvariantCulture))]);
        }

        facebook.login(Player?.facebookData, () => OnConnected(facebook, source, reward, OnLoginSuccess, OnFbPicReceived, OnFbNameReceived), _ => OnLoginFailure?.Invoke(), true);
    }

    private void OnConnected(FacebookManager facebook, string source, long reward, Action<long>? OnLoginSuccess, Action? OnFbPicReceived, Action? OnFbNameReceived)
    {
        Me.Profile_pic_id = 0;
        Me.FB_image_url = string.Empty;
        var facebookName = Me.Name ?? string.Empty;
        facebook.API(MY_NAME_QUERY, result =>
        {
            if (result.HasError)
            {
                LogManager.sharedManager.LogError("PlayerCardScreen - couldn't get fb name: " + result.Error);
                return;
            }

            var name = JsonTree.ParseObject(result.RawResult, out _)?["name"] is JsonValue value && value.TryGetValue<string>(out var text) ? text : string.Empty;
            if (name.Length > 0)
            {
                facebookName = name;
                Me.Name = name;
            }

            OnFbNameReceived?.Invoke();
        });
        facebook.API(MY_PICTURE_QUERY, result =>
        {
            if (result.HasError)
            {
                LogManager.sharedManager.LogError("ERROR: fb picture callback result: " + result.Error);
                return;
            }

            var address = PictureUrlOf(result.RawResult) ?? string.Empty;
            Me.FB_image_url = address;
            Download(address, picture =>
            {
                Me.FB_PIC_Tex = picture;
                OnFbPicReceived?.Invoke();
                ReportUpdateFBPersonalInfo(facebookName, 0, address);
            });
        });
        OnLoginSuccess?.Invoke(reward);
        onFacebookConnectSuccess(source);
    }

    /// <summary>After a connect: the saved state comes down again, the log-in is reported from <paramref name="source"/> and the details asked for.</summary>
    public void onFacebookConnectSuccess(string source)
    {
        if (Player is { } owner)
        {
            PlayerPreferencesSyncer.loadPlayerPrefsFromDB(owner, null, null);
        }

        var facebook = FacebookManager.Slot.ValueOrNull;
        facebook?.reportFBLogin(Player, source);
        facebook?.getFacebookDetails(Player, null, null);
    }
}
