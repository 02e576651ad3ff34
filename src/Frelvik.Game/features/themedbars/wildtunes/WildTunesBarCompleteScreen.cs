using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

/// <summary>The screen of a first or second full bar: the coins it paid and the stage's look; its close button closes it.</summary>
public sealed class WildTunesBarCompleteScreen : Component
{
    public UiButton? closeButton;

    public TextLabel? winAmount;

    public SceneObject? firstStage;

    public SceneObject? secondStage;

    public Screen? screen { get; private set; }

    /// <summary>Shows <paramref name="additionalWinValue"/> with thousands separators and the first stage's look for a first fill, else the second's.</summary>
    public void runWin(int stageCompleted, long additionalWinValue)
    {
        winAmount?.Text = Tools.getNumericFormatString(additionalWinValue);
        firstStage?.SetActive(stageCompleted == 1);
        secondStage?.SetActive(stageCompleted != 1);
    }

    public void closeScreen() => screen?.Close();

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        closeButton?.Clicked += OnClose;
    }

    protected override void OnDestroyed() => closeButton?.Clicked -= OnClose;

    private void OnClose(UiButton _) => closeScreen();
}
