/*
 * Checks three Nimbrel pieces by building them on a headless rig, calling their methods or
 * clicking their buttons, and reading back sprites, enabled flags and active states. The spin
 * button is assembled by hand from scene objects, while the Facebook panel and the video button
 * are reached through a whole lobby built by Screen(). Frames have to run after building and
 * before the first call, so the components are live when they are driven. The Facebook test also
 * installs a manager in a static slot, and the class belongs to the collection for tests that
 * touch game statics.
 */
using System.Numerics;
using Frelvik.Game.Skins.Nimbrel;
using Frelvik.Game.Skins.Nimbrel.Machines;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Skins.Nimbrel;

/// <summary>The Nimbrel spin button's faces, the lobby's Facebook panel and its video button.</summary>
[Collection(GameStatics.Name)]
public sealed class NimbrelSkinPiecesTests : IDisposable
{
    private readonly ToolkitRig rig = new(0.05);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The auto-spin face has to survive a disable and enable cycle, so the button must remember
    /// its mode apart from the sprite it currently wears. The test runs the cycle twice, once in
    /// auto-spin and once after it has stopped.
    /// </summary>
    [Fact]
    public void The_spin_button_wears_its_auto_spin_face_while_auto_spin_shows_and_the_disabled_face_with_half_faded_texts()
    {
        var root = new SceneObject("Spin");
        root.Add(new CircleCollider { Radius = 100f });
        var ui = root.Add(new UiButton());
        var face = new SceneObject("Face", root).Add(new SpriteView { Sprite = NimbrelSpinButton.ENABLED_SPRITE });
        var caption = new SceneObject("Caption", root).Add(new TextLabel { Text = NimbrelSpinButton.SPIN });
        var spin = root.Add(new NimbrelSpinButton { UIButton = ui, m_BtnSprite = face, headRichText = caption });
        rig.Host.RunFrames(1);

        spin.ShowAutoSpin();
        Assert.Equal(NimbrelSpinButton.AUTO_SPRITE, face.Sprite);
        spin.disableButton();
        // The disabled face wins over the auto-spin face, and the caption's alpha falls from 1 to
        // 0.5. The tuple compares the three effects at once, so a partly applied disable fails.
        Assert.Equal((false, NimbrelSpinButton.DISABLED_SPRITE, 0.5f), (ui.Enabled, face.Sprite, caption.Color.A));
        spin.enableButton();
        Assert.Equal((true, NimbrelSpinButton.AUTO_SPRITE, 1f), (ui.Enabled, face.Sprite, caption.Color.A));

        spin.StopAutoSpin();
        Assert.Equal(NimbrelSpinButton.ENABLED_SPRITE, face.Sprite);
        // The second cycle proves that StopAutoSpin cleared the remembered mode. Had it changed
        // just the sprite, enabling again would bring back the auto-spin face.
        spin.disableButton();
        spin.enableButton();
        Assert.Equal(NimbrelSpinButton.ENABLED_SPRITE, face.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_facebook_panel_shows_the_name_as_plain_text_when_connected_and_asks_for_a_log_in_only_while_logged_out(bool loggedIn)
    {
        var sdk = StandInFacebook.WithAccount(rig.Engine.MainThread, StandInFacebook.TestAccount(), FacebookScript.Approve, loggedIn: loggedIn);
        var facebook = new FacebookManager(sdk);
        // The state is checked before the manager goes into the slot, so the lobby built next
        // finds a manager that already knows whether the account is logged in.
        facebook.CheckFBState();
        FacebookManager.Slot.Install(facebook);
        var gui = Screen();
        var panel = gui.m_FacecookConnectComponent!;
        var asked = 0;
        gui.OnFacebookPress += () => asked++;
        rig.Host.RunFrames(2);

        gui.UpdateFacebookConnectState(loggedIn, null);
        rig.Host.RunFrames(2);
        Assert.Equal((loggedIn, !loggedIn), (panel.m_ConnectedStateObj!.ActiveSelf, panel.m_NotConnectedStateObj!.ActiveSelf));
        // A player's name is outside text, so markup characters in it must show as typed and not
        // be read as formatting.
        Assert.False(panel.m_UserNameText!.RichText);

        // The click is simulated in both rows. While connected it must raise nothing, and while
        // logged out it must reach OnFacebookPress exactly once.
        panel.m_LogInBtn!.SimulateClick();
        Assert.Equal(loggedIn ? 0 : 1, asked);
    }

    [Fact]
    public void The_video_button_is_pressable_and_lit_only_while_a_video_is_offered()
    {
        var gui = Screen();
        var pressed = 0;
        gui.OnVideoAdBtnClicked = () => pressed++;
        rig.Host.RunFrames(2);

        // Hiding comes first, so the lit state asserted after showVideoPromotion is a real change
        // and not just the state the screen was built with.
        gui.hideVideoPromotion();
        Assert.Equal((false, false, true), (gui.m_VideoPromotionBtn!.Enabled, gui.m_VideoBtnActiveState!.ActiveSelf, gui.m_VideoBtnDisabledState!.ActiveSelf));
        gui.showVideoPromotion();
        Assert.Equal((true, true, false), (gui.m_VideoPromotionBtn.Enabled, gui.m_VideoBtnActiveState.ActiveSelf, gui.m_VideoBtnDisabledState.ActiveSelf));
        gui.m_VideoPromotionBtn.SimulateClick();
        Assert.Equal(1, pressed);
        // Z is overwritten with 0 before comparing, so the check covers X and Y alone.
        Assert.Equal(new Vector3(600f, -470f, 0f), gui.getVideoButtonPosition() with { Z = 0f });
    }

    private NimbrelLobbyGui Screen()
    {
        // The game configuration is created before the lobby template is built. The callback given
        // to the loader does nothing.
        Frelvik.Game.Kernel.Config.GameConfig.Create(new SceneObject("GameConfig"), Frelvik.Game.App.Configuration.GameConfigLoader.Load(Frelvik.Game.App.Configuration.GameConfigLoader.DefaultPath, _ => { }));
        var root = new SceneObject("Lobby");
        new SceneObject("Camera", root).Add(new Camera { IsMain = true });
        return NimbrelLobbyTemplates.BuildScreen(root, ["cherryclassicnimbrelslots"]);
    }
}
