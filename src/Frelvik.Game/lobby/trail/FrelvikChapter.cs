using Frelvik.Game.Challenges.Trail;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// A chapter of the older trail on its pivot of the wheel: its challenge nodes, its gate door and
/// the three medal counts the gate asks for. After an incomplete chapter every node is locked and
/// the door shut with no counts; otherwise the nodes show their medals, and an incomplete chapter
/// shows its door with the counts "n/required". Loop thread only.
/// </summary>
public sealed class FrelvikChapter : Component, IChapter
{
    private readonly List<IChallengeNode> nodes = [];
    private readonly TextLabel?[] texts = new TextLabel?[3];

    /// <summary>The chapter's index in the trail's chapters.</summary>
    public int chapterIndex { get; set; }

    public SceneObject? bronzeProgressObject { get; set; }

    public SceneObject? silverProgressObject { get; set; }

    public SceneObject? goldProgressObject { get; set; }

    public SceneObject? gateDoorObject { get; set; }

    public int m_RequiredBronzeMedals { get; set; }

    public int m_RequiredSilverMedals { get; set; }

    public int m_RequiredGoldMedals { get; set; }

    public bool m_IsChapterComplete { get; private set; }

    public Action<IChapter, IChallengeNode>? m_OnChallengeClick { get; private set; }

    public Action<IChapter, IChallengeNode>? OnChallengeClick
    {
        set => m_OnChallengeClick = value;
    }

    /// <summary>The bronze, silver and gold texts.</summary>
    public IReadOnlyList<TextLabel?> progressTexts => texts;

    /// <summary>
    /// Each node's state from its challenges (the chapter's own required counts decide its gate),
    /// then the door and counts. The nodes' clicks come to <see cref="onChallengeClick"/>.
    /// </summary>
    public void Create(bool previousChapterComplete, FrelvikChapterData data, IReadOnlyDictionary<string, FrelvikChallengeData> challenges)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(challenges);
        Take();
        var own = new FrelvikChapterData
        {
            requiredBronzeMedals = m_RequiredBronzeMedals,
            requiredSilverMedals = m_RequiredSilverMedals,
            requiredGoldMedals = m_RequiredGoldMedals,
            nodes = [.. nodes.Select(n => new FrelvikChallengeNodeData { nodeTitle = n.GetNodeTitle(), challengeIds = n.GetChallengeIds(), requiredChallengeIds = n.GetRequiredChallengeIds() })],
        };
        var state = FrelvikChapterRules.Chapter(own, previousChapterComplete, id => challenges.TryGetValue(id, out var challenge) && challenge.complete);
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].Create("?", state.nodeStates[i]);
            nodes[i].SetOnChallengeUserClick(onChallengeClick);
        }

        m_IsChapterComplete = state.complete;
        data.complete = state.complete;
        data.locked = !previousChapterComplete;
        var progress = new[] { bronzeProgressObject, silverProgressObject, goldProgressObject };
        foreach (var piece in progress)
        {
            piece?.SetActive(state.progressTexts != null);
        }

        gateDoorObject?.SetActive(!state.complete);
        for (var i = 0; i < texts.Length && state.progressTexts != null; i++)
        {
            texts[i]?.Text = state.progressTexts[i];
        }
    }

    public IReadOnlyList<IChallengeNode> GetChallengeNodes()
    {
        Take();
        return nodes;
    }

    public void SetChapterCompleteImmediate()
    {
    }

    public void SetChapterCompleteAnimation(Action? onComplete)
    {
    }

    public void SetChapterActiveImmediate()
    {
    }

    public void SetChapterActiveAnimation(Action? onComplete)
    {
    }

    public int GetChapterIndex() => chapterIndex;

    public bool isChapterComplete() => m_IsChapterComplete;

    /// <summary>A node's click, raised with this chapter.</summary>
    public void onChallengeClick(IChallengeNode node) => m_OnChallengeClick?.Invoke(this, node);

    protected override void OnCreated() => Take();

    private void Take()
    {
        if (nodes.Count == 0)
        {
            nodes.AddRange(Object.GetAllInChildren<IChallengeNode>());
        }

        var progress = new[] { bronzeProgressObject, silverProgressObject, goldProgressObject };
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] ??= progress[i]?.GetInChildren<TextLabel>();
        }
    }
}
