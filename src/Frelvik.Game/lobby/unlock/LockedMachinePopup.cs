using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Unlock;

/// <summary>Tells what a locked machine requires: its level, or its balance when it needs one; OK and close both close it.</summary>
public sealed class LockedMachinePopup : Component
{
    public TextLabel? header { get; set; }

    public UiButton? okButton { get; set; }

    public UiButton? closeButton { get; set; }

    public Screen? screen { get; private set; }

    /// <summary>The header's text for the requirements.</summary>
    public static string HeaderOf(StageRequirements requirements)
    {
        ArgumentNullException.ThrowIfNull(requirements);
        var text = string.Empty;
        if (requirements.requiredLevel > 0)
        {
            text = "REACH LEVEL " + requirements.requiredLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (requirements.requiredBalance > 0)
        {
            text = "REACH BALANCE OF " + Tools.getNumericFormatString(requirements.requiredBalance);
        }

        return text;
    }

    /// <summary>Fills the header; requirements of neither kind leave it as it is.</summary>
    public void configure(StageRequirements requirements)
    {
        if (HeaderOf(requirements) is { Length: > 0 } text)
        {
            header?.Text = text;
        }
    }

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        okButton?.Clicked += _ => Close();
        closeButton?.Clicked += _ => Close();
    }

    private void Close() => screen?.Close(static () => { });
}
