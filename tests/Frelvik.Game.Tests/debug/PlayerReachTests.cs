/*
 * Checks which buttons the automatic player may click. Each case places a target at the origin,
 * changes one thing about it or adds a second button as a cover, and steps a frame. It then asks
 * PlayerReach twice, once without clicking and once with a click, and both answers must agree.
 */
using System.Numerics;
using Frelvik.Game.Debug.Autoplay;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Debug;

/// <summary>The automatic player clicks only what a player could: an enabled button, on the screen, hit first at its centre.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerReachTests : IDisposable
{
    private readonly HeadlessHost host = new(screenWidth: 800, screenHeight: 600);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("free", true)]
    [InlineData("disabled button", false)]
    [InlineData("disabled touch area", false)]
    [InlineData("inactive", false)]
    [InlineData("covered", false)]
    [InlineData("covered off its centre", true)]
    [InlineData("behind a cover further back", true)]
    [InlineData("off the screen", false)]
    public void A_click_reaches_only_an_enabled_button_hit_first_on_the_screen(string setup, bool clicked)
    {
        var button = Button("Target", Vector3.Zero);
        // "free" has no case here, so the button stays as built.
        switch (setup)
        {
            case "disabled button":
                button.Enabled = false;
                break;
            case "disabled touch area":
                button.Object.Get<BoxCollider>()!.Enabled = false;
                break;
            case "inactive":
                button.Object.SetActive(false);
                break;
            case "covered":
                // A smaller z is nearer the viewer, so this cover takes the hit; the one at z = 5
                // lies behind the target.
                Button("Cover", new Vector3(0f, 0f, -5f));
                break;
            case "covered off its centre":
                // The cover spans x from 30 to 130 and the target from -50 to 50. They overlap
                // from 30 to 50, but the target's centre at 0 stays free.
                Button("Cover", new Vector3(80f, 0f, -5f));
                break;
            case "behind a cover further back":
                Button("Cover", new Vector3(0f, 0f, 5f));
                break;
            case "off the screen":
                button.Object.LocalPosition = new Vector3(1000f, 0f, 0f);
                break;
        }

        var clicks = 0;
        button.Clicked += _ => clicks++;
        host.RunFrames(1);

        Assert.Equal(clicked, PlayerReach.CanClick(button));
        Assert.Equal(clicked, PlayerReach.TryClick(button));
        // One click after both calls also shows that CanClick clicks nothing itself.
        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    private static UiButton Button(string name, Vector3 at)
    {
        var obj = new SceneObject(name) { LocalPosition = at };
        obj.Add<BoxCollider>().Size = new Vector2(100f, 100f);
        return obj.Add<UiButton>();
    }
}
