using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The toast a machine shows when a push gift arrives (the gift itself waits for the lobby): a banner that
/// slides down from the top, stays <see cref="SHOW_SECONDS"/> seconds, then fades away. One at a time: a
/// second arrival while one shows adds none.
/// </summary>
public static class PushNotificationToast
{
    public const string TEMPLATE_NAME = "PushNotificationToast";
    public const float SHOW_SECONDS = 4f;
    public const string TITLE = "A GIFT HAS ARRIVED!";
    public const string MESSAGE = "Visit the lobby to collect it.";

    private static ToastView? active;

    /// <summary>True while a toast shows.</summary>
    public static bool IsShowing => active is { IsAlive: true };

    /// <summary>How many toasts were shown in this run.</summary>
    public static int ShownCount { get; private set; }

    public static void Show()
    {
        if (IsShowing || Engine.CurrentOrNull == null)
        {
            return;
        }

        ShownCount++;
        active = Build().Get<ToastView>();
    }

    /// <summary>Takes the toast away at once; nothing when none shows.</summary>
    public static void Hide()
    {
        if (active is { IsAlive: true } toast)
        {
            toast.Object.Destroy();
        }

        active = null;
    }

    private static SceneObject Build()
    {
        const int order = 1600;
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 620f, -60f) };
        var banner = new SceneObject("Banner", root) { SortingOrder = order };
        SceneArt.Feathered(banner, "Glow", ShapeKind.RoundedRectangle, new Vector2(900f, 190f), SceneArt.Hex("#ffd54a").WithAlpha(0.3f), Vector3.Zero, order, 30f).CornerRadius = 60f;
        SceneArt.Rimmed(banner, new Vector2(820f, 140f), 40f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), new Vector2(800f, 120f), 34f, SceneArt.Hex("#5a2390").WithAlpha(0.95f), SceneArt.Hex("#1d0838").WithAlpha(0.95f), order + 1);
        var icon = new SceneObject("Icon", banner) { LocalPosition = new Vector3(-320f, 0f, 0f) };
        SceneArt.Rounded(icon, "Box", new Vector2(70f, 56f), 8f, SceneArt.Hex("#ff6fb0"), SceneArt.Hex("#c0186a"), new Vector3(0f, -8f, 0f), order + 4);
        SceneArt.Shape(icon, "Strap", ShapeKind.Rectangle, new Vector2(14f, 74f), SceneArt.Hex("#ffd54a"), new Vector3(0f, -2f, 0f), order + 5);
        SceneArt.Ball(icon, "Bow", new Vector2(40f, 22f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#e0a010"), new Vector3(0f, 30f, 0f), order + 6);
        var title = SceneArt.Label(banner, "Title", TITLE, 40f, SceneArt.Hex("#ffd54a"), new Vector3(40f, 22f, 0f), order + 6);
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#3a0b6e");
        SceneArt.Label(banner, "Message", MESSAGE, 28f, Color.White, new Vector3(40f, -28f, 0f), order + 6);
        root.Add(new ToastView { Banner = banner });
        return root;
    }

    /// <summary>Slides the banner in, holds it, fades it out and goes.</summary>
    private sealed class ToastView : Component
    {
        public SceneObject? Banner { get; set; }

        protected override void OnStart() => StartRoutine(Run());

        protected override void OnDestroyed()
        {
            if (ReferenceEquals(active, this))
            {
                active = null;
            }
        }

        private IEnumerator Run()
        {
            var start = Object.LocalPosition;
            var end = start - new Vector3(0f, 200f, 0f);
            for (var t = 0f; t < 0.4f; t += Engine.Time.DeltaTime)
            {
                var k = t / 0.4f;
                var eased = 1f - ((1f - k) * (1f - k) * ((2.7f * (1f - k)) - 1.7f));
                Object.LocalPosition = Vector3.Lerp(start, end, eased);
                yield return null;
            }

            Object.LocalPosition = end;
            yield return Wait.Seconds(SHOW_SECONDS);
            if (Banner != null)
            {
                ToolsFades.fadeOutRecursively(Banner, 1.01f, 0f);
            }

            yield return Wait.Seconds(1.01f);
            Object.Destroy();
        }
    }
}
