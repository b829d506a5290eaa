namespace Starwick.Core;

/// <summary>The haptics service as callers reach it.</summary>
public static class FeedbackService
{
    public static FeedbackManager Manager => FeedbackManager.Instance;
}
