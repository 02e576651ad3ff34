/*
 * Builds the five-of-a-kind screen and the clip that animates it. BuildFiveOfAKind makes a "Show"
 * object holding the burst, stars, title and subtitle, and attaches the clip from FiveOfAKindClip.
 * The clip finds its targets by name path under "Show", so object names and track names must
 * change together. Channel turns short key tuples into the clip's keys. The controller gets both
 * the close button and the animated object.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.XOfAKind;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Art;

public static partial class CelebrationTemplates
{
    /// <summary>
    /// The clip's length, 3.2 seconds at 30 frames a second. The fade-outs count back from it,
    /// whereas the entrances use fixed frames that run up to 56, so a much shorter value would put
    /// keys out of order.
    /// </summary>
    private const int FiveOfAKindFrames = 96;

    // The five-of-a-kind screen: a burst, five stars landing one after another and the title slamming in; it closes at the animation's end or on its button.
    private static SceneObject BuildFiveOfAKind()
    {
        var (root, content, dim) = Stage(FiveOfAKindScreenController.TEMPLATE, SceneArt.Hex("#f59e0b"), 1.1f);
        var show = new SceneObject("Show", content);
        var burst = new SceneObject("Burst", show);
        Sunburst(burst, SceneArt.Hex("#fde047"), 700f, 20);
        var stars = new SceneObject("Stars", show) { LocalPosition = new Vector3(0f, 190f, 0f) };
        for (var i = 0; i < 5; i++)
        {
            // The five places form a shallow arch: x = -340, -170, 0, 170, 340 with y = -30, 0,
            // 30, 0, -30. Each coin sits in its own holder so that the clip can scale it about its
            // centre.
            var star = new SceneObject("Star" + i, stars) { LocalPosition = new Vector3((i - 2) * 170f, i is 0 or 4 ? -30f : (i == 2 ? 30f : 0f), 0f) };
            Coin(star, "Coin", 130f, Vector3.Zero, Order + 10);
        }

        var title = new SceneObject("Title", show) { LocalPosition = new Vector3(0f, -30f, 0f) };
        SceneArt.Glyph(title, "Five", "5 OF A KIND", 150f, Gold, Vector3.Zero, Order + 14);
        var subtitle = new SceneObject("Subtitle", show) { LocalPosition = new Vector3(0f, -150f, 0f) };
        Title(subtitle, "Label", "WHAT A LINE!", 64f, Cream, Vector3.Zero, SceneArt.Hex("#4a1d00"));
        show.Add(new LayerAnimation { Clip = FiveOfAKindClip(), PlayOnStart = true });
        // The button is a child of content, not of "Show", so the clip's scaling and fading do not
        // touch it.
        var close = Button(content, "CloseButton", "COLLECT", new Vector2(340f, 104f), new Vector3(0f, -290f, 0f), SceneArt.Hex("#facc15"), SceneArt.Hex("#c2410c"));
        ScreenOf(root, content, dim);
        root.Add(new FiveOfAKindScreenController { closeButton = close.Object, afterEffectsAnimationObject = show });
        return root;
    }

    // The five-of-a-kind timeline at 30 frames a second: the burst grows and turns, each star drops in 6 frames after the last, the title slams in, all hold, then fade.
    private static LayerClip FiveOfAKindClip()
    {
        // The burst has no opacity channel; it goes on growing to 1.1 and turning to 40 until the
        // last frame.
        var tracks = new List<LayerTrack>
        {
            new("Burst", [
                Channel(LayerProperty.Scale, (0, 0f, Ease.BackOut), (14, 1f, Ease.Linear), (FiveOfAKindFrames, 1.1f, Ease.Linear)),
                Channel(LayerProperty.Rotation, (0, 0f, Ease.Linear), (FiveOfAKindFrames, 40f, Ease.Linear)),
            ]),
        };
        for (var i = 0; i < 5; i++)
        {
            // Star 0 starts at frame 6 and is full size at 14; star 4 starts at 30 and lands at
            // 38, just after the title begins at 36.
            var start = 6 + (i * 6);
            // The second zero key holds the star hidden until its start; without it the value
            // would ramp up from frame 0.
            tracks.Add(new LayerTrack("Stars/Star" + i, [
                Channel(LayerProperty.Scale, (0, 0f, Ease.Linear), (start, 0f, Ease.BackOut), (start + 8, 1f, Ease.Linear)),
                Channel(LayerProperty.Opacity, (0, 0f, Ease.Linear), (start, 0f, Ease.Linear), (start + 4, 1f, Ease.Linear), (FiveOfAKindFrames - 10, 1f, Ease.Linear), (FiveOfAKindFrames, 0f, Ease.Linear)),
            ]));
        }

        // Scale climbs to 1.8 during the first 36 frames, but opacity is still zero then, so only
        // the drop from 1.8 to 1 is seen.
        tracks.Add(new LayerTrack("Title", [
            Channel(LayerProperty.Scale, (0, 0f, Ease.Linear), (36, 1.8f, Ease.BackOut), (46, 1f, Ease.Linear)),
            Channel(LayerProperty.Opacity, (0, 0f, Ease.Linear), (36, 0f, Ease.Linear), (42, 1f, Ease.Linear), (FiveOfAKindFrames - 8, 1f, Ease.Linear), (FiveOfAKindFrames, 0f, Ease.Linear)),
        ]));
        // The subtitle waits until frame 48, two frames after the title has settled.
        tracks.Add(new LayerTrack("Subtitle", [
            Channel(LayerProperty.Opacity, (0, 0f, Ease.Linear), (48, 0f, Ease.Linear), (56, 1f, Ease.Linear), (FiveOfAKindFrames - 8, 1f, Ease.Linear), (FiveOfAKindFrames, 0f, Ease.Linear)),
        ]));
        return new LayerClip("five of a kind", LayerClip.DefaultFrameRate, FiveOfAKindFrames, tracks);
    }

    /// <summary>
    /// Scale values fill x and y alike, with z and w kept at 1, so scaling stays uniform: 1.8
    /// becomes (1.8, 1.8, 1, 1). Other properties carry their single value in x, with the rest
    /// zero.
    /// </summary>
    private static LayerChannel Channel(LayerProperty property, params (int Frame, float Value, Ease Ease)[] keys) =>
        new(property, keys.Select(k => new LayerKey(k.Frame, property == LayerProperty.Scale ? new System.Numerics.Vector4(k.Value, k.Value, 1f, 1f) : new System.Numerics.Vector4(k.Value, 0f, 0f, 0f), Ease: k.Ease)));
}
