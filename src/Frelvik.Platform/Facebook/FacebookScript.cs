namespace Frelvik.Platform.Facebook;

/// <summary>
/// How the stand-in's log-in panel is answered: by the player's press (<see cref="Panel"/>), or by
/// itself after <see cref="FacebookScripts.ScriptedDelaySeconds"/> with Continue (<see cref="Approve"/>), Cancel
/// (<see cref="Cancel"/>) or as a failed connection (<see cref="Fail"/>).
/// </summary>
public enum FacebookScript
{
    Panel,
    Approve,
    Cancel,
    Fail,
}

/// <summary>Reading the desktop option's text of a <see cref="FacebookScript"/>.</summary>
public static class FacebookScripts
{
    /// <summary>How long a scripted answer lets the panel show before it presses.</summary>
    public const double ScriptedDelaySeconds = 1.0;

    /// <summary>"approve", "cancel", "fail" or "panel" (any case); null for anything else.</summary>
    public static FacebookScript? Parse(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "approve" => FacebookScript.Approve,
        "cancel" => FacebookScript.Cancel,
        "fail" => FacebookScript.Fail,
        "panel" => FacebookScript.Panel,
        _ => null,
    };
}
