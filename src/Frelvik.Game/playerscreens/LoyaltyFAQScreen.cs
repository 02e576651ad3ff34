using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The loyalty questions page: one row per question (alternating strips); a tap on a row swipes
/// the list away to its answer, then fades the bars out and the answer's back button in (0.15 s);
/// back swipes home and fades them back. The page's back button raises <see cref="OnBackButtonClicked"/>.
/// </summary>
public sealed class LoyaltyFAQScreen : Component
{
    public const string FAQ_ITEM_DARK_BACKGROUBD = "Dark_Strip_FAQ";
    public const string FAQ_ITEM_BRIGHT_BACKGROUBD = "Light_Strip_FAQ";
    public const float FADE_SECONDS = 0.15f;

    private readonly List<LoyaltyFAQItem> m_items = [];
    private bool built;

    public event Action? OnClose;

    public event Action? OnBackButtonClicked;

    public UiScrollArea? m_scrollableArea { get; set; }

    /// <summary>The questions and answers, content of the template.</summary>
    public List<LoyaltyFAQItemData> m_itemsData { get; set; } = [];

    /// <summary>The question row's template.</summary>
    public SceneObject? m_itemPrefab { get; set; }

    public TextLabel? m_titleText { get; set; }

    public TextLabel? m_infoText { get; set; }

    public UiButton? m_infoPageBackButton { get; set; }

    public SceneObject? m_container { get; set; }

    public float m_pageSize { get; set; } = 300f;

    public float m_swipeTweenDuration { get; set; } = 1f;

    public float m_offsetBetweenItems { get; set; } = 50f;

    public Vector3 m_firstItemPosition { get; set; }

    public SceneObject? m_containerAndInfoPageParent { get; set; }

    public UiButton? m_closeButton { get; set; }

    public UiButton? m_backButton { get; set; }

    /// <summary>What fades out while an answer shows.</summary>
    public List<SceneObject> m_barSprites { get; set; } = [];

    public IReadOnlyList<LoyaltyFAQItem> Items => m_items;

    /// <summary>True while an answer shows (the list is swiped away).</summary>
    public bool IsShowingAnswer { get; private set; }

    /// <summary>Enables or disables the list's scrolling.</summary>
    public void setScrollEnable(bool enable) => m_scrollableArea?.Enabled = enable;

    /// <summary>Opens the answer of <paramref name="data"/>: the list swipes away, then the bars fade out and the back button in.</summary>
    public void OpenAnswer(LoyaltyFAQItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (IsShowingAnswer)
        {
            return;
        }

        IsShowingAnswer = true;
        setScrollEnable(false);
        m_titleText?.Text = data.Title;
        m_infoText?.Text = data.Info;
        Swipe(-m_pageSize, () =>
        {
            Tools.fadeOutRecursively(m_barSprites, FADE_SECONDS, 0f);
            FadeBackButton(1f, () => m_infoPageBackButton?.Enabled = true);
        });
    }

    /// <summary>Back from an answer: the back button goes off, the list swipes home, then the bars fade back.</summary>
    public void CloseAnswer()
    {
        if (!IsShowingAnswer)
        {
            return;
        }

        m_infoPageBackButton?.Enabled = false;
        Swipe(m_pageSize, () =>
        {
            IsShowingAnswer = false;
            setScrollEnable(true);
            FadeBackButton(0f, null);
            Tools.fadeOutRecursively(m_barSprites, FADE_SECONDS, 1f);
        });
    }

    protected override void OnCreated()
    {
        Build();
        if (m_infoPageBackButton != null)
        {
            m_infoPageBackButton.Enabled = false;
            Tools.SetAlphaRecursively(m_infoPageBackButton.Object, 0f);
            m_infoPageBackButton.Clicked += OnInfoBackClicked;
        }

        if (m_backButton != null)
        {
            m_backButton.Clicked += OnBackClicked;
        }

        if (m_closeButton != null)
        {
            m_closeButton.Clicked += OnCloseClicked;
        }
    }

    protected override void OnDestroyed()
    {
        if (m_infoPageBackButton != null)
        {
            m_infoPageBackButton.Clicked -= OnInfoBackClicked;
        }

        if (m_backButton != null)
        {
            m_backButton.Clicked -= OnBackClicked;
        }

        if (m_closeButton != null)
        {
            m_closeButton.Clicked -= OnCloseClicked;
        }
    }

    private void Build()
    {
        if (built || m_itemPrefab == null)
        {
            return;
        }

        built = true;
        var parent = m_container ?? Object;
        for (var i = 0; i < m_itemsData.Count; i++)
        {
            var row = Engine.Instantiate(m_itemPrefab, parent);
            row.LocalPosition = m_firstItemPosition - new Vector3(0f, m_offsetBetweenItems * i, 0f);
            row.SetActive(true);
            if (row.Get<LoyaltyFAQItem>() is not { } item)
            {
                Engine.Log.Error("LoyaltyFAQScreen: the question row template has no LoyaltyFAQItem");
                continue;
            }

            var data = m_itemsData[i];
            item.Data = data;
            if (item.Background is { } background)
            {
                var name = i % 2 == 0 ? FAQ_ITEM_DARK_BACKGROUBD : FAQ_ITEM_BRIGHT_BACKGROUBD;
                if (background.Collection is null)
                {
                    background.Sprite = name;
                }
                else
                {
                    background.SetSprite(name);
                }
            }

            if (item.Button != null)
            {
                item.Button.Clicked += _ => OpenAnswer(data);
            }

            m_items.Add(item);
        }
    }

    private void Swipe(float by, Action onDone)
    {
        var moved = m_containerAndInfoPageParent ?? m_container ?? Object;
        var tween = new Tween(moved, m_swipeTweenDuration) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(new Vector3(by, 0f, 0f), isRelative: true));
        tween.OnComplete = _ => onDone();
        tween.Play();
    }

    private void FadeBackButton(float alpha, Action? onDone)
    {
        if (m_infoPageBackButton == null)
        {
            onDone?.Invoke();
            return;
        }

        Tools.fadeOutRecursively(m_infoPageBackButton.Object, FADE_SECONDS, alpha, onDone);
    }

    private void OnInfoBackClicked(UiButton button) => CloseAnswer();

    private void OnBackClicked(UiButton button)
    {
        OnBackButtonClicked?.Invoke();
        Object.SetActive(false);
    }

    private void OnCloseClicked(UiButton button) => OnClose?.Invoke();
}
