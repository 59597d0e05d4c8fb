using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Menus;

/// <summary>
/// Lets the camera breathe while the main menu is up: small sways along its own axes at three
/// slightly different rates. <see cref="Finalizar"/> puts it back exactly where it started.
/// </summary>
public sealed class CameraNoMenu : Behaviour
{
    public float wiggleRate = 5f;
    public float wiggleMagnitude = 0.0005f;
    public Vector3 posicaoInicial;
    public Quaternion rotacaoInicial;
    public float fovInicial;
    public bool finalizou;
    /// <summary>The sway is held (a sub-menu moves the camera itself: the sway would add to its moves).</summary>
    public bool parado;

    private Camera? cam;

    public override void Awake()
    {
        cam = GetComponent<Camera>();
        posicaoInicial = Transform.Position;
        rotacaoInicial = Transform.Rotation;
        fovInicial = cam?.FieldOfView ?? 0f;
    }

    public override void Update()
    {
        if (finalizou || parado) return;
        float t = Time.GameTime;
        var mov = Transform.Up * (MathF.Sin(wiggleRate * t) * wiggleMagnitude)
                + Transform.Forward * (MathF.Sin(0.75f * wiggleRate * t) * wiggleMagnitude)
                + Transform.Right * (MathF.Sin(0.6f * wiggleRate * t) * wiggleMagnitude);
        Transform.Position += mov;
    }

    public void Finalizar()
    {
        finalizou = true;
        Transform.Position = posicaoInicial;
        Transform.Rotation = rotacaoInicial;
        if (cam is not null) cam.FieldOfView = fovInicial;
        Destroy(this);
    }
}
