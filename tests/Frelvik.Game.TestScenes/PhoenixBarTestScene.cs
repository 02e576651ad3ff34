/*
 * Plays one collect win on a side bar, from placing the bar to its fill. The steps share the local
 * bar, which the first step assigns, so they only work in order: Init with the settings, then the
 * initial state, then the win. The win reports its end by adding to ended, which the last steps
 * wait on before checking the fill.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Themes.PhoenixBar;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The phoenix synergy machine's symbol bar: it opens at 7 of 20 with its tooltip, three symbols
/// shoot sparks, the phoenix rises over a dark layer and carries a flame to the bar, which fills to
/// 10 of 20 while the reward runs up.
/// </summary>
public sealed class PhoenixBarTestScene : Frelvik.Platform.Hosting.TestScene
{
    protected override void Create(SceneObject root)
    {
        var scene = ThemeBarSceneServices.Create(root);
        PhoenixBarTemplates.Register(root.Engine);
        RizazevAdivuviSideBarDisplayer bar = null!;
        var ended = new List<long>();
        AddStep("place the bar at 7 of 20", () =>
        {
            var placed = scene.Place(PhoenixBarTemplates.BAR, PhoenixBarTemplates.TAG);
            placed.LocalPosition = new Vector3(520f, 120f, 0f);
            bar = placed.Get<RizazevAdivuviSideBarDisplayer>()!;
            var settings = new MachineSettings { machineTag = PhoenixBarTemplates.TAG };
            // The goal matches numberOfSymbolsToCollect in both results below, so the settings and
            // the data describe the same 20-symbol bar.
            settings.data.sideExperiencesConfiguration.symbolSideBarConfiguration.goal = 20;
            bar.Init(settings);
        });
        AddStep("the machine opens", () =>
        {
            var set = new ResultSet(new MachineSettings().HEIGHT_CONFIGURATION, new MachineSettings().GetMachineTableDimensions(root.Engine.Log), root.Engine.Log);
            set.sideExperiencesResultData.Add(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData { numberOfSymbolsCollected = 7, numberOfSymbolsToCollect = 20, currentReward = 2_000 }));
            bar.DisplayInitialState(set);
        });
        AddStep("three symbols are collected", () =>
        {
            var records = Enumerable.Range(0, 3).Select(i =>
            {
                // The three cells stand 250 apart, at x = -400, -150 and 100, and each carries the
                // Symbol its record refers to.
                var cell = new SceneObject("Cell" + i, scene.Stage) { LocalPosition = new Vector3(-400f + (i * 250f), -120f, 0f) };
                cell.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(200f, 200f), CornerRadius = 20f, Color = new Color(0.9f, 0.5f, 0.1f, 1f) });
                return new SymbolSideBarSideExperienceData(30) { symbol = cell.Add(new Symbol()) };
            });
            // Seven symbols plus the three new ones make 10, and 10 of 20 is the progress of 0.5.
            var data = new SymbolSideExperienceData { numberOfSymbolsCollected = 10, numberOfSymbolsToCollect = 20, currentReward = 2_600, multiplier = 1, progress = 0.5f };
            bar.DisplaySideExperience(new SymbolSideBarSideExperienceWin(data, records), false, ended.Add);
        });
        AddUntilStep("the phoenix shows and the win ends", () => ended.Count == 1, 300);
        // The threshold sits just under 0.5, so a fill that stops a rounding error short still
        // passes.
        AddUntilStep("the bar fills to half", () => bar.m_BarFill!.progress >= 0.499f, 300);
    }
}
