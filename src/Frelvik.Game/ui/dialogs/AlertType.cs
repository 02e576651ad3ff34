namespace Frelvik.Game.UI.Dialogs;

/// <summary>The kinds of one-button alert, each with its own template.</summary>
public enum AlertType
{
    GENERAL = 0,
    NO_INTERNET_CONNECTION = 1,
    NO_INTERNET_CONNECTION_RETRY = 2,
}
