/*
 * Ties a tap area, a sprite and a callback into one switchable button. Init finds the parts and
 * hooks the click, SetEnable changes collider and sprite together, and Click asks the collider
 * whether to pass the tap on.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.HiLo;

/// <summary>The high or low button of the hi-lo bonus: its sprite shows whether it takes taps.</summary>
public sealed class HiLoButton : Component
{
    private Action? onClick;

    public string enabledImageName { get; private set; } = string.Empty;

    public string disabledImageName { get; private set; } = string.Empty;

    public BoxCollider? boxCollider { get; private set; }

    public SpriteView? buttonSprite { get; set; }

    /// <summary>True while the button takes taps.</summary>
    public bool IsEnabled => boxCollider?.Enabled ?? false;

    /// <summary>
    /// Call once, before SetEnable: each call adds another Clicked handler, and until then there is
    /// no collider or sprite name to work with. A sprite assigned earlier is kept.
    /// </summary>
    public void Init(string enabledName, string disabledName, Action onClicked)
    {
        boxCollider = Object.Get<BoxCollider>();
        buttonSprite ??= Object.Get<SpriteView>() ?? Object.GetInChildren<SpriteView>();
        enabledImageName = enabledName;
        disabledImageName = disabledName;
        onClick = onClicked;
        if (Object.Get<UiButton>() is { } button)
        {
            button.Clicked += _ => Click();
        }
    }

    public void SetEnable(bool shouldEnable)
    {
        // The collider's flag is the only stored state, so without a collider IsEnabled stays
        // false and taps are dropped.
        boxCollider?.Enabled = shouldEnable;
        buttonSprite?.Sprite = shouldEnable ? enabledImageName : disabledImageName;
    }

    /// <summary>A tap; nothing while disabled.</summary>
    public void Click()
    {
        if (IsEnabled)
        {
            onClick?.Invoke();
        }
    }
}
