/*
 * Turns a drum of twelve symbols and reads back where their stands, scales, tints and active flags
 * end up. The constructor builds the drum that the tests share in form, while the empty-drum test
 * makes its own. RotationX drives the layout, and getSymbolObject finds symbols by an index that
 * may run past either end.
 */
using Frelvik.Game.Presentation.Reels;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Reels;

/// <summary>A drum of twelve symbols 30 degrees apart, each on a stand, the window's middle row at the drum's face.</summary>
public sealed class CircularReelTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CircularReel drum;

    public CircularReelTests()
    {
        drum = new SceneObject("Drum").Add(new CircularReel { Radius = 100f });
        drum.m_Symbols = [.. Enumerable.Range(0, 12).Select(i =>
        {
            // The drum places the stand, the symbol's parent, so the symbol can carry an offset of
            // its own.
            var stand = new SceneObject($"Stand{i}", drum.Object);
            var symbol = new SceneObject($"Symbol{i}", stand);
            symbol.Add(new SpriteView());
            return (SceneObject?)symbol;
        })];
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Negative indexes count back from the end: -13 is one turn and one step back, giving 11.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(11, 11)]
    [InlineData(12, 0)]
    [InlineData(25, 1)]
    [InlineData(-1, 11)]
    [InlineData(-12, 0)]
    [InlineData(-13, 11)]
    public void A_symbol_index_wraps_round_the_drum(int index, int expected) =>
        Assert.Same(drum.m_Symbols[expected], drum.getSymbolObject(index));

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(11)]
    public void A_turn_to_minus_30_times_k_shows_k_k_plus_1_and_k_plus_2_from_the_top(int k)
    {
        // Spun a whole turn past the stop, as the golden display does.
        drum.RotationX = (k * -30f) - 360f;

        // With a radius of 100 and steps of 30 degrees, the rows beside the face stand at 100 ·
        // sin 30° = 50 above and below it. Symbol k + 7 is six steps, or 180 degrees, from the
        // face at k + 1.
        float Height(int i) => drum.getSymbolObject(i)!.Parent!.LocalPosition.Y;
        Assert.Equal(50f, Height(k), 3);
        Assert.Equal(0f, Height(k + 1), 3);
        Assert.Equal(-50f, Height(k + 2), 3);
        // The face is unshaded and unsquashed; the rows beside it lean away.
        Assert.Equal(1f, drum.getSymbolObject(k + 1)!.Parent!.LocalScale.Y, 3);
        Assert.True(drum.getSymbolObject(k)!.Parent!.LocalScale.Y < 1f);
        Assert.Equal(1f, drum.getSymbolObject(k + 1)!.Get<SpriteView>()!.DrawTint.R, 3);
        Assert.True(drum.getSymbolObject(k)!.Get<SpriteView>()!.DrawTint.R < 1f);
        // The three opposite the window are on the far side.
        Assert.False(drum.getSymbolObject(k + 7)!.Parent!.ActiveSelf);
        Assert.True(drum.getSymbolObject(k + 1)!.Parent!.ActiveSelf);
    }

    [Fact]
    public void The_turn_is_absolute_and_leaves_the_symbols_own_position_free()
    {
        var symbol = drum.getSymbolObject(3)!;
        symbol.LocalPosition = new System.Numerics.Vector3(0f, 40f, 0f);
        drum.RotationX = -90f;
        // Taken after the first turn; setting the same angle again must change nothing, which an
        // added turn would.
        var first = drum.m_Symbols.Select(s => (s!.Parent!.LocalPosition, s.Parent.ActiveSelf)).ToList();

        drum.RotationX = -90f;

        Assert.Equal(-90f, drum.RotationX);
        Assert.Equal(first, drum.m_Symbols.Select(s => (s!.Parent!.LocalPosition, s.Parent.ActiveSelf)));
        Assert.Equal(40f, symbol.LocalPosition.Y);
        // -90 is one whole turn from -450: the same drum.
        drum.RotationX = -450f;
        // Heights are compared with a tolerance, since the sines of -90 and -450 degrees may
        // differ by rounding.
        Assert.Equal(first.Select(f => f.LocalPosition.Y).ToList(), drum.m_Symbols.Select(s => s!.Parent!.LocalPosition.Y).ToList(), new ToleranceComparer());
    }

    [Fact]
    public void An_empty_drum_has_no_symbol_and_turns_without_fault()
    {
        // No symbols are given, so wrapping an index has no length to divide by and must yield
        // null.
        var empty = new SceneObject("Empty").Add(new CircularReel());

        empty.RotationX = 30f;

        Assert.Equal(0, empty.Size);
        Assert.Null(empty.getSymbolObject(-1));
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 0.01f;

        /// <summary>
        /// Values equal within the tolerance must share a hash code, which a constant ensures.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
