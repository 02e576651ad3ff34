using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.InSpinRewards.ReelState;

/// <summary>
/// The enforced reel state's displayer on the machine. It accepts the enforced-state win raised
/// before the lines; this base shows nothing and ends the win at once with 0, so a machine without
/// a themed displayer never waits. Themed displayers derive from it, replace
/// <see cref="DisplaySideExperience"/>, play their look and end the win themselves. Every other
/// moment is neutral.
/// </summary>
public class EnforceReelStateDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The machine template that holds a trigger-mode machine's themed displayer.</summary>
    public const string TEMPLATE = "EnforceReelStateDisplayer";

    public MachineSettings? m_Settings { get; private set; }

    /// <summary>Setting it is ignored: the display queues no screens.</summary>
    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue
    {
        get => null;
        set { }
    }

    public virtual bool shouldDisableQuickSpin => false;

    public virtual bool shouldDisableStopSpin => false;

    /// <summary>
    /// The displayer for a machine of the displayer list: one already on the machine object, else,
    /// for a trigger-mode machine, the themed one in the machine's <see cref="TEMPLATE"/> (its
    /// absence logged), else this base on the machine object.
    /// </summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var settings = context.Settings;
        var machine = context.Pack.machine ?? new SceneObject("EnforceReelState");
        var displayer = machine.GetInChildren<EnforceReelStateDisplayer>(includeInactive: true);
        if (displayer is null && settings.data.sideExperiencesConfiguration.enforceReelStateConfiguration.useWithTriggers
            && ResourceManager.Slot.ValueOrNull is not null)
        {
            displayer = TemplateSideExperience.PlaceController<EnforceReelStateDisplayer>(
                machine, settings, TEMPLATE, "enforced reel state displayer", "its forced states are shown without a look");
        }

        displayer ??= machine.Add(new EnforceReelStateDisplayer());
        displayer.Init(settings);
        return displayer;
    }

    public void Init(MachineSettings settings) => m_Settings = settings;

    public virtual bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.ENFORCE_REEL_STATE);

    /// <summary>Shows nothing here and ends the win at once with 0; a themed displayer plays its look first.</summary>
    public virtual void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        onWinEnd(0);
    }

    public virtual void SetOnFreeSpinsUpdate(Action onFreeSpinsUpdate)
    {
    }

    public virtual void SetOnDisplayWinGain(Action<long> onWinGain)
    {
    }

    public virtual void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
    }

    public virtual void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult)
    {
    }

    public virtual void DisplaySideExperienceOnSpinEnd()
    {
    }

    public virtual void DisplayInitialState(ResultSet spinResult)
    {
    }

    public virtual void DisplayInitialState(CompositeSpinResult compResultSet)
    {
    }

    public virtual bool shouldPromptProgressLossOnExit() => false;

    public virtual IStageData? getStageDataByContext(MachineStageDataContext context) => null;

    public virtual void OnMachineExit()
    {
    }

    public virtual void onBetUpPressed()
    {
    }

    public virtual void onBetDownPressed()
    {
    }

    public virtual void onMaxBetPressed()
    {
    }

    public virtual void OnAutoSpinStatusChanged(bool isAutoSpinOn)
    {
    }

    public virtual IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen() => null;

    public virtual void handleStopSpin()
    {
    }

    public virtual float WaitOnPauseSpot() => 0f;
}
