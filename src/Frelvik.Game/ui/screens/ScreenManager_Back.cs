namespace Frelvik.Game.UI.Screens;

public sealed partial class ScreenManager
{
    private readonly List<IBackButtonListener> backButtonListenersList = [];
    private IBackButtonListener? m_TopBackButtonListener;

    /// <summary>
    /// Hands the back key to the listener component of the newest open screen, or with no screen
    /// open to the newest registered listener. False when there is none: a top screen without a
    /// listener swallows nothing and the stage decides.
    /// </summary>
    public bool CloseTopScreenByBackButton()
    {
        var listener = m_TopCurrentScreen is { IsAlive: true } top
            ? top.Object.Get<IBackButtonListener>()
            : m_TopBackButtonListener;
        if (listener == null)
        {
            return false;
        }

        listener.onBackButtonPress();
        return true;
    }

    public void addBackButtonListener(IBackButtonListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        backButtonListenersList.Add(listener);
        m_TopBackButtonListener = listener;
    }

    /// <summary>Removes the first occurrence; the last remaining listener becomes the top only when the removed one was the top.</summary>
    public void removeBackButtonListener(IBackButtonListener listener)
    {
        if (!backButtonListenersList.Remove(listener))
        {
            return;
        }

        if (backButtonListenersList.Count == 0)
        {
            m_TopBackButtonListener = null;
        }
        else if (ReferenceEquals(listener, m_TopBackButtonListener))
        {
            m_TopBackButtonListener = backButtonListenersList[^1];
        }
    }

    public bool checkIfListening(IBackButtonListener listener) => backButtonListenersList.Contains(listener);
}
