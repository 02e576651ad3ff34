using System.Globalization;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>What an older trail chapter shows: each node's state, the medal counts and whether its gate is open.</summary>
/// <param name="nodeStates">Per node: −1 locked, 0 open with no medal, 1 bronze, 2 silver, 3 gold.</param>
/// <param name="bronze">Nodes with at least one medal.</param>
/// <param name="silver">Nodes with at least two.</param>
/// <param name="gold">Nodes with all three.</param>
/// <param name="complete">Every count reached its requirement (after a complete chapter).</param>
/// <param name="progressTexts">The bronze, silver and gold texts "min(count, required)/required"; none when the chapter is complete or comes after an incomplete one.</param>
public sealed record FrelvikChapterState(int[] nodeStates, int bronze, int silver, int gold, bool complete, string[]? progressTexts);

/// <summary>The older trail's rules: a node's state from its challenges, a chapter's counts and gate, and the chapters in order. Pure.</summary>
public static class FrelvikChapterRules
{
    /// <summary>
    /// After a complete chapter: 3, 2 or 1 for the highest of gold, silver and bronze done, else
    /// −1 while a required challenge is not done, else 0. After an incomplete chapter: −1.
    /// A challenge the data lacks counts as not done.
    /// </summary>
    public static int NodeState(FrelvikChallengeNodeData node, bool previousChapterComplete, Func<string, bool> isComplete)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(isComplete);
        if (!previousChapterComplete)
        {
            return -1;
        }

        for (var medal = Math.Min(3, node.challengeIds.Length); medal >= 1; medal--)
        {
            if (isComplete(node.challengeIds[medal - 1]))
            {
                return medal;
            }
        }

        return node.requiredChallengeIds.All(isComplete) ? 0 : -1;
    }

    /// <summary>The chapter's node states, counts, gate and texts.</summary>
    public static FrelvikChapterState Chapter(FrelvikChapterData chapter, bool previousChapterComplete, Func<string, bool> isComplete)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        var states = chapter.nodes.Select(n => NodeState(n, previousChapterComplete, isComplete)).ToArray();
        var bronze = states.Count(s => s >= 1);
        var silver = states.Count(s => s >= 2);
        var gold = states.Count(s => s == 3);
        if (!previousChapterComplete)
        {
            return new FrelvikChapterState(states, bronze, silver, gold, false, null);
        }

        var complete = bronze >= chapter.requiredBronzeMedals && silver >= chapter.requiredSilverMedals && gold >= chapter.requiredGoldMedals;
        string[]? texts = complete ? null :
        [
            Progress(bronze, chapter.requiredBronzeMedals),
            Progress(silver, chapter.requiredSilverMedals),
            Progress(gold, chapter.requiredGoldMedals),
        ];
        return new FrelvikChapterState(states, bronze, silver, gold, complete, texts);
    }

    /// <summary>Every chapter in order, each after its predecessor (the first counts its predecessor as complete).</summary>
    public static FrelvikChapterState[] Chapters(FrelvikTrailData data, Func<string, bool> isComplete)
    {
        ArgumentNullException.ThrowIfNull(data);
        var states = new FrelvikChapterState[data.chapters.Length];
        var previous = true;
        for (var i = 0; i < states.Length; i++)
        {
            states[i] = Chapter(data.chapters[i], previous, isComplete);
            previous = states[i].complete;
        }

        return states;
    }

    /// <summary>"{0}/{1}" with the count held to the requirement.</summary>
    public static string Progress(int count, int required) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(count, required), required);
}
