namespace Nivora.Engine.Scenes;

public sealed partial class Node
{
    const float DegreesToRadians = MathF.PI / 180;

    Matrix4x4 localToWorld;
    bool isMatrixStale = true;

    /// <summary>The pivot's place in the parent's space. Setting it moves <see cref="AnchoredPosition"/>.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, Depth);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorPoint;
            Depth = value.Z;
        }
    }

    /// <summary>A shift on top of the position. Layout never touches it, so animations can use it inside any group.</summary>
    public Vector2 Offset { get; set => SetPose(ref field, value); }

    public Vector3 LocalScale { get; set => SetPose(ref field, value); } = Vector3.One;

    /// <summary>Degrees about z, then x, then y. A positive z turns anticlockwise.</summary>
    public Vector3 LocalEulerAngles { get; set => SetPose(ref field, value); }

    /// <summary>The pivot's place in the world; for a node on a canvas, in screen units.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - new Vector3(Offset, 0);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (isMatrixStale)
            {
                localToWorld = Parent == null ? LocalMatrix() : LocalMatrix() * Parent.LocalToWorld;
                isMatrixStale = false;
            }
            return ref localToWorld;
        }
    }

    float Depth { get; set => SetPose(ref field, value); }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's space; zero if the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    Matrix4x4 LocalMatrix()
    {
        var matrix = Matrix4x4.CreateScale(LocalScale);
        if (LocalEulerAngles != Vector3.Zero)
        {
            var radians = LocalEulerAngles * DegreesToRadians;
            matrix *= radians is { X: 0, Y: 0 }
                ? Matrix4x4.CreateRotationZ(radians.Z)
                : Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }
        matrix.Translation = LocalPosition + new Vector3(Offset, 0);
        return matrix;
    }

    void SetPose<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;

        slot = value;
        InvalidateMatrix();
    }

    // Below a stale node all are stale, since a matrix is only ever computed from its parent's.
    void InvalidateMatrix()
    {
        if (isMatrixStale)
            return;

        isMatrixStale = true;
        foreach (var child in ChildSpan)
            child.InvalidateMatrix();
    }
}
