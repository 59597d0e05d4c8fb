using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

/// <summary>
/// Turns this step's pairs, compared with the last step's, into enter/stay/exit calls. Contacts go
/// to the objects of both colliders and, when a collider sits on a child, to its body's object;
/// triggers go to the objects of the exact colliders. A collider that stops taking part during the
/// calls (switched to a trigger, disabled, deactivated) gets no further calls in that step.
/// </summary>
internal sealed class ContactDispatcher
{
    private enum Phase { Enter, Stay, Exit }

    private readonly World world;
    private readonly Contact contact = new();

    public ContactDispatcher(World world) { this.world = world; }

    public void Dispatch(ContactPair[] previous, int previousCount, ContactPair[] current, int currentCount)
    {
        int i = 0, j = 0;
        while (i < previousCount || j < currentCount)
        {
            if (j >= currentCount || (i < previousCount && previous[i].Key < current[j].Key))
            {
                End(ref previous[i]);
                i++;
            }
            else if (i >= previousCount || current[j].Key < previous[i].Key)
            {
                Begin(ref current[j]);
                j++;
            }
            else
            {
                if (previous[i].IsTrigger == current[j].IsTrigger)
                {
                    if (!current[j].IsTrigger) SendContact(ref current[j], Phase.Stay);
                }
                else
                {
                    End(ref previous[i]);
                    Begin(ref current[j]);
                }
                i++; j++;
            }
        }
    }

    private void Begin(ref ContactPair p)
    {
        if (p.IsTrigger) SendTrigger(ref p, enter: true);
        else SendContact(ref p, Phase.Enter);
    }

    private void End(ref ContactPair p)
    {
        if (p.IsTrigger) { SendTrigger(ref p, enter: false); return; }
        // a body whose support went away must not hang asleep in the air
        if (p.BodyA is not null && p.BodyA.IsSleeping && p.BodyA.IsAlive) p.BodyA.WakeUp();
        if (p.BodyB is not null && p.BodyB.IsSleeping && p.BodyB.IsAlive) p.BodyB.WakeUp();
        SendContact(ref p, Phase.Exit);
    }

    private void SendContact(ref ContactPair p, Phase phase)
    {
        FillContact(ref p, p.A, p.B, 1f);
        SendContactTo(p.A, p.BodyA, p.B, phase);
        FillContact(ref p, p.B, p.A, -1f);
        SendContactTo(p.B, p.BodyB, p.A, phase);
    }

    private void FillContact(ref ContactPair p, Collider self, Collider other, float sign)
    {
        contact.This = self;
        contact.Other = other;
        contact.Normal = p.Manifold.Normal * sign;
        contact.RelativeVelocity = p.RelativeVelocity * sign;
        contact.SetPoints(ref p.Manifold);
    }

    private void SendContactTo(Collider self, Rigidbody? body, Collider other, Phase phase)
    {
        var go = self.GameObject;
        CallContact(go, self, other, phase);
        if (body is not null && body.IsAlive && body.GameObject != go) CallContact(body.GameObject, self, other, phase);
    }

    private void CallContact(GameObject go, Collider self, Collider other, Phase phase)
    {
        var list = go.components;
        // a component added by one of these calls hears of the next contact, not of this one
        int count = list.Count;
        for (int k = 0; k < count && k < list.Count; k++)
        {
            if (list[k] is not Behaviour b) continue;
            if (phase == Phase.Exit ? !Receives(go) : !(TakesPart(self) && TakesPart(other))) return;
            if (b.destroyed || !b.awoken || !b.Enabled) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: b.OnContactEnter(contact); break;
                    case Phase.Stay: b.OnContactStay(contact); break;
                    default: b.OnContactExit(contact); break;
                }
            }
            catch (Exception e) when (!world.RethrowHookExceptions)
            {
                world.ReportHookError(b, phase == Phase.Enter ? "OnContactEnter" : phase == Phase.Stay ? "OnContactStay" : "OnContactExit", e);
            }
        }
    }

    private void SendTrigger(ref ContactPair p, bool enter)
    {
        CallTrigger(p.A, p.B, enter);
        CallTrigger(p.B, p.A, enter);
    }

    private void CallTrigger(Collider self, Collider other, bool enter)
    {
        var go = self.GameObject;
        var list = go.components;
        int count = list.Count;
        for (int k = 0; k < count && k < list.Count; k++)
        {
            if (list[k] is not Behaviour b) continue;
            if (enter ? !(Present(self) && Present(other)) : !Receives(go)) return;
            if (b.destroyed || !b.awoken || !b.Enabled) continue;
            try
            {
                if (enter) b.OnTriggerEnter(other); else b.OnTriggerExit(other);
            }
            catch (Exception e) when (!world.RethrowHookExceptions)
            {
                world.ReportHookError(b, enter ? "OnTriggerEnter" : "OnTriggerExit", e);
            }
        }
    }

    /// <summary>Still a solid, enabled collider on an active object.</summary>
    private static bool TakesPart(Collider c) => Present(c) && !c.IsTrigger;

    private static bool Present(Collider c) => !c.destroyed && c.Enabled && c.GameObject.ActiveInHierarchy;

    private static bool Receives(GameObject go) => !go.destroyed && go.ActiveInHierarchy;
}
