using System.Numerics;
using Driftwood.Engine.Input;

namespace Driftwood.Engine.Tests.Input;

public class InputStateButtonTests
{
    private const float Frame = 1f / 60f;

    private readonly InputState input = new();

    [Fact]
    public void Key_went_down_and_went_up_each_last_exactly_one_frame()
    {
        input.SetKey(Key.Space, true);
        AssertKeyFrame(held: true, down: true, up: false);
        AssertKeyFrame(held: true, down: false, up: false);

        input.SetKey(Key.Space, false);
        AssertKeyFrame(held: false, down: false, up: true);
        AssertKeyFrame(held: false, down: false, up: false);
    }

    [Fact]
    public void Key_pressed_and_released_between_two_frames_still_went_down()
    {
        input.SetKey(Key.E, true);
        input.SetKey(Key.E, false);

        input.BeginFrame(Frame);
        Assert.False(input.GetKey(Key.E));
        Assert.True(input.GetKeyDown(Key.E));
        Assert.True(input.GetKeyUp(Key.E));

        input.BeginFrame(Frame);
        Assert.False(input.GetKeyDown(Key.E));
        Assert.False(input.GetKeyUp(Key.E));
    }

    [Fact]
    public void Held_key_released_and_pressed_again_within_a_frame_counts_as_a_new_press()
    {
        input.SetKey(Key.E, true);
        input.BeginFrame(Frame);

        input.SetKey(Key.E, false);
        input.SetKey(Key.E, true);
        input.BeginFrame(Frame);

        Assert.True(input.GetKey(Key.E));
        Assert.True(input.GetKeyDown(Key.E));
    }

    [Fact]
    public void Repeated_down_events_for_a_held_key_do_not_press_it_again()
    {
        input.SetKey(Key.W, true);
        input.BeginFrame(Frame);

        input.SetKey(Key.W, true);
        input.BeginFrame(Frame);

        Assert.True(input.GetKey(Key.W));
        Assert.False(input.GetKeyDown(Key.W));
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
    public void Pointer_went_down_and_up_each_last_one_frame_and_keep_the_position()
    {
        input.SetPointer(new Vector2(100, 200), true);
        AssertPointerFrame(held: true, down: true, up: false);
        Assert.Equal(new Vector2(100, 200), input.PointerPosition);

        input.MovePointer(new Vector2(110, 220));
        AssertPointerFrame(held: true, down: false, up: false);
        Assert.Equal(new Vector2(110, 220), input.PointerPosition);

        input.SetPointer(new Vector2(120, 240), false);
        AssertPointerFrame(held: false, down: false, up: true);
        Assert.Equal(new Vector2(120, 240), input.PointerPosition);

        AssertPointerFrame(held: false, down: false, up: false);
    }

    [Fact]
    public void Pointer_moved_while_up_is_tracked_without_a_press()
    {
        input.MovePointer(new Vector2(5, 6));
        AssertPointerFrame(held: false, down: false, up: false);

        Assert.Equal(new Vector2(5, 6), input.PointerPosition);
    }

    [Fact]
    public void Pointer_tapped_between_two_frames_went_down_and_up()
    {
        input.SetPointer(new Vector2(1, 2), true);
        input.SetPointer(new Vector2(1, 2), false);

        AssertPointerFrame(held: false, down: true, up: true);
        AssertPointerFrame(held: false, down: false, up: false);
    }

    private void AssertKeyFrame(bool held, bool down, bool up)
    {
        input.BeginFrame(Frame);
        Assert.Equal((held, down, up), (input.GetKey(Key.Space), input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space)));
    }

    private void AssertPointerFrame(bool held, bool down, bool up)
    {
        input.BeginFrame(Frame);
        Assert.Equal((held, down, up), (input.PointerHeld, input.PointerWentDown, input.PointerWentUp));
    }
}
