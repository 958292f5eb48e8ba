/*
 * Checks the registry that a world carries: one object per type, found by that type, with an
 * optional release action that runs as the world ends. Both tests reach it through a headless
 * host, and the second keeps its reference after disposal to see what is left.
 */
using Popshot.Engine.Headless;

namespace Popshot.Engine.Tests;

public sealed class RegistryTests
{
    private sealed class Counter
    {
        public int Value { get; set; }
    }

    private sealed class Provider;

    [Fact]
    public void An_entry_is_found_by_its_type_and_one_made_on_first_use_is_the_same_object_after()
    {
        using var host = new HeadlessHost();
        var registry = host.World.Registry;
        var provider = new Provider();

        Assert.False(registry.TryGet<Provider>(out _));
        // Get throws for a missing type where TryGet returns false; neither may create the entry.
        Assert.Throws<InvalidOperationException>(registry.Get<Provider>);
        registry.Set(provider);
        registry.GetOrAdd<Counter>().Value = 3;

        Assert.Same(provider, registry.Get<Provider>());
        Assert.True(registry.TryGet<Provider>(out var found) && ReferenceEquals(found, provider));
        Assert.Equal(3, registry.GetOrAdd<Counter>().Value);
        Assert.Equal(2, registry.Count);
    }

    [Fact]
    public void Disposing_the_world_drops_every_entry_and_runs_the_release_of_each_entry_it_still_holds_once()
    {
        var released = new List<string>();
        var host = new HeadlessHost();
        var registry = host.World.Registry;
        registry.Set(new Provider(), () => released.Add("first provider"));
        registry.Set(new Provider(), () => released.Add("second provider"));
        registry.Set(new Counter(), () => released.Add("counter"));
        // Replaces the counter and gives no release, so "counter" must not appear in the released
        // list.
        registry.Set(new Counter());

        host.Dispose();
        // A second disposal must not run the release again.
        host.World.Dispose();

        Assert.Equal(["second provider"], released);
        Assert.Equal(0, registry.Count);
        Assert.False(registry.TryGet<Provider>(out _));
    }
}
