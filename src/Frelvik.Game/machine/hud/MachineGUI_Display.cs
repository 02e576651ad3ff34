using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD's display operations: bet, lines, total bet, win, balances, level, jackpot and free spins.</summary>
public partial class MachineGUI
{
    public const float DEFAULT_BALANCE_DURATION = 1f;
    public const long JACKPOT_SHRINK_ABOVE = 10_000_000;

    /// <summary>The lines played; a ways machine shows its ways instead, under the caption "WAYS", and a match-any machine the runs it pays, under "MATCH".</summary>
    public void setLines(int lines)
    {
        m_lines = lines;
        if (!PaysWays && !PaysMatches)
        {
            LineLabel?.Text = string.Format(CultureInfo.InvariantCulture, "{0}", lines);
        }
    }

    /// <summary>The ways a ways machine shows; its table's ways until a feature that opens and closes ways says otherwise.</summary>
    public void setWays(long ways)
    {
        m_ways = ways;
        if (PaysWays)
        {
            m_LinesCaptionLabel?.Text = WAYS;
            LineLabel?.Text = Tools.getNumericFormatString(ways);
        }
    }

    // A match-any machine pays runs down a reel or across a row, on no line: the box reads "MATCH" over
    // its shortest paying run ("3+"), or "ANY" when its pay data names none.
    private void showMinimumMatch(int minimum)
    {
        m_minimumMatch = minimum;
        m_LinesCaptionLabel?.Text = MATCH;
        LineLabel?.Text = minimum > 0 ? string.Format(CultureInfo.InvariantCulture, "{0}+", minimum) : "ANY";
    }

    public void setBet(long bet) => betLabelText?.Text = Tools.getNumericFormatString(bet);

    public void setTotalBet(long total, bool isMaxBet)
    {
        totalBetLabelText?.Text = Tools.getNumericFormatString(total);
        m_TotalBetLabel?.Text = isMaxBet ? MAX_BET : TOTAL_BET;
    }

    /// <summary>The bet and total bet in their normal colours when the player can afford the stake, else in the unaffordable colour (their label font changers).</summary>
    public void showBetAffordable(bool canAfford)
    {
        foreach (var label in new[] { betLabelText?.Object, totalBetLabelText?.Object })
        {
            if (label?.Get<ILabelFontChanger>() is not { } changer)
            {
                continue;
            }

            if (canAfford)
            {
                changer.RevertColorToEnabledBet();
            }
            else
            {
                changer.ChangeColorToDisabledBet();
            }
        }
    }

    /// <summary>Shows a win: a new positive win sparkles once over the label; a win box gets the fast count while quick spin is chosen.</summary>
    public void setWinAmount(long win, long totalBet, eWinTextAnimationType animationType)
    {
        if (win > 0 && win != previousWinAmount)
        {
            previousWinAmount = win;
            if (hasWinLabelSparkle && winLabelObject is not null)
            {
                Sparkle(WIN_SPARKLES_RESOURCE, winLabelObject);
            }
        }

        if (winBoxComponent is not null)
        {
            var type = spinButton?.getChosenSpinSpeed() == SPIN_SPEED_SETTINGS.QUICK ? eWinTextAnimationType.FAST : animationType;
            winBoxComponent.setWinAmount(win, totalBet, type);
        }
        else
        {
            winLabelText?.Text = Tools.getNumericFormatString(win);
        }
    }

    public void resetWinAmount(long currentWin, long totalBet, eWinTextAnimationType animationType)
    {
        if (winBoxComponent is not null)
        {
            winBoxComponent.resetWinAmount(currentWin);
        }
        else
        {
            setWinAmount(currentWin, totalBet, animationType);
        }
    }

    /// <summary>A spin starts: the win box shows its spin title and a popped-out jackpot tab goes back.</summary>
    public void onPerformSpin()
    {
        winBoxComponent?.onSpinStart();
        jackpotBarExtension?.RetractJackpotBar();
    }

    public void OnSpinEnd() => winBoxComponent?.onSpinEnd();

    public void setBalance(long balance, float duration = DEFAULT_BALANCE_DURATION) => guiBalanceComponent?.setBalance(balance, duration);

    public void setBalanceImmediate(long balance) => guiBalanceComponent?.setImmediate(balance);

    public void addToDisplayedBalance(long change, float time) => guiBalanceComponent?.addToDisplayedBalance(change, time);

    public void setPremiumBalance(long balance, float duration = DEFAULT_BALANCE_DURATION) => guiPremiumBalanceComponent?.setBalance(balance, duration);

    public void setPremiumBalanceImmediate(long balance) => guiPremiumBalanceComponent?.setImmediate(balance);

    public void addToDisplayedPremiumBalance(long change, float time) => guiPremiumBalanceComponent?.addToDisplayedBalance(change, time);

    public void setScore(long score, int level, bool animate)
    {
        if (m_levelProgressBar is not null)
        {
            m_levelProgressBar.SetScore(score, level, animate);
        }
        else
        {
            guiLevelComponent?.setScore(score, level);
        }
    }

    public void setLevel(int level)
    {
        if (m_levelProgressBar is not null)
        {
            m_levelProgressBar.SetLevel(level);
        }
        else
        {
            guiLevelComponent?.setLevel(level);
        }
    }

    /// <summary>The jackpot amount; above ten million the label shrinks to 0.9 (and stays so).</summary>
    public void setJackpot(long jackpot)
    {
        if (jackpotLabelText is null)
        {
            return;
        }

        jackpotLabelText.Text = Tools.getNumericFormatString(jackpot);
        if (jackpot > JACKPOT_SHRINK_ABOVE)
        {
            jackpotLabelText.Object.LocalScale = new Vector3(0.9f, 0.9f, jackpotLabelText.Object.LocalScale.Z);
        }
    }

    /// <summary>Hands the count to the free-spins counter; the spin button shows only while no free spin is left, when the counter asks for it.</summary>
    public void setFreeSpins(int freeSpins, bool isGift, bool isInitialWin)
    {
        if (freeSpinsContainerScript is null)
        {
            return;
        }

        freeSpinsContainerScript.setFreeSpins(freeSpins, isGift, isInitialWin);
        if (freeSpinsContainerScript.shouldHideSpinButton)
        {
            spinButton?.Object.SetActive(freeSpins < 1);
        }
    }

    public void addedFreeSpinsAnimation(int freeSpins, bool isGift) =>
        freeSpinsContainerScript?.playAddedFreeSpinsAnimation(freeSpins, machineSettings?.machineTag ?? string.Empty, isGift);

    public bool IsfreeSpinsContainerActive() => freeSpinsContainerScript?.isFreeSpinsContainerActive ?? false;

    public void setMoreGamesButtonText(string text) => moreGamesButtonText?.Text = text;

    /// <summary>Coins fly from the source to the balance, in front of the source and of any screen open over the machine (a store, its message).</summary>
    public void shootCoinsAnimationFromPosition(Vector3 source, float duration, int coins)
    {
        if (balanceLabelObject is { } label)
        {
            var z = InFrontOfScreens(source.Z);
            Tools.ShootCoinsAt(source with { Z = z }, new Vector3(label.Position.X, label.Position.Y, z), duration, coins);
        }
    }

    /// <summary>Premium coins fly from the source to the premium balance, in front of the source and of any screen open over the machine.</summary>
    public void shootPremiumCoinsAnimationFromPosition(Vector3 source, float duration, int coins)
    {
        if (premiumBalanceLabelObject is { } label)
        {
            var z = InFrontOfScreens(source.Z);
            Tools.ShootPremiumCoinsAt(source with { Z = z }, new Vector3(label.Position.X, label.Position.Y, z), duration, coins);
        }
    }

    // Screens stack toward the camera down to the front-most screen depth; coins go one step nearer.
    private static float InFrontOfScreens(float sourceZ) => Math.Min(sourceZ, ScreenManager.MAX_Z_ORDER) - 1f;

    public Vector3 getSpinButtonPosition() => spinButton?.Object.Position ?? Vector3.Zero;

    public SceneObject? getLevelStarTransform() => levelLabelObject;

    public Vector3 getWinTextPosition() => winLabelObject?.Position ?? Vector3.Zero;

    public Vector3 getBalanceLabelPosition() => balanceLabelText?.Object.Position ?? balanceLabelObject?.Position ?? Vector3.Zero;

    public Vector3 getPremiumBalanceLabelPosition() => premiumBalanceLabelText?.Object.Position ?? premiumBalanceLabelObject?.Position ?? Vector3.Zero;

    public Features.Framework.IBackgroundChanger? getIBackgroundChanger() => backgroundImage?.Get<Features.Framework.IBackgroundChanger>();

    // A sparkle effect over the top edge of the object's drawing (its first renderer's bounds).
    private void Sparkle(string resource, SceneObject over)
    {
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(resource) is not { } template)
        {
            return;
        }

        var halfHeight = HalfHeight(over);
        var at = over.Position;
        Engine.Instantiate(template, new Vector3(at.X, at.Y + halfHeight, at.Z), Object);
    }

    private static float HalfHeight(SceneObject over)
    {
        var height = over.GetInChildren<Renderable>(includeInactive: true) switch
        {
            SpriteView sprite => sprite.Size.Y,
            ShapeView shape => shape.Size.Y,
            TextLabel text => text.MeasuredBounds.Height,
            _ => 0f,
        };
        return height * Math.Abs(over.LossyScale.Y) / 2f;
    }
}
