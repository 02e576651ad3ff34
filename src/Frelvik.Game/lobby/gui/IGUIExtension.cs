namespace Frelvik.Game.Lobbies.Gui;

// least form: the coin-shoot effects of a lobby's GUI object come with the lobby's screens
/// <summary>The lobby GUI object's extension that other screens fetch for their coin-shoot effects.</summary>
public interface IGUIExtension;
