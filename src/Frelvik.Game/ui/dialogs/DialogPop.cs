using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Dialogs;

/// <summary>Pops its object in (a short overshooting grow) when it starts, in real time so it also plays while the game is paused.</summary>
public sealed class DialogPop : Component
{
    public float Duration { get; set; } = 0.3f;

    protected override void OnStart()
    {
        var scale = Object.LocalScale;
        Object.LocalScale = scale * 0.7f;
        new Tween(Object, Duration) { Ease = Ease.BackOut, UseUnscaledTime = true }.Add(new ScaleProperty(scale)).Play();
    }
}
