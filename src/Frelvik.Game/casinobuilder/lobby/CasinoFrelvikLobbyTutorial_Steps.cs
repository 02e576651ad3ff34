using System.Collections;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Tutorial;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Data;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

public partial class CasinoFrelvikLobbyTutorial
{
    // The HUD rides along with the world camera here, so the buttons are looked at again when a
    // step opens; the positions taken at init stand for a button that has gone.
    private Vector3 ChallengesButtonAt() => challengesButtonPos = LiveAt(_challengesButton, challengesButtonPos);

    private Vector3 EmblemButtonAt() => emblemButtonPos = LiveAt(_emblemButton, emblemButtonPos);

    private Vector3 PlayButtonAt() => playButtonPos = LiveAt(_playButton, playButtonPos);

    /// <summary>Longest wait for a button to come to rest before its focus opens anyway.</summary>
    private const int SETTLE_FRAMES = 180;

    // The HUD may still be sliding back in after a story, or riding along with a camera pan:
    // a focus taken mid-move would open beside its button. Waits until it holds still for a frame.
    private static IEnumerator Settled(SceneObject? button)
    {
        if (button is not { IsAlive: true })
        {
            yield break;
        }

        var last = button.Position;
        for (var frame = 0; frame < SETTLE_FRAMES; frame++)
        {
            yield return Wait.NextFrame;
            if (!button.IsAlive || button.Position == last)
            {
                yield break;
            }

            last = button.Position;
        }
    }

    private static Vector3 LiveAt(SceneObject? button, Vector3 kept) => button is { IsAlive: true } ? button.Position : kept;

    /// <summary>The world point the tour's layout centre (<see cref="LayoutCentre"/>) stands for: the middle of the screen.</summary>
    public Vector2 ScreenPoint(Vector2 layout)
    {
        var hud = Object.GetInChildren<CasinoHudCameraFollower>(includeInactive: true)?.Object;
        var middle = hud is null ? Vector2.Zero : new Vector2(hud.Position.X, hud.Position.Y);
        return middle + (layout - LayoutCentre);
    }

    private IEnumerator ChallengesFocus(Action? ended)
    {
        yield return Wait.NextFrame;
        PlanningOff();
        CasinoTutorialPopups.BlockInput(true);
        yield return Wait.Seconds(CHALLENGES_WAIT_SECONDS);
        yield return Settled(_challengesButton);
        var b = ChallengesButtonAt();
        CasinoFrelvikDarkenMesh? darken = null;
        darken = ShowFocusScreen(b, new Vector2(300f, 300f), new Vector2(150f, 100f), () =>
        {
            var dz = darken!.Object.Position.Z;
            ShowInstructionPopup(new Vector3(ScreenPoint(LayoutCentre), dz - 5f), CasinoTutorialKeys.TASK_LIST_TEXT, 1f);
            ShowArrow(new Vector3(b.X, b.Y, b.Z + dz - 5f), -90f);
            CasinoTutorialPopups.BlockInput(false);
        }, () => onActionFromMeshScreen(darken, () =>
        {
            onChallengesClick?.Invoke();
            ended?.Invoke();
        }));
        if (darken == null)
        {
            EndWithoutFocus(ended);
        }
    }

    private IEnumerator InChallengeFocus(SceneObject? trophiesScreen)
    {
        CasinoTutorialPopups.BlockInput(true);
        yield return Wait.Seconds(IN_CHALLENGE_WAIT_SECONDS);
        var row = trophiesScreen?.Get<TrophiesScreen>()?.getFirstChallengeRow()
            ?? trophiesScreen?.GetInChildren<TrophiesScreen>(includeInactive: true)?.getFirstChallengeRow();
        if (row is not { IsAlive: true } || row.playButton is not { IsAlive: true } play)
        {
            LogManager.Slot.ValueOrNull?.LogError("Casino lobby tutorial: the challenges screen shows no task with a play button; the task focus is skipped");
            EndWithoutFocus(null);
            yield break;
        }

        var r = row.Object.Position;
        var darken = OpenDarken(new Vector3(r.X + 120f, r.Y, r.Z - 10f), new Vector2(1100f, 400f), d =>
        {
            var p = play.Object.Position;
            var dz = d.Object.Position.Z;
            d.buildCollider(new Vector3(p.X, p.Y, p.Z - 5f), 170, 100);
            d.onActionButtonClicked += () => onActionFromMeshScreen(d, () =>
            {
                Mark(CasinoTutorialKeys.TUTORIAL_ON_FIRST_MISSION_COMPLETED);
                Mark(CasinoTutorialKeys.TUTORIAL_FIRST_TIME_CHALLENGES_SCREEN);
                if (play.IsAlive)
                {
                    play.SimulateClick();
                }
            });
            ShowPopupAsIs(new Vector3(ScreenPoint(new Vector2(512f, 200f)), dz - 5f), CasinoTutorialKeys.FINISH_FIRST_TASK_TEXT);
            ShowFixedArrow(new Vector3(p.X, p.Y - 100f, p.Z + dz - 5f), -180f);
            CasinoTutorialPopups.BlockInput(false);
        });
        if (darken == null)
        {
            EndWithoutFocus(null);
        }
    }

    private IEnumerator EmblemFocus(Action? ended)
    {
        yield return Wait.NextFrame;
        PlanningOff();
        CasinoTutorialPopups.BlockInput(true);
        yield return Wait.Seconds(HUD_STEP_WAIT_SECONDS);
        yield return Settled(_emblemButton);
        var e = EmblemButtonAt();
        var darken = OpenDarken(new Vector3(e.X, e.Y, e.Z - 10f), new Vector2(500f, 300f), d =>
        {
            var dz = d.Object.Position.Z;
            d.buildCollider(new Vector3(ScreenPoint(LayoutCentre), 0f), WHOLE_SCREEN, WHOLE_SCREEN);
            d.onActionButtonClicked += () => onActionFromMeshScreen(d, () =>
            {
                if (_emblemButton?.Get<UiButton>() is { } button)
                {
                    button.Enabled = true;
                }

                onEmblemClick?.Invoke(true);
                ended?.Invoke();
            });
            ShowPopupAsIs(new Vector3(ScreenPoint(LayoutCentre), dz - 5f), CasinoTutorialKeys.CASINO_EMBLEM_BUTTON_TEXT);
            ShowFixedArrow(new Vector3(e.X, e.Y - 100f, e.Z + dz - 5f), -180f);
            CasinoTutorialPopups.BlockInput(false);
        });
        if (darken == null)
        {
            EndWithoutFocus(ended);
        }
    }

    private IEnumerator MembersFocus(Action? ended)
    {
        CasinoTutorialPopups.BlockInput(true);
        yield return Wait.Seconds(HUD_STEP_WAIT_SECONDS);
        yield return Settled(_emblemButton);
        var e = EmblemButtonAt();
        var darken = OpenDarken(new Vector3(e.X, e.Y, e.Z - 10f), new Vector2(300f, 150f), d =>
        {
            var dz = d.Object.Position.Z;
            d.buildCollider(new Vector3(ScreenPoint(LayoutCentre), 0f), WHOLE_SCREEN, WHOLE_SCREEN);
            // The first tap only turns the page; the second one ends the step.
            d.onActionButtonClicked = () =>
            {
                activeInstructionPopup?.GetInChildren<TextLabel>(includeInactive: true)?.Text = CasinoTutorialKeys.GET_MORE_MEMBERS_TEXT_2;
                d.onActionButtonClicked = () => onActionFromMeshScreen(d, ended);
            };
            ShowPopupAsIs(new Vector3(ScreenPoint(LayoutCentre), dz - 5f), CasinoTutorialKeys.GET_MORE_MEMBERS_TEXT_1);
            ShowFixedArrow(new Vector3(e.X, e.Y - 100f, e.Z + dz - 5f), -180f);
            CasinoTutorialPopups.BlockInput(false);
        });
        if (darken == null)
        {
            EndWithoutFocus(ended);
        }
    }

    private IEnumerator PlayFocus(Action? ended)
    {
        yield return Wait.NextFrame;
        PlanningOff();
        CasinoTutorialPopups.BlockInput(true);
        yield return Wait.Seconds(HUD_STEP_WAIT_SECONDS);
        yield return Settled(_playButton);
        var b = PlayButtonAt();
        CasinoFrelvikDarkenMesh? darken = null;
        darken = ShowFocusScreen(new Vector3(b.X, b.Y, b.Z - 10f), new Vector2(300f, 300f), new Vector2(175f, 200f), () =>
        {
            var dz = darken!.Object.Position.Z;
            ShowInstructionPopup(new Vector3(ScreenPoint(LayoutCentre), dz - 5f), CasinoTutorialKeys.CASINO_PLAY_BUTTON_TEXT, 1f);
            ShowArrow(new Vector3(b.X, b.Y, b.Z + dz - 5f), 0f);
            CasinoTutorialPopups.BlockInput(false);
        }, () => onActionFromMeshScreen(darken, () =>
        {
            onEnterMachine?.Invoke();
            ended?.Invoke();
        }));
        if (darken == null)
        {
            EndWithoutFocus(ended);
        }
    }

    private IEnumerator FirstMachineFocus(CasinoFrelvikMiniLobbyMachineButton? machineButton)
    {
        yield return Wait.NextFrame;
        PlanningOff();
        CasinoTutorialPopups.BlockInput(true);
        yield return Wait.NextFrame;
        if (machineButton is not { IsAlive: true } button)
        {
            LogManager.Slot.ValueOrNull?.LogError("Casino lobby tutorial: the mini lobby shows no machine; the machine focus is skipped");
            EndWithoutFocus(null);
            yield break;
        }

        var m = button.Object.Position;
        CasinoFrelvikDarkenMesh? darken = null;
        darken = ShowFocusScreen(new Vector3(m.X, m.Y, m.Z - 10f), new Vector2(400f, 400f), new Vector2(400f, 400f), () =>
        {
            var dz = darken!.Object.Position.Z;
            ShowInstructionPopup(new Vector3(m.X, m.Y + 200f, m.Z + dz - 5f), CasinoTutorialKeys.CASINO_MINI_LOBBY_SELECT_TEXT, 0.8f);
            ShowArrow(new Vector3(m.X, m.Y, m.Z + dz - 6f), 180f);
            CasinoTutorialPopups.BlockInput(false);
        }, () => onActionFromMeshScreen(darken, () =>
        {
            Mark(CasinoTutorialKeys.TUTORIAL_FIRST_TIME_MINI_LOBBY);
            // Straight to the press callback: the first machine opens even when locked or downloading.
            if (button.IsAlive)
            {
                button.onMachinePress?.Invoke(button.machineName);
            }
        }));
        if (darken == null)
        {
            EndWithoutFocus(null);
        }
    }

    private static IEnumerator CollectFocus(Action? ended)
    {
        yield return Wait.NextFrame;
        ended?.Invoke();
    }

    /// <summary>
    /// Opens a focus: the darkening at (focus x, focus y, focus z − 10) with a window of
    /// <paramref name="focusDimensions"/>, closing in from ten times its size in 0.5 s; then the
    /// click area over (focus x, focus y, focus z − 5) sized <paramref name="colliderDimensions"/>
    /// with <paramref name="OnFocusClick"/> added to its click, and <paramref name="OnFocus"/>.
    /// Returns the darkening at once; none (logged) without the template.
    /// </summary>
    public CasinoFrelvikDarkenMesh? ShowFocusScreen(Vector3 focusPosition, Vector2 focusDimensions, Vector2 colliderDimensions, Action? OnFocus, Action? OnFocusClick)
    {
        var f = focusPosition;
        return OpenDarken(new Vector3(f.X, f.Y, f.Z - 10f), focusDimensions, d =>
        {
            d.buildCollider(new Vector3(f.X, f.Y, f.Z - 5f), Whole(colliderDimensions.X), Whole(colliderDimensions.Y));
            if (OnFocusClick != null)
            {
                d.onActionButtonClicked += OnFocusClick;
            }

            OnFocus?.Invoke();
        });
    }

    /// <summary>The instruction popup with <paramref name="text"/> at <paramref name="position"/>, its animated part scaled by <paramref name="scale"/>.</summary>
    public void ShowInstructionPopup(Vector3 position, string text, float scale)
    {
        if (ShowPopupAsIs(position, text)?.Get<Screen>()?.objectToAnimate is { } animated)
        {
            animated.LocalScale *= scale;
        }
    }

    /// <summary>
    /// The arrow turned by <paramref name="rotation"/> degrees about z, a child of the active popup,
    /// 200 back from <paramref name="focusPosition"/> and bobbing 50 towards it and back every 0.5 s.
    /// </summary>
    public void ShowArrow(Vector3 focusPosition, float rotation)
    {
        var arrow = MakeArrow(focusPosition, rotation);
        if (arrow == null)
        {
            return;
        }

        var d = ArrowStep(rotation);
        arrow.LocalPosition -= 4f * d;
        PlayArrow(arrow, d);
    }

    /// <summary>The arrow's bob for a turn of <paramref name="rotation"/> degrees: (0, −50, 0) turned with it.</summary>
    public static Vector3 ArrowStep(float rotation)
    {
        var step = Vector3.Transform(new Vector3(0f, -ARROW_STEP, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathF.PI / 180f));
        return new Vector3(Tidy(step.X), Tidy(step.Y), 0f);
    }

    /// <summary>
    /// Dismisses a focus: the popup closes (its arrow's tween ends with it) while the darkening
    /// grows to twenty times its size in 1 s and is then destroyed; then <paramref name="onComplete"/>.
    /// Later taps on the same darkening do nothing.
    /// </summary>
    public void onActionFromMeshScreen(CasinoFrelvikDarkenMesh? darkScreen, Action? onComplete)
    {
        if (darkScreen is not { IsAlive: true } darken || darken.Object.IsDestroyRequested)
        {
            return;
        }

        darken.onActionButtonClicked = null;
        if (activeDarken == darken)
        {
            activeDarken = null;
        }

        ClosePopup();
        new Tween(darken.Object, FOCUS_OUT_SECONDS)
        {
            Ease = Ease.SineOut,
            OnComplete = _ =>
            {
                if (darken.IsAlive)
                {
                    darken.Object.Destroy();
                }

                onComplete?.Invoke();
            },
        }.Add(new ScaleProperty(FocusEndScale)).Play();
    }

    // The darkening at (at) with a window of size, from ten times its size to its own in 0.5 s; whenIn when it stands.
    private CasinoFrelvikDarkenMesh? OpenDarken(Vector3 at, Vector2 size, Action<CasinoFrelvikDarkenMesh> whenIn)
    {
        var template = PrefabLoader.Instance?.LoadPrefab(DARKEN_TEMPLATE, DARKEN_BUNDLE);
        var darken = template == null ? null : Engine.Instantiate(template, null).Get<CasinoFrelvikDarkenMesh>();
        if (darken == null)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Casino lobby tutorial: no {DARKEN_TEMPLATE} under '{DARKEN_BUNDLE}'; the focus is skipped");
            return null;
        }

        activeDarken = darken;
        darken.Object.Position = at;
        var camera = FocusCamera();
        darken.bandReach = BandReach(camera, at);
        // What it focuses on (the HUD, a screen) rides along with the camera: so does the darkening.
        darken.Object.Add(new CasinoCameraMoveFollower { target = camera });
        darken.buildMesh(Vector3.Zero, Whole(size.X), Whole(size.Y));
        darken.Object.LocalScale = FocusStartScale;
        new Tween(darken.Object, FOCUS_IN_SECONDS)
        {
            Ease = Ease.SineOut,
            OnComplete = _ =>
            {
                if (darken.IsAlive && !darken.Object.IsDestroyRequested)
                {
                    whenIn(darken);
                }
            },
        }.Add(new ScaleProperty(Vector3.One)).Play();
        return darken;
    }

    // The camera the casino is seen through.
    private Camera? FocusCamera()
    {
        var lobby = Object.Get<CasinoFrelvikLobby>();
        return lobby?.m_CasinoView?.Camera?.HostCamera ?? lobby?.UICamera ?? Engine.MainCamera;
    }

    /// <summary>
    /// How far the bands of a darkening at <paramref name="at"/> must reach (in
    /// <see cref="CasinoFrelvikDarkenMesh.POSITIVE_VAL"/>s) to pass every edge of what
    /// <paramref name="camera"/> shows, with a quarter to spare; at least 1, and 1 / zoom.
    /// </summary>
    public static float BandReach(Camera? camera, Vector3 at)
    {
        if (camera is not { IsAlive: true })
        {
            return 1f;
        }

        var zoom = camera.Zoom;
        var reach = zoom > 0f && float.IsFinite(zoom) ? MathF.Max(1f, 1f / zoom) : 1f;
        var view = camera.VisibleWorld;
        var far = MathF.Max(
            MathF.Max(MathF.Abs(view.Left - at.X), MathF.Abs(view.Right - at.X)),
            MathF.Max(MathF.Abs(view.Top - at.Y), MathF.Abs(view.Bottom - at.Y)));
        var needed = far * 1.25f / CasinoFrelvikDarkenMesh.POSITIVE_VAL;
        return float.IsFinite(needed) ? MathF.Max(reach, needed) : reach;
    }

    private SceneObject? ShowPopupAsIs(Vector3 position, string text)
    {
        var template = popupTooltip ?? Engine.Templates.Get(CasinoLobbyTutorialTemplates.POPUP_TEMPLATE);
        if (template == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("Casino lobby tutorial: no instruction popup; the step shows no text");
            return null;
        }

        ReplacePopup();
        var popup = Engine.Instantiate(template, null);
        popup.GetInChildren<TextLabel>(includeInactive: true)?.Text = text;
        popup.Position = position;
        popup.Add(new CasinoCameraMoveFollower { target = FocusCamera() });
        activeInstructionPopup = popup;
        if (popup.Get<Screen>() is not null)
        {
            StartRoutine(KeepPopupDepth(popup, position.Z));
        }

        return popup;
    }

    // The popup's screen takes the screens' depth as it opens (a top screen's, behind a darkening
    // over a top screen such as the mini lobby); it goes back to its own when that stands in front.
    private static IEnumerator KeepPopupDepth(SceneObject popup, float z)
    {
        yield return Wait.NextFrame;
        if (popup.IsAlive && z < popup.Position.Z)
        {
            popup.Position = popup.Position with { Z = z };
        }
    }

    // The arrow of the steps that build their own: turned, at its place, bobbing down and up with no offset.
    private void ShowFixedArrow(Vector3 at, float rotation)
    {
        if (MakeArrow(at, rotation) is { } arrow)
        {
            PlayArrow(arrow, new Vector3(0f, -ARROW_STEP, 0f));
        }
    }

    private SceneObject? MakeArrow(Vector3 at, float rotation)
    {
        var template = arrowTooltip ?? Engine.Templates.Get(CasinoLobbyTutorialTemplates.ARROW_TEMPLATE);
        if (template == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("Casino lobby tutorial: no arrow; the step shows none");
            return null;
        }

        var arrow = Engine.Instantiate(template, activeInstructionPopup is { IsAlive: true } popup ? popup : null);
        arrow.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        arrow.Position = at;
        if (arrow.Parent is null)
        {
            arrow.Add(new CasinoCameraMoveFollower { target = FocusCamera() });
        }

        return arrow;
    }

    private void PlayArrow(SceneObject arrow, Vector3 step)
    {
        activeArrowTween?.Destroy();
        activeArrowTween = CasinoTutorialPopups.PlayArrow(arrow, step, ARROW_STEP_SECONDS);
    }

    // A new popup takes the place of one still shown.
    private void ReplacePopup()
    {
        activeArrowTween?.Destroy();
        activeArrowTween = null;
        if (activeInstructionPopup is { IsAlive: true } old)
        {
            old.Destroy();
        }

        activeInstructionPopup = null;
    }

    private void ClosePopup()
    {
        var popup = activeInstructionPopup;
        activeInstructionPopup = null;
        var arrowTween = activeArrowTween;
        activeArrowTween = null;
        CasinoTutorialPopups.Close(popup, arrowTween);
    }

    // A step that cannot show its focus gives the input back and leaves nothing on the screen.
    private void EndWithoutFocus(Action? ended)
    {
        if (activeDarken is { IsAlive: true } darken)
        {
            darken.Object.Destroy();
        }

        activeDarken = null;
        CasinoTutorialPopups.BlockInput(false);
        ended?.Invoke();
    }

    private void PlanningOff() => Object.GetInChildren<CharactersManager>(includeInactive: true)?.SetGlobalPlanningState(false);

    private static uint Whole(float size) => size <= 0f || !float.IsFinite(size) ? 0u : (uint)size;

    private static float Tidy(float v) => MathF.Abs(v) < 1e-3f ? 0f : MathF.Round(v, 3);
}
