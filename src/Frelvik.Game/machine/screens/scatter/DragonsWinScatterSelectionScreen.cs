using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>
/// The three-dragon pick: the green, red and blue dragon offer the free spins of the machine's
/// first three feature reel sets, and the one tapped settles the scatter at its count (reported
/// as "CHOSEN_SCATTER" with the dragon and its free spins). A machine with fewer sets leaves the
/// extra dragons asleep (logged).
/// </summary>
public sealed class DragonsWinScatterSelectionScreen : PickScatterWinScreen
{
    public const string TEMPLATE = "DragonsWinScatterSelectionScreen";

    public const string EVENT = "CHOSEN_SCATTER";

    /// <summary>The dragons' analytics names in button order.</summary>
    public static readonly string[] DragonNames = ["GREEN_DRAGON", "RED_DRAGON", "BLUE_DRAGON"];

    public UiButton? m_OptionOneButton { get; set; }

    public UiButton? m_OptionTwoButton { get; set; }

    public UiButton? m_OptionThreeButton { get; set; }

    public int m_optOne { get; private set; }

    public int m_optTwo { get; private set; }

    public int m_optThree { get; private set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    public bool hasScatterSound { get; private set; }

    protected override IReadOnlyList<UiButton?> PickButtons => [m_OptionOneButton, m_OptionTwoButton, m_OptionThreeButton];

    protected override IReadOnlyList<int> PackageFreeSpins(MachineSettings? machineSettings)
    {
        var sets = machineSettings?.data.sideExperiencesConfiguration.featureReels ?? [];
        resourceRequestTag = machineSettings?.machineTag ?? string.Empty;
        hasScatterSound = machineSettings?.HAS_SCATTER_SOUND ?? false;
        if (sets.Length < DragonNames.Length)
        {
            Engine.Log.Error($"{resourceRequestTag}: the dragons screen needs {DragonNames.Length} feature reel sets but the machine has {sets.Length}; the other dragons offer nothing");
        }

        var spins = sets.Take(DragonNames.Length).Select(s => s?.freeSpins ?? 0).ToArray();
        m_optOne = spins.ElementAtOrDefault(0);
        m_optTwo = spins.ElementAtOrDefault(1);
        m_optThree = spins.ElementAtOrDefault(2);
        if (m_DragonTexts is { } texts)
        {
            for (var i = 0; i < Math.Min(texts.Length, spins.Length); i++)
            {
                texts[i]?.Text = spins[i].ToString(CultureInfo.InvariantCulture);
            }
        }

        return spins;
    }

    /// <summary>The free-spins numbers the dragons hold up, in button order.</summary>
    public Platform.Rendering.TextLabel?[]? m_DragonTexts { get; set; }

    protected override void OnPicked(int index, int freeSpins)
    {
        if (index < 0 || index >= DragonNames.Length)
        {
            return;
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters(EVENT, new Dictionary<string, string?>
        {
            ["chosen_free_spins_bonus"] = DragonNames[index],
            ["free_spins"] = freeSpins.ToString(CultureInfo.InvariantCulture),
        });
    }
}
