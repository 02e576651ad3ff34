using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.TestScenes;

/// <summary>
/// Scripted pointer gestures (in world units) and typing of a test scene. Headless it scripts the host's
/// <see cref="SimulatedInput"/> (installed in front of it to count the scripted frames); in the window it wraps the window's input so a gesture plays over
/// it and the real pointer (and the close button) take over again once the script has run out.
/// </summary>
public sealed class ScenePointer : IInputSource
{
    private readonly Engine engine;
    private readonly IInputSource? window;
    private readonly SimulatedInput script;
    private int scriptedFrames;
    private bool heldByScript;

    private ScenePointer(Engine engine, IInputSource? window, SimulatedInput script)
    {
        this.engine = engine;
        this.window = window;
        this.script = script;
    }

    /// <summary>The pointer of <paramref name="engine"/>'s scene, installed around the window's input when needed.</summary>
    public static ScenePointer For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.InputSource is ScenePointer installed)
        {
            return installed;
        }

        var pointer = engine.InputSource is SimulatedInput simulated
            ? new ScenePointer(engine, null, simulated)
            : new ScenePointer(engine, engine.InputSource, new SimulatedInput());
        engine.InputSource = pointer;
        return pointer;
    }

    /// <summary>True while scripted frames are still to be played.</summary>
    public bool IsBusy => scriptedFrames > 0;

    /// <summary>True while the scripted pointer is meant to be down: the window's pointer waits until it lifts.</summary>
    private bool Scripting => scriptedFrames > 0 || heldByScript;

    /// <summary>Down on <paramref name="world"/> in the next frame, up in the one after.</summary>
    public void Tap(Vector2 world)
    {
        script.Tap(engine.WorldToScreen(world));
        scriptedFrames += 2;
        heldByScript = false;
    }

    /// <summary>Down on <paramref name="world"/> from the next frame on.</summary>
    public void Press(Vector2 world)
    {
        script.Press(engine.WorldToScreen(world));
        scriptedFrames++;
        heldByScript = true;
    }

    /// <summary>Moves (held) to <paramref name="to"/> over <paramref name="frames"/> frames, from <paramref name="from"/>.</summary>
    public void Move(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 1; i <= frames; i++)
        {
            script.MoveTo(engine.WorldToScreen(Vector2.Lerp(from, to, i / (float)frames)));
        }

        scriptedFrames += frames;
    }

    /// <summary>Types <paramref name="text"/> in the next scripted frame ('\b' a backspace, '\n' Enter).</summary>
    public void Type(string text)
    {
        script.Type(text);
        scriptedFrames++;
    }

    /// <summary>Presses <paramref name="key"/> in the next scripted frame and lets it go in the one after.</summary>
    public void PressKey(Key key)
    {
        script.PressKey(key);
        scriptedFrames += 2;
    }

    /// <summary>Holds the right mouse button down from the next scripted frame on (the pointer stays where it is).</summary>
    public void PressRightButton()
    {
        script.PressRightButton();
        scriptedFrames++;
    }

    /// <summary>Lets the right mouse button go in the next scripted frame.</summary>
    public void ReleaseRightButton()
    {
        script.ReleaseRightButton();
        scriptedFrames++;
    }

    /// <summary>Fingers held besides the scripted pointer from the next frame on (a second finger during a drag); in the window only while a script plays.</summary>
    public void HoldExtraTouches(int count) => script.ExtraTouches = count;

    /// <summary>
    /// A pinch from the next frame on: the first finger down on <paramref name="world"/> (what it
    /// presses is what the pinch works on) and the second <paramref name="fromPixels"/> to its right,
    /// moved out (or in) to <paramref name="toPixels"/> over <paramref name="frames"/> frames, then
    /// both lifted.
    /// </summary>
    public void Pinch(Vector2 world, float fromPixels, float toPixels, int frames)
    {
        var first = engine.WorldToScreen(world);
        script.Press(first);
        script.PressSecond(first + new Vector2(fromPixels, 0f));
        for (var i = 1; i <= frames; i++)
        {
            script.MoveTo(first);
            script.MoveSecondTo(first + new Vector2(float.Lerp(fromPixels, toPixels, i / (float)frames), 0f));
        }

        script.Release();
        script.ReleaseSecond();
        scriptedFrames += frames + 2;
        heldByScript = false;
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive up) in the next scripted frame.</summary>
    public void ScrollWheel(float notches)
    {
        script.ScrollWheel(notches);
        scriptedFrames++;
    }

    /// <summary>Lifts the pointer where it is in the next scripted frame.</summary>
    public void Release()
    {
        script.Release();
        scriptedFrames++;
        heldByScript = false;
    }

    public void Poll(InputSnapshot into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (window is null || Scripting)
        {
            var close = false;
            if (window is not null)
            {
                window.Poll(into);
                close = into.CloseRequested;
            }

            scriptedFrames = Math.Max(0, scriptedFrames - 1);
            script.Poll(into);
            into.CloseRequested |= close;
            return;
        }

        window.Poll(into);
    }
}
