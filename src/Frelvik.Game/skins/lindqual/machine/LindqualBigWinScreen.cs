using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Animation;

namespace Frelvik.Game.Skins.Lindqual.Machines;

/// <summary>
/// The Lindqual big-win panel (see <see cref="StripBigWinScreen"/>): a press in its first second
/// also sets the animator's "Skip" and lets the celebration settle to its still pose over half a second.
/// </summary>
public sealed class LindqualBigWinScreen : StripBigWinScreen
{
    public const string SKIP = "Skip";
    public const string EMPTY_ANIMATION = "empty";
    public const float SKIP_MIX_SECONDS = 0.5f;

    public Animator? m_Animator { get; set; }

    protected override void OnEarlySkip()
    {
        m_Animator?.SetBool(SKIP, true);
        if (m_Animation is { } skeleton && skeleton.HasClip(EMPTY_ANIMATION))
        {
            skeleton.SetAnimation(EMPTY_ANIMATION, false, SKIP_MIX_SECONDS);
        }
    }
}
