using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.Settings;

public sealed partial class ContactUsScreen
{
    /// <summary>Characters of the message per lifted step when lines are not counted.</summary>
    public const int CHARACTERS_PER_STEP = 30;

    /// <summary>World units per lifted step when lines are not counted.</summary>
    public const float LIFT_PER_STEP = 45f;

    /// <summary>How far the form is lifted while the message is edited.</summary>
    public float CurrentLift()
    {
        if (textinputContent == null)
        {
            return 0f;
        }

        return useWrappingClipping
            ? screenMoveCoeff * (LineCount() - 1)
            : textinputContent.Text.Length / CHARACTERS_PER_STEP * LIFT_PER_STEP;
    }

    protected override void OnUpdate()
    {
        var editing = textinputContent?.IsSelected == true;
        // A press on the lifted form (SEND, a field) takes the message's focus at once; the form
        // settles only when the finger lifts, so that the lift lands on the button it went down on.
        if (graphicsLayer != null && MoveWindow && !HoldsPress())
        {
            graphicsLayer.LocalPosition = editing ? startLocation + new Vector3(0f, CurrentLift(), 0f) : startLocation;
        }

        Focus(textinputName, nameInstructions, (textinputEmail, emailInsturctions, emailInsturctionsText), (textinputContent, messageInstructions, messageInstructionsText));
        Focus(textinputEmail, emailInsturctions, (textinputName, nameInstructions, nameInstructionsText), (textinputContent, messageInstructions, messageInstructionsText));
        Focus(textinputContent, messageInstructions, (textinputName, nameInstructions, nameInstructionsText), (textinputEmail, emailInsturctions, emailInsturctionsText));
        if (editing)
        {
            shouldValidateCensor = true;
        }
        else if (shouldValidateCensor)
        {
            CensorMessage();
        }

        if (characterCounter != null && textinputContent != null)
        {
            var length = textinputContent.Text.Length;
            var maximum = textinputContent.MaxLength;
            characterCounter.Text = useCounterFormatString
                ? string.Format(CultureInfo.InvariantCulture, counterFormatString, length, maximum)
                : string.Create(CultureInfo.InvariantCulture, $"{length}/{maximum}\nCharacters");
        }
    }

    // True while a press that began on one of the form's own touch areas is held.
    private bool HoldsPress()
    {
        for (var at = Engine.PressedCollider?.Object; at != null; at = at.Parent)
        {
            if (at == Object)
            {
                return true;
            }
        }

        return false;
    }

    // The lines of the message as the content mesh wraps it (the field's own label when there is no mesh).
    private int LineCount()
    {
        if (contentText != null && contentText != textinputContent!.Label)
        {
            contentText.Text = textinputContent.Text;
            return Math.Max(1, contentText.Layout.Lines.Count);
        }

        return textinputContent!.LineCount;
    }

    private void Focus(UiTextInput? field, SceneObject? ownInstructions, params (UiTextInput? Field, SceneObject? Instructions, Platform.Rendering.TextLabel? Text)[] others)
    {
        if (field?.IsSelected != true)
        {
            return;
        }

        if (field.UnselectedBackground?.Get<Platform.Rendering.Renderable>() is { } background)
        {
            background.Tint = Platform.Rendering.Color.White;
        }

        ownInstructions?.SetActive(false);
        if (!ShouldShowInstructionOnOutOfFocus)
        {
            return;
        }

        foreach (var other in others)
        {
            if (other.Field != null && other.Field.Text.Length == 0 && other.Text != null && other.Text.Text.Length > 0)
            {
                other.Instructions?.SetActive(true);
            }
        }
    }
}
