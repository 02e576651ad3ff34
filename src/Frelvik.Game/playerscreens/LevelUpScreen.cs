using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens;

// least form: the full level-up screen adds the bonus count, the new maximum bet line, the minimized banner and its particles
/// <summary>The default level-up screen: shows the level reached on the win panel and closes when tapped.</summary>
public sealed class LevelUpScreen : AbstarctLevelUpScreen
{
    public WinPanel? Panel => Object.Get<WinPanel>();

    /// <summary>Registers the built-in "LevelUpScreen" template; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, () =>
        {
            var root = WinScreenTemplates.Build(TEMPLATE, SceneArt.Hex("#fde68a"), SceneArt.Hex("#7c3aed"), SceneArt.Hex("#a78bfa"), new System.Numerics.Vector2(860f, 500f), "TAP TO CONTINUE");
            root.Add(new LevelUpScreen());
            return root;
        });
    }

    public override void Construct(int level, long bonus, OnClose? onClose)
    {
        newLevel = level;
        bonusAmount = bonus;
        onCloseCallback = onClose;
        if (Panel is not { } panel)
        {
            onCloseCallback = null;
            onClose?.Invoke();
            return;
        }

        panel.amountPrefix = "LEVEL ";
        panel.closeOnFirstTap = true;
        panel.Show("LEVEL UP!", level, isAutoSpin, () =>
        {
            var callback = onCloseCallback;
            onCloseCallback = null;
            callback?.Invoke();
        });
        panel.ShowWholeAmount();
    }
}
