using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Widgets;

/// <summary>Tints everything drawn under its button grey while pressed and back when released; disabled, it shows the grey at once.</summary>
public sealed class ButtonColorTween : Component
{
    private readonly List<Renderable> drawn = [];
    private TweenFlow? m_colorFlow;

    public Color m_enabledColor { get; set; } = Color.White;

    public Color m_disabledColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public float m_tweenDuration { get; set; } = 0.1f;

    public void colorTo(Color newColor)
    {
        m_colorFlow?.CompleteNow();
        var flow = new TweenFlow();
        foreach (var part in drawn)
        {
            flow.Insert(0, part.ColorTo(m_tweenDuration, newColor));
        }

        m_colorFlow = flow;
        flow.Play();
    }

    public void setEnable(bool shouldEnable)
    {
        m_colorFlow?.CompleteNow();
        foreach (var part in drawn)
        {
            Write(part, shouldEnable ? m_enabledColor : m_disabledColor);
        }
    }

    protected override void OnCreated()
    {
        var button = Object.Get<UiButton>();
        button?.Pressed += _ => colorTo(m_disabledColor);
        button?.Released += _ => colorTo(m_enabledColor);
        Collect(Object);
    }

    // Children shown under the button, by their own active flags: when the button wakes inside a
    // tree just instantiated, its children are not active in the hierarchy yet.
    private void Collect(SceneObject node)
    {
        drawn.AddRange(node.Components.OfType<Renderable>());
        foreach (var child in node.Children.Where(c => c.IsAlive && c.ActiveSelf))
        {
            Collect(child);
        }
    }

    private static void Write(Renderable part, Color color)
    {
        switch (part)
        {
            case TextLabel text:
                text.Color = color;
                break;
            case ShapeView shape:
                shape.Color = color;
                break;
            default:
                part.Tint = color;
                break;
        }
    }
}
