using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>The mascot beside the gamble wheel: idles, cheers a win, sulks at a loss, then idles again.</summary>
public sealed class YaltorAnimationController : Component
{
    public const string IDLE = "idle_anim";
    public const string WIN = "winning_anim";
    public const string LOSE = "loose_anim";

    public SkeletonAnimation? skeleton { get; private set; }

    public void Win() => React(WIN);

    public void Lose() => React(LOSE);

    protected override void OnCreated() => skeleton = Object.Get<SkeletonAnimation>();

    protected override void OnStart() => skeleton?.SetAnimation(IDLE, true);

    private void React(string animation)
    {
        skeleton ??= Object.Get<SkeletonAnimation>();
        skeleton?.SetAnimation(animation, false);
        skeleton?.AddAnimation(IDLE, true);
    }
}
