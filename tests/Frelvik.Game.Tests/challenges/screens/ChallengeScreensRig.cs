using System.Numerics;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Challenges.Screens;

/// <summary>
/// A toolkit host stepped at 1/40 s with the challenge screens' templates under <see cref="Tag"/>
/// (the simple complete screen under <see cref="SimpleTag"/>, the jungle trail's under <see cref="JungleTag"/>) and a one-sprite "Symbol" template, a
/// machine object to open them under, and stage data built from milestone targets.
/// </summary>
internal sealed class ChallengeScreensRig : IDisposable
{
    public const double Step = 0.025;
    public const string Tag = "fv_goldenlines_trail";
    public const string SimpleTag = "fv_symbols_trail";
    public const string JungleTag = "fv_goldenlinestrail";
    public const string WildSprite = "fv_goldenlines_wild";

    private readonly ToolkitRig toolkit = new(Step);

    public ChallengeScreensRig()
    {
        ChallengeScreenTemplates.Register(Engine, Tag);
        ChallengeScreenTemplates.RegisterSimpleComplete(Engine, SimpleTag);
        ChallengeScreenTemplates.Register(Engine, JungleTag, withLeaderBoard: true);
        Frelvik.Game.Challenges.Trail.TrailLeaderBoardArt.Register(Engine);
        Engine.Templates.Register(ChallengeSymbolIcon.SYMBOL_TEMPLATE, () =>
        {
            var symbol = new SceneObject(ChallengeSymbolIcon.SYMBOL_TEMPLATE);
            new SceneObject("symbolSprite", symbol).Add(new SpriteView { Size = new Vector2(150f, 150f) });
            return symbol;
        }, Tag);
        Definitions.symbolsList.Add(new SymbolSpriteNames { symbol = OddsData.SYMBOLS.WILD, spriteNames = [WildSprite] });
        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public ToolkitRig Toolkit => toolkit;

    public SceneObject Machine { get; }

    public SymbolSpritesDefinitions Definitions { get; } = new();

    public static ChallengeConstructorData Data(int accumulated, eChallengeType type, params int[] targets) => new("challenge_4", type, "HOT STREAK", "Win {0} spins in a row", "fv_goldenlines", targets[^1])
    {
        accumulated = accumulated,
        targetMilestones = [.. targets.Select(t => new ChallengeTargetMilestone(t, 1))],
        prefabRequestTag = Tag,
        lobbyTag = "fv_trail",
    };

    /// <summary>A template of <paramref name="tag"/> under the machine, with its component.</summary>
    public T Open<T>(string template, string tag = Tag)
        where T : Component => Engine.Templates.Instantiate(template, tag, Machine)!.Get<T>()!;

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Step));

    public void Dispose() => toolkit.Dispose();
}
