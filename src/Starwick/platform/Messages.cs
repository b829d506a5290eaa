using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Starwick.Platform;

/// <summary>
/// Calls methods by name (the first method of that name with at most one parameter, from the most derived type
/// up); lookups are cached per type and name. A receiver's exception comes out as it threw it, with its own
/// stack, and an argument the method cannot take is an <see cref="ArgumentException"/> naming both types.
/// </summary>
public static class Messages
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    sealed class Receiver
    {
        public readonly MethodInfo Method;
        // Calls without an argument array and without wrapping the receiver's exceptions.
        public readonly MethodInvoker Invoker;
        public readonly Type? Parameter;
        // What a message without an argument passes: the parameter type's default, boxed once.
        public readonly object? Default;

        public Receiver(MethodInfo method)
        {
            Method = method;
            Invoker = MethodInvoker.Create(method);
            var ps = method.GetParameters();
            if (ps.Length == 0) return;
            Parameter = ps[0].ParameterType;
            if (Parameter.IsValueType) Default = Activator.CreateInstance(Parameter);
        }
    }

    static readonly Dictionary<(Type, string), Receiver?> Cache = new();

    /// <summary>Calls the method on every live component of the object; returns how many had it.</summary>
    public static int Send(GameObject go, string method, object? arg)
    {
        int received = 0;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Destroyed && Invoke(c, method, arg)) received++;
        }
        return received;
    }

    /// <summary>Returns whether the component had such a method. A method without a parameter ignores the argument.</summary>
    public static bool Invoke(Component c, string method, object? arg)
    {
        var r = Lookup(c.GetType(), method);
        if (r == null) return false;
        if (r.Parameter == null) r.Invoker.Invoke(c);
        else if (arg == null) r.Invoker.Invoke(c, r.Default);
        else if (r.Parameter.IsInstanceOfType(arg)) r.Invoker.Invoke(c, arg);
        else InvokeConverting(c, r, arg);
        return true;
    }

    /// <summary>The error of a required message that nobody received.</summary>
    internal static MissingMethodException NoReceiver(string method, GameObject go) =>
        new($"Message '{method}' has no receiver on '{go.Name}'.");

    // An argument not of the parameter's type, which reflection may still widen (an int for a float). Reflection
    // reports a bad argument unwrapped and wraps what the receiver throws, which tells the two apart.
    static void InvokeConverting(Component c, Receiver r, object arg)
    {
        try
        {
            r.Method.Invoke(c, new[] { arg });
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        catch (ArgumentException e)
        {
            throw new ArgumentException(
                $"Message '{r.Method.Name}' to {c.GetType().Name} takes {r.Parameter!.Name}, not the {arg.GetType().Name} it was sent.", e);
        }
    }

    static Receiver? Lookup(Type t, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((t, name), out var r)) return r;
            MethodInfo? m = null;
            for (var b = t; b != null && m == null; b = b.BaseType)
                foreach (var cand in b.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (cand.Name == name && !cand.ContainsGenericParameters && cand.GetParameters().Length <= 1) { m = cand; break; }
            r = m == null ? null : new Receiver(m);
            Cache[(t, name)] = r;
            return r;
        }
    }
}
