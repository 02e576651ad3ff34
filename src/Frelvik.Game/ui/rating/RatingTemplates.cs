using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Rating;

/// <summary>Registers the built-in rating window ("RateWindow") and the what's-new page.</summary>
public static class RatingTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(RateUsScreen.TEMPLATE_NAME, RateUsScreen.Build);
        engine.Templates.Register(WhatsNewScreen.TEMPLATE_NAME, WhatsNewScreen.Build);
    }
}
