using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>Each frame the text on its object takes the text of <see cref="textToCopy"/>.</summary>
public sealed class SynchedText : Component
{
    public TextLabel? textToCopy { get; set; }

    public TextLabel? myText { get; private set; }

    protected override void OnStart() => myText = Object.Get<TextLabel>();

    protected override void OnUpdate()
    {
        if (myText != null && textToCopy != null)
        {
            myText.Text = textToCopy.Text;
        }
    }
}
