using System.Numerics;
using Driftwood.Engine.Input;

namespace Driftwood.Engine.Tests.Input;

public class InputStateButtonTests
{
    private const float FRAME = 1f / 60f;

    private readonly InputState m_Input = new();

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
    public void ButtonsLatchWhatArrivedBeforeTheFrameBegan(bool onPointer, string[] events, (bool, bool, bool)[] seen)
    {
        for (var frame = 0; frame < events.Length; frame++)
        {
            foreach (var e in events[frame])
                if (onPointer) m_Input.SetPointer(Vector2.One, e == 'd');
                else m_Input.SetKey(Key.Space, e == 'd');
            m_Input.BeginFrame(FRAME);
            var actual = onPointer
                ? (m_Input.PointerHeld, m_Input.PointerWentDown, m_Input.PointerWentUp)
                : (m_Input.GetKey(Key.Space), m_Input.GetKeyDown(Key.Space), m_Input.GetKeyUp(Key.Space));
            Assert.True(seen[frame] == actual, $"frame {frame}: expected {seen[frame]}, saw {actual}");
        }
    }

    [Fact]
    public void EventsTakeEffectOnlyWhenTheFrameBegins()
    {
        m_Input.SetKey(Key.Enter, true);
        m_Input.SetPointer(new Vector2(10, 20), true);

        Assert.False(m_Input.GetKey(Key.Enter));
        Assert.False(m_Input.GetKeyDown(Key.Enter));
        Assert.False(m_Input.PointerHeld);
        Assert.Equal(Vector2.Zero, m_Input.PointerPosition);
    }

    [Fact]
    public void KeysAreTrackedIndependently()
    {
        m_Input.SetKey(Key.A, true);
        m_Input.SetKey(Key.GamepadStart, true);
        m_Input.BeginFrame(FRAME);

        Assert.True(m_Input.GetKeyDown(Key.A));
        Assert.True(m_Input.GetKeyDown(Key.GamepadStart));
        Assert.False(m_Input.GetKey(Key.B));
        Assert.False(m_Input.GetKey(Key.F11));
    }

    [Fact]
    public void UndefinedKeyValuesAreRejected()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => m_Input.SetKey((Key)(-1), true));
        Assert.Throws<ArgumentOutOfRangeException>(() => m_Input.GetKey((Key)1000));
    }

    [Fact]
    public void ThePointerKeepsThePositionOfItsLastEventPressedOrNot()
    {
        m_Input.SetPointer(new Vector2(100, 200), true);
        m_Input.BeginFrame(FRAME);
        Assert.Equal(new Vector2(100, 200), m_Input.PointerPosition);

        m_Input.MovePointer(new Vector2(110, 220));
        m_Input.BeginFrame(FRAME);
        Assert.Equal(new Vector2(110, 220), m_Input.PointerPosition);

        m_Input.SetPointer(new Vector2(120, 240), false);
        m_Input.MovePointer(new Vector2(5, 6));
        m_Input.BeginFrame(FRAME);
        Assert.Equal(new Vector2(5, 6), m_Input.PointerPosition);
        Assert.False(m_Input.PointerHeld);
    }
}
