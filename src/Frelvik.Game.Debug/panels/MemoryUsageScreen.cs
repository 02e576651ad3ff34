using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Panels;

/// <summary>
/// The testers' memory screen (template "MemoryUsageLayer"): one line per kind of
/// <see cref="statsTypes"/> with what the engine holds of it, counted when the screen opens and
/// again on <see cref="sampleAgainButton"/>; <see cref="exitButton"/> closes it.
/// </summary>
public sealed class MemoryUsageScreen : Component
{
    public const string TEMPLATE = "MemoryUsageLayer";

    public UiButton? exitButton { get; set; }

    public UiButton? sampleAgainButton { get; set; }

    public Screen? screen { get; private set; }

    /// <summary>The objects holding the statistic texts, one per kind of <see cref="statsTypes"/>.</summary>
    public List<SceneObject> statsTextsObj { get; set; } = [];

    public List<TextLabel> statsTexts { get; private set; } = [];

    public List<MemoryKind> statsTypes { get; set; } = [.. MemoryCounts.Kinds];

    /// <summary>Loads "MemoryUsageLayer" and puts it on screen; null, logged, when it has no such template.</summary>
    public static MemoryUsageScreen? instantiateMemoryUsageScreen()
    {
        var template = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, string.Empty);
        var root = template != null ? Engine.Current.Instantiate(template) : null;
        if (root?.Get<MemoryUsageScreen>() is { } shown)
        {
            return shown;
        }

        LogManager.sharedManager.LogError($"Memory screen: the template '{TEMPLATE}' is missing or has no memory screen");
        root?.Destroy();
        return null;
    }

    /// <summary>Counts every kind again and writes the lines.</summary>
    public void Sample()
    {
        var counts = MemoryCounts.Sample(Engine);
        for (var i = 0; i < statsTexts.Count && i < statsTypes.Count; i++)
        {
            var kind = statsTypes[i];
            statsTexts[i].Text = MemoryCounts.LabelOf(kind) + ": " + counts.GetValueOrDefault(kind).ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        exitButton?.Clicked += _ => Close();
        sampleAgainButton?.Clicked += _ => Sample();
        statsTexts = [.. statsTextsObj.Select(o => o.Get<TextLabel>() ?? o.GetInChildren<TextLabel>(includeInactive: true)).OfType<TextLabel>()];
        Sample();
    }

    private void Close()
    {
        if (screen != null)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }
}
