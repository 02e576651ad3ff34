using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Machines;

/// <summary>
/// The product's part of the machine's debug menu: it folds the menu's controls into four sections
/// (symbols, side features, player, screens), keeps the machine's spin button in front of the
/// hand-made grid editor while the editor is open, and holds the bonus launcher
/// (<see cref="InitializeBonusScreen"/>). A component of the "DebugMenu" template; its references
/// are set there.
/// </summary>
public sealed partial class FVDebugMenuExtension : Component
{
    public const string SPIN_BUTTON = "SpinButton";

    private Vector3? spinButtonOrigin;

    public UiButton? symbolsCollapse { get; set; }

    public SceneObject? symbolsObject { get; set; }

    public UiButton? sideExperienceCollapse { get; set; }

    public SceneObject? sideExperienceObject { get; set; }

    public UiButton? playerCollapse { get; set; }

    public SceneObject? playerObject { get; set; }

    public UiButton? screenCollapse { get; set; }

    public SceneObject? screenObject { get; set; }

    /// <summary>The menu's button that opens and closes the grid editor.</summary>
    public UiButton? ResultSetButton { get; set; }

    /// <summary>The close button on the grid editor: a click acts as one on <see cref="ResultSetButton"/>.</summary>
    public UiButton? closeResultSet { get; set; }

    /// <summary>The grid editor's layer.</summary>
    public SceneObject? resultSetLayerObject { get; set; }

    /// <summary>The machine's spin button, found by name the first time the editor opens.</summary>
    public SceneObject? spinButtonObj { get; private set; }

    /// <summary>Where the spin button stood when it was first found.</summary>
    public Vector3 spinButtonOriginPos => spinButtonOrigin ?? Vector3.Zero;

    /// <summary>Whether the editor was open at the last frame.</summary>
    public bool layerState { get; private set; }

    private (UiButton? Header, SceneObject? Content)[] Sections =>
        [(symbolsCollapse, symbolsObject), (sideExperienceCollapse, sideExperienceObject), (playerCollapse, playerObject), (screenCollapse, screenObject)];

    // Wired at its first frame, once the template's references are all set.
    protected override void OnStart()
    {
        foreach (var (header, content) in Sections)
        {
            header?.Clicked += _ => ToggleSection(content);
        }

        closeResultSet?.Clicked += _ => ResultSetButton?.SimulateClick();
        ResultSetButton?.Clicked += _ => HideSections();
        WireBonusGroups();
    }

    protected override void OnUpdate() => KeepSpinButtonOverEditor();

    /// <summary>Flips the section's content, hides the other three and the grid editor.</summary>
    public void ToggleSection(SceneObject? content)
    {
        foreach (var (_, other) in Sections)
        {
            if (other != null && other != content)
            {
                other.SetActive(false);
            }
        }

        content?.SetActive(!content.ActiveSelf);
        if (resultSetLayerObject is { ActiveSelf: true } layer)
        {
            layer.SetActive(false);
        }
    }

    private void HideSections()
    {
        foreach (var (_, content) in Sections)
        {
            content?.SetActive(false);
        }
    }

    // While the editor shows, the spin button sits just in front of it (x and y kept), so the
    // tester can spin the grid being built; it goes back when the editor closes.
    private void KeepSpinButtonOverEditor()
    {
        var shown = resultSetLayerObject is { ActiveInHierarchy: true };
        if (shown && !layerState)
        {
            layerState = true;
            if (spinButtonOrigin == null)
            {
                spinButtonObj = FindSpinButton();
                spinButtonOrigin = spinButtonObj?.Position;
            }

            if (spinButtonObj is { IsAlive: true } spin && resultSetLayerObject != null)
            {
                spin.Position = spin.Position with { Z = resultSetLayerObject.Position.Z - 1f };
            }
        }
        else if (!shown && layerState)
        {
            layerState = false;
            if (spinButtonObj is { IsAlive: true } spin && spinButtonOrigin is { } origin)
            {
                spin.Position = origin;
            }
        }
    }

    // The machine's own spin button first (the menu sits under the machine), else any in the scene.
    private SceneObject? FindSpinButton() =>
        Object.Parent?.FindDescendant(SPIN_BUTTON) ?? Engine.Find(SPIN_BUTTON, includeInactive: true);
}
