using Frelvik.Game.Kernel.Stages;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The lobby's switches, set on the lobby template: which lobby services start, which screens the
/// lobby shows, and from them the templates and sounds the lobby's content must carry. The
/// computed lists are new on every read; names in the exclusion lists are always left out.
/// </summary>
public sealed class LobbyStageSettings : AbstractStageSetting
{
    private static readonly string[] FixedPrefabs =
    [
        "Alert", "HorizontalOffersCoinStoreScreen", "OneClickCoinStoreScreen", "CombinedStore", "ContactUs", "Dialog",
        "LoadingScreen", "MoreGamesScreen", "SalePromoScreen", "InterstitialScreen", "IconSlider", "SinglePackScreen",
        "EmailPromotionScreen", "FPSCounter", "SpecialGiftScreen", "FBConnectionPromotionScreen", "URLPromotionScreen",
        "InformationPromotionScreen", "InboxPromotionScreen", "CoinToShootPrefab", "PremiumCoinToShootPrefab",
        "NoInternetConnectionAlert", "MachinePromoScreen", "VideoPromoScreen",
    ];

    private static readonly string[] MachineSounds =
    [
        "win_sound_1", "win_sound_2", "win_sound_3", "levelup_sound", "auto_spin_sound", "fireBallWoosh", "reelStopSound1",
        "reelStopSound2", "reelStopSound3", "cascade_hit", "collapse_sound", "bigwin_sound", "scatterwin_sound",
        "bonuswin_sound", "jackpot_win_sound",
    ];

    /// <summary>The lobby's stage name and the resource tag of its templates and sounds.</summary>
    public string lobbyTag { get; set; } = string.Empty;

    public bool hasStageLoader { get; set; }

    /// <summary>False: the standard rating window (and, with the machine templates, the standard win and level-up screens) are needed.</summary>
    public bool usesCustomScreens { get; set; }

    public bool hasFacebookConnect { get; set; }

    public bool hasSpecialLobbySettingsScreen { get; set; }

    public bool hasWhatsNewScreen { get; set; }

    public DailyBonusConfig dailyBonusConfig { get; set; } = new();

    /// <summary>The lobby asks the server for its banners when it starts.</summary>
    public bool loadsBannersFromServer { get; set; }

    /// <summary>Adds the machines' win screens and sounds to the lobby's lists.</summary>
    public bool includeMachinePrefabs { get; set; } = true;

    public bool hasRace { get; set; }

    public bool hasFrelvikRace { get; set; }

    public bool hasDailyMissions { get; set; }

    public bool hasLockBoxes { get; set; }

    /// <summary>Machines may open through the preview screen with its bet choice.</summary>
    public bool hasMachinePreviewScreen { get; set; }

    public bool hasMachinesWithSquaresInsteadOfLinesOnWin { get; set; }

    /// <summary>Machines that never get the preview screen.</summary>
    public List<string> excludedPreviewScreenStages { get; set; } = [];

    /// <summary>
    /// Built-in stages that are no machines (the card games), listed after the build's machines while
    /// the lobby has no server order (offline); the server's order places them where it puts them.
    /// </summary>
    public List<string> defaultListStages { get; set; } = [];

    /// <summary>Names removed from <see cref="requiredPrefabs"/> (the exclusion list itself is not offered as a declared list).</summary>
    public List<string> _excludedRequiredPrefabs { get; set; } = [];

    public List<string> _excludedRequiredSounds { get; set; } = [];

    public List<string> _extraPrefabs { get; set; } = [];

    public List<string> _extraSounds { get; set; } = [];

    public List<string> _requiredScenes { get; set; } = [];

    public bool hasBonusCollectIndication { get; set; }

    /// <summary>The last list <see cref="requiredSounds"/> gave.</summary>
    public List<string> _requiredSounds { get; set; } = [];

    public List<string> _requiredTextAssets { get; set; } = [];

    /// <summary>The machines of the lobby's "All" tab, added to the required templates; empty while the lobby has no tab provider.</summary>
    public Func<IEnumerable<string>>? allTabMachines { get; set; }

    public override IReadOnlyList<string> requiredPrefabs
    {
        get
        {
            var names = new List<string>(FixedPrefabs);
            if (includeMachinePrefabs)
            {
                names.AddRange(["WinScatterScreen", "WinBonusScreen", "StickyWildEffect"]);
            }

            if (!usesCustomScreens)
            {
                names.Add("RateWindow");
                if (includeMachinePrefabs)
                {
                    names.AddRange(["WinBigScreen", "LevelUpScreen", "JackpotWinScreen"]);
                }
            }

            AddWhen(names, hasStageLoader, "StageLoader");
            AddWhen(names, hasFacebookConnect, "FacebookConnectRewardScreen");
            names.Add(hasSpecialLobbySettingsScreen ? "LobbySettingsScreen" : "SettingsScreen");
            AddWhen(names, hasWhatsNewScreen, "WhatsNewScreen");
            AddWhen(names, dailyBonusConfig?.HasDailyBonus == true, "DailyBonusScreen");
            AddWhen(names, hasMachinesWithSquaresInsteadOfLinesOnWin, "ParticleDistanceTrailLineWinAnimation");
            AddWhen(names, hasFrelvikRace, "FrelvikRaceManager", "FrelvikRaceLeaderboard", "FrelvikRaceLevelUnlock");
            AddWhen(names, hasRace, "RaceManager", "RaceLeaderboard", "ActiveCompetitionIndication");
            AddWhen(names, hasDailyMissions, "DailyMissionsManager", "DailyMissionsView", "DailyMissionsNoInternetConnectionScreen");
            AddWhen(names, hasLockBoxes, "LockBoxesManager", "LockBoxesView", "lockBoxesGOLD", "lockBoxesSILVER");
            AddWhen(names, hasBonusCollectIndication, "BonusCollectIndication");
            AddWhen(names, hasMachinePreviewScreen, "PreviewScreen");
            names.AddRange(allTabMachines?.Invoke() ?? []);
            names.RemoveAll(n => _excludedRequiredPrefabs.Contains(n, StringComparer.Ordinal));
            return names;
        }
    }

    public override IReadOnlyList<string> requiredSounds
    {
        get
        {
            var names = new List<string> { "collect_sound" };
            if (includeMachinePrefabs)
            {
                names.AddRange(MachineSounds);
            }

            names.RemoveAll(n => _excludedRequiredSounds.Contains(n, StringComparer.Ordinal));
            _requiredSounds = names;
            return [.. names];
        }
    }

    public override IReadOnlyList<string> excludedRequiredSounds => _excludedRequiredSounds;

    public override IReadOnlyList<string> requiredTextAssets => _requiredTextAssets;

    public override IReadOnlyList<string> extraPrefabs => _extraPrefabs;

    public override IReadOnlyList<string> extraSounds => _extraSounds;

    public override IReadOnlyList<string> requiredScenes => _requiredScenes;

    private static void AddWhen(List<string> names, bool condition, params string[] added)
    {
        if (condition)
        {
            names.AddRange(added);
        }
    }
}
