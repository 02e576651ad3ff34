using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>
/// The spin button while auto-spin runs: its caption reads "STOP" over the red stop face, so the
/// face carries no mark of its own that the caption would be written across.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpinButtonStopLookTests
{
    [Fact]
    public void In_auto_spin_the_spin_buttons_stop_caption_is_the_only_mark_on_its_face()
    {
        using var rig = new HudRig();
        var ui = rig.Hud.spinButton!.Object.Get<UiButton>()!;
        rig.Hud.showAutoSpin();

        rig.Hud.setButtonsToInSpinState(true, MachineType.SPIN, enableStopSpin: false);

        Assert.Equal(SpinButton.STOP_SPRITE, HudRig.SpriteOf(ui));
        Assert.Equal(SpinButton.STOP, rig.Hud.spinButton.headRichText!.Text);
        var face = MachineHudArt.Looks().Single(l => l.Name == SpinButton.STOP_SPRITE);
        Assert.Equal((string.Empty, HudGlyph.None), (face.Caption, face.Glyph));
    }
}
