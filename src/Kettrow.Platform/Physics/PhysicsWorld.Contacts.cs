/*
 * Finds the collider pairs that started to overlap in this step and tells the listeners on both
 * objects. FindContacts walks the synced grid, fills _contactsNext, queues in _begins the pairs
 * absent from _contacts, then swaps the two sets; DeliverContacts must follow it to empty that
 * queue. Layers play no part in contacts. Removing a collider calls ForgetContacts, which drops
 * its pairs from the remembered set.
 */
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The lower serial goes into the high 32 bits, so both argument orders give one key: serials 7
    /// and 3 yield (3 &lt;&lt; 32) | 7. The uint cast keeps a negative serial from overwriting the
    /// high half.
    /// </summary>
    private static long PairKey(Collider a, Collider b) =>
        a.Serial < b.Serial ? ((long)a.Serial << 32) | (uint)b.Serial : ((long)b.Serial << 32) | (uint)a.Serial;

    /// <summary>Collects the pairs that overlap now; those not overlapping in the last step begin.</summary>
    private void FindContacts()
    {
        // The bodies have just moved, so shapes and grid must be refreshed before the cells are
        // read.
        Sync();
        _contactsNext.Clear();
        _begins.Clear();
        var cells = _cols * _rows;
        for (var cell = 0; cell < cells; cell++)
        {
            var start = _cellStart[cell];
            var end = _cellStart[cell + 1];
            for (var i = start; i < end; i++)
            {
                var a = _colliders[_cellItems[i].Index];
                if (!Component.Alive(a))
                {
                    continue;
                }

                for (var j = i + 1; j < end; j++)
                {
                    var b = _colliders[_cellItems[j].Index];
                    // Colliders of one object never contact each other. The bounds check is a
                    // cheap rejection before the exact shape test, and bounds that only touch
                    // still go on to it.
                    if (a.GameObject == b.GameObject || !Component.Alive(b)
                        || a.BoundsMax.X < b.BoundsMin.X || a.BoundsMin.X > b.BoundsMax.X
                        || a.BoundsMax.Y < b.BoundsMin.Y || a.BoundsMin.Y > b.BoundsMax.Y)
                    {
                        continue;
                    }

                    var key = PairKey(a, b);
                    // Two colliders can share several cells, so a pair already recorded is skipped
                    // here; otherwise it would be queued once per shared cell.
                    if (_contactsNext.Contains(key)
                        || !ShapeMath.InsideRoundedBox(a.WorldCenter - b.WorldCenter, a.WorldHalf + b.WorldHalf, a.WorldRadius + b.WorldRadius))
                    {
                        continue;
                    }

                    _contactsNext.Add(key);
                    if (!_contacts.Contains(key))
                    {
                        // Puts the lower collider first, which gives ComparePairs one form per
                        // pair and decides whose listeners hear first.
                        _begins.Add(CompareColliders(a, b) <= 0 ? (a, b) : (b, a));
                    }
                }
            }
        }

        (_contacts, _contactsNext) = (_contactsNext, _contacts);

        // Deliver in a fixed order whatever the grid did.
        for (var i = 1; i < _begins.Count; i++)
        {
            var item = _begins[i];
            var j = i - 1;
            while (j >= 0 && ComparePairs(_begins[j], item) > 0)
            {
                _begins[j + 1] = _begins[j];
                j--;
            }

            _begins[j + 1] = item;
        }
    }

    private static int ComparePairs((Collider A, Collider B) x, (Collider A, Collider B) y)
    {
        var first = CompareColliders(x.A, y.A);
        return first != 0 ? first : CompareColliders(x.B, y.B);
    }

    private void DeliverContacts()
    {
        for (var i = 0; i < _begins.Count; i++)
        {
            var (a, b) = _begins[i];
            var trigger = a.IsTrigger || b.IsTrigger;
            Deliver(a, b, trigger);
            Deliver(b, a, trigger);
        }

        _begins.Clear();
    }

    /// <summary>Tells the listeners on <paramref name="self"/>'s object, while both colliders are still on.</summary>
    private void Deliver(Collider self, Collider other, bool trigger)
    {
        var components = self.GameObject.ComponentList;
        for (var k = 0; k < components.Count; k++)
        {
            // Checked again before each component, because an earlier callback may have switched
            // off or destroyed either collider.
            if (!IsOn(self) || !IsOn(other))
            {
                return;
            }

            if (components[k] is not IContactListener listener || !components[k].IsActiveAndEnabled || !Component.Alive(components[k]))
            {
                continue;
            }

            Tell(components[k], listener, other, trigger);
        }
    }

    private void Tell(Component owner, IContactListener listener, Collider other, bool trigger)
    {
        if (trigger)
        {
            // The listener and collider travel as a state argument, so the static lambda captures
            // nothing and needs no closure per call.
            _engine.Guard(owner, (listener, other), static s => s.listener.OnTriggerBegin(s.other), "OnTriggerBegin");
        }
        else
        {
            _engine.Guard(owner, (listener, other), static s => s.listener.OnCollisionBegin(s.other), "OnCollisionBegin");
        }
    }

    private bool IsOn(Collider c) => c.Slot >= 0 && Component.Alive(c) && c.World == this;

    /// <summary>A collider switched off leaves its contacts, so it begins them again when it comes back.</summary>
    private void ForgetContacts(Collider c)
    {
        if (_contacts.Count == 0)
        {
            return;
        }

        _removeScratch.Clear();
        foreach (var key in _contacts)
        {
            // Undoes PairKey: the high and low halves are cast back to int and compared with the
            // serial. Matches are gathered first so the set is not changed while it is enumerated.
            if ((int)(key >> 32) == c.Serial || (int)(key & 0xffffffff) == c.Serial)
            {
                _removeScratch.Add(key);
            }
        }

        foreach (var key in _removeScratch)
        {
            _contacts.Remove(key);
        }
    }
}
