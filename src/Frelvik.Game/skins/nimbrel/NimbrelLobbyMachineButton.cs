using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>
/// One machine panel of the Nimbrel carousel: a 3D panel showing the machine's own picture of the
/// shared sheet <see cref="m_AtlasCollection"/> (its own texture coordinates, made each time it is
/// enabled), which opens the machine on a press unless it is locked or downloading. A locked panel
/// shows its lock look (the panel dimmed, the lock over it), and a press on it shows
/// "UNLOCKS AT LEVEL N" for 5 s, fading over 1 s; unlocking hides the look. While the machine
/// downloads, the Yaltor download layer shows its progress.
/// </summary>
public sealed class NimbrelLobbyMachineButton : Component
{
    public const string HINT_PREFIX = "UNLOCKS AT LEVEL ";
    public const float HINT_SECONDS = 5f;
    public const float HINT_FADE_SECONDS = 1f;

    /// <summary>How a locked panel's picture is dimmed under its lock.</summary>
    public static readonly Color LockedTint = new(0.42f, 0.42f, 0.5f, 1f);

    private Routine? m_PendingLevelLockShowRoutine;
    private bool bound;

    public string machineName { get; set; } = string.Empty;

    public Action<string>? m_OnClickCallback { get; set; }

    public StageRequirements? m_StageRequirements { get; set; }

    /// <summary>The panel's own touch item.</summary>
    public UiButton? button { get; set; }

    /// <summary>The machine's picture; the machine's name when unset.</summary>
    public string? m_PictureName { get; set; }

    /// <summary>The 3D panel the machine's picture is shown on.</summary>
    public SolidView? m_Panel { get; set; }

    /// <summary>The sheet of machine pictures the panels share, one sprite per machine name.</summary>
    public SpriteCollection? m_AtlasCollection { get; set; }

    /// <summary>The panel's base texture coordinates, spanning 0..1 over the whole picture.</summary>
    public IReadOnlyList<Vector2> m_BasePanelMesh { get; set; } = SolidGeometry.BaseTextureCoordinates(SolidShape.Quad);

    /// <summary>This panel's own texture coordinates, made when it is enabled; null while disabled.</summary>
    public Vector2[]? m_PanelMesh { get; private set; }

    /// <summary>What the screen draws over the panel (the lock and download looks); the carousel keeps it on the panel as the camera shows it.</summary>
    public SceneObject? m_PanelLook { get; set; }

    public SceneObject? m_LevelLockedStateObject { get; set; }

    public SceneObject? m_LeveLockTextObject { get; set; }

    public TextLabel? m_LeveLockText { get; private set; }

    public YaltorSlotsLobbyStageDownloadLayer? m_StageDownloadLayer { get; set; }

    public bool m_IsDownloading { get; private set; }

    public bool m_IsLocked { get; private set; }

    protected override void OnCreated() => m_LeveLockText = m_LeveLockTextObject?.Get<TextLabel>();

    protected override void OnStart()
    {
        if (button is { } b && !bound)
        {
            bound = true;
            b.Clicked += OnClicked;
        }

        if (m_StageRequirements is { } requirements)
        {
            m_LeveLockText?.Text = HINT_PREFIX + requirements.requiredLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnabled() => buildMesh();

    protected override void OnDisabled()
    {
        m_PanelMesh = null;
        m_Panel?.TextureCoordinates = null;
    }

    protected override void OnDestroyed()
    {
        if (bound && button is { } b)
        {
            b.Clicked -= OnClicked;
        }
    }

    /// <summary>Keeps the open callback and the requirement (the machine settings are not used).</summary>
    public void Create(object? machineSettings, Action<string>? onOpen, StageRequirements? requirements)
    {
        m_OnClickCallback = onOpen;
        m_StageRequirements = requirements;
    }

    /// <summary>
    /// Gives the panel its own texture coordinates: the base ones mapped into the machine's place on
    /// the shared sheet. A machine the sheet lacks shows its own picture whole.
    /// </summary>
    public void buildMesh()
    {
        if (m_Panel is not { } panel)
        {
            return;
        }

        if (m_AtlasCollection is not { } sheet || sheet.Find(machineName) is not { } sprite)
        {
            m_PanelMesh = null;
            panel.TextureCoordinates = null;
            panel.Texture = m_PictureName ?? machineName;
            return;
        }

        m_PanelMesh ??= new Vector2[m_BasePanelMesh.Count];
        duplicateMesh(m_PanelMesh, m_BasePanelMesh);
        var place = sheet.NormalisedRegion(sprite);
        for (var i = 0; i < m_PanelMesh.Length; i++)
        {
            var u = Math.Clamp(m_PanelMesh[i].X, 0f, 1f);
            var v = Math.Clamp(m_PanelMesh[i].Y, 0f, 1f);
            m_PanelMesh[i] = new Vector2(place.X + (place.Width * u), place.Y + (place.Height * v));
        }

        panel.Texture = sheet.Texture;
        panel.TextureCoordinates = m_PanelMesh;
    }

    /// <summary>Copies the base coordinates into <paramref name="mesh"/> (as many as both hold) and answers it.</summary>
    public static Vector2[] duplicateMesh(Vector2[] mesh, IReadOnlyList<Vector2> baseMesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(baseMesh);
        for (var i = 0; i < mesh.Length && i < baseMesh.Count; i++)
        {
            mesh[i] = baseMesh[i];
        }

        return mesh;
    }

    public void onButtonPress()
    {
        if (m_IsLocked)
        {
            m_PendingLevelLockShowRoutine?.Stop();
            m_PendingLevelLockShowRoutine = StartRoutine(LevelLockHint());
            return;
        }

        if (!m_IsDownloading)
        {
            m_OnClickCallback?.Invoke(machineName);
        }
    }

    /// <summary>Locked: the lock look shows (its hint only on a press). Unlocked: the look goes.</summary>
    public void updateLockState(bool isLocked)
    {
        m_IsLocked = isLocked;
        if (isLocked)
        {
            ShowLockLook(true);
            FirstText()?.Object.SetActive(false);
            return;
        }

        m_PendingLevelLockShowRoutine?.Stop();
        m_PendingLevelLockShowRoutine = null;
        ShowLockLook(false);
    }

    private void ShowLockLook(bool shown)
    {
        m_LevelLockedStateObject?.SetActive(shown);
        m_Panel?.Tint = shown ? LockedTint : Color.White;
    }

    public void onStageDownloadStarted()
    {
        m_IsDownloading = true;
        m_StageDownloadLayer?.Object.SetActive(true);
        m_StageDownloadLayer?.StartDownloadSequence();
    }

    public void setStageDownloadProgress(float progress) => m_StageDownloadLayer?.SetProgress(progress);

    public void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
    {
        m_StageDownloadLayer?.FinishDownloadSequence();
        m_IsDownloading = false;
    }

    public void setStageDownloadStatus(bool isDownloading)
    {
        if (isDownloading)
        {
            onStageDownloadStarted();
        }
    }

    private void OnClicked(UiButton clicked) => onButtonPress();

    private TextLabel? FirstText() => m_LevelLockedStateObject?.GetInChildren<TextLabel>(includeInactive: true);

    private IEnumerator LevelLockHint()
    {
        ShowLockLook(true);
        if (FirstText() is not { } hint)
        {
            yield break;
        }

        Engine.Tweens().StopAll(hint);
        hint.Color = Color.White;
        hint.Object.SetActive(true);
        yield return Wait.Seconds(HINT_SECONDS);
        new Tween(hint, HINT_FADE_SECONDS).Add(ColorProperty.Fade(0f)).Play();
    }
}
