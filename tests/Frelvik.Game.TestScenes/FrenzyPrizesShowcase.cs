using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The fortune-frenzy cabinet with its four prize counters around a stand-in of the reels, driven
/// without a spin engine: the intro holding a spin button off, spins growing the prizes at a bet,
/// the wheel paying MAJOR and a bet change. It keeps its prizes in memory (no store is touched), so
/// any scene can place it: <see cref="Build"/> under a parent, then the steps below.
/// </summary>
public sealed class FrenzyPrizesShowcase
{
    /// <summary>The stand-in HUD: a spin button greyed while the cabinet holds it off.</summary>
    public sealed class Hud(ShapeView face, TextLabel label) : IMachineHudControls
    {
        public bool SpinEnabled { get; private set; } = true;

        public void setButtonsToInSpinState(bool inSpin, MachineType machineType, bool enableStopSpin)
        {
        }

        public void DisableSpinButton() => Light(false);

        public void EnableSpinButton() => Light(true);

        public IEnumerator WaitForMachineIntro()
        {
            yield break;
        }

        private void Light(bool on)
        {
            SpinEnabled = on;
            face.Color = on ? Color.FromBytes(74, 222, 128) : Color.FromBytes(120, 120, 130);
            face.GradientBottom = on ? Color.FromBytes(21, 128, 61) : Color.FromBytes(60, 60, 70);
            label.Color = on ? Color.White : Color.FromBytes(200, 200, 205);
        }
    }

    // The cabinet's growth: rate of the stake per prize, and its base amount per unit of bet.
    private static readonly (float Rate, long Base)[] Growth = [(0.0048f, 400), (0.0025f, 4_000), (0.0017f, 40_000), (0.001f, 400_000)];

    private readonly Dictionary<long, double>[] prizes = [[], [], [], []];
    private readonly int lines;

    private FrenzyPrizesShowcase(FrenzyProgressiveValuesSideExpDisplayer counters, IMachineHudControls hud, List<long> bets, int betIndex, int lines)
    {
        Counters = counters;
        HudControls = hud;
        Bets = bets;
        BetIndex = betIndex;
        this.lines = lines;
    }

    public FrenzyProgressiveValuesSideExpDisplayer Counters { get; }

    public IMachineHudControls HudControls { get; }

    public List<long> Bets { get; }

    public int BetIndex { get; private set; }

    public long Bet => Bets[BetIndex];

    /// <summary>The counters' texts, GRAND to MINI.</summary>
    public string[] Texts => [.. new[] { Counters.m_GrandJackpotText, Counters.m_MajorJackpotText, Counters.m_MinorJackpotText, Counters.m_MiniJackpotText }.Select(t => t?.Text ?? string.Empty)];

    /// <summary>
    /// Places the cabinet (its sky, prize tower and money-catch fan) and a stand-in of the reels
    /// under <paramref name="parent"/>, at the bet nearest 10 of the ladder. Without
    /// <paramref name="hud"/> a stand-in spin button shows what the intro holds.
    /// </summary>
    public static FrenzyPrizesShowcase Build(SceneObject parent, IMachineHudControls? hud = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var engine = parent.Engine;
        MachineSceneServices.InstallMissing("frenzy-prizes");
        if (engine.Templates.Get(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE) is null)
        {
            FrenzyMachineTemplates.Register(engine);
        }

        var cabinet = engine.Instantiate(engine.Templates.Get(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE)!, parent);
        var counters = cabinet.Get<FrenzyProgressiveValuesSideExpDisplayer>()!;
        hud ??= StandIn(parent);
        var settings = new MachineSettings { machineTag = "fv_fortunefrenzy", data = new MachineSettingsData { numberOfLines = LineQuantity.TWENTY_FIVE } };
        var bets = settings.GetPossibleBets(1, settings.MINIMUM_BET);
        if (bets.Count == 0)
        {
            bets = [10];
        }

        var index = Math.Max(0, bets.FindLastIndex(b => b <= 10));
        counters.Setup(settings, null, index, hud, true);
        return new FrenzyPrizesShowcase(counters, hud, bets, index, settings.NUMBER_OF_LINES);
    }

    /// <summary>The machine opens: nothing stored yet, the counters count to bet × base and the intro plays.</summary>
    public void Open()
    {
        var initial = Values(SideExperienceWinPosition.AT_SPIN_START);
        (initial.MiniJackpotBaseAmount, initial.MinorJackpotBaseAmount, initial.MajorJackpotBaseAmount, initial.GrandJackpotBaseAmount) = (Growth[0].Base, Growth[1].Base, Growth[2].Base, Growth[3].Base);
        Counters.DisplayInitialState(initial);
    }

    /// <summary>Plays <paramref name="spins"/> spins at the bet: each grows every prize by its rate of the stake; the counters count to the values.</summary>
    public void Spin(int spins)
    {
        var stake = Bet * lines;
        for (var i = 0; i < Growth.Length; i++)
        {
            var (rate, unit) = Growth[i];
            var grown = prizes[i].TryGetValue(Bet, out var amount) ? amount : Bet * unit;
            prizes[i][Bet] = grown + (spins * (double)(rate * stake));
        }

        Counters.DisplaySideExperienceOnSpinStart(null!);
        Counters.DisplaySideExperience(new FrenzyProgressiveValuesSideExpWin(Values(SideExperienceWinPosition.AT_SPIN_START)), false, _ => { });
    }

    /// <summary>The wheel lands on MAJOR: the prize is paid and its counter drops back to bet × base.</summary>
    public long PayMajor()
    {
        prizes[2].Remove(Bet, out var paid);
        Counters.DisplaySideExperience(new FrenzyProgressiveValuesSideExpWin(Values(SideExperienceWinPosition.AFTER_BONUS_DISPLAY)), false, _ => { });
        Counters.DisplaySideExperienceOnSpinEnd();
        return (long)paid;
    }

    /// <summary>One bet up the ladder: the counters count to that bet's values in 1 s.</summary>
    public void BetUp()
    {
        BetIndex = Math.Min(Bets.Count - 1, BetIndex + 1);
        Counters.displayJackpotAmount(1f, BetIndex);
    }

    /// <summary>The counter texts expected for <paramref name="units"/> per prize at the bet.</summary>
    public string[] TextsFor(params long[] units) => [.. units.Select(u => Tools.getNumericFormatString(u * Bet))];

    private FrenzyProgressiveValuesResultData Values(SideExperienceWinPosition position) =>
        new(new(prizes[0]), new(prizes[1]), new(prizes[2]), new(prizes[3]), position);

    // The reels' window between the towers, with a row of card symbols, and a spin button.
    private static Hud StandIn(SceneObject parent)
    {
        var reels = new SceneObject("ReelsStandIn", parent) { LocalPosition = new Vector3(0f, 40f, 0f), SortingOrder = 4 };
        reels.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(900f, 620f), CornerRadius = 40f, Color = Color.FromBytes(20, 83, 45), GradientBottom = Color.FromBytes(5, 46, 22) });
        Child(reels, "Frame", new Vector3(0f, -30f, 0f), 5, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(820f, 480f), CornerRadius = 16f, Color = Color.FromBytes(234, 179, 8), GradientBottom = Color.FromBytes(161, 98, 7) });
        Child(reels, "Window", new Vector3(0f, -30f, 0f), 6, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(790f, 450f), CornerRadius = 10f, Color = Color.FromBytes(15, 23, 42), GradientBottom = Color.FromBytes(2, 6, 23) });
        Child(reels, "Title", new Vector3(0f, 255f, 0f), 7, new TextLabel { Text = "FORTUNE FRENZY", Font = "bold", FontSize = 44f, Color = Color.FromBytes(253, 224, 71), OutlineWidth = 3f, OutlineColor = Color.FromBytes(120, 53, 15) });
        string[] cards = ["A", "K", "Q", "J", "10", "Q", "J", "A", "K", "10", "J", "10", "K", "Q", "A"];
        Color[] inks = [Color.FromBytes(220, 38, 38), Color.FromBytes(234, 88, 12), Color.FromBytes(192, 38, 211), Color.FromBytes(22, 163, 74), Color.FromBytes(37, 99, 235)];
        for (var i = 0; i < cards.Length; i++)
        {
            var cell = new Vector3(-312f + ((i % 5) * 156f), 110f - ((i / 5) * 140f), 0f);
            Child(reels, "Card" + i, cell, 7, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(120f, 120f), CornerRadius = 14f, Color = Color.FromBytes(255, 251, 235), GradientBottom = Color.FromBytes(231, 229, 228) });
            Child(reels, "Ink" + i, cell, 8, new TextLabel { Text = cards[i], Font = "bold", FontSize = 64f, Color = inks[Array.IndexOf(["A", "K", "Q", "J", "10"], cards[i])], OutlineWidth = 2f, OutlineColor = Color.FromBytes(30, 27, 75) });
        }

        var button = new SceneObject("SpinButtonStandIn", parent) { LocalPosition = new Vector3(780f, -400f, 0f), SortingOrder = 20 };
        var face = button.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(210f, 210f), Color = Color.FromBytes(74, 222, 128), GradientBottom = Color.FromBytes(21, 128, 61), Gradient = ShapeGradient.Radial });
        Child(button, "Rim", Vector3.Zero, 19, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(232f, 232f), Color = Color.FromBytes(250, 204, 21), GradientBottom = Color.FromBytes(161, 98, 7) });
        var label = Child(button, "Label", Vector3.Zero, 21, new TextLabel { Text = "SPIN", Font = "bold", FontSize = 60f, Color = Color.White, OutlineWidth = 3f, OutlineColor = Color.FromBytes(20, 83, 45) });
        return new Hud(face, label);
    }

    private static T Child<T>(SceneObject parent, string name, Vector3 position, int order, T component)
        where T : Component
    {
        var obj = new SceneObject(name, parent) { LocalPosition = position, SortingOrder = order };
        return obj.Add(component);
    }
}
