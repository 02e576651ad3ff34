using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>
/// Shows the generic side bar: the stored bar when the machine opens (and the instructions, once
/// per player), and each spin's bar win through the <see cref="SymbolSideBarComponent"/> beside it.
/// A win that does not fill the bar ends with 0 as the growth begins; a full one ends with its
/// reward once the player has collected it and the bar has drained. Without its widget every win
/// ends at once with its amount. Loop thread only.
/// </summary>
public sealed partial class SymbolSideBarSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The bar's template, looked up for the machine tag.</summary>
    public const string TEMPLATE = "SymbolSideBarPrefab";

    /// <summary>The settings key (shared by every machine) set once the player has seen the instructions.</summary>
    public const string DID_SEE_SIDE_BAR_INSTRUCTIONS = "DID_SEE_SIDE_BAR_INSTRUTIONS";

    public const string WRONG_WIN = TemplateSideExperience.WRONG_WIN;

    /// <summary>The bar widget on the same object.</summary>
    public SymbolSideBarComponent? symbolSideBarComponent { get; private set; }

    /// <summary>The machine tag.</summary>
    public string resourceRequestTag { get; set; } = string.Empty;

    /// <summary>The HUD's win-text position, handed to the full bar's sequence.</summary>
    public Vector3 targetToShootObjectOnBarComplete { get; set; }

    /// <summary>The machine's symbol sprite names, for the icon of a target named by its item.</summary>
    public MachineSettings? machineSettings { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    /// <summary>
    /// The side bar's displayer for a machine being opened: a theme bar on the machine's scene, else
    /// a bar already placed there, else the template "SymbolSideBarPrefab" made under the machine.
    /// </summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var tag = context.Settings.machineTag ?? string.Empty;
        var machine = context.Pack.machine;
        if (machine is null)
        {
            Engine.Current.Log.Error($"{tag}: the side bar has no machine object; it runs on a bare one");
            machine = new SceneObject(nameof(SymbolSideBarSideExperienceDisplayer));
        }

        if (machine.GetInChildren<AbstractSymbolCollectBarDisplayer>(includeInactive: true) is { } theme)
        {
            return theme.Init(context.Settings);
        }

        if (machine.GetInChildren<SymbolSideBarSideExperienceDisplayer>(includeInactive: true) is { } placed)
        {
            placed.resourceRequestTag = tag;
            placed.machineSettings = context.Settings;
            placed.construct();
            return placed;
        }

        var created = Create(machine, tag, Vector3.Zero);
        if (created is SymbolSideBarSideExperienceDisplayer own)
        {
            own.machineSettings = context.Settings;
        }

        return created;
    }

    /// <summary>
    /// Makes the template "SymbolSideBarPrefab" of <paramref name="resourceRequestTag"/> under
    /// <paramref name="parent"/> and answers its displayer; a missing template or displayer is
    /// logged and answered by a bare displayer that ends every win at once with its amount.
    /// </summary>
    public static ISideExperienceDisplayer Create(SceneObject parent, string resourceRequestTag, Vector3 targetToShootObjectOnBarComplete)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var tag = resourceRequestTag ?? string.Empty;
        SymbolSideBarSideExperienceDisplayer? displayer = null;
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE, tag) is { } prefab)
        {
            var instance = parent.Engine.Instantiate(prefab);
            instance.SetParent(parent, false);
            displayer = instance.Get<SymbolSideBarSideExperienceDisplayer>() ?? instance.GetInChildren<SymbolSideBarSideExperienceDisplayer>(includeInactive: true);
            if (displayer is null)
            {
                TemplateSideExperience.Error(parent.Engine, $"{tag}: the template \"{TEMPLATE}\" has no {nameof(SymbolSideBarSideExperienceDisplayer)}; the bar's wins end at once");
                instance.Destroy();
            }
        }
        else
        {
            TemplateSideExperience.Error(parent.Engine, $"{tag}: no template \"{TEMPLATE}\"; the bar's wins end at once");
        }

        displayer ??= new SceneObject(nameof(SymbolSideBarSideExperienceDisplayer), parent).Add(new SymbolSideBarSideExperienceDisplayer());
        displayer.resourceRequestTag = tag;
        displayer.targetToShootObjectOnBarComplete = targetToShootObjectOnBarComplete;
        displayer.construct();
        return displayer;
    }

    /// <summary>Takes the widget beside it and shows an empty bar.</summary>
    public void construct()
    {
        symbolSideBarComponent = Object.Get<SymbolSideBarComponent>();
        if (symbolSideBarComponent is not { } bar)
        {
            return;
        }

        bar.resourceRequestTag = resourceRequestTag;
        bar.spriteNameOf = SpriteNameOf;
        bar.progress = 0;
        bar.currentReward = 0;
    }

    /// <summary>Shows the stored bar of the machine's first grid and, for a player who never saw them, the instructions.</summary>
    public void DisplayInitialState(ResultSet spinResult)
    {
        if (spinResult is null || symbolSideBarComponent is not { } bar)
        {
            return;
        }

        foreach (var record in spinResult.GetSideExperiencesResultData().OfType<SymbolSideBarSideExperienceResultData>())
        {
            var data = record.data;
            bar.progress = data.progress;
            bar.currentReward = data.currentReward;
            bar.numberOfSymbolsToCollect = data.numberOfSymbolsToCollect;
            bar.numberOfSymbolsCollected = data.numberOfSymbolsCollected;
            bar.ShowSymbol(data.nextSymbolToCollect);
            if (!PlayerPreferencesWriter.HasStore || PlayerPreferencesWriter.HasKey(DID_SEE_SIDE_BAR_INSTRUCTIONS))
            {
                continue;
            }

            PlayerPreferencesWriter.SetString(DID_SEE_SIDE_BAR_INSTRUCTIONS, "yes");
            bar.isEnabled = true;
            bar.openInstructions();
        }
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => symbolSideBarComponent?.setIsEnabled(false);

    public void DisplaySideExperienceOnSpinEnd() => symbolSideBarComponent?.setIsEnabled(true);

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.SYMBOL_SIDEBAR_WIN);

    /// <summary>Flies the win's symbols to the bar and grows it; ends the win as the growth begins, or after the drain of a full bar.</summary>
    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is not SymbolSideBarSideExperienceWin barWin || !hasSideExperienceToDisplay(win))
        {
            TemplateSideExperience.Error(Engine, WRONG_WIN);
            return;
        }

        var end = new WinEndOnce(onWinEnd, barWin.getWinAmount());
        if (TemplateSideExperience.IsGone(symbolSideBarComponent))
        {
            TemplateSideExperience.Error(Engine, $"{resourceRequestTag}: the side bar has no {nameof(SymbolSideBarComponent)}; its win ends at once");
            end.End();
            return;
        }

        var symbols = barWin.getSymbolsSideExperienceData().Select(d => d.symbol).Where(s => s is { IsAlive: true }).Select(s => s!).ToList();
        TemplateSideExperience.Run(
            Engine,
            resourceRequestTag,
            "side bar",
            () => symbolSideBarComponent.prepareForWinAnimtion(symbols, barWin, resourceRequestTag, () => onGrownAnimtionEnd(barWin, end.End)),
            end.End);
    }

    /// <summary>A bar that is not full ends at once; a full one runs the full-bar sequence first.</summary>
    public void onGrownAnimtionEnd(SymbolSideBarSideExperienceWin win, Action onEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onEnd);
        if (win.data.progress != 1f || symbolSideBarComponent is not { IsAlive: true } bar)
        {
            onEnd();
            return;
        }

        bar.completeExperinceAnimation(targetToShootObjectOnBarComplete, resourceRequestTag, onEnd);
    }

    // The icon of a target named by an optional item ("item_03") or an item identifier shows the
    // machine's sprite of that kind when the atlas has no sprite of the name itself.
    private string? SpriteNameOf(string symbolName)
    {
        var lower = symbolName.ToLowerInvariant();
        if (Engine.Atlas.TryGet(lower, out _) || machineSettings?.data.symbolSpritesDefinitions is not { } sprites)
        {
            return lower;
        }

        var kind = lower.StartsWith("item_", StringComparison.Ordinal) && int.TryParse(lower.AsSpan(5), out var n) && n >= 1 && n <= 8 ? n - 1 : -1;
        var names = kind >= 0
            ? sprites.symbolsList.FirstOrDefault(s => (int)s.symbol == kind && s.itemIdentifier.StartsWith("NORMAL_", StringComparison.Ordinal))?.spriteNames
            : sprites.symbolsList.FirstOrDefault(s => string.Equals(s.itemIdentifier, symbolName, StringComparison.OrdinalIgnoreCase))?.spriteNames;
        return names is { Count: > 0 } ? names[0] : lower;
    }
}
