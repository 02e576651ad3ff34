using Frelvik.Game.Presentation.View;

namespace Frelvik.Game.Tests.Presentation.View;

/// <summary>Plays a line of pause calls on a view: "+KEY" pauses under KEY, "-KEY" continues it; a bare "+" or "-" uses the default key.</summary>
internal static class PauseCalls
{
    public static void Play(IMachineView view, string calls)
    {
        foreach (var call in calls.Split(' '))
        {
            var key = call[1..];
            switch (call[0], key.Length)
            {
                case ('+', 0): view.Pause(); break;
                case ('+', _): view.Pause(key); break;
                case ('-', 0): view.Continue(); break;
                default: view.Continue(key); break;
            }
        }
    }
}
