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

    // the copy is refreshed in place between runs: a run inside a run must not overwrite the outer one's
    [Fact]
    public void A_listener_that_changes_the_event_and_fires_it_again_leaves_the_outer_run_as_it_was()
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
