/*
 * Checks what the line drawing registers by name (a sound clip, templates and materials) and how
 * win square options survive reading from and writing to XML. The clip test calls
 * LineSounds.Register itself on plain hosts, while the start-up test relies on LineRig having
 * registered the content in its constructor. The XML test needs no engine and works through
 * MachineSettingsXml alone.
 */
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>The line drawing's built-in content and the stored drawing options of win squares.</summary>
[Collection(GameStatics.Name)]
public sealed class LineContentTests
{
    [Fact]
    public void The_woosh_is_a_copy_of_a_synthesized_clip_and_a_name_already_registered_is_kept()
    {
        // The comparison is by sample values, so the woosh must sound the same as the button tap,
        // whatever object holds it.
        using var host = new HeadlessHost();
        var library = AudioService.Of(host.Engine).Clips;
        LineSounds.Register(library);
        Assert.Equal(library.Get(SoundKeys.ButtonTap)!.Samples.ToArray(), library.Get(FireBallMovement.WOOSH_SOUND)!.Samples.ToArray());

        // A second host brings its own clip library, where a one-sample clip takes the woosh name
        // first. A count of 1 after Register shows that the earlier clip was not replaced.
        using var other = new HeadlessHost();
        var own = AudioService.Of(other.Engine).Clips;
        own.Register(new SoundClip(FireBallMovement.WOOSH_SOUND, new short[] { 1200 }, 8000));
        LineSounds.Register(own);
        Assert.Equal(1, own.Get(FireBallMovement.WOOSH_SOUND)!.SampleCount);
    }

    [Fact]
    public void Every_built_in_name_is_registered_at_start_up()
    {
        // The rig registers the content in its constructor, so the lookups need no frame to run
        // first.
        using var rig = new LineRig();
        Assert.All(
            [LineDrawer.LINE_TRAIL_TEMPLATE, LineDrawer.FIRE_BALL_TEMPLATE, LineDrawer.FIRE_BALL_TEMPLATE_LATE, LineDrawer.FIRE_BALL_TEMPLATE_WITH_SMOKE],
            name => Assert.True(rig.Engine.Templates.Contains(name), name));
        Assert.All([LineDrawer.LINE_MATERIAL, LineDrawer.LINE_MATERIAL_LATE], name => Assert.Equal(Platform.Rendering.BlendMode.Additive, rig.Engine.Materials.Get(name).Blend));
        Assert.True(AudioService.Of(rig.Engine).Clips.Contains(FireBallMovement.WOOSH_SOUND));
    }

    [Fact]
    public void Win_square_options_read_from_the_stored_definition_and_keep_their_defaults_where_it_is_silent()
    {
        using var log = new LogCapture();
        // Only three options are given. The element names, odd spelling included, match the member
        // names they fill.
        const string text = """
            <MachineSettingsData>
              <specialEffects>
                <winningSquaresDrawSettings>
                  <drawWinningSquaresByAbsuloteSize>true</drawWinningSquaresByAbsuloteSize>
                  <width>140.5</width>
                  <yOffestFromSymbol>12</yOffestFromSymbol>
                </winningSquaresDrawSettings>
              </specialEffects>
            </MachineSettingsData>
            """;
        var read = MachineSettingsXml.Deserialize(text, "fv_fixture", log.Log)!.specialEffects.winningSquaresDrawSettings;
        var defaults = new WinningSquaresDrawSettings();

        Assert.Empty(log.Lines);
        // 140.5, 12 and the first true come from the text. Height 100, offset -3 and the last true
        // are absent there and equal the values of a new object, checked next.
        Assert.Equal((true, 140.5f, 100f, -3f, 12f, true), (read.drawWinningSquaresByAbsuloteSize, read.width, read.height, read.offsetFromSymbol, read.yOffestFromSymbol, read.useTallScatterLineWinsAnimations));
        Assert.Equal((false, 100f, 100f, -3f, 0f, true), (defaults.drawWinningSquaresByAbsuloteSize, defaults.width, defaults.height, defaults.offsetFromSymbol, defaults.yOffestFromSymbol, defaults.useTallScatterLineWinsAnimations));
        // Writing the read options back must give 140.5 with a decimal point, so the stored form
        // can be read again.
        Assert.Contains("<width>140.5</width>", MachineSettingsXml.Serialize(new() { specialEffects = { winningSquaresDrawSettings = read } }), StringComparison.Ordinal);
    }
}
