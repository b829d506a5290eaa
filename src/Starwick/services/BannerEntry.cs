using System.Numerics;

namespace Starwick.Services;

/// <summary>One banner of the banner data: picture and close-icon file names, link and the close icon's offset.</summary>
public sealed record BannerEntry(string FileName, string Link, string Icon, Vector2 IconOffset);
