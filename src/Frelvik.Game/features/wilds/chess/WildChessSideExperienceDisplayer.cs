/*
 * Connects wild-chess wins to the animation controller found in the machine's template. Create
 * sets the machine settings and then loads the controller, once per displayer; OnEnabled calls the
 * same guarded loader. For each win, DisplaySideExperience hands the controller the data and an
 * end callback, or calls that callback itself when no live controller exists. At spin start the
 * controller is reset.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>
/// Shows wild-chess wins through the machine's "WildChessExperience" template and ends each once with
/// the win's amount when its controller is done. A machine without the template or its controller is
/// logged (machine, template) and its wins end at once with the amount they would have passed.
/// </summary>
public sealed class WildChessSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "WildChessExperience";

    public const string WRONG_WIN = "Wrong win passed to side experience!";

    private bool loaded;

    public MachineSettings? machineSettings { get; private set; }

    public IWildChessAnimationController? m_WildChessAnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list, on the machine object.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // A pack without a machine object gets a new one as parent, so Create's null check holds.
        return Create(context.Pack.machine ?? new SceneObject("WildChess"), context.Settings);
    }

    /// <summary>Adds a wild-chess displayer for <paramref name="machineSettings"/> to <paramref name="parent"/>.</summary>
    public static WildChessSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.Add(new WildChessSideExperienceDisplayer());
        // Settings come before the load because LoadController returns at once without them. That
        // also makes it harmless if adding the component has already raised OnEnabled.
        displayer.Construct(machineSettings);
        displayer.LoadController();
        return displayer;
    }

    public void Construct(MachineSettings machineSettings) => this.machineSettings = machineSettings;

    protected override void OnEnabled() => LoadController();

    private void LoadController()
    {
        if (loaded || machineSettings is null || !IsAlive)
        {
            return;
        }

        // Set before the lookup, so a missing template is searched for and logged once, not again
        // each time the component is enabled.
        loaded = true;
        var tag = machineSettings.machineTag ?? string.Empty;
        if (ResourceManager.sharedManager.LoadPrefab(TEMPLATE, tag) is { } template)
        {
            var copy = Engine.Instantiate(template);
            copy.SetParent(Object, true);
            // Inactive children are searched too, so a controller on a hidden part of the copy is
            // still found.
            m_WildChessAnimationController = copy.GetInChildren<IWildChessAnimationController>(includeInactive: true);
        }

        if (m_WildChessAnimationController is null)
        {
            Engine.Log.Error($"{tag}: no wild-chess controller in the template \"{TEMPLATE}\"; its wins end at once");
        }
    }

    /// <summary>
    /// All three tests must hold: the side-win interface, the general win type and the wild-chess
    /// side type.
    /// </summary>
    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.WILD_CHESS_WIN;

    /// <summary>
    /// Callers should ask hasSideExperienceToDisplay first: a win of another kind returns without
    /// calling onWinEnd, and only a wrong general win type is logged.
    /// </summary>
    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            LogManager.sharedManager.LogError(WRONG_WIN);
            return;
        }

        if (!hasSideExperienceToDisplay(win) || win is not WildChessSideExperienceWin chess)
        {
            return;
        }

        // The amount is read before the animation starts, so the callback passes on the value the
        // win had when it was handed over.
        var amount = chess.getWinAmount();
        var ended = false;
        // Lets onWinEnd run at most once, however often the controller calls its end callback.
        void End()
        {
            if (!ended)
            {
                ended = true;
                onWinEnd(amount);
            }
        }

        // The controller is known by its interface, so IsAlive can be checked only when it is also
        // a Component; any other implementation counts as alive.
        if (m_WildChessAnimationController is not { } controller || (controller is Component component && !component.IsAlive))
        {
            End();
            return;
        }

        // The settings can't be null here: a controller is stored only after LoadController has
        // found them set.
        controller.RunWildChessAnimation(machineSettings!, chess.GetResultData(), chess.GetWildChessSideExperienceSymbolDataCollection(), End);
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        // Same liveness test as for a win, so a destroyed controller is left alone.
        if (m_WildChessAnimationController is { } controller && (controller is not Component component || component.IsAlive))
        {
            controller.Reset();
        }
    }
}
