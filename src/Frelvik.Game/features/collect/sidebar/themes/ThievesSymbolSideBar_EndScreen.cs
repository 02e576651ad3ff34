using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

public sealed partial class ThievesSymbolSideBar
{
    // The end screen with the reward: its counter counts the amount up, its collect closes the screen
    // itself (the spin sound is left as it is). Without the template, or without a screen on it, the
    // bar goes on at once (logged with the machine and the name) and its win ends with its amount.
    private IEnumerator RunEndScreen(long amount)
    {
        var tag = m_Settings?.machineTag ?? string.Empty;
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(END_SCREEN, tag);
        if (template is null)
        {
            TemplateSideExperience.Error(Engine, $"{tag}: no template \"{END_SCREEN}\"; the truck bar ends its win without a screen");
            yield break;
        }

        var shown = Engine.Instantiate(template);
        shown.SetActive(true);
        var screen = shown.Get<Screen>();
        if (screen is null)
        {
            TemplateSideExperience.Error(Engine, $"{tag}: the template \"{END_SCREEN}\" has no screen; the truck bar ends its win without it");
            shown.Destroy();
            yield break;
        }

        endScreen = shown;
        if (shown.GetInChildren<ScreenScoreCountUpAnimaton>(includeInactive: true) is { } counter)
        {
            counter.score = amount;
        }

        // least form: the side bar's win screen's own score text and button, once that screen is merged in
        if (shown.FindDescendant("scoreText")?.Get<TextLabel>() is { } scoreText)
        {
            scoreText.Text = Tools.getNumericFormatString(amount);
            scoreText.Object.SetActive(false);
        }

        var closed = false;
        screen.onClose += _ => closed = true;
        if (shown.GetInChildren<UiButton>(includeInactive: true) is { } button)
        {
            button.Clicked += _ => screen.Close();
        }
        else
        {
            TemplateSideExperience.Error(Engine, $"{tag}: the template \"{END_SCREEN}\" has no collect button; it closes at once");
            screen.Close();
        }

        yield return Wait.Until(() => closed || !shown.IsAlive);
        endScreen = null;
    }
}
