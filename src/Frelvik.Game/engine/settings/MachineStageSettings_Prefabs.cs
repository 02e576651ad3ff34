/*
 * Turns the switches of a machine definition into the ordered list of templates its content must
 * carry. requiredPrefabs fetches the definition, has RequiredPrefabsOf build the list, and passes
 * it to Finish, which applies the exclusions and then drops repeated names. Groups may therefore
 * repeat a name that another group has added. The helper methods add to the same list, so the
 * place where each is called decides where its names appear.
 */
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Settings;

public sealed partial class MachineStageSettings
{
    /// <summary>The base templates, then each group whose switch the definition sets, in a fixed order (before exclusions).</summary>
    private List<string> RequiredPrefabsOf(MachineSettings? settings)
    {
        // A copy, because Append and Finish both change the list they are given, and
        // _requiredPrefabs must stay whole for the next read.
        var names = new List<string>(_requiredPrefabs);
        if (settings is null)
        {
            return names;
        }

        var data = settings.data;
        var effects = data.specialEffects;
        var features = data.sideExperiencesConfiguration;
        var screens = data.winScreensDefinitions;
        // The cascade type counts only on a cascade machine; on other machine types a stored
        // BURSTING or SUPER_BURSTING adds nothing.
        var cascade = data.machineType == MachineType.CASCADE;

        Append(names, data.bonusConfiguration.hasBonus, "bonus");
        // The names are spread into an array before Append looks at the switch, so
        // _requiredPrefabForFlyingSack must not be null even on a machine without the flying sack.
        Append(names, data.enableFlyingSack, [.. _requiredPrefabForFlyingSack]);
        Append(names, data.enableDiamondSack, "diamondSackScreen");
        Append(names, data.enablePremiumSack, "premiumSackScreen");
        Append(names, data.hasPreviewScreen, "PreviewScreen", "MachineDescription");
        // No switch is needed here: a win screen without a main template yields a null or empty
        // name, which Append leaves out.
        Append(names, true, screens.bigWinScreen.mainPrefab, screens.megaWinScreen.mainPrefab, screens.ultraWinScreen.mainPrefab);
        Append(names, cascade && data.cascadeType == CascadeType.BURSTING, "burstingMainExplosion", "burstingSecondayExplosion");
        Append(names, cascade && data.cascadeType == CascadeType.SUPER_BURSTING, "SuperBurstingMainExplosion", "SuperBurstingSecondayExplosion");
        Append(names, effects.hasExperienceGainAnimation, "ExperienceGainStar");
        Append(names, features.hasSymbolSideBarSideExperience, "SymbolSideBarPrefab");
        Append(names, features.expandedWildsConfiguration.hasExpandedWilds, "ExpandedWildsExperience");
        Append(names, features.hasWildDragonSideExperience, "WildDragonExperience");
        Append(names, features.hasCoinRain, "CoinRainScreen");
        Append(names, data.hasCustomFreeSpinsContainer, "FreeSpinsContainer");
        Append(names, effects.showLineWinAmount, "LineWinAmountText");
        Append(names, features.hasWildMultiplierSideExperience, "WildMultiplierExperience");
        Append(names, features.hasMatchAnySideExperience, "MatchAnyExperience");
        Append(names, features.hasStickySymbolsSideExperience, "StickySymbolsExperience");
        // Needs both switches; the particle setting has no effect while the sticky symbols
        // experience is off.
        Append(names, features.hasStickySymbolsSideExperience && features.enableStickyParticleOnReelStop, "StickySymbolParticle");
        Append(names, features.hasSymbolSwappingSideExperience, "SymbolSwappingExperience", "SwappingSymbol");
        // "SwappingSymbol" also belongs to the symbol swapping group. With both features on it is
        // listed twice here, and Finish keeps one. Each exclusion entry removes a single
        // occurrence before that, so one entry is not enough to drop the name when both groups add
        // it.
        Append(names, features.hasTornadoSideExperience, "SwappingSymbol", "LightningShootPrefab", "ShuffleRespinIndicator");
        Append(names, features.hasSymbolsRewardFreeSpinsExperience, "SymbolsRewardFreeSpinsAnimator");
        Append(names, features.hasRespinSideExperience, "RespinExperience", "ReelAnticipationTrail");
        Append(names, features.hasSymbolsToWildSideExperience, "SymbolsToWildSideExperienceAnimationController");
        Append(names, features.hasFreeSpinsNumberGeneratorSideExperience, "FreeSpinNumberGeneratorSideExperience");
        Append(names, features.hasOnReelsWildSideExperience, "OnReelsWildSideExperience");
        Append(names, features.hasJumpingWildsExperience, "JumpingWildsExperienceController");
        Append(names, features.hasFreeSpinsConstReelChangeSideExprerience, "FreeSpinsConstReelSideExprience");
        Append(names, features.hasGenieSideExperience, "GenieSideExperience");
        Append(names, features.hasWildPathSideExperience, "WildPathExperience");
        Append(names, features.hasSelectConstReelSideExprerience, "SelectConstReelByItemCollectBar");
        Append(names, features.additionalFreeSpinsFromSymbolConfiguration.hasAdditionalFreeSpinsFromSymbol, "AdditionalFreeSpinsFromSymbolSideExperience");
        Append(names, features.tallSymbolLockSideExperienceConfiguration.hasSymbolLockSideExperience, "TallSymbolLockSideExperience");

        var streak = features.consecutiveWinsSideExperienceConfiguration;
        // "WildPathExperience" is shared with the wild path switch above, so the same rule on
        // repeated names applies to it.
        Append(names, streak.hasConsecutiveWinsSideExperience, "ConsecutiveWinsSideExperiece", "WildPathExperience");
        // With the switch off, or with no symbol list, the loop runs over an empty list.
        foreach (var entry in streak.hasConsecutiveWinsSideExperience ? streak.symbolsList ?? [] : [])
        {
            // The name is worked out before Append tests its condition, so the null check has to
            // be repeated inside the argument; without it a null entry would fail on entry.symbol.
            Append(names, entry is not null, entry is null ? string.Empty : OddsData.getItemIdentifierString(entry.symbol) + "_wildAnimation");
        }

        var levelUp = data.levelUpConfiguration;
        // hasStageUnlockPopup decides whether a popup is listed at all; useSmallUnlockPopup only
        // picks which of the two.
        Append(names, levelUp.hasStageUnlockPopup, levelUp.useSmallUnlockPopup ? "SmallStageUnlock" : "StageUnlockScreen");
        Append(names, data.hasScatterBuildup, "ScatterBuildupExecutor");
        Append(names, data.useMenuPrefab, "Menu");
        Append(names, data.enable_gamble, "GambleScreen");
        // The template name comes from the definition and may be unset; the switch alone then adds
        // nothing.
        Append(names, data.hasFiveOfAKindScreen, data.fiveOfAKindPrefabName);
        if (effects.hasResultPatternSymbolAnimations)
        {
            foreach (var pattern in effects.resultPatternSymbolAnimationSetting.resultPatternSymbolAnimationDefinitions)
            {
                Append(names, true, pattern.getPrefabName());
            }
        }

        // Takes the settings object, not just its data, because the mystery box check goes through
        // the HEIGHT_CONFIGURATION property.
        AppendScatterAndJackpot(names, settings);
        Append(names, features.CluedoSideExperienceConfiguration.hasCluedoSideExperience, "CluedoAnimationController");
        Append(names, features.hasRespinsLeftIndication, "RespinIndication");
        Append(names, features.rewardOnTriggerSideExperienceConfiguration.hasRewardOnTriggerSideExperience, "RewardOnTriggerAnimator");
        AppendStopParticles(names, data);
        Append(names, data.scatterConfiguration.hasScatterSummaryScreen, "FreeSpinsSummaryScreen");
        Append(names, features.rewardFromSymbolSideExperienceConfiguration.hasRewardFromSymbolSideExperience, "RewardFromSymbolSideExperienceAnimator");
        Append(names, features.varizorUziSideExperienceConfigurations.hasVarizorUziSideExperience, "VarizoruziAnimationController");
        AppendLineAnimations(names, effects);
        return names;
    }

    private static void AppendScatterAndJackpot(List<string> names, MachineSettings settings)
    {
        var data = settings.data;
        var scatter = data.scatterConfiguration;
        // "WinScatterScreen" is already among the default base templates, so only a different name
        // is added. An unset name also passes this comparison, but Append drops it.
        Append(names, scatter.scatterScreenName != "WinScatterScreen", scatter.scatterScreenName);
        Append(names, scatter.hasRetrigger, "RetriggerAnimationScreen");
        Append(names, data.jackpotConfiguration.hasProgressiveJackpots,
            "ProgressiveJackpots", "ProgressiveJackpotsScreen", "ProgressiveJackpotsLockedScreen", "PreviewScreenProgressiveJackpotButtonList");
        Append(names, data.jackpotConfiguration.hasQuickHitJackpot, "QuickHitJackpot");
        // Reading the property also raises regular and wild heights below 1 in the stored
        // definition, so building this list can change the settings.
        Append(names, settings.HEIGHT_CONFIGURATION.hasMysteryBox, "mysteryBoxSpritePrefab", "MysteryBoxWinScreen");
    }

    // A stop definition with particles names the effects of its sprite symbols, or its own when it lists none.
    private static void AppendStopParticles(List<string> names, MachineSettingsData data)
    {
        if (data.symbolsStopDefenitions.symbolsList is not { } stops)
        {
            return;
        }

        foreach (var stop in stops.Where(s => s.hasParticleEffect))
        {
            // A definition listing two sprite symbols adds two particle names and leaves its own
            // symbol out; one with a null or empty list adds a single name, for its own symbol.
            OddsData.SYMBOLS[] symbols = stop.spriteSymmbols is { Length: > 0 } sprites ? sprites : [stop.symbol];
            foreach (var symbol in symbols)
            {
                // The kind's name is lower-cased by invariant rules, so the result does not depend
                // on the culture of the computer that builds the content.
                names.Add(LowerName(symbol) + "_stopped_particle");
            }
        }
    }

    private static void AppendLineAnimations(List<string> names, SpecialEffectsConfiguration effects)
    {
        if (effects.symbolLineAnimationsConfig.useSymbolLineAnimations)
        {
            foreach (var animation in effects.symbolLineAnimationsConfig.animations)
            {
                // The identifier goes in as it is, without the lower-casing that stop particle
                // names get.
                Append(names, true, animation.itemIdentifier + "_SymbolEventAnimation");
            }
        }

        // A machine has one line animator type, so at most one of these two groups is added; any
        // other type adds neither.
        Append(names, effects.lineAnimatorType == SpecialEffectsConfiguration.LineAnimatorType.SPRITE_ANIMATION,
            "LineWinSpriteAnimation", "scatter_line_win_sound");
        Append(names, effects.lineAnimatorType == SpecialEffectsConfiguration.LineAnimatorType.DURMAST,
            "ParticleDistanceTrailLineWinAnimation", "ParticleDistanceTrailLineWinAnimation3D", "scatter_line_win_sound");
    }
}
