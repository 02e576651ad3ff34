/*
 * Assembles the JSON text of a layered banner animation, in which each layer is addressed by path
 * and has its own keyframe tracks. Json joins fixed layers with ones generated by Coin and
 * Sparkle, which differ only in path, position and timing. The generated pieces end in a comma, so
 * they must stand between other layers, and the hand-written Sparkle4 closes the list without one.
 */
using System.Globalization;

namespace Frelvik.TestScenes;

/// <summary>The "5 OF A KIND" banner as layer-animation data: 90 frames at 30 fps, the way an exported clip arrives.</summary>
internal static class BannerClip
{
    /// <summary>
    /// Must agree with the "length" written as a plain number in the text. Frames run from 0 to 89,
    /// three seconds at 30 fps.
    /// </summary>
    public const int Length = 90;

    /// <summary>
    /// Built anew on each read. Two keys with the same value hold a layer still: "Ribbon/Kind"
    /// waits at [90, -70] until frame 12. Sparkle keys must stay in rising order before the last
    /// one at 89; the latest, Sparkle3, has 32, 40 and 72.
    /// </summary>
    public static string Json => """
        { "frameRate": 30, "length": 90,
          "layers": [
            { "path": "Glow",
              "opacity": [ { "frame": 0, "value": 0 }, { "frame": 14, "value": 0.9, "ease": "QuadOut" }, { "frame": 50, "value": 0.55, "ease": "SineInOut" }, { "frame": 89, "value": 0.9 } ],
              "scale": [ { "frame": 0, "value": 0.3 }, { "frame": 14, "value": 1, "ease": "CubicOut" } ] },
            { "path": "Rays",
              "opacity": [ { "frame": 0, "value": 0 }, { "frame": 18, "value": 1 } ],
              "rotation": [ { "frame": 0, "value": 0 }, { "frame": 89, "value": 30 } ] },
            { "path": "Ribbon",
              "scale": [ { "frame": 0, "value": 0.15, "ease": "BackOut" }, { "frame": 10, "value": 1.08, "ease": "SineOut" }, { "frame": 16, "value": 1 } ],
              "rotation": [ { "frame": 0, "value": -8, "ease": "BackOut" }, { "frame": 12, "value": 0 } ] },
            { "path": "Ribbon/Border",
              "tint": [ { "frame": 0, "value": "#FFFFFFFF" }, { "frame": 16, "value": "#FFFFFFFF", "ease": "QuadOut" }, { "frame": 28, "value": "#FFC83CFF" } ] },
            { "path": "Ribbon/Five",
              "scale": [ { "frame": 0, "value": 0 }, { "frame": 8, "value": 0, "ease": "ElasticOut" }, { "frame": 26, "value": 1 } ],
              "rotation": [ { "frame": 0, "value": -20 }, { "frame": 8, "value": -20, "ease": "BackOut" }, { "frame": 22, "value": 0 } ] },
            { "path": "Ribbon/Kind",
              "position": [ { "frame": 0, "value": [90, -70] }, { "frame": 12, "value": [90, -70], "ease": "BackOut" }, { "frame": 24, "value": [90, 0] } ],
              "opacity": [ { "frame": 0, "value": 0 }, { "frame": 12, "value": 0 }, { "frame": 20, "value": 1 } ] },
        """ + Coin("CoinLeft", -1150, -690, 0) + Coin("CoinRight", 1150, 690, 4) + Sparkle("Sparkle1", 20, 0) + Sparkle("Sparkle2", 26, 6) + Sparkle("Sparkle3", 32, 12) + """
            { "path": "Sparkle4",
              "visible": [ { "frame": 0, "value": false }, { "frame": 38, "value": true } ],
              "scale": [ { "frame": 38, "value": 0 }, { "frame": 46, "value": 1.2, "ease": "SineInOut" }, { "frame": 60, "value": 0.4, "ease": "SineInOut" }, { "frame": 75, "value": 1 } ] }
          ] }
        """;

    // A coin flies in from the side and keeps turning: its sprite steps through the eight coin frames.
    private static string Coin(string path, int fromX, int toX, int firstFrame)
    {
        // Thirty keys, one every third frame from 0 to 87, step through coin-0 to coin-7 and wrap
        // around. With a first frame of 4 the right coin starts at coin-4 and reaches coin-0 at
        // frame 12, half a cycle apart from the left one.
        var keys = string.Join(", ", Enumerable.Range(0, 30).Select(i =>
            string.Create(CultureInfo.InvariantCulture, $$"""{ "frame": {{i * 3}}, "value": "builtin/coin-{{(i + firstFrame) % 8}}" }""")));
        // In a literal with two dollar signs single braces are plain JSON and double ones insert
        // values. The coin waits at fromX until frame 6 and arrives at toX on frame 22. The blank
        // last line puts the next layer on a line of its own.
        return string.Create(CultureInfo.InvariantCulture, $$"""
            { "path": "{{path}}",
              "position": [ { "frame": 0, "value": [{{fromX}}, 0] }, { "frame": 6, "value": [{{fromX}}, 0], "ease": "BackOut" }, { "frame": 22, "value": [{{toX}}, 0] } ],
              "sprite": [ {{keys}} ] },

            """);
    }

    // A star glint that pops up after the banner lands and pulses.
    private static string Sparkle(string path, int appear, int phase) => string.Create(CultureInfo.InvariantCulture, $$"""
            { "path": "{{path}}",
              "visible": [ { "frame": 0, "value": false }, { "frame": {{appear}}, "value": true } ],
              "rotation": [ { "frame": 0, "value": 45 }, { "frame": 89, "value": 225 } ],
              "scale": [ { "frame": {{appear}}, "value": 0, "ease": "BackOut" }, { "frame": {{appear + 8}}, "value": 1.3, "ease": "SineInOut" }, { "frame": {{appear + 8 + 20 + phase}}, "value": 0.5, "ease": "SineInOut" }, { "frame": 89, "value": 1 } ] },

            """);
}
