/*
 * Builds the six-card table as a tree of scene objects and wires its scripts together. Register
 * offers Build under the scene name and tag; Build puts the bonus, the deck's animator and the
 * Shuffler on the root and the cards under one "Cards" object. Motion comes from two clips, which
 * compute the pose from the time alone and fire events named by constants of GameCard and
 * Shuffler. The clips find their objects by the names "Cards" and "Body", so renaming either here
 * stops the movement without an error.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.SixCard;

/// <summary>
/// The six-card table as the built-in scene <see cref="SCENE"/> under the bundle tag <see cref="TAG"/>
/// (the bundle's template "fv_bonus_sixcard" places it under its screen): a felt table in a wooden rim, the
/// title, six cards in two rows with their flip animators and value sparks, the deck's shuffle
/// animator and the total's bar.
/// </summary>
public static class SixCardTemplates
{
    public const string NAME = TAG;
    public const string TAG = "fv_bonus_sixcard";
    public const string SCENE = "SixCardBonusScene";
    public const int Order = 560;
    public const float FLIP_SECONDS = 0.5f;
    public const float SHUFFLE_SECONDS = 1.8f;

    /// <summary>
    /// Columns are 300 apart and rows 340, which leaves gaps of 80 and 30 between cards of 220 by
    /// 310. The count also sets how many cards are built and how many deal events the shuffle
    /// fires.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> CardPlaces =
    [
        new(-300f, 150f, 0f), new(0f, 150f, 0f), new(300f, 150f, 0f),
        new(-300f, -190f, 0f), new(0f, -190f, 0f), new(300f, -190f, 0f),
    ];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(SCENE, Build, TAG);
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(SCENE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        // Kept in a variable because its animator, score bar and label are built further down. The
        // faces go in as Faces orders them, since FaceOf selects by index.
        var bonus = root.Add(new SixCardBonus
        {
            cardSprites = [.. SixCardArt.Faces],
        });
        Table(root);
        PickArt.Banner(root, "PICK A CARD!", new Vector3(0f, 440f, 0f), SceneArt.Hex("#b91c1c"), SceneArt.Hex("#fff1b8"), SceneArt.Hex("#a16207"), Order + 40);
        var cards = new SceneObject("Cards", root);
        for (var i = 0; i < CardPlaces.Count; i++)
        {
            CardObject(cards, i, CardPlaces[i]);
        }

        var deck = root.Add(new Animator());
        var layer = deck.AddLayer("Deck");
        layer.DefaultState = "Idle";
        // SixCardBonus.Redeal sets the trigger that starts the shuffle; Shuffler sets the one that
        // leads back to Idle when the clip's last event arrives.
        layer.AddState("Idle").To("Shuffle").When(AnimatorCondition.Trigger(SixCardBonus.START_SHUFFLE));
        layer.AddState("Shuffle", ShuffleClip()).To("Idle").When(AnimatorCondition.Trigger(Shuffler.END_SHUFFLE));
        // Sits on the root because it collects the cards from its own object's children when it
        // starts.
        root.Add(new Shuffler { animator = deck, dealCard = "sixcard_deal", shuffleCards = "sixcard_shuffle" });
        bonus.animator = deck;
        var (bar, score) = PickArt.ScoreBar(root, "TOTAL WIN", new Vector3(0f, -440f, 0f), SceneArt.Hex("#7f1d1d"), SceneArt.Hex("#fff1b8"), SceneArt.Hex("#a16207"), Order + 60);
        bonus.scoreBar = bar;
        bonus.scoreText = score;
        return root;
    }

    private static void Table(SceneObject root)
    {
        var table = new SceneObject("Table", root);
        SceneArt.Rounded(table, "Room", new Vector2(2200f, 1300f), 0f, SceneArt.Hex("#3b0a0a"), SceneArt.Hex("#12020a"), Vector3.Zero, Order);
        SceneArt.Feathered(table, "Lamp", ShapeKind.Ellipse, new Vector2(1500f, 900f), SceneArt.Hex("#fde68a").WithAlpha(0.16f), new Vector3(0f, 120f, 0f), Order + 1, 260f);
        // The wood is 100 wider and higher than the felt around the same centre, so a rim of 50
        // shows on each side. The table uses orders up to Order + 7, below the card shadows at
        // Order + 19.
        SceneArt.Rounded(table, "Wood", new Vector2(1320f, 860f), 220f, SceneArt.Hex("#92400e"), SceneArt.Hex("#451a03"), new Vector3(0f, -20f, 0f), Order + 2);
        SceneArt.Outline(table, "WoodLine", ShapeKind.RoundedRectangle, new Vector2(1290f, 830f), 3f, SceneArt.Hex("#fbbf24").WithAlpha(0.5f), new Vector3(0f, -20f, 0f), Order + 3, 205f);
        SceneArt.Rounded(table, "Felt", new Vector2(1220f, 760f), 180f, SceneArt.Hex("#15803d"), SceneArt.Hex("#052e16"), new Vector3(0f, -20f, 0f), Order + 4);
        SceneArt.Feathered(table, "FeltLight", ShapeKind.Ellipse, new Vector2(980f, 560f), SceneArt.Hex("#4ade80").WithAlpha(0.22f), new Vector3(0f, 0f, 0f), Order + 5, 160f);
        SceneArt.Outline(table, "FeltLine", ShapeKind.RoundedRectangle, new Vector2(1140f, 680f), 3f, SceneArt.Hex("#fde68a").WithAlpha(0.35f), new Vector3(0f, -20f, 0f), Order + 6, 150f);
        SceneArt.Sparkles(table, "Motes", new Vector2(1800f, 900f), SceneArt.Hex("#fde68a"), Order + 7);
    }

    private static void CardObject(SceneObject parent, int index, Vector3 at)
    {
        var card = new SceneObject("Card" + (index + 1), parent) { LocalPosition = at, SortingOrder = Order + 20 };
        card.Add(new BoxCollider { Size = SixCardArt.CardSize });
        var button = card.Add(new UiButton());
        SceneArt.Feathered(card, "Shadow", ShapeKind.RoundedRectangle, SixCardArt.CardSize, new Color(0f, 0f, 0f, 0.45f), new Vector3(8f, -14f, 0f), Order + 19, 16f).CornerRadius = 22f;
        // The clips move and scale only this child. The card object, with its collider and shadow,
        // stays in its place, which is also what ShuffleClip measures from.
        var body = new SceneObject("Body", card) { SortingOrder = Order + 21 };
        var face = body.Add(new SpriteView { Sprite = SixCardArt.BACK, Size = SixCardArt.CardSize });
        var sparks = PickArt.Burst(card, "Sparks", SceneArt.Hex("#fde68a"), Order + 24);
        sparks.Object.LocalPosition = new Vector3(0f, 20f, 0f);
        var animator = card.Add(new Animator());
        var layer = animator.AddLayer("Flip");
        layer.DefaultState = "Rest";
        layer.AddState("Rest").To("Flip").When(AnimatorCondition.Trigger(GameCard.START_ANIMATION));
        layer.AddState("Flip", FlipClip()).To("Rest").When(AnimatorCondition.Trigger(GameCard.END_ANIMATION));
        card.Add(new GameCard
        {
            cardButton = button,
            spriteRenderer = face,
            startSprite = SixCardArt.BACK,
            animator = animator,
            flipSound = "sixcard_flip",
            winSound = "sixcard_win",
        });
    }

    // The card turns edge-on, shows its new side at the turning point and lands a little lifted.
    private static AnimatorClip FlipClip()
    {
        var clip = new AnimatorClip("Flip", FLIP_SECONDS)
        {
            Sample = static (card, time) =>
            {
                if (card.FindDescendant("Body") is not { } body)
                {
                    return;
                }

                var t = Math.Clamp(time / FLIP_SECONDS, 0f, 1f);
                // Halfway, at 0.25 s, the cosine is 0, so the width falls to the floor of 0.02
                // times the lift of 1.12, while the height is 1.12. At both ends the scale is 1.
                // The absolute value keeps the width positive in the second half, so the new side
                // is not mirrored.
                var lift = 1f + (0.12f * MathF.Sin(t * MathF.PI));
                body.LocalScale = new Vector3(MathF.Max(0.02f, MathF.Abs(MathF.Cos(t * MathF.PI))) * lift, lift, 1f);
            },
        };
        // Fires when the card is at its narrowest, which hides the change of side. It follows
        // FLIP_SECONDS, as the pose does.
        clip.AddEvent(FLIP_SECONDS / 2f, GameCard.END_FLIP_EVENT);
        clip.AddEvent(FLIP_SECONDS, GameCard.FLIP_END_EVENT);
        return clip;
    }

    // The cards gather in the middle of the table, ride there while the deck is shuffled, then are dealt back one by one.
    private static AnimatorClip ShuffleClip()
    {
        var clip = new AnimatorClip("Shuffle", SHUFFLE_SECONDS)
        {
            Sample = static (root, time) =>
            {
                if (root.FindDescendant("Cards") is not { } cards)
                {
                    return;
                }

                for (var i = 0; i < cards.Children.Count; i++)
                {
                    var card = cards.Children[i];
                    if (card.FindDescendant("Body") is not { } body)
                    {
                        continue;
                    }

                    // Card 0 leaves the middle at 0.9 s and card 5 at 1.5 s. Each return takes 0.3
                    // s, so the last one lands at 1.8 s, exactly SHUFFLE_SECONDS; a seventh card
                    // would need a longer clip.
                    var dealt = 0.9f + (i * 0.12f);
                    // k is 0 at the card's own place and 1 in the middle: it rises for 0.45 s,
                    // holds until this card is dealt, then falls back.
                    float k = time < 0.45f ? Smooth(time / 0.45f) : time < dealt ? 1f : 1f - Smooth((time - dealt) / 0.3f);
                    var jiggle = time is > 0.45f and < 0.9f ? MathF.Sin((time * 40f) + i) * 10f : 0f;
                    // The offset is relative to the card, so at k = 1 every body is gathered
                    // around (0, -20), the felt's centre. For the card at (-300, 150) that is an
                    // offset of (300, -170).
                    body.LocalPosition = new Vector3((-card.LocalPosition.X * k) + jiggle, (-card.LocalPosition.Y - 20f) * k, 0f);
                }
            },
        };
        clip.AddEvent(0f, Shuffler.SHUFFLE_SOUND_EVENT);
        for (var i = 0; i < CardPlaces.Count; i++)
        {
            // The same times as dealt above, so each sound starts as its card leaves; change both
            // together.
            clip.AddEvent(0.9f + (i * 0.12f), Shuffler.DEAL_EVENT);
        }

        // Leads to Shuffler.onSuffleEnd, which enables the cards that Redeal disabled. Without
        // this event the new table could not be played.
        clip.AddEvent(SHUFFLE_SECONDS, Shuffler.SHUFFLE_END_EVENT);
        return clip;
    }

    /// <summary>
    /// Eases in and out: 0.25 gives about 0.16 and 0.5 gives 0.5. The clamp matters to ShuffleClip,
    /// where the ratio grows past 1 once a card has landed and must keep it at rest.
    /// </summary>
    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
