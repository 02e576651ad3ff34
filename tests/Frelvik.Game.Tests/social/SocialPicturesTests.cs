/*
 * Checks how the social service fills avatar and flag views and what a Facebook connect changes in
 * the local profile. Photos travel over real HTTP from a loopback server through the image cache,
 * while game server requests go to the rig's scripted transport, where ProfileEditsSent reads
 * them. Because the downloads take real time, tests wait with Run, which steps frames until a
 * condition holds, and then compare the two views through Shown. The constructor gives each test
 * an empty cache folder and a blank local profile, and Dispose clears both again.
 */
using System.Buffers.Binary;
using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Social;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Images;
using Frelvik.Platform.Core;
using Frelvik.Platform.Net;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.SocialPlayers;

/// <summary>
/// The social service's pictures and its Facebook connect on a headless host: which of the two
/// display objects a picture place shows, photos downloaded once per record through the image cache
/// (a loopback server serves them), a guest's random stock avatar, flags, and the connect's reward,
/// callbacks and order.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialPicturesTests : IDisposable
{
    private const string PhotoPath = "/photo.png";

    /// <summary>
    /// A new folder for each test instance, so a photo cached by one test can't spare another its
    /// download.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-social-pictures", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Only PhotoPath gives an image; other paths get a 404, which the flag test uses for its
    /// failing download.
    /// </summary>
    private readonly LoopbackServer server = new(request => request.Target switch
    {
        PhotoPath => new ServerReply(200, "OK", Png(256, 256)),
        _ => ServerReply.Text(404, "Not Found", "{}"),
    });

    private readonly FacebookRig rig;
    /// <summary>
    /// The fixed seed makes the random stock avatar the same on each run.
    /// </summary>
    private readonly SocialPlayerManager social = new(new SeededRandom(7));
    private readonly SpriteView stock;
    private readonly SpriteView photo;

    /// <summary>
    /// The rig comes first because it opens the service scope that the cache and the social manager
    /// are installed in. The cache gets a real HttpTransport instead of the rig's scripted one, so
    /// photo downloads reach the loopback server and don't mix with the game server requests the
    /// tests count.
    /// </summary>
    public SocialPicturesTests()
    {
        rig = new FacebookRig(hasSocial: true);
        rig.Install(CachingManager.Slot, new CachingManager(new ResponseCache(folder), new HttpTransport(rig.Host.Engine.MainThread), folder));
        rig.Install(SocialPlayerManager.Slot, social);
        SocialTemplates.Register(rig.Host.Engine);
        StubCalls.Clear();
        ResetMe();
        var place = new Frelvik.Platform.Core.SceneObject("Place");
        stock = new Frelvik.Platform.Core.SceneObject("Stock", place).Add(new SpriteView());
        // Starts disabled, so a shown photo means the service switched the view on.
        photo = new Frelvik.Platform.Core.SceneObject("Photo", place).Add(new SpriteView { Enabled = false });
        rig.Host.RunFrames(1);
    }

    private string PhotoUrl => server.Url(PhotoPath);

    // the record's stock avatar id, whether it holds a downloaded photo, whether it has a photo address → what the place shows
    [Theory]
    [InlineData(5, true, true, "stock 5")]
    [InlineData(0, true, false, "photo")]
    [InlineData(0, false, true, "photo")]
    [InlineData(0, false, false, "nothing")]
    public void A_records_picture_is_its_stock_avatar_else_its_photo_else_nothing(int picId, bool downloaded, bool address, string shown)
    {
        var known = new Picture("earlier-photo", new ImageInfo(ImageFormat.Png, 256, 256));
        // The rows set up the order of choice: a stock id above 0 wins even when a photo is there,
        // a photo already in the record is shown without an address, and an address alone leads to
        // a download.
        var friend = new SocialPlayer { SocialPlayerType = SocialPlayerType.PLAYER_FRIEND, Profile_pic_id = picId, FB_PIC_Tex = downloaded ? known : null, FB_image_url = address ? PhotoUrl : string.Empty };

        social.SetAvatarSprite(friend, stock, photo);
        // Only the photo rows wait. For the others the condition holds at the first check and no
        // frame runs, so the stock avatar or the empty place must be set by the call itself.
        Run(() => shown != "photo" || photo.Enabled);

        Assert.Equal(shown, Shown());
        if (shown == "photo")
        {
            Assert.Equal(friend.FB_PIC_Tex!.Name, photo.Material.GetTexture(SocialPlayerManager.ScrollTex));
        }
    }

    [Fact]
    public void A_friends_photo_is_downloaded_once_and_shown_again_from_the_record()
    {
        var friend = new SocialPlayer { SocialPlayerType = SocialPlayerType.PLAYER_FRIEND, FB_image_url = PhotoUrl };

        social.SetAvatarSprite(friend, stock, photo);
        Run(() => friend.FB_PIC_Tex is not null);
        var other = new Frelvik.Platform.Core.SceneObject("Again").Add(new SpriteView());
        // Passes no stock view, and no frames run before the check, so the picture must come
        // straight from the record. A second download would also break the count of one below.
        social.SetAvatarSprite(friend, null, other);

        Assert.Single(server.Received, r => r.Target == PhotoPath);
        Assert.Equal(friend.FB_PIC_Tex!.Name, other.Material.GetTexture(SocialPlayerManager.ScrollTex));
    }

    [Fact]
    public void A_record_made_without_a_type_shows_its_own_photo_and_leaves_the_local_profile_alone()
    {
        // The type is left at its default, and such a record must still be treated as someone
        // else's.
        var other = new SocialPlayer { social_player_id = 41, FB_image_url = PhotoUrl };

        social.SetAvatarSprite(other, stock, photo);
        Run(() => other.FB_PIC_Tex is not null && photo.Enabled);

        Assert.Equal("photo", Shown());
        Assert.Equal(other.FB_PIC_Tex!.Name, photo.Material.GetTexture(SocialPlayerManager.ScrollTex));
        // These are the values ResetMe left, so showing the other record wrote nothing into the
        // local profile.
        Assert.Equal((0, string.Empty), (social.Me.Profile_pic_id, social.Me.FB_image_url));
        Assert.Empty(ProfileEditsSent());
    }

    [Fact]
    public void A_guest_shown_by_the_photo_takes_a_random_stock_avatar_and_the_server_is_told()
    {
        social.Player = rig.Player;
        // The profile edit carries the name along with the picture id, so the name is set to a
        // known value first.
        social.Me.Name = "Anna";

        social.SetAvatarSprite(social.Me, stock, photo);
        Run(() => ProfileEditsSent().Count > 0);

        var id = social.Me.Profile_pic_id;
        // The range starts at 1 because a picture id of 0 means that no stock avatar is chosen.
        Assert.InRange(id, 1, SocialPlayerManager.STOCK_AVATARS);
        Assert.Equal(SocialPlayerManager.AvatarSpriteName(id), stock.Sprite);
        // The photo address is null here because the edit doesn't send that field at all.
        Assert.Equal([("Anna", id.ToString(CultureInfo.InvariantCulture), (string?)null)], ProfileEditsSent());
    }

    // the flag's address, whether a flag showed before → whether the flag shows and whether an error is logged
    [Theory]
    [InlineData("", true, false, false)]
    [InlineData(PhotoPath, false, true, false)]
    [InlineData("/no-such-flag.png", false, false, true)]
    public void A_flag_shows_when_its_download_arrives_and_an_empty_address_shows_none_silently(string path, bool shownBefore, bool shows, bool logged)
    {
        // The first row starts with a flag showing, so an empty address has to hide the old one
        // and not merely skip the download.
        var flag = new Frelvik.Platform.Core.SceneObject("Flag").Add(new SpriteView { Enabled = shownBefore });
        var player = new SocialPlayer { Flag_link = path.Length == 0 ? string.Empty : server.Url(path) };
        // Counts all the lines logged so far, not just errors, so that Skip leaves only those
        // written after this point.
        var errors = rig.LogLines.Count;

        SocialPlayerManager.SetFlagSprite(player, flag);
        if (path.Length > 0)
        {
            Run(() => flag.Enabled || rig.LogLines.Skip(errors).Any(l => l.Contains("Failed to set the player's flag sprite", StringComparison.Ordinal)));
        }

        // An empty address gives no event to wait for, so 12 more frames are run to let a late
        // change or error appear.
        rig.RunFor(0.2);

        Assert.Equal(shows, flag.Enabled);
        Assert.Equal(logged, rig.LogLines.Skip(errors).Any(l => l.Contains("Failed to set the player's flag sprite", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_first_connect_reports_the_reward_at_once_pays_it_through_the_success_first_then_name_and_photo_once_each()
    {
        social.Player = rig.Player;
        rig.Facebook.SetFacebookData(rig.Player);
        var account = new FacebookLocalAccount(FacebookRig.UserId, FacebookRig.AccessToken, "Anna Berg", PhotoUrl);
        // The rig's own account has a portrait address that this server doesn't serve. A second
        // SDK and wrapper with the served photo take over the slot, and the new wrapper needs its
        // own SetFacebookData call.
        var sdk = StandInFacebook.WithAccount(rig.Host.Engine.MainThread, account);
        var facebook = new FacebookManager(sdk);
        rig.Install(FacebookManager.Slot, facebook);
        facebook.SetFacebookData(rig.Player);
        var ends = new List<string>();
        // Read before the connect from the player's current level, so the expected amount doesn't
        // depend on what the connect changes.
        var reward = Frelvik.Game.Kernel.Config.GameConfig.Required.getFBConnectRewardForLevel(rig.Player.getLevel());

        social.requestFacebookLogin(FacebookLoginSource.Settings, coins => ends.Add("success " + coins), () => ends.Add("photo"), () => ends.Add("name"), () => ends.Add("failure"));
        // No frame has run since the request, so the reward is reported before the log-in is
        // answered, ahead of its payment through the success callback.
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Analytics.Last(SocialPlayerManager.FACEBOOK_CONNECT_REWARD_WON)["coin_reward"]);
        Run(() => ends.Contains("photo"));
        // The photo comes last; the extra half second would bring out a callback that runs twice.
        rig.RunFor(0.5);

        Assert.Equal(["success " + reward, "name", "photo"], ends);
        Assert.Equal(("Anna Berg", 0, PhotoUrl), (social.Me.Name, social.Me.Profile_pic_id, social.Me.FB_image_url));
        // Name, picture id and photo address go out in one edit. The id is set to 0 because a
        // stock avatar would otherwise be shown in place of the photo.
        Assert.Equal([("Anna Berg", "0", (string?)PhotoUrl)], ProfileEditsSent());

        // Logged in now: a second connect does nothing and calls nobody.
        social.requestFacebookLogin(FacebookLoginSource.Settings, coins => ends.Add("again " + coins), null, null, () => ends.Add("failure"));
        rig.RunFor(0.5);
        Assert.Equal(3, ends.Count);
    }

    [Fact]
    public void A_player_who_connected_before_connects_for_no_reward_and_no_reward_is_reported()
    {
        social.Player = rig.Player;
        // Set before the connect, since this flag decides whether a reward is due.
        rig.Player.setDidConnectToFB(true);
        rig.Facebook.SetFacebookData(rig.Player);
        var paid = new List<long>();

        social.requestFacebookLogin(FacebookLoginSource.SocialHub, paid.Add, null, null, null);
        rig.RunFor(0.5);

        // The success callback still runs, with an amount of 0, so a caller can't take the call
        // itself as a sign of a reward.
        Assert.Equal([0L], paid);
        Assert.DoesNotContain(rig.Analytics.Tags, t => t == SocialPlayerManager.FACEBOOK_CONNECT_REWARD_WON);
        Assert.Equal(FacebookLoginSource.SocialHub, rig.Analytics.Last("FACEBOOK_LOGIN")["placement"]);
    }

    [Fact]
    public void A_server_answer_of_never_connected_holds_after_the_player_is_loaded_again()
    {
        // This second rig puts its own store behind the static PlayerPreferencesWriter, so the key
        // check at the end looks at this store. It holds no flag, which makes the server's answer
        // the only source.
        using var fresh = new FacebookRig(storedDidConnect: false);
        fresh.Facebook.SetFacebookData(fresh.Player);
        fresh.Answer("{\"hasAlreadyConnectedToFacebook\":false}");

        // Loading finds no key in the store, so the server's false has to be kept outside it to
        // survive the load.
        fresh.Player.load();

        Assert.False(fresh.Player.didConnectToFB());
        Assert.False(PlayerPreferencesWriterHasFlag());
    }

    public void Dispose()
    {
        social.Player = null;
        ResetMe();
        rig.Dispose();
        server.Dispose();
        // A folder that is missing or still in use raises an IOException, which must not fail a
        // test that has already passed.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static bool PlayerPreferencesWriterHasFlag() => Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.HasKey(FacebookData.DID_CONNECT_KEY);

    // The profile edits the service sent the server, in order: name, picture id and photo address (null when not sent).
    private List<(string? Name, string? PicId, string? ImageUrl)> ProfileEditsSent() =>
    [
        .. rig.Transport.Requests
            .Where(r => r.Url.EndsWith(SocialPlayerManager.PLAYER_DATA_URL, StringComparison.Ordinal) && Field(r, "action") == SocialPlayerManager.EDIT_PERSONAL_INFO)
            .Select(r => (Field(r, "name"), Field(r, "profile_pic_id"), Field(r, "fb_image_url"))),
    ];

    /// <summary>
    /// A field that wasn't sent gives the default pair, whose value is null.
    /// </summary>
    private static string? Field(NetRequest request, string name) => request.Fields.FirstOrDefault(f => f.Key == name).Value;

    private void ResetMe()
    {
        var me = social.Me;
        me.Profile_pic_id = 0;
        me.FB_image_url = string.Empty;
        me.FB_PIC_Tex = null;
        me.Name = null;
    }

    /// <summary>
    /// Turns the two views into the words the tests expect, such as "stock 5" for the sprite
    /// avatar_5. With both views on it gives "both", which no test expects, so that state fails.
    /// </summary>
    private string Shown() => (stock.Enabled, photo.Enabled) switch
    {
        (true, false) => "stock " + stock.Sprite.Replace("avatar_", string.Empty, StringComparison.Ordinal),
        (false, true) => "photo",
        (false, false) => "nothing",
        _ => "both",
    };

    /// <summary>
    /// The stepped clock doesn't wait for the loopback server, so a real millisecond passes after
    /// each frame. The condition is checked before the first frame, and after 3000 frames the
    /// method returns without an error, leaving the caller's own checks to fail.
    /// </summary>
    private void Run(Func<bool> done)
    {
        for (var i = 0; i < 3000 && !done(); i++)
        {
            rig.Host.RunFrames(1);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Builds just the start of a PNG: 16 bytes of signature and IHDR chunk header, then width and
    /// height as big-endian integers at offsets 16 and 20. The remaining bytes stay zero, so there
    /// is no pixel data and the image serves only for its size.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
