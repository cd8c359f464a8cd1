using Nivora.Engine.Scenes;

namespace Nivora.Engine.Rendering;

/// <summary>Looks along its node's z axis and shows the world on the whole screen.</summary>
public sealed class Camera : SingletonComponent<Camera>
{
    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height that an orthographic view shows, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The angle from the bottom to the top of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// The filters on the camera's node work on the sorting layers up to this one. The rest is drawn over them.
    /// </summary>
    public int LastFilteredLayer { get; set; } = int.MaxValue;

    /// <summary>Takes world points to screen units, after division by w.</summary>
    internal Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            Matrix4x4.Invert(Node.LocalToWorld, out var view);
            return view * (IsOrthographic ? Matrix4x4.CreateScale(UnitsPerWorldUnit) * ToCenter : Perspective);
        }
    }

    /// <summary>Gives a canvas the camera's perspective while leaving its own plane where it is.</summary>
    internal Matrix4x4 CanvasToScreenMatrix => IsOrthographic
        ? Matrix4x4.Identity
        : Matrix4x4.CreateTranslation(new Vector3(-Display.Center, FocalLength)) * Perspective;

    /// <summary>The screen units that a world unit across the view takes, before division by w.</summary>
    internal float Magnification => IsOrthographic ? UnitsPerWorldUnit : FocalLength;

    static Matrix4x4 ToCenter => Matrix4x4.CreateTranslation(new Vector3(Display.Center, 0));

    float UnitsPerWorldUnit => Display.Center.Y / OrthographicSize;

    /// <summary>The distance at which one unit is one screen unit.</summary>
    float FocalLength => Display.Center.Y / MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 0.01f, 179)) / 2);

    // Skia clips at a fixed small w, so w is the distance itself rather than a fraction of the focal length.
    Matrix4x4 Perspective => new Matrix4x4 { M11 = FocalLength, M22 = FocalLength, M34 = 1 } * ToCenter;

    public Vector2 WorldToScreen(Vector3 point)
    {
        var projected = Vector4.Transform(point, WorldToScreenMatrix);
        return projected.AsVector2() / projected.W;
    }

    /// <summary>The world point behind a screen point, that far in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float distance = 0)
    {
        var scale = IsOrthographic ? 1 / UnitsPerWorldUnit : distance / FocalLength;
        return Node.ToWorld(new Vector3((point - Display.Center) * scale, distance));
    }
}
