using System.Globalization;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>The locked-machine popup of the Garvenholt lobby: the level to reach and an OK button that closes it.</summary>
public sealed class GarvenholtLockedLayerPopUpScript : Component
{
    public TextLabel? levelText { get; set; }

    public UiButton? okButton { get; set; }

    public Screen? screen { get; set; }

    /// <summary>"YOU NEED TO REACH\n LEVEL " + the level + "\nTO OPEN THIS MACHINE".</summary>
    public static string TextFor(int level) => "YOU NEED TO REACH\n LEVEL " + level.ToString(CultureInfo.InvariantCulture) + "\nTO OPEN THIS MACHINE";

    public void setLevelText(int level) => levelText?.Text = TextFor(level);

    protected override void OnCreated()
    {
        screen ??= Object.Get<Screen>();
        okButton?.Clicked += Ok;
    }

    protected override void OnDestroyed() => okButton?.Clicked -= Ok;

    private void Ok(UiButton pressed)
    {
        pressed.Clicked -= Ok;
        if (screen is { } own)
        {
            own.Close();
        }
        else
        {
            Object.Destroy();
        }
    }
}
