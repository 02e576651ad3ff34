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
    private static string Source => Path.Combine(AppContext.BaseDirectory, "content", "src", "luckycall");

    [Fact]
    public void The_build_lists_the_bundle_as_a_preloaded_prefab_bundle_to_download()
    {
        var entry = Assert.Single(GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }).AssetBundles, b => b.name == "luckycall");

        Assert.Equal((AssetBundleType.Prefab, true), (entry.assetBundleType, entry.preload));
        Assert.True(entry.version >= 1);
    }

    [Fact]
    public void The_bundles_call_screen_sets_every_part_the_built_in_one_sets_and_names_its_ring()
    {
        using var host = new HeadlessHost();
        LuckyCallTemplates.Register(host.Engine);
        var log = new List<string>();
        host.Engine.Log.LineLogged += e => log.Add(e.Text);
        var document = TemplateDocument.Parse(File.ReadAllText(Path.Combine(Source, "LuckyCallScreen.template.json")), "LuckyCallScreen", host.Engine.Log)!;

        var root = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);
        var builtIn = host.Engine.Templates.Get(LuckyCallScreenCreator.PREFAB_NAME, LuckyCallTemplates.TAG)!;

        Assert.Empty(log);
        var call = root.Get<LuckyCallScreen>()!;
        var reference = builtIn.Get<LuckyCallScreen>()!;
        Assert.Equal(Parts(reference), Parts(call));
        Assert.All(Parts(call), Assert.NotNull);
        Assert.Equal("luckycall_ring", call.m_EventSoundName);
        Assert.NotNull(root.Get<Screen>()!.fadeLayer);
        Assert.Contains("luckycall_ring = chime_big", File.ReadAllLines(Path.Combine(Source, "sounds.txt")));
    }

    // Each part as its path below the screen's root.
    private static string?[] Parts(LuckyCallScreen call) =>
    [
        PathOf(call.m_Animator?.Object), PathOf(call.m_AnswerBtn?.Object), PathOf(call.m_CollectBtn?.Object), PathOf(call.m_ShareCheckBoxBtn?.Object),
        PathOf(call.m_ShareCheckBoxToggleSprite), PathOf(call.m_WinTextObject), PathOf(call.m_NameTextObject), PathOf(call.m_UserPictureObject),
        PathOf(call.m_CoinShootTarget),
    ];

    private static string? PathOf(SceneObject? obj)
    {
        if (obj is null)
        {
            return null;
        }

        var names = new List<string>();
        for (var o = obj; o.Parent is not null; o = o.Parent)
        {
            names.Insert(0, o.Name);
        }

        return string.Join('/', names);
    }
}
