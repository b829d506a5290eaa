namespace Starwick.Services;

/// <summary>One item of the news manifest: picture and icon file names (empty for none), text and link.</summary>
public sealed record NewsEntry(string Icon, string Image, string Message, string Link);
