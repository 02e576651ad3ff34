/*
 * Runs the profile form from opening to sending. OnCreated puts the stored values into the
 * placeholders and leaves the inputs empty, so an empty input means "keep what is shown". OnUpdate
 * then keeps placeholders, censoring and the shake in step with the keyboard focus. Save censors,
 * collects, checks and only then reports; a refused field keeps a red error placeholder that
 * blocks saving until something is typed there. The picture works differently: it is written to
 * the shared own player at once, so CloseWithoutSaving has to undo it.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The editor of the own social profile: status, name, home town, age, gender and picture. Typed
/// texts are censored when their input loses the keyboard and checked on save; a refused field
/// turns red with its error in the placeholder and the save button shakes. Saving sends the
/// profile through the social player service; closing sends nothing and puts the picture back.
/// </summary>
public sealed partial class PlayerCardEditScreen : Component
{
    public const string TEMPLATE_NAME = "PlayerCardEditScreen";
    public const string SELECTION = "selection";
    public const string SELECTION_PRESSED = "selection_press";

    /// <summary>
    /// Doubles as state: IsError recognises a refused field by this exact colour, so an ordinary
    /// placeholder must not use it.
    /// </summary>
    private static readonly Color ErrorRed = new(1f, 0.25f, 0.25f, 1f);
    private static readonly Color PlaceholderColour = new(0.75f, 0.7f, 0.9f, 1f);
    /// <summary>
    /// Set by Close and tested by both ways out, so a second press while the object still exists
    /// neither sends the profile nor restores the picture again.
    /// </summary>
    private bool closed;
    /// <summary>
    /// Seconds of shaking left; Shake sets it and OnUpdate counts it down, stopping at exactly 0.
    /// </summary>
    private float shakeLeft;
    /// <summary>
    /// The save button's local position as read in OnCreated. Shake offsets are added to this and
    /// not to the current position, so they cannot add up.
    /// </summary>
    private Vector3 saveRest;

    /// <summary>
    /// The widget references may be null; the helpers below then skip the widget instead of
    /// throwing, and TakeText falls back to the placeholder alone.
    /// </summary>
    public UiTextInput? textinputBubble { get; set; }

    public UiTextInput? textinputName { get; set; }

    public UiTextInput? textinputHometown { get; set; }

    public UiTextInput? textinputAge { get; set; }

    public TextLabel? bubbleInstructionsText { get; set; }

    public TextLabel? nameInstructionsText { get; set; }

    public TextLabel? hometownInstructionsText { get; set; }

    public TextLabel? ageInstructionsText { get; set; }

    public UiButton? male_radioBtn { get; set; }

    public UiButton? female_radioBtn { get; set; }

    public UiButton? other_radioBtn { get; set; }

    public SpriteView? profilePic_sprite { get; set; }

    public Renderable? FB_profilePic_sprite { get; set; }

    public UiButton? profilePic_button { get; set; }

    public UiButton? save_btn { get; set; }

    public UiButton? close_btn { get; set; }

    /// <summary>The gender chosen: "Male" until set.</summary>
    public string selectedGender { get; private set; } = "Male";

    /// <summary>
    /// The picture id written back by CloseWithoutSaving; 0 when there was no own player at
    /// opening.
    /// </summary>
    public int OriginalPicId { get; private set; }

    /// <summary>
    /// The picture id that UpdateProfilePic compares a choice with; OnCreated copies it from
    /// OriginalPicId.
    /// </summary>
    public int startPicId { get; private set; }

    /// <summary>Something is to be sent.</summary>
    public bool isInputChanged { get; private set; }

    /// <summary>A different avatar was chosen.</summary>
    public bool isPicUpdate { get; private set; }

    /// <summary>An input took the keyboard since the last censoring pass.</summary>
    public bool shouldValidateProfanity { get; private set; }

    /// <summary>The save button is shaking (a refused save).</summary>
    public bool IsShaking => shakeLeft > 0f;

    /// <summary>The open avatar picker.</summary>
    public ChooseYourAvatarScreen? AvatarScreenComponent { get; private set; }

    /// <summary>The card redraws (true: the picture changed too).</summary>
    public event Action<bool>? onUpdateFields;

    /// <summary>A Facebook connect from the picker earned a reward.</summary>
    public event Action<long>? m_connectToFBReward;

    /// <summary>Marks the gender button of <paramref name="gender"/>; every call counts as a change.</summary>
    public void SetGender(string? gender)
    {
        // A null or unknown gender leaves the three marks as they are but is still stored below,
        // null as an empty string.
        if (gender is "Male" or "Female" or "Other")
        {
            Mark(male_radioBtn, gender == "Male");
            Mark(female_radioBtn, gender == "Female");
            Mark(other_radioBtn, gender == "Other");
        }

        selectedGender = gender ?? string.Empty;
        // OnCreated comes through here too, so the flag is already up when the editor opens.
        isInputChanged = true;
    }

    /// <summary>Makes <paramref name="id"/> the own picture in memory; a change only when it differs from the one the editor opened with.</summary>
    public void UpdateProfilePic(int id)
    {
        if (SocialPlayerManager.Slot.ValueOrNull is { } social)
        {
            // This is the shared player record, so the choice is visible outside the editor before
            // any save. Save sends the id it finds here.
            social.Me.Profile_pic_id = id;
            social.SetAvatarSprite(social.Me, profilePic_sprite, FB_profilePic_sprite);
        }

        // Both flags are assigned, not just raised: opened with picture 4, choosing 7 sets them
        // and going back to 4 clears them. Save raises isInputChanged again for typed text.
        isInputChanged = isPicUpdate = id != startPicId;
    }

    /// <summary>Opens the avatar picker in front of the editor.</summary>
    public ChooseYourAvatarScreen? OpenAvatarPicker()
    {
        // The reference is kept after a picker is gone, so IsAlive decides whether one is open. A
        // press while it is open gets null, as a failed load does.
        if (AvatarScreenComponent is { IsAlive: true })
        {
            return null;
        }

        if (PrefabLoader.Instance?.LoadPrefab(ChooseYourAvatarScreen.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG) is not { } template)
        {
            LogManager.sharedManager.LogError("PlayerCardEditScreen - the picker \"" + ChooseYourAvatarScreen.TEMPLATE_NAME + "\" is missing");
            return null;
        }

        var pickerObject = Engine.Instantiate(template, Object);
        pickerObject.LocalPosition = new Vector3(0f, 0f, -5f);
        if (pickerObject.GetInChildren<ChooseYourAvatarScreen>() is not { } picker)
        {
            // Without the component nothing could drive this object, so it is removed and not left
            // lying in front of the editor.
            pickerObject.Destroy();
            return null;
        }

        AvatarScreenComponent = picker;
        picker.onAvatarSelected += UpdateProfilePic;
        picker.connectToFBReward += reward => m_connectToFBReward?.Invoke(reward);
        // The name goes in as if it had been typed, so Save censors, checks and sends it like any
        // other input.
        picker.onFBNameReceived += () =>
        {
            nameInstructionsText?.Object.SetActive(false);
            textinputName?.SetText(SocialPlayerManager.Slot.ValueOrNull?.Me.Name ?? string.Empty);
        };
        return picker;
    }

    /// <summary>Checks the inputs; sends the profile and closes when all pass, else shakes the save button and stays.</summary>
    public bool Save()
    {
        if (closed)
        {
            return false;
        }

        // Forced because the press can arrive before OnUpdate has seen the keyboard released, and
        // the checks below must judge the censored text.
        Censor(force: true);
        var refused = false;
        // Collecting comes before checking: TakeText raises isInputChanged for typed text and a
        // later refusal may clear it. It also shows the placeholders of empty inputs again, which
        // AllValid needs to find older errors.
        var status = TakeText(textinputBubble, bubbleInstructionsText, countsAsChange: true);
        var name = TakeText(textinputName, nameInstructionsText, countsAsChange: true);
        var hometown = TakeText(textinputHometown, hometownInstructionsText, countsAsChange: true);
        var ageText = TakeText(textinputAge, ageInstructionsText, countsAsChange: false);
        if (textinputAge is { } ageInput && ageInput.Text.Length > 0)
        {
            // "7" fails for having one digit and "12" for being under 13, while "13" passes. Only
            // an accepted age counts as a change.
            if (PlayerCardEditRules.Age(ageInput.Text) is null)
            {
                Refuse(ageInput, ageInstructionsText, PlayerCardEditRules.AGE_PLACEHOLDER, clearsChange: false);
                refused = true;
            }
            else
            {
                isInputChanged = true;
            }
        }

        // The |= operator runs Check even when refused is already true, so one press marks all the
        // bad fields together.
        refused |= Check(textinputBubble, bubbleInstructionsText, PlayerCardEditRules.Status, PlayerCardEditRules.INVALID_STATUS);
        refused |= Check(textinputHometown, hometownInstructionsText, PlayerCardEditRules.Hometown, PlayerCardEditRules.INVALID_HOMETOWN);
        refused |= Check(textinputName, nameInstructionsText, PlayerCardEditRules.Name, PlayerCardEditRules.INVALID_NAME);
        // refused covers this press. AllValid covers an error left by an earlier press in a field
        // that is still empty: TakeText returned the error text for it, which must not be sent as
        // the player's value.
        if (refused || !AllValid())
        {
            Shake();
            return false;
        }

        if (isInputChanged && SocialPlayerManager.Slot.ValueOrNull is { } social)
        {
            // "25" gives 25 whether typed or kept from the placeholder; the bare "Age" placeholder
            // gives 0, which OnCreated treats as unknown.
            var age = ageText == PlayerCardEditRules.AGE_PLACEHOLDER ? 0 : int.TryParse(ageText, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            social.ReportEditPersonalInfo(name, selectedGender, age, hometown, status, social.Me.Profile_pic_id);
            onUpdateFields?.Invoke(isPicUpdate);
        }

        Close();
        return true;
    }

    /// <summary>Closes without sending: the picture id goes back to the one the editor opened with.</summary>
    public void CloseWithoutSaving()
    {
        if (closed)
        {
            return;
        }

        if (SocialPlayerManager.Slot.ValueOrNull is { } social)
        {
            // Restored before the event below, so its listeners already read the old picture id.
            social.Me.Profile_pic_id = OriginalPicId;
        }

        onUpdateFields?.Invoke(isPicUpdate);
        Close();
    }

    protected override void OnCreated()
    {
        var me = SocialPlayerManager.Slot.ValueOrNull?.Me;
        Cap(textinputBubble, PlayerCardEditRules.STATUS_MAX);
        Cap(textinputName, PlayerCardEditRules.NAME_MAX);
        Cap(textinputHometown, PlayerCardEditRules.HOMETOWN_MAX);
        Cap(textinputAge, PlayerCardEditRules.AGE_MAX);
        if (me != null)
        {
            Placeholder(bubbleInstructionsText, me.Description ?? string.Empty, false);
            Placeholder(nameInstructionsText, me.Name ?? string.Empty, false);
            Placeholder(hometownInstructionsText, me.Hometown ?? string.Empty, false);
            // "Age" in the normal colour stands for an unknown age; the same word in red is the
            // age error, and IsError tells them apart by colour.
            Placeholder(ageInstructionsText, me.Age > 0 ? me.Age.ToString(CultureInfo.InvariantCulture) : PlayerCardEditRules.AGE_PLACEHOLDER, false);
            OriginalPicId = me.Profile_pic_id;
            SocialPlayerManager.Slot.ValueOrNull?.SetAvatarSprite(me, profilePic_sprite, FB_profilePic_sprite);
        }

        // Runs without an own player too; the null then replaces the "Male" default with an empty
        // string.
        SetGender(me?.Gender);
        startPicId = OriginalPicId;
        // Named methods are used as handlers so that OnDestroyed can remove the same ones; a
        // handler added here needs its counterpart there.
        male_radioBtn?.Clicked += MalePressed;
        female_radioBtn?.Clicked += FemalePressed;
        other_radioBtn?.Clicked += OtherPressed;
        profilePic_button?.Clicked += PicturePressed;
        save_btn?.Clicked += SavePressed;
        close_btn?.Clicked += ClosePressed;
        if (save_btn != null)
        {
            saveRest = save_btn.Object.LocalPosition;
        }
    }

    protected override void OnUpdate()
    {
        // A selected input arms the censor on each frame, and the first frame with none selected
        // runs it once. Moving straight from one input to another does not run it.
        var selected = Selected();
        if (selected != null)
        {
            shouldValidateProfanity = true;
            ShowPlaceholderIfEmpty(textinputBubble, bubbleInstructionsText, selected);
            ShowPlaceholderIfEmpty(textinputName, nameInstructionsText, selected);
            ShowPlaceholderIfEmpty(textinputHometown, hometownInstructionsText, selected);
            ShowPlaceholderIfEmpty(textinputAge, ageInstructionsText, selected);
        }
        else if (shouldValidateProfanity)
        {
            Censor(force: false);
        }

        // Runs in either case, because text can also appear in an input that is not selected, such
        // as the name supplied by the picker.
        HideOverTyped(textinputBubble, bubbleInstructionsText);
        HideOverTyped(textinputName, nameInstructionsText);
        HideOverTyped(textinputHometown, hometownInstructionsText);
        HideOverTyped(textinputAge, ageInstructionsText);

        if (shakeLeft > 0f && save_btn != null)
        {
            shakeLeft = Math.Max(0f, shakeLeft - Engine.Time.DeltaTime);
            // The phase falls from 21 radians to 0 over the 0.35 s. The factor 1.3 keeps the two
            // axes out of step, each swinging at most 5 units, and the last step writes the rest
            // position exactly.
            var phase = shakeLeft * 60f;
            save_btn.Object.LocalPosition = shakeLeft > 0f ? saveRest + new Vector3(MathF.Sin(phase) * 5f, MathF.Cos(phase * 1.3f) * 5f, 0f) : saveRest;
        }
    }

    protected override void OnDestroyed()
    {
        male_radioBtn?.Clicked -= MalePressed;
        female_radioBtn?.Clicked -= FemalePressed;
        other_radioBtn?.Clicked -= OtherPressed;
        profilePic_button?.Clicked -= PicturePressed;
        save_btn?.Clicked -= SavePressed;
        close_btn?.Clicked -= ClosePressed;
    }

    private static void Cap(UiTextInput? input, int max) => input?.MaxLength = max;

    private static void Mark(UiButton? button, bool on)
    {
        // Changes the first SpriteView found at or below the button, so the mark has to be that
        // one.
        if (button?.Object.GetInChildren<SpriteView>() is { } sprite)
        {
            sprite.Sprite = on ? SELECTION_PRESSED : SELECTION;
        }
    }

    private static void Placeholder(TextLabel? label, string text, bool error)
    {
        if (label == null)
        {
            return;
        }

        // Names, towns and statuses are player text, so markup in them is shown literally.
        label.RichText = false;
        label.Text = text;
        label.Color = error ? ErrorRed : PlaceholderColour;
        label.Object.SetActive(true);
    }

    /// <summary>
    /// Text, colour and visibility must all match: a hidden placeholder means the field has been
    /// typed in or is selected, and its old error no longer counts.
    /// </summary>
    private static bool IsError(TextLabel? label, string error) =>
        label != null && label.Object.ActiveSelf && label.Text == error && label.Color == ErrorRed;

    private static void ShowPlaceholderIfEmpty(UiTextInput? input, TextLabel? placeholder, UiTextInput selected)
    {
        if (input == null || placeholder == null)
        {
            return;
        }

        // The selected input loses its placeholder even while empty; the other empty ones get
        // theirs back, errors included.
        placeholder.Object.SetActive(!ReferenceEquals(input, selected) && input.Text.Length == 0);
    }

    // A placeholder never covers typed text.
    private static void HideOverTyped(UiTextInput? input, TextLabel? placeholder)
    {
        if (input is { Text.Length: > 0 } && placeholder is { Object.ActiveSelf: true })
        {
            placeholder.Object.SetActive(false);
        }
    }

    private UiTextInput? Selected() =>
        new[] { textinputBubble, textinputName, textinputHometown, textinputAge }.FirstOrDefault(input => input is { IsSelected: true });

    // Replaces the status, name and home town by their censored forms (the age is digits only).
    private void Censor(bool force)
    {
        if (!force && !shouldValidateProfanity)
        {
            return;
        }

        // Lowered before the lookup, so without a censor the pass counts as done and the texts
        // stay as typed.
        shouldValidateProfanity = false;
        // Qualified because plain Censor would mean this method.
        if (Social.Censor.Slot.ValueOrNull is not { } censor)
        {
            return;
        }

        foreach (var input in new[] { textinputBubble, textinputName, textinputHometown })
        {
            if (input is { Text.Length: > 0 } typed)
            {
                var clean = censor.CensorText(typed.Text);
                if (clean != typed.Text)
                {
                    typed.SetText(clean);
                }
            }
        }
    }

    // An empty input keeps the current value (its placeholder's text); a typed one is a change.
    private string TakeText(UiTextInput? input, TextLabel? placeholder, bool countsAsChange)
    {
        if (input == null)
        {
            return placeholder?.Text ?? string.Empty;
        }

        if (input.Text.Length == 0)
        {
            input.UnselectedBackground?.Get<Renderable>()?.Tint = ErrorRed;
            // Selecting a field hides its placeholder, and IsError ignores hidden ones, so it must
            // be shown before AllValid runs.
            placeholder?.Object.SetActive(true);
            return placeholder?.Text ?? string.Empty;
        }

        if (countsAsChange)
        {
            isInputChanged = true;
        }

        return input.Text;
    }

    /// <summary>
    /// Returns true when the text was refused. An empty input passes, since it stands for the
    /// unchanged value.
    /// </summary>
    private bool Check(UiTextInput? input, TextLabel? placeholder, Func<string, bool> rule, string error)
    {
        if (input == null || input.Text.Length == 0 || rule(input.Text))
        {
            return false;
        }

        Refuse(input, placeholder, error, clearsChange: true);
        return true;
    }

    /// <summary>
    /// Emptying the input makes its placeholder the field's value again, and that now holds the
    /// error. This is what keeps AllValid false until new text is typed.
    /// </summary>
    private void Refuse(UiTextInput input, TextLabel? placeholder, string error, bool clearsChange)
    {
        input.UnselectedBackground?.Get<Renderable>()?.Tint = ErrorRed;
        input.SetText(string.Empty);
        Placeholder(placeholder, error, true);
        if (clearsChange)
        {
            isInputChanged = false;
        }
    }

    /// <summary>
    /// Reads the errors back from the labels, so each text here must be the one passed to Refuse
    /// for that field.
    /// </summary>
    private bool AllValid() =>
        !IsError(bubbleInstructionsText, PlayerCardEditRules.INVALID_STATUS)
        && !IsError(hometownInstructionsText, PlayerCardEditRules.INVALID_HOMETOWN)
        && !IsError(nameInstructionsText, PlayerCardEditRules.INVALID_NAME)
        && !IsError(ageInstructionsText, PlayerCardEditRules.AGE_PLACEHOLDER);

    private void Shake() => shakeLeft = 0.35f;

    /// <summary>
    /// A live Screen on the same object that is not yet closing does the closing itself; otherwise
    /// the object is destroyed directly.
    /// </summary>
    private void Close()
    {
        closed = true;
        if (Object.Get<Screen>() is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    private void MalePressed(UiButton pressed) => SetGender("Male");

    private void FemalePressed(UiButton pressed) => SetGender("Female");

    private void OtherPressed(UiButton pressed) => SetGender("Other");

    private void PicturePressed(UiButton pressed) => OpenAvatarPicker();

    private void SavePressed(UiButton pressed) => Save();

    private void ClosePressed(UiButton pressed) => CloseWithoutSaving();
}
