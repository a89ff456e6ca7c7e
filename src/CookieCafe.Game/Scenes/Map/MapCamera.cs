/*
 * Update turns the pointer into a drag, a glide or a wheel step, then LateUpdate clamps the view
 * and shows or hides foundTarget. A press clears deltaV; a drag step stores its movement there in
 * pixels, and the glide spends it after the release. ScrollBy and ScrollContentNew move the view
 * for other code and clear deltaV so that no old glide pulls against them. MapScene sets
 * cameraOnTarget, and its popupEnabled flag holds pointer input off.
 */
namespace CookieCafe.Game.Scenes;

/// <summary>
/// The map camera: the player drags it up and down the map; it glides on after a release and stays
/// inside <see cref="Bounds"/>. Pointer positions are kept with y up, as the drag arithmetic expects.
/// </summary>
public sealed class MapCamera : Behaviour
{
    [ThreadStatic] public static MapCamera? Instance;

    public Vector2 _prevPosition;
    public Transform _transform = null!;
    public Camera Camera = null!;
    public (Vector2 min, Vector2 max) Bounds = MapPath.Bounds;
    public Vector2 firstV;
    public Vector2 deltaV;
    public double currentTime;
    public bool touched;
    /// <summary>
    /// World height of the current level's button, written by MapScene.FocusCurrentLevel.
    /// </summary>
    public float cameraOnTarget;
    public GameObject? foundTarget;
    public float wheelStep = 1.2f;

    protected override void Awake()
    {
        Instance = this;
        _transform = transform;
        Camera = GetComponent<Camera>()!;
        var screen = gameObject.World.Screen;
        Camera.orthographicSize = SizeForAspect(screen.ViewHeight / screen.ViewWidth);
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this camera, so a newer one that has already
        // woken stays registered.
        if (Instance == this) Instance = null;
    }

    /// <summary>Orthographic size by the screen's height / width, rounded to two decimals.</summary>
    public static float SizeForAspect(float aspect) => (int)MathF.Round(aspect * 100) switch
    {
        160 or 167 => 7.43f,
        178 => 8.15f,
        150 => 6.96f,
        133 => 6.19f,
        _ => 8.15f,
    };

    /// <summary>
    /// Input counts y from the top of the window, so it is flipped here; ToWorld flips it back for
    /// the camera.
    /// </summary>
    Vector2 PointerUp()
    {
        var p = Input.mousePosition;
        return new Vector2(p.X, gameObject.World.Screen.WindowHeight - p.Y);
    }

    Vector3 ToWorld(Vector2 yUp) => Camera.ScreenToWorldPoint(new Vector3(yUp.X, gameObject.World.Screen.WindowHeight - yUp.Y, 0));

    protected override void Update()
    {
        // An open popup also freezes the glide; deltaV keeps its value meanwhile.
        if (MapScene.popupEnabled) return;
        var touch = PointerUp();
        if (Input.GetMouseButtonDown(0))
        {
            touched = true;
            deltaV = Vector2.Zero;
            _prevPosition = firstV = touch;
            currentTime = Time.timeAsDouble;
        }
        else if (Input.GetMouseButton(0) && touched)
        {
            if (touch != _prevPosition)
            {
                Drag(touch);
                // Previous minus current, because the view moves against the pointer.
                deltaV = _prevPosition - touch;
                _prevPosition = touch;
            }
        }
        else if (Input.GetMouseButtonUp(0)) touched = false;
        else if (!touched)
        {
            // Loses ten times its value per second: at 60 frames a second, 30 pixels become 25,
            // which moves the view by 25 / 30, about 0.83 units, in that frame.
            deltaV -= deltaV * Time.deltaTime * 10;
            Move(_transform.localPosition + new Vector3(deltaV.X / 30, deltaV.Y / 30, 0));
        }
        float wheel = Input.mouseWheel;
        if (wheel != 0) Move(_transform.localPosition + new Vector3(0, wheel * wheelStep, 0));
    }

    void Drag(Vector2 touch)
    {
        if (PointerOverInterface()) return;
        // Both points go through the same camera position, so their difference keeps the map under
        // the pointer at whatever orthographic size is set.
        var d = ToWorld(_prevPosition) - ToWorld(touch);
        Move(_transform.localPosition + new Vector3(d.X, d.Y, 0));
    }

    /// <summary>Over the screen's own interface; the level buttons belong to the map, so dragging on them scrolls.</summary>
    bool PointerOverInterface()
    {
        var hit = gameObject.World.Events.Raycast(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        return hit != null && hit.GetComponentInParent<MapContent>() == null;
    }

    void Move(Vector3 p) => _transform.localPosition = Clamp(p);

    /// <summary>Moves the view up (positive) or down the road at once; the glide stops.</summary>
    public void ScrollBy(float units)
    {
        deltaV = Vector2.Zero;
        Move(_transform.localPosition + new Vector3(0, units, 0));
    }

    /// <summary>
    /// Keeps the view's edges, not just its centre, inside Bounds. At size 8.15 the centre's y runs
    /// from 8.15 to 160 - 8.15 = 151.85. The upper limit is applied last and wins if the view is
    /// larger than the box.
    /// </summary>
    public Vector3 Clamp(Vector3 p)
    {
        float h = 2 * Camera.orthographicSize;
        float w = h * ScreenInfo.ReferenceWidth / ScreenInfo.ReferenceHeight;
        float x = Math.Max(p.X, Bounds.min.X + w / 2);
        x = Math.Min(x, Bounds.max.X - w / 2);
        float y = Math.Max(p.Y, Bounds.min.Y + h / 2);
        y = Math.Min(y, Bounds.max.Y - h / 2);
        return new Vector3(x, y, p.Z);
    }

    protected override void LateUpdate()
    {
        // Clamped again because other code, such as FocusCurrentLevel, writes the position without
        // going through Move.
        _transform.localPosition = Clamp(_transform.localPosition);
        if (foundTarget == null) return;
        bool near = MathF.Abs(_transform.localPosition.Y - cameraOnTarget) < 10;
        if (near) foundTarget.SetActive(false);
        else if (!foundTarget.ActiveSelf)
        {
            foundTarget.SetActive(true);
            foundTarget.transform.localScale = Vector3.One;
        }
    }

    /// <summary>Slides the camera to the height, a little further each frame.</summary>
    public void ScrollContentNew(float value) => StartRoutine(Scroll(value));

    IEnumerator<Wait> Scroll(float value)
    {
        var start = _transform.localPosition;
        var end = new Vector3(start.X, value, start.Z);
        const float step = 0.02f;
        // Counts frames, not seconds: about fifty steps whatever the distance.
        for (float t = step; t <= 1; t += step)
        {
            deltaV = Vector2.Zero;
            _transform.localPosition = Clamp(Vector3.Lerp(start, end, t));
            yield return Wait.NextFrame;
        }
        // Adding 0.02 repeatedly in floats may miss 1, so the end is set outright.
        _transform.localPosition = Clamp(end);
    }
}
