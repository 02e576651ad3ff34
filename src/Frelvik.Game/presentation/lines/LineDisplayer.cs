using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// Shows prepared pay-line objects of a machine scene, one object per pay line. Placed in
/// content, which holds at least two line objects; content calls its operations.
/// </summary>
public sealed class LineDisplayer : Component
{
    public SceneObject[] lineObjects = [];

    public List<LineDisplayInfo>? linesToDisplay { get; private set; }

    public void setLinesToDisplay(List<LineDisplayInfo>? list) => linesToDisplay = list;

    public void displayLines()
    {
        foreach (var info in linesToDisplay ?? [])
        {
            displayLine(info.lineNumber);
        }
    }

    /// <summary>Shows line object <paramref name="lineNumber"/>; an unknown number is logged and one of the first two is shown instead.</summary>
    public void displayLine(int lineNumber)
    {
        if (lineNumber >= 0 && lineNumber < lineObjects.Length)
        {
            lineObjects[lineNumber].SetActive(true);
            return;
        }

        LogManager.instance?.LogError("cannot display line:" + lineNumber + " does not exist");
        if (lineObjects.Length > 0)
        {
            lineObjects[Engine.Random.Next(0, Math.Min(2, lineObjects.Length))].SetActive(true);
        }
    }

    public void hideLines()
    {
        foreach (var line in lineObjects)
        {
            line.SetActive(false);
        }
    }
}
