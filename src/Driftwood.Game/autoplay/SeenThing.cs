using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Autoplay;

/// <summary>One visible thing as the bot last saw it: what it looks like, where it stands and what it gives.</summary>
public readonly record struct SeenThing(SceneObject Object, ThingKind Kind, Vector3 Position, ResourceType Gives);
