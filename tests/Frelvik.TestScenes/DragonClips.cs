/*
 * Holds three clips as JSON text, each at 30 frames a second, with keys grouped by layer and
 * channel. A layer's path runs from the body down through named children, such as
 * body/neck/head/jaw, so renaming a bone means changing its path in each clip that keys it. The
 * last key of an eased channel has no ease, since an ease shapes the way to the next key. Each
 * clip ends its rotations and positions at the values it began with, so clips can follow one
 * another without a jump.
 */
namespace Frelvik.TestScenes;

/// <summary>The bone dragon's animations in the layer-animation format, keyed by bone path.</summary>
internal static class DragonClips
{
    /// <summary>
    /// Runs 48 frames, 1.6 seconds, and peaks at frame 24. Frame 47 repeats the values of frame 0,
    /// which lets it loop smoothly. The single keys hold the jaw shut and the fire hidden.
    /// </summary>
    public const string Idle = """
        { "frameRate": 30, "length": 48,
          "layers": [
            { "path": "body", "position": [ { "frame": 0, "value": [0, 0], "ease": "SineInOut" }, { "frame": 24, "value": [0, 14], "ease": "SineInOut" }, { "frame": 47, "value": [0, 0] } ] },
            { "path": "body/wingFront", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 24, "value": 9, "ease": "SineInOut" }, { "frame": 47, "value": 0 } ] },
            { "path": "body/wingBack", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 24, "value": 6, "ease": "SineInOut" }, { "frame": 47, "value": 0 } ] },
            { "path": "body/tail", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 24, "value": -7, "ease": "SineInOut" }, { "frame": 47, "value": 0 } ] },
            { "path": "body/tail/tip", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 24, "value": 12, "ease": "SineInOut" }, { "frame": 47, "value": 0 } ] },
            { "path": "body/neck", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 24, "value": 4, "ease": "SineInOut" }, { "frame": 47, "value": 0 } ] },
            { "path": "body/neck/head/jaw", "rotation": [ { "frame": 0, "value": 0 } ] },
            { "path": "body/neck/head/fire", "visible": [ { "frame": 0, "value": false } ] }
          ] }
        """;

    /// <summary>
    /// Two wing beats in 36 frames, 1.2 seconds. The back wing reaches its peaks one frame after
    /// the front one (10, 19 and 28 against 9, 18 and 27) and swings less, 45 degrees against 55.
    /// The body rises to 46 at frames 9 and 27, together with the front wing's strokes.
    /// </summary>
    public const string WingsFlapDouble = """
        { "frameRate": 30, "length": 36,
          "layers": [
            { "path": "body", "position": [ { "frame": 0, "value": [0, 0], "ease": "QuadOut" }, { "frame": 9, "value": [0, 46], "ease": "QuadIn" }, { "frame": 18, "value": [0, 10], "ease": "QuadOut" }, { "frame": 27, "value": [0, 46], "ease": "QuadIn" }, { "frame": 35, "value": [0, 0] } ] },
            { "path": "body/wingFront", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadIn" }, { "frame": 9, "value": -55, "ease": "QuadOut" }, { "frame": 18, "value": 24, "ease": "QuadIn" }, { "frame": 27, "value": -55, "ease": "QuadOut" }, { "frame": 35, "value": 0 } ] },
            { "path": "body/wingBack", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadIn" }, { "frame": 10, "value": -45, "ease": "QuadOut" }, { "frame": 19, "value": 18, "ease": "QuadIn" }, { "frame": 28, "value": -45, "ease": "QuadOut" }, { "frame": 35, "value": 0 } ] },
            { "path": "body/tail", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 18, "value": 10, "ease": "SineInOut" }, { "frame": 35, "value": 0 } ] },
            { "path": "body/neck/head/fire", "visible": [ { "frame": 0, "value": false } ] }
          ] }
        """;

    /// <summary>
    /// The neck turns to 12 by frame 8, swings to -14 by frame 14 and holds until 32. The jaw is
    /// fully open at frame 12, just as the fire appears, so those keys must move together. The fire
    /// shrinks to 0.3 at frame 34 and is hidden at 35, before the jaw closes at 38.
    /// </summary>
    public const string FireShortMiddle = """
        { "frameRate": 30, "length": 42,
          "layers": [
            { "path": "body/neck", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 8, "value": 12, "ease": "BackOut" }, { "frame": 14, "value": -14 }, { "frame": 32, "value": -14, "ease": "SineInOut" }, { "frame": 41, "value": 0 } ] },
            { "path": "body/neck/head", "rotation": [ { "frame": 0, "value": 0, "ease": "BackOut" }, { "frame": 14, "value": -8 }, { "frame": 32, "value": -8, "ease": "SineInOut" }, { "frame": 41, "value": 0 } ] },
            { "path": "body/neck/head/jaw", "rotation": [ { "frame": 0, "value": 0, "ease": "BackOut" }, { "frame": 12, "value": -28 }, { "frame": 32, "value": -28, "ease": "QuadIn" }, { "frame": 38, "value": 0 } ] },
            { "path": "body/neck/head/fire",
              "visible": [ { "frame": 0, "value": false }, { "frame": 12, "value": true }, { "frame": 35, "value": false } ],
              "scale": [ { "frame": 12, "value": 0.2, "ease": "BackOut" }, { "frame": 18, "value": 1.15, "ease": "SineInOut" }, { "frame": 26, "value": 0.95, "ease": "SineInOut" }, { "frame": 34, "value": 0.3 } ] }
          ] }
        """;
}
