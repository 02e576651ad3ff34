using System.Numerics;
using Frelvik.Game.Bonuses.Pinata;
using Frelvik.Game.Bonuses.SkeletonSmash;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays a running pinata or skeleton smash as a player does: presses the pinata's go, then the
    /// hit button on the side the pinata hangs nearer whenever it swings through the middle and that
    /// bat is at rest; touches skeleton smash's go on its picture, then the hole of a skeleton that
    /// is up whenever the hammer is neither rising nor coming down. Says whether it tapped.
    /// </summary>
    private bool PlayPinataOrSkeletons()
    {
        if (FindAll<PinataGameController>().FirstOrDefault(b => b.IsActiveAndEnabled) is { } pinata)
        {
            if (pinata._currState == PinataGameController.State.WaitForGameStart && pinata._startDialog is { IsActiveAndEnabled: true, _goButton: { IsActiveAndEnabled: true } go })
            {
                return TapObject(go.Object);
            }

            var x = pinata._pinata?.Object.LocalPosition.X ?? 0f;
            var left = x <= 0f;
            var bat = left ? pinata._leftBat : pinata._rightBat;
            return pinata._currState == PinataGameController.State.GamePlay && pinata.HitButtonsOn && MathF.Abs(x) < 60f
                && bat?._animator?.IsInState("Idle") == true
                && (left ? pinata._leftHitButton : pinata._rightHitButton) is { } hit && TapObject(hit.Object);
        }

        if (FindAll<SkeletonSmashBonus>().FirstOrDefault(b => b.IsActiveAndEnabled) is not { } smash)
        {
            return false;
        }

        if (smash.instructionScreen is { ActiveSelf: true } && smash.goButton is { IsActiveAndEnabled: true } start && !smash.isFinished && smash.generatedItems.Count == 0)
        {
            return TapPicture(smash, "GoButton", start.Object.Position);
        }

        return smash.IsPlaying && smash.hammer is { hammerBusy: false, IsLifting: false } hammer && hammer.Object.ActiveSelf
            && smash.generatedItems.FirstOrDefault(s => s.IsAlive && s.readyToCrush && s.Object.LocalScale.Y > 0.9f) is { } up
            && up.holeIndex < smash.holes.Count
            && TapPicture(smash, "Hole" + up.holeIndex, smash.holes[up.holeIndex].Object.Position + new Vector3(0f, 80f, 0f));
    }

    private bool TapPicture(SkeletonSmashBonus smash, string name, Vector3 at)
    {
        Tapped.Add(name);
        Host.Input.Tap(Engine.WorldToScreen(smash.MainWorldOf(new Vector2(at.X, at.Y))));
        RunFrames(2);
        return true;
    }
}
