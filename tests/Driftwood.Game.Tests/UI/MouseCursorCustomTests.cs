using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.UI;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class MouseCursorCustomTests
{
    // the window is the 1080 × 1920 reference, so screen pixels are reference pixels
    [Fact]
    public void TheCursorFollowsThePointerHidesTheSystemCursorAndEachPressReplaysTheClickFromItsStart()
    {
        using var game = new GameFixture().BootIntoIsland();
        var cursor = game.Runtime.FindFirst<MouseCursorCustom>()!;
        var clips = cursor.GetComponent<ClipPlayer>()!;
        var input = game.Runtime.Input;

        input.SetPointer(new Vector2(300f, 700f), false);
        game.Tick();
        Assert.Equal(new Vector2(300f, 700f), cursor.GetComponent<RectBox>()!.AnchoredPosition);
        Assert.True(MouseCursorCustom.SystemCursorHidden);
        Assert.False(clips.IsPlaying);

        for (var press = 0; press < 2; press++)
        {
            input.SetPointer(new Vector2(300f, 700f), true);
            game.Tick();
            Assert.True(clips.IsPlaying);
            Assert.InRange(clips.Time, 0f, 2f * GameFixture.FRAME);
            input.SetPointer(new Vector2(300f, 700f), false);
            game.Tick(5);
        }
    }
}
