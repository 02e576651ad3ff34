using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Features.Tutorials;

/// <summary>
/// The coin-machine walk on a 0.05 s stepped host: the walk's built-in template, a HUD of plain
/// buttons at the machine HUD's places (any part can be left out; the spin and player-card buttons
/// count their clicks; the intro ends when the test says), and a lobby question that records what
/// the walk asks of it. <see cref="Open"/> makes the displayer on a machine object as the displayers
/// manager does and shows the machine's first state.
/// </summary>
internal sealed class CoinWalkRig : IDisposable
{
    public const double Frame = 0.05;

    private readonly GameServicesScope services = GameServices.Scope();

    public CoinWalkRig(bool template = true, params string[] missing)
    {
        Toolkit = new ToolkitRig(frameSeconds: Frame);
        services.Install(LobbyFirstTimeExperienceQuestion.Slot, Lobby);
        if (template)
        {
            CoinWalkTemplates.Register(Engine);
        }

        Hud = new WalkHud(missing);
    }

    public ToolkitRig Toolkit { get; }

    public Engine Engine => Toolkit.Engine;

    public RecordingLobby Lobby { get; } = new();

    public WalkHud Hud { get; }

    public ISideExperienceDisplayer? Displayer { get; private set; }

    public FVLobbyFirstTimeExperienceSideExperienceAnimationController? Controller =>
        (Displayer as FVLobbyFirstTimeExperienceSideExperienceDisplayer)?.m_animationController;

    public List<long> Ends { get; } = [];

    public IEnumerable<string> Errors => Toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public ISideExperienceDisplayer Open()
    {
        var machine = new SceneObject("Machine");
        Displayer = FVLobbyFirstTimeExperienceSideExperienceDisplayer.Create(machine, TestMachines.Make(MachineTableType.TABLE_3X5), Hud);
        Displayer.DisplayInitialState((Frelvik.Game.SpinEngine.Results.ResultSet)null!);
        Toolkit.Host.RunFrames(1);
        return Displayer;
    }

    /// <summary>Ends the HUD's intro and runs until the darkening stands on the spin button.</summary>
    public void FocusSpinButton()
    {
        Hud.IntroDone = true;
        RunUntil(() => Controller?.isFocusedOnSpinButton == true, 5.0);
    }

    /// <summary>The player's touch on the focused spin button (the darkening's click area).</summary>
    public void TouchFocusedSpinButton()
    {
        var area = Controller!.m_darkFocusAnimation!.GetInChildren<UiButton>(includeInactive: false);
        Assert.NotNull(area);
        area.SimulateClick();
    }

    /// <summary>The spin's end hands the walk its turn, as the machine does.</summary>
    public void EndSpin() => Displayer!.DisplaySideExperience(new FVLobbyFirstTimeExperienceSideExperienceWin(), false, Ends.Add);

    public double RunUntil(Func<bool> condition, double seconds)
    {
        var start = Engine.Time.Time;
        for (var i = 0; i < (int)(seconds / Frame) && !condition(); i++)
        {
            Toolkit.Host.RunFrames(1);
        }

        Assert.True(condition(), "not reached within " + seconds + " s");
        return Engine.Time.Time - start;
    }

    public void Run(double seconds) => Toolkit.Host.RunFrames((int)Math.Round(seconds / Frame));

    public void Dispose()
    {
        Toolkit.Dispose();
        services.Dispose();
    }

    /// <summary>A lobby whose walk is due until the walk completes it; its calls in order.</summary>
    internal sealed class RecordingLobby : ILobbyFirstTimeExperienceQuestion
    {
        public bool Due { get; set; } = true;

        public bool Disabled { get; set; }

        public List<string> Calls { get; } = [];

        public bool ShouldStartFirstTimeCoinMachineExperience() => Due;

        public void CompleteCoinMachineExperience()
        {
            Calls.Add("complete");
            Due = false;
        }

        public bool ShouldDisableMachineTutorial() => Disabled;

        public void RequestSocialLobbyTutorial() => Calls.Add("social");
    }

    /// <summary>The HUD's parts as plain buttons at the machine HUD's places; the names given are left out.</summary>
    internal sealed class WalkHud : ICoinWalkHud
    {
        public WalkHud(string[] missing)
        {
            var root = new SceneObject("Hud");
            UiButton? Button(string name, Vector2 at, Vector2 size) =>
                missing.Contains(name) ? null : Make(root, name, at, size);
            WalkSpinButton = Button("spin", new Vector2(812f, -398f), new Vector2(236f, 236f));
            WalkLevelDisplay = Button("level", new Vector2(-790f, 474f), new Vector2(104f, 104f))?.Object;
            WalkTotalBetLabel = Button("total bet", new Vector2(-130f, -476f), new Vector2(290f, 52f))?.Object;
            WalkStoreButton = Button("store", new Vector2(450f, 474f), new Vector2(190f, 84f));
            WalkMenuButton = Button("menu", new Vector2(-892f, 474f), new Vector2(88f, 88f));
            WalkPlayerCardButton = Button("player card", new Vector2(620f, 474f), new Vector2(88f, 88f));
            WalkSpinButton?.Clicked += _ => SpinClicks++;
            WalkPlayerCardButton?.Clicked += _ => PlayerCardClicks++;
        }

        public UiButton? WalkSpinButton { get; }

        public SceneObject? WalkLevelDisplay { get; }

        public SceneObject? WalkTotalBetLabel { get; }

        public UiButton? WalkStoreButton { get; }

        public UiButton? WalkMenuButton { get; }

        public UiButton? WalkPlayerCardButton { get; }

        public bool IntroDone { get; set; }

        public int SpinClicks { get; private set; }

        public int PlayerCardClicks { get; private set; }

        public void OpenWalkPlayerCard() => WalkPlayerCardButton?.SimulateClick();

        public IEnumerator WaitForMachineIntro()
        {
            while (!IntroDone)
            {
                yield return null;
            }
        }

        private static UiButton Make(SceneObject root, string name, Vector2 at, Vector2 size)
        {
            var part = new SceneObject(name, root) { Position = new Vector3(at, 0f) };
            part.Add(new BoxCollider { Size = size });
            return part.Add(new UiButton());
        }
    }
}
