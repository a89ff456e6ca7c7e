namespace CookieCafe.Game.Play.Boosters;

/// <summary>The row and column boosters' rocket: it flies along its own axis while the booster clears the line under it.</summary>
public sealed class RocketMove : Behaviour
{
    /// <summary>Direction of flight in the rocket's own frame; the booster turns the rocket to aim it.</summary>
    public Vector3 axis = Vector3.UnitX;
    public float speed = 5f;
    public Sprite? rowSprite, colSprite;
    public SpriteRenderer? icon;

    protected override void Update()
    {
        float r = transform.angle * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var heading = new Vector3(axis.X * c - axis.Y * s, axis.X * s + axis.Y * c, 0);
        transform.position += heading * speed * Time.deltaTime;
    }

    /// <summary>Shows the rocket at a point, aimed down a column or along a row, at one cell's length per cell of the line each second.</summary>
    public void Launch(Vector3 at, bool column, int cells)
    {
        transform.position = at;
        transform.localEulerAngles = new Vector3(0, 0, column ? -90 : 0);
        speed = cells;
        if (icon != null)
        {
            icon.sprite = column ? colSprite : rowSprite;
            // The column picture points up; turned against the rocket's turn it points the way it flies.
            icon.transform.localEulerAngles = new Vector3(0, 0, column ? -90 : 0);
        }
        gameObject.SetActive(true);
    }
}
