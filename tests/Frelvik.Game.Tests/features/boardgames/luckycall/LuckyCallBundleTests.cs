/*
 * Checks the luckycall bundle from two sides: the entry the default game configuration lists for
 * it, and the call screen its template data builds. The second test parses the template from the
 * content folder, builds it, and sets the result beside the built-in screen taken from the
 * engine's templates. The two screens are separate object trees, so parts are turned into paths
 * below the root, and those paths are compared or checked for null. The engine's log is watched
 * during the parse and the build, and a single line in it fails the test.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Features.BoardGames.LuckyCall.Themes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Screen = Frelvik.Game.UI.Screens.Screen;

namespace Frelvik.Game.Tests.Features.BoardGames.LuckyCall;

/// <summary>The "luckycall" bundle: listed in the build for preloading, its call screen written as data builds the same call as the built-in one.</summary>
public sealed class LuckyCallBundleTests
{
    /// <summary>
    /// Resolved against the test's output directory, so the bundle's sources have to be present
    /// there when the tests run.
    /// </summary>
    private static string Source => Path.Combine(AppContext.BaseDirectory, "content", "src", "luckycall");

    [Fact]
    public void The_build_lists_the_bundle_as_a_preloaded_prefab_bundle_to_download()
    {
        // Single fails on a second entry of this name as well as on a missing one; whatever the
        // loader passes to its callback is dropped.
        var entry = Assert.Single(GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }).AssetBundles, b => b.name == "luckycall");

        Assert.Equal((AssetBundleType.Prefab, true), (entry.assetBundleType, entry.preload));
        Assert.True(entry.version >= 1);
    }

    // The bundle carries the product's phone scene: every part the built-in phone screen sets, the clips by their names in the bundle's sound list.
    [Fact]
    public void The_bundles_call_screen_is_the_phone_scene_setting_every_part_the_built_in_one_sets_and_naming_its_clips()
    {
        using var host = new HeadlessHost();
        LuckyCallTemplates.Register(host.Engine);
        var log = new List<string>();
        // Subscribed before the parse and the build so that the empty-log check further down
        // covers both.
        host.Engine.Log.LineLogged += e => log.Add(e.Text);
        var document = TemplateDocument.Parse(File.ReadAllText(Path.Combine(Source, "LuckyCallScreen.template.json")), "LuckyCallScreen", host.Engine.Log)!;

        var root = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);
        var builtIn = host.Engine.Templates.Get(LuckyCallTemplates.FV_SCREEN_TEMPLATE, LuckyCallTemplates.TAG)!;

        Assert.Empty(log);
        Assert.Null(root.Get<LuckyCallScreen>());
        var call = root.Get<FVLuckyCallScreen>()!;
        var reference = builtIn.Get<FVLuckyCallScreen>()!;
        // Equal paths alone would also pass if both screens left the same part unset, so the next
        // check demands that no path is null.
        Assert.Equal(PhoneParts(reference), PhoneParts(call));
        Assert.All(PhoneParts(call), Assert.NotNull);
        var sounds = File.ReadAllLines(Path.Combine(Source, "sounds.txt"));
        string[] names = [call.m_PhoneRingSoundName!, call.m_AnnouncementBgSoundName!, call.m_CameraFlashSoundName!, .. call.m_MessageSoundNames];
        // The three single names and the message clips must come to seven different ones, so a
        // name repeated in place of another is caught.
        Assert.Equal(7, names.Distinct().Count());
        // The " = " after the name keeps it from matching a longer name that starts the same way.
        Assert.All(names, n => Assert.Contains(sounds, l => l.StartsWith(n + " = ", StringComparison.Ordinal)));
        Assert.Equal(LuckyCallTemplates.FV_MESSAGES.Length, call.m_Conversation!.Children.Count);
        Assert.NotNull(root.Get<Screen>());

        // The generic call stays built in (its own scene and the bundle-less builds use it), every part set.
        Assert.All(Parts(host.Engine.Templates.Get(LuckyCallScreenCreator.PREFAB_NAME, LuckyCallTemplates.TAG)!.Get<LuckyCallScreen>()!), Assert.NotNull);
    }

    private static string?[] PhoneParts(FVLuckyCallScreen call) =>
    [
        PathOf(call.m_PhoneBase), PathOf(call.m_PhoneHeadset), PathOf(call.m_PhoneAnswerButton?.Object), PathOf(call.m_PhoneRingParticle?.Object),
        PathOf(call.m_BackgroundHalf), PathOf(call.m_BackgroundFull?.Object), PathOf(call.m_DarkLayer?.Object), PathOf(call.m_WhiteFlashLayer?.Object),
        PathOf(call.m_PomlaCalling), PathOf(call.m_PomlaShouting), PathOf(call.m_Conversation), PathOf(call.m_CoinShowerParticle?.Object),
        PathOf(call.m_BackgroundSparksParticle?.Object), PathOf(call.m_GoldSparkParticle1?.Object), PathOf(call.m_GoldSparkParticle2?.Object),
        PathOf(call.m_GoldSparkParticle3?.Object), PathOf(call.m_GoldenCheck), PathOf(call.m_PlayerAvatarPic), PathOf(call.m_PlayerFacebookProfilePic?.Object),
        PathOf(call.m_PlayerNameText?.Object), PathOf(call.m_WinAmountText?.Object), PathOf(call.m_CollectButton?.Object),
        PathOf(call.m_CollectAndShareButton?.Object), PathOf(call.m_CoinShootSource),
    ];

    // Each part as its path below the screen's root.
    private static string?[] Parts(LuckyCallScreen call) =>
    [
        PathOf(call.m_Animator?.Object), PathOf(call.m_AnswerBtn?.Object), PathOf(call.m_CollectBtn?.Object), PathOf(call.m_ShareCheckBoxBtn?.Object),
        PathOf(call.m_ShareCheckBoxToggleSprite), PathOf(call.m_WinTextObject), PathOf(call.m_NameTextObject), PathOf(call.m_UserPictureObject),
        PathOf(call.m_CoinShootTarget),
    ];

    /// <summary>
    /// Gives null for an unset part, an empty string for the root itself, and otherwise the names
    /// from just below the root down to the part: root, Phone, Base gives "Phone/Base".
    /// </summary>
    private static string? PathOf(SceneObject? obj)
    {
        if (obj is null)
        {
            return null;
        }

        var names = new List<string>();
        // Stops at the object without a parent, so the root's own name stays out and screens with
        // differently named roots can still compare equal.
        for (var o = obj; o.Parent is not null; o = o.Parent)
        {
            names.Insert(0, o.Name);
        }

        return string.Join('/', names);
    }
}
