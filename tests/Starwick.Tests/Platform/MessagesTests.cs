/*
 * Covers calling component methods by name: which objects receive a message, how its argument is
 * fitted to the parameter, and what is thrown when something goes wrong. A parent and a child are
 * linked in the constructor, and only the parent carries a receiver. A send to the child therefore
 * reaches a method only when it travels upwards.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class MessagesTests : WorldTest
{
    sealed class Receiver : Component
    {
        public readonly List<object?> Got = new();
        public void TakeFloat(float value) => Got.Add(value);
        public void TakeText(string? text) => Got.Add(text);
        /// <summary>
        /// A plain sum, unlike the list, can take values without allocating, which the allocation
        /// test depends on.
        /// </summary>
        public float Sum;
        public void Ping() => Got.Add("ping");
        public void Add(float value) => Sum += value;
        public void Explode() => throw new InvalidOperationException("boom");
        public void ExplodeWith(float value) => throw new InvalidOperationException("boom " + value);
    }

    readonly GameObject _parent = new("parent");
    readonly GameObject _child = new("child");
    readonly Receiver _parentReceiver;

    public MessagesTests()
    {
        _child.Transform.SetParent(_parent.Transform);
        _parentReceiver = _parent.AddComponent<Receiver>();
    }

    public static TheoryData<string, object?> Throwing => new()
    {
        { "Explode", null },
        { "ExplodeWith", 2f },
        { "ExplodeWith", 2 }, // an int the runtime widens to float: the slower path
    };

    [Theory]
    [MemberData(nameof(Throwing))]
    public void ReceiversException_ArrivesAsThrown_WithItsOwnStack(string method, object? arg)
    {
        var sends = new Action[]
        {
            () => _parent.SendMessage(method, arg),
            () => _child.SendMessageUpwards(method, arg),
            () => _parent.BroadcastMessage(method, arg),
            () => Messages.Invoke(_parentReceiver, method, arg),
        };
        foreach (var send in sends)
        {
            // Assert.Throws wants this exact type, so an exception wrapped by reflection would
            // fail here.
            var e = Assert.Throws<InvalidOperationException>(send);
            Assert.StartsWith("boom", e.Message);
            // "Explode" is also the start of "ExplodeWith", so one check finds the throwing
            // method's frame in either case.
            Assert.Contains(nameof(Receiver.Explode), e.StackTrace);
        }
    }

    [Fact]
    public void WrongArgument_NamesTheMethodTheReceiverAndBothTypes()
    {
        var e = Assert.Throws<ArgumentException>(() => _parent.SendMessage("TakeFloat", "ten"));
        foreach (var word in new[] { "TakeFloat", nameof(Receiver), nameof(Single), nameof(String) })
            Assert.Contains(word, e.Message);
        // The mismatch is found before the method is entered, so nothing is recorded.
        Assert.Empty(_parentReceiver.Got);
    }

    [Fact]
    public void Arguments_AreWidened_DefaultedWhenMissing_AndIgnoredWithoutAParameter()
    {
        _parent.SendMessage("TakeFloat", 3);
        _parent.SendMessage("TakeFloat");
        _parent.SendMessage("TakeText");
        _parent.SendMessage("Ping", 42);
        // The int 3 becomes 3f, a missing argument becomes the parameter type's default (0f or
        // null), and Ping, which has no parameter, drops the 42.
        Assert.Equal(new object?[] { 3f, 0f, null, "ping" }, _parentReceiver.Got);
    }

    [Fact]
    public void RequiredReceiver_MissingAnywhere_IsAnErrorNamingMethodAndObject()
    {
        // Without RequireReceiver a message that nobody handles passes silently; these two calls
        // must not throw.
        _child.SendMessage("Nobody");
        _child.SendMessage("Nobody", SendMessageOptions.DontRequireReceiver);
        _child.SendMessageUpwards("Ping", SendMessageOptions.RequireReceiver); // the parent receives it

        var sends = new (Action Send, string Method, string Target)[]
        {
            (() => _child.SendMessage("Ping", SendMessageOptions.RequireReceiver), "Ping", "child"),
            (() => _child.SendMessage("Launch", 1f, SendMessageOptions.RequireReceiver), "Launch", "child"),
            (() => _child.SendMessageUpwards("Nobody", null, SendMessageOptions.RequireReceiver), "Nobody", "child"),
            (() =>
            {
                // The parent does have a Ping method, but an inactive object does not count as a
                // receiver.
                _parent.SetActive(false);
                _parent.SendMessage("Ping", SendMessageOptions.RequireReceiver);
            }, "Ping", "parent"),
        };
        foreach (var (send, method, target) in sends)
        {
            var e = Assert.Throws<MissingMethodException>(send);
            Assert.Contains($"'{method}'", e.Message);
            Assert.Contains($"'{target}'", e.Message);
        }
        // The one entry comes from the upward send at the start; the send to the inactive parent
        // added nothing.
        Assert.Equal(new object?[] { "ping" }, _parentReceiver.Got);
    }

    [Fact]
    public void SendingToAKnownReceiver_AllocatesNothing()
    {
        // Boxed once out here, because passing a float as object would allocate a box on each call
        // and spoil the measurement.
        object boxed = 1f;
        _child.SendMessageUpwards("Add", boxed);

        long bytes = Allocations.Steady(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                _child.SendMessageUpwards("Add", boxed, SendMessageOptions.RequireReceiver);
                _parent.SendMessage("Nobody");
            }
        });

        Assert.Equal(0, bytes);
        // The first send adds 1 and a single measured pass adds 1000, so a sum above 1000 proves
        // that the cheap calls really arrived.
        Assert.True(_parentReceiver.Sum > 1000f);
    }
}
