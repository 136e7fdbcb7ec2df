namespace Wakeline.Engine.Core;

/// <summary>
/// Marks a controller type that is its type's one live instance: the engine publishes each
/// component of the type in <see cref="LiveInstance{T}"/> as it wakes (just before its Awake)
/// and withdraws it as it is destroyed (just before its OnDestroy), so no controller writes
/// those two lines itself. The type keeps its own static Instance (the name scripts read).
/// Not inherited: a published type is the one its callers ask for by name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PublishedOnWakeAttribute : Attribute;
