/*
 * Lets the player pick a profile picture from a scrolling grid and reports the chosen id through
 * an event. On creation the screen hides the item template, then PopulateScroller copies it once
 * per id and gives each copy AvatarClicked as its tap handler. A tap selects the item at once or,
 * for id 0 without a Facebook login, starts a login whose picture callback selects the item later.
 * currentAvatar is the state these steps share: selecting moves it and saving reads it. Saving
 * does not write the id to the profile here; that is left to the subscribers of onAvatarSelected.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>One picture of the avatar picker: the stock portrait (or, for id 0, the Facebook photo) and its selection ring.</summary>
public sealed class AvatarPickingItem : Component
{
    /// <summary>
    /// Both values are sprite names looked up in the collection of the ring's view, so they must
    /// match names in that sheet.
    /// </summary>
    public const string SELECTED = "selected";
    public const string UNSELECTED = "unselected";

    public SpriteView? pic { get; set; }

    /// <summary>
    /// Handed to the social manager together with pic when the Facebook photo is to be shown; the
    /// built-in template creates it disabled.
    /// </summary>
    public Renderable? FBPic { get; set; }

    public UiButton? button { get; set; }

    /// <summary>The selection sprite.</summary>
    public SpriteView? selected { get; set; }

    /// <summary>The glow shown while selected.</summary>
    public SceneObject? glow { get; set; }

    /// <summary>
    /// Set by Construct from the grid index, so 0 is the Facebook photo.
    /// </summary>
    public int SpriteId { get; private set; }

    public bool IsSelected { get; private set; }

    public event Action<AvatarPickingItem>? OnSelected;

    /// <summary>
    /// Call this once per item: each call adds another handler, so a second call would make one tap
    /// run the action twice.
    /// </summary>
    public void Construct(int spriteId, int selectedSpriteId, Action<AvatarPickingItem> onSelectedAction)
    {
        SpriteId = spriteId;
        pic?.Sprite = SocialPlayerManager.AvatarSpriteName(spriteId);
        SelectedItem(spriteId == selectedSpriteId);
        // A missing manager yields null, which is not true, so item 0 then keeps the sprite named
        // above.
        if (spriteId == 0 && FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true)
        {
            SocialPlayerManager.Slot.ValueOrNull?.SetMyFBAvatarSprite(pic, FBPic);
        }

        OnSelected += onSelectedAction;
    }

    /// <summary>
    /// Changes this item alone; clearing the previously selected one is the job of SelectAvatar.
    /// </summary>
    public void SelectedItem(bool isSelected)
    {
        IsSelected = isSelected;
        selected?.Sprite = isSelected ? SELECTED : UNSELECTED;
        glow?.SetActive(isSelected);
    }

    /// <summary>A tap on the item.</summary>
    public void Press() => OnSelected?.Invoke(this);

    /// <summary>
    /// The button must be assigned before this runs, otherwise taps are not wired to the item.
    /// </summary>
    protected override void OnCreated() => button?.Clicked += Pressed;

    protected override void OnDestroyed() => button?.Clicked -= Pressed;

    private void Pressed(UiButton pressed) => Press();
}

/// <summary>
/// The avatar picker: a horizontally scrolling grid of the stock portraits (columns of 3) and the
/// Facebook photo as item 0. Choosing the photo while logged out connects Facebook first and
/// selects it once the photo arrives; saving hands the chosen id to the editor.
/// </summary>
public sealed class ChooseYourAvatarScreen : Component
{
    public const string TEMPLATE_NAME = "ChooseYourAvatarScreen";

    /// <summary>
    /// Set by Close and tested by both button handlers, so a second tap while the screen is going
    /// away raises no further event.
    /// </summary>
    private bool closed;

    /// <summary>The item template the grid copies (kept inactive).</summary>
    public SceneObject? avatarPickingItem { get; set; }

    /// <summary>The scroll area whose content holds the grid.</summary>
    public UiScrollArea? scrollableArea { get; set; }

    public UiButton? save_btn { get; set; }

    public UiButton? close_btn { get; set; }

    /// <summary>How many items the grid may hold (the pool's size).</summary>
    public int PoolCapacity { get; set; } = 48;

    public AvatarPickingItem? currentAvatar { get; private set; }

    public AvatarPickingItem? FBAvatar { get; private set; }

    public List<AvatarPickingItem> AvatarsInScroller { get; } = [];

    public event Action<int>? onAvatarSelected;

    public event Action<long>? connectToFBReward;

    public event Action? onFBNameReceived;

    /// <summary>Fills the grid with one item per sprite of the avatar collection, the profile's picture selected.</summary>
    public void PopulateAvatarsScroller()
    {
        var social = SocialPlayerManager.Slot.ValueOrNull;
        // Without a manager the id is -1, which matches no item, so the grid starts with nothing
        // selected.
        var selectedId = social?.Me.Profile_pic_id ?? -1;
        // The template's own picture collection decides the count; without one, the stock
        // portraits plus one for the Facebook photo at id 0 are used.
        var count = avatarPickingItem?.GetInChildren<AvatarPickingItem>()?.pic?.Collection?.Definitions.Count ?? SocialPlayerManager.STOCK_AVATARS + 1;
        PopulateScroller(count, selectedId);
    }

    public void AvatarClicked(AvatarPickingItem avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        // Tapping the selected picture again changes nothing, and for id 0 it also starts no
        // login.
        if (currentAvatar != null && avatar.SpriteId == currentAvatar.SpriteId)
        {
            return;
        }

        if (avatar.SpriteId == 0)
        {
            // Remembered before the login starts, because OnFbPicReceived gets no argument and
            // needs to know which item to fill.
            FBAvatar = avatar;
            if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() != true)
            {
                // The old selection stays in place while the login runs; if no picture arrives,
                // the player's earlier choice still stands.
                SocialPlayerManager.Slot.ValueOrNull?.requestFacebookLogin(FacebookLoginSource.SocialChooseYourAvatar, OnFbConnectSuccess, OnFbPicReceived, OnFbNameReceived, null);
                return;
            }
        }

        SelectAvatar(avatar);
    }

    public void SelectAvatar(AvatarPickingItem avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        avatar.SelectedItem(true);
        // Without this check, selecting the current item again would switch its ring on and then
        // straight off.
        if (!ReferenceEquals(currentAvatar, avatar))
        {
            currentAvatar?.SelectedItem(false);
        }

        currentAvatar = avatar;
    }

    public void OnFbConnectSuccess(long reward) => connectToFBReward?.Invoke(reward);

    public void OnFbNameReceived() => onFBNameReceived?.Invoke();

    public void OnFbPicReceived()
    {
        // Stays null until item 0 has been tapped, so a picture arriving before that is ignored.
        if (FBAvatar == null)
        {
            return;
        }

        if (SocialPlayerManager.Slot.ValueOrNull is { } social)
        {
            social.SetAvatarSprite(social.Me, FBAvatar.pic, FBAvatar.FBPic);
        }

        SelectAvatar(FBAvatar);
    }

    /// <summary>Hands the chosen id (0: the Facebook photo) to the editor and closes.</summary>
    public void OnSaveButtonClicked()
    {
        if (closed)
        {
            return;
        }

        // With nothing selected, saving just closes the screen. The event is raised before Close,
        // so subscribers run before the teardown starts.
        if (currentAvatar != null)
        {
            onAvatarSelected?.Invoke(currentAvatar.SpriteId);
        }

        Close();
    }

    public void OnCloseButtonClicked()
    {
        if (!closed)
        {
            Close();
        }
    }

    protected override void OnCreated()
    {
        // The template sits in the grid itself and would show as an extra picture; each copy is
        // switched on separately.
        avatarPickingItem?.SetActive(false);
        PopulateAvatarsScroller();
        save_btn?.Clicked += SavePressed;
        close_btn?.Clicked += ClosePressed;
    }

    protected override void OnDestroyed()
    {
        save_btn?.Clicked -= SavePressed;
        close_btn?.Clicked -= ClosePressed;
    }

    private void PopulateScroller(int count, int selectedId)
    {
        if (avatarPickingItem == null || scrollableArea?.Content is not { } content)
        {
            LogManager.sharedManager.LogError("ChooseYourAvatarScreen - the template has no item or no grid");
            return;
        }

        // The width grows with the number of columns, while the height stays that of the viewport.
        scrollableArea.ContentSize = new Vector2(AvatarPickerGrid.ContentLength(count), scrollableArea.ViewportSize.Y);
        for (var id = 0; id < count; id++)
        {
            // With the default capacity of 48, a count of 60 builds ids 0 to 47, logs and stops.
            if (AvatarsInScroller.Count >= PoolCapacity)
            {
                LogManager.sharedManager.LogError("error: avatarObject is null! avatars pool has reached its max capacity limit");
                break;
            }

            // Copies go beside the template, so the grid positions are relative to the template's
            // parent; the content is the fallback.
            var itemObject = Engine.Instantiate(avatarPickingItem, avatarPickingItem.Parent ?? content);
            itemObject.SetActive(true);
            var (x, y) = AvatarPickerGrid.Position(id);
            itemObject.LocalPosition = new Vector3(x, y, 0f);
            // The component may sit on the copy's root or on a child. A copy without one is
            // removed, leaving its cell empty.
            if ((itemObject.Get<AvatarPickingItem>() ?? itemObject.GetInChildren<AvatarPickingItem>()) is not { } item)
            {
                itemObject.Destroy();
                continue;
            }

            item.Construct(id, selectedId, AvatarClicked);
            // Recorded so that the first tap on another picture can clear this item's ring.
            if (id == selectedId)
            {
                currentAvatar = item;
            }

            AvatarsInScroller.Add(item);
        }
    }

    private void Close()
    {
        closed = true;
        // A live screen closes through its own Close; with no screen, or one already closing, the
        // object is destroyed directly.
        if (Object.Get<Screen>() is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    private void SavePressed(UiButton pressed) => OnSaveButtonClicked();

    private void ClosePressed(UiButton pressed) => OnCloseButtonClicked();
}
