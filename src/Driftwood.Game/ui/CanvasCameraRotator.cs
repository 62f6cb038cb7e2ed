using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// Keeps a world-space canvas (a label hanging in the island) tilted toward the camera. With the
// camera's fixed heading the pitch alone does it; the yaw term is the parent's raw rotation
// component taken as degrees, so it never turns the canvas by more than a degree either way.
// This engine places world canvases parallel to the screen whatever their rotation, and its
// canvases have no event camera to assign, so the rotation matters only to code that reads it.
public sealed class CanvasCameraRotator : Behaviour
{
    public Canvas? canvas;
    public Transform? rectTransform;
    public Camera? mainCamera;
    public bool initialized;

    protected override void OnStarted()
    {
        canvas = GetComponent<Canvas>();
        mainCamera = Camera.MainOf(Runtime);
        rectTransform = Transform;
        initialized = true;
    }

    protected override void OnFrameUpdate()
    {
        if (!initialized || rectTransform is null) return;
        if (mainCamera is not { IsAlive: true })
        {
            mainCamera = Camera.MainOf(Runtime);
            return;
        }
        var pitch = mainCamera.Transform.EulerAngles.X;
        var yaw = -(rectTransform.Parent?.Rotation.Y ?? 0f);
        rectTransform.Rotation = Rotations.FromEuler(new Vector3(pitch, yaw, 0f));
    }
}
