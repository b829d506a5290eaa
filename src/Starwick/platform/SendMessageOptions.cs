namespace Starwick.Platform;

/// <summary>Whether a message sent by name must find a method to call.</summary>
public enum SendMessageOptions
{
    // 0: a literal 0 sent as the argument binds to the options overload, and must mean the default.
    DontRequireReceiver = 0,
    /// <summary>Nobody having the method is an error (MissingMethodException naming the method and the object).</summary>
    RequireReceiver = 1,
}
