using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Game.Features.Graph;
using Frelvik.Game.UI.Nodes;
using Frelvik.Game.UI.Nodes.Korvane;
using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Game.App.Content;

/// <summary>The graph and node kinds a graph description may name: the runtime's own, then the game's graph kinds and nodes.</summary>
public static class GraphKinds
{
    public static GraphCatalog Catalog()
    {
        var catalog = GraphCatalog.CreateDefault();

        // The game's graph kinds and nodes, one registration each.
        // Sound nodes.
        catalog.RegisterNode<PlaySound>();
        catalog.RegisterNode<PlaySoundWithPitch>();
        catalog.RegisterNode<StopSound>();
        catalog.RegisterNode<StopSpinSound>();
        catalog.RegisterNode<CrossInBackgroundSound>();
        catalog.RegisterNode<CrossInSpinSound>();
        catalog.RegisterNode<LoadSound>();
        catalog.RegisterNode<ScreenClose>();
        // Expression and control nodes.
        catalog.RegisterNode<MathExpression>();
        catalog.RegisterNode<LogicExpression>();
        catalog.RegisterNode<Text>();
        catalog.RegisterNode<ForLoop>();
        catalog.RegisterNode<SwitchIntAdvanced>();
        catalog.RegisterNode<UiItem>();
        catalog.RegisterNode<RandomNumber>();
        catalog.RegisterNode<LoadPrefab>();
        // Tween nodes.
        catalog.RegisterNode<PositionTween>();
        catalog.RegisterNode<ScaleTween>();
        catalog.RegisterNode<ColorTween>();
        catalog.RegisterNode<IntegerTween>();
        catalog.RegisterNode<LongTween>();
        catalog.RegisterNode<RunTween>();
        catalog.RegisterNode<KillAllTweensWithTarget>();
        catalog.RegisterNode<PositionConfig>();
        catalog.RegisterNode<GetTweenValueBool>();
        catalog.RegisterNode<GetTweenValueInt>();
        catalog.RegisterNode<GetTweenValueLong>();
        catalog.RegisterNode<GetTweenTargetSceneObject>();
        // The graph-driven feature's graph kinds and nodes.
        SideExperienceGraphKinds.Register(catalog);
        // The casino's story sequences and their nodes.
        StoryGraphKinds.Register(catalog);
        // The story nodes that move and animate the casino's characters.
        Frelvik.Game.CasinoBuilder.Characters.Nodes.CharacterGraphKinds.Register(catalog);
        return catalog;
    }
}
