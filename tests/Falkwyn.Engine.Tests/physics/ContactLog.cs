namespace Falkwyn.Engine.Tests;

/// <summary>Notes the contacts of its node.</summary>
internal sealed class ContactLog(Action<Collider>? entered = null) : Component, ITriggerHandler, ICollisionHandler
{
    public List<string> Events { get; } = [];

    public string Story => string.Join(' ', Events.Where((name, i) => name != "stay" || Events[i - 1] != "stay"));

    public void OnTriggerEnter(Collider other)
    {
        Events.Add("enter");
        entered?.Invoke(other);
    }

    public void OnTriggerStay(Collider other) => Events.Add("stay");

    public void OnTriggerExit(Collider other) => Events.Add("exit");

    public void OnCollisionEnter(Collider other) => Events.Add("strike");
}
