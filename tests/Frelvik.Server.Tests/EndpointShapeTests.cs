/*
 * Runs tables of endpoint rows against a fresh server and compares each reply with a short text
 * that describes its shape. A row gives a path, the form fields to send and the expected keys with
 * their JSON kinds. One helper splits the fields and another checks the shape, so a new endpoint
 * usually needs just a new row. Which table a row belongs to depends on how the endpoint treats
 * bad input: a usable answer, a bad_request or a bad_form. The remaining tests cover bodies that
 * are no form, the probe, unknown paths and the open HTML pages.
 */
using System.Net;
using System.Text.Json;

namespace Frelvik.Server.Tests;

/// <summary>Every endpoint the game calls at start-up answers a JSON object in the shape the game reads, whatever it is sent.</summary>
public sealed class EndpointShapeTests
{
    /// <summary>
    /// The fields that accompany the row's own fields in a complete request. They are sent first,
    /// so a row that repeats a name, such as level=7, puts a second value after the level=3 given
    /// here.
    /// </summary>
    private static readonly (string, string)[] Standard =
    [
        ("deviceId", "3f2c1d9e-1111-4a4a-9b9b-000000000001"), ("platform", "Android"), ("model", "Desk"),
        ("appid", "frelvik"), ("uniquedeviceid", "u-1"), ("fbid", "not_connected"), ("appversion", "1.0"),
        ("level", "3"), ("balance", "5000"), ("premium_balance", "7"), ("loyaltyPointsAmount", "0"),
        ("loyalty_tier", "1"), ("stage_name", "N/A"),
    ];

    /// <summary>Odd fields that a careless or hostile client may send; none of them may break a reply.</summary>
    private static readonly (string, string)[] Odd =
    [
        ("action", "\u0000??"), ("entrys", "{not json"), ("stage", "../../etc/passwd"), ("stage_version", "-x"),
        ("level", "many"), ("event_tag", ""), ("data_type", ""), ("placement", "NOWHERE"), ("price", "NaN"),
    ];

    /// <summary>
    /// The third text lists key:Kind pairs separated by spaces, where Kind is a JsonValueKind name,
    /// so "url:String" asks for a string and "success:True" for the value true. A path appears
    /// several times when its action changes the reply form. Each row is used twice, once with its
    /// fields and once with little more than its action, so its keys and non-boolean kinds must
    /// hold in both cases. An endpoint that answers 400 to missing fields belongs in one of the
    /// tables below. The mission collect row depends on the test clock's day.
    /// </summary>
    public static TheoryData<string, string, string> Endpoints => new()
    {
        { "login.php", "", "isvalid:True text:String buttontext:String" },
        { "getAppSettings.php", "", "success:True appModifiersInfo:Object completeBetUnlockDictionary:Array balanceTiersList:Array loyaltySystemDefinitions:Object ClubDefinitions:Object" },
        { "updateLoyaltyData.php", "loyalty_pts=1200&loyalty_tier_index=2", "success:True" },
        { "SlotFrelvik/UserMigration/UserMigration.php", "level=7&balance=1234&premium_balance=20&old_device_id=o-1&black_diamonds=3", "success:True" },
        { "getupdates.php", "stage=lobby&stage_version=3", "url:String" },
        { "playerprefssync.php", "action=getPlayerPrefs&eventCounter=4", "data:Array extraDataPacks:Array" },
        { "playerprefssync.php", "action=sendPlayerPrefs&entrys=null", "success:True" },
        { "playerprefssync.php", "data_type=TRAIL_DATA&challengesJson={}&action=sendPlayerExtraPrefs", "success:True" },
        { "getgameconstants.php", "lines=20&machineType=SPIN&sideExperiences=", "override:False odds_id:String" },
        { "getgameconstants.php", "stage_name=fv_goldenlines&lines=25&sideExperiences=", "override:False odds_id:String" },
        { "GetRemoteOdds.php", "placement=SESSION_START&price=0", "oddsSet:String spinsCount:Number" },
        { "specialgift.php", "", "isgift:False" },
        { "specialgift.php", "action=CLAIM&gift_id=9", "success:False reason:String" },
        { "SlotFrelvik/DeepLinkGift/deeplinkgift.php", "giftid=welcome&campaign=spring", "status:String" },
        { "GetMachineOrder.php", "", "lobbyMachines:Array unlockLevels:Array hotMachines:Array featuredMachines:Array newMachines:Array sneakpeekMachines:Array specialMissionsMachines:Array" },
        { "GetVideoAdsDefinitions.php", "", "playerAdsSegment:Number" },
        { "GetInitialBalance.php", "", "shouldOverideBalance:False initialBalance:Number" },
        { "GetShouldSeeTutorial.php", "", "shouldDisableTutorial:False" },
        { "getfeaturedmachine.php", "", "machines:Array claimed_machines:Object" },
        { "getlobbybanners.php", "", "bannerAddress:String" },
        { "getnewsstand.php", "", "data:Array" },
        { "SlotFrelvik/FilterTabs/getCustomTabs.php", "lobbyTabRequest=customTabRequest", "customTabs:Array" },
        { "getYaltorLobbyTabs.php", "lobbyTabRequest=popularTabRequest", "popularTabMachines:Array" },
        { "getYaltorLobbyTabs.php", "lobbyTabRequest=customTabRequest", "popularTabMachines:Array" },
        { "getinbox.php", "action=RECIEVE", "messages:Array" },
        { "fbgiftservice.php", "action_type=GET_FRIENDS&accessToken=t-1", "data:Array" },
        { "fbgiftservice.php", "action_type=VALIDATE&type=COINS&unique_gift_id=g-1&name=Anna&recipients={\"recipients\":[\"fb-2\"]}", "recipients:Array" },
        { "getinbox.php", "action=CLAIM&message_id=9&message_type=GIFT", "approved:False reason:String" },
        { "getinbox.php", "action=DELETE&message_id=9&message_type=GIFT", "approved:True" },
        { "SlotFrelvik/DailyBonus/DailyBonus.php", "action=REQUEST", "rewards:Array duration:Number end_date:Number claim_id:String reward_index:Number streak_bonus:Number concurrent_days_played:Number" },
        { "SlotFrelvik/Collectors/HourlyCollect/getHourlyCollectData.php", "action=REQUEST", "rewards:Array duration:Number end_date:Number claim_id:String collect_number:Number collect_interval_seconds:Number" },
        { "SlotFrelvik/Collectors/InstantGift/getInstantGiftData.php", "action=REQUEST", "rewards:Array duration:Number end_date:Number claim_id:String" },
        { "SlotFrelvik/DailyBonus/DailyBonus.php", "action=ON_CLAIMED&claim_id=forged&amount=5000&bet_multiplier=1&video=0", "approved:False" },
        { "SlotFrelvik/Collectors/HourlyCollect/getHourlyCollectData.php", "action=ON_CLAIMED&claim_id=forged&amount=5000&bet_multiplier=1&video=0", "approved:False" },
        { "SlotFrelvik/Collectors/InstantGift/getInstantGiftData.php", "action=ON_CLAIMED&claim_id=forged&amount=5000&bet_multiplier=1&video=0", "approved:False" },
        { "reportevent.php", "event_tag=SESSION_START&session_id=s1", "success:True" },
        { "Social/SocialPlayerData.php", "action=GET_PLAYER_INFO", "action:String data:Object" },
        { "Social/SocialPlayerData.php", "action=ADD_NEW_PLAYER&name=Super Spinner&gender=Male&description=I love Frelvik Party!&profile_pic_id=4&total_spins=0", "action:String data:Object" },
        { "Social/SocialPlayerData.php", "action=EDIT_SPIN_INFO&total_spins=3&big_wins=1&mega_wins=0&frelvik_wins=0&jackpot_wins=0&biggest_win_amount=900", "action:String data:Object" },
        { "Social/SocialPlayerData.php", "action=GET_NOTIFICATIONS_INFO", "action:String data:Object" },
        { "Social/SocialFriends.php", "action=GET_FRIENDS", "action:String data:Object" },
        { "Social/SocialFriends.php", "action=GET_RANDOM_PLAYERS", "action:String data:Array" },
        { "Social/SocialFriends.php", "action=GET_FRIEND_REQUESTS", "action:String data:Array" },
        { "Social/SocialFriends.php", "action=ADD_FRIEND_REQUEST&frienduniquedeviceid=VRIM", "action:String data:Object" },
        { "Social/SocialFriends.php", "action=ACTION_GET_SOCIAL_PLAYER_INFO&social_id=1", "action:String data:Object" },
        { "Social/SocialGifts.php", "action=GET_PLAYERS_TO_COLLECT_GIFTS", "action:String data:Object" },
        { "Social/SocialGifts.php", "action=SEND_GIFTS&friendsList=[\"VRIM\"]", "action:String data:Object" },
        { "Social/SocialGifts.php", "action=COLLECT_GIFTS", "action:String data:Object" },
        { "Social/SocialClubs.php", "action=FETCH_CLUB_DATA&clubid=1", "action:String data:Object" },
        { "Social/SocialClubs.php", "action=GET_CLUBS_LIST", "action:String data:Array" },
        { "Social/SocialClubs.php", "action=CHECK_OPEN&club_name=Lucky Sevens&club_description=We spin&club_image_id=2&is_private=0", "action:String data:Object" },
        { "Social/SocialClubs.php", "action=OPEN&club_name=Lucky Sevens&club_description=We spin&club_image_id=2&is_private=0", "action:String data:Object" },
        { "Social/SocialClubs.php", "action=JOIN&clubid=1", "action:String data:Object" },
        { "Social/SocialClubs.php", "action=GET_INVITATION_REQUESTS", "action:String data:Object" },
        { "Social/DailyClubGift.php", "action=GET_DAILY_GIFT", "action:String data:Object" },
        { "Social/DailyClubGift.php", "action=COLLECT_DAILY_GIFT", "action:String data:Object" },
        { "Social/SocialChat.php", "action=UNREAD&sender=2", "action:String success:False status:String" },
        { "Social/SocialChat.php", "action=FETCH_MESSAGES&sender=2&recipient=1&club_id=&is_club_context=false", "action:String success:False status:String" },
        { "Social/SocialChat.php", "action=SEND_MESSAGE&sender=2&recipient=&club_id=4&is_club_context=true&message=Hi all", "action:String success:False status:String" },
        { "Social/SocialRooms.php", "action=JOIN_ROOM&socialId=2", "action:String data:Object" },
        { "Social/SocialRooms.php", "action=GET_ROOM_DATA&socialId=2&room_id=1", "action:String data:Object" },
        { "Social/SocialRooms.php", "event_type=ULTRA_WIN&treat_id=-1&receiver_social_id=ALL&action=SEND_EVENT&socialId=2", "action:String data:Object" },
        { "Social/SocialRooms.php", "action=GET_FRIENDS_LIST_TO_INVITE_TO_ROOM&socialId=2", "action:String data:Object" },
        { "Social/SocialRooms.php", "friend_social_id=1&action=INVITE_TO_ROOM&socialId=2", "action:String data:Object" },
        { "Social/SocialRooms.php", "action=GET_ROOM_INVITE_REQUEST&socialId=2", "action:String data:Object" },
        { "Social/SocialRooms.php", "invite_room_id=1&invite_response=DENY&action=RESPONSE_ON_ROOM_INVITE_REQUEST&socialId=2", "action:String data:Object" },
        { "Social/SocialRooms.php", "action=LEAVE_ROOM&socialId=2", "action:String data:Object" },
        { "PlayerStatistics.php", "action=SPIN_STATISTICS&total_spins=3", "success:True" },
        { "standin/analytics.php", "service=adjust&call=track_event&event_token=t7hwqe", "success:True" },
        { "standin/facebook/login.php", "permissions=email,user_friends", "success:True user_id:String access_token:String name:String picture_url:String permissions:Array" },
        { "standin/facebook/graph.php", "access_token=unknown&query=/me?fields=name", "error:Object" },
        { "getfacebookdetails.php", "accessToken=unknown", "success:False error:String" },
        { "getPlayerLoggedToFacebookBefore.php", "", "hasAlreadyConnectedToFacebook:False" },
        { "facebook/autopost.php", "accessToken=unknown&shareType=BIG_WIN&fbid=not_connected", "success:False" },
        { "sendfbnotification.php", "notificationId=2&fbAccessToken=&fbId=not_connected&text=Hello&timeInterval=600", "success:False" },
        { "GetPlayerDataForOneSignal.php", "", "days_since_last_played:Number days_since_installation:Number email:String" },
        { "SendOneSignalPushNotification.php", "localNotificationSource=hourly_collect_ready&sendAfter=Saturday, March 14, 2026 3:10:00 PM", "id:String" },
        { "CancelOneSignalPushNotification.php", "notificationId=0123456789abcdef0123456789abcdef", "success:False" },
        { "standin/push.php", "call=fetch&subscription_id=s-1", "success:True notifications:Array" },
        { "time/servertime.php", "", "serverTime:Number" },
        { "store/purchaseshistory.php", "", "purchasesTotalSpent:Number numberOfPurchasesGlobal:Number numberOfPurchasesDaily:Number" },
        { "getcoinstore.php", "", "storeType:String saleid:String defaultPack:String coinpacks:Object premiumcoinpacks:Object" },
        { "SlotFrelvik/BundledStore/getBundledStoreData.php", "", "storeType:String packs:Array storeData:Object" },
        { "SlotFrelvik/BonusesImages/getbonusesimages.php", "", "bonusesImagesAddress:String" },
        { "getdynamicnomorecoins.php", "", "success:True packs:Array image:String saleid:String showCoinsAmountText:False" },
        { "dealpromotionsmanager.php", "promotion_id=deal-1&action=purchase", "success:True" },
        { "getShouldDisplayAds.php", "", "shouldDisplayAds:True" },
        { "getAdNetworksPriority.php", "placement=Level Up", "adNetworks:Array" },
        { "getinterstitial.php", "placement=Level Up", "interstitials:Array" },
        { "getSlidingAd.php", "", "ads:Array" },
        { "getAdUrl.php", "", "adUrl:String action:String app_id:String" },
        { "getvideoadnetworkpriority.php", "placement=DEFAULT", "adNetworks:Array" },
        { "getVideoAdPromotion.php", "", "show:True reward_coins:Number reward_gems:Number" },
        { "getmoregames.php", "", "more_games_data:Array more_games_background:Array" },
        { "SlotFrelvik/FrelvikRace/FrelvikRace.php", "race_action=getInfo&fb_login_state=not_connected", "raceMachines:String racePrizes:Array timeLeftInSeconds:Number raceType:String infoPollInterval:Number raceID:String playerGroupDetails:Array" },
        { "SlotFrelvik/LockBoxes/LockBoxes.php", "", "serverDateTime:String groups:Array" },
        { "SlotFrelvik/LockBoxes/LockBoxes.php", "action=open&mission_id=gold_2026-03-08_7", "approved:False reason:String" },
        { "SlotFrelvik/DailyMissions/DailyMissions.php", "", "serverDateTime:String groups:Array" },
        { "SlotFrelvik/DailyMissions/DailyMissions.php", "action=collect&mission_id=regular_2026-03-14_spins&TotalBetSum=0", "collected:True mission_id:String" },
        { "YaltorRace.php", "race_action=getInfo", "raceMachines:String racePrizes:Array timeLeftInSeconds:Number raceType:String raceTitle:String raceDescription:String minRaceBet:Number maxRaceBet:Number infoPollInterval:Number raceID:String playerGroupDetails:Array" },
        { "trailplayerinformation.php", "action=UPDATE_CHALLENGE_PROGRESSION&challenge_id=challenge_4&trail_id=fv_trail&score=12", "success:True" },
        { "trailplayerinformation.php", "action=GET_FRIENDS_FOR_TRAIL&trail_id=fv_trail", "success:True friends:Array" },
        { "trailplayerinformation.php", "action=GET_CHALLENGE_LEADERBOARD&challenge_id=challenge_4&trail_id=yaltortrail&score=12", "success:True friends:Array" },
        { "getfrelviktrailrewardsdata.php", "", "stageFactor:Number treasureChestFactor:Number" },
        { "getyaltortrailrewardsdata.php", "", "stageFactor:Number treasureChestFactor:Number" },
        { "casinoservice.php", "action=FETCH_STORAGE_DATA", "success:True data:Object" },
        { "casinoservice.php", "action=SAVE_STORAGE_DATA&storageJson={\"activeIncubationIndex\":-1}&storageEventCounter=0", "success:True" },
        { "casinoservice.php", "action=POST_LEADERBOARD&members=3&playerName=placeholder", "success:True" },
        { "casinoservice.php", "action=DISPLAY_LEADERBOARD", "success:True topPlayers:Array player:Object" },
        { "casinoservice.php", "action=VISIT_CASINO&playerDeviceID=c0&playerFBID=", "success:False" },
    };

    /// <summary>Endpoints that refuse a request they cannot read (400) instead of answering a fallback.</summary>
    public static TheoryData<string, string, string> StrictEndpoints => new()
    {
        {
            "validatepurchase.php",
            "packID=com.pelmorax.frelvikparty.coinpack3&coins=500000&dollars=19.99&reciept="
                + TestReceipts.Sign("shape-1", "com.pelmorax.frelvikparty.coinpack3", "19.99"),
            "validpurchase:True alreadyValidated:False coins:Number premiumcoins:Number loyaltypoints:Number"
        },
        {
            // The test servers' clock stands on 2026-03-14, the day of the built-in daily gift; a refusal ({"success":false,"error"}) has no "alreadyClaimed".
            "SlotFrelvik/BundledStore/claimBundledStoreGift.php",
            "promo_id=GIFT&start_date=2026-03-14T00:00:00Z",
            "alreadyClaimed:False success:True coins:Number premiumcoins:Number loyaltypoints:Number promo_id:String start_date:String"
        },
    };

    /// <summary>Endpoints that keep what the player wrote: a form without its fields is refused (400) with the endpoint's own error code.</summary>
    public static TheoryData<string, string, string> FormEndpoints => new()
    {
        { "send_form_email.php", "logs=Log:  started&name=Ada&email=ada@example.casino&message=The wheel froze", "success:True" },
    };

    /// <summary>
    /// Joins the tables for the one test that suits them all, a complete request that must succeed.
    /// A new table has to be added to the loop here, or its rows get no shape check.
    /// </summary>
    public static TheoryData<string, string, string> AllEndpoints
    {
        get
        {
            var all = new TheoryData<string, string, string>();
            foreach (var row in Endpoints.Concat(StrictEndpoints).Concat(FormEndpoints))
            {
                // Enumerating the tables gives untyped rows, so the three columns are cast back in
                // their fixed order of path, fields and shape.
                all.Add((string)row[0], (string)row[1], (string)row[2]);
            }

            return all;
        }
    }

    /// <summary>
    /// The good case for each row: a signed-in player sends everything the endpoint expects and
    /// gets a 200 in the listed shape.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEndpoints))]
    public async Task Endpoint_answers_the_shape_the_game_reads(string path, string extra, string shape)
    {
        // Each row gets its own server, so a row that changes data, such as opening a club or
        // claiming a gift, cannot influence the next one.
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        // The row's fields come after the standard ones. For the migration row the form therefore
        // holds level=3 and then level=7.
        var fields = Standard.Concat(ParseFields(extra)).ToArray();

        var (status, body) = await server.PostAsync(path, token, fields);

        Assert.Equal(HttpStatusCode.OK, status);
        AssertShape(shape, body);
    }

    /// <summary>
    /// Uses just the tolerant table, because the rows of the other two must be refused for the same
    /// input.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endpoints))]
    public async Task Endpoint_tolerates_missing_and_odd_fields(string path, string extra, string shape)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        // Keep the row's action (it picks the reply form) and drop or garble everything else.
        var action = ParseFields(extra).Where(f => f.Item1 is "action" or "action_type").ToArray();

        // The form holds at most the row's action or action_type here. Other selectors are
        // dropped, so a race row is sent without its race_action and must still answer in the
        // listed shape.
        var (bare, bareBody) = await server.PostAsync(path, token, action);
        // The odd action is taken out so that it cannot compete with the row's own. A row without
        // an action, such as login.php, receives the eight other odd fields.
        var (odd, oddBody) = await server.PostAsync(path, token, Odd.Where(f => f.Item1 != "action").Concat(action).ToArray());

        Assert.Equal(HttpStatusCode.OK, bare);
        // Odd values must not cause a 400 or a 500 here; the endpoint has to fall back to a normal
        // reply.
        Assert.Equal(HttpStatusCode.OK, odd);
        // A verdict may change when its fields are gone, for example from true to false, so
        // booleans are compared loosely. The keys must still be there, and the other kinds must
        // match exactly.
        AssertShape(shape, bareBody, anyBool: true);
        AssertShape(shape, oddBody, anyBool: true);
    }

    /// <summary>
    /// The counterpart of the tolerant test: these endpoints must not invent an answer from an
    /// incomplete request.
    /// </summary>
    [Theory]
    [MemberData(nameof(StrictEndpoints))]
    public async Task Strict_endpoint_refuses_missing_and_odd_fields_with_a_json_400(string path, string extra, string shape)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        var fields = ParseFields(extra);
        // The first key of the shape serves as the sign of a real answer, "validpurchase" for
        // instance. The order in the table matters for this reason: the first key must be one that
        // a refusal does not contain.
        var verdictKey = shape.Split(':')[0];

        // Each of the row's own fields is needed: without any one of them, or with odd values only, nothing is answered but a 400.
        var attempts = fields.Select(missing => Standard.Concat(fields.Where(f => f != missing)).ToArray()).Append(Odd).Append([]);
        // A row with two fields, like the gift claim, gives four attempts: one without each field,
        // one with odd values and one with an empty form. They share one server, so an attempt
        // that was wrongly accepted could also affect those after it.
        foreach (var attempt in attempts)
        {
            // The token is valid in each attempt, which leaves the fields as the reason for the
            // refusal.
            var (status, body) = await server.PostAsync(path, token, attempt);

            Assert.Equal(HttpStatusCode.BadRequest, status);
            Assert.Equal("bad_request", body["error"]!.GetValue<string>());
            // The key must be absent altogether; a value of false would already be a verdict on a
            // request that could not be read.
            Assert.False(body.ContainsKey(verdictKey));
        }
    }

    /// <summary>
    /// Differs from the strict test in the error code and in the reply, which here carries the
    /// verdict key with the value false.
    /// </summary>
    [Theory]
    [MemberData(nameof(FormEndpoints))]
    public async Task Form_endpoint_refuses_missing_and_odd_fields_with_a_bad_form_400(string path, string extra, string shape)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        var fields = ParseFields(extra);
        // For the one row in the table this is "success", which a refused form must still contain.
        var verdictKey = shape.Split(':')[0];

        // Without any one of the fields the player writes, with odd values only, or with nothing, the form is refused.
        var written = fields.Where(f => f.Item1 != "logs");
        // The logs field is not among those left out in turn, so the test makes no demand on a
        // form that lacks it alone. With name, email and message there are three such attempts,
        // plus the odd and the empty form.
        var attempts = written.Select(missing => Standard.Concat(fields.Where(f => f != missing)).ToArray()).Append(Odd).Append([]);
        foreach (var attempt in attempts)
        {
            var (status, body) = await server.PostAsync(path, token, attempt);

            Assert.Equal(HttpStatusCode.BadRequest, status);
            Assert.Equal("bad_form", body["error"]!.GetValue<string>());
            // Unlike a strict endpoint's refusal, this one has to state the verdict, so a missing
            // key fails the test as well.
            Assert.False(body[verdictKey]!.GetValue<bool>());
        }
    }

    /// <summary>
    /// A JSON body must not be rejected or parsed as input. The endpoint behaves as if no field had
    /// been sent.
    /// </summary>
    [Fact]
    public async Task Body_that_is_not_a_form_is_read_as_no_fields()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        // The body says isvalid is false, so the true in the reply cannot have been taken from it.
        using var request = new HttpRequestMessage(HttpMethod.Post, "login.php") { Content = new StringContent("{\"isvalid\":false}", System.Text.Encoding.UTF8, "application/json") };
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);

        using var response = await server.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.True(JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("isvalid").GetBoolean());
    }

    /// <summary>
    /// Covers the basics that do not belong to one endpoint: the address, the probe and the answer
    /// to an unknown path.
    /// </summary>
    [Fact]
    public async Task Server_listens_on_a_picked_loopback_port_answers_the_probe_and_json_404s()
    {
        await using var server = await TestServer.StartAsync();

        var probe = await server.Client.GetStringAsync("probe");
        // No token is sent, so an unknown path is answered with a 404 and not with a 401.
        var (status, body) = await server.PostAsync("no/such/endpoint.php", null);

        Assert.Equal("127.0.0.1", server.BaseUrl.Host);
        // A base address with port 0 would be the request for a free port and not the port that
        // was picked.
        Assert.NotEqual(0, server.BaseUrl.Port);
        Assert.Equal("ok", probe);
        Assert.Equal(HttpStatusCode.NotFound, status);
        // The error is JSON like the endpoints' own refusals, so a client can read it in the same
        // way.
        Assert.Equal("not_found", body["error"]!.GetValue<string>());
    }

    /// <summary>
    /// Each row holds the query, the expected status and a text from the page or the error. The two
    /// long numbers mark the limit: 9223372036854775807 is the largest signed 64-bit value and is
    /// shown, and one more is refused. The escaped rows carry &lt; and &gt; as %3C and %3E, in the
    /// win and in the type. An empty win, an unknown type and a missing type are refused as well.
    /// </summary>
    public static TheoryData<string, HttpStatusCode, string> SharePages => new()
    {
        { "type=luckycall&win=500000", HttpStatusCode.OK, "I just won 500,000 coins on a Lucky Call!" },
        { "type=fv_luckycall&win=9223372036854775807", HttpStatusCode.OK, "I just won 9,223,372,036,854,775,807 coins" },
        { "type=luckycall&win=9223372036854775808", HttpStatusCode.BadRequest, "bad_request" },
        { "type=luckycall&win=12%3Cscript%3E", HttpStatusCode.BadRequest, "bad_request" },
        { "type=luckycall&win=", HttpStatusCode.BadRequest, "bad_request" },
        { "type=%3Cb%3Eluckycall&win=5", HttpStatusCode.BadRequest, "bad_request" },
        { "type=jackpot&win=5", HttpStatusCode.BadRequest, "bad_request" },
        { "win=5", HttpStatusCode.BadRequest, "bad_request" },
    };

    // The page a shared lucky call links to: open, for the two call types and a 64-bit win only; nothing else is written into it.
    [Theory]
    [MemberData(nameof(SharePages))]
    public async Task The_share_page_answers_a_lucky_call_of_a_64_bit_win_and_refuses_anything_else(string query, HttpStatusCode expected, string text)
    {
        await using var server = await TestServer.StartAsync();

        // The request carries no token. The query is appended as it stands, because the rows are
        // already percent-encoded.
        using var response = await server.Client.GetAsync("facebook/og.php?" + query);
        var body = await response.Content.ReadAsStringAsync();

        Assert.Equal(expected, response.StatusCode);
        Assert.Contains(text, body, StringComparison.Ordinal);
        // Checked for refusals too, since an error text that repeated the query would bring the
        // tag back.
        Assert.DoesNotContain("<script", body, StringComparison.OrdinalIgnoreCase);
        // MediaType leaves out the charset, so the comparison holds with or without one.
        Assert.Equal(expected == HttpStatusCode.OK ? "text/html" : "application/json", response.Content.Headers.ContentType?.MediaType);
    }

    // The fan page the menus open: open, the same page whoever asks; the device in its query is neither written into the page nor into the request log.
    [Fact]
    public async Task The_fan_page_answers_an_open_get_and_keeps_its_query_out_of_the_page_and_the_log()
    {
        await using var server = await TestServer.StartAsync();

        // The device id is a distinctive text, so finding it in the page or the log could only
        // mean that the query was copied there.
        using var response = await server.Client.GetAsync("getfanpage.php?device_id=device-7f3a&app_id=frelvik-app");
        var body = await response.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        Assert.Contains("Frelvik Slots", body, StringComparison.Ordinal);
        Assert.DoesNotContain("device-7f3a", body, StringComparison.Ordinal);
        var log = server.ReadLog();
        // Shows first that the request was logged at all; without this, an empty log would satisfy
        // the next assertion.
        Assert.Contains("getfanpage.php", log, StringComparison.Ordinal);
        Assert.DoesNotContain("device-7f3a", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Splits at the first = only, so "query=/me?fields=name" gives the name "query" and the value
    /// "/me?fields=name". A name without = gets an empty value, and an empty text gives no fields
    /// instead of one nameless field. Nothing is percent-decoded, and a value cannot contain an
    /// &amp;.
    /// </summary>
    internal static (string, string)[] ParseFields(string query) =>
        query.Length == 0
            ? []
            : query.Split('&').Select(pair => pair.Split('=', 2)).Select(p => (p[0], p.Length > 1 ? p[1] : "")).ToArray();

    /// <summary>
    /// Checks the listed keys and ignores further ones, so a reply may grow without breaking a row.
    /// With anyBool set, a listed True or False accepts either boolean.
    /// </summary>
    private static void AssertShape(string shape, System.Text.Json.Nodes.JsonObject body, bool anyBool = false)
    {
        foreach (var item in shape.Split(' '))
        {
            // Enum.Parse is case-sensitive and throws on an unknown name, so a misspelt kind in a
            // table fails its test instead of passing unnoticed.
            var (key, kind) = (item.Split(':')[0], Enum.Parse<JsonValueKind>(item.Split(':')[1]));
            Assert.True(body.ContainsKey(key), $"{key} missing in {body.ToJsonString()}");
            // A JSON null comes back from the object as a null reference, so a key that is present
            // without a value fails here.
            var actual = body[key]!.GetValueKind();
            // The pattern "True or False" binds tighter than &&, so the whole condition depends on
            // anyBool.
            if (anyBool && kind is JsonValueKind.True or JsonValueKind.False)
            {
                Assert.True(actual is JsonValueKind.True or JsonValueKind.False, $"{key} is {actual}");
                continue;
            }

            // True and False are separate kinds, so this comparison checks the value of a boolean
            // but just the type of a string, number, array or object.
            Assert.Equal(kind, actual);
        }
    }
}
