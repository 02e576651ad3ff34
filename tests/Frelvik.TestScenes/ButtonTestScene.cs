/*
 * Builds a gold button and an on/off switch, then queues test steps that drive them and check the
 * outcome. Create wires the button's events to the spins and releases counters, and the assertions
 * read those counters together with what the recorder drew in its last frame. The counts are
 * running totals, so a step added, dropped or moved changes what the later steps must expect. The
 * pointer is made in one step and reused by those after it.
 */
using System.Numerics;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.TestScenes;

/// <summary>
/// Buttons: a spin button that shrinks while held, clicks with a tap sound and counts its spins,
/// a press dragged off the button and a cancelled press that both end without a click, and a
/// sound toggle whose label and knob follow its state.
/// </summary>
public sealed class ButtonTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Serves both as the button's position and as the point the pointer presses, so changing it
    /// keeps the two together.
    /// </summary>
    private static readonly Vector2 SpinAt = new(0f, 60f);
    private static readonly Vector2 ToggleAt = new(0f, -250f);

    private int spins;
    /// <summary>
    /// Goes up on each Released event, with or without a click: after a click, a lift off the
    /// button and a cancelled press it stands at 3 while spins is still 1.
    /// </summary>
    private int releases;

    /// <summary>Tap sounds started, when the scene's audio records them (headless); null on a real sound device.</summary>
    private int? TapsPlayed() => AudioService.Of(Engine).Backend is RecordingAudioBackend recording
        ? recording.Of(AudioCallKind.Start).Count(c => c.Clip == SoundKeys.ButtonTap)
        : null;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Buttons", "press scale, click with a sound, press dragged off, cancelled press, toggle");
        // Headless the tap is recorded; in the scene viewer it plays on the viewer's sound device.
        var audio = AudioService.IsInstalled(root.Engine) ? AudioService.Of(root.Engine) : AudioService.Install(root.Engine, new RecordingAudioBackend());
        // The click handler plays the tap by this key, so the clip is registered before the first
        // step runs. First throws if no built-in sound has the name.
        audio.Clips.Register(BuiltInSounds.All.First(c => c.Name == SoundKeys.ButtonTap));

        var spin = SpinButton(root);
        var counter = SceneSetup.At(root, "Spins", new Vector2(0f, -90f), new TextLabel { Text = "SPINS 0", FontSize = 40f, Color = ScenePalette.Ink });
        spin.Clicked += _ =>
        {
            spins++;
            counter.Text = $"SPINS {spins}";
            Engine.Log.Info($"spin button clicked: SPINS {spins}");
            AudioService.Of(Engine).PlayOneShot(SoundKeys.ButtonTap);
        };
        spin.Released += _ => releases++;
        var toggle = SoundToggle(root);
        // Stays null until the first hold step sets it; the steps after that one depend on it
        // having run.
        var pointer = (ScenePointer?)null;

        AddStep("click the spin button", spin.SimulateClick);
        // The pattern accepts null, when the backend does not record, or exactly one recorded
        // start.
        AddAssert("it counted one spin and played the tap sound", () => spins == 1 && releases == 1 && TapsPlayed() is null or 1);
        AddUntilStep("the counter shows it", () => Recorder.DrewText("SPINS 1"));
        AddStep("hold the pointer on the spin button", () => (pointer = ScenePointer.For(Engine)).Press(SpinAt));
        // Checks the drawn frame as well as IsPressed. A face that has not been drawn gives NaN,
        // which fails the comparison and keeps the step waiting.
        AddUntilStep("the held button shrinks to its press scale", () => spin.IsPressed && MathF.Abs(DrawnScale("SpinFace") - spin.PressScale) < 0.001f);
        AddStep("drag off the button and lift", () =>
        {
            // Ends at y 360, well above the collider, which reaches from -15 to 135, so the lift
            // lands off the button.
            pointer!.Move(SpinAt, SpinAt + new Vector2(0f, 300f), 6);
            pointer.Release();
        });
        AddUntilStep("the press ends and the button grows back", () => !pointer!.IsBusy && !spin.IsPressed && DrawnScale("SpinFace") == 1f);
        AddAssert("a lift off the button is no click", () => spins == 1 && releases == 2);
        AddStep("hold the spin button again", () => pointer!.Press(SpinAt));
        AddUntilStep("it is held", () => spin.IsPressed);
        AddStep("cancel the press, then lift on the button", () =>
        {
            // The cancel comes before the lift, so when the pointer rises over the button there is
            // no press left to become a click.
            spin.CancelPress();
            pointer!.Release();
        });
        AddUntilStep("the cancelled press grows back", () => !pointer!.IsBusy && DrawnScale("SpinFace") == 1f);
        AddAssert("a cancelled press clicks nothing", () => spins == 1 && releases == 3 && !spin.IsPressed);
        AddStep("tap the sound toggle", () => pointer!.Tap(ToggleAt));
        AddUntilStep("the toggle turned on", () => toggle.IsOn);
        AddUntilStep("its label and knob show it", () => Recorder.DrewText("SOUND ON") && Drawn("Knob")?.Position.X > ToggleAt.X);
        AddStep("click the toggle again", () => toggle.Object.Get<UiButton>()!.SimulateClick());
        AddUntilStep("it is off again", () => !toggle.IsOn && Recorder.DrewText("SOUND OFF"));
        AddStep("switch the spin button off and grey it", () =>
        {
            spin.Enabled = false;
            spin.ScaleTarget!.Get<ShapeView>()!.Tint = ScenePalette.Muted;
        });
        AddAssert("a disabled button ignores clicks", () =>
        {
            // Clicks and checks in one step, so the count is read straight after the ignored
            // click.
            spin.SimulateClick();
            return spins == 1;
        });
        AddStep("switch the spin button back on for the window's pointer", () =>
        {
            spin.Enabled = true;
            spin.ScaleTarget!.Get<ShapeView>()!.Tint = Color.White;
        });
    }

    /// <summary>
    /// The outer object holds the collider and the UiButton, while the rim and text hang under the
    /// face. Scaling the face therefore shrinks the whole drawing and leaves the area that takes
    /// presses at its full 420 by 150.
    /// </summary>
    private static UiButton SpinButton(SceneObject root)
    {
        var button = new SceneObject("Spin", root) { LocalPosition = new Vector3(SpinAt, 0f) };
        SceneSetup.Glow(button, new Vector2(540f, 230f), ScenePalette.Gold.WithAlpha(0.3f), 90f);
        var face = new SceneObject("SpinFace", button);
        face.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(420f, 150f), CornerRadius = 75f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        var rim = new SceneObject("SpinRim", face) { SortingOrder = 1 };
        rim.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(420f, 150f), CornerRadius = 75f, Filled = false, LineWidth = 5f, Color = Color.FromBytes(255, 240, 180) });
        var text = new SceneObject("SpinText", face) { SortingOrder = 2 };
        text.Add(new TextLabel { Text = "SPIN", Font = "bold", FontSize = 76f, Color = Color.White, OutlineWidth = 4f, OutlineColor = ScenePalette.DeepGold });
        button.Add(new BoxCollider { Size = new Vector2(420f, 150f) });
        var ui = button.Add(new UiButton { ScaleTarget = face });
        return ui;
    }

    private static UiToggle SoundToggle(SceneObject root)
    {
        var obj = new SceneObject("Toggle", root) { LocalPosition = new Vector3(ToggleAt, 0f) };
        var track = obj.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(160f, 70f), CornerRadius = 35f, Color = ScenePalette.PanelDark, GradientBottom = ScenePalette.Panel });
        var knob = new SceneObject("Knob", obj) { SortingOrder = 1, LocalPosition = new Vector3(-45f, 0f, 0f) };
        knob.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(58f, 58f), Color = ScenePalette.Ink, GradientBottom = ScenePalette.Muted, Gradient = ShapeGradient.Radial });
        var label = SceneSetup.At(obj, "ToggleText", new Vector2(0f, -75f), new TextLabel { Text = "SOUND OFF", FontSize = 32f, Color = ScenePalette.Muted });
        obj.Add(new BoxCollider { Size = new Vector2(160f, 70f) });
        obj.Add(new UiButton());
        var toggle = obj.Add(new UiToggle());
        // The look is updated here and nowhere else, so the knob at -45, the dark track and the
        // SOUND OFF text built above have to match a toggle that starts off.
        toggle.Changed += (_, on) =>
        {
            // At 45 the knob, 29 in radius, reaches 74 of the track's half width of 80, which
            // leaves a gap of 6 on either side.
            knob.LocalPosition = new Vector3(on ? 45f : -45f, 0f, 0f);
            track.Color = on ? ScenePalette.Emerald : ScenePalette.PanelDark;
            label.Text = on ? "SOUND ON" : "SOUND OFF";
            label.Color = on ? ScenePalette.Ink : ScenePalette.Muted;
        };
        return toggle;
    }

    /// <summary>
    /// Takes the first match by object name, so a name looked up here should be unique in the
    /// scene.
    /// </summary>
    private DrawRecord? Drawn(string name) => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == name);

    /// <summary>
    /// The length of the world matrix's first row is the scale along the object's own x axis,
    /// parents included and whatever the rotation: a row of (0.9, 0, 0) gives 0.9.
    /// </summary>
    private float DrawnScale(string name) => Drawn(name) is { } record ? new Vector3(record.Command.World.M11, record.Command.World.M12, record.Command.World.M13).Length() : float.NaN;
}
