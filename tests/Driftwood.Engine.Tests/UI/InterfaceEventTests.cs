using Driftwood.Engine.UI;

namespace Driftwood.Engine.Tests.UI;

public sealed class InterfaceEventTests
{
    private readonly InterfaceEvent m_Event = new();
    private readonly List<string> m_Calls = new();

    [Fact]
    public void After_removing_all_listeners_only_the_ones_added_later_are_called()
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
    public void Removing_a_listener_added_twice_removes_one_of_the_two()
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
    public void Listeners_changed_while_the_event_runs_take_effect_the_next_time()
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
}
