namespace Frelvik.Game.CasinoBuilder.Story;

/// <summary>
/// One dialog of a story sequence, authored with its graph: the text in the tagged dialog format,
/// in which a placeholder is written as its name in square brackets ("[name]"), and the names of
/// the placeholders it holds (the dialog node offers one text input per name).
/// </summary>
public sealed class StorySequenceDialog
{
    /// <summary>The names of the placeholders that occur in <see cref="lines"/>.</summary>
    public string[] dialogVariables { get; set; } = [];

    /// <summary>The dialog text.</summary>
    public string lines { get; set; } = string.Empty;
}
