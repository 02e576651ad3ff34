using System.Collections;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino's character dialog box (template "DialogMessage"): a portrait on either side and a
/// close-view spot in the middle, a name plate each, the body text typed letter by letter and the
/// Next, Skip and background controls. <see cref="Setup"/> reads a conversation in the tagged
/// dialog format (<see cref="CasinoDialogText"/>); the player steps through its paragraphs; the end
/// (read to the last paragraph, or skipped) runs <see cref="onClose"/> once, while the box stays
/// open until its owner calls <see cref="CloseDialog"/>. A conversation with nothing to show ends
/// at once. Loop thread only.
/// </summary>
public sealed partial class CasinoDialogMessage : Component
{
    public const string TEMPLATE = "DialogMessage";
    public const string SKIP_EVENT = "CASINO_FRELVIK_DIALOG_SKIP";

    private Routine? typingRoutine;
    private bool handlersOn;

    public UiButton? skipButton { get; set; }

    public UiButton? nextButton { get; set; }

    public UiButton? backgroundClick { get; set; }

    public TextLabel? bodyText { get; set; }

    public TextLabel? characterNameLeft { get; set; }

    public TextLabel? characterNameRight { get; set; }

    public TextLabel? characterNameMiddle { get; set; }

    public SceneObject? leftCharacterPanel { get; set; }

    public SceneObject? rightCharacterPanel { get; set; }

    public SceneObject? middleCharacterPanel { get; set; }

    public SpriteView? leftCharacterImage { get; set; }

    public SpriteView? leftCharacterImageCopy { get; set; }

    public SpriteView? rightCharacterImage { get; set; }

    public SpriteView? rightCharacterImageCopy { get; set; }

    /// <summary>The spot a close-view portrait moves to.</summary>
    public SceneObject? middlePosition { get; set; }

    public List<EmotionParticle> emotionParticles { get; set; } = [];

    /// <summary>The longest paragraph piece before it is cut.</summary>
    public int maxNumberOfCharacters { get; set; } = CasinoDialogText.DEFAULT_MAX_CHARACTERS;

    /// <summary>Seconds between two typed letters.</summary>
    public float charFadeInTime { get; set; } = 0.025f;

    /// <summary>Run once when the conversation has been read to the end or skipped; cleared when run.</summary>
    public Action? onClose { get; set; }

    public List<CasinoDialogDataPack> _dialogDataPacks { get; private set; } = [];

    public int dialogPackIndex { get; private set; }

    public int speakerIndex { get; private set; }

    public int paragraphIndex { get; private set; }

    /// <summary>The finish was reached by Next rather than Skip.</summary>
    public bool fromNextClick { get; private set; }

    public string currentLeftCharacter { get; private set; } = string.Empty;

    public string currentRightCharacter { get; private set; } = string.Empty;

    public eCharacterEmotion currentLeftCharacterEmotion { get; private set; }

    public eCharacterEmotion currentRightCharacterEmotion { get; private set; }

    public Vector3 leftImageInitialPos { get; private set; }

    public Vector3 rightImageInitialPos { get; private set; }

    /// <summary>The middle spot is in use for the current paragraph.</summary>
    public bool closeViewTaken { get; private set; }

    /// <summary>The emotion effect now shown, or null.</summary>
    public SceneObject? currentEmotionParticle { get; private set; }

    /// <summary>Letters are still being typed.</summary>
    public bool IsTyping => typingRoutine is { IsRunning: true };

    /// <summary>The conversation was read or skipped (its controls are off).</summary>
    public bool IsFinished { get; private set; }

    public bool IsClosed { get; private set; }

    public CasinoDialogDataPack? currentDataPack =>
        dialogPackIndex >= 0 && dialogPackIndex < _dialogDataPacks.Count ? _dialogDataPacks[dialogPackIndex] : null;

    public string currentSpeaker =>
        currentDataPack is { } pack && speakerIndex >= 0 && speakerIndex < pack.speakerToParagraphs.Count ? pack.speakerToParagraphs[speakerIndex].Key : string.Empty;

    public CasinoDialogParagraph? currentParagraph =>
        currentDataPack is { } pack && speakerIndex >= 0 && speakerIndex < pack.speakerToParagraphs.Count
        && paragraphIndex >= 0 && paragraphIndex < pack.speakerToParagraphs[speakerIndex].Value.Count
            ? pack.speakerToParagraphs[speakerIndex].Value[paragraphIndex]
            : null;

    /// <summary>The side's hand character is the current speaker.</summary>
    public bool isSpeaker(eCharacterSide side) =>
        currentDataPack is { } pack && string.Equals(HandCharacter(pack, side), currentSpeaker, StringComparison.Ordinal);

    /// <summary>The current paragraph's close view names the side's hand character.</summary>
    public bool isCloseView(eCharacterSide side) =>
        currentDataPack is { } pack && currentParagraph is { closeViewCharacter.Length: > 0 } paragraph
        && string.Equals(paragraph.closeViewCharacter, HandCharacter(pack, side), StringComparison.Ordinal);

    /// <summary>Reads the conversation and shows its first paragraph; with nothing to show it ends at once.</summary>
    public void Setup(string storyBody)
    {
        RegisterHandlers();
        IsFinished = false;
        fromNextClick = false;
        dialogPackIndex = 0;
        speakerIndex = 0;
        paragraphIndex = 0;
        _dialogDataPacks = CasinoDialogText.Parse(storyBody, maxNumberOfCharacters, LogError);
        if (!Seek(0, 0, 0))
        {
            LogError("Dialog has no paragraph to show in CasinoDialogMessage: it ends at once.");
            bodyText?.Text = string.Empty;
            fromNextClick = true;
            SkipButton_OnClick();
            return;
        }

        ShowDialog();
    }

    /// <summary>Completes the typing; when the text is whole, goes to the next paragraph (after the last one: the end).</summary>
    public void NextButton_OnClick()
    {
        if (IsFinished)
        {
            return;
        }

        if (IsTyping)
        {
            StopTyping();
            bodyText?.Text = currentParagraph?.text ?? string.Empty;
            return;
        }

        if (!Advance())
        {
            fromNextClick = true;
            SkipButton_OnClick();
            return;
        }

        ShowDialog();
    }

    /// <summary>A tap on the background does what Next does.</summary>
    public void BackgroundClick_OnClick() => NextButton_OnClick();

    /// <summary>Ends the conversation: bubbles off, controls off, the skip reported (unless reached by Next), <see cref="onClose"/> once.</summary>
    public void SkipButton_OnClick()
    {
        if (IsFinished)
        {
            return;
        }

        IsFinished = true;
        if (IsTyping)
        {
            StopTyping();
            bodyText?.Text = string.Empty;
        }

        Characters()?.DisableSpeechBubbles();
        UnregisterHandlers();
        var close = onClose;
        if (close == null)
        {
            return;
        }

        if (!fromNextClick)
        {
            GameAnalytics.Reporter?.reportEventWithStandardParameters(SKIP_EVENT);
        }

        fromNextClick = false;
        onClose = null;
        close();
    }

    /// <summary>Removes the emotion effect and closes the box; <paramref name="onClosed"/> runs after (at once without a screen animation).</summary>
    public void CloseDialog(Action? onClosed)
    {
        if (IsClosed)
        {
            onClosed?.Invoke();
            return;
        }

        IsClosed = true;
        RemoveEmotionParticle();
        StopTyping();
        UnregisterHandlers();
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close(() => onClosed?.Invoke());
            return;
        }

        Object.Destroy();
        onClosed?.Invoke();
    }

    protected override void OnCreated()
    {
        leftImageInitialPos = leftCharacterImage?.Object.LocalPosition ?? Vector3.Zero;
        rightImageInitialPos = rightCharacterImage?.Object.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnDestroyed() => UnregisterHandlers();

    private static string HandCharacter(CasinoDialogDataPack pack, eCharacterSide side) =>
        side == eCharacterSide.LEFT ? pack.leftHandCharacter : pack.rightHandCharacter;

    // Shows the current paragraph: the speaker's bubble, both portraits, one name plate, then the typing.
    private void ShowDialog()
    {
        var pack = currentDataPack!;
        var paragraph = currentParagraph!;
        Characters()?.SetSpeaker(currentSpeaker);
        if (pack.leftHandCharacter.Length == 0 && pack.rightHandCharacter.Length == 0)
        {
            pack.leftHandCharacter = currentSpeaker;
        }

        if (paragraph.leftEmotionType == eCharacterEmotion.UNSET)
        {
            paragraph.leftEmotionType = eCharacterEmotion.DEFAULT;
        }

        if (paragraph.rightEmotionType == eCharacterEmotion.UNSET)
        {
            paragraph.rightEmotionType = eCharacterEmotion.DEFAULT;
        }

        RemoveEmotionParticle();
        setCharacter(pack.leftHandCharacter, paragraph.leftEmotionType, eCharacterSide.LEFT, isSpeaker(eCharacterSide.LEFT), isCloseView(eCharacterSide.LEFT));
        setCharacter(pack.rightHandCharacter, paragraph.rightEmotionType, eCharacterSide.RIGHT, isSpeaker(eCharacterSide.RIGHT), isCloseView(eCharacterSide.RIGHT));
        characterNameLeft?.Text = pack.leftHandCharacter;
        characterNameRight?.Text = pack.rightHandCharacter;
        characterNameMiddle?.Text = paragraph.closeViewCharacter;
        rightCharacterPanel?.SetActive(false);
        leftCharacterPanel?.SetActive(false);
        middleCharacterPanel?.SetActive(false);
        closeViewTaken = false;
        if (isSpeaker(eCharacterSide.LEFT) && !isCloseView(eCharacterSide.LEFT))
        {
            leftCharacterPanel?.SetActive(true);
        }
        else if (isSpeaker(eCharacterSide.RIGHT) && !isCloseView(eCharacterSide.RIGHT))
        {
            rightCharacterPanel?.SetActive(true);
        }
        else
        {
            middleCharacterPanel?.SetActive(true);
            closeViewTaken = true;
        }

        StopTyping();
        bodyText?.Text = string.Empty;
        typingRoutine = StartRoutine(Type(paragraph.text));
    }

    // One letter at once, then one more every charFadeInTime seconds of the stage's clock.
    private IEnumerator Type(string text)
    {
        var elapsed = 0.0;
        var shown = 0;
        while (shown < text.Length)
        {
            var due = charFadeInTime > 0f ? Math.Min(text.Length, 1 + (int)Math.Floor((elapsed + 1e-9) / charFadeInTime)) : text.Length;
            if (due > shown)
            {
                shown = due;
                bodyText?.Text = text[..shown];
            }

            if (shown >= text.Length)
            {
                break;
            }

            yield return null;
            elapsed += Engine.Time.DeltaTime;
        }

        typingRoutine = null;
    }

    private void StopTyping()
    {
        typingRoutine?.Stop();
        typingRoutine = null;
    }

    // The next paragraph: of this speaker, then of the segment's next speakers, then of the next segments.
    private bool Advance() => Seek(dialogPackIndex, speakerIndex, paragraphIndex + 1);

    // The first paragraph at or after the position, passing over speakers and segments without any.
    private bool Seek(int pack, int speaker, int paragraph)
    {
        for (; pack < _dialogDataPacks.Count; pack++, speaker = 0, paragraph = 0)
        {
            var speakers = _dialogDataPacks[pack].speakerToParagraphs;
            for (; speaker < speakers.Count; speaker++, paragraph = 0)
            {
                if (paragraph < speakers[speaker].Value.Count)
                {
                    (dialogPackIndex, speakerIndex, paragraphIndex) = (pack, speaker, paragraph);
                    return true;
                }
            }
        }

        return false;
    }

    private void RegisterHandlers()
    {
        UnregisterHandlers();
        skipButton?.Clicked += SkipClicked;
        nextButton?.Clicked += NextClicked;
        backgroundClick?.Clicked += BackgroundClicked;
        handlersOn = true;
    }

    private void UnregisterHandlers()
    {
        if (!handlersOn)
        {
            return;
        }

        handlersOn = false;
        skipButton?.Clicked -= SkipClicked;
        nextButton?.Clicked -= NextClicked;
        backgroundClick?.Clicked -= BackgroundClicked;
    }

    private void SkipClicked(UiButton button) => SkipButton_OnClick();

    private void NextClicked(UiButton button) => NextButton_OnClick();

    private void BackgroundClicked(UiButton button) => BackgroundClick_OnClick();

    private CharactersManager? Characters() => Engine.FindAll<CharactersManager>().FirstOrDefault();

    private static void LogError(string message)
    {
        if (LogManager.instance is { } log)
        {
            log.LogError(message);
        }
    }
}
