namespace BeanToBite.Platform;

// Where an object stands. Units are those of the camera, y is up, and a lower z is nearer to the viewer.
public sealed partial class SceneObject
{
    public Vector3 LocalPosition
    {
        get;
        set => (field, MovedByScript) = (value, MovedByScript || IsMovedByScript);
    }

    /// <summary>Degrees anticlockwise, kept within half a turn either way.</summary>
    public float LocalRotation
    {
        get;
        set => (field, MovedByScript) = (MathF.IEEERemainder(value, 360), MovedByScript || IsMovedByScript);
    }

    /// <summary>May be negative (mirrored) or zero (flat).</summary>
    public Vector2 LocalScale
    {
        get;
        set => (field, MovedByScript) = (value, MovedByScript || IsMovedByScript);
    } = Vector2.One;

    /// <summary>
    /// A script has moved it since it came on stage, or has started a tween on it; its own animation does not count. What a
    /// script moves does work, and so may be idle only for a reason.
    /// </summary>
    public bool MovedByScript { get; internal set; }

    bool IsMovedByScript => IsOnStage && !World.AnimationMoving;

    /// <summary>The world position. Under a flat parent no local place can give it, so setting it changes only the depth.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : new(Vector2.Transform(LocalPosition.AsVector2(), Parent.ToWorld), Depth);
        set
        {
            var local = value.AsVector2();
            if (Parent is not null)
                local = Parent.ToLocal(local) ?? LocalPosition.AsVector2();
            LocalPosition = new(local, value.Z - (Parent?.Depth ?? 0));
        }
    }

    /// <summary>The world angle: its own and all its ancestors' added up, mirrored or not.</summary>
    public float Rotation
    {
        get => MathF.IEEERemainder(LocalRotation + (Parent?.Rotation ?? 0), 360);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The world z.</summary>
    public float Depth => LocalPosition.Z + (Parent?.Depth ?? 0);

    public Matrix3x2 ToWorld
    {
        get
        {
            var own = Matrix3x2.CreateScale(LocalScale);
            if (LocalRotation != 0)
                own *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
            own.Translation = LocalPosition.AsVector2();
            return Parent is null ? own : own * Parent.ToWorld;
        }
    }

    /// <summary>A world point in its own coordinates; null while it is flat.</summary>
    public Vector2? ToLocal(Vector2 worldPoint) =>
        ToWorld is var toWorld && !toWorld.IsFlat() && Matrix3x2.Invert(toWorld, out var back) ? Vector2.Transform(worldPoint, back) : null;

    /// <summary>Gives it a new parent. Its place, angle and size in the world stay as they are.</summary>
    public void SetParent(SceneObject? parent)
    {
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
                throw new InvalidOperationException($"\"{Name}\" cannot be its own ancestor");
        }

        if (parent == Parent)
            return;
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        AttachTo(parent);
        var outer = parent?.WorldScale ?? Vector2.One;
        (Position, Rotation) = (position, rotation);
        LocalScale = new(outer.X == 0 ? LocalScale.X : scale.X / outer.X, outer.Y == 0 ? LocalScale.Y : scale.Y / outer.Y);
    }

    /// <summary>Puts it at a local position at once.</summary>
    public void PlaceLocal(float x, float y, float z = 0) => LocalPosition = new(x, y, z);

    /// <summary>Moves it by a world distance along its own axes.</summary>
    public void Shift(float x, float y) =>
        Position += new Vector3(Vector2.Transform(new(x, y), Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))), 0);
}
