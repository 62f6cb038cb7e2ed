using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using static Driftwood.Engine.Tests.UI.InterfaceScene;

namespace Driftwood.Engine.Tests.UI;

public sealed class InterfaceInputTests : IDisposable
{
    private readonly InterfaceScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    [Fact]
    public void APressAndReleaseOverTheSameButtonClicksOnceOnTheRelease()
    {
        var button = AddButton(AddCanvas().Transform, "ok", 100, 100);
        var clicks = Clicks(button);

        m_Scene.Press(150, 150);
        Assert.Empty(clicks);
        m_Scene.MoveTo(160, 170);
        m_Scene.Release(160, 170);
        m_Scene.Tick();

        Assert.Equal(["ok"], clicks);
    }

    [Theory]
    // released off the button
    [InlineData(150, 150, 500, 500)]
    // pressed off the button, released over it
    [InlineData(500, 500, 150, 150)]
    // pressed on one button, released on the other
    [InlineData(150, 150, 450, 150)]
    public void APressAndAReleaseThatAreNotBothOnOneButtonDoNotClick(float downX, float downY, float upX, float upY)
    {
        var canvas = AddCanvas();
        var clicks = Clicks(AddButton(canvas.Transform, "left", 100, 100), AddButton(canvas.Transform, "right", 400, 100));

        m_Scene.Press(downX, downY);
        m_Scene.Release(upX, upY);

        Assert.Empty(clicks);
    }

    [Fact]
    public void APressAndReleaseThatBothLandBetweenTwoFramesStillClick()
    {
        var clicks = Clicks(AddButton(AddCanvas().Transform, "ok", 100, 100));

        m_Scene.Input.SetPointer(new(150, 150), down: true);
        m_Scene.Input.SetPointer(new(150, 150), down: false);
        m_Scene.Tick();

        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void DraggingOffAndBackOntoTheButtonBeforeTheReleaseStillClicks()
    {
        var button = AddButton(AddCanvas().Transform, "ok", 100, 100);
        var clicks = Clicks(button);

        m_Scene.Press(150, 150);
        Assert.True(button.IsPressed);
        m_Scene.MoveTo(700, 700);
        Assert.False(button.IsPressed);
        m_Scene.MoveTo(150, 150);
        m_Scene.Release(150, 150);

        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void OfTwoOverlappingSiblingsTheLaterOneIsOnTop()
    {
        var canvas = AddCanvas();
        var clicks = Clicks(AddButton(canvas.Transform, "under", 100, 100), AddButton(canvas.Transform, "over", 150, 150));

        m_Scene.Tap(200, 200);
        m_Scene.Tap(120, 120);

        Assert.Equal(["over", "under"], clicks);
    }

    [Fact]
    public void AChildIsOnTopOfItsParentAndAChildImageClicksTheButtonAboveIt()
    {
        var parent = AddButton(AddCanvas().Transform, "parent", 100, 100, 400, 400);
        var icon = AddBox(parent.Transform, "icon", 100, 100, 100, 100).AddComponent<Image>();
        icon.RaycastTarget = true;
        var child = AddButton(parent.Transform, "child", 250, 250, 100, 100);
        var clicks = Clicks(parent, child);

        m_Scene.Tap(400, 400);
        m_Scene.Tap(250, 250);
        m_Scene.Tap(120, 120);

        Assert.Equal(["child", "parent", "parent"], clicks);
    }

    [Theory]
    [InlineData(5, 0, "first")]
    [InlineData(-5, 0, "second")]
    // equal orders: the canvas enabled later is drawn later, so it is on top
    [InlineData(0, 0, "second")]
    public void TheCanvasOfTheHighestSortOrderGetsThePointerFirst(int firstOrder, int secondOrder, string expected)
    {
        var first = AddButton(AddCanvas(firstOrder).Transform, "first", 100, 100);
        var second = AddButton(AddCanvas(secondOrder).Transform, "second", 100, 100);
        var clicks = Clicks(first, second);

        m_Scene.Tap(150, 150);

        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void ANonInteractableButtonDoesNotClickButStillBlocksWhatLiesBelow()
    {
        var below = AddButton(AddCanvas(0).Transform, "below", 100, 100);
        var locked = AddButton(AddCanvas(1).Transform, "locked", 100, 100);
        locked.Interactable = false;
        var clicks = Clicks(below, locked);

        m_Scene.Tap(150, 150);

        Assert.Empty(clicks);
        Assert.True(m_Scene.Input.PointerOverInterface);
        Assert.Equal(locked.DisabledTint, locked.CurrentTint);
    }

    [Fact]
    public void AnOpacityGroupThatIsNotInteractableLocksEveryButtonBelowIt()
    {
        var canvas = AddCanvas();
        var panel = AddBox(canvas.Transform, "panel", 0, 0, 1080, 1920);
        var group = panel.AddComponent<OpacityGroup>();
        group.Interactable = false;
        var nested = AddButton(AddBox(panel.Transform, "row", 0, 0, 1080, 400).Transform, "nested", 100, 100);
        var clicks = Clicks(nested);

        m_Scene.Tap(150, 150);
        Assert.Empty(clicks);
        Assert.False(nested.IsInteractableInHierarchy);

        group.Interactable = true;
        m_Scene.Tap(150, 150);
        Assert.Equal(["nested"], clicks);
    }

    [Fact]
    public void AButtonDisabledBetweenThePressAndTheReleaseDoesNotClick()
    {
        var button = AddButton(AddCanvas().Transform, "ok", 100, 100);
        var clicks = Clicks(button);

        m_Scene.Press(150, 150);
        button.Interactable = false;
        m_Scene.Release(150, 150);

        Assert.Empty(clicks);
    }

    [Fact]
    public void AGroupThatDoesNotBlockThePointerLetsItThroughToWhatLiesBelow()
    {
        var below = AddButton(AddCanvas(0).Transform, "below", 100, 100);
        var overlay = AddCanvas(1);
        overlay.SceneObject.AddComponent<OpacityGroup>().BlocksPointer = false;
        var above = AddButton(overlay.Transform, "above", 100, 100);
        var clicks = Clicks(below, above);

        m_Scene.Tap(150, 150);

        Assert.Equal(["below"], clicks);
    }

    [Theory]
    // a panel that catches the pointer keeps it from the button below
    [InlineData(true, false)]
    // a picture that does not lets it through
    [InlineData(false, true)]
    public void AFullScreenImageBlocksThePointerOnlyAsARaycastTarget(bool raycastTarget, bool clickedBelow)
    {
        var below = AddButton(AddCanvas(0).Transform, "below", 100, 100);
        var panel = AddBox(AddCanvas(1).Transform, "dimmer", 0, 0, 1080, 1920).AddComponent<Image>();
        if (raycastTarget) panel.RaycastTarget = true;
        var clicks = Clicks(below);

        m_Scene.Tap(150, 150);

        Assert.Equal(clickedBelow, clicks.Count == 1);
    }

    [Fact]
    public void AnInactiveOrDisabledWidgetDoesNotCatchThePointer()
    {
        var canvas = AddCanvas();
        var hidden = AddButton(canvas.Transform, "hidden", 100, 100);
        hidden.SceneObject.SetActive(false);
        var switchedOff = AddButton(canvas.Transform, "off", 400, 100);
        switchedOff.GetComponent<Image>()!.Enabled = false;

        m_Scene.MoveTo(150, 150);
        Assert.False(m_Scene.Input.PointerOverInterface);
        m_Scene.MoveTo(450, 150);
        Assert.False(m_Scene.Input.PointerOverInterface);
    }

    [Fact]
    public void APressOnAWidgetCapturesThePointerThroughTheFrameOfItsRelease()
    {
        AddButton(AddCanvas().Transform, "ok", 100, 100);
        var input = m_Scene.Input;

        m_Scene.Press(150, 150);
        Assert.Equal((true, true), (input.PointerOverInterface, input.PointerCaptured));
        m_Scene.MoveTo(700, 700);
        Assert.Equal((false, true), (input.PointerOverInterface, input.PointerCaptured));
        m_Scene.Release(700, 700);
        Assert.Equal((false, true), (input.PointerOverInterface, input.PointerCaptured));
        m_Scene.Tick();
        Assert.Equal((false, false), (input.PointerOverInterface, input.PointerCaptured));
    }

    [Fact]
    public void APressBesideTheWidgetsNeitherCapturesNorIsOverTheInterfaceEvenWhenDraggedOntoOne()
    {
        AddButton(AddCanvas().Transform, "ok", 100, 100);
        var input = m_Scene.Input;

        m_Scene.Press(700, 700);
        Assert.Equal((false, false), (input.PointerOverInterface, input.PointerCaptured));
        m_Scene.MoveTo(150, 150);
        Assert.Equal((true, false), (input.PointerOverInterface, input.PointerCaptured));
    }

    [Fact]
    public void TheTargetImageIsTintedByTheStateOfItsButton()
    {
        var button = AddButton(AddCanvas().Transform, "ok", 100, 100);
        var image = button.GetComponent<Image>()!;
        image.Color = new(1f, 0.5f, 0f);

        m_Scene.MoveTo(150, 150);
        Assert.Equal(button.HoverTint, button.CurrentTint);
        m_Scene.Press(150, 150);
        Assert.Equal(button.PressedTint, button.CurrentTint);
        Assert.Equal(image.Color * button.PressedTint, image.DrawnColor);
        m_Scene.MoveTo(700, 700);
        Assert.Equal(button.NormalTint, button.CurrentTint);
        m_Scene.Release(700, 700);
        button.Enabled = false;
        Assert.Equal(image.Color, image.DrawnColor);
    }

    [Fact]
    public void AButtonAddedBeforeItsImageStillTintsThatImage()
    {
        var box = AddBox(AddCanvas().Transform, "late image", 100, 100, 200, 200);
        var button = box.AddComponent<Button>();
        var image = box.AddComponent<Image>();

        Assert.Same(image, button.TargetImage);
        Assert.True(image.RaycastTarget);
    }

    [Fact]
    public void AButtonWithoutAnyImageCatchesThePointerByItsRectangle()
    {
        var box = AddBox(AddCanvas().Transform, "bare", 100, 100, 200, 200);
        var clicks = Clicks(box.AddComponent<Button>());

        m_Scene.Tap(150, 150);

        Assert.Equal(["bare"], clicks);
    }

    [Fact]
    public void APanelOpenedByAClickBlocksTheNextTapOnTheButton()
    {
        var canvas = AddCanvas();
        var button = AddButton(canvas.Transform, "ok", 100, 100);
        var clicks = Clicks(button);
        button.OnClick.AddListener(() => AddBox(canvas.Transform, "panel", 0, 0, 1080, 1920).AddComponent<Image>().RaycastTarget = true);

        m_Scene.Tap(150, 150);
        m_Scene.Tap(150, 150);

        Assert.Equal(["ok"], clicks);
        Assert.True(m_Scene.Input.PointerOverInterface);
    }
}
