namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// A text with named placeholders ("Win {amount} coins, {amount}!"): the names in order of first
/// appearance, and the text with each placeholder replaced by its value. "{}" names nothing and
/// stays as it is; a "{" with no "}" after it ends the names.
/// </summary>
public sealed class TextTemplate
{
    /// <summary>What a placeholder's value is before its input is first read.</summary>
    public const string NullValue = "Null";

    private readonly List<string> names;

    public TextTemplate(string? template)
    {
        this.template = template ?? string.Empty;
        names = Placeholders(this.template);
    }

    /// <summary>The template as typed; it is stored unchanged.</summary>
    public string template { get; }

    /// <summary>The placeholder names, each once, in order of first appearance.</summary>
    public IReadOnlyList<string> placeholders => names;

    /// <summary>
    /// The names between each "{" and the next "}" (a name may hold a "{"), each once, in order;
    /// scanning goes on after the "}".
    /// </summary>
    public static List<string> Placeholders(string? template)
    {
        var found = new List<string>();
        var text = template ?? string.Empty;
        var p = 0;
        while ((p = text.IndexOf('{', p)) >= 0)
        {
            var close = text.IndexOf('}', p + 1);
            if (close < 0)
            {
                break;
            }

            var name = text[(p + 1)..close];
            if (name.Length > 0 && !found.Contains(name))
            {
                found.Add(name);
            }

            p = close + 1;
        }

        return found;
    }

    /// <summary>
    /// The template with, for each name in order, every "{name}" replaced by its value from
    /// <paramref name="read"/> (ordinal; no value removes the placeholder). Replacement is
    /// sequential: a value that holds a later name's placeholder has it replaced in turn.
    /// </summary>
    public string Format(Func<string, string?> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        var result = template;
        foreach (var name in names)
        {
            result = result.Replace("{" + name + "}", read(name) ?? string.Empty, StringComparison.Ordinal);
        }

        return result;
    }
}
