using Driftwood.Engine.Core;

namespace Driftwood.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward axis.</summary>
public sealed class Camera : RegisteredComponent<Camera>
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 50f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 500f;

    public Color BackgroundColor { get; set; } = Color.FromBytes(135, 200, 235);

    /// <summary>Added to the camera's position when drawing only, so a shake never moves the game's transforms.</summary>
    public System.Numerics.Vector3 RenderOffset { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            if (!Runtime.HasCurrent) return null;
            var cameras = Runtime.Current.Registry.Of<Camera>();
            // an indexed loop: the interface's enumerator would allocate on every call
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].SceneObject.CompareTag(MainCameraTag)) return cameras[i];
            if (cameras.Count > 0) return cameras[0];
            // during a scene load the cameras are not enabled yet, but the tagged one is there
            return Runtime.Current.FindWithTag(MainCameraTag)?.GetComponent<Camera>();
        }
    }
}
