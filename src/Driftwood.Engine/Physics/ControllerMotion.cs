using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

// One character controller move: collide and slide in short substeps, each followed by pushing
// the capsule out of what it entered. A substep is shorter than the capsule's radius, so the
// capsule's core never crosses into a box however thin, and it always leaves by the near side.
// On the ground the move goes up by the step offset, across, then down again, which climbs
// steps and keeps the character on the ground going down them. Walked into nearly head-on, a
// round solid (a trunk, a pole, a rock) also turns the walker aside, so that she goes around it
// instead of stopping dead at the one point where the slide has nothing to slide along.
internal sealed class ControllerMotion
{
    private const int MAXIMUM_ITERATIONS = 4;
    private const int MAXIMUM_SUBSTEPS = 64;
    private const float TOLERANCE = 1e-4f;

    // a contact normal pointing further down than this is a ceiling
    private const float CEILING_NORMAL_Y = -0.01f;

    // below this a ground push straight up would be far deeper than the contact
    private const float STEEPEST_GROUND_NORMAL_Y = 0.1f;

    // the cosine of the widest angle from head-on at which a round solid turns the walker aside
    private const float HEAD_ON_COSINE = 0.5f;

    private readonly List<Solid> m_Solids = new();
    private Vector3 m_Bottom, m_Top, m_Heading;
    private float m_Radius, m_Skin, m_GroundNormalY, m_StepOffset, m_StepTop, m_Substep;

    public Vector3 Run(CharacterController controller, Vector3 start, Vector3 motion, bool wasGrounded, out CollisionFlags flags)
    {
        Prepare(controller, start, motion);
        flags = CollisionFlags.None;
        var across = new Vector3(motion.X, 0f, motion.Z);
        var end = wasGrounded && motion.Y <= 0f && m_StepOffset > 0f && across.LengthSquared() > 1e-12f
            ? Stepped(start, across, -motion.Y, ref flags)
            : Pass(start, motion, stopOnGround: false, ref flags);
        return float.IsFinite(end.X) && float.IsFinite(end.Y) && float.IsFinite(end.Z) ? end : start;
    }

    private void Prepare(CharacterController controller, Vector3 start, Vector3 motion)
    {
        (m_Bottom, m_Top) = controller.SegmentOffsets;
        m_Radius = controller.WorldRadius;
        m_Skin = MathF.Max(controller.SkinWidth, 10f * TOLERANCE);
        m_GroundNormalY = MathF.Max(MathF.Cos(Math.Clamp(controller.SlopeLimit, 0f, 90f) * MathF.PI / 180f), STEEPEST_GROUND_NORMAL_Y);
        m_StepOffset = MathF.Max(0f, controller.StepOffset);
        m_StepTop = start.Y + MathF.Min(m_Bottom.Y, m_Top.Y) - m_Radius + m_StepOffset + m_Skin;
        m_Substep = MathF.Max(m_Radius * 0.5f, 0.01f);

        var reach = motion.Length() + m_StepOffset + m_Skin + m_Radius;
        var area = BoundsMath.Grow(new Bounds(start + Vector3.Min(m_Bottom, m_Top), start + Vector3.Max(m_Bottom, m_Top)), reach);
        controller.SceneObject.Runtime.Physics.CollectSolids(area, controller, m_Solids);
    }

    private Vector3 Stepped(Vector3 start, Vector3 across, float fall, ref CollisionFlags flags)
    {
        // the lift reports nothing: a ceiling only keeps it lower
        var liftFlags = CollisionFlags.None;
        var lifted = Pass(start, Vector3.UnitY * m_StepOffset, stopOnGround: false, ref liftFlags);
        var acrossFlags = CollisionFlags.None;
        var moved = Pass(lifted, across, stopOnGround: false, ref acrossFlags);
        // only the way down decides whether the move ends on the ground
        flags |= acrossFlags & ~CollisionFlags.Below;
        var drop = MathF.Max(0f, moved.Y - start.Y + fall);
        return Pass(moved, -Vector3.UnitY * drop, stopOnGround: true, ref flags);
    }

    private Vector3 Pass(Vector3 position, Vector3 motion, bool stopOnGround, ref CollisionFlags flags)
    {
        var substeps = (int)Math.Clamp(MathF.Ceiling(motion.Length() / m_Substep), 1f, MAXIMUM_SUBSTEPS);
        var substep = motion / substeps;
        var level = new Vector3(motion.X, 0f, motion.Z);
        m_Heading = level.LengthSquared() > 1e-12f ? Vector3.Normalize(level) : Vector3.Zero;
        for (var i = 0; i < substeps; i++)
        {
            position = Resolve(position + substep, ref flags, out var grounded);
            if (stopOnGround && grounded) break;
        }
        return position;
    }

    // Pushes the capsule out of every solid it is within the skin of; the last round pushes
    // straight along the contact normals, for squeezes the classified pushes cannot settle.
    private Vector3 Resolve(Vector3 position, ref CollisionFlags flags, out bool grounded)
    {
        grounded = false;
        for (var iteration = 0; iteration < MAXIMUM_ITERATIONS; iteration++)
        {
            var exact = iteration == MAXIMUM_ITERATIONS - 1;
            var pushed = false;
            foreach (var solid in m_Solids)
            {
                var contact = Contacts.Between(new Capsule(position + m_Bottom, position + m_Top, m_Radius), solid.Shape);
                if (!(contact.Gap < m_Skin - TOLERANCE)) continue;
                position += Push(contact, exact, ref flags, ref grounded);
                if (solid is { IsStatic: true, Shape.Kind: ShapeKind.Capsule } && !exact) position += Aside(contact);
                pushed = true;
            }
            if (!pushed) break;
        }
        return position;
    }

    // Ground pushes straight up, so that standing on a slope does not slide; walls and slopes
    // too steep to stand on push level, so that walking into them does not climb them.
    private Vector3 Push(in Contact contact, bool exact, ref CollisionFlags flags, ref bool grounded)
    {
        var depth = m_Skin - contact.Gap;
        var normal = contact.Normal;
        if (IsGround(contact))
        {
            flags |= CollisionFlags.Below;
            grounded = true;
            return exact ? normal * depth : new Vector3(0f, depth / normal.Y, 0f);
        }
        if (normal.Y < CEILING_NORMAL_Y)
        {
            flags |= CollisionFlags.Above;
            return normal * depth;
        }
        flags |= CollisionFlags.Sides;
        var level = new Vector3(normal.X, 0f, normal.Z);
        var lengthSquared = level.LengthSquared();
        return exact || lengthSquared < 0.25f ? normal * depth : level * (depth / lengthSquared);
    }

    // Round scenery met within the head-on cone push along their surface, away from the line of
    // the walk, as far as they pushed back; exactly head-on, the walker goes to her right.
    private Vector3 Aside(in Contact contact)
    {
        var normal = new Vector3(contact.Normal.X, 0f, contact.Normal.Z);
        if (m_Heading == Vector3.Zero || normal.LengthSquared() < 1e-8f) return Vector3.Zero;
        normal = Vector3.Normalize(normal);
        var facing = -Vector3.Dot(normal, m_Heading);
        if (facing < HEAD_ON_COSINE) return Vector3.Zero;
        var along = m_Heading + facing * normal;
        var tangent = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) : Vector3.Cross(m_Heading, Vector3.UnitY);
        return tangent * (m_Skin - contact.Gap);
    }

    // Met from above, or the edge of ground that can be stood on no higher than a step above
    // where the move began: the edge of a step is touched from the side but holds the walker up.
    private bool IsGround(in Contact contact) =>
        contact.Normal.Y >= m_GroundNormalY
        || contact.Surface.Y >= m_GroundNormalY && contact.Normal.Y >= STEEPEST_GROUND_NORMAL_Y && contact.Point.Y <= m_StepTop;
}
