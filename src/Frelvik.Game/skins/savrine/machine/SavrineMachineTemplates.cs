using System.Numerics;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.LevelUps;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Savrine.Machines;

/// <summary>
/// Registers the Savrine twins' pieces under each twin's tag: the big-win panel under the names
/// the bases' win definitions use, the jackpot panel ("JackpotWinScreen"), the unlock screen
/// ("StageUnlockScreen") and the level-up ("LevelUpScreen"); the win panels each with its
/// animator, whose "Show" animation grows the panel in, plays its sound at 0.1 s and calls
/// "OnShowWinAmount" at 0.8 s.
/// </summary>
public static class SavrineMachineTemplates
{
    public const string SHOW_STATE = "Show";
    public const float SHOW_SECONDS = 1f;
    public const float SOUND_AT = 0.1f;
    public const float SHOW_WIN_AMOUNT_AT = 0.8f;
    public static readonly string[] BigWinTemplates = StripWinTemplates.BigWinTemplates;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var twin in SavrineSkin.Twins)
        {
            RegisterTwin(engine, twin.Tag);
        }
    }

    public static void RegisterTwin(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        StripWinTemplates.RegisterBigWins(engine, tag, "ROYAL WIN", (name, title) => Big(engine, name, title));
        engine.Templates.Register(AbstractJackpotWinScreen.TEMPLATE, () => Jackpot(engine), tag);
        engine.Templates.Register(AbstarctStageUnlockScreen.TEMPLATE, () => SavrineUnlockTemplates.Screen(engine), tag);
        engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, LevelUp, tag);
    }

    /// <summary>The Savrine level-up, in the palace's rose and night.</summary>
    public static SceneObject LevelUp() => SkinLevelUpTemplates.Build<SavrineLevelUp>("#8a2a6a", "#2a0a2a");

    private static SceneObject Big(Engine engine, string name, string title)
    {
        SavrineLobbyArt.Bake(engine);
        var parts = StripWinTemplates.Panel(name, title, SavrineLobbyArt.Palette, SavrineLobbyArt.PREFIX + StripLobbyArt.COIN);
        var (animator, functions) = Animate(parts.Celebration);
        parts.Root.Add(new SavrineBigWinScreen { amountText = parts.Amount, collectButton = parts.Collect, m_Animator = animator, animatorFunctions = functions });
        return parts.Root;
    }

    private static SceneObject Jackpot(Engine engine)
    {
        SavrineLobbyArt.Bake(engine);
        var parts = StripWinTemplates.Panel(AbstractJackpotWinScreen.TEMPLATE, "JACKPOT", SavrineLobbyArt.Palette, SavrineLobbyArt.PREFIX + StripLobbyArt.COIN);
        var (animator, functions) = Animate(parts.Celebration);
        parts.Root.Add(new SavrineJackpotWinScreen { amountText = parts.Amount, collectButton = parts.Collect, m_Animator = animator, animatorFunctions = functions });
        return parts.Root;
    }

    // The crest grows in and turns; the events start the sound and the count.
    private static (Animator Animator, SavrineWinsAnimatorFunctions Functions) Animate(SceneObject crest)
    {
        var animator = crest.Add(new Animator());
        var layer = animator.AddLayer("Win");
        layer.DefaultState = SHOW_STATE;
        var clip = new AnimatorClip(SHOW_STATE, SHOW_SECONDS)
        {
            Sample = (target, t) =>
            {
                var s = 0.2f + (0.9f * Math.Clamp(t / SHOW_WIN_AMOUNT_AT, 0f, 1f));
                target.LocalScale = new Vector3(s, s, 1f);
                target.LocalEulerAngles = new Vector3(0f, 0f, 20f * (1f - Math.Clamp(t / SHOW_SECONDS, 0f, 1f)));
            },
        };
        clip.AddEvent(SOUND_AT, SavrineWinsAnimatorFunctions.SOUND_EVENT);
        clip.AddEvent(SHOW_WIN_AMOUNT_AT, SavrineWinsAnimatorFunctions.SHOW_WIN_AMOUNT_EVENT);
        layer.AddState(SHOW_STATE, clip);
        var functions = crest.Add(new SavrineWinsAnimatorFunctions());
        return (animator, functions);
    }
}
