using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>
/// The built-in challenge bundles of the product's trail machines. Every trail machine stage
/// ("TAG_trail") requires <see cref="BUNDLE"/>, whose "ChallengeProgressBarPrefab" is the dial; the
/// one machine whose challenges all collect symbols requires <see cref="SYMBOL_BUNDLE"/> ahead of it,
/// whose "ChallengeProgressBarPrefab" is the symbol bar. The screens of the challenge join the
/// bundle under the same tag. The icons and medals are baked when a template is first built.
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
    }
}
