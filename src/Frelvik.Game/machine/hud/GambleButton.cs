using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The gamble offer's button: disabled from its first activation until the stage enables it at a
/// spin end; a press raises <see cref="onClick"/> and disables the button, so one press opens at
/// most one gamble.
/// </summary>
public class GambleButton : Component
{
    private bool registered;

    public Action? onClick { get; set; }

    public UiButton? UIButton { get; set; }

    public virtual void EnableButton()
    {
        RegisterButtonEvents();
        UIButton?.Enabled = true;
    }

    public virtual void DisableButton()
    {
        UnRegisterButtonEvents();
        UIButton?.Enabled = false;
    }

    protected override void OnCreated() => DisableButton();

    protected override void OnDestroyed() => UnRegisterButtonEvents();

    protected virtual void RegisterButtonEvents()
    {
        if (UIButton is not null && !registered)
        {
            UIButton.Clicked += OnClicked;
            registered = true;
        }
    }

    protected virtual void UnRegisterButtonEvents()
    {
        if (UIButton is not null && registered)
        {
            UIButton.Clicked -= OnClicked;
            registered = false;
        }
    }

    protected virtual void gamblePressed()
    {
        onClick?.Invoke();
        DisableButton();
    }

    private void OnClicked(UiButton button) => gamblePressed();
}
