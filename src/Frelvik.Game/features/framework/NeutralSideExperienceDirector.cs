using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Framework;

/// <summary>A feature's director that has no win at any moment, adds nothing to records and never leaves out the line cycle.</summary>
public abstract class NeutralSideExperienceDirector : ISideExperienceDirector
{
    public virtual IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    public virtual IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public virtual IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public virtual void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public virtual bool disableSpinEndLines(ISpinResult spinResult) => false;
}
