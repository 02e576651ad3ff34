/*
 * Registers one lobby tile template per card game and draws the face it needs. Register stores a
 * factory for each entry of Games; when run, the factory has Bake put the face into the engine's
 * atlas, then lets LobbyTileBuilder build the tile for the same tag. Bake composes the picture
 * from scene objects and skips the work if the atlas already has that name.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CardGames;

/// <summary>
/// The lobby tiles of the card games: the machine tile of the lobby over a face of their own (a
/// fan of cards on the felt with the game's title), registered under the lobby's tag so the lobby
/// uses them as it does any machine's tile.
/// </summary>
public static class CardGameTiles
{
    /// <summary>
    /// Fan lists the cards from left to right, each overlapping the one before it.
    /// </summary>
    private static readonly (string Tag, string Title, string Felt, (HiLoCard.eType Suit, HiLoCard.eNumber Rank)[] Fan)[] Games =
    [
        (CardGameStages.JACKS_OR_BETTER, "JACKS OR BETTER", "#15803d", [(HiLoCard.eType.SPADES, HiLoCard.eNumber.JACK), (HiLoCard.eType.HEARTS, HiLoCard.eNumber.QUEEN), (HiLoCard.eType.CLUBS, HiLoCard.eNumber.KING), (HiLoCard.eType.DIAMONDS, HiLoCard.eNumber.ACE)]),
        (CardGameStages.DUCES_WILD, "DEUCES WILD", "#0e7490", [(HiLoCard.eType.HEARTS, HiLoCard.eNumber.TWO), (HiLoCard.eType.SPADES, HiLoCard.eNumber.TWO), (HiLoCard.eType.DIAMONDS, HiLoCard.eNumber.TWO), (HiLoCard.eType.CLUBS, HiLoCard.eNumber.TWO)]),
        (CardGameStages.SOLITAIRE, "SOLITAIRE", "#166534", [(HiLoCard.eType.SPADES, HiLoCard.eNumber.KING), (HiLoCard.eType.HEARTS, HiLoCard.eNumber.QUEEN), (HiLoCard.eType.CLUBS, HiLoCard.eNumber.JACK), (HiLoCard.eType.DIAMONDS, HiLoCard.eNumber.TEN)]),
    ];

    public static void Register(Engine engine, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var game in Games)
        {
            var tag = game.Tag;
            engine.Templates.Register(tag, () =>
            {
                // Comes before the tile is built so that the face is in the atlas by then; both
                // calls use the tag with the number 1.
                Bake(engine, game.Tag, game.Title, SceneArt.Hex(game.Felt), game.Fan);
                var holder = new SceneObject("TileHolder");
                var tile = LobbyTileBuilder.Build(holder, tag, 1);
                // Detaches the tile from its temporary holder, so the caller receives a parentless
                // object.
                tile.SetParent(null, keepWorldPosition: false);
                return tile;
            }, lobbyTag);
        }
    }

    private static void Bake(Engine engine, string tag, string title, Color felt, (HiLoCard.eType Suit, HiLoCard.eNumber Rank)[] fan)
    {
        var name = LobbyTileArt.FaceName(tag, 1);
        // Runs ahead of the atlas check, so it is called even when this game's face exists.
        LobbyTileArt.Build(engine, []);
        if (engine.Atlas.Contains(name))
        {
            return;
        }

        var size = LobbyTileArt.SingleSize;
        var holder = new SceneObject("CardGameTileBakes");
        holder.Add<BakeSources>();
        var root = new SceneObject(name, holder);
        // Inactive, as the tree is only a source for the bake and not something to show.
        root.SetActive(false);
        SceneArt.Rounded(root, "Rim", size, 30f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Wood", size - new Vector2(12f, 12f), 26f, SceneArt.Hex("#7c2d12"), SceneArt.Hex("#2a0c04"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Felt", size - new Vector2(32f, 32f), 20f, SceneArt.Lighter(felt, 0.1f), SceneArt.Darker(felt, 0.55f), Vector3.Zero, 2);
        SceneArt.Feathered(root, "Lamp", ShapeKind.Ellipse, new Vector2(240f, 160f), SceneArt.Hex("#fef9c3").WithAlpha(0.25f), new Vector3(0f, 30f, 0f), 3, 60f);
        for (var i = 0; i < fan.Length; i++)
        {
            // Centres the fan on the tile: for four cards the offsets are -1.5, -0.5, 0.5 and 1.5,
            // giving angles 21, 7, -7 and -21, x = -66, -22, 22 and 66, and y = 26, 34, 34 and 26.
            var angle = (i - ((fan.Length - 1) / 2f)) * -14f;
            var at = new Vector3((i - ((fan.Length - 1) / 2f)) * 44f, 38f - (MathF.Abs(i - ((fan.Length - 1) / 2f)) * 8f), 0f);
            var card = new SceneObject("Card" + i, root) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, 0f, angle), SortingOrder = 10 + (i * 20) };
            card.LocalScale = new Vector3(0.52f, 0.52f, 1f);
            HiLoArt.DrawFace(card, fan[i].Suit, fan[i].Rank);
            // Lifts the parts of each card into a band of their own, starting at 10, 30, 50 and
            // 70, so a later card covers the earlier one whole. Inactive objects must be included
            // because the root is inactive.
            foreach (var part in card.GetAllInChildren<Renderable>(includeInactive: true))
            {
                part.Object.SortingOrder += 10 + (i * 20);
            }
        }

        var plate = new SceneObject("Plate", root) { LocalPosition = new Vector3(0f, -100f, 0f), SortingOrder = 200 };
        SceneArt.Rounded(plate, "Band", new Vector2(size.X - 40f, 58f), 16f, SceneArt.Hex("#b91c1c"), SceneArt.Hex("#450a0a"), Vector3.Zero, 200);
        var label = SceneArt.Label(plate, "Title", title, 34f, SceneArt.Hex("#fff7ed"), Vector3.Zero, 201);
        // Leaves 10 free on each side of the band, and AutoSize fits titles of different length
        // into it.
        label.Box = new Vector2(size.X - 60f, 44f);
        label.AutoSize = true;
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex("#450a0a");
        // The source area is centred on the origin, like the shapes above, and maps one unit to
        // one pixel; the casts drop any fraction of the size.
        engine.Atlas.Bake(name, LobbyTileArt.GROUP, root, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }
}
