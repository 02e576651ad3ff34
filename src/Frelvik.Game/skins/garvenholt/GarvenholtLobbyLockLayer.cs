using System.Collections;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The padlock over a locked Garvenholt tile: its press opens the locked-machine popup naming the
/// level to reach. The requirement text is kept, never shown by this skin.
/// </summary>
public sealed class GarvenholtLobbyLockLayer : Component, IPagedLockLayer
{
    public UiButton? lockButton { get; set; }

    /// <summary>The popup made on a press (it carries a <see cref="GarvenholtLockedLayerPopUpScript"/>).</summary>
    public SceneObject? lockedScreenPopUp { get; set; }

    public int _levelNum { get; private set; }

    public string _text { get; private set; } = string.Empty;

    /// <summary>The popup opened last, while it is open.</summary>
    public GarvenholtLockedLayerPopUpScript? OpenPopup { get; private set; }

    public void SetText(string? text) => _text = text ?? string.Empty;

    public void SetLevel(int level) => _levelNum = level;

    /// <summary>Waits a frame; the Garvenholt lock has no press animation.</summary>
    public void Show() => StartRoutine(OneFrame());

    protected override void OnCreated() => lockButton?.Clicked += OpenLockedPopup;

    protected override void OnDestroyed() => lockButton?.Clicked -= OpenLockedPopup;

    private void OpenLockedPopup(UiButton pressed)
    {
        if (lockedScreenPopUp is null || (OpenPopup is { IsAlive: true }))
        {
            return;
        }

        var popup = Engine.Instantiate(lockedScreenPopUp, lockedScreenPopUp.Parent);
        popup.SetActive(true);
        OpenPopup = popup.GetInChildren<GarvenholtLockedLayerPopUpScript>(includeInactive: true);
        OpenPopup?.setLevelText(_levelNum);
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }
}
