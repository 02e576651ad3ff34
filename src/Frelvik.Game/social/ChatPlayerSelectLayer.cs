using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

/// <summary>The highlight of the chosen entry of the hub's chat page: a partner row or the club entry. Loop thread only.</summary>
public sealed class ChatPlayerSelectLayer : Component
{
    /// <summary>Whether the highlight shows.</summary>
    public bool IsOn => Object.ActiveSelf;

    /// <summary>Shows or hides the highlight.</summary>
    public void SetState(bool isOn) => Object.SetActive(isOn);
}
