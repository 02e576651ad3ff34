using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>
/// The definition of one machine as the rest of the game reads it: the record <see cref="data"/>,
/// the machine's pay data and odds tables, the reel layout, special-symbol limits and bet lists.
/// It sits on the settings template "machineSettingsPrefab"; when the template is instantiated the
/// component prepares its record once (<see cref="OnCreated"/>) and is read-only afterwards,
/// except <c>data.instanceStageData</c> and the crate symbol's <c>odds</c>, which a casino-builder
/// task sets when the player is set. Main thread only.
/// </summary>
public partial class MachineSettings : Component, IMachineSettings
{
    public const string PREFAB_NAME = "machineSettingsPrefab";

    public string? machineTag;
    public MachineSettingsData data = new();
    public PayTableData payTableData = new();
    public int numberOfAdditionalSymbolOddsTables;
    public SymbolOddsTableData symbolOddsTable = new();
    public SymbolOddsTableData freeSpinSymbolOddsTable = new();
    public SymbolOddsTableData[]? symbolOddsTables;

    /// <summary>Colours and symbol names for the procedural art, from the machine's content form; null when it has none.</summary>
    public MachinePresentation? presentation;

    /// <summary>
    /// What creation does: <see cref="initializaData"/> on this component, then, on a COMPOSITE
    /// machine, on every sub-machine in list order. Definitions built outside a scene (tools, tests)
    /// call it once themselves. A repeated added symbol identifier is logged to <paramref name="log"/>.
    /// </summary>
    public void prepareOnCreation(EngineLog log)
    {
        initializaData(log);
        if (data.machineType != MachineType.COMPOSITE)
        {
            return;
        }

        foreach (var subMachine in data.multipleMachineSettings)
        {
            subMachine.initializaData(log);
        }
    }

    /// <summary>
    /// Prepares the record: sorts the result-pattern animations by area (largest first), sets the
    /// symbol dimensions' jackpot switch and machine type, gives a mystery-box machine its resource
    /// tag, brings both odds tables to 18 rows and rebuilds the symbol dictionary.
    /// </summary>
    public virtual void initializaData(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var effects = data.specialEffects;
        if (effects.hasResultPatternSymbolAnimations)
        {
            var definitions = effects.resultPatternSymbolAnimationSetting.resultPatternSymbolAnimationDefinitions;
            var sorted = definitions.OrderByDescending(d => d.height * d.width).ToArray();
            sorted.CopyTo(definitions, 0);
        }

        applySymbolSwitches(log);
        refreshSymbolOddsTable();
        data.heightConfiguration.Refreash(log);
    }

    protected override void OnCreated() => prepareOnCreation(Engine.Log);

    private void applySymbolSwitches(EngineLog log)
    {
        var jackpot = data.jackpotConfiguration;
        var symbols = data.heightConfiguration;
        symbols.setHasJackpot(jackpot.hasJackpot || jackpot.hasProgressiveJackpots || jackpot.hasQuickHitJackpot, log);
        symbols.setMachineType(data.machineType, log);
        if (symbols.hasMysteryBox)
        {
            symbols.resourceTag = machineTag ?? string.Empty;
        }
    }
}
