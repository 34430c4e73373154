/*
 * Checks the life of each kind of singleton: who creates it, what happens to a second instance,
 * and when it is let go. The small classes at the end give each test a type of its own, so the
 * tests do not share static instances. The last test covers the observable value, which is no
 * singleton.
 */
namespace Tavrel.Tests.Framework;

public sealed class SingletonTests : IDisposable
{
    private readonly TestHost _host = TestHost.StartEmpty();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_created_component_exists_once_and_is_not_made_again_while_quitting()
    {
        Assert.False(Made.HasInstance);
        var first = Made.Instance;
        var copy = Scenes.Spawn(new Node("Copy").Add(new Made()));

        Assert.Equal(nameof(Made), first.Node.Name);
        // The later copy is removed when it is spawned, and the first stays the instance.
        Assert.False(copy.Exists());
        Assert.Same(first, Made.Instance);

        // Quitting has to come before the destruction: it is what keeps a lost instance from being
        // made anew.
        first.Quit();
        first.Node.Destroy();
        Assert.Null(Made.InstanceOrNull);
    }

    [Fact]
    public void A_found_component_is_never_created()
    {
        Assert.Null(Found.InstanceOrNull);

        var placed = Scenes.Spawn(new Node("Placed").Add(new Found()));
        Assert.Same(placed, Found.Instance);

        placed.Node.Destroy();
        Assert.False(Found.HasInstance);
    }

    [Fact]
    public void A_service_binds_its_registered_instance_and_is_released_with_the_container()
    {
        var container = new Container(null);
        // This read creates and registers the first service, so the new one passed to BindInstance
        // is ignored and the container resolves the first.
        var registered = Service.Instance;

        Service.BindInstance(new Service(), container);
        Assert.Same(registered, container.Resolve<ILateDisposable>());

        container.Dispose();
        Assert.False(Service.HasInstance);
    }

    [Fact]
    public void A_second_plain_singleton_stays_unregistered_and_is_warned_of()
    {
        var first = Plain.Instance;

        Assert.False(new Plain().IsInstance);
        Assert.Same(first, Plain.Instance);
        Assert.StartsWith("Plain -> CreateInstance", Assert.Single(_host.Logs));
    }

    [Fact]
    public void An_observable_value_announces_every_assignment_to_its_latest_subscribers()
    {
        // The conversion from 3 sets both the value and its default, and the default stays 3 when
        // the value becomes 9.
        ReactiveProperty<int> value = 3;
        List<int> heard = [];
        value.onChangeValue += _ => Assert.Fail("replaced");
        // Replaces the handler added above, which would fail the test if it were still called.
        value.OnChangeValue(heard.Add);

        // Assigning the same value is announced all the same.
        value.Value = 3;
        value.SetValue(9, withEvent: false);

        Assert.Equal([3], heard);
        Assert.Equal((9, 3), ((int)value, value.DefaultValue));
    }

    private sealed class Made : ComponentCreatedSingleton<Made>
    {
        public void Quit() => OnQuitting();
    }

    private sealed class Found : ComponentSingleton<Found>;

    private sealed class Service : InjectedCreateSingleton<Service>;

    private sealed class Plain : CreatedSingleton<Plain>;
}
