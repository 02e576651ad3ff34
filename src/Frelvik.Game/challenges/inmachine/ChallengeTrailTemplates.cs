using Frelvik.Game.Challenges.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>
/// The built-in challenge bundles of the product's trail machines. Every trail machine stage
/// ("TAG_trail") requires <see cref="BUNDLE"/>: the dial ("ChallengeProgressBarPrefab"), the trail
/// complete screen, the in-machine description screen and the instructions screen. The one machine
/// whose challenges all collect symbols requires <see cref="SYMBOL_BUNDLE"/> ahead of it, whose
/// symbol bar and simple complete screen are found first; its description and instructions come
/// from <see cref="BUNDLE"/>. The icons, medals and screen pictures are baked when a template is
/// first built.
/// </summary>
public static class ChallengeTrailTemplates
{
    public const string BUNDLE = "fv_challenge_trail";
    public const string SYMBOL_BUNDLE = "fv_challenge_symbols";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE, () =>
        {
            ChallengeIconArt.Build(engine);
            return ChallengeDialArt.Build<TrailChallengeProgressBarAnimator>(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE);
        }, BUNDLE);
        engine.Templates.Register(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE, () =>
        {
            ChallengeIconArt.Build(engine);
            return ChallengeSymbolBarArt.Build(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE);
        }, SYMBOL_BUNDLE);
        ChallengeScreenTemplates.Register(engine, BUNDLE);
        ChallengeScreenTemplates.RegisterSimpleComplete(engine, SYMBOL_BUNDLE);
    }
}
