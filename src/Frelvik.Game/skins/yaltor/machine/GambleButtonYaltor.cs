using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>The Yaltor HUD's gamble button: it slides out to its enabled mark when a win can be gambled and back to its disabled mark otherwise.</summary>
public sealed class GambleButtonYaltor : GambleButton
{
    public const float SLIDE_SECONDS = 0.3f;

    public SceneObject? enabledPosition { get; set; }

    public SceneObject? disabledPosition { get; set; }

    public Tween? lastMove { get; private set; }

    public override void EnableButton()
    {
        base.EnableButton();
        SlideTo(enabledPosition);
    }

    public override void DisableButton()
    {
        base.DisableButton();
        SlideTo(disabledPosition);
    }

    private void SlideTo(SceneObject? mark)
    {
        if (mark == null)
        {
            return;
        }

        Engine.Tweens().StopAll(Object);
        lastMove = new Tween(Object, SLIDE_SECONDS).Add(new LocalPositionProperty(mark.LocalPosition));
        lastMove.Play();
    }
}
