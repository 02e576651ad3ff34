/*
 * Adds the Durmast pieces to the object tree of an existing MachineGUI. WinBox disables the win
 * box components already there and adds two text lines with a component that drives them. Menu
 * builds a clipped panel of icon buttons, wires them into a DurmastSlotsSettingsDropDownMenu and
 * adds that to the HUD's root object. The pictures are asked for by the names that
 * DurmastMachineArt bakes.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using static Frelvik.Game.Skins.Durmast.Machines.DurmastMachineArt;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>The Durmast dressing of a machine HUD: its win box with the alternating machine line, and the settings drop-down on the HUD's settings button.</summary>
internal static class DurmastHudTemplate
{
    /// <summary>
    /// Base of the menu's layers: the background catcher is at 139, the panel at 140, entries at
    /// 141, icons at 142, the badge at 143 and its count at 144.
    /// </summary>
    private const int MenuOrder = 140;

    /// <summary>The win box takes the HUD's win label; the product's box is switched off and its caption gives way to the two lines.</summary>
    public static void WinBox(MachineGUI hud)
    {
        // the box the HUD's skin gave its win box component, else the win label's own frame
        var box = hud.winBoxComponentObject ?? hud.winLabelObject?.Parent;
        if (box is null || box.FindChild("DurmastWinBox") != null)
        {
            return;
        }

        // The old components are disabled, not removed; the second OfType is there because Enabled
        // is set through Component.
        foreach (var other in box.Components.OfType<IMachineGUIWinBoxComponent>().OfType<Component>())
        {
            other.Enabled = false;
        }

        box.FindChild("Caption")?.SetActive(false);
        var holder = new SceneObject("DurmastWinBox", box) { SortingOrder = 14 };
        // Both lines share one position, so they start with opposite alphas, 1 and 0, to keep only
        // one of them visible.
        var one = Line(holder, "MachineLine", 1f);
        var two = Line(holder, "Slogan", 0f);
        holder.Add(new DurmastSlotsMachineGUIWinBoxComponent { movingTextComponentOne = one, movingTextComponentTwo = two });
        hud.winBoxComponentObject = holder;
    }

    /// <summary>The drop-down hangs under the HUD's settings button, which it takes over.</summary>
    public static void Menu(Engine engine, MachineGUI hud, Vector3 anchorAt)
    {
        var root = hud.Object;
        // The component on the root marks a HUD that already has its menu, so a second call builds
        // nothing.
        if (root.Get<DurmastSlotsSettingsDropDownMenu>() != null)
        {
            return;
        }

        var anchor = new SceneObject("DurmastSettingsMenu", root) { LocalPosition = anchorAt, SortingOrder = MenuOrder };
        // A large tap area behind the menu, one layer below it so that it does not cover the
        // entries.
        var catcher = new SceneObject("BackgroundCloseButton", anchor) { LocalPosition = new Vector3(-860f, -430f, 2f), SortingOrder = MenuOrder - 1 };
        catcher.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var background = catcher.Add(new UiButton());
        // The clip sits on the wrapper's parent, so the window stays still when the wrapper
        // changes position inside it.
        var clip = new SceneObject("MenuClip", anchor) { SortingOrder = MenuOrder, LocalClip = new ClipRect(new Vector2(-80f, -720f), new Vector2(100f, 40f)) };
        var wrapper = new SceneObject("MenuWrapper", clip) { LocalPosition = DurmastSlotsSettingsDropDownMenu.ClosedPosition, SortingOrder = MenuOrder };
        // The centre is at -(660 / 2) + 40 = -290, so the panel runs from 40 down to -620.
        DurmastMachineKit.Sprite(wrapper, "Back", MENU_BACK, MenuSize, new Vector3(0f, -(MenuSize.Y / 2f) + 40f, 0f), MenuOrder);
        var icons = new Dictionary<string, SpriteView>();
        // Builds one button with its icon and files the icon under the button's name. Entries are
        // 104 apart and 96 high, which leaves gaps of 8: index 0 is at -20 and index 5 at -540.
        UiButton Entry(string name, string icon, int index)
        {
            var button = DurmastMachineKit.SpriteButton(wrapper, name, MENU_ENTRY, EntrySize, new Vector3(0f, -20f - (index * 104f), 0f), MenuOrder + 1);
            icons[name] = DurmastMachineKit.Sprite(button.Object, "Icon", icon, EntrySize, Vector3.Zero, MenuOrder + 2);
            return button;
        }

        var menu = new DurmastSlotsSettingsDropDownMenu
        {
            settingsButton = hud.settingsButton,
            backgroundCloseButton = background,
            muteToggleButton = Entry("MuteButton", DurmastSlotsSettingsDropDownMenu.SOUND_ON, 0),
            faceBookButton = Entry("FacebookButton", DurmastSlotsSettingsDropDownMenu.LOG_IN_FB, 1),
            fanPageButton = Entry("FanPageButton", FAN_PAGE, 2),
            settingsScreenButton = Entry("SettingsScreenButton", SETTINGS, 3),
            contactUsButton = Entry("ContactUsButton", CONTACT, 4),
            inboxButton = Entry("InboxButton", INBOX, 5),
            menuWrapper = wrapper,
            shouldOverrideSettingsButton = hud.settingsButton != null,
            m_SettingsOpenSoundEffect = DurmastMachineKit.Clip(engine, DurmastMachineKit.MENU_OPEN),
            m_SettingsCloseSoundEffect = DurmastMachineKit.Clip(engine, DurmastMachineKit.MENU_CLOSE),
        };
        // Has to follow the initializer, whose Entry calls fill the dictionary; the keys must
        // match the names given there.
        menu.muteIcon = icons["MuteButton"];
        menu.faceBookIcon = icons["FacebookButton"];
        // A child of the inbox button, so it moves and hides with it.
        var badge = new SceneObject("InboxMessageHolder", menu.inboxButton.Object) { LocalPosition = new Vector3(32f, 32f, -1f), SortingOrder = MenuOrder + 3 };
        DurmastMachineKit.Sprite(badge, "Badge", BADGE, new Vector2(40f, 40f), Vector3.Zero, MenuOrder + 3);
        menu.inboxMessageText = SceneArt.Label(badge, "Count", "0", 22f, Color.White, Vector3.Zero, MenuOrder + 4);
        menu.inboxMessageHolder = badge;
        // Hidden from the start, since the count begins at 0.
        badge.SetActive(false);
        // Without a sprite under the settings button, settingsButtonGraphics stays unset.
        if (hud.settingsButton?.Object.GetInChildren<SpriteView>(includeInactive: true) is { } gear)
        {
            var animation = gear.Object.Add(new SpriteAnimation { Target = gear });
            // Both clips have the gear's own sprite as their single frame, so playing either one
            // leaves the picture as it is.
            animation.Clips.Add(new SpriteClip(DurmastSlotsSettingsDropDownMenu.FORWARD_CLIP, [gear.Sprite], 12f, loop: false));
            animation.Clips.Add(new SpriteClip(DurmastSlotsSettingsDropDownMenu.BACKWARD_CLIP, [gear.Sprite], 12f, loop: false));
            menu.settingsButtonGraphics = animation;
        }

        // Added last, when the buttons, icons and badge are all in place.
        root.Add(menu);
    }

    private static TextLabel Line(SceneObject holder, string name, float alpha)
    {
        var label = SceneArt.Label(holder, name, string.Empty, 18f, Gold.WithAlpha(alpha), new Vector3(0f, 34f, 0f), 14);
        label.OutlineWidth = 2f;
        label.OutlineColor = DeepRoyal;
        return label;
    }
}
