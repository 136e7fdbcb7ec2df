using System.Collections.Concurrent;
using System.Reflection;

namespace Wakeline.Engine.Core;

/// <summary>
/// What the engine does for a <see cref="PublishedOnWakeAttribute"/> type when one of its
/// components wakes or goes: the typed publish and withdraw, found once per type.
/// </summary>
internal static class LivePublication
{
    sealed record Calls(Action<Component> Publish, Action<Component> Withdraw);

    static readonly ConcurrentDictionary<Type, Calls?> Cache = new();

    public static void Woken(Component c) => For(c.GetType())?.Publish(c);

    public static void Destroying(Component c) => For(c.GetType())?.Withdraw(c);

    static Calls? For(Type type) => Cache.GetOrAdd(type, Find);

    static Calls? Find(Type type)
    {
        if (!type.IsDefined(typeof(PublishedOnWakeAttribute), inherit: false))
            return null;
        return new Calls(Typed(nameof(PublishAs), type), Typed(nameof(WithdrawAs), type));
    }

    static Action<Component> Typed(string method, Type type) =>
        typeof(LivePublication).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type)
            .CreateDelegate<Action<Component>>();

    static void PublishAs<T>(Component c) where T : Component => LiveInstance<T>.Publish((T)c);

    static void WithdrawAs<T>(Component c) where T : Component => LiveInstance<T>.Withdraw((T)c);
}
