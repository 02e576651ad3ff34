/*
 * Samples a flying amount at chosen moments of its flight, with the gain rig supplying the
 * template, the clock and the scene. The theory covers the downward and upward flights of a plain
 * text; the fact repeats the 0.4 s sample on the built-in box, whose text sits on a child object.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>The size, place and fade of a flying line-win amount over its flight.</summary>
[Collection(GameStatics.Name)]
public sealed class LineWinScaleTests
{
    // flown: the share of the way from the template's place to just in front of the win text.
    [Theory]
    [InlineData(LineWinFlight.Down, 0.0, 4f, 0f, 0f)]
    [InlineData(LineWinFlight.Down, 0.15, 2.5f, 0f, 0.5f)]
    [InlineData(LineWinFlight.Down, 0.4, 1f, 0f, 1f)]
    [InlineData(LineWinFlight.Down, 0.7, 0.72f, 0.5f, 1f)]
    [InlineData(LineWinFlight.Down, 0.85, 0.51f, 0.875f, 1f)]
    [InlineData(LineWinFlight.Down, 0.95, 0.37f, 1f, 1f)]
    [InlineData(LineWinFlight.Up, 0.0, 0.1f, 0f, 1f)]
    [InlineData(LineWinFlight.Up, 0.15, 0.25f, 0f, 1f)]
    [InlineData(LineWinFlight.Up, 0.4, 0.4f, 0f, 1f)]
    [InlineData(LineWinFlight.Up, 0.6, 0.35f, 0.5f, 1f)]
    public void The_flying_amount_scales_fades_and_moves_over_its_flight(LineWinFlight flight, double at, float scale, float flown, float alpha)
    {
        using var gain = new LineWinGainRig(flight);

        gain.Show(2_000);
        // Time is rounded to whole frames of 0.05 s, so 0.85 runs 17 frames.
        gain.Run(at);

        var amount = Assert.Single(gain.Flying);
        var text = amount.Get<TextLabel>()!;
        Assert.Equal(scale, amount.LocalScale.X, 0.001f);
        Assert.Equal(new Vector3(amount.LocalScale.X), amount.LocalScale);
        // The target is one unit nearer than the win text, z = -6. The later downward rows fit an
        // even move from 0.5 s lasting 0.4 s: at 0.7 s, 0.2 / 0.4 = 0.5.
        LineRig.Near(Vector3.Lerp(LineWinGainRig.Start, LineWinGainRig.WinText - Vector3.UnitZ, flown), amount.Position, 0.05f);
        Assert.Equal(alpha, text.Color.A, 0.001f);
        // The downward flight replaces the template's gold with white; the upward one keeps it.
        var colour = flight == LineWinFlight.Down ? Color.White : LineWinGainRig.Gold;
        Assert.Equal((colour.R, colour.G, colour.B), (text.Color.R, text.Color.G, text.Color.B));
        Assert.Equal("2,000", text.Text);
        Assert.Empty(gain.Landed);
    }

    [Fact]
    public void The_built_in_amount_box_flies_down_scaling_with_its_text_inside()
    {
        using var gain = new LineWinGainRig(LineWinFlight.BuiltIn);

        gain.Show(1_250);
        var box = Assert.Single(gain.Flying);
        Assert.NotNull(box.Get<LineWinScaleDown>());
        gain.Run(0.4);

        Assert.Equal(Vector3.One, box.LocalScale);
        // The text is reached through its alignment component, because the box root carries the
        // scaling and not the label.
        var text = box.GetInChildren<WinBoxTextAlignment>()!.Object.Get<TextLabel>()!;
        Assert.Equal(("1,250", Color.White), (text.Text, text.Color));
        Assert.Contains("1,250", gain.Rig.Renderer.Texts);
    }
}
