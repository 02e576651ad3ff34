using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Machines.Screens;

/// <summary>
/// The product's path sack: its own music while it flies, the amount with thousands separators,
/// the app's shot coins, a premium sack's premium coins flown by the HUD extension to the premium
/// balance, and a fade of the whole screen before it closes.
/// </summary>
public sealed class FrelvikFlyingSack : PathFlyingSack
{
    public const float PREMIUM_SHOOTING_SECONDS = 3f;
    public const float FADE_SECONDS = 0.5f;
    public const float MUSIC_FADE_SECONDS = 1f;

    /// <summary>The object whose particle system plays while the sack flies.</summary>
    public SceneObject? particlesObj { get; set; }

    public SoundClip? backgroundMusic { get; set; }

    public FVMachineGUIExtension? guiExtension { get; private set; }

    protected override ParticleSystem? Particles => particlesObj?.Get<ParticleSystem>();

    public override void setMachineGUI(MachineGUI? hud) => guiExtension = hud?.Object.Get<FVMachineGUIExtension>();

    protected override void OnScreenCreated() => SoundManager.instance?.crossInBackgroundMusic(backgroundMusic);

    protected override string AmountText(long amount) => Tools.getNumericFormatString(amount);

    protected override SceneObject? CoinTemplate() => ResourceManager.sharedManager.LoadPrefab(Tools.COIN_TEMPLATE, string.Empty);

    protected override float ShootCoins()
    {
        if (flyingSackType != SackWinType.PREMIUM)
        {
            return base.ShootCoins();
        }

        if (guiExtension is { IsAlive: true } extension && m_SackObject is { } sack)
        {
            extension.StartRoutine(extension.runPremiumCoinShootAnimation(m_coinAmount, sack, null));
        }

        return PREMIUM_SHOOTING_SECONDS;
    }

    protected override IEnumerator CloseAfterCatch(float shootingSeconds)
    {
        yield return Wait.Seconds(shootingSeconds);
        Tools.fadeOutRecursively(Object, FADE_SECONDS, 0f, () =>
        {
            SoundManager.instance?.fadeOutSecondryBackgroundMusic(MUSIC_FADE_SECONDS);
            CloseScreen(null);
            Report(m_coinAmount, true);
        });
    }

    protected override void OnLost()
    {
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(MUSIC_FADE_SECONDS);
        base.OnLost();
    }
}
