using Frelvik.Platform.Core;
using Frelvik.Platform.Text;

namespace Frelvik.Game.Content.Localisation;

/// <summary>
/// The fonts the game adds to the engine's: a CJK face for Japanese, Chinese and Korean texts
/// (DejaVu covers Latin, Cyrillic and Greek). Without the CJK file those texts keep the default
/// font, logged once.
/// </summary>
public static class GameFonts
{
    public const string CJK_FONT = "cjk";

    public const string CJK_FONT_PATH = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    /// <summary>Registers the CJK font when its file exists; true when it does.</summary>
    public static bool Register(FontLibrary fonts, EngineLog log, string path = CJK_FONT_PATH)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        ArgumentNullException.ThrowIfNull(log);
        if (!File.Exists(path))
        {
            log.Warning($"no CJK font at {path}; Japanese, Chinese and Korean texts use the default font");
            return false;
        }

        fonts.Register(CJK_FONT, path);
        return true;
    }
}
