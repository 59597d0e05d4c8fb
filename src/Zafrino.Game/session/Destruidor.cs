/*
 * Sorts whatever touches it, by trigger or by solid contact, through DestruirObjetos, which picks
 * by tag between destroying, switching off and deactivating. Pickups and obstacles stay in
 * existence, while scenery goes only if destruirCenario is set and the game manager does not hold
 * the block.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;

namespace Zafrino.Game.Session;

/// <summary>The recycler that follows behind the runner and switches off what he has passed.</summary>
public sealed class Destruidor : Behaviour
{
    public bool destruirCenario;
    public Obstaculo? obstaculo;

    public override void OnTriggerEnter(Collider other) => DestruirObjetos(other.GameObject);
    public override void OnContactEnter(Contact contact) { if (contact.OtherObject is { } o) DestruirObjetos(o); }

    public void DestruirObjetos(GameObject o)
    {
        var tag = o.Tag;
        if (tag == Tags.Cenario)
        {
            if (!destruirCenario) return;
            // The collider hit may belong to a child of the block, so the direct parent is taken,
            // one level up at most.
            var alvo = o.Transform.Parent?.GameObject ?? o;
            // a block the generator still holds is reused, never destroyed behind its back
            if (GameManager.GetGameManager() is { } gm && gm.ContemBloco(alvo)) return;
            Destroy(alvo);
            return;
        }
        if (tag is Tags.Moeda or Tags.Esmeralda or Tags.CaixaSurpresa or Tags.Belquina)
        {
            o.SetActive(false);
            return;
        }
        if (tag == Tags.Obstaculo)
        {
            var obs = o.GetComponent<Obstaculo>();
            if (obs is not null) { obstaculo = obs; obs.Desativar(); }
            return;
        }
        // Other tags: a root object is destroyed, but a child is left alone unless its parent is
        // an obstacle, which is then deactivated whole.
        var parent = o.Transform.Parent;
        if (parent is null) { Destroy(o); return; }
        if (parent.GameObject.CompareTag(Tags.Obstaculo) && parent.GameObject.GetComponent<Obstaculo>() is { } po)
        {
            obstaculo = po;
            po.Desativar();
        }
    }
}
