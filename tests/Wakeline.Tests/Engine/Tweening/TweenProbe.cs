/*
 * Tests add this component to an object and name its methods in TweenArgs; the tween system finds
 * them by name and argument type, and the asserts then read the public lists and counters.
 */
namespace Wakeline.Tests.Engine.Tweening;

/// <summary>Records the named callbacks a tween makes.</summary>
public sealed class TweenProbe : Component
{
    public readonly List<float> Values = new();
    public readonly List<Vector3> Vectors = new();
    public readonly List<Color> Colors = new();
    public int Starts;
    public int Steps;
    public int Completes;
    public float Last;

    public void OnValue(float v) => Values.Add(v);
    public void OnVector(Vector3 v) => Vectors.Add(v);
    public void OnColor(Color c) => Colors.Add(c);
    public void OnBegin() => Starts++;
    /// <summary>
    /// Without a float parameter it does not match a value tween's onUpdate, so Steps stays 0
    /// there.
    /// </summary>
    public void OnStep() => Steps++;
    public void OnDone() => Completes++;

    // Records without growing anything, for the allocation check.
    public void Sink(float v)
    {
        Last = v;
        Steps++;
    }

    public void Explode(float v) => throw new InvalidOperationException($"bad value {v}");
    public void ExplodeAtEnd() => throw new InvalidOperationException("bad end");
}
