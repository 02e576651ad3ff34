using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>Counts the number its text shows down to 0 over <see cref="m_Duration"/> seconds.</summary>
public sealed class ClaimerItem : Component
{
    public TextLabel? m_Text { get; set; }

    public float m_Duration { get; set; } = 2f;

    public void Run() => m_Text?.CreatePropertyTween(0, m_Duration, shouldUseCurrentStartValue: true).Play();
}
