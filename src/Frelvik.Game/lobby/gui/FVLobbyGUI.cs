using System.Collections;

namespace Frelvik.Game.Lobbies.Gui;

// least form: placeholder until the product's lobby screen lands
public partial class FVLobbyGUI : AbstractLobbyGUI
{
    public string CurrentCustomTabButtonName { get; private set; } = string.Empty;

    public IEnumerator WaitForLobbyIntroAnimationRoutine(float additionalDelay)
    {
        yield break;
    }
}
