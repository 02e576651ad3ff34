using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>
/// Shows a wild-dragon win through the machine's "WildDragonExperience" template: one cell gets the
/// build-up pass, several the two fire-breathing passes. The cells are taken in an order shuffled
/// from the engine's random source. Each win ends exactly once with its amount; without the
/// template or its controller (logged once with the machine and the template's name) it ends at once.
/// </summary>
public sealed class WildDragonSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "WildDragonExperience";

    public const string WRONG_WIN = "Wrong win passed to side experience!";

    public MachineSettings? _machineSettings { get; private set; }

    public IWildDragonAnimationController? _wildDragonAnimationController { get; private set; }

    public SceneObject? _background { get; private set; }

    public SceneObject? _symbolsCollection { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("WildDragon"), context.Settings, context.Pack.background, null);
    }

    /// <summary>Adds the displayer to <paramref name="parent"/> and places the machine's dragon under it, hidden.</summary>
    public static WildDragonSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings, SceneObject? background, SceneObject? symbolsCollection)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.Add(new WildDragonSideExperienceDisplayer());
        displayer.Construct(machineSettings, background, symbolsCollection);
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE, machineSettings.machineTag ?? string.Empty) is { } template)
        {
            var instance = parent.Engine.Instantiate(template);
            instance.SetParent(parent, true);
            displayer.dragonObject = instance;
            displayer._wildDragonAnimationController = instance.GetInChildren<IWildDragonAnimationController>(includeInactive: true);
        }

        if (displayer._wildDragonAnimationController is not { } controller)
        {
            Error(parent.Engine, $"{machineSettings.machineTag}: no wild dragon controller in the template \"{TEMPLATE}\"; wild dragon wins end at once");
            return displayer;
        }

        controller.Init(background, symbolsCollection);
        controller.SetMachineSettings(machineSettings);
        displayer.dragonObject?.SetActive(false);
        return displayer;
    }

    private SceneObject? dragonObject;

    private static void Error(Engine engine, string message) => WildDragonLog.Error(engine, message);

    public void Construct(MachineSettings machineSettings, SceneObject? background, SceneObject? symbolsCollection)
    {
        _machineSettings = machineSettings;
        _background = background;
        _symbolsCollection = symbolsCollection;
    }

    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.WILD_DRAGON_WIN;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is null || win.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            Error(Engine, WRONG_WIN);
            return;
        }

        if (!hasSideExperienceToDisplay(win) || win is not WildDragonSideExperienceWin dragon)
        {
            return;
        }

        var ended = false;
        void End()
        {
            if (!ended)
            {
                ended = true;
                dragonObject?.SetActive(false);
                onWinEnd(dragon.winAmount);
            }
        }

        var records = dragon.getSymbolsSideExperienceData();
        ListShuffle.Shuffle(records, Engine.Random);
        var symbols = records.Select(r => r.symbol).OfType<Symbol>().Where(s => s.IsAlive).ToList();
        if (_wildDragonAnimationController is not { } controller || (controller is Component owner && !owner.IsAlive) || symbols.Count == 0)
        {
            // The reels still show the ordinary faces the dragon was to burn: show the wilds the spin was evaluated with.
            symbols.ForEach(ShowWild);
            End();
            return;
        }

        // Without a symbols collection given, the reels' own holder shakes.
        if (_symbolsCollection is null && symbols[0].Object.Parent?.Parent is { } reels)
        {
            controller.Init(_background, reels);
        }

        dragonObject?.SetActive(true);
        try
        {
            if (symbols.Count == 1)
            {
                controller.RunBuildUpBurnAnimation(symbols, End);
            }
            else
            {
                controller.RunSymbolsBurnAnimation(symbols, End);
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            Error(Engine, $"{_machineSettings?.machineTag}: the wild dragon sequence failed ({ex.Message}); its win ends at once");
            End();
        }
    }

    private void ShowWild(Symbol symbol)
    {
        if (_machineSettings is { } settings)
        {
            var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, Engine.Log);
            symbol.setSymbol((int)OddsData.SYMBOLS.WILD, names, settings.HEIGHT_CONFIGURATION);
        }
    }
}
