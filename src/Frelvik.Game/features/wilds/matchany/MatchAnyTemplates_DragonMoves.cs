/*
 * Holds three dragon moves as JSON keyframe clips, beside public names for moves. Each clip runs
 * at 30 frames a second and lists layers that tie one property of a part path, such as
 * body/neck/head, to timed values. Frames count from 0, so the last key falls at length minus one,
 * and each moving layer is back at zero by then, so a move ends in the pose it began in. To the
 * compiler the clips are plain text, so a misspelt path or ease does not stop a build.
 */
namespace Frelvik.Game.Features.Wilds.MatchAny;

public static partial class MatchAnyTemplates
{
    /// <summary>The dragon's moves the machine's frame decoration asks for besides the match feature's own.</summary>
    public const string HEAD_NODE_DOWN = "head_node_down";
    /// <summary>
    /// The compiler copies a public constant into the assemblies that use it, so a changed value
    /// reaches them only when they are rebuilt.
    /// </summary>
    public const string FIRE_SHORT_MIDDLE = "fire_short_middle";
    public const string WINGS_FLAP_DOUBLE = "wings_flap_double";

    /// <summary>
    /// Lasts 54 / 30 = 1.8 seconds. Neck and head share key frames to move as one: down at 14,
    /// partly released at 22 (neck -24 to -10), down again at 30. The single glow key holds the
    /// glow hidden for the whole clip.
    /// </summary>
    private const string HeadNodDownClip = """
        { "frameRate": 30, "length": 54,
          "layers": [
            { "path": "body", "position": [ { "frame": 0, "value": [0, 0], "ease": "QuadOut" }, { "frame": 14, "value": [0, -18], "ease": "SineInOut" }, { "frame": 53, "value": [0, 0] } ] },
            { "path": "body/neck", "rotation": [ { "frame": 0, "value": 0, "ease": "BackOut" }, { "frame": 14, "value": -24 }, { "frame": 22, "value": -10, "ease": "SineInOut" }, { "frame": 30, "value": -24 }, { "frame": 53, "value": 0 } ] },
            { "path": "body/neck/head", "rotation": [ { "frame": 0, "value": 0, "ease": "BackOut" }, { "frame": 14, "value": -18 }, { "frame": 22, "value": -6, "ease": "SineInOut" }, { "frame": 30, "value": -18 }, { "frame": 53, "value": 0 } ] },
            { "path": "body/neck/head/jaw", "rotation": [ { "frame": 0, "value": 0 }, { "frame": 12, "value": -20 }, { "frame": 40, "value": -20, "ease": "QuadIn" }, { "frame": 50, "value": 0 } ] },
            { "path": "body/wingFront", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 26, "value": 18, "ease": "SineInOut" }, { "frame": 53, "value": 0 } ] },
            { "path": "body/neck/head/glow", "visible": [ { "frame": 0, "value": false } ] }
          ] }
        """;

    /// <summary>
    /// Lasts 57 / 30 = 1.9 seconds. Body, neck and head draw back until frame 12, then snap the
    /// other way by 20 and hold to 44. The jaw is fully open at 18, one frame before the glow
    /// appears, and starts closing at 44 as the glow goes, so these frames must move together.
    /// </summary>
    private const string FireShortMiddleClip = """
        { "frameRate": 30, "length": 57,
          "layers": [
            { "path": "body", "position": [ { "frame": 0, "value": [0, 0], "ease": "QuadOut" }, { "frame": 12, "value": [-16, 10], "ease": "BackOut" }, { "frame": 20, "value": [18, 0] }, { "frame": 44, "value": [18, 0], "ease": "SineInOut" }, { "frame": 56, "value": [0, 0] } ] },
            { "path": "body/neck", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 12, "value": 20, "ease": "BackOut" }, { "frame": 20, "value": -14 }, { "frame": 44, "value": -14, "ease": "SineInOut" }, { "frame": 56, "value": 0 } ] },
            { "path": "body/neck/head", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 12, "value": 16, "ease": "BackOut" }, { "frame": 20, "value": -12 }, { "frame": 44, "value": -12, "ease": "SineInOut" }, { "frame": 56, "value": 0 } ] },
            { "path": "body/neck/head/jaw", "rotation": [ { "frame": 0, "value": 0 }, { "frame": 18, "value": -40 }, { "frame": 44, "value": -40, "ease": "QuadIn" }, { "frame": 52, "value": 0 } ] },
            { "path": "body/wingFront", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 14, "value": -36, "ease": "SineInOut" }, { "frame": 56, "value": 0 } ] },
            { "path": "body/wingBack", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 16, "value": -28, "ease": "SineInOut" }, { "frame": 56, "value": 0 } ] },
            { "path": "body/neck/head/glow", "visible": [ { "frame": 0, "value": false }, { "frame": 19, "value": true }, { "frame": 44, "value": false } ] }
          ] }
        """;

    /// <summary>
    /// Lasts 40 / 30, about 1.33 seconds. The front wing reaches -60 at frames 8 and 28, so one
    /// beat takes 20 frames. The back wing follows a frame later with smaller angles, and the body
    /// peaks at 10 and 30, just after the wings.
    /// </summary>
    private const string WingsFlapDoubleClip = """
        { "frameRate": 30, "length": 40,
          "layers": [
            { "path": "body", "position": [ { "frame": 0, "value": [0, 0], "ease": "SineInOut" }, { "frame": 10, "value": [0, 26], "ease": "SineInOut" }, { "frame": 20, "value": [0, 4], "ease": "SineInOut" }, { "frame": 30, "value": [0, 26], "ease": "SineInOut" }, { "frame": 39, "value": [0, 0] } ] },
            { "path": "body/wingFront", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 8, "value": -60, "ease": "QuadIn" }, { "frame": 18, "value": 22, "ease": "QuadOut" }, { "frame": 28, "value": -60, "ease": "QuadIn" }, { "frame": 39, "value": 0 } ] },
            { "path": "body/wingBack", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 9, "value": -46, "ease": "QuadIn" }, { "frame": 19, "value": 16, "ease": "QuadOut" }, { "frame": 29, "value": -46, "ease": "QuadIn" }, { "frame": 39, "value": 0 } ] },
            { "path": "body/tail", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 20, "value": 10, "ease": "SineInOut" }, { "frame": 39, "value": 0 } ] },
            { "path": "body/neck/head/glow", "visible": [ { "frame": 0, "value": false } ] }
          ] }
        """;
}
