namespace Starwick.Platform;

/// <summary>
/// Marks a class whose instances are values a component owns (stats, a schedule, per-object settings): a copy of the
/// object gets copies of them instead of sharing the original's. Unmarked classes are kept shared when copying, as
/// they may be model data or assets that many objects point at.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OwnedByComponentAttribute : Attribute;
