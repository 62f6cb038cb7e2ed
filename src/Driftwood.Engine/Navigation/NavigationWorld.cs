using Driftwood.Engine.Core;

namespace Driftwood.Engine.Navigation;

/// <summary>The runtime's navigation: the built surfaces' walkable data and the queries over them.</summary>
public sealed class NavigationWorld
{
    private readonly Runtime m_Runtime;

    internal NavigationWorld(Runtime runtime)
    {
        m_Runtime = runtime;
    }
}
