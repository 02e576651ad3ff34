using System.Numerics;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Savrine;

/// <summary>
/// A Savrine machine button: its picture is made opaque when taken and white again on unlocking;
/// it pops out (and in) with a small bounce.
/// </summary>
public sealed class SavrineSlotsLobbyMachineButton : StripMachineButton
{
    public const float POP_SECONDS = 0.15f;

    protected override bool WhitensOnUnlock => true;

    public void OnMachineLockedPopupClose() => setButtonStatus(true);

    /// <summary>From nothing to 1.05, 0.95 and 1, 0.15 s each.</summary>
    public void RunPopOutAnimation()
    {
        Object.LocalScale = Vector3.Zero;
        var chain = new TweenChain();
        foreach (var size in new[] { 1.05f, 0.95f, 1f })
        {
            chain.Append(new Tween(Object, POP_SECONDS).Add(new ScaleProperty(new Vector3(size, size, 1f))));
        }

        chain.Play();
    }

    /// <summary>To 1.05 and then to nothing, 0.15 s each.</summary>
    public void RunPopInAnimation()
    {
        var chain = new TweenChain();
        chain.Append(new Tween(Object, POP_SECONDS).Add(new ScaleProperty(new Vector3(1.05f, 1.05f, 1f))));
        chain.Append(new Tween(Object, POP_SECONDS).Add(new ScaleProperty(Vector3.Zero)));
        chain.Play();
    }

    protected override void PreparePicture(SpriteView? themePicture) => themePicture?.Tint = (themePicture?.Tint ?? Color.White).WithAlpha(1f);
}

/// <summary>The object under which the Savrine lobby's machine buttons sit.</summary>
public sealed class SavrineSlotsLobbyMachineButtonsHost : Component;
