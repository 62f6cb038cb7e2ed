namespace Driftwood.Engine.Core;

/// <summary>
/// A tick list that may be changed while it is being walked: removals leave a hole that is
/// compacted after the walk, additions land past the walk's end and tick from the next walk.
/// </summary>
internal sealed class ComponentList
{
    // room for a full island's worth up front, so that what is first enabled in play does not grow it
    private const int CAPACITY = 256;

    private readonly List<Component?> m_Items = new(CAPACITY);
    private readonly int m_Slot;
    private bool m_HasHoles;

    public ComponentList(int slot) => m_Slot = slot;

    public int Count => m_Items.Count;

    public Component? this[int index] => m_Items[index];

    public void Add(Component component)
    {
        if (component.ListSlots[m_Slot] >= 0) return;
        component.ListSlots[m_Slot] = m_Items.Count;
        m_Items.Add(component);
    }

    public void Remove(Component component)
    {
        var index = component.ListSlots[m_Slot];
        if (index < 0) return;
        m_Items[index] = null;
        component.ListSlots[m_Slot] = -1;
        m_HasHoles = true;
    }

    public void Compact()
    {
        if (!m_HasHoles) return;
        var write = 0;
        for (var read = 0; read < m_Items.Count; read++)
        {
            var item = m_Items[read];
            if (item is null) continue;
            item.ListSlots[m_Slot] = write;
            m_Items[write++] = item;
        }
        m_Items.RemoveRange(write, m_Items.Count - write);
        m_HasHoles = false;
    }
}
