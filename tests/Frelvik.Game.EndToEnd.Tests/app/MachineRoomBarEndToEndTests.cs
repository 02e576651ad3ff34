using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Machines;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The room bar on one local server: Ann is a scripted client of the server, the game plays Bo on
/// fv_goldenlines in Ann's room. Ann's big win plays on her avatar in Bo's bar within one poll; Bo
/// likes Ann and sends her a treat through the bar (the price is taken once and Ann's next poll
/// hears both); once Ann has left, the server refuses Bo's next treat and its price comes back.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineRoomBarEndToEndTests
{
    private const string Tag = "fv_goldenlines";

    [Fact]
    public void A_win_plays_on_the_senders_avatar_and_a_like_and_a_treat_reach_the_other_player_paid_once_and_a_refused_treat_is_given_back()
    {
        using var server = new InProcessServer(clockStart: new DateTimeOffset(2026, 12, 30, 18, 0, 0, TimeSpan.Zero));
        using var ann = RoomPlayer.Register(server, "Ann");
        ann.Rooms("JOIN_ROOM");
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        using var bo = new DriverGame(server, new MemorySettingsStore(), keepBalance: true, configuration: configuration, installId: "install-bo", beforeStart: host => host.Engine.Random = new SeededRandom(707));
        var social = SocialPlayerManager.Instance();
        bo.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest(), "Bo's social profile");
        var machine = bo.OpenMachine(Tag);
        bo.Driver.RunUntil(() => machine.isPollingSocialRoom && machine.socialMachineMenu is FVSocialMachineMenu, "Bo seated in Ann's room with the bar");
        var bar = (FVSocialMachineMenu)machine.socialMachineMenu!;
        bo.Driver.RunUntil(() => bar.GetMenuAvatarObject(ann.SocialId) is { } a && a.Object.ActiveSelf && a.Object.LocalScale.X > 0.999f, "Ann's avatar beside the reels");
        var avatar = bar.GetMenuAvatarObject(ann.SocialId)!;
        var engine = bo.Rig.Host.Engine;

        // Ann's big win waits on the server for Bo's next poll, at most 8 s away; it plays on her avatar.
        var sentAt = engine.Time.Time;
        Assert.True(ann.Rooms("SEND_EVENT", ("event_type", "BIG_WIN"), ("treat_id", "-1"), ("receiver_social_id", "ALL"))["is_send_event_succeeded"]!.GetValue<bool>());
        bo.Driver.RunUntil(() => avatar.eventAnimator is not null, "Ann's big win on her avatar");
        Assert.Equal(FVSocialPlayerMachineAvatarMenu.BIG_WIN_ANIMATION + "(Clone)", avatar.eventAnimator!.Object.Name);
        Assert.InRange(engine.Time.Time - sentAt, 0, Machine.SOCIAL_ROOM_POLL_SECONDS + 1);
        bo.Driver.RunUntil(() => !avatar.isDuringEventAnimation, "the win's animation ends");

        // A like: the button locks itself and, once the server took it, a like flies to Ann.
        var likes = 0;
        avatar.likeButton!.SimulateClick();
        bo.Driver.RunUntil(() => (likes = bar.Object.Children.Count(c => c.Name.StartsWith(FVSocialMachineMenu.LIKE_ANIMATION, StringComparison.Ordinal))) > 0, "Bo's like in flight");
        Assert.Equal(1, likes);
        Assert.True(avatar.is_like_clicked);

        // A treat: paid once, flown to Ann at once.
        var before = bo.Player.getBalance();
        var espresso = SendTreat(bo, avatar, bar, SocialTreatType.Espresso);
        bo.Driver.RunUntil(() => avatar.stickyTreat!.IsActive, "the espresso sticks on Ann");
        bo.Driver.RunFrames(60);
        Assert.Equal(before - espresso.price, bo.Player.getBalance());

        var heard = ann.Rooms("GET_ROOM_DATA")["events_data"]!["events"]!.AsArray()
            .Select(e => (e!["event_type"]!.GetValue<string>(), e["treat_id"]!.GetValue<string>(), e["receiver_social_id"]!.GetValue<string>())).ToList();
        var to = ann.SocialId.ToString(CultureInfo.InvariantCulture);
        Assert.Equal([("SEND_LIKE", "-1", to), ("SEND_TREAT", "0", to)], heard);

        // Ann leaves; before Bo's poll hears it, Bo's treat to her is refused and its price comes back, once.
        ann.Rooms("LEAVE_ROOM");
        before = bo.Player.getBalance();
        var requests = 0;
        Frelvik.Game.Kernel.Logging.LogManager.sharedManager.onMessageLogged += (message, _, _) =>
        {
            if (message.Contains("was not sent; its", StringComparison.Ordinal))
            {
                requests++;
            }
        };
        var second = SendTreat(bo, avatar, bar, SocialTreatType.Espresso);
        Assert.Equal(before - second.price, bo.Player.getBalance());
        bo.Driver.RunUntil(() => requests > 0, "the refusal of the treat");
        bo.Driver.RunFrames(60 * 10);
        Assert.Equal(1, requests);
        Assert.Equal(before, bo.Player.getBalance());
    }

    // Opens Ann's menu, then the treats screen, and chooses the treat of that type.
    private static FVSocialTreat SendTreat(DriverGame game, FVSocialPlayerMachineAvatarMenu avatar, FVSocialMachineMenu bar, SocialTreatType type)
    {
        avatar.playerAvatar!.avatarButton!.SimulateClick();
        avatar.treatButton!.SimulateClick();
        FVSocialTreatsScreen? screen = null;
        game.Driver.RunUntil(() => (screen = bar.Object.GetInChildren<FVSocialTreatsScreen>()) is { socialTreats.Count: > 0 } && screen.socialTreats.All(t => t.treatSendButton!.Enabled || t.isLocked), "the treats screen");
        game.Driver.RunFrames(2);
        var treat = screen!.socialTreats.Single(t => t.treatType == type);
        treat.treatSendButton!.SimulateClick();
        return treat;
    }

    /// <summary>A player of the server driven by hand: its token, social profile and rooms requests on fv_goldenlines.</summary>
    private sealed class RoomPlayer : IDisposable
    {
        private readonly HttpClient client;
        private readonly string device = "device-ann-" + Guid.NewGuid().ToString("N");

        private RoomPlayer(InProcessServer server)
        {
            client = new HttpClient { BaseAddress = new Uri(server.HostAddress.TrimEnd('/') + "/") };
            using var handshake = client.PostAsync("auth/handshake.php", new FormUrlEncodedContent([])).GetAwaiter().GetResult();
            var token = JsonNode.Parse(handshake.Content.ReadAsStringAsync().GetAwaiter().GetResult())!["token"]!.GetValue<string>();
            client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        public int SocialId { get; private set; }

        public static RoomPlayer Register(InProcessServer server, string name)
        {
            var player = new RoomPlayer(server);
            var profile = player.Post("Social/SocialPlayerData.php", [("action", "ADD_NEW_PLAYER"), ("name", name), ("profile_pic_id", "6")])["data"]!;
            player.SocialId = int.Parse(profile["social_player_id"]!.GetValue<string>(), CultureInfo.InvariantCulture);
            return player;
        }

        public JsonObject Rooms(string action, params (string, string)[] fields) =>
            Post("Social/SocialRooms.php", [.. fields, ("action", action), ("socialId", SocialId.ToString(CultureInfo.InvariantCulture))])["data"]!.AsObject();

        public void Dispose() => client.Dispose();

        private JsonObject Post(string path, (string Name, string Value)[] fields)
        {
            (string, string)[] standard = [("deviceId", device), ("uniquedeviceid", device), ("fbid", "not_connected"), ("level", "9"), ("stage_name", Tag)];
            using var content = new FormUrlEncodedContent(standard.Concat(fields).Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)));
            using var response = client.PostAsync(path, content).GetAwaiter().GetResult();
            response.EnsureSuccessStatusCode();
            return JsonNode.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult())!.AsObject();
        }
    }
}
