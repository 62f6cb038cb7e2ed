using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Art;

namespace Driftwood.Game.UI.Layout;

// A full panel: a sand-coloured card over the dimmed island, its title on a ribbon across the
// top edge and a round close button on its top-right corner. The dimmed island catches every
// press, so nothing behind reacts, and a tap on it closes the panel as the close button does; the
// card itself catches presses that miss its buttons. The close button shows Esc. Built hidden.
public static class CardLayout
{
    public const float ROUNDNESS = 0.06f;
    public const float EDGE_WIDTH = 8f;
    public const float ROW_WIDTH = 740f;
    public const float LINK_HEIGHT = 130f;

    private const float CLOSE_BUTTON_SIZE = 140f;

    // the card's face, where the rows go, and the panel to show
    public readonly record struct Card(SceneObject Panel, Transform Face);

    public static Card Build(Transform root, string name, Vector2 size, string titleKey, string title, Action close)
    {
        var panel = HudWidgets.Fill(root, name, 0f);
        var backdrop = HudWidgets.Fill(panel.Transform, "Backdrop", 0f);
        var dim = WidgetFactory.Image(backdrop, HudPalette.Dim);
        dim.RaycastTarget = true;
        var outside = backdrop.AddComponent<Button>();
        outside.HoverTint = outside.PressedTint = HudPalette.White;
        outside.OnClick.AddListener(close);

        var edge = HudWidgets.Plate(panel.Transform, "Card", HudWidgets.Centre, new Vector2(0f, 30f), size, HudPalette.CardEdge, ROUNDNESS);
        edge.GetComponent<Image>()!.RaycastTarget = true;
        var face = HudWidgets.Fill(edge.Transform, "Face", EDGE_WIDTH);
        WidgetFactory.Image(face, HudPalette.Card, ROUNDNESS);
        BuildRibbon(face.Transform, titleKey, title);
        // the dimming fades while the card pops
        HudWidgets.Pops(panel, 1f);
        HudWidgets.Pops(edge);

        var closeButton = HudWidgets.RoundButton(edge.Transform, "ButtonClose", HudWidgets.TopRight, new Vector2(36f, -36f), CLOSE_BUTTON_SIZE, HudPalette.Red, HudPalette.White);
        HudWidgets.Picture(closeButton.Transform, "Icon", HudIcons.Close, 34f);
        closeButton.OnClick.AddListener(close);
        closeButton.OnClick.AddListener(UIClickSound.Play);
        // Esc and the pad's B close the topmost panel (see PauseMenu)
        HudWidgets.KeyGlyph(closeButton.Transform, "Esc", true);

        panel.SetActive(false);
        return new Card(panel, face.Transform);
    }

    /// <summary>A teal pill across the card with a label named after its translation key.</summary>
    public static Button Link(Transform card, string name, string textKey, string text, float top, Action? onClick = null)
    {
        var link = HudWidgets.Button(card, name, HudWidgets.TopCentre, new Vector2(0f, top), new Vector2(ROW_WIDTH, LINK_HEIGHT), HudPalette.Teal, HudPalette.TealDeep, HudWidgets.FULLY_ROUND);
        HudWidgets.Label(link.Transform, textKey, text, 46f, HudPalette.White, bold: true);
        if (onClick is not null) link.OnClick.AddListener(onClick);
        link.OnClick.AddListener(UIClickSound.Play);
        return link;
    }

    // centred on the card's top edge
    private static void BuildRibbon(Transform card, string titleKey, string title)
    {
        var ribbon = HudWidgets.Plate(card, "Ribbon", HudWidgets.TopCentre, new Vector2(0f, -78f), new Vector2(600f, 140f), HudPalette.TealDeep, HudWidgets.FULLY_ROUND);
        var face = HudWidgets.Fill(ribbon.Transform, "Face", EDGE_WIDTH);
        WidgetFactory.Image(face, HudPalette.Teal, HudWidgets.FULLY_ROUND);
        HudWidgets.Label(face.Transform, titleKey, title, 68f, HudPalette.White, bold: true);
    }
}
