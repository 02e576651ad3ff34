using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Vaskor;

/// <summary>
/// The Vaskor timed-collect button: the gold coin plate when the bonus is ready, the countdown
/// otherwise. The press counts on touch down, once per ready state.
/// </summary>
public sealed class VaskorSlotsLobbyCollectButton : Component
{
    private bool bound;
    private bool pressedThisState;

    public UiButton? button { get; set; }

    public TextLabel? text { get; set; }

    public SpriteView? buttonGraphic { get; set; }

    public SceneObject? collectSprite { get; set; }

    public Action? OnCollectPress { get; set; }

    public bool canCollect { get; private set; }

    protected override void OnStart()
    {
        if (button is { } b && !bound)
        {
            bound = true;
            b.Pressed += OnPressed;
        }
    }

    protected override void OnDestroyed()
    {
        if (bound && button is { } b)
        {
            b.Pressed -= OnPressed;
        }
    }

    public void Display(bool canCollect, string newTimeString)
    {
        if (canCollect != this.canCollect)
        {
            pressedThisState = false;
        }

        this.canCollect = canCollect;
        if (canCollect)
        {
            buttonGraphic?.Tint = Color.White;
            text?.Color = Color.White;
            Object.SetActive(true);
            collectSprite?.SetActive(true);
            text?.Text = string.Empty;
            return;
        }

        collectSprite?.SetActive(false);
        text?.Text = newTimeString ?? string.Empty;
    }

    public void setEnabled(bool isEnabled)
    {
        button?.Enabled = isEnabled;
        if (collectSprite?.Get<Renderable>() is { } look)
        {
            look.Material.SetColor(Material.ColorProperty, Color.White with { A = isEnabled ? 1f : 0.5f });
        }
    }

    // A second press on the same ready state would ask the server for the bonus twice.
    private void OnPressed(UiButton pressed)
    {
        if (!canCollect || pressedThisState)
        {
            return;
        }

        pressedThisState = true;
        OnCollectPress?.Invoke();
    }
}
