/*
 * Turns each physics hook into a journal line such as "block begin ball", then runs the test's
 * handler, if one is set. The line comes first because a handler may destroy or move the objects
 * it names. Contacts keeps only the contacts that began.
 */
using Salvo.Platform.Core;
using Salvo.Platform.Physics;

namespace Salvo.Platform.Tests.Physics;

/// <summary>A component that writes the physics hooks it receives into a shared journal and can act on them.</summary>
internal sealed class ContactProbe : Component
{
    /// <summary>
    /// Starts as a private list; tests assign one list to several probes to see the order between
    /// objects.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public List<Contact> Contacts { get; } = new();
    public Action<Contact>? OnBegin { get; set; }
    public Action<Contact>? OnEnd { get; set; }
    public Action<Collider>? OnEnter { get; set; }

    private void Note(string hook, Collider other) => Journal.Add($"{GameObject.Name} {hook} {other.GameObject.Name}");

    protected override void OnContactBegin(Contact contact)
    {
        Note("begin", contact.Other);
        Contacts.Add(contact);
        OnBegin?.Invoke(contact);
    }

    protected override void OnContactEnd(Contact contact)
    {
        Note("end", contact.Other);
        OnEnd?.Invoke(contact);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Note("enter", other);
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other) => Note("exit", other);
}
