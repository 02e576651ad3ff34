namespace Frelvik.Game.Features.Respin;

/// <summary>What a press on the end screen's buttons does at the moment.</summary>
public enum RespinEndScreenButtons
{
    /// <summary>Nothing yet: the count has not started.</summary>
    None,

    /// <summary>Completes the count at once.</summary>
    Skip,

    /// <summary>Closes the screen.</summary>
    Close,
}
