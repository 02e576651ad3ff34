/*
 * Builds the item found screen in code and registers it as a template under a lobby's tag.
 * Register must run first: it sets up the sound alias and stores a factory, and that factory calls
 * Build whenever the template is made. Build bakes the item art, stacks the panel, ribbon, plinth,
 * plate and button under one content object, then adds two components to the root. Screen moves
 * the content and fades the dim, while CasinoFrelvikFindScreen receives the parts it works with:
 * button, amount label, item object, plate and sound.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The item found screen's tree: a sunburst over a dim that takes the touches, a velvet panel with
/// the "YOU FOUND" ribbon, the item on a glowing plinth, the coin amount on its plate and a green
/// "COLLECT" button. The panel slides in from below and plays a chime once it stands.
/// </summary>
public static class CasinoFrelvikFindScreenTemplate
{
    public const string HEADING = "YOU FOUND";
    public const string COLLECT_TEXT = "COLLECT";
    public const string FOUND_SOUND = "casino_item_found";

    /// <summary>The box the item's picture is fitted into.</summary>
    public static readonly Vector2 PictureBox = new(320f, 240f);

    /// <summary>
    /// Base sorting order of the whole screen. Build adds offsets from 2 for the panel to 15 for
    /// the button, so a new part needs an offset that fits between its neighbours.
    /// </summary>
    private const int Order = 900;

    public static void Register(Engine engine, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The alias is registered before the factory can look the name up. The lookup itself sits
        // inside the lambda, so it runs at build time, and a missing clip gives a null sound
        // rather than a failed build.
        Content.SoundAliases.RegisterBuiltIn(engine, [(FOUND_SOUND, SoundKeys.ChimeBig)]);
        var sounds = AudioService.Of(engine).Clips;
        engine.Templates.Register(CasinoFrelvikFindScreen.TEMPLATE, () => Build(engine, sounds.TryGet(FOUND_SOUND, out var clip) ? clip : null), lobbyTag);
    }

    public static SceneObject Build(Engine engine, SoundClip? sound)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CasinoItemArt.Bake(engine);
        var (root, content, dim) = SceneArt.DimStage(CasinoFrelvikFindScreen.TEMPLATE, SceneArt.Hex("#ffcf4a"), Order, 0.9f);
        root.LocalPosition = new Vector3(0f, 0f, -30f);
        // The same 0.78 is given to Screen as fadeAmount below; change the two together.
        dim.Color = dim.Color.WithAlpha(0.78f);
        var size = new Vector2(720f, 620f);
        var panel = SceneArt.GoldPanel(content, size, SceneArt.Hex("#5a1f9a"), Vector3.Zero, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Order + 2);
        panel.SortingOrder = Order + 2;
        SceneArt.Sparkles(content, "Sparkles", size + new Vector2(200f, 160f), SceneArt.Hex("#fff3b0"), Order + 3);

        // Centres the ribbon 6 above the panel's top edge: 620 / 2 + 6 = 316. The 100 high rim
        // then spans 266 to 366 and straddles the edge at 310.
        var ribbonAt = new Vector3(0f, (size.Y / 2f) + 6f, 0f);
        SceneArt.Rounded(content, "RibbonRim", new Vector2(470f, 100f), 50f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), ribbonAt, Order + 5);
        SceneArt.Rounded(content, "Ribbon", new Vector2(450f, 82f), 41f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#9c0f3a"), ribbonAt, Order + 6);
        var heading = SceneArt.Glyph(content, "Heading", HEADING, 54f, SceneArt.Hex("#ffe27a"), ribbonAt, Order + 7);
        heading.Box = new Vector2(420f, 70f);
        heading.AutoSize = true;
        heading.OutlineWidth = 4f;
        heading.OutlineColor = SceneArt.Hex("#5a0420");

        // Shared centre of the glow, rays and item. The 240 high picture spans y -50 to 190, and
        // the dark ellipse 110 lower, at y -40, lies under its foot.
        var plinth = new Vector3(0f, 70f, 0f);
        SceneArt.Feathered(content, "ItemGlow", ShapeKind.Ellipse, new Vector2(440f, 330f), SceneArt.Hex("#ffe27a").WithAlpha(0.55f), plinth, Order + 8, 90f);
        var rays = new SceneObject("ItemRays", content) { LocalPosition = plinth, SortingOrder = Order + 8 };
        SceneArt.Rays(rays, 14, 210f, 36f, 18f, SceneArt.Hex("#fff6c8"), 0.3f, 0.18f, Order + 8);
        SceneArt.Feathered(content, "Plinth", ShapeKind.Ellipse, new Vector2(300f, 70f), Color.Black.WithAlpha(0.45f), plinth + new Vector3(0f, -110f, 0f), Order + 9, 18f);
        // Only the box size is set here; the view gets no picture in this method.
        var item = new SceneObject("FoundItem", content) { LocalPosition = plinth, SortingOrder = Order + 10 }
            .Add(new SpriteView { Size = PictureBox });

        var plateAt = new Vector3(0f, -120f, 0f);
        // Rim, plate, coin and amount are children of this object, with positions relative to it,
        // so the screen component can handle the whole plate through winValueComponent.
        var plate = new SceneObject("WinValue", content) { LocalPosition = plateAt, SortingOrder = Order + 11 };
        SceneArt.Rounded(plate, "PlateRim", new Vector2(380f, 84f), 42f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, Order + 11);
        SceneArt.Rounded(plate, "Plate", new Vector2(364f, 68f), 34f, SceneArt.Hex("#2a0a4a"), SceneArt.Hex("#12042a"), Vector3.Zero, Order + 12);
        var coin = new SceneObject("Coin", plate) { LocalPosition = new Vector3(-140f, 0f, 0f) };
        SceneArt.Coin(coin, 62f, 50f, 34f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Order + 13);
        var amount = SceneArt.Label(plate, "WinText", "0", 44f, SceneArt.Hex("#ffe27a"), new Vector3(24f, 0f, 0f), Order + 14);
        // The box spans x -106 to 154 round the label's centre at 24, which keeps a long amount to
        // the right of the coin at -140. AutoSize fits the text to that box.
        amount.Box = new Vector2(260f, 60f);
        amount.AutoSize = true;
        amount.RichText = false;
        amount.OutlineWidth = 3f;
        amount.OutlineColor = SceneArt.Hex("#3a1000");

        var collect = SceneArt.PillButton(content, "CollectButton", COLLECT_TEXT, new Vector2(330f, 96f), new Vector3(0f, -235f, 0f),
            SceneArt.Hex("#8cf25a"), SceneArt.Hex("#1c8a2a"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Order + 15);

        // Only the content slides, so the dim stays in place and fades by itself. The two
        // movements have opposite signs because the panel rises 900 to enter and drops 900 to
        // leave.
        root.Add(new Screen
        {
            objectToAnimate = content,
            slidesIn = true,
            slideInMovement = new Vector3(0f, 900f, 0f),
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -900f, 0f),
            fadeLayer = dim,
            fadeAmount = 0.78f,
            fadeDuration = 0.25f,
        });
        root.Add(new CasinoFrelvikFindScreen
        {
            collectButton = collect,
            winText = amount,
            foundItemSprite = item,
            winValueComponent = plate,
            itemFoundSound = sound,
        });
        return root;
    }
}
