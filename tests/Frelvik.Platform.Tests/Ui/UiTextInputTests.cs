/*
 * Checks a text field from tap to label: how it gains and loses the focus, edits at the caret,
 * keeps to its length limit, wraps, submits and blinks its caret. Typing and key presses go into
 * the headless host's input and reach the selected field when frames run, so a test first selects
 * a field, by tap or from code, then types and runs frames. Text set from code needs neither
 * selection nor a frame. Changes are gathered in one shared list, with the field's name in front.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Platform.Tests.Ui;

public sealed class UiTextInputTests : IDisposable
{
    /// <summary>
    /// The two fields lie 300 apart with colliders 60 high, so a tap on one can't hit the other.
    /// </summary>
    private static readonly Vector2 NameAt = new(0f, 200f);
    private static readonly Vector2 MessageAt = new(0f, -100f);

    private readonly HeadlessHost host = new();
    private readonly List<string> changes = [];

    public void Dispose() => host.Dispose();

    /// <summary>A field of <paramref name="width"/> × 60 whose label wraps in that width, text from the left.</summary>
    private UiTextInput Field(string name, Vector2 at, float width = 600f, int maxLength = 0)
    {
        var obj = new SceneObject(name) { LocalPosition = new Vector3(at, 0f) };
        obj.Add(new BoxCollider { Size = new Vector2(width, 60f) });
        obj.Add(new TextLabel { Box = new Vector2(width, 0f), Alignment = TextAlignment.Left, FontSize = 32f });
        var field = obj.Add(new UiTextInput { MaxLength = maxLength });
        // The name in front tells whose change it was when a test has two fields.
        field.Changed += (f, text) => changes.Add($"{f.Name}:{text}");
        return field;
    }

    private void Tap(Vector2 world)
    {
        host.TapWorld(world);
        host.RunFrames(2);
    }

    private void Type(string text)
    {
        // All of the text goes in as one batch, handled in the single frame that follows.
        host.Input.Type(text);
        host.RunFrames(1);
    }

    [Fact]
    public void A_tapped_field_takes_the_typing_and_shows_it_on_its_label()
    {
        var field = Field("name", NameAt);
        host.RunFrames(1);
        // Typing with no field selected is lost, not held back: the text after the tap below has
        // no trace of it.
        Type("ignored while not selected");
        Assert.Equal(string.Empty, field.Text);

        Tap(NameAt);
        Type("Ada ");
        Type("Lovelace");

        Assert.True(field.IsSelected);
        Assert.Equal("Ada Lovelace", field.Text);
        Assert.Equal("Ada Lovelace", field.Label!.Text);
        // One event comes for each batch typed, not for each character, and it carries the whole
        // text so far.
        Assert.Equal(["name:Ada ", "name:Ada Lovelace"], changes);
    }

    [Fact]
    public void Focus_moves_to_the_field_tapped_and_leaves_on_a_tap_elsewhere()
    {
        var name = Field("name", NameAt);
        var message = Field("message", MessageAt);
        host.RunFrames(1);

        Tap(NameAt);
        Assert.True(name.IsSelected);
        Assert.False(message.IsSelected);

        Tap(MessageAt);
        Type("hi");
        Assert.False(name.IsSelected);
        Assert.True(message.IsSelected);
        Assert.Equal(string.Empty, name.Text);
        Assert.Equal("hi", message.Text);

        // Selecting from code takes the focus from the other field just as a tap does.
        name.Select();
        Assert.True(name.IsSelected);
        Assert.False(message.IsSelected);

        // This point is 350 below the message field, whose collider reaches 30 from its centre, so
        // the tap hits neither field.
        Tap(new Vector2(0f, -450f));
        Assert.False(name.IsSelected);
        Assert.False(message.IsSelected);
    }

    [Fact]
    public void A_disabled_field_is_not_selected_and_disabling_a_selected_one_deselects_it()
    {
        var field = Field("name", NameAt);
        host.RunFrames(1);
        Tap(NameAt);

        // The focus is lost in the setter itself, as no frame runs before the check.
        field.Enabled = false;
        Assert.False(field.IsSelected);
        Tap(NameAt);
        Type("x");
        Assert.False(field.IsSelected);
        Assert.Equal(string.Empty, field.Text);
    }

    [Theory]
    [InlineData(5, "abcdefgh", "abcde")]
    [InlineData(3, "ab😀c", "abc")]     // a pair that would pass the limit is left out whole
    [InlineData(4, "ab😀c", "ab😀")]
    [InlineData(0, "no limit at all", "no limit at all")]
    public void Typing_stops_at_the_maximum_length(int maxLength, string typed, string expected)
    {
        // The limit counts UTF-16 units, and 0 means none. With a limit of 3, "ab" uses two, the
        // emoji needs two more and is skipped, and the "c" after it still fits; with 4 the emoji
        // fills the field and "c" is dropped.
        var field = Field("message", MessageAt, maxLength: maxLength);
        host.RunFrames(1);
        field.Select();

        Type(typed);

        Assert.Equal(expected, field.Text);
    }

    [Theory]
    [InlineData(5, "abcdefgh", "abcde")]
    [InlineData(3, "ab😀", "ab")]
    public void Text_set_from_code_is_cut_to_the_maximum_too(int maxLength, string set, string expected)
    {
        var field = Field("message", MessageAt, maxLength: maxLength);
        field.Text = set;
        Assert.Equal(expected, field.Text);
        // The caret goes to the end of the cut text, so to 5 for "abcde" and 2 for "ab".
        Assert.Equal(expected.Length, field.Caret);
    }

    [Fact]
    public void Backspace_and_the_arrow_keys_edit_at_the_caret()
    {
        var field = Field("name", NameAt);
        host.RunFrames(1);
        field.Select();
        Type("abcd");
        Assert.Equal(4, field.Caret);

        // Two presses take the caret from 4 to 2, so the X lands between b and c and leaves the
        // caret at 3. Frames run after each press so that both are handled.
        host.Input.PressKey(Key.Left);
        host.RunFrames(2);
        host.Input.PressKey(Key.Left);
        host.RunFrames(2);
        Type("X");
        Assert.Equal("abXcd", field.Text);
        Assert.Equal(3, field.Caret);

        // The Backspace key and a typed \b do the same thing: the first removes X, the second b,
        // which leaves "acd" with the caret at 1.
        host.Input.PressKey(Key.Backspace);
        host.RunFrames(2);
        Type("\b");
        Assert.Equal("acd", field.Text);
        Assert.Equal(1, field.Caret);

        // The first of the three removes "a"; the other two find nothing before the caret and
        // change nothing.
        Type("\b\b\b");
        Assert.Equal("cd", field.Text);
        Assert.Equal(0, field.Caret);

        host.Input.PressKey(Key.Right);
        host.RunFrames(2);
        Type("!");
        Assert.Equal("c!d", field.Text);
    }

    [Fact]
    public void Backspace_removes_a_surrogate_pair_whole_and_the_caret_never_splits_one()
    {
        var field = Field("name", NameAt);
        host.RunFrames(1);
        field.Select();
        Type("a😀b");

        // The emoji takes units 1 and 2, so a caret at 2 would stand inside it and is moved back
        // to 1. At 3 the caret is just behind it, and one backspace removes both units.
        field.Caret = 2;
        Assert.Equal(1, field.Caret);
        field.Caret = 3;
        Type("\b");
        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void Enter_submits_a_single_line_field_and_breaks_the_line_of_a_multiline_one()
    {
        var name = Field("name", NameAt);
        var message = Field("message", MessageAt);
        message.Multiline = true;
        var submitted = new List<string>();
        name.Submitted += (_, text) => submitted.Add(text);
        message.Submitted += (_, text) => submitted.Add(text);
        host.RunFrames(1);

        name.Select();
        // The line break submits "Ada" and deselects the field, so the rest of the same batch is
        // dropped.
        Type("Ada\nlost");
        Assert.Equal(["Ada"], submitted);
        Assert.Equal("Ada", name.Text);
        Assert.False(name.IsSelected);

        message.Select();
        Type("one\ntwo");
        Assert.Equal("one\ntwo", message.Text);
        Assert.Equal(2, message.LineCount);
        // Still the one entry from the name field: in a multiline field the break became text and
        // submitted nothing.
        Assert.Single(submitted);
    }

    [Fact]
    public void Control_characters_other_than_backspace_and_enter_are_not_typed_and_tags_show_as_typed()
    {
        var field = Field("name", NameAt);
        host.RunFrames(1);
        field.Select();

        // The tab and the bell are dropped, which leaves 8 characters. 8 glyphs on the label mean
        // the tags were drawn as plain text and not read as markup.
        Type("<b>\tx\u0007</b>");

        Assert.Equal("<b>x</b>", field.Text);
        Assert.Equal(8, field.Label!.Layout.Glyphs.Count);
    }

    [Fact]
    public void A_long_text_in_a_narrow_field_wraps_onto_more_lines()
    {
        const string Long = "Dear support, my coins did not arrive after the daily bonus wheel stopped";
        var narrow = Field("narrow", MessageAt, width: 240f);
        var wide = Field("wide", NameAt, width: 1800f);
        // An empty field counts as one line, not zero.
        Assert.Equal(1, narrow.LineCount);

        narrow.Text = Long;
        wide.Text = Long;

        Assert.Equal(1, wide.LineCount);
        Assert.InRange(narrow.LineCount, 4, 20);
        // The 0.01 allows for rounding in the measured widths.
        Assert.All(narrow.Label!.Layout.Lines, line => Assert.True(line.Width <= 240f + 0.01f, $"a line of {line.Width} overflows"));

        // A break at the very end is the edge case here: the field's count must agree with the
        // label's layout.
        narrow.Text = Long + "\n";
        Assert.Equal(narrow.Label!.Layout.Lines.Count, narrow.LineCount);
    }

    [Fact]
    public void Text_set_from_code_notifies_only_when_it_changes_and_notification_is_asked()
    {
        var field = Field("email", NameAt);

        // Just the first of these four raises an event: the second sets the same text, the third
        // asks for silence, and null counts as empty, which the text already is.
        field.Text = "a@b.casino";
        field.Text = "a@b.casino";
        field.SetText(string.Empty, notify: false);
        field.SetText(null);

        Assert.Equal(["email:a@b.casino"], changes);
        Assert.Equal(string.Empty, field.Text);
    }

    [Fact]
    public void The_caret_blinks_while_selected_and_follows_the_text()
    {
        var field = Field("name", NameAt);
        host.RunFrames(1);
        Assert.False(field.CaretShown);

        field.Select();
        host.RunFrames(1);
        Assert.True(field.CaretShown);
        var emptyX = field.CaretPosition.X;

        Type("WWW");
        var typedX = field.CaretPosition.X;
        Assert.True(typedX > emptyX + 30f, $"the caret stayed at {typedX}");
        // The caret's position is its middle, so half its width is taken off before comparing with
        // the line's right end, to within 2 units.
        Assert.Equal(field.Label!.Layout.Lines[0].Left + field.Label.Layout.Lines[0].Width, typedX - (field.CaretWidth / 2f), 2f);

        // The host steps 60 frames a second, so 33 frames are 0.55 seconds.
        host.RunFrames(33); // past half a second with no typing: the blink hides it
        Assert.False(field.CaretShown);
        // An edit brings a hidden caret back at once, and with one W less it stands further left.
        Type("\b");
        Assert.True(field.CaretShown);
        Assert.True(field.CaretPosition.X < typedX);

        field.Deselect();
        host.RunFrames(1);
        Assert.False(field.CaretShown);
    }

    [Fact]
    public void The_unselected_background_shows_only_while_the_field_is_not_selected()
    {
        var field = Field("name", NameAt);
        var background = new SceneObject("background", field.Object);
        field.UnselectedBackground = background;
        host.RunFrames(1);
        Assert.True(background.ActiveSelf);

        Tap(NameAt);
        Assert.False(background.ActiveSelf);

        // Selecting and deselecting switch the background directly; no frame has to run in
        // between.
        field.Deselect();
        Assert.True(background.ActiveSelf);
    }
}
