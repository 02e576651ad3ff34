/*
 * Runs the expansion as one timed routine over cell records. runAnimation starts Expansion, which
 * calls BlackOut on its whole list at once, then Grow on one record per step, and finally the
 * completion callback. The records must already carry their Symbol and Reel, which
 * ReelVarizorUziSideExperience fills in, and Setup must have supplied the settings; otherwise
 * cells are skipped while the timing stays the same.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Varizoruzi;

/// <summary>
/// The VarizorUzi expansion: every cell that does not show the feature symbol is greyed out, then
/// the feature symbol grows over the reels it stood on, cell by cell with a sound, and after a
/// last pause the spin flow resumes. With k growing cells it takes
/// <see cref="BLACK_OUT_DELAY"/> + <see cref="EXPAND_STEP"/> × k + <see cref="END_DELAY"/> seconds.
/// </summary>
public sealed class VarizorUziAnimationController : Component
{
    public const string TEMPLATE_NAME = "VarizoruziAnimationController";
    public const string SOUND_BLOCK = "VarizorUziAnimationController";
    public const string GENERATED_GRAPHIC = "GeneratedSymbolGraphic";
    public const float BLACK_OUT_DELAY = 0.7f;
    public const float EXPAND_STEP = 0.2f;
    public const float END_DELAY = 0.7f;
    /// <summary>
    /// Spans four steps of EXPAND_STEP (0.8 / 0.2), although Expansion requests the sound for every
    /// growing cell.
    /// </summary>
    public const float SOUND_BLOCK_INTERVAL = 0.8f;

    /// <summary>
    /// While this is null, Grow leaves every cell as it is.
    /// </summary>
    public MachineSettings? m_MachineSettings { get; set; }

    /// <summary>
    /// Optional: without a clip the expansion runs silently at the same pace.
    /// </summary>
    public SoundClip? m_ExpandSonund { get; set; }

    public void Setup(MachineSettings machineSettings) => m_MachineSettings = machineSettings;

    /// <summary>Plays the expansion over <paramref name="blackOut"/> and <paramref name="expand"/>, then runs <paramref name="onCompletion"/>.</summary>
    public void runAnimation(List<VarizorUziSideExperienceSymbolData> blackOut, List<VarizorUziSideExperienceSymbolData> expand, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(onCompletion);
        if (!IsAlive)
        {
            // A component that is no longer alive skips the animation but still completes, so the
            // callback can run before this method returns.
            onCompletion();
            return;
        }

        StartRoutine(Expansion(blackOut ?? [], expand ?? [], onCompletion));
    }

    private IEnumerator Expansion(List<VarizorUziSideExperienceSymbolData> blackOut, List<VarizorUziSideExperienceSymbolData> expand, Action onCompletion)
    {
        foreach (var record in blackOut)
        {
            BlackOut(record);
        }

        // Both outer pauses apply even with nothing to grow: an empty list takes 0.7 + 0.7 = 1.4
        // seconds, nine cells take 3.2.
        yield return Wait.Seconds(BLACK_OUT_DELAY);
        foreach (var record in expand)
        {
            Grow(record);
            if (m_ExpandSonund is not null)
            {
                SoundManager.instance?.playEffectAndBlockForInterval(m_ExpandSonund, SOUND_BLOCK, SOUND_BLOCK_INTERVAL);
            }

            // The step is waited even when Grow skipped the record, so the length depends only on
            // the list's size.
            yield return Wait.Seconds(EXPAND_STEP);
        }

        yield return Wait.Seconds(END_DELAY);
        onCompletion();
    }

    private static void BlackOut(VarizorUziSideExperienceSymbolData record)
    {
        // The record's name is the feature symbol's, so a cell already showing that symbol keeps
        // its colours.
        if (record?.Symbol is not { IsAlive: true } view
            || string.Equals(OddsData.getItemIdentifierString((OddsData.SYMBOLS)view.symbolIndex), record.NewItemIdentifier, StringComparison.Ordinal))
        {
            return;
        }

        view.GrayOutSprite();
        // The grey is put on the static sprite, so that sprite replaces the running animation.
        if (view.animatedSymbol is { } animated)
        {
            view.sprite?.Object.SetActive(true);
            animated.AnimationGameObject?.SetActive(false);
        }

        view.shouldAnimate = false;
    }

    private void Grow(VarizorUziSideExperienceSymbolData record)
    {
        if (record?.Symbol is not { IsAlive: true } view || m_MachineSettings is not { } settings)
        {
            return;
        }

        var log = view.Engine.Log;
        var symbol = (OddsData.SYMBOLS)record.NewSymbolIdentifier;
        // The static symbol is set first, so a cell without an animation still shows the feature
        // symbol.
        view.setSymbol(record.NewSymbolIdentifier, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(symbol, log), settings.HEIGHT_CONFIGURATION);
        // Created before it is known whether an animation exists, because the factory fills an
        // existing object; the else branch destroys it when unused.
        var graphic = new SceneObject(GENERATED_GRAPHIC);
        var dimension = settings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId(record.NewItemIdentifier, log);
        if (dimension is not null && AnimatedSymbolFactory.hasSymbolAnimation(dimension, settings)
            && AnimatedSymbolFactoryObjects.addAnimatedSymbolToObject(graphic, dimension, settings) is { } animated)
        {
            // Placed 0.1 off the symbol in depth, so the two do not share a plane.
            graphic.Position = view.getSymbolPosition() + new Vector3(0f, 0f, -0.1f);
            record.Reel?.addReelObject(graphic);
            animated.setResourceRequestString(settings.machineTag ?? string.Empty);
            view.setAnimatedSymbol(animated);
            animated.AnimationGameObject = graphic;
        }
        else
        {
            graphic.Destroy();
        }

        view.shouldAnimate = settings.SYMBOL_SPRITES_DEFINITIONS.SymbolHasSpriteAnimation(symbol, AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION);
    }
}
