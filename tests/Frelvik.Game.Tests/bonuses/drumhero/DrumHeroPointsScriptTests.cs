/*
 * Steps a score popup at 1/60 s to check that text and outline fade together and that the popup is
 * destroyed within a second.
 */
using Frelvik.Game.Bonuses.Drumhero;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.Drumhero;

/// <summary>A hit's rising score fades with its outline and is gone once it has risen.</summary>
public sealed class DrumHeroPointsScriptTests
{
    [Fact]
    public void The_rising_score_fades_its_outline_with_its_text_and_then_removes_itself()
    {
        using var host = new HeadlessHost(seed: 1, frameSeconds: 1.0 / 60.0);
        var popup = new SceneObject("Points");
        var text = new SceneObject("Text", popup).Add(new TextLabel { Text = "+20", Color = Color.White, OutlineColor = new Color(0.1f, 0f, 0.2f, 0.8f), OutlineWidth = 4f });
        popup.Add(new DrumHeroPointsScript { m_Points = text });

        host.RunFrames(30);
        Assert.InRange(text.Color.A, 0.4f, 0.6f);
        // The outline starts at alpha 0.8 and must keep that ratio to the text: with the text at
        // 0.5 it should be 0.4.
        Assert.Equal(0.8f * text.Color.A, text.OutlineColor.A, 3);

        host.RunFrames(30);
        Assert.False(popup.IsAlive);
    }
}
