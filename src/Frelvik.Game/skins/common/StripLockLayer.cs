using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The lock overlay of a strip-lobby machine button: the requirement line and, when the locked
/// machine is pressed, a tooltip that fades in with the picture greying and out again after 2 s
/// (2.5 s in all; a press meanwhile is ignored). Loop thread only.
/// </summary>
public abstract class StripLockLayer : Component
{
    public const float FADE_IN_SECONDS = 0.7f;
    public const float FADE_OUT_AT = 2f;
    public const float FADE_OUT_SECONDS = 0.5f;
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private bool prepared;

    /// <summary>The requirement line; may be absent.</summary>
    public TextLabel? textComponent { get; set; }

    public eLobbyLockType lockType { get; set; }

    /// <summary>The tooltip shown when the locked machine is pressed.</summary>
    public TextLabel? m_lockedToolTipText { get; set; }

    public SpriteView? m_ThemeSprite { get; private set; }

    public Color m_OriginalSpriteColor { get; private set; } = Color.White;

    public TweenFlow? tweenFlow { get; private set; }

    public bool m_IsAnimated { get; private set; }

    /// <summary>The texts that fade with the tooltip.</summary>
    protected virtual IEnumerable<TextLabel> TooltipTexts => m_lockedToolTipText is { } text ? [text] : [];

    /// <summary>Keeps the machine's picture and its colour now (the tooltip greys it and brings that colour back).</summary>
    public void init(SpriteView? themeSprite)
    {
        m_ThemeSprite = themeSprite;
        m_OriginalSpriteColor = themeSprite?.Tint ?? Color.White;
    }

    /// <summary>A level or balance layer shows the requirement; a combined one keeps its own text.</summary>
    public void SetLockLayer(string? requirement)
    {
        if (lockType is eLobbyLockType.LEVEL or eLobbyLockType.BALANCE && textComponent != null)
        {
            textComponent.Text = requirement ?? string.Empty;
        }
    }

    /// <summary>The tooltip for a press on the locked machine; ignored while one plays.</summary>
    public void Show(StageRequirements? requirements)
    {
        Prepare();
        if (m_IsAnimated)
        {
            return;
        }

        BeforeShow();
        m_IsAnimated = true;
        WriteTooltip(requirements?.requiredLevel ?? 0, requirements?.requiredBalance ?? 0);
        foreach (var text in TooltipTexts)
        {
            text.Object.SetActive(true);
            text.Object.Get<LocalisedTextMeshProFont>()?.handleTextChange();
        }

        var flow = new TweenFlow();
        if (m_ThemeSprite is { } picture)
        {
            flow.Insert(0f, new Tween(picture, FADE_IN_SECONDS).Add(new ColorProperty(Grey)));
            flow.Insert(FADE_OUT_AT, new Tween(picture, FADE_OUT_SECONDS).Add(new ColorProperty(m_OriginalSpriteColor)));
        }

        foreach (var text in TooltipTexts)
        {
            flow.Insert(0f, text.Fade(FADE_IN_SECONDS, 1f));
            flow.Insert(FADE_OUT_AT, text.Fade(FADE_OUT_SECONDS, 0f));
        }

        // an empty flow still lasts the tooltip's time, so a second press waits as long
        flow.Insert(0f, new Tween(this, FADE_OUT_AT + FADE_OUT_SECONDS));
        flow.OnComplete = _ => TooltipDone();
        tweenFlow = flow;
        flow.Play();
    }

    /// <summary>The tooltip text for these requirements.</summary>
    public abstract string getLockedToolTipString(StageRequirements? requirements);

    /// <summary>Writes the tooltip text(s).</summary>
    protected abstract void WriteTooltip(int requiredLevel, long requiredBalance);

    /// <summary>What plays before the tooltip shows (none by default).</summary>
    protected virtual void BeforeShow()
    {
    }

    protected override void OnCreated() => Prepare();

    protected override void OnDestroyed()
    {
        tweenFlow?.Destroy();
        tweenFlow = null;
    }

    // the tooltip starts fully transparent
    private void Prepare()
    {
        if (prepared)
        {
            return;
        }

        prepared = true;
        var colour = m_lockedToolTipText?.Tint ?? Color.White;
        foreach (var text in TooltipTexts)
        {
            text.Tint = colour.WithAlpha(0f);
        }
    }

    private void TooltipDone()
    {
        m_IsAnimated = false;
        tweenFlow = null;
        foreach (var text in TooltipTexts)
        {
            if (text.Object.ActiveSelf)
            {
                text.Object.SetActive(false);
            }
        }
    }
}
