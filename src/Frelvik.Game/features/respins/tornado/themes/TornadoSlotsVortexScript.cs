using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.Tornado.Themes;

/// <summary>One orbit of the vortex: the swept symbols hang on it and it carries them round.</summary>
public sealed class TornadoSlotsVortexScript : Component
{
    public const float ROTATION_TIME = 1.75f;

    /// <summary>Turns the orbit by a random half to two full turns about z in 1.75 s.</summary>
    public void startRotationSequence()
    {
        var turns = Engine.Random.Range(0.5f, 2f);
        Engine.Tweens().Play(new Tween(Object, ROTATION_TIME).Add(new RotationProperty(new Vector3(0f, 0f, turns * 360f), isRelative: true)));
    }
}
