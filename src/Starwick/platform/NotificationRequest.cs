namespace Starwick.Platform;

/// <summary>What a scheduled local notification carries.</summary>
public sealed record NotificationRequest(
    int Id, long DelaySeconds, string Title, string Text, Color Background,
    bool Sound, bool Vibrate, bool Lights, string LargeIcon, bool ExactWhileIdle);
