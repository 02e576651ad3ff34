using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Bonuses;

/// <summary>
/// The build's bonus selection: whether a won bonus opens the selection screen, the classic and
/// quick bonus games on offer, the default classic bonus, each machine's special bonuses and the
/// machines that always play their own bonus. Built from the build file's
/// "bonusSelectionConfiguration"; <see cref="Initialize"/> checks it once at start-up.
/// </summary>
public sealed class BonusSelectionScreenConfiguration
{
    /// <summary>Where the build's configuration is kept.</summary>
    public static readonly ServiceSlot<BonusSelectionScreenConfiguration> Slot = new("BonusSelectionScreenConfiguration.current");

    /// <summary>The build's configuration; installed by the host, tests install their own.</summary>
    public static BonusSelectionScreenConfiguration current => Slot.Value;

    public bool HasBonusSelectionScreen { get; set; }

    /// <summary>The request tag the selection screen's template is loaded with.</summary>
    public string BonusSelectionLoadTag { get; set; } = string.Empty;

    public bool IsDefaultClassicBonusComeWithApp { get; set; }

    public string DefaultClassicBonusName { get; set; } = string.Empty;

    public string DefaultClassicBonusSprite { get; set; } = string.Empty;

    public List<BonusSelectionData> ClassicBonuses { get; set; } = [];

    public List<BonusSelectionData> QuickBonuses { get; set; } = [];

    public List<BonusSelectionData> m_SpecialBonuses { get; set; } = [];

    public List<MachineBonusesConfiguration> m_MachinesBonusesConfigurations { get; set; } = [];

    /// <summary>Machines that launch their own bonus without the selection screen.</summary>
    public List<string> MachinesToExcludeFromBonusSelection { get; set; } = [];

    /// <summary>Per machine tag, its special bonuses; built by <see cref="Initialize"/>.</summary>
    public Dictionary<string, List<BonusSelectionData>> SpecialBonuses { get; } = new(StringComparer.Ordinal);

    /// <summary>The configuration the build file describes; none gives a build without the selection screen.</summary>
    public static BonusSelectionScreenConfiguration From(BonusSelectionConfig? config)
    {
        if (config == null)
        {
            return new BonusSelectionScreenConfiguration();
        }

        return new BonusSelectionScreenConfiguration
        {
            HasBonusSelectionScreen = config.HasBonusSelectionScreen,
            BonusSelectionLoadTag = config.BonusSelectionLoadTag ?? string.Empty,
            IsDefaultClassicBonusComeWithApp = config.IsDefaultClassicBonusComeWithApp,
            DefaultClassicBonusName = config.DefaultClassicBonusName ?? string.Empty,
            DefaultClassicBonusSprite = config.DefaultClassicBonusSprite ?? string.Empty,
            ClassicBonuses = Entries(config.ClassicBonuses),
            QuickBonuses = Entries(config.QuickBonuses),
            m_SpecialBonuses = Entries(config.SpecialBonuses),
            m_MachinesBonusesConfigurations = [.. (config.MachinesBonusesConfigurations ?? []).Where(m => m != null)
                .Select(m => new MachineBonusesConfiguration { MachineTag = m.MachineTag ?? string.Empty, SpecialBonusNames = [.. m.SpecialBonusNames ?? []] })],
            MachinesToExcludeFromBonusSelection = [.. config.MachinesToExcludeFromBonusSelection ?? []],
        };
    }

    /// <summary>
    /// Checks the configuration and builds <see cref="SpecialBonuses"/>; a broken build throws
    /// <see cref="InvalidOperationException"/> with the fault. <paramref name="isBundleLoaded"/>
    /// answers whether a bundle of that name is present (the default classic bonus's, when it
    /// ships with the app).
    /// </summary>
    public void Initialize(Func<string, bool> isBundleLoaded)
    {
        ArgumentNullException.ThrowIfNull(isBundleLoaded);
        if (IsDefaultClassicBonusComeWithApp && string.IsNullOrEmpty(DefaultClassicBonusSprite))
        {
            throw new InvalidOperationException("Default classic bonus sprite can not be null, please attach sprite to DefaultClassicBonusSprite");
        }

        var index = ClassicBonuses.FindIndex(b => b.BonusName == DefaultClassicBonusName);
        if (index < 0)
        {
            throw new InvalidOperationException($"Default classic bonus with name {DefaultClassicBonusName} is not found, please add it to m_ClassicBonuses list");
        }

        if (IsDefaultClassicBonusComeWithApp && !isBundleLoaded(DefaultClassicBonusName))
        {
            throw new InvalidOperationException($"Default bonus {DefaultClassicBonusName} must be defined as asset bundle with version 0");
        }

        ClassicBonuses[index] = new BonusSelectionData(isDefault: true) { BonusName = DefaultClassicBonusName, BonusSprite = DefaultClassicBonusSprite };
        SpecialBonuses.Clear();
        foreach (var machine in m_MachinesBonusesConfigurations)
        {
            var list = machine.SpecialBonusNames
                .Select(name => m_SpecialBonuses.Find(b => b.BonusName == name))
                .OfType<BonusSelectionData>()
                .ToList();
            if (!SpecialBonuses.TryAdd(machine.MachineTag, list))
            {
                throw new InvalidOperationException($"machine {machine.MachineTag} has two special bonus configurations");
            }
        }
    }

    private static List<BonusSelectionData> Entries(List<string>? names) =>
        [.. (names ?? []).Where(n => !string.IsNullOrEmpty(n)).Select(n => new BonusSelectionData { BonusName = n })];
}
