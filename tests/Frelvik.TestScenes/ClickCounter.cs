/*
 * Adds one to Clicks for each OnPointerClick and ignores down, drag and up, so a scene can compare
 * the total with an expected count.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.TestScenes;

/// <summary>Counts clicks on its object's collider.</summary>
public sealed class ClickCounter : Component, IPointerHandler
{
    public int Clicks { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e) => Clicks++;
}
