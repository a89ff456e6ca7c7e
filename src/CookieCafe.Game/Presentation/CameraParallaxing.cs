namespace CookieCafe.Game.Presentation;

/// <summary>
/// Layers that trail the camera: each frame layer i moves with the camera by scale[i] / smoothing of the
/// camera's move (scales 1, 3, 5, ...), so the later layers seem farther away. The map scrolls up and
/// down, so its layers trail along <see cref="axis"/> = y; the sideways form is axis x.
/// </summary>
public sealed class CameraParallaxing : Behaviour
{
    public readonly List<Transform> backgrounds = new();
    public float[] parallaxScales = Array.Empty<float>();
    public float smoothing = 7;
    public Vector3 previousCameraPosition;
    public Vector2 axis = new(1, 0);
    Transform? cam;

    protected override void Start()
    {
        cam = gameObject.World.MainCamera?.transform;
        parallaxScales = new float[backgrounds.Count];
        for (int i = 0; i < parallaxScales.Length; i++) parallaxScales[i] = 1 + 2 * i;
        if (cam != null) previousCameraPosition = cam.position;
    }

    protected override void LateUpdate()
    {
        if (cam == null) return;
        var now = cam.position;
        var delta = previousCameraPosition - now;
        for (int i = 0; i < backgrounds.Count && i < parallaxScales.Length; i++)
        {
            var p = backgrounds[i].position;
            float k = parallaxScales[i] / smoothing;
            backgrounds[i].position = new Vector3(p.X - delta.X * k * axis.X, p.Y - delta.Y * k * axis.Y, p.Z);
        }
        previousCameraPosition = now;
    }
}
