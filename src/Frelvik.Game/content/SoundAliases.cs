namespace Frelvik.Game.Content;

/// <summary>
/// A bundle's sound aliases: the text asset "sounds" with one "name = built-in clip" a line
/// ('#' starts a comment), so a bundle can name the game's synthesized clips without carrying wave files.
/// </summary>
public static class SoundAliases
{
    public const string ASSET = "sounds";

    /// <summary>The built-in clip <paramref name="name"/> stands for in <paramref name="text"/>; null when the text does not name it.</summary>
    public static string? Find(string? text, string name)
    {
        foreach (var (alias, clip) in Entries(text))
        {
            if (alias == name)
            {
                return clip;
            }
        }

        return null;
    }

    /// <summary>Every "name = built-in clip" of <paramref name="text"/>, in order; lines without both are left out.</summary>
    public static IEnumerable<(string Name, string Clip)> Entries(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            yield break;
        }

        foreach (var line in text.Split('\n'))
        {
            var content = line.Split('#')[0];
            var equals = content.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0 && content[(equals + 1)..].Trim() is { Length: > 0 } clip)
            {
                yield return (content[..equals].Trim(), clip);
            }
        }
    }
}
