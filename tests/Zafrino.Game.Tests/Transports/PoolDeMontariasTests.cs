/*
 * Checks that mounting the camel reuses what was made beforehand: models lent from a pool object
 * in the scene, and controllers kept in store by cena.Status.Controladores. Mounting moves a model
 * from the pool to the player, and a loss sends it back at once while its ragdoll flies off alone
 * and rejoins it later. The tests follow that round trip through parents, active flags and the
 * world's object count, then measure allocation. The last one follows the ragdoll's body in
 * flight.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Game.Player;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Tests.Transports;

public class PoolDeMontariasTests
{
    /// <summary>
    /// Null unless the runner is on a camel, so it must be read before getting off.
    /// </summary>
    private static GameObject? Modelo(CenaDeTeste cena) => (cena.Status.GetPlayerController() as CameloController)?.meshTransporte;

    [Fact]
    public void TheCamelIsLentFromThePoolBuiltAtLoadAndComesBackWithItsRagdoll()
    {
        var cena = CenaDeTeste.Correndo();
        var pool = GameObject.Find(PoolDeMontarias.NomeDoObjeto)!.Transform;
        // At the start every model is at home, so the pool's children number PorModelo for each
        // entry in Modelos.
        Assert.Equal(PoolDeMontarias.PorModelo * Player.Montarias.NomesDasMontarias.Modelos.Length, pool.ChildCount);
        // Baseline for the later counts: an equal total after mounting means no object was
        // created.
        int objetos = cena.World.ObjectCount;

        cena.Status.SetPlayerController(nameof(CameloController), false);
        cena.Host.Step(3);
        var primeiro = Modelo(cena);
        Assert.NotNull(primeiro);
        Assert.True(primeiro!.ActiveInHierarchy);
        Assert.Equal(cena.Jogador.Transform, primeiro.Transform.Parent);
        Assert.Equal(objetos, cena.World.ObjectCount); // nothing was built to mount

        // the camel is lost: its ragdoll flies off and the model goes back, switched off
        var controlador = (CameloController)cena.Status.GetPlayerController()!;
        // Kept from the controller before the loss, because the next line but one replaces that
        // controller.
        var ragdoll = controlador.cameloRagdoll!;
        controlador.Morrer();
        cena.Status.SetPlayerController(nameof(ZafrinoController), false);
        cena.Host.Step(2);
        // The model is back within two frames, but its ragdoll is still loose. A model whose
        // ragdoll is away is not ready to be lent, which is why the next mounting must get a
        // different one.
        Assert.False(primeiro.ActiveSelf);
        Assert.Equal(pool, primeiro.Transform.Parent);
        Assert.Null(ragdoll.Parent);

        // mounting again at once lends the other model, its ragdoll being at home
        cena.Status.SetPlayerController(nameof(CameloController), false);
        cena.Host.Step(2);
        var segundo = Modelo(cena);
        Assert.NotSame(primeiro, segundo);
        Assert.Equal(objetos, cena.World.ObjectCount);
        cena.Status.SetPlayerController(nameof(ZafrinoController), false);

        // 210 frames are 3.5 seconds, enough for the ragdoll to end its flight and return,
        // switched off, to the model it came from.
        cena.Passos(210);
        Assert.Equal(primeiro.Transform, ragdoll.Parent);
        Assert.False(ragdoll.GameObject.ActiveSelf);
    }

    [Fact]
    public void MountingAndGettingBackOnFootTakeControllersMadeAtTheStartAndAllocateNothing()
    {
        var cena = CenaDeTeste.Correndo();
        var feitos = cena.Status.Controladores;
        // The stock is read before any mounting, as the later count is compared with it.
        int camelos = feitos.Guardados(nameof(CameloController));
        Assert.Equal(ControladoresFeitosAntes.PorClasse, camelos);
        void MontarEDescer()
        {
            cena.Status.SetPlayerController(nameof(CameloController), false);
            cena.Host.Step(2);
            cena.Status.SetPlayerController(nameof(ZafrinoController), false);
            cena.Host.Step(2);
        }
        MontarEDescer(); // warm-up
        long bytes = AlocacaoMedida.MenorDeTresRodadas(MontarEDescer);

        Assert.Equal(0, bytes);
        // The warm-up and three measured rounds use one stored controller each, so four are gone:
        // getting off does not put a controller back.
        Assert.Equal(camelos - 4, feitos.Guardados(nameof(CameloController)));
        Assert.IsType<ZafrinoController>(cena.Status.GetPlayerController());
        // past the ones made ahead a controller is made when asked
        cena.Status.SetPlayerController(nameof(CameloController), false);
        cena.Host.Step(2);
        Assert.IsType<CameloController>(cena.Status.GetPlayerController());
        Assert.NotNull(Modelo(cena));
    }

    [Fact]
    public void TheLostCamelsRagdollTumblesAsItFliesOff()
    {
        var cena = CenaDeTeste.Correndo();
        cena.Status.SetPlayerController(nameof(CameloController), false);
        cena.Segundos(0.5f);
        var controlador = (CameloController)cena.Status.GetPlayerController()!;
        var ragdoll = controlador.cameloRagdoll!;
        // Follows the rigid body inside the ragdoll, since the physics moves that body.
        var corpo = ragdoll.Find(RagdollDaMontaria.CaminhoDoCorpo)!.GameObject.GetComponent<Rigidbody>()!;
        var inicio = corpo.Transform.Position;

        controlador.Morrer();
        cena.Status.SetPlayerController(nameof(ZafrinoController), false);
        // its up axis swings far from the world's up: it goes over, not upright
        float maiorInclinacao = 0f, subiu = 0f;
        for (int i = 0; i < 120; i++)
        {
            cena.Passos();
            // Turning the up vector by the body's rotation gives its own up axis, whose Y is the
            // cosine of the angle to the world's up: 1 is 0°, 0 is 90° and -0.5 is 120°. Rounding
            // can push Y just past 1, where Acos gives NaN, hence the clamp.
            var cima = Vector3.Transform(Vector3.UnitY, corpo.Transform.Rotation);
            maiorInclinacao = MathF.Max(maiorInclinacao, MathF.Acos(Math.Clamp(cima.Y, -1f, 1f)) * 180f / MathF.PI);
            subiu = MathF.Max(subiu, corpo.Transform.Position.Y - inicio.Y);
        }
        // Past 120° the body is well upside down, which a mere wobble would not reach. All three
        // limits are for the two seconds stepped above.
        Assert.True(maiorInclinacao > 120f, $"it leant {maiorInclinacao}° at most");
        Assert.True(subiu > 1f, $"it rose {subiu}");
        Assert.True(corpo.Transform.Position.X > inicio.X + 3f);
    }
}
