namespace Tovrask.Engine.Particles;

/// <summary>A ribbon along the way that its object has come, turned to face the camera. It narrows and fades towards its tail.</summary>
public sealed class TrailRenderer : Drawable
{
    private const float Spacing = 0.2f;

    /// <summary>A longer step in one frame is a teleport, which leaves no trail.</summary>
    private const float LongestStep = 12;

    /// <summary>
    /// About the size of a body, seen from the camera: a piece of ribbon that comes within half of it of the line to the
    /// camera's subject is gone, and one that stays outside it is whole. A fall would otherwise hide the faller.
    /// </summary>
    private const float SubjectRadius = 1;

    private readonly List<(Vector3 Position, double Time)> _points = [];

    /// <summary>Seconds until a piece of the ribbon is gone.</summary>
    public float Life { get; init; } = 0.5f;

    public float Width { get; init; } = 0.5f;

    /// <summary>From head to tail.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    public Material? Material { get; init; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Around(Owner.Position, new Vector3(Width));
            foreach (var point in _points)
                bounds = bounds.Including(Bounds.Around(point.Position, new Vector3(Width)));

            return bounds;
        }
    }

    public void Clear() => _points.Clear();

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateFrame()
    {
        while (_points.Count > 0 && Time.Seconds - _points[0].Time >= Life)
            _points.RemoveAt(0);

        var step = _points.Count == 0 ? Spacing : Vector3.Distance(_points[^1].Position, Owner.Position);
        if (step > LongestStep)
            Clear();

        if (step >= Spacing)
            _points.Add((Owner.Position, Time.Seconds));
    }

    protected internal override void Draw(DrawList list)
    {
        var eye = list.Camera?.Owner.Position ?? Vector3.Zero;
        var subject = list.Camera?.Subject;
        var (head, headSide) = (Owner.Position, (Vector3?)null);
        for (var i = _points.Count - 1; i >= 0; i--)
        {
            var tail = _points[i].Position;
            if ((head - tail).IsNearlyZero())
                continue;

            var age = Scalars.Clamp01((float)(Time.Seconds - _points[i].Time) / Life);
            var side = Vector3.Cross(head - tail, eye - tail).Normalized() * (Width / 2 * (1 - age * age));
            var front = headSide ?? side;
            var color = ColorAt(age);
            if (subject is { } middle)
                color = color with { A = color.A * Clearance(tail, eye, middle) };

            list.Add(new Quad(tail - side, tail + side, head + front, head - front, color) { Material = Material });
            (head, headSide) = (tail, side);
        }
    }

    /// <summary>1 where the point is clear of the subject as the eye sees it, 0 where it stands in front of its middle.</summary>
    private static float Clearance(Vector3 point, Vector3 eye, Vector3 subject)
    {
        var sight = subject - eye;
        var along = Vector3.Dot(point - eye, sight) / MathF.Max(sight.LengthSquared(), 1e-6f);
        if (along is <= 0 or >= 1)
            return 1;

        var aside = Vector3.Distance(point, eye + sight * along);
        return Scalars.InverseLerp(SubjectRadius * along / 2, SubjectRadius * along, aside);
    }

    private Color ColorAt(float age)
    {
        var along = age * (Colors.Length - 1);
        var color = Color.Lerp(Colors[(int)along], Colors[Math.Min((int)along + 1, Colors.Length - 1)], along % 1);
        return color with { A = color.A * (1 - age * age) };
    }
}
