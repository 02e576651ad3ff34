/*
 * Runs the lantern pick from the first launch to the report of the win. The caller sets the
 * amounts, sack type, coin target and close action, then calls StartMoving, which starts the Emit
 * routine. Emit launches lanterns until Pick sets didPress; Pick then gives each lantern in the
 * list its end or fade animation. When the picked lantern reports that it is gone, OutOfScreen
 * starts End, which closes the screen and hands over the result. The lanterns list, didPress and
 * ending are the state these steps share.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The Yaltor lantern sack screen: paper lanterns rise from the bottom, one a second and at most
/// eight in the air, until the player picks one. The picked lantern pays the sack's amount and
/// sends its coins to the win field; every other lantern in the air shows a decoy of 4 to 7 times
/// the total bet and fades. One second after the picked lantern has gone the screen closes and
/// reports the catch, once. Loop thread only.
/// </summary>
public sealed class YaltorFlyingSack : Component, IFlyingSackScreen
{
    public const string FLYING_SACK_HAS_SEEN_INSTRUCTIONS_TAG = "seen flying sack lantern instructions";
    public const float RISE_SECONDS = 7.5f;
    public const float END_SECONDS = 2f;
    public const float START_Y = -450f;
    public const float END_Y = 430f;
    public const int HALF_WIDTH = 375;
    public const float MIN_GAP = 100f;

    /// <summary>
    /// Emit compares with "at most", so a launch still happens with seven in the air and the real
    /// ceiling is eight. Being static, this and the launch rate apply to all instances of the
    /// screen.
    /// </summary>
    public static int maxNumOfLanterns = 7;
    public static float numberOfLanternsPerSecond = 1f;

    private readonly List<FlyingSackLantern> lanterns = [];
    private Action<long, bool, SackWinType>? onClose;
    /// <summary>
    /// Set when End is started, so a later lantern report cannot start a second one.
    /// </summary>
    private bool ending;

    public SceneObject? lanternPrefab { get; set; }

    public ParticleSystem? backgroundEmitter { get; set; }

    public SoundClip? endGameMusic { get; set; }

    public SoundClip? backgroundSound { get; set; }

    public SceneObject? instructions { get; set; }

    public SceneObject? coinPrefab { get; set; }

    /// <summary>The screen's own draws (start points, paths, decoys, the lanterns' looks), apart from the engine's seeded ones.</summary>
    public IRandomSource Looks { get; set; } = new SeededRandom(0x1a47e5UL);

    public long m_coinAmount { get; private set; }

    public long totalBet { get; private set; }

    public SackWinType flyingSackType { get; private set; }

    public Vector3 m_coinsTargetPosition { get; private set; }

    public bool didPress { get; private set; }

    /// <summary>
    /// Holds the last launch point. It starts at zero, so the first lantern also keeps at least 100
    /// units away from x = 0.
    /// </summary>
    public Vector3 previousPosition { get; private set; }

    public SoundSource? m_backSoundSource { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>The lanterns in the air, oldest first.</summary>
    public IReadOnlyList<FlyingSackLantern> Lanterns => lanterns;

    /// <summary>Each launch's start x, in order (read by tests and the scene).</summary>
    public List<float> StartXs { get; } = [];

    /// <summary>The most lanterns seen in the air at once.</summary>
    public int MostInTheAir { get; private set; }

    public void setMachineGUI(MachineGUI? hud)
    {
    }

    public void setSackType(SackWinType type) => flyingSackType = type;

    public void setOnClosedAction(Action<long, bool, SackWinType>? onClosed) => onClose = onClosed;

    public void setInitialCoinAmount(long winAmount, long totalBet)
    {
        m_coinAmount = winAmount;
        this.totalBet = totalBet;
    }

    /// <summary>
    /// Only x and y are taken from the caller; the z is fixed at -1.
    /// </summary>
    public void informAboutCoinTargetPosition(Vector3 position) => m_coinsTargetPosition = new Vector3(position.X, position.Y, -1f);

    public void StartMoving()
    {
        SoundManager.instance?.stopSpinSound();
        if (backgroundSound != null)
        {
            m_backSoundSource = SoundManager.instance?.PlayEffectLooped(backgroundSound);
        }

        screen = Object.Get<Screen>();
        StartRoutine(Emit());
    }

    protected override void OnCreated()
    {
        if (!PlayerPreferencesWriter.IsAvailable)
        {
            // Without stored preferences the instructions stay as the template left them.
            return;
        }

        if (!PlayerPreferencesWriter.HasKey(FLYING_SACK_HAS_SEEN_INSTRUCTIONS_TAG))
        {
            // The mark is written as soon as the screen is created, so the instructions count as
            // seen even if the player never picks a lantern.
            PlayerPreferencesWriter.SetString(FLYING_SACK_HAS_SEEN_INSTRUCTIONS_TAG, "yes");
            instructions?.SetActive(true);
        }
        else
        {
            instructions?.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        StopBackground();
        lanterns.Clear();
        // If the screen is destroyed before End has taken the action, no report is sent.
        onClose = null;
    }

    private IEnumerator Emit()
    {
        // The first lantern goes up at once. A turn that finds the air full is skipped, and the
        // count is checked again after the next wait.
        while (!didPress && Object.IsAlive)
        {
            if (lanterns.Count <= maxNumOfLanterns)
            {
                Launch();
            }

            yield return Wait.Seconds(1f / numberOfLanternsPerSecond);
        }
    }

    private void Launch()
    {
        if (lanternPrefab == null)
        {
            return;
        }

        var obj = Engine.Instantiate(lanternPrefab, Object);
        obj.LocalPosition = Vector3.Zero;
        obj.SetActive(true);
        var lantern = obj.Get<FlyingSackLantern>();
        if (lantern == null)
        {
            // A prefab without the lantern component could neither rise nor report, so the copy is
            // removed and never enters the list.
            obj.Destroy();
            return;
        }

        float x;
        // Draws again until x is at least MIN_GAP from the last start. After a start at 50, a draw
        // of 120 is rejected and one of 150 is kept. The loop can end because the excluded band,
        // under 200 wide, is much narrower than the 750 wide range.
        do
        {
            x = Looks.Next(-HALF_WIDTH, HALF_WIDTH);
        }
        while (MathF.Abs(x - previousPosition.X) < MIN_GAP);

        previousPosition = new Vector3(x, START_Y, 0f);
        StartXs.Add(x);
        // A slight sideways lean: a start at x = 100 with a drift of -15 ends at x = 85.
        var drift = Looks.Next(-20, 20);
        lantern.setPath(new Vector3(x, START_Y, 0f), new Vector3(x + drift, END_Y, 0f));
        lantern.startMovement(RISE_SECONDS);
        lanterns.Add(lantern);
        MostInTheAir = Math.Max(MostInTheAir, lanterns.Count);
        lantern.onPressed = Pick;
        lantern.onOutOfScreen = OutOfScreen;
    }

    private void Pick(FlyingSackLantern picked)
    {
        if (didPress)
        {
            return;
        }

        // Set before anything else, as it both ends the Emit loop and turns away a second press.
        didPress = true;
        instructions?.SetActive(false);
        StopBackground();
        SoundManager.instance?.playEffect(endGameMusic);
        // Loops over a copy, because startEndAnimation can call OutOfScreen at once, and that
        // removes from the list.
        foreach (var lantern in lanterns.ToArray())
        {
            if (lantern == picked)
            {
                lantern.startEndAnimation(END_SECONDS, m_coinsTargetPosition, coinPrefab, m_coinAmount);
            }
            else
            {
                var k = Looks.Next(FlyingSackData.DEFAULT_FLYING_SACK_MIN_WIN, FlyingSackData.DEFAULT_FLYING_SACK_MAX_WIN);
                // The decoy is only displayed; End reports m_coinAmount whatever is drawn here.
                lantern.startFadeAnimation(totalBet * k);
            }
        }
    }

    private void OutOfScreen(FlyingSackLantern lantern)
    {
        lanterns.Remove(lantern);
        // Before a pick this is just a lantern that finished its rise. After one, only the picked
        // lantern reports, since the others had their rise stopped and fade without a report.
        if (didPress && !ending)
        {
            ending = true;
            StartRoutine(End());
        }
    }

    private IEnumerator End()
    {
        backgroundEmitter?.Stop();
        yield return Wait.Seconds(1f);
        SoundManager.instance?.playSpinSound();
        // The action is taken into a local first, because closing may destroy this component and
        // OnDestroyed clears the field. The report goes out only after the close has been asked
        // for.
        var report = onClose;
        onClose = null;
        if (screen is { IsAlive: true } open)
        {
            open.Close();
        }
        else
        {
            Object.Destroy();
        }

        report?.Invoke(m_coinAmount, true, flyingSackType);
    }

    private void StopBackground()
    {
        // Called from both Pick and OnDestroyed; clearing the source makes the second call do
        // nothing.
        if (m_backSoundSource != null)
        {
            SoundManager.instance?.StopEffectLooped(m_backSoundSource);
            m_backSoundSource = null;
        }
    }
}
