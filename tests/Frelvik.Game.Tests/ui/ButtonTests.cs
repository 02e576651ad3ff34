/*
 * Exercises the button add-ons against real UiButton objects: click forwarding, the start dialog's
 * go button, the enable and disable helpers, the press tint and the delayed pop. The Button helper
 * builds a button with its label, the test adds the component under test, and SimulateClick or a
 * direct call drives it. Clicks and plain state changes are checked straight away, while animated
 * effects need frames from the ToolkitRig. The rig is created before the scene objects in each
 * test and disposed at its end.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.UI;

/// <summary>Button variants: touch-down, forwarded clicks, press tint, disabled look and the delayed pop.</summary>
[Collection(GameStatics.Name)]
public sealed class ButtonTests
{
    /// <summary>
    /// The collider and the label child are in place before UiButton is added, and the label is
    /// returned so tests can read its colour and text.
    /// </summary>
    private static (UiButton Button, TextLabel Label) Button(string name)
    {
        var root = new SceneObject(name);
        root.Add(new Frelvik.Platform.Input.BoxCollider { Size = new Vector2(100, 50) });
        var label = new SceneObject("Label", root).Add(new TextLabel { Text = name });
        return (root.Add<UiButton>(), label);
    }

    [Fact]
    public void A_hit_button_fires_on_touch_down_and_a_forwarding_button_clicks_the_other_without_its_effect()
    {
        using var rig = new ToolkitRig();
        var (target, _) = Button("target");
        var hits = 0;
        target.Object.Add<HitButton>().OnClick += (_, _) => hits++;
        var clicks = 0;
        target.Clicked += _ => clicks++;
        var (background, _) = Button("background");
        // One click on the background must reach the target through both routes, HitButton.OnClick
        // and UiButton.Clicked, once each. Although the target's tween is disabled for the
        // forwarded click, PressScaleEnabled must read true afterwards, so the target's own press
        // effect is not lost.
        background.Object.Add(new ButtonToButtonClick { remoteButtonToTrigger = target, disableTargetButtonTween = true });

        background.SimulateClick();
        Assert.Equal((1, 1, true), (hits, clicks, target.PressScaleEnabled));
    }

    // A start panel's go button: the press hides the panel, then tells its listener once per press.
    [Fact]
    public void A_start_dialog_s_go_button_hides_the_dialog_and_reports_each_press()
    {
        using var rig = new ToolkitRig();
        var dialog = new SceneObject("StartDialog");
        var (go, _) = Button("go");
        go.Object.SetParent(dialog);
        var goButton = go.Object.Add(new GoButton());
        object? sender = null;
        goButton.OnClick += (s, _) => sender = s;
        var start = dialog.Add(new StartDialog { _goButton = goButton });
        // The listener stores whether the dialog is active at the moment it is told. A single
        // false therefore proves two things: the dialog was hidden before the event, and one press
        // raised it once.
        var closes = new List<bool>();
        start.OnDialogClose += (_, _) => closes.Add(dialog.ActiveSelf);

        go.SimulateClick();

        Assert.Same(goButton, sender);
        Assert.Equal([false], closes);
    }

    [Fact]
    public void A_disabled_button_ignores_clicks_and_shows_half_alpha_texts_until_enabled()
    {
        using var rig = new ToolkitRig();
        var (button, label) = Button("buy");
        var clicks = 0;
        button.Clicked += _ => clicks++;
        // A null text is accepted here. Disabling shows as an alpha of 0.5 on the label, and
        // enabling has to bring it back to 1 as well as let clicks through.
        Tools.disableButton(button, null);
        button.SimulateClick();
        Assert.Equal((0, 0.5f), (clicks, label.Color.A));

        Tools.enableButton(button, "enabled");
        Tools.changeText(button, "BUY NOW");
        button.SimulateClick();
        Assert.Equal((1, 1f, "BUY NOW"), (clicks, label.Color.A, label.Text));
        // A null button must be tolerated; the call passes if it doesn't throw.
        Tools.disableButton(null, null);
    }

    [Fact]
    public void A_press_tints_grey_and_the_release_tints_back()
    {
        using var rig = new ToolkitRig();
        var (button, label) = Button("tint");
        var tint = button.Object.Add<ButtonColorTween>();
        button.SimulateClick();
        // Three frames are enough for the tint of a full click to return to white. The call to
        // setEnable(false) below is checked with no frame after it, so that grey has to be applied
        // at once.
        rig.Host.RunFrames(3);
        Assert.Equal(Color.White, label.Color);
        tint.setEnable(false);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), label.Color);
    }

    [Fact]
    public void A_tinting_button_made_from_a_template_tints_what_is_drawn_under_it()
    {
        using var rig = new ToolkitRig();
        // The face is a child that exists before ButtonColorTween is added, and the button under
        // test is an instance of the template. The tween must therefore tint the sprite beneath
        // the instance it belongs to.
        rig.Engine.Templates.Register("TintButton", () =>
        {
            var root = new SceneObject("TintButton");
            root.Add(new Frelvik.Platform.Input.BoxCollider { Size = new Vector2(100, 50) });
            root.Add<UiButton>();
            new SceneObject("Face", root).Add(new SpriteView());
            root.Add<ButtonColorTween>();
            return root;
        });
        var button = rig.Engine.Instantiate(rig.Engine.Templates.Get("TintButton")!);

        button.Get<ButtonColorTween>()!.setEnable(false);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), button.GetInChildren<SpriteView>()!.Tint);
    }

    [Fact]
    public void A_delayed_pop_grows_after_its_delay_and_settles_back()
    {
        using var rig = new ToolkitRig();
        var target = new SceneObject("pop");
        target.Add(new DelayButtonPop { target = target, numberOfIterations = 2, delayBeforePop = 0.5f });
        // Eight frames must pass the 0.5 second delay and stop while the target is still enlarged.
        // The next fifteen finish both iterations, after which the scale has to be exactly one,
        // with no growth left over.
        rig.Host.RunFrames(8);
        Assert.True(target.LocalScale.X > 1f);
        rig.Host.RunFrames(15);
        Assert.Equal(Vector3.One, target.LocalScale);
    }
}
