namespace Falkwyn.Engine.Tests;

public sealed class SearchTests : EngineTest
{
    private interface ISought;

    [Fact]
    public void A_search_finds_a_kind_of_component_from_when_it_is_put_on_a_node_until_it_is_destroyed()
    {
        // Nothing of the kind yet: the answer is worked out before a class of it is first met.
        Assert.Null(Scenes.Find<Sought>(includeInactive: true));
        Assert.Null(Scenes.Find<ISought>(includeInactive: true));

        var dormant = Group().With(new Subclass());
        var first = Root.Add(Group()).Add(new Subclass());
        var hidden = Root.Add(Group()).Add(new Sought());
        hidden.Node.SetActive(false);

        Assert.IsType<Subclass>(dormant.Find<Sought>());
        Assert.Same(first, Scenes.Find<ISought>());
        Assert.Same(first, Scenes.Find<Sought>(includeInactive: true));
        Assert.Equal([first, hidden], Scenes.FindAll<Sought>(includeInactive: true));

        first.DestroyComponent();
        Frames();
        Assert.Null(Scenes.Find<Subclass>(includeInactive: true));
        Assert.Same(hidden, Scenes.Find<ISought>(includeInactive: true));
        Assert.Null(Scenes.Find<ISought>());

        hidden.Node.Destroy();
        Frames();
        Assert.Empty(Scenes.FindAll<Sought>(includeInactive: true));
        Assert.IsType<Subclass>(dormant.Find<ISought>());
    }

    private class Sought : Component, ISought;

    private sealed class Subclass : Sought;
}
