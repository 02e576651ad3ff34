using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>
/// The screen that asks the player to pick one of four suspects when a detective game starts: a
/// press hands the suspect's identifier to the callback and closes the screen; a second press,
/// while it closes, does nothing. Main thread.
/// </summary>
public sealed class ChooseSuspectScreen : Component
{
    public Screen? screen { get; set; }

    public SuspectUIItemProperty[] suspects { get; set; } = [];

    public Action<string>? m_onClose { get; private set; }

    /// <summary>A suspect has been picked; later presses are ignored.</summary>
    public bool isPicked { get; private set; }

    public void init(Action<string> onClose) => m_onClose = onClose;

    protected override void OnCloned(Component original)
    {
        ArgumentNullException.ThrowIfNull(original);
        suspects = [.. suspects.Select(s => new SuspectUIItemProperty
        {
            suspectIdentifier = s.suspectIdentifier,
            suspectUIItem = ClonedRow.Follow(s.suspectUIItem?.Object, original.Object, Object)?.Get<UiButton>(),
        })];
    }

    protected override void OnCreated()
    {
        Action[] clicks = [Suspect1_OnClick, Suspect2_OnClick, Suspect3_OnClick, Suspect4_OnClick];
        for (var i = 0; i < suspects.Length && i < clicks.Length; i++)
        {
            var click = clicks[i];
            if (suspects[i].suspectUIItem is { } button)
            {
                button.Clicked += _ => click();
            }
        }

        if (screen is not null)
        {
            screen.onClose += _ => { };
        }
    }

    public void Suspect1_OnClick() => Pick(0);

    public void Suspect2_OnClick() => Pick(1);

    public void Suspect3_OnClick() => Pick(2);

    public void Suspect4_OnClick() => Pick(3);

    private void Pick(int index)
    {
        if (isPicked || index >= suspects.Length)
        {
            return;
        }

        isPicked = true;
        m_onClose?.Invoke(suspects[index].suspectIdentifier);
        if (screen is { IsAlive: true } open)
        {
            open.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    /// <summary>One of the four suspects: its button and the character it stands for.</summary>
    public sealed class SuspectUIItemProperty
    {
        public UiButton? suspectUIItem { get; set; }

        public string suspectIdentifier { get; set; } = string.Empty;
    }
}
