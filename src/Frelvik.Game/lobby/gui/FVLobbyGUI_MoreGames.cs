using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

public sealed partial class FVLobbyGUI
{
    /// <summary>
    /// A tile whose name holds "moregames" is the more-games tile: its button becomes
    /// <see cref="moreGamesButton"/>, takes the GUI's input state and raises the more-games press.
    /// </summary>
    private void AdoptMoreGamesTile(SceneObject created)
    {
        if (!created.Name.Contains(MORE_GAMES_ENTRY, StringComparison.OrdinalIgnoreCase) || created.Get<UiButton>() is not { } moreGames)
        {
            return;
        }

        moreGamesButton = moreGames;
        moreGames.Enabled = uiEnabled;
        moreGames.Clicked += _ => raiseMoreGamesPress();
    }
}
