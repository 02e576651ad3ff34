/*
 * Assembles the object tree for the queue of unlock notices and hands its parts to the components
 * that run it. Build calls Notice, which first makes sure the fill sprite is in the atlas, then
 * puts one card together from SceneArt pieces and passes the parts that change at run time to a
 * NimbrelStageUnlockDisplay. From then on that component decides what is visible, while the
 * NimbrelSmallStageUnlock on the root holds the card as its template. A part left out of that
 * hand-over raises no error, since the display skips null parts.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Nimbrel.Machines;

/// <summary>
/// "SmallStageUnlock" of the Nimbrel twins: the queue and its notice, a violet card under the top
/// bar with the machine's picture, DOWNLOAD (then the progress bar, then PLAY NOW) and a close button.
/// The bar's fill is the sprite <see cref="FILL_SPRITE"/>, baked once into the group "NimbrelMachine".
/// </summary>
public static class NimbrelUnlockTemplates
{
    public const string FILL_SPRITE = "nimbrel_unlock_fill";
    /// <summary>
    /// The HUD's button faces are baked into this group too and their SpriteCollection is created
    /// with it, so a new value here moves both.
    /// </summary>
    public const string GROUP = "NimbrelMachine";
    /// <summary>
    /// The display takes its position on start as the resting place and begins SLIDE_DISTANCE above
    /// it: a notice at y 300 enters from y 500.
    /// </summary>
    public static readonly Vector3 NoticePosition = new(-560f, 300f, -2f);
    public static readonly Vector2 FillSize = new(196f, 24f);

    /// <summary>
    /// Base of the card's layers: panel at 650, picture frame at 652, picture at 653, buttons at
    /// 654, close cross at 657. Pieces that overlap rely on these offsets.
    /// </summary>
    private const int Order = 650;

    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new SceneObject(SmallStageUnlock.PREFAB_NAME) { SortingOrder = Order };
        root.Add(new NimbrelSmallStageUnlock { m_NimbrelStageUnlockDisplayTemplate = Notice(engine) });
        return root;
    }

    /// <summary>One notice (a template: the queue copies it for each machine).</summary>
    public static SceneObject Notice(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        BakeFill(engine);
        var notice = new SceneObject("NimbrelStageUnlockDisplay") { LocalPosition = NoticePosition, SortingOrder = Order };
        SceneArt.GoldPanel(notice, new Vector2(470f, 220f), SceneArt.Hex("#2e1065"), Vector3.Zero, SceneArt.Hex("#a7f3d0"), SceneArt.Hex("#065f46"), Order);
        var title = SceneArt.Label(notice, "Title", "NEW MACHINE!", 34f, SceneArt.Hex("#fde68a"), new Vector3(70f, 62f, 0f), Order + 4);
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#3b0764");
        SceneArt.Rounded(notice, "PictureFrame", new Vector2(170f, 166f), 18f, SceneArt.Hex("#a7f3d0"), SceneArt.Hex("#065f46"), new Vector3(-132f, 0f, 0f), Order + 2);
        // No sprite is set here because the card is not yet tied to a machine; the display's
        // OnStart picks the face from the machine name given to Init.
        var picture = new SceneObject("MachineSprite", notice) { LocalPosition = new Vector3(-132f, 0f, 0f), SortingOrder = Order + 3 }.Add(new SpriteView { Size = new Vector2(158f, 153f) });
        // Download button, play button and progress bar share this spot, so just one may be
        // active: download at creation, progress once the download starts, play when it completes
        // or fails.
        var at = new Vector3(70f, -30f, -1f);
        var download = SceneArt.PillButton(notice, "DownloadButton", "DOWNLOAD", new Vector2(230f, 76f), at, SceneArt.Hex("#c084fc"), SceneArt.Hex("#581c87"), SceneArt.Hex("#a7f3d0"), SceneArt.Hex("#065f46"), Order + 4);
        var play = SceneArt.PillButton(notice, "PlayButton", "PLAY NOW", new Vector2(230f, 76f), at, SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"), SceneArt.Hex("#a7f3d0"), SceneArt.Hex("#065f46"), Order + 4);
        var progress = new SceneObject("DownloadProgress", notice) { LocalPosition = at, SortingOrder = Order + 4 };
        SceneArt.Rounded(progress, "Track", FillSize + new Vector2(8f, 8f), 16f, SceneArt.Hex("#0f0a2a"), SceneArt.Hex("#1e1b4b"), Vector3.Zero, Order + 4);
        // The clip's width is a fraction of the sprite, not units: 0 starts the bar empty, and a
        // progress of 0.25 uncovers 49 of the 196 units.
        var fill = new SceneObject("Fill", progress) { SortingOrder = Order + 5 }.Add(new SpriteView { Sprite = FILL_SPRITE, Size = FillSize, Clip = new RectangleF(0f, 0f, 0f, 1f) });
        // As a child of the progress object the label hides and shows with the bar. The display
        // looks for a TextLabel on the object it is given, so that must be the label's own.
        var percent = SceneArt.Label(progress, "Percent", "0%", 26f, Color.White, new Vector3(0f, 34f, 0f), Order + 6);
        percent.OutlineWidth = 2f;
        percent.OutlineColor = SceneArt.Hex("#3b0764");
        var close = new SceneObject("CloseButton", notice) { LocalPosition = new Vector3(222f, 98f, -1f), SortingOrder = Order + 6 };
        SceneArt.Ball(close, "Disc", new Vector2(54f, 54f), SceneArt.Hex("#f472b6"), SceneArt.Hex("#831843"), Vector3.Zero, Order + 6);
        SceneArt.Label(close, "Cross", "X", 30f, Color.White, new Vector3(0f, -1f, 0f), Order + 7);
        // Half of the disc's 54, so the area that takes presses matches the drawn circle.
        close.Add(new Frelvik.Platform.Input.CircleCollider { Radius = 27f });
        var closeButton = close.Add(new Frelvik.Platform.Ui.UiButton());
        notice.Add(new NimbrelStageUnlockDisplay
        {
            m_PlayBtn = play,
            m_DownloadBtn = download,
            m_CloseBtn = closeButton,
            m_DownloadProgressContainer = progress,
            m_DownloadProgressFill = fill,
            m_DownloadTextObject = percent.Object,
            m_MachineSprite = picture,
        });
        return notice;
    }

    private static void BakeFill(Engine engine)
    {
        // Notice comes through here on each call, so the atlas check keeps later templates from
        // baking the sprite again.
        if (engine.Atlas.Contains(FILL_SPRITE))
        {
            return;
        }

        var holder = new SceneObject("NimbrelMachineBakes");
        holder.Add<BakeSources>();
        var bar = new SceneObject(FILL_SPRITE, holder);
        bar.SetActive(false);
        SceneArt.Rounded(bar, "Fill", FillSize, 12f, SceneArt.Hex("#6ee7b7"), SceneArt.Hex("#047857"), Vector3.Zero, 0);
        SceneArt.Rounded(bar, "Shine", new Vector2(FillSize.X - 16f, 7f), 3.5f, Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0.1f), new Vector3(0f, 6f, 0f), 1);
        // The shapes are centred on the origin, so the region starts at minus half the size: (-98,
        // -12), 196 by 24, at one pixel per unit.
        engine.Atlas.Bake(FILL_SPRITE, GROUP, bar, new RectangleF(-FillSize.X / 2f, -FillSize.Y / 2f, FillSize.X, FillSize.Y), (int)FillSize.X, (int)FillSize.Y);
    }
}
