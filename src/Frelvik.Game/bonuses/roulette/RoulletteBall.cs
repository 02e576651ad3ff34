using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.Roulette;

/// <summary>The roulette ball: pulled to the wheel's centre, drawn by <see cref="mySprite"/>, and it tells when it drops into a pocket.</summary>
public sealed class RoulletteBall : SphereWorldObject, ICollisionHandler2D
{
    /// <summary>The tag of the pocket floor the ball lands on.</summary>
    public const string POCKET_TAG = "RoulletteBonusCircle";

    /// <summary>The object that draws the ball; it follows the body's position, not its rotation.</summary>
    public SceneObject? mySprite { get; set; }

    /// <summary>Raised when the ball lands in a pocket.</summary>
    public event Action? OnEnterSpike;

    public void OnCollisionBegin2D(Collision2D collision)
    {
        if (collision.OtherTag == POCKET_TAG)
        {
            OnEnterSpike?.Invoke();
        }
    }

    protected override void AfterPull() => FollowBody();

    protected override void OnLateUpdate() => FollowBody();

    private void FollowBody()
    {
        if (mySprite == null || ObjectBody == null)
        {
            return;
        }

        var at = ObjectBody.Position;
        mySprite.Position = new Vector3(at.X, at.Y, mySprite.Position.Z);
        mySprite.EulerAngles = Vector3.Zero;
    }
}
