using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// Interface animation routines. Each operation only builds the routine; the caller starts it on
// one of its own components, under whose life it then runs. Every owner keeps its own object,
// so the move gate is per owner.
public sealed class CustomAnimation
{
    private const float ARRIVAL_DISTANCE = 0.1f;
    private const float SHRINK_SPEED = 100f;

    // lets one move of this object run at a time; a second one queues behind it
    public bool isMoveRunning;

    public IEnumerator<Wait> FadeIn(SceneObject target, float speed)
    {
        if (target.GetComponent<OpacityGroup>() is not { } group) yield break;
        var clock = target.Runtime.Clock;
        while (group.Opacity < 1f)
        {
            group.Opacity += clock.FixedDeltaTime * speed;
            yield return Wait.NextFrame;
        }
        group.Interactable = true;
        group.BlocksPointer = true;
        yield return Wait.NextFrame;
    }

    // the object stays active once clear
    public IEnumerator<Wait> FadeOut(SceneObject target, float speed)
    {
        if (target.GetComponent<OpacityGroup>() is not { } group) yield break;
        group.Interactable = false;
        group.BlocksPointer = false;
        var clock = target.Runtime.Clock;
        while (group.Opacity > 0f)
        {
            group.Opacity -= clock.FixedDeltaTime * speed;
            yield return Wait.NextFrame;
        }
        yield return Wait.NextFrame;
    }

    public IEnumerator<Wait> ScaleToZero(SceneObject target)
    {
        var transform = target.Transform;
        var clock = target.Runtime.Clock;
        while (transform.LocalScale.X > 0f)
        {
            var shrunk = transform.LocalScale - new Vector3(SHRINK_SPEED * clock.FixedDeltaTime);
            transform.LocalScale = shrunk.X < 0f ? Vector3.Zero : shrunk;
            yield return Wait.NextFrame;
        }
        target.SetActive(false);
        yield return Wait.NextFrame;
    }

    // A widget's position is its rectangle's anchored position (x right, y down the screen), read
    // and written here as (x, y, 0). The blend runs on unscaled time, so it goes on while game
    // time is slowed or stopped. It ends within 0.1 of the destination, without snapping to it.
    public IEnumerator<Wait> MoveObjectLerpAnimation(RectBox objectToMove, Vector3 destination, float speed)
    {
        var clock = objectToMove.SceneObject.Runtime.Clock;
        while (isMoveRunning) yield return Wait.NextFrame;
        isMoveRunning = true;
        try
        {
            while (Vector3.Distance(PositionOf(objectToMove), destination) > ARRIVAL_DISTANCE)
            {
                var blend = Math.Clamp(speed * clock.UnscaledDeltaTime, 0f, 1f);
                var position = Vector3.Lerp(PositionOf(objectToMove), destination, blend);
                objectToMove.AnchoredPosition = new Vector2(position.X, position.Y);
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            // A move cut short (its owner's object deactivated or destroyed, say the settings
            // panel closed while a switch's knob still slides) never reaches its end. The engine
            // disposes a stopped routine, which runs this block, so the gate opens whichever way
            // the move ends and later moves of this owner never queue behind it for ever.
            isMoveRunning = false;
        }
    }

    public IEnumerator<Wait> DelayedObjectDisable(SceneObject target, float delay)
    {
        yield return Wait.Seconds(delay);
        target.SetActive(false);
    }

    public IEnumerator<Wait> DelayedObjectEnable(SceneObject target, float delay)
    {
        yield return Wait.Seconds(delay);
        target.SetActive(true);
    }

    public IEnumerator<Wait> DelayedButtonInteractable(Button button, float delay, bool state)
    {
        yield return Wait.Seconds(delay);
        button.Interactable = state;
    }

    public static Vector3 PositionOf(RectBox box) => new(box.AnchoredPosition.X, box.AnchoredPosition.Y, 0f);
}
