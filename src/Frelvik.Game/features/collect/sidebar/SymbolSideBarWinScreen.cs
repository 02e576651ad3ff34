using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>
/// The win screen of a full side bar, on its template beside a <see cref="Screen"/>: the amount and
/// a collect button whose click is wired by whoever opens it. With a win sound it fades the spin
/// sound out while it shows and brings it back when it closes. Theme screens derive from it.
/// </summary>
public class SymbolSideBarWinScreen : Component
{
    private bool closed;
    private long amount;

    /// <summary>Holds the text that shows the amount.</summary>
    public SceneObject? scoreTextObj { get; set; }

    /// <summary>The text of <see cref="scoreTextObj"/>, taken when the screen is created; may be absent.</summary>
    public TextLabel? scoreText { get; set; }

    /// <summary>The collect button.</summary>
    public UiButton? button { get; set; }

    /// <summary>The amount shown.</summary>
    public long winAmount
    {
        get => amount;
        set => amount = value;
    }

    /// <summary>Played once when the screen first shows; none: no sound, the spin sound keeps playing.</summary>
    public SoundClip? winSoundEffect { get; set; }

    /// <summary>Whether <see cref="Close"/> has run.</summary>
    public bool isClosed => closed;

    /// <summary>Writes <paramref name="value"/> with group separators into the score text, when there is one.</summary>
    public void ShowAmount(long value) => scoreText?.Text = Tools.getNumericFormatString(value);

    /// <summary>Brings the spin sound back (with a win sound) and closes the screen through its <see cref="Screen"/>; later calls do nothing.</summary>
    public virtual void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        if (winSoundEffect is not null)
        {
            SoundManager.instance?.crossInSpinSound();
        }

        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    protected override void OnCreated() => scoreText ??= scoreTextObj?.GetInChildren<TextLabel>(includeInactive: true);

    protected override void OnStart()
    {
        if (winSoundEffect is null)
        {
            return;
        }

        SoundManager.instance?.stopSpinSound(2f);
        SoundManager.instance?.playEffect(winSoundEffect);
    }
}
