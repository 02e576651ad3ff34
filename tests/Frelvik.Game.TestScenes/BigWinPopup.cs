using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.Game.TestScenes;

/// <summary>The coin-drop scene's "BIG WIN" popup: closes its screen after <see cref="CloseAfter"/> scaled seconds, or at once on a tap.</summary>
public sealed class BigWinPopup : Component, IPointerHandler
{
    public float CloseAfter { get; set; } = 2f;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e) => Close();

    protected override void OnStart() => StartRoutine(CloseLater());

    private System.Collections.IEnumerator CloseLater()
    {
        yield return Wait.Seconds(CloseAfter);
        Close();
    }

    private void Close()
    {
        if (Object.Get<Screen>() is { isClosing: false } screen)
        {
            screen.Close();
        }
    }
}
