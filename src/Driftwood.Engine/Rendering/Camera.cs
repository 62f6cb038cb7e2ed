using Driftwood.Engine.Core;

namespace Driftwood.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward axis.</summary>
public sealed class Camera : RegisteredComponent<Camera>
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 50f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 500f;

    public Color BackgroundColor { get; set; } = Color.FromBytes(135, 200, 235);

    /// <summary>
    /// Where the point the camera looks at appears on the screen, in fractions of half the
    /// screen's width and height from its centre (+x to the right, +y down), as a shifted lens
    /// would place it: the view's direction stays, the picture slides.
    /// </summary>
    public System.Numerics.Vector2 LensShift { get; set; }

    /// <summary>Added to the camera's position when drawing only, so a shake never moves the game's transforms.</summary>
    public System.Numerics.Vector3 RenderOffset { get; set; }

    /// <summary>The main camera of the ambient runtime (see <see cref="MainOf"/>).</summary>
    public static Camera? Main => Runtime.HasCurrent ? MainOf(Runtime.Current) : null;

    /// <summary>
    /// The first enabled camera tagged "MainCamera", else the first enabled one. A destroyed
    /// camera is skipped at once, although it leaves the registry only at the end of the frame.
    /// </summary>
    public static Camera? MainOf(Runtime runtime)
    {
        var cameras = runtime.Registry.Of<Camera>();
        Camera? firstAlive = null;
        // an indexed loop: the interface's enumerator would allocate on every call
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsAlive) continue;
            if (camera.SceneObject.CompareTag(MAIN_CAMERA_TAG)) return camera;
            firstAlive ??= camera;
        }
        // during a scene load the cameras are not enabled yet, but the tagged one is there
        return firstAlive ?? runtime.FindWithTag(MAIN_CAMERA_TAG)?.GetComponent<Camera>();
    }
}
