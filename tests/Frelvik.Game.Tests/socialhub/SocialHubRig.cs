using System.Text.Json.Nodes;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The built-in social hub on a headless host over a <see cref="SocialServerScript"/> that answers the
/// hub's lists: random players, friends (the house player first), friend requests and gift senders,
/// each from the rig's tables; everything else "{}". The player is bound and the clubs service
/// installed; a test opens the hub with <see cref="Open"/>.
/// </summary>
internal sealed class SocialHubRig : IDisposable
{
    public SocialHubRig()
    {
        SocialTemplates.Register(Services.Host.Engine);
        SocialClubManager.Slot.Install(Clubs);
        Services.Server.Reply = Answer;
        Services.Social.Player = Services.Player;
        Services.RunUntilRequests(1);
    }

    public SocialServiceRig Services { get; } = new();

    public SocialClubManager Clubs { get; } = new();

    public SocialPlayerManager Social => Services.Social;

    public Engine Engine => Services.Host.Engine;

    /// <summary>The server's random players, friends (after the house player), own requests, requests to the player and gift senders.</summary>
    public List<JsonObject> Random { get; } = [];

    public List<JsonObject> Friends { get; } = [];

    public List<JsonObject> Pending { get; } = [];

    public List<JsonObject> Requests { get; } = [];

    public List<JsonObject> Senders { get; } = [];

    public long GiftsAmount { get; set; }

    public FVSocialHub? Hub { get; private set; }

    /// <summary>The actions the server got, in order, from every path.</summary>
    public IEnumerable<string> Actions => Services.Server.Requests.Select(r => r.Fields.GetValueOrDefault("action") ?? string.Empty);

    public static JsonObject Player(int id, string publicId, string name, bool canSendGift = true) =>
        SocialPlayerManagerTests.PlayerJson(id, publicId, name, ("can_send_gift", canSendGift));

    /// <summary>Opens the hub from its template and runs its first frame.</summary>
    public FVSocialHub Open()
    {
        var root = Engine.Templates.Instantiate(FVSocialHub.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!;
        Hub = root.Get<FVSocialHub>()!;
        Services.Host.RunFrames(1);
        return Hub;
    }

    public void RunFor(double seconds) => Services.Host.RunFrames((int)Math.Ceiling(seconds * 60));

    private string? Answer(string path, IReadOnlyDictionary<string, string> fields)
    {
        var action = fields.GetValueOrDefault("action") ?? string.Empty;
        JsonNode? data = action switch
        {
            SocialPlayerManager.GET_RANDOM_PLAYERS => Array(Random),
            SocialPlayerManager.GET_FRIENDS => new JsonObject
            {
                ["approved"] = Array([Player(1, SocialPlayerManager.VRIM, "Vrim", canSendGift: false), .. Friends]),
                ["pending"] = Array(Pending),
                ["FB"] = new JsonArray(),
            },
            SocialPlayerManager.GET_FRIEND_REQUESTS => Array(Requests),
            SocialPlayerManager.GET_PLAYERS_TO_COLLECT_GIFTS => new JsonObject
            {
                ["FriendList"] = Array(Senders),
                ["ClubMembersList"] = new JsonArray(),
                ["GiftsAmount"] = GiftsAmount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            },
            _ => null,
        };
        return data == null ? "{}" : new JsonObject { ["action"] = action, ["data"] = data }.ToJsonString();
    }

    private static JsonArray Array(IEnumerable<JsonObject> players) => [.. players.Select(p => (JsonNode)p.DeepClone())];

    public void Dispose() => Services.Dispose();
}
