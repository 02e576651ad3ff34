using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Phoenix;

/// <summary>The purple glow behind a held symbol: it fades in as the symbol sticks and out as the run ends.</summary>
public sealed class FieryPhoenixPurpleShineScript : Component
{
    public const float FADE_SECONDS = 0.5f;
    public const float SHOWN_ALPHA = 0.75f;

    public void startAnimation() => FadeTo(SHOWN_ALPHA);

    public void endAnimation() => FadeTo(0f);

    private void FadeTo(float alpha)
    {
        if (Object.Get<Renderable>() is { } glow)
        {
            glow.Fade(FADE_SECONDS, alpha).Play();
        }
    }
}
