using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>
/// The common close of the simpler skin level-up screens: any of the buttons that lead to it
/// disables them (when the skin does), closes the screen, and calls the close callback after the
/// close animation, once.
/// </summary>
public abstract class SkinLevelUpScreen : AbstarctLevelUpScreen
{
    private bool closing;

    public UiButton? collectButton { get; set; }

    public UiButton? closeButton { get; set; }

    public UiButton? screenButton { get; set; }

    public SceneObject? levelTextObject { get; set; }

    public SceneObject? coinsTextObject { get; set; }

    public SceneObject? betUnlockObject { get; set; }

    public bool IsClosing => closing;

    /// <summary>Whether the close disables its buttons.</summary>
    protected virtual bool DisablesButtons => true;

    /// <summary>The buttons that lead to the close.</summary>
    protected virtual IEnumerable<UiButton?> CloseButtons => [collectButton, closeButton, screenButton];

    public override void Construct(int level, long bonus, OnClose? onClose)
    {
        newLevel = level;
        bonusAmount = bonus;
        onCloseCallback = onClose;
        Fill(level, bonus);
    }

    /// <summary>The collect step.</summary>
    public void collect()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        if (DisablesButtons)
        {
            foreach (var button in CloseButtons)
            {
                button?.Enabled = false;
            }
        }

        CloseThroughScreen();
    }

    protected abstract void Fill(int level, long bonus);

    protected override void OnStart()
    {
        screen = Object.Get<Frelvik.Game.UI.Screens.Screen>();
        foreach (var button in CloseButtons)
        {
            button?.Clicked += OnTapped;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var button in CloseButtons)
        {
            button?.Clicked -= OnTapped;
        }
    }

    private void OnTapped(UiButton _) => collect();
}
