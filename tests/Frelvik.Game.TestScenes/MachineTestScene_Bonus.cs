using System.Numerics;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Balloons;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Bonuses.Roulette;
using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.TestScenes;

public sealed partial class MachineTestScene
{
    // Bonus rounds the fortune wheel is given to land a bonus slice and open its money catch.
    private const int FRENZY_ROUNDS = 8;
    private const string BONUS_TEMPLATE = "bonus";
    private AbstractBonus? bonusGame;
    private bool ballHeld;
    private bool catchHeld;
    private bool wheelHeld;
    private bool balloonsHeld;
    private bool bombHeld;
    private bool multipliersHeld;
    private int winScreensHeld;
    private long bonusTapFrame = -100;

    /// <summary>
    /// On a machine with BONUS symbols and a bonus game: three BONUS symbols open the game over the
    /// reels and the scene plays it as a player would (SPIN on the roulette and the fortune wheel,
    /// pops balloons to the bomb, catches bills), holding its moments on screen; the bonus pays once.
    /// </summary>
    private void PlaysItsBonus(MachineSettings settings, GridScript script)
    {
        if (!settings.data.symbolSpritesDefinitions.symbolsList.Exists(s => s.symbol == OddsData.SYMBOLS.BONUS) || Engine.Templates.Get(BONUS_TEMPLATE, Machine) is null)
        {
            Engine.Log.Info($"MachineTestScene: {Machine} has no bonus game; it shows none");
            return;
        }

        var table = settings.MACHINE_TABLE_DIMENSIONS;
        var grid = BonusGrid(table.numOfColumns, table.numOfRows);
        var frenzy = Engine.Templates.Get(BONUS_TEMPLATE, Machine)!.Get<RedovadIradodBonusController>() is not null;
        AddStep("script the bonus symbols", () => script.Replace([.. Enumerable.Repeat(grid, frenzy ? FRENZY_ROUNDS : 1)]));
        // The HUD takes a moment to come back from the free spins' end before its spin button answers.
        var settled = 0;
        AddUntilStep("the machine settles before the bonus", () => TapWaiting() && !machine.isDuringSpin && ++settled >= 60, 600);
        PressSpin("bonus");
        AddUntilStep("the bonus game opens over the machine", () => (bonusGame = machine.Object.GetInChildren<AbstractBonus>()) is not null, 600);
        AddUntilStep("the bonus is played to its end and paid (its moments held on screen)", () => PlayBonus(frenzy) && TapWaiting() && BonusOver() && (!frenzy || catchHeld), 30_000);
        AddAssert("every bonus spin won", () => Ledger.Spins.Skip(spinsBefore).All(s => s.Win > 0));
        AssertBalance("bonus", () => before - Ledger.Spins.Skip(spinsBefore).Sum(s => s.Stake) + Credited(spinsBefore));
    }

    // Plays whatever bonus game is open; on the fortune wheel it spins bonus rounds until a money catch has been played. Always true.
    private bool PlayBonus(bool frenzy)
    {
        if (Engine.Time.FrameCount - bonusTapFrame <= 12 || held > 0)
        {
            return HoldingMoment();
        }

        if (machine.Object.GetInChildren<AbstractBonus>() is { } open)
        {
            bonusGame = open;
        }

        // The bonus-win screen over the machine counts the win up and waits for its close button.
        if (machine.Object.GetInChildren<WinBonusScreen>() is { m_CloseButton: { IsActiveAndEnabled: true } close })
        {
            if (winScreensHeld < Ledger.Spins.Count - spinsBefore)
            {
                winScreensHeld = Ledger.Spins.Count - spinsBefore;
                StartMoment("bonus-win screen");
                return true;
            }

            TapBonus(Position(close.Object), 60);
            return true;
        }

        switch (bonusGame)
        {
            case RoulletteBonus roulette when roulette.IsWaitingForSpin && roulette.RoullletteSpinButton is { ActiveInHierarchy: true } button:
                TapBonus(Position(button));
                break;
            case RoulletteBonus { GameEnded: true } when !ballHeld:
                ballHeld = true;
                StartMoment("roulette ball in its pocket");
                break;
            case BalloonBonus balloons when balloons.IsAlive && !balloons.IsEnding && !balloons.HasEnded:
                var reach = balloons.Balloons.Where(b => b.IsAlive && !b.hasBalloonBeenPressed && b.BalloonCollider is not null && b.Object.Position.Y is > -380f and < 300f && Math.Abs(b.Object.Position.X) < 860f)
                    .OrderBy(b => b.Object.Position.Y).FirstOrDefault();
                if (!balloonsHeld && balloons.Balloons.Count(b => b.IsAlive && b.Object.Position.Y is > -380f and < 300f) >= 4)
                {
                    balloonsHeld = true;
                    StartMoment("balloons");
                }
                else if (balloons.Balloons.Count(b => b.IsAlive) >= 5 && reach is not null)
                {
                    var centre = reach.Object.TransformPoint(new Vector3(reach.BalloonCollider!.Offset, 0f));
                    TapBonus(new Vector2(centre.X, centre.Y), 45);
                }

                break;
            case BalloonBonus { IsEnding: true } when !bombHeld:
                bombHeld = true;
                StartMoment("bomb");
                break;
            case RedovadIradodBonusController wheel:
                PlayFrenzy(wheel);
                break;
        }

        // The fortune wheel gets another round until a bonus slice has opened the money catch.
        if (frenzy && !catchHeld && BonusOver() && hud.spinButton!.Enabled)
        {
            Engine.Log.Info("MachineTestScene: no bonus slice came; the fortune wheel is given another round");
            Pointer().Tap(Position(hud.spinButton.Object));
            bonusTapFrame = Engine.Time.FrameCount;
        }

        return true;
    }

    // No bonus game, bonus-win screen or win panel open and no spin running: what the bonus won has been paid.
    private bool BonusOver() =>
        !machine.isShowingBonus && !machine.isDuringSpin && machine.Object.GetInChildren<WinBonusScreen>() is null && Engine.FindAll<AbstractBonus>().Count == 0;

    private void PlayFrenzy(RedovadIradodBonusController wheel)
    {
        if (wheel.MoneyCatch is { m_CanCatch: true } money && money.m_ButtonToRigidBodyDict.Keys.FirstOrDefault(b => b.IsActiveAndEnabled && Math.Abs(b.Object.Position.Y) < 420f) is { } bill)
        {
            if (!catchHeld)
            {
                catchHeld = true;
                StartMoment("money catch");
                return;
            }

            TapBonus(Position(bill.Object), 40);
        }
        else if (!multipliersHeld && wheel.m_WheelDisplayer?.m_MultiplierValuesText.Any(l => l.Text.Length > 0) == true)
        {
            multipliersHeld = true;
            StartMoment("fortune wheel's multipliers");
        }
        else if (wheel.m_SpinButton is { IsActiveAndEnabled: true, Enabled: true } spin && wheel.MoneyCatch is null)
        {
            if (!wheelHeld && wheel.m_WheelDisplayer?.Slices.Count > 0)
            {
                wheelHeld = true;
                StartMoment("fortune wheel");
                return;
            }

            TapBonus(Position(spin.Object));
        }
    }

    private void TapBonus(Vector2 at, int wait = 12)
    {
        if (!Pointer().IsBusy)
        {
            Pointer().Tap(at);
            bonusTapFrame = Engine.Time.FrameCount + wait - 12;
        }
    }

    // A moment of the bonus held on screen for a screenshot: logged with its first frame, then kept a while untouched.
    private void StartMoment(string what)
    {
        held = 1;
        Engine.Log.Info($"MachineTestScene: the {what} is on screen from frame {Engine.Time.FrameCount} for {HOLD_FRAMES} frames (balance {machine.player!.getBalance()})");
    }

    private bool HoldingMoment()
    {
        if (held > 0 && ++held >= HOLD_FRAMES)
        {
            held = 0;
        }

        return true;
    }

    // A BONUS symbol on each of the first three reels, each on another row, the rest paying nothing.
    private static string[] BonusGrid(int columns, int rows)
    {
        string[] fill = ["123", "456", "123", "4567", "1234"];
        return [.. Enumerable.Range(0, columns).Select(c => c < 3 ? fill[c][..(rows - 1)].Insert(c % rows, "B") : fill[c][..rows])];
    }
}
