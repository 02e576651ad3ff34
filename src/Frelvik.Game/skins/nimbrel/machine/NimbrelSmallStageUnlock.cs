using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Nimbrel.Machines;

/// <summary>
/// The Nimbrel queue of small machine-unlocked notices on the machine screen (see
/// <see cref="QueuedSmallStageUnlock"/>): one <see cref="NimbrelStageUnlockDisplay"/> at a time, in
/// the order given. A failed download is shown as a finished one (play then asks to open the
/// machine again), and the notices keep no minimize choice. Loop thread only.
/// </summary>
public sealed class NimbrelSmallStageUnlock : QueuedSmallStageUnlock
{
    /// <summary>The template of one notice.</summary>
    public SceneObject? m_NimbrelStageUnlockDisplayTemplate { get; set; }

    /// <summary>The notice on screen; none before the first or between two.</summary>
    public new NimbrelStageUnlockDisplay? m_ActiveDisplay => base.m_ActiveDisplay as NimbrelStageUnlockDisplay;

    protected override SceneObject? DisplayTemplate => m_NimbrelStageUnlockDisplayTemplate;

    protected override bool ShowsFailedDownloadAsFinished => true;

    protected override void Attach(AbstractQueuedSmallStageUnlockDisplay display)
    {
    }
}
