using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI.Layout;

/// <summary>The health bar over a creature's head: a dark track with a red fill, facing the camera.</summary>
public static class CreatureHealthBarLayout
{
    public static readonly Vector3 Offset = new(0f, 2.15f, 0f);
    private static readonly Vector2 s_Size = new(110f, 18f);
    private static readonly Vector2 s_FillInset = new(4f, 4f);

    public static CreatureHealthBar Build(Transform creature)
    {
        var root = SceneObject.Create("HealthBar", creature);
        root.Transform.LocalPosition = Offset;
        root.AddComponent<Canvas>().Mode = CanvasMode.WorldSpace;
        root.AddComponent<RectBox>().SizeDelta = s_Size;
        var bar = WidgetFactory.Box(root.Transform, "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, s_Size);
        WidgetFactory.Image(bar, HudPalette.BarTrack, roundness: 0.5f);
        var fill = WidgetFactory.Box(bar.Transform, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, s_Size - s_FillInset * 2f);
        var health = root.AddComponent<CreatureHealthBar>();
        health.Bar = bar;
        health.Fill = WidgetFactory.Image(fill, HudPalette.Health, roundness: 0.5f);
        bar.SetActive(false);
        return health;
    }
}
