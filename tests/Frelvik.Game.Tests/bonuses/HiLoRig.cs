using System.Numerics;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>A hi-lo bonus from its built-in template on a seeded headless host, started with a score; it records every hand-back.</summary>
internal sealed class HiLoRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public HiLoRig(long score, ulong seed = 1)
    {
        Host = new HeadlessHost(seed);
        var log = LogManager.Over(Engine);
        services.Install(LogManager.Slot, log).Install(ScreenManager.Slot, new ScreenManager());
        new SceneObject("MainCamera").Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), IsMain = true });
        HiLoBonusTemplates.Register(Engine);
        Object = Engine.Instantiate(Engine.Templates.Get(HiLoBonusTemplates.TEMPLATE, HiLoBonusTemplates.TEMPLATE)!);
        Bonus = Object.Get<HiLoBonus>()!;
        Bonus.SetResourceRequestTag(HiLoBonusTemplates.TEMPLATE);
        Bonus.StartBonus(score, Ended.Add);
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public SceneObject Object { get; }

    public HiLoBonus Bonus { get; }

    public List<long> Ended { get; } = [];

    /// <summary>Taps a first card through the pointer and waits until the guesses can start.</summary>
    public void PickFirstCard(int index)
    {
        var card = Bonus.firstCardPack[index];
        Host.TapWorld(new Vector2(card.Object.Position.X, card.Object.Position.Y));
        Host.RunUntil(() => Bonus.AwaitsGuess, 1200);
    }

    /// <summary>Guesses; returns whether the guess was right, once the next guess can be made or the game ended.</summary>
    public bool Guess(bool high)
    {
        var right = HiLoBonus.IsCorrect(high, (int)Bonus.leftCard!.number, (int)Bonus.rightCard!.number);
        var button = high ? Bonus.highButton! : Bonus.lowButton!;
        Host.TapWorld(new Vector2(button.Object.Position.X, button.Object.Position.Y));
        Host.RunFrames(3);
        Host.RunUntil(() => Bonus.AwaitsGuess || Ended.Count > 0, 1200);
        return right;
    }

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
