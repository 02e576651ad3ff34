/*
 * Builds the seven-day row screen as a node tree and hands its pieces to TressickDailyBonusScreen.
 * The day boxes themselves are not laid out here: BuildTressick makes one hidden template through
 * DayBox, an empty "Days" parent and a list of positions, and passes all three on. DayBox in turn
 * stacks the looks drawn by Look with the texts, pictures, stamp and effects, and returns the
 * container component that refers to them. Child names built from constants or day numbers are
 * part of the contract, since the looks and reward pictures are passed only through their parent
 * nodes.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards.DailyBonus.Art;

public static partial class DailyBonusTemplates
{
    /// <summary>
    /// Look, the glows and the particle areas all derive their sizes from these two values, but the
    /// spacing of 236 and the text heights are fixed numbers. A rim is 212 + 12 = 224 wide, so
    /// neighbouring boxes stay 12 apart; a width above 224 would make the rims overlap.
    /// </summary>
    private const float BoxWidth = 212f;
    private const float BoxHeight = 300f;

    // The seven-day row: a wide emerald panel under its ribbon, seven boxes 236 apart and the collect button.
    private static SceneObject BuildTressick()
    {
        var (root, content, dim) = Root(TressickDailyBonusScreen.TEMPLATE, -46f, 1f);
        var background = Panel(content, "Background", new Vector2(1780f, 660f), SceneArt.Hex("#0f7a6a"), new Vector3(0f, -10f, 0f), Order + 2);
        // The coloured light is a node of its own beside the panel, so the screen component can
        // handle the two separately. It repeats the panel's position to stay centred on it.
        var colour = new SceneObject("BackgroundColour", content) { LocalPosition = new Vector3(0f, -10f, 0f) };
        SceneArt.Feathered(colour, "Glow", ShapeKind.Ellipse, new Vector2(1500f, 460f), SceneArt.Hex("#5ff2c8").WithAlpha(0.22f), Vector3.Zero, Order + 6, 160f);
        SceneArt.Rays(colour, 20, 900f, 60f, 26f, SceneArt.Hex("#fff1a8"), 0.06f, 0.03f, Order + 6);
        var text = new SceneObject("Texts", content);
        Ribbon(text, "DAILY BONUS", new Vector3(0f, 340f, -2f), 700f, SceneArt.Hex("#e0305a"), Order + 60);
        SceneArt.Glyph(text, "Subtitle", "PLAY EVERY DAY FOR BIGGER REWARDS!", 40f, Cream, new Vector3(0f, 228f, -2f), Order + 60);
        var days = new SceneObject("Days", content) { LocalPosition = new Vector3(0f, -10f, -2f) };
        // DayBox returns the component, so the node is reached through Object. It is switched off
        // so that the template itself does not show in the middle of the screen.
        var template = DayBox(content);
        template.Object.SetActive(false);
        var collect = GreenButton(content, "CollectButton", "COLLECT", new Vector2(380f, 116f), new Vector3(0f, -340f, -4f), Order + 90);
        // An empty node that draws nothing: it only marks a place near the upper left, which the
        // component receives as the final position of the collect button.
        var final = new SceneObject("CollectButtonFinalPosition", content) { LocalPosition = new Vector3(-760f, 470f, -4f) };
        // No fade layer is set on this Screen; the dark layer goes to TressickDailyBonusScreen
        // instead.
        var screen = root.Add(new Screen { objectToAnimate = content, scalesIn = true, scaleTime = 0.3f });
        // Positions run from x = -708 for index 0 through 0 for index 3 to 708 for index 6. The
        // offset of 3 centres the row only while DAYS is 7.
        var places = Enumerable.Range(0, TressickDailyBonusScreen.DAYS).Select(i => new Vector3((i - 3) * 236f, 20f, 0f)).ToList();
        root.Add(new TressickDailyBonusScreen
        {
            m_collectButton = collect,
            m_dayContainerTemplate = template,
            m_daysContainersParent = days,
            m_daysContainersPositions = places,
            m_backgroundTransform = background,
            m_backGroundColorTransform = colour,
            m_textTransform = text,
            m_darkLayer = dim,
            m_collectButtonFinalPosition = final,
            m_Screen = screen,
            m_appearanceSound = CollectorsSounds.PANEL_IN,
            m_claimAnimationSound = CollectorsSounds.JUMP,
            m_collectSound = CollectorsSounds.GIFT_EXPLODE,
        });
        // This is the last write to the layer in this method, and it leaves it fully opaque black.
        dim.Color = Color.Black.WithAlpha(1f);
        return root;
    }

    // One day box: its looks by sprite name, the day texts, the reward picture of each day, the amount,
    // the stamp, the day-7 streak tag, the glows and two particle systems.
    private static TressickDailyBonusDayContainer DayBox(SceneObject parent)
    {
        var box = new SceneObject("DayBoxTemplate", parent);
        // Orders inside a box count from O, and the highest one given here is O + 38, which is
        // Order + 58. That stays below the ribbon at Order + 60 and the collect button at Order +
        // 90, so a new layer must stay under O + 40.
        const int O = Order + 20;
        var glow = new SceneObject("GlowSprite", box);
        SceneArt.Feathered(glow, "Glow", ShapeKind.RoundedRectangle, new Vector2(BoxWidth + 50f, BoxHeight + 50f), SceneArt.Hex("#fff1a8").WithAlpha(0.75f), Vector3.Zero, O, 34f).CornerRadius = 40f;
        // The halo hangs under the glow node, so switching GlowSprite switches both. It is 412
        // wide, more than the 236 between boxes, but its order lies below the looks, which start
        // at O + 1.
        var big = new SceneObject("Glow_big", glow);
        SceneArt.Feathered(big, "Halo", ShapeKind.Ellipse, new Vector2(BoxWidth + 200f, BoxHeight + 160f), SceneArt.Hex("#ffb02e").WithAlpha(0.7f), Vector3.Zero, O, 80f);
        SceneArt.Rays(big, 16, 260f, 40f, 18f, SceneArt.Hex("#fff1a8"), 0.3f, 0.15f, O);
        // The five looks share one place and one set of orders, and all are created active. Only
        // their names tell them apart, and only this parent is given to the container.
        var looks = new SceneObject("ContainerSprite", box);
        Look(looks, TressickDailyBonusDayContainer.FUTURE_DAY_SPRITE, SceneArt.Hex("#7b3dff"), SceneArt.Hex("#2a0f6a"), SceneArt.Hex("#c9a6ff"), O + 1);
        Look(looks, TressickDailyBonusDayContainer.CURRENT_DAY_SPRITE, SceneArt.Hex("#ffb02e"), SceneArt.Hex("#c2410c"), Color.White, O + 1);
        Look(looks, TressickDailyBonusDayContainer.CLAIMED_SPRITE, SceneArt.Hex("#3a3f4a"), SceneArt.Hex("#15171c"), SceneArt.Hex("#6b7280"), O + 1);
        Look(looks, TressickDailyBonusDayContainer.DAY7_FUTURE_SPRITE, SceneArt.Hex("#e0305a"), SceneArt.Hex("#5a0a24"), SceneArt.Hex("#ffc0d0"), O + 1);
        Look(looks, TressickDailyBonusDayContainer.DAY7_CURRENT_SPRITE, SceneArt.Hex("#ff5a3d"), SceneArt.Hex("#a01010"), SceneArt.Hex("#fff1a8"), O + 1);
        var dayText = SceneArt.Glyph(box, "DayNumber", "DAY 1", 38f, Cream, new Vector3(0f, 112f, -1f), O + 10);
        // Sits exactly over the plain day text, slightly larger and two orders higher, so it
        // covers that text while it is shown. A change of the day number has to reach both labels.
        var dayGlowText = SceneArt.Glyph(box, "DayNumberGlow", "DAY 1", 40f, SceneArt.Hex("#fff6c8"), new Vector3(0f, 112f, -1f), O + 12);
        var rewards = new SceneObject("RewardIndication", box) { LocalPosition = new Vector3(0f, 0f, -1f) };
        for (var day = 1; day <= TressickDailyBonusScreen.DAYS; day++)
        {
            // The template carries the pictures of all the days, named day_1_reward to
            // day_7_reward. The invariant culture keeps the digits in these names the same on
            // every device.
            var picture = new SceneObject(string.Format(CultureInfo.InvariantCulture, "day_{0}_reward", day), rewards);
            // The chest is tied to the literal 7, not to DAYS, so a change of DAYS would not move
            // it to the new last day.
            if (day == 7)
            {
                Chest(picture, 0.62f, new Vector3(0f, 6f, 0f), O + 4);
            }
            else
            {
                SceneArt.Glow(picture, new Vector2(190f, 170f), SceneArt.Hex("#fff1a8").WithAlpha(0.7f), new Vector3(0f, 0f, 0f), O + 3);
                // The pile's count grows with the day: day 1 passes 2 and day 6 passes 7.
                CoinPile(picture, day + 1, 46f, new Vector3(0f, -28f, 0f), O + 4);
            }
        }

        // The height of -108 matches the dark plate in Look; the two must move together.
        var amount = SceneArt.Glyph(box, "RewardAmount", "1K", 46f, Gold, new Vector3(0f, -108f, -1f), O + 30);
        var stamp = new SceneObject("ClaimedIndication", box) { LocalPosition = new Vector3(0f, -10f, -2f) };
        SceneArt.Ball(stamp, "Disc", new Vector2(130f, 130f), SceneArt.Hex("#7dff8a"), SceneArt.Hex("#12902a"), Vector3.Zero, O + 32);
        SceneArt.Outline(stamp, "Ring", ShapeKind.Ellipse, new Vector2(130f, 130f), 7f, Color.White, Vector3.Zero, O + 33);
        SceneArt.Stroke(stamp, "Check", [new Vector2(-32f, 2f), new Vector2(-8f, -24f), new Vector2(36f, 28f)], 16f, Color.White, O + 34);
        // At y = 168 and 46 high, the tag spans 145 to 191 and so straddles the rim's top edge at
        // 156.
        var streak = new SceneObject("StreakIndication", box) { LocalPosition = new Vector3(0f, 168f, -2f) };
        SceneArt.Rounded(streak, "Tag", new Vector2(170f, 46f), 20f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d08a00"), Vector3.Zero, O + 36);
        var tag = SceneArt.Label(streak, "Label", "MEGA DAY", 28f, SceneArt.Hex("#7a2a00"), Vector3.Zero, O + 37);
        tag.OutlineWidth = 0f;
        // Neither particle system plays by itself; the container receives both and the second
        // covers a larger area, 292 by 380.
        var particles = SceneArt.Sparkles(box, "Particles", new Vector2(BoxWidth, BoxHeight), SceneArt.Hex("#fff1a8"), O + 38, playOnStart: false);
        var sevenParticles = SceneArt.Sparkles(box, "SevenDaysParticles", new Vector2(BoxWidth + 80f, BoxHeight + 60f), SceneArt.Hex("#ffb02e"), O + 38, playOnStart: false);
        return box.Add(new TressickDailyBonusDayContainer
        {
            m_dayNumberText = dayText,
            m_dayNumberGlowText = dayGlowText,
            m_rewardAmountText = amount,
            m_glowSprite = glow,
            m_containerSprite = looks,
            m_claimedIndication = stamp,
            m_rewardIndication = rewards,
            m_streak_indication = streak,
            m_particles = particles,
            m_7DaysParticles = sevenParticles,
        });
    }

    // A box look: a rim, a gradient face, a gloss and a darker plate behind the amount.
    private static void Look(SceneObject parent, string name, Color top, Color bottom, Color rim, int order)
    {
        var look = new SceneObject(name, parent);
        // Being 12 larger than the face, the rim shows as an even border of 6 on each side.
        SceneArt.Rounded(look, "Rim", new Vector2(BoxWidth + 12f, BoxHeight + 12f), 30f, rim, SceneArt.Darker(rim, 0.45f), Vector3.Zero, order);
        SceneArt.Rounded(look, "Face", new Vector2(BoxWidth, BoxHeight), 26f, top, bottom, Vector3.Zero, order + 1);
        SceneArt.Shape(look, "Gloss", ShapeKind.RoundedRectangle, new Vector2(BoxWidth - 30f, 60f), Color.White.WithAlpha(0.18f), new Vector3(0f, 100f, 0f), order + 2).CornerRadius = 24f;
        // The plate takes its shade from the face's bottom colour, so each look gets a matching
        // one. It spans y from -139 to -77, inside the face, which ends at -150.
        SceneArt.Rounded(look, "Plate", new Vector2(BoxWidth - 24f, 62f), 20f, SceneArt.Darker(bottom, 0.4f).WithAlpha(0.85f), SceneArt.Darker(bottom, 0.7f).WithAlpha(0.85f), new Vector3(0f, -108f, 0f), order + 2);
    }
}
