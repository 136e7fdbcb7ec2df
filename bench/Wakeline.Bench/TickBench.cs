/*
 * Measures the engine's tick on a synthetic scene, with nothing drawn. Run registers BuildScene as
 * the scene's builder, loads it, lets it warm up and then times each tick on its own. BuildScene
 * deals out the work by object index, so an object carries at most one kind of load and the
 * remainder sit idle in the hierarchy.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Tweening;

namespace Wakeline.Bench;

/// <summary>
/// The engine tick of a busy scene: 2,000 objects of which 500 update, with 200 running tweens,
/// 100 repeating delayed calls and 50 routines. Median tick time and bytes allocated per tick.
/// </summary>
public static class TickBench
{
    const int Objects = 2000, Updaters = 500, Tweens = 200, Repeaters = 100, Routines = 50;
    const int Warmup = 600, Measured = 3000;

    sealed class Spinner : Component
    {
        float _angle;
        protected override void Update()
        {
            _angle += Time.deltaTime * 90f;
            transform.localPosition = new Vector3(MathF.Sin(_angle * 0.01f), 0f, 0f);
        }
    }

    sealed class Ticker : Component
    {
        public int Count;
        /// <summary>
        /// InvokeRepeating finds this by the string "Tick", so a rename must change both.
        /// </summary>
        public void Tick() => Count++;

        /// <summary>
        /// One wait object shared by the routines, so a pass through the loop does not allocate a
        /// new one.
        /// </summary>
        static readonly WaitForSeconds Wait = new(0.1f);

        public IEnumerator Loop()
        {
            while (true)
            {
                Count++;
                yield return Wait;
                yield return null;
            }
        }
    }

    public static IEnumerable<(string, double, string)> Run()
    {
        Log.KeepHistory = false;
        var rt = new Runtime();
        // Tweening goes in before the scene loads, because building the scene starts tweens.
        TweenSystem.Install(rt);
        rt.Scenes.Registry.Register("Bench", () => BuildScene());
        rt.LoadFirstScene("Bench");
        for (int i = 0; i < Warmup; i++)
            rt.Tick();

        // Allocated before the byte counter is read, so the array stays out of the per-tick
        // figure.
        var times = new double[Measured];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Measured; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            rt.Tick();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        // Read before the sort and the yields, so that only the measured loop counts.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        yield return ("tick_ms_2000_objects", times[Measured / 2], "ms");
        yield return ("alloc_bytes_per_tick", allocated / (double)Measured, "bytes");
    }

    static void BuildScene()
    {
        var root = new GameObject("Root");
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("Object " + i);
            go.transform.SetParent(root.transform, worldPositionStays: false);
            // Rows of 50: object 123 lands at x 23, z 2, by integer division.
            go.transform.localPosition = new Vector3(i % 50, 0, i / 50);
            // The bounds add up: 0-499 spin, 500-699 tween, 700-799 repeat, 800-849 run routines,
            // and 850-1999 get nothing.
            if (i < Updaters)
                go.AddComponent<Spinner>();
            else if (i < Updaters + Tweens)
                Tween.MoveTo(go, new TweenArgs { y = 3f, time = 1.5f, loopType = LoopType.pingPong, easeType = EaseType.easeInOutSine });
            else if (i < Updaters + Tweens + Repeaters)
                go.AddComponent<Ticker>().InvokeRepeating("Tick", 0.1f, 0.25f);
            else if (i < Updaters + Tweens + Repeaters + Routines)
            {
                var t = go.AddComponent<Ticker>();
                RoutineStarter.Attach(t);
            }
        }
    }

    /// <summary>Routines start once the object is awake, as a scene's components would start them.</summary>
    sealed class RoutineStarter : Component
    {
        /// <summary>
        /// Still null while AddComponent runs, as Attach fills it only afterwards; read it from
        /// Start, not from a constructor or Awake.
        /// </summary>
        Ticker? _target;

        public static void Attach(Ticker t) => t.gameObject.AddComponent<RoutineStarter>()._target = t;

        protected override void Start() => _target!.StartCoroutine(_target.Loop());
    }
}
