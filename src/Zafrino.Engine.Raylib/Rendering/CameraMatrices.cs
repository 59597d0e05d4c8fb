using System.Numerics;
using EngineCamera = Zafrino.Engine.Rendering.Camera;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>
/// View and projection of an engine camera for OpenGL. The engine's camera looks along +z with +x to
/// the right; GL's eye space looks along −z, so the view flips z (a mirror, which is why the
/// renderer does not cull by winding). Matrices are System.Numerics (row vectors).
/// </summary>
internal struct CameraMatrices
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Matrix4x4 ViewProjection;
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Right;
    public Vector3 Up;
    public Vector3 Forward;
    private Vector4 p0, p1, p2, p3, p4, p5;

    public static CameraMatrices For(EngineCamera cam, float aspect, Zafrino.Engine.Rendering.DrawnPoses? poses = null)
    {
        var t = cam.Transform;
        Quaternion rot;
        Vector3 pos;
        if (poses is not null) poses.PoseOf(t, out pos, out rot);
        else { rot = t.Rotation; pos = t.Position; }
        var m = new CameraMatrices
        {
            Position = pos,
            Rotation = rot,
            Right = Vector3.Transform(Vector3.UnitX, rot),
            Up = Vector3.Transform(Vector3.UnitY, rot),
            Forward = Vector3.Transform(Vector3.UnitZ, rot),
        };
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(pos), out var inv);
        m.View = inv * Matrix4x4.CreateScale(1, 1, -1);
        m.Projection = Perspective(cam.FieldOfView, aspect, cam.Near, cam.Far);
        m.ViewProjection = m.View * m.Projection;
        m.ExtractPlanes();
        return m;
    }

    /// <summary>An OpenGL perspective (depth −1..1) in row-vector form.</summary>
    public static Matrix4x4 Perspective(float fovDeg, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(Math.Clamp(fovDeg, 1f, 179f) * MathF.PI / 360f);
        var p = new Matrix4x4
        {
            M11 = f / aspect,
            M22 = f,
            M33 = (far + near) / (near - far),
            M34 = -1f,
            M43 = 2f * far * near / (near - far),
        };
        return p;
    }

    private void ExtractPlanes()
    {
        var m = ViewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        p0 = Norm(c4 + c1); p1 = Norm(c4 - c1); p2 = Norm(c4 + c2);
        p3 = Norm(c4 - c2); p4 = Norm(c4 + c3); p5 = Norm(c4 - c3);
    }

    private static Vector4 Norm(Vector4 p)
    {
        float l = new Vector3(p.X, p.Y, p.Z).Length();
        return l > 0 ? p / l : p;
    }

    /// <summary>False when a sphere lies wholly outside the view.</summary>
    public readonly bool SeesSphere(Vector3 c, float r)
    {
        return Dist(p0, c) > -r && Dist(p1, c) > -r && Dist(p2, c) > -r && Dist(p3, c) > -r && Dist(p4, c) > -r && Dist(p5, c) > -r;
    }

    private static float Dist(Vector4 p, Vector3 c) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;
}
