using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Brackmere.Machines;

/// <summary>
/// The Brackmere small unlock notice in the machine's corner (see
/// <see cref="SlidingSmallStageUnlockDisplay"/>): the unlocked machine's picture, a download (or,
/// once downloaded, play) button with its progress bar, and a maximize button that asks for the big
/// screen next time. Its close button is bound to nothing: the notice closes by itself. Greying
/// play greys every look of the button, and the closing slide cuts a running one short. Loop
/// thread only.
/// </summary>
public sealed class BrackmereSmallStageUnlockScreen : SlidingSmallStageUnlockDisplay
{
    /// <summary>The maximize step: big screens from now on, and the notice goes.</summary>
    public void onMaximizePressed() => onMaximize();

    protected override bool StopsSlideOnClose => true;

    protected override void TintPlay(UiButton play, Color tint)
    {
        foreach (var look in play.Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            look.Tint = tint;
        }
    }
}
