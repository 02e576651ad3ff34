using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Helpers;

/// <summary>The helpers of <see cref="Tools"/> that switch buttons on and off.</summary>
public static class ToolsButtons
{
    extension(Tools)
    {
        /// <summary>The button stops reacting and looks disabled; nothing for a missing button.</summary>
        public static void disableButton(UiButton? targetButton, string? disabledSpriteName)
        {
            if (targetButton == null)
            {
                return;
            }

            targetButton.Enabled = false;
            showAsDisabled(targetButton, disabledSpriteName);
        }

        /// <summary>The button reacts again, shows the sprite and its texts fully opaque.</summary>
        public static void enableButton(UiButton? targetButton, string enabledSpriteName)
        {
            if (targetButton == null)
            {
                return;
            }

            targetButton.Enabled = true;
            replaceSprite(targetButton, enabledSpriteName);
            SetTextAlpha(targetButton, 1f);
        }

        /// <summary>The look of a disabled button (texts at half alpha, the disabled sprite when named) without disabling it.</summary>
        public static void showAsDisabled(UiButton? targetButton, string? disabledSpriteName)
        {
            if (targetButton == null)
            {
                return;
            }

            if (disabledSpriteName != null)
            {
                replaceSprite(targetButton, disabledSpriteName);
            }

            SetTextAlpha(targetButton, 0.5f);
        }

        /// <summary>The first sprite under the button shows the sprite of that name from its own collection.</summary>
        public static void replaceSprite(UiButton? target, string spriteName)
        {
            var sprite = target == null ? null : Tools.getChildrenOfTransRecursive(target.Object).Select(o => o.Get<SpriteView>()).FirstOrDefault(s => s != null);
            sprite?.SetSprite(spriteName);
        }

        /// <summary>The first text under the button shows the new text; nothing for a missing button.</summary>
        public static void changeText(UiButton? button, string newEnglishText)
        {
            var label = button == null ? null : Tools.getChildrenOfTransRecursive(button.Object).Select(o => o.Get<TextLabel>()).FirstOrDefault(t => t != null);
            label?.Text = newEnglishText;
        }
    }

    private static void SetTextAlpha(UiButton button, float alpha)
    {
        foreach (var text in Tools.getChildrenOfTransRecursive(button.Object).SelectMany(o => o.Components.OfType<TextLabel>()))
        {
            text.Color = text.Color with { A = alpha };
        }
    }
}
