using System.Text.Json.Nodes;
using Frelvik.Game.Features.Duel;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Social;

namespace Frelvik.Game.App.Startup;

/// <summary>Installs the duel's way up to the app root: its connection state and procedure, and the player's Facebook picture.</summary>
public static class DuelPortsInstaller
{
    public static void Install() => DuelPorts.App.Install(new DuelAppPort());

    // The app root of the run, read at each call; with no root, subscriptions are dropped and the
    // connection reads as up.
    private sealed class DuelAppPort : IDuelApp
    {
        private const string PICTURE_QUERY = "/me/picture?type=square&type=normal&redirect=0";

        private static AppEnvironment? Root => AppEnvironment.instance;

        public event Action? onRetryClickedWithInternetBck
        {
            add => Root?.onRetryClickedWithInternetBck += value;
            remove => Root?.onRetryClickedWithInternetBck -= value;
        }

        public event Action<eInternetConnectionState>? OnInternetConnectionStateChanged
        {
            add => Root?.OnInternetConnectionStateChanged += value;
            remove => Root?.OnInternetConnectionStateChanged -= value;
        }

        public bool IsFacebookLoggedIn => FacebookManager.Slot.ValueOrNull?.isLoggedIn() ?? false;

        public void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback)
        {
            if (Root is null)
            {
                callback(eInternetConnectionState.Connected);
                return;
            }

            AppRootConnection.GetCurrentInternetConnectionState(callback);
        }

        public void RunNoInternetConnectionMechanism(string tag) => Root?.RunNoInternetConnectionMechanism(tag);

        // The graph's reply holds the picture's address under "data" and "url"; a failure or another shape gives nothing.
        public void QueryPlayerPicture(Action<string> onAddress)
        {
            ArgumentNullException.ThrowIfNull(onAddress);
            FacebookManager.Slot.ValueOrNull?.GraphGet(PICTURE_QUERY, reply =>
            {
                if (PictureAddress(reply) is { } address)
                {
                    onAddress(address);
                }
            }, null);
        }

        private static string? PictureAddress(string reply)
        {
            try
            {
                return ((JsonNode.Parse(reply) as JsonObject)?["data"] as JsonObject)?["url"] is JsonValue url && url.TryGetValue<string>(out var text) ? text : null;
            }
            catch (System.Text.Json.JsonException)
            {
                return null;
            }
        }
    }
}
