using System.Collections;
using System.Numerics;

namespace Driftwood.Engine.Navigation;

// An agent's path as its users see it, without copying: where the agent stands, then the corners
// still ahead. Reading by index allocates nothing.
internal sealed class AgentPathCorners(NavMeshAgent agent) : IReadOnlyList<Vector3>
{
    public int Count => agent.HasPath ? 1 + agent.CornersAhead : 0;

    public Vector3 this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The path has {Count} corners.");
            return index == 0 ? agent.Transform.Position : agent.CornerAhead(index - 1);
        }
    }

    public IEnumerator<Vector3> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
