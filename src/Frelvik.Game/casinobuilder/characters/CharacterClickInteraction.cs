using System.Collections;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// A story character's tap area: a tap (while the casino world takes taps and no cool-down runs)
/// shows one of the character's placement lines in a bubble sized to the text for
/// <see cref="SHOW_SECONDS"/>, and starts a cool-down of <see cref="COOL_DOWN_SECONDS"/> (also when
/// the character has nothing to say). On the character's sprite object. Loop thread only.
/// </summary>
public sealed class CharacterClickInteraction : Component
{
    public const float COOL_DOWN_SECONDS = 5f;
    public const float SHOW_SECONDS = 4f;
    public const string TOO_MANY_LINES = "There are more than 3 lines in the text please reduce the amount of text !!!";

    private UiButton? subscribed;
    private Routine? hideRoutine;

    /// <summary>The tap area.</summary>
    public UiButton? characterButton { get; set; }

    /// <summary>The bubble (a rounded panel that keeps its corners at any size), resized to the text.</summary>
    public ShapeView? nineSliceBubble { get; set; }

    /// <summary>The line shown.</summary>
    public TextLabel? bubbleText { get; set; }

    /// <summary>The character whose lines are said.</summary>
    public string thisCharacterName { get; set; } = string.Empty;

    /// <summary>The bubble's pointer toward the character.</summary>
    public SceneObject? bubbleShvontz { get; set; }

    /// <summary>The running cool-down, or null.</summary>
    public Routine? delayRoutine { get; private set; }

    /// <summary>The bubble height for a text block of height <paramref name="textHeight"/>: 48, 96 or 144 for one to three lines; a taller text keeps its own height (and is logged).</summary>
    public static float BubbleHeight(float textHeight, Action<string>? tooTall = null)
    {
        if (textHeight < 45f)
        {
            return 48f;
        }

        if (textHeight < 100f)
        {
            return 96f;
        }

        if (textHeight < 150f)
        {
            return 144f;
        }

        tooTall?.Invoke(TOO_MANY_LINES);
        return textHeight;
    }

    protected override void OnEnabled()
    {
        if (characterButton is { } button && subscribed is null)
        {
            button.Clicked += OnTapped;
            subscribed = button;
        }
    }

    protected override void OnDisabled()
    {
        if (subscribed is { } button)
        {
            button.Clicked -= OnTapped;
            subscribed = null;
        }

        // Routines stop with the object: nothing may stay half done.
        delayRoutine = null;
        hideRoutine = null;
        nineSliceBubble?.Object.SetActive(false);
    }

    private void OnTapped(UiButton button)
    {
        if (delayRoutine is { IsRunning: true } || Object.GetInParents<CasinoView>() is { currentClickState: false })
        {
            return;
        }

        var line = (Object.GetInParents<CharactersManager>() ?? CharactersManager.instance)?.getLineForCharacter(thisCharacterName) ?? string.Empty;
        if (line.Length > 0)
        {
            ShowLine(line);
        }

        delayRoutine = StartRoutine(CoolDown());
    }

    private void ShowLine(string line)
    {
        if (nineSliceBubble is not { } bubble || bubbleText is not { } text)
        {
            return;
        }

        bubble.Object.SetActive(true);
        text.Text = line;
        var bounds = text.MeasuredBounds;
        var w = bounds.Width;
        var b = BubbleHeight(bounds.Height, message => Engine.Log.Error(message));
        bubble.Object.LocalPosition = new Vector3(40f, b + 142f, bubble.Object.LocalPosition.Z);
        if (bubbleShvontz is { } pointer)
        {
            pointer.LocalPosition = new Vector3(7f, 2f - b, -1f);
            // The pointer reaches from the bubble's lower half down to the character whatever the bubble's height.
            pointer.LocalScale = new Vector3(1f, b / 48f, 1f);
        }

        bubble.Size = new Vector2(w + 35f, b);
        StopRoutine(hideRoutine);
        hideRoutine = StartRoutine(HideLater(bubble.Object));
    }

    private IEnumerator CoolDown()
    {
        yield return Wait.Seconds(COOL_DOWN_SECONDS);
        delayRoutine = null;
    }

    private static IEnumerator HideLater(SceneObject bubble)
    {
        yield return Wait.Seconds(SHOW_SECONDS);
        bubble.SetActive(false);
    }
}
