using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.GoldenReels.Themes;

/// <summary>
/// The golden-reels machine's built-in golden scene, drawn in code and registered under its tag:
/// a torch-lit treasure vault with five golden drums of twelve symbols behind a round-bolted vault
/// door (the door the player taps), the spin count, the win plaque and the information plaque,
/// the multiplier coin, its burst and the falling gold sand, the vault's clips and its music.
/// </summary>
public static partial class GoldenReelsTemplates
{
    public const string TAG = GoldenReelsDisplayer.RESOURCE_TAG;

    public const string MUSIC = "goldenreels_music";
    public const string DOOR_SOUND = "goldenreels_door";

    /// <summary>The drums' spacing and the drum symbols' spacing (three rows of the window).</summary>
    public const float DRUM_SPACING = 215f;

    public const float DRUM_RADIUS = 300f;

    /// <summary>Half the height of the three-row window the drums show through.</summary>
    public const float WINDOW_HALF_HEIGHT = 232f;

    /// <summary>The drums stand a little below the screen's middle, under the title arch.</summary>
    public static readonly Vector3 DRUMS_CENTRE = new(0f, -20f, 0f);

    private const int Order = 300;

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (MUSIC, SoundKeys.CoinShower),
        (DOOR_SOUND, SoundKeys.ChimeBig),
    ];

    /// <summary>Registers the scene and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        engine.Templates.Register(GoldenReelsDisplayer.TEMPLATE, () => Experience(clips), TAG);
    }

    /// <summary>The displayer with its vault, drums, texts, door, token, burst and sand.</summary>
    public static SceneObject Experience(SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(GoldenReelsDisplayer.TEMPLATE) { SortingOrder = Order };
        var camera = new SceneObject("GoldenCamera", root);
        Vault(camera);
        var drums = new CircularReel[GoldenReelsSideExperience.setDefinition.Length];
        for (var r = 0; r < drums.Length; r++)
        {
            drums[r] = Drum(camera, r);
        }

        WindowFrame(camera);
        var (left, right) = Door(camera);
        var fade = SceneArt.Shape(camera, "Fade", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0f), new Vector3(0f, 0f, -12f), Order + 90);
        fade.Object.SetActive(false);
        var vaultClips = root.Add(new GoldenVaultClips
        {
            leftDoor = left,
            rightDoor = right,
            leftClosed = left.LocalPosition,
            rightClosed = right.LocalPosition,
            fade = fade,
        });

        var gui = new SceneObject("GoldenGui", root);
        var info = InfoPlaque(gui);
        var count = CountPlaque(gui);
        var lineWin = WinPlaque(gui);
        var door = DoorButton(gui);
        root.Add(new GoldenReelsDisplayer
        {
            m_Camera = camera,
            m_GuiObject = gui,
            m_LineWinHighLightColor = SceneArt.Hex("#ffcf4a"),
            m_StackedSymbolHightLightColor = SceneArt.Hex("#fff0a0"),
            m_LineWinTextObject = lineWin,
            m_GamesCountTextObject = count,
            m_InfoTextObject = info,
            m_EnviromentAnimations = vaultClips,
            m_StackedWildPrefab = Token(),
            m_StackedWildParticlePrefab = TokenBurst(),
            m_SandParticlePrefab = Sand(),
            m_ReelObjects = drums,
            m_ScreenButton = door,
            m_FeatureSound = ThemeSounds.Clip(clips, MUSIC),
        });
        return root;
    }

    // One drum: its golden body, and twelve symbols on stands, clipped to the drum's face.
    private static CircularReel Drum(SceneObject parent, int index)
    {
        var at = DRUMS_CENTRE + new Vector3((index - 2) * DRUM_SPACING, 0f, 0f);
        var holder = new SceneObject($"DrumHolder{index}", parent) { LocalPosition = at };
        DrumBody(holder);
        var drumObject = new SceneObject($"Drum{index}", holder)
        {
            LocalClip = new ClipRect(new Vector2(-DRUM_SPACING / 2f, -WINDOW_HALF_HEIGHT), new Vector2(DRUM_SPACING / 2f, WINDOW_HALF_HEIGHT)),
        };
        var strip = GoldenReelsSideExperience.setDefinition[index];
        var symbols = new SceneObject?[strip.Length];
        for (var p = 0; p < strip.Length; p++)
        {
            var stand = new SceneObject($"Stand{p}", drumObject);
            symbols[p] = DrumSymbol(stand, strip[p], p);
        }

        var drum = drumObject.Add(new CircularReel { Radius = DRUM_RADIUS, m_Symbols = symbols });
        drum.RotationX = 0f;
        return drum;
    }

    // The door tap area over the closed vault door, with its pulsing ring.
    private static UiButton DoorButton(SceneObject gui)
    {
        var door = new SceneObject("VaultDoorButton", gui) { LocalPosition = DRUMS_CENTRE + new Vector3(0f, 0f, -9f), SortingOrder = Order + 70 };
        SceneArt.Feathered(door, "Ring", ShapeKind.Ellipse, new Vector2(330f, 330f), SceneArt.Hex("#ffe680").WithAlpha(0.45f), Vector3.Zero, Order + 70, 40f);
        SceneArt.Outline(door, "RingEdge", ShapeKind.Ellipse, new Vector2(300f, 300f), 8f, SceneArt.Hex("#fff3b8"), Vector3.Zero, Order + 71);
        door.Add(new BoxCollider { Size = new Vector2(1160f, 640f) });
        var button = door.Add(new UiButton());
        door.SetActive(false);
        return button;
    }

    private static SceneObject InfoPlaque(SceneObject gui)
    {
        var info = new SceneObject("InfoText", gui) { LocalPosition = new Vector3(0f, -250f, -10f) };
        SceneArt.GoldPanel(info, new Vector2(980f, 150f), SceneArt.Hex("#3a1a05"), Vector3.Zero, SceneArt.Hex("#fff0a8"), SceneArt.Hex("#a8620c"), Order + 75);
        var text = SceneArt.Label(info, "Text", string.Empty, 40f, SceneArt.Hex("#ffe9a0"), Vector3.Zero, Order + 80);
        text.Box = new Vector2(900f, 130f);
        text.WordWrap = true;
        text.AutoSize = true;
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#2a1000");
        return info;
    }

    private static SceneObject CountPlaque(SceneObject gui)
    {
        var count = new SceneObject("GamesCountText", gui) { LocalPosition = new Vector3(0f, 330f, -10f) };
        SceneArt.GoldPanel(count, new Vector2(330f, 70f), SceneArt.Hex("#3a1a05"), Vector3.Zero, SceneArt.Hex("#fff0a8"), SceneArt.Hex("#a8620c"), Order + 75);
        var text = SceneArt.Label(count, "Text", "SPINS: 1/11", 36f, SceneArt.Hex("#ffe9a0"), Vector3.Zero, Order + 80);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#2a1000");
        return count;
    }

    private static SceneObject WinPlaque(SceneObject gui)
    {
        var win = new SceneObject("LineWinText", gui) { LocalPosition = new Vector3(0f, -395f, -10f) };
        SceneArt.GoldPanel(win, new Vector2(520f, 96f), SceneArt.Hex("#2a1204"), Vector3.Zero, SceneArt.Hex("#fff0a8"), SceneArt.Hex("#a8620c"), Order + 75);
        var text = SceneArt.Label(win, "Text", "0", 62f, SceneArt.Hex("#ffd54a"), Vector3.Zero, Order + 80);
        text.OutlineWidth = 4f;
        text.OutlineColor = SceneArt.Hex("#3a1800");
        return win;
    }
}
