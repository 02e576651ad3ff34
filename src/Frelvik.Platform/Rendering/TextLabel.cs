using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>A line or block of text on an object.</summary>
public sealed class TextLabel : Renderable
{
    private readonly TextCommand command = new();

    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 32f;

    public string Font { get; set; } = "default";

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public Vector2 Box { get; set; }

    protected override void Collect(DrawList list)
    {
        if (Text.Length == 0)
        {
            return;
        }

        command.Text = Text;
        command.FontSize = FontSize;
        command.Font = Font;
        command.Color = Color;
        command.Alignment = Alignment;
        command.Box = Box;
        list.Add(command, this);
    }
}
