using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Ui;

/// <summary>
/// A text field: needs a collider on its object. A tap on that collider selects the field (and
/// deselects any other field of the engine); a press anywhere else deselects it. While selected it
/// takes the frame's typed characters (<see cref="InputState.TypedText"/>) in the update phase:
/// they go in at the <see cref="Caret"/> up to <see cref="MaxLength"/>, '\b' removes the character
/// before the caret, Left and Right move the caret, and Enter breaks the line of a
/// <see cref="Multiline"/> field or submits a single-line one (<see cref="Submitted"/>, then the field
/// is deselected). <see cref="Changed"/> is raised once a frame the text changed, and when code sets
/// it (unless told not to). The text is shown by <see cref="Label"/>, which also wraps it
/// (<see cref="LineCount"/>); a blinking caret is drawn there while selected, on unscaled time.
/// Loop thread only.
/// </summary>
public sealed partial class UiTextInput : Component
{
    private string text = string.Empty;
    private int caret;

    /// <summary>Raised with the field and its new text when the text changed (typing, backspace, or code with notification).</summary>
    public event Action<UiTextInput, string>? Changed;

    /// <summary>Raised with the field and its text when Enter is typed into a single-line field.</summary>
    public event Action<UiTextInput, string>? Submitted;

    /// <summary>The text held; setting it cuts it to <see cref="MaxLength"/>, puts the caret at its end and raises <see cref="Changed"/> when it changed.</summary>
    public string Text
    {
        get => text;
        set => SetText(value);
    }

    /// <summary>The most characters (UTF-16 units) the field holds; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Enter types a line break instead of submitting.</summary>
    public bool Multiline { get; set; }

    /// <summary>True while the field takes the keyboard.</summary>
    public bool IsSelected { get; private set; }

    /// <summary>Where typing goes in, 0 to the text's length; setting it clamps and never splits a surrogate pair.</summary>
    public int Caret
    {
        get => caret;
        set
        {
            caret = Math.Clamp(value, 0, text.Length);
            if (caret > 0 && caret < text.Length && char.IsLowSurrogate(text[caret]) && char.IsHighSurrogate(text[caret - 1]))
            {
                caret--;
            }

            RestartBlink();
        }
    }

    /// <summary>
    /// The label that shows the text (default: the one on the field's object). The
    /// field writes its text there and turns its style tags off, so what was typed shows as typed.
    /// </summary>
    public TextLabel? Label { get; set; }

    /// <summary>An optional background shown while the field is not selected and hidden while it is.</summary>
    public SceneObject? UnselectedBackground { get; set; }

    /// <summary>
    /// The number of lines the text takes as <see cref="Label"/> wraps it (line breaks and word
    /// wrap in its box); at least 1, also for an empty field. Without a label, the line breaks alone count.
    /// </summary>
    public int LineCount
    {
        get
        {
            ShowText();
            return Label is null ? text.Count(c => c == '\n') + 1 : Math.Max(1, Label.Layout.Lines.Count);
        }
    }

    /// <summary>
    /// Sets the text, cut to <see cref="MaxLength"/> (never inside a surrogate pair), with the caret at
    /// its end; <see cref="Changed"/> is raised only when it changes and <paramref name="notify"/> is set.
    /// </summary>
    public void SetText(string? newText, bool notify = true)
    {
        newText = Fit(newText ?? string.Empty);
        var changed = newText != text;
        text = newText;
        caret = text.Length;
        RestartBlink();
        ShowText();
        if (changed && notify)
        {
            Changed?.Invoke(this, text);
        }
    }

    /// <summary>Gives the field the keyboard (taking it from any other field), caret at the end. Nothing while inactive or disabled.</summary>
    public void Select()
    {
        if (!IsActiveAndEnabled || IsSelected)
        {
            return;
        }

        foreach (var other in Engine.FindAll<UiTextInput>())
        {
            if (other != this)
            {
                other.Deselect();
            }
        }

        IsSelected = true;
        caret = text.Length;
        RestartBlink();
        ShowSelection();
    }

    /// <summary>Takes the keyboard from the field.</summary>
    public void Deselect()
    {
        if (!IsSelected)
        {
            return;
        }

        IsSelected = false;
        ShowSelection();
    }

    protected override void OnEnabled() => Engine.AnyPointerPressed += OnAnyPointerPressed;

    protected override void OnStart()
    {
        text = Fit(text);
        caret = Math.Min(caret, text.Length);
        ShowText();
        CreateCaret();
        ShowSelection();
    }

    protected override void OnUpdate()
    {
        if (IsSelected)
        {
            TakeKeyboard(Engine.Input);
        }

        UpdateCaret(Engine.Time.UnscaledDeltaTime);
    }

    protected override void OnDisabled()
    {
        Engine.AnyPointerPressed -= OnAnyPointerPressed;
        Deselect();
    }

    private void OnAnyPointerPressed(PointerEvent e)
    {
        if (e.Collider is { } hit && hit.Object == Object)
        {
            Select();
        }
        else
        {
            Deselect();
        }
    }

    /// <summary>Writes the text to the label, taking the object's own label when none was given.</summary>
    private void ShowText()
    {
        if (Label is null && Owner is { } owner)
        {
            Label = owner.Get<TextLabel>();
        }

        if (Label is null)
        {
            return;
        }

        Label.RichText = false;
        if (Label.Text != text)
        {
            Label.Text = text;
        }
    }

    private void ShowSelection()
    {
        UnselectedBackground?.SetActive(!IsSelected);
        UpdateCaret(0f);
    }
}
