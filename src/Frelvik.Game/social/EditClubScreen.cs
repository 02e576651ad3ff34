using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using System.Numerics;

namespace Frelvik.Game.Social;

/// <summary>
/// The window in which a player opens a club, or, as its owner, edits the club's name, motto,
/// privacy and picture. It checks the inputs (<see cref="IsValidClubText"/>), filters profanity when
/// an input loses focus, asks the server whether the club may be opened ("CHECK_OPEN"), shows the price
/// popup, opens the club ("OPEN") or saves the edit ("MODIFY"). The clubs service takes the price and
/// pays the first-opening reward when the "OPEN" reply arrives; this screen only tells its opener the
/// amounts to show (<see cref="onUpdateFields"/>: the price once per opening, else 0;
/// <see cref="FirstClubOpenReward"/>). Loop thread only.
/// </summary>
public sealed partial class EditClubScreen : Component, IEditClubScreen
{
    public const string TEMPLATE_NAME = SocialClubManager.EDIT_CLUB_SCREEN;
    public const string INVALID_CLUB_NAME_INSTRUCTION = "Invalid Club Name";
    public const string INVALID_CLUB_MOTO_INSTRUCTION = "Invalid Club Moto";
    public const string PUBLIC = "Public";
    public const string PRIVATE = "Private";
    public const string CHECK_SUCCESS = "success";
    public const string CHECK_NAME_TAKEN = "club name already exist";
    public const string CHECK_24_HOURS = "owner was a club member in the last 24 hours";
    public const string CREATE_SPRITE = "CREATE_btn";
    public const string SAVE_SPRITE = "save_btn";
    public const string SELECTION_SPRITE = "selection";
    public const string SELECTION_PRESS_SPRITE = "selection_press";

    /// <summary>Seconds the loading overlay waits for the server's check.</summary>
    public const float CHECK_TIMEOUT = 20f;

    /// <summary>The longest name and motto the server keeps (the template's inputs hold no more).</summary>
    public const int NAME_MAX_LENGTH = 20;
    public const int MOTO_MAX_LENGTH = 60;

    private const string AllowedMarks = "@.,!?-:'&#%";
    private static readonly Color ErrorColor = new(0.93f, 0.16f, 0.2f, 1f);
    private static readonly Color InstructionColor = SocialArt.Lilac;

    public UiTextInput? textinputClubName { get; set; }

    public UiTextInput? textinputClubMoto { get; set; }

    /// <summary>The pieces the inputs show while not selected; their colour marks errors.</summary>
    public Renderable? clubNameUnselectedState { get; set; }

    public Renderable? clubMotoUnselectedState { get; set; }

    public SceneObject? ClubNameInstructions { get; set; }

    public SceneObject? ClubMotoInstructions { get; set; }

    public TextLabel? ClubNameInstructionsText { get; set; }

    public TextLabel? ClubMotoInstructionsText { get; set; }

    public UiButton? public_radioBtn { get; set; }

    public UiButton? private_radioBtn { get; set; }

    public SpriteView? public_radioSprite { get; set; }

    public SpriteView? private_radioSprite { get; set; }

    public SceneObject? NotEnoughCoins { get; set; }

    public SceneObject? NameAlreadyTaken { get; set; }

    public UiButton? save_btn { get; set; }

    public SpriteView? save_btn_sprite { get; set; }

    public TextLabel? save_btn_text { get; set; }

    /// <summary>The word on the save button: "CREATE", or "SAVE" in edit mode.</summary>
    public TextLabel? save_btn_caption { get; set; }

    public UiButton? close_btn { get; set; }

    /// <summary>The club picture grid (rows of three, 125 apart) the player picks the club's picture from.</summary>
    public FVSocialClubAvatarsScroller? clubAvatarsScroller { get; set; }

    /// <summary>The records the balance check reads; the clubs service's player when not given.</summary>
    public IPlayer? player { get; set; }

    public string selectedPrivacy { get; private set; } = PUBLIC;

    public SocialClub m_Club { get; private set; } = new();

    public bool isCreate { get; private set; }

    public bool isInputChanged { get; private set; }

    public string outClubName { get; private set; } = string.Empty;

    public string outClubMoto { get; private set; } = string.Empty;

    public bool isInputOk { get; private set; } = true;

    public ClubAvatarPickingItem? currentClubAvatar { get; private set; }

    /// <summary>The grid's pictures, in id order.</summary>
    public IReadOnlyList<ClubAvatarPickingItem> clubAvatars => clubAvatarsScroller?.SocialClubsInScroller ?? [];

    public int startPicId { get; private set; }

    public bool shouldPay { get; private set; }

    public bool shouldValidateProfanity { get; private set; }

    public SceneObject? parent { get; private set; }

    public ISocialClubGenericPopup? popup { get; private set; }

    /// <summary>Told the amount the opener shows leaving the balance: the opening's price, or 0.</summary>
    public event Action<long>? onUpdateFields;

    /// <summary>Told the first-opening reward and what to run when its coins have flown.</summary>
    public event Action<long, Action?>? FirstClubOpenReward;

    public event Action? onCloseScreen;

    private SocialClubManager? clubs;
    private bool closed;
    private Motion? shake;

    /// <summary>
    /// Whether <paramref name="text"/> may be a club's name or motto: at least 2 characters, each an
    /// ASCII letter or digit, white space, or one of @ . , ! ? - : ' &amp; # %.
    /// </summary>
    public static bool IsValidClubText(string? text) =>
        text is { Length: >= 2 } && text.All(c => char.IsAsciiLetterOrDigit(c) || char.IsWhiteSpace(c) || AllowedMarks.Contains(c, StringComparison.Ordinal));

    public void Construct(bool isClubCreate)
    {
        isCreate = isClubCreate;
        clubs = SocialClubManager.Slot.ValueOrNull;
        parent = Object.Parent;
        m_Club = new SocialClub();
        textinputClubName?.MaxLength = NAME_MAX_LENGTH;
        textinputClubMoto?.MaxLength = MOTO_MAX_LENGTH;
        if (isCreate)
        {
            ConstructCreate();
        }
        else
        {
            ConstructEdit();
        }

        FillClubAvatars(isCreate ? 0 : m_Club.club_image_id);
        public_radioBtn?.Clicked += PublicPressed;
        private_radioBtn?.Clicked += PrivatePressed;
        save_btn?.Clicked += SavePressed;
        close_btn?.Clicked += ClosePressed;
    }

    private void ConstructCreate()
    {
        var price = SocialClubManager.OPEN_CLUB_PRICE;
        save_btn_sprite?.Sprite = CREATE_SPRITE;
        save_btn_caption?.Text = "CREATE";
        if (save_btn_text != null)
        {
            save_btn_text.Text = price.ToString("N0", CultureInfo.InvariantCulture) + " coins";
            save_btn_text.Object.SetActive(true);
        }

        NotEnoughCoins?.SetActive(false);
        var balance = (player ?? SocialPlayerManager.Slot.ValueOrNull?.Player)?.getBalance() ?? 0;
        if (balance < price)
        {
            if (save_btn != null)
            {
                SocialArt.SetButtonEnabled(save_btn, false);
            }

            NotEnoughCoins?.SetActive(true);
            FVSocialReporter.Instance.rep_CLUB_CREATE_CHECK_BLOCKED(SocialReport.NotEnoughCoins);
        }
    }

    private void ConstructEdit()
    {
        if (SocialPlayerManager.Slot.ValueOrNull?.Me.SocialClub is { } own)
        {
            m_Club = own;
        }
        else
        {
            LogManager.sharedManager.LogError("EditClubScreen - the player has no club to edit; the screen edits an empty one");
        }

        ShowInstruction(ClubNameInstructions, ClubNameInstructionsText, m_Club.club_name ?? string.Empty, InstructionColor);
        ShowInstruction(ClubMotoInstructions, ClubMotoInstructionsText, m_Club.club_description ?? string.Empty, InstructionColor);
        SetPrivacy(m_Club.is_private ? PRIVATE : PUBLIC);
        isInputChanged = false;
        startPicId = m_Club.club_image_id;
        save_btn_sprite?.Sprite = SAVE_SPRITE;
        if (save_btn_caption != null)
        {
            save_btn_caption.Text = "SAVE";
            save_btn_caption.Object.LocalPosition = Vector3.Zero;
        }
        save_btn_text?.Object.SetActive(false);
        NotEnoughCoins?.SetActive(false);
    }

    // One grid item per club picture, the selected one made current.
    private void FillClubAvatars(int selectedId)
    {
        var count = clubAvatarsScroller?.clubAvatarPrefab?.Get<ClubAvatarPickingItem>()?.pic?.Collection?.Definitions.Count ?? 0;
        if (clubAvatarsScroller == null || count == 0)
        {
            LogManager.sharedManager.LogError("EditClubScreen - no club pictures to choose from");
            return;
        }

        clubAvatarsScroller.PopulateScroller(count, selectedId, out var selected, ClubAvatarClicked);
        currentClubAvatar = selected;
    }

    protected override void OnUpdate()
    {
        if (textinputClubName?.IsSelected == true)
        {
            shouldValidateProfanity = true;
            clubNameUnselectedState?.Tint = Color.Black;
            if (textinputClubMoto?.Text.Length == 0)
            {
                ClubMotoInstructions?.SetActive(true);
            }

            ClubNameInstructions?.SetActive(false);
            NameAlreadyTaken?.SetActive(false);
        }
        else if (textinputClubMoto?.IsSelected == true)
        {
            shouldValidateProfanity = true;
            clubMotoUnselectedState?.Tint = Color.Black;
            if (textinputClubName?.Text.Length == 0)
            {
                ClubNameInstructions?.SetActive(true);
            }

            ClubMotoInstructions?.SetActive(false);
        }
        else if (shouldValidateProfanity)
        {
            if (Censor.Slot.ValueOrNull is { } censor)
            {
                textinputClubName?.SetText(censor.CensorText(textinputClubName.Text));
                textinputClubMoto?.SetText(censor.CensorText(textinputClubMoto.Text));
            }

            shouldValidateProfanity = false;
        }
    }

    /// <summary>Marks <paramref name="privacy"/>'s button chosen and the other not; either press counts as a change.</summary>
    public void SetPrivacy(string privacy)
    {
        var isPrivate = privacy == PRIVATE;
        private_radioSprite?.Sprite = isPrivate ? SELECTION_PRESS_SPRITE : SELECTION_SPRITE;
        public_radioSprite?.Sprite = isPrivate ? SELECTION_SPRITE : SELECTION_PRESS_SPRITE;
        selectedPrivacy = isPrivate ? PRIVATE : PUBLIC;
        isInputChanged = true;
    }

    /// <summary>Makes <paramref name="clubAvatar"/> the chosen picture; a change only when it is not the starting one.</summary>
    public void ClubAvatarClicked(ClubAvatarPickingItem clubAvatar)
    {
        ArgumentNullException.ThrowIfNull(clubAvatar);
        if (currentClubAvatar != null && currentClubAvatar.SpriteId == clubAvatar.SpriteId)
        {
            return;
        }

        clubAvatar.SelectedItem(true);
        currentClubAvatar?.SelectedItem(false);
        currentClubAvatar = clubAvatar;
        isInputChanged = clubAvatar.SpriteId != startPicId;
    }

    /// <summary>The save (create) press: checks the inputs, then asks the server.</summary>
    public void OnSaveButtonClicked()
    {
        isInputOk = true;
        outClubName = textinputClubName?.Text ?? string.Empty;
        outClubMoto = textinputClubMoto?.Text ?? string.Empty;
        var nameValid = CheckInput(textinputClubName, clubNameUnselectedState, ClubNameInstructions, ClubNameInstructionsText, INVALID_CLUB_NAME_INSTRUCTION, v => outClubName = v);
        var motoValid = CheckInput(textinputClubMoto, clubMotoUnselectedState, ClubMotoInstructions, ClubMotoInstructionsText, INVALID_CLUB_MOTO_INSTRUCTION, v => outClubMoto = v);
        if (!isInputOk || ShowsInvalid(ClubNameInstructions, ClubNameInstructionsText) || ShowsInvalid(ClubMotoInstructions, ClubMotoInstructionsText))
        {
            ShakeSave();
            return;
        }

        if (isCreate && !(nameValid && motoValid))
        {
            return;
        }

        if (!isCreate && !isInputChanged)
        {
            OnCloseButtonClicked();
            return;
        }

        m_Club.club_name = outClubName;
        m_Club.club_description = outClubMoto;
        m_Club.is_private = selectedPrivacy == PRIVATE;
        m_Club.club_image_id = currentClubAvatar?.SpriteId ?? m_Club.club_image_id;
        SocialLoading.Slot.ValueOrNull?.startLoading(CHECK_TIMEOUT, "Check...", null);
        FVSocialReporter.Instance.rep_CLUB_CREATE_BUTTON_CLICKED(SocialReport.CreateClub);
        if (clubs == null)
        {
            LogManager.sharedManager.LogError("EditClubScreen - no clubs service; the check is not sent");
            return;
        }

        clubs.CheckOpenClub_ServerRequest(m_Club, OnCheckOpenResponse);
    }

    // A valid input counts as a change; an invalid one is marked, emptied and its line shown (edit mode falls back to the current value).
    private bool CheckInput(UiTextInput? input, Renderable? unselected, SceneObject? instructions, TextLabel? instructionsText, string invalidText, Action<string> setOut)
    {
        var text = input?.Text ?? string.Empty;
        if (IsValidClubText(text))
        {
            isInputChanged = true;
            return true;
        }

        unselected?.Tint = ErrorColor;
        var wasEmpty = text.Length == 0;
        if (isCreate)
        {
            isInputOk = false;
            instructionsText?.Color = ErrorColor;
        }
        else
        {
            setOut(instructionsText?.Text ?? string.Empty);
            isInputOk = wasEmpty;
            if (!wasEmpty)
            {
                instructionsText?.Color = ErrorColor;
            }
        }

        if (instructions?.ActiveSelf != true && instructionsText != null)
        {
            instructionsText.Text = invalidText;
        }

        input?.SetText(string.Empty);
        instructions?.SetActive(true);
        return false;
    }

    private static bool ShowsInvalid(SceneObject? instructions, TextLabel? text) =>
        instructions?.ActiveSelf == true && text?.Text is INVALID_CLUB_NAME_INSTRUCTION or INVALID_CLUB_MOTO_INSTRUCTION;

    private void ShakeSave()
    {
        shake?.CompleteNow();
        if (save_btn?.Object is { IsAlive: true } target)
        {
            shake = new Tween(target, 0.35f).Add(new ShakeProperty(new Vector3(5f, 5f, 0f)));
            shake.Play();
        }
    }

    /// <summary>The server's answer to the check.</summary>
    public void OnCheckOpenResponse(string? status)
    {
        if (closed)
        {
            return;
        }

        if (status == CHECK_NAME_TAKEN)
        {
            FVSocialReporter.Instance.rep_CLUB_CREATE_CHECK_BLOCKED(SocialReport.NameTaken);
            SocialLoading.Slot.ValueOrNull?.stopLoading();
            clubNameUnselectedState?.Tint = ErrorColor;
            ShowInstruction(ClubNameInstructions, ClubNameInstructionsText, INVALID_CLUB_NAME_INSTRUCTION, ErrorColor);
            textinputClubName?.SetText(string.Empty);
            isInputOk = false;
            isInputChanged = false;
            NameAlreadyTaken?.SetActive(true);
            return;
        }

        if (!isCreate)
        {
            clubs?.ModifyClub_ServerRequest(m_Club, OnModifySuccess);
            return;
        }

        SocialLoading.Slot.ValueOrNull?.stopLoading();
        if (status == CHECK_SUCCESS)
        {
            if (save_btn != null)
            {
                save_btn.Enabled = false;
            }

            popup = clubs?.ShowSocialClubGenericPopupScreen(SocialClubGenericPopupType.OPEN_CLUB_COST, OnCreate, OnCloseButtonClicked, parent);
        }
        else if (status == CHECK_24_HOURS)
        {
            FVSocialReporter.Instance.rep_CLUB_CREATE_CHECK_BLOCKED(SocialReport._24H);
            popup = clubs?.ShowSocialClubGenericPopupScreen(SocialClubGenericPopupType.OPEN_CLUB_24_HOURS, OnCloseButtonClicked, null, parent);
        }
    }

    /// <summary>The price popup's green press: opens the club.</summary>
    public void OnCreate() => clubs?.OpenClub_ServerRequest(m_Club, OnOpenResponse);

    /// <summary>The opening's reply (only on success), with the first-opening mark ("1": first).</summary>
    public void OnOpenResponse(string? is_first_open_club)
    {
        if (closed)
        {
            return;
        }

        FVSocialReporter.Instance.rep_CLUB_CREATE_SUCCESS();
        if (is_first_open_club == "1")
        {
            popup = clubs?.ShowSocialClubGenericPopupScreen(SocialClubGenericPopupType.FIRST_OPEN_CLUB_REWARD, OnFirstOpenRewardCollected, null, parent);
            if (popup != null)
            {
                return;
            }

            LogManager.sharedManager.LogError("EditClubScreen - the first-opening reward popup did not open; the reward is shown at once");
            OnFirstOpenRewardCollected();
            return;
        }

        shouldPay = true;
        OnCloseButtonClicked();
    }

    /// <summary>The reward popup's press: shows the price once, then the reward's flight, then closes.</summary>
    public void OnFirstOpenRewardCollected()
    {
        onUpdateFields?.Invoke(SocialClubManager.OPEN_CLUB_PRICE);
        shouldPay = false;
        var reward = FirstClubOpenReward;
        if (reward == null)
        {
            OnCloseButtonClicked();
            return;
        }

        reward(SocialClubManager.FIRST_OPEN_CLUB_REWARD, OnCloseButtonClicked);
    }

    /// <summary>The edit's save reply (only on success).</summary>
    public void OnModifySuccess(string? status)
    {
        SocialLoading.Slot.ValueOrNull?.stopLoading();
        shouldPay = false;
        OnCloseButtonClicked();
    }

    /// <summary>Closes the screen (once), telling the amount to show: the price after an opening, else 0.</summary>
    public void OnCloseButtonClicked()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        Unhook();
        onUpdateFields?.Invoke(shouldPay ? SocialClubManager.OPEN_CLUB_PRICE : 0);
        shouldPay = false;
        var closedScreen = onCloseScreen;
        onCloseScreen = null;
        closedScreen?.Invoke();
        if (Object.Get<Screen>() is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else if (Object.Get<Screen>() == null && Object.IsAlive)
        {
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        Unhook();
        if (!closed)
        {
            closed = true;
            var closedScreen = onCloseScreen;
            onCloseScreen = null;
            closedScreen?.Invoke();
        }
    }

    private void Unhook()
    {
        public_radioBtn?.Clicked -= PublicPressed;
        private_radioBtn?.Clicked -= PrivatePressed;
        save_btn?.Clicked -= SavePressed;
        close_btn?.Clicked -= ClosePressed;
    }

    private static void ShowInstruction(SceneObject? instructions, TextLabel? text, string value, Color color)
    {
        instructions?.SetActive(true);
        if (text != null)
        {
            text.Text = value;
            text.Color = color;
        }
    }

    private void PublicPressed(UiButton pressed)
    {
        if (public_radioSprite?.Object.Name != SELECTION_PRESS_SPRITE)
        {
            SetPrivacy(PUBLIC);
        }
    }

    private void PrivatePressed(UiButton pressed)
    {
        if (private_radioSprite?.Object.Name != SELECTION_PRESS_SPRITE)
        {
            SetPrivacy(PRIVATE);
        }
    }

    private void SavePressed(UiButton pressed) => OnSaveButtonClicked();

    private void ClosePressed(UiButton pressed) => OnCloseButtonClicked();
}
