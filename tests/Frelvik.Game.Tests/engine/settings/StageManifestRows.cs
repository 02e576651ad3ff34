/*
 * Supplies the data and the builder for tests of a machine stage's manifest. Two tables map a
 * readable row key to a setup delegate and to the exact names that setup must add after the base
 * names, one table for templates and one for sounds. Names turns the keys into theory data; a test
 * then looks its row up, passes the setup to Manifest and compares the tail of the list it reads.
 * Manifest starts from a neutral definition before it applies the setup, so a row's names come
 * from that row's switches alone. Setups too long for one expression live in the private methods
 * at the end.
 */
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>One row of the machine manifest: what a definition switches on, and the names it adds after the base names.</summary>
internal static class StageManifestRows
{
    /// <summary>
    /// Names must stand in manifest order, since the whole tail is compared. An empty array states
    /// that a setup adds nothing: the BURSTING type counts only on a CASCADE machine, and sticky
    /// particles only with sticky symbols. Particles are on by default, so the row without them
    /// turns them off explicitly. Where two switches request the same name, it stays at its first
    /// position: wild path with consecutive wins lists WildPathExperience first and once. Entries
    /// are set through the indexer, so a repeated key silently replaces the earlier row instead of
    /// throwing.
    /// </summary>
    public static readonly Dictionary<string, (Action<MachineSettingsData> Setup, string[] Names)> Templates = new()
    {
        ["bonus"] = (d => d.bonusConfiguration.hasBonus = true, ["bonus"]),
        ["flying sack"] = (d => d.enableFlyingSack = true, ["flyingSackScreen"]),
        ["diamond sack"] = (d => d.enableDiamondSack = true, ["diamondSackScreen"]),
        ["premium sack"] = (d => d.enablePremiumSack = true, ["premiumSackScreen"]),
        ["preview"] = (d => d.hasPreviewScreen = true, ["PreviewScreen", "MachineDescription"]),
        ["bursting"] = (d => (d.machineType, d.cascadeType) = (MachineType.CASCADE, CascadeType.BURSTING), ["burstingMainExplosion", "burstingSecondayExplosion"]),
        ["super bursting"] = (d => (d.machineType, d.cascadeType) = (MachineType.CASCADE, CascadeType.SUPER_BURSTING), ["SuperBurstingMainExplosion", "SuperBurstingSecondayExplosion"]),
        ["bursting type on a spin machine"] = (d => d.cascadeType = CascadeType.BURSTING, []),
        ["experience star"] = (d => d.specialEffects.hasExperienceGainAnimation = true, ["ExperienceGainStar"]),
        ["symbol side bar"] = (d => d.sideExperiencesConfiguration.hasSymbolSideBarSideExperience = true, ["SymbolSideBarPrefab"]),
        ["expanded wilds"] = (d => d.sideExperiencesConfiguration.expandedWildsConfiguration.hasExpandedWilds = true, ["ExpandedWildsExperience"]),
        ["wild dragon"] = (d => d.sideExperiencesConfiguration.hasWildDragonSideExperience = true, ["WildDragonExperience"]),
        ["coin rain"] = (d => d.sideExperiencesConfiguration.hasCoinRain = true, ["CoinRainScreen"]),
        ["free spins container"] = (d => d.hasCustomFreeSpinsContainer = true, ["FreeSpinsContainer"]),
        ["line win amount"] = (d => d.specialEffects.showLineWinAmount = true, ["LineWinAmountText"]),
        ["wild multiplier"] = (d => d.sideExperiencesConfiguration.hasWildMultiplierSideExperience = true, ["WildMultiplierExperience"]),
        ["match any"] = (d => d.sideExperiencesConfiguration.hasMatchAnySideExperience = true, ["MatchAnyExperience"]),
        ["sticky symbols without particles"] = (d => (d.sideExperiencesConfiguration.hasStickySymbolsSideExperience, d.sideExperiencesConfiguration.enableStickyParticleOnReelStop) = (true, false), ["StickySymbolsExperience"]),
        ["sticky symbols with their default particles"] = (d => d.sideExperiencesConfiguration.hasStickySymbolsSideExperience = true, ["StickySymbolsExperience", "StickySymbolParticle"]),
        ["sticky particles alone"] = (d => d.sideExperiencesConfiguration.enableStickyParticleOnReelStop = true, []),
        ["symbol swapping"] = (d => d.sideExperiencesConfiguration.hasSymbolSwappingSideExperience = true, ["SymbolSwappingExperience", "SwappingSymbol"]),
        ["tornado"] = (d => d.sideExperiencesConfiguration.hasTornadoSideExperience = true, ["SwappingSymbol", "LightningShootPrefab", "ShuffleRespinIndicator"]),
        ["swapping and tornado"] = (d => (d.sideExperiencesConfiguration.hasSymbolSwappingSideExperience, d.sideExperiencesConfiguration.hasTornadoSideExperience) = (true, true), ["SymbolSwappingExperience", "SwappingSymbol", "LightningShootPrefab", "ShuffleRespinIndicator"]),
        ["symbols reward free spins"] = (d => d.sideExperiencesConfiguration.hasSymbolsRewardFreeSpinsExperience = true, ["SymbolsRewardFreeSpinsAnimator"]),
        ["respin"] = (d => d.sideExperiencesConfiguration.hasRespinSideExperience = true, ["RespinExperience", "ReelAnticipationTrail"]),
        ["symbols to wild"] = (d => d.sideExperiencesConfiguration.hasSymbolsToWildSideExperience = true, ["SymbolsToWildSideExperienceAnimationController"]),
        ["free spins number generator"] = (d => d.sideExperiencesConfiguration.hasFreeSpinsNumberGeneratorSideExperience = true, ["FreeSpinNumberGeneratorSideExperience"]),
        ["on reels wild"] = (d => d.sideExperiencesConfiguration.hasOnReelsWildSideExperience = true, ["OnReelsWildSideExperience"]),
        ["jumping wilds"] = (d => d.sideExperiencesConfiguration.hasJumpingWildsExperience = true, ["JumpingWildsExperienceController"]),
        ["free spins reel change"] = (d => d.sideExperiencesConfiguration.hasFreeSpinsConstReelChangeSideExprerience = true, ["FreeSpinsConstReelSideExprience"]),
        ["genie"] = (d => d.sideExperiencesConfiguration.hasGenieSideExperience = true, ["GenieSideExperience"]),
        ["wild path"] = (d => d.sideExperiencesConfiguration.hasWildPathSideExperience = true, ["WildPathExperience"]),
        ["select reel"] = (d => d.sideExperiencesConfiguration.hasSelectConstReelSideExprerience = true, ["SelectConstReelByItemCollectBar"]),
        ["additional free spins"] = (d => d.sideExperiencesConfiguration.additionalFreeSpinsFromSymbolConfiguration.hasAdditionalFreeSpinsFromSymbol = true, ["AdditionalFreeSpinsFromSymbolSideExperience"]),
        ["tall symbol lock"] = (d => d.sideExperiencesConfiguration.tallSymbolLockSideExperienceConfiguration.hasSymbolLockSideExperience = true, ["TallSymbolLockSideExperience"]),
        ["consecutive wins"] = (d => d.sideExperiencesConfiguration.consecutiveWinsSideExperienceConfiguration.hasConsecutiveWinsSideExperience = true, ["ConsecutiveWinsSideExperiece", "WildPathExperience"]),
        ["consecutive wins with listed symbols"] = (d =>
        {
            // Held in a local because two members of the same nested configuration are set; the
            // object is changed in place, so nothing has to be assigned back.
            var streak = d.sideExperiencesConfiguration.consecutiveWinsSideExperienceConfiguration;
            // The switch is needed along with the list; it brings the two fixed names, which come
            // before the names built from the symbols.
            streak.hasConsecutiveWinsSideExperience = true;
            // Each listed symbol adds its name followed by _wildAnimation, in list order: NORMAL_3
            // gives NORMAL_3_wildAnimation. The numbers 2 and 3 leave no trace in the names.
            streak.symbolsList = [new(OddsData.SYMBOLS.NORMAL_3, 2), new(OddsData.SYMBOLS.NORMAL_5, 3)];
        }, ["ConsecutiveWinsSideExperiece", "WildPathExperience", "NORMAL_3_wildAnimation", "NORMAL_5_wildAnimation"]),
        ["wild path and consecutive wins"] = (d => (d.sideExperiencesConfiguration.hasWildPathSideExperience, d.sideExperiencesConfiguration.consecutiveWinsSideExperienceConfiguration.hasConsecutiveWinsSideExperience) = (true, true), ["WildPathExperience", "ConsecutiveWinsSideExperiece"]),
        ["stage unlock"] = (d => d.levelUpConfiguration.hasStageUnlockPopup = true, ["StageUnlockScreen"]),
        ["small stage unlock"] = (d => (d.levelUpConfiguration.hasStageUnlockPopup, d.levelUpConfiguration.useSmallUnlockPopup) = (true, true), ["SmallStageUnlock"]),
        ["scatter build-up"] = (d => d.hasScatterBuildup = true, ["ScatterBuildupExecutor"]),
        ["menu"] = (d => d.useMenuPrefab = true, ["Menu"]),
        ["gamble"] = (d => d.enable_gamble = true, ["GambleScreen"]),
        ["five of a kind"] = (d => (d.hasFiveOfAKindScreen, d.fiveOfAKindPrefabName) = (true, "FiveOfAKindBanner"), ["FiveOfAKindBanner"]),
        ["five of a kind without a name"] = (d => d.hasFiveOfAKindScreen = true, []),
        ["result patterns"] = (ResultPatterns, ["result_pattern_WILD_3x2", "result_pattern_NORMAL_1_1x3"]),
        ["own scatter screen"] = (d => d.scatterConfiguration.scatterScreenName = "FreeSpinsIntro", ["FreeSpinsIntro"]),
        ["retrigger"] = (d => d.scatterConfiguration.hasRetrigger = true, ["RetriggerAnimationScreen"]),
        ["progressive jackpots"] = (d => d.jackpotConfiguration.hasProgressiveJackpots = true, ["ProgressiveJackpots", "ProgressiveJackpotsScreen", "ProgressiveJackpotsLockedScreen", "PreviewScreenProgressiveJackpotButtonList"]),
        ["quick hit"] = (d => d.jackpotConfiguration.hasQuickHitJackpot = true, ["QuickHitJackpot"]),
        ["mystery box"] = (d => d.heightConfiguration.hasMysteryBox = true, ["mysteryBoxSpritePrefab", "MysteryBoxWinScreen"]),
        ["cluedo"] = (d => d.sideExperiencesConfiguration.CluedoSideExperienceConfiguration.hasCluedoSideExperience = true, ["CluedoAnimationController"]),
        ["respins left"] = (d => d.sideExperiencesConfiguration.hasRespinsLeftIndication = true, ["RespinIndication"]),
        ["reward on trigger"] = (d => d.sideExperiencesConfiguration.rewardOnTriggerSideExperienceConfiguration.hasRewardOnTriggerSideExperience = true, ["RewardOnTriggerAnimator"]),
        ["stop particles"] = (StopParticles, ["scatter_stopped_particle", "bonus_stopped_particle", "wild_stopped_particle"]),
        ["scatter summary"] = (d => d.scatterConfiguration.hasScatterSummaryScreen = true, ["FreeSpinsSummaryScreen"]),
        ["reward from symbol"] = (d => d.sideExperiencesConfiguration.rewardFromSymbolSideExperienceConfiguration.hasRewardFromSymbolSideExperience = true, ["RewardFromSymbolSideExperienceAnimator"]),
        ["varizor uzi"] = (d => d.sideExperiencesConfiguration.varizorUziSideExperienceConfigurations.hasVarizorUziSideExperience = true, ["VarizoruziAnimationController"]),
        ["symbol line animations"] = (LineAnimations, ["WILD_SymbolEventAnimation", "fv_coin_SymbolEventAnimation"]),
        ["line animations switched off"] = (d => { LineAnimations(d); d.specialEffects.symbolLineAnimationsConfig.useSymbolLineAnimations = false; }, []),
        ["sprite line animator"] = (d => d.specialEffects.lineAnimatorType = SpecialEffectsConfiguration.LineAnimatorType.SPRITE_ANIMATION, ["LineWinSpriteAnimation", "scatter_line_win_sound"]),
        ["trail line animator"] = (d => d.specialEffects.lineAnimatorType = SpecialEffectsConfiguration.LineAnimatorType.DURMAST, ["ParticleDistanceTrailLineWinAnimation", "ParticleDistanceTrailLineWinAnimation3D", "scatter_line_win_sound"]),
    };

    /// <summary>
    /// Works like the template table, but for the sound list; a switch such as respin or tornado
    /// has a row in both because it feeds both lists. Counted sounds follow two schemes. Three
    /// cascade hits give the plain cascade_hit plus cascade_hit_1 and cascade_hit_2, so the numbers
    /// stop one below the count. Scatter build-up numbers run from 1 up to the count, so two sounds
    /// give _1 and _2, and the row that sets no count shows a default of three. The rows with empty
    /// arrays show that a count or list without its switch adds nothing.
    /// </summary>
    public static readonly Dictionary<string, (Action<MachineSettingsData> Setup, string[] Names)> Sounds = new()
    {
        ["cascade, one hit sound"] = (d => d.machineType = MachineType.CASCADE, ["cascade_hit", "collapse_sound"]),
        ["cascade, three hit sounds"] = (d => (d.machineType, d.cascadeAnimationSettings.numberOfCascadeHitSounds) = (MachineType.CASCADE, 3), ["cascade_hit", "collapse_sound", "cascade_hit_1", "cascade_hit_2"]),
        ["hit sounds on a spin machine"] = (d => d.cascadeAnimationSettings.numberOfCascadeHitSounds = 3, []),
        ["classic"] = (d => d.machineType = MachineType.CLASSIC, ["coin_flow_on_win"]),
        ["huge symbols"] = (d => d.machineTableType = MachineTableType.TABLE_3X4X4X4X3, ["hugesymbol_sound"]),
        ["reel spin"] = (d => d.hasReelSpinSound = true, ["reel_spin_sound"]),
        ["spin start"] = (d => d.hasSpinStartSound = true, ["spin_start_sound"]),
        ["scatter spin"] = (d => d.hasScatterSound = true, ["scatter_spin_sound"]),
        ["machine open"] = (d => d.hasMachineOpenSound = true, ["machine_open_sound"]),
        ["scatter build-up"] = (d => (d.hasScatterBuildup, d.scatterBuildupConfiguration.numberOfSounds) = (true, 2), ["scatter_build_up_1", "scatter_build_up_2"]),
        ["build-up with anticipation"] = (d => (d.hasScatterBuildup, d.scatterBuildupConfiguration.hasAnticipationStartSound) = (true, true), ["scatter_build_up_1", "scatter_build_up_2", "scatter_build_up_3", "anticipation_start_sound"]),
        ["anticipation without build-up"] = (d => d.scatterBuildupConfiguration.hasAnticipationStartSound = true, []),
        ["winbox counter"] = (d => d.useWinboxCounterSound = true, ["winbox_counter_sound", "winbox_counter_end_sound"]),
        ["sticky wilds"] = (d => d.enableStickyWilds = true, ["sticky_wild_sound"]),
        ["respin"] = (d => d.sideExperiencesConfiguration.hasRespinSideExperience = true, ["anticipation_sound"]),
        ["tornado"] = (d => d.sideExperiencesConfiguration.hasTornadoSideExperience = true, ["whirlwind_explosion", "whirlwind_sound", "lightning_strike"]),
        ["pattern animation sound"] = (d => d.specialEffects.resultPatternSymbolAnimationSetting.shouldPlayAnimationSound = true, ["animation_pattern_sound"]),
        ["stop sounds"] = (StopSounds, ["scatter_stopped_sound_1", "scatter_stopped_sound_2", "normal_10_stopped_sound_1"]),
        ["spin sounds"] = (d => d.RandomSpinSounds = ["spin_a", "spin_b"], ["spin_a", "spin_b"]),
        ["bet sounds"] = (d => (d.hasBetSound, d.BetSoundsList) = (true, ["bet_up", "bet_down"]), ["bet_up", "bet_down"]),
        ["bet sounds switched off"] = (d => d.BetSoundsList = ["bet_up"], []),
        ["random win sounds"] = (d => (d.useRandomWinSounds, d.RandomiseSoundList) = (true, ["win_a", "win_b"]), ["win_a", "win_b"]),
        ["random win sounds switched off"] = (d => d.RandomiseSoundList = ["win_a"], []),
    };

    /// <summary>
    /// A settings object with an all-off SPIN definition (a new one, its bonus game switched off),
    /// changed by <paramref name="configure"/>, and its manifest; needs a running host.
    /// </summary>
    public static MachineStageSettings Manifest(Action<MachineSettingsData>? configure = null)
    {
        // The definition and the manifest component share this scene object. The manifest looks
        // for its definition beside it, so putting them on separate objects would leave only the
        // base names and a logged error.
        var root = new SceneObject(MachineSettings.PREFAB_NAME);
        // Add hands back the instance it was given, so the definition can be changed through this
        // variable while it is already attached to the root.
        var settings = root.Add(new MachineSettings { machineTag = "fv_manifest" });
        // If the bonus stayed on, the name bonus would lead the added templates in the other rows
        // too, and their exact comparisons would fail. The bonus row switches it on again itself.
        settings.data.bonusConfiguration.hasBonus = false;

        // The all-off machine names no win screens (by default each size names the generic screen and its sound).
        settings.data.winScreensDefinitions = new() { bigWinScreen = new() { mainPrefab = null, soundPrefab = null }, megaWinScreen = new() { mainPrefab = null, soundPrefab = null }, ultraWinScreen = new() { mainPrefab = null, soundPrefab = null } };
        // Runs after the neutral values are in place, so a setup can override them. Setups may
        // write straight to bigWinScreen.mainPrefab and its siblings, because the three screen
        // objects exist by now and only their names are null. Without a delegate the definition
        // stays all-off.
        configure?.Invoke(settings.data);
        // Added last, once the definition is complete. The caller can still set exclusions and
        // extras on the returned component, as its lists are worked out when they are read.
        return root.Add<MachineStageSettings>();
    }

    /// <summary>
    /// Spreads the keys into theory data, one case per row. The parameter's tuple has unnamed
    /// elements, yet both tables fit it, since element names are not part of a tuple's type.
    /// </summary>
    public static TheoryData<string> Names(Dictionary<string, (Action<MachineSettingsData>, string[])> rows) => [.. rows.Keys];

    /// <summary>
    /// Sets up two patterns whose sizes differ in both directions, so that swapping width and
    /// height in the built name would show up.
    /// </summary>
    private static void ResultPatterns(MachineSettingsData data)
    {
        // Set together with the definitions below; the row covers the two in combination and
        // doesn't show what either gives alone.
        data.specialEffects.hasResultPatternSymbolAnimations = true;
        // A name is built as result_pattern_, the symbol, then width x height. WILD with width 3
        // and height 2 gives result_pattern_WILD_3x2, and NORMAL_1 with 1 and 3 gives
        // result_pattern_NORMAL_1_1x3.
        data.specialEffects.resultPatternSymbolAnimationSetting.resultPatternSymbolAnimationDefinitions =
        [
            new ResultPatternSymbolAnimationDefinition { symbol = "WILD", width = 3, height = 2 },
            new ResultPatternSymbolAnimationDefinition { symbol = "NORMAL_1", width = 1, height = 3 },
        ];
    }

    /// <summary>
    /// Covers three cases. SCATTER lists no sprite symbols and gives a particle under its own name.
    /// NORMAL_3 lists BONUS and WILD, which give bonus_stopped_particle and wild_stopped_particle
    /// in its place, with nothing for normal_3. JACKPOT has a sound but no particle effect, so it
    /// adds no template. Symbol names appear in lower case.
    /// </summary>
    private static void StopParticles(MachineSettingsData data) => data.symbolsStopDefenitions.symbolsList =
    [
        new SymbolStopDefinition { symbol = OddsData.SYMBOLS.SCATTER, hasParticleEffect = true },
        new SymbolStopDefinition { symbol = OddsData.SYMBOLS.NORMAL_3, hasParticleEffect = true, spriteSymmbols = [OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.WILD] },
        new SymbolStopDefinition { symbol = OddsData.SYMBOLS.JACKPOT, hasSymbolStoppedSound = true, numberOfStopSounds = 2 },
    ];

    /// <summary>
    /// The count matters only when the sound flag is set: SCATTER with 2 gives
    /// scatter_stopped_sound_1 and _2, and NORMAL_10 with 1 gives a single sound, still numbered.
    /// BONUS has a count of 4 but only a particle effect, so it adds no sound.
    /// </summary>
    private static void StopSounds(MachineSettingsData data) => data.symbolsStopDefenitions.symbolsList =
    [
        new SymbolStopDefinition { symbol = OddsData.SYMBOLS.SCATTER, hasSymbolStoppedSound = true, numberOfStopSounds = 2 },
        new SymbolStopDefinition { symbol = OddsData.SYMBOLS.BONUS, hasParticleEffect = true, numberOfStopSounds = 4 },
        new SymbolStopDefinition { symbol = OddsData.SYMBOLS.NORMAL_10, hasSymbolStoppedSound = true, numberOfStopSounds = 1 },
    ];

    /// <summary>
    /// Used by two rows: one as it stands, and one that afterwards clears the flag while keeping
    /// the list, to show that the list alone adds nothing.
    /// </summary>
    private static void LineAnimations(MachineSettingsData data)
    {
        // The row for switched-off animations sets this back to false after the call, so the order
        // of those two steps matters there.
        data.specialEffects.symbolLineAnimationsConfig.useSymbolLineAnimations = true;
        // Each identifier is followed by _SymbolEventAnimation with its letter case kept, unlike
        // the lower-cased stop names: WILD gives WILD_SymbolEventAnimation. An identifier such as
        // fv_coin, which is not written like the symbol constants, works the same way.
        data.specialEffects.symbolLineAnimationsConfig.animations =
        [
            new SymbolLineAnimationSettings { itemIdentifier = "WILD" },
            new SymbolLineAnimationSettings { itemIdentifier = "fv_coin" },
        ];
    }
}
