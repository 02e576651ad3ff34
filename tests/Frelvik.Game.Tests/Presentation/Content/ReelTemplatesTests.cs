/*
 * Builds machines' reel, symbol, stop-effect and sprite-animation templates on a headless host and
 * checks their structure, geometry and drawing. Host() registers the built-in content first; a
 * test then loads a template by name and machine tag, instantiates it and inspects the objects.
 * Tests that need a machine's settings load them through BuiltInMachines, and the drawing test
 * also bakes the sprites with MachineSymbolArt and releases them at the end.
 */
using System.Drawing;
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Buildup;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Presentation.Content;

[Collection(GameStatics.Name)]
public sealed class ReelTemplatesTests
{
    /// <summary>
    /// Machine tag, number of reels and number of rows, shared by the two layout theories.
    /// </summary>
    public static TheoryData<string, int, int> Layouts => new()
    {
        { "fv_goldenlines", 5, 3 },
        { "fv_cherryclassic", 3, 3 },
        { "fv_frostpeaks", 5, 4 },
        { "fv_jaguarways", 5, 3 },
        { "fv_treasuresofpersia", 5, 4 },
        { "fv_gemcascade", 5, 3 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_reels_template_holds_numbered_reels_of_tagged_window_symbols_one_cell_apart(string tag, int columns, int rows)
    {
        using var host = Host();

        var reels = host.Engine.Instantiate(ResourceManager.sharedManager.LoadPrefab(ReelTemplates.REELS_TEMPLATE, tag)!);

        var list = reels.GetAllInChildren<Reel>();
        // Reels are numbered from 1 and found in that order.
        Assert.Equal(Enumerable.Range(1, columns), list.Select(r => r.reelNumber));
        Assert.All(list, reel =>
        {
            Assert.Equal(rows, reel.symbolList.Count);
            Assert.All(reel.symbolList, s => Assert.Equal((ReelTemplates.RESULT_SYMBOL_TAG, reel.Object), (s.Object.Tag, s.Object.Parent)));
            var ys = reel.symbolList.Select(s => s.Object.Position.Y).ToList();
            // Zipping the list with itself shifted by one pairs each symbol with the next. The
            // difference is positive, so symbolList runs from the highest symbol down, one cell at
            // a time.
            Assert.All(ys.Zip(ys.Skip(1)), pair => Assert.Equal(MachineSymbolArt.CELL_SIZE, pair.First - pair.Second, 3));
            Assert.All(reel.symbolList, s => Assert.Same(s.sprite, s.graphicsNode));
        });
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_symbols_draw_over_the_backdrop_and_the_frame_covers_none_of_the_windows(string tag, int columns, int rows)
    {
        using var host = Host();
        var reels = host.Engine.Instantiate(ResourceManager.sharedManager.LoadPrefab(ReelTemplates.REELS_TEMPLATE, tag)!);
        // Each window is a rectangle one cell wide and as many cells tall as there are rows,
        // centred on its reel's x and on y 0.
        var windows = reels.GetAllInChildren<Reel>().Select(r => Rect(r.Object.Position.X, 0f, MachineSymbolArt.CELL_SIZE, rows * MachineSymbolArt.CELL_SIZE)).ToList();

        var frame = reels.FindChild("Frame")!.GetAllInChildren<ShapeView>();

        // The symbols are held against the highest sorting order in the backdrop, so being above
        // that one puts them above every backdrop shape.
        var backdrop = reels.FindChild("Backdrop")!.GetAllInChildren<ShapeView>().Max(v => v.Object.SortingOrder);
        Assert.All(reels.GetAllInChildren<Symbol>(), s => Assert.True(s.sprite!.Object.SortingOrder > backdrop));
        Assert.Equal(columns, windows.Count);
        // Without this an empty frame would pass the overlap check below, since Assert.All accepts
        // an empty list.
        Assert.NotEmpty(frame);
        Assert.All(frame, shape => Assert.DoesNotContain(windows, w => w.IntersectsWith(Rect(shape.Object.Position.X, shape.Object.Position.Y, shape.Size.X, shape.Size.Y))));
    }

    [Fact]
    public void A_composite_s_reels_stand_side_by_side_each_sub_machine_under_its_id_marker_with_its_numeral()
    {
        using var host = Host();

        var reels = host.Engine.Instantiate(ResourceManager.sharedManager.LoadPrefab(ReelTemplates.REELS_TEMPLATE, "fv_triplecomposite")!);

        var markers = reels.GetAllInChildren<IDScript>();
        Assert.Equal([0, 1, 2], markers.Select(m => m.itemIdentifier));
        // Reel numbers begin at 1 again in each sub-machine, so a reel number alone does not
        // identify a reel in a composite; the id marker above it is needed too.
        Assert.All(markers, m => Assert.Equal(Enumerable.Range(1, 5), m.Object.GetAllInChildren<Reel>().Select(r => r.reelNumber)));
        Assert.Equal(["I", "II", "III"], markers.Select(m => m.Object.FindChild("IdMarker")!.GetInChildren<TextLabel>()!.Text));
        var spans = markers.Select(m => m.Object.GetAllInChildren<Reel>().Select(r => r.Object.Position.X).ToList()).Select(xs => (Min: xs.Min(), Max: xs.Max())).ToList();
        // Positions are reel centres, so the last reel of one machine and the first of the next
        // must be more than a cell apart to leave a gap between their edges.
        Assert.All(spans.Zip(spans.Skip(1)), pair => Assert.True(pair.First.Max + MachineSymbolArt.CELL_SIZE < pair.Second.Min));
        // The midpoint between the outermost reels is 0: the row is centred as a whole.
        Assert.Equal(0f, (spans[0].Min + spans[2].Max) / 2f, 3);
        // The sub-machines' sprites are baked into the composite's group, where their symbols look them up.
        Assert.All(reels.GetAllInChildren<Symbol>(), s => Assert.Equal("fv_triplecomposite", s.m_tk2dSpriteCollection!.Group));
    }

    [Fact]
    public void A_shaped_layout_gives_each_reel_its_own_length_centred()
    {
        using var host = Host();
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_goldenlines", log.Log).Settings;
        // The tag and table type are changed before Register, which files the templates under the
        // settings' tag. The new tag keeps them apart from the fv_goldenlines templates that
        // Host() registered.
        settings.machineTag = "fv_shaped";
        settings.data.machineTableType = MachineTableType.TABLE_2X4X4X4X2;
        ReelTemplates.Register(host.Engine, settings);

        var reels = host.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, "fv_shaped")!.GetAllInChildren<Reel>();

        Assert.Equal([2, 4, 4, 4, 2], reels.Select(r => r.symbolList.Count));
        // An average y of 0 means centred: reels of 2 and of 4 symbols share the same middle line
        // instead of lining up at the top.
        Assert.All(reels, r => Assert.Equal(0f, r.symbolList.Average(s => s.Object.Position.Y), 3));
    }

    [Fact]
    public void The_symbol_template_is_one_cell_looking_its_sprites_up_in_the_machine_s_group()
    {
        using var host = Host();

        var symbol = host.Engine.Instantiate(ResourceManager.sharedManager.LoadPrefab(ReelTemplates.SYMBOL_TEMPLATE, "fv_jaguarways")!).Get<Symbol>()!;

        Assert.NotNull(symbol.sprite);
        // The sprite sits on a child object, not on the symbol's own.
        Assert.Equal(symbol.sprite.Object.Parent, symbol.Object);
        Assert.Equal(MachineSymbolArt.CELL_SIZE, symbol.sprite.Size.X);
        Assert.Equal("fv_jaguarways", symbol.m_tk2dSpriteCollection!.Group);
    }

    [Fact]
    public void Stop_effects_and_the_sprite_animations_of_the_marked_kinds_are_registered_under_the_machine()
    {
        using var host = Host();
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_goldenlines", log.Log).Settings;
        // Only kinds that are both flagged as having a sprite animation and typed SPRITE_ANIMATION
        // count, and each of their sprite names is expected to have its own flip-book.
        var animated = settings.data.symbolSpritesDefinitions.symbolsList.Where(e => e.hasSpriteAnimation && e.symbolAnimationType == AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION).SelectMany(e => e.spriteNames).ToList();

        Assert.All(ReelTemplates.StopEffectValues, value =>
        {
            var effect = ResourceManager.sharedManager.LoadPrefab(ReelTemplates.StoppedParticle(value), "fv_goldenlines");
            Assert.True(effect?.GetInChildren<ParticleSystem>() is { BurstOnPlay: > 0, Looping: false }, value.ToString());
            // Compares two booleans, so it checks both ways: the scatter's effect must carry the
            // glow and twinkle parts, and any other value's effect must not.
            Assert.Equal(value == SYMBOLS.SCATTER, effect?.GetInChildren<AlmostScatterStopAnimation>() is { glowStar: not null, yellowTwinkleRenderer: not null });
        });
        // Pins the number of animated sprites, so that the check below cannot pass on an empty
        // list.
        Assert.Equal(3, animated.Count);
        Assert.All(animated, sprite =>
        {
            var clip = host.Engine.Templates.Get(sprite + ReelTemplates.SPRITE_ANIMATION_SUFFIX, "fv_goldenlines")!.Get<SpriteAnimation>()!;
            // The flip-book has to wait for a caller to play it instead of running as soon as it
            // is instantiated.
            Assert.False(clip.PlayOnStart);
            Assert.Equal(MachineSymbolArt.ShineFrames(sprite), clip.FindClip(clip.DefaultClip!)!.Frames);
        });
        Assert.False(host.Engine.Templates.Contains("goldenlines_ten" + ReelTemplates.SPRITE_ANIMATION_SUFFIX, "fv_goldenlines"));

        // A generic kind plays the machine's own effect: it gets no flip-book.
        Assert.False(host.Engine.Templates.Contains("goldenlines_crown" + ReelTemplates.SPRITE_ANIMATION_SUFFIX, "fv_goldenlines"));
    }

    // A composite's window symbols are those of all its sub-machines, whose sprites it bakes.
    [Theory]
    [InlineData("fv_cherryclassic")]
    [InlineData("fv_triplecomposite")]
    public void Instantiated_window_symbols_draw_the_machine_s_baked_sprites(string tag)
    {
        using var host = Host();
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(tag, log.Log).Settings;
        // The sprites have to be baked before ShowSprite is asked for them by name.
        MachineSymbolArt.Build(settings);
        var reels = host.Engine.Instantiate(ResourceManager.sharedManager.LoadPrefab(ReelTemplates.REELS_TEMPLATE, tag)!);
        var names = settings.data.symbolSpritesDefinitions.symbolsList.Select(e => e.spriteNames[0]).ToList();
        var symbols = reels.GetAllInChildren<Symbol>();

        for (var i = 0; i < symbols.Count; i++)
        {
            // The index wraps round, so with more window symbols than kinds the names repeat: with
            // 9 names, symbol 9 shows name 0 again.
            Assert.True(symbols[i].ShowSprite(names[i % names.Count]));
        }

        // LastFrame holds only what has been rendered, so frames must run between setting the
        // sprites and looking for them.
        host.RunFrames(3);

        Assert.All(symbols, s => Assert.True(s.m_tk2dSpriteCollection!.Contains(s.sprite!.Sprite), s.sprite.Sprite));
        Assert.All(symbols, s => Assert.Contains(host.Renderer.LastFrame, r => r.ObjectName == s.sprite!.Object.Name && r.Sprite == s.sprite.Sprite));
        Assert.All(symbols, s =>
        {
            // Greying swaps the sprite for its greyed variant, so it comes after the checks that
            // compare the drawn sprite's name.
            s.GrayOutSprite();
            Assert.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, s.sprite!.Sprite, StringComparison.Ordinal);
        });
        // Releasing by tag must take the machine's sprites out of the atlas, for a composite those
        // of its sub-machines too.
        MachineSymbolArt.Release(tag);
        Assert.All(names, n => Assert.False(host.Engine.Atlas.Contains(n), n));
    }

    /// <summary>
    /// Gives a host with the built-in content already registered, which the template lookups rely
    /// on. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        ReelContent.RegisterBuiltIn(host.Engine);
        return host;
    }

    /// <summary>
    /// Turns a centre and size into a rectangle drawn in by half a unit on each side, so that
    /// shapes which merely touch do not count as overlapping. Centre 0 and width 100 give -49.5 to
    /// 49.5.
    /// </summary>
    private static RectangleF Rect(float x, float y, float width, float height) => new(x - (width / 2f) + 0.5f, y - (height / 2f) + 0.5f, width - 1f, height - 1f);
}
