using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Content;

/// <summary>
/// A bundle's sound aliases: the text asset "sounds" with one "name = built-in clip" a line
/// ('#' starts a comment), so a bundle can name the game's synthesized clips without carrying wave files.
/// </summary>
public static class SoundAliases
{
    public const string ASSET = "sounds";

    /// <summary>
    /// Registers each name in the engine's sound library as a copy of its built-in clip (the built-in
    /// clips first when the library lacks them), so any tag finds it under its bare name; a name already
    /// registered is kept.
    /// </summary>
    public static void RegisterBuiltIn(Engine engine, IEnumerable<(string Name, string BuiltIn)> aliases)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(aliases);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        foreach (var (name, builtIn) in aliases)
        {
            if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
            {
                library.Register(clip.Named(name));
            }
        }
    }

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
