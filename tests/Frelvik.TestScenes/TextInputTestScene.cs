/*
 * Lays out a settings panel from the Slider, Field and Well helpers, then plays one continuous
 * session on it through a single simulated pointer. The controls report through Changed events,
 * which redraw the slider fill, the percentage and the character counter, and the checks compare
 * both the control's value and the text that was drawn. The steps build on one another: a drag
 * starts from where the previous one left the handle, and the name is corrected from what was
 * typed before. Moving or removing a step therefore changes what the later ones find.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.TestScenes;

/// <summary>
/// A settings panel: music and effects volume sliders set from code and dragged past their ends,
/// a name field tapped, typed into and corrected with backspace, then a message field that takes
/// the focus over, stops at its maximum length and wraps its text with a character counter.
/// </summary>
public sealed class TextInputTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// The track is centred on its row position, so value 0 lies 280 to the left and value 1 lies
    /// 280 to the right. Drawing, the slider and the drag targets share this number.
    /// </summary>
    private const float TrackLength = 560f;
    private const float FieldWidth = 1080f;
    private const int MessageMax = 120;
    /// <summary>
    /// The positions here place the controls and are also where the pointer presses, so a moved
    /// control takes its gestures along.
    /// </summary>
    private static readonly Vector2 MusicAt = new(90f, 170f);
    private static readonly Vector2 EffectsAt = new(90f, 70f);
    private static readonly Vector2 NameAt = new(0f, -100f);
    private static readonly Vector2 MessageAt = new(0f, -295f);

    /// <summary>
    /// Has 128 characters, 8 more than MessageMax; it must stay longer than the limit, or the check
    /// that typing stops there proves nothing.
    /// </summary>
    private const string Message = "Hi! The daily wheel stopped on 5,000 coins but my balance did not change after the spin. Could you look into it, please? Thanks!";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Text field and sliders", "volume sliders dragged past their ends, fields focused by tap, typing, backspace, wrap");
        Panel(root);
        var music = Slider(root, "Music", "MUSIC", MusicAt, ScenePalette.Gold);
        var effects = Slider(root, "Effects", "EFFECTS", EffectsAt, ScenePalette.Emerald);
        var name = Field(root, "Name", "YOUR NAME", NameAt, new Vector2(FieldWidth, 70f), multiline: false);
        var message = Field(root, "Message", "MESSAGE", MessageAt, new Vector2(FieldWidth, 170f), multiline: true);
        message.MaxLength = MessageMax;
        var counter = SceneSetup.At(root, "Counter", new Vector2(0f, -412f), new TextLabel { Text = $"0/{MessageMax} Characters", FontSize = 26f, Color = ScenePalette.Muted, Alignment = TextAlignment.Right, Box = new Vector2(FieldWidth, 0f) });
        // Runs only on a change, which is why the counter's starting text is written out above.
        message.Changed += (_, text) => counter.Text = $"{text.Length}/{MessageMax} Characters";
        // Shared by the steps below and filled by the first drag, so that step has to run before
        // the others that use the pointer.
        var pointer = (ScenePointer?)null;

        AddUntilStep("the panel is drawn", () => Recorder.DrewText("MUSIC") && Recorder.DrewText("0%"));
        AddStep("set the volumes from code", () =>
        {
            music.Value = 0.75f;
            effects.Value = 0.5f;
        });
        AddUntilStep("the percentages follow", () => Recorder.DrewText("75%") && Recorder.DrewText("50%"));
        AddStep("drag the effects slider far past its right end", () =>
        {
            pointer = ScenePointer.For(Engine);
            // Effects stands at 0.5, so its handle is at the row's centre. The move ends 900 to
            // the right, well past the end at 280, and drifts 40 upwards as well, which must not
            // disturb the value.
            pointer.Press(EffectsAt);
            pointer.Move(EffectsAt, EffectsAt + new Vector2(900f, 40f), 20);
            pointer.Release();
        });
        // Waits for the queued gesture to finish before trusting the value, so a drag that only
        // passes through full volume doesn't count.
        AddUntilStep("it stops at full volume", () => !pointer!.IsBusy && effects.Value == 1f && Recorder.DrewText("100%"));
        AddStep("drag the music slider far past its left end", () =>
        {
            // Music stands at 0.75, with its handle 140 right of the centre, so this press lands
            // on the bare track instead of the handle.
            pointer!.Press(MusicAt);
            pointer.Move(MusicAt, MusicAt - new Vector2(900f, 0f), 20);
            pointer.Release();
        });
        AddUntilStep("it stops at silence", () => !pointer!.IsBusy && music.Value == 0f && Recorder.DrewText("0%"));
        AddStep("drag both back to three quarters and a half", () =>
        {
            // Three quarters is a quarter of the track right of centre: 560 × 0.25 = 140. The drag
            // starts at the left end, 280 left of centre, where the previous drag left the handle.
            var musicTarget = MusicAt + new Vector2(TrackLength * 0.25f, 0f);
            pointer!.Press(MusicAt - new Vector2(TrackLength / 2f, 0f));
            pointer.Move(MusicAt - new Vector2(TrackLength / 2f, 0f), musicTarget, 15);
            pointer.Release();
            // A tap on the centre of the track alone must set 0.5, without a drag.
            pointer.Tap(EffectsAt);
        });
        // The dragged value gets a tolerance of 0.001, about half a unit on this track; the tapped
        // centre must be exactly 0.5.
        AddUntilStep("the sliders rest there", () => !pointer!.IsBusy && MathF.Abs(music.Value - 0.75f) < 0.001f && effects.Value == 0.5f);
        AddStep("tap the name field and type", () =>
        {
            // The tap comes first because the typed text goes to the field that has the focus.
            pointer!.Tap(NameAt);
            pointer.Type("Lucky Loo");
        });
        AddUntilStep("the name field shows it with its caret", () => !pointer!.IsBusy && name.IsSelected && Recorder.DrewText("Lucky Loo"));
        AddStep("press backspace", () => pointer!.PressKey(Key.Backspace));
        AddUntilStep("the last letter is gone", () => !pointer!.IsBusy && name.Text == "Lucky Lo");
        AddStep("type the right one", () => pointer!.Type("u"));
        AddUntilStep("the name reads right", () => !pointer!.IsBusy && name.Text == "Lucky Lou" && Recorder.DrewText("Lucky Lou"));
        AddStep("tap the message field and type a long message", () =>
        {
            pointer!.Tap(MessageAt);
            pointer.Type(Message);
        });
        // Checks both fields, since selecting the message must also deselect the name.
        AddUntilStep("the focus moved and the message stopped at its maximum", () => !pointer!.IsBusy && message.IsSelected && !name.IsSelected && message.Text.Length == MessageMax);
        AddAssert("the message wraps onto several lines and the counter shows the length", () => message.LineCount >= 2 && Recorder.DrewText($"{MessageMax}/{MessageMax} Characters"));
    }

    private static void Panel(SceneObject root)
    {
        // Spans y from 305 down to -495, enough for the title at 255 and the counter at -412. The
        // negative sorting orders run glow, panel, rim from back to front and keep them behind the
        // controls. Title and divider hang on the root, so their positions are not relative to the
        // panel.
        var panel = new SceneObject("Panel", root) { LocalPosition = new Vector3(0f, -95f, 0f), SortingOrder = -10 };
        SceneSetup.Glow(panel, new Vector2(1400f, 960f), ScenePalette.Violet.WithAlpha(0.25f), 120f).Object.SortingOrder = -11;
        panel.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1240f, 800f), CornerRadius = 40f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
        var rim = new SceneObject("PanelRim", panel) { SortingOrder = -9 };
        rim.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1240f, 800f), CornerRadius = 40f, Filled = false, LineWidth = 5f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        SceneSetup.At(root, "PanelTitle", new Vector2(0f, 255f), new TextLabel { Text = "SETTINGS", Font = "bold", FontSize = 48f, Color = ScenePalette.Gold, OutlineWidth = 2f, OutlineColor = ScenePalette.DeepGold });
        SceneSetup.At(root, "Divider", new Vector2(0f, 8f), new ShapeView { Size = new Vector2(1120f, 3f), Color = ScenePalette.Muted.WithAlpha(0.4f) });
    }

    /// <summary>A volume row: its name, a track with a gold fill up to a round handle, and the percentage.</summary>
    private static UiSlider Slider(SceneObject root, string name, string caption, Vector2 at, Color fillColor)
    {
        SceneSetup.At(root, name + "Caption", new Vector2(-410f, at.Y), new TextLabel { Text = caption, Font = "bold", FontSize = 36f, Color = ScenePalette.Ink });
        var percent = SceneSetup.At(root, name + "Percent", new Vector2(460f, at.Y), new TextLabel { Text = "0%", Font = "bold", FontSize = 34f, Color = ScenePalette.Gold, Alignment = TextAlignment.Right, Box = new Vector2(120f, 0f) });
        var obj = new SceneObject(name + "Slider", root) { LocalPosition = new Vector3(at, 0f) };
        // The extra 24 adds 12 at either end, the corner radius, so the rounded caps lie outside
        // the usable track.
        obj.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(TrackLength + 24f, 24f), CornerRadius = 12f, Color = ScenePalette.PanelDark, GradientBottom = Color.FromBytes(10, 8, 20) });
        var fill = new SceneObject(name + "Fill", obj) { SortingOrder = 1 };
        var fillView = fill.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(24f, 16f), CornerRadius = 8f, Color = fillColor, GradientBottom = Color.Lerp(fillColor, Color.Black, 0.35f) });
        var handle = new SceneObject(name + "Handle", obj) { SortingOrder = 3 };
        SceneSetup.Glow(handle, new Vector2(110f, 110f), fillColor.WithAlpha(0.45f), 30f).Object.SortingOrder = 2;
        handle.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(54f, 54f), Color = Color.White, GradientBottom = Color.Lerp(fillColor, Color.White, 0.3f), Gradient = ShapeGradient.Radial });
        // Larger than the drawn track: 70 high, and reaching 30 past either end, which covers the
        // handle's radius of 27 when it rests there.
        obj.Add(new BoxCollider { Size = new Vector2(TrackLength + 60f, 70f) });
        // The slider receives the handle to move; Show below only updates the fill and the
        // percentage.
        var slider = obj.Add(new UiSlider { TrackLength = TrackLength, Handle = handle });
        // Keeps the fill's left edge at the track's start by moving its centre as it grows: at 0.5
        // the width is 280 and the centre -280 + 140 = -140. The width never drops below 16, its
        // height, so at 0 a round dot remains instead of a squashed shape.
        void Show(float value)
        {
            var width = MathF.Max(16f, value * TrackLength);
            fillView.Size = new Vector2(width, 16f);
            fill.LocalPosition = new Vector3((-TrackLength / 2f) + (width / 2f), 0f, 0f);
            percent.Text = $"{MathF.Round(value * 100f)}%";
        }

        // Draws the starting state directly, without waiting for a first Changed.
        Show(0f);
        slider.Changed += (_, value) => Show(value);
        return slider;
    }

    /// <summary>
    /// A field with its caption above it: a dark well with a soft rim while idle (the field's
    /// unselected background, hidden while it has the focus, showing the lit well with a gold rim
    /// beneath it) and left-aligned text.
    /// </summary>
    private static UiTextInput Field(SceneObject root, string name, string caption, Vector2 at, Vector2 size, bool multiline)
    {
        // The left-aligned box is 220 wide and centred 110 in from the field's left edge, so the
        // caption starts flush with it.
        SceneSetup.At(root, name + "Caption", at + new Vector2((-size.X / 2f) + 110f, (size.Y / 2f) + 28f), new TextLabel { Text = caption, Font = "bold", FontSize = 28f, Color = ScenePalette.Muted, Alignment = TextAlignment.Left, Box = new Vector2(220f, 0f) });
        var obj = new SceneObject(name + "Field", root) { LocalPosition = new Vector3(at, 0f) };
        // The focus well has the lower order, so the idle well covers it until that one is hidden.
        Well(obj, name + "FocusWell", size, 0, Color.FromBytes(44, 36, 76), ScenePalette.Gold, 4f);
        var idle = Well(obj, name + "IdleWell", size, 1, Color.FromBytes(18, 14, 32), ScenePalette.Muted.WithAlpha(0.6f), 3f);
        var textObject = new SceneObject(name + "Text", obj) { SortingOrder = 3 };
        // Leaves a margin of 24 on either side of the text.
        var label = textObject.Add(new TextLabel { FontSize = 34f, Color = ScenePalette.Ink, Alignment = TextAlignment.Left, Box = new Vector2(size.X - 48f, 0f) });
        obj.Add(new BoxCollider { Size = size });
        return obj.Add(new UiTextInput { Label = label, Multiline = multiline, UnselectedBackground = idle });
    }

    /// <summary>
    /// The rim is a child of the well, so the returned object stands for both, and the idle well
    /// can be handed over as one background.
    /// </summary>
    private static SceneObject Well(SceneObject parent, string name, Vector2 size, int order, Color color, Color rimColor, float rimWidth)
    {
        var well = new SceneObject(name, parent) { SortingOrder = order };
        well.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 18f, Color = color, GradientBottom = Color.Lerp(color, Color.Black, 0.3f) });
        var rim = new SceneObject(name + "Rim", well) { SortingOrder = order };
        rim.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 18f, Filled = false, LineWidth = rimWidth, Color = rimColor });
        return well;
    }
}
