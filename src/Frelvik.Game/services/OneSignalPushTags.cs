using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Services;

/// <summary>The player's push tags, set through the push service.</summary>
public sealed class OneSignalPushTags : IPushTags
{
    /// <inheritdoc />
    public void SendTag(string tagName, string tagValue) => OneSignalHelper.SendTag(tagName, tagValue);
}
