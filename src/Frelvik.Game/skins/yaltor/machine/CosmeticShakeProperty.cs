using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// A shake of a <see cref="SceneObject"/>'s local position for looks only: it draws its offsets
/// from a random source of its own, so a shake never moves the engine's seeded draws. Each tick a
/// new offset up to <see cref="Magnitude"/>, shrinking with the eased progress; the end puts the object back.
/// </summary>
public sealed class CosmeticShakeProperty(Vector3 magnitude) : TweenProperty(isRelative: true)
{
    private static readonly IRandomSource Looks = new SeededRandom(0x5eed5a4eUL);
    private Vector3 origin;

    public Vector3 Magnitude { get; } = magnitude;

    public override bool CanTween(object target) => target is SceneObject;

    protected override void Prepare(object target, bool isFrom) => origin = ((SceneObject)target).LocalPosition;

    protected override void Tick(object target, in TweenProgress progress)
    {
        var obj = (SceneObject)target;
        if (progress.Linear >= 1f)
        {
            obj.LocalPosition = origin;
            return;
        }

        var strength = Magnitude * (1f - progress.Eased);
        obj.LocalPosition = origin + new Vector3(Offset(strength.X), Offset(strength.Y), Offset(strength.Z));
    }

    private static float Offset(float strength) => strength == 0f ? 0f : Looks.Range(-strength, strength);
}
