/*
 * Lets the player add a machine to the favourites or remove it, and tells the caller the outcome
 * only on closing. SetupScreen stores the two callbacks and picks the first dialog; the add and
 * remove presses then only change flags, text and dialog. The close, OK and back buttons all meet
 * in onCloseScreen, which leads to Report, and that calls at most one callback.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The add/remove favourite popup of a Yaltor tile. Add and remove swap the two dialogs and say
/// what happened; closing reports the last choice, or nothing when neither was pressed.
/// </summary>
public sealed class YaltorSlotsLobbyFavoritesScreen : Component, IBackButtonListener
{
    public const string MACHINE_ADDED_TEXT = "MACHINE ADDED TO FAVORITES";
    public const string MACHINE_REMOVED_TEXT = "MACHINE REMOVED FROM FAVORITES";

    private Action? onAdded;
    private Action? onRemoved;
    private bool hooked;

    public UiButton? closeButton { get; set; }

    public UiButton? okButton { get; set; }

    public UiButton? addButton { get; set; }

    public UiButton? removeButton { get; set; }

    public SpriteView? m_BannerSprite { get; set; }

    public TextLabel? dialogText { get; set; }

    public SceneObject? addDialog { get; set; }

    public SceneObject? removeDialog { get; set; }

    public Screen? m_Screen { get; private set; }

    /// <summary>
    /// Has a meaning only while m_isButtonToggled is true; it starts false even for a machine that
    /// is already a favourite.
    /// </summary>
    public bool m_isAddedToFavorites { get; private set; }

    public bool m_isButtonToggled { get; private set; }

    public void SetupScreen(string machineName, bool isMachineFavorite, Action? onMachineAdded, Action? onMachineRemoved)
    {
        if (m_BannerSprite != null)
        {
            // The machine named as the trail's lobby tag uses a sprite with another suffix, and
            // its banner is shifted to suit.
            if (machineName == GameConfig.data?.TRAIL_CONFIGURATION?.LobbyTag)
            {
                m_BannerSprite.Sprite = machineName + "_short_theme";
                m_BannerSprite.Object.LocalPosition += new System.Numerics.Vector3(-5.5f, 25f, 0f);
            }
            else
            {
                m_BannerSprite.Sprite = machineName + "_theme";
            }
        }

        SetDialogStatus(!isMachineFavorite);
        onAdded = onMachineAdded;
        onRemoved = onMachineRemoved;
        // The handlers are added once, so a further SetupScreen call only replaces the callbacks,
        // which Report reads when it runs.
        if (!hooked)
        {
            hooked = true;
            addButton?.Clicked += _ => onAddMachine();
            removeButton?.Clicked += _ => onRemoveMachine();
            closeButton?.Clicked += _ => onCloseScreen();
            okButton?.Clicked += _ => onCloseScreen();
        }
    }

    /// <summary>Shows the add dialog when <paramref name="shouldAdd"/>, else the remove dialog.</summary>
    public void SetDialogStatus(bool shouldAdd)
    {
        addDialog?.SetActive(shouldAdd);
        removeDialog?.SetActive(!shouldAdd);
    }

    public void onAddMachine()
    {
        m_isAddedToFavorites = true;
        m_isButtonToggled = true;
        dialogText?.Text = MACHINE_ADDED_TEXT;
        // Offers the opposite action next, so the player can take the choice back before closing.
        SetDialogStatus(false);
    }

    public void onRemoveMachine()
    {
        m_isAddedToFavorites = false;
        m_isButtonToggled = true;
        dialogText?.Text = MACHINE_REMOVED_TEXT;
        SetDialogStatus(true);
    }

    public void onCloseScreen()
    {
        // Without a Screen the report is made directly, before the whole root object is destroyed;
        // otherwise Report is handed to the screen's Close.
        if (m_Screen == null)
        {
            Report();
            Object.Root.Destroy();
            return;
        }

        m_Screen.Close(Report);
    }

    public void onBackButtonPress() => onCloseScreen();

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>() ?? Object.GetInParents<Screen>();
        dialogText?.Text = string.Empty;
        ScreenManager.Slot.ValueOrNull?.addBackButtonListener(this);
    }

    protected override void OnDestroyed() => ScreenManager.Slot.ValueOrNull?.removeBackButtonListener(this);

    private void Report()
    {
        // The last press decides: add followed by remove calls only onRemoved, even if the machine
        // was no favourite at the start.
        if (!m_isButtonToggled)
        {
            return;
        }

        if (m_isAddedToFavorites)
        {
            onAdded?.Invoke();
        }
        else
        {
            onRemoved?.Invoke();
        }
    }
}
