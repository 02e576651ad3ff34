using System.Text;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>
/// Shows the sequence's next dialog in the lobby's character dialog, its placeholders ("[name]")
/// filled from the node's text inputs, and continues when the dialog was read to the end or
/// skipped; the dialog box stays on screen. The node has one text input per distinct placeholder
/// name of all the sequence's dialogs, in order of first appearance. Past the sequence's last
/// dialog (logged by the sequence) it continues without showing one.
/// </summary>
public sealed class ShowNextCharactersDialog : StorySequenceNode
{
    private Dictionary<string, ValueInput<string>> inputs = new(StringComparer.Ordinal);
    private Dictionary<string, string?> read = new(StringComparer.Ordinal);

    /// <summary>The placeholder inputs by name, in order of first appearance.</summary>
    public IReadOnlyDictionary<string, ValueInput<string>> valueInputs => inputs;

    /// <summary>The values read for the current run, by placeholder name.</summary>
    public IReadOnlyDictionary<string, string?> values => read;

    /// <summary>
    /// <paramref name="text"/> with every "[name]" of <paramref name="values"/> replaced by its value
    /// (a missing value removes the placeholder); bracketed names without a value stay as written.
    /// </summary>
    public static string FillPlaceholders(string text, IEnumerable<KeyValuePair<string, string?>> values)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(values);
        var filled = new StringBuilder(text);
        foreach (var (name, value) in values)
        {
            filled.Replace("[" + name + "]", value ?? string.Empty);
        }

        return filled.ToString();
    }

    protected override void RegisterPorts()
    {
        inputs = new(StringComparer.Ordinal);
        read = new(StringComparer.Ordinal);
        foreach (var dialog in sequence?.dialogs ?? [])
        {
            foreach (var name in dialog?.dialogVariables ?? [])
            {
                if (!string.IsNullOrEmpty(name) && !inputs.ContainsKey(name))
                {
                    inputs[name] = AddValueInput<string>(name);
                }
            }
        }

        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow => Run(flow, output));
    }

    private void Run(Flow flow, FlowOutput output)
    {
        read.Clear();
        var dialog = sequence?.GetNextDialog();
        foreach (var (name, input) in inputs)
        {
            read[name] = input.value;
        }

        if (dialog is null || Gui is not { } gui)
        {
            output.Call(flow);
            return;
        }

        gui.ShowCharacterDialog(FillPlaceholders(dialog.lines ?? string.Empty, read), ContinueLater(flow, output));
    }
}
