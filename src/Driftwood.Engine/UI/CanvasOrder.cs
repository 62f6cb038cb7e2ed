using Driftwood.Engine.Core;

namespace Driftwood.Engine.UI;

/// <summary>The enabled canvases of a mode, lowest sort order first: the order they are drawn in.</summary>
public static class CanvasOrder
{
    /// <summary>Fills <paramref name="into"/>; equal orders keep the order they were enabled in.</summary>
    public static void Collect(ComponentRegistry registry, CanvasMode mode, List<Canvas> into)
    {
        into.Clear();
        var all = registry.Of<Canvas>();
        for (var i = 0; i < all.Count; i++)
            if (all[i] is { IsActiveAndEnabled: true } canvas && canvas.Mode == mode) InsertBySortOrder(canvas, into);
    }

    private static void InsertBySortOrder(Canvas canvas, List<Canvas> into)
    {
        var at = into.Count;
        while (at > 0 && into[at - 1].SortOrder > canvas.SortOrder) at--;
        into.Insert(at, canvas);
    }
}
