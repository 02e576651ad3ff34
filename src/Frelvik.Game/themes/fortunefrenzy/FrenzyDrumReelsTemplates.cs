using System.Numerics;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.FortuneFrenzy;

/// <summary>
/// The drum reels of the fortune-frenzy cabinet, registered as the machine's "Reels" so that the
/// machine stage places them where the flat reels would stand. Each reel is a drum of
/// <see cref="DRUM_SYMBOLS"/> faces <see cref="STEP_DEGREES"/> apart (a <see cref="RedovadIradodSymbol"/>
/// each, its figure the machine's own symbol art) turning about a horizontal axle: the drum turns
/// about its local z, and the axle above it is turned a quarter turn about y so that z runs across
/// the screen and a larger turn carries the faces downward. The renderer draws flat, so a face
/// leaning away is drawn shorter; each drum's stand flattens its depth into the reels' plane, so the
/// drums sort among the cabinet's layers and screens by order as flat reels do, and the drum's own
/// <see cref="RedovadIradodDrumFaces"/> keeps its near faces over its core and its far ones under it. At rest (a turn of 0) faces 0, 1
/// and 2 fill the window's rows, and they are the reel's window symbols. Beside the drums stand the
/// <see cref="Custom3DReelSystem"/>, the <see cref="CustomSpinAnimator"/> with the figures, the stop
/// sound and the anticipation frame, the drums' shading and the cabinet's frame. The figures are
/// read from the machine's settings when the template is first built.
/// </summary>
public static partial class FrenzyDrumReelsTemplates
{
    public const int DRUM_SYMBOLS = 12;
    public const float STEP_DEGREES = 360f / DRUM_SYMBOLS;

    /// <summary>The distance of a face from its drum's axle.</summary>
    public const float RADIUS = 310f;

    public const float FACE_WIDTH = 196f;
    public const string DRUM_STOP_SOUND = "frenzycabinet_drum_stop";
    public const string ANTICIPATION_FRAME = "AnticipationFrame";

    /// <summary>Symbols each reel's logic strip holds: with the drum layout, the previous result stands in the window when a turn begins.</summary>
    public static readonly IReadOnlyList<int> PopulatedSymbols = [13, 13, 16, 17, 13];

    /// <summary>The machines whose reels are these drums.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_frenzycabinet"];

    /// <summary>
    /// Registers the drums as the machines' "Reels" and their stop sound; call on the loop thread at
    /// start-up after the reels' built-in content, whose own "Reels" gives way to this one.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        BuiltInSounds.Alias(library, DRUM_STOP_SOUND, SoundKeys.ReelStop(2));
        foreach (var tag in MachineTags)
        {
            engine.Templates.Register(ReelTemplates.REELS_TEMPLATE, () => Build(engine, tag, library), tag);
        }
    }

    /// <summary>The drum angle of face <paramref name="index"/> at a turn of 0: face 1 nearest the viewer, each next one a step further round.</summary>
    public static float FaceAngle(int index) => 180f - STEP_DEGREES + (STEP_DEGREES * index);

    /// <summary>The face's place on its drum: on the ring, its figure facing outward (its own z out of the drum, its y along the turn).</summary>
    public static (Vector3 Position, Vector3 EulerAngles) FacePlace(int index)
    {
        var radians = FaceAngle(index) * (MathF.PI / 180f);
        var (cos, sin) = (MathF.Cos(radians), MathF.Sin(radians));
        var outward = new Vector3(cos, sin, 0f);
        var along = new Vector3(sin, -cos, 0f);
        var rows = new Matrix4x4(
            0f, 0f, 1f, 0f,
            along.X, along.Y, along.Z, 0f,
            outward.X, outward.Y, outward.Z, 0f,
            0f, 0f, 0f, 1f);
        return (outward * RADIUS, EulerMath.ToEuler(Quaternion.CreateFromRotationMatrix(rows)));
    }

    private static SceneObject Build(Engine engine, string tag, SoundLibrary library)
    {
        var settings = BuiltInMachines.Load(tag, engine.Log).Settings;
        var look = settings.presentation ?? new MachinePresentation();
        var columns = settings.MACHINE_TABLE_DIMENSIONS.numOfColumns;
        var root = new SceneObject(ReelTemplates.REELS_TEMPLATE);
        Backdrop(root, look, columns);
        var drums = new SceneObject("Drums", root);
        var strips = new SceneObject?[columns];
        for (var r = 0; r < columns; r++)
        {
            strips[r] = Drum(drums, look, r, columns);
            Reel(root, strips[r]!, r, columns);
        }

        Shading(root, columns);
        Frame(root, look, columns, look.title.Length > 0 ? look.title : tag);
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        library.TryGet(DRUM_STOP_SOUND, out var stop);
        root.Add<Custom3DReelSystem>();
        root.Add(new CustomSpinAnimator
        {
            m_SymbolStrip = strips,
            m_SymbolMeshDefinitons = Figures(templates, settings),
            m_AnticipationFramePrefab = AnticipationFrame(templates, look, columns),
            m_ReelStopSound = stop,
        });
        return root;
    }

    // A reel's drum: its stand at the reel's place (its depth flattened), the dark core that hides the far
    // side, the axle turned across the screen and the turning drum with its faces in drum order.
    private static SceneObject Drum(SceneObject drums, MachinePresentation look, int r, int columns)
    {
        var stand = new SceneObject($"Drum{r + 1}Stand", drums) { LocalPosition = new Vector3(ReelTemplates.ReelX(r, columns), 0f, 0f), LocalScale = new Vector3(1f, 1f, 0f) };
        Core(stand, look);
        var axle = new SceneObject($"Drum{r + 1}Axle", stand) { LocalEulerAngles = new Vector3(0f, -90f, 0f) };
        var drum = new SceneObject($"Drum{r + 1}", axle);
        for (var i = 0; i < DRUM_SYMBOLS; i++)
        {
            var (position, euler) = FacePlace(i);
            var face = new SceneObject($"Symbol{i + 1}", drum) { LocalPosition = position, LocalEulerAngles = euler };
            Panel(face, look);
            var symbol = face.Add<RedovadIradodSymbol>();
            symbol.symbol1x1Width = FACE_WIDTH;
            symbol.symbol1x1Height = FaceHeight;
        }

        drum.Add<RedovadIradodDrumFaces>();
        return drum;
    }

    // The reel whose window symbols are the drum's first faces, top row first.
    private static void Reel(SceneObject root, SceneObject drum, int r, int columns)
    {
        var reelObject = new SceneObject($"Reel{r + 1}", root) { LocalPosition = new Vector3(ReelTemplates.ReelX(r, columns), 0f, 0f) };
        var reel = reelObject.Add<Reel>();
        reel.reelNumber = r + 1;
        reel.numOfPopulatedSymbols = r < PopulatedSymbols.Count ? PopulatedSymbols[r] : DRUM_SYMBOLS + 1;
        reel.populatedSymbolsStep = 0;
        for (var row = 0; row < 3; row++)
        {
            var face = drum.Children[row];
            face.Tag = ReelTemplates.RESULT_SYMBOL_TAG;
            reel.symbolList.Add(face.Get<RedovadIradodSymbol>()!);
        }
    }
}
