using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>One bet button of the Yaltor preview screen: a bet in coins, or a plain text (the unlock level).</summary>
public sealed class YaltorPreviewScreenButton : Component
{
    private bool hooked;

    public SpriteView? buttonSprite { get; set; }

    public SceneObject? coinSprite { get; set; }

    public UiButton? m_UiItem { get; set; }

    /// <summary>The bet index this button selects.</summary>
    public int index { get; set; }

    public SceneObject? m_TextObject { get; set; }

    public TextLabel? m_Text { get; set; }

    public SceneObject? m_BetTextObject { get; set; }

    public TextLabel? m_BetText { get; set; }

    public Action<YaltorPreviewScreenButton>? OnClick { get; set; }

    /// <summary>Shows a bet: the bet text shows, the plain text hides.</summary>
    public string betText
    {
        set
        {
            m_BetText?.Text = value;
            m_BetTextObject?.SetActive(true);
            m_TextObject?.SetActive(false);
        }
    }

    /// <summary>Shows a plain text: the plain text shows, the bet text hides.</summary>
    public string text
    {
        set
        {
            m_Text?.Text = value;
            m_TextObject?.SetActive(true);
            m_BetTextObject?.SetActive(false);
        }
    }

    /// <summary>A press, as the button's click does.</summary>
    public void Press() => OnClick?.Invoke(this);

    protected override void OnCreated()
    {
        m_UiItem ??= Object.Get<UiButton>();
        if (!hooked && m_UiItem != null)
        {
            hooked = true;
            m_UiItem.Clicked += Clicked;
        }
    }

    protected override void OnDestroyed() => m_UiItem?.Clicked -= Clicked;

    private void Clicked(UiButton pressed) => Press();
}
