/*
 * Builds the scene objects that the board is assembled from: the prize pictures on the stones, the
 * bunny token, the stump with its die, the flying spark and the floating reward text. Board and
 * Cell call these methods once while the template is built, and each one hangs its drawing under
 * the holder or root it is given. Child names act as keys for poses and pictures, so renaming one
 * breaks whatever finds it by name. Depth comes from sorting orders counted up from Order:
 * pictures first, then the bunny, the stump and die, the spark and the reward text. The spark and
 * the reward text are returned inactive.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.BunnyHop.Themes;

public static partial class BunnyHopTemplates
{
    /// <summary>
    /// Lowest order of a prize picture, one above its holder at Order + 8. The pictures must stay
    /// below Order + 30, where the bunny begins, or they would be drawn over it.
    /// </summary>
    private const int Pic = Order + 9;

    // A little clover tuft; the start shows nothing but its flag.
    private static void Clover(SceneObject holder, bool start)
    {
        // The start's holder stays in the scene without drawings, so stone 0 has the same set of
        // named children as the other stones.
        if (start)
        {
            return;
        }

        foreach (var (x, y) in new[] { (-6f, 4f), (6f, 4f), (0f, -6f) })
        {
            SceneArt.Ball(holder, "Leaf", new Vector2(14f, 14f), SceneArt.Lighter(Leaf, 0.3f), MeadowDeep, new Vector3(x, y, 0f), Pic);
        }
    }

    private static void CarrotPicture(SceneObject holder)
    {
        // The whole holder is tilted, so the parts below are placed as if the carrot stood
        // upright.
        holder.LocalEulerAngles = new Vector3(0f, 0f, -30f);
        foreach (var (x, tilt) in new[] { (-7f, 20f), (0f, 0f), (7f, -20f) })
        {
            // Each frond hangs on its own pivot, so its tilt turns it in place without moving it
            // from x.
            var top = new SceneObject("Top", holder) { LocalPosition = new Vector3(x, 20f, 0f), LocalEulerAngles = new Vector3(0f, 0f, tilt) };
            SceneArt.Ball(top, "Frond", new Vector2(10f, 26f), SceneArt.Lighter(Leaf, 0.25f), MeadowDeep, Vector3.Zero, Pic);
        }

        SceneArt.Stroke(holder, "Root", [new(0f, 12f), new(0f, -26f)], 22f, Carrot, Pic + 1);
        // The narrower tip starts at -18, inside the root that ends at -26, so the two strokes
        // join without a gap and taper the carrot.
        SceneArt.Stroke(holder, "Tip", [new(0f, -18f), new(0f, -32f)], 10f, Carrot, Pic + 1);
        SceneArt.Ball(holder, "Crown", new Vector2(26f, 18f), SceneArt.Lighter(Carrot, 0.3f), SceneArt.Darker(Carrot, 0.2f), new Vector3(0f, 10f, 0f), Pic + 2);
        foreach (var y in new[] { 0f, -10f, -20f })
        {
            SceneArt.Line(holder, "Ring", new Vector2(-6f, y), new Vector2(4f, y - 2f), 2f, SceneArt.Darker(Carrot, 0.35f), Pic + 3);
        }
    }

    private static void Basket(SceneObject holder)
    {
        // The handle has the lowest order, so the eggs and the body cover it and it seems to rise
        // from inside the basket.
        SceneArt.Stroke(holder, "Handle", SceneArt.Arc(new Vector2(0f, -2f), new Vector2(22f, 26f), 10f, 170f, 12), 5f, Bark, Pic);
        foreach (var (x, colour) in new[] { (-10f, "#ff8fb1"), (2f, "#8fd3ff"), (12f, "#fff176") })
        {
            // The eggs lie under the body, whose top edge is at y 0. An egg 18 high centred at 2
            // reaches down to -7, so its lowest 7 units are hidden and it looks as if it sits
            // inside.
            SceneArt.Ball(holder, "Egg", new Vector2(14f, 18f), SceneArt.Hex(colour), SceneArt.Darker(SceneArt.Hex(colour), 0.3f), new Vector3(x, 2f, 0f), Pic + 1);
        }

        SceneArt.Rounded(holder, "Body", new Vector2(50f, 28f), 8f, SceneArt.Hex("#d9a05b"), Bark, new Vector3(0f, -14f, 0f), Pic + 2);
        for (var i = 0; i < 4; i++)
        {
            // The strands stand 13 apart at x -20, -7, 6 and 19, within the body's half width of
            // 25.
            SceneArt.Line(holder, "Weave", new Vector2(-20f + (i * 13f), -4f), new Vector2(-20f + (i * 13f), -26f), 2f, SceneArt.Darker(Bark, 0.3f), Pic + 3);
        }
    }

    private static void CoinPicture(SceneObject holder)
    {
        var back = new SceneObject("Back", holder) { LocalPosition = new Vector3(10f, 8f, 0f) };
        SceneArt.Coin(back, 34f, 26f, 18f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b36b00"), Pic);
        var front = new SceneObject("Front", holder) { LocalPosition = new Vector3(-6f, -6f, 0f) };
        // Starting three orders higher puts the front coin over the back one where they overlap.
        SceneArt.Coin(front, 42f, 32f, 24f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b36b00"), Pic + 3);
    }

    private static void MoneySack(SceneObject holder)
    {
        SceneArt.Ball(holder, "Sack", new Vector2(50f, 46f), SceneArt.Hex("#d7b27a"), SceneArt.Hex("#8a6435"), new Vector3(0f, -8f, 0f), Pic);
        SceneArt.Ball(holder, "Neck", new Vector2(26f, 16f), SceneArt.Hex("#d7b27a"), SceneArt.Hex("#8a6435"), new Vector3(0f, 18f, 0f), Pic + 1);
        // The tie covers the seam: the sack's top is at y 15 and the neck's bottom at 10, with the
        // tie between them at 12.
        SceneArt.Line(holder, "Tie", new Vector2(-12f, 12f), new Vector2(12f, 12f), 5f, SceneArt.Hex("#c62828"), Pic + 2);
        SceneArt.Label(holder, "Mark", "$", 26f, SceneArt.Hex("#2e7d32"), new Vector3(0f, -10f, 0f), Pic + 2);
    }

    private static void BunnyPrize(SceneObject holder)
    {
        SceneArt.Feathered(holder, "Glow", ShapeKind.Ellipse, new Vector2(66f, 66f), Sun.WithAlpha(0.55f), Vector3.Zero, Pic, 16f);
        // At half scale the skull is 38 by 33 and the ear tips reach about 40 above the centre,
        // which is the stone's half height. The head starts one order up to stay over the glow.
        Head(holder, 0.5f, Pic + 1, true);
    }

    // A bunny's face-on head: long ears with pink insides, cheeks, eyes, nose and whiskers.
    private static void Head(SceneObject parent, float scale, int order, bool face)
    {
        // Scaling this one object shrinks sizes and offsets together, so the numbers below hold
        // for any scale. A head with a face uses the orders from order to order + 4, and a caller
        // must keep that span free.
        var head = new SceneObject("Head", parent) { LocalScale = new Vector3(scale, scale, 1f) };
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying by side mirrors place and tilt. An ear 70 long centred at 46 begins near
            // y 11, while the skull reaches 33 and is drawn later, so the ear's root is hidden.
            var ear = new SceneObject("Ear", head) { LocalPosition = new Vector3(side * 16f, 46f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -10f) };
            SceneArt.Ball(ear, "Outer", new Vector2(26f, 70f), Fur, FurShade, Vector3.Zero, order);
            if (face)
            {
                SceneArt.Ball(ear, "Inner", new Vector2(12f, 50f), Pink, SceneArt.Darker(Pink, 0.2f), new Vector3(0f, -2f, 0f), order + 1);
            }
        }

        SceneArt.Ball(head, "Skull", new Vector2(76f, 66f), Fur, FurShade, Vector3.Zero, order + 2);
        // Seen from behind, the head is only the ears and the skull.
        if (!face)
        {
            return;
        }

        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(head, "Eye", new Vector2(10f, 14f), SceneArt.Hex("#3b2a4a"), SceneArt.Hex("#120a1a"), new Vector3(side * 15f, 8f, 0f), order + 3);
            // The +2 is not mirrored, so the gleams sit at -13 and 17, both right of their eye's
            // centre, as if lit from one side.
            SceneArt.Shape(head, "Gleam", ShapeKind.Ellipse, new Vector2(4f, 4f), Color.White, new Vector3((side * 15f) + 2f, 11f, 0f), order + 4);
            SceneArt.Feathered(head, "Blush", ShapeKind.Ellipse, new Vector2(16f, 10f), Pink.WithAlpha(0.7f), new Vector3(side * 24f, -8f, 0f), order + 3, 4f);
            SceneArt.Line(head, "Whisker", new Vector2(side * 8f, -8f), new Vector2(side * 36f, -4f), 1.5f, SceneArt.Hex("#8a8aa0"), order + 4);
        }

        SceneArt.Ball(head, "Nose", new Vector2(12f, 9f), Pink, SceneArt.Darker(Pink, 0.3f), new Vector3(0f, -4f, 0f), order + 4);
        SceneArt.Stroke(head, "Mouth", [new(-6f, -14f), new(0f, -10f), new(6f, -14f)], 2f, SceneArt.Hex("#8a4a6a"), order + 4);
    }

    // The bunny token: a shadow, and on its "Hop" child one pose per still sprite name.
    private static SceneObject Bunny(SceneObject root)
    {
        // Starts on stone 0, which CellPosition puts at (400, -335): one column of 160 in from the
        // ring's right edge.
        var bunny = new SceneObject("Bunny", root) { LocalPosition = new Vector3(CellPosition(0), -2f), SortingOrder = Order + 30 };
        // The shadow belongs to the bunny and not to the Hop child, so moving or scaling Hop alone
        // leaves it on the ground.
        SceneArt.Feathered(bunny, "Shadow", ShapeKind.Ellipse, new Vector2(84f, 24f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -40f, 0f), Order + 30, 8f);
        var hop = new SceneObject("Hop", bunny) { LocalScale = new Vector3(1.35f, 1.35f, 1f) };
        Pose(hop, BunnyHopAnimationController.LEFT_SPRITE_NAME, -1f, true);
        Pose(hop, BunnyHopAnimationController.RIGHT_SPRITE_NAME, 1f, true);
        Pose(hop, BunnyHopAnimationController.FRONT_SPRITE_NAME, 0f, true);
        Pose(hop, BunnyHopAnimationController.BACK_SPRITE_NAME, 0f, false);
        return bunny;
    }

    // One pose: the body, the head turned by side (−1 left, 1 right, 0 ahead), a face unless seen from the back (then the tail).
    private static void Pose(SceneObject hop, string name, float side, bool face)
    {
        var pose = new SceneObject(name, hop);
        var o = Order + 31;
        // The body shifts against the head to give a lean: for side 1 the body is at x -6, the
        // feet at -10 and 18 and the head at 12. For side 0 the pose is symmetrical.
        SceneArt.Ball(pose, "Body", new Vector2(58f, 50f), Fur, FurShade, new Vector3(-side * 6f, -10f, 0f), o);
        foreach (var foot in new[] { -1f, 1f })
        {
            SceneArt.Ball(pose, "Foot", new Vector2(22f, 12f), Fur, FurShade, new Vector3((foot * 14f) + (side * 4f), -32f, 0f), o + 1);
        }

        if (!face)
        {
            // Order o + 6 keeps the tail above the body and the faceless head, whose highest part
            // is the skull at o + 4.
            SceneArt.Ball(pose, "Tail", new Vector2(22f, 22f), Color.White, FurShade, new Vector3(0f, -14f, 0f), o + 6);
        }

        var head = new SceneObject("HeadAt", pose) { LocalPosition = new Vector3(side * 12f, 22f, 0f) };
        Head(head, 0.62f, o + 2, face);
    }

    // The die on a tree stump left of the board: one face object per face, with sparkles for its landing.
    private static BunnyHopSideExperienceDice Dice(SceneObject root, SoundClip? rattle)
    {
        // At x -760 with a half width of 85 the stump ends at -675, clear of the path's verge,
        // whose outer edge is at -617.
        var stump = new SceneObject("Stump", root) { LocalPosition = new Vector3(-760f, -60f, 0f), SortingOrder = Order + 40 };
        SceneArt.Rounded(stump, "Bark", new Vector2(170f, 110f), 20f, SceneArt.Lighter(Bark, 0.2f), SceneArt.Darker(Bark, 0.3f), new Vector3(0f, -70f, 0f), Order + 40);
        SceneArt.Ball(stump, "Rings", new Vector2(170f, 50f), SceneArt.Hex("#e8c48f"), SceneArt.Hex("#b98a52"), new Vector3(0f, -16f, 0f), Order + 41);
        SceneArt.Outline(stump, "Ring", ShapeKind.Ellipse, new Vector2(100f, 26f), 2f, SceneArt.Hex("#a0703a"), new Vector3(0f, -16f, 0f), Order + 42);
        var dice = new SceneObject("Dice", stump) { LocalPosition = new Vector3(0f, 50f, 0f), SortingOrder = Order + 43 };
        var component = new BunnyHopSideExperienceDice { m_DiceRollSoundEffect = rattle };
        for (var value = 1; value <= 6; value++)
        {
            // The list order carries the value: face v lands at index v - 1, so the loop must run
            // upward from 1.
            component.diceSprites.Add(DiceFace(dice, value));
        }

        component.particles = SceneArt.Sparkles(dice, "Sparkles", new Vector2(130f, 130f), Sun, Order + 50, playOnStart: false);
        // The component is attached last, when its faces and particles are already set.
        return dice.Add(component);
    }

    private static SceneObject DiceFace(SceneObject dice, int value)
    {
        var face = new SceneObject("Face" + value, dice);
        SceneArt.Feathered(face, "Shadow", ShapeKind.RoundedRectangle, new Vector2(124f, 124f), Color.Black.WithAlpha(0.3f), new Vector3(6f, -8f, 0f), Order + 43, 10f).CornerRadius = 26f;
        SceneArt.Rounded(face, "Cube", new Vector2(116f, 116f), 24f, Color.White, SceneArt.Hex("#d6d6e6"), Vector3.Zero, Order + 44);
        SceneArt.Shine(face, new Vector2(70f, 16f), new Vector3(-16f, 40f, 0f), Order + 45, 0.5f, 12f);
        // Pips sit on a grid of -1, 0 and 1 with y upward, scaled by 30 below, so (-1, 1) becomes
        // (-30, 30). The first arm is a typed array because it gives the whole switch its type.
        // The last arm serves 6, the only other value Dice passes.
        var pips = value switch
        {
            1 => new[] { (0, 0) },
            2 => [(-1, 1), (1, -1)],
            3 => [(-1, 1), (0, 0), (1, -1)],
            4 => [(-1, 1), (1, 1), (-1, -1), (1, -1)],
            5 => [(-1, 1), (1, 1), (0, 0), (-1, -1), (1, -1)],
            _ => [(-1, 1), (1, 1), (-1, 0), (1, 0), (-1, -1), (1, -1)],
        };
        foreach (var (x, y) in pips)
        {
            var colour = value == 1 ? SceneArt.Hex("#e53935") : SceneArt.Hex("#26324a");
            SceneArt.Ball(face, "Pip", new Vector2(22f, 22f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), new Vector3(x * 30f, y * 30f, 0f), Order + 46);
        }

        return face;
    }

    // The spark that flies from the dice symbol to the roll button: a golden star in a glow.
    private static SceneObject Spark(SceneObject root)
    {
        var spark = new SceneObject("DiceSpark", root) { SortingOrder = Order + 80 };
        SceneArt.Feathered(spark, "Glow", ShapeKind.Ellipse, new Vector2(90f, 90f), Sun.WithAlpha(0.7f), Vector3.Zero, Order + 80, 30f);
        SceneArt.Shape(spark, "Core", ShapeKind.Ellipse, new Vector2(26f, 26f), Color.White, Vector3.Zero, Order + 81);
        // At 40 particles a second living at most 0.6 seconds, about 24 are alive at once, well
        // under the cap of 60. Fading to zero alpha keeps them from vanishing abruptly.
        spark.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 40f,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(10f, 40f),
            StartSize = new FloatRange(6f, 12f),
            Spread = 180f,
            StartColor = new ColorRange(Sun, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        spark.SetActive(false);
        return spark;
    }

    // The floating "+amount": gold letters with a dark outline that rise, grow and fade on their own.
    private static SceneObject RewardText(SceneObject root)
    {
        var reward = new SceneObject("RewardAmount", root) { SortingOrder = Order + 90 };
        var text = SceneArt.Label(reward, "Amount", "+0", 40f, Sun, new Vector3(0f, 40f, 0f), Order + 90);
        text.OutlineWidth = 4f;
        text.OutlineColor = SceneArt.Hex("#5a3000");
        // The animation holds the label itself, so the text it changes is the one drawn under this
        // object.
        reward.Add(new BunnyHopRewardAnimation { m_Reward = text, m_YOffset = 110f });
        reward.SetActive(false);
        return reward;
    }
}
