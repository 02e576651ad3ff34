using System.Numerics;
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// What the chest and train scenes share: the bundles' own templates (a root placing the built-in
/// scene, as "fv_magicalchest" and "fv_moneytrain" do) registered in their stead, a machine whose
/// reels stand in "SymbolsCollection" on its "bg_board", and a HUD that records the flights and
/// the balances counted up.
/// </summary>
public static class RareRewardSceneParts
{
    public const string MachineTag = "fv_goldenlines";

    /// <summary>The HUD's answers to the scenes: each flight and each balance it is asked to count up to.</summary>
    public sealed class RecordingHud : IRareRewardHud
    {
        public List<(string Kind, Vector3 From, int Coins)> Flights { get; } = [];

        public List<long> Balances { get; } = [];

        public List<long> PremiumBalances { get; } = [];

        public void shootCoinsAnimationFromPosition(Vector3 source, float duration, int coins) => Flights.Add(("coins", source, coins));

        public void shootPremiumCoinsAnimationFromPosition(Vector3 source, float duration, int coins) => Flights.Add(("gems", source, coins));

        public void setBalance(long balance, float duration) => Balances.Add(balance);

        public void setPremiumBalance(long balance, float duration) => PremiumBalances.Add(balance);
    }

    /// <summary>Registers the bundles' templates as their archives hold them: a root named as the bundle with the built-in scene placed under it.</summary>
    public static void RegisterBundleTemplates(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Register(engine, MagicalChestSideExperience.BUNDLE_NAME, Features.BoardGames.ChestAndTrain.Themes.MagicalChestTemplates.SCENE_TEMPLATE);
        Register(engine, MoneyTrainSideExperience.BUNDLE_NAME, Features.BoardGames.ChestAndTrain.Themes.MoneyTrainTemplates.SCENE_TEMPLATE);
    }

    /// <summary>The machine: a framed board "bg_board" holding the reels in "SymbolsCollection".</summary>
    public static (SceneObject Machine, SceneObject Board, SceneObject Reels) Machine(SceneObject root, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(root);
        var settings = BuiltInMachines.Load(MachineTag, log).Settings;
        var faces = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        var machine = new SceneObject("Machine", root);
        var board = new SceneObject(MoneyTrainSideExperienceReelsAnimationController.BOARD_NAME, machine) { SortingOrder = -60 };
        board.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1260f, 760f), CornerRadius = 44f, Color = Color.FromBytes(124, 45, 18), GradientBottom = Color.FromBytes(42, 10, 2) });
        var reels = new SceneObject(MoneyTrainSideExperienceReelsAnimationController.REELS_NAME, board);
        SceneReels.Build(reels, faces, 3, 1f, y: 0f);
        return (machine, board, reels);
    }

    private static void Register(Engine engine, string bundle, string scene) =>
        engine.Templates.Register(bundle, () =>
        {
            var root = new SceneObject(bundle);
            engine.Instantiate(engine.Templates.Get(scene, bundle)!, root);
            return root;
        }, bundle);
}
