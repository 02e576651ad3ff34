using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>
/// The flying saucer: once a game, when it is first shown, it crosses to a screen's width left of
/// the centre in 8 s, worth 40 points to a beam that catches it. It is no item of the streams, so
/// it never holds the game's end. Main thread only.
/// </summary>
public sealed class flyingSauce : GemObject
{
    public const float CROSSING_SECONDS = 8f;
    public const float DEFAULT_SCREEN_WIDTH = 1920f;

    protected override void OnStart()
    {
        gem = GamFactory.instance.InitSpaceship();
        var width = Engine.MainCamera?.NativeResolution.X is > 0f and var w ? w : DEFAULT_SCREEN_WIDTH;
        var at = Object.Position;
        gemTween = new Tween(Object, CROSSING_SECONDS).Add(new PositionProperty(new Vector3(-width, at.Y, at.Z)));
        Engine.Tweens().Play(gemTween);
        base.OnStart();
    }
}
