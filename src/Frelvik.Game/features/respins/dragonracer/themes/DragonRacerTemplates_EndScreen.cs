/*
 * Builds the end screen that closes a respin round, for either machine. EndScreen lays a dimmed
 * root with a panel, then adds the plates, gold frame, title, amount, button and coins to that
 * panel, and finally attaches the machine's own screen component with references to those pieces.
 * An EndLook supplies what differs between the machines, while the layout and the remaining
 * colours are shared, so a layout change affects both.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.DragonRacer.Themes;

public static partial class DragonRacerTemplates
{
    public const string END_SCREEN_NAME = "RespinEndScreen";

    /// <summary>The end screen's close button; it reads COLLECT.</summary>
    public const string END_BUTTON_NAME = "CloseButton";

    /// <summary>
    /// The end screen has its own layer base, apart from the Order used for characters and frames.
    /// </summary>
    private const int ScreenOrder = CharacterLookArt.SCREEN_ORDER;

    /// <summary>An end screen's colours and emblem: the plates' metal, the title's glow, the emblem on the side plates.</summary>
    private readonly record struct EndLook(Color Metal, Color MetalDeep, Color Glow, string Emblem, string Title);

    /// <summary>
    /// Arguments are positional: three colours, then the emblem, then the title. The last two are
    /// both strings, so swapping them compiles but puts the title on the side plates.
    /// </summary>
    private static readonly EndLook DragonEnd = new(SceneArt.Hex("#cbd5e1"), SceneArt.Hex("#334155"), SceneArt.Hex("#38bdf8"), "\u2605", "DRAGON WIN");
    private static readonly EndLook RacerEnd = new(SceneArt.Hex("#e2e8f0"), SceneArt.Hex("#3f3f46"), SceneArt.Hex("#f97316"), "\u2605", "RACE WIN");

    // Three steel plates that slam together, a gold frame and title, the counted win, COLLECT.
    private static SceneObject EndScreen<T>(SceneObject parent, SoundLibrary clips, EndLook look)
        where T : CharacterRespinEndScreen, new()
    {
        var (root, panel, bgButton) = CharacterLookArt.Dimmed(parent, END_SCREEN_NAME, SceneArt.Hex("#02030a"), look.Glow, SceneArt.Hex("#ffd54a"));
        var middle = CharacterLookArt.MiddlePlate(panel, look.Metal, look.MetalDeep, SceneArt.Hex("#1e293b"), SceneArt.Hex("#020617"));
        // Four rivets, one per corner at (±380, ±120), parented to the middle plate so that they
        // travel with it.
        foreach (var x in new[] { -380f, 380f })
        {
            foreach (var y in new[] { -120f, 120f })
            {
                SceneArt.Ball(middle, "Rivet", new Vector2(18f, 18f), look.Metal, look.MetalDeep, new Vector3(x, y, 0f), ScreenOrder + 5);
            }
        }

        // A side plate is 230 units wide, so the left one covers x -635 to -405 and stays 16 units
        // clear of the rivets, whose outer edge is at -389.
        var left = SidePlate(panel, "LeftPlate", -520f, look);
        var right = SidePlate(panel, "RightPlate", 520f, look);
        var frame = CharacterLookArt.GoldFrame(panel);
        // The glow shares its centre, y -28, with the amount below, so the two must move together.
        // Feather is set on the shape that Outline returns.
        SceneArt.Outline(frame, "Glow", ShapeKind.RoundedRectangle, new Vector2(716f, 186f), 14f, look.Glow.WithAlpha(0.5f), new Vector3(0f, -28f, 0f), ScreenOrder + 6, 46f).Feather = 10f;
        // A holder of its own lets the component address the title separately from the frame.
        var winText = new SceneObject("WinText", panel) { LocalPosition = new Vector3(0f, 104f, 0f) };
        CharacterLookArt.Title(winText, look.Title, 72f, SceneArt.Hex("#ffd54a"), SceneArt.Hex("#3b1d00"));

        // The title stands above the gold frame and the counted win inside it.
        var (reward, _) = CharacterLookArt.Amount(panel, new Vector3(0f, -28f, 0f), SceneArt.Hex("#5a2a00"));
        var collect = CharacterLookArt.Button(panel, END_BUTTON_NAME, "COLLECT", new Vector3(0f, -200f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#0b3d1d"));
        var particles = CharacterLookArt.Coins(panel);
        // The new() constraint allows T to be created here, and the shared base class provides the
        // fields. They are filled before WithSounds runs, and its result is what the root
        // receives. The four sound names are plain strings matched by position, so keep their
        // order.
        root.Add(CharacterLookArt.WithSounds(
            new T
            {
                m_RewardTextObject = reward,
                m_MiddlePlateSprite = middle,
                m_LeftPlateSprite = left,
                m_RightPlateSprite = right,
                m_FrameSprite = frame,
                m_WinTextSprite = winText,
                m_Button = collect,
                m_BgButton = bgButton,
                m_ParticleCoins = particles,
            },
            clips,
            METAL_SOUND,
            OPEN_SOUND,
            COINS_SOUND,
            BUTTON_SOUND));
        return root;
    }

    private static SceneObject SidePlate(SceneObject panel, string name, float x, EndLook look)
    {
        var plate = new SceneObject(name, panel) { LocalPosition = new Vector3(x, 0f, 0f) };
        // The inner face is 30 units smaller each way, which leaves a 15-unit metal rim around it.
        SceneArt.Rimmed(plate, new Vector2(230f, 380f), 60f, look.Metal, look.MetalDeep, new Vector2(200f, 350f), 50f, SceneArt.Hex("#334155"), SceneArt.Hex("#0f172a"), ScreenOrder + 4);
        // The boss sits on the face with 25 units free on either side, and the emblem is drawn one
        // layer above it.
        SceneArt.Ball(plate, "Boss", new Vector2(150f, 150f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), Vector3.Zero, ScreenOrder + 5);
        SceneArt.Glyph(plate, "Emblem", look.Emblem, 90f, look.Glow, Vector3.Zero, ScreenOrder + 6);
        return plate;
    }
}
