using System.Reflection;

namespace Wakeline.Tests;

/// <summary>
/// A new engine is a new run: scene tests pass again, in the same process, after every other
/// test before them has run. A representative group (one class of each area, from the engine
/// to the real game's scenes) runs twice over here; anything a run left behind shows as a
/// failure in the second round.
/// </summary>
public sealed class TwiceInOneProcessTests
{
    static readonly Type[] Group =
    [
        typeof(Engine.Core.SceneLoadTests),
        typeof(Game.Race.NitrousTests),
        typeof(Game.Race.OpponentTests),
        typeof(Game.Race.PausePageTests),
        typeof(Game.Race.RaceOutcomeTests),
        typeof(Game.Core.StartupTests),
        typeof(Game.Menus.TitlePageTests),
        typeof(Game.Menus.Showroom.PurchaseTests),
        typeof(Game.Menus.Championships.ChampionshipPageTests),
        typeof(Game.Audio.SoundSwitchTests),
        typeof(Game.UI.ToastTests),
        typeof(Game.Ads.LevelAdTests),
        typeof(Game.Services.DispatcherTests),
    ];

    [Fact]
    public void A_group_of_scene_tests_passes_twice_over_in_one_process()
    {
        var failures = new List<string>();
        int ran = 0;
        for (int round = 1; round <= 2; round++)
        {
            foreach (var type in Group)
            {
                foreach (var (method, args) in Cases(type))
                {
                    ran++;
                    if (Run(type, method, args) is { } problem)
                        failures.Add($"round {round}: {type.Name}.{method.Name}({string.Join(", ", args)}): {problem}");
                }
            }
        }
        Assert.True(ran >= 4 * Group.Length, $"only {ran} tests ran");
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    /// <summary>Each fact, and each inline row of each theory, of <paramref name="type"/>.</summary>
    static IEnumerable<(MethodInfo Method, object?[] Args)> Cases(Type type)
    {
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            var fact = m.GetCustomAttribute<FactAttribute>();
            if (fact is null || fact.Skip is not null)
                continue;
            if (fact is not TheoryAttribute)
            {
                if (m.GetParameters().Length == 0)
                    yield return (m, []);
                continue;
            }
            foreach (var row in m.GetCustomAttributes<InlineDataAttribute>())
                foreach (var args in row.GetData(m))
                    yield return (m, args);
        }
    }

    static string? Run(Type type, MethodInfo method, object?[] args)
    {
        object? instance = null;
        try
        {
            instance = Activator.CreateInstance(type);
            var result = method.Invoke(instance, args);
            if (result is Task task)
                task.GetAwaiter().GetResult();
            return null;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            return e.InnerException.Message;
        }
        catch (Exception e)
        {
            return e.Message;
        }
        finally
        {
            (instance as IDisposable)?.Dispose();
        }
    }
}
