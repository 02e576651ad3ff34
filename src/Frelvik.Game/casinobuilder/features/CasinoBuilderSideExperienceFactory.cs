using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Features;

/// <summary>The casino builder's part of the features' factory: its machine feature and the challenge manager of its tasks with the crate rule.</summary>
public sealed class CasinoBuilderSideExperienceFactory
{
    /// <summary>The item identifier of the crate symbol a casino-builder task may take off the reels.</summary>
    private const string CRATE_SYMBOL_ITEM = "NORMAL_13";

    /// <summary>Mixed into the service's source to make the diamonds' own.</summary>
    public const ulong DIAMOND_DRAWS_SALT = 0xCA51_D1A3_0D5E_ED01UL;

    /// <summary>
    /// The casino builder's diamonds, in a build that has it, unless the machine was opened from the
    /// trail. They draw from a fork of the service's <paramref name="random"/> when it is a seeded
    /// source, so the meta game's draws never move the machine's: its reel stops are the same
    /// whether the feature is there, draws or is switched off by its saved state. Any other source
    /// (a test's scripted draws) is used as it is.
    /// </summary>
    public ISideExperience? CreateCasinoBuilder(MachineSettings settings, SpinResultsCalcualtor resultCalculator, IRandomSource random, bool isTrailContext) =>
        GameConfig.data?.CASINIO_BUILDER_CONFIGURATION?.hasCasinoBuilder == true && !isTrailContext
            ? new FVCasinoBuilderSideExperience(settings, resultCalculator, random is SeededRandom seeded ? seeded.Fork(DIAMOND_DRAWS_SALT) : random)
            : null;

    /// <summary>
    /// The challenge manager of a casino-builder task. First the crate symbol's weight in the symbol
    /// definitions is set (0 when the task disables the crate feature, else 1) and, when it
    /// disables it, the crate feature is removed from <paramref name="sideExperiences"/>.
    /// </summary>
    public ISideExperience CreateChallengeManager(MachineSettings settings, IPlayer player, CasinoChallengeConstructorData casinoData, List<ISideExperience> sideExperiences)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(casinoData);
        ArgumentNullException.ThrowIfNull(sideExperiences);
        var disable = casinoData.ShouldDisableCrateSideExperience;
        var symbols = settings.HEIGHT_CONFIGURATION;
        if (symbols.getFullSymbolDimensionList().TryGetValue(CRATE_SYMBOL_ITEM, out var crateSymbol))
        {
            crateSymbol.odds = disable ? 0 : 1;
        }

        if (disable)
        {
            var crate = sideExperiences.FindIndex(f => f.GetType() == typeof(CrateSideExperience));
            if (crate >= 0)
            {
                sideExperiences.RemoveAt(crate);
            }
        }

        return new CasinoFrelvikChallengeManager(casinoData, player, settings, casinoData.chapterID);
    }
}
