using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.Tutorial;

/// <summary>
/// What the casino's lobby tour and machine hints share: the bobbing arrow of an instruction
/// popup, closing a popup through its screen (the arrow's tween ends with it), and holding the
/// player's input while a focus opens.
/// </summary>
public static class CasinoTutorialPopups
{
    /// <summary>Bobs the arrow by step and back, each way in stepSeconds, without end; the caller keeps and ends the tween.</summary>
    public static TweenChain PlayArrow(SceneObject arrow, Vector3 step, float stepSeconds)
    {
        ArgumentNullException.ThrowIfNull(arrow);
        var chain = new TweenChain { Iterations = Motion.Endless }
            .Append(new Tween(arrow, stepSeconds).Add(new LocalPositionProperty(step, isRelative: true)))
            .Append(new Tween(arrow, stepSeconds).Add(new LocalPositionProperty(-step, isRelative: true)));
        chain.Play();
        return chain;
    }

    /// <summary>
    /// Closes the popup with its screen's close animation and ends the arrow's tween after it; a
    /// popup without a screen goes at once, and with no popup only the tween ends.
    /// </summary>
    public static void Close(SceneObject? popup, TweenChain? arrowTween)
    {
        if (popup is not { IsAlive: true })
        {
            arrowTween?.Destroy();
            return;
        }

        if (popup.Get<Screen>() is { } screen)
        {
            screen.Close(() => arrowTween?.Destroy());
            return;
        }

        arrowTween?.Destroy();
        popup.Destroy();
    }

    /// <summary>Blocks or gives back the player's input through the screen manager, when there is one.</summary>
    public static void BlockInput(bool block)
    {
        if (!ScreenManager.Exists)
        {
            return;
        }

        if (block)
        {
            ScreenManager.sharedManager.blockInput();
        }
        else
        {
            ScreenManager.sharedManager.enableInput();
        }
    }
}
