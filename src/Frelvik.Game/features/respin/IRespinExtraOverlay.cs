namespace Frelvik.Game.Features.Respin;

/// <summary>
/// An extra piece over a held symbol that a sticky run hands to the respin look at its end (the
/// sticky feature's overlay implements it, so the respin names no sticky type). The respin look
/// ends it by the piece's own animation; a piece without one is faded out. Main thread.
/// </summary>
public interface IRespinExtraOverlay
{
    /// <summary>Plays the piece's closing animation; the caller destroys the piece after it.</summary>
    void endAnimation();
}
