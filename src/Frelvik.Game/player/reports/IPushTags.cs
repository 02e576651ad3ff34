namespace Frelvik.Game.Players.Reports;

/// <summary>
/// The tags of the player's push-notification profile ("loyalty_tier" …). The push service of a
/// higher floor implements it and the app installs it in <see cref="PushTags"/>.
/// </summary>
public interface IPushTags
{
    /// <summary>Sets a tag of the player's push profile.</summary>
    void SendTag(string tagName, string tagValue);
}
