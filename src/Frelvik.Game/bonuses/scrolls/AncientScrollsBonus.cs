/*
 * Runs one pick-a-scroll game from the start panel to the payout. OnCreated copies the scroll
 * template once per place; pressing OK hides the panel, opens the scrolls to touch and listens to
 * their events. A click locks the scrolls until the picked one is revealed; the reveal sends its
 * gems into the bars through Shoot and then either unlocks the rest or starts EndSequence.
 * Unopened scrolls stay in one list and opened ones in another until EndSequence joins them for
 * the fade.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Scrolls;

/// <summary>
/// Closed scrolls and four gem bars: each opened scroll sends its gem into the bar of its colour (a
/// wild sends one into every bar); the game ends as soon as one or more bars are full and hands back
/// <see cref="reward"/> plus the completed bars' prizes, whatever score it was started with. Scrolls
/// used up with no full bar end the game with <see cref="reward"/> alone, logged. Main thread only.
/// </summary>
public sealed class AncientScrollsBonus : AbstractBonus
{
    public const float GEM_FLIGHT_SECONDS = 1.2f;
    public const float REVEAL_WAIT_SECONDS = 3f;
    public const float FADE_SECONDS = 1f;
    public const float PAY_WAIT_SECONDS = 3f;

    /// <summary>
    /// Set just before EndSequence starts and not cleared afterwards; EndIfUsedUp returns at once
    /// while it is set.
    /// </summary>
    private bool ending;

    /// <summary>The bars, by colour number.</summary>
    public List<GemsBar> listOfGemsBar { get; set; } = [];

    public SceneObject? scrollPrefab { get; set; }

    public List<SceneObject> listOfScrollsPositions { get; set; } = [];

    public List<Scroll> scrolls { get; } = [];

    public List<Scroll> removedScrolls { get; } = [];

    public SceneObject? popup { get; set; }

    public UiButton? okButton { get; set; }

    public List<SceneObject> oneWinSymbolRewardPositions { get; set; } = [];

    public List<SceneObject> twoWinSymbolRewardPositions { get; set; } = [];

    public List<SceneObject> threeWinSymbolRewardPositions { get; set; } = [];

    public List<SceneObject> fourWinSymbolRewardPositions { get; set; } = [];

    /// <summary>
    /// Filled in OnStart: index n holds the places for n + 1 completed bars, so two completed bars
    /// use index 1.
    /// </summary>
    public List<List<SceneObject>> winsSymbolsPositionList { get; } = [];

    /// <summary>The amount handed back; the completed bars' prizes are added to it.</summary>
    public int reward { get; set; }

    public string backgroundMusic { get; set; } = string.Empty;

    public Screen? screen { get; private set; }

    /// <summary>The bars completed at the end, in bar order.</summary>
    public List<GemsBar> CompletedBars { get; } = [];

    /// <summary>Where the completed bars' prizes were sent.</summary>
    public List<Vector3> PrizeTargets { get; } = [];

    public bool HasEndStarted => ending;

    protected override void PlayBonus(long score) => LogManager.sharedManager.Log($"{Object.Name}: the scrolls draw their own prizes; the spin's score {score} is not shown");

    protected override void OnCreated()
    {
        okButton?.Clicked += OnOk;
        if (scrollPrefab is null)
        {
            // The scroll list stays empty here, so pressing OK ends the game through EndIfUsedUp.
            LogManager.sharedManager.LogError($"{Object.Name}: no scroll template; no scroll to open");
            return;
        }

        foreach (var place in listOfScrollsPositions)
        {
            var copy = Engine.Instantiate(scrollPrefab, Object);
            copy.Position = place.Position;
            copy.LocalEulerAngles = Vector3.Zero;
            // The built-in template is kept switched off, so its copies have to be switched on.
            copy.SetActive(true);
            if (copy.Get<Scroll>() is { } scroll)
            {
                scrolls.Add(scroll);
            }
        }
    }

    protected override void OnStart()
    {
        winsSymbolsPositionList.Clear();
        winsSymbolsPositionList.AddRange([oneWinSymbolRewardPositions, twoWinSymbolRewardPositions, threeWinSymbolRewardPositions, fourWinSymbolRewardPositions]);
        screen = BonusScreenClose.ScreenOf(this);
        BonusScreenClose.Music(this, backgroundMusic);
    }

    protected override void OnDestroyed()
    {
        okButton?.Clicked -= OnOk;
        base.OnDestroyed();
    }

    private void OnOk(UiButton button)
    {
        // One press counts. A second would add the scroll handlers again, and one reveal would
        // then be handled twice.
        button.Clicked -= OnOk;
        popup?.SetActive(false);
        foreach (var scroll in scrolls)
        {
            scroll.setTouchEnable(true);
            scroll.OnScrollClicked += OnScrollClicked;
            scroll.OnScrollRevealed += OnScrollRevealed;
        }

        EndIfUsedUp();
    }

    /// <summary>
    /// Locks the picked scroll along with the others, so one scroll at a time is being opened;
    /// OnScrollRevealed lifts the lock.
    /// </summary>
    private void OnScrollClicked(Scroll picked)
    {
        picked.OnScrollClicked -= OnScrollClicked;
        foreach (var scroll in scrolls)
        {
            scroll.setTouchEnable(false);
        }
    }

    /// <summary>
    /// The opened scroll leaves the list before the unlocking loop and EndIfUsedUp, which both
    /// count on finding unopened scrolls alone there.
    /// </summary>
    private void OnScrollRevealed(Scroll opened)
    {
        var completed = new HashSet<GemsBar>();
        if (opened.symbolType == Scroll.eSymbolType.WILD)
        {
            // Gem i goes to bar i and the shorter list decides: four bars and three gems leave the
            // last bar without one.
            for (var i = 0; i < listOfGemsBar.Count && i < opened.gems.Count; i++)
            {
                Shoot(opened.gems[i], i, completed);
            }
        }
        else if (opened.gems.Count > 0)
        {
            // The symbol's number is the bar's index, so the order of the bars must follow the
            // enum.
            Shoot(opened.gems[0], (int)opened.symbolType, completed);
        }

        opened.OnScrollRevealed -= OnScrollRevealed;
        scrolls.Remove(opened);
        removedScrolls.Add(opened);
        if (completed.Count > 0)
        {
            // A set keeps no order; filtering the bar list gives bar order, which decides the
            // place each prize goes to.
            CompletedBars.AddRange(listOfGemsBar.Where(completed.Contains));
            ending = true;
            StartRoutine(EndSequence());
            // Leaving here keeps the unopened scrolls locked while the end plays.
            return;
        }

        foreach (var scroll in scrolls)
        {
            scroll.setTouchEnable(true);
        }

        EndIfUsedUp();
    }

    private void Shoot(SceneObject gem, int bar, HashSet<GemsBar> completed)
    {
        if (bar < 0 || bar >= listOfGemsBar.Count)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: no gem bar {bar}; the gem stays in its scroll");
            return;
        }

        gem.GetInChildren<ParticleSystem>(includeInactive: true)?.Play();
        var gemsBar = listOfGemsBar[bar];
        // Read before the gem is added, so a bar that was already full is not counted as completed
        // a second time.
        var wasFull = gemsBar.currentIndex >= gemsBar.listOfPositions.Count;
        var slot = gemsBar.AddGem();
        // The gem takes the slot's x and y but keeps its own depth.
        Engine.Tweens().Play(new Tween(gem, GEM_FLIGHT_SECONDS).Add(new PositionProperty(new Vector3(slot.X, slot.Y, gem.Position.Z))));
        if (gemsBar.didCollectAllGems && !wasFull)
        {
            completed.Add(gemsBar);
        }
    }

    // A template with too few scrolls: every scroll opened and no bar full ends the game with the reward as it stands.
    private void EndIfUsedUp()
    {
        if (ending || scrolls.Count > 0)
        {
            return;
        }

        LogManager.sharedManager.LogError($"{Object.Name}: every scroll was opened and no gem bar is full; the game ends with its reward of {reward}");
        ending = true;
        StartRoutine(EndSequence());
    }

    private IEnumerator EndSequence()
    {
        yield return Wait.Seconds(GEM_FLIGHT_SECONDS);
        var k = CompletedBars.Count;
        // One completed bar picks index 0, three pick index 2; more bars than rows share the last
        // row, and none gives no places.
        var positions = k > 0 ? winsSymbolsPositionList[Math.Min(k, winsSymbolsPositionList.Count) - 1] : [];
        foreach (var scroll in scrolls)
        {
            scroll.revealScrollAfterBonusEnded();
        }

        yield return Wait.Seconds(REVEAL_WAIT_SECONDS);
        // The opened scrolls rejoin only now: earlier they would have been revealed again by the
        // loop above.
        scrolls.AddRange(removedScrolls);
        removedScrolls.Clear();
        foreach (var scroll in scrolls)
        {
            FadeOut(scroll);
        }

        for (var i = 0; i < CompletedBars.Count; i++)
        {
            var bar = CompletedBars[i];
            reward += bar.reward;
            // A bar beyond the row's places pays out at its own prize symbol, or at the bar itself
            // when it has none.
            var target = i < positions.Count ? positions[i].Position : bar.symbolSprite?.Position ?? bar.Object.Position;
            PrizeTargets.Add(target);
            bar.OnGameOver(target);
        }

        yield return Wait.Seconds(PAY_WAIT_SECONDS);
        // The reward is read when the closing calls back, with the prizes already added: starting
        // from 0, bars worth 400 and 250 hand back 650.
        BonusScreenClose.Close(this, screen, () => EndBonus(reward));
    }

    /// <summary>
    /// Parts that are missing or have no picture are skipped. The fades take 1 second and so end
    /// within the 3-second pay wait.
    /// </summary>
    private void FadeOut(Scroll scroll)
    {
        foreach (var part in new[] { scroll.Object, scroll.symbol, scroll.rightEndOfScroll })
        {
            if (part?.Get<Renderable>() is { } picture)
            {
                Engine.Tweens().Play(picture.Fade(FADE_SECONDS, 0f));
            }
        }
    }
}
