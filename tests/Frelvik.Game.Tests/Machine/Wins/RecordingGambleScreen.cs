/*
 * Gives the test a gamble screen it can play by calling methods. Register must run before the
 * machine opens its screen; the machine then calls Show and subscribes the two events, and the
 * test calls Gamble and CloseScreen.
 */
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>A gamble screen the test plays: it asks its gamble handler and, when closed, hands back the last result.</summary>
internal sealed class RecordingGambleScreen : Component, IGambleScreen
{
    public const string TEMPLATE = "GambleScreen";

    private IGambleResult last = new GambleResult();

    public event Func<float, long, IGambleResult>? onGamble;

    public event Action<IGambleResult>? onScreenClose;

    public (long LastWin, float Payout)? Shown { get; private set; }

    /// <summary>
    /// Both components go on one object because CloseScreen looks for the Screen on its own object.
    /// </summary>
    public static void Register(Engine engine) =>
        engine.Templates.Register(TEMPLATE, () =>
        {
            var root = new SceneObject(TEMPLATE);
            root.Add(new Screen());
            root.Add(new RecordingGambleScreen());
            return root;
        });

    public void Show(long lastWinAmount, float constantGamblePayout) => Shown = (lastWinAmount, constantGamblePayout);

    /// <summary>
    /// Needs a subscribed handler and throws without one. A later gamble replaces the result kept
    /// for closing.
    /// </summary>
    public IGambleResult Gamble(float odds, long bet) => last = onGamble!(odds, bet);

    public void CloseScreen()
    {
        // The result goes out before the screen closes, so the machine has it when the close is
        // handled. Without a gamble this is the fresh result from the field above.
        onScreenClose?.Invoke(last);
        Object.Get<Screen>()!.Close();
    }
}
