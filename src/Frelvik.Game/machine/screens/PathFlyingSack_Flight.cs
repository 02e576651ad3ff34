using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens;

/// <summary>The path sack's crossing, catch, rising amount and coins.</summary>
public abstract partial class PathFlyingSack
{
    /// <summary>The first press-down catches the sack where it is; later ones do nothing.</summary>
    public void Catch()
    {
        if (m_sackWasPressed)
        {
            return;
        }

        m_instructionsScreen?.SetActive(false);
        m_sackWasPressed = true;
        pathTween?.Destroy();
        pathTween = null;
        Particles?.Stop();
        SoundManager.instance?.playEffect(pressedSound);
        ShowWin();
        var shooting = ShootCoins();
        StartRoutine(CloseAfterCatch(shooting));
    }

    /// <summary>Flies the caught amount to its balance and gives the seconds the catch waits before closing.</summary>
    protected virtual float ShootCoins()
    {
        ShootCoinsFrom(CoinTemplate());
        return SHOOTING_SECONDS;
    }

    /// <summary>The template of one shot coin.</summary>
    protected abstract SceneObject? CoinTemplate();

    /// <summary>Closes after the shooting time and reports the catch.</summary>
    protected virtual IEnumerator CloseAfterCatch(float shootingSeconds)
    {
        yield return Wait.Seconds(shootingSeconds);
        CloseScreen(null);
        Report(m_coinAmount, true);
    }

    /// <summary>The sack reached the path's end unpressed: the close animation, then (0, false, kind).</summary>
    protected virtual void OnLost() => CloseScreen(() => Report(0, false));

    /// <summary>Closes through the screen's close animation (the object goes when there is no screen); <paramref name="afterAnimation"/> runs after it.</summary>
    protected void CloseScreen(Action? afterAnimation)
    {
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close(() => afterAnimation?.Invoke());
            return;
        }

        Object.Destroy();
        afterAnimation?.Invoke();
    }

    /// <summary>Twenty coins one after another along a bend from the sack to the win field, each ringing as it lands.</summary>
    protected void ShootCoinsFrom(SceneObject? coinTemplate)
    {
        if (m_SackObject is not { } sack)
        {
            return;
        }

        if (coinTemplate is null)
        {
            LogManager.sharedManager.LogError("flying sack has no coin to shoot");
            return;
        }

        var start = sack.Position;
        var path = new CatmullRomPath([start, shootingCoinMidPoint with { Z = start.Z }, m_coinTargetPosition with { Z = start.Z }]);
        Shoot(coinTemplate, start with { Z = start.Z - 0.001f }, path);
    }

    private IEnumerator Crossing()
    {
        yield return Wait.Seconds(START_DELAY_SECONDS);
        if (m_sackWasPressed || m_SackObject is not { } sack)
        {
            yield break;
        }

        var depth = sack.Position.Z;
        var nodes = sackPath.Where(n => n != null).Select(n => n.Position with { Z = depth }).ToArray();
        if (nodes.Length < 2)
        {
            LogManager.sharedManager.LogError("flying sack path has fewer than two nodes");
            OnLost();
            yield break;
        }

        m_spline = new CatmullRomPath(nodes);
        CrossingSeconds = PathLength(m_spline) / Speed();
        sack.Position = nodes[0];
        var finished = false;
        pathTween = new Tween(sack, CrossingSeconds) { OnComplete = _ => finished = true }.Add(new PathProperty(m_spline));
        pathTween.Play();
        yield return Wait.Until(() => finished || m_sackWasPressed);
        if (!m_sackWasPressed)
        {
            OnLost();
        }
    }

    // "+amount" at the sack, a little nearer the eye, rising and fading away.
    private void ShowWin()
    {
        if (scoreTextObj is not { } shown)
        {
            return;
        }

        var at = m_SackObject?.Position ?? Object.Position;
        shown.Position = at with { Z = at.Z - 3f };
        scoreText?.Text = "+" + AmountText(m_coinAmount);
        shown.SetActive(true);
        new Tween(shown, WIN_SHOW_SECONDS) { Ease = Ease.QuadOut, OnComplete = _ => shown.SetActive(false) }
            .Add(new LocalPositionProperty(new Vector3(0f, WIN_RISE, 0f), isRelative: true)).Play();
        if (scoreText is { } text)
        {
            new Tween(text, WIN_SHOW_SECONDS).Add(ColorProperty.Fade(0f)).Play();
        }
    }

    // Every coin waits hidden for its turn, so the twenty keep their spacing exactly whatever the frame rate.
    private void Shoot(SceneObject template, Vector3 start, CatmullRomPath path)
    {
        for (var i = 0; i < SHOT_COINS; i++)
        {
            var coin = Engine.Instantiate(template);
            coin.Position = start;
            coin.SetActive(false);
            new Tween(coin, COIN_FLIGHT_SECONDS)
            {
                Delay = i * COIN_INTERVAL_SECONDS,
                Ease = Ease.ExpoOut,
                OnBegin = _ => coin.SetActive(true),
                OnComplete = _ =>
                {
                    SoundManager.instance?.playEffect(ToolkitSounds.COIN_HIT_BALANCE);
                    coin.SetActive(false);
                    coin.Destroy(0.1f);
                },
            }.Add(new PathProperty(path)).Play();
        }
    }
}
