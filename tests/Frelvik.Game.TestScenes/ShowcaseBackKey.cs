using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>Hands the back key (Escape) to the screen manager, as the app root does.</summary>
internal sealed class ShowcaseBackKey : Component
{
    protected override void OnUpdate()
    {
        if (Engine.Input.WasBackPressed)
        {
            ScreenManager.sharedManager.CloseTopScreenByBackButton();
        }
    }
}
