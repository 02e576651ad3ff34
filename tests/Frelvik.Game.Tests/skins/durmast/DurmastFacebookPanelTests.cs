/*
 * Tests the logged-in panel against a real HTTP exchange with a loopback server, so the picture
 * travels through the transport, the caching manager and the main thread as frames run. The
 * constructor installs the log and cache into a services scope, and each test adds its own
 * FacebookManager before it builds the panel. UpdateState starts the download, and Settle must run
 * before the picture is checked. The placeholder sprite name is how a test tells whether a picture
 * was put on.
 */
using System.Buffers.Binary;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Skins.Durmast;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Images;
using Frelvik.Platform.Net;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>
/// The Durmast lobby's Facebook panel logged in: the greeting with the first name as plain text and
/// the player's picture from the cached details, fetched over HTTP through the image cache; a
/// picture that fails to load leaves the panel's own look.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DurmastFacebookPanelTests : IDisposable
{
    private const string Placeholder = "DurmastFacePlaceholder";

    private readonly HeadlessHost host = new();
    private readonly LogManager log;
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LoopbackServer server;
    private readonly HttpTransport transport;
    /// <summary>
    /// A new folder for each test instance, so a picture cached by another test cannot stand in for
    /// a download.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-durmast-panel", Guid.NewGuid().ToString("N"));

    public DurmastFacebookPanelTests()
    {
        log = LogManager.Over(host.Engine);
        services.Install(LogManager.Slot, log);
        // Only /me.png is answered with an image. Any other path gets a 404, which is how the
        // /gone.png row makes its picture fail.
        server = new LoopbackServer(request => request.Target == "/me.png"
            ? new ServerReply(200, "OK", Png(48, 48))
            : ServerReply.Text(404, "Not Found", "{}"));
        transport = new HttpTransport(host.Engine.MainThread);
        services.Install(CachingManager.Slot, new CachingManager(new ResponseCache(folder), transport, folder));
    }

    // picture path the account holds, whether a picture arrives
    [Theory]
    [InlineData("/me.png", true)]
    [InlineData("/gone.png", false)]
    public void Logged_in_it_greets_by_first_name_as_plain_text_and_shows_the_picture_once_it_loads(string picture, bool arrives)
    {
        // The name is cut at the space, which leaves <b>Ada</b>. With RichText off the tags must
        // appear as typed characters instead of turning the name bold.
        var (facebook, _) = FacebookStandIns.Create(host.Engine.MainThread, name: "<b>Ada</b> Lovelace", pictureUrl: server.Url(picture));
        services.Install(FacebookManager.Slot, facebook);
        var panel = Panel();

        panel.UpdateState(true, null);
        var sprite = (SpriteView)panel.m_UserPicture!;
        Settle(server.Url(picture));

        Assert.Equal(DurmastSlotsFacebookGUIComponent.WELCOME + "<b>Ada</b>", panel.m_UserNameText!.Text);
        Assert.False(panel.m_UserNameText.RichText);
        Assert.True(panel.m_ConnectedStateObj!.ActiveSelf);
        Assert.False(panel.m_NotConnectedStateObj!.ActiveSelf);
        // Sprite and texture must agree: both change when the picture arrives, and neither does on
        // the 404. The missing picture must not be logged as an error either.
        Assert.Equal(arrives, sprite.Sprite != Placeholder);
        Assert.Equal(arrives, sprite.Material.GetTexture(Frelvik.Game.Skins.Common.StripFacebookPictures.SCROLL_TEX) is not null);
        Assert.DoesNotContain(log.getRecentLogs(), l => l.type == LogType.Error);
    }

    [Fact]
    public void A_picture_arriving_after_the_panel_is_gone_is_dropped()
    {
        var (facebook, _) = FacebookStandIns.Create(host.Engine.MainThread, name: "Ada", pictureUrl: server.Url("/me.png"));
        services.Install(FacebookManager.Slot, facebook);
        var panel = Panel();
        panel.UpdateState(true, null);
        var sprite = (SpriteView)panel.m_UserPicture!;

        // The panel goes before any frame can deliver the picture. The sprite reference was taken
        // earlier, so the test can still see whether the late picture was written to it.
        panel.Object.Destroy();
        Settle(server.Url("/me.png"));
        Assert.Equal(Placeholder, sprite.Sprite);
        Assert.DoesNotContain(log.getRecentLogs(), l => l.type == LogType.Error);
    }

    public void Dispose()
    {
        // The transport stops before the server and the host whose main thread it was given. The
        // cache folder is deleted last, once nothing here is still downloading into it.
        transport.Dispose();
        server.Dispose();
        log.Dispose();
        services.Dispose();
        host.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private DurmastSlotsFacebookGUIComponent Panel()
    {
        var root = new SceneObject("FacebookPanel");
        var connected = new SceneObject("Connected", root);
        var name = new SceneObject("Name", connected).Add(new TextLabel());
        var picture = new SceneObject("Picture", connected).Add(new SpriteView { Sprite = Placeholder });
        var panel = root.Add(new DurmastSlotsFacebookGUIComponent
        {
            m_ConnectedStateObj = connected,
            m_NotConnectedStateObj = new SceneObject("NotConnected", root),
            m_UserNameText = name,
            m_UserPicture = picture,
        });
        // One frame passes before the panel is handed to the test.
        host.RunFrames(1);
        return panel;
    }

    // Runs the loop until the picture's download has ended, and a few frames more.
    private void Settle(string url)
    {
        // Frames alone take almost no real time, so the sleep gives the network a chance to
        // answer. The limit of 3,000 turns makes a stuck download fail the assertion below instead
        // of hanging.
        for (var i = 0; i < 3000 && CachingManager.globalCachingManager!.IsLoading(url); i++)
        {
            host.RunFrames(1);
            Thread.Sleep(1);
        }

        Assert.False(CachingManager.globalCachingManager!.IsLoading(url), "the picture's download did not end in time");
        host.RunFrames(3);
    }

    /// <summary>
    /// Builds just the start of a PNG: 8 signature bytes, a 4-byte length, the 4-byte chunk name
    /// and 13 bytes of header data, with room for a 4-byte checksum, 33 in all. Width therefore
    /// sits at offset 16 and height at 20, both big-endian as the format requires. The remaining
    /// bytes stay zero and there is no pixel data.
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
