using Driftwood.Engine.Core;

namespace Driftwood.Game.Tests.UI;

// A component to own wait routines in the cases.
internal sealed class RoutineHost : Behaviour
{
}
