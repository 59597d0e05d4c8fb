using System.Numerics;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Core;

/// <summary>
/// Whether a point lies in a camera's view, worked out from the camera's pose and lens the way the
/// window projects it, so the headless host and the window agree (the engine has no visibility
/// callback). The aspect is the screen's.
/// </summary>
public static class VistaDaCamera
{
    public static bool Ve(Camera cam, Vector3 ponto)
    {
        var t = cam.Transform;
        var local = Vector3.Transform(ponto - t.Position, Quaternion.Conjugate(t.Rotation));
        if (local.Z <= cam.Near || local.Z >= cam.Far) return false;
        float meiaAltura = local.Z * MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        float w = Device.ScreenWidth, h = Device.ScreenHeight;
        float aspecto = w > 0 && h > 0 ? w / h : 1.6f;
        return MathF.Abs(local.Y) <= meiaAltura && MathF.Abs(local.X) <= meiaAltura * aspecto;
    }
}
