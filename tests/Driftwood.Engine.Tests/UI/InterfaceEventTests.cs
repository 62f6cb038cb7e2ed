using Driftwood.Engine.UI;

namespace Driftwood.Engine.Tests.UI;

public sealed class InterfaceEventTests
{
    private readonly InterfaceEvent m_Event = new();
    private readonly List<string> m_Calls = new();

    [Fact]
    public void AfterRemovingAllListenersOnlyTheOnesAddedLaterAreCalled()
    {
        m_Event.AddListener(() => m_Calls.Add("old"));
        m_Event.AddListener(() => m_Calls.Add("old too"));
        m_Event.Invoke();

        m_Event.RemoveAllListeners();
        m_Event.AddListener(() => m_Calls.Add("new"));
        m_Event.Invoke();

        Assert.Equal(["old", "old too", "new"], m_Calls);
    }

    [Fact]
    public void RemovingAListenerAddedTwiceRemovesOneOfTheTwo()
    {
        Action listener = () => m_Calls.Add("twice");
        m_Event.AddListener(listener);
        m_Event.AddListener(listener);

        m_Event.RemoveListener(listener);
        m_Event.Invoke();
        m_Event.RemoveListener(listener);
        m_Event.RemoveListener(listener);
        m_Event.Invoke();

        Assert.Equal(["twice"], m_Calls);
    }

    [Fact]
    public void ListenersChangedWhileTheEventRunsTakeEffectTheNextTime()
    {
        void Once()
        {
            m_Calls.Add("once");
            m_Event.RemoveListener(Once);
            m_Event.AddListener(() => m_Calls.Add("added"));
        }
        m_Event.AddListener(Once);
        m_Event.AddListener(() => m_Calls.Add("second"));

        m_Event.Invoke();
        m_Event.Invoke();

        Assert.Equal(["once", "second", "second", "added"], m_Calls);
    }

    // the copy is refreshed in place between runs: a run inside a run must not overwrite the outer one's
    [Fact]
    public void AListenerThatChangesTheEventAndFiresItAgainLeavesTheOuterRunAsItWas()
    {
        var nested = false;
        void Refire()
        {
            m_Calls.Add("refire");
            if (nested) return;
            nested = true;
            m_Event.RemoveAllListeners();
            m_Event.AddListener(() => m_Calls.Add("inner"));
            m_Event.Invoke();
        }
        m_Event.AddListener(Refire);
        m_Event.AddListener(() => m_Calls.Add("outer"));

        m_Event.Invoke();
        m_Event.Invoke();

        Assert.Equal(["refire", "inner", "outer", "inner"], m_Calls);
    }
}
