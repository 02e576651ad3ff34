using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>Greys (or lights) a button's pictures over a few tenths of a second with sine-in easing; its texts keep their colour.</summary>
internal static class SocialTintFade
{
    public static void FadeButton(UiButton button, Color to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(button);
        var fader = new TintFader([.. button.Object.GetAllInChildren<Renderable>().Where(r => r is not TextLabel)], to);
        new Tween(fader, seconds) { Ease = Ease.SineIn }.Add(new FloatProperty(nameof(TintFader.Share), 1f)).Play();
    }

    /// <summary>Moves the tints of a button's pieces from where they are towards one colour as <see cref="Share"/> goes from 0 to 1.</summary>
    private sealed class TintFader(IReadOnlyList<Renderable> pieces, Color to)
    {
        private readonly Color[] from = [.. pieces.Select(p => p.Tint)];
        private float share;

        public float Share
        {
            get => share;
            set
            {
                share = value;
                for (var i = 0; i < pieces.Count; i++)
                {
                    if (pieces[i].IsAlive)
                    {
                        pieces[i].Tint = Color.Lerp(from[i], to, value);
                    }
                }
            }
        }
    }
}
