/*
 * Checks three kinds of theme piece on a headless host stepped by hand: the figure symbol that
 * starts win clips, the wheel slice's highlighter and the bill that darkens as it narrows. Time
 * moves only when a test runs frames, so delays are written as frame counts. Figure and Slice
 * build the smallest scene each piece needs, and the tests then read the skeleton's recorded
 * calls, the slice's property block or the sprite's tint. Warnings and errors from the engine log
 * gather in one list, which several tests require to be empty at the end.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Themes.FortuneFrenzy;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Event = Frelvik.Game.SpinEngine.Presentation.SymbolAnimationEvents;

namespace Frelvik.Game.Tests.Themes.FortuneFrenzy;

/// <summary>The fortune-frenzy figures' win clips, the wheel slice's glow and the shrinking bill, on the stepped clock.</summary>
[Collection(GameStatics.Name)]
public sealed class FortuneFrenzyPiecesTests : IDisposable
{
    /// <summary>
    /// At 0.05 s a frame, 10 frames are half a second and 20 are a full one; the frame counts in
    /// the tests depend on this value.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 3, frameSeconds: 0.05);
    private readonly List<string> errors = [];

    /// <summary>
    /// Subscribed before a test builds its scene, so messages logged during setup count too. The
    /// threshold is Warning, so a mere warning is enough to fail a test that expects no errors.
    /// </summary>
    public FortuneFrenzyPiecesTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level >= LogLevel.Warning)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// 0.2 s is 4 frames, inside the half second, so the second clip is dropped whichever event
    /// came first; 0.6 s is 12 frames, so both play. The last two rows show that
    /// ON_LINE_DISPLAY_WIN starts no clip and does not hold back a line win asked for straight
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(Event.ON_WINNING_LINE_DRAWING, 0.2, Event.ON_SPECIAL_WIN_DISPLAY, new[] { "line_win" })]
    [InlineData(Event.ON_WINNING_LINE_DRAWING, 0.6, Event.ON_SPECIAL_WIN_DISPLAY, new[] { "line_win", "special_win" })]
    [InlineData(Event.ON_SPECIAL_WIN_DISPLAY, 0.2, Event.ON_WINNING_LINE_DRAWING, new[] { "special_win" })]
    [InlineData(Event.ON_WINNING_LINE_DRAWING, 0.2, Event.ON_WINNING_LINE_DRAWING, new[] { "line_win" })]
    [InlineData(Event.ON_LINE_DISPLAY_WIN, 0.0, Event.ON_BEFORE_SPIN_ENDED_DURING_FREESPINS, new string[0])]
    [InlineData(Event.ON_LINE_DISPLAY_WIN, 0.0, Event.ON_WINNING_LINE_DRAWING, new[] { "line_win" })]
    public void A_figure_starts_at_most_one_win_clip_per_half_second(Event first, double secondsLater, Event second, string[] expected)
    {
        var (symbol, skeleton) = Figure();
        IAnimatedSymbol animated = symbol;

        // The answer is null even when a clip starts, so the skeleton's recorded calls are the
        // evidence, not the return value.
        Assert.Null(animated.getAnimationForEvent(first, 0, true));
        // Rounded because a quotient such as 0.6 / 0.05 can land just under 12, and a plain cast
        // would then lose a frame.
        host.RunFrames((int)Math.Round(secondsLater / host.FrameSeconds));
        Assert.Null(animated.getAnimationForEvent(second, 0, true));
        host.RunFrames(1);

        Assert.Equal(expected, skeleton.Calls.Select(c => c.Name));
        Assert.Empty(errors);
    }

    [Fact]
    public void The_spin_director_reaches_the_figure_through_the_symbol_and_a_reset_symbol_is_reached_again_once_it_gets_its_next_figure()
    {
        var (symbol, skeleton) = Figure();
        Assert.Same(symbol, symbol.animatedSymbol);
        Assert.Equal(AnimatedSymbolFactory.AnimatedSymbolType.FORTUNE_FRENZY, symbol.animationType);
        Assert.Null(symbol.getAnimationForEvent(Event.ON_SPECIAL_WIN_DISPLAY, 1, false));

        // The 12 frames after the reset are 0.6 s, enough that the half-second limit cannot be
        // what blocks the next clip. The same mesh then serves as the next figure, so its skeleton
        // lists the clips from before and after the reset together.
        symbol.Reset();
        host.RunFrames(12);
        symbol.SymbolMesh = skeleton.Object;
        symbol.getAnimationForEvent(Event.ON_WINNING_LINE_DRAWING, 1, false);
        Assert.Equal(["special_win", "line_win"], skeleton.Calls.Select(c => c.Name));
    }

    [Fact]
    public void A_figure_without_a_skeleton_is_asked_for_clips_without_failing()
    {
        var symbol = new SceneObject("symbol").Add<RedovadIradodSymbol>();
        symbol.SymbolMesh = new SceneObject("mesh", symbol.Object);
        ((IAnimatedSymbol)symbol).getAnimationForEvent(Event.ON_SPECIAL_WIN_DISPLAY, 0, true);
        host.RunFrames(2);
        // Two frames are only 0.1 s, so the symbol still counts as playing although there was no
        // skeleton to play anything.
        Assert.True(symbol.m_IsPlayingAnimation);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_slice_lights_at_once_fades_back_along_its_curve_once_dimmed_and_a_forced_dim_clears_it_in_the_same_frame()
    {
        // A straight curve from 0 to 1 over one second makes the alpha equal to the highlighter's
        // time, so expected values can be read off the frame count.
        var (highlighter, block) = Slice(new AnimationCurve([new CurveKey(0f, 0f), new CurveKey(1f, 1f)], CurveInterpolation.Linear));
        Assert.Equal(0f, Alpha(block));

        highlighter.Highlight();
        host.RunFrames(1);
        Assert.Equal(1f, Alpha(block), 1e-4f);
        Assert.Equal(1f, block.getColorProperty(Material.TintColorProperty).A, 1e-4f);

        // Dimming runs back from time 1: 10 frames take off 0.5 s and leave alpha 0.5, and 10 more
        // reach 0.
        highlighter.Dim();
        host.RunFrames(10);
        Assert.Equal(0.5f, Alpha(block), 1e-3f);
        host.RunFrames(10);
        Assert.Equal(0f, Alpha(block), 1e-4f);

        highlighter.Highlight();
        host.RunFrames(1);
        // Both values are read before another frame runs, so the clearing has to happen inside the
        // call; the frame after it shows that the glow does not come back.
        highlighter.ForceDim();
        Assert.Equal((0f, 0f), (Alpha(block), highlighter.time));
        host.RunFrames(1);
        Assert.Equal(0f, Alpha(block));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_slice_without_a_curve_is_logged_and_never_glows()
    {
        // Lighting and dimming run for ten frames in all, yet one message naming the curve is
        // expected, so the complaint must not repeat each frame.
        var (highlighter, block) = Slice(null);
        highlighter.Highlight();
        host.RunFrames(5);
        highlighter.Dim();
        host.RunFrames(5);

        Assert.Equal(0f, Alpha(block));
        Assert.Equal(0f, block.getColorProperty(Material.TintColorProperty).A);
        Assert.Single(errors, e => e.Contains("highlightCurve", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_bill_is_as_bright_as_its_width_scale(float scale)
    {
        var bill = new SceneObject("bill") { LocalScale = new Vector3(1f) };
        var sprite = bill.Add<SpriteView>();
        bill.Add<RedovadIradodBillColorAdjust>();
        // Only the X scale changes, and only after the component is in place. At 0.5 the next
        // frame must give a tint of (0.5, 0.5, 0.5) with alpha still 1.
        bill.LocalScale = new Vector3(scale, 1f, 1f);
        host.RunFrames(1);
        Assert.Equal(new Color(scale, scale, scale, 1f), sprite.Tint);
    }

    private (RedovadIradodSymbol Symbol, SkeletonAnimation Skeleton) Figure()
    {
        var symbol = new SceneObject("symbol").Add<RedovadIradodSymbol>();
        var mesh = new SceneObject("mesh", symbol.Object);
        // Both clips turn the path "body", so the mesh needs a child of that name.
        _ = new SceneObject("body", mesh);
        var skeleton = mesh.Add<SkeletonAnimation>();
        foreach (var clip in new[] { RedovadIradodSymbol.LINE_WIN_TRIGGER, RedovadIradodSymbol.SPECIAL_WIN_TRIGGER })
        {
            skeleton.AddClip(clip, LayerClip.Parse("""{ "frameRate": 30, "length": 10, "layers": [ { "path": "body", "rotation": [ { "frame": 0, "value": 0 }, { "frame": 9, "value": 20 } ] } ] }""", clip));
        }

        // The mesh is handed over last, once its skeleton and both clips are in place.
        symbol.SymbolMesh = mesh;
        return (symbol, skeleton);
    }

    private static (SliceHighlighter Highlighter, PropertyBlockHolder Block) Slice(AnimationCurve? curve)
    {
        var glow = new SceneObject("glow");
        glow.Add(new ShapeView { Size = new Vector2(100f, 40f) });
        var highlighter = glow.Add(new SliceHighlighter { highlightCurve = curve });
        // Read directly after Add, so the highlighter must have its property block by the time Add
        // returns.
        return (highlighter, highlighter.materialBlock!);
    }

    /// <summary>
    /// A missing property gives -1, which keeps "never written" apart from a written alpha of 0.
    /// </summary>
    private static float Alpha(PropertyBlockHolder block) => block.colorProperties.TryGetValue(SliceHighlighter.HIGHLIGHT_COLOR_PROPERTY, out var c) ? c.A : -1f;
}
