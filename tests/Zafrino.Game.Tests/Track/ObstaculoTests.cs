/*
 * Checks how a track obstacle takes damage, breaks and comes back when it is placed again. Placing
 * is simply switching the object on, so the tests turn obstacles off and on to play the part of
 * the recycler and the generator. Damage goes through AddDano and a collision through Colidiu;
 * both end in the object going inactive, and a group of crates adds rules about its members. The
 * last theory goes through every registered template and each breakable part in it.
 */
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Mundo;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Track;

public class ObstaculoTests
{
    /// <summary>An obstacle of the track's templates, set up (it switches itself off once) and placed ahead of the idle hero.</summary>
    private static GameObject Colocar(CenaDeTeste cena, string caminho)
    {
        // The step between creating and placing lets the template finish its setup, which ends
        // with it switched off. Activating it before that step would be undone by the setup.
        var o = Resources.Instantiate(caminho)!;
        cena.Passos();
        o.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + 30f, 0, 0);
        o.SetActive(true);
        return o;
    }

    [Fact]
    public void EveryPlacementRestoresTheResistanceAndMakesTheObstacleSolidAgain()
    {
        var cena = new CenaDeTeste();
        var carroca = Colocar(cena, "Obstaculos/vilarejo/Carroca"); // resistance 2
        var obs = carroca.GetComponent<Obstaculo>()!;
        var colisor = carroca.GetComponent<BoxCollider>()!;

        obs.AddDano(1);
        // One point of damage out of two leaves the cart standing, so the placement that follows
        // has something to restore: 1 back to 2.
        Assert.Equal(1, obs.resistencia);
        Assert.True(carroca.ActiveSelf);
        colisor.IsTrigger = true;          // what the run status does to what hits him
        obs.Desativar();                   // the recycler takes it
        carroca.SetActive(true);           // and the generator places it again
        Assert.Equal(2, obs.resistencia);
        // The trigger flag was set from outside the obstacle, and the placement must undo that
        // too, or the next runner would pass straight through.
        Assert.False(colisor.IsTrigger);
        Assert.True(colisor.Enabled);

        obs.AddDano(2);                    // broken: no collider while it goes
        Assert.False(carroca.ActiveSelf);
        Assert.False(colisor.Enabled);
        carroca.SetActive(true);
        Assert.True(colisor.Enabled);
        Assert.False(colisor.IsTrigger);
        // The breaking state has to be cleared along with the collider and the resistance, so that
        // the cart can break again.
        Assert.False(obs.Quebrando);
        Assert.Equal(2, obs.resistencia);
    }

    [Fact]
    public void AHitMemberRecordsItsGroupAndPlacingTheGroupAgainClearsIt()
    {
        var cena = new CenaDeTeste();
        var pilha = Colocar(cena, "Obstaculos/vilarejo/Caixotes Empilhados");
        var deBaixo = pilha.Transform.Find("Caixote de Baixo")!.GameObject;
        deBaixo.GetComponent<Obstaculo>()!.Colidiu();
        // The crate was hit, but the whole stack is what gets recorded. The record is static, so
        // placing the stack again must empty it.
        Assert.Same(pilha, Obstaculo.GetUltimoObstaculoColidido());
        pilha.SetActive(false);
        pilha.SetActive(true);
        Assert.Null(Obstaculo.GetUltimoObstaculoColidido());
        // The hit had broken this crate; switching the group on again also brings its members
        // back.
        Assert.True(deBaixo.ActiveSelf);
    }

    [Fact]
    public void WhenTheBottomCrateOfAStackBreaksTheTopOneBreaksWithIt()
    {
        var cena = new CenaDeTeste();
        var pilha = Colocar(cena, "Obstaculos/vilarejo/Caixotes Empilhados");
        var deBaixo = pilha.Transform.Find("Caixote de Baixo")!.GameObject;
        var deCima = pilha.Transform.Find("Caixote de Cima")!.GameObject;

        deCima.GetComponent<Obstaculo>()!.AddDano(1); // a shot takes the top one only
        Assert.False(deCima.ActiveSelf);
        Assert.True(deBaixo.ActiveSelf);
        // The group is judged after a step, because it is released by a later frame and not by the
        // call that breaks a crate. With one crate left it must stay active.
        cena.Passos();
        Assert.True(pilha.ActiveSelf);

        pilha.SetActive(false);
        pilha.SetActive(true);
        Assert.True(deCima.ActiveSelf);
        deBaixo.GetComponent<Obstaculo>()!.AddDano(1);
        Assert.False(deBaixo.ActiveSelf);
        Assert.False(deCima.ActiveSelf);  // nothing is left floating over the gap
        cena.Passos();
        Assert.False(pilha.ActiveSelf);   // the group is free again
    }

    /// <summary>
    /// xUnit reads this list to build the rows, apart from the tests themselves, so each row still
    /// creates its own scene and gets only a path from here.
    /// </summary>
    public static TheoryData<string> TodosOsObstaculos()
    {
        var cena = new CenaDeTeste();
        var dados = new TheoryData<string>();
        foreach (var c in Resources.TemplatesIn("Obstaculos")) dados.Add(c);
        return dados;
    }

    /// <summary>Every kind breaks with its dust, its debris and the sound of its material (none just vanishes).</summary>
    [Theory]
    [MemberData(nameof(TodosOsObstaculos))]
    public void EveryObstacleBreaksWithDustDebrisAndASound(string caminho)
    {
        var cena = new CenaDeTeste();
        var o = Colocar(cena, caminho);
        // Inactive children are included, and a stack yields one entry for each crate, so every
        // part is broken in its turn.
        var partes = o.GetComponentsInChildren<Obstaculo>(true);
        Assert.NotEmpty(partes);
        foreach (var parte in partes)
        {
            var nome = parte.GameObject.Name;
            Assert.True(parte.particulas is not null && Resources.HasTemplate(parte.particulas), $"{nome}: no dust");
            Assert.True(parte.objetoDestruido is not null && Resources.HasTemplate(parte.objetoDestruido), $"{nome}: no debris");
            var som = parte.GetComponent<AudioSource>();
            Assert.True(som?.Clip is { Length: > 0.1f }, $"{nome}: no break sound");

            // The position is read before the break, to be compared with where the debris appears.
            var ondeEstava = parte.Transform.Position;
            int sonsAntes = SonsTocando();
            parte.Colidiu();
            Assert.False(parte.GameObject.ActiveSelf);
            Assert.NotNull(parte.objetoInstanciado);
            Assert.True(parte.objetoInstanciado!.ActiveInHierarchy);
            Assert.Equal(ondeEstava, parte.objetoInstanciado.Transform.Position);
            Assert.True(parte.objetoInstanciado.Transform.ChildCount >= 7, $"{nome}: {parte.objetoInstanciado.Transform.ChildCount} pieces");
            Assert.True(SonsTocando() > sonsAntes, $"{nome}: its break made no sound");
            // Breaking one part may take others with it, as a bottom crate does with the top one.
            // Placing the whole obstacle again makes the next part start unbroken.
            o.SetActive(false);
            o.SetActive(true);
        }
    }

    /// <summary>
    /// Counts only playing sources on objects whose name starts with "Som ", so music or other
    /// sources in the scene do not count. The caller compares two counts, before and after a break,
    /// rather than expecting a fixed number.
    /// </summary>
    private static int SonsTocando()
    {
        int n = 0;
        foreach (var s in EngineObject.FindObjectsOfType<AudioSource>())
            if (s.IsPlaying && s.GameObject.Name.StartsWith("Som ", StringComparison.Ordinal)) n++;
        return n;
    }
}
