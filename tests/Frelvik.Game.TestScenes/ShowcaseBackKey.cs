using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Hands the back key (Escape) to the screen manager, as the app root does; when no screen takes
/// it (a top screen without a listener of its own), the showcase hears it, as a stage would.
/// </summary>
internal sealed class ShowcaseBackKey : Component
{
    /// <summary>How often the key passed every screen and reached the showcase.</summary>
    public int PassedThrough { get; private set; }

    /// <summary>Raised each time the key reaches the showcase.</summary>
    public event Action? Heard;

    /// <summary>What a press of the back key does.</summary>
    public void Press()
    {
        if (!ScreenManager.sharedManager.CloseTopScreenByBackButton())
        {
            PassedThrough++;
            Heard?.Invoke();
        }
    }

    protected override void OnUpdate()
    {
        if (Engine.Input.WasBackPressed)
        {
            Press();
        }
    }
}
