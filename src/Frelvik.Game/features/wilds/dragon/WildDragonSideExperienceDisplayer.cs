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

    public const string WRONG_WIN = TemplateSideExperience.WRONG_WIN;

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
        displayer._wildDragonAnimationController = TemplateSideExperience.PlaceController<IWildDragonAnimationController>(
            parent, machineSettings, TEMPLATE, "wild dragon controller", "wild dragon wins end at once", placed => displayer.dragonObject = placed);
        if (displayer._wildDragonAnimationController is not { } controller)
        {
            return displayer;
        }

        controller.Init(background, symbolsCollection);
        controller.SetMachineSettings(machineSettings);
        displayer.dragonObject?.SetActive(false);
        return displayer;
    }

    private SceneObject? dragonObject;

    public void Construct(MachineSettings machineSettings, SceneObject? background, SceneObject? symbolsCollection)
    {
        _machineSettings = machineSettings;
        _background = background;
        _symbolsCollection = symbolsCollection;
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.WILD_DRAGON_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<WildDragonSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.WILD_DRAGON_WIN, out var dragon))
        {
            return;
        }

        Action end = new WinEndOnce(onWinEnd, dragon.winAmount, () => dragonObject?.SetActive(false)).End;

        var records = dragon.getSymbolsSideExperienceData();
        ListShuffle.Shuffle(records, Engine.Random);
        var symbols = records.Select(r => r.symbol).OfType<Symbol>().Where(s => s.IsAlive).ToList();
        var controller = _wildDragonAnimationController;
        if (TemplateSideExperience.IsGone(controller) || symbols.Count == 0)
        {
            // The reels still show the ordinary faces the dragon was to burn: show the wilds the spin was evaluated with.
            symbols.ForEach(ShowWild);
            end();
            return;
        }

        // Without a symbols collection given, the reels' own holder shakes.
        if (_symbolsCollection is null && symbols[0].Object.Parent?.Parent is { } reels)
        {
            controller.Init(_background, reels);
        }

        dragonObject?.SetActive(true);
        TemplateSideExperience.Run(Engine, _machineSettings?.machineTag, "wild dragon sequence", () =>
        {
            if (symbols.Count == 1)
            {
                controller.RunBuildUpBurnAnimation(symbols, end);
            }
            else
            {
                controller.RunSymbolsBurnAnimation(symbols, end);
            }
        }, end);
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
