using System.Numerics;
using Driftwood.Engine.Input;

namespace Driftwood.Engine.Tests.Input;

public class InputStateButtonTests
{
    private const float Frame = 1f / 60f;

    private readonly InputState input = new();

    // Keys and the pointer latch by one rule. Each frame lists the events that arrive before it
    // begins ('d' down, 'u' up) and what that frame sees as (held, went down, went up).
    public static TheoryData<bool, string[], (bool, bool, bool)[]> Latching
    {
        get
        {
            var cases = new (string[] Events, (bool, bool, bool)[] Seen)[]
            {
                // press, hold, release, idle: went-down and went-up each last exactly one frame
                (["d", "", "u", ""], [(true, true, false), (true, false, false), (false, false, true), (false, false, false)]),
                // pressed and released between two frames still went down (and up)
                (["du", ""], [(false, true, true), (false, false, false)]),
                // released and pressed again within a frame counts as a new press
                (["d", "ud"], [(true, true, false), (true, true, true)]),
                // repeated down events for a held button do not press it again
                (["d", "d"], [(true, true, false), (true, false, false)]),
                // an up without a press is nothing
                (["u"], [(false, false, false)]),
            };
            var data = new TheoryData<bool, string[], (bool, bool, bool)[]>();
            foreach (var onPointer in new[] { false, true })
                foreach (var (events, seen) in cases) data.Add(onPointer, events, seen);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Latching))]
    public void Buttons_latch_what_arrived_before_the_frame_began(bool onPointer, string[] events, (bool, bool, bool)[] seen)
    {
        for (var frame = 0; frame < events.Length; frame++)
        {
            foreach (var e in events[frame])
                if (onPointer) input.SetPointer(Vector2.One, e == 'd');
                else input.SetKey(Key.Space, e == 'd');
            input.BeginFrame(Frame);
            var actual = onPointer
                ? (input.PointerHeld, input.PointerWentDown, input.PointerWentUp)
                : (input.GetKey(Key.Space), input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space));
            Assert.True(seen[frame] == actual, $"frame {frame}: expected {seen[frame]}, saw {actual}");
        }
    }

    [Fact]
    public void Events_take_effect_only_when_the_frame_begins()
    {
        input.SetKey(Key.Enter, true);
        input.SetPointer(new Vector2(10, 20), true);

        Assert.False(input.GetKey(Key.Enter));
        Assert.False(input.GetKeyDown(Key.Enter));
        Assert.False(input.PointerHeld);
        Assert.Equal(Vector2.Zero, input.PointerPosition);
    }

    [Fact]
    public void Keys_are_tracked_independently()
    {
        input.SetKey(Key.A, true);
        input.SetKey(Key.F12, true);
        input.BeginFrame(Frame);

        Assert.True(input.GetKeyDown(Key.A));
        Assert.True(input.GetKeyDown(Key.F12));
        Assert.False(input.GetKey(Key.B));
        Assert.False(input.GetKey(Key.F11));
    }

    [Fact]
    public void Undefined_key_values_are_rejected()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => input.SetKey((Key)(-1), true));
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetKey((Key)1000));
    }

    [Fact]
    public void The_pointer_keeps_the_position_of_its_last_event_pressed_or_not()
    {
        input.SetPointer(new Vector2(100, 200), true);
        input.BeginFrame(Frame);
        Assert.Equal(new Vector2(100, 200), input.PointerPosition);

        input.MovePointer(new Vector2(110, 220));
        input.BeginFrame(Frame);
        Assert.Equal(new Vector2(110, 220), input.PointerPosition);

        input.SetPointer(new Vector2(120, 240), false);
        input.MovePointer(new Vector2(5, 6));
        input.BeginFrame(Frame);
        Assert.Equal(new Vector2(5, 6), input.PointerPosition);
        Assert.False(input.PointerHeld);
    }
}
