using Frelvik.Game.Kernel.Stages;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>
/// The asset manifest of a machine stage: from the <see cref="MachineSettings"/> on the same object
/// it lists the templates, sounds, text assets and scenes the machine's content must carry, plus
/// the extra and excluded names the content author sets. The computed lists are new on every read;
/// a name the definition leaves unset (an empty win screen, say) is left out. The game flow does not
/// read these lists; the content build that packs the machine's bundle does. Main thread only.
/// </summary>
public sealed partial class MachineStageSettings : AbstractStageSetting
{
    public List<string> _requiredSounds { get; set; } =
    [
        "win_sound_1", "win_sound_2", "win_sound_3", "spin_sound", "levelup_sound", "collect_sound", "auto_spin_sound",
        "fireBallWoosh", "reelStopSound1", "reelStopSound2", "reelStopSound3", "scatterwin_sound", "bonuswin_sound",
        "jackpot_win_sound",
    ];

    public List<string> _requiredPrefabs { get; set; } =
    [
        "Alert", "DynamicNoMoreCoins", "HorizontalOffersCoinStoreScreen", "OneClickCoinStoreScreen", "CombinedStore",
        "ContactUs", "Dialog", "InfoScreen", "JackpotWinScreen", "LevelUpScreen", "LoadingScreen", "MoreGamesScreen",
        "SalePromoScreen", "SettingsScreen", "Symbol", "WinScatterScreen", "WinBonusScreen", "RateWindow",
        "InterstitialScreen", "IconSlider", "StickyWildEffect", "SinglePackScreen", "URLPromotionScreen",
        "InformationPromotionScreen", "EmailPromotionScreen", "SlidingOfferScreen", "FPSCounter", "SpecialGiftScreen",
        "FBConnectionPromotionScreen", "Effect_LineDraw_trail", "InboxPromotionScreen", "NoInternetConnectionAlert",
    ];

    public List<string> _requiredTextAssets { get; set; } = ["MachineSettings"];

    public List<string> _requiredSoundsForCascade { get; set; } = ["cascade_hit", "collapse_sound"];

    public List<string> _requiredSoundsForClassic { get; set; } = ["coin_flow_on_win"];

    public List<string> _requiredSoundsForHuge { get; set; } = ["hugesymbol_sound"];

    public List<string> _requiredPrefabForFlyingSack { get; set; } = ["flyingSackScreen"];

    public List<string> m_ExtraPrefabs { get; set; } = [];

    public List<string> m_ExtraSounds { get; set; } = [];

    public List<string> m_ExcludedRequiredPrefabs { get; set; } = [];

    public List<string> m_ExcludedRequiredSounds { get; set; } = [];

    public override IReadOnlyList<string> requiredPrefabs => Finish(RequiredPrefabsOf(Definition()), m_ExcludedRequiredPrefabs);

    public override IReadOnlyList<string> requiredSounds => Finish(RequiredSoundsOf(Definition()), m_ExcludedRequiredSounds);

    public override IReadOnlyList<string> requiredTextAssets => _requiredTextAssets;

    public override IReadOnlyList<string> extraPrefabs => ExtraPrefabsOf(Definition());

    public override IReadOnlyList<string> extraSounds => m_ExtraSounds;

    public override IReadOnlyList<string> requiredScenes =>
        Definition()?.data.useScenesInsteadOfScreens == true
            ? new List<string> { "SceneLevelUp", "SceneWinScatter", "SceneWinBig", "SceneWinMega", "SceneWinUltra" }
            : new List<string>();

    public override IReadOnlyList<string> excludedRequiredPrefabs => m_ExcludedRequiredPrefabs;

    public override IReadOnlyList<string> excludedRequiredSounds => m_ExcludedRequiredSounds;

    // Without a definition beside it the manifest holds only the names every machine needs; the
    // missing component is a content fault, so it is logged on every read that needs it.
    private MachineSettings? Definition()
    {
        var settings = Get<MachineSettings>();
        if (settings is null)
        {
            Engine.Log.Error($"MachineStageSettings on '{Name}' has no MachineSettings beside it; only the base names are listed.");
        }

        return settings;
    }

    // The first occurrence of each excluded name goes, in the exclusion list's order; then every
    // name keeps only its first occurrence.
    private static List<string> Finish(List<string> names, List<string> excluded)
    {
        foreach (var name in excluded)
        {
            names.Remove(name);
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        names.RemoveAll(name => !seen.Add(name));
        return names;
    }

    private static void Append(List<string> names, bool condition, params string?[] added)
    {
        if (!condition)
        {
            return;
        }

        foreach (var name in added)
        {
            if (!string.IsNullOrEmpty(name))
            {
                names.Add(name);
            }
        }
    }

    private static string LowerName(OddsData.SYMBOLS symbol) => symbol.ToString().ToLowerInvariant();
}
