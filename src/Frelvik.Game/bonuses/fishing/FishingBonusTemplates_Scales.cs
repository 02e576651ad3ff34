/*
 * Builds the hidden caught-fish screen and the animation that plays when a catch is shown.
 * CaughtFish lays out the panel, scales, weight text and fish, then gives them to a
 * CaughtFishScreen component. The DisplayWin trigger starts a clip whose every sample calls Drop,
 * which finds the fish and the scales by child name and places them for that moment. At the end of
 * the clip an event calls OnScaleSettle and the animator goes back to Idle.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Fishing;

/// <summary>The caught-fish screen: a lit panel with the scales, the fish dropping onto its plate and the weight on its dial.</summary>
public static partial class FishingBonusTemplates
{
    /// <summary>
    /// Serves as clip length, as event time and as the divisor in Drop, so a change here moves all
    /// three together.
    /// </summary>
    public const float DROP_SECONDS = 1.1f;
    /// <summary>
    /// Both the place where the fish is built and the end of its fall, 460 units below the starting
    /// point.
    /// </summary>
    private static readonly Vector3 FishRest = new(0f, 60f, -1f);
    private static readonly Vector3 FishDropFrom = new(0f, 520f, -1f);

    private static CaughtFishScreen CaughtFish(SceneObject root)
    {
        var obj = new SceneObject("CaughtFishScreen", root) { LocalPosition = new Vector3(0f, 0f, -6f), SortingOrder = Order + 60 };
        SceneArt.Shape(obj, "Dim", ShapeKind.Rectangle, new Vector2(2200f, 1300f), new Color(0f, 0.05f, 0.12f, 0.6f), Vector3.Zero, Order + 60);
        SceneArt.Rays(obj, 14, 700f, 120f, 20f, SceneArt.Hex("#fde68a"), 0.18f, 0.05f, Order + 61);
        var panel = SceneArt.GoldPanel(obj, new Vector2(760f, 640f), SceneArt.Hex("#0e7490"), new Vector3(0f, -20f, 0f), SceneArt.Hex("#fff1b8"), SceneArt.Hex("#92400e"), Order + 62);
        var caption = SceneArt.Label(panel, "Caption", "WHAT A CATCH!", 56f, SceneArt.Hex("#fde68a"), new Vector3(0f, 250f, 0f), Order + 66);
        caption.OutlineWidth = 4f;
        caption.OutlineColor = SceneArt.Hex("#083344");
        var scales = new SceneObject("Scales", obj) { LocalPosition = new Vector3(0f, -60f, -1f), SortingOrder = Order + 67 };
        SceneArt.Rounded(scales, "Stand", new Vector2(40f, 200f), 8f, SceneArt.Hex("#e5e7eb"), SceneArt.Hex("#6b7280"), new Vector3(0f, -80f, 0f), Order + 67);
        SceneArt.Rounded(scales, "Foot", new Vector2(260f, 40f), 16f, SceneArt.Hex("#d1d5db"), SceneArt.Hex("#4b5563"), new Vector3(0f, -190f, 0f), Order + 67);
        SceneArt.Rounded(scales, "Plate", new Vector2(380f, 30f), 14f, SceneArt.Hex("#f3f4f6"), SceneArt.Hex("#9ca3af"), new Vector3(0f, 30f, 0f), Order + 68);
        SceneArt.Ball(scales, "Dial", new Vector2(210f, 210f), SceneArt.Hex("#fefce8"), SceneArt.Hex("#d6d3d1"), new Vector3(0f, -110f, -0.5f), Order + 69);
        SceneArt.Outline(scales, "DialRim", ShapeKind.Ellipse, new Vector2(214f, 214f), 8f, SceneArt.Hex("#b45309"), new Vector3(0f, -110f, -0.5f), Order + 70);
        var weight = new SceneObject("Weight", scales) { LocalPosition = new Vector3(0f, -110f, -0.6f) };
        var text = SceneArt.Label(weight, "Value", "0", 62f, SceneArt.Hex("#7c2d12"), Vector3.Zero, Order + 71);
        text.OutlineWidth = 2f;
        text.OutlineColor = Color.White;
        // Drop looks up "Fish" and "Scales" by these names, directly from the screen object;
        // renaming either one would silently stop its movement. The sprite sits on a child, so the
        // outer object carries only the position.
        var fish = new SceneObject("Fish", obj) { LocalPosition = FishRest, SortingOrder = Order + 72 };
        var look = new SceneObject("Look", fish) { SortingOrder = Order + 72 };
        look.Add(new SpriteView { Sprite = FishingBonusArt.Fish[0], Size = FishingBonusArt.FishSize * 1.4f });
        var animator = obj.Add(new Animator());
        var layer = animator.AddLayer("Catch");
        layer.DefaultState = "Idle";
        layer.AddState("Idle").To(CaughtFishScreen.DISPLAY_WIN).When(AnimatorCondition.Trigger(CaughtFishScreen.DISPLAY_WIN));
        var drop = new AnimatorClip(CaughtFishScreen.DISPLAY_WIN, DROP_SECONDS) { Sample = Drop };
        // Fires when the scales are back at rest, since the dip reaches zero at exactly this time.
        drop.AddEvent(DROP_SECONDS, nameof(CaughtFishScreen.OnScaleSettle));
        layer.AddState(CaughtFishScreen.DISPLAY_WIN, drop).To("Idle").AfterExitTime(1f);
        // The screen starts switched off, so its dimming layer doesn't cover the lake before a
        // catch.
        obj.SetActive(false);
        return obj.Add(new CaughtFishScreen
        {
            scalesTextObject = weight,
            animator = animator,
            fishObject = fish,
            scalesObject = scales,
            fishSprites = [.. FishingBonusArt.Fish],
            fishAudioClips = [SoundKeys.ChimeSmall, SoundKeys.ChimeSmall, SoundKeys.WinSmall, SoundKeys.ChimeBig, SoundKeys.WinBig],
            numberUpClip = SoundKeys.Coin,
        });
    }

    // The fish falls onto the plate and the scales dip and spring back as it lands.
    private static void Drop(SceneObject screen, float time)
    {
        // Progress is split at 0.55: the fall takes the first 0.605 of the 1.1 seconds and the
        // bounce of the scales the remainder.
        var t = Math.Clamp(time / DROP_SECONDS, 0f, 1f);
        var fall = Math.Clamp(t / 0.55f, 0f, 1f);
        var fish = screen.FindChild("Fish");
        var scales = screen.FindChild("Scales");
        // Squaring makes the fish speed up as it drops: halfway through the fall it has covered
        // only a quarter of the way, from y = 520 to 405.
        fish?.LocalPosition = Vector3.Lerp(FishDropFrom, FishRest, fall * fall);
        if (scales != null && t > 0.55f)
        {
            var s = (t - 0.55f) / 0.45f;
            // A swing of one and a quarter waves that dies away: -20.8 at s = 0.2, then +10.4 at s
            // = 0.6. The sine is 1 at the end, so it is the factor 1 - s that brings the scales to
            // rest.
            var dip = -26f * MathF.Sin(s * MathF.PI * 2.5f) * (1f - s);
            // Repeats the position the scales are built at, with the dip added; the two must agree
            // or the scales jump on landing. The fish gets the same dip below, so it rides on the
            // plate.
            scales.LocalPosition = new Vector3(0f, -60f + dip, -1f);
            fish?.LocalPosition = FishRest + new Vector3(0f, dip, 0f);
        }
    }
}
