using Driftwood.Engine.Core;

namespace Driftwood.Engine.Tests.Core;

[Collection(ProcessStateCollection.NAME)]
public sealed class StaticStateTests
{
    private static int s_Slot;
    private static readonly List<string> s_Order = new();

    [Fact]
    public void ResetAllRunsEveryRegisteredResetInOrderEachTime()
    {
        StaticState.Register(() => { s_Slot = 0; s_Order.Add("first"); });
        StaticState.Register(() => s_Order.Add("second"));
        s_Slot = 7;

        StaticState.ResetAll();
        StaticState.ResetAll();

        Assert.Equal(0, s_Slot);
        Assert.Equal(new[] { "first", "second", "first", "second" }, s_Order);
    }
}
