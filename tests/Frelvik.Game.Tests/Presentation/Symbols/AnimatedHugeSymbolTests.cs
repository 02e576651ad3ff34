/*
 * Takes a tall graphic laid over two reel symbols through its win events and checks when it hands
 * out its split routine and what that routine does as frames are stepped. Both tests get the
 * graphic and its symbols from Tall, which builds them through the rig, so the rig has to exist
 * first.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Symbols;

/// <summary>A tall graphic splits into its single symbols once, on a line win shown.</summary>
[Collection(GameStatics.Name)]
public sealed class AnimatedHugeSymbolTests
{
    [Fact]
    public void Only_the_first_line_win_shown_hands_out_the_split()
    {
        using var rig = new AnimatedSymbolRig();
        var (huge, _) = Tall(rig);

        // These events return null without using up the one split, which the line win below still
        // gets.
        Assert.Null(huge.getAnimationForEvent(SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY, 0, true));
        Assert.Null(huge.getAnimationForEvent(SymbolAnimationEvents.ON_WINNING_LINE_DRAWING, true));
        Assert.NotNull(huge.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 2, true));
        // Reset does not make the split available again: both overloads return null for a line win
        // after it.
        huge.Reset();
        Assert.Null(huge.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true));
        Assert.Null(huge.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, true));
    }

    [Fact]
    public void The_split_shrinks_the_graphic_then_grows_the_symbols_with_its_sound_and_reports_once()
    {
        using var rig = new AnimatedSymbolRig();
        rig.Clip("hugesymbol_sound");
        var (huge, symbols) = Tall(rig);
        var splits = new List<IAnimatedSymbol>();
        huge.onAnimatedSymbolSplit = splits.Add;

        var routine = rig.Run(huge.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true)!);

        // The routine's first step runs inside Run, so the sound and the active, zero-scaled
        // symbols are there before a frame has passed.
        Assert.Equal(["hugesymbol_sound"], rig.Started);
        Assert.All(symbols, s => Assert.Equal((true, Vector3.Zero), (s.sprite!.Object.ActiveSelf, s.sprite.Object.LocalScale)));
        // After 0.5 s the graphic has shrunk in x and y only, and the symbols have not begun to
        // grow.
        rig.Frames(5);
        Assert.Equal(new Vector3(0f, 0f, 1f), huge.Object.LocalScale);
        Assert.All(symbols, s => Assert.Equal(Vector3.Zero, s.sprite!.Object.LocalScale));
        Assert.Empty(splits);
        Assert.True(routine.IsRunning);
        rig.Frames(6);
        Assert.All(symbols, s => Assert.Equal(Vector3.One, s.sprite!.Object.LocalScale));
        Assert.Equal([huge], splits);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// The symbol sprites are switched off before the link, so finding them active later shows that
    /// the split routine did it.
    /// </summary>
    private static (AnimatedHugeSymbol Huge, Symbol[] Symbols) Tall(AnimatedSymbolRig rig)
    {
        var graphic = new SceneObject("tall_wild");
        graphic.Add(new SpriteView { Sprite = "wild_tall" });
        var huge = graphic.Add<AnimatedHugeSymbol>();
        huge.setResourceRequestString(AnimatedSymbolRig.Tag);
        Symbol[] symbols = [rig.Symbol("wild"), rig.Symbol("wild")];
        foreach (var symbol in symbols)
        {
            symbol.sprite!.Object.SetActive(false);
            symbol.setAnimatedSymbol(huge);
        }

        return (huge, symbols);
    }
}
