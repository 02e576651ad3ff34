using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>What the fortune-frenzy scenes share: their services, and a drawn-looking outcome for a chosen score.</summary>
internal static class FrenzyScenes
{
    public static void Install(Engine engine)
    {
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        ScreenManager.Slot.Install(new ScreenManager());
        SoundManager.Slot.Install(SoundManager.Create(engine));
        FrenzyBonusTemplates.Register(engine);
    }

    /// <summary>
    /// A chain of the default wheel that adds up to <paramref name="score"/>: one coin slice with a
    /// multiplier, else a respin before one, else a jackpot after a respin or alone (the end display
    /// still shows the score, which is what the bonus hands back).
    /// </summary>
    public static RedovadIradodBonusResultData ChainFor(long score)
    {
        var generator = new RedovadIradodBonusScoreGenerator(new SeededRandom(1));
        generator.SetDefaultOdds();
        var table = generator.wheelRerwards;
        var multipliers = generator.m_MultiplierValues.Where(m => m != 0).ToArray();
        var coins = table.Where(s => s.Type == eRedovadIradodRewardType.REGULAR).ToArray();
        var jackpot = table.First(s => s.Type == eRedovadIradodRewardType.MINOR);
        var single = coins.SelectMany(s => multipliers.Select(m => (Slice: s, Multiplier: m))).FirstOrDefault(p => p.Slice.Reward * p.Multiplier == score);
        List<RedovadIradodWheelResultData> chain = [];
        if (single.Slice != null)
        {
            chain.Add(Record(single.Slice, single.Multiplier, (int)score));
        }
        else if (coins.SelectMany(r => coins.SelectMany(s => multipliers.Select(m => (Respin: r, Slice: s, Multiplier: m))))
            .FirstOrDefault(p => p.Respin.Reward + (p.Slice.Reward * p.Multiplier) == score) is { Respin: not null } pair)
        {
            chain.Add(Record(pair.Respin, 0, (int)pair.Respin.Reward));
            chain.Add(Record(pair.Slice, pair.Multiplier, (int)(pair.Slice.Reward * pair.Multiplier)));
        }
        else if (coins.FirstOrDefault(r => r.Reward == score) is { } respin)
        {
            chain.Add(Record(respin, 0, (int)respin.Reward));
            chain.Add(Record(jackpot, 0, 0));
        }
        else
        {
            chain.Add(Record(jackpot, 0, 0));
        }

        return new RedovadIradodBonusResultData(chain, table, generator.m_MultiplierValues);
    }

    /// <summary>A money-catch record of <paramref name="picks"/> picks adding up to <paramref name="score"/>, the remainder on the first.</summary>
    public static RedovadIradodWheelResultData CatchFor(long score, int picks)
    {
        var record = new RedovadIradodWheelResultData { Picks = picks };
        var total = (int)Math.Clamp(score, 0, int.MaxValue);
        var each = total / picks;
        for (var i = 0; i < picks; i++)
        {
            record.addBonusPickResult(i == 0 ? total - (each * (picks - 1)) : each);
        }

        return record;
    }

    /// <summary>Touches one bill of the open money catch that can still be touched.</summary>
    public static void CatchOne(MoneyCatchController game) =>
        game.m_ButtonToRigidBodyDict.Keys.FirstOrDefault(b => b.IsActiveAndEnabled)?.SimulateClick();

    private static RedovadIradodWheelResultData Record(RedovadIradodWheelResult slice, int multiplier, int reward) =>
        new() { BigWheelPrize = slice, MultiplierReward = multiplier, Reward = reward };
}
