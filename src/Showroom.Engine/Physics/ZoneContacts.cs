using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Showroom.Engine.Core;

namespace Showroom.Engine.Physics;

/// <summary>
/// The overlaps between zones and other colliders, step to step. A step first finds every overlap
/// and queues its reports, then hands them out, so the game may switch colliders on and off in a
/// report without disturbing the search. A pair is announced by its enter before any stay or
/// leave reaches the game, and leaves exactly once.
/// </summary>
internal sealed class ZoneContacts
{
    private readonly Dictionary<long, Contact> contacts = [];
    private readonly List<Report> reports = [];
    private readonly Queue<Report> held = new();
    private long step;
    private bool notifying;

    public int Count => contacts.Count;

    public void BeginStep()
    {
        step++;
        reports.Clear();
    }

    /// <summary>Notes that the two overlap in this step; the trigger, if only one is, goes first in the reports.</summary>
    public void Touch(BoxCollider a, BoxCollider b)
    {
        if (!a.IsTrigger && b.IsTrigger)
        {
            (a, b) = (b, a);
        }

        var key = KeyOf(a, b);
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out var existed);
        if (!existed)
        {
            contact = new Contact(a, b);
            reports.Add(new Report(ReportKind.Enter, key, a, b));
        }

        contact.LastStep = step;
        reports.Add(new Report(ReportKind.Stay, key, a, b));
    }

    /// <summary>Queues a leave for every pair that did not overlap in this step.</summary>
    public void EndStep()
    {
        foreach (var (key, contact) in contacts)
        {
            if (contact.LastStep != step)
            {
                contacts.Remove(key);
                if (contact.Announced)
                {
                    reports.Add(new Report(ReportKind.Leave, key, contact.A, contact.B));
                }
            }
        }
    }

    public void Deliver()
    {
        for (var i = 0; i < reports.Count; i++)
        {
            var r = reports[i];
            if (r.Kind != ReportKind.Leave)
            {
                ref var contact = ref CollectionsMarshal.GetValueRefOrNullRef(contacts, r.Key);
                if (Unsafe.IsNullRef(ref contact))
                {
                    // Switched off by an earlier report of this step; its leave has gone out already.
                    continue;
                }

                contact.Announced = true;
            }

            Notify(r.Kind, r.A, r.B);
        }

        reports.Clear();
    }

    /// <summary>Ends at once every overlap of a collider that is leaving the world, reporting the leaves.</summary>
    public void EndAllOf(BoxCollider collider)
    {
        List<Contact>? ended = null;
        foreach (var (key, contact) in contacts)
        {
            if (contact.A == collider || contact.B == collider)
            {
                contacts.Remove(key);
                if (contact.Announced)
                {
                    (ended ??= []).Add(contact);
                }
            }
        }

        if (ended is null)
        {
            return;
        }

        foreach (var contact in ended)
        {
            Notify(ReportKind.Leave, contact.A, contact.B);
        }
    }

    private static long KeyOf(BoxCollider a, BoxCollider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    // A report handler may switch colliders off; the leaves that follow wait until both parties
    // have heard the report being handed out, so nobody hears a pair leave before it entered.
    private void Notify(ReportKind kind, BoxCollider a, BoxCollider b)
    {
        if (notifying)
        {
            held.Enqueue(new Report(kind, 0, a, b));
            return;
        }

        notifying = true;
        try
        {
            NotifyParty(kind, a, b);
            NotifyParty(kind, b, a);
            while (held.TryDequeue(out var r))
            {
                NotifyParty(r.Kind, r.A, r.B);
                NotifyParty(r.Kind, r.B, r.A);
            }
        }
        finally
        {
            notifying = false;
        }
    }

    private static void NotifyParty(ReportKind kind, BoxCollider self, BoxCollider other)
    {
        NotifyObject(kind, self.SceneObject, other);
        if (self.Body is { } body && body.SceneObject != self.SceneObject)
        {
            NotifyObject(kind, body.SceneObject, other);
        }
    }

    private static void NotifyObject(ReportKind kind, SceneObject target, BoxCollider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive || c.IsDestroyed)
            {
                continue;
            }

            GuardedCall.Run(c.World, (Kind: kind, Component: c, Other: other), static report => Tell(report.Kind, report.Component, report.Other), EntryPoint.Of(c));
        }
    }

    private static void Tell(ReportKind kind, Component component, BoxCollider other)
    {
        switch (kind)
        {
            case ReportKind.Enter:
                component.OnZoneEnter(other);
                break;
            case ReportKind.Stay:
                component.OnZoneStay(other);
                break;
            default:
                component.OnZoneLeave(other);
                break;
        }
    }

    private enum ReportKind
    {
        Enter,
        Stay,
        Leave,
    }

    private record struct Contact(BoxCollider A, BoxCollider B)
    {
        public long LastStep { get; set; }

        public bool Announced { get; set; }
    }

    private readonly record struct Report(ReportKind Kind, long Key, BoxCollider A, BoxCollider B);
}
