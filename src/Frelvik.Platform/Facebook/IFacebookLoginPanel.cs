namespace Frelvik.Platform.Facebook;

/// <summary>
/// The stand-in's own log-in panel: it shows the account the game asks for with Continue and Cancel,
/// and answers once (true: Continue). <see cref="Press"/> answers it as a press would (a script).
/// </summary>
public interface IFacebookLoginPanel
{
    /// <summary>Shows the panel for a log-in asking for <paramref name="permissions"/>; <paramref name="onAnswer"/> runs once.</summary>
    void Show(IReadOnlyList<string> permissions, Action<bool> onAnswer);

    /// <summary>Closes the shown panel answering <paramref name="proceed"/>, or with no answer when <paramref name="proceed"/> is null.</summary>
    void Press(bool? proceed);

    /// <summary>True while the panel is shown.</summary>
    bool IsShown { get; }
}
