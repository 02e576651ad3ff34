using System.Collections;
using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>The lock overlay of a Pellidor tile: the requirement text and the level in decimal.</summary>
public sealed class PellidorSlotsLobbyLockLayer : Component, IPagedLockLayer
{
    public SceneObject? _text { get; set; }

    public SceneObject? _levelNum { get; set; }

    public void SetText(string? text)
    {
        if (_text?.GetInChildren<TextLabel>(includeInactive: true) is { } label)
        {
            label.Text = text ?? string.Empty;
        }
    }

    public void SetLevel(int level)
    {
        if (_levelNum?.GetInChildren<TextLabel>(includeInactive: true) is { } label)
        {
            label.Text = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Waits a frame; the Pellidor lock has no press animation.</summary>
    public void Show() => StartRoutine(OneFrame());

    private static IEnumerator OneFrame()
    {
        yield return null;
    }
}
