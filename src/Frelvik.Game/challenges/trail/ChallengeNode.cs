using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// A node of the older trail's map: a speech bubble with the node's title over three medals, the
/// button that names the node's next challenge. Its state: −1 locked (closed bubble, no title or
/// medals, no clicks), 0 open with no medal, 1 bronze, 2 silver, 3 gold. Loop thread only.
/// </summary>
public sealed class ChallengeNode : Component, IChallengeNode
{
    /// <summary>The ids, within the node's sprite collection, of the bubble and medal pictures.</summary>
    public const int BUBBLE_LOCKED = 5;
    public const int BUBBLE_OPEN = 7;
    public const int BRONZE_WON = 8;
    public const int GOLD_WON = 9;
    public const int SILVER_WON = 10;
    public const int MEDAL_NOT_WON = 11;

    private UiButton? button;

    public string nodeTitle { get; set; } = "?";

    /// <summary>Bronze, silver, gold.</summary>
    public string[] challengeIds { get; set; } = [];

    public string[] requiredChallengeIds { get; set; } = [];

    public SpriteView? m_BubbleSpriteObject { get; set; }

    public SpriteView? m_GoldSpriteObject { get; set; }

    public SpriteView? m_SilverSpriteObject { get; set; }

    public SpriteView? m_BronzeSpriteObject { get; set; }

    /// <summary>The node's sprite collection: a sprite name per id (the ids above).</summary>
    public IReadOnlyDictionary<int, string> m_SpriteCollectionData { get; set; } = new Dictionary<int, string>();

    public SceneObject? m_ChallengeTextObject { get; set; }

    public TextLabel? text { get; private set; }

    public bool m_ChallengeActive { get; private set; }

    public int m_Progress { get; private set; }

    public int m_State { get; private set; } = -1;

    public Action<IChallengeNode>? OnClick
    {
        set => m_OnClick = value;
    }

    public Action<IChallengeNode>? m_OnClick { get; private set; }

    /// <summary>The progress becomes the state; the bubble shows <see cref="nodeTitle"/>, not the title given.</summary>
    public void Create(string challenge_title, int progress)
    {
        m_Progress = progress;
        SetState(progress);
    }

    public void SetChallengeActiveImmediate(bool active) => SetState(active ? 0 : -1);

    /// <summary>Does nothing: the node has no animation, and the completion is not called.</summary>
    public void SetChallengeActiveAnimation(bool active, Action? onComplete)
    {
    }

    public void SetOnChallengeUserClick(Action<IChallengeNode>? action) => m_OnClick = action;

    public SceneObject getGameObject() => Object;

    public string[] GetChallengeIds() => challengeIds;

    public string? GetActiveChallengeId() => m_State >= 0 && m_State < challengeIds.Length ? challengeIds[m_State] : null;

    public string[] GetRequiredChallengeIds() => requiredChallengeIds;

    public bool IsChallengeActive() => m_ChallengeActive;

    public bool IsActive => m_ChallengeActive;

    public string GetNodeTitle() => nodeTitle;

    /// <summary>A click names this node to its listener; a locked node takes none.</summary>
    public void Click()
    {
        if (m_ChallengeActive)
        {
            m_OnClick?.Invoke(this);
        }
    }

    protected override void OnCreated()
    {
        Take();
    }

    protected override void OnDestroyed()
    {
        button?.Clicked -= Pressed;
    }

    private void Take()
    {
        if (text is null && m_ChallengeTextObject?.Get<TextLabel>() is { } label)
        {
            text = label;
        }

        if (button is null && Object.Get<UiButton>() is { } found)
        {
            button = found;
            button.Clicked += Pressed;
        }
    }

    private void SetState(int state)
    {
        Take();
        m_State = state;
        var open = state >= 0;
        button?.Enabled = open;
        m_ChallengeActive = open;
        Show(m_BubbleSpriteObject, open ? BUBBLE_OPEN : BUBBLE_LOCKED);
        text?.Object.SetActive(open);
        foreach (var medal in new[] { m_GoldSpriteObject, m_SilverSpriteObject, m_BronzeSpriteObject })
        {
            medal?.Object.SetActive(open);
        }

        if (!open)
        {
            return;
        }

        text?.Text = nodeTitle;
        var (gold, silver, bronze) = state switch
        {
            1 => (MEDAL_NOT_WON, MEDAL_NOT_WON, BRONZE_WON),
            2 => (MEDAL_NOT_WON, SILVER_WON, BRONZE_WON),
            3 => (GOLD_WON, SILVER_WON, BRONZE_WON),
            _ => (MEDAL_NOT_WON, MEDAL_NOT_WON, MEDAL_NOT_WON),
        };
        Show(m_GoldSpriteObject, gold);
        Show(m_SilverSpriteObject, silver);
        Show(m_BronzeSpriteObject, bronze);
    }

    private void Show(SpriteView? view, int id)
    {
        if (view != null && m_SpriteCollectionData.TryGetValue(id, out var sprite))
        {
            view.Sprite = sprite;
        }
    }

    private void Pressed(UiButton pressed) => Click();
}
