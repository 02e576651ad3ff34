/*
 * Builds the three full-screen panels: the respin end screen, the scatter screen and the
 * free-spins summary. Each starts with Dimmed, which gives a root and a panel, and fills the panel
 * through the small helpers Title, Amount and Button, which fix this machine's colours. The end
 * screen uses metal plates, while the other two share the looking glass drawn by Mirror. EndScreen
 * and SummaryScreen add a component holding references to their pieces; ScatterScreenLook returns
 * only the drawing, so its user finds the pieces by name.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Lindqual.Themes;

public static partial class LindqualMagicTemplates
{
    public const string END_SCREEN_NAME = "RespinEndScreen";
    /// <summary>
    /// Button gives this name to each button it makes, whatever the caption, so START on the
    /// scatter screen is found under it too.
    /// </summary>
    public const string CLOSE_BUTTON_NAME = "CloseButton";

    /// <summary>
    /// Base of the layers in these screens: glass and plates use +2 to +6, and the summary's spin
    /// count +9, so that the text stays in front.
    /// </summary>
    private const int ScreenOrder = CharacterLookArt.SCREEN_ORDER;
    private static readonly Color Silver = SceneArt.Hex("#e9d5ff");
    private static readonly Color SilverDeep = SceneArt.Hex("#4c1d95");
    /// <summary>
    /// Also colours the glow, orb and instructions of the mirrored-spins look, so a change here
    /// reaches beyond the screens.
    /// </summary>
    private static readonly Color Violet = SceneArt.Hex("#e879f9");

    // Three silvered plates that slam together, a gold frame with the title, the counted win, COLLECT.
    private static SceneObject EndScreen(SceneObject parent, SoundLibrary clips)
    {
        // The background button is kept only here, as m_BgButton; the other two screens discard
        // it.
        var (root, panel, bgButton) = Dimmed(parent, END_SCREEN_NAME);
        var middle = CharacterLookArt.MiddlePlate(panel, Silver, SilverDeep, SceneArt.Hex("#2e1065"), SceneArt.Hex("#0b0218"));
        // The side plates rest 520 units either side of the centre. At 230 wide, the left one
        // covers x from -635 to -405.
        var left = SidePlate(panel, "LeftPlate", -520f, "♥");
        var right = SidePlate(panel, "RightPlate", 520f, "♠");
        var frame = CharacterLookArt.GoldFrame(panel);
        var winText = new SceneObject("WinText", panel) { LocalPosition = new Vector3(0f, 104f, 0f) };
        Title(winText, "WONDERLAND WIN", 68f);
        // Only the holder is needed, because the end screen's field takes the object and not its
        // label.
        var (reward, _) = Amount(panel, new Vector3(0f, -28f, 0f));
        var collect = Button(panel, "COLLECT", new Vector3(0f, -200f, 0f));
        var particles = CharacterLookArt.Coins(panel);
        // WithSounds receives sound names by position: metal, open, coins, button. Swapping two
        // would still compile, as all four are strings.
        root.Add(CharacterLookArt.WithSounds(
            new LindqualMagicRespinEndScreen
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

    /// <summary>
    /// Public so that code using ScatterScreenLook can find the two captions and choose which one
    /// is active.
    /// </summary>
    public const string FREE_SPINS_CAPTION = "FreeSpinsCaption";
    public const string MIRRORED_SPINS_CAPTION = "MirroredSpinsCaption";

    /// <summary>The scatter screen's look: a looking glass with the free spins won, captioned FREE SPINS or MIRRORED SPINS; the scatter screen's component is added where it is registered.</summary>
    public static SceneObject ScatterScreenLook()
    {
        var (root, panel, _) = Dimmed(null, SCATTER_SCREEN_TEMPLATE);
        Mirror(panel);
        // Both captions stand at the same place, so only one may be active at a time. The look
        // starts with FREE SPINS showing and the mirrored caption switched off.
        var free = new SceneObject(FREE_SPINS_CAPTION, panel) { LocalPosition = new Vector3(0f, 200f, 0f) };
        Title(free, "FREE SPINS", 84f);
        var mirrored = new SceneObject(MIRRORED_SPINS_CAPTION, panel) { LocalPosition = new Vector3(0f, 200f, 0f) };
        Title(mirrored, "MIRRORED SPINS", 84f);
        mirrored.SetActive(false);
        Amount(panel, new Vector3(0f, 10f, 0f));
        Button(panel, "START", new Vector3(0f, -230f, 0f));
        return root;
    }

    // The summary: the spins played and their win in the looking glass, titled for free or mirrored spins.
    private static SceneObject SummaryScreen()
    {
        // The root takes the same name that Register uses as the template's key.
        var (root, panel, _) = Dimmed(null, FreeSpinsSummaryTemplateName);
        Mirror(panel);
        var free = new SceneObject("FreeSpinsTitle", panel) { LocalPosition = new Vector3(0f, 220f, 0f) };
        Title(free, "FREE SPINS OVER", 76f);
        var mirrored = new SceneObject("MirroredSpinsTitle", panel) { LocalPosition = new Vector3(0f, 220f, 0f) };
        Title(mirrored, "THROUGH THE LOOKING GLASS", 64f);
        // The two titles share one position, as on the scatter screen. Both go to the summary
        // component, which can then switch between them.
        mirrored.SetActive(false);
        var (win, _) = Amount(panel, new Vector3(0f, 30f, 0f));
        var spins = new SceneObject("FreeSpinsNum", panel) { SortingOrder = ScreenOrder + 9, LocalPosition = new Vector3(0f, -90f, 0f) };
        spins.Add(new TextLabel { Text = "0", FontSize = 56f, Color = Silver, Font = "bold", WordWrap = false });
        var close = Button(panel, "COLLECT", new Vector3(0f, -230f, 0f));
        // The component is added last because its fields refer to the count, amount, button and
        // titles made above.
        root.Add(new LindqualMagicFreeSpinsSummary { freeSpinsNumObject = spins, winAmountObject = win, closeButtonObject = close, mirroredSpinsObject = mirrored, freeSpinsObject = free });
        return root;
    }

    /// <summary>
    /// Written with its full namespace because no using directive here imports it.
    /// </summary>
    private static string FreeSpinsSummaryTemplateName => Frelvik.Game.Features.FreeSpinsSummary.FreeSpinsSummaryDisplayer.TEMPLATE;

    /// <summary>
    /// A null parent gives a screen that stands alone, as the scatter and summary screens do, while
    /// the end screen is built beneath its look's parts holder.
    /// </summary>
    private static (SceneObject Root, SceneObject Panel, UiButton Background) Dimmed(SceneObject? parent, string name) =>
        CharacterLookArt.Dimmed(parent, name, SceneArt.Hex("#05010c"), Violet, SceneArt.Hex("#f5d0fe"));

    // An oval looking glass in a gold frame with jewels, behind the screen's texts.
    private static void Mirror(SceneObject panel)
    {
        var glass = new SceneObject("LookingGlass", panel);
        SceneArt.Ball(glass, "Glass", new Vector2(900f, 620f), SceneArt.Hex("#c7d2fe"), SceneArt.Hex("#312e81"), Vector3.Zero, ScreenOrder + 2);
        SceneArt.Feathered(glass, "Silver", ShapeKind.Ellipse, new Vector2(820f, 540f), SceneArt.Hex("#f5f3ff").WithAlpha(0.2f), Vector3.Zero, ScreenOrder + 3, 60f);
        SceneArt.Outline(glass, "Frame", ShapeKind.Ellipse, new Vector2(920f, 640f), 26f, SceneArt.Hex("#d4af37"), Vector3.Zero, ScreenOrder + 4);
        SceneArt.Outline(glass, "FrameInner", ShapeKind.Ellipse, new Vector2(870f, 590f), 6f, SceneArt.Hex("#fef3c7"), Vector3.Zero, ScreenOrder + 4);
        // The offsets are half of the frame's 920 by 640, so the jewels sit on the rim at the top,
        // bottom, right and left.
        foreach (var (x, y) in new[] { (0f, 320f), (0f, -320f), (460f, 0f), (-460f, 0f) })
        {
            SceneArt.Ball(glass, "Jewel", new Vector2(56f, 56f), SceneArt.Hex("#f0abfc"), SceneArt.Hex("#86198f"), new Vector3(x, y, 0f), ScreenOrder + 5);
        }

        SceneArt.Shine(glass, new Vector2(120f, 420f), new Vector3(-240f, 60f, 0f), ScreenOrder + 5, 0.25f, 25f);
    }

    private static SceneObject SidePlate(SceneObject panel, string name, float x, string suit)
    {
        var plate = new SceneObject(name, panel) { LocalPosition = new Vector3(x, 0f, 0f) };
        SceneArt.Rimmed(plate, new Vector2(230f, 380f), 60f, Silver, SilverDeep, new Vector2(200f, 350f), 50f, SceneArt.Hex("#3b0764"), SceneArt.Hex("#0b0218"), ScreenOrder + 4);
        SceneArt.Rounded(plate, "Card", new Vector2(130f, 180f), 14f, SceneArt.Hex("#fff7ed"), SceneArt.Hex("#e7d3b8"), Vector3.Zero, ScreenOrder + 5);
        // Only the heart is tested for red, which suffices for the two suits passed in, ♥ and ♠.
        // Another red suit would need its own case.
        SceneArt.Glyph(plate, "Suit", suit, 96f, suit == "♥" ? SceneArt.Hex("#dc2626") : SceneArt.Hex("#111827"), Vector3.Zero, ScreenOrder + 6);
        return plate;
    }

    /// <summary>
    /// Adds the text beneath the given parent, so switching that parent on or off shows or hides
    /// the title.
    /// </summary>
    private static TextLabel Title(SceneObject parent, string text, float size) =>
        CharacterLookArt.Title(parent, text, size, SceneArt.Hex("#fde68a"), SceneArt.Hex("#3b0764"));

    /// <summary>
    /// Returns both the holder and its label; callers here keep the holder at most.
    /// </summary>
    private static (SceneObject Holder, TextLabel Text) Amount(SceneObject panel, Vector3 at) =>
        CharacterLookArt.Amount(panel, at, SceneArt.Hex("#3b0764"));

    private static UiButton Button(SceneObject panel, string text, Vector3 at) =>
        CharacterLookArt.Button(panel, CLOSE_BUTTON_NAME, text, at, SceneArt.Hex("#c084fc"), SceneArt.Hex("#6b21a8"), Violet, SceneArt.Hex("#3b0764"));
}
