using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Diving;
using Frelvik.Game.Bonuses.Drumhero;
using Frelvik.Game.Bonuses.HighVoltage;
using Frelvik.Game.Bonuses.Tnt;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>
/// The machines that play high voltage or the dynamite game as their own bonus: the machine's
/// "bonus" template is that game, and the spin engine draws the bonus score over exactly the range
/// the game can pay, so the simulator, which pays the drawn score, returns what play returns.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OwnBonusMachinesTests
{
    public static TheoryData<string, string, long, long> Machines() => new()
    {
        // No level won pays the consolation; all four pay the levels' running sum.
        { "fv_voltagerun", nameof(HighVoltageBonus), new HighVoltageBonus().onLoseWinAmount, HighVoltageTemplates.LevelScores.Sum() },

        // Three blasts, each 50 to 120 by where the needle stops.
        { "fv_dynamiteridge", nameof(TNTBonus), TNTBonus.MAX_EXPLOSIONS * TNTBonus.RewardOf(TNTNeedle.eZone.RED), TNTBonus.MAX_EXPLOSIONS * TNTBonus.RewardOf(TNTNeedle.eZone.GREEN) },

        // No chest pays the least win; all eight chests at their highest value pay their sum.
        { "fv_deepdive", nameof(DivingUnderwaterBonus), DivingUnderwaterBonus.MIN_WIN_AMOUNT, (DivingTemplates.FloorChests.Count + DivingTemplates.MovableChests) * (Chest.MAX_SCORE_AMOUNT - 1) },

        // No hit is topped up to the lowest threshold; every note hit with the largest crowd bonus
        // over the highest threshold is out of reach, so the top is the highest threshold plus the top prize.
        { "fv_drumfest", nameof(DrumHero), DrumHero.LOWEST_BONUS_THRESHOLD, DrumHero.HIGHEST_BONUS_THRESHOLD + DrumHero.HIGHEST_BONUS_PRIZE },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_machine_opens_its_game_and_draws_its_scores_inside_what_the_game_pays(string tag, string game, long lowest, long highest)
    {
        using var host = new HeadlessHost(seed: 3, frameSeconds: 1.0 / 60.0);
        HighVoltageTemplates.Register(host.Engine);
        TNTTemplates.Register(host.Engine);
        DivingTemplates.Register(host.Engine);
        DrumHeroTemplates.Register(host.Engine);
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(tag, log.Log).Settings;

        var template = host.Engine.Templates.Get(StagedBonusTemplates.MACHINE_BONUS_TEMPLATE, tag);
        Assert.NotNull(template);
        var bonus = host.Engine.Instantiate(template, null).Get<AbstractBonus>();
        Assert.Equal(game, bonus?.GetType().Name);

        var range = settings.BONUS_CONFIGURATION;
        Assert.True(range.hasBonus);
        Assert.False(range.fixedOptionBonus);
        Assert.Equal((lowest, highest), ((long)range.minBonusValue, (long)range.maxBonusValue));
        var draws = new BonusScoreGenerator(settings.LOWEST_BONUS_DENOMINATION, range.minBonusValue, range.maxBonusValue, new SeededRandom(11));
        var scores = Enumerable.Range(0, 2_000).Select(_ => draws.GenerateBonusScore()).ToList();
        Assert.All(scores, score => Assert.InRange(score, lowest, highest));
        Assert.Equal(lowest, scores.Min());
    }

    // Each line of the game's bundle sound list, "name = clip", must play under the machine's tag:
    // the machine does not load the game's bundle, and its own sound list is every machine's.
    [Theory]
    [InlineData("fv_voltagerun", HighVoltageTemplates.TAG)]
    [InlineData("fv_dynamiteridge", TNTTemplates.TAG)]
    public void The_machine_plays_every_sound_of_its_game_bundle_under_its_own_tag(string tag, string bundle)
    {
        using var host = new HeadlessHost(seed: 3, frameSeconds: 1.0 / 60.0);
        HighVoltageTemplates.Register(host.Engine);
        TNTTemplates.Register(host.Engine);
        var library = AudioService.Of(host.Engine).Clips;
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "src", bundle, "sounds.txt"))
            .Select(l => l.Split('#')[0]).Where(l => l.Contains('=', StringComparison.Ordinal))
            .Select(l => (Name: l.Split('=')[0].Trim(), Clip: l.Split('=')[1].Trim())).ToList();

        Assert.NotEmpty(lines);
        Assert.All(lines, line =>
        {
            Assert.True(library.TryGet(tag + "/" + line.Name, out var own), $"{tag} has no sound {line.Name}");
            Assert.True(library.TryGet(line.Clip, out var clip));
            Assert.Equal(clip.Samples, own.Samples);
        });
    }
}
